using System.Text;
using SDL;
using Sizzleton.Engine;
using Sizzleton.Game.UI;
using static SDL.SDL3;

namespace Sizzleton.Desktop;

/// <summary>What the player chose when the game was to close with progress it could not save.</summary>
public enum QuitChoice { TryAgain, KeepPlaying, QuitAnyway }

/// <summary>
/// Closing the game saves the progress once more; when that save fails too (the disk is still full), the game
/// does not close on its own but asks: save again, go back to the game (the progress stays in memory), or quit
/// without it. Only a run with nobody to ask closes with the progress unsaved, and says so in the log.
/// </summary>
public static class UnsavedQuit
{
    public const string Title = "Your progress is not saved";
    public const string TryAgainText = "Try again";
    public const string KeepPlayingText = "Back to the game";
    public const string QuitAnywayText = "Quit without saving";

    /// <summary>
    /// True when the game may close now: the progress is on the disk, or the player chose to quit without it,
    /// or <paramref name="ask"/> found nobody to ask (null).
    /// </summary>
    public static bool MayClose(PlayerStore store, Func<SaveProblem, QuitChoice?> ask)
    {
        while (!store.Save())
        {
            switch (ask(store.SaveProblem))
            {
                case QuitChoice.TryAgain:
                    continue;
                case QuitChoice.KeepPlaying:
                    Log.Info("Closing put off: the progress could not be saved and the player went back to the game");
                    return false;
                case QuitChoice.QuitAnyway:
                    Log.Warn("Closing without the progress since the last save: the player chose to quit without it");
                    return true;
                default:
                    Log.Error("Closing without the progress since the last save: it could not be saved and nobody could be asked");
                    return true;
            }
        }
        return true;
    }

    /// <summary>The message for the system's box.</summary>
    public static string Message(SaveProblem problem) =>
        SaveNotice.TextOf(problem).Replace('\n', ' ') + ". Free some space or fix the folder, then press "
        + $"\"{TryAgainText}\". \"{QuitAnywayText}\" loses the progress made since the last save.";

    /// <summary>Asks in the system's message box over the window; null when no box can be shown.</summary>
    public static unsafe QuitChoice? AskInBox(SDL_Window* window, SaveProblem problem)
    {
        byte[] title = Utf8("Sizzleton Chef: " + Title), message = Utf8(StartNotice.Wrap(Message(problem)));
        byte[] tryAgain = Utf8(TryAgainText), keepPlaying = Utf8(KeepPlayingText), quit = Utf8(QuitAnywayText);
        fixed (byte* t = title, m = message, b0 = tryAgain, b1 = keepPlaying, b2 = quit)
        {
            var buttons = stackalloc SDL_MessageBoxButtonData[3];
            buttons[0] = new SDL_MessageBoxButtonData { flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT, buttonID = (int)QuitChoice.TryAgain, text = b0 };
            buttons[1] = new SDL_MessageBoxButtonData { flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT, buttonID = (int)QuitChoice.KeepPlaying, text = b1 };
            buttons[2] = new SDL_MessageBoxButtonData { buttonID = (int)QuitChoice.QuitAnyway, text = b2 };
            var data = new SDL_MessageBoxData
            {
                flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING,
                window = window,
                title = t,
                message = m,
                numbuttons = 3,
                buttons = buttons,
            };
            int pressed;
            if (!SDL_ShowMessageBox(&data, &pressed))
            {
                Log.Info($"Unsaved progress: no message box could be shown ({SDL_GetError()})");
                return null;
            }
            // A box closed by the window manager reports -1: that is not a choice to lose the progress.
            return pressed is >= 0 and <= (int)QuitChoice.QuitAnyway ? (QuitChoice)pressed : QuitChoice.KeepPlaying;
        }
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + '\0');
}
