using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Sizzleton.Engine;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// A long run of the whole game on a headless host, driven by random taps on a seed: whatever is drawn and
/// takes taps (the start screen, the maps, their popups, the kitchens and their popups), now and then a tap
/// anywhere or the back key, with pauses between. It fails on any error written to the log, on a screen that
/// stops offering anything to tap or a level that never ends, and on memory that keeps growing.
/// The run is two lives of equal length: a newcomer on a fresh store, then a regular whose store has both
/// restaurants open up to a level of the seed's choosing and money to spend, since random taps alone never win
/// their way to the BBQ kitchen or the later levels.
/// </summary>
public sealed class SoakRun
{
    /// <summary>No tappable object for this long (game seconds) is a stuck screen.</summary>
    public const float StuckSeconds = 60f;
    /// <summary>A level still running after this long (game seconds) never ends.</summary>
    public const float LevelLimitSeconds = 1800f;
    /// <summary>
    /// Memory kept after a collection may grow by half plus this much from the first samples to the last before
    /// it counts as a leak; the whole process (native memory included) by half plus eight times this.
    /// </summary>
    public const long LeakBytes = 4L * 1024 * 1024;
    /// <summary>Memory is sampled every so many taps, so the same seed samples at the same moments on any machine.</summary>
    private const long SampleTaps = 5000;

    public sealed record Report(int Seed, double WallSeconds, long Taps, double GameSeconds, int LevelsOpened,
        IReadOnlyDictionary<int, int> SceneVisits, IReadOnlyList<string> Errors, string? Stuck, IReadOnlyList<long> Memory,
        IReadOnlyList<long> ProcessMemory, string? Leak)
    {
        public bool Passed => Errors.Count == 0 && Stuck == null && Leak == null;

        public string ToJson() => JsonSerializer.Serialize(new Summary(
            Passed ? "passed" : "failed", Seed, Math.Round(WallSeconds, 1), Taps, Math.Round(GameSeconds), LevelsOpened,
            SceneVisits.ToDictionary(kv => kv.Key.ToString(), kv => kv.Value), Errors.Take(20).ToList(), Stuck,
            Quartiles(Memory).ToList(), Quartiles(ProcessMemory).ToList(), Leak), SimJson.Default.Summary);
    }

    /// <summary>The report's one JSON line.</summary>
    internal sealed record Summary(string Outcome, int Seed, double WallSeconds, long Taps, double GameSeconds, int LevelsOpened,
        Dictionary<string, int> SceneVisits, List<string> Errors, string? Stuck, List<double> MemoryMb, List<double> ProcessMb, string? Leak);

    /// <summary>First, quarter, half, three quarters and last of the samples, in MB.</summary>
    private static IEnumerable<double> Quartiles(IReadOnlyList<long> samples) =>
        Enumerable.Range(0, 5).Select(i => Math.Round(samples[(samples.Count - 1) * i / 4] / 1048576.0, 2));

    private sealed class ErrorSink : ILogSink
    {
        public readonly List<string> Lines = new();
        public void Write(LogLevel level, string line)
        {
            if (level >= LogLevel.Error) lock (Lines) Lines.Add(line);
        }
    }

    private readonly int _seed;
    private readonly TimeSpan _length;
    private readonly long _maxTaps;
    private readonly Random _random;

    /// <summary>A run of <paramref name="length"/> (wall time), or of <paramref name="maxTaps"/> taps if that comes first (the same taps every time).</summary>
    public SoakRun(int seed, TimeSpan length, long maxTaps = long.MaxValue)
    {
        _seed = seed;
        _length = length;
        _maxTaps = maxTaps;
        _random = new Random(seed);
    }

    /// <summary>Plays until the time is up or something fails; the data folder is the host's own temporary one unless given.</summary>
    public Report Run(string? dataFolder = null)
    {
        var errors = new ErrorSink();
        Log.AddSink(errors);
        var wall = Stopwatch.StartNew();
        var totals = new Totals();
        try
        {
            Play(totals, wall, _length / 2, _maxTaps / 2, errors, dataFolder == null ? null : Path.Combine(dataFolder, "newcomer"), regular: false);
            if (totals.Passed(errors))
                Play(totals, wall, _length, _maxTaps, errors, dataFolder == null ? null : Path.Combine(dataFolder, "regular"), regular: true);
            return new Report(_seed, wall.Elapsed.TotalSeconds, totals.Taps, totals.GameSeconds, totals.Levels, totals.Visits, errors.Lines.ToList(),
                totals.Stuck, totals.Memory, totals.Process, totals.Leak);
        }
        finally
        {
            Log.RemoveSink(errors);
        }
    }

    /// <summary>What the lives of one run add up to.</summary>
    private sealed class Totals
    {
        public readonly Dictionary<int, int> Visits = new();
        public readonly List<long> Memory = new();
        public readonly List<long> Process = new();
        public long Taps;
        public int Levels;
        public double GameSeconds;
        public string? Stuck;
        public string? Leak;

        public bool Passed(ErrorSink errors) => errors.Lines.Count == 0 && Stuck == null && Leak == null;
    }

    /// <summary>One life on its own host, until the run's wall time or tap count reaches the given totals.</summary>
    private void Play(Totals totals, Stopwatch wall, TimeSpan until, long maxTaps, ErrorSink errors, string? dataFolder, bool regular)
    {
        var memory = new List<long>();
        var process = new List<long>();
        long lastSample = totals.Taps - SampleTaps;
        int scene = -1;
        if (dataFolder != null) Directory.CreateDirectory(dataFolder);
        using var host = new GameHost(new GameHostOptions { Seed = _seed, DataFolder = dataFolder, DrawEveryFrame = false, FailOnEngineFault = false });
        if (regular) MakeRegular();
        host.LoadScene(0);
        double start = host.Runtime.GameTime, nothingSince = start, sceneSince = start;
        while (wall.Elapsed < until && totals.Taps < maxTaps && errors.Lines.Count == 0 && totals.Stuck == null)
        {
            double now = host.Runtime.GameTime;
            int active = host.Runtime.Scenes.ActiveSceneIndex;
            if (active != scene)
            {
                scene = active;
                sceneSince = now;
                totals.Visits[scene] = totals.Visits.GetValueOrDefault(scene) + 1;
                if (IsKitchen(scene)) totals.Levels++;
            }
            if (IsKitchen(scene) && now - sceneSince > LevelLimitSeconds)
                totals.Stuck = $"level in scene {scene} still running after {now - sceneSince:F0} game seconds";

            var targets = Targets(host);
            if (targets.Count > 0) nothingSince = now;
            else if (now - nothingSince > StuckSeconds) totals.Stuck = $"nothing to tap in scene {scene} for {now - nothingSince:F0} game seconds";

            totals.Taps += Act(host, targets);
            host.Step(_random.Next(6, 90));

            if (totals.Taps - lastSample >= SampleTaps)
            {
                lastSample = totals.Taps;
                memory.Add(GC.GetTotalMemory(forceFullCollection: true));
                process.Add(Environment.WorkingSet);
            }
        }
        memory.Add(GC.GetTotalMemory(forceFullCollection: true));
        process.Add(Environment.WorkingSet);
        totals.GameSeconds += host.Runtime.GameTime - start;
        totals.Memory.AddRange(memory);
        totals.Process.AddRange(process);
        // Each life is judged on its own samples: the second host starts from what the first one left behind.
        totals.Leak ??= Leak(memory, LeakBytes, "memory kept after collection") ?? Leak(process, 8 * LeakBytes, "the process's memory");
    }

    /// <summary>A player who has come a long way: both restaurants open to a level of the seed's choosing, coins and gems to spend.</summary>
    private void MakeRegular()
    {
        PlayerPrefs.SetString(Keys.UnlockRes(MapManage.BBQ), "ok");
        PlayerPrefs.SetInt(Keys.Levels(MapManage.Seafood), _random.Next(UnlockRestaurant.SeafoodLevelNeeded, GameConstan.MaxLevelRestaurant + 1));
        PlayerPrefs.SetInt(Keys.Levels(MapManage.BBQ), _random.Next(GameConstan.FirstLevel, GameConstan.MaxLevelRestaurant + 1));
        PlayerPrefs.SetInt(Keys.PlayerCoins, 20000);
        PlayerPrefs.SetInt(Keys.PlayerGems, 300);
        PlayerPrefs.Save();
    }

    private static bool IsKitchen(int scene) => scene is GameConstan.IDSceneSeafood or GameConstan.IDSceneBBQ or GameConstan.IDSceneBurger;

    /// <summary>Everything drawn now that takes taps, topmost first.</summary>
    private static List<GameObject> Targets(GameHost host)
    {
        host.Runtime.BuildDrawList();
        var list = host.Runtime.DrawList;
        var seen = new HashSet<GameObject>();
        var targets = new List<GameObject>();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            ref var cmd = ref list[i];
            if (cmd.Kind != DrawKind.Hit || cmd.Source is not { } g || g.IsDestroyed || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            if (seen.Add(g.GameObject)) targets.Add(g.GameObject);
        }
        return targets;
    }

    /// <summary>One move of a restless player: mostly a tap on something that takes taps, sometimes anywhere, sometimes back.</summary>
    private int Act(GameHost host, List<GameObject> targets)
    {
        int roll = _random.Next(100);
        if (roll < 8)
        {
            host.Back();
            return 0;
        }
        if (roll < 20 || targets.Count == 0)
        {
            host.TapAt(new Vector2(_random.Next(-960, 960), _random.Next(-540, 540)));
            return 1;
        }
        // The topmost targets are the open popup's: favour them, as a player looks at what is in front.
        int pick = _random.Next(100) < 60 ? _random.Next(Math.Min(targets.Count, 6)) : _random.Next(targets.Count);
        var target = targets[pick];
        if (host.Runtime.DrawList.TryGetHitCenter(target, out var at)) host.TapAt(at, target);
        return 1;
    }

    /// <summary>Memory that keeps growing: the last quarter of the samples above the first quarter by more than the allowance.</summary>
    private static string? Leak(List<long> samples, long allowance, string what)
    {
        if (samples.Count < 8) return null;
        int quarter = samples.Count / 4;
        long early = samples.Skip(1).Take(quarter).Max();   // the first sample is taken before the game has warmed up
        long late = samples.Skip(samples.Count - quarter).Min();
        return late > early + early / 2 + allowance
            ? $"{what} grew from {early / 1048576.0:F1} MB to {late / 1048576.0:F1} MB and stayed there"
            : null;
    }
}
