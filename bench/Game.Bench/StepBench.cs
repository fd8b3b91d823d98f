using System.Diagnostics;
using Sizzleton.Desktop;
using Sizzleton.Engine;
using Sizzleton.Game;
using Sizzleton.Sim;

namespace Sizzleton.GameBench;

/// <summary>The game step on a headless host: simulation speed, and the cost of a step with and without the sound device.</summary>
public static class StepBench
{
    /// <summary>
    /// Game seconds per wall second of plays, with the slowest, median and fastest single play, and per second of
    /// the process's processor time (which a busy machine moves far less than the wall clock; it includes the JIT's thread).
    /// </summary>
    public readonly record struct Speed(double Overall, double Slowest, double Median, double Fastest, double PerCpuSecond, int Plays);

    /// <summary>
    /// The expert playing Seafood 40 at ranks 3, measured twice in one process: the first plays after a single
    /// warm-up play (the JIT is still compiling: most methods run unoptimised for the first seconds), and the
    /// same number of plays once the JIT has settled (fewer than ten methods compiled in a play), which is the
    /// speed of a long sim, balance or soak run. Run under the game's runtime settings (<see cref="InGameRuntime"/>).
    /// </summary>
    public static (Speed Cold, Speed Warm, int WarmUpPlays) HeadlessSpeed(int plays)
    {
        var run = new LevelRun(1, 40, RankChoice.Three, PlayerProfile.Expert, 1);
        LevelRunner.Play(run);
        int seed = 1;
        var cold = Plays(run, plays, ref seed);
        int warmUp = 0;
        for (long before = -1; warmUp < 200; warmUp++)
        {
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (before >= 0 && compiled - before < 10 && warmUp >= 20) break;
            before = compiled;
            LevelRunner.Play(run with { Seed = seed++ });
        }
        return (cold, Plays(run, plays, ref seed), warmUp);
    }

    /// <summary>
    /// Runs this bench again with one of its modes under the runtime settings of the game's executable (its
    /// runtimeconfig: garbage collector, JIT and globalization as the game ships them), printing to this console.
    /// </summary>
    public static int InGameRuntime(string mode)
    {
        var psi = new ProcessStartInfo("dotnet");
        foreach (var a in new[] { "exec", "--runtimeconfig", Path.Combine(AppContext.BaseDirectory, "SizzletonChef.runtimeconfig.json"),
                     Path.Combine(AppContext.BaseDirectory, "Sizzleton.GameBench.dll"), mode })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        return p.ExitCode;
    }

    private static Speed Plays(LevelRun run, int plays, ref int seed)
    {
        var each = new List<double>();
        double game = 0, wall = 0;
        var clock = new Stopwatch();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        for (int i = 0; i < plays; i++)
        {
            clock.Restart();
            double seconds = LevelRunner.Play(run with { Seed = seed++ }).GameSeconds;
            clock.Stop();
            game += seconds;
            wall += clock.Elapsed.TotalSeconds;
            each.Add(seconds / clock.Elapsed.TotalSeconds);
        }
        cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        each.Sort();
        return new Speed(game / wall, each[0], each[each.Count / 2], each[^1], game / cpu.TotalSeconds, plays);
    }

    public readonly record struct Times(double P50, double P99, double Max);

    /// <summary>Each step of a level played by the expert for two minutes, with the draw list built as a window does.</summary>
    public static Times StepTimes(bool audio)
    {
        IAudioBackend backend = audio ? SdlAudio.Open(AssetPaths.Audio(AppContext.BaseDirectory)) : new NullAudioBackend();
        using var host = new GameHost(new GameHostOptions { Audio = backend, FailOnEngineFault = false });   // owns the backend from here
        Assert(LevelLoader.Prepare(1, 40));
        host.LoadScene(LevelLoader.SceneOf(1));
        if (host.Runtime.FindObjectOfType<UIGamplay>() is { } router) router.ReturnScene = null;
        var player = new SimPlayer(host, 1, PlayerProfile.Expert, 1);
        var steps = new List<double>();
        var clock = new Stopwatch();
        for (int frame = 0; frame < 120 * 60; frame++)
        {
            clock.Restart();
            player.Tick();
            clock.Stop();
            if (frame > 60) steps.Add(clock.Elapsed.TotalMilliseconds);
            if (audio) Thread.Sleep(0);
        }
        steps.Sort();
        return new Times(steps[steps.Count / 2], steps[(int)(steps.Count * 0.99)], steps[^1]);
    }

    private static void Assert(bool ok)
    {
        if (!ok) throw new InvalidOperationException("the bench level could not be readied");
    }
}
