using Sizzleton.Engine;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Level;

/// <summary>Number keys 1 to 4 tap the order bubble of the customer on chair 1 to 4, as a tap on it would.</summary>
public sealed class CustomerKeys : Component
{
    public const int Chairs = 4;

    protected override void Update()
    {
        foreach (int n in Input.NumberKeys)
        {
            if (n < 1 || n > Chairs || BubbleOn(TypePosChar.CHAIR1 + (n - 1)) is not { } bubble) continue;
            Runtime.Current?.Focus.Press(bubble);
        }
    }

    /// <summary>The number key (1 to 4) that taps what a tap on this object reaches: a seated customer's bubble or its chair; null for anything else.</summary>
    public static int? KeyFor(GameObject tapped)
    {
        for (int n = 1; n <= Chairs; n++)
        {
            var chair = TypePosChar.CHAIR1 + (n - 1);
            if (BubbleOn(chair) is not { } bubble) continue;
            for (var o = tapped; o != null; o = o.Parent)
                if (o == bubble.GameObject || o.GetComponent<ItemClick>() is { } place && place.TypePos == chair) return n;
        }
        return null;
    }

    /// <summary>The order bubble of the customer seated on a chair, or null when nobody sits there.</summary>
    private static StatusObj? BubbleOn(TypePosChar chair)
    {
        var places = GameManage.Current?.LstItemClick ?? Array.Empty<ItemClick>();
        foreach (var place in places)
            if (place != null && place.TypePos == chair && place.ObjCustomerCurrent is CusObject cus) return cus.ObjStatus;
        return null;
    }
}
