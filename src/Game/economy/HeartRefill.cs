using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Economy;

/// <summary>
/// Hearts come back by themselves, one every <see cref="GameConstan.timeCoutHeart"/> seconds of wall-clock time
/// counted from the refill clock, until the count is full; also while the game was closed or in a level.
/// </summary>
public static class HeartRefill
{
    public const int HeartPrice = 5;

    /// <summary>
    /// Credits every whole period that has passed by <paramref name="now"/>, moving the clock on by those
    /// periods, and returns the seconds left until the next heart (above 0, at most a period), or null when
    /// the count is full and no clock runs.
    /// </summary>
    public static double? Credit(DateTime now)
    {
        const int period = GameConstan.timeCoutHeart;
        int hearts = GameConstan.GetHeart();
        if (hearts >= GameConstan.MaxHeart)
        {
            GameConstan.ClearHeartClock();
            return null;
        }
        var clock = GameConstan.ReadHeartClock() ?? Restart(now, "no readable refill clock");
        double elapsed = GameConstan.ElapsedSeconds(clock, now);
        if (elapsed < 0)
        {
            // The device's time was set back (or the player travelled west): count a fresh period from now
            // rather than make the player wait out the difference.
            clock = Restart(now, $"refill clock {GameConstan.DateText(clock)} lies {-elapsed:0} s in the future");
            elapsed = GameConstan.ElapsedSeconds(clock, now);
        }
        int missing = GameConstan.MaxHeart - hearts;
        if (elapsed >= (double)missing * period)
        {
            GameConstan.AddHeart(missing);
            GameConstan.ClearHeartClock();
            Credited(hearts, GameConstan.MaxHeart, elapsed);
            return null;
        }
        int periods = (int)(elapsed / period);
        if (periods > 0)
        {
            GameConstan.WriteHeartClock(GameConstan.AddSeconds(clock, (long)periods * period));
            GameConstan.AddHeart(periods);
            Credited(hearts, hearts + periods, elapsed);
        }
        return period - (elapsed - (double)periods * period);
    }

    private static void Credited(int before, int after, double elapsed)
    {
        Log.Info($"Hearts: {before} -> {after} after {elapsed:0} s");
        PlayerPrefs.Save();
    }

    private static DateTime Restart(DateTime now, string why)
    {
        Log.Warn($"Hearts: {why}; a new refill period starts now");
        var clock = new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond);   // as the text keeps it
        GameConstan.WriteHeartClock(clock);
        return clock;
    }
}
