using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

/// <summary>The win popup of a real kitchen: the stars it stores, the rewards it pays and where it goes next.</summary>
public sealed class GameWinTests
{
    private static Action Progress(int r, int highest, int total, int? levelStars, int level) => () =>
    {
        PlayerPrefs.SetInt(Keys.Levels(r), highest);
        PlayerPrefs.SetInt(Keys.TotalStar(r), total);
        if (levelStars is int s) PlayerPrefs.SetInt(Keys.NumberStar(r, level), s);
    };

    // BBQ level 12 (dishes, stars at 8/13/17): 13 dishes are two stars, 17 three, 8 one.
    [Theory]
    [InlineData(12, 20, null, 13, 13, 2, 22)]   // the first win of the newest level
    [InlineData(13, 22, 2, 17, 13, 3, 23)]      // a replay for more stars
    [InlineData(13, 22, 2, 8, 13, 2, 22)]       // a replay for fewer stars changes nothing
    public void A_win_stores_the_highest_level_the_stars_of_the_level_and_the_total(
        int highest, int total, int? stored, int dishes, int highestAfter, int starsAfter, int totalAfter)
    {
        using var k = new EndScreens(2, 12, Progress(2, highest, total, stored, 12));
        var win = k.WinWith(dishes);
        k.Host.Step();

        Assert.Equal((highestAfter, starsAfter, totalAfter),
            (GameConstan.GetLevels(2), GameConstan.GetStars(2, 12), GameConstan.GetTotalStar(2)));
        Assert.Equal("Level 12", k.Label(k.WinPath + "/Ribbon/Text"));
        k.Host.StepSeconds(2f);
        Assert.Equal(win.star, win.starEffect!.Shown);
        Assert.Equal(win.star, win.starEffect.LstStar.Count(s => s.ActiveSelf));
        // A landed star hides its empty slot, so no empty point shows round it; the rest stay empty.
        for (int i = 0; i < 3; i++) Assert.Equal(i >= win.star, win.starEffect.LstEmpty[i].ActiveSelf);
    }

    [Theory]
    [InlineData(39, 40)]
    [InlineData(40, 40)]
    public void The_last_levels_keep_the_highest_level_at_40(int level, int highestAfter)
    {
        using var k = new EndScreens(1, level, Progress(1, level, 100, null, level));
        k.WinWith(GameSetting.Star1);
        k.Host.Step();
        Assert.Equal(highestAfter, GameConstan.GetLevels(1));
        Assert.Equal(1, GameConstan.GetStars(1, level));
    }

    [Theory]
    [InlineData(10, 72, "The 72 coins from the tables count in coin levels only.\nA dish level pays 10 coins per dish.")]
    [InlineData(5, 31, "The 31 coins from the tables count in coin levels only.\nA like level pays 10 coins per like.")]
    [InlineData(10, 0, "A dish level pays 10 coins per dish.")]
    public void A_dish_or_like_win_says_why_it_pays_other_coins_than_the_tables_held(int level, int collected, string why)
    {
        using var k = new EndScreens(1, level, () => PlayerPrefs.SetInt(Keys.PlayerCoins, 50));
        (GameSetting.Star1, GameSetting.Star2, GameSetting.Star3) = (2, 3, 4);
        GameSetting.Current_Coins = collected;                           // the piles the player picked up
        var win = k.WinWith(3);
        k.Host.StepSeconds(1f);

        Assert.Equal(why, k.Label(k.WinPath + "/RewardDish/WhyCoins"));
        Assert.True(k.Host.Get(k.WinPath + "/RewardDish/WhyCoins").ActiveInHierarchy);
        Assert.Equal("30", win.txtCoin!.Value);
        Assert.Equal(80, GameConstan.GetCoins());                        // what the popup says is paid
    }

    [Theory]
    [InlineData(10, "Icon/Dishes", "10 per dish")]     // Seafood 10: dishes
    [InlineData(5, "Icon/Like", "10 per like")]       // Seafood 5: likes
    public void A_dish_or_like_win_pays_ten_coins_each_and_offers_no_video(int level, string icon, string perDish)
    {
        using var k = new EndScreens(1, level, () => PlayerPrefs.SetInt(Keys.PlayerCoins, 50));
        (GameSetting.Star1, GameSetting.Star2, GameSetting.Star3) = (10, 14, 20);
        var win = k.WinWith(14);
        k.Host.StepSeconds(1f);

        Assert.Equal(2, win.star);
        Assert.True(win.ObjRewardDish!.ActiveSelf);
        Assert.False(win.ObjRewardCoin!.ActiveSelf);
        Assert.Equal("140", win.txtCoin!.Value);
        Assert.Equal("14/20", win.txtReward!.Value);
        Assert.Equal("For 3 stars", k.Label(k.WinPath + "/RewardDish/Goal/Caption"));   // measured against Star3, not the HUD's Star1
        Assert.Equal(perDish, win.txtCoinCaption!.Value);
        Assert.Equal(icon, win.iconReward!.Sprite?.Path);
        Assert.Equal("+" + GameSetting.GemBouns3Star, win.txtgem1!.Value);
        Assert.False(win.btnWatchAds!.Interactable);
        Assert.Equal("Map/btnWatchHide", win.imgWatch!.Sprite?.Path);
        Assert.Equal(190, GameConstan.GetCoins());         // paid when the level was won

        int gems = GameConstan.GetGems();
        Assert.True(k.Host.Tap(k.WinPath + "/Continue"));
        k.Host.Tap(k.WinPath + "/Continue");
        Assert.Equal((190, gems), (GameConstan.GetCoins(), GameConstan.GetGems()));   // continuing pays nothing more
        Assert.False(GameSetting.isGameWin);
    }

    [Fact]
    public void A_coin_win_shows_its_coins_tips_and_gems_and_pays_the_coins()
    {
        using var k = new EndScreens(1, 3);
        GameSetting.Coins_TIP = 12;
        var win = k.WinWith(80);                            // stars at 51/75/100: two
        Assert.True(win.ObjRewardCoin!.ActiveSelf);
        Assert.False(win.ObjRewardDish!.ActiveSelf);
        k.Host.StepSeconds(1f);
        Assert.Equal(("+80", "+12", "+" + GameSetting.GemBouns3Star), (win.txtEarn!.Value, win.txtTip!.Value, win.txtgem!.Value));
        // The tips sit inside the coins' own tile, as a part of them, not in a tile of their own beside them.
        Assert.Same(win.txtTip.GameObject, k.Host.Get(k.WinPath + "/RewardCoin/Earn/Tip"));
        Assert.Equal("Tips included", k.Label(k.WinPath + "/RewardCoin/Earn/TipCaption"));

        k.Host.Tap(k.WinPath + "/Continue");
        Assert.Equal(80, GameConstan.GetCoins());           // the tips are part of the level's coins already
    }

    [Theory]
    [InlineData(12, false, GameConstan.IDSceneMapLevel, 0)]
    [InlineData(40, false, GameConstan.IDSceneWordMap, 1)]
    [InlineData(40, true, GameConstan.IDSceneWordMap, 0)]
    public void Continue_goes_to_the_map_and_after_the_last_level_offers_the_completion_reward_once(
        int level, bool claimed, int map, int congra)
    {
        using var k = new EndScreens(1, level, () => { if (claimed) GameConstan.SetMarker(Keys.CompleteRes(1)); });
        int? asked = null;
        k.Win.OpenScene = s => asked = s;
        k.WinWith(GameSetting.Star1);
        k.Host.Tap(k.WinPath + "/Continue");
        Assert.Equal(map, asked);
        Assert.Equal(congra, GameConstan.CompletionRewardDue());
    }

    [Fact]
    public void Closed_on_the_last_levels_win_popup_the_next_run_still_offers_the_completion_reward()
    {
        using var k = new EndScreens(1, GameConstan.MaxLevelRestaurant, () => PlayerPrefs.SetInt(Keys.PlayerCoins, 5));
        k.WinWith(GameSetting.Star1);
        int coins = GameConstan.GetCoins();
        // The game closes on the popup; the next run comes back to the world map from a level map.
        using var next = new GameHost(new GameHostOptions { DataFolder = k.Host.DataFolder });
        GameSetting.isStartGame = false;
        next.LoadScene(GameConstan.IDSceneWordMap);
        next.StepSeconds(1f);
        const string congrat = "Scene1/CongratLayer/Congratulation";
        Assert.True(next.Get(congrat).ActiveSelf);
        Assert.True(next.Tap(congrat + "/Claim"));
        next.StepSeconds(1f);
        Assert.Equal((coins + 1000, "ok"), (GameConstan.GetCoins(), PlayerPrefs.GetString(Keys.UnlockRes(2))));
        Assert.Equal(0, GameConstan.CompletionRewardDue());
    }

    [Fact]
    public void The_win_is_on_disk_with_its_stars_coins_tips_and_gems_the_moment_the_level_is_won()
    {
        using var k = new EndScreens(1, 3, () => PlayerPrefs.SetInt(Keys.PlayerCoins, 7));
        GameSetting.Coins_TIP = 12;
        k.EndWith(95);                                      // stars at 51/89/128: two; the tips are inside the 95

        // The game is closed during the banner: what a new run reads from the data folder.
        var onDisk = new PlayerStore(Path.Combine(k.Host.DataFolder, "player.json"));
        Assert.Equal((102, GameSetting.GemBouns3Star, 2, 2, 4),
            (onDisk.GetInt(Keys.PlayerCoins), onDisk.GetInt(Keys.PlayerGems), onDisk.GetInt(Keys.NumberStar(1, 3)),
             onDisk.GetInt(Keys.TotalStar(1)), onDisk.GetInt(Keys.Levels(1))));

        k.Host.StepSeconds(GameManage.WinBannerDelay + LevelComplete.HoldSeconds + 2.5f);
        var win = k.Win;                                    // the popup opens on the same win and shows it
        Assert.Equal(("+95", "+12"), (win.txtEarn!.Value, win.txtTip!.Value));
        k.Host.Tap(k.WinPath + "/Continue");
        Assert.Equal(102, GameConstan.GetCoins());
    }

    [Theory]
    [InlineData(1, "Seafood/FoodOrder/Lobster3_", "Seafood/FoodOrder/Fish3_")]
    [InlineData(2, "BBQ/Food/", "BBQ/Food/")]
    public void The_win_screen_opens_with_two_finished_dishes_that_jump_in_and_settle_beside_the_stars(int r, string left, string right)
    {
        using var k = new EndScreens(r, 3);
        k.WinWith(GameSetting.Star3);
        k.Host.StepSeconds(0.5f);
        var dishes = new[] { k.Host.Get(k.WinPath + "/EntryDish1"), k.Host.Get(k.WinPath + "/EntryDish2") };
        Assert.All(dishes, d => Assert.True(k.Host.Runtime.Tweens.IsTweening(d)));
        k.Host.StepSeconds(3f);
        for (int i = 0; i < 2; i++)
        {
            var d = dishes[i];
            Assert.Equal(new System.Numerics.Vector2(KitchenWinPopup.EntryEnds[i], KitchenWinPopup.EntryY), d.Transform.LocalPosition);
            Assert.Equal(System.Numerics.Vector2.One, d.Transform.LocalScale);
            var recipes = KitchenRecipes.For(r)!;
            Assert.Equal(DishCatalog.Picture(r, recipes.Lines[i].FinishedDish), d.GetComponent<Image>()!.Sprite?.Path);
        }
        Assert.StartsWith(left, dishes[0].GetComponent<Image>()!.Sprite!.Path);
        Assert.StartsWith(right, dishes[1].GetComponent<Image>()!.Sprite!.Path);
    }

    // The end popups' button rows stand in the middle as a whole, with a margin at both ends, none on the frame.
    [Theory]
    [InlineData(true, "Watch Continue Upgrade")]
    [InlineData(false, "Close Retry Upgrade")]
    public void The_end_popups_button_row_has_the_same_margin_at_both_ends_and_its_buttons_stand_apart(bool won, string buttons)
    {
        using var k = new EndScreens(1, 3);
        if (won) k.WinWith(GameSetting.Star3);
        else k.EndWith(0);
        k.Host.StepSeconds(3f);
        string popup = won ? k.WinPath : k.LosePath;
        // Where the row is laid out in the popup (the video button's pulse aside).
        float half = k.Host.Get(popup).Transform.SizeDelta.X / 2;
        var row = buttons.Split(' ').Select(b => k.Host.Get(popup + "/" + b).Transform)
            .Select(t => (Min: t.AnchoredPosition.X - t.SizeDelta.X / 2, Max: t.AnchoredPosition.X + t.SizeDelta.X / 2)).ToList();
        float left = row[0].Min + half, right = half - row[^1].Max;
        Assert.True(Math.Abs(left - right) <= 8f, $"margins {left:F0} and {right:F0}");
        Assert.True(left >= 40f, $"the row starts {left:F0} from the popup's edge");
        for (int i = 1; i < row.Count; i++) Assert.True(row[i].Min - row[i - 1].Max >= 20f, $"buttons {i} and {i + 1} nearly touch");
        var panel = DrawnBounds.Of(k.Host.Get(popup));
        if (!won) return;
        // The entry dishes settle inside the paper, clear of the side stars.
        foreach (var (dish, star) in new[] { ("EntryDish1", "Stars/Slot1"), ("EntryDish2", "Stars/Slot3") })
        {
            var d = DrawnBounds.Of(k.Host.Get(popup + "/" + dish));
            Assert.True(d.X >= panel.X + 30f && d.XMax <= panel.XMax - 30f, $"{dish} runs onto the popup's frame");
            Assert.False(DrawnBounds.Overlap(d, DrawnBounds.Of(k.Host.Get(popup + "/" + star))), $"{dish} covers {star}");
        }
    }

    [Fact]
    public void Esc_on_the_win_popup_continues()
    {
        using var k = new EndScreens(1, 1);
        k.WinWith(GameSetting.Star1);
        k.Host.Back();
        Assert.Equal(GameSetting.Star1, GameConstan.GetCoins());
        Assert.False(GameSetting.isGameWin);
    }

    [Fact]
    public void Continue_goes_back_to_the_level_map()
    {
        using var k = new EndScreens(1, 1);
        k.WinWith(GameSetting.Star1);
        k.Host.Tap(k.WinPath + "/Continue");
        k.Host.StepSeconds(2.5f);
        Assert.Equal(GameConstan.IDSceneMapLevel, k.Host.Runtime.Scenes.ActiveSceneIndex);
        Assert.False(GameSetting.isOnPauseGame);
    }
}
