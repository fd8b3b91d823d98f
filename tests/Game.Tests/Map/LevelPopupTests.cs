/*
 * Runs the level popup on the level map in a headless host and checks its rule text, booster
 * locks, booster selection, Play button and layout. Tests start from a private helper that
 * prepares the store, loads the map and taps a level, then read labels and active flags through
 * scene paths and compare them with the static GameSetting and GameData. Choosing a booster sets a
 * GameSetting flag and lowers the shown count; the stock in GameData goes down only when Play or
 * Retry starts the level. Taps do not wait for what they set off, so tests step the host before
 * checking animations, closing popups or scene changes.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.LevelMaps;

/// <summary>The level popup's boosters and its Play button, on the real level map.</summary>
public sealed class LevelPopupTests
{
    /// <param name="lessonsSeen">False for a player who has not had the boosters' lessons (they unlock the boosters on any level).</param>
    private static LevelMapHost Opened(int restaurant, int level, Action? store = null, bool lessonsSeen = true)
    {
        // The host comes first because its constructor resets the GameSetting values, including
        // the booster flags; anything the test stores must be in place before Load builds the map
        // from it.
        var map = new LevelMapHost(restaurant, mapLessonsSeen: lessonsSeen);
        // Opens all forty levels, so the tap below cannot land on a locked one. The store action
        // runs afterwards and may overwrite this.
        PlayerPrefs.SetInt(Keys.Levels(restaurant), 40);
        store?.Invoke();
        map.Load();
        Assert.True(map.TapLevel(level));
        Assert.True(map.PopupOpen);
        return map;
    }

    [Fact]
    public void The_first_likes_level_says_what_a_like_is_until_one_is_started_and_shows_no_lives_heart()
    {
        // The braces dispose this host before the second one is created further down.
        using (var map = Opened(1, 5))                                   // Seafood 5: the first likes level
        {
            Assert.Equal(LevelScreen.LikesText, map.Label(LevelMapHost.Screen + "/Rule/Text"));
            Assert.True(map.Host.Get(LevelMapHost.Screen + "/Rule").ActiveInHierarchy);
            Assert.Equal("Icon/Like", map.LevelScreen.IconFinish!.Sprite?.Path);
            Assert.NotEqual("Icon/Heart", map.LevelScreen.IconFinish.Sprite?.Path);   // the heart is the lives
            map.Host.StepSeconds(1f);
            Assert.True(map.Host.Tap(LevelMapHost.Screen + "/Play"));
            Assert.True(PlayerPrefs.HasKey(Keys.LikesExplained));
        }
        // The marker is seeded here, so this half does not depend on the Play tap above having
        // written it.
        using var again = Opened(1, 5, () => PlayerPrefs.SetString(Keys.LikesExplained, "ok"));
        Assert.Equal("", again.Label(LevelMapHost.Screen + "/Rule/Text"));
    }

    /// <summary>
    /// These three read what the popup displays, not the GameSetting flags or the stock, so a test
    /// can compare the display with the state behind it. Boosters count from 1: no burning, half
    /// cooking time, double price.
    /// </summary>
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
        // The lessons must stay unseen, since their markers would unlock the boosters on any
        // level. At level 9, for example, the boosters from 6 and 8 are open and the one from 10
        // is locked: (false, false, true).
        using var map = Opened(restaurant, level, lessonsSeen: false);
        Assert.Equal((noFire, timer, x2), (Locked(map, 1), Locked(map, 2), Locked(map, 3)));
        // The item is the exact opposite of the lock, so a slot shows one or the other and not
        // both.
        Assert.Equal((!noFire, !timer, !x2),
            (map.Host.Get(LevelMapHost.Boosts + "1/Item").ActiveSelf, map.Host.Get(LevelMapHost.Boosts + "2/Item").ActiveSelf,
             map.Host.Get(LevelMapHost.Boosts + "3/Item").ActiveSelf));
    }

    [Fact]
    public void A_tutorial_marker_unlocks_a_booster_on_any_level_and_a_locked_one_tells_its_level()
    {
        // Level 2 is below the first booster's level 6, so only the marker can have opened it; the
        // second booster has no marker and stays locked.
        using var map = Opened(1, 2, () => PlayerPrefs.SetString(Keys.Unlock_NoFire, "ok"), lessonsSeen: false);
        Assert.False(Locked(map, 1));
        Assert.True(Locked(map, 2));
        Assert.True(map.Host.Tap(LevelMapHost.Boosts + "2/Locked"));
        Assert.Equal("Unlock level 8", map.Label(LevelMapHost.Screen + "/Boosts/Hint/Text"));
        // As it drifts up and fades, the hint never reaches the heading above the boosters.
        var hint = map.Host.Get(LevelMapHost.Screen + "/Boosts/Hint").Transform;
        var heading = map.Host.Get(LevelMapHost.Screen + "/BoostCaption").Transform;
        // The heading's position is taken as its centre, hence half its height off; the hint's is
        // taken as its lower edge, so its full scaled height is added below to get its top.
        float headingBottom = heading.LocalPosition.Y - heading.SizeDelta.Y / 2, highest = float.MinValue;
        // Measured on each frame because the hint moves and scales as it fades; the loop ends when
        // the hint switches off, or after 240 frames.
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
        // Despite its name, boostX2Price holds how many double-price boosters are in stock. With
        // one in stock the label goes 1, 0, 1 over the two taps.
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
        // An empty stock reads "+" in restaurant 1 and "0" in restaurant 2, but the tap leads to
        // the shop in both.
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
        // Closing the popup must keep the choice. The count of 2 at the end is a stock of three
        // less the one still chosen.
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
        // Booster 2 is left alone as the control: its flag must stay off and its stock whole,
        // while the other two each lose one.
        using var map = Opened(restaurant, level);
        map.TapBoost(1);
        map.TapBoost(3);
        Assert.True(map.Host.Tap(LevelMapHost.Screen + "/Play"));
        map.Host.StepSeconds(2.5f);                              // the loading screen, then the kitchen
        Assert.Equal(scene, SceneManager.ActiveSceneIndex);
        Assert.Equal((restaurant, level, type, orders), (GameSetting.IDRestaurant, GameSetting.Num_Levels, GameSetting.Type_Level, GameSetting.Max_Cus));
        // The flags outlast the spending, so the kitchen scene still has the choice.
        Assert.Equal((true, false, true), (GameSetting.isBoostNofire, GameSetting.isBoostCook, GameSetting.isBoostx2));
        Assert.Equal((GameData.NUM_BOOST_DEFAULT - 1, GameData.NUM_BOOST_DEFAULT, GameData.NUM_BOOST_DEFAULT - 1),
            (GameData.boostNofire, GameData.boostTimer, GameData.boostX2Price));
    }

    // The stock of the double-price booster when the lost level is retried (no fire was chosen too, with plenty left).
    [Theory]
    [InlineData(2, 1, true)]       // one more goes with the retry
    [InlineData(0, 0, false)]      // none left: the retry plays without it
    public void A_retry_after_a_loss_takes_the_chosen_boosters_from_stock_again_or_plays_without(int x2Left, int x2After, bool x2On)
    {
        using var map = Opened(1, 10);
        map.TapBoost(1);
        map.TapBoost(3);
        Assert.True(map.Host.Tap(LevelMapHost.Screen + "/Play"));
        map.Host.StepSeconds(2.5f);
        // Read after the first Play has already taken one, so the later "noFire - 1" counts the
        // retry alone.
        int noFire = GameData.boostNofire;
        // Replaces the stock while the level runs: from 2 the retry takes one and leaves 1; from 0
        // it takes nothing and the flag goes off.
        GameData.boostX2Price = x2Left;
        var router = (UIGamplay)GameManage.Current!.Router!;
        EndScreens.SetMeasure(0);
        GameManage.Current!.EndGame();
        map.Host.StepSeconds(1f);
        // Single throws unless exactly one of the two offers is open, so this also checks that the
        // loss raised just one. Giving it up leads on to the lose screen with its Retry button.
        new RescueOffer[] { router._NeedCus!, router._NeedTimes! }.Single(o => o.IsOpen).GiveUp();
        map.Host.StepSeconds(1.5f);
        Assert.True(map.Host.Tap("Scene3/UI/LoseLayer/GameOver/Retry"));
        map.Host.StepSeconds(3f);                                // the loading screen, then the kitchen again
        Assert.Equal(GameConstan.IDSceneSeafood, SceneManager.ActiveSceneIndex);
        Assert.Equal((noFire - 1, x2After), (GameData.boostNofire, GameData.boostX2Price));
        Assert.Equal((true, x2On), (GameSetting.isBoostNofire, GameSetting.isBoostx2));
    }

    [Fact]
    public void A_new_map_start_clears_the_choice()
    {
        using var map = Opened(1, 12);
        map.TapBoost(1);
        // Loads the map again on the same host. Load itself does not touch the booster flags, so
        // it is the map scene's start that clears them; the stock is still whole because choosing
        // spends nothing.
        map.Load();
        Assert.False(GameSetting.isBoostNofire);
        Assert.Equal(GameData.NUM_BOOST_DEFAULT, GameData.boostNofire);
    }

    /// <summary>
    /// Top to bottom the popup's rows (goal card, the rule when there is one, the heading, the boosters, their
    /// names, Play) stand apart, and Play stays clear of the frame, with a rule or without one.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)]      // the first likes level: what a like is, where a rule would stand
    [InlineData(17, true)]
    public void The_rows_keep_air_between_them_with_or_without_a_rule(int level, bool rule)
    {
        using var map = Opened(1, level);
        Assert.Equal(rule, map.Host.Get(LevelMapHost.Screen + "/Rule/Icon").ActiveSelf);
        RectF At(string path) => DrawnBounds.Of(map.Host.Get(LevelMapHost.Screen + path));
        var rows = new List<(string Name, RectF Box)> { ("goal", At("/Goal")) };
        if (rule) rows.Add(("rule", At("/Rule")));
        rows.Add(("heading", At("/BoostCaption")));
        rows.Add(("boosters", At("/Boosts/Boost1")));
        rows.Add(("names", At("/Boosts/Name1")));
        // Play pulses: it is measured at its largest.
        var play = At("/Play");
        // Dividing by the current scale gives the size at rest, whatever point of the pulse this
        // frame caught; multiplying by PulseScale gives the largest. The box is then rebuilt
        // around the same centre.
        var pulsed = play.Size * UIButtonHandle.PulseScale / map.Host.Get(LevelMapHost.Screen + "/Play").Transform.LocalScale.X;
        rows.Add(("Play", new RectF(play.Center.X - pulsed.X / 2, play.Center.Y - pulsed.Y / 2, pulsed.X, pulsed.Y)));
        for (int i = 1; i < rows.Count; i++)
        {
            // Y grows upwards, so Y is a box's bottom and YMax its top. An upper row with its
            // bottom at 100 over a lower one with its top at 90 has a gap of 10; an overlap comes
            // out negative.
            float gap = rows[i - 1].Box.Y - rows[i].Box.YMax;
            Assert.True(gap >= 4f, $"{rows[i].Name} stands {gap} under {rows[i - 1].Name}");
        }
        // The last two rows are the names and Play, which need 14 units between them rather than
        // the general 4.
        float namesToPlay = rows[^2].Box.Y - rows[^1].Box.YMax;
        Assert.True(namesToPlay >= 14f, $"the booster names sit {namesToPlay} over Play");
        float frame = rows[^1].Box.Y - DrawnBounds.Of(map.Popup).Y;
        Assert.True(frame >= 20f, $"Play sits {frame} over the popup's edge");
    }

    /// <summary>A likes goal shows its heart without the number beside it ("Get 6 likes" says it), which would read as lives.</summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(17, false)]
    public void Only_coin_and_dish_goals_show_the_target_number_beside_their_icon(int level, bool number)
    {
        // Level 3 has a coin goal and level 4 a dish goal; 5 and 17 ask for likes.
        using var map = Opened(1, level);
        Assert.Equal(number, map.Host.Get(LevelMapHost.Screen + "/Goal/Target").ActiveSelf);
        // Checked for both kinds of goal, so the icon's centre must stay on the card whether or
        // not the number stands beside it.
        var icon = DrawnBounds.Of(map.Host.Get(LevelMapHost.Screen + "/Goal/Icon"));
        Assert.True(DrawnBounds.Of(map.Host.Get(LevelMapHost.Screen + "/Goal")).Contains(icon.Center));
    }
}
