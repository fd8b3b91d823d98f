/*
 * Drives real kitchen levels through EndScreens and checks what an ending does to the hearts, the
 * gems and the refill clock kept in PlayerPrefs. A test seeds its prefs in the callback given to
 * EndScreens, taps popups by their scene path, steps the host so that they can open or close, then
 * reads the counts back. With no seed the tests start from 5 hearts. Outcomes records what the
 * static UIGamplay.LevelEnded event reports, so a test can also prove that a level ended exactly
 * once.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

/// <summary>What a level costs in hearts: leaving it from the pause popup, a retry with none left, and a win that stays a win.</summary>
public sealed class HeartCostTests
{
    /// <summary>
    /// These paths are relative to the scene: Open and Tap put k.Scene in front. k.LosePath is
    /// passed to the host as it is, so it must not go through those two helpers.
    /// </summary>
    private const string Pause = "/UI/PauseLayer/GamePause";
    private const string BackMap = "/UI/BackMapLayer/WarningBackMap";
    private const string Reply = "/UI/ReplyLayer/WarningReply";

    /// <summary>
    /// Reads the popup's own active flag, not that of its parent layers.
    /// </summary>
    private static bool Open(EndScreens k, string path) => k.Host.Get(k.Scene + path).ActiveSelf;

    /// <summary>
    /// Steps the host by settle seconds even when the tap missed, so the caller has to assert the
    /// result. Tests that compare a value with the moment of the tap call k.Host.Tap directly,
    /// because the steps here would let time pass first.
    /// </summary>
    private static bool Tap(EndScreens k, string path, float settle = 1f)
    {
        bool hit = k.Host.Tap(k.Scene + path);
        k.Host.StepSeconds(settle);
        return hit;
    }

    /// <summary>
    /// Collects the outcome lines reported while play runs. The event is static, so the finally
    /// block matters: without it a failed assertion inside play would leave this handler subscribed
    /// during later tests.
    /// </summary>
    private static List<string> Outcomes(Action play)
    {
        var seen = new List<string>();
        UIGamplay.LevelEnded += seen.Add;
        try { play(); }
        finally { UIGamplay.LevelEnded -= seen.Add; }
        return seen;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Leaving_from_the_pause_popup_asks_first_then_takes_a_heart_and_starts_the_refill_clock(int restaurant)
    {
        using var k = new EndScreens(restaurant, 7);
        Assert.True(Tap(k, "/UI/Topbar/Pause"));
        Assert.True(Tap(k, Pause + "/Leave"));
        Assert.True(Open(k, BackMap));
        Assert.Equal("Level 7", k.Label(k.Scene + BackMap + "/Ribbon/Text"));

        // Staying has to cost nothing by either route, the No button or Esc, so the count is still
        // 5 after both and the single heart is taken only by Yes.
        Assert.True(Tap(k, BackMap + "/No", 0.5f));                 // stay: still paused under the pause popup
        Assert.False(Open(k, BackMap));
        Assert.True(Open(k, Pause));
        Assert.True(GameSetting.isOnPauseGame);
        Assert.Equal(5, GameConstan.GetHeart());
        Assert.True(Tap(k, Pause + "/Leave"));
        k.Host.Back();                                              // Esc stays as well
        k.Host.StepSeconds(0.5f);
        Assert.False(Open(k, BackMap));
        Assert.Equal(5, GameConstan.GetHeart());

        Assert.True(Tap(k, Pause + "/Leave"));
        DateTime left = default;
        var outcomes = Outcomes(() =>
        {
            // Read just before the tap, with no step between, because the stored refill clock must
            // equal the text of this very moment.
            left = k.Host.Now;
            Assert.True(k.Host.Tap(k.Scene + BackMap + "/Yes"));
        });
        // Assert.Single fails on no report as well as on two, and hands back the one line for the
        // text check.
        Assert.Contains("left by the player", Assert.Single(outcomes));
        Assert.Equal(4, GameConstan.GetHeart());
        Assert.Equal(GameConstan.DateText(left), PlayerPrefs.GetString(Keys.TimeHeartBar), StringComparer.Ordinal);
        Assert.False(GameManage.Current!.IsCountdownRunning);
        k.Host.StepSeconds(2.5f);                                   // through the loading screen
        Assert.Equal(GameConstan.IDSceneMapLevel, k.Host.Runtime.Scenes.ActiveSceneIndex);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.Equal(4, GameConstan.GetHeart());                    // the map opened on the same count
    }

    // hearts before (a refill clock from 09:40 beside them) | hearts after, the clock kept
    [Theory]
    [InlineData(3, 2, true)]          // a running clock is not restarted
    [InlineData(0, 0, true)]          // with no heart left, leaving costs nothing more
    [InlineData(5, 4, false)]         // a clock left beside a full count counts nothing: a new one starts
    public void Leaving_takes_one_heart_at_most_and_keeps_a_running_clock(int hearts, int after, bool kept)
    {
        const string old = "03/14/2026 09:40:00";
        using var k = new EndScreens(1, 2, () =>
        {
            PlayerPrefs.SetInt(Keys.PlayerHeart, hearts);
            PlayerPrefs.SetString(Keys.TimeHeartBar, old);
        });
        k.Router.ReturnScene = null;
        Tap(k, "/UI/Topbar/Pause");
        Tap(k, Pause + "/Leave");
        // The time is taken before the tap and nothing steps afterwards, so the row with 5 hearts
        // can expect exactly this text as its new clock. The rows with 3 and 0 hearts expect the
        // seeded text unchanged.
        var now = k.Host.Now;
        Assert.True(k.Host.Tap(k.Scene + BackMap + "/Yes"));
        Assert.Equal(after, GameConstan.GetHeart());
        Assert.Equal(kept ? old : GameConstan.DateText(now), PlayerPrefs.GetString(Keys.TimeHeartBar));
    }

    [Fact]
    public void The_lose_popup_says_what_the_attempt_cost()
    {
        // Ending with 0 loses the level, which takes one of the 4 seeded hearts, so the popup has
        // to say 3.
        using var k = new EndScreens(1, 1, () => PlayerPrefs.SetInt(Keys.PlayerHeart, 4));
        k.EndWith(0);
        k.Host.StepSeconds(1f);
        Assert.Equal("You lost a heart: 3 left", k.Label(k.LosePath + "/Heart/Text"));
    }

    [Fact]
    public void A_retry_with_no_heart_and_twelve_gems_buys_one_for_five_and_the_level_starts_again()
    {
        // One heart is seeded so that the loss itself brings the count to 0, the state in which
        // Retry opens the purchase popup instead of restarting at once.
        using var k = new EndScreens(1, 1, () =>
        {
            PlayerPrefs.SetInt(Keys.PlayerHeart, 1);
            PlayerPrefs.SetInt(Keys.PlayerGems, 12);
        });
        k.EndWith(0);
        k.Host.StepSeconds(1f);
        Assert.Equal(0, GameConstan.GetHeart());
        Assert.Equal("You lost your last heart", k.Label(k.LosePath + "/Heart/Text"));
        // Kept to compare after the reload: a different GameManage instance shows that the level
        // was really loaded again.
        var driver = GameManage.Current;

        Assert.True(k.Host.Tap(k.LosePath + "/Retry"));
        k.Host.StepSeconds(1f);
        Assert.True(Open(k, Reply));
        Assert.Equal("You have 12 gems", k.Label(k.Scene + Reply + "/Gems"));
        Assert.True(k.Host.Tap(k.Scene + Reply + "/Yes"));
        // Checked before any step, so the purchase is complete at the tap: 0 + 1 = 1 heart and 12
        // - 5 = 7 gems.
        Assert.Equal((1, 7), (GameConstan.GetHeart(), GameConstan.GetGems()));

        k.Host.StepSeconds(2.5f);                                   // the same level again, through the loading screen
        Assert.NotSame(driver, GameManage.Current);
        Assert.Equal((1, 1), (GameSetting.IDRestaurant, GameSetting.Num_Levels));
        Assert.False(GameSetting.isGameLost);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.True(GameManage.Current!.IsCountdownRunning);
        Assert.Equal(1, GameConstan.GetHeart());                    // starting the replay spends nothing
    }

    [Fact]
    public void Without_five_gems_the_retry_buys_nothing_and_no_goes_back_to_the_level_map()
    {
        using var k = new EndScreens(1, 1, () =>
        {
            // The loss again leaves 0 hearts, but 3 gems are below the price of 5. Yes must then
            // leave both counts alone, keep the popup open and show the hint.
            PlayerPrefs.SetInt(Keys.PlayerHeart, 1);
            PlayerPrefs.SetInt(Keys.PlayerGems, 3);
        });
        k.EndWith(0);
        k.Host.StepSeconds(1f);
        Assert.True(k.Host.Tap(k.LosePath + "/Retry"));
        k.Host.StepSeconds(1f);

        Assert.True(Tap(k, Reply + "/Yes", 0.5f));
        Assert.Equal((0, 3), (GameConstan.GetHeart(), GameConstan.GetGems()));
        Assert.True(Open(k, Reply));
        Assert.Equal(NoGems.Hint, k.Label(k.Scene + "/UI/GemsHint/Text"));

        Assert.True(Tap(k, Reply + "/No", 2.5f));
        Assert.False(GameSetting.isGameLost);
        Assert.Equal(GameConstan.IDSceneMapLevel, k.Host.Runtime.Scenes.ActiveSceneIndex);
        Assert.Equal((0, 3), (GameConstan.GetHeart(), GameConstan.GetGems()));
    }

    [Fact]
    public void A_pause_during_the_win_banner_changes_nothing()
    {
        using var k = new EndScreens(1, 1);
        // The whole banner is played inside Outcomes, so a second ending caused by the pause tap
        // or by Esc would break the Assert.Single below.
        var outcomes = Outcomes(() =>
        {
            k.EndWith(25);
            k.Host.StepSeconds(GameManage.WinBannerDelay + 0.3f);   // the banner is sliding in
            Assert.True(k.Host.Tap(k.Scene + "/UI/Topbar/Pause"));
            k.Host.StepSeconds(0.5f);
            Assert.False(Open(k, Pause));
            k.Host.Back();
            k.Host.StepSeconds(0.5f);
            Assert.False(Open(k, Pause));
            Assert.True(GameSetting.isOnPauseGame);             // the level stays stopped behind the banner
            // Long enough for the banner to finish its hold and for the win popup to open after
            // it.
            k.Host.StepSeconds(LevelComplete.HoldSeconds + 1.5f);
        });
        Assert.True(Open(k, "/UI/WinLayer/GameWin"));
        Assert.Contains("won", Assert.Single(outcomes));
        Assert.Equal(5, GameConstan.GetHeart());
        // A missing key is stricter than a full count: it shows that no refill clock was written
        // at any point of the win.
        Assert.False(PlayerPrefs.HasKey(Keys.TimeHeartBar));
    }
}
