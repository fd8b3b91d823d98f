using SDL;
using Sizzleton.Engine;
using static SDL.SDL3;

namespace Sizzleton.Desktop;

/// <summary>
/// Tells the player why the game cannot start (its data folder cannot be written or is held by another copy,
/// no window can be opened, the graphics driver cannot draw it) in the system's own message box, which needs
/// neither the game's window nor its renderer. Where no box can be shown either (no display at all), the line
/// on the console and in the log is all.
/// </summary>
public static class StartNotice
{
    /// <summary>The box's lines are broken at about this many characters (the system's box does not wrap them).</summary>
    public const int LineLength = 72;

    /// <summary>
    /// Shows the box and waits for the player to close it; false when no box could be shown. A scripted run
    /// (one that saves a screenshot) has nobody to close it, so it gets the console line and the log only.
    /// </summary>
    public static bool Show(string title, string message, bool scripted)
    {
        if (scripted)
        {
            Log.Info($"Notice: '{title}' not shown in a box: a screenshot run does not wait for a reader");
            return false;
        }
        unsafe
        {
            if (SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, $"Sizzleton Chef: {title}", Wrap(message), null)) return true;
        }
        Log.Info($"Notice: no message box could be shown ({SDL_GetError()})");
        return false;
    }

    /// <summary>The text with line breaks between words, no line longer than <see cref="LineLength"/> but for a longer word.</summary>
    public static string Wrap(string text)
    {
        var lines = new List<string>();
        string line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line);
                line = word;
            }
            else line = line.Length == 0 ? word : line + " " + word;
        }
        if (line.Length > 0) lines.Add(line);
        return string.Join('\n', lines);
    }
}
