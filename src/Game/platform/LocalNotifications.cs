using System.Globalization;
using System.Text.Json;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>One scheduled notification with every property the game gives it.</summary>
public sealed record LocalNotification(
    int Id, string Title, string Message, string Ticker, DateTime FireAt, float DelaySeconds,
    bool Sound, bool Vibrate, bool Light, string SmallIcon, Color SmallIconColor, string LargeIcon);

/// <summary>
/// Local notifications on a desktop: the schedule is the file "reminders.json" in the data folder, a list of
/// what should be shown and when, for the system's scheduler or a launcher to pick up while the game is
/// closed. Scheduling rewrites the whole file (through a temporary file); cancelling removes it.
/// </summary>
public static class LocalNotifications
{
    public const string FileName = "reminders.json";

    private static List<LocalNotification> Pending => PlayRecord.Current.PendingReminders;
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static IReadOnlyList<LocalNotification> Scheduled => Pending;

    public static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    public static void Schedule(LocalNotification notification)
    {
        Pending.Add(notification);
        Write();
    }

    /// <summary>Cancels every scheduled notification of the game, including any left by an earlier run.</summary>
    public static void CancelAll()
    {
        Pending.Clear();
        try
        {
            if (File.Exists(FilePath)) File.Delete(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Reminders: cannot remove {FilePath} ({ex.Message})");
        }
    }

    private static void Write()
    {
        var path = FilePath;
        try
        {
            var entries = Pending.Select(n => new
            {
                id = n.Id,
                title = n.Title,
                message = n.Message,
                ticker = n.Ticker,
                fireAt = n.FireAt.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture),
                delaySeconds = n.DelaySeconds,
                sound = n.Sound,
                vibrate = n.Vibrate,
                light = n.Light,
                smallIcon = n.SmallIcon,
                smallIconColor = new[] { n.SmallIconColor.R, n.SmallIconColor.G, n.SmallIconColor.B, n.SmallIconColor.A },
                largeIcon = n.LargeIcon,
            });
            string tmp = path + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(entries, Json));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Reminders: cannot write {path} ({ex.Message}); the reminders stay unscheduled");
        }
    }
}
