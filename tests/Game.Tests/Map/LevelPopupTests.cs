using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.LevelMaps;

/// <summary>The level popup's boosters and its Play button, on the real level map.</summary>
public sealed class LevelPopupTests
{
    /// <param name="lessonsSeen">False for a player who has not had the boosters' lessons (they unlock the boosters on any level).</param>
    private static LevelMapHost Opened(int restaurant, int level, Action? store = null, bool lessonsSeen = true)
    {
        var map = new LevelMapHost(restaurant, mapLessonsSeen: lessonsSeen);
        PlayerPrefs.SetInt(Keys.Levels(restaurant), 40);
        store?.Invoke();
        map.Load();
        Assert.True(map.TapLevel(level));
        Assert.True(map.PopupOpen);
        return map;
    }

    private static bool Locked(LevelMapHost map, int i) => map.Host.Get(LevelMapHost.Boosts + i + "/Locked").ActiveSelf;
    private static bool Checked(LevelMapHost map, int i) => map.Host.Get(LevelMapHost.Boosts + i + "/Item/Check").ActiveSelf;
    private static string Count(LevelMapHost map, int i) => map.Label(LevelMapHost.Boosts + i + "/Item/Count/Value");

    // Seafood offers no burning from level 6, half cooking time from 8 and double price from 10.
    [Theory]
    [InlineData(1, 5, true, true, true)]
    [InlineData(1, 6, false, true, true)]
    [InlineData(1, 9, false, false, true)]
    [InlineData(1, 10, false, false, false)]
    [InlineData(2, 1, false, false, false)]
    public void Boosters_are_locked_below_their_levels_in_Seafood_only(int restaurant, int level, bool noFire, bool timer, bool x2)
    {
        using var map = Opened(restaurant, level, lessonsSeen: false);
        Assert.Equal((noFire, timer, x2), (Locked(map, 1), Locked(map, 2), Locked(map, 3)));
        Assert.Equal((!noFire, !timer, !x2),
            (map.Host.Get(LevelMapHost.Boosts + "1/Item").ActiveSelf, map.Host.Get(LevelMapHost.Boosts + "2/Item").ActiveSelf,
             map.Host.Get(LevelMapHost.Boosts + "3/Item").ActiveSelf));
    }

    [Fact]
    public void A_tutorial_marker_unlocks_a_booster_on_any_level_and_a_locked_one_tells_its_level()
    {
        using var map = Opened(1, 2, () => PlayerPrefs.SetString(Keys.Unlock_NoFire, "ok"), lessonsSeen: false);
        Assert.False(Locked(map, 1));
        Assert.True(Locked(map, 2));
        Assert.True(map.Host.Tap(LevelMapHost.Boosts + "2/Locked"));
        Assert.Equal("Unlock level 8", map.Label(LevelMapHost.Screen + "/Boosts/Hint/Text"));
        // As it drifts up and fades, the hint never reaches the heading above the boosters.
        var hint = map.Host.Get(LevelMapHost.Screen + "/Boosts/Hint").Transform;
        var heading = map.Host.Get(LevelMapHost.Screen + "/BoostCaption").Transform;
        float headingBottom = heading.LocalPosition.Y - heading.SizeDelta.Y / 2, highest = float.MinValue;
        for (int f = 0; f < 240 && hint.GameObject.ActiveSelf; f++)
        {
            map.Host.Step();
            highest = MathF.Max(highest, hint.LocalPosition.Y + hint.SizeDelta.Y * hint.LocalScale.Y);
        }
        Assert.True(highest < headingBottom, $"the hint rose to {highest}, the heading starts at {headingBottom}");
        Assert.False(GameSetting.isBoostCook);
    }

    [Fact]
    public void Selecting_toggles_the_mark_and_the_shown_count_without_touching_the_stock()
    {
        using var map = Opened(1, 12, () => GameData.boostX2Price = 1);
        Assert.Equal("1", Count(map, 3));
        Assert.True(map.TapBoost(3));
        Assert.True(GameSetting.isBoostx2);
        Assert.True(Checked(map, 3));
        Assert.Equal("0", Count(map, 3));
        Assert.True(map.TapBoost(3));
        Assert.False(GameSetting.isBoostx2);
        Assert.False(Checked(map, 3));
        Assert.Equal("1", Count(map, 3));
        Assert.Equal(1, GameData.boostX2Price);
    }

    [Theory]
    [InlineData(1, "+")]
    [InlineData(2, "0")]
    public void A_booster_with_none_left_cannot_be_selected_and_opens_the_shop(int restaurant, string label)
    {
        using var map = Opened(restaurant, 12, () => GameData.boostNofire = 0);
        Assert.Equal(label, Count(map, 1));
        Assert.True(map.TapBoost(1));
        Assert.False(GameSetting.isBoostNofire);
        Assert.False(Checked(map, 1));
        map.Host.StepSeconds(1f);
        Assert.True(map.Host.Get("Scene2/BoosterShopLayer/BoosterShop").ActiveSelf);
    }

    [Fact]
    public void A_choice_kept_from_an_earlier_opening_shows_as_chosen()
    {
        using var map = Opened(1, 12);
        map.TapBoost(2);
        map.Host.Tap(LevelMapHost.Screen + "/Close");
        map.Host.StepSeconds(0.5f);
        Assert.False(map.Popup.ActiveSelf);
        Assert.True(map.TapLevel(12));
        Assert.True(GameSetting.isBoostCook);
        Assert.True(Checked(map, 2));
        Assert.Equal("2", Count(map, 2));
    }

    [Theory]
    [InlineData(1, 10, 9, 12, GameConstan.IDSceneSeafood)] // Seafood 10: type 9, 12 order records
    [InlineData(2, 2, 5, 6, GameConstan.IDSceneBBQ)]       // BBQ 2: type 5, 6 order records
    public void Play_spends_the_chosen_boosters_and_opens_the_kitchen_with_the_level_readied(
        int restaurant, int level, int type, int orders, int scene)
    {
        using var map = Opened(restaurant, level);
        map.TapBoost(1);
        map.TapBoost(3);
        Assert.True(map.Host.Tap(LevelMapHost.Screen + "/Play"));
        map.Host.StepSeconds(2.5f);                              // the loading screen, then the kitchen
        Assert.Equal(scene, SceneManager.ActiveSceneIndex);
        Assert.Equal((restaurant, level, type, orders), (GameSetting.IDRestaurant, GameSetting.Num_Levels, GameSetting.Type_Level, GameSetting.Max_Cus));
        Assert.Equal((true, false, true), (GameSetting.isBoostNofire, GameSetting.isBoostCook, GameSetting.isBoostx2));
        Assert.Equal((GameData.NUM_BOOST_DEFAULT - 1, GameData.NUM_BOOST_DEFAULT, GameData.NUM_BOOST_DEFAULT - 1),
            (GameData.boostNofire, GameData.boostTimer, GameData.boostX2Price));
    }

    [Fact]
    public void A_new_map_start_clears_the_choice()
    {
        using var map = Opened(1, 12);
        map.TapBoost(1);
        map.Load();
        Assert.False(GameSetting.isBoostNofire);
        Assert.Equal(GameData.NUM_BOOST_DEFAULT, GameData.boostNofire);
    }
}
