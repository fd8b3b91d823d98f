using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.KitchenLessons;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

public sealed partial class MainChar
{
    /// <summary>
    /// What every arrival shares: only chef jobs act; the kind of place is that of the job he was handed; the work point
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

    /// <summary>
    /// Work points count from 1 in the order of the node list, which leaves 0 free for "none". With
    /// nodes 12, 7, 30 the node 7 gives work point 2, and node 9 gives 0. Reordering a kitchen's
    /// list therefore changes which cases its stops reach.
    /// </summary>
    private static int WorkPointAt(int node)
    {
        var network = WalkNetwork.For(GameSetting.IDRestaurant);
        // A restaurant without a walk network falls back to the Burger list.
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
        // A kind tapped for one table but reached at the other matches no case and does nothing.
        // For a table only the first place goes through Act, since ServeCus sets the current
        // station itself for whichever customer it serves.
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

    public void CheckTargetAction_Res1() => Arrive(point => Work(SeafoodPlan.Plan, point));

    public void CheckTargetAction_Res2() => Arrive(point => Work(BbqPlan.Plan, point));

    /// <summary>The Burger kitchen: the Seafood rules on its own layout; full hands take nothing and show nothing.</summary>
    public void CheckTargetAction_Res3() => Arrive(point => Work(BurgerPlan.Plan, point));

    /// <summary>
    /// The one dispatcher of every kitchen: the station of the job (the plan's station at this work point with
    /// the tapped kind of place) does its plan's action; the dining room serves. Then the lesson on screen
    /// hears which station was worked, and whether the chef carried food when he got there; it follows what
    /// the chef did, not his wait for it.
    /// </summary>
    private void Work(KitchenPlan plan, int point)
    {
        bool carried = IDFoodLeft > 0 || IDFoodRight > 0;
        if (plan.StationAt(point, typeMove) is not int station)
        {
            ServeDining(point);
            if ((point, typeMove) == (WorkPoint.Table1, TypePosChar.TABLE1)) Lessons.AfterAction(KitchenPlan.Place1, carried);
            return;
        }
        Do(plan, plan.Actions[station]);
        if (_waitingFor == null) Lessons.AfterAction(station, carried);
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
}
