using System.Runtime.InteropServices;

namespace Sizzleton.Desktop;

/// <summary>
/// The C library's heap on Linux. glibc raises its threshold for mapping large blocks on their own each time
/// such a block is freed, so the decoded pictures, once handed to the graphics driver and freed, would stay
/// in the process as free heap; with a fixed threshold each large block goes back to the system when freed.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;        // M_MMAP_THRESHOLD
    private const int LargeBlock = 512 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    /// <summary>Call first thing, before the heap is busy; does nothing off glibc.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallOpt(MmapThreshold, LargeBlock); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
