/*
 * Plays whole detours of the game with the keyboard alone and checks what they leave behind in
 * gems, coins, hearts and open popups. Each test builds its own host, seeds the saved values it
 * depends on, then alternates KeyboardFocusTests.TabAndPress, which takes the path of a button,
 * with StepSeconds, which gives popups and scene loads time to finish before the next key. Each
 * ends by checking that PointerPresses is still zero, so a path that was secretly helped by a tap
 * fails.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;
using Sizzleton.Game.Tests.LevelMaps;

namespace Sizzleton.Game.Tests.Ui;

/// <summary>The roads off the main one, by Tab, Enter and Esc alone: a rescue offer, a lost level, the booster shop, an upgrade screen.</summary>
public sealed class KeyboardPathsTests
{
    [Fact]
    public void A_missed_goals_rescue_is_bought_by_keys_and_the_level_goes_on()
    {
        using var k = new EndScreens(1, 1, () =>
        {
            PlayerPrefs.SetInt(Keys.BoostNMC, 0);
            PlayerPrefs.SetInt(Keys.PlayerGems, 10);
        });
        // No scene to return to is set, so the level's end is judged on its own.
        k.Router.ReturnScene = null;
        k.EndOnly(0);
        k.Host.StepSeconds(1f);
        KeyboardFocusTests.TabAndPress(k.Host, k.NeedCusPath + "/Buy");
        k.Host.StepSeconds(1f);
        Assert.False(k.Host.Get(k.NeedCusPath).ActiveSelf, "the offer closed");
        Assert.False(GameManage.Current!._endGame);
        Assert.True(GameManage.Current.IsCountdownRunning, "the level goes on");
        // Only a drop below the seeded 10 is asked for, so the price may change without breaking
        // this test.
        Assert.True(GameConstan.GetGems() < 10);
        Assert.Equal(0, k.Host.PointerPresses);
    }

    [Fact]
    public void A_lost_level_is_given_up_at_its_rescue_offer_and_retried_by_keys()
    {
        using var k = new EndScreens(1, 5, () => PlayerPrefs.SetInt(Keys.BoostNMC, 0));
        // Kept so that the reload can be told by identity: a retry has to produce another
        // GameManage, not reset this one.
        var firstKitchen = GameManage.Current;
        k.EndOnly(0);
        k.Host.StepSeconds(1f);
        string offer = Popup.Top!.GameObject.Path;
        KeyboardFocusTests.TabAndPress(k.Host, offer + "/Close");
        k.Host.StepSeconds(1f);
        KeyboardFocusTests.TabAndPress(k.Host, Popup.Top!.GameObject.Path + "/Yes"); // "Give up? You will lose a heart."
        k.Host.StepSeconds(3f);
        Assert.True(k.Host.Get(k.LosePath).ActiveSelf, "the game-over popup opened");
        // Read after giving up, so the comparison at the end covers the retry alone: Retry itself
        // must not change the hearts.
        int hearts = GameConstan.GetHeart();

        KeyboardFocusTests.TabAndPress(k.Host, k.LosePath + "/Retry");
        // Waits in half seconds, at most 40 times or 20 seconds, through both the old kitchen and
        // the moment when there is no current one.
        for (int i = 0; i < 40 && (GameManage.Current == firstKitchen || GameManage.Current == null); i++) k.Host.StepSeconds(0.5f);
        Assert.NotSame(firstKitchen, GameManage.Current); // the kitchen loaded again for a new attempt
        Assert.Equal(5, GameSetting.Num_Levels);
        Assert.Equal(hearts, GameConstan.GetHeart());
        Assert.Equal(0, k.Host.PointerPresses);
    }

    [Fact]
    public void A_booster_pack_is_bought_in_the_shop_by_keys_and_Esc_closes_the_shop()
    {
        using var h = new GameHost();
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        PlayerPrefs.SetInt(Keys.PlayerGems, 1000);
        PlayerPrefs.SetInt(BoosterShop.Counter(1)!, 0);
        Sizzleton.Game.Tests.Kitchen.LessonsSeen.Mark();
        h.LoadScene(GameConstan.IDSceneWordMap);
        h.StepSeconds(1f);
        KeyboardFocusTests.TabAndPress(h, "Scene1/Shop");
        h.StepSeconds(1.5f);
        // Held on to because Popup.Top no longer gives the shop once Esc has closed it.
        var shop = Popup.Top!;
        KeyboardFocusTests.TabAndPress(h, shop.GameObject.Path + "/Slot1/Buy");
        h.StepSeconds(0.5f);
        Assert.True(PlayerPrefs.GetInt(BoosterShop.Counter(1)!) > 0, "the pack was bought");
        Assert.True(GameConstan.GetGems() < 1000);
        h.Back();
        h.StepSeconds(1f);
        Assert.False(shop.IsOpen);
        Assert.Equal(0, h.PointerPresses);
    }

    [Fact]
    public void An_upgrade_is_bought_from_the_level_popup_by_keys_and_Esc_goes_back_to_the_popup()
    {
        using var map = new LevelMapHost(MapManage.BBQ);
        Sizzleton.Game.Tests.Kitchen.LessonsSeen.Mark();
        PlayerPrefs.SetInt(Keys.Levels(MapManage.BBQ), 40);
        PlayerPrefs.SetInt(Keys.PlayerCoins, 1000);
        map.Load();
        var h = map.Host;
        KeyboardFocusTests.TabAndPress(h, LevelMapHost.Grid + "Level5");
        h.StepSeconds(1f);
        KeyboardFocusTests.TabAndPress(h, LevelMapHost.Screen + "/Upgrade");
        h.StepSeconds(1f);
        const string Screen = "Scene2/UIUpgradeRes2Layer/UIUpgradeRes2";
        KeyboardFocusTests.TabAndPress(h, Screen + "/Item2/Upgrade");
        h.StepSeconds(1f);
        KeyboardFocusTests.TabAndPress(h, Screen + "/ItemInfo/Card/Upgrade");
        h.StepSeconds(1f);
        // From the seeded 1000, so this upgrade costs 300.
        Assert.Equal(700, GameConstan.GetCoins());
        Assert.Equal(2, PlayerPrefs.GetInt(Keys.BBQBittetGill_Up, 0));

        // Stops as soon as the screen is gone: one Esc too many would go on to the level popup,
        // which must still be open below.
        for (int i = 0; i < 3 && h.Get(Screen).ActiveSelf; i++)
        {
            h.Back(); // the item card first, then the screen
            h.StepSeconds(1f);
        }
        Assert.False(h.Get(Screen).ActiveSelf);
        Assert.True(map.PopupOpen);
        Assert.Equal(0, h.PointerPresses);
    }
}
