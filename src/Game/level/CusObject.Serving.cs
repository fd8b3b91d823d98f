/*
 * Forwards the chef's reads and writes to the customer's own fields and patience bar, so no second
 * copy of the order or bill exists.
 */
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Level;

/// <summary>The customer as the chef serves it.</summary>
public sealed partial class CusObject : IServedCustomer
{
    /// <summary>
    /// Hands over the live list, so a dish removed through it is gone from the customer's order
    /// too.
    /// </summary>
    List<int> IServedCustomer.ProductID => ProductID;
    int IServedCustomer.PriceFood { get => PriceFood; set => PriceFood = value; }
    int IServedCustomer.CoinsTIP { get => CoinsTIP; set => CoinsTIP = value; }
    bool IServedCustomer._cusSad => _cusSad;
    bool IServedCustomer._cusAngry => _cusAngry;
    bool IServedCustomer.isPlusLikes => isPlusLikes;
    /// <summary>
    /// Reads 0 when there is no bubble or bar.
    /// </summary>
    float IServedCustomer.timeTemp => ObjStatus?._timeLest?.timeTemp ?? 0f;
    void IServedCustomer.AddTimes(float seconds) => ObjStatus?._timeLest?.AddTimes(seconds);
}
