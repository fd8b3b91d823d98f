/*
 * Checks that a recorded play can be written to a file, read back and played again to the same
 * end. Plays come either from recordings kept under Replays or fresh from LevelRunner.Record,
 * which returns the result together with its replay. ReplayFile.Parse turns the JSON into a
 * restaurant, level, seed, starting store and timed taps, and ReplayRunner.Play gives back the
 * level's result, the store keys it changed and the number of taps that found no object. The
 * remaining tests cover the format itself: value kinds that must survive, and broken input that
 * must be refused.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Sim;

/// <summary>Replays: a recorded play gives the same final state every time, and the file format round-trips.</summary>
public class ReplayTests
{
    private static string Recorded => RepoFiles.PathOf("tests", "Game.Tests", "Sim", "Replays", "seafood-6-casual.json");

    [Fact]
    public void A_play_recorded_by_the_casual_player_replays_to_its_result_every_time()
    {
        // One parsed file is played twice, so equal JSON also shows that the first play left
        // nothing behind, in the file object or in shared game state, that alters the second.
        var file = ReplayFile.Parse(File.ReadAllText(Recorded));
        var first = ReplayRunner.Play(file);
        var second = ReplayRunner.Play(file);
        Assert.Equal(first.ToJson(), second.ToJson());
        // What the sim printed when it recorded this file (seed 5, casual, Seafood 6 at rank 1), its lesson followed by the hand.
        var r = first.Result;
        Assert.Equal(("won", 2, 86, 24, 8, 0), (r.Outcome, r.Stars, r.Coins, r.Tips, r.Served, r.Lost));
        // A recorded path that no longer finds its object counts here, so renaming or moving a
        // tapped scene object breaks the recording even where the score happens to match.
        Assert.Equal(0, first.MissedTaps);
        Assert.True(first.ChangedKeys.ContainsKey(Keys.UnlockFood(7, 1)), "the cake stand opened on this level for the first time");
    }

    [Fact]
    public void A_fresh_recording_replays_to_the_same_counters_as_the_play()
    {
        var (played, replay) = LevelRunner.Record(new LevelRun(1, 13, RankChoice.Three, PlayerProfile.Good, 8));
        // The replay passes through its JSON text before it is played, so a store value or tap
        // time lost in writing shows up as a different result.
        var replayed = ReplayRunner.Play(ReplayFile.Parse(replay.ToJson())).Result;
        // Player and Ranks are blanked on both sides because a replay file holds only restaurant,
        // level, seed, store and taps. WallMs is cleared on the played side alone, so the replayed
        // result must already have it null.
        Assert.Equal(played with { WallMs = null, Player = "", Ranks = "" }, replayed with { Player = "", Ranks = "" });
    }

    [Fact]
    public void A_won_replay_shows_what_the_end_of_the_level_stored_its_coins_stars_and_next_level()
    {
        var (played, replay) = LevelRunner.Record(new LevelRun(1, 3, RankChoice.One, PlayerProfile.Good, 3));
        Assert.Equal("won", played.Outcome);
        var outcome = ReplayRunner.Play(ReplayFile.Parse(replay.ToJson()));
        var changed = outcome.ChangedKeys;
        Assert.Equal(StoreValue.Of(played.Coins), changed[Keys.PlayerCoins]);             // a new player's coins: the level's own
        Assert.Equal(StoreValue.Of(played.Stars), changed[Keys.NumberStar(1, 3)]);
        // The total equals this one level's stars only because the run's store starts with none
        // from levels 1 and 2; a run given a store with stars would need those added.
        Assert.Equal(StoreValue.Of(played.Stars), changed[Keys.TotalStar(1)]);
        // Level 3 is won, so the stored level moves on to 3 + 1 = 4.
        Assert.Equal(StoreValue.Of(4), changed[Keys.Levels(1)]);
        Assert.False(changed.ContainsKey(Keys.PlayerHeart));                             // a win takes no heart
    }

    [Fact]
    public void A_lost_replay_plays_on_through_the_game_over_which_takes_its_heart()
    {
        var file = ReplayFile.Parse(File.ReadAllText(RepoFiles.PathOf("tests", "Game.Tests", "Sim", "Replays", "seafood-24-casual-lost.json")));
        var outcome = ReplayRunner.Play(file);
        Assert.Equal("lost", outcome.Result.Outcome);
        // A full set is five hearts, and the loss takes one: 5 - 1 = 4.
        Assert.Equal(StoreValue.Of(4), outcome.ChangedKeys[Keys.PlayerHeart]);
        // The moment stored with the lost heart is what the wait for the next one is counted from.
        Assert.True(outcome.ChangedKeys.ContainsKey(Keys.TimeHeartBar));
        Assert.Equal(StoreValue.Of(outcome.Result.Coins), outcome.ChangedKeys[Keys.PlayerCoins]);  // the partial reward
    }

    [Fact]
    public void A_lobster_burning_on_the_chefs_way_to_its_pan_in_Seafood_1_keeps_its_lesson_and_the_level_ends()
    {
        // Level 1's lesson followed; a lobster left on the fire while the chef waits at table 2; sent to the pan
        // so that it burns on his last step; the burn lesson's double tap 8 seconds later.
        var file = ReplayFile.Parse(File.ReadAllText(RepoFiles.PathOf("tests", "Game.Tests", "Sim", "Replays", "seafood-1-burn-on-the-way.json")));
        var outcome = ReplayRunner.Play(file);
        // Won, lost or missed will all do here; what matters is that the level reaches an end of
        // its own instead of being given up.
        Assert.NotEqual("unfinished", outcome.Result.Outcome);
        Assert.Equal(0, outcome.MissedTaps);
        Assert.Equal(1, outcome.Result.Burnt);
        Assert.Equal(StoreValue.Of("ok"), outcome.ChangedKeys[Keys.TutorialBurn]);
    }

    [Fact]
    public void The_file_keeps_ints_floats_and_texts_apart()
    {
        var store = new SortedDictionary<string, StoreValue>(StringComparer.Ordinal)
        {
            ["KPXCoins"] = StoreValue.Of(120), ["KPXVolume"] = StoreValue.Of(2f), ["KPXTutorialLv1"] = StoreValue.Of("ok"),
        };
        // The store's 2f is the telling value: written as a bare 2 it could not be told from an
        // int on reading, while 120 must stay an int and "ok" a text.
        var file = new ReplayFile(2, 7, 3, store, new[] { new TimedTap(1.25, "Scene4/Counter/RawSteak") });
        var back = ReplayFile.Parse(file.ToJson());
        Assert.Equal((2, 7, 3), (back.Restaurant, back.Level, back.Seed));
        Assert.Equal(store, back.Store);
        Assert.Equal(file.Taps, back.Taps);
    }

    // Every JSON kind in every place of the file, and levels that cannot be played: each a clear refusal.
    [Theory]
    [InlineData("", "not JSON")]
    [InlineData("[]", "the replay must be a JSON object, not array")]
    [InlineData("\"x\"", "the replay must be a JSON object, not string")]
    [InlineData("null", "the replay must be a JSON object, not null")]
    [InlineData("{\"level\":1,\"seed\":1}", "'restaurant' must be a whole number")]
    [InlineData("{\"restaurant\":\"1\",\"level\":1,\"seed\":1}", "'restaurant' must be a whole number")]
    [InlineData("{\"restaurant\":1,\"level\":1.5,\"seed\":1}", "'level' must be a whole number")]
    [InlineData("{\"restaurant\":1,\"level\":1,\"seed\":true}", "'seed' must be a whole number")]
    [InlineData("{\"restaurant\":9,\"level\":1,\"seed\":1}", "restaurant 9 has no kitchen")]
    [InlineData("{\"restaurant\":3,\"level\":1,\"seed\":1}", "restaurant 3 has no kitchen")]
    [InlineData("{\"restaurant\":1,\"level\":0,\"seed\":1}", "level 0 does not exist")]
    [InlineData("{\"restaurant\":2,\"level\":41,\"seed\":1}", "level 41 does not exist")]
    [InlineData("{\"restaurant\":1,\"level\":1,\"seed\":1,\"store\":[]}", "the store must be a JSON object, not array")]
    [InlineData("{\"restaurant\":1,\"level\":1,\"seed\":1,\"store\":{\"k\":[1]}}", "must be a number or a string, not array")]
    [InlineData("{\"restaurant\":1,\"level\":1,\"seed\":1,\"store\":{\"k\":null}}", "must be a number or a string, not null")]
    [InlineData("{\"restaurant\":1,\"level\":1,\"seed\":1,\"store\":{\"k\":1e40}}", "out of range")]
    [InlineData("{\"restaurant\":1,\"level\":1,\"seed\":1,\"taps\":{}}", "'taps' must be a JSON array, not object")]
    [InlineData("{\"restaurant\":1,\"level\":1,\"seed\":1,\"taps\":[1]}", "a tap must be a JSON object, not number")]
    [InlineData("{\"restaurant\":1,\"level\":1,\"seed\":1,\"taps\":[{\"t\":\"x\",\"path\":\"a\"}]}", "needs a time")]
    [InlineData("{\"restaurant\":1,\"level\":1,\"seed\":1,\"taps\":[{\"t\":1,\"path\":5}]}", "needs a 'path'")]
    [InlineData("{\"restaurant\":1,\"level\":1,\"seed\":1,\"taps\":[{\"t\":-1,\"path\":\"x\"}]}", "is not a time")]
    public void A_broken_file_is_refused_with_what_is_wrong(string json, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => ReplayFile.Parse(json)).Message);

    /// <summary>
    /// ParseStore reads a store standing on its own, and refuses a wrong kind in the same words
    /// Parse uses for a replay's 'store'. Assert.Throws wants exactly FormatException, so a JSON
    /// reader's own exception coming through would fail the case.
    /// </summary>
    [Theory]
    [InlineData("[1]", "the store must be a JSON object, not array")]
    [InlineData("3", "the store must be a JSON object, not number")]
    [InlineData("{\"KPXPlayerCoins\":{}}", "not object")]
    public void A_store_file_that_is_not_an_object_of_values_is_refused(string json, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => ReplayFile.ParseStore(json)).Message);

    [Fact]
    public void A_tap_on_an_object_that_is_not_there_is_counted_as_missed()
    {
        // The path names nothing in the scene, so the tap at 0.5 s must be counted and the play
        // carried on to a result, without an exception. The empty store starts the level as a new
        // player would.
        var file = new ReplayFile(1, 1, 1, new Dictionary<string, StoreValue>(), new[] { new TimedTap(0.5, "Scene3/Nowhere") });
        Assert.Equal(1, ReplayRunner.Play(file).MissedTaps);
    }
}
