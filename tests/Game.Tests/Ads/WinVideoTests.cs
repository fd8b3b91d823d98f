/*
 * Plays the win popup's offer to pay a level's coins a second time. Win ends a level with a given
 * amount and lets the popup settle; the watch button then starts the sponsor break, a completed
 * break opens the coin box, and the box pays after its own animation and delay. Some tests call
 * ShowRewardVideo to open the box without a break. Internet.Check is static, so it is saved and
 * put back around each test.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Ads;

/// <summary>The win popup's video button: the level's coins a second time through the coin box, after a break watched to the end.</summary>
public sealed class WinVideoTests : IDisposable
{
    private readonly IInternetCheck _internet = Internet.Check;

    public void Dispose() => Internet.Check = _internet;

    private static string Watch(EndScreens k) => k.WinPath + "/Watch";
    private static string Break(EndScreens k) => k.Scene + "/SponsorBreak";
    private static string Box(EndScreens k) => k.WinPath + "/RewardBox";

    /// <summary>
    /// After this second the level's own coins are already paid, so a balance read by the caller is
    /// a baseline for the video's payment alone.
    /// </summary>
    private static GameWin Win(EndScreens k, int coins)
    {
        var win = k.WinWith(coins);
        k.Host.StepSeconds(1f);
        return win;
    }

    [Fact]
    public void A_break_watched_to_the_end_pays_the_level_coins_again_once_and_the_label_counts_to_twice()
    {
        using var k = new EndScreens(1, 3, () => PlayerPrefs.SetInt(Keys.PlayerCoins, 7));
        var win = Win(k, 80);
        Assert.Equal(87, GameConstan.GetCoins());
        Assert.True(win.btnWatchAds!.Interactable);

        Assert.True(k.Host.Tap(Watch(k)));
        Assert.Equal(AdPlacement.WinCoins, GameSetting.IDWatchAds);
        // The extra 0.2 seconds carry the clock past the end of the break but not as far as the
        // box's payment, so the box can be seen open.
        k.Host.StepSeconds(SponsorBreakClip.Seconds + SponsorBreakClip.EndHoldSeconds + 0.2f);
        Assert.Null(k.Host.Find(Break(k)));
        Assert.True(k.Host.Get(Box(k)).ActiveSelf);
        Assert.Equal("+80", k.Label(Box(k) + "/Amount"));
        Assert.False(win.btnWatchAds.Interactable);
        Assert.Equal(GameWin.WatchUsedPicture, win.imgWatch!.Sprite!.Path);

        k.Host.StepSeconds(GameConstan.timeStart + GameConstan.timeStart2 + RandomRewardBonus.PayDelay + 0.2f);
        Assert.False(k.Host.Get(Box(k)).ActiveSelf);
        // 7 stored + 80 for the level + 80 from the box = 167. The label below shows only what the
        // level earned, 80 + 80 = 160, without the 7.
        Assert.Equal(167, GameConstan.GetCoins());
        k.Host.StepSeconds(1f);
        Assert.Equal("+160", win.txtEarn!.Value);

        Assert.False(k.Host.Tap(Watch(k)) && k.Host.Find(Break(k)) != null, "the button is spent");
        // Continuing pays a box that is still open, so this makes sure that a box already paid is
        // not paid again.
        k.Host.Tap(k.WinPath + "/Continue");
        Assert.Equal(167, GameConstan.GetCoins());
    }

    [Fact]
    public void A_break_closed_early_pays_nothing_and_leaves_the_button_for_another_try()
    {
        using var k = new EndScreens(1, 3);
        var win = Win(k, 80);
        int coins = GameConstan.GetCoins();
        k.Host.Tap(Watch(k));
        k.Host.StepSeconds(2f);
        Assert.True(k.Host.Tap(Break(k) + "/Close"));
        k.Host.StepSeconds(2f);
        Assert.Equal(coins, GameConstan.GetCoins());
        Assert.False(k.Host.Get(Box(k)).ActiveSelf);
        Assert.True(win.btnWatchAds!.Interactable);
    }

    [Fact]
    public void Esc_during_the_break_closes_the_break_unpaid_and_leaves_the_win_popup_open()
    {
        using var k = new EndScreens(1, 3);
        var win = Win(k, 80);
        int coins = GameConstan.GetCoins();
        k.Host.Tap(Watch(k));
        k.Host.StepSeconds(1f);
        // Back must reach only the topmost layer: one press closes the break, and the popup needs
        // another.
        k.Host.Back();
        k.Host.StepSeconds(1f);
        Assert.Null(k.Host.Find(Break(k)));
        Assert.True(win.popup!.IsOpen, "Esc went to the break, not to the popup under it");
        Assert.Equal(coins, GameConstan.GetCoins());
        Assert.True(win.btnWatchAds!.Interactable);
    }

    [Fact]
    public void Continuing_while_the_box_is_open_still_pays_it()
    {
        using var k = new EndScreens(1, 3);
        Win(k, 80);
        int coins = GameConstan.GetCoins();
        // Opens the box as a completed video would, without playing a break first.
        k.Win.ShowRewardVideo();
        k.Host.Step();
        k.Host.Back();                                      // Esc continues with the box still up
        // The box was closed before its delay ran out, yet its coins must arrive, and once only:
        // the total is 80 higher, not 160.
        k.Host.StepSeconds(1f);
        Assert.Equal(coins + 80, GameConstan.GetCoins());
    }

    [Fact]
    public void A_box_of_no_coins_shows_plus_zero_and_pays_nothing()
    {
        using var k = new EndScreens(1, 3);
        Win(k, 80);
        int coins = GameConstan.GetCoins();
        // The box takes its amount from Current_Coins when it opens, so clearing it after the win
        // gives a box of zero while the 80 already paid stay in the balance.
        GameSetting.Current_Coins = 0;
        k.Win.ShowRewardVideo();
        k.Host.Step();
        Assert.Equal("+0", k.Label(Box(k) + "/Amount"));
        k.Host.StepSeconds(2f);
        Assert.Equal(coins, GameConstan.GetCoins());
    }

    [Fact]
    public void Offline_the_video_button_shows_the_notice_over_the_kitchen()
    {
        Internet.Check = new LocalInternetCheck { Offline = true };
        using var k = new EndScreens(1, 3);
        Win(k, 80);
        Assert.True(k.Host.Tap(Watch(k)));
        k.Host.StepSeconds(1f);
        Assert.True(k.Host.Get(k.Scene + "/NoInternet/NoConnection").GetComponent<Popup>()!.IsOpen);
        // The notice must come in place of the break, not on top of one that has started.
        Assert.Null(k.Host.Find(Break(k)));
    }
}
