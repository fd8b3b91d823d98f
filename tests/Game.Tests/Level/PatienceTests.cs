/*
 * Checks how a seated customer's patience runs down and what each stage changes: mood, bar and
 * face sprites, pose, heart and at last the walk out. A test builds a TestKitchen with a given
 * patience, seats the first customer and steps simulated time, then reads the customer and its
 * time bar side by side, because both must show the same stage. Serving, the booster, a pause and
 * a tutorial are applied on the way to see how they refill or hold the bar. The kitchen is
 * disposed when the test ends, while several flags and counts are read from the static GameSetting
 * and LevelStats.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

public class PatienceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The two restaurants differ in the first node of the way out, 59 or 86, and share the rest
    /// from 60 to 75.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 59, 60, 61, 62, 63, 64, 65, 66, 67, 68, 69, 70, 71, 72, 73, 74, 75 })]
    [InlineData(2, new[] { 86, 60, 61, 62, 63, 64, 65, 66, 67, 68, 69, 70, 71, 72, 73, 74, 75 })]
    public void Sad_at_20_s_angry_at_30_s_and_at_40_s_gone_hungry_which_breaks_the_rule_at_once(int restaurant, int[] exit)
    {
        using var k = new TestKitchen(restaurant, timeCus: 40, type: 4);
        var cus = k.SeatFirst();
        var bar = cus.ObjStatus!._timeLest!;
        Assert.Equal((TimeBar.Normal, "UI/TimeBar0", "Char/Cus/Face_normal_front"), (bar.Mood, bar.ImgProcess!.Sprite!.Path, bar.imgMood!.Sprite!.Path));

        float sad = k.StepUntil(() => cus._cusSad, 25f);
        // With 40 s of patience the stages fall at half and at a quarter left. StepUntil's results
        // are added up below, so each limit is measured from the seating and not from the stage
        // before.
        Assert.InRange(sad, 20f - Frame, 20f + 2 * Frame);
        Assert.Equal((AnimName.SAD, SkeletonAnimation.Side), (cus.ObjSkeleton!.AnimationName, cus.ObjSkeleton.SkeletonData));
        Assert.Equal(("UI/TimeBar1", "Char/Cus/Face_sad_front"), (bar.ImgProcess.Sprite!.Path, bar.imgMood.Sprite!.Path));
        Assert.True(cus.isPlusHeart);

        float angry = k.StepUntil(() => cus._cusAngry, 15f);
        Assert.InRange(sad + angry, 30f - Frame, 30f + 2 * Frame);
        Assert.True(cus._cusSad);                      // an angry customer stays sad as well
        Assert.Equal(AnimName.ANGRY, cus.ObjSkeleton.AnimationName);
        Assert.Equal(("UI/TimeBar2", "Char/Cus/Face_angry_front"), (bar.ImgProcess.Sprite!.Path, bar.imgMood.Sprite!.Path));
        Assert.Equal(1, GameSetting.CountCheckPoint);

        float left = k.StepUntil(() => cus.MoveTarget == Target.DONTSERVE, 15f);
        Assert.InRange(sad + angry + left, 40f - Frame, 40f + 2 * Frame);
        Assert.True(cus.isHungry);
        Assert.True(GameSetting.isHungry);              // giving up breaks the no-hungry rule, before he is out
        // The place is freed as soon as he gives up, while he still has the whole way out to walk.
        Assert.False(k.Places[0].IsLock);
        Assert.Null(k.Places[0].ObjCustomerCurrent);
        Assert.False(cus.StateMove);
        Assert.False(cus.ObjStatus.GameObject.ActiveSelf);
        Assert.Same(k.Customers, cus.GameObject.Parent);
        Assert.Equal(CusObject.LayerWalking, cus.GetComponent<SortingGroup>()!.SortingLayerName);
        // The count that went to 1 with his anger is taken back when he leaves.
        Assert.Equal(0, GameSetting.CountCheckPoint);
        Assert.Equal(exit, cus.LstPositionMove);

        k.StepUntil(() => cus.currentPos == 75, 10f);
        k.StepUntil(() => !GameSetting.LstCusCreate.Contains(cus), 1f);
        Assert.False(cus.GameObject.ActiveSelf);
        Assert.False(k.Piles[0].GameObject.ActiveSelf);   // a hungry customer pays nothing
    }

    [Fact]
    public void A_customer_who_leaves_hungry_counts_as_lost_for_the_level_report()
    {
        using var k = new TestKitchen(1, timeCus: 10);
        var cus = k.SeatFirst();
        k.StepUntil(() => cus.MoveTarget == Target.DONTSERVE, 11f);
        k.StepSeconds(1f);
        Assert.Equal((0, 1), (LevelStats.CustomersServed, LevelStats.CustomersLost));
    }

    [Fact]
    public void A_partial_serve_at_0_3_gives_0_675_and_the_lost_heart_stays_hidden()
    {
        using var k = new TestKitchen(1, level: 1, timeCus: 40, type: 6);
        var cus = k.SeatFirst();
        var bar = cus.ObjStatus!._timeLest!;
        Assert.True(bar.IsHeartShown);                 // a like-goal level

        k.StepSeconds(28f);
        // 28 of 40 s are gone, so 12 / 40 = 0.3 is left: past the sad mark at 0.5 but not yet at
        // the angry one at 0.25.
        Assert.Equal(0.3f, bar.Fill, 3);
        Assert.False(bar.IsHeartShown);

        TestKitchen.Serve(cus, 2);
        // The serve adds 0.375, which lifts the bar above the sad mark, so mood, pose and sprite
        // go back to normal with it.
        Assert.Equal(0.675f, bar.Fill, 3);
        Assert.Equal(TimeBar.Normal, bar.Mood);
        Assert.False(cus._cusSad || cus._cusAngry);
        Assert.Equal(AnimName.SIT, cus.ObjSkeleton!.AnimationName);
        Assert.Equal("UI/TimeBar0", bar.ImgProcess!.Sprite!.Path);
        // Despite its name, isPlusHeart is true once the heart has been lost; a serve leaves it
        // so, and the booster test below sees it cleared.
        Assert.True(cus.isPlusHeart);
        Assert.False(bar.IsHeartShown);
        Assert.Equal(new[] { 1 }, cus.ProductID);

        k.StepSeconds(0.3f);
        Assert.True(cus.ObjStatus.IsDishShown(0));    // the served icon goes 0.4 s after the serve
        k.StepSeconds(0.15f);
        Assert.False(cus.ObjStatus.IsDishShown(0));
        Assert.True(cus.ObjStatus.IsDishShown(1));
        // ProductID drops the served dish, while LstIDFoodTemp keeps its slot as -1, so the
        // remaining dish stays at index 1 under its own icon.
        Assert.Equal(new[] { -1, 1 }, cus.LstIDFoodTemp);
    }

    [Theory]
    [InlineData(1, 32f)]   // angry
    [InlineData(2, 22f)]   // sad
    public void The_patience_booster_refills_brings_the_heart_back_and_the_pose_follows_the_bar(int restaurant, float waited)
    {
        using var k = new TestKitchen(restaurant, timeCus: 40, type: 8);
        var cus = k.SeatFirst();
        var bar = cus.ObjStatus!._timeLest!;
        k.StepSeconds(waited);
        Assert.Contains(cus.ObjSkeleton!.AnimationName, new[] { AnimName.SAD, AnimName.ANGRY });
        // timeTemp starts near zero and falls by one a second, so it is about -32 or -22 here. The
        // booster fills the bar completely but adds just its 10 to this counter, giving about -22
        // or -12.
        float urgency = bar.timeTemp;

        bar.AddTimesBoost(10f);
        Assert.Equal(1f, bar.Fill);
        Assert.Equal(urgency + 10f, bar.timeTemp, 3);
        Assert.Equal("UI/TimeBar0", bar.ImgProcess!.Sprite!.Path);
        Assert.True(bar.IsHeartShown);
        Assert.False(cus.isPlusHeart || cus._cusSad || cus._cusAngry);
        Assert.Equal(AnimName.SIT, cus.ObjSkeleton.AnimationName);     // no crying or anger over a full green bar
        Assert.Equal(TimeBar.Normal, bar.Mood);
        k.StepSeconds(2f);
        Assert.Equal(AnimName.SIT, cus.ObjSkeleton.AnimationName);

        // Two more seconds bring the counter to about -24 or -14, so adding 100 would overshoot
        // and the cap has to apply.
        bar.AddTimesBoost(100f);
        Assert.Equal(bar.times, bar.timeTemp);         // never more than the patience itself
    }

    [Fact]
    public void The_urgency_counter_falls_only_while_the_level_runs()
    {
        using var k = new TestKitchen(1, timeCus: 40);
        var cus = k.SeatFirst();
        var bar = cus.ObjStatus!._timeLest!;
        Assert.InRange(bar.timeTemp, -2 * Frame, 0f);
        k.StepSeconds(5f);
        Assert.Equal(-5f, bar.timeTemp, 1);

        GameSetting.OnPauGame();
        float fill = bar.Fill;
        k.StepSeconds(10f);
        Assert.Equal((fill, -5f), (bar.Fill, MathF.Round(bar.timeTemp)));
        // The pause is lifted before the tutorial is set, so in the last ten seconds the tutorial
        // alone holds the bar.
        GameSetting.UnPauseGame();

        var tutorial = new FakeTutorial();
        k.Manage.Tutorial = tutorial;
        k.StepSeconds(10f);
        Assert.Equal(fill, bar.Fill);
    }

    [Fact]
    public void A_level_without_patience_keeps_its_customers_waiting()
    {
        // Zero means no time limit here, not patience that has already run out.
        using var k = new TestKitchen(2, timeCus: 0);
        var cus = k.SeatFirst();
        k.StepSeconds(30f);
        Assert.Equal(1f, cus.ObjStatus!._timeLest!.Fill);
        Assert.True(cus.StateMove);
    }
}
