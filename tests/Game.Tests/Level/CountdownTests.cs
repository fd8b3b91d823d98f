/*
 * Checks when a level's countdown ends it and how the result is judged, using a TestLevel whose
 * router, chef and HUD record what they are told. CountTime ticks once at the call and then about
 * once a second. GameSetting.CUS_NUM counts customers still to come or seconds left, depending on
 * the level type's limit. A win shows up as a cheer of the chef, while a loss or a rescue offer
 * shows up as a router call. The measures and breach flags are static, so the tests set them after
 * building the level and before the tick that should see them.
 */
namespace Sizzleton.Game.Tests.Level;

public class CountdownTests
{
    private const string Win = "win";

    /// <summary>
    /// A cheer decides the outcome before the router is looked at. Otherwise the calls are joined,
    /// so a level that has not ended gives an empty string and a doubled call such as
    /// "ShowNeedCus,ShowNeedCus" matches no expected name.
    /// </summary>
    private static string Outcome(TestLevel level) =>
        level.Chef.Happy > 0 ? Win : string.Join(",", level.Router.Calls);

    [Fact]
    public void A_customer_level_ends_on_the_first_tick_after_its_last_customer_has_left()
    {
        // Five customers at 3 coins bring 15, exactly Star3, hence the three stars below.
        var plan = new CustomerPlan(WalkIn: 1f, ToPlace: 1f, Seated: 3f, WalkOut: 1f, Coins: 3);
        using var level = new TestLevel(new LevelRow(Type: 1, CusNum: 5, Star1: 10, Star2: 14, Star3: 15), plan);
        level.Manage.CountTime();

        // Both conditions matter: nobody is left to come and nobody is still in the room. The 120
        // seconds are only an upper bound.
        level.StepUntil(() => GameSetting.CUS_NUM == 0 && GameSetting.LstCusCreate.Count == 0, 120f);
        Assert.False(level.Manage._endGame);
        Assert.Equal(5, level.Spawned.Count);
        Assert.Equal("0", level.Hud.txtCusNum!.Value);

        // One tick period plus a little slack, as the end comes with the next tick and not at the
        // moment the last customer leaves.
        level.StepUntil(() => level.Manage._endGame, 1.05f);
        Assert.Equal(Win, Outcome(level));
        Assert.Equal(3, GameSetting.StarCount(LevelType.Of(1).Measure));
        Assert.True(GameSetting.isOnPauseGame);
        Assert.False(level.Manage.IsCountdownRunning);
    }

    // Star1 is 10; customer levels have no one left to come, time levels have one second left.
    [Theory]
    [InlineData(1, 10, 0, 0, Win)]
    [InlineData(1, 9, 10, 10, "ShowNeedCus")]
    [InlineData(2, 10, 0, 0, Win)]
    [InlineData(3, 10, 0, 0, Win)]
    [InlineData(4, 12, 0, 0, Win)]
    [InlineData(4, 0, 0, 0, "ShowNeedCus")]
    [InlineData(5, 0, 10, 0, Win)]
    [InlineData(5, 10, 9, 10, "ShowNeedCus")]
    [InlineData(6, 0, 0, 10, Win)]
    [InlineData(6, 10, 10, 9, "ShowNeedCus")]
    [InlineData(12, 0, 10, 0, Win)]
    [InlineData(12, 10, 0, 10, "ShowNeedCus")]
    [InlineData(7, 10, 0, 0, Win)]
    [InlineData(7, 0, 10, 10, "ShowNeedTimes")]
    [InlineData(8, 0, 0, 10, Win)]
    [InlineData(8, 10, 10, 0, "ShowNeedTimes")]
    [InlineData(9, 0, 10, 0, Win)]
    [InlineData(9, 10, 0, 10, "ShowNeedTimes")]
    [InlineData(10, 0, 0, 10, Win)]
    [InlineData(10, 10, 10, 0, "ShowNeedTimes")]
    [InlineData(11, 0, 10, 0, Win)]
    [InlineData(11, 10, 0, 10, "ShowNeedTimes")]
    public void The_end_of_a_level_is_judged_on_the_type_s_own_measure(int type, int coins, int dishes, int likes, string outcome)
    {
        // A clock level gets 1 second, which the immediate first tick brings to 0; a customer
        // level gets 0 customers. Either way the level ends inside CountTime and no time needs to
        // be stepped.
        using var level = new TestLevel(new LevelRow(Type: type, CusNum: LevelType.Of(type).Limit == LevelLimit.Seconds ? 1 : 0));
        GameSetting.Current_Coins = coins;
        GameSetting.Current_Dishes = dishes;
        GameSetting.Current_Likes = likes;

        level.Manage.CountTime();

        Assert.Equal(outcome, Outcome(level));
        Assert.True(level.Manage._endGame);
        Assert.True(GameSetting.isOnPauseGame);
        Assert.False(level.Manage.IsCountdownRunning);
    }

    /// <summary>
    /// The clock types 10 and 11 get 60 seconds, so that time running out cannot be what ends them.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "fire")]
    [InlineData(12, 3, "fire")]
    [InlineData(3, 3, "bin")]
    [InlineData(4, 3, "hungry")]
    [InlineData(10, 60, "hungry")]
    [InlineData(11, 60, "bin")]
    public void A_breach_loses_the_level_within_a_second_while_customers_still_eat(int type, int cusNum, string flag)
    {
        // Sitting for 100 seconds keeps the customers at their tables, so the level cannot end by
        // emptying.
        using var level = new TestLevel(new LevelRow(Type: type, CusNum: cusNum), new CustomerPlan(Seated: 100f));
        level.Manage.CountTime();
        level.StepUntil(() => level.Spawned.Count(c => c.StateMove) == 2, 30f);
        int limitBefore = GameSetting.CUS_NUM;

        if (flag == "fire") GameSetting.isItemFire = true;
        else if (flag == "bin") GameSetting.isItemRecebin = true;
        else GameSetting.isHungry = true;
        level.StepUntil(() => level.Router.Calls.Count > 0, 1.02f);

        Assert.Equal("ShowGameOver", Assert.Single(level.Router.Calls));
        Assert.True(level.Manage._endGame);
        Assert.False(level.Manage.IsCountdownRunning);
        // It is the router's ShowGameOver that removes the customers, in the fake as well.
        Assert.Empty(GameSetting.LstCusCreate);
        level.StepSeconds(3f);
        Assert.Single(level.Router.Calls);
        // The tick that finds the breach may or may not have counted down first, so one less is
        // accepted.
        Assert.InRange(GameSetting.CUS_NUM, limitBefore - 1, limitBefore);
    }

    [Theory]
    [InlineData(2, "bin")]
    [InlineData(3, "fire")]
    [InlineData(4, "fire")]
    [InlineData(1, "hungry")]
    [InlineData(7, "hungry")]
    [InlineData(11, "hungry")]
    public void Another_type_s_breach_does_not_end_the_level(int type, string flag)
    {
        using var level = new TestLevel(new LevelRow(Type: type, CusNum: 30), new CustomerPlan(Seated: 100f));
        level.Manage.CountTime();
        GameSetting.isItemFire = flag == "fire";
        GameSetting.isItemRecebin = flag == "bin";
        GameSetting.isHungry = flag == "hungry";
        // Several ticks pass with the flag set, each of which could have ended the level wrongly.
        level.StepSeconds(3f);
        Assert.Empty(level.Router.Calls);
        Assert.False(level.Manage._endGame);
    }

    // The hungry customer is out at about 3.3 s; the clock of 5 s runs out on the tick at 4 s.
    [Theory]
    [InlineData(10, true, "ShowGameOver")]
    [InlineData(10, false, "ShowNeedTimes")]
    [InlineData(8, true, "ShowNeedTimes")]
    public void A_clock_running_out_after_a_hungry_leave_is_a_loss_only_where_hunger_is_the_rule(int type, bool hungry, string outcome)
    {
        var plan = new CustomerPlan(WalkIn: 0.5f, ToPlace: 0.5f, Seated: 1f, WalkOut: 1.2f, LeavesHungry: hungry);
        using var level = new TestLevel(new LevelRow(Type: type, CusNum: 5), plan);
        // The ticks bring 5 to 4 at once, then to 3, 2, 1 and 0 at 1, 2, 3 and 4 seconds. The
        // customer leaves after the tick at 3, so the last tick meets the hungry flag and the
        // missed goal together, and for type 10 hunger must win.
        level.Manage.CountTime();
        level.StepUntil(() => level.Manage._endGame, 5f);

        Assert.Equal(hungry, GameSetting.isHungry);
        Assert.Equal(0, GameSetting.CUS_NUM);
        Assert.Equal(outcome, Assert.Single(level.Router.Calls));
    }

    [Fact]
    public void A_time_level_ticks_at_once_runs_one_clock_only_and_stands_still_while_paused()
    {
        using var level = new TestLevel(new LevelRow(Type: 7, CusNum: 60));
        level.Manage.CountTime();
        Assert.Equal(59, GameSetting.CUS_NUM);
        Assert.Equal("0:59", level.Hud.txtCusNum!.Value);

        level.Manage.CountTime();                  // a second start changes nothing
        Assert.Equal(59, GameSetting.CUS_NUM);
        // Ticks at 1 to 9 seconds take 59 down to 50. The extra half second puts the pause between
        // two ticks.
        level.StepSeconds(9.5f);
        Assert.Equal(50, GameSetting.CUS_NUM);

        GameSetting.OnPauGame();
        level.StepSeconds(5f);
        Assert.Equal(50, GameSetting.CUS_NUM);
        GameSetting.UnPauseGame();
        level.StepSeconds(1f);
        Assert.Equal(49, GameSetting.CUS_NUM);
        // Range gives 49 to 59, reversed to 59 down to 49. Each value shown exactly once proves
        // that the second start added no second clock and that the pause showed nothing.
        Assert.Equal(Enumerable.Range(49, 11).Reverse(), level.Hud.TimesShown);

        level.Manage.StopCountTimes();
        level.StepSeconds(3f);
        Assert.Equal(49, GameSetting.CUS_NUM);
        level.Manage.CountTime();                  // and may start again once stopped
        Assert.Equal(48, GameSetting.CUS_NUM);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(-1)]
    public void A_level_of_an_unknown_type_never_ends(int type)
    {
        // With 0 left, a known type would end on the first tick.
        using var level = new TestLevel(new LevelRow(Type: type, CusNum: 0));
        level.Manage.CountTime();
        level.StepSeconds(5f);
        Assert.False(level.Manage._endGame);

        // Even a direct call only marks the level as ended: no pause, no screen and no cheer.
        level.Manage.EndGame();
        Assert.True(level.Manage._endGame);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.Empty(level.Router.Calls);
        Assert.Equal(0, level.Chef.Happy);
    }

    [Fact]
    public void A_rescue_with_more_time_continues_the_same_level()
    {
        using var level = new TestLevel(new LevelRow(Type: 7, CusNum: 2));
        level.Manage.CountTime();
        level.StepUntil(() => level.Manage._endGame, 1.05f);
        Assert.Equal("ShowNeedTimes", Assert.Single(level.Router.Calls));

        GameSetting.CUS_NUM = 15;
        level.Manage._endGame = false;
        GameSetting.UnPauseGame();
        // This has to come last, after the new time is set, the end mark cleared and the pause
        // lifted, because it ticks at once: 15 becomes 14.
        level.Manage.CountTime();
        Assert.Equal(14, GameSetting.CUS_NUM);

        GameSetting.Current_Coins = 10;
        level.StepUntil(() => level.Manage._endGame, 15f);
        Assert.Equal(Win, Outcome(level));
    }
}
