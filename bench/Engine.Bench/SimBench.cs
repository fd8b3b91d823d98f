using System.Diagnostics;
using Sizzleton.Game;
using Sizzleton.Sim;

namespace Sizzleton.Bench;

/// <summary>
/// Headless level simulation speed: the built-in expert plays a busy level (Seafood 40: 30 customers, four
/// at a time, the full menu) start to finish on one thread, and the game seconds played are divided by
/// the wall seconds taken. Measured as the sim runs (the draw list built only for taps) and with the draw
/// list rebuilt every frame as a window would.
/// </summary>
public static class SimBench
{
    public const int Restaurant = 1;
    public const int Level = 40;

    /// <summary>Speed on the wall clock, and on the process's processor time (which a busy machine moves far less).</summary>
    public static (double Speed, double CpuSpeed, double GameSeconds) Run(int plays, bool drawEveryFrame)
    {
        var run = new LevelRun(Restaurant, Level, RankChoice.Three, PlayerProfile.Expert, 1) { DrawEveryFrame = drawEveryFrame };
        Console.SetOut(TextWriter.Null);
        LevelRunner.Play(run);                         // warm-up: JIT, database install, sprite manifest
        double game = 0;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        for (int i = 0; i < plays; i++) game += LevelRunner.Play(run with { Seed = i + 1 }).GameSeconds;
        wall.Stop();
        cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
        return (game / wall.Elapsed.TotalSeconds, game / cpu.TotalSeconds, game / plays);
    }
}
