using System.Diagnostics;
using Sizzleton.Desktop;
using Sizzleton.Engine;
using Sizzleton.Game;

namespace Sizzleton.GameBench;

/// <summary>The game step on a headless host: simulation speed, and the cost of a step with and without the sound device.</summary>
public static class StepBench
{
    /// <summary>Game seconds per wall second of the expert playing Seafood 40 at ranks 3 (after one warm-up play).</summary>
    public static double HeadlessSpeed(int plays)
    {
        var run = new LevelRun(1, 40, RankChoice.Three, PlayerProfile.Expert, 1);
        LevelRunner.Play(run);
        double game = 0;
        var wall = Stopwatch.StartNew();
        for (int i = 0; i < plays; i++) game += LevelRunner.Play(run with { Seed = i + 1 }).GameSeconds;
        return game / wall.Elapsed.TotalSeconds;
    }

    public readonly record struct Times(double P50, double P99, double Max);

    /// <summary>Each step of a level played by the expert for two minutes, with the draw list built as a window does.</summary>
    public static Times StepTimes(bool audio)
    {
        var backend = audio ? RaylibAudio.Open(AssetPaths.Audio(AppContext.BaseDirectory)) : new NullAudioBackend();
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
