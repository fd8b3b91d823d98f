/*
 * Opens the Burger kitchen with a chosen level and wallet, taps its upgrade button and reads the
 * screen back through object paths. Open writes the preferences before the scene loads and returns
 * once the popup is open; Label, Active and Row then serve the checks. Purchases are followed
 * through the wallet, the rank, the values the kitchen works with, the stored preferences and the
 * labels. Other tests cover locked rows, the coin converter, the button's place in the top bar and
 * the pause behind the screen.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Upgrades;

/// <summary>The Burger upgrade screen, opened from the Burger kitchen's own button: tabs, rows with gem prices, buying.</summary>
public sealed class BurgerUpgradeTests : IDisposable
{
    private const string Screen = "Scene5/UI/UpgradeBurgerLayer/UpgradeBurger";
    private const string Convert = "Scene5/UI/CoinsToGemsLayer/ConvertCoinToGems";
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <param name="level">the highest open Burger level, or null for a player who has never been there</param>
    private void Open(int? level, int coins, int gems)
    {
        // With null the level key is left unwritten, which differs from writing 1.
        if (level is { } open) PlayerPrefs.SetInt(Keys.Levels(MapManage.Burger), open);
        PlayerPrefs.SetInt(Keys.PlayerCoins, coins);
        PlayerPrefs.SetInt(Keys.PlayerGems, gems);
        Assert.True(LevelLoader.Prepare(MapManage.Burger, 1));
        _host.LoadScene(GameConstan.IDSceneBurger);
        _host.StepSeconds(0.5f);
        Assert.True(_host.Tap("Scene5/UI/Topbar/Upgrade"));
        _host.StepSeconds(1f);
        // Checked here so that a screen that failed to open is not mistaken for a fault in a row.
        Assert.True(_host.Get(Screen).GetComponent<Popup>()!.IsOpen);
    }

    private string Label(string path) => _host.Get(path).GetComponent<Text>()!.Value;
    /// <summary>
    /// Looks at the whole chain of parents: a row in the tab that is not shown counts as inactive.
    /// </summary>
    private bool Active(string path) => _host.Get(path).ActiveInHierarchy;
    /// <summary>
    /// Item numbers do not restart per tab: the tests use 1 to 3 under TabKitchen and 5 to 11 under
    /// TabFood.
    /// </summary>
    private static string Row(string tab, int id) => Screen + "/" + tab + "/Item" + id;

    [Fact]
    public void Buying_the_burger_stove_takes_coins_and_gems_and_writes_both_times_and_the_rank()
    {
        Open(12, 300, 10);
        string stove = Row("TabKitchen", 1);
        Assert.Equal(("Burger Stove", "250", "5"), (Label(stove + "/Name"), Label(stove + "/Upgrade/PriceUp/Coins"), Label(stove + "/Upgrade/PriceUp/Gems")));
        // Current and next value of each option: cooking drops from 6 to 5 seconds, while the time
        // until burning rises from 6 to 8.
        Assert.Equal(("6s", "5s", "6s", "8s"), (Label(stove + "/Option1/Current"), Label(stove + "/Option1/Upgrade"),
            Label(stove + "/Option2/Current"), Label(stove + "/Option2/Upgrade")));

        Assert.True(_host.Tap(stove + "/Upgrade"));
        _host.StepSeconds(1.2f);
        // 300 - 250 coins and 10 - 5 gems.
        Assert.Equal((50, 5), (GameConstan.GetCoins(), GameConstan.GetGems()));
        Assert.Equal((2, 2), (GameSetting.Pan_Burger_Up, PlayerPrefs.GetInt(Keys.Pan_Burger_Up, 0)));
        // The new times must reach the running kitchen's fields as well as the preferences checked
        // below.
        Assert.Equal((5f, 8f), (ManageWaymove.TimeCookBurger, ManageWaymove.TimeBurntBurger));
        Assert.Equal((5f, 8f), (PlayerPrefs.GetFloat(Keys.TimeCookBurger, 0f), PlayerPrefs.GetFloat(Keys.TimeBurntBurger, 0f)));
        Assert.Equal(("50", "5"), (Label(Screen + "/TopBar/Coins/Value"), Label(Screen + "/TopBar/Gems/Value")));
        // The row has moved on at once and now offers the step from rank 2 to rank 3 at 800 coins.
        Assert.Equal(("5s", "4s", "800"), (Label(stove + "/Option1/Current"), Label(stove + "/Option1/Upgrade"), Label(stove + "/Upgrade/PriceUp/Coins")));
        // The bar is empty at rank 1 and full at rank 3, so rank 2 stands at one half.
        Assert.Equal(0.5f, _host.Get(stove + "/Option1/Rank/Fill").GetComponent<Image>()!.FillAmount);
        Assert.Equal(new[] { RankMarks.Reached, RankMarks.Reached, RankMarks.Next },
            Enumerable.Range(1, 3).Select(r => _host.Get(stove + "/Option2/Rank/Stop" + r + "/Disc").GetComponent<Image>()!.Color));
    }

    [Fact]
    public void A_machine_counts_its_cups_and_the_top_rank_shows_the_badge_alone()
    {
        // Ranks are stored before Open, because the scene is loaded there.
        PlayerPrefs.SetInt(Keys.Machine_Coffee_Up, 2);
        PlayerPrefs.SetInt(Keys.Pan_Hotdog_Up, 3);
        Open(12, 0, 0);
        // Cups are shown as bare numbers, without the "s" that the times carry.
        Assert.Equal(("Cups", "2", "3"), (Label(Row("TabKitchen", 3) + "/Option2/Title"), Label(Row("TabKitchen", 3) + "/Option2/Current"),
            Label(Row("TabKitchen", 3) + "/Option2/Upgrade")));
        string hotdog = Row("TabKitchen", 2);
        Assert.True(Active(hotdog + "/Best"));
        // One false result proves all three parts hidden.
        Assert.False(Active(hotdog + "/Upgrade") || Active(hotdog + "/Option1") || Active(hotdog + "/Option2"));
    }

    [Fact]
    public void A_row_below_its_unlock_level_says_so_without_a_price()
    {
        // Level 3 is one short of the stove's 4, and the wallet is full enough that money cannot
        // be the reason for the lock.
        Open(3, 1000, 100);
        string hotdog = Row("TabKitchen", 2);
        Assert.Equal("Upgrade from level 4", Label(hotdog + "/Lock"));
        Assert.False(Active(hotdog + "/Upgrade"));
        Assert.False(Active(hotdog + "/Option1"));
    }

    // Level 1 is open for everyone, so what the kitchen's first level uses can be upgraded from the start.
    [Theory]
    [InlineData("TabKitchen", 1, true)]      // burger stove
    [InlineData("TabKitchen", 3, true)]      // coffee machine
    [InlineData("TabKitchen", 2, false)]     // hot-dog stove, from level 4
    [InlineData("TabFood", 5, true)]         // burger meat
    [InlineData("TabFood", 11, true)]        // coffee
    [InlineData("TabFood", 7, false)]        // lettuce, from level 2
    public void A_player_new_to_the_burger_kitchen_can_upgrade_the_rows_of_level_1(string tab, int id, bool open)
    {
        Open(null, 1000, 100);
        // The screen opens on the kitchen tab; without this tap the food rows would be inactive
        // and even the open ones would fail.
        if (tab == "TabFood") Assert.True(_host.Tap(Screen + "/TabFoodButton"));
        string row = Row(tab, id);
        // Price and lock exclude each other: exactly one of them shows.
        Assert.Equal(open, Active(row + "/Upgrade"));
        Assert.Equal(!open, Active(row + "/Lock"));
        Assert.Equal(open, Active(row + "/Option1"));
    }

    [Fact]
    public void The_upgrade_button_shares_the_top_bar_with_nothing()
    {
        Open(12, 0, 0);
        const string bar = "Scene5/UI/Topbar/";
        var button = Box(_host.Get(bar + "Upgrade"));
        foreach (var other in new[] { "Limit", "Rule", "Goal", "Progress", "Pause", "Boosts/Boost1", "Boosts/Boost2", "Boosts/Boost3" })
        {
            var (min, max) = Box(_host.Get(bar + other));
            // Two boxes are apart if they are separated on at least one axis; touching edges are
            // allowed.
            Assert.True(button.max.X <= min.X || max.X <= button.min.X || button.max.Y <= min.Y || max.Y <= button.min.Y,
                $"the upgrade button overlaps {other}");
        }
    }

    /// <summary>An object's rectangle in the canvas (the top bar has neither scale nor rotation).</summary>
    private static (Vector2 min, Vector2 max) Box(GameObject o)
    {
        var at = Vector2.Zero;
        // The walk starts at the object itself and adds up the offsets to the root; the
        // rectangle's own corner is added last.
        for (var p = o; p != null; p = p.Parent) at += p.Transform.LocalPosition;
        var r = o.Transform.Rect;
        return (at + new Vector2(r.X, r.Y), at + new Vector2(r.X + r.Width, r.Y + r.Height));
    }

    [Fact]
    public void The_ingredients_tab_swaps_the_rows_and_too_few_coins_ask_the_shortfall_and_the_gem_price_in_gems()
    {
        Open(12, 100, 50);
        Assert.False(Active(Row("TabFood", 5)));
        Assert.True(_host.Tap(Screen + "/TabFoodButton"));
        Assert.True(Active(Row("TabFood", 5)));
        Assert.False(Active(Row("TabKitchen", 1)));
        Assert.Equal("UI/TabOn", _host.Get(Screen + "/TabFoodButton").GetComponent<Image>()!.Sprite?.Path);

        // Burger meat: 200 coins and 3 gems; 100 coins missing are 10 gems more.
        Assert.True(_host.Tap(Row("TabFood", 5) + "/Upgrade"));
        _host.StepSeconds(1f);
        Assert.True(_host.Get(Convert).GetComponent<Popup>()!.IsOpen);
        // 200 - 100 leaves 100 coins missing, which at 10 coins a gem makes 10 gems, plus the
        // meat's own 3.
        Assert.Equal(("100/200", "13"), (Label(Convert + "/HaveCoins/Value"), Label(Convert + "/Gems/Value")));
        Assert.True(_host.Tap(Convert + "/Pay"));
        _host.StepSeconds(1f);
        // Paying uses up the 100 coins and takes 13 of the 50 gems.
        Assert.Equal((0, 37), (GameConstan.GetCoins(), GameConstan.GetGems()));
        Assert.Equal((2, 12), (GameSetting.Meat_Up, ManageWaymove.MeatPrice));
        // The price is an int in the game but is stored as a float, so it has to be read back with
        // GetFloat.
        Assert.Equal(12f, PlayerPrefs.GetFloat(Keys.MeatPrice, 0f));
        Assert.Equal("0", Label(Screen + "/TopBar/Coins/Value"));
    }

    [Fact]
    public void Enough_coins_but_too_few_gems_buy_nothing()
    {
        // The stove costs 250 coins and 5 gems, so the 2 gems are what falls short.
        Open(12, 1000, 2);
        Assert.True(_host.Tap(Row("TabKitchen", 1) + "/Upgrade"));
        _host.StepSeconds(1f);
        Assert.Equal((1000, 2, 1), (GameConstan.GetCoins(), GameConstan.GetGems(), GameSetting.Pan_Burger_Up));
        // The converter makes up missing coins; a lack of gems must not open it.
        Assert.False(_host.Get(Convert).ActiveSelf);
    }

    [Fact]
    public void The_kitchen_waits_while_the_screen_is_open_and_goes_on_when_it_closes()
    {
        Open(12, 0, 0);
        // The flag set while the screen is open has to be cleared again by closing it, or the
        // kitchen would stay paused.
        Assert.True(GameSetting.isOnPauseGame);
        Assert.True(_host.Tap(Screen + "/Close"));
        _host.StepSeconds(1f);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.False(_host.Get(Screen).ActiveSelf);
    }
}
