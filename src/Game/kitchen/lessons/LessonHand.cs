using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.KitchenLessons;

/// <summary>
/// A lesson step's pointing hand: the station its tap works (<see cref="TutorialClick.Table1"/> for table 1,
/// none for a hand with nothing behind it), how many clicks it sounds, where it sends the chef instead when
/// there is nothing to do there, the key that ends its lesson at once, and whether it burns lobster pan 1
/// first (the burn lesson's setup).
/// </summary>
public sealed record LessonHand(int? Station, int Clicks = 1)
{
    public ChefJob? WalkTo { get; init; }
    public string? FinishKey { get; init; }
    public bool MarksPanBurnt { get; init; }

    /// <summary>A hand that works no station (a booster's, the burnt pan's discard: their own action answers).</summary>
    public static readonly LessonHand None = new((int?)null);
}
