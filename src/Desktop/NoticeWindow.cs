/*
 * Shows one message in a fixed-size raylib window and blocks until it is dismissed. Show opens the
 * window, has Wrap break the message into lines once, then calls Draw each frame until a key, a
 * click, the close button, an exit signal or a finished screenshot ends the loop. It opens and
 * closes its own window, so it is meant for when the game's window is not open.
 */
using System.Numerics;
using Raylib_cs;
using Sizzleton.Engine;
using Sizzleton.Game;
using RColor = Raylib_cs.Color;

namespace Sizzleton.Desktop;

/// <summary>
/// A small window that tells the player why the game cannot start (its data folder cannot be written, or is
/// held by another copy) and closes on OK, Enter, Esc or the window's close button. With --screenshot it draws
/// its frames, saves the picture and closes by itself. Without a display it shows nothing: the console line is all.
/// </summary>
public static class NoticeWindow
{
    private const int Width = 760, Height = 330, Margin = 36, TitleSize = 40, BodySize = 26;
    /// <summary>
    /// Centred across the width: x runs from 290 to 470 and y from 230 to 294. Drawing and hit
    /// testing share this rectangle, so they cannot drift apart.
    /// </summary>
    private static readonly Rectangle Ok = new(Width / 2f - 90, Height - 100, 180, 64);

    public static void Show(string title, string message, CommandLine options, ExitSignals signals)
    {
        if (!DisplayCheck.Available()) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "Sizzleton Chef");
        if (!Raylib.IsWindowReady()) return;
        Raylib.SetTargetFPS(30);
        Raylib.SetExitKey(KeyboardKey.Null);
        // Fonts need the open window, so they load after it and are disposed before it closes.
        var fonts = new RaylibFonts(AssetPaths.Fonts(AppContext.BaseDirectory));
        try
        {
            var lines = Wrap(fonts, message, Width - 2 * Margin);
            // Counting starts at 1, so a request for one frame saves the first picture drawn.
            for (int frame = 1; !Raylib.WindowShouldClose() && !signals.CloseRequested; frame++)
            {
                bool overOk = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), Ok);
                if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape)
                    || (overOk && Raylib.IsMouseButtonReleased(MouseButton.Left))) break;
                Raylib.BeginDrawing();
                Draw(fonts, title, lines, overOk);
                Raylib.EndDrawing();
                if (options.ScreenshotFile is { } file && frame >= options.Frames)
                {
                    var image = Raylib.LoadImageFromScreen();
                    // The full path is taken first because a bare file name has an empty directory
                    // part, which CreateDirectory rejects.
                    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
                    if (!Raylib.ExportImage(image, file)) Log.Error($"Screenshot: could not write {file}");
                    Raylib.UnloadImage(image);
                    break;
                }
            }
        }
        finally
        {
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void Draw(RaylibFonts fonts, string title, IReadOnlyList<string> lines, bool overOk)
    {
        Raylib.ClearBackground(new RColor(255, 246, 229, 255));
        Raylib.DrawRectangle(0, 0, Width, 10, new RColor(232, 80, 58, 255));
        var ink = new RColor(62, 36, 20, 255);
        Raylib.DrawTextEx(fonts.Bold, title, new Vector2(Margin, 30), TitleSize, TitleSize * RaylibFonts.SpacingFactor, new RColor(232, 80, 58, 255));
        // Lines are 32 pixels apart, starting at 92, 124, 156 and 188. The fourth ends at 214,
        // above the button at 230; a longer message would need a taller window.
        for (int i = 0; i < lines.Count; i++)
            Raylib.DrawTextEx(fonts.Regular, lines[i], new Vector2(Margin, 92 + i * (BodySize + 6)), BodySize, BodySize * RaylibFonts.SpacingFactor, ink);
        Raylib.DrawRectangleRounded(Ok, 0.4f, 8, overOk ? new RColor(52, 170, 110, 255) : new RColor(63, 191, 127, 255));
        var size = Raylib.MeasureTextEx(fonts.Bold, "OK", 34, 34 * RaylibFonts.SpacingFactor);
        Raylib.DrawTextEx(fonts.Bold, "OK", new Vector2(Ok.X + (Ok.Width - size.X) / 2, Ok.Y + (Ok.Height - size.Y) / 2), 34, 34 * RaylibFonts.SpacingFactor, RColor.White);
    }

    /// <summary>
    /// Fills each line greedily with words, measured in the font Draw uses for the body. Runs of
    /// spaces collapse to one, and empty text gives an empty list.
    /// </summary>
    private static List<string> Wrap(RaylibFonts fonts, string text, float width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string next = line.Length == 0 ? word : line + " " + word;
            // The length check keeps a word wider than the window from pushing out an empty line
            // first; such a word gets a line of its own, unbroken.
            if (line.Length > 0 && Raylib.MeasureTextEx(fonts.Regular, next, BodySize, BodySize * RaylibFonts.SpacingFactor).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = next;
        }
        // The loop adds a line when the next word overflows it, so the last one is still pending
        // here.
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
