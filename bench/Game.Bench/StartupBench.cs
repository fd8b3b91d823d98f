using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sizzleton.GameBench;

/// <summary>
/// Starts the game as a player does (a fresh data folder each time, one drawn frame kept as a screenshot)
/// and reads from its log how long the first frame took from the program's start and the peak memory.
/// </summary>
public static partial class StartupBench
{
    public readonly record struct Start(double FirstFrameMs, double PeakMb);

    public static List<Start> Run(string[] args, int times)
    {
        var runs = new List<Start>();
        for (int i = 0; i < times + 1; i++)
        {
            var log = RunGame(args.Concat(new[] { "--screenshot", Path.Combine(Path.GetTempPath(), "sizzleton-bench.png"), "--frames", "30" }));
            if (i == 0) continue; // the first start warms the disk cache
            runs.Add(new Start(Number(FirstFrame(), log), Number(Peak(), log)));
        }
        return runs;
    }

    /// <summary>Runs the game in a fresh data folder and returns its log.</summary>
    public static string RunGame(IEnumerable<string> args, Action<Process>? whileRunning = null, IDictionary<string, string>? environment = null)
    {
        string data = Directory.CreateTempSubdirectory("sizzleton-bench-").FullName;
        try
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SizzletonChef.dll"));
            psi.ArgumentList.Add("--data-dir");
            psi.ArgumentList.Add(data);
            foreach (var a in args) psi.ArgumentList.Add(a);
            if (environment != null) foreach (var (k, v) in environment) psi.Environment[k] = v;
            using var p = Process.Start(psi)!;
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            whileRunning?.Invoke(p);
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
