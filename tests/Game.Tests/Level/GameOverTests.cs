/*
 * Follows a lost level through the game-over popup in a loaded kitchen: what the loss costs and
 * pays, what the popup shows, and where its buttons lead. Most tests call EndWith, which sets the
 * goal measure, ends the level and declines the rescue offer, so that the popup comes up. They
 * then step the host about a second before looking. Hearts, coins and the attempt's flags are
 * static or stored state, read back after taps on the popup's own buttons.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

/// <summary>The game-over popup of a real kitchen: the heart of an attempt, the partial reward, the goal shown, retry and close.</summary>
public sealed class GameOverTests
{
    private static bool Open(EndScreens k) => k.Host.Get(k.LosePath).ActiveSelf;

    [Fact]
    public void A_missed_goal_opens_the_game_over_which_takes_one_heart_and_starts_the_refill_clock()
    {
        using var k = new EndScreens(1, 1, () => PlayerPrefs.SetInt(Keys.PlayerCoins, 30));
        string? outcome = null;
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // outlive this test and hear the levels of later ones.
        void Listen(string o) => outcome = o;
        UIGamplay.LevelEnded += Listen;
        try { k.EndWith(-3); }
        finally { UIGamplay.LevelEnded -= Listen; }
        k.Host.StepSeconds(1f);

        Assert.Contains("goal missed", outcome);
        Assert.True(Open(k));
        Assert.True(GameSetting.isOnPauseGame);
        Assert.Equal(4, GameConstan.GetHeart());
        Assert.True(GameSetting.isGameLost);
        // The refill clock starts at the moment of the loss, and the host has been stepped one
        // second since, hence the second taken off.
        Assert.Equal(GameConstan.DateText(k.Host.Now.AddSeconds(-1)), PlayerPrefs.GetString(Keys.TimeHeartBar), StringComparer.Ordinal);
        Assert.Equal("0", k.Over.txtReward!.Value);             // the coins went below zero: nothing is owed
        Assert.Equal(30, GameConstan.GetCoins());
        Assert.Equal("Level 1", k.Over.txtLevel!.Value);                // the level as the win popup names it
    }

    [Fact]
    public void A_second_opening_in_the_same_attempt_takes_no_heart_and_a_retry_starts_a_new_attempt()
    {
        using var k = new EndScreens(1, 2);
        k.EndWith(0);
        k.Host.StepSeconds(1f);
        Assert.Equal(4, GameConstan.GetHeart());

        // Hides the popup without going through its close button, so the attempt is not ended and
        // opening it again must cost nothing.
        k.Over.popup!.Hide();
        k.Host.StepSeconds(0.5f);
        k.Router.ShowGameOver();
        k.Host.StepSeconds(1f);
        Assert.True(Open(k));
        Assert.Equal(4, GameConstan.GetHeart());

        // Kept to tell a reloaded kitchen from the old one: a retry that works brings a new driver
        // object.
        var driver = GameManage.Current;
        Assert.True(k.Host.Tap(k.LosePath + "/Retry"));
        k.Host.StepSeconds(2.5f);   // through the loading screen
        Assert.NotSame(driver, GameManage.Current);
        Assert.Equal((1, 2), (GameSetting.IDRestaurant, GameSetting.Num_Levels));
        Assert.False(GameSetting.isGameLost);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.True(GameManage.Current!.IsCountdownRunning);

        k.EndWith(0);
        k.Host.StepSeconds(1f);
        Assert.True(Open(k));
        // The retry counts as a new attempt, so its loss costs another heart: 4 becomes 3.
        Assert.Equal(3, GameConstan.GetHeart());
    }

    [Fact]
    public void Retry_without_a_heart_does_nothing()
    {
        // The loss itself takes the only heart, leaving 0 for the retry.
        using var k = new EndScreens(1, 1, () => PlayerPrefs.SetInt(Keys.PlayerHeart, 1));
        k.EndWith(0);
        k.Host.StepSeconds(1f);
        Assert.Equal(0, GameConstan.GetHeart());
        var driver = GameManage.Current;

        Assert.True(k.Host.Tap(k.LosePath + "/Retry"));
        k.Host.StepSeconds(0.5f);
        // The same driver shows that no scene was loaded, and the popup stays open with the level
        // paused.
        Assert.Same(driver, GameManage.Current);
        Assert.True(Open(k));
        Assert.True(GameSetting.isOnPauseGame);
    }

    [Fact]
    public void Close_ends_the_attempt_and_goes_back_to_the_level_map()
    {
        using var k = new EndScreens(1, 1);
        k.EndWith(0);
        k.Host.StepSeconds(1f);
        Assert.True(k.Host.Tap(k.LosePath + "/Close"));
        // Checked before any time is stepped: the attempt ends with the tap, not with the arrival
        // on the map.
        Assert.False(GameSetting.isGameLost);
        k.Host.StepSeconds(2.5f);
        Assert.Equal(GameConstan.IDSceneMapLevel, k.Host.Runtime.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void A_router_told_to_stay_keeps_the_kitchen_open()
    {
        using var k = new EndScreens(1, 1);
        // Without a scene to return to, closing only hides the popup. It must be set before the
        // tap, as the router belongs to the loaded kitchen.
        k.Router.ReturnScene = null;
        k.EndWith(0);
        k.Host.StepSeconds(1f);
        k.Host.Tap(k.LosePath + "/Close");
        k.Host.StepSeconds(0.5f);
        Assert.Equal(GameConstan.IDSceneSeafood, k.Host.Runtime.Scenes.ActiveSceneIndex);
        Assert.False(Open(k));
    }

    // Partial rewards: coins as earned, ten coins a dish or a like.
    [Theory]
    [InlineData(1, 12, 12)]      // Seafood 1: coins
    [InlineData(4, 1, 10)]       // Seafood 4: dishes
    [InlineData(5, 2, 20)]       // Seafood 5: likes
    public void A_lost_level_pays_what_was_earned(int level, int measure, int coins)
    {
        using var k = new EndScreens(1, level);
        k.EndWith(measure);
        k.Host.StepSeconds(1f);
        Assert.Equal(coins.ToString(), k.Over.txtReward!.Value);
        // The wallet starts empty here, so its total equals the reward.
        Assert.Equal(coins, GameConstan.GetCoins());
    }

    /// <summary>
    /// The flag breaks all three rules at once, so a row also shows that only the type's own rule
    /// is named. Type 2 with everything broken reports the burnt dish and neither the bin nor the
    /// hungry customer.
    /// </summary>
    [Theory]
    [InlineData(1, false, "Icon/Coins", null, false, "Not enough coins!")]
    [InlineData(1, true, "Icon/Coins", null, false, "Not enough coins!")]        // a type without a rule breaks none
    [InlineData(2, true, "Icon/Coins", "Icon/noburn", true, "A dish got burnt!")]
    [InlineData(3, false, "Icon/Coins", "Icon/trash", false, "Not enough coins!")]
    [InlineData(4, true, "Icon/Coins", "Icon/leave", true, "A customer left hungry!")]
    [InlineData(9, false, "Icon/Dishes", null, false, "Not enough dishes!")]
    [InlineData(8, false, "Icon/Like", null, false, "Not enough likes!")]
    [InlineData(10, true, "Icon/Like", "Icon/leave", true, "A customer left hungry!")]
    [InlineData(11, true, "Icon/Dishes", "Icon/trash", true, "Food went in the bin!")]
    [InlineData(12, false, "Icon/Dishes", "Icon/noburn", false, "Not enough dishes!")]
    public void The_goal_and_the_rule_are_shown_with_the_mark_and_the_reason_for_the_loss(
        int type, bool broken, string goal, string? rule, bool mark, string reason)
    {
        using var k = new EndScreens(1, 1);
        // The type is swapped after level 1 has loaded, and before SetMeasure, which uses it to
        // choose between coins, dishes and likes.
        GameSetting.Type_Level = type;
        GameSetting.Star1 = 30;
        EndScreens.SetMeasure(7);
        (GameSetting.isItemFire, GameSetting.isItemRecebin, GameSetting.isHungry) = (broken, broken, broken);
        // Opened directly, without ending the level, so no rescue offer comes in between.
        k.Router.ShowGameOver();
        k.Host.StepSeconds(2f);                  // a broken rule's icon has flown into its slot by then

        var over = k.Over;
        Assert.Equal(goal, over.iconFinish!.Sprite?.Path);
        Assert.Equal("<color=#089843>7</color>/30", over.txtFinish!.Value);
        Assert.Equal(rule != null, over.ObjCondition!.ActiveSelf);
        if (rule != null) Assert.Equal(rule, over.iconCondition!.Sprite?.Path);
        // The goal card, alone or with the rule's slot beside it, stands in the middle of the popup.
        var card = DrawnBounds.Of(k.Host.Get(k.LosePath + "/Goal"));
        var slot = DrawnBounds.Of(over.ObjCondition);
        // Without a rule the card alone must be centred. With one, the smallest box around card
        // and slot must be, within 5 units either way.
        var row = rule == null ? card : RectF.FromMinMax(Vector2.Min(card.Min, slot.Min), Vector2.Max(card.Max, slot.Max));
        Assert.InRange(row.Center.X - DrawnBounds.Of(over.GameObject).Center.X, -5f, 5f);
        if (rule != null) Assert.False(DrawnBounds.Overlap(card, slot), "the goal card covers the rule's slot");
        Assert.Equal(mark, over.CheckCondition!.ActiveSelf);
        Assert.Equal(reason, over.txtReason!.Value);
    }

    [Fact]
    public void A_clock_coin_level_shows_the_coins_to_earn()
    {
        using var k = new EndScreens(1, 8);
        k.EndWith(5);
        k.Host.StepSeconds(1f);
        // A clock level that asks for coins words its goal as a sentence, unlike the "7/30" count
        // in the test above.
        Assert.Equal("Earn 30 coins", k.Over.txtFinish!.Value);
    }

    [Fact]
    public void Esc_on_the_game_over_closes_it()
    {
        using var k = new EndScreens(1, 1);
        k.EndWith(0);
        k.Host.StepSeconds(1f);
        // Back has to do what the close button does: end the attempt at once, then load the level
        // map.
        k.Host.Back();
        Assert.False(GameSetting.isGameLost);
        k.Host.StepSeconds(2.5f);
        Assert.Equal(GameConstan.IDSceneMapLevel, k.Host.Runtime.Scenes.ActiveSceneIndex);
    }
}
