using System.Globalization;
using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>The heart refill clock: the moment from which the next heart is counted, kept as date-time text.</summary>
public static partial class GameConstan
{
    /// <summary>
    /// Takes a heart (none below 0) and starts the refill clock unless one is counting; a clock left over
    /// from before the count was full again would credit the heart at once, so it starts afresh. True when
    /// a heart was there to take.
    /// </summary>
    public static bool TakeHeart()
    {
        int before = GetHeart();
        AddHeart(-1);
        if (before >= MaxHeart) ClearHeartClock();
        StartHeartClock();
        PlayerPrefs.Save();
        return before > 0;
    }

    /// <summary>Starts the refill clock now unless one is already counting.</summary>
    private static void StartHeartClock()
    {
        if (PlayerPrefs.HasKey(Keys.TimeHeartBar)) return;
        PlayerPrefs.SetString(Keys.TimeHeartBar, DateText(Time.Now));
    }

    /// <summary>The stored refill clock, or null when there is none or its text cannot be read.</summary>
    public static DateTime? ReadHeartClock() =>
        PlayerPrefs.HasKey(Keys.TimeHeartBar) ? ReadDate(PlayerPrefs.GetString(Keys.TimeHeartBar)) : null;

    public static void WriteHeartClock(DateTime moment) => PlayerPrefs.SetString(Keys.TimeHeartBar, DateText(moment));

    /// <summary>The count is full: no clock runs (the second key is an old companion of the clock, removed with it).</summary>
    public static void ClearHeartClock()
    {
        PlayerPrefs.DeleteKey(Keys.TimeHeartBar);
        PlayerPrefs.DeleteKey(Keys.HeartTem);
    }

    /// <summary>General date-and-time text to whole seconds, the same on every machine.</summary>
    public static string DateText(DateTime moment) => moment.ToString("G", CultureInfo.InvariantCulture);

    public static DateTime? ReadDate(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment) ? moment : null;

    /// <summary>
    /// Seconds from one local moment to another, negative when the first lies later. Both are compared as
    /// universal time, so a change of summer time in between neither gives nor takes an hour.
    /// </summary>
    public static double ElapsedSeconds(DateTime from, DateTime to) => (Universal(to) - Universal(from)).TotalSeconds;

    /// <summary>A local moment so many seconds later, counted on universal time as above.</summary>
    public static DateTime AddSeconds(DateTime moment, long seconds) =>
        DateTime.SpecifyKind(Universal(moment).AddSeconds(seconds).ToLocalTime(), DateTimeKind.Unspecified);

    private static DateTime Universal(DateTime local) =>
        local.Kind == DateTimeKind.Utc ? local : DateTime.SpecifyKind(local, DateTimeKind.Local).ToUniversalTime();
}
