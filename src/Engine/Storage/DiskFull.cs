namespace Sizzleton.Engine;

/// <summary>Tells a write that failed for want of room (a full disk or an exhausted quota) from other write faults.</summary>
public static class DiskFull
{
    // errno values: ENOSPC is 28 on Linux and macOS; EDQUOT is 122 on Linux, 69 on macOS.
    private const int Enospc = 28, EdquotLinux = 122, EdquotMac = 69;
    // Windows: ERROR_HANDLE_DISK_FULL 39, ERROR_DISK_FULL 112, in the low word of the HRESULT.
    private const int WinHandleDiskFull = 39, WinDiskFull = 112;

    public static bool Is(Exception ex)
    {
        if (ex is not IOException io) return false;
        int code = io.HResult;
        if (OperatingSystem.IsWindows()) return (code & 0xFFFF) is WinHandleDiskFull or WinDiskFull;
        return code == Enospc || code == (OperatingSystem.IsMacOS() ? EdquotMac : EdquotLinux);
    }
}
