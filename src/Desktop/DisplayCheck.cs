namespace Sizzleton.Desktop;

/// <summary>
/// Whether a window can be asked for at all. On Linux and the BSDs the windowing library crashes the process
/// when it is started without a display server, so the game looks for one first and says so instead.
/// </summary>
public static class DisplayCheck
{
    public static bool Available()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
