using Sizzleton.Game.Core;

namespace Sizzleton.Game.Platform;

/// <summary>The platform layer's part of the play record: the reminders scheduled in this run and not yet written out.</summary>
public sealed class PlatformRecord
{
    public static PlatformRecord Current => PlayRecord.Current.Part<PlatformRecord>();

    internal readonly List<LocalNotification> PendingReminders = new();
}
