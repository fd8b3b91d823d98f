using Sizzleton.Engine;

namespace Sizzleton.Game.UI;

/// <summary>
/// Going to the background stops the game's clock and schedules the return reminders; coming back
/// starts the clock again and cancels them.
/// </summary>
public sealed class AppSuspend : Component
{
    protected override void OnApplicationPause(bool paused)
    {
        Time.TimeScale = paused ? 0f : 1f;
        if (paused) ReturnReminders.ScheduleAll();
        else ReturnReminders.CancelAll();
    }
}
