using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Sizzleton.GameBench;

/// <summary>
/// The frame loop where vsync does not hold it (Mesa's vblank_mode=0 turns it off): the game runs a level for
/// some seconds, is closed by SIGTERM, and its log says how many frames it drew; the processor time comes
/// from the system's count for the process.
/// </summary>
public static partial class FrameCapBench
{
    public static (double Fps, double CpuPercent, int Rate) Run(int seconds)
    {
        double cpu = 0;
        var log = StartupBench.RunGame(new[] { "--play", "1:10" }, (p, _) =>
        {
            Thread.Sleep(3000);
            var before = p.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            Thread.Sleep(seconds * 1000);
            p.Refresh();
            cpu = (p.TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds * 100;
            StartupBench.Close(p);
        }, new Dictionary<string, string> { ["vblank_mode"] = "0" });
        double fps = StartupBench.Number(Rate(), log);
        int cap = (int)Math.Round(StartupBench.Number(Cap(), log) / 1.03);
        return (fps, cpu, cap);
    }

    [GeneratedRegex(@"\(([\d.]+) a second, capped at")]
    private static partial Regex Rate();

    [GeneratedRegex(@"capped at (\d+)\)")]
    private static partial Regex Cap();
}
