/*
 * Builds log sentences from the static level state as it stands at the call, so call them before
 * that state changes.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Level;

/// <summary>How a level ended, in words for the log.</summary>
public static class LevelOutcome
{
    public static string Won(int stars) =>
        $"Level {GameSetting.IDRestaurant}:{GameSetting.Num_Levels} won with {stars} star{(stars == 1 ? "" : "s")}: {Measure()}";

    public static string GoalMissed() => $"Level {GameSetting.IDRestaurant}:{GameSetting.Num_Levels} goal missed: {Measure()}";

    public static string Lost()
    {
        // A null breach means no losing rule was broken, so the goal itself is given as the
        // reason.
        string rule = LevelType.Current.BreachForLog ?? "the goal was missed";
        return $"Level {GameSetting.IDRestaurant}:{GameSetting.Num_Levels} lost: {rule}; {Measure()}";
    }

    /// <summary>
    /// Starts like "12 of 10/15/20": the level type's measure, then the three star thresholds.
    /// </summary>
    private static string Measure() =>
        $"{LevelType.Current.Measure} of {GameSetting.Star1}/{GameSetting.Star2}/{GameSetting.Star3}" +
        $" (coins {GameSetting.Current_Coins}, tips {GameSetting.Coins_TIP}, dishes {GameSetting.Current_Dishes}, likes {GameSetting.Current_Likes})";
}
