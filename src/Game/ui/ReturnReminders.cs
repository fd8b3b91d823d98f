using Sizzleton.Game.Core;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.UI;

/// <summary>The reminders that ask a player who has gone away to come back, from one day to a month later.</summary>
public static class ReturnReminders
{
    public static readonly IReadOnlyList<(float Seconds, string Message)> All = new (float, string)[]
    {
        (86400f, "Where is our top chef today?"),
        (259200f, "We miss you! Come back and play"),
        (432000f, "Come back and see what you are missing. "),
        (604800f, "Come back and see what you are missing"),
        (1209600f, "Come back and see what you are missing"),
        (1814400f, "Come back and see what you are missing. "),
        (2592000f, "Come back and see what you are missing"),
    };

    /// <summary>The game goes to the background: every reminder is scheduled, in order.</summary>
    public static void ScheduleAll()
    {
        LocalNotifications.CancelAll();
        foreach (var (seconds, message) in All) GameSetting.showLocalNotification(message, seconds);
    }

    /// <summary>The player is back: nothing stays scheduled.</summary>
    public static void CancelAll() => LocalNotifications.CancelAll();
}
