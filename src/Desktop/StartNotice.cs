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
    /// <summary>Shows the box and waits for the player to close it; false when no box could be shown.</summary>
    public static bool Show(string title, string message)
    {
        unsafe
        {
            if (SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, $"Sizzleton Chef: {title}", message, null)) return true;
        }
        Log.Info($"Notice: no message box could be shown ({SDL_GetError()})");
        return false;
    }
}
