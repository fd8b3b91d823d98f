using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>What to play: a level of a restaurant at some upgrade ranks, by a player profile, with a seed.</summary>
public sealed record LevelRun(int Restaurant, int Level, RankChoice Ranks, PlayerProfile Player, int Seed)
{
    /// <summary>The player store to start from (before the ranks are written).</summary>
    public IReadOnlyDictionary<string, StoreValue>? Store { get; init; }
    /// <summary>Collects every tap the player makes, for a replay file.</summary>
    public TapRecorder? Recorder { get; init; }
    /// <summary>Where the level keeps its data; by default a temporary folder removed afterwards.</summary>
    public string? DataFolder { get; init; }
    /// <summary>Rebuild the draw list every frame as a window does (slower; for measuring what that costs).</summary>
    public bool DrawEveryFrame { get; init; }
    /// <summary>The player uses its stocked rescues when a goal is missed; otherwise it declines them.</summary>
    public bool Rescue { get; init; }
    /// <summary>The player uses the in-level boosters of its stock (as the campaign player does on a level it lost before).</summary>
    public bool Boosters { get; init; }
    /// <summary>The level at a relaxed pace (the player's option): patience and clock half as long again.</summary>
    public bool Relaxed { get; init; }
    /// <summary>Levels the player has played before this one (what a learning player has practised); by default every level before it once.</summary>
    public int? LevelsPlayed { get; init; }

    /// <summary>The player as practice has made it by this level.</summary>
    public PlayerProfile Practised => Player.After(LevelsPlayed ?? PlayerProfile.LevelsBefore(Restaurant, Level));
}

/// <summary>Plays one level with the built-in player and reports how it went.</summary>
public static class LevelRunner
{
    public static LevelResult Play(LevelRun run)
    {
        using var session = new LevelSession(run.Restaurant, run.Level, run.Seed, run.Ranks, run.Store, run.DataFolder, run.DrawEveryFrame, run.Relaxed);
        if (!session.HasKitchen) return session.Result(run.Player.Name, 0, true);
        var player = new SimPlayer(session.Host, run.Restaurant, run.Practised, run.Seed, run.Recorder) { UsesBoosters = run.Boosters };
        player.Play(session.Watch, session.Deadline, run.Rescue ? RescueHabit.Always : RescueHabit.Never);
        var result = session.Result(run.Player.Name, player.TapCount, true);
        session.SettleEndPopup();
        return result;
    }

    /// <summary>A play written down as a replay: the store it started from and the taps the player made.</summary>
    public static (LevelResult Result, ReplayFile Replay) Record(LevelRun run)
    {
        var recorder = new TapRecorder();
        var result = Play(run with { Recorder = recorder });
        var store = new SortedDictionary<string, StoreValue>(StringComparer.Ordinal);
        if (run.Store != null) foreach (var (k, v) in run.Store) store[k] = v;
        var ranked = new Sizzleton.Engine.PlayerStore();
        RankChoices.Apply(run.Ranks, run.Restaurant, ranked);
        foreach (var (k, v) in StoreState.Capture(ranked)) store[k] = v;
        return (result, new ReplayFile(run.Restaurant, run.Level, run.Seed, store, recorder.Taps.ToList()));
    }
}
