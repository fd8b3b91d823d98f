/*
 * Drives a simulated level through TestLevel and checks how customers arrive, when arrivals are
 * held, and what the level driver does to the game's state. A test builds a TestLevel from a level
 * row and, where timing matters, a CustomerPlan, then advances time with Step, StepSeconds or
 * StepUntil and reads the results. Those results sit partly in the static GameSetting, which
 * outlives a single level, so values set before construction are visible to the driver. Time
 * limits are derived from the 7 to 9 second gap between arrivals.
 */
namespace Sizzleton.Game.Tests.Level;

public class ArrivalTests
{
    [Fact]
    public void Enabling_the_driver_starts_a_clean_level_and_the_first_customer_comes_at_once()
    {
        // Leftovers must be planted before TestLevel is built, because construction alone has to
        // clear them: the asserts below run before any step.
        GameSetting.Current_Coins = 40;
        GameSetting.Coins_TIP = 6;
        GameSetting.Current_Dishes = 3;
        GameSetting.Current_Likes = 2;
        GameSetting.isHungry = GameSetting.isItemFire = GameSetting.isItemRecebin = true;
        ChefQueue.Enqueue(1, TypePosChar.POINT1);
        using var level = new TestLevel(new LevelRow(Type: 1, CusNum: 3), new CustomerPlan(Seated: 100f));

        Assert.Equal((0, 0, 0, 0), (GameSetting.Current_Coins, GameSetting.Coins_TIP, GameSetting.Current_Dishes, GameSetting.Current_Likes));
        Assert.False(GameSetting.isHungry || GameSetting.isItemFire || GameSetting.isItemRecebin);
        Assert.Empty(GameSetting.ListId);
        Assert.Empty(GameSetting.ListTypePos);
        Assert.Empty(GameSetting.LstCusCreate);
        Assert.InRange(GameSetting.TimeCreateCustomer, 7f, 9f);

        level.Host.Step();
        Assert.Single(level.Spawned);
        Assert.True(level.Spawned[0].Initialised);
        Assert.Same(level.Spawned[0], GameSetting.LstCusCreate[0]);
        Assert.Equal(1, GameSetting.CountCheckPoint);

        // The first customer came on the very first step, so this measures one full interval; the
        // 0.05 s margin absorbs the step size.
        float gap = level.StepUntil(() => level.Spawned.Count == 2, 10f);
        Assert.InRange(gap, GameSetting.TimeCreateCustomer - 0.05f, GameSetting.TimeCreateCustomer + 0.05f);
    }

    [Theory]
    [InlineData(5, 3, 8, new[] { 1, 2, 3, 4, 5, 1, 2, 3 }, new[] { 0, 1, 2, 0, 1, 2, 0, 1 })]
    [InlineData(1, 2, 3, new[] { 1, 1, 1 }, new[] { 0, 1, 0 })]
    [InlineData(3, 1, 4, new[] { 1, 2, 3, 1 }, new[] { 0, 0, 0, 0 })]
    public void Customers_use_the_order_records_and_the_looks_in_turn(int maxCus, int looks, int count, int[] records, int[] lookOrder)
    {
        // Records count from 1 and wrap at maxCus, while looks count from 0 and wrap at the number
        // of looks. With 5 records and 3 looks, the customer with index 5 gets record 1 (5 % 5 +
        // 1) and look 2 (5 % 3).
        using var level = new TestLevel(new LevelRow(Type: 1, CusNum: count, MaxCus: maxCus),
            new CustomerPlan(WalkIn: 0.5f, ToPlace: 0.5f, Seated: 1f, WalkOut: 0.5f), looks);
        level.StepUntil(() => level.Spawned.Count == count, count * 10f);

        Assert.Equal(records, level.Spawned.Select(c => c.ID_Cus));
        Assert.Equal(lookOrder, level.Spawned.Select(c => c.Look));
        Assert.Equal(Enumerable.Range(0, count), level.Spawned.Select(c => c.IndexCustomer));
        Assert.Equal(level.Spawned.Select(c => c.GameObject), level.Customers.Children);   // each new one drawn on top
    }

    [Fact]
    public void No_fifth_customer_comes_while_four_are_inside_and_the_interval_waits_with_them()
    {
        var plan = new CustomerPlan(WalkIn: 0.5f, ToPlace: 0.5f, Seated: 60f, WalkOut: 1f);
        using var level = new TestLevel(new LevelRow(Type: 1, CusNum: 10), plan);
        level.StepUntil(() => level.Spawned.Count == 4, 40f);
        float heldAt = level.Manage.time;

        // The fourth customer arrives 21 to 27 s in, so this wait ends by about 47 s, before the
        // first one's 60 s seat time runs out.
        level.StepSeconds(20f, () => Assert.Equal(4, level.Spawned.Count));
        Assert.Equal(4, GameSetting.CountCheckPoint);
        Assert.Equal(heldAt, level.Manage.time);

        level.StepUntil(() => level.Spawned[0].MoveTarget == Target.DONTSERVE, 60f);
        // The place is freed as soon as the customer turns to leave, not after the walk out.
        Assert.Equal(3, GameSetting.CountCheckPoint);
        // Only the unspent part of the interval may pass here, so a timer restarted from zero
        // after partial progress would miss the limit.
        level.StepUntil(() => level.Spawned.Count == 5, GameSetting.TimeCreateCustomer - heldAt + 0.1f);
    }

    // Walks to the entrance longer than the 7..9 s between arrivals: the ones on their way already count.
    [Theory]
    [InlineData(5, 1f)]
    [InlineData(2, 12f)]
    [InlineData(3, 20f)]
    [InlineData(1, 45f)]
    public void The_customers_still_to_come_never_go_below_zero(int cusNum, float walkIn)
    {
        var plan = new CustomerPlan(WalkIn: walkIn, ToPlace: 0.5f, Seated: 2f, WalkOut: 0.5f);
        using var level = new TestLevel(new LevelRow(Type: 1, CusNum: cusNum), plan);
        int lowest = int.MaxValue;
        // Sampling during the run catches a brief dip below zero that a check at the end would
        // miss.
        level.StepSeconds(cusNum * (walkIn + 12f), () => lowest = Math.Min(lowest, GameSetting.CUS_NUM));

        Assert.Equal(0, lowest);
        Assert.Equal(cusNum, level.Spawned.Count);
        Assert.Empty(GameSetting.LstCusCreate);
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("tutorial")]
    public void No_customer_arrives_on_its_own_while_the_level_is_held(string hold)
    {
        using var level = new TestLevel(new LevelRow(Type: 1, CusNum: 3));
        var tutorial = new FakeTutorial();
        if (hold == "paused") GameSetting.OnPauGame();
        else level.Manage.Tutorial = tutorial;

        level.StepSeconds(20f);
        Assert.Empty(level.Spawned);
        // The timer has not moved, yet one step after release brings a customer: the first arrival
        // does not wait for an interval.
        Assert.Equal(0f, level.Manage.time);

        if (hold == "paused") GameSetting.UnPauseGame();
        else tutorial.IsOnScreen = false;
        level.Host.Step();
        Assert.Single(level.Spawned);
    }

    [Fact]
    public void A_time_level_keeps_sending_customers_and_arrivals_leave_its_clock_alone()
    {
        var plan = new CustomerPlan(WalkIn: 0.5f, ToPlace: 0.5f, Seated: 2f, WalkOut: 0.5f);
        using var level = new TestLevel(new LevelRow(Type: 7, CusNum: 30), plan);
        level.StepSeconds(20f);
        // Arrivals fall at 0, 7 to 9 and 14 to 18 s; a fourth needs at least 21 s. Each stays
        // about 3.5 s, so the limit of four plays no part.
        Assert.Equal(3, level.Spawned.Count);
        Assert.Equal(30, GameSetting.CUS_NUM);     // the countdown has not started
    }

    [Fact]
    public void A_tapped_station_sends_the_idle_chef_to_its_work_point_and_a_busy_one_nowhere()
    {
        using var level = new TestLevel(new LevelRow(Type: 1, CusNum: 0));
        ChefQueue.Enqueue(3, TypePosChar.POINT6);
        ChefQueue.Enqueue(1, TypePosChar.POINT1);
        // No step runs between the two calls, so the chef is still busy with the first and the
        // second adds no move.
        Assert.Equal((3, Target.PAYMENT), Assert.Single(level.Chef.Moves));
    }

    [Fact]
    public void A_second_driver_in_the_scene_removes_itself_and_leaves_the_level_untouched()
    {
        using var level = new TestLevel(new LevelRow(Type: 1, CusNum: 5), new CustomerPlan(Seated: 100f));
        level.Host.Step();
        // A nonzero amount exposes an unwanted reset, since a driver starting a level sets the
        // coins to 0.
        GameSetting.Current_Coins = 12;
        var second = new Sizzleton.Engine.GameObject("Second").AddComponent<GameManage>();
        second.CustomerTemplates = level.Manage.CustomerTemplates;
        level.Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(level.Manage, GameManage.Current);
        Assert.Equal(12, GameSetting.Current_Coins);
        Assert.Single(level.Spawned);
    }
}
