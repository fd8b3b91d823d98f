/*
 * Follows customers of a real kitchen from the street to their chairs, in both restaurants.
 * TestKitchen spawns them and steps the frames, and the tests compare node positions, places,
 * poses, order bubbles and animations with the path network and the SeatPose table. A walk has two
 * legs: MoveTarget is START up to the entrance, where a place is reserved and CUS_NUM drops, and
 * the second leg ends at the chair, where StateMove becomes true. currentPos names the node being
 * walked to, not the last one reached.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

public class CustomerWalkTests
{
    // Node by node as drawn each frame: the start path, then the path to place 0.
    [Theory]
    [InlineData(1, new[] { 79, 80, 81, 82, 83, 84, 85 }, 84)]
    [InlineData(2, new[] { 79, 80, 81, 82, 83, 84, 85, 86, 112 }, 83)]
    public void A_customer_walks_in_takes_place_0_sits_and_orders_from_the_database(int restaurant, int[] nodes, int entrance)
    {
        using var k = new TestKitchen(restaurant, level: 1, cusNum: 3);
        k.Step();
        var cus = k.First;
        Assert.Equal(TestKitchen.Node(78), cus.PosOrigin);
        Assert.InRange(cus.Transform.Position.X, TestKitchen.Node(78).X - 72, TestKitchen.Node(78).X - 50);   // one node left of 78
        Assert.Equal(TestKitchen.Node(78).Y, cus.Transform.Position.Y, 3);
        Assert.Equal(Target.START, cus.MoveTarget);
        Assert.Equal(CusObject.LayerWalking, cus.GetComponent<SortingGroup>()!.SortingLayerName);

        var visited = new List<int>();
        int cusNumAtEntrance = -1;
        // The condition runs on each frame, so it also serves as a probe: it records the nodes and
        // checks the state during the walk, which could not be seen once the customer sits.
        k.StepUntil(() =>
        {
            // A node lasts for many frames and is noted only when it changes.
            if (visited.Count == 0 || visited[^1] != cus.currentPos) visited.Add(cus.currentPos);
            // The count must hold at 3 for the whole first leg. The first frame after it takes the
            // other branch, and the -1 marker keeps that branch from running again.
            if (cus.MoveTarget == Target.START) Assert.Equal(3, GameSetting.CUS_NUM);
            else if (cusNumAtEntrance < 0)
            {
                cusNumAtEntrance = GameSetting.CUS_NUM;
                // The target has already moved on by one node when the leg changes: in restaurant
                // 1 the entrance is 84 and currentPos is 85.
                Assert.Equal(entrance + 1, cus.currentPos);   // on its way to the place from the entrance
                Assert.True(k.Places[0].IsLock);              // reserved at once
            }
            return cus.StateMove;
        }, 10f);

        Assert.Equal(nodes, visited);
        Assert.Equal(2, cusNumAtEntrance);              // one fewer to come once it is in
        Assert.True(k.Places[0].IsLock);
        Assert.Same(cus, k.Places[0].ObjCustomerCurrent);
        Assert.Same(k.Places[0], cus._itemClick);
        Assert.Same(k.Places[0].GameObject, cus.GameObject.Parent);
        Assert.Equal((0, 2, TypePosChar.CHAIR1), (cus.IndexLine, cus.IdClick, cus._typePos));
        Assert.Equal(SeatPose.For(restaurant, 0)!.Value.Offset, cus.Transform.AnchoredPosition);
        Assert.Equal(TestKitchen.Node(nodes[^1]), cus.Transform.Position);   // it stays where it arrived
        Assert.Equal(CusObject.LayerSeated, cus.GetComponent<SortingGroup>()!.SortingLayerName);
        Assert.Equal((SkeletonAnimation.Side, AnimName.SIT, true), (cus.ObjSkeleton!.SkeletonData, cus.ObjSkeleton.AnimationName, cus.ObjSkeleton.Loop));
        Assert.True(cus.ObjStatus!.GameObject.ActiveSelf);
        var bubble = SeatPose.For(restaurant, 0)!.Value.Bubble;
        Assert.Equal(bubble.X, cus.ObjStatus.Shift);                           // a narrow bubble moves in proportion
        Assert.Equal(bubble.Y, cus.ObjStatus.Transform.AnchoredPosition.Y);
        // The bar is still full on the frame in which the customer sits down.
        Assert.Equal(1f, cus.ObjStatus._timeLest!.Fill);
    }

    /// <summary>
    /// A null second picture means an order of one dish. The rows also cover the same dish twice
    /// (5, 5), and cups, which are drawn without a plate whether they come first or second.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, new[] { 2, 1 }, "Seafood/FoodOrder/Lobster1_1", "Seafood/Up1/Cup_Full", true, false)]
    [InlineData(1, 3, 2, new[] { 5, 5 }, "Seafood/FoodOrder/Fish1_1", "Seafood/FoodOrder/Fish1_1", true, true)]
    [InlineData(2, 1, 1, new[] { 2 }, "BBQ/Up1/Bittet2", null, true, false)]
    [InlineData(2, 2, 2, new[] { 1, 2 }, "BBQ/Up1/Cup_Full", "BBQ/Up1/Bittet2", false, true)]
    public void The_bubble_shows_the_order_record_of_the_customer(int restaurant, int level, int order, int[] dishes,
        string picture1, string? picture2, bool plate1, bool plate2)
    {
        using var k = new TestKitchen(restaurant, level, firstOrder: order);
        var cus = k.SeatFirst();
        var status = cus.ObjStatus!;

        Assert.Equal(order, cus.ID_Cus);
        Assert.Equal(dishes, cus.ProductID);
        Assert.Equal(dishes, cus.LstIDFoodTemp);
        // randomType holds the number of dishes ordered, here 1 or 2.
        Assert.Equal(dishes.Length, cus.randomType);
        Assert.True(status.IsDishShown(0));
        Assert.Equal(picture1, status.imgFood1!.Sprite?.Path);
        Assert.Equal(plate1, status.imgDish1!.GameObject.ActiveSelf);
        Assert.Equal(picture2 != null, status.IsDishShown(1));
        Assert.Equal(picture2 != null ? "UI/BubbleWide" : "UI/Bubble", status.imgBubble!.Sprite!.Path);
        // With one dish there is no second picture or plate to compare.
        if (picture2 == null) return;
        Assert.Equal(picture2, status.imgFood2!.Sprite?.Path);
        Assert.Equal(plate2, status.imgDish2!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, new[] { false, true, false, true })]
    [InlineData(2, new[] { false, true, false, true })]
    public void Four_customers_fill_the_places_in_order_each_sitting_in_its_pose(int restaurant, bool[] mirrored)
    {
        using var k = new TestKitchen(restaurant, level: 1, timeCus: 600, cusNum: 4);
        // All four must be seated in the same frame, so the first may not have left by the time
        // the last one sits down.
        k.StepUntil(() => k.Spawned.Count == 4 && k.Spawned.All(c => c.StateMove), 60f);

        for (int i = 0; i < 4; i++)
        {
            var cus = k.Spawned[i];
            var pose = SeatPose.For(restaurant, i)!.Value;
            Assert.Same(cus, k.Places[i].ObjCustomerCurrent);
            Assert.Equal(i, cus.IndexLine);
            // Places 0 and 1 share click index 2, and places 2 and 3 share index 3.
            Assert.Equal(i < 2 ? 2 : 3, cus.IdClick);
            Assert.Equal(pose.Offset, cus.Transform.AnchoredPosition);
            Assert.Equal(mirrored[i], WalkLook.IsMirrored(cus.RtfBody!.GameObject));
            Assert.Equal(TestKitchen.Node(k.Network.PlaceNodes[i]), cus.Transform.Position);
        }
        Assert.Equal(4, GameSetting.CountCheckPoint);
        Assert.Equal(0, GameSetting.CUS_NUM);
    }

    [Fact]
    public void A_pause_mid_step_lets_the_step_finish_and_the_walk_waits_on_the_node()
    {
        using var k = new TestKitchen(1);
        k.Step();
        var cus = k.First;
        k.StepSeconds(0.3f);                          // half way from 79 to 80
        // Already the node ahead, although the customer is still between 79 and 80.
        Assert.Equal(80, cus.currentPos);
        GameSetting.OnPauGame();
        // The animation freezes at once, while the body still glides on to the end of its step.
        Assert.Equal(0f, cus.ObjSkeleton!.TimeScale);

        k.StepSeconds(2f);
        Assert.Equal(TestKitchen.Node(80), cus.Transform.Position);
        // Waiting on a node still counts as moving and the target is kept, so the walk can go on
        // from here after the pause.
        Assert.True(cus.IsMoving);
        Assert.Equal(Target.START, cus.MoveTarget);

        GameSetting.UnPauseGame();
        Assert.Equal(0.7f, cus.ObjSkeleton.TimeScale);   // the sideways stroll, not a full-speed walk
        k.StepSeconds(0.1f);
        // The margin of 10 on both sides shows the customer between the nodes, neither still
        // waiting nor already arrived.
        Assert.InRange(cus.Transform.Position.X, TestKitchen.Node(80).X + 10, TestKitchen.Node(81).X - 10);
        float rest = k.StepUntil(() => cus.StateMove, 5f);
        // At 0.2 s a step, 0.1 s remains of the step to 81 and four more steps take 0.8 s, about
        // 0.9 s in all.
        Assert.InRange(rest, 0.85f, 0.95f);   // the rest of the step to 81, then 82..85
    }

    // Seafood strolls right all the way to place 0; the BBQ customer turns up to its chair at the end.
    [Theory]
    [InlineData(1, new[] { SkeletonAnimation.Side }, 0)]
    [InlineData(2, new[] { SkeletonAnimation.Side, SkeletonAnimation.Back }, 1)]
    public void Walk_steps_change_the_animation_only_when_the_direction_changes(int restaurant, string[] looks, int restarts)
    {
        using var k = new TestKitchen(restaurant);
        k.Step();
        var cus = k.First;
        var seen = new List<string>();
        int restarted = 0;
        // Starting below zero keeps the first frame from being counted as a restart.
        float lastTime = -1f;
        k.StepUntil(() =>
        {
            var s = cus.ObjSkeleton!;
            // The walk is over once another animation plays, and the check after the loop makes
            // sure that it is the sitting one.
            if (s.AnimationName != AnimName.WALK) return true;
            if (seen.Count == 0 || seen[^1] != s.SkeletonData) seen.Add(s.SkeletonData);
            // Animation time that falls back means the walk was started anew. Restaurant 1 allows
            // none of this, so passing a node must not restart it; restaurant 2 allows one, at the
            // turn from side to back.
            if (s.AnimationTime < lastTime) restarted++;
            lastTime = s.AnimationTime;
            return false;
        }, 10f);
        Assert.Equal(looks, seen);
        Assert.Equal(restarts, restarted);
        Assert.Equal(AnimName.SIT, cus.ObjSkeleton!.AnimationName);
    }
}
