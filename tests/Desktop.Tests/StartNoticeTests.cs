/*
 * Starts the game under conditions that stop it from opening, and checks how it ends: exit code 2
 * when the data folder or the log cannot be written, 3 when no window or renderer can be had. The
 * message box cases run on a private X display from XSession, where the test finds the box by its
 * title and closes it with a key. A screenshot run must end unattended instead, and the last test
 * is the counterpart, a limited driver on which the game must still draw.
 */
using System.Diagnostics;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// A start that cannot go on says why in the system's message box (where a display can show one), on the
/// console and in the log, and ends with its documented exit code: never a crash, never a signal.
/// </summary>
public sealed class StartNoticeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-notice-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// The first column is more than a label: the test picks its setup from words in it, "data
    /// folder" at the start or "log" anywhere, and treats whatever is left as the renderer case.
    /// Rewording a row can therefore change what it tests.
    /// </summary>
    public static TheoryData<string, string, int, string> Refusals => new()
    {
        // case, box title, exit code, what the console says
        { "data folder inside a file", "Cannot save your progress", 2, "cannot be written" },
        { "a folder where the log goes", "Cannot write the log", 2, "sizzleton.log' cannot be written" },
        { "no renderer the driver can offer", "Cannot open the window", 3, "the graphics driver offers no way to draw the game" },
    };

    [SkippableTheory]
    [MemberData(nameof(Refusals))]
    public async Task A_start_that_cannot_go_on_shows_a_message_box_and_exits_with_its_code(string refusal, string title, int code, string reason)
    {
        Skip.IfNot(XSession.Available(), "no Xvfb, xdotool or xwininfo on this machine");
        string blocker = Path.Combine(_dir, "a-file");
        File.WriteAllText(blocker, "");
        bool folder = refusal.StartsWith("data folder"), log = refusal.Contains("log"), renderer = !folder && !log;
        // A path below a regular file can never be created as a directory, so a-file/data fails
        // whatever rights the user running the tests has.
        string data = folder ? Path.Combine(blocker, "data") : Path.Combine(_dir, "data");
        // A directory already holding the log's name keeps the log from being opened as a file,
        // while the data folder around it stays writable.
        if (log) Directory.CreateDirectory(Path.Combine(data, "sizzleton.log"));
        var environment = renderer ? new Dictionary<string, string> { ["SDL_RENDER_DRIVER"] = "no-such-renderer" } : null;
        using var x = XSession.Start();
        using var game = x.StartGame(new[] { "--data-dir", data }, environment);
        // Reading starts before the wait, since a game that filled the error pipe with nobody
        // reading would block and never exit.
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            var box = x.WaitForWindow("Sizzleton Chef: " + title, TimeSpan.FromMinutes(1));
            Assert.True(box.HasValue, $"no message box titled '{title}' appeared");
            // The box has to hold the process open; one that vanished with the game could not be
            // read.
            Assert.False(game.HasExited, "the game did not wait for the player to read the box");
            var (bx, by, bw, bh) = box.Value;
            // The key is sent with the pointer at the middle of the box: a box at 100,50 sized 400
            // by 200 gets it at 300,150.
            x.Key((bx + bw / 2, by + bh / 2), "Return");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not end when the box was closed");
        }
        finally { if (!game.HasExited) game.Kill(true); }
        Assert.Equal(code, game.ExitCode);
        string err = await stderr;
        Assert.Contains(reason, err);
        Assert.DoesNotContain("Unhandled exception", err);
        // Only the renderer case leaves a log to read: in the other two its path lies below a file
        // or is itself a directory.
        if (renderer) Assert.Contains(reason, File.ReadAllText(Path.Combine(data, "sizzleton.log")));
    }

    [SkippableFact]
    public async Task A_screenshot_run_that_cannot_start_ends_by_itself_with_its_code_and_no_box()
    {
        Skip.IfNot(XSession.Available(), "no Xvfb, xdotool or xwininfo on this machine");
        string data = Path.Combine(_dir, "data");
        // Creates the data folder as well, and blocks the log in the same way as the theory's
        // second case, so here too the code is 2.
        Directory.CreateDirectory(Path.Combine(data, "sizzleton.log"));
        using var x = XSession.Start();
        using var game = x.StartGame(new[] { "--data-dir", data, "--screenshot", Path.Combine(_dir, "shot.png"), "--frames", "3" });
        var stderr = game.StandardError.ReadToEndAsync();
        // No key is sent in this test, so a box would keep the process alive past the minute and
        // fail the wait.
        try { Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "the run waited for someone to close a box"); }
        finally { if (!game.HasExited) game.Kill(true); }
        Assert.Equal(2, game.ExitCode);
        Assert.Contains("sizzleton.log' cannot be written", await stderr);
        Assert.False(File.Exists(Path.Combine(_dir, "shot.png")));
    }

    [Fact]
    public async Task A_display_that_cannot_be_reached_ends_the_start_with_a_message_and_exit_code_3()
    {
        string data = Path.Combine(_dir, "data");
        var psi = GameProcess.Start(new[] { "--data-dir", data });
        psi.Environment["DISPLAY"] = ":4242";
        // With a Wayland session left in the environment SDL could open its window there, and the
        // bad DISPLAY would prove nothing.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(psi)!;
        var stderr = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "the game did not end");
        Assert.Equal(3, game.ExitCode);
        Assert.Contains("cannot start: no display to open the window on", await stderr);
        Assert.Contains("cannot start: no display to open the window on", File.ReadAllText(Path.Combine(data, "sizzleton.log")));
    }

    [SkippableFact]
    public async Task An_OpenGL_2_1_driver_draws_the_game()
    {
        Skip.IfNot(XSession.Available(), "no Xvfb, xdotool or xwininfo on this machine");
        string shot = Path.Combine(_dir, "gl21.png");
        using var x = XSession.Start();
        // Mesa reports the overridden version to the game, so this needs no old graphics hardware.
        // The screenshot run ends by itself after 30 frames.
        using var game = x.StartGame(new[] { "--data-dir", Path.Combine(_dir, "data"), "--screenshot", shot, "--frames", "30" },
            new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" });
        var stderr = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not end");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{await stderr}");
        var picture = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(shot), StbImageSharp.ColorComponents.RedGreenBlue);
        // Data holds single colour channel bytes, so this counts distinct values out of 256. A
        // frame cleared to one colour gives three at most, far below 64.
        Assert.True(picture.Data.Distinct().Count() > 64, "the start screen was drawn");
    }
}
