/*
 * Runs the game as a separate process with an oversized window in its desktop.json, closes it with
 * SIGTERM, then inspects what it left in the data folder. The order matters: the settings must be
 * there before the start, and the log and the saved settings are judged only after a clean exit.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Sizzleton.Desktop.Tests;

/// <summary>The real game started with window settings no display can show (Xvfb's one screen is 1920 × 1080).</summary>
public sealed class WindowPlacementWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-placement-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [SkippableFact]
    public void A_remembered_window_larger_than_every_display_opens_on_the_display_and_is_saved_so()
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");
        Skip.If(OperatingSystem.IsWindows(), "closed by a POSIX signal");
        string data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "desktop.json"), """{ "Width": 16384, "Height": 16384, "X": 0, "Y": 0, "MusicVolume": 0.25 }""");
        using var game = Process.Start(GameProcess.Start(new[] { "--data-dir", data }, window: true, defaultSignal: "TERM"))!;
        // Both streams are read from the start, since a child process blocks once a redirected
        // pipe is full. Their text also goes into the failure message.
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();
        try
        {
            string logFile = Path.Combine(data, "sizzleton.log");
            // The signal goes to the pid that WaitForStart returns, not to game.Id, as the process
            // started here may be a wrapper around the game.
            int pid = DataFolderTests.WaitForStart(logFile, game);
            Thread.Sleep(3000); // a few frames in its window
            using (var kill = Process.Start("kill", new[] { "-TERM", pid.ToString() })) kill.WaitForExit();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not close on SIGTERM");
            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{stdout.Result}\n{stderr.Result}");

            string log = DataFolderTests.ReadShared(logFile);
            Assert.Single(log.Split('\n'), l => l.Contains("Window: the remembered 16384×16384 at 0,0 does not fit the displays"));
            using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "desktop.json")));
            int width = saved.RootElement.GetProperty("Width").GetInt32(), height = saved.RootElement.GetProperty("Height").GetInt32();
            // A range and not an exact size: from the least size, 640×360, up to the whole screen.
            Assert.True(width is >= 640 and <= 1920 && height is >= 360 and <= 1080, $"saved {width}×{height}");
            Assert.Equal(0.25f, saved.RootElement.GetProperty("MusicVolume").GetSingle());
        }
        finally
        {
            // Reached with the game alive only if a step above failed; true ends its child
            // processes as well.
            if (!game.HasExited) game.Kill(true);
        }
    }
}
