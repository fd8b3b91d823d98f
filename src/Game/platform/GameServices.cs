using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Platform;

/// <summary>
/// Notifications and analytics, reached from every screen through the play-state record's names
/// (<c>GameSetting.OnLogEvent</c>, <c>GameSetting.showLocalNotification</c>), declared beside the services they use.
/// </summary>
public static class GameServices
{
    public const string NotificationTitle = "Sizzleton Chef";
    public const string NotificationTicker = "Ticker";
    public const string NotificationSmallIcon = "heart";
    public const string NotificationLargeIcon = "app_icon";
    public static readonly Color NotificationIconColor = new(0f, 0.5f, 0f, 1f);

    extension(GameSetting)
    {
        /// <summary>Schedules one reminder <paramref name="numberMinutes"/> seconds from now (the name is historic: it counts seconds).</summary>
        public static void showLocalNotification(string content, float numberMinutes)
        {
            var now = Runtime.Current?.Clock.Now ?? DateTime.Now;
            LocalNotifications.Schedule(new LocalNotification(
                Random.Shared.Next(0, int.MaxValue), NotificationTitle, content, NotificationTicker,
                now.AddSeconds(numberMinutes), numberMinutes, Sound: true, Vibrate: true, Light: true,
                NotificationSmallIcon, NotificationIconColor, NotificationLargeIcon));
        }

        /// <summary>Records an analytics event with value-to-sum 1 and one parameter of its own name; dropped before the log has started.</summary>
        public static void OnLogEvent(string eventName, int data)
        {
            if (!AnalyticsLog.IsInitialized) return;
            AnalyticsLog.LogEvent(eventName, 1.0, new Dictionary<string, int> { [eventName] = data });
        }
    }
}
