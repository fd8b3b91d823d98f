using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Platform;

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

    private static List<LocalNotification> Pending => PlatformRecord.Current.PendingReminders;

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
            var entries = Pending.Select(n => new ReminderEntry(n.Id, n.Title, n.Message, n.Ticker,
                n.FireAt.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture), n.DelaySeconds, n.Sound, n.Vibrate, n.Light,
                n.SmallIcon, new[] { n.SmallIconColor.R, n.SmallIconColor.G, n.SmallIconColor.B, n.SmallIconColor.A }, n.LargeIcon)).ToList();
            string tmp = path + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(entries, ReminderJson.Default.ListReminderEntry));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Reminders: cannot write {path} ({ex.Message}); the reminders stay unscheduled");
        }
    }
}

/// <summary>One reminder as the schedule file writes it.</summary>
internal sealed record ReminderEntry(int Id, string Title, string Message, string Ticker, string FireAt, float DelaySeconds,
    bool Sound, bool Vibrate, bool Light, string SmallIcon, float[] SmallIconColor, string LargeIcon);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(List<ReminderEntry>))]
internal sealed partial class ReminderJson : JsonSerializerContext;
