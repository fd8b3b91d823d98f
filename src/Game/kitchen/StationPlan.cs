using System.Numerics;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// One station of a kitchen plan: its index in the kitchen's station list, its role (the kind of place the
/// chef goes to), the work point he acts on it from, its picture, where it sits and at what size, and its timers.
/// </summary>
public sealed record StationPlan(int Index, string Name, TypePosChar TypePos, int WorkPoint, string Picture, Vector2 Position, float Scale = 1f)
{
    /// <summary>Timer kind for pans, grills, machines and pots.</summary>
    public TypeClock? Clock { get; init; }
    /// <summary>A grill's second timer.</summary>
    public bool TwoTimers { get; init; }
    /// <summary>Portion slots of a machine or pot, as offsets from the station's centre.</summary>
    public Vector2[] Slots { get; init; } = Array.Empty<Vector2>();
    /// <summary>Where the clock sits, from the station's centre.</summary>
    public Vector2 ClockOffset { get; init; } = new(70, 70);
    /// <summary>Where the food sits on a pan or grill (two for a grill).</summary>
    public Vector2[] FoodOffsets { get; init; } = { new(0, 8) };
}
