/*
 * Drives the world map scene on a headless host and checks what a player would see, what is stored
 * and which statics change. Most tests follow one path: Load writes PlayerPrefs and then loads the
 * scene, Choose taps a restaurant, and the assertions read popups, labels, the wallet and
 * GameSetting. Whether the info or the unlock popup opens depends on the stored progress and
 * unlock keys, so these must be in place before the scene loads. GameSetting is static and
 * outlives a host, which is why the constructor resets the fields that steer the map.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.LevelMaps;

/// <summary>The world map on a headless host: choosing restaurants, their popups and unlocking BBQ.</summary>
public sealed class WorldMapTests : IDisposable
{
    private const string Town = "Scene1/Restaurants/";
    private const string Info = "Scene1/InfoLayer/ResInfo";
    private const string Unlock = "Scene1/UnlockLayer/UnlockRestaurant";
    private const string Hint = "Scene1/Hint";
    private const string Congrat = "Scene1/CongratLayer/Congratulation";
    private const string Convert = "Scene1/ConvertLayer/ConvertUnlockRes";

    private readonly GameHost _host = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, and the field initialiser has already
    /// created the host when this body runs. The reset stops a restaurant, price or flag chosen by
    /// one case from leaking into the next. Preferences are not touched here; a test writes its own
    /// through Load.
    /// </summary>
    public WorldMapTests()
    {
        GameSetting.IDRestaurant = 0;
        GameSetting.isPlayGame = false;
        GameSetting.CoinsUnlock = GameSetting.GemsUnlock = 0;
        GameSetting.IDResCongra = 0;
        GameSetting.isStartGame = false;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The store action runs before LoadScene so that the map finds the values when it starts;
    /// written afterwards, they could miss whatever the scene reads at start-up. The single step
    /// lets the first frame run. A null action loads the map with nothing added to the preferences.
    /// </summary>
    private void Load(Action? store = null)
    {
        store?.Invoke();
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.Step();
    }

    /// <summary>
    /// Returns whether the tap reached the restaurant, not whether a popup opened, so callers check
    /// the popup separately. A second passes even after a miss, which gives popups time to finish
    /// moving before they are examined.
    /// </summary>
    private bool Choose(string restaurant)
    {
        bool hit = _host.Tap(Town + restaurant);
        _host.StepSeconds(1f);
        return hit;
    }

    /// <summary>
    /// An inactive object counts as closed before its Popup component is consulted, so both the
    /// object and the popup's own state must agree before this returns true.
    /// </summary>
    private bool Open(string path) => _host.Get(path).ActiveSelf && _host.Get(path).GetComponent<Popup>()!.IsOpen;
    private string Label(string path) => _host.Get(path).GetComponent<Text>()!.Value;
    private bool Locked(string restaurant) => _host.Get(Town + restaurant + "/Lock").ActiveSelf;

    private static void SeafoodAt(int level) => PlayerPrefs.SetInt(Keys.Levels(MapManage.Seafood), level);
    private static void Wallet(int coins, int gems)
    {
        PlayerPrefs.SetInt(Keys.PlayerCoins, coins);
        PlayerPrefs.SetInt(Keys.PlayerGems, gems);
    }

    /// <summary>
    /// Follows one visit from tap to level map. The stored 57 stars appear both as the text 57/120
    /// and as a fill of 57 / 120 = 0.475, compared to three decimals.
    /// </summary>
    [Fact]
    public void Seafood_shows_its_progress_and_play_opens_its_level_map_through_the_loading_screen()
    {
        Load(() =>
        {
            SeafoodAt(7);
            PlayerPrefs.SetInt(Keys.TotalStar(MapManage.Seafood), 57);
            PlayerPrefs.SetInt(Keys.PanFish_Up, 3);
        });
        Assert.True(Choose("Seafood"));
        Assert.True(Open(Info));
        Assert.False(Open(Unlock));
        Assert.Equal(("Seafood Restaurant", "7", "57/120"), (Label(Info + "/Ribbon/Text"), Label(Info + "/Levels/Value"), Label(Info + "/Stars/Value")));
        Assert.Equal(57f / 120f, _host.Get(Info + "/Stars/Fill").GetComponent<Image>()!.FillAmount, 3);
        Assert.Equal(3, GameSetting.PanFish_Up);
        // The store action did not write this key, so the visit itself marked the map tutorial as
        // done. The completion reward tests depend on the same value.
        Assert.Equal("Ok", PlayerPrefs.GetString(Keys.TutorialGame));

        Assert.True(_host.Tap(Info + "/Play"));
        Assert.True(_host.Get("Scene1/Loading").ActiveSelf);
        // The loading screen needs time to run before the scene changes, so the active scene is
        // read only after this wait.
        _host.StepSeconds(2.5f);
        Assert.Equal(GameConstan.IDSceneMapLevel, _host.Runtime.Scenes.ActiveSceneIndex);
        Assert.Equal(MapManage.Seafood, GameSetting.IDRestaurant);
        Assert.True(GameSetting.isPlayGame);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(19)]
    public void BBQ_below_Seafood_level_20_only_shows_the_hint(int? level)
    {
        // The wallet far exceeds the price of 2000 coins and 10 gems, so the Seafood level alone
        // can stop the purchase. A null level leaves the key unwritten, as for a new player, and
        // 19 is the last value below the limit.
        Load(() =>
        {
            if (level is { } l) SeafoodAt(l);
            Wallet(5000, 100);
        });
        Assert.True(Locked("BBQ"));
        Assert.True(Choose("BBQ"));
        Assert.True(Open(Unlock));
        Assert.Equal(("BBQ Restaurant", "2000", "10"), (Label(Unlock + "/Ribbon/Text"), Label(Unlock + "/Coins/Value"), Label(Unlock + "/Gems/Value")));
        // What paying needs first stands in the popup itself, between the prices and Unlock, before any tap.
        Assert.True(_host.Get(Unlock + "/Need").ActiveSelf);
        Assert.Equal("Reach Seafood level 20", Label(Unlock + "/Need"));     // what the rule asks: level 20 open
        // Y grows upwards here: Y is a rectangle's lower edge and YMax its upper one. The line
        // therefore fits when the bottom of the prices is above its top and its own bottom is
        // above the top of the button, with no overlap on either side.
        var need = DrawnBounds.Of(_host.Get(Unlock + "/Need"));
        Assert.True(DrawnBounds.Of(_host.Get(Unlock + "/Coins")).Y > need.YMax && need.Y > DrawnBounds.Of(_host.Get(Unlock + "/Unlock")).YMax,
            "the line stands between the prices and Unlock");

        Assert.True(_host.Tap(Unlock + "/Unlock"));
        Assert.True(_host.Get(Hint).ActiveSelf);
        Assert.Equal("Reach Seafood level 20", Label(Hint + "/Text"));
        // A refusal must leave no trace: no unlock key, an untouched wallet, and the popup still
        // open.
        Assert.False(PlayerPrefs.HasKey(Keys.UnlockRes(MapManage.BBQ)));
        Assert.Equal((5000, 100), (GameConstan.GetCoins(), GameConstan.GetGems()));
        Assert.True(Open(Unlock));
    }

    /// <summary>
    /// The rows cover the exact price, a surplus and a shortage. 2500 coins and 40 gems leave 500
    /// and 30 after paying 2000 and 10. With 9 gems, one too few, neither currency is taken even
    /// though the coins suffice.
    /// </summary>
    [Theory]
    [InlineData(2000, 10, true, 0, 0)]
    [InlineData(2500, 40, true, 500, 30)]
    [InlineData(2000, 9, false, 2000, 9)]
    public void From_Seafood_level_20_BBQ_is_unlocked_only_with_both_prices_in_hand(int coins, int gems, bool unlocked, int coinsLeft, int gemsLeft)
    {
        Load(() =>
        {
            SeafoodAt(20);
            Wallet(coins, gems);
        });
        Assert.True(Choose("BBQ"));
        Assert.False(_host.Get(Unlock + "/Need").ActiveSelf);
        Assert.True(_host.Tap(Unlock + "/Unlock"));
        _host.StepSeconds(1f);

        Assert.Equal(unlocked, PlayerPrefs.HasKey(Keys.UnlockRes(MapManage.BBQ)));
        Assert.Equal((coinsLeft, gemsLeft), (GameConstan.GetCoins(), GameConstan.GetGems()));
        // Popup, lock and hint all turn on the same outcome: success closes the popup and removes
        // the lock, while refusal keeps both and shows the hint. The coin label is checked as well
        // because the top bar has to follow the wallet without the scene being loaded again.
        Assert.Equal(!unlocked, Open(Unlock));
        Assert.Equal(!unlocked, Locked("BBQ"));
        Assert.Equal(coinsLeft.ToString(), Label("Scene1/TopBar/Coins/Value"));
        Assert.Equal(!unlocked, _host.Get(Hint).ActiveSelf);
    }

    /// <summary>
    /// Brings the map to the point where the offer to convert gems appears. Level 20 satisfies the
    /// Seafood rule, so callers decide the outcome through the wallet alone; they pass fewer than
    /// 2000 coins.
    /// </summary>
    private void ShortOfCoins(int coins, int gems)
    {
        Load(() =>
        {
            SeafoodAt(20);
            Wallet(coins, gems);
        });
        Assert.True(Choose("BBQ"));
        Assert.True(_host.Tap(Unlock + "/Unlock"));
        _host.StepSeconds(1f);
    }

    [Fact]
    public void Missing_coins_are_offered_in_gems_and_paying_spends_every_coin()
    {
        ShortOfCoins(500, 200);
        Assert.True(Open(Convert));
        // 500 of 2000 coins leaves 1500 to cover, which costs 150 gems at ten coins a gem. The
        // regular price of 10 gems comes on top, giving 160.
        Assert.Equal(("500/2000", "200/10", "500", "160"),
            (Label(Convert + "/HaveCoins/Value"), Label(Convert + "/HaveGems/Value"), Label(Convert + "/Coins/Value"), Label(Convert + "/Gems/Value")));
        Assert.Equal((500, 200), (GameConstan.GetCoins(), GameConstan.GetGems()));

        Assert.True(_host.Tap(Convert + "/Pay"));
        _host.Tap(Convert + "/Pay");                        // a second tap while it closes pays nothing more
        _host.StepSeconds(1f);
        // All 500 coins go, and 200 - 160 = 40 gems remain. A second payment would show up in this
        // balance, which is why the result of the second tap itself is not asserted.
        Assert.Equal((0, 40), (GameConstan.GetCoins(), GameConstan.GetGems()));
        Assert.Equal("ok", PlayerPrefs.GetString(Keys.UnlockRes(MapManage.BBQ)));
        Assert.False(Open(Convert));
        Assert.False(Open(Unlock));
        Assert.False(Locked("BBQ"));
        Assert.Equal("40", Label("Scene1/TopBar/Gems/Value"));
    }

    [Fact]
    public void Too_few_gems_for_the_missing_coins_changes_nothing()
    {
        // The conversion costs 160 gems in total, so 159 is the largest amount that must still be
        // refused.
        ShortOfCoins(500, 159);
        Assert.True(_host.Tap(Convert + "/Pay"));
        _host.StepSeconds(1f);
        Assert.True(Open(Convert));
        Assert.Equal((500, 159), (GameConstan.GetCoins(), GameConstan.GetGems()));
        Assert.False(PlayerPrefs.HasKey(Keys.UnlockRes(MapManage.BBQ)));
        Assert.Equal(NoGems.Hint, Label(Hint + "/Text"));
    }

    // Ten coins a gem, rounded up.
    [Theory]
    [InlineData(0, 35, 4)]
    [InlineData(0, 40, 4)]
    [InlineData(1999, 2000, 1)]
    [InlineData(2000, 2000, 0)]
    public void Missing_coins_cost_a_gem_for_every_ten_started(int coins, int total, int gems)
    {
        // ConvertGem receives just the total and takes the coins in hand from the preferences, so
        // they have to be stored first. 35 coins short gives 3.5 and is charged as 4, a single
        // coin short costs a whole gem, and nothing short costs nothing.
        PlayerPrefs.SetInt(Keys.PlayerCoins, coins);
        Assert.Equal(gems, ConvertUnlockRes.ConvertGem(total));
    }

    /// <summary>
    /// Either marker is enough: BBQ's own unlock key, or the completion of restaurant 1, which
    /// comes before it. The names are spelled out instead of taken from Keys, so the test also pins
    /// the names under which saves are stored.
    /// </summary>
    [Theory]
    [InlineData("UnlockRes2")]
    [InlineData("CompleteRes1")]
    public void An_unlocked_BBQ_opens_its_info(string marker)
    {
        Load(() =>
        {
            PlayerPrefs.SetString(GameConstan.IDKeyPrefs + marker, "ok");
            PlayerPrefs.SetInt(Keys.BBQSalmon_Up, 2);
        });
        Assert.True(Choose("BBQ"));
        Assert.True(Open(Info));
        Assert.False(Open(Unlock));
        Assert.Equal(("BBQ Restaurant", "0/120"), (Label(Info + "/Ribbon/Text"), Label(Info + "/Stars/Value")));
        Assert.Equal("Map/BBQBG", _host.Get(Info + "/Icon").GetComponent<Image>()!.Sprite?.Path);
        Assert.Equal(MapManage.BBQ, GameSetting.IDRestaurant);
        Assert.Equal(2, GameSetting.BBQSalmon_Up);
        // In the CompleteRes1 case this key was absent at the start, so the map must have added it
        // from the completed restaurant.
        Assert.Equal("ok", PlayerPrefs.GetString(Keys.UnlockRes(MapManage.BBQ)));
    }

    [Theory]
    [InlineData("Burger", 3, "Burger Restaurant")]
    [InlineData("Donut", 4, "Donut Restaurant")]
    [InlineData("Sushi", 5, "Sushi Restaurant")]
    public void The_announced_restaurants_are_coming_soon(string restaurant, int id, string name)
    {
        // Burger is restaurant 3. Its unlock key removes the lock on the map, yet tapping it still
        // leads to the announcement and not to the info popup.
        Load(() => PlayerPrefs.SetString(Keys.UnlockRes(3), "ok"));
        Assert.True(Choose(restaurant));
        Assert.True(Open(Unlock));
        Assert.False(Open(Info));
        Assert.Equal((name, "Coming Soon!"), (Label(Unlock + "/Ribbon/Text"), Label(Unlock + "/Coins/Value")));
        Assert.False(_host.Get(Unlock + "/Need").ActiveSelf);
        Assert.Equal(0f, _host.Get(Unlock + "/Coins/Value").Transform.AnchoredPosition.X);   // centred in its tile, without an icon
        Assert.False(_host.Get(Unlock + "/Unlock").ActiveSelf);
        Assert.False(_host.Get(Unlock + "/Gems").ActiveSelf);
        Assert.Equal(id, GameSetting.IDRestaurant);
        Assert.False(Locked("Burger"));

        Assert.True(_host.Tap(Unlock + "/Ok"));                                      // where Unlock would be, OK closes it
        _host.StepSeconds(0.5f);
        Assert.False(Open(Unlock));
    }

    [Fact]
    public void The_info_popup_dims_the_map_which_takes_no_tap_until_it_closes_and_a_new_player_stands_at_level_one()
    {
        Load();
        Assert.True(Choose("Seafood"));
        Assert.Equal("1", Label(Info + "/Levels/Value"));
        Assert.True(_host.Get("Scene1/InfoLayer/Backdrop").ActiveSelf);
        // Choose returns false because the tap does not reach the restaurant, whereas Play below
        // still responds since it belongs to the popup above the backdrop.
        Assert.False(Choose("Burger"));                     // the dimmed backdrop covers the map
        Assert.False(Open(Unlock));
        Assert.True(_host.Tap(Info + "/Play"));
        _host.StepSeconds(2.5f);
        Assert.Equal(GameConstan.IDSceneMapLevel, _host.Runtime.Scenes.ActiveSceneIndex);
        Assert.Equal(MapManage.Seafood, GameSetting.IDRestaurant);
    }

    [Fact]
    public void Closing_the_unlock_popup_leaves_the_map_as_it_was()
    {
        Load();
        Assert.True(Choose("Donut"));
        Assert.True(_host.Tap(Unlock + "/Close"));
        _host.StepSeconds(1f);
        Assert.False(_host.Get(Unlock).ActiveSelf);
        Assert.True(Choose("Seafood"));
        Assert.True(Open(Info));
    }

    /// <summary>
    /// A reward is due once the last level of a restaurant has a star stored; one star suffices.
    /// The tutorial key is set because the reward is held back without it.
    /// </summary>
    [Theory]
    [InlineData(1, "Seafood", "BBQ", 1000, 20)]
    [InlineData(2, "BBQ", "Burger", 2000, 30)]
    [InlineData(3, "Burger", "Pizza", 3000, 50)]
    public void A_finished_restaurant_is_rewarded_once_and_unlocks_the_next(int restaurant, string name, string next, int coins, int gems)
    {
        Load(() =>
        {
            PlayerPrefs.SetString(Keys.TutorialGame, "Ok");
            PlayerPrefs.SetInt(Keys.NumberStar(restaurant, GameConstan.MaxLevelRestaurant), 1);
            // Starting from 5 and 5 shows that the gift is added to the wallet and does not
            // replace it: restaurant 1 ends at 1005 coins and 25 gems. The second tap on Claim
            // must not raise these sums.
            Wallet(5, 5);
        });
        _host.StepSeconds(1f);
        Assert.True(Open(Congrat));
        Assert.Equal("Chef! You have finished " + name + " Restaurant. We have a gift for you!", Label(Congrat + "/Content"));
        Assert.Equal("Unlock " + next + " Restaurant!", Label(Congrat + "/Unlock"));
        Assert.Equal((coins.ToString(), gems.ToString()), (Label(Congrat + "/Coins/Value"), Label(Congrat + "/Gems/Value")));

        Assert.True(_host.Tap(Congrat + "/Claim"));
        _host.Tap(Congrat + "/Claim");
        _host.StepSeconds(1f);
        Assert.Equal((5 + coins, 5 + gems), (GameConstan.GetCoins(), GameConstan.GetGems()));
        Assert.Equal(("ok", "ok"), (PlayerPrefs.GetString(Keys.CompleteRes(restaurant)), PlayerPrefs.GetString(Keys.UnlockRes(restaurant + 1))));
        Assert.Equal(0, GameSetting.IDResCongra);
        Assert.False(Open(Congrat));
        Assert.Equal((restaurant != 1, restaurant != 2), (Locked("BBQ"), Locked("Burger")));   // only the next one opens
    }

    /// <summary>
    /// Each row has one reason to wait: the first has isStartGame set, the second an unfinished
    /// tutorial.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_reward_waits_for_a_map_after_the_first_one_and_for_the_map_tutorial(bool startGame, bool tutorialDone)
    {
        Load(() =>
        {
            if (tutorialDone) PlayerPrefs.SetString(Keys.TutorialGame, "Ok");
            GameSetting.isStartGame = startGame;
            PlayerPrefs.SetInt(Keys.NumberStar(1, GameConstan.MaxLevelRestaurant), 1);
        });
        _host.StepSeconds(1f);
        Assert.False(_host.Get(Congrat).ActiveSelf);
        // The reward is postponed, not lost: restaurant 1 is still reported as due. The flag is
        // expected to be false in both rows, so in the first one the visit has cleared it, and a
        // later map is no longer held back by it.
        Assert.Equal(1, GameConstan.CompletionRewardDue());
        Assert.Equal(startGame && !tutorialDone, GameSetting.isStartGame);
    }
}
