using System.Numerics;

namespace Sizzleton.Game.Kitchen;

/// <summary>Placement of a dish picture: anchored position and uniform scale.</summary>
public readonly record struct DishPlacement(Vector2 Position, float Scale);

/// <summary>Where a dish sits in an order bubble's icon holder, and whether it stands on a plate.</summary>
public readonly record struct BubblePlacement(Vector2 Position, float Scale, bool Plate);

/// <summary>
/// One dish of a kitchen plan by its <c>IDFood</c>: its picture at the current upgrade ranks, its selling
/// price (the sum of its components' current prices), and where it sits in the chef's hand, in an order
/// bubble and on a shelf slot (null where the kitchen has no placement).
/// </summary>
public sealed record DishPlan(int Id, Func<string> Picture, Func<int> Price, DishPlacement InHand, BubblePlacement InBubble, DishPlacement? OnShelf);
