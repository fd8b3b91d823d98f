/*
 * Prints each bench's figures beside a target, choosing the benches by the first argument. With no
 * argument the mode is "all", which runs everything except "builds" and "headless"; those two run
 * only when named. The "sim" step starts this program again as a child in "headless" mode, and the
 * child does the measuring. The other benches are called in this process, one after another, and
 * most hand their figures to Line. A missed target is only printed and stops nothing.
 */
using System.Globalization;
using Sizzleton.GameBench;

// The figures of the game as a player meets it, each printed with its target. Run under a display
// (xvfb-run -a -s "-screen 0 1920x1080x24" on a machine without one), in Release.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
string only = args.Length > 0 ? args[0] : "all";

void Line(string what, string figure, bool met, string target) =>
    Console.WriteLine($"{what}: {figure}  [{(met ? "target met" : "TARGET MISSED")}: {target}]");

if (only is "all" or "render")
{
    var r = RenderBench.Run(600);
    Line($"render, busy kitchen frame ({r.Sprites} sprites), game renderer vs bare SDL loop ({r.Driver} renderer)", $"{r.GameMs:F2} ms vs {r.BareMs:F2} ms, ratio {r.GameMs / r.BareMs:F2}", r.GameMs / r.BareMs <= 1.2, "ratio <= 1.2");
    // The thread times are -1 where the thread's CPU clock cannot be read, so the line is left out
    // then.
    if (r.GameThreadMs >= 0)
        Console.WriteLine($"render, the same frame, the window thread's CPU time: {r.GameThreadMs:F3} ms vs {r.BareThreadMs:F3} ms, ratio {r.GameThreadMs / r.BareThreadMs:F2} (the renderers' own work and the driver's on that thread; the rasteriser's other threads and the machine's load left out)");
}
if (only is "all" or "startup")
{
    // The argument string is split at spaces, so no single argument in it may contain one.
    foreach (var (name, args2, target) in new[] { ("start scene", "--scene 0", 500.0), ("--play 1:40", "--play 1:40", 800.0) })
    {
        var runs = StartupBench.Run(args2.Split(' '), 5);
        var firsts = runs.Select(r => r.FirstFrameMs).Order().ToList();
        var peaks = runs.Select(r => r.PeakMb).Order().ToList();
        // Both lists are sorted and hold five counted runs: index 2 is the median, the last entry
        // the largest.
        double first = firsts[runs.Count / 2], peak = peaks[^1];
        Line($"start-up to the first drawn frame, {name} (median of {runs.Count})", $"{first:F0} ms (runs {firsts[0]:F0}-{firsts[^1]:F0} ms)", first < target, $"< {target:F0} ms");
        Line($"peak memory, {name} (largest of {runs.Count})", $"{peak:F0} MB (runs {peaks[0]:F0}-{peaks[^1]:F0} MB)", peak < 150, "< 150 MB");
    }
}
// Published builds side by side (name=program …): each start scene and --play 1:40 five times, in turns, with
// the size of the folder the program is in; used to weigh the Native AOT release against JIT-compiled builds.
if (only is "builds")
{
    // Split at the first '=', so a path may hold another; an argument without one throws. Names
    // must differ, as they become dictionary keys.
    var builds = args.Skip(1).Select(a => (Name: a[..a.IndexOf('=')], Program: Path.GetFullPath(a[(a.IndexOf('=') + 1)..]))).ToList();
    foreach (var (scene, sceneArgs) in new[] { ("start scene", "--scene 0"), ("--play 1:40", "--play 1:40") })
    {
        var results = builds.ToDictionary(b => b.Name, _ => new List<StartupBench.Start>());
        // One counted start per build in each round spreads a drift in the machine's load over the
        // builds. Each call also makes its own uncounted warm-up start, so five rounds launch a
        // build ten times per scene.
        for (int round = 0; round < 5; round++)
            foreach (var b in builds) results[b.Name].AddRange(StartupBench.Run(sceneArgs.Split(' '), 1, b.Program));
        foreach (var b in builds)
        {
            var firsts = results[b.Name].Select(r => r.FirstFrameMs).Order().ToList();
            var peaks = results[b.Name].Select(r => r.PeakMb).Order().ToList();
            long bytes = new DirectoryInfo(Path.GetDirectoryName(b.Program)!).EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length);
            // The fixed index 2 is the median only while there are five rounds.
            Console.WriteLine($"{b.Name}, {scene}: first frame median {firsts[2]:F0} ms (runs {firsts[0]:F0}-{firsts[^1]:F0}), peak memory largest {peaks[^1]:F0} MB (runs {peaks[0]:F0}-{peaks[^1]:F0}), folder {bytes / 1048576.0:F0} MB");
        }
    }
}
// Headless play runs under the game executable's runtime settings (its runtimeconfig), as `sim` does.
if (only is "all" or "sim" && StepBench.InGameRuntime("headless") is not 0) Console.WriteLine("headless play: the run under the game's runtime settings failed");
// "all" must not match here: the child started above arrives with this mode, and would otherwise
// start children in turn.
if (only is "headless")
{
    var (cold, warm, warmUp) = StepBench.HeadlessSpeed(10);
    static string Spread(StepBench.Speed s) => $"{s.Overall:F0}x real time (single plays {s.Slowest:F0}x / median {s.Median:F0}x / {s.Fastest:F0}x; {s.PerCpuSecond:F0}x per second of processor time)";
    Line($"headless play of Seafood 40 by the expert, {cold.Plays} plays after one warm-up play (JIT still compiling)", Spread(cold), cold.Overall >= 5000, ">= 5000x");
    Line($"headless play of Seafood 40 by the expert, {warm.Plays} plays once the JIT has settled ({warmUp} more plays), one thread", Spread(warm), warm.Overall >= 5000, ">= 5000x");
}
if (only is "all" or "audio")
{
    var silent = StepBench.StepTimes(audio: false);
    var sound = StepBench.StepTimes(audio: true);
    // Always passes, because the silent run is only the baseline for the next line.
    Line("game step during a level, silent", $"p50 {silent.P50:F3} ms, p99 {silent.P99:F3} ms, max {silent.Max:F2} ms", true, "reference");
    Line("game step during a level, with the sound device", $"p50 {sound.P50:F3} ms, p99 {sound.P99:F3} ms, max {sound.Max:F2} ms",
        sound.P99 < silent.P99 + 1 && sound.Max < 8, "p99 within 1 ms of silent, no step over 8 ms");
}
if (only is "all" or "focus")
{
    // 2000 frames make 100 turns of 20, so 1000 counted steps with the ring and 1000 without.
    var (shown, hidden, targets, count, commands) = FocusBench.Run(2000);
    Line($"focus ring, busy kitchen frame step with the ring shown vs hidden ({count} tap targets among {commands} draw commands)",
        $"{shown:F3} ms vs {hidden:F3} ms (+{shown - hidden:F3} ms); finding the targets alone {targets:F3} ms", shown - hidden < 0.5, "ring adds < 0.5 ms a frame");
}
if (only is "all" or "framecap")
{
    // The rate is worked back from the logged cap, divided by 1.03: a cap of 62 gives 60. At 60,
    // 54 to 66 frames/s pass.
    var (fps, cpu, rate) = FrameCapBench.Run(10);
    Line($"frame loop without vsync (vblank_mode=0), display at {rate} Hz", $"{fps:F1} frames/s, {cpu:F0} % of one core", fps <= rate * 1.1 && fps >= rate * 0.9, $"{rate} +- 10 % frames/s");
}
