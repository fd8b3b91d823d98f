using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sizzleton.GameBench;

/// <summary>
/// Starts the game as a player does (a fresh data folder each time, the default 1280 × 720 window), lets it
/// run for a few seconds past its first frame, closes it as the window's close button would (SIGTERM), and
/// reads from its log how long the first frame took from the program's start and the peak memory. No
/// screenshot is taken: reading the frame back and writing a PNG would add its own buffers to the peak.
/// </summary>
public static partial class StartupBench
{
    public readonly record struct Start(double FirstFrameMs, double PeakMb);

    /// <summary>How long the game runs past its first frame before it is closed.</summary>
    private static readonly TimeSpan Running = TimeSpan.FromSeconds(3);

    /// <summary>Starts the game times + 1 times (the first only warms the disk cache); program null is this build run by dotnet.</summary>
    public static List<Start> Run(string[] args, int times, string? program = null)
    {
        var runs = new List<Start>();
        for (int i = 0; i < times + 1; i++)
        {
            var log = RunGame(args, program: program, whileRunning: (p, logFile) =>
            {
                var clock = Stopwatch.StartNew();
                while (!p.HasExited && clock.Elapsed < TimeSpan.FromMinutes(1) && !(File.Exists(logFile) && ReadShared(logFile).Contains("First frame drawn")))
                    Thread.Sleep(50);
                Thread.Sleep(Running);
                Close(p);
            });
            if (i == 0) continue; // the first start warms the disk cache
            runs.Add(new Start(Number(FirstFrame(), log), Number(Peak(), log)));
        }
        return runs;
    }

    /// <summary>Closes the game as a player closing its window does: it saves, logs its last lines and exits.</summary>
    public static void Close(Process p)
    {
        using var kill = Process.Start("kill", new[] { "-TERM", p.Id.ToString() });
        kill!.WaitForExit();
    }

    /// <summary>The log as it stands while the game still writes it.</summary>
    private static string ReadShared(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>Runs the game in a fresh data folder and returns its log; whileRunning gets the process and its log file.</summary>
    public static string RunGame(IEnumerable<string> args, Action<Process, string>? whileRunning = null, IDictionary<string, string>? environment = null,
        string? program = null)
    {
        string data = Directory.CreateTempSubdirectory("sizzleton-bench-").FullName;
        try
        {
            var psi = new ProcessStartInfo(program ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            if (program == null) psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SizzletonChef.dll"));
            psi.ArgumentList.Add("--data-dir");
            psi.ArgumentList.Add(data);
            foreach (var a in args) psi.ArgumentList.Add(a);
            if (environment != null) foreach (var (k, v) in environment) psi.Environment[k] = v;
            using var p = Process.Start(psi)!;
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            whileRunning?.Invoke(p, Path.Combine(data, "sizzleton.log"));
            if (!p.WaitForExit(TimeSpan.FromMinutes(2))) p.Kill(true);
            p.WaitForExit();
            return File.ReadAllText(Path.Combine(data, "sizzleton.log"));
        }
        finally { Directory.Delete(data, true); }
    }

    public static double Number(Regex pattern, string log)
    {
        var m = pattern.Match(log);
        if (!m.Success) throw new InvalidOperationException($"the game's log lacks '{pattern}':\n{log}");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"Peak memory (\d+) MB")]
    private static partial Regex Peak();
}
