using StbImageSharp;

namespace Sizzleton.Desktop.Tests;

/// <summary>The real window resized while it runs: the canvas keeps its 16:9 shape, letterboxed in black bars.</summary>
public sealed class LetterboxWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-letterbox-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [SkippableFact]
    public void A_window_resized_to_a_square_draws_the_canvas_between_black_bars()
    {
        Skip.IfNot(XSession.Available(), "no Xvfb, xdotool or xwininfo on this machine");
        string shot = Path.Combine(_dir, "square.png");
        using var x = XSession.Start();
        // The world map; the screenshot is taken long after the resize below, whatever the machine's load.
        using var game = x.StartGame(new[] { "--data-dir", Path.Combine(_dir, "data"), "--scene", "1", "--size", "1280x720", "--screenshot", shot, "--frames", "600" });
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            Assert.True(x.WaitForWindow("Sizzleton Chef", TimeSpan.FromMinutes(1)).HasValue, "the window did not appear");
            WaitForFirstFrame(game);
            // What a player's drag of the window's corner comes to (there is no window manager here); asked
            // again until the window has the size, as the window is still settling its own at first.
            for (int tries = 0; tries < 20 && x.WaitForWindow("Sizzleton Chef", TimeSpan.FromSeconds(1)) is not (_, _, 900, 900); tries++)
            {
                x.Tool("xdotool", "search", "--name", "^Sizzleton Chef$", "windowsize", "%@", "900", "900");
                Thread.Sleep(200);
            }
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not end after its frames");
        }
        finally { if (!game.HasExited) game.Kill(true); }
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{stderr.Result}");

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((900, 900), (image.Width, image.Height));
        // 1920 × 1080 scaled to 900 wide is 506 high: bars of 197 pixels above and below.
        int top = Enumerable.Range(0, image.Height).First(y => !RowIsBlack(image, y));
        int bottom = Enumerable.Range(0, image.Height).Last(y => !RowIsBlack(image, y));
        Assert.InRange(top, 195, 199);
        Assert.InRange(image.Height - 1 - bottom, 195, 199);
    }

    private void WaitForFirstFrame(System.Diagnostics.Process game)
    {
        string log = Path.Combine(_dir, "data", "sizzleton.log");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("First frame drawn")))
        {
            Assert.False(game.HasExited || clock.Elapsed > TimeSpan.FromMinutes(1), "the game drew no first frame");
            Thread.Sleep(100);
        }
    }

    private static bool RowIsBlack(ImageResult image, int y)
    {
        for (int i = y * image.Width * 3; i < (y + 1) * image.Width * 3; i++)
            if (image.Data[i] > 8) return false;
        return true;
    }
}
