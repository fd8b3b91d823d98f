/*
 * Follows an upgrade from the popup where it is offered, through the purchase, into the next
 * level. LevelPopup prepares a map with a level popup open, while EndScreens supplies the popups
 * at the end of a kitchen level. Tests of the next level buy on the map, close the screen, press
 * Play and wait for the loading screen before they examine the kitchen. CookingSeconds measures
 * the effect in game time instead of trusting the stored numbers.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;
using Sizzleton.Game.Tests.LevelMaps;

namespace Sizzleton.Game.Tests.Upgrades;

/// <summary>Where the upgrade screens open from (level popup, win and game-over popups) and what a purchase does to the next level.</summary>
public sealed class UpgradeRoutesTests
{
    /// <summary>
    /// Returns with the popup of the given level open. The caller owns the map and disposes of it.
    /// </summary>
    private static LevelMapHost LevelPopup(int restaurant, int level, int unlocked, int coins = 0, bool lessonsSeen = true)
    {
        var map = new LevelMapHost(restaurant, mapLessonsSeen: lessonsSeen);
        // Kitchen lessons are marked as seen in every case; the lessonsSeen parameter concerns
        // only those of the map.
        Kitchen.LessonsSeen.Mark();
        PlayerPrefs.SetInt(Keys.Levels(restaurant), unlocked);
        PlayerPrefs.SetInt(Keys.PlayerCoins, coins);
        // Progress and coins are stored before the map loads, so that it opens with them and the
        // level can be tapped.
        map.Load();
        Assert.True(map.TapLevel(level));
        Assert.True(map.PopupOpen);
        return map;
    }

    /// <summary>
    /// Levels 2 and 3 stand on either side of the Seafood threshold, while BBQ is tried at its
    /// lowest level.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(1, 3, true)]
    [InlineData(2, 1, true)]
    public void The_level_popup_offers_upgrades_in_Seafood_from_level_3_and_always_in_BBQ(int restaurant, int level, bool offered)
    {
        using var map = LevelPopup(restaurant, level, 40, lessonsSeen: false);   // a first upgrade shows the button on any level
        Assert.Equal(offered, map.Host.Get(LevelMapHost.Screen + "/Upgrade").ActiveSelf);
    }

    [Fact]
    public void A_BBQ_purchase_from_the_level_popup_sets_the_grill_stores_its_values_and_closing_returns_to_the_popup()
    {
        using var map = LevelPopup(MapManage.BBQ, 5, 40, coins: 1000);
        const string Screen = "Scene2/UIUpgradeRes2Layer/UIUpgradeRes2";
        Assert.True(map.Host.Tap(LevelMapHost.Screen + "/Upgrade"));
        map.Host.StepSeconds(1f);
        Assert.Equal(("Steak Grill", "300"), (map.Label(Screen + "/Item2/Name"), map.Label(Screen + "/Item2/Upgrade/Price/Value")));
        // The button in the row only opens the info card, which still shows the old values; the
        // card's own button pays.
        Assert.True(map.Host.Tap(Screen + "/Item2/Upgrade"));
        map.Host.StepSeconds(1f);
        Assert.Equal(("7s", "6s", "6s", "8s"), (map.Label(Screen + "/ItemInfo/Card/Option1/Current"), map.Label(Screen + "/ItemInfo/Card/Option1/Upgrade"),
            map.Label(Screen + "/ItemInfo/Card/Option2/Current"), map.Label(Screen + "/ItemInfo/Card/Option2/Upgrade")));
        Assert.True(map.Host.Tap(Screen + "/ItemInfo/Card/Upgrade"));
        map.Host.StepSeconds(1f);

        // 1000 − 300: tapping twice on the way to the purchase must charge only once.
        Assert.Equal(700, GameConstan.GetCoins());
        Assert.Equal((2, 2), (GameSetting.BBQBittetGill_Up, PlayerPrefs.GetInt(Keys.BBQBittetGill_Up, 0)));
        // Both times belong to the single rank bought: steak is done after 6 s instead of 7 and
        // burns after 8 instead of 6.
        Assert.Equal((6f, 8f), (ManageWaymove.BBQTimeCookBittet, ManageWaymove.BBQTimeBurntBittet));
        Assert.Equal((6f, 8f), (PlayerPrefs.GetFloat(Keys.BBQTimeCookBittet, 0f), PlayerPrefs.GetFloat(Keys.BBQTimeBurntBittet, 0f)));
        // The row behind the card must be refreshed as well and now ask the price of the next
        // rank.
        Assert.Equal("900", map.Label(Screen + "/Item2/Upgrade/Price/Value"));
        Assert.True(map.Host.Tap(Screen + "/Close"));
        map.Host.StepSeconds(1f);
        Assert.False(map.Host.Get(Screen).ActiveSelf);
        Assert.True(map.PopupOpen);
    }

    /// <summary>Game seconds from the raw lobster going on the pan to the lobster being done.</summary>
    private static float CookingSeconds(GameHost host)
    {
        // The clock belongs to the first pan, which is there with or without the upgrade, so both
        // cases measure the same place.
        var pan = host.Get("Scene3/Counter/LobsterPan1/Clock0").GetComponent<ClockManage>()!;
        Assert.True(host.Tap("Scene3/Counter/RawLobster"));
        // The raw lobster needs a while to reach the pan, and the clock turning active marks its
        // arrival. That travel time is not counted, and after 600 frames the wait is given up.
        int frames = 0;
        while (!pan.GameObject.ActiveSelf && frames++ < 600) host.Step();
        Assert.True(pan.GameObject.ActiveSelf, "the lobster went on the pan");
        float seconds = 0f;
        // The limit of 20 s ends the wait if cooking never completes; the value returned is then
        // far from either expected time and the caller's check fails.
        while (!pan.isComplete && seconds < 20f)
        {
            host.Step();
            seconds += host.FrameTime;
        }
        return seconds;
    }

    /// <summary>
    /// The case without a purchase is the control: it shows that 6 s is the starting time and that
    /// the 5 s come from the upgrade.
    /// </summary>
    [Theory]
    [InlineData(false, 6f)]
    [InlineData(true, 5f)]
    public void A_level_played_after_buying_the_lobster_pan_cooks_in_the_new_time(bool buy, float expected)
    {
        using var map = LevelPopup(MapManage.Seafood, 8, 40, coins: 1000);
        const string Screen = "Scene2/UIUpgradeRes1Layer/UIUpgradeRes1";
        if (buy)
        {
            Assert.True(map.Host.Tap(LevelMapHost.Screen + "/Upgrade"));
            map.Host.StepSeconds(1f);
            Assert.True(map.Host.Tap(Screen + "/Item2/Upgrade"));
            map.Host.StepSeconds(1f);
            Assert.True(map.Host.Tap(Screen + "/ItemInfo/Card/Upgrade"));
            map.Host.StepSeconds(1f);
            Assert.True(map.Host.Tap(Screen + "/Close"));
            map.Host.StepSeconds(1f);
        }
        Assert.True(map.Host.Tap(LevelMapHost.Screen + "/Play"));
        // Covers the whole run of the loading screen, including the switch to the kitchen.
        map.Host.StepSeconds(2.5f);
        Assert.Equal(GameConstan.IDSceneSeafood, SceneManager.ActiveSceneIndex);
        Assert.Equal(buy ? 2 : 1, GameSetting.PanLobster_Up);
        Assert.Equal(buy, map.Host.Get("Scene3/Counter/LobsterPan2").GetComponent<Image>()!.RaycastTarget);   // the second pan comes with rank 2
        // Compared to one decimal place, because time is added up in whole frames and rarely lands
        // exactly on the second.
        Assert.Equal(expected, CookingSeconds(map.Host), 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_level_popups_open_the_kitchens_screen_over_them_and_closing_returns_to_them(bool won)
    {
        using var k = new EndScreens(MapManage.Seafood, 8);
        string popup;
        if (won)
        {
            // Reaching the third star threshold wins the level, whereas ending it with 0 loses it.
            // The lost case steps a further second here so that its popup is up before the button
            // is tapped.
            k.WinWith(GameSetting.Star3);
            popup = k.WinPath;
        }
        else
        {
            k.EndWith(0);
            k.Host.StepSeconds(1f);
            popup = k.LosePath;
        }
        const string Screen = "Scene3/UI/UIUpgradeRes1Layer/UIUpgradeRes1";
        Assert.True(k.Host.Tap(popup + "/Upgrade"));
        k.Host.StepSeconds(1f);
        Assert.True(k.Host.Get(Screen).GetComponent<Popup>()!.IsOpen);
        Assert.True(k.Host.Tap(Screen + "/Close"));
        k.Host.StepSeconds(1f);
        Assert.False(k.Host.Get(Screen).ActiveSelf);
        // The end popup has to stay open beneath the upgrade screen, so closing that screen leaves
        // the player with the same choices as before.
        Assert.True(k.Host.Get(popup).GetComponent<Popup>()!.IsOpen);
        Assert.Equal(GameConstan.IDSceneSeafood, k.Host.Runtime.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void The_next_BBQ_level_draws_brews_and_prices_by_the_ranks_just_bought()
    {
        using var map = LevelPopup(MapManage.BBQ, 9, 40, coins: 2000);
        const string Screen = "Scene2/UIUpgradeRes2Layer/UIUpgradeRes2";
        Assert.True(map.Host.Tap(LevelMapHost.Screen + "/Upgrade"));
        map.Host.StepSeconds(1f);
        // Buys one of each kind of upgrade, so that the checks below can cover picture, brewing
        // and price in one level.
        foreach (int item in new[] { 1, 2, 5 })   // wine machine, steak grill, steak
        {
            Assert.True(map.Host.Tap(Screen + "/Item" + item + "/Upgrade"));
            map.Host.StepSeconds(1f);
            Assert.True(map.Host.Tap(Screen + "/ItemInfo/Card/Upgrade"));
            map.Host.StepSeconds(1f);
        }
        // The three first upgrades cost 750 together, which leaves 1250.
        Assert.Equal(2000 - 200 - 300 - 250, GameConstan.GetCoins());
        Assert.True(map.Host.Tap(Screen + "/Close"));
        map.Host.StepSeconds(1f);
        Assert.True(map.Host.Tap(LevelMapHost.Screen + "/Play"));
        map.Host.StepSeconds(2.5f);
        Assert.Equal(GameConstan.IDSceneBBQ, SceneManager.ActiveSceneIndex);

        var manage = GameManage.Current!;
        // The folder in the picture's path carries the rank, so Up2 shows that the station was
        // drawn for the new one.
        Assert.Equal("BBQ/Up2/BittetGill", manage.Station(BbqPlan.SteakGrill)!.GetComponent<Image>()!.Sprite?.Path);
        var wine = manage.Station(BbqPlan.WineMachine)!._Clock!;
        Assert.Equal(4f, ManageWaymove.BBQTimeCookWine);
        // Two cups take 8 s, which leaves one second to spare.
        map.Host.StepSeconds(9f);                                       // two cups of 4 s each
        // Each active slot is a finished cup, and rank 2 of the machine has to fill two without a
        // tap.
        Assert.Equal(2, wine.FriedFood.Count(slot => slot.ActiveSelf));
        Assert.Equal("BBQ/Up2/Bittet2", DishCatalog.Picture(MapManage.BBQ, BbqDish.Steak));
        // The dish's price follows the steak's own rank, not that of the grill it is cooked on,
        // which is why the steak was bought separately.
        Assert.Equal(15, DishCatalog.Price(MapManage.BBQ, BbqDish.Steak));
    }
}
