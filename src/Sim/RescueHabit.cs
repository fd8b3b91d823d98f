using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// When the player takes a rescue offer with a stocked rescue: never, every time (a one-level run that
/// measures what rescues do), or as a person does: only when the goal is within what the rescues still allowed
/// in this try bring at the rate the level has gone so far, and no more than <see cref="MaxPerTry"/> times in one try.
/// </summary>
public sealed record RescueHabit(bool Takes, bool OnlyNear, int MaxPerTry)
{
    public static readonly RescueHabit Never = new(false, false, 0);
    public static readonly RescueHabit Always = new(true, false, int.MaxValue);

    /// <summary>A person takes a rescue for a near miss, at most twice in one try.</summary>
    public static readonly RescueHabit Person = new(true, true, 2);

    /// <summary>Whether the offer now on screen is worth a rescue, with <paramref name="taken"/> already taken in this try.</summary>
    public bool Wants(int taken, double secondsPlayed) =>
        Takes && taken < MaxPerTry && (!OnlyNear || GoalNear(secondsPlayed, MaxPerTry - taken));

    /// <summary>The level's goal, as the HUD shows it, is within reach of that many rescues at the rate earned so far.</summary>
    private static bool GoalNear(double secondsPlayed, int rescues)
    {
        int type = GameSetting.Type_Level;
        return CampaignAttempt.Near(type, LevelType.Of(type).Measure, GameSetting.Star1, LevelStats.CustomersServed, secondsPlayed, rescues);
    }
}
