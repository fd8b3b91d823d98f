using Sizzleton.Game.Characters;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Kitchen;

public sealed partial class MainChar
{
    /// <summary>
    /// Added for each dish that leaves the order unfinished: an order of three served in full gets
    /// it twice, 30 in all.
    /// </summary>
    public const float PartialServePatience = 15f;

    /// <summary>
    /// A result other than null also proves the place is not null, which the callers' place! relies
    /// on.
    /// </summary>
    private static IServedCustomer? Seated(ItemClick? place) =>
        place is { IsLock: true } ? place.ObjCustomerCurrent as IServedCustomer : null;

    /// <summary>Serves the customer of a place when one sits there; one who gets nothing says no.</summary>
    private void ServePlace(ItemClick? place)
    {
        if (Seated(place) is not { } c) return;
        var before = (IDFoodLeft, IDFoodRight);
        ServeCus(true, place!, null);
        if ((IDFoodLeft, IDFoodRight) == before) c.RefuseDish(before.IDFoodLeft, before.IDFoodRight);
    }

    /// <summary>
    /// Serves a table: the customer who has waited longer first, then the other with what is left. When
    /// neither gets anything, both say no.
    /// </summary>
    private void ServeTable(ItemClick? a, ItemClick? b)
    {
        var ca = Seated(a);
        var cb = Seated(b);
        var before = (IDFoodLeft, IDFoodRight);
        if (IDFoodLeft > 0 || IDFoodRight > 0)
        {
            if (ca != null && cb != null)
            {
                if (cb.timeTemp < ca.timeTemp) ServeCus(true, b!, a);
                else ServeCus(true, a!, b);
            }
            else if (ca != null) ServeCus(true, a!, null);
            else if (cb != null) ServeCus(true, b!, null);
        }
        if ((IDFoodLeft, IDFoodRight) != before) return;
        ca?.RefuseDish(before.IDFoodLeft, before.IDFoodRight);
        cb?.RefuseDish(before.IDFoodLeft, before.IDFoodRight);
    }

    /// <summary>Serves what the hands hold that the first place's customer ordered, then the second place's.</summary>
    public void ServeCus(bool isChair, ItemClick _itemClick1, ItemClick? _itemClick2)
    {
        _itemClick = _itemClick1;
        var c = Seated(_itemClick1);
        if (c != null)
        {
            var order = c.ProductID;
            for (int i = 0; i < order.Count; i++)
            {
                int d;
                bool fromLeft;
                // The left hand wins when both hold the same dish.
                if (isHandLeft && order[i] == IDFoodLeft) { d = IDFoodLeft; fromLeft = true; }
                else if (isHandRight && order[i] == IDFoodRight) { d = IDFoodRight; fromLeft = false; }
                else continue;

                // Price, order and patience are settled before the bubble hears of the dish.
                AddCurrentDishes();
                order.Remove(d);
                c.PriceFood += GameConstan.CalcPrice(d);
                bool more = order.Count > 0;
                if (more) c.AddTimes(PartialServePatience);
                c.ServeProductDone(d);
                AudioManage.Current?.PlayEffect("serve");
                if (fromLeft)
                {
                    if (isHandRight)
                    {
                        // The right-hand dish moves over so that a single dish is always in the
                        // left hand after a left-hand serve.
                        IDFoodLeft = IDFoodRight;
                        _TypeFoodLeft = _TypeFoodRight;
                        DrawHand(ChefHand.Left, IDFoodLeft);
                        EmptyRight();
                    }
                    else EmptyLeft();
                }
                else EmptyRight();
                StateIdleAnimation();

                if (more)
                {
                    // The order has changed, so matching restarts from its beginning. The inner
                    // call also handles the second place, hence the return. With order 1, 4 and
                    // hands 1, 7, dish 1 is served, 7 moves left, matches nothing here and is
                    // offered to the second place.
                    ServeCus(isChair, _itemClick1, _itemClick2);
                    if (!fromLeft) c.CusHappy();
                    return;
                }
                _itemClick = _itemClick1;
                SetCoinsTip();
                LevelStats.CustomersServed++;
                c.StartAnimationEating();
                break;
            }
        }
        if ((IDFoodLeft <= 0 && IDFoodRight <= 0) || _itemClick2 == null) return;
        ServeCus(true, _itemClick2, null);
    }

    /// <summary>A happy customer tips 3 and gives its like, a sad one tips 1, an angry one nothing.</summary>
    public void SetCoinsTip()
    {
        var c = Seated(_itemClick);
        if (c == null) return;
        int tip;
        // A customer both sad and angry counts as sad and tips 1.
        if (!c._cusSad && !c._cusAngry)
        {
            tip = 3;
            if (!c.isPlusLikes) AddCurrentLike();
        }
        else if (c._cusSad) tip = 1;
        else return;
        // A tip already set stays as it is.
        if (c.CoinsTIP == 0) c.CoinsTIP = tip;
    }

    public void AddCurrentDishes()
    {
        if (LevelType.Current.Goal != LevelGoal.Dishes) return;
        GameSetting.Current_Dishes++;
        Topbar.Instance?.UpdateProgressDishes();
    }

    public void AddCurrentLike()
    {
        if (LevelType.Current.Goal != LevelGoal.Likes) return;
        GameSetting.Current_Likes++;
        Topbar.Instance?.UpdateProgressLike();
    }
}
