/*
 * Checks what the player's store holds and how the game reads and changes it. Most tests go
 * through GameConstan or GameData on a fresh host and then look at the raw value in the host's
 * store, to see what was really written. The range tests use PlayerStore objects of their own and
 * call StoreRanges.Clamp directly, which returns how many values it changed. The last range test
 * shows that a starting host does the same to its saved file.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Core;

public class PlayerStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with its own host and
    /// store.
    /// </summary>
    private readonly GameHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Ties each key to the property that should use it. The test reads the store by key after
    /// setting the property, so a property wired to another key fails.
    /// </summary>
    public static TheoryData<string, Func<int>, Action<int>> Boosters => new()
    {
        { Keys.BoostNofire, () => GameData.boostNofire, v => GameData.boostNofire = v },
        { Keys.BoostTimer, () => GameData.boostTimer, v => GameData.boostTimer = v },
        { Keys.Boostx2, () => GameData.boostX2Price, v => GameData.boostX2Price = v },
        { Keys.BoostSpeed, () => GameData.boostSpeed, v => GameData.boostSpeed = v },
        { Keys.BoostPatience, () => GameData.boostPatience, v => GameData.boostPatience = v },
        { Keys.BoostCookfast, () => GameData.boostFastcook, v => GameData.boostFastcook = v },
        { Keys.BoostNMC, () => GameData.boostNeedCus, v => GameData.boostNeedCus = v },
        { Keys.BoostNMT, () => GameData.boostNeedTime, v => GameData.boostNeedTime = v },
    };

    [Fact]
    public void A_new_player_has_no_money_five_hearts_level_one_open_and_every_item_at_rank_one()
    {
        Assert.Equal(0, GameConstan.GetCoins());
        Assert.Equal(0, GameConstan.GetGems());
        Assert.Equal(5, GameConstan.GetHeart());
        foreach (int r in new[] { 1, 2, 3 })
        {
            Assert.Equal(1, GameConstan.GetLevels(r));
            Assert.Equal(0, GameConstan.GetTotalStar(r));
            Assert.Equal(0, GameConstan.GetStars(r, 1));
        }
        foreach (var key in Keys.SeafoodUpgrades.Concat(Keys.BBQUpgrades).Concat(Keys.BurgerUpgrades))
            Assert.Equal(1, GameConstan.GetUpgradeRank(key));
    }

    [Theory]
    [MemberData(nameof(Boosters))]
    public void A_booster_counter_starts_at_three_and_stores_what_it_is_given(string key, Func<int> get, Action<int> set)
    {
        Assert.Equal(GameData.NUM_BOOST_DEFAULT, get());
        set(0);                                     // a spent booster stays spent, it does not fall back to the default
        Assert.Equal(0, get());
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, _host.Store.GetInt(key, -1));
        set(-2);                                    // no clamping
        Assert.Equal(-2, get());
    }

    [Fact]
    public void The_booster_keys_carry_no_prefix_and_every_other_key_does()
    {
        Assert.All(Keys.Boosters, k => Assert.False(k.StartsWith(GameConstan.IDKeyPrefs)));
        Assert.Equal(8, Keys.Boosters.Distinct().Count());
        Assert.All(new[] { Keys.PlayerCoins, Keys.Levels(2), Keys.NumberStar(2, 15), Keys.UnlockFood(3, 1) },
            k => Assert.StartsWith(GameConstan.IDKeyPrefs, k));
        // Spelled out in full because saved values are found by these exact names: a changed
        // format would leave existing values unread.
        Assert.Equal("KPXnumberStar2_15", Keys.NumberStar(2, 15));
        Assert.Equal("KPXBBQUnlockFood7_2", Keys.BBQUnlockFood(7, 2));
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(-2, 0)]
    [InlineData(3, 3)]
    [InlineData(int.MaxValue, 5)]
    public void A_stored_heart_count_is_clamped_and_rewritten_by_the_first_read(int stored, int expected)
    {
        // Written straight to the store, past GameConstan, so the value can be out of range.
        _host.Store.SetInt(Keys.PlayerHeart, stored);
        Assert.Equal(expected, GameConstan.GetHeart());
        // Reads the raw value to show that the getter also repaired the store; -100 would mean the
        // key is missing.
        Assert.Equal(expected, _host.Store.GetInt(Keys.PlayerHeart, -100));
    }

    [Theory]
    [InlineData(null, -1, 4)]   // a new player loses one of five
    [InlineData(5, 1, 5)]
    [InlineData(0, -1, 0)]
    [InlineData(2, 1, 3)]
    [InlineData(4, 3, 5)]
    [InlineData(7, -1, 4)]      // the stored 7 counts as 5
    public void Hearts_stay_within_zero_and_five(int? stored, int added, int expected)
    {
        // With null the key stays unset and the default of five applies.
        if (stored is int s) _host.Store.SetInt(Keys.PlayerHeart, s);
        // The stored value is clamped before the addition: 7 counts as 5 and ends at 4, where
        // adding first would give 6 and end at 5. The sum is clamped as well: 4 + 3 ends at 5.
        GameConstan.AddHeart(added);
        Assert.Equal(expected, GameConstan.GetHeart());
    }

    [Theory]
    [InlineData(100, -30, 70)]
    [InlineData(5, -8, 0)]                              // an overdraft stops at nothing
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]   // a fortune stays a fortune, it never wraps to a debt
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(0, int.MinValue, 0)]
    public void Coins_and_gems_saturate_instead_of_wrapping(int start, int added, int expected)
    {
        _host.Store.SetInt(Keys.PlayerCoins, start);
        _host.Store.SetInt(Keys.PlayerGems, start);
        // Near the top of the range a plain int addition would wrap to a negative number; here the
        // sum stops at int.MaxValue. At the other end it stops at 0, as with 5 - 8.
        GameConstan.AddCoins(added);
        GameConstan.AddGems(added);
        Assert.Equal((expected, expected), (GameConstan.GetCoins(), GameConstan.GetGems()));
        Assert.Equal(expected, _host.Store.GetInt(Keys.PlayerCoins));
    }

    [Fact]
    public void Counts_read_from_the_file_are_pulled_into_their_ranges_and_the_rest_is_kept()
    {
        string file = Path.Combine(_host.DataFolder, "edited.json");
        // Eleven of the fourteen rows change. The other three keep their value: a key that merely
        // begins like the gems key, a count within its range, and the watch count, which is left
        // at -5.
        var stored = new (string Key, int Value, int Expected)[]
        {
            (Keys.PlayerCoins, -40, 0), (Keys.PlayerGems, -1, 0), (Keys.PlayerGems + "x", -1, -1),
            (Keys.PlayerHeart, 9, 5), (Keys.Levels(2), 77, 40), (Keys.Levels(1), 0, 1), (Keys.NumberStar(1, 4), 5, 3),
            (Keys.TotalStar(2), 500, 120), (Keys.PanLobster_Up, 0, 1), (Keys.BBQWine_Up, 4, 3), (Keys.BoostNMT, -3, 0),
            (Keys.Serves(1), 12, 12), (Keys.MusicVol, 2, 1), (Keys.CountWatchAds, -5, -5),
        };
        var store = new PlayerStore(file);
        foreach (var (key, value, _) in stored) store.SetInt(key, value);
        store.SetString(Keys.PlayerCoins + "Text", "-3");
        store.Save();

        // A second store reads the file back, so the values have been through saving and loading
        // before they are clamped.
        var loaded = new PlayerStore(file);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        // The log's sinks are shared by the whole process, so the sink is removed even when the
        // assertion fails.
        try { Assert.Equal(11, StoreRanges.Clamp(loaded)); }
        finally { Log.RemoveSink(log); }
        // The key is compared along with the value so that a failure names the entry.
        Assert.All(stored, s => Assert.Equal((s.Key, s.Expected), (s.Key, loaded.GetInt(s.Key))));
        Assert.Equal("-3", loaded.GetString(Keys.PlayerCoins + "Text"));
        Assert.True(log.Contains("KPXPlayerCoins = -40 is outside 0.."));
    }

    [Fact]
    public void Counts_kept_as_a_float_or_a_text_become_ints_in_their_ranges_and_a_word_is_dropped()
    {
        var store = new PlayerStore();
        store.SetFloat(Keys.PlayerCoins, 250.7f);
        store.SetString(Keys.PlayerGems, "12");
        store.SetString(Keys.PlayerHeart, "9");
        store.SetString(Keys.Levels(1), "many");
        store.SetFloat(Keys.NumberStar(1, 2), float.NaN);
        store.SetString(Keys.PlayerCoins + "Text", "-3");       // not a count: left as it is
        var log = new MemoryLogSink();
        Log.AddSink(log);
        // Five entries change: coins, gems and hearts are converted, while the word and the NaN
        // are dropped. The key ending in Text is not among them.
        try { Assert.Equal(5, StoreRanges.Clamp(store)); }
        finally { Log.RemoveSink(log); }

        // The fraction is cut off, not rounded: 250.7 becomes 250.
        Assert.Equal((StoreValueKind.Int, 250), (store.KindOf(Keys.PlayerCoins), store.GetInt(Keys.PlayerCoins)));
        Assert.Equal((StoreValueKind.Int, 12), (store.KindOf(Keys.PlayerGems), store.GetInt(Keys.PlayerGems)));
        // Conversion comes first and the range second: the text \"9\" becomes 9 and then 5.
        Assert.Equal(5, store.GetInt(Keys.PlayerHeart));
        Assert.False(store.HasKey(Keys.Levels(1)));
        Assert.False(store.HasKey(Keys.NumberStar(1, 2)));
        Assert.Equal("-3", store.GetString(Keys.PlayerCoins + "Text"));
        Assert.True(log.Contains("KPXPlayerCoins holds the float 250.7, not a count; read as 250"));
        Assert.True(log.Contains("KPXLevels1 holds \"many\", not a count; dropped"));
    }

    [Fact]
    public void The_game_clamps_the_store_it_starts_with()
    {
        string folder = Directory.CreateTempSubdirectory("sizzleton-clamp-").FullName;
        try
        {
            var store = new PlayerStore(Path.Combine(folder, "player.json"));
            store.SetInt(Keys.PlayerCoins, -25);
            // Saved before the host is made, because the host reads the folder as it starts.
            store.Save();
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its folder.
            using var host = new GameHost(new GameHostOptions { DataFolder = folder });
            Assert.Equal(0, GameConstan.GetCoins());
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Markers_count_by_presence_booleans_are_one_or_zero_and_a_deleted_key_reads_its_default()
    {
        Assert.False(GameConstan.IsMarked(Keys.TutorialGame));
        // A marker is set by the key being there at all, so deleting the key is what clears it.
        GameConstan.SetMarker(Keys.TutorialGame);
        Assert.True(GameConstan.IsMarked(Keys.TutorialGame));

        GameConstan.SetBool(Keys.SoundVol, true);
        Assert.Equal(1, _host.Store.GetInt(Keys.SoundVol));
        Assert.True(GameConstan.GetBool(Keys.SoundVol));

        // Gives the key a value other than its default, so the 0 read after the delete shows that
        // the 40 is gone.
        GameConstan.AddCoins(40);
        GameConstan.DeleteKeyPrefs(Keys.PlayerCoins);
        GameConstan.DeleteKeyPrefs(Keys.TutorialGame);
        Assert.Equal(0, GameConstan.GetCoins());
        Assert.False(GameConstan.IsMarked(Keys.TutorialGame));
    }
}
