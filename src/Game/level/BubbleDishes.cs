using System.Numerics;

namespace Sizzleton.Game;

/// <summary>Where each dish sits in an order bubble's icon holder, and whether it stands on a plate.</summary>
public static class BubbleDishes
{
    public readonly record struct Placement(Vector2 Position, float Scale, bool Plate);

    /// <summary>Seafood (and the Burger kitchen, which serves the Seafood dishes); null for a number that is no dish.</summary>
    public static Placement? Seafood(int idFood) => idFood switch
    {
        1 => new(new(0, 12), 0.6f, false),
        2 or 3 or 4 => new(new(0, 5), 0.9f, true),
        5 => new(new(-2, 3), 0.85f, true),
        6 => new(new(0, 5), 0.9f, true),
        7 => new(new(0, 8), 0.9f, true),
        8 => new(new(0, 0), 1.3f, false),
        9 or 10 => new(new(0, 15), 1.5f, false),
        _ => null,
    };

    public static Placement? BBQ(int idFood) => idFood switch
    {
        1 => new(new(0, 5), 1f, false),
        2 => new(new(0, 1), 0.65f, true),
        3 or 4 => new(new(0, 10), 0.85f, true),
        5 => new(new(0, 2), 0.7f, true),
        6 => new(new(-3, 2), 0.85f, true),
        7 => new(new(0, 2), 0.85f, true),
        8 => new(new(0, 2), 1f, false),
        9 => new(new(0, 5), 1f, false),
        _ => null,
    };
}
