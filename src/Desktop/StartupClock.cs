using System.Diagnostics;

namespace Sizzleton.Desktop;

/// <summary>Time since the operating system started the program (not since Main), for the start-up figures in the log.</summary>
public static class StartupClock
{
    private static readonly DateTime Started = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    public static TimeSpan Elapsed => DateTime.UtcNow - Started;
}
