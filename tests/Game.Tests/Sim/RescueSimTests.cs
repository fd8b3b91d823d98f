using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Sim;

/// <summary>A goal the built-in player misses: declined by default, rescued from stock when it is told to, and replayed the same way.</summary>
public class RescueSimTests
{
    // The casual player misses the likes of Seafood 25 (a hard clock level) with seed 4, and one rescue makes it.
    private static LevelRun Missed => new(1, 25, RankChoice.One, PlayerProfile.Casual, 4);

    [Fact]
    public void By_default_the_missed_goal_is_declined_and_the_level_ends_missed()
    {
        var result = LevelRunner.Play(Missed);
        Assert.Equal(("missed", 0), (result.Outcome, result.Rescues));
        Assert.True(result.Measure < result.Star1, result.ToJson());
    }

    [Fact]
    public void With_rescues_the_player_spends_a_stocked_one_and_its_replay_ends_the_same_way()
    {
        var (played, replay) = LevelRunner.Record(Missed with { Rescue = true });
        Assert.Contains("\"rescues\":1", played.ToJson());
        Assert.NotEqual("missed", played.Outcome);
        Assert.Contains(replay.Taps, t => t.Path.EndsWith("/NeedBuyTimes/OK", StringComparison.Ordinal));

        var replayed = ReplayRunner.Play(ReplayFile.Parse(replay.ToJson()));
        Assert.Equal(played with { WallMs = null, Player = "", Ranks = "" }, replayed.Result with { Player = "", Ranks = "" });
        Assert.Equal(StoreValue.Of(2), replayed.ChangedKeys[Keys.BoostNMT]);
    }

    [Fact]
    public void Without_stock_the_rescuing_player_declines()
    {
        var store = new Dictionary<string, StoreValue> { [Keys.BoostNMT] = StoreValue.Of(0), [Keys.PlayerGems] = StoreValue.Of(50) };
        var result = LevelRunner.Play(Missed with { Rescue = true, Store = store });
        Assert.Equal(("missed", 0), (result.Outcome, result.Rescues));
    }
}
