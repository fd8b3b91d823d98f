using System.Numerics;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Level;

/// <summary>
/// How a customer sits at a place of a kitchen: where its rect goes inside the place, whether the body is
/// mirrored to face the table, and where its order bubble floats above it.
/// </summary>
public readonly record struct SeatPose(Vector2 Offset, bool Mirrored, Vector2 Bubble)
{
    private const float SeafoodBubbleY = 340f;
    private const float BbqBubbleY = 305f;

    /// <summary>The pose at place 0..3 of a restaurant; null where customers do not sit (Burger).</summary>
    public static SeatPose? For(int idRestaurant, int place)
    {
        if (SeatOffset(idRestaurant, place) is not { } offset) return null;
        float y = idRestaurant == 1 ? SeafoodBubbleY : BbqBubbleY;
        return new SeatPose(offset, place is 1 or 3, new Vector2(BubbleShift(idRestaurant, place), y));
    }

    private static Vector2? SeatOffset(int idRestaurant, int place)
    {
        if (place < 0 || place >= KitchenPlan.PlaceCount) return null;
        return idRestaurant switch
        {
            // Seafood: the right-hand place of each table faces left.
            1 => new Vector2(0, -122),
            // BBQ: chair pose 1 on the left of each table, chair pose 2 (mirrored) on the right.
            2 => place is 1 or 3 ? new Vector2(8, -85) : new Vector2(-5, -85),
            _ => null,
        };
    }

    // The places' customers stand at their nodes (plus the pose's offset); their bubbles are spread so that
    // two wide ones side by side stay apart.
    private static float BubbleShift(int idRestaurant, int place)
    {
        var nodes = WalkNetwork.For(idRestaurant)?.PlaceNodes;
        if (nodes == null || nodes.Count != KitchenPlan.PlaceCount) return 0f;
        var xs = new float[nodes.Count];
        for (int i = 0; i < xs.Length; i++) xs[i] = Map.NodePosition(nodes[i]).X + (SeatOffset(idRestaurant, i)?.X ?? 0f);
        return BubbleSpread.Shifts(xs, CustomerTemplates.WideBubbleWidth)[place];
    }
}
