using Sizzleton.Engine;
using B = Sizzleton.Game.BbqPlan;
using S = Sizzleton.Game.SeafoodPlan;

namespace Sizzleton.Game;

public sealed partial class MainChar
{
    /// <summary>
    /// What every arrival shares: only chef jobs act; the tapped kind is the head of the queue; the work point
    /// arrived at becomes the chef's position; afterwards the idle pose and the next job. An action that
    /// finds its food still cooking makes the chef wait there: the same action runs again once it is done.
    /// </summary>
    private void Arrive(Action<int> act)
    {
        if (MoveTarget != Target.PAYMENT) return;
        typeMove = _job.TypePos;
        int node = _walker?.CurrentNode ?? -1;
        int point = WorkPointAt(node);
        if (point > 0)
        {
            IndexPos = point;
            act(point);
            if (_waitingFor != null)
            {
                _resume = () => act(point);
                return;
            }
        }
        StateIdleAnimation();
        StateCharDone();
    }

    private static int WorkPointAt(int node)
    {
        var network = WalkNetwork.For(GameSetting.IDRestaurant);
        var points = network?.WorkPointNodes ?? BurgerWorkPoints;
        for (int i = 0; i < points.Count; i++) if (points[i] == node) return i + 1;
        return 0;
    }

    /// <summary>Marks a station as acted on: it becomes the current one.</summary>
    private ItemClick? Act(int index)
    {
        var s = Station(index);
        _itemClick = s;
        return s;
    }

    /// <summary>The dining room, the same in every kitchen: a table serves its two places, a place its customer.</summary>
    private void ServeDining(int point)
    {
        switch (point, typeMove)
        {
            case (WorkPoint.Table1, TypePosChar.TABLE1): ServeTable(Act(KitchenPlan.Place1), Station(KitchenPlan.Place2)); break;
            case (WorkPoint.Table1, TypePosChar.CHAIR1): ServePlace(Act(KitchenPlan.Place1)); break;
            case (WorkPoint.Table1, TypePosChar.CHAIR2): ServePlace(Act(KitchenPlan.Place2)); break;
            case (WorkPoint.Table2, TypePosChar.TABLE2): ServeTable(Act(KitchenPlan.Place3), Station(KitchenPlan.Place4)); break;
            case (WorkPoint.Table2, TypePosChar.CHAIR3): ServePlace(Act(KitchenPlan.Place3)); break;
            case (WorkPoint.Table2, TypePosChar.CHAIR4): ServePlace(Act(KitchenPlan.Place4)); break;
        }
    }

    private static ITutorialOverlay? Tutorial => GameManage.Current?.Tutorial is { IsOnScreen: true } t ? t : null;

    // A hook moves on only the step it follows, so it never replaces another lesson's step; and it follows
    // what the chef did, not his wait for it.
    private void TutorialStep(int from, int to)
    {
        if (_waitingFor == null) Tutorial?.Advance(from, to);
    }

    private static void TutorialDone(int from, string key, string value = "ok")
    {
        if (Tutorial is not { } tutorial || !tutorial.Shows(from)) return;
        PlayerPrefs.SetString(key, value);
        tutorial.HideOverlay();
    }

    private static int Level => GameSetting.Num_Levels;

    /// <summary>The steps whose hand points at table 1: serving there ends the lesson.</summary>
    private const int SeafoodServeStep = 5, BbqServeStep = 6;

    public void CheckTargetAction_Res1() => Arrive(point => Work(SeafoodPlan.Plan, point, SeafoodLessons));

    public void CheckTargetAction_Res2() => Arrive(point => Work(BbqPlan.Plan, point, BbqLessons));

    /// <summary>The Burger kitchen: the Seafood rules on its own layout; full hands take nothing and show nothing.</summary>
    public void CheckTargetAction_Res3() => Arrive(point => Work(BurgerPlan.Plan, point, static (_, _) => { }));

    /// <summary>
    /// The one dispatcher of every kitchen: the station of the job (the plan's station at this work point with
    /// the tapped kind of place) does its plan's action; the dining room serves. Then the kitchen's lessons
    /// hear which station was worked, and whether the chef carried food when he got there.
    /// </summary>
    private void Work(KitchenPlan plan, int point, Action<int, bool> lessons)
    {
        bool carried = IDFoodLeft > 0 || IDFoodRight > 0;
        if (plan.StationAt(point, typeMove) is not int station)
        {
            ServeDining(point);
            if ((point, typeMove) == (WorkPoint.Table1, TypePosChar.TABLE1)) lessons(KitchenPlan.Place1, carried);
            return;
        }
        Do(plan, plan.Actions[station]);
        lessons(station, carried);
    }

    private void Do(KitchenPlan plan, StationAction action)
    {
        bool tell = plan.ShowsRefusals;
        int at = action.Station;
        switch (action.Work)
        {
            case StationWork.StartCooking when action.Line is { SecondCooker: >= 0 } line:
                Act(at);
                if (!StartPan(Station(line.Cooker)?._Clock, Station(line.SecondCooker)?._Clock, line.Rank()) && tell) Refuse();
                break;
            case StationWork.StartCooking:
                Act(at);
                Act(action.Line!.Cooker);
                StartGrill(action.Line.Cooker, action.Line.Rank());
                break;
            case StationWork.TakeCooked when action.Line is { SecondCooker: >= 0 } line:
                TakeFromPan(Act(at)?._Clock, line.BaseDish, tell);
                break;
            case StationWork.TakeCooked:
                Act(at);
                TakeFromGrill(at, action.Line!.Rank(), action.Line.BaseDish);
                break;
            case StationWork.TakeCookedFromEither:
                var pans = action.Line!;
                TakeFromEitherPan(Act(pans.Cooker)?._Clock, Station(pans.SecondCooker)?._Clock, pans.BaseDish);
                break;
            case StationWork.Topping:
                Act(at);
                Topping(action.Topping.From, action.Topping.To, tell);
                break;
            case StationWork.Portion:
                var clock = Act(at)?._Clock;
                var source = action.Source!;
                TakePortion(clock, source.Dish, source.Rank?.Invoke() ?? clock?.LstCoffee.Count ?? 0, source.RestartWhenFull, tell);
                break;
            case StationWork.Cake:
                Act(at);
                TakeInFreeHand(action.Source!.Dish, tell);
                break;
            case StationWork.Shelf:
                OnSetBarwait(Act(at)!);
                break;
            case StationWork.Bin:
                MoveTrash(Act(at)!);
                break;
        }
    }

    /// <summary>The Seafood lessons' steps, moved on by the station the chef worked.</summary>
    private void SeafoodLessons(int station, bool carried)
    {
        switch (station)
        {
            case S.RawLobster: if (Level is 1 or 6 or 11) TutorialStep(Level == 1 ? 1 : 2, 3); break;
            case S.LobsterPan1: if (Level is 6 or 11) TutorialStep(3, 6); else if (Level == 1) TutorialStep(3, 4); break;
            case S.Pineapple: if (Level == 11) TutorialStep(6, 7); else if (Level == 6) TutorialStep(6, 5); break;
            case S.Sauce: if (Level == 11) TutorialStep(7, 5); break;
            case S.JuiceMachine: if (Level == 4) TutorialStep(17, 15); else if (Level == 1) TutorialStep(4, 5); break;
            case S.Bin: if (Level == 4) TutorialDone(15, Keys.TutorialLv(4)); break;
            case S.RawFish: TutorialStep(8, 9); break;
            case S.FishPan1: if (Level is 9 or 15) TutorialStep(9, 10); else if (Level == 3) TutorialStep(9, 5); break;
            case S.Lemon: if (Level == 15) TutorialStep(10, 11); else if (Level == 9) TutorialStep(10, 5); break;
            case S.Ketchup: if (Level == 15) TutorialStep(11, 5); break;
            case KitchenPlan.Place1: if (carried && Level is 1 or 3 or 6 or 9 or 11 or 15) TutorialDone(SeafoodServeStep, Keys.TutorialLv(Level)); break;
        }
    }

    /// <summary>The BBQ lessons' steps, moved on by the station the chef worked.</summary>
    private void BbqLessons(int station, bool carried)
    {
        switch (station)
        {
            case B.RawSteak: TutorialStep(1, 2); break;
            case B.SteakGrill: if (Level is 5 or 11) TutorialStep(3, 4); else if (Level == 1) TutorialStep(3, 6); break;
            case B.Tomato: if (Level == 11) TutorialStep(4, 5); else if (Level == 5) TutorialStep(4, 6); break;
            case B.Lettuce: TutorialStep(5, 6); break;
            case B.RawSalmon: TutorialStep(7, 8); break;
            case B.SalmonGrill: if (Level is 8 or 13) TutorialStep(9, 10); else if (Level == 3) TutorialStep(9, 6); break;
            case B.Sauce: if (Level == 13) TutorialStep(10, 11); else if (Level == 8) TutorialStep(10, 6); break;
            case B.Fries: TutorialStep(11, 6); break;
            case B.SoupPot: TutorialDone(12, Keys.BBQTutorialLv(9), "Ok"); break;
            case B.CakeStand: TutorialDone(13, Keys.BBQTutorialLv(6), "Ok"); break;
            case KitchenPlan.Place1: if (Level is 1 or 3 or 5 or 8 or 11 or 13) TutorialDone(BbqServeStep, Keys.BBQTutorialLv(Level)); break;
        }
    }
}
