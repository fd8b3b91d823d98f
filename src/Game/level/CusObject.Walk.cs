using Sizzleton.Engine;
using Sizzleton.Game.Characters;
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Level;

/// <summary>The customer's walks: the path of its target, the walk animation of each step, and its arrivals.</summary>
public sealed partial class CusObject
{
    private bool _waitingForPlace;

    /// <summary>Walks the path of the current target; only kitchens with a walk network have one.</summary>
    public void MoveCustomer()
    {
        var network = WalkNetwork.For(GameSetting.IDRestaurant);
        if (network == null) return;
        var path = MoveTarget switch
        {
            Target.START => network.LstPositionStart[0],
            Target.TAKEACHAIR => PathAt(network.LstCusTakeChair),
            Target.DONTSERVE => PathAt(network.LstCusToExit),
            _ => null,
        };
        if (path == null) return;
        Walker.StepTime = ManageWaymove.TimeWalkCus;
        Walker.Walk(path, () => OnArrived(network));
    }

    private IReadOnlyList<int>? PathAt(IReadOnlyList<IReadOnlyList<int>> table) =>
        CurrentIndexTouch >= 0 && CurrentIndexTouch < table.Count ? table[CurrentIndexTouch] : null;

    // The walk animation changes only when a step turns the customer another way.
    private void OnStepped(PathStep step)
    {
        bool changed = step.Direction switch
        {
            Direction.MOVERIGHT => !isMoveRight,
            Direction.MOVELEFT => !isMoveLeft,
            Direction.MOVEUP => !isMoveUp,
            _ => !isMoveDown,
        };
        if (!changed) return;
        isMoveRight = step.Direction == Direction.MOVERIGHT;
        isMoveLeft = step.Direction == Direction.MOVELEFT;
        isMoveUp = step.Direction == Direction.MOVEUP;
        isMoveDown = !(isMoveRight || isMoveLeft || isMoveUp);
        var look = WalkLook.Of(step.Direction);
        AnimationPlay(look.Look, AnimName.WALK, true, WalkLook.CustomerWalkSpeed(step.Direction), true);
    }

    private void OnArrived(WalkNetwork network)
    {
        int node = Walker.CurrentNode;
        if (MoveTarget == Target.START && node == network.EntranceNode) ArriveAtEntrance();
        else if (MoveTarget == Target.TAKEACHAIR && IndexOfPlaceNode(network, node) == CurrentIndexTouch) SitDown();
        else if (MoveTarget == Target.DONTSERVE && node == WalkNetwork.ExitNode) LeaveRestaurant();
    }

    private static int IndexOfPlaceNode(WalkNetwork network, int node)
    {
        for (int i = 0; i < network.PlaceNodes.Count; i++) if (network.PlaceNodes[i] == node) return i;
        return -1;
    }

    private void ArriveAtEntrance()
    {
        GameManage.Current?.SetCustomer();
        TakeFreePlace();
    }

    /// <summary>
    /// Reserves the first free place at once, so the next arrival picks another. Four counted customers can
    /// never hold all four places while a fifth arrives, but a kitchen with fewer places makes it wait here.
    /// </summary>
    private void TakeFreePlace()
    {
        int free = -1;
        for (int i = KitchenPlan.Place1; i < Math.Min(KitchenPlan.PlaceCount, LstItemClick.Length); i++)
            if (LstItemClick[i] is { IsLock: false, IsDestroyed: false }) { free = i; break; }
        if (free < 0)
        {
            if (!_waitingForPlace) Log.Warn($"'{GameObject.Name}' finds no free place and waits at the entrance");
            _waitingForPlace = true;
            AnimationPlay(SkeletonAnimation.Front, AnimName.STAND, true, 1f, false);
            return;
        }
        _waitingForPlace = false;
        MoveTarget = Target.TAKEACHAIR;
        CurrentIndexTouch = free;
        LstItemClick[free].IsLock = true;
        MoveCustomer();
    }

    protected override void Update()
    {
        if (_waitingForPlace && !GameSetting.isOnPauseGame) TakeFreePlace();
        if (!StateMove) Layer.OrderInLayer = NearerThanTheSeats() ? NearOrder : 0;
    }

    // Seated customers sit at their places' nodes; one walking on a lower row stands in front of them.
    private bool NearerThanTheSeats()
    {
        if (WalkNetwork.For(GameSetting.IDRestaurant) is not { } network || Map.Current is not { } map) return false;
        float seats = float.MaxValue;
        foreach (int node in network.PlaceNodes) seats = MathF.Min(seats, map.LstNodePostion[node].Y);
        return Transform.Position.Y < seats - 1f;
    }

    /// <summary>At the exit: the customer is gone.</summary>
    private void LeaveRestaurant()
    {
        GameSetting.LstCusCreate.Remove(this);
        GameObject.SetActive(false);
        GameObject.Destroy(GameObject);
    }
}
