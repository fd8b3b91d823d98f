/*
 * Taps a pan or grill in real Seafood and BBQ levels while its food is cooking, missing or burnt,
 * and watches how the chef responds. Each theory opens level 2 with the lessons marked as seen and
 * has the chef put raw food on through a tap on its station. The clock tells the state of the
 * food, ChefQueue the jobs still to do, and the station's rotation whether it wobbled.
 * StepUntilIdle lets the chef finish one job before the next state is set up or checked.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>
/// The real kitchens: what a tap on a pan or grill does in each of its states. Food still cooking is waited
/// for and taken the moment it is done; an empty or burnt one has nothing for the chef.
/// </summary>
public class PanTapTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row holds restaurant, scene id, raw food station, cooker and the id of the cooked dish.
    /// The number in the paths is the scene id, so the two must change together.
    /// </summary>
    public static TheoryData<int, int, string, string, int> Kitchens => new()
    {
        { 1, GameConstan.IDSceneSeafood, "Scene3/Counter/RawLobster", "Scene3/Counter/LobsterPan1", SeafoodDish.Lobster },
        { 2, GameConstan.IDSceneBBQ, "Scene4/Counter/RawSteak", "Scene4/Counter/SteakGrill", BbqDish.Steak },
    };

    private void Open(int restaurant, int scene)
    {
        Assert.True(LessonsSeen.Prepare(restaurant, 2));
        _host.LoadScene(scene);
    }

    /// <summary>
    /// Where a station has no clock of its own, its timers are in LstClock; the tests put on one
    /// portion and follow the first timer.
    /// </summary>
    private static ClockManage Clock(GameObject station)
    {
        var item = station.GetComponent<ItemClick>()!;
        return item._Clock ?? item.LstClock[0];
    }

    /// <summary>
    /// Full alone is not enough, since done and burnt food also fill the pan.
    /// </summary>
    private static bool Cooking(ClockManage c) => c.isFull && !c.isComplete && !c.isBurn;

    /// <summary>
    /// A job that does not end within 600 frames fails the assertion and cannot hang the test.
    /// </summary>
    private void StepUntilIdle()
    {
        for (int i = 0; i < 600 && ChefQueue.Count > 0; i++) _host.Step();
        Assert.Equal(0, ChefQueue.Count);
    }

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void A_tap_on_cooking_food_keeps_its_place_and_the_chef_takes_it_the_moment_it_is_done(
        int restaurant, int scene, string raw, string pan, int dish)
    {
        Open(restaurant, scene);
        var station = _host.Get(pan);
        var clock = Clock(station);
        var marker = station.GetComponent<ItemClick>()!.CheckClick!;
        Assert.True(_host.Tap(raw));
        StepUntilIdle();
        // The food must still be cooking once the chef is idle, or the waiting loop below would
        // have nothing to observe.
        Assert.True(Cooking(clock));

        Assert.True(_host.Tap(pan));
        var shelf = GameManage.Current!.Station(KitchenPlan.For(restaurant)!.Shelves[0])!;
        Assert.True(_host.Tap(shelf.GameObject.Path));                  // a job queued behind the wait
        var chef = MainChar.Instance!;
        float swing = 0f;
        bool waited = false;
        // The cooking clock ends this loop. The swing is measured on every frame, also while the
        // chef is walking, but his pose and queue are checked only once he waits.
        while (Cooking(clock))
        {
            _host.Step();
            swing = MathF.Max(swing, MathF.Abs(station.Transform.LocalRotation));
            if (chef.ObjSkeleton!.AnimationName != AnimName.WAIT) continue;
            waited = true;
            Assert.Equal(2, ChefQueue.Count);                           // the pan's job heads the queue, the shelf's waits
            Assert.True(marker.ActiveSelf, "the pan keeps its marker while the chef waits");
            Assert.True(chef.GameObject.Find("Waiting")!.ActiveInHierarchy, "the waiting clock shows over his head");
            Assert.Equal(0, chef.IDFoodLeft);
        }
        Assert.True(waited, "the chef waits at the pan in his waiting pose");
        Assert.Equal(0f, swing);                                        // no 'nothing here' wobble
        // The loop leaves after the step that finished the food, so the chef gets one more step to
        // act on it.
        _host.Step();
        Assert.True(clock.IsFree);                                      // taken the frame it was done
        // With the shelf next in the queue, the dish may already have left his hands; an empty
        // hand (0) sends the check to the shelf.
        Assert.Equal(dish, chef.IDFoodLeft != 0 ? chef.IDFoodLeft : shelf.idFood);
        Assert.False(marker.ActiveSelf);
        Assert.False(chef.GameObject.Find("Waiting")!.ActiveSelf);

        StepUntilIdle();
        Assert.True(shelf.isFull);                                      // then the queued job
        Assert.Equal(dish, shelf.idFood);
        Assert.Equal(0, LevelStats.FoodsBurnt);
    }

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void A_tap_on_an_empty_or_burnt_pan_wobbles_and_the_chef_moves_on(int restaurant, int scene, string raw, string pan, int dish)
    {
        // The dish comes with the shared data but plays no part in this test.
        _ = dish;
        Open(restaurant, scene);
        var station = _host.Get(pan);
        var clock = Clock(station);
        var chef = MainChar.Instance!;
        // The empty case goes first because the burnt one fills the same pan.
        foreach (bool burnt in new[] { false, true })
        {
            if (burnt)
            {
                Assert.True(_host.Tap(raw));
                StepUntilIdle();
                // Cooking and burning times add up, and the half second puts the check clearly
                // past the end of both.
                _host.StepSeconds(clock.TimeCook + clock.TimeBurn + 0.5f);
                Assert.True(clock.isBurn);
            }
            Assert.True(_host.Tap(pan));
            float swing = 0f;
            // The wobble can outlast the chef's job, so the loop waits for both to end and keeps
            // the widest swing seen.
            for (int i = 0; i < 600 && (ChefQueue.Count > 0 || _host.Runtime.Tweens.IsTweening(station)); i++)
            {
                _host.Step();
                swing = MathF.Max(swing, MathF.Abs(station.Transform.LocalRotation));
            }
            Assert.Equal(0, ChefQueue.Count);
            // Half the full angle is enough, as the peak of the swing can fall between two frames.
            Assert.True(swing > NotReady.Degrees / 2, $"burnt={burnt}: swung {swing}°");
            Assert.NotEqual(AnimName.WAIT, chef.ObjSkeleton!.AnimationName);
            Assert.Equal(0, chef.IDFoodLeft);
            _host.StepSeconds(1f);                                      // past the double-tap window
        }
    }

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void A_double_tap_on_burnt_food_throws_it_away_and_sends_the_chef_nowhere(int restaurant, int scene, string raw, string pan, int dish)
    {
        _ = dish;
        Open(restaurant, scene);
        var clock = Clock(_host.Get(pan));
        Assert.True(_host.Tap(raw));
        StepUntilIdle();
        Assert.True(_host.Tap("Scene" + scene + "/Dining/Table1"));      // the chef waits by the tables, away from the pan
        _host.StepSeconds(clock.TimeCook + clock.TimeBurn + 0.5f);
        Assert.True(clock.isBurn);
        Assert.Equal(0, ChefQueue.Count);
        var chef = MainChar.Instance!;
        // Taken once the queue is empty, so any later change of position means the taps sent him
        // off.
        var standsAt = chef.Transform.Position;
        GameSetting.Current_Coins = 20;

        Assert.True(_host.Tap(pan));
        Assert.True(_host.Tap(pan));
        // Keeps watching for 180 frames, so that a job queued late by either tap is noticed too.
        for (int i = 0; i < 180; i++)
        {
            _host.Step();
            Assert.Equal(0, ChefQueue.Count);
            Assert.Equal(standsAt, chef.Transform.Position);
        }
        Assert.False(clock.isBurn);
        // A known purse of 20 shows that the pair of taps is charged one DiscardCost, not one for
        // each tap.
        Assert.Equal(20 - ItemClick.DiscardCost, GameSetting.Current_Coins);
    }
}
