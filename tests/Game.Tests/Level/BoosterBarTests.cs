/*
 * Exercises the booster bar in a loaded kitchen scene, mostly by tapping objects through their
 * scene paths. Each test builds its own EndScreens, whose optional callback writes PlayerPrefs
 * before the level is prepared and the scene loaded, so a special stock or gem count has to be set
 * there. The effects are then read from shared static state, the stock in GameData and the flags
 * in GameSetting, and from the chef, the clocks and the popup. Where a test sets no stock, its
 * numbers start from 3.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

/// <summary>The in-level booster bar of a real kitchen: availability, stock labels, the three effects and the popup that sells one.</summary>
public sealed class BoosterBarTests
{
    private const string Bar = "/UI/Topbar/Boosts/";

    private static string Path(EndScreens k, string name) => k.Scene + Bar + name;

    /// <summary>
    /// Read afresh on each use, so no bar of an earlier scene is kept. It needs a kitchen to be
    /// loaded first.
    /// </summary>
    private static BoostInGame Boosts => BoostInGame.Instance!;

    private static InfoBoost Info(EndScreens k) => k.Host.Get(k.Scene + "/UI/InfoBoostLayer/InfoBoost").GetComponent<InfoBoost>()!;

    /// <summary>
    /// The Seafood rows sit where the set of boosters grows. At level 4, for example, Boost1,
    /// Boost2 and Locked3 show, while Locked1, Locked2 and Boost3 are hidden.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false, false)]
    [InlineData(1, 3, true, false, false)]
    [InlineData(1, 4, true, true, false)]
    [InlineData(1, 7, true, true, true)]
    [InlineData(2, 1, true, true, true)]      // BBQ: all three from the first level
    public void Seafood_offers_each_booster_from_its_level_and_BBQ_from_the_first(int restaurant, int level, bool speed, bool patience, bool fast)
    {
        using var k = new EndScreens(restaurant, level);
        k.Host.Step();
        bool[] shown = { speed, patience, fast };
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(shown[i], k.Host.Get(Path(k, "Boost" + (i + 1))).ActiveSelf);
            Assert.Equal(!shown[i], k.Host.Get(Path(k, "Locked" + (i + 1))).ActiveSelf);
        }
    }

    [Fact]
    public void The_labels_show_the_stock_and_a_plus_when_none_is_left()
    {
        // Level 8 lies past the last unlock at level 7, so all three labels are in use and only
        // patience is emptied.
        using var k = new EndScreens(1, 8, () => PlayerPrefs.SetInt(Keys.BoostPatience, 0));
        k.Host.Step();
        Assert.Equal(("3", "+", "3"), (Boosts.txtNumBoost1!.Value, Boosts.txtNumBoost2!.Value, Boosts.txtNumBoost3!.Value));
    }

    [Fact]
    public void Speed_makes_the_chef_walk_at_seventy_percent_once_per_level()
    {
        using var k = new EndScreens(1, 8);
        k.Host.Step();
        float step = ManageWaymove.TimeWalkChar;
        Assert.True(k.Host.Tap(Path(k, "Boost1")));

        Assert.True(GameSetting.isSpeedFast);
        Assert.Equal(2, GameData.boostSpeed);
        // Despite its name, _speedChar holds the time of one step: 0.7 of it means a faster chef.
        // The walker's own StepTime must change with it, or the chef would go on at the old pace.
        Assert.Equal(step * 0.7f, MainChar.Instance!._speedChar, 4);
        Assert.Equal(step * 0.7f, MainChar.Instance.GetComponent<PathWalker>()!.StepTime, 4);
        Assert.True(k.Host.Get(Path(k, "Boost1/Check")).ActiveSelf);
        Assert.False(k.Host.Get(Path(k, "Boost1/Count")).ActiveSelf);
        Assert.Equal("BoostGP/speedLock", Boosts.LstItemBoost[0].Sprite?.Path);

        // The second try goes through the button and then straight to the handler. Were either
        // counted, the stock would drop to 1 and the step time to 0.49 of the start.
        k.Host.Tap(Path(k, "Boost1"));
        Boosts.UsingBoost1();
        Assert.Equal(2, GameData.boostSpeed);
        Assert.Equal(step * 0.7f, MainChar.Instance._speedChar, 4);
    }

    [Fact]
    public void Fast_cooking_finishes_what_is_on_the_fire_and_what_goes_on_later_once_per_level()
    {
        using var k = new EndScreens(1, 8);
        var pan = k.Host.Get(k.Scene + "/Counter/LobsterPan1/Clock0").GetComponent<ClockManage>()!;
        Assert.True(k.Host.Tap(k.Scene + "/Counter/RawLobster"));
        k.Host.StepSeconds(2.5f);
        Assert.True(pan.GameObject.ActiveSelf, "the lobster is on the pan");
        // The cooking time must start above the short one, or the equality after the tap would
        // prove nothing.
        Assert.True(pan.TimeCook > ClockManage.ShortCookTime);

        Assert.True(k.Host.Tap(Path(k, "Boost3")));
        Assert.True(GameSetting.isBoostCookFast);
        Assert.Equal(ClockManage.ShortCookTime, pan.TimeCook);
        Assert.Equal(2, GameData.boostFastcook);
        Assert.Equal("BoostGP/cookfastlock", Boosts.LstItemBoost[2].Sprite?.Path);
        k.Host.StepSeconds(0.5f);
        Assert.True(pan.isComplete);

        pan.GetFood();
        // Switching the clock's object on again starts a new round, which must pick up the short
        // time from the boost already in force, without another tap.
        pan.GameObject.SetActive(true);                   // the next lobster on the pan
        Assert.Equal(ClockManage.ShortCookTime, pan.TimeCook);

        Boosts.UsingBoost3();
        Assert.Equal(2, GameData.boostFastcook);
    }

    [Fact]
    public void Patience_refills_every_seated_customer_as_often_as_the_stock_lasts()
    {
        using var k = new EndScreens(1, 8, () => PlayerPrefs.SetInt(Keys.BoostPatience, 2));
        // Long enough for customers to sit down and lose over a tenth of their patience, so that a
        // refill can be seen.
        k.Host.StepSeconds(25f);
        // ToList fixes the group here, so the later checks look at the same customers even if
        // others come in.
        var seated = GameSetting.LstCusCreate.OfType<CusObject>().Where(c => c.StateMove).ToList();
        Assert.NotEmpty(seated);
        Assert.All(seated, c => Assert.True(c.ObjStatus!._timeLest!.Fill < 0.9f));

        // Starting from 2, the first tap leaves 1 and the second 0. The 5 seconds between them let
        // patience drain again, so the second refill has something to do.
        for (int left = 1; left >= 0; left--)
        {
            Assert.True(k.Host.Tap(Path(k, "Boost2")));
            Assert.Equal(left, GameData.boostPatience);
            Assert.All(seated, c => Assert.Equal(1f, c.ObjStatus!._timeLest!.Fill, 2));
            k.Host.StepSeconds(5f);
        }
        Assert.Equal("+", Boosts.txtNumBoost2!.Value);
        Assert.True(GameSetting.isBoostPatience);
        Assert.False(Info(k).IsOpen);

        Assert.True(k.Host.Tap(Path(k, "Boost2")));        // none left: the popup that sells it
        k.Host.StepSeconds(1f);
        Assert.True(Info(k).IsOpen);
        Assert.Equal("Patience", Info(k).txtBoostName!.Value);
        Assert.Equal("Give back patience to All customers.", Info(k).txtContent!.Value);
        Assert.Equal("BoostGP/patience", Info(k).ImgBoost!.Sprite?.Path);
        Assert.True(GameSetting.isOnPauseGame);              // the level waits behind it
    }

    // The popup sells 1 for 5 gems or 3 for 12 gems and uses the first at once.
    [Theory]
    [InlineData("BuyOne", 5, 0, 0, true)]
    [InlineData("BuyThree", 12, 0, 2, true)]
    [InlineData("BuyThree", 20, 8, 2, true)]
    [InlineData("BuyOne", 4, 4, 0, false)]
    [InlineData("BuyThree", 11, 11, 0, false)]
    public void The_information_popup_sells_a_booster_and_uses_it_at_once(string button, int gems, int gemsAfter, int stockAfter, bool bought)
    {
        using var k = new EndScreens(1, 8, () =>
        {
            PlayerPrefs.SetInt(Keys.BoostSpeed, 0);
            PlayerPrefs.SetInt(Keys.PlayerGems, gems);
        });
        k.Host.Step();
        Assert.True(k.Host.Tap(Path(k, "Boost1")));
        k.Host.StepSeconds(1f);
        Assert.True(Info(k).IsOpen);
        Assert.Equal("Speed", Info(k).txtBoostName!.Value);

        Assert.True(k.Host.Tap(k.Scene + "/UI/InfoBoostLayer/InfoBoost/" + button));
        // With 20 gems, BuyThree leaves 20 - 12 = 8 gems and a stock of 0 + 3 - 1 = 2. With 11
        // gems nothing changes and the popup stays open.
        Assert.Equal(gemsAfter, GameConstan.GetGems());
        Assert.Equal(stockAfter, GameData.boostSpeed);
        Assert.Equal(bought, GameSetting.isSpeedFast);
        Assert.Equal(!bought, Info(k).IsOpen);
        if (bought) Assert.Equal(ManageWaymove.TimeWalkChar * 0.7f, MainChar.Instance!._speedChar, 4);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("Esc")]
    public void While_the_information_popup_is_open_the_level_waits_and_closing_it_buys_nothing_and_lets_it_go_on(string how)
    {
        using var k = new EndScreens(1, 8, () => PlayerPrefs.SetInt(Keys.BoostCookfast, 0));
        // CUS_NUM holds seconds only on a clock level, so this guards the meaning of the
        // comparison below.
        Assert.Equal(LevelLimit.Seconds, LevelType.Current.Limit);
        k.Host.StepSeconds(2f);
        Assert.True(k.Host.Tap(Path(k, "Boost3")));
        k.Host.StepSeconds(1f);
        Assert.True(Info(k).IsOpen);
        Assert.True(GameSetting.isOnPauseGame);
        // Taken once the popup is open, because the clock still ran before that.
        int secondsLeft = GameSetting.CUS_NUM;
        k.Host.StepSeconds(5f);                                  // reading the prices costs no time
        Assert.Equal(secondsLeft, GameSetting.CUS_NUM);
        if (how == "Esc") k.Host.Back();
        else Assert.True(k.Host.Tap(k.Scene + "/UI/InfoBoostLayer/InfoBoost/Close"));
        k.Host.StepSeconds(0.5f);
        Assert.False(Info(k).GameObject.ActiveSelf);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.False(GameSetting.isBoostCookFast);
        Assert.Equal(0, GameData.boostFastcook);
    }

    [Fact]
    public void A_locked_booster_tells_its_level()
    {
        // Level 5 lies between the unlocks at 4 and 7, so only the third slot is locked.
        using var k = new EndScreens(1, 5);
        k.Host.Step();
        Assert.True(k.Host.Tap(Path(k, "Locked3")));
        Assert.True(Boosts.unlockHint!.IsShowing);
        Assert.Equal("Unlock level 7", Boosts.unlockHint.txtComment!.Value);
        // The stock of 3 is there even while the booster is locked, and tapping the lock must not
        // spend it.
        Assert.Equal(3, GameData.boostFastcook);
    }

    [Fact]
    public void Once_the_level_has_ended_the_boosters_take_nothing_and_their_popup_gives_way()
    {
        using var k = new EndScreens(1, 8, () => PlayerPrefs.SetInt(Keys.BoostSpeed, 0));
        k.Host.Step();
        Assert.True(k.Host.Tap(Path(k, "Boost1")));
        k.Host.StepSeconds(1f);
        Assert.True(Info(k).IsOpen);

        k.EndOnly(GameSetting.Star1);                              // a win: the banner is on its way
        k.Host.StepSeconds(0.5f);
        Assert.False(Info(k).IsOpen);
        // Called directly, so it is the handlers themselves that must refuse after the end,
        // whatever the buttons do.
        Boosts.UsingBoost2();
        Boosts.UsingBoost3();
        Assert.Equal((3, 3), (GameData.boostPatience, GameData.boostFastcook));
        Assert.False(GameSetting.isBoostCookFast);
    }
}
