using System.Collections;
using Sizzleton.Engine;
using Sizzleton.Game.Characters;
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>The end of a visit: eating, paying into the place's coin pile, and walking out, fed or hungry.</summary>
public sealed partial class CusObject
{
    public const float EatingSeconds = 3f;
    public const float PaymentDelay = 1f;

    /// <summary>Served in full and not paid yet: eating, or about to put the money down.</summary>
    public bool OwesPayment { get; private set; }

    private RoutineHandle? _meal;

    /// <summary>The order is complete: the bubble goes, the customer eats and then pays.</summary>
    public void StartAnimationEating()
    {
        AudioManage.Current?.PlayEffect("customer_happy");
        ObjStatus?.GameObject.SetActive(false);
        randomType = 0;
        AnimationPlay(SkeletonAnimation.Side, AnimName.SIT_EAT, true, 1f, false);
        OwesPayment = true;
        _meal = StartRoutine(Eating());
    }

    // Eating is a level rule, so it stands still while the level is paused.
    private IEnumerator Eating()
    {
        float eaten = 0f;
        while (eaten < EatingSeconds)
        {
            yield return null;
            if (!GameSetting.isOnPauseGame) eaten += Time.DeltaTime;
        }
        ReceiveFoodDone();
    }

    public void ReceiveFoodDone()
    {
        AnimationPlay(SkeletonAnimation.Side, AnimName.SIT_ORDER, true, 1f, false);
        _meal = StartRoutine(Payment());
        FreePlace();
    }

    private IEnumerator Payment()
    {
        yield return new WaitForSecondsRealtime(PaymentDelay);
        Pay();
    }

    /// <summary>
    /// The level's end is judged: a customer still eating or about to pay puts the money down now, so the
    /// coins the player earned count (a clock can run out in the middle of a meal).
    /// </summary>
    public void PayNow()
    {
        if (!OwesPayment) return;
        StopRoutine(_meal);
        FreePlace();
        Pay();
    }

    private void Pay()
    {
        _meal = null;
        OwesPayment = false;
        var pile = _itemClick?.CoinsEffect?.GetComponent<ClickCoins>();
        if (pile != null) pile.Show(PriceFood, CoinsTIP);
        else if (PriceFood + CoinsTIP > 0) Log.Warn($"Place {IndexLine} has no coin pile; {PriceFood + CoinsTIP} coins are lost");
        LestDoneServe();
    }

    /// <summary>
    /// Patience ran out: the customer gets up hungry and pays nothing. Giving up breaks the no-hungry rule at
    /// once: a clock that runs out while he walks to the door must not make a win of it.
    /// </summary>
    public void ExitTimeLest()
    {
        if (MoveTarget == Target.DONTSERVE) return;
        GameSetting.CountCheckPoint--;
        isHungry = true;
        GameSetting.isHungry = true;
        LevelStats.CustomersLost++;
        FreePlace();
        DoneLest(IndexLine, StateMove, Target.DONTSERVE);
    }

    public void LestDoneServe()
    {
        GameSetting.CountCheckPoint--;
        DoneLest(IndexLine, StateMove, Target.DONTSERVE);
    }

    /// <summary>Gets up (back under the customer root, drawn in front of the counter) and walks the path of target.</summary>
    public void DoneLest(int index, bool parent, Target target)
    {
        if (parent)
        {
            MoveUnder(_customerRoot);
            Layer.SortingLayerName = LayerWalking;
            Layer.OrderInLayer = 0;
        }
        StateMove = false;
        ObjStatus?.GameObject.SetActive(false);
        MoveTarget = target;
        CurrentIndexTouch = index;
        MoveCustomer();
    }

    // Removed from the level (the end of a level takes every customer away): the chef finds nobody here.
    protected override void OnDisable() => FreePlace();

    // The place may take its next customer; the chef no longer finds this one there. Once freed the place
    // may already be another customer's, so only the customer sitting there frees it.
    private void FreePlace()
    {
        if (_itemClick == null || !ReferenceEquals(_itemClick.ObjCustomerCurrent, this)) return;
        _itemClick.IsLock = false;
        _itemClick.ObjCustomerCurrent = null;
    }
}
