using Sizzleton.Engine;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.Data;

/// <summary>
/// A database download that the player did not wait for: it goes on behind the game, on the worker that
/// fetches it, and once it has arrived and passed the database check it is kept as the pending update, which
/// the next start installs. Nothing here touches the player store or the scene: only files and the log.
/// </summary>
public static class DownloadBehind
{
    /// <summary>Where an update downloaded behind the game waits for the next start.</summary>
    public static string PendingPath => DatabaseFiles.InstallPath + ".pending";

    /// <summary>The release text of the pending update, beside it.</summary>
    public static string PendingReleasePath => PendingPath + "-release";

    /// <summary>
    /// Lets a running fetch of <paramref name="downloadPath"/> finish on its own; the fetcher and the
    /// cancellation source are disposed when it has. The returned task ends when the file is settled.
    /// </summary>
    public static Task Continue(Task<FetchResult> fetch, HttpFetch fetcher, CancellationTokenSource cancel,
        string downloadPath, string release, Uri fileUri)
    {
        string pending = PendingPath, pendingRelease = PendingReleasePath;
        return fetch.ContinueWith(done =>
        {
            try { Settle(done.IsCompletedSuccessfully ? done.Result : FetchResult.Fail("the transfer stopped"), downloadPath, pending, pendingRelease, release, fileUri); }
            finally
            {
                fetcher.Dispose();
                cancel.Dispose();
            }
        }, TaskScheduler.Default);
    }

    private static void Settle(FetchResult result, string downloadPath, string pending, string pendingRelease, string release, Uri fileUri)
    {
        string what = $"the database of release '{DatabaseUpdate.Printable(release)}' from {HttpFetch.ForLog(fileUri)}, downloaded behind the game";
        if (!result.Ok)
        {
            DatabaseUpdate.Discard(downloadPath);
            Log.Warn($"Data update: {what}: {result.Error}; the next start tries again");
            return;
        }
        var verdict = DatabaseCheck.Check(downloadPath);
        if (!verdict.IsValid)
        {
            DatabaseUpdate.Discard(downloadPath);
            Log.Warn($"Data update: refused {what}: {verdict.Problem}; the installed database stays in use");
            return;
        }
        try
        {
            File.WriteAllText(pendingRelease, release);
            File.Move(downloadPath, pending, overwrite: true);
            Log.Info($"Data update: {what}, is checked and waits at {pending}; the next start installs it");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            DatabaseUpdate.Discard(downloadPath);
            DatabaseUpdate.Discard(pendingRelease);
            Log.Warn($"Data update: cannot keep {what} ({ex.Message}); the next start downloads it again");
        }
    }

    /// <summary>
    /// At start: the pending update, checked again (a file may change while the game is closed) and installed.
    /// True when it was; a pending file that fails is removed (logged), and the start goes on as without one.
    /// </summary>
    public static bool InstallPending()
    {
        string pending = PendingPath, pendingRelease = PendingReleasePath;
        if (!File.Exists(pending))
        {
            DatabaseUpdate.Discard(pendingRelease);
            return false;
        }
        string? release = null;
        try { release = File.ReadAllText(pendingRelease); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warn($"Data update: the release of {pending} cannot be read ({ex.Message})"); }
        var verdict = DatabaseCheck.Check(pending);
        if (release == null || !verdict.IsValid)
        {
            if (release != null) Log.Warn($"Data update: the pending update {pending} is unusable ({verdict.Problem}); removed");
            DatabaseUpdate.Discard(pending);
            DatabaseUpdate.Discard(pendingRelease);
            return false;
        }
        bool installed = DatabaseUpdate.Install(pending, release);
        DatabaseUpdate.Discard(pendingRelease);
        return installed;
    }
}
