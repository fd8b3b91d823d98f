using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Sim;

/// <summary>Replays: a recorded play gives the same final state every time, and the file format round-trips.</summary>
public class ReplayTests
{
    private static string Recorded => RepoFiles.PathOf("tests", "Game.Tests", "Sim", "Replays", "seafood-6-novice.json");

    [Fact]
    public void A_play_recorded_by_the_novice_replays_to_its_result_every_time()
    {
        var file = ReplayFile.Parse(File.ReadAllText(Recorded));
        var first = ReplayRunner.Play(file);
        var second = ReplayRunner.Play(file);
        Assert.Equal(first.ToJson(), second.ToJson());
        // What the sim printed when it recorded this file (seed 5, novice, Seafood 6 at rank 1).
        var r = first.Result;
        Assert.Equal(("won", 3, 86, 24, 8, 0), (r.Outcome, r.Stars, r.Coins, r.Tips, r.Served, r.Lost));
        Assert.Equal(0, first.MissedTaps);
        Assert.True(first.ChangedKeys.ContainsKey(Keys.UnlockFood(7, 1)), "the cake stand opened on this level for the first time");
    }

    [Fact]
    public void A_fresh_recording_replays_to_the_same_counters_as_the_play()
    {
        var (played, replay) = LevelRunner.Record(new LevelRun(1, 13, RankChoice.Three, PlayerProfile.Good, 8));
        var replayed = ReplayRunner.Play(ReplayFile.Parse(replay.ToJson())).Result;
        Assert.Equal(played with { WallMs = null, Player = "", Ranks = "" }, replayed with { Player = "", Ranks = "" });
    }

    [Fact]
    public void The_file_keeps_ints_floats_and_texts_apart()
    {
        var store = new SortedDictionary<string, StoreValue>(StringComparer.Ordinal)
        {
            ["KPXCoins"] = StoreValue.Of(120), ["KPXVolume"] = StoreValue.Of(2f), ["KPXTutorialLv1"] = StoreValue.Of("ok"),
        };
        var file = new ReplayFile(2, 7, 3, store, new[] { new TimedTap(1.25, "Scene4/Counter/RawSteak") });
        var back = ReplayFile.Parse(file.ToJson());
        Assert.Equal((2, 7, 3), (back.Restaurant, back.Level, back.Seed));
        Assert.Equal(store, back.Store);
        Assert.Equal(file.Taps, back.Taps);
    }

    [Theory]
    [InlineData("{\"level\":1,\"seed\":1}")]
    [InlineData("{\"restaurant\":1,\"level\":1,\"seed\":1,\"taps\":[{\"t\":-1,\"path\":\"x\"}]}")]
    [InlineData("{\"restaurant\":1,\"level\":1,\"seed\":1,\"store\":{\"k\":[1]}}")]
    public void A_broken_file_is_refused(string json) => Assert.Throws<FormatException>(() => ReplayFile.Parse(json));

    [Fact]
    public void A_tap_on_an_object_that_is_not_there_is_counted_as_missed()
    {
        var file = new ReplayFile(1, 1, 1, new Dictionary<string, StoreValue>(), new[] { new TimedTap(0.5, "Scene3/Nowhere") });
        Assert.Equal(1, ReplayRunner.Play(file).MissedTaps);
    }
}
