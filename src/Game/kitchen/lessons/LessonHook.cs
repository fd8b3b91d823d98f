namespace Sizzleton.Game.KitchenLessons;

/// <summary>
/// One row of the lessons' hooks: when the chef has worked <see cref="Station"/> of <see cref="Restaurant"/>
/// in one of <see cref="Levels"/> (any level when empty) while the lesson shows step <see cref="From"/>, the
/// lesson moves on to step <see cref="To"/>, or ends there: <see cref="EndKey"/> (of the level) is written
/// and the overlay hides.
/// </summary>
public sealed record LessonHook(int Restaurant, int Station, int[] Levels, int From)
{
    public int? To { get; init; }
    public Func<int, string>? EndKey { get; init; }
    public string EndValue { get; init; } = "ok";
    /// <summary>Only when the chef got there carrying food (serving with empty hands teaches nothing).</summary>
    public bool WhenCarrying { get; init; }

    public bool Applies(int restaurant, int station, int level, bool carried) =>
        Restaurant == restaurant && Station == station && (Levels.Length == 0 || Levels.Contains(level)) && (carried || !WhenCarrying);
}
