/*
 * Brings each gem-selling screen up with only 2 gems, presses its buy button, and checks that the
 * balance and stock stay the same while a floating note appears. Open does the part that differs:
 * it starts a world map or a kitchen, stores the shortage, taps its way to the screen, and returns
 * the host, its teardown, three object paths and a function that reads the stock. The single
 * theory then applies the same checks to what it gets back, including where the note is drawn. The
 * caller must run the returned teardown.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Economy;

/// <summary>Every screen that sells for gems answers a purchase the gems do not cover the same way: the note, and nothing bought.</summary>
public sealed class ShortOfGemsTests
{
    /// <summary>
    /// These names select the branch in Open. An unlisted name falls into its default branch and is
    /// treated as NeedBuyTimes, so a new screen needs a branch of its own.
    /// </summary>
    public static TheoryData<string> Screens => new()
    {
        "BoosterShop", "InfoBoost", "NeedBuyCus", "NeedBuyTimes", "BuyHeart", "WarningReply",
        "UnlockRestaurant", "ConvertUnlockRes", "ConvertCoinToGems", "KitchenConvertCoinToGems",
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Too_few_gems_show_the_same_note_over_the_screen_and_buy_nothing(string screen)
    {
        const int gems = 2;
        var (host, dispose, buy, hint, panel, stock) = Open(screen, gems);
        try
        {
            // The function reads the live game values on every call, so calling it before and
            // after the tap gives two readings. They are compared by value, pairs included.
            object before = stock();
            Assert.True(host.Tap(buy));
            Assert.Equal(gems, GameConstan.GetGems());
            Assert.Equal(before, stock());
            Assert.True(host.Get(panel).ActiveSelf, "the screen stays open");
            Assert.True(host.Get(hint).ActiveSelf, "the note shows");
            Assert.Equal(NoGems.Hint, host.Get(hint + "/Text").GetComponent<Text>()!.Value);
            Assert.True(DrawnOver(host.Get(hint), host.Get(panel)), "the note floats over the screen");
            // Measuring waits until the note has finished popping up, so that its bounds are those
            // of its resting place.
            host.StepSeconds(FloatingHint.PopSeconds);
            AssertClearOfButtons(host.Get(hint), host.Get(panel));
            host.StepSeconds(FloatingHint.PopSeconds + FloatingHint.StaySeconds + FloatingHint.FadeSeconds + 0.2f);
            Assert.False(host.Get(hint).ActiveSelf, "the note goes away by itself");
        }
        finally { dispose(); }
    }

    /// <summary>
    /// The note, where it pops up and all the way up its rise as it fades, stays on the screen and covers none of the
    /// buttons it answers, nor what they sell (a picture, its name), so the player can still read the price and try
    /// again or close.
    /// </summary>
    private static void AssertClearOfButtons(GameObject note, GameObject panel)
    {
        var rest = DrawnBounds.Of(note);
        // The top of the rise is calculated from the resting place, so both ends can be checked
        // without timing the animation.
        var risen = rest with { Y = rest.Y + FloatingHint.Rise };
        Assert.True(DrawnBounds.OnCanvas(rest) && DrawnBounds.OnCanvas(risen), $"the note leaves the screen: {rest}");
        var buttons = new List<Button>();
        panel.GetComponentsInChildren(buttons);
        var sold = new List<Graphic>();
        panel.GetComponentsInChildren(sold);
        // Besides the buttons, only graphics on objects named Picture or Name count as what is
        // sold. Backgrounds and other decoration may lie under the note.
        var covered = buttons.Select(b => b.GameObject).Concat(sold.Select(g => g.GameObject).Where(o => o.Name is "Picture" or "Name"));
        foreach (var thing in covered)
        {
            var at = DrawnBounds.Of(thing);
            Assert.False(DrawnBounds.Overlap(rest, at) || DrawnBounds.Overlap(risen, at), $"the note covers {thing.Path}");
        }
    }

    /// <summary>From an open Seafood upgrade screen, the lobster's detail panel and its upgrade button, which opens the converter.</summary>
    private static (GameHost, Action, string, string, string, Func<object>) ToConverter(GameHost host, Action dispose, string screen, string convert, string hint)
    {
        // Item5 is the lobster. At 500 coins with 455 in hand it is 45 short, which costs 5 gems,
        // more than the 2 available.
        Assert.True(host.Tap(screen + "/Item5/Upgrade"));
        host.StepSeconds(1.2f);
        Assert.True(host.Tap(screen + "/ItemInfo/Card/Upgrade"));
        host.StepSeconds(1.2f);
        // Confirms that the shortage led to the converter before its Pay button is handed back.
        // The stock pairs coins with the lobster's rank, so a partial purchase would show in
        // either one.
        Assert.True(host.Get(convert).GetComponent<Popup>()!.IsOpen);
        return (host, dispose, convert + "/Pay", hint, convert, () => (GameConstan.GetCoins(), GameSetting.Lobster_Up));
    }

    private static bool DrawnOver(GameObject note, GameObject panel)
    {
        // Climbs from the panel to the ancestor that shares the note's parent, since sibling order
        // only compares objects under one parent. For Scene1/Hint and
        // Scene1/UnlockLayer/UnlockRestaurant that is UnlockLayer; a higher index is drawn later,
        // so on top. If no common parent is found the answer is false.
        var below = panel;
        while (below.Parent != null && below.Parent != note.Parent) below = below.Parent;
        return below.Parent == note.Parent && note.SiblingIndex > below.SiblingIndex;
    }

    /// <summary>Opens a screen with too few gems: its host, its teardown, its buy button, its note, its panel and what a purchase would fill.</summary>
    private static (GameHost, Action, string buy, string hint, string panel, Func<object> stock) Open(string screen, int gems)
    {
        // The lobster at rank 2 costs 500 coins: with 455 the shortfall is 5 gems.
        const int lobsterCoins = 455;
        switch (screen)
        {
            case "BoosterShop":
            case "BuyHeart":
            case "UnlockRestaurant":
            case "ConvertUnlockRes":
            case "ConvertCoinToGems":
            {
                GameSetting.isStartGame = true;      // no daily bonus on this visit
                GameSetting.IDResCongra = 0;
                var host = new GameHost();
                // The shortage is stored once the host exists and before the map loads, so the
                // screens open with these balances.
                PlayerPrefs.SetInt(Keys.PlayerGems, gems);
                PlayerPrefs.SetInt(Keys.PlayerHeart, 1);
                PlayerPrefs.SetInt(Keys.Levels(MapManage.Seafood), 20);
                PlayerPrefs.SetInt(Keys.Lobster_Up, 2);
                PlayerPrefs.SetString(Keys.TutorialUpgrade, "OK");
                // BBQ's price is 2000 coins and 10 gems: enough coins leaves the gems short; 500 coins asks 160 gems.
                PlayerPrefs.SetInt(Keys.PlayerCoins, screen switch { "UnlockRestaurant" => 5000, "ConvertUnlockRes" => 500, _ => lobsterCoins });
                host.LoadScene(GameConstan.IDSceneWordMap);
                host.StepSeconds(0.5f);
                switch (screen)
                {
                    case "BoosterShop":
                    {
                        const string shop = "Scene1/BoosterShopLayer/BoosterShop";
                        Assert.True(host.Tap("Scene1/Shop"));
                        host.StepSeconds(1f);
                        // The sixth slot sells the speed booster, so its count is the stock that
                        // must not grow.
                        return (host, host.Dispose, shop + "/Slot6/Buy", "Scene1/BoosterShopLayer/Note", shop, () => GameData.boostSpeed);
                    }
                    case "BuyHeart":
                    {
                        // This popup is shown directly instead of by taps. It is inactive until
                        // then, so the search has to include inactive objects.
                        var heart = host.Get("Scene1").GetComponentInChildren<BuyHeart>(true)!;
                        heart.Show();
                        host.StepSeconds(1f);
                        return (host, host.Dispose, heart.btnBuy!.GameObject.Path, "Scene1/Hint", heart.GameObject.Path, () => GameConstan.GetHeart());
                    }
                    case "ConvertCoinToGems":
                    {
                        const string upgrade = "Scene1/UIUpgradeRes1Layer/UIUpgradeRes1";
                        Assert.True(host.Tap("Scene1/Restaurants/Seafood"));
                        host.StepSeconds(1f);
                        Assert.True(host.Tap("Scene1/InfoLayer/ResInfo/Upgrade"));
                        host.StepSeconds(1.2f);
                        return ToConverter(host, host.Dispose, upgrade, "Scene1/CoinsToGemsLayer/ConvertCoinToGems", "Scene1/Hint");
                    }
                    default:
                    {
                        // Both screens start from tapping the locked BBQ. With 5000 coins the
                        // unlock popup itself runs short of gems; with 500, its Unlock button
                        // opens the converter. The 160 gems asked there fit 10 coins a gem: 1500
                        // missing coins make 150, plus the 10 in the price.
                        const string unlock = "Scene1/UnlockLayer/UnlockRestaurant", convert = "Scene1/ConvertLayer/ConvertUnlockRes";
                        Assert.True(host.Tap("Scene1/Restaurants/BBQ"));
                        host.StepSeconds(1f);
                        // A purchase would take coins and write the unlock entry, so both are
                        // watched.
                        Func<object> state = () => (GameConstan.GetCoins(), PlayerPrefs.HasKey(Keys.UnlockRes(MapManage.BBQ)));
                        if (screen == "UnlockRestaurant") return (host, host.Dispose, unlock + "/Unlock", "Scene1/Hint", unlock, state);
                        Assert.True(host.Tap(unlock + "/Unlock"));
                        host.StepSeconds(1f);
                        return (host, host.Dispose, convert + "/Pay", "Scene1/Hint", convert, state);
                    }
                }
            }
            case "KitchenConvertCoinToGems":
            {
                var k = new EndScreens(1, 12, () =>
                {
                    PlayerPrefs.SetInt(Keys.Levels(MapManage.Seafood), 12);
                    PlayerPrefs.SetInt(Keys.Lobster_Up, 2);
                    PlayerPrefs.SetInt(Keys.PlayerCoins, lobsterCoins);
                    PlayerPrefs.SetInt(Keys.PlayerGems, gems);
                });
                // The upgrade screen is reached here from the lose panel of a finished level. From
                // there the steps are the same as on the map, only under the kitchen's own paths.
                k.EndWith(0);
                k.Host.StepSeconds(1f);
                Assert.True(k.Host.Tap(k.LosePath + "/Upgrade"));
                k.Host.StepSeconds(1.2f);
                return ToConverter(k.Host, k.Dispose, k.Scene + "/UI/UIUpgradeRes1Layer/UIUpgradeRes1", k.Scene + "/UI/CoinsToGemsLayer/ConvertCoinToGems",
                    k.Scene + "/UI/GemsHint");
            }
            case "InfoBoost":
            {
                var k = new EndScreens(1, 8, () =>
                {
                    // The speed booster starts at zero, and its button in the top bar then opens
                    // the panel that sells it.
                    PlayerPrefs.SetInt(Keys.BoostSpeed, 0);
                    PlayerPrefs.SetInt(Keys.PlayerGems, gems);
                });
                k.Host.Step();
                Assert.True(k.Host.Tap(k.Scene + "/UI/Topbar/Boosts/Boost1"));
                k.Host.StepSeconds(1f);
                const string info = "/UI/InfoBoostLayer/InfoBoost";
                return (k.Host, k.Dispose, k.Scene + info + "/BuyOne", k.Scene + "/UI/GemsHint", k.Scene + info, () => GameData.boostSpeed);
            }
            case "WarningReply":
            {
                var k = new EndScreens(1, 1, () =>
                {
                    // One heart is stored and the level is lost, so that Retry brings up the
                    // warning whose Yes button costs gems. The heart count is what must stay the
                    // same.
                    PlayerPrefs.SetInt(Keys.PlayerHeart, 1);
                    PlayerPrefs.SetInt(Keys.PlayerGems, gems);
                });
                k.EndWith(0);
                k.Host.StepSeconds(1f);
                Assert.True(k.Host.Tap(k.LosePath + "/Retry"));
                k.Host.StepSeconds(1f);
                string reply = k.Scene + "/UI/ReplyLayer/WarningReply";
                return (k.Host, k.Dispose, reply + "/Yes", k.Scene + "/UI/GemsHint", reply, () => GameConstan.GetHeart());
            }
            default:
            {
                // Covers the two rescue offers, for more customers and for more time. The flag
                // picks the level, the booster that is set to zero, and the offer's path.
                bool customers = screen == "NeedBuyCus";
                var k = new EndScreens(1, customers ? 1 : 8, () =>
                {
                    PlayerPrefs.SetInt(customers ? Keys.BoostNMC : Keys.BoostNMT, 0);
                    PlayerPrefs.SetInt(Keys.PlayerGems, gems);
                });
                k.Router.ReturnScene = null;
                k.EndOnly(0);
                k.Host.StepSeconds(1f);
                string offer = customers ? k.NeedCusPath : k.NeedTimesPath;
                // Checks that the offer really opened when the level ended, so a failure here
                // points to the setup and not to the purchase.
                Assert.True(k.Host.Get(offer).GetComponent<RescueOffer>()!.IsOpen);
                return (k.Host, k.Dispose, offer + "/Buy", k.Scene + "/UI/GemsHint", offer, () => GameSetting.CUS_NUM);
            }
        }
    }
}
