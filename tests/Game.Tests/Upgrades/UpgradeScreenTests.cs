/*
 * Drives the Seafood and BBQ upgrade screens from the world map, going through a restaurant's info
 * popup. OpenSeafood stores level, wallet and ranks, loads the map and taps its way in; the BBQ
 * tests do the same steps themselves. In Seafood, tapping a row opens the detail panel, and the
 * panel's own button buys or, when coins are short, hands over to the converter. Checks read the
 * labels along with the preferences and the static game values, and the internet check replaced by
 * one test is put back in Dispose.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Upgrades;

/// <summary>The Seafood and BBQ upgrade screens on the real world map and level map: rows, the detail panel, buying and the converter.</summary>
public sealed class UpgradeScreenTests : IDisposable
{
    private const string Seafood = "Scene1/UIUpgradeRes1Layer/UIUpgradeRes1";
    private const string Info = Seafood + "/ItemInfo";
    private const string Convert = "Scene1/CoinsToGemsLayer/ConvertCoinToGems";
    private const string MapCoins = "Scene1/TopBar/Coins/Value";

    private readonly GameHost _host = new();
    /// <summary>
    /// Remembers the check in place once the host has been built; the offline test replaces this
    /// static.
    /// </summary>
    private readonly IInternetCheck _internet = Internet.Check;

    /// <summary>
    /// These are static fields and outlive a host, so values left by an earlier test would
    /// otherwise decide how the map opens.
    /// </summary>
    public UpgradeScreenTests()
    {
        GameSetting.IDRestaurant = 0;
        GameSetting.isStartGame = false;
        GameSetting.IDResCongra = 0;
    }

    public void Dispose()
    {
        // Runs even after a failed assertion, so the offline check cannot leak into later tests.
        Internet.Check = _internet;
        _host.Dispose();
    }

    /// <summary>The world map with a Seafood player at a level and wallet, its info popup's upgrade button tapped.</summary>
    private void OpenSeafood(int? level, int coins, int gems, params (string Key, int Rank)[] ranks)
    {
        // With null no level is stored, as for a player who has not won here yet.
        if (level is { } l) PlayerPrefs.SetInt(Keys.Levels(MapManage.Seafood), l);
        PlayerPrefs.SetInt(Keys.PlayerCoins, coins);
        PlayerPrefs.SetInt(Keys.PlayerGems, gems);
        PlayerPrefs.SetString(Keys.TutorialUpgrade, "OK");   // the info popup offers the screen whatever the level
        // Like the wallet, the ranks must be stored before the scene is loaded below.
        foreach (var (key, rank) in ranks) PlayerPrefs.SetInt(key, rank);
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.Step();
        Assert.True(_host.Tap("Scene1/Restaurants/Seafood"));
        _host.StepSeconds(1f);
        Assert.True(_host.Tap("Scene1/InfoLayer/ResInfo/Upgrade"));
        _host.StepSeconds(1f);
        // Confirms the way in, so later failures concern the screen itself.
        Assert.True(_host.Get(Seafood).GetComponent<Popup>()!.IsOpen);
    }

    private string Label(string path) => _host.Get(path).GetComponent<Text>()!.Value;
    /// <summary>
    /// True when the object and all its parents are active, so it is also false for anything inside
    /// a closed panel.
    /// </summary>
    private bool Active(string path) => _host.Get(path).ActiveInHierarchy;
    private string Row(int id) => Seafood + "/Item" + id;
    private float Fill(string path) => _host.Get(path).GetComponent<Image>()!.FillAmount;

    /// <summary>
    /// Called after taps that open or close a panel or buy something, so that the checks see the
    /// finished state.
    /// </summary>
    private void Settle() => _host.StepSeconds(1.2f);

    [Fact]
    public void The_rank_2_lobster_pan_shows_its_next_rank_and_buying_it_makes_it_the_best()
    {
        OpenSeafood(12, 700, 0, (Keys.PanLobster_Up, 2));
        Assert.Equal(("Lobster Pan", "600"), (Label(Row(2) + "/Name"), Label(Row(2) + "/Upgrade/Price/Value")));
        Assert.False(Active(Row(2) + "/Best"));

        // The row's button just opens the details; coins are not touched until the panel's button
        // is tapped.
        Assert.True(_host.Tap(Row(2) + "/Upgrade"));
        Settle();
        Assert.Equal(("Lobster Pan", "Time Cook", "5s", "4s"), (Label(Info + "/Card/Ribbon/Text"), Label(Info + "/Card/Option1/Title"),
            Label(Info + "/Card/Option1/Current"), Label(Info + "/Card/Option1/Upgrade")));
        Assert.Equal(("Time Burn", "8s", "10s"), (Label(Info + "/Card/Option2/Title"), Label(Info + "/Card/Option2/Current"), Label(Info + "/Card/Option2/Upgrade")));
        // A Y scale of -1 turns the arrow upside down, while the burning time, which goes up,
        // keeps it upright.
        Assert.Equal(new Vector2(1, -1), _host.Get(Info + "/Card/Option1/Arrow").Transform.LocalScale);   // the cooking time goes down
        Assert.Equal(Vector2.One, _host.Get(Info + "/Card/Option2/Arrow").Transform.LocalScale);
        // Rank 2 is the middle of three, so both bars are half full.
        Assert.Equal((0.5f, 0.5f), (Fill(Info + "/Card/Option1/Rank/Fill"), Fill(Info + "/Card/Option2/Rank/Fill")));
        Assert.Equal("600", Label(Info + "/Card/Upgrade/Price"));
        Assert.Equal("Icon/TypeTime", _host.Get(Info + "/Card/Option1/Icon").GetComponent<Image>()!.Sprite?.Path);

        Assert.True(_host.Tap(Info + "/Card/Upgrade"));
        Settle();
        Assert.False(Active(Info));
        // 700 coins less the 600 of the price.
        Assert.Equal(100, GameConstan.GetCoins());
        // The rank is checked in the game's field and in the preferences: the first serves the
        // running game, the second survives it.
        Assert.Equal((3, 3), (GameSetting.PanLobster_Up, PlayerPrefs.GetInt(Keys.PanLobster_Up, 0)));
        Assert.Equal((4f, 10f), (GameData.TimeCookLobster, GameData.TimeBurntLobster));
        Assert.True(Active(Row(2) + "/Best"));
        Assert.False(Active(Row(2) + "/Upgrade"));
        // The map's own coin label under the screen has to follow the purchase too.
        Assert.Equal(("100", "100"), (Label(Seafood + "/TopBar/Coins/Value"), Label(MapCoins)));
    }

    // The bars fill by rank (empty at rank 1), so their numbered stops carry the reading: gold up to the rank, green for the next.
    [Theory]
    [InlineData(1, 0f, "reached next ahead")]
    [InlineData(2, 0.5f, "reached reached next")]
    public void The_rank_bars_light_a_stop_per_rank_reached_and_mark_the_next_even_where_the_bar_is_empty(int rank, float fill, string stops)
    {
        // An empty wallet does not matter here: the details open whatever the player can afford.
        OpenSeafood(12, 0, 0, (Keys.PanLobster_Up, rank));
        Assert.True(_host.Tap(Row(2) + "/Upgrade"));
        Settle();
        // Both options show the item's one rank, so their bars must match.
        foreach (var option in new[] { "/Card/Option1", "/Card/Option2" })
        {
            string bar = Info + option + "/Rank";
            Assert.Equal(fill, Fill(bar + "/Fill"));
            // Turns the discs' colours into words from stop 1 upwards; a colour that is none of
            // the three appears as its own value in the failure text.
            var colours = Enumerable.Range(1, GameConstan.MaxUpgrade)
                .Select(r => _host.Get(bar + "/Stop" + r + "/Disc").GetComponent<Image>()!.Color)
                .Select(c => c == RankMarks.Reached ? "reached" : c == RankMarks.Next ? "next" : c == RankMarks.AheadOnBar ? "ahead" : c.ToString());
            Assert.Equal(stops, string.Join(" ", colours));
            Assert.Equal("1", Label(bar + "/Stop1/Number"));
        }
    }

    [Theory]
    [InlineData(null, 12, "Upgrade from level 3")]
    [InlineData(12, 4, "Upgrade from level 13")]
    [InlineData(12, 10, "Upgrade from level 15")]
    public void A_row_below_its_unlock_level_shows_the_lock_text_and_takes_no_tap(int? level, int id, string text)
    {
        // 5000 coins rule out a lack of money as the reason for the refusal.
        OpenSeafood(level, 5000, 0);
        Assert.True(Active(Row(id) + "/Upgrade/Lock"));
        Assert.Equal(text, Label(Row(id) + "/Upgrade/Lock"));
        Assert.False(Active(Row(id) + "/Upgrade/Price"));
        Assert.Equal("UI/BtnGrey", _host.Get(Row(id) + "/Upgrade").GetComponent<Image>()!.Sprite?.Path);
        // The tap's result is left unchecked; what counts is that no panel opens and no coin is
        // spent.
        _host.Tap(Row(id) + "/Upgrade");
        Settle();
        Assert.False(Active(Info));
        Assert.Equal(5000, GameConstan.GetCoins());
    }

    /// <summary>The whole card answers a tap as its price button does: its picture and its name open the details of an
    /// open item, and a locked card or one at its top rank opens nothing.</summary>
    [Theory]
    [InlineData(2, 1, "/Picture", true)]
    [InlineData(2, 1, "/Name", true)]
    [InlineData(4, 1, "/Picture", false)]   // unlocks at level 13
    [InlineData(2, 3, "/Picture", false)]   // at its top rank
    public void Tapping_a_card_anywhere_opens_its_details_when_its_price_button_would(int id, int rank, string part, bool opens)
    {
        OpenSeafood(12, 5000, 0, (Keys.PanLobster_Up, rank));
        var card = _host.Get(Row(id));
        // The tap goes to the middle of the picture or the name as drawn, away from the price
        // button.
        var at = DrawnBounds.Of(_host.Get(Row(id) + part)).Center;
        // Holds for the closed cases as well: the card receives the tap and refuses it, so a miss
        // cannot pass for a refusal.
        Assert.True(_host.TapAt(at, card), "the tap reached the card");
        Settle();
        Assert.Equal(opens, Active(Info));
        if (opens) Assert.Equal("Lobster Pan", _host.Get(Info).GetComponent<ItemInfo>()!.txtName!.Value);
        // Opening the details is free, whichever part was tapped.
        Assert.Equal(5000, GameConstan.GetCoins());
    }

    [Fact]
    public void An_open_row_at_its_unlock_level_shows_the_price_and_the_next_ranks_look()
    {
        // Level 11 is already enough for this item, so reaching the unlock level opens it. No
        // coins are needed to see the price.
        OpenSeafood(11, 0, 0);
        Assert.False(Active(Row(7) + "/Upgrade/Lock"));
        Assert.Equal("200", Label(Row(7) + "/Upgrade/Price/Value"));
        // The card pictures rank 2, the one on sale, and not the rank the player has.
        Assert.Equal("Seafood/Up2/Sauce", _host.Get(Row(7) + "/Picture").GetComponent<Image>()!.Sprite?.Path);
    }

    // Lobster at rank 2 costs 500 coins to reach rank 3: 45 missing coins are 5 gems, 40 exactly 4.
    [Theory]
    [InlineData(455, 5)]
    [InlineData(460, 4)]
    public void Too_few_coins_are_made_up_with_gems_and_paying_spends_every_coin(int coins, int gems)
    {
        // The gem price is the missing coins divided by 10 and rounded up, so a last part of ten
        // costs a full gem.
        OpenSeafood(12, coins, 20, (Keys.Lobster_Up, 2));
        Assert.True(_host.Tap(Row(5) + "/Upgrade"));
        Settle();
        Assert.Equal(("Price", "12", "15"), (Label(Info + "/Card/Option1/Title"), Label(Info + "/Card/Option1/Current"), Label(Info + "/Card/Option1/Upgrade")));
        // An ingredient has a price but no times, so its second option stays hidden.
        Assert.False(Active(Info + "/Card/Option2"));
        // With too few coins this tap buys nothing: it closes the panel and opens the converter.
        Assert.True(_host.Tap(Info + "/Card/Upgrade"));
        Settle();
        Assert.False(Active(Info));
        Assert.True(_host.Get(Convert).GetComponent<Popup>()!.IsOpen);
        Assert.Equal((coins + "/500", gems.ToString(), coins.ToString()),
            (Label(Convert + "/HaveCoins/Value"), Label(Convert + "/Gems/Value"), Label(Convert + "/Coins/Value")));
        // The rank must not rise before the gems are paid.
        Assert.Equal(2, GameSetting.Lobster_Up);
        // Its ribbon is the only one: the screen's own would stand stacked over it.
        Assert.True(Active(Convert + "/Ribbon"));
        Assert.False(Active(Seafood + "/Ribbon"));

        // Paying completes the waiting purchase in one go; the row does not have to be tapped
        // again.
        Assert.True(_host.Tap(Convert + "/Pay"));
        Settle();
        Assert.True(Active(Seafood + "/Ribbon"));
        // From 20 gems, 455 coins leave 15 and 460 coins leave 16; the coins go to 0 in both
        // cases.
        Assert.Equal((0, 20 - gems), (GameConstan.GetCoins(), GameConstan.GetGems()));
        Assert.Equal((3, 3, 15), (GameSetting.Lobster_Up, PlayerPrefs.GetInt(Keys.Lobster_Up, 0), GameData.Lobster_Price));
        Assert.True(Active(Row(5) + "/Best"));
        // The screen's label and the map's label both have to show the spent wallet.
        Assert.Equal(("0", "0"), (Label(Seafood + "/TopBar/Coins/Value"), Label(MapCoins)));
        Assert.False(_host.Get(Convert).GetComponent<Popup>()!.IsOpen);
    }

    [Fact]
    public void Too_few_gems_for_the_shortfall_buy_nothing_and_leave_the_converter_open()
    {
        // The 45 missing coins cost 5 gems, one more than the player has.
        OpenSeafood(12, 455, 4, (Keys.Lobster_Up, 2));
        _host.Tap(Row(5) + "/Upgrade");
        Settle();
        _host.Tap(Info + "/Card/Upgrade");
        Settle();
        Assert.True(_host.Tap(Convert + "/Pay"));
        Settle();
        // Neither currency may be taken in part: coins, gems and rank are as before.
        Assert.Equal((455, 4, 2), (GameConstan.GetCoins(), GameConstan.GetGems(), GameSetting.Lobster_Up));
        Assert.True(_host.Get(Convert).GetComponent<Popup>()!.IsOpen);
    }

    [Fact]
    public void Without_internet_a_shortfall_shows_the_notice_keeps_the_panel_and_buys_nothing()
    {
        // Put in place before the purchase is tried; Dispose restores the earlier check.
        Internet.Check = new LocalInternetCheck { Offline = true };
        // 400 missing coins would cost 40 gems and the player has 100, so the connection is the
        // one thing in the way.
        OpenSeafood(12, 100, 100, (Keys.Lobster_Up, 2));
        _host.Tap(Row(5) + "/Upgrade");
        Settle();
        _host.Tap(Info + "/Card/Upgrade");
        Settle();
        Assert.True(_host.Get("Scene1/NoInternet/NoConnection").GetComponent<Popup>()!.IsOpen);
        // Unlike the online case, the panel stays open and the converter never comes up.
        Assert.True(Active(Info));
        Assert.False(_host.Get(Convert).ActiveSelf);
        Assert.Equal((100, 100, 2), (GameConstan.GetCoins(), GameConstan.GetGems(), GameSetting.Lobster_Up));
    }

    [Fact]
    public void Closing_the_screen_returns_to_the_info_popup_and_Esc_closes_the_panel_first()
    {
        OpenSeafood(12, 0, 0);
        _host.Tap(Row(1) + "/Upgrade");
        Settle();
        Assert.True(Active(Info));
        // Back takes the topmost layer away first: the panel goes and the screen beneath it stays
        // open.
        _host.Back();
        _host.Step();
        Assert.False(Active(Info));
        Assert.True(_host.Get(Seafood).GetComponent<Popup>()!.IsOpen);
        Assert.True(_host.Tap(Seafood + "/Close"));
        Settle();
        Assert.False(_host.Get(Seafood).ActiveSelf);
        // Closing the screen leads back to the popup it was opened from, not straight to the map.
        Assert.True(_host.Get("Scene1/InfoLayer/ResInfo").GetComponent<Popup>()!.IsOpen);
    }

    // A player who has not won a level of the restaurant yet plays its level 1: the items of level 1 are open.
    [Theory]
    [InlineData(1, "Scene1/UIUpgradeRes1Layer/UIUpgradeRes1", 1, 3)]    // juice machine open, fish pan (level 3) locked
    [InlineData(2, "Scene1/UIUpgradeRes2Layer/UIUpgradeRes2", 2, 3)]    // steak grill open, salmon grill (level 3) locked
    public void A_restaurant_not_won_yet_opens_the_items_of_its_level_1(int restaurant, string screen, int open, int locked)
    {
        // Stored in both cases but needed for BBQ, which must be unlocked before its popup can
        // lead to an upgrade screen.
        PlayerPrefs.SetString(Keys.UnlockRes(MapManage.BBQ), "ok");
        PlayerPrefs.SetString(Keys.TutorialUpgrade, "OK");
        // Gives the BBQ case progress in Seafood while BBQ has no level stored; the Seafood case
        // stores no level at all.
        if (restaurant == 2) PlayerPrefs.SetInt(Keys.Levels(MapManage.Seafood), 20);
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.Step();
        Assert.True(_host.Tap("Scene1/Restaurants/" + (restaurant == 1 ? "Seafood" : "BBQ")));
        _host.StepSeconds(1f);
        Assert.True(_host.Tap("Scene1/InfoLayer/ResInfo/Upgrade"));
        _host.StepSeconds(1f);
        // The open item must show its price and no lock, while the other names level 3: a
        // restaurant without a stored level counts as being at level 1.
        Assert.False(Active(screen + "/Item" + open + "/Upgrade/Lock"));
        Assert.True(Active(screen + "/Item" + open + "/Upgrade/Price"));
        Assert.Equal("Upgrade from level 3", Label(screen + "/Item" + locked + "/Upgrade/Lock"));
    }

    [Theory]
    [InlineData("Seafood", 2, false)]
    [InlineData("Seafood", 3, true)]
    [InlineData("BBQ", 1, true)]
    public void The_info_popup_offers_the_upgrade_screen_in_Seafood_from_level_3_and_always_in_BBQ(string restaurant, int level, bool offered)
    {
        // The upgrade lesson is left unmarked here, since marking it makes the popup offer the
        // screen at any level. Seafood then changes between level 2 and level 3, while BBQ offers
        // it at level 1.
        PlayerPrefs.SetInt(Keys.Levels(MapManage.Seafood), level);
        PlayerPrefs.SetInt(Keys.Levels(MapManage.BBQ), level);
        PlayerPrefs.SetString(Keys.UnlockRes(MapManage.BBQ), "ok");
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.Step();
        Assert.True(_host.Tap("Scene1/Restaurants/" + restaurant));
        _host.StepSeconds(1f);
        Assert.Equal(offered, Active("Scene1/InfoLayer/ResInfo/Upgrade"));
        // Without the button there is nothing more to tap, so the case ends here.
        if (!offered) return;
        Assert.True(_host.Tap("Scene1/InfoLayer/ResInfo/Upgrade"));
        _host.StepSeconds(1f);
        string screen = restaurant == "BBQ" ? "Scene1/UIUpgradeRes2Layer/UIUpgradeRes2" : Seafood;
        Assert.True(_host.Get(screen).GetComponent<Popup>()!.IsOpen);
    }
}
