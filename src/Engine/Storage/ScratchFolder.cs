namespace Sizzleton.Engine;

/// <summary>
/// A temporary folder for one run of a headless command, held by a <see cref="DataFolderLock"/> while the run
/// lasts and removed at its end. A run that was killed cannot remove its folder; the next run with the same
/// prefix removes every such folder whose lock nobody holds any more.
/// </summary>
/// <remarks>
/// A folder counts as abandoned only once its lock file names the process that held it: a run beside this one
/// may have just made its folder and not yet taken it, and taking or removing it then would fail that run.
/// </remarks>
public sealed class ScratchFolder : IDisposable
{
    private readonly DataFolderLock _lock;

    public ScratchFolder(string prefix)
    {
        ClearAbandoned(prefix);
        Path = Directory.CreateTempSubdirectory(prefix).FullName;
        if (DataFolderLock.TryTake(Path, out var held, out string message) != DataFolderLock.Outcome.Held)
            throw new IOException(message);
        _lock = held!;
    }

    public string Path { get; }

    /// <summary>Removes the folders of earlier runs with this prefix that no running process holds; returns how many.</summary>
    public static int ClearAbandoned(string prefix)
    {
        int removed = 0;
        string temp = System.IO.Path.GetTempPath();
        foreach (var folder in SafeList(temp, prefix))
        {
            if (!WasHeld(folder) || DataFolderLock.TryTake(folder, out var held, out _) != DataFolderLock.Outcome.Held) continue;
            held!.Dispose();
            try
            {
                Directory.Delete(folder, true);
                removed++;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"Temporary folder {folder} of an earlier run could not be removed: {ex.Message}");
            }
        }
        return removed;
    }

    private static bool WasHeld(string folder)
    {
        try { return new FileInfo(System.IO.Path.Combine(folder, DataFolderLock.FileName)) is { Exists: true, Length: > 0 }; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    private static string[] SafeList(string temp, string prefix)
    {
        try { return Directory.GetDirectories(temp, prefix + "*"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return Array.Empty<string>(); }
    }

    public void Dispose()
    {
        _lock.Dispose();
        try { Directory.Delete(Path, true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* the next run clears it */ }
    }
}
