/*
 * Opens the world map in a GameHost whose clock the test sets, then reads the offered day from the
 * popup and the stored progress from PlayerPrefs. Progress is two entries: the run's start date
 * under Keys.ActiveGame and the last day claimed under Keys.DailyBonus. OpenMap and OpenDay write
 * them before the scene loads, because the map decides on loading. That decision also uses up
 * GameSetting.isStartGame, so a test that visits the map again as a new game start must set the
 * flag again first.
 */
using System.Globalization;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Economy;

/// <summary>The seven-day login bonus on the world map: which day is due, claiming it, and its reward flight.</summary>
public sealed class DailyBonusTests : IDisposable
{
    private const string Daily = "Scene1/DailyLayer/DailyBonus";
    private const string Effect = "Scene1/RewardEffect";
    private const string Break = "Scene1/SponsorBreak";
    /// <summary>
    /// A mid-morning time lets stored starts fall on the previous date yet less than 24 hours ago:
    /// 21:30 on 13 March is 12.5 hours earlier and still makes day 2 due.
    /// </summary>
    private static readonly DateTime Today = new(2026, 3, 14, 10, 0, 0);

    private readonly GameHost _host = new();

    /// <summary>
    /// The host field is created before this body runs, so these values are the ones in force when
    /// a map loads. isStartGame must be true for a day to be offered.
    /// </summary>
    public DailyBonusTests()
    {
        GameSetting.IDRestaurant = 0;
        GameSetting.IDResCongra = 0;
        GameSetting.isPlayGame = false;
        GameSetting.isStartGame = true;
    }

    public void Dispose()
    {
        // The internet check is static and one test puts it offline, so a fresh one is set here to
        // keep that from leaking into other tests.
        Internet.Check = new LocalInternetCheck();
        _host.Dispose();
    }

    /// <summary>
    /// The clock and the stored values must be in place before the scene loads. The callback runs
    /// after the tutorial mark is written, and the second of stepping gives the popup time to
    /// appear. Without a callback, progress from an earlier visit in the same test carries over.
    /// </summary>
    private void OpenMap(DateTime now, Action? store = null)
    {
        _host.Now = now;
        PlayerPrefs.SetString(Keys.TutorialGame, "Ok");
        store?.Invoke();
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.StepSeconds(1f);
    }

    /// <summary>
    /// An inactive popup gives null, which the tests read as no day offered. Its CurDay is looked
    /// at only while it is showing.
    /// </summary>
    private DailyBonus? Offered => _host.Get(Daily).ActiveSelf ? _host.Get(Daily).GetComponent<DailyBonus>() : null;
    private string Label(string path) => _host.Get(path).GetComponent<Text>()!.Value;
    private static string Date(DateTime d) => GameConstan.DateText(d);

    /// <summary>
    /// The day due is the number of calendar dates since the run start, plus one: 12 March to 14
    /// March is 2, so day 3. It is offered if the day before it was claimed. A start on 10 March
    /// makes day 5 due, but with only day 3 claimed the streak is broken: day 1 is offered and the
    /// claimed day drops to 0. Seven or more dates also give day 1 but leave the claimed day as it
    /// was. A start later than today removes the stored start, while an unreadable one stays.
    /// </summary>
    public static TheoryData<string, string?, int?, DateTime, int, int, string?> Cycle => new()
    {
        // case, run start stored, last day claimed, now, day offered (0 none), last day claimed after, run start after
        // (a run's start is written only when its day 1 is claimed)
        { "first start ever", null, null, Today, 1, 0, null },
        { "day 1 claimed yesterday", "03/13/2026 21:30:00", 1, Today, 2, 1, "03/13/2026 21:30:00" },
        { "day 1 claimed earlier today", "03/14/2026 08:00:00", 1, Today, 0, 1, "03/14/2026 08:00:00" },
        { "day 2 claimed today, map opened again", "03/13/2026 09:00:00", 2, Today, 0, 2, "03/13/2026 09:00:00" },
        { "day 3 due on the second day", "03/12/2026 09:00:00", 2, Today, 3, 2, "03/12/2026 09:00:00" },
        { "day 7 due on the sixth day", "03/08/2026 23:59:00", 6, Today, 7, 6, "03/08/2026 23:59:00" },
        { "day 7 claimed, same sixth day", "03/08/2026 23:59:00", 7, Today, 0, 7, "03/08/2026 23:59:00" },
        { "a missed day breaks the streak", "03/10/2026 09:00:00", 3, Today, 1, 0, "03/10/2026 09:00:00" },
        { "broken streak not yet claimed again", "03/09/2026 09:00:00", 0, Today, 1, 0, "03/09/2026 09:00:00" },
        { "a week after the run began", "03/07/2026 09:00:00", 7, Today, 1, 7, "03/07/2026 09:00:00" },
        { "a long time away", "01/02/2025 09:00:00", 4, Today, 1, 4, "01/02/2025 09:00:00" },
        { "day 1 offered yesterday, never claimed", "03/13/2026 09:00:00", 0, Today, 1, 0, "03/13/2026 09:00:00" },
        { "across a month end", "01/31/2026 23:50:00", 1, new DateTime(2026, 2, 1, 0, 10, 0), 2, 1, "01/31/2026 23:50:00" },
        { "across the 30th", "04/30/2026 12:00:00", 1, new DateTime(2026, 5, 1, 8, 0, 0), 2, 1, "04/30/2026 12:00:00" },
        { "across a leap day", "02/28/2028 12:00:00", 2, new DateTime(2028, 3, 1, 8, 0, 0), 3, 2, "02/28/2028 12:00:00" },
        { "across a year end", "12/31/2026 22:00:00", 1, new DateTime(2027, 1, 1, 7, 0, 0), 2, 1, "12/31/2026 22:00:00" },
        { "a week across a year end", "12/28/2026 22:00:00", 5, new DateTime(2027, 1, 4, 7, 0, 0), 1, 5, "12/28/2026 22:00:00" },
        { "clock set back a day behind the run", "03/15/2026 09:00:00", 2, Today, 1, 0, null },
        { "clock set back behind the run", "03/20/2026 09:00:00", 2, Today, 1, 0, null },
        { "clock set back a year behind the run", "03/13/2027 09:00:00", 7, Today, 1, 0, null },
        { "unreadable run start", "not a date", 3, Today, 1, 3, "not a date" },
    };

    [Theory]
    [MemberData(nameof(Cycle))]
    public void The_day_offered_follows_the_calendar(string name, string? runStart, int? claimed, DateTime now, int offered, int claimedAfter, string? runStartAfter)
    {
        // A null leaves the entry out altogether, which is how a player who never had a bonus
        // looks, rather than storing an empty or zero value.
        OpenMap(now, () =>
        {
            if (runStart != null) PlayerPrefs.SetString(Keys.ActiveGame, runStart);
            if (claimed is { } c) PlayerPrefs.SetInt(Keys.DailyBonus, c);
        });

        Assert.True(offered == (Offered?.CurDay ?? 0), $"{name}: offered day {Offered?.CurDay ?? 0}, expected {offered}");
        // Nothing has been claimed yet, so this and the next check show what merely opening the
        // map changes in the stored progress.
        Assert.Equal(claimedAfter, PlayerPrefs.GetInt(Keys.DailyBonus, 0));
        Assert.Equal(runStartAfter, PlayerPrefs.HasKey(Keys.ActiveGame) ? PlayerPrefs.GetString(Keys.ActiveGame) : null);
        // The flag is used up even when no day is offered, which limits the check to one map visit
        // per game start.
        Assert.False(GameSetting.isStartGame);
    }

    [Fact]
    public void After_the_clock_was_set_back_a_new_run_starts_now_and_goes_on_day_by_day()
    {
        var log = new MemoryLogSink();
        // The log is shared by the whole process, so the sink is removed in the finally block even
        // if opening the map throws.
        Log.AddSink(log);
        try
        {
            OpenMap(Today, () =>
            {
                // 364 days after 14 March 2026 is 13 March 2027, the date expected in the log line
                // below.
                PlayerPrefs.SetString(Keys.ActiveGame, Date(Today.AddDays(364)));
                PlayerPrefs.SetInt(Keys.DailyBonus, 3);
            });
        }
        finally { Log.RemoveSink(log); }
        Assert.Equal(1, Offered?.CurDay);
        Assert.True(log.Contains("Daily bonus: the run began on 03/13/2027 10:00:00, 364 days ahead of the clock; a new run starts now"));
        Assert.True(_host.Tap(Daily + "/GetIt"));
        // Only the dates are compared, because the host's clock has moved on from 10:00:00 by the
        // time of the claim.
        Assert.Equal(Today.Date, GameConstan.ReadDate(PlayerPrefs.GetString(Keys.ActiveGame))?.Date);

        // Stands for a new game start. Without it the second map visit would offer nothing,
        // whatever the date.
        GameSetting.isStartGame = true;
        OpenMap(Today.AddDays(1));
        Assert.Equal(2, Offered?.CurDay);
    }

    /// <summary>
    /// Each row meets one of the two conditions and fails the other, so either one alone must be
    /// enough to hold the offer back.
    /// </summary>
    [Theory]
    [InlineData(false, true)]   // a map reached from a level map: the check ran when the game started
    [InlineData(true, false)]   // the world-map tutorial comes first
    public void Only_the_first_map_of_a_run_after_the_tutorial_offers_a_day(bool startGame, bool tutorialDone)
    {
        GameSetting.isStartGame = startGame;
        _host.Now = Today;
        // OpenMap is not used here because it writes the tutorial mark every time, and one row
        // needs it absent.
        if (tutorialDone) PlayerPrefs.SetString(Keys.TutorialGame, "Ok");
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.StepSeconds(1f);
        Assert.Null(Offered);
        Assert.False(PlayerPrefs.HasKey(Keys.ActiveGame));
    }

    [Theory]
    [InlineData(1, 100, 0, 0)]
    [InlineData(2, 150, 0, 0)]
    [InlineData(4, 0, 5, 0)]
    [InlineData(5, 300, 0, 0)]
    [InlineData(6, 0, 10, 0)]
    [InlineData(7, 0, 0, 1)]
    public void Claiming_pays_the_day_once_and_records_it(int day, int coins, int gems, int boosters)
    {
        // Places the run so that the wanted day is due today: for day 4 the start is 11 March at
        // 09:00, with day 3 stored as claimed. For day 1 nothing is stored, as on a first start.
        var runStart = Today.AddDays(-(day - 1)).Date.AddHours(9);
        OpenMap(Today, () =>
        {
            if (day > 1) PlayerPrefs.SetString(Keys.ActiveGame, Date(runStart));
            if (day > 1) PlayerPrefs.SetInt(Keys.DailyBonus, day - 1);
            // Balances that are not zero show that the reward is added to what the player has
            // instead of replacing it.
            PlayerPrefs.SetInt(Keys.PlayerCoins, 40);
            PlayerPrefs.SetInt(Keys.PlayerGems, 2);
        });
        Assert.Equal(day, Offered?.CurDay);
        Assert.Equal("Day " + day, Label(Daily + "/Today"));
        // Day 7 shows its number of boosters. In the other rows either coins or gems is zero, so
        // their sum is the single amount on the label.
        int shown = day == 7 ? 1 : coins + gems;
        Assert.Equal(shown.ToString(CultureInfo.InvariantCulture), Label(Daily + "/Amount"));
        for (int d = 1; d <= 7; d++) Assert.Equal(d < day, _host.Get(Daily + "/Day" + d + "/Check").ActiveSelf);

        Assert.True(_host.Tap(Daily + "/GetIt"));
        // Calls the handler directly, so the payout has to be guarded by the popup itself and not
        // only by its button refusing a tap.
        _host.Get(Daily).GetComponent<DailyBonus>()!.GetIt();   // a second press while it shrinks away
        _host.StepSeconds(0.5f);

        Assert.Null(Offered);
        Assert.Equal((40 + coins, 2 + gems, GameData.NUM_BOOST_DEFAULT + boosters),
            (GameConstan.GetCoins(), GameConstan.GetGems(), GameData.boostNeedCus));
        Assert.Equal(day, PlayerPrefs.GetInt(Keys.DailyBonus));
        // Claiming day 1 starts the run at the moment of the claim; any other day leaves its start alone.
        Assert.True(GameConstan.TryReadDate(Keys.ActiveGame, out var start));
        // The host's clock runs while the scene is stepped, so the claim time lies between the
        // opening time and now.
        if (day == 1) Assert.InRange(start, Today, _host.Now);
        else Assert.Equal(runStart, start);
        // Reads the saved file into a separate store, which proves that the claim reached the disk
        // and not just memory.
        var saved = new PlayerStore(Path.Combine(_host.DataFolder, "player.json"));
        Assert.Equal(day, saved.GetInt(Keys.DailyBonus));
    }

    [Fact]
    public void Claimed_coins_fly_to_the_top_bar_which_then_shows_the_new_balance()
    {
        OpenMap(Today, () => PlayerPrefs.SetInt(Keys.PlayerCoins, 40));
        Assert.Equal("40", Label("Scene1/TopBar/Coins/Value"));
        Assert.True(_host.Tap(Daily + "/GetIt"));
        var icon = _host.Get(Effect + "/Icon");
        Assert.True(_host.Get(Effect).ActiveSelf);
        Assert.Equal("100", Label(Effect + "/AmountPlate/Amount"));
        Assert.Equal("Icon/Coins", icon.GetComponent<Image>()!.Sprite?.Path);
        Assert.Equal("40", Label("Scene1/TopBar/Coins/Value"));   // the counter waits for the coins to arrive

        // Stops at nine tenths of the flight, when the icon should be near the counter but not yet
        // there. The next 0.2 seconds finish the flight and hide the effect.
        _host.StepSeconds(RewardEffect.BurstSeconds + RewardEffect.FlySeconds * 0.9f);
        var target = _host.Get("Scene1/TopBar/Coins/Icon").Transform.Position;
        Assert.True(System.Numerics.Vector2.Distance(icon.Transform.Position, target) < 120f, "the coins are not on their way to the counter");
        _host.StepSeconds(0.2f);
        Assert.False(_host.Get(Effect).ActiveSelf);
        _host.StepSeconds(TopbarMap.CountSeconds + 0.1f);   // the counter counts up to the new balance
        Assert.Equal("140", Label("Scene1/TopBar/Coins/Value"));
    }

    /// <summary>
    /// Makes the given day due with no coins or gems stored: day 4 gives a start on 11 March and
    /// day 3 claimed. Day 1 stores nothing, since a run's start is written only by claiming that
    /// day.
    /// </summary>
    private void OpenDay(int day) =>
        OpenMap(Today, () =>
        {
            if (day == 1) return;
            PlayerPrefs.SetString(Keys.ActiveGame, Date(Today.AddDays(-(day - 1))));
            PlayerPrefs.SetInt(Keys.DailyBonus, day - 1);
        });

    private void WatchTheBreak(bool toTheEnd) => SponsorBreakSteps.Watch(_host, Break, toTheEnd);

    /// <summary>
    /// The amounts are already doubled, so day 3's 400 coins stand for a plain reward of 200.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 10, 0)]    // doubling day 4 (5 gems) pays 10
    [InlineData(3, 400, 0, 0)]
    [InlineData(7, 0, 0, 2)]     // day 7: two boosters
    public void A_video_watched_to_the_end_doubles_the_day_once(int day, int coins, int gems, int boosters)
    {
        OpenDay(day);
        Assert.True(_host.Tap(Daily + "/Double"));
        // The placement is recorded when the button is tapped, so the break that follows pays out
        // for this popup.
        Assert.Equal(AdPlacement.DoubleDaily, GameSetting.IDWatchAds);
        WatchTheBreak(toTheEnd: true);
        // Has to be read before the next stepping, while the reward effect is still on screen with
        // its amount.
        Assert.Equal((day == 7 ? boosters : coins + gems).ToString(CultureInfo.InvariantCulture), Label(Effect + "/AmountPlate/Amount"));
        _host.StepSeconds(1.5f);

        Assert.Null(Offered);
        Assert.Equal((coins, gems, GameData.NUM_BOOST_DEFAULT + boosters), (GameConstan.GetCoins(), GameConstan.GetGems(), GameData.boostNeedCus));
        Assert.Equal(day, PlayerPrefs.GetInt(Keys.DailyBonus));
        AdsController.Instance.PayReward(AdPlacement.DoubleDaily);   // a late second payment finds no popup
        Assert.Equal((coins, gems), (GameConstan.GetCoins(), GameConstan.GetGems()));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_day_can_still_be_taken()
    {
        OpenDay(2);
        Assert.True(_host.Tap(Daily + "/Double"));
        WatchTheBreak(toTheEnd: false);
        _host.StepSeconds(0.5f);
        Assert.Equal(2, Offered?.CurDay);
        Assert.Equal(0, GameConstan.GetCoins());
        // Day 1 is still the last one claimed, so closing the break early has not used up day 2.
        Assert.Equal(1, PlayerPrefs.GetInt(Keys.DailyBonus));

        Assert.True(_host.Tap(Daily + "/GetIt"));
        _host.StepSeconds(0.5f);
        // The plain 150 and not 300: the abandoned video leaves no doubling behind for the normal
        // claim. A payment arriving afterwards adds nothing either.
        Assert.Equal(150, GameConstan.GetCoins());
        AdsController.Instance.PayReward(AdPlacement.DoubleDaily);
        Assert.Equal(150, GameConstan.GetCoins());
    }

    [Fact]
    public void Without_internet_double_shows_the_notice_and_leaves_the_day_open()
    {
        Internet.Check = new LocalInternetCheck { Offline = true };
        OpenDay(1);
        Assert.True(_host.Tap(Daily + "/Double"));
        _host.StepSeconds(1f);
        // Find is used because the break should not exist at all, while the popup behind the
        // notice must still offer day 1.
        Assert.Null(_host.Find(Break));
        Assert.NotNull(_host.Runtime.FindObjectOfType<NoConnection>());
        Assert.Equal(1, Offered?.CurDay);
        Assert.Equal(0, GameConstan.GetCoins());
    }

    [Fact]
    public void The_popup_must_be_answered_and_the_map_under_it_takes_no_taps()
    {
        OpenMap(Today);
        // Back must not dismiss the popup, and the tap on a restaurant below must not get through
        // to open its panel.
        _host.Back();
        _host.StepSeconds(0.5f);
        Assert.NotNull(Offered);
        Assert.False(_host.Tap("Scene1/Restaurants/Seafood"));
        Assert.False(_host.Get("Scene1/InfoLayer/ResInfo").ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void A_game_closed_on_the_popup_offers_the_same_day_on_its_next_start(int day)
    {
        OpenDay(day);
        Assert.Equal(day, Offered?.CurDay);
        _host.StepSeconds(2f);                      // no answer: the window is closed

        // Setting the flag and loading the map again stands for a restart; the stored progress
        // stays in place. Three hours later is still 14 March, so the same day is due.
        GameSetting.isStartGame = true;
        _host.Now = Today.AddHours(3);
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.StepSeconds(1f);
        Assert.Equal(day, Offered?.CurDay);
        // Neither showing the popup nor leaving it unanswered may pay anything.
        Assert.Equal(0, GameConstan.GetCoins() + GameConstan.GetGems());
    }

    [Fact]
    public void Claimed_today_and_restarted_the_same_day_offers_nothing_and_next_day_offers_day_2()
    {
        OpenMap(Today);
        Assert.True(_host.Tap(Daily + "/GetIt"));
        _host.StepSeconds(1.5f);

        GameSetting.isStartGame = true;
        // 15:00 is still the date of the claim, so nothing is due. The next visit is one date
        // later and day 2 follows.
        _host.Now = Today.AddHours(5);
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.StepSeconds(1f);
        Assert.Null(Offered);

        GameSetting.isStartGame = true;
        _host.Now = Today.AddDays(1);
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.StepSeconds(1f);
        Assert.Equal(2, Offered?.CurDay);
    }
}
