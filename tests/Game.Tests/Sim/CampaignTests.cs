using System.Globalization;

namespace Sizzleton.Game.Tests.Sim;

/// <summary>A short campaign (Seafood 1–5) played through the game's screens: the same for a seed, and it leaves the store a player would have.</summary>
public class CampaignTests
{
    // Three-minute evenings spread the five levels over several days, so the daily bonus comes into it.
    private static CampaignRun Short(int seed) => new(PlayerProfile.Good, seed) { LastRestaurant = MapManage.Seafood, LastLevel = 5, SessionMinutes = 3 };

    private static (List<CampaignAttempt> Lines, IReadOnlyDictionary<string, StoreValue> Store) Play(CampaignRun run)
    {
        var lines = new List<CampaignAttempt>();
        var store = CampaignPlayer.Play(run, lines.Add);
        return (lines, store);
    }

    [Fact]
    public void The_same_seed_plays_the_same_campaign_and_leaves_the_same_store()
    {
        var first = Play(Short(4));
        var second = Play(Short(4));
        Assert.Equal(first.Lines.Select(l => l.ToJson()), second.Lines.Select(l => l.ToJson()));
        Assert.Equal(first.Store, second.Store);
    }

    /// <summary>The Seafood upgrade rows of the content's source: item id, rank, coins to reach it, name.</summary>
    private static List<(int Id, int Rank, int Price, string Name)> SeafoodRows() =>
        File.ReadAllLines(RepoFiles.PathOf("assets", "data", "UpgradeRes_1.csv"))
            .Where(l => l.Length > 0 && char.IsDigit(l[0])).Select(l => l.Split(','))
            .Select(f => (int.Parse(f[0], CultureInfo.InvariantCulture), int.Parse(f[1], CultureInfo.InvariantCulture), int.Parse(f[2], CultureInfo.InvariantCulture), f[3]))
            .ToList();

    private static int DailyCoins(int day) =>
        day is 1 or 2 or 3 or 5
            ? int.Parse(File.ReadAllLines(RepoFiles.PathOf("assets", "data", "DailyBonus.csv")).Last(l => l.Length > 0 && char.IsDigit(l[0])).Split(',')[day], CultureInfo.InvariantCulture)
            : 0;

    private static int Int(IReadOnlyDictionary<string, StoreValue> store, string key) => store.TryGetValue(key, out var v) ? v.Int : -1;

    [Fact]
    public void The_campaign_player_follows_the_level_popups_lessons_and_plays_the_boosters_they_hand_it()
    {
        var (lines, store) = Play(new CampaignRun(PlayerProfile.Casual, 2) { LastRestaurant = MapManage.Seafood, LastLevel = 14 });
        Assert.Equal(Enumerable.Range(1, 14), lines.Select(l => l.Level));
        Assert.All(lines, l => Assert.Equal(1, l.Attempt));
        Assert.Equal(StoreValue.Of("OK"), store[Keys.TutorialUpgrade]);
        foreach (var key in new[] { Keys.Unlock_NoFire, Keys.Unlock_BoostTimer, Keys.Unlock_X2Price, Keys.TusIfinish(1), Keys.TusIfinish(2), Keys.TusIfinish(3) })
            Assert.Equal(StoreValue.Of("Ok"), store[key]);
        // The lesson's upgrade is the first purchase, at level 3; each booster went into the level that taught it.
        Assert.Equal("Juice Machine 2", lines.Single(l => l.Level == 3).Bought[0]);
        foreach (var (level, key) in new[] { (6, Keys.BoostNofire), (8, Keys.BoostTimer), (10, Keys.Boostx2) })
        {
            Assert.Equal(GameData.NUM_BOOST_DEFAULT, lines[level - 2].Boosters[key]);
            Assert.Equal(GameData.NUM_BOOST_DEFAULT - 1, lines[level - 1].Boosters[key]);
        }
    }

    [Fact]
    public void A_short_campaign_ends_with_the_levels_stars_coins_and_upgrades_the_attempts_report()
    {
        var (lines, store) = Play(Short(1));

        // Every level once, in order, each won (a good player at the start of the game), over several evenings.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, lines.Select(l => l.Level));
        Assert.All(lines, l => Assert.Equal(("won", 1, 1), (l.Outcome, l.Attempt, l.Restaurant)));
        Assert.True(lines[^1].Day > 1, "the levels took more than one evening");
        Assert.Equal(6, Int(store, Keys.Levels(MapManage.Seafood)));
        for (int n = 1; n <= 5; n++) Assert.Equal(lines[n - 1].Stars, Int(store, Keys.NumberStar(MapManage.Seafood, n)));
        Assert.Equal(lines.Sum(l => l.Stars), Int(store, Keys.TotalStar(MapManage.Seafood)));

        // Coins: the welcome gift, the daily bonuses claimed and every level's pay, less the upgrades bought on the screen.
        var rows = SeafoodRows();
        var bought = lines.SelectMany(l => l.Bought).ToList();
        var upgrades = bought.Where(b => !b.StartsWith("daily bonus", StringComparison.Ordinal)).Select(b => (b[..b.LastIndexOf(' ')], int.Parse(b[(b.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture))).ToList();
        var days = bought.Where(b => b.StartsWith("daily bonus day ", StringComparison.Ordinal)).Select(b => int.Parse(b["daily bonus day ".Length..], CultureInfo.InvariantCulture)).ToList();
        Assert.NotEmpty(upgrades);
        Assert.Equal(Enumerable.Range(1, days.Count), days);
        Assert.NotEmpty(days);
        int expected = WelcomeGift.Coins + days.Sum(DailyCoins) + lines.Sum(l => l.Earned) - upgrades.Sum(u => rows.Single(r => r.Name == u.Item1 && r.Rank == u.Item2).Price);
        Assert.Equal(expected, Int(store, Keys.PlayerCoins));
        Assert.Equal(lines[^1].Coins, Int(store, Keys.PlayerCoins));
        Assert.Equal(lines[^1].Gems, Int(store, Keys.PlayerGems));
        Assert.Equal(upgrades.Count, lines[^1].Upgrades["seafood"]);
        foreach (var item in UpgradeCatalog.Of(MapManage.Seafood))
        {
            string name = rows.First(r => r.Id == item.Id).Name;
            int rank = upgrades.Where(u => u.Item1 == name).Select(u => u.Item2).DefaultIfEmpty(1).Max();
            Assert.Equal(rank, store.TryGetValue(item.RankKey, out var v) ? v.Int : 1);
        }

        // Nothing lost: all hearts, every booster as a new player has them, the first-start steps done.
        Assert.Equal(5, Int(store, Keys.PlayerHeart) is -1 ? 5 : Int(store, Keys.PlayerHeart));
        Assert.All(Keys.Boosters, k => Assert.Equal(GameData.NUM_BOOST_DEFAULT, Int(store, k) is -1 ? GameData.NUM_BOOST_DEFAULT : Int(store, k)));
        Assert.Equal(1, Int(store, Keys.FirstInteraction));
        Assert.Equal(StoreValue.Of("Ok"), store[Keys.TutorialGame]);
        Assert.Equal(days.Count, Int(store, Keys.DailyBonus) is -1 ? 0 : Int(store, Keys.DailyBonus));
        Assert.False(store.ContainsKey(Keys.UnlockRes(MapManage.BBQ)));
    }

    [Fact]
    public void With_no_heart_left_the_player_waits_on_the_games_clock_for_the_next_one()
    {
        var lastHeart = CampaignRun.FirstSession.AddMinutes(-10);
        var store = new Dictionary<string, StoreValue>
        {
            [Keys.PlayerHeart] = StoreValue.Of(0),
            [Keys.TimeHeartBar] = StoreValue.Of(GameConstan.DateText(lastHeart)),
        };
        var (lines, _) = Play(Short(1) with { LastLevel = 1, SessionMinutes = 60, Store = store });

        var first = Assert.Single(lines);
        Assert.Equal(("won", 1), (first.Outcome, first.HeartWaits));
        // The heart came back 30 minutes after the clock started, 20 minutes (and the screens' seconds) into the evening.
        Assert.InRange(first.WaitedMinutes, 19.0, 20.1);
        Assert.Equal(first.WaitedMinutes, first.TotalWaitedMinutes);
        Assert.Equal(1, first.Hearts);
        Assert.True(first.PlayedMinutes < 3, first.ToJson());
    }

    [Fact]
    public void A_level_that_does_not_end_is_left_reported_unfinished_and_the_campaign_goes_on()
    {
        // Given up after 20 s, no level ends: each attempt is left from the pause popup, at a heart each.
        var (lines, store) = Play(Short(1) with { LastLevel = 2, SessionMinutes = 60, GiveUpSeconds = 20f, MaxAttempts = 2 });

        Assert.Equal(new[] { ("unfinished", 1, 1, 4), ("unfinished", 1, 2, 3) }, lines.Select(l => (l.Outcome, l.Level, l.Attempt, l.Hearts)));
        Assert.Equal(3, Int(store, Keys.PlayerHeart));
        Assert.False(store.ContainsKey(Keys.NumberStar(MapManage.Seafood, 1)), "no stars for a level left");
    }

    [Fact]
    public void On_a_level_lost_before_the_player_uses_its_in_level_boosters()
    {
        // The first-timer without upgrades loses Seafood 15, a hard level, at its first try.
        var (lines, _) = Play(new CampaignRun(PlayerProfile.FirstTimer, 2) { LastRestaurant = MapManage.Seafood, LastLevel = 15, BuyUpgrades = false });
        var tries = lines.Where(l => l.Level == 15).ToList();
        Assert.True(tries.Count > 1 && !tries[0].Won, string.Join("\n", tries.Select(t => t.ToJson())));
        Assert.All(lines.Where(l => l.Attempt == 1), l => Assert.Equal(0, l.BoostersUsed));
        var second = tries[1];
        Assert.True(second.BoostersUsed >= 2, second.ToJson());
        // Speed and fast cooking came out of the stock the first try left.
        foreach (var key in new[] { Keys.BoostSpeed, Keys.BoostCookfast })
            Assert.Equal(tries[0].Boosters[key] - 1, second.Boosters[key]);
    }
}
