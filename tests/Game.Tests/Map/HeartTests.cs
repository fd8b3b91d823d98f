using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.LevelMaps;

/// <summary>Hearts on the maps: the refill rule on the game's clock, the countdown of the top bar and the heart popup.</summary>
public sealed class HeartTests
{
    private const string Bar = "Scene2/TopBar/";
    private const string Hearts = Bar + "Hearts";
    private const string Buy = "Scene2/BuyHeartLayer/BuyHeart";
    private const string NoClock = "none";
    private const string Garbage = "garbage";

    private static string Label(LevelMapHost map, string path) => map.Label(path);
    private static string Count(LevelMapHost map) => Label(map, Hearts + "/Icon/Value");
    private static string Time(LevelMapHost map) => Label(map, Hearts + "/Time");
    private static bool Plus(LevelMapHost map) => map.Host.Get(Hearts + "/Plus").ActiveSelf;
    private static bool BuyOpen(LevelMapHost map) => map.Host.Get(Buy).ActiveSelf;

    /// <summary>The stored clock, in seconds before the moment the map opened; null when there is none.</summary>
    private static long? ClockAge(DateTime opened) =>
        GameConstan.ReadHeartClock() is { } clock ? (long)Math.Round(GameConstan.ElapsedSeconds(clock, opened)) : null;

    /// <summary>A store with a heart count and a refill clock so many seconds old (negative: in the future), opened at the level map.</summary>
    private static (LevelMapHost Map, DateTime Opened) Open(int hearts, string clock)
    {
        var map = new LevelMapHost(restaurant: 1);
        var now = map.Host.Now;
        PlayerPrefs.SetInt(Keys.PlayerHeart, hearts);
        if (clock == Garbage) PlayerPrefs.SetString(Keys.TimeHeartBar, "yesterday-ish");
        else if (clock != NoClock) PlayerPrefs.SetString(Keys.TimeHeartBar, GameConstan.DateText(now.AddSeconds(-int.Parse(clock))));
        Kitchen.LessonsSeen.Mark();
        map.Host.LoadScene(GameConstan.IDSceneMapLevel);
        return (map, now);
    }

    // hearts, clock age in s | hearts after, clock age after (null: no clock), countdown shown
    [Theory]
    [InlineData(5, NoClock, 5, null, "FULL")]        // full: no clock, nothing to count
    [InlineData(5, "700", 5, null, "FULL")]          // a stale clock beside a full count goes
    [InlineData(2, "5410", 5, null, "FULL")]         // three periods passed: full again
    [InlineData(1, "3610", 3, 10L, "29:49")]         // two periods passed, the clock moves on 3600 s
    [InlineData(4, "1800", 5, null, "FULL")]         // exactly the missing time
    [InlineData(3, "1800", 4, 0L, "29:59")]          // one period exactly: a heart, and a new period
    [InlineData(3, "10", 3, 10L, "29:49")]           // the period runs on
    [InlineData(2, "-600", 2, 0L, "29:59")]          // a clock in the future: a new period from now
    [InlineData(2, NoClock, 2, 0L, "29:59")]         // a missing clock: a new period from now
    [InlineData(2, Garbage, 2, 0L, "29:59")]         // an unreadable clock: the same
    public void Opening_the_map_credits_the_hearts_whose_time_has_come(int hearts, string clock, int heartsAfter, long? ageAfter, string shown)
    {
        var (map, opened) = Open(hearts, clock);
        using var _ = map;

        Assert.Equal(heartsAfter, GameConstan.GetHeart());
        Assert.Equal(heartsAfter.ToString(), Count(map));
        Assert.Equal(ageAfter, ClockAge(opened));
        Assert.Equal(shown, Time(map));
        Assert.Equal(heartsAfter < 5, Plus(map));
        Assert.False(PlayerPrefs.HasKey(Keys.HeartTem));
        var bar = map.Host.Get("Scene2/TopBar").GetComponent<TopbarMap>()!;
        Assert.Equal(heartsAfter < 5, bar.IsCounting);
    }

    [Fact]
    public void The_countdown_runs_each_second_credits_each_period_and_stops_when_full()
    {
        var (map, opened) = Open(3, "1790");
        using var _ = map;
        Assert.Equal("00:09", Time(map));
        map.Host.StepSeconds(1.1f);
        Assert.Equal("00:08", Time(map));

        map.Host.StepSeconds(9f);                                  // the first period ends
        Assert.Equal(("4", "29:59"), (Count(map), Time(map)));
        Assert.Equal(-10, ClockAge(opened));                       // the old clock + 1800 s

        // Twenty minutes pass in one stretch (the window in the background): the next second shows them.
        map.Host.Now = map.Host.Now.AddSeconds(1200);
        map.Host.StepSeconds(1f);
        Assert.Equal("09:58", Time(map));

        map.Host.Now = map.Host.Now.AddSeconds(598);
        map.Host.StepSeconds(1f);                                  // the second period ends: full
        Assert.Equal(("5", "FULL"), (Count(map), Time(map)));
        Assert.False(Plus(map));
        Assert.False(PlayerPrefs.HasKey(Keys.TimeHeartBar));
        var bar = map.Host.Get("Scene2/TopBar").GetComponent<TopbarMap>()!;
        Assert.False(bar.IsCounting);
        Assert.Equal(0, bar.countTime);
    }

    [Fact]
    public void Leaving_and_reopening_the_map_right_after_a_refill_credits_nothing_more()
    {
        var (map, _) = Open(3, "1799");
        using var __ = map;
        map.Host.StepSeconds(1.5f);
        Assert.Equal(4, GameConstan.GetHeart());
        string clock = PlayerPrefs.GetString(Keys.TimeHeartBar);

        map.Host.LoadScene(GameConstan.IDSceneMapLevel);
        Assert.Equal(4, GameConstan.GetHeart());
        Assert.Equal(clock, PlayerPrefs.GetString(Keys.TimeHeartBar));
        Assert.Equal("29:59", Time(map));
    }

    [Fact]
    public void The_world_map_shows_the_same_hearts_and_countdown()
    {
        using var host = new GameHost();
        GameSetting.isStartGame = true;   // no daily-bonus check in the way
        PlayerPrefs.SetInt(Keys.PlayerHeart, 1);
        PlayerPrefs.SetString(Keys.TimeHeartBar, GameConstan.DateText(host.Now.AddSeconds(-3610)));
        host.LoadScene(GameConstan.IDSceneWordMap);
        Assert.Equal("3", host.Get("Scene1/TopBar/Hearts/Icon/Value").GetComponent<Text>()!.Value);
        Assert.Equal("29:49", host.Get("Scene1/TopBar/Hearts/Time").GetComponent<Text>()!.Value);
        Assert.True(host.Tap("Scene1/TopBar/Hearts"));
        host.StepSeconds(1f);
        Assert.True(host.Get("Scene1/BuyHeartLayer/BuyHeart").ActiveSelf);
    }

    [Fact]
    public void With_full_hearts_the_heart_button_opens_nothing()
    {
        var (map, _) = Open(5, NoClock);
        using var __ = map;
        Assert.True(map.Host.Tap(Hearts));
        map.Host.StepSeconds(1f);
        Assert.False(BuyOpen(map));
    }

    [Fact]
    public void A_heart_bought_for_five_gems_joins_the_count_and_the_period_runs_on()
    {
        var (map, opened) = Open(2, "600");
        using var _ = map;
        PlayerPrefs.SetInt(Keys.PlayerGems, 12);
        map.Host.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 0.1f);
        Assert.False(map.PopupOpen);
        Assert.True(map.Host.Tap(Hearts));
        map.Host.StepSeconds(1f);
        Assert.True(BuyOpen(map));
        Assert.Equal("2", Label(map, Buy + "/Heart/Count"));
        Assert.StartsWith("Next free heart in 19:", Label(map, Buy + "/Next"));

        Assert.True(map.Host.Tap(Buy + "/Buy"));
        Assert.Equal((3, 7), (GameConstan.GetHeart(), GameConstan.GetGems()));
        Assert.Equal(600, ClockAge(opened));                       // buying does not restart the period
        map.Host.StepSeconds(1f);
        Assert.False(BuyOpen(map));
        Assert.Equal(("3", "7"), (Count(map), Label(map, Bar + "Gems/Value")));   // the gems counted down
    }

    [Fact]
    public void With_no_heart_an_open_level_offers_a_heart_and_without_five_gems_nothing_is_bought()
    {
        var (map, _) = Open(0, "60");
        using var __ = map;
        PlayerPrefs.SetInt(Keys.PlayerGems, 4);
        map.Host.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 0.1f);
        Assert.False(BuyOpen(map));
        Assert.True(map.TapLevel(1));
        Assert.True(BuyOpen(map));                                 // in place of the level popup
        Assert.False(map.PopupOpen);
        Assert.Equal(0, GameSetting.Num_Levels);                   // nothing of the level was loaded

        Assert.True(map.Host.Tap(Buy + "/Buy"));
        map.Host.StepSeconds(0.5f);
        Assert.Equal((0, 4), (GameConstan.GetHeart(), GameConstan.GetGems()));
        Assert.True(BuyOpen(map));
        Assert.Equal(NoGems.Hint, Label(map, "Scene2/Hint/Text"));
        Assert.True(map.Host.Get("Scene2/Hint").ActiveSelf);

        Assert.True(map.Host.Tap(Buy + "/Close"));
        map.Host.StepSeconds(0.5f);
        Assert.False(BuyOpen(map));
    }

    [Fact]
    public void The_heart_popup_counts_down_with_the_top_bar_on_every_frame_to_the_refill()
    {
        var (map, _) = Open(4, "1797");
        using var __ = map;
        map.Host.Get("Scene2/TopBar").GetComponent<TopbarMap>()!.BuyHeart();
        map.Host.Step();
        Assert.True(BuyOpen(map));
        var seen = new HashSet<string>();
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            map.Host.Step();
            if (Time(map) == TopbarMap.FullText) break;
            Assert.Equal("Next free heart in " + Time(map), Label(map, Buy + "/Next"));
            seen.Add(Time(map));
        }
        Assert.Equal(new[] { "00:02", "00:01", "00:00" }, seen.Order().Reverse());
        Assert.Equal(("5", "Your hearts are full"), (Label(map, Buy + "/Heart/Count"), Label(map, Buy + "/Next")));
    }

    [Fact]
    public void A_heart_that_came_back_while_the_popup_was_open_keeps_the_gems()
    {
        var (map, _) = Open(4, "1790");
        using var __ = map;
        PlayerPrefs.SetInt(Keys.PlayerGems, 12);
        map.Host.Get("Scene2/TopBar").GetComponent<TopbarMap>()!.BuyHeart();
        map.Host.StepSeconds(1f);
        Assert.True(BuyOpen(map));
        map.Host.Now = map.Host.Now.AddSeconds(20);                // the refill is due, the second not yet shown

        Assert.True(map.Host.Tap(Buy + "/Buy"));
        Assert.Equal((5, 12), (GameConstan.GetHeart(), GameConstan.GetGems()));
        map.Host.StepSeconds(0.5f);
        Assert.False(BuyOpen(map));
    }

    [Fact]
    public void A_video_watched_to_the_end_gives_a_heart()
    {
        var (map, _) = Open(2, "600");
        using var __ = map;
        map.Host.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 0.1f);
        map.Host.Get("Scene2/TopBar").GetComponent<TopbarMap>()!.BuyHeart();
        map.Host.StepSeconds(1f);

        Assert.True(map.Host.Tap(Buy + "/Watch"));
        Assert.Equal(AdPlacement.Heart, GameSetting.IDWatchAds);
        map.Host.StepSeconds(0.5f);
        Assert.False(BuyOpen(map));
        Assert.Equal(2, GameConstan.GetHeart());                   // nothing before the end of the video
        map.Host.StepSeconds(SponsorBreakClip.Seconds + SponsorBreakClip.EndHoldSeconds + 1f);
        Assert.Equal(3, GameConstan.GetHeart());
        Assert.Equal("3", Count(map));
    }

    [Fact]
    public void Without_internet_the_watch_button_shows_the_notice_and_keeps_the_popup()
    {
        var before = Internet.Check;
        Internet.Check = new LocalInternetCheck { Offline = true };
        try
        {
            var (map, _) = Open(2, "600");
            using var __ = map;
            map.Host.Get("Scene2/TopBar").GetComponent<TopbarMap>()!.BuyHeart();
            map.Host.StepSeconds(1f);
            Assert.True(map.Host.Tap(Buy + "/Watch"));
            map.Host.StepSeconds(0.5f);
            Assert.NotNull(map.Host.Find("Scene2/NoInternet/NoConnection"));
            Assert.True(BuyOpen(map));
            Assert.Equal(2, GameConstan.GetHeart());
        }
        finally { Internet.Check = before; }
    }
}
