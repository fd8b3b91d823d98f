using Sizzleton.Game.Level;

namespace Sizzleton.Game.KitchenLessons;

/// <summary>
/// A lesson step's pointing hand: the station its tap works (<see cref="Table1"/> for table 1,
/// none for a hand with nothing behind it), how many clicks it sounds, where it sends the chef instead when
/// there is nothing to do there, the key that ends its lesson at once, and whether it burns lobster pan 1
/// first (the burn lesson's setup).
/// </summary>
public sealed record LessonHand(int? Station, int Clicks = 1)
{
    /// <summary>The station index standing for table 1 (tables are not in the station list).</summary>
    public const int Table1 = -1;

    /// <summary>The work point index and the action the chef is sent to instead of a station.</summary>
    public (int Point, TypePosChar TypePos)? WalkTo { get; init; }
    public string? FinishKey { get; init; }
    public bool MarksPanBurnt { get; init; }

    /// <summary>A hand that works no station (a booster's, the burnt pan's discard: their own action answers).</summary>
    public static readonly LessonHand None = new((int?)null);
}
