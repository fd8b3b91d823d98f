using Sizzleton.Engine;

using Sizzleton.Game.Tests.Kitchen;

namespace Sizzleton.Game.Tests.Level;

/// <summary>What is still going on in the kitchen at the moment a level ends.</summary>
public sealed class EndOfLevelTests
{
    // The last customer of place 3 is out 1.2 s after paying, and a clock can run out at any moment,
    // while a pile lies on its table for 3 s before it collects itself.
    [Theory]
    [InlineData(1, 0)]     // a customer level: the last customer has just left
    [InlineData(7, 1)]     // a time level: its last second
    public void Coins_still_on_a_table_when_the_level_ends_count_toward_its_goal(int type, int cusNum)
    {
        using var level = new TestLevel(new LevelRow(Type: type, CusNum: cusNum, Star1: 10, Star2: 12, Star3: 20));
        var place = new GameObject("Place3").AddComponent<ItemClick>();
        var pile = new GameObject("Coins", place.GameObject).AddComponent<ClickCoins>();
        pile.GameObject.SetActive(false);
        place.CoinsEffect = pile.GameObject;
        level.Manage.LstItemClick = new[] { place };
        pile.Show(9, 3);

        level.Manage.CountTime();

        Assert.True(level.Manage._endGame);
        Assert.Equal(12, GameSetting.Current_Coins);
        Assert.Equal(3, GameSetting.Coins_TIP);
        Assert.False(pile.GameObject.ActiveSelf);
        Assert.Equal(1, level.Chef.Happy);                 // a win with two stars, not the rescue offer
        Assert.Empty(level.Router.Calls);
        level.StepSeconds(4f);
        Assert.Equal(12, GameSetting.Current_Coins);       // and nothing is paid twice
    }

    // A coin level's clock runs out while a customer served in full still eats, or has eaten and is about to
    // put the money down: he pays before the goal is judged, and only once.
    [Theory]
    [InlineData(0.5f)]      // eating
    [InlineData(3.4f)]      // eaten, the coins not on the table yet
    public void A_served_customer_still_eating_or_paying_when_the_clock_runs_out_pays_before_the_goal_is_judged(float into)
    {
        using var k = new TestKitchen(1, 1, cusNum: 1, type: 7, firstOrder: 1);
        var cus = k.SeatFirst();
        TestKitchen.Serve(cus, 2);
        TestKitchen.Serve(cus, 1);
        cus.CoinsTIP = 3;
        cus.StartAnimationEating();
        int bill = cus.PriceFood + cus.CoinsTIP;
        (GameSetting.Star1, GameSetting.Star2, GameSetting.Star3) = (bill, bill + 100, bill + 200);
        k.StepSeconds(into);
        Assert.Equal(0, GameSetting.Current_Coins);

        k.Manage.CountTime();                               // its first tick is the clock's last second

        Assert.True(k.Manage._endGame);
        Assert.Equal((bill, 3), (GameSetting.Current_Coins, GameSetting.Coins_TIP));
        Assert.Equal(1, k.Chef.Happy);                      // a win, not the "More time?" offer
        k.StepSeconds(6f);
        Assert.Equal(bill, GameSetting.Current_Coins);
    }

    // A "nobody leaves hungry" clock level whose clock runs out while a customer who gave up walks to the door.
    [Fact]
    public void A_no_hungry_clock_level_ending_while_a_hungry_customer_walks_out_is_lost_not_won()
    {
        using var k = new TestKitchen(1, 1, timeCus: 10, cusNum: 1, type: 10);
        GameSetting.Star1 = 0;                              // the goal alone would make it a win
        var cus = k.SeatFirst();
        k.StepUntil(() => cus.MoveTarget == Target.DONTSERVE, 11f);
        Assert.Contains(cus, GameSetting.LstCusCreate);    // on his way out

        k.Manage.CountTime();                               // its first tick is the clock's last second

        Assert.True(k.Manage._endGame);
        Assert.Equal(0, k.Chef.Happy);
        Assert.Contains("a customer left hungry", LevelOutcome.Lost());
    }

    // The clock of a dish level runs out while the chef takes his last step to a seated customer: the win
    // removes the customers at once, and the step that completes after it must find nobody to serve.
    [Fact]
    public void The_chef_arriving_after_the_win_serves_no_removed_customer()
    {
        using var host = new GameHost();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Assert.True(LessonsSeen.Prepare(1, 10));
            Assert.Equal(9, GameSetting.Type_Level);
            host.LoadScene(GameConstan.IDSceneSeafood);
            ((UIGamplay)GameManage.Current!.Router!).ReturnScene = null;
            CusObject Seated() => GameSetting.LstCusCreate.OfType<CusObject>().FirstOrDefault(c => c.StateMove)!;
            for (int i = 0; i < 60 * 20 && Seated() == null; i++) host.Step();
            var cus = Seated();
            Assert.NotNull(cus);
            var chef = MainChar.Instance!;
            (chef.IDFoodLeft, chef.isHandLeft) = (cus.ProductID[0], true);
            Assert.True(host.Tap(cus.ObjStatus!.imgBubble!.GameObject.Path));
            for (int i = 0; i < 120 && !(chef.IsMoving && chef.currentPos == 88); i++) host.Step();
            Assert.True(chef.IsMoving);                      // the last step, onto the table's work point

            GameSetting.Current_Dishes = GameSetting.Star1;
            GameManage.Current.EndGame();                   // as the clock's last tick does
            host.StepSeconds(0.5f);

            Assert.Equal(GameSetting.Star1, GameSetting.Current_Dishes);
            Assert.False(cus.GameObject.ActiveSelf);
            Assert.False(cus._itemClick!.IsLock);
            Assert.DoesNotContain(log.Lines, l => l.Contains(" WARN ") || l.Contains(" ERROR "));
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void A_customer_reaching_the_exit_leaves_alone_the_place_taken_after_it()
    {
        using var k = new TestKitchen(1);
        var cus = k.SeatFirst();
        foreach (int dish in cus.ProductID.ToList()) TestKitchen.Serve(cus, dish);
        cus.StartAnimationEating();
        k.StepUntil(() => !k.Places[0].IsLock, 4f);
        var next = new GameObject("NextCustomer").AddComponent<CusObject>();
        (k.Places[0].IsLock, k.Places[0].ObjCustomerCurrent) = (true, next);   // the next one sits down there

        k.StepUntil(() => !cus.GameObject.ActiveSelf, 10f);

        Assert.True(k.Places[0].IsLock);
        Assert.Same(next, k.Places[0].ObjCustomerCurrent);
    }
}
