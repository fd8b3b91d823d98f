/*
 * Tests the chef's jobs from tap to result: cooking, carrying, serving, machines, the bin, tap
 * order and pausing. Each test builds its own ChefKitchen, queues taps, lets WorkQueue step frames
 * until the queue is empty, and then checks hands, timers and diners. Cooking goes on only while
 * frames are stepped, so a test steps past the cooking time before it collects a dish. Ranks are
 * static, so the tests that change one reset it in a finally block.
 */
using Sizzleton.Engine;
using B = Sizzleton.Game.Kitchen.BbqPlan;
using S = Sizzleton.Game.Kitchen.SeafoodPlan;
using SD = Sizzleton.Game.Kitchen.SeafoodDish;

namespace Sizzleton.Game.Tests.Kitchen;

public class ChefTests
{
    [Fact]
    public void Cook_a_lobster_take_it_dress_it_and_serve_it()
    {
        using var k = new ChefKitchen(1);
        var pan = k.Clock(S.LobsterPan1, TypeClock.PANLOBSTER);
        k.Clock(S.LobsterPan2, TypeClock.PANLOBSTER);
        var diner = k.Seat(KitchenPlan.Place1, 0f, SD.LobsterWithSauce);
        // The bill adds the dish and both extras: 10 + 4 + 3 = 17, checked below as PriceFood.
        GameData.Lobster_Price = 10; GameData.Pineapple_Price = 4; GameData.Sauce_Price = 3;
        k.Tap(S.RawLobster); // onto the free pan
        k.WorkQueue();
        Assert.True(pan.isFull);
        Assert.Equal(1, k.Chef.IndexPos);
        // Just past the 3 second cooking time and far from the 8 seconds at which the lobster
        // burns.
        k.Host.StepSeconds(3.1f);
        Assert.True(pan.isComplete);
        k.Tap(S.LobsterPan1); // take it: a job at the point he stands on, no step
        k.Tap(S.Pineapple);
        k.Tap(S.Sauce);
        k.WorkQueue();
        Assert.Equal(SD.LobsterWithSauce, k.Chef.IDFoodLeft);
        Assert.False(pan.isFull);
        Assert.False(k.Stations[S.LobsterPan1].CheckClick!.ActiveSelf);
        k.TapTable(TypePosChar.TABLE1);
        k.WorkQueue();
        Assert.Equal(new[] { SD.LobsterWithSauce }, diner.Served);
        Assert.Equal(17, diner.PriceFood);
        Assert.True(diner.Eating);
        Assert.Equal(3, diner.CoinsTIP);          // neither sad nor angry
        Assert.Equal(0, k.Chef.IDFoodLeft);
        Assert.False(k.Chef.isHandLeft);
        Assert.Equal(3, k.Chef.IndexPos);
    }

    /// <summary>
    /// The two cakes fill both hands before the lobster is started, which shows that starting a pan
    /// needs no free hand. Taking the cooked lobster does need one, so that tap leaves it in the
    /// pan and lights the indicator for FullHandSeconds.
    /// </summary>
    [Fact]
    public void Full_hands_keep_the_pans_dish_and_show_the_indicator()
    {
        using var k = new ChefKitchen(1);
        var pan = k.Clock(S.LobsterPan1, TypeClock.PANLOBSTER);
        k.Tap(S.Cake1);
        k.Tap(S.Cake2);
        k.Tap(S.RawLobster);
        k.WorkQueue();
        k.Host.StepSeconds(3.1f);
        k.Tap(S.LobsterPan1);
        k.WorkQueue();
        Assert.Equal((SD.Cake1, SD.Cake2), (k.Chef.IDFoodLeft, k.Chef.IDFoodRight));
        Assert.True(pan.isComplete);
        Assert.True(k.FullHand.ActiveSelf);
        k.Host.StepSeconds(MainChar.FullHandSeconds + 0.1f);
        Assert.False(k.FullHand.ActiveSelf);
    }

    [Fact]
    public void A_two_dish_table_serves_the_longer_waiting_customer_first()
    {
        using var k = new ChefKitchen(1);
        // A lower timeTemp means a longer wait: -20 goes before -5 although the other diner sits
        // at the first place. Had the first place won, patient would have received the cake.
        var patient = k.Seat(KitchenPlan.Place1, timeTemp: -5f, SD.Cake1);
        var waitedLonger = k.Seat(KitchenPlan.Place2, timeTemp: -20f, 9, 10);
        k.Tap(S.Cake1);
        k.Tap(S.Cake2);
        k.TapTable(TypePosChar.TABLE1);
        k.WorkQueue();
        Assert.Equal(new[] { SD.Cake1, SD.Cake2 }, waitedLonger.Served);
        Assert.Empty(patient.Served);
        Assert.True(waitedLonger.Eating);
        Assert.Equal(2, GameSetting.Current_Dishes);    // a dish-goal level counts each dish
    }

    /// <summary>
    /// The order lists the same dish twice, so each carried cake must settle one entry and not
    /// both. The first leaves the order open and adds patience; the second completes it and adds
    /// none, so the total equals a single PartialServePatience.
    /// </summary>
    [Fact]
    public void Two_identical_dishes_are_served_in_one_visit_with_a_patience_boost_between()
    {
        using var k = new ChefKitchen(1);
        var diner = k.Seat(KitchenPlan.Place3, 0f, SD.Cake1, SD.Cake1);
        diner._cusSad = true;
        k.Tap(S.Cake1);
        k.Tap(S.Cake1);
        k.TapTable(TypePosChar.TABLE2);
        k.WorkQueue();
        Assert.Equal(new[] { SD.Cake1, SD.Cake1 }, diner.Served);
        Assert.Equal(MainChar.PartialServePatience, diner.Patience);   // once: only the partial serve adds time
        Assert.Equal(1, diner.CoinsTIP);                              // a sad customer tips 1
        Assert.False(k.Chef.isHandLeft || k.Chef.isHandRight);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_machine_gives_one_portion_a_visit_and_starts_again(int rank, int ready)
    {
        using var k = new ChefKitchen(1);
        // The rank sets how many portions one cycle makes. The machine has three slots in both
        // cases, so rank 1 giving 1 and rank 3 giving 3 comes from the rank and not from the slot
        // count.
        GameSetting.MachineJuice_Up = rank;
        try
        {
            var juice = k.Clock(S.JuiceMachine, TypeClock.MACHINE_JUICE, slots: 3);
            // Clock leaves the timer inactive and no tap starts this machine, so the test switches
            // it on before stepping past its 2 second cycle.
            juice.GameObject.SetActive(true);
            k.Host.StepSeconds(2.1f);
            Assert.Equal(ready, juice.ReadyPortions);
            k.Tap(S.JuiceMachine);
            k.WorkQueue();
            Assert.Equal(SD.Juice, k.Chef.IDFoodLeft);
            Assert.Equal(ready - 1, juice.ReadyPortions);
            Assert.True(juice.GameObject.ActiveSelf);         // a new cycle from zero
            Assert.True(juice._time < 1f);
        }
        finally { GameSetting.MachineJuice_Up = 1; }
    }

    /// <summary>
    /// Two steaks are tapped at both ranks. At rank 1 the second finds no usable timer, so only the
    /// left hand is filled later and the right stays 0; at rank 2 both cook and both hands are
    /// filled.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_bbq_grill_uses_its_second_timer_only_from_rank_two(int rank, bool secondUsed)
    {
        // The array must reach the bin's index, so its length is that index plus one.
        using var k = new ChefKitchen(2, stationCount: B.Bin + 1);
        GameSetting.BBQBittetGill_Up = rank;
        try
        {
            var first = k.Clock(B.SteakGrill, TypeClock.BITTET_GILL);
            var second = k.Clock(B.SteakGrill, TypeClock.BITTET_GILL);
            k.Tap(B.RawSteak);
            k.Tap(B.RawSteak);
            k.WorkQueue();
            Assert.True(first.isFull);
            Assert.Equal(secondUsed, second.isFull);
            k.Host.StepSeconds(3.1f);
            k.Tap(B.SteakGrill);
            k.Tap(B.SteakGrill);
            k.WorkQueue();
            Assert.Equal(secondUsed ? (BbqDish.Steak, BbqDish.Steak) : (BbqDish.Steak, 0), (k.Chef.IDFoodLeft, k.Chef.IDFoodRight));
        }
        finally { GameSetting.BBQBittetGill_Up = 1; }
    }

    [Fact]
    public void Three_quick_taps_are_worked_in_tap_order()
    {
        using var k = new ChefKitchen(1);
        k.Tap(S.RawFish); // at point 2 (no pan: nothing to start)
        k.Tap(S.Cake1); // at point 1
        k.Tap(S.Shelf1); // parks it at point 2
        // Records a position only when it changes, so a long stay counts once. Values of 0 or
        // below are dropped before the comparison, leaving the work points in the order they were
        // reached: right, left, right.
        var visited = new List<int>();
        for (int i = 0; i < 2000 && GameSetting.ListId.Count > 0; i++)
        {
            k.Host.Step();
            if (visited.Count == 0 || visited[^1] != k.Chef.IndexPos) visited.Add(k.Chef.IndexPos);
        }
        Assert.Equal(new[] { WorkPoint.Right, WorkPoint.Left, WorkPoint.Right }, visited.Where(p => p > 0));
        Assert.True(k.Stations[S.Shelf1].isFull);
        Assert.Equal(SD.Cake1, k.Stations[S.Shelf1].idFood);
        Assert.False(k.Chef.isHandLeft);
    }

    /// <summary>
    /// With two cakes the bin takes the one in the right hand and 3 coins, 10 - 3 = 7, and the left
    /// cake stays. With empty hands nothing is dropped and the 10 coins remain.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 7, true)]
    [InlineData(false, 10, 10, false)]
    public void The_bin_drops_the_right_hand_first_for_three_coins(bool bothHands, int coins, int after, bool dropped)
    {
        using var k = new ChefKitchen(1);
        GameSetting.Current_Coins = coins;
        if (bothHands)
        {
            k.Tap(S.Cake1);
            k.Tap(S.Cake2);
        }
        k.Tap(S.Bin);
        k.WorkQueue();
        Assert.Equal(after, GameSetting.Current_Coins);
        Assert.Equal(dropped, GameSetting.isItemRecebin);
        if (bothHands) Assert.Equal((SD.Cake1, 0), (k.Chef.IDFoodLeft, k.Chef.IDFoodRight));
    }

    [Fact]
    public void A_pause_mid_walk_holds_the_chef_until_resumed()
    {
        using var k = new ChefKitchen(1);
        k.Tap(S.Cake1);
        // Long enough to set the chef off but too short to finish, so the pause catches the job
        // while it is still queued.
        k.Host.StepSeconds(0.05f);
        GameSetting.OnPauGame();
        k.Host.StepSeconds(5f);
        // The job outlasts 5 seconds of stepped frames, and a time scale of 0 shows that his
        // animation is held too.
        Assert.Single(GameSetting.ListId);
        Assert.Equal(0f, k.Chef.ObjSkeleton!.TimeScale);
        GameSetting.UnPauseGame();
        k.WorkQueue();
        Assert.Equal(SD.Cake1, k.Chef.IDFoodLeft);
    }
}
