using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Economy;

/// <summary>
/// Which day of the seven-day login bonus is offered when the world map opens: day 1 on the first date of
/// a run, day n on the (n - 1)-th calendar day after day 1 was claimed provided day n - 1 was claimed; a
/// missed day starts over at day 1, and after day 7 or a week away a new run begins, as it does when the run's
/// start lies ahead of the clock (a clock that was set back).
/// </summary>
public static class DailyBonusCycle
{
    public const int Days = 7;

    /// <summary>The day to offer now (1..7), or 0 for none; a broken streak is recorded in the store.</summary>
    public static int OfferDay(DateTime now)
    {
        // A new run's calendar starts when its day 1 is claimed, not when it is offered: a game closed on
        // the popup offers the same day again on its next start instead of counting it as taken.
        if (!GameConstan.TryReadDate(Keys.ActiveGame, out var runStart)) return 1;
        int d = (now.Date - runStart.Date).Days;
        int claimed = PlayerPrefs.GetInt(Keys.DailyBonus, 0);
        if (d < 0)
        {
            // The clock was once ahead and has been set back: waiting for that date would block the bonus for
            // as long as the clock was ahead, so the run ends and a new one begins with today's day 1.
            Log.Warn($"Daily bonus: the run began on {GameConstan.DateText(runStart)}, {-d} days ahead of the clock; a new run starts now");
            PlayerPrefs.DeleteKey(Keys.ActiveGame);
            PlayerPrefs.SetInt(Keys.DailyBonus, 0);
            return 1;
        }
        if (d == 0) return 0;
        if (d >= Days) return 1;
        if (d == 1)
        {
            // Day 1 offered yesterday but never claimed: it is still day 1, never day 2.
            if (claimed < 1) return 1;
            return claimed > 1 ? 0 : 2;
        }
        int c = d + 1;
        if (claimed < c - 1)
        {
            // The streak is broken; the run's start date stays until day 1 is claimed again.
            PlayerPrefs.SetInt(Keys.DailyBonus, 0);
            return 1;
        }
        return claimed >= c ? 0 : c;
    }

    /// <summary>Records a claimed day; claiming day 1 starts the run's calendar today.</summary>
    public static void Claimed(int day, DateTime now)
    {
        PlayerPrefs.SetInt(Keys.DailyBonus, day);
        if (day == 1) PlayerPrefs.SetString(Keys.ActiveGame, GameConstan.DateText(now));
    }
}
