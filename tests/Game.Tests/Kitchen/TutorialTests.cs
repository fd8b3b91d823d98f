using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>The kitchens' lessons played by a new player through the real scenes: hands, keys, the burn lesson, Esc and focus loss.</summary>
public sealed class TutorialTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private static GameManage Manage => GameManage.Current!;
    private static TutorialGameplay? Overlay => TutorialGameplay.Instance;
    private const string PausePopup = "Scene3/UI/PauseLayer/GamePause";

    private void Open(int restaurant, int level)
    {
        Assert.True(LevelLoader.Prepare(restaurant, level));
        _host.LoadScene(LevelLoader.SceneOf(restaurant));
        _host.Step();
    }

    /// <summary>Taps what each step asks for, once the chef is free, until the lesson ends; returns the steps seen.</summary>
    private List<int> FollowHands(float maxSeconds = 90f)
    {
        var seen = new List<int>();
        var checkedCards = new HashSet<int>();
        var checkedStands = new HashSet<(int, int)>();
        for (int frame = 0; frame < maxSeconds * 60 && Overlay is { IsOnScreen: true } overlay; frame++)
        {
            if (seen.Count == 0 || seen[^1] != TutorialGameplay.CurrentStep) seen.Add(TutorialGameplay.CurrentStep);
            LessonNeverStuck.Check(_host);
            var chef = MainChar.Instance!;
            if (!chef.IsMoving && checkedStands.Add((TutorialGameplay.CurrentStep, chef.currentPos))) AssertChefLeavesLitTargetInView(overlay);
            if (ChefQueue.Count == 0 && overlay.Asked() is { } asked)
            {
                if (checkedCards.Add(TutorialGameplay.CurrentStep))
                {
                    AssertCardLeavesInView(overlay);
                    AssertHandTouchesLitTarget(overlay);
                }
                Assert.True(_host.Tap(asked.Target.Path), $"the tap on {asked.Target.Path} reached it");
                if (asked.Twice) Assert.True(_host.Tap(asked.Target.Path));
            }
            else _host.Step();
        }
        Assert.False(Overlay is { IsOnScreen: true }, $"the lesson ended; it stayed on step {TutorialGameplay.CurrentStep}");
        return seen;
    }

    /// <summary>
    /// The step's card covers none of what the player must see while following it: its hand and what the
    /// hand points at, the chef, the order bubbles, the top bar and its boosters.
    /// </summary>
    private static void AssertCardLeavesInView(TutorialGameplay overlay)
    {
        var step = overlay.CurrentStepObject!;
        var card = DrawnBounds.Of(step.Find("Card")!);
        var seen = new List<GameObject>();
        var hands = new List<TutorialClick>();
        step.GetComponentsInChildren(hands);
        var screen = RectF.FromMinMax(new Vector2(-960, -540), new Vector2(960, 540));
        foreach (var hand in hands)
        {
            var finger = DrawnBounds.Of(hand.imgHand!);
            Assert.True(screen.Contains(finger.Min) && screen.Contains(finger.Max), $"step {TutorialGameplay.CurrentStep}'s hand is drawn off the screen");
            seen.AddRange(new[] { hand.GameObject, hand.imgHand! });
        }
        var chef = (MainChar)Manage.ObjCharacter!;
        seen.Add(chef.GameObject);
        seen.Add(chef._ObjFullHand!);                                   // the sign over his hat
        seen.AddRange(GameSetting.LstCusCreate.OfType<CusObject>().Where(c => c.ObjStatus is { GameObject.ActiveInHierarchy: true }).Select(c => c.ObjStatus!.GameObject));
        var bar = ((Topbar)Manage.Hud!).GameObject;
        seen.AddRange(new[] { "Bar", "Limit", "Progress", "GoalText", "Pause", "Boosts/Boost1", "Boosts/Boost2", "Boosts/Boost3" }.Select(p => bar.Find(p)!));
        foreach (var thing in seen)
            Assert.False(DrawnBounds.Overlap(card, DrawnBounds.Of(thing)), $"step {TutorialGameplay.CurrentStep}'s card covers {thing.Path}");
    }

    /// <summary>
    /// The fingertip of the step's hand, from the bottom to the top of its bob, lies on what the step lights
    /// (on what it draws, not its tap area): a hand that touches the thing above sends a first-timer there.
    /// </summary>
    private void AssertHandTouchesLitTarget(TutorialGameplay overlay)
    {
        var step = overlay.CurrentStepObject!;
        if (step.GetComponent<SpotlightMask>()?.target is not { } lit) return;
        var drawn = DrawnCommands.Of(_host, lit);
        Assert.NotEmpty(drawn);
        var min = drawn.Select(d => d.Bounds.Min).Aggregate(Vector2.Min);
        var max = drawn.Select(d => new Vector2(d.Bounds.XMax, d.Bounds.YMax)).Aggregate(Vector2.Max);
        var hands = new List<TutorialClick>();
        step.GetComponentsInChildren(hands);
        foreach (var finger in hands.Select(h => h.imgHand!))
        {
            foreach (var (tip, hand) in HandReach.OverBob(finger))
            {
                // The chef stands in front of the table when its step is up: a hand on him would seem to point at him.
                if (lit.GetComponent<TableClick>() != null)
                    foreach (var part in DrawnCommands.Of(_host, MainChar.Instance!.GameObject))
                        Assert.False(DrawnBounds.Overlap(hand, part.Bounds), $"step {TutorialGameplay.CurrentStep}'s hand {hand} touches the chef ({part.Bounds})");
                Assert.True(tip.X > min.X && tip.X < max.X && tip.Y > min.Y && tip.Y < max.Y,
                    $"step {TutorialGameplay.CurrentStep}'s fingertip {tip} lies off the lit {lit.Path} ({min}..{max})");
            }
        }
    }

    /// <summary>
    /// Where the chef stands while a step is up, he is not drawn over the station the step lights; a lit table,
    /// which stands behind him in the room, is not drawn over him (his face) either.
    /// </summary>
    private void AssertChefLeavesLitTargetInView(TutorialGameplay overlay)
    {
        if (overlay.CurrentStepObject?.GetComponent<SpotlightMask>()?.target is not { } lit) return;
        bool table = lit.GetComponent<TableClick>() != null;
        var chef = DrawnCommands.Of(_host, MainChar.Instance!.GameObject);
        foreach (var part in DrawnCommands.Of(_host, lit))
            foreach (var c in chef.Where(c => DrawnBounds.Overlap(c.Bounds, part.Bounds)))
            {
                if (!table && c.Index > part.Index)
                    Assert.Fail($"step {TutorialGameplay.CurrentStep}: the chef at node {MainChar.Instance.currentPos} is drawn over the lit {lit.Path} ({c.Bounds} over {part.Bounds})");
                if (table && part.Index > c.Index)
                    Assert.Fail($"step {TutorialGameplay.CurrentStep}: the lit {lit.Path} is drawn over the chef at node {MainChar.Instance.currentPos} ({part.Bounds} over {c.Bounds})");
            }
    }

    // Restaurant, level, the steps the lesson goes through, its key and the value stored under it.
    public static TheoryData<int, int, int[], string, string> Lessons => new()
    {
        { 1, 1, new[] { 0, 1, 3, 4, 5 }, Keys.TutorialLv(1), "ok" },
        { 1, 2, new[] { 16 }, Keys.TutorialLv(2), "ok" },
        { 1, 3, new[] { 8, 9, 5 }, Keys.TutorialLv(3), "ok" },
        { 1, 4, new[] { 17, 15 }, Keys.TutorialLv(4), "ok" },
        { 1, 5, new[] { 13 }, Keys.TutorialLv(5), "ok" },
        { 1, 6, new[] { 2, 3, 6, 5 }, Keys.TutorialLv(6), "ok" },
        { 1, 7, new[] { 18, 20, 19 }, Keys.TutorialLv(7), "ok" },
        { 1, 8, new[] { 14 }, Keys.TutorialLv(8), "ok" },
        { 1, 9, new[] { 8, 9, 10, 5 }, Keys.TutorialLv(9), "ok" },
        { 1, 11, new[] { 2, 3, 6, 7, 5 }, Keys.TutorialLv(11), "ok" },
        { 1, 13, new[] { 12 }, Keys.TutorialLv(13), "ok" },
        { 1, 15, new[] { 8, 9, 10, 11, 5 }, Keys.TutorialLv(15), "ok" },
        { 2, 1, new[] { 0, 1, 2, 3, 6 }, Keys.BBQTutorialLv(1), "ok" },
        { 2, 3, new[] { 0, 7, 8, 9, 6 }, Keys.BBQTutorialLv(3), "ok" },
        { 2, 5, new[] { 0, 1, 2, 3, 4, 6 }, Keys.BBQTutorialLv(5), "ok" },
        { 2, 6, new[] { 13 }, Keys.BBQTutorialLv(6), "Ok" },
        { 2, 8, new[] { 0, 7, 8, 9, 10, 6 }, Keys.BBQTutorialLv(8), "ok" },
        { 2, 9, new[] { 12 }, Keys.BBQTutorialLv(9), "Ok" },
        { 2, 11, new[] { 0, 1, 2, 3, 4, 5, 6 }, Keys.BBQTutorialLv(11), "ok" },
        { 2, 13, new[] { 0, 7, 8, 9, 10, 11, 6 }, Keys.BBQTutorialLv(13), "ok" },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_new_player_follows_the_hands_from_the_first_step_to_the_key_and_a_second_visit_shows_no_lesson(int restaurant, int level, int[] steps, string key, string value)
    {
        Open(restaurant, level);
        Assert.True(Overlay is { IsOnScreen: true });
        Assert.False(Manage.IsCountdownRunning);                      // the lesson's end starts the clock
        var seen = FollowHands();
        Assert.Equal(steps, seen);
        Assert.Equal(value, _host.Store.GetString(key, ""));
        var groups = new List<SortingGroup>();
        _host.Get("Scene" + LevelLoader.SceneOf(restaurant)).GetComponentsInChildren(groups, includeInactive: true);
        Assert.DoesNotContain(groups, g => g.Enabled && g.OrderInLayer == LitOverChef.Order);   // what the steps lit is back in its place
        if (TutorialLessons.At(restaurant, level)!.Customer)
            Assert.Empty(GameSetting.LstCusCreate.OfType<CusObject>().First().ProductID);   // served what he ordered
        Assert.True(Manage.IsCountdownRunning);
        Assert.False(GameSetting.isOnPauseGame);
        // Only the bin lesson throws anything away (level 7's burnt lobster is the lesson's own, and level 7 forbids the bin).
        Assert.Equal(restaurant == 1 && level == 4, GameSetting.isItemRecebin);

        Open(restaurant, level);
        Assert.Null(Overlay);
        Assert.True(Manage.IsCountdownRunning);
    }

    // Restaurant, level, the pan or grill of the lesson's first dish, the step that asks to pick it up.
    public static TheoryData<int, int, int, int> FirstDishes => new()
    {
        { 1, 1, SeafoodPlan.LobsterPan1, 3 },
        { 1, 3, SeafoodPlan.FishPan1, 9 },
        { 2, 1, BbqPlan.SteakGrill, 3 },
        { 2, 3, BbqPlan.SalmonGrill, 9 },
    };

    [Theory]
    [MemberData(nameof(FirstDishes))]
    public void While_a_lesson_is_up_no_one_else_comes_patience_stands_still_food_cooks_in_a_second_and_waits_unburnt(int restaurant, int level, int cooker, int pickStep)
    {
        Open(restaurant, level);
        _host.StepSeconds(8f);                                          // the customer walks in and sits
        var bar = GameSetting.LstCusCreate.OfType<CusObject>().Single().ObjStatus!._timeLest!;
        float before = bar.ImgProcess!.FillAmount;
        Assert.True(_host.Tap(Overlay!.Asked()!.Value.Target.Path));   // the raw food
        _host.StepSeconds(40f);                                         // long past any burn time
        Assert.Single(GameSetting.LstCusCreate);
        Assert.Equal(before, bar.ImgProcess!.FillAmount);
        var station = Manage.Station(cooker)!;
        var clocks = station.LstClock.Append(station._Clock).OfType<ClockManage>().ToList();
        Assert.Contains(clocks, c => c.isComplete && c.TimeCook == ClockManage.ShortCookTime);
        Assert.DoesNotContain(clocks, c => c.isBurn);
        Assert.Equal(pickStep, TutorialGameplay.CurrentStep);
        Assert.NotNull(Overlay.Asked());                                 // the hand still waits on the done food
        Assert.False(Manage.IsCountdownRunning);
        FollowHands();
        Assert.True(Manage.IsCountdownRunning);
    }

    // Every pointing hand: where it sends the chef (work point index, action) and how many clicks it makes.
    private static readonly (LessonHand Hand, int Target, TypePosChar TypePos, int Clicks)[] SeafoodCases =
    {
        (SeafoodHands.Step1, 0, TypePosChar.POINT1, 1), (SeafoodHands.Step2, 0, TypePosChar.POINT2, 1),
        (SeafoodHands.Step3, 0, TypePosChar.POINT11, 1), (SeafoodHands.Step4, 2, TypePosChar.TABLE1, 1),
        (SeafoodHands.Step5, 0, TypePosChar.POINT4, 2), (SeafoodHands.Step6, 0, TypePosChar.POINT5, 2),
        (SeafoodHands.Step7, 1, TypePosChar.POINT6, 1), (SeafoodHands.Step8, 1, TypePosChar.POINT7, 1),
        (SeafoodHands.Step9, 1, TypePosChar.POINT9, 1), (SeafoodHands.Step10, 1, TypePosChar.POINT10, 1),
        (SeafoodHands.Step11, 0, TypePosChar.POINT12, 1), (SeafoodHands.Step12, 0, TypePosChar.POINT13, 1),
        (SeafoodHands.Step13, 0, TypePosChar.POINT14, 1), (SeafoodHands.Step14, 1, TypePosChar.RECYCLE, 2),
        (SeafoodHands.Step15, 3, TypePosChar.POINT6, 2), (SeafoodHands.Step16, 1, TypePosChar.RECYCLE, 2),
        (SeafoodHands.Step17, 1, TypePosChar.POINT1, 2), (SeafoodHands.Step18, 0, TypePosChar.BARWAIT2, 2),
        (SeafoodHands.Step19, -1, default, 1), (SeafoodHands.Step20, -1, default, 1),
    };

    private static readonly (LessonHand Hand, int Target, TypePosChar TypePos, int Clicks)[] BbqCases =
    {
        (BbqHands.Step1, 0, TypePosChar.POINT1, 1), (BbqHands.Step2, 0, TypePosChar.POINT2, 1),
        (BbqHands.Step3, 0, TypePosChar.POINT3, 1), (BbqHands.Step4, 0, TypePosChar.POINT4, 1),
        (BbqHands.Step5, 2, TypePosChar.TABLE1, 1), (BbqHands.Step6, 1, TypePosChar.POINT5, 1),
        (BbqHands.Step7, 1, TypePosChar.POINT6, 1), (BbqHands.Step8, 1, TypePosChar.POINT7, 1),
        (BbqHands.Step9, 1, TypePosChar.POINT8, 1), (BbqHands.Step10, 1, TypePosChar.POINT10, 1),
        (BbqHands.Step11, 1, TypePosChar.POINT11, 1), (LessonHand.None, -1, default, 1),
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_pointing_hand_clicks_and_queues_the_chef_at_its_point_with_its_action(int restaurant)
    {
        Assert.True(LessonsSeen.Prepare(restaurant, 14));
        _host.LoadScene(LevelLoader.SceneOf(restaurant));
        _host.Step();
        var audio = new FakeAudio();
        Manage.Audio = audio;
        // A table hand of the kitchen's overlay, which knows table 1, turned into each hand in turn.
        var hand = _host.Get($"Scene{LevelLoader.SceneOf(restaurant)}/UI/Tutorial/Step{(restaurant == 1 ? 5 : 6)}/Hand").GetComponent<TutorialClick>()!;
        var pan = Manage.Station(SeafoodPlan.LobsterPan1)?._Clock;
        foreach (var (which, target, typePos, clicks) in restaurant == 1 ? SeafoodCases : BbqCases)
        {
            ChefQueue.Clear();
            audio.Played.Clear();
            if (pan != null) pan.isBurn = false;
            hand.Hand = which;
            hand.OnClick();
            Assert.Equal(clicks, audio.Played.Count(s => s == GameManage.SoundClick));
            if (target < 0) Assert.Equal(0, ChefQueue.Count);
            else Assert.Equal((which, target, typePos), (which, ChefQueue.Head!.Value.Index, ChefQueue.Head!.Value.TypePos));
            // Only the table-2 hand marks lobster pan 1 burnt, before it sends the chef.
            if (pan != null) Assert.Equal(ReferenceEquals(which, SeafoodHands.Step15), pan.isBurn);
        }
    }

    // Restaurant, level, the step that waits on cooking food, its pan or grill, whether it has a hand (shown once the food is done).
    public static TheoryData<int, int, int, int, bool> CookingWaits => new()
    {
        { 1, 6, 3, SeafoodPlan.LobsterPan1, true },
        { 2, 1, 2, BbqPlan.SteakGrill, false },
        { 2, 3, 8, BbqPlan.SalmonGrill, false },
    };

    [Theory]
    [MemberData(nameof(CookingWaits))]
    public void While_the_food_cooks_a_tap_on_its_station_cannot_skip_the_dish(int restaurant, int level, int step, int cooker, bool hand)
    {
        Open(restaurant, level);
        for (int i = 0; i < 900 && Overlay!.Asked() == null; i++) _host.Step();
        Assert.True(_host.Tap(Overlay!.Asked()!.Value.Target.Path));   // the raw food
        for (int i = 0; i < 600 && TutorialGameplay.CurrentStep != step; i++) _host.Step();
        Assert.Equal(step, TutorialGameplay.CurrentStep);
        Assert.Null(Overlay.Asked());                                   // cooking: nothing to tap yet
        var station = Manage.Station(cooker)!;
        _host.Tap(station.GameObject.Path);
        // Where a hand will point, the early tap answers as the station does: the chef goes and waits for the
        // food; a step that only shows the food cooking keeps the tap.
        Assert.Equal(hand ? 1 : 0, ChefQueue.Count);
        _host.StepSeconds(0.5f);
        Assert.Contains(station.LstClock.Append(station._Clock).OfType<ClockManage>(), c => c.isFull && !c.isComplete);
        Assert.Equal(step, TutorialGameplay.CurrentStep);               // no step moves on while the food cooks
        _host.StepSeconds(1.2f);
        if (hand)
        {
            Assert.NotEqual(0, MainChar.Instance!.IDFoodLeft);          // taken the moment it was done
            Assert.NotEqual(step, TutorialGameplay.CurrentStep);        // and the lesson went on with it
        }
        else
        {
            var asked = Overlay.Asked()!.Value.Target;                  // done: the pick-up hand shows
            Assert.True(asked.GetComponent<TutorialClick>()!.imgHand!.ActiveSelf);
        }
        FollowHands();
        Assert.True(GameSetting.LstCusCreate.OfType<CusObject>().Single().ProductID.Count == 0, "the customer got every dish");
    }

    [Fact]
    public void Esc_during_a_step_pauses_over_the_lesson_and_resuming_leaves_the_step_to_finish()
    {
        Open(1, 5);
        _host.Back();
        Assert.True(GameSetting.isOnPauseGame);
        Assert.NotNull(Popup.Top);                                      // the pause popup is over the lesson
        _host.Back();
        _host.StepSeconds(1f);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.Equal(13, TutorialGameplay.CurrentStep);
        _host.Runtime.SetFocus(false);
        _host.StepSeconds(1f);
        _host.Runtime.SetFocus(true);
        _host.StepSeconds(0.5f);
        Assert.NotNull(Popup.Top);                                      // focus loss paused the level over the lesson too
        _host.Back();
        _host.StepSeconds(1f);
        Assert.Equal(13, TutorialGameplay.CurrentStep);
        FollowHands();
        Assert.True(_host.Store.HasKey(Keys.TutorialLv(5)));
    }

    // A Seafood level with a losing rule where a player meets his first burnt lobster; whether the burn lesson shows.
    [Theory]
    [InlineData(16, false)]     // nothing may go in the bin: the lesson's discard must not lose the level
    [InlineData(14, true)]      // nothing may burn: the burn has lost the level, the lesson waits for another
    public void A_first_burn_in_a_level_with_a_rule_never_has_the_lesson_cost_the_level(int level, bool burnLoses)
    {
        LessonsSeen.Mark();
        LessonsSeen.MarkMapLessons();
        _host.Store.DeleteKey(Keys.TutorialBurn);
        Open(1, level);
        Assert.Equal(burnLoses, GameSetting.Type_Level is 2 or 12);
        Assert.Equal(!burnLoses, GameSetting.Type_Level is 3 or 11);
        Assert.True(_host.Tap("Scene3/Counter/RawLobster"));
        var pan = Manage.Station(SeafoodPlan.LobsterPan1)!._Clock!;
        for (int i = 0; i < 60 * 60 && !pan.isBurn; i++) _host.Step();
        Assert.True(pan.isBurn);
        if (burnLoses)
        {
            Assert.Null(Overlay);
            Assert.False(_host.Store.HasKey(Keys.TutorialBurn));
            return;
        }
        var asked = Overlay!.Asked()!.Value;
        Assert.True(_host.Tap(asked.Target.Path));
        Assert.True(_host.Tap(asked.Target.Path));
        Assert.Equal("ok", _host.Store.GetString(Keys.TutorialBurn, ""));
        _host.StepSeconds(2f);
        Assert.False(LevelType.Current.IsRuleBroken);
        Assert.False(Manage._endGame);
        Assert.Null(Popup.Top);
    }

    [Fact]
    public void The_burn_lessons_card_leaves_every_order_bubble_both_lobster_pans_the_hand_and_the_chef_in_view()
    {
        LessonsSeen.Mark();
        _host.Store.DeleteKey(Keys.TutorialBurn);
        Open(1, 10);
        // A busy kitchen: every place taken and ordering before the lobster goes on the fire.
        static int Ordering() => GameSetting.LstCusCreate.OfType<CusObject>().Count(c => c.ObjStatus is { GameObject.ActiveInHierarchy: true });
        for (int i = 0; i < 60 * 60 && Ordering() < 4; i++) _host.Step();
        Assert.True(Ordering() >= 3, $"{Ordering()} customers ordering");
        Assert.True(_host.Tap("Scene3/Counter/RawLobster"));
        var pan = Manage.Station(SeafoodPlan.LobsterPan1)!._Clock!;
        for (int i = 0; i < 60 * 60 && !pan.isBurn; i++) _host.Step();
        Assert.True(Overlay is { IsOnScreen: true, IsOnBurnStep: true });
        var step = Overlay.CurrentStepObject!;
        var card = DrawnBounds.Of(step.Find("Card")!);
        var hand = step.GetComponentInChildren<TutorialClick>()!;
        var seen = GameSetting.LstCusCreate.OfType<CusObject>().Where(c => c.ObjStatus is { GameObject.ActiveInHierarchy: true }).Select(c => c.ObjStatus!.GameObject)
            .Concat(new[] { hand.GameObject, hand.imgHand!, ((MainChar)Manage.ObjCharacter!).GameObject,
                Manage.Station(SeafoodPlan.LobsterPan1)!.GameObject, Manage.Station(SeafoodPlan.LobsterPan2)!.GameObject });
        foreach (var thing in seen)
            Assert.False(DrawnBounds.Overlap(card, DrawnBounds.Of(thing)), $"the burn card covers {thing.Path}");
        Assert.True(DrawnBounds.OnCanvas(card));
    }

    // A Seafood lesson level played again (its lesson behind the player) and the station the chef is on his way
    // to when the first lobster burns: each a station whose arrival moves that level's lesson on.
    public static TheoryData<int, int> BurnsOnTheWay => new()
    {
        { 1, SeafoodPlan.RawLobster }, { 1, SeafoodPlan.LobsterPan1 }, { 1, SeafoodPlan.JuiceMachine },
        { 3, SeafoodPlan.RawFish }, { 3, SeafoodPlan.FishPan1 }, { 4, SeafoodPlan.JuiceMachine }, { 4, SeafoodPlan.Bin },
        { 6, SeafoodPlan.Pineapple }, { 9, SeafoodPlan.Lemon }, { 11, SeafoodPlan.Sauce }, { 15, SeafoodPlan.Ketchup },
    };

    [Theory]
    [MemberData(nameof(BurnsOnTheWay))]
    public void A_lobster_that_burns_while_the_chef_walks_keeps_the_burn_lesson_up_when_he_arrives_and_the_level_ends(int level, int goal)
    {
        LessonsSeen.Mark();
        LessonsSeen.MarkMapLessons();
        _host.Store.DeleteKey(Keys.TutorialBurn);
        Open(1, level);
        Assert.Null(Overlay);
        var target = Manage.Station(goal)!;
        // The chef waits on the other side of the kitchen, so the walk to the station takes a while.
        var other = Manage.Station(target.TargetIndex == 0 ? SeafoodPlan.Bin : SeafoodPlan.JuiceMachine)!;
        void Walk(ItemClick station)
        {
            Assert.True(_host.Tap(station.GameObject.Path));
            for (int i = 0; i < 600 && ChefQueue.Count > 0; i++) _host.Step();
        }
        Walk(other);
        int walkFrames = 0;
        Assert.True(_host.Tap(target.GameObject.Path));
        for (; walkFrames < 600 && ChefQueue.Count > 0; walkFrames++) _host.Step();
        Walk(Manage.Station(SeafoodPlan.RawLobster)!);
        Walk(other);
        var pan = new[] { SeafoodPlan.LobsterPan1, SeafoodPlan.LobsterPan2 }.Select(p => Manage.Station(p)!._Clock!).First(c => c.isFull);
        // Sent off so that the lobster burns on his last step: he arrives while the burn lesson holds the level.
        for (int i = 0; i < 60 * 60 && (pan.TimeCook + pan.TimeBurn - pan._time) > (walkFrames - 3) * _host.FrameTime; i++) _host.Step();
        Assert.True(_host.Tap(target.GameObject.Path));
        for (int i = 0; i < 60 && !pan.isBurn; i++) _host.Step();
        Assert.True(pan.isBurn);
        Assert.True(ChefQueue.Count > 0, "the chef is still on his way");
        for (int i = 0; i < 120; i++)
        {
            _host.Step();
            LessonNeverStuck.Check(_host);
        }
        Assert.Equal(0, ChefQueue.Count);                               // he has arrived
        Assert.True(Overlay is { IsOnScreen: true, IsOnBurnStep: true }, $"the burn lesson gave way to step {TutorialGameplay.CurrentStep}");
        Assert.True(GameSetting.isOnPauseGame);
        var asked = Overlay!.Asked()!.Value;
        Assert.True(_host.Tap(asked.Target.Path));
        Assert.True(_host.Tap(asked.Target.Path));
        Assert.Null(Overlay);
        Assert.False(GameSetting.isOnPauseGame);
        for (int i = 0; i < 60 * 300 && !Manage._endGame; i++) _host.Step();
        Assert.True(Manage._endGame, "the level comes to its end");
    }

    [Fact]
    public void The_first_burnt_lobster_pauses_the_level_until_it_is_double_tapped_away_for_3_coins()
    {
        LessonsSeen.Mark();
        _host.Store.DeleteKey(Keys.TutorialBurn);
        Open(1, 10);
        Assert.Null(Overlay);
        Assert.True(_host.Tap("Scene3/Counter/RawLobster"));
        var pan = Manage.Station(SeafoodPlan.LobsterPan1)!._Clock!;
        for (int i = 0; i < 60 * 60 && !pan.isBurn; i++) _host.Step();
        Assert.True(Overlay is { IsOnScreen: true, IsOnBurnStep: true });
        Assert.True(GameSetting.isOnPauseGame);
        Assert.True(Manage.IsCountdownRunning);                         // the level had started: its clock only stands still
        int timeLeft = GameSetting.CUS_NUM;
        _host.StepSeconds(5f);
        Assert.True(GameSetting.isOnPauseGame);                        // it waits for the player
        Assert.Equal(timeLeft, GameSetting.CUS_NUM);

        // Esc and leaving the window open the pause popup over the lesson; resuming goes back to it, still paused.
        _host.Back();
        _host.StepSeconds(1f);
        Assert.True(_host.Get(PausePopup).ActiveSelf);
        Assert.True(_host.Tap(PausePopup + "/Resume"));
        _host.StepSeconds(1f);
        Assert.False(_host.Get(PausePopup).ActiveSelf);
        Assert.True(GameSetting.isOnPauseGame);
        Assert.True(Overlay is { IsOnScreen: true, IsOnBurnStep: true });
        _host.Runtime.SetFocus(false);
        _host.StepSeconds(1f);
        _host.Runtime.SetFocus(true);
        _host.StepSeconds(1f);
        Assert.True(_host.Get(PausePopup).ActiveSelf);
        _host.Back();                                                   // Esc on the popup resumes as its button does
        _host.StepSeconds(1f);
        Assert.False(_host.Get(PausePopup).ActiveSelf);
        Assert.True(GameSetting.isOnPauseGame);
        Assert.Equal(timeLeft, GameSetting.CUS_NUM);

        int coins = GameSetting.Current_Coins;
        var asked = Overlay!.Asked()!.Value;
        Assert.True(asked.Twice);
        Assert.True(_host.Tap(asked.Target.Path));
        Assert.True(GameSetting.isOnPauseGame);                        // one tap is not enough
        Assert.True(_host.Tap(asked.Target.Path));
        Assert.Null(Overlay);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.Equal(coins - ItemClick.DiscardCost, GameSetting.Current_Coins);
        Assert.False(pan.isBurn);
        Assert.Equal("ok", _host.Store.GetString(Keys.TutorialBurn, ""));
        // The lesson's end found the clock running: it goes on where it stood, not from a fresh start.
        Assert.Equal(timeLeft, GameSetting.CUS_NUM);
        _host.StepSeconds(10f);
        Assert.InRange(timeLeft - GameSetting.CUS_NUM, 9, 10);

        Assert.True(_host.Tap("Scene3/Counter/RawLobster"));           // once per installation
        for (int i = 0; i < 60 * 60 && !pan.isBurn; i++) _host.Step();
        Assert.True(pan.isBurn);
        Assert.Null(Overlay);
        Assert.False(GameSetting.isOnPauseGame);
    }
}
