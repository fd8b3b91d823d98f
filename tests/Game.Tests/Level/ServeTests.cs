/*
 * Covers a customer from the served dish to the paid bill, along with the order bubble: its icons,
 * its pop-in, its taps and the tutorial step that seating sets off. Tests seat customers in a
 * TestKitchen, hand dishes over with Serve and then start the eating themselves, as the two are
 * separate calls. From there the simulated clock drives the rest: 3 s of eating, 1 s until
 * payment, and the walk out. Results are read from the customer, the coin pile, the recording chef
 * and the lists in GameSetting.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

public class ServeTests
{
    [Theory]
    [InlineData(1, 1, 1, new[] { 2, 1 })]
    [InlineData(2, 2, 2, new[] { 1, 2 })]
    public void Served_in_full_the_customer_eats_3_s_pays_1_s_later_and_walks_out(int restaurant, int level, int order, int[] dishes)
    {
        using var k = new TestKitchen(restaurant, level, firstOrder: order);
        var hud = new GameObject("HudCoins");
        k.Piles[0].target = hud;
        var cus = k.SeatFirst();
        TestKitchen.Serve(cus, dishes[0]);
        k.StepSeconds(1f);
        TestKitchen.Serve(cus, dishes[1]);
        // The tip is set before the payment, which copies it to the pile next to the bill.
        cus.CoinsTIP = 3;
        cus.StartAnimationEating();
        int bill = dishes.Sum(GameConstan.CalcPrice);
        Assert.True(bill > 0);
        Assert.Equal(bill, cus.PriceFood);

        Assert.False(cus.ObjStatus!.GameObject.ActiveSelf);
        Assert.Equal(0, cus.randomType);
        Assert.Equal((SkeletonAnimation.Side, AnimName.SIT_EAT), (cus.ObjSkeleton!.SkeletonData, cus.ObjSkeleton.AnimationName));

        GameSetting.OnPauGame();
        // Five paused seconds are longer than the whole meal. The 3 s measured afterwards show
        // that the pause neither used up eating time nor restarted the meal.
        k.StepSeconds(5f);                              // eating waits for the level
        Assert.Equal(AnimName.SIT_EAT, cus.ObjSkeleton.AnimationName);
        GameSetting.UnPauseGame();

        float eaten = k.StepUntil(() => cus.ObjSkeleton.AnimationName == AnimName.SIT_ORDER, 4f);
        Assert.InRange(eaten, 2.95f, 3.05f);
        Assert.False(k.Places[0].IsLock);               // free for the next customer before the coins appear
        Assert.Null(k.Places[0].ObjCustomerCurrent);
        Assert.True(cus.StateMove);
        Assert.Equal(1, GameSetting.CountCheckPoint);
        Assert.False(k.Piles[0].GameObject.ActiveSelf);

        float paid = k.StepUntil(() => k.Piles[0].GameObject.ActiveSelf, 2f);
        Assert.InRange(paid, 0.95f, 1.05f);
        // The pile holds bill and tip apart. On collection the tip is part of the level's coins
        // and is also counted by itself, hence bill + 3 and 3 below.
        Assert.Equal((bill, 3), (k.Piles[0].CurrentCoins, k.Piles[0].CoinsTIP));
        Assert.Equal(Target.DONTSERVE, cus.MoveTarget);
        Assert.Equal(0, GameSetting.CountCheckPoint);
        Assert.False(cus.isHungry);

        k.StepSeconds(k.Piles[0].timeClick + 0.1f);     // nobody taps: the pile collects itself
        Assert.False(k.Piles[0].GameObject.ActiveSelf);
        Assert.Equal((bill + 3, 3), (GameSetting.Current_Coins, GameSetting.Coins_TIP));
        k.StepUntil(() => !GameSetting.LstCusCreate.Contains(cus), 10f);
        Assert.False(GameSetting.isHungry);
    }

    [Fact]
    public void Two_identical_dishes_match_the_two_icons_in_turn()
    {
        using var k = new TestKitchen(1, level: 3, firstOrder: 2);
        var cus = k.SeatFirst();
        var status = cus.ObjStatus!;
        Assert.Equal(new[] { 5, 5 }, cus.LstIDFoodTemp);

        TestKitchen.Serve(cus, 5);
        // Longer than the 0.4 s an icon takes to go, so the slot has been set to -1 by now. The
        // second dish 5 then finds only the other slot.
        k.StepSeconds(0.5f);
        Assert.Equal((false, true), (status.IsDishShown(0), status.IsDishShown(1)));
        Assert.Equal(new[] { -1, 5 }, cus.LstIDFoodTemp);

        cus.ServeProductDone(5);
        k.StepSeconds(0.5f);
        Assert.False(status.IsDishShown(1));
        Assert.Equal(new[] { -1, -1 }, cus.LstIDFoodTemp);
    }

    [Fact]
    public void Both_identical_dishes_served_in_one_visit_squash_both_icons_and_the_bubble_goes()
    {
        using var k = new TestKitchen(1, level: 3, firstOrder: 2);
        var cus = k.SeatFirst();
        var status = cus.ObjStatus!;
        TestKitchen.Serve(cus, 5);
        // No time passes between the two serves, so the first slot has not been set to -1 yet. The
        // second dish must still pick the second icon, which is why both scales are checked after
        // one frame.
        TestKitchen.Serve(cus, 5);
        k.Step();
        Assert.NotEqual(Vector2.One, status._dish1!.Transform.LocalScale);
        Assert.NotEqual(Vector2.One, status._dish2!.Transform.LocalScale);

        cus.StartAnimationEating();
        k.StepSeconds(0.5f);
        Assert.False(status.GameObject.ActiveSelf);
        Assert.Equal(new[] { 5, 5 }, cus.LstIDFoodTemp);   // eating began first: nothing left to hide
    }

    [Fact]
    public void A_customer_who_has_started_eating_can_no_longer_run_out_of_patience()
    {
        using var k = new TestKitchen(2, level: 1, timeCus: 2);
        var cus = k.SeatFirst();
        TestKitchen.Serve(cus, 2);
        cus.StartAnimationEating();
        // Outlasts the 2 s of patience and the 3 s of eating but ends before the payment at 4 s,
        // so the customer is still at the table in the pose after the meal.
        k.StepSeconds(3.5f);
        Assert.False(cus.isHungry);                      // the bar left with the bubble
        Assert.Equal(AnimName.SIT_ORDER, cus.ObjSkeleton!.AnimationName);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Tapping_the_bubble_queues_the_chef_for_the_place_while_the_customer_waits(int restaurant)
    {
        // Patience of 600 s keeps the customers from leaving while the three of them come in and
        // sit down.
        using var k = new TestKitchen(restaurant, timeCus: 600, cusNum: 3);
        k.StepUntil(() => k.Spawned.Count == 3 && k.Spawned.All(c => c.StateMove), 60f);
        k.StepSeconds(0.5f);                             // the bubbles have popped in

        Assert.True(k.Host.Tap("Kitchen/Places/Place0/Customer1/Status/Bubble"));
        Assert.Equal(new[] { 2 }, GameSetting.ListId);
        Assert.Equal(new[] { TypePosChar.CHAIR1 }, GameSetting.ListTypePos);
        Assert.Equal(new[] { (2, Target.PAYMENT) }, k.Chef.Moves);
        Assert.Contains(GameManage.SoundClick, k.Audio.Played);

        Assert.True(k.Host.Tap("Kitchen/Places/Place2/Customer3/Status/Bubble"));
        Assert.Equal(new[] { 2, 3 }, GameSetting.ListId);
        Assert.Equal(new[] { TypePosChar.CHAIR1, TypePosChar.CHAIR3 }, GameSetting.ListTypePos);
        // The second tap adds to both queues, which stay in step entry by entry, but the chef gets
        // no second move until the first job is done.
        Assert.Single(k.Chef.Moves);                      // the chef is busy: the job waits its turn

        k.Spawned[1].StartAnimationEating();
        // Eating hides the bubble, so there is nothing to hit and the queues keep their two
        // entries.
        Assert.False(k.Host.Tap("Kitchen/Places/Place1/Customer2/Status/Bubble"));
        Assert.Equal(2, GameSetting.ListId.Count);
    }

    [Fact]
    public void The_bubble_pops_in_through_its_five_frames()
    {
        using var k = new TestKitchen(1);
        var cus = k.SeatFirst();
        var bubble = cus.ObjStatus!.GameObject;
        var scales = new List<Vector2>();
        k.StepSeconds(0.5f, () => scales.Add(bubble.Transform.LocalScale));
        var frames = StatePopupAnimation.PopFrames;
        int at = 0;
        foreach (var s in scales)
            if (at < frames.Length && Vector2.Distance(s, frames[at]) < 0.02f) at++;
        Assert.Equal(frames.Length, at);
        Assert.Equal(Vector2.One, bubble.Transform.LocalScale);
    }

    // The first customer of a tutorial level sitting at place 0 moves the lesson on.
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 6, -1)]
    [InlineData(2, 1, 1)]
    [InlineData(2, 5, 1)]
    [InlineData(2, 11, 1)]
    [InlineData(2, 3, 7)]
    [InlineData(2, 8, 7)]
    [InlineData(2, 13, 7)]
    [InlineData(2, 2, -1)]
    public void Sitting_at_place_0_in_a_tutorial_moves_the_tutorial_on(int restaurant, int level, int step)
    {
        using var k = new TestKitchen(restaurant, level);
        var tutorial = new FakeTutorial();
        // The tutorial must be in place before the customer is created and seated, since sitting
        // down is what reports the step.
        k.Manage.Tutorial = tutorial;
        k.Manage.CreateCustomer();
        var cus = k.SeatFirst();
        // -1 in the table means that the level has no such lesson and no step may be reported.
        Assert.Equal(step < 0 ? Array.Empty<int>() : new[] { step }, tutorial.Steps);
        // Patience stands still as long as a tutorial is set, so the bar is exactly full.
        Assert.Equal(1f, cus.ObjStatus!._timeLest!.Fill);
    }
}
