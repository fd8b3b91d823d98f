using System.Diagnostics;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// The running game and its data folder: a folder held by a running copy is refused to a second one, and the
/// signals a system sends close the game as its window would (a folder it cannot write: <see cref="StartNoticeTests"/>).
/// </summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-folder-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_saves_and_closes_the_game_and_a_second_copy_is_refused_the_folder_meanwhile(string signal)
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");
        Skip.If(OperatingSystem.IsWindows(), "POSIX signals");
        string data = Path.Combine(_dir, "data");
        using var game = Process.Start(GameProcess.Start(new[] { "--data-dir", data }, window: true, defaultSignal: signal))!;
        // Both pipes are drained from the start, since a full one would block the game and it
        // would never exit.
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();
        try
        {
            int pid = WaitForStart(Path.Combine(data, "sizzleton.log"), game);

            // Runs while the first copy holds the folder; exit code 5 sets this refusal apart from
            // the 2 of an unwritable one.
            var (code, _, err) = GameProcess.Run("--data-dir", data);
            Assert.Equal(5, code);
            Assert.Contains("is in use by another copy of the game", err);

            // The signal goes to the game's own pid, as game may be the xvfb-run wrapper; the wait
            // below is on that outer process, which ends after the game.
            using (var kill = Process.Start("kill", new[] { "-" + signal, pid.ToString() })) kill.WaitForExit();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not close on SIG" + signal);
            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{stdout.Result}\n{stderr.Result}");
            string log = ReadShared(Path.Combine(data, "sizzleton.log"));
            Assert.Contains($"SIG{signal} received: saving and closing", log);
            Assert.True(File.Exists(Path.Combine(data, "desktop.json")), "the window settings were saved as on closing");
            Assert.DoesNotContain("ERROR", log);
        }
        finally
        {
            // After a failed assertion the game may still be running, so the whole process tree is
            // killed, wrapper included.
            if (!game.HasExited) game.Kill(true);
        }
    }

    /// <summary>The game's process id, from its log once it has started (under xvfb-run it is not our child).</summary>
    internal static int WaitForStart(string log, Process game)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < until && !game.HasExited)
        {
            if (File.Exists(log))
            {
                var line = ReadShared(log).Split('\n').FirstOrDefault(l => l.Contains(" starting (process "));
                if (line != null)
                {
                    int at = line.IndexOf("(process ", StringComparison.Ordinal) + "(process ".Length;
                    return int.Parse(line[at..line.IndexOf(')', at)]);
                }
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException("the game did not start");
    }

    internal static string ReadShared(string path)
    {
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(f).ReadToEnd();
    }
}
