using System.Numerics;

namespace Sizzleton.Game;

/// <summary>
/// How a customer sits at a place of a kitchen: where its rect goes inside the place, whether the body is
/// mirrored to face the table, and where its order bubble floats above it.
/// </summary>
public readonly record struct SeatPose(Vector2 Offset, bool Mirrored, Vector2 Bubble)
{
    private static readonly Vector2 SeafoodBubble = new(0, 340);
    private static readonly Vector2 BbqBubble = new(0, 305);

    /// <summary>The pose at place 0..3 of a restaurant; null where customers do not sit (Burger).</summary>
    public static SeatPose? For(int idRestaurant, int place) => idRestaurant switch
    {
        // Seafood: the right-hand place of each table faces left.
        1 => new SeatPose(new Vector2(0, -122), place is 1 or 3, SeafoodBubble),
        // BBQ: chair pose 1 on the left of each table, chair pose 2 (mirrored) on the right.
        2 => place is 1 or 3
            ? new SeatPose(new Vector2(8, -85), true, BbqBubble)
            : new SeatPose(new Vector2(-5, -85), false, BbqBubble),
        _ => null,
    };
}
