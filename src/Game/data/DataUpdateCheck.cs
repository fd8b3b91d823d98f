using System.Collections;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.Data;

/// <summary>What the update check tells the screen that runs it, in this order: asking, downloading, done.</summary>
public interface IDataUpdateListener
{
    /// <summary>The version file is asked for (true) or has answered (false).</summary>
    void Checking(bool asking);

    /// <summary>A newer database is arriving: the share of it here so far, 0 to 1.</summary>
    void Downloading(float progress);

    /// <summary>All of it is here; the check of the file follows.</summary>
    void Downloaded();

    /// <summary>The download is over, however it went.</summary>
    void DownloadEnded();

    /// <summary>The check is over: the database now in use when a new one was installed, else null (the installed copy stays).</summary>
    void Finished(string? installedPath);
}

/// <summary>
/// The data update check of a start: it asks the remote store for the release text of its database, fetches
/// that database when it differs from the one installed, has it checked and installs it. With no store address
/// set it makes no request at all. Every failure leaves the installed database in use with one log line. It
/// shows nothing itself: the screen that runs it hears each stage.
/// </summary>
public sealed class DataUpdateCheck : IDisposable
{
    public TimeSpan ConnectTimeout = TimeSpan.FromSeconds(3);
    public TimeSpan VersionTimeout = TimeSpan.FromSeconds(5);
    public TimeSpan DatabaseTimeout = TimeSpan.FromSeconds(60);
    public int MaxVersionBytes = 1024;
    public long MaxDatabaseBytes = 16 * 1024 * 1024;

    private readonly IDataUpdateListener _listener;
    private HttpFetch? _fetch;
    private CancellationTokenSource? _cancel;
    private bool _playWanted;
    private bool _handedOff;

    /// <summary>A download the player started the game during, still going on behind it (one a run at most).</summary>
    private static Task? Behind { get => PlayRecord.Current.UpdateBehind; set => PlayRecord.Current.UpdateBehind = value; }

    public DataUpdateCheck(IDataUpdateListener listener) { _listener = listener; }

    /// <summary>True while a newer database is being downloaded.</summary>
    public bool IsDownloading { get; private set; }

    /// <summary>
    /// Starts the check with the store's two addresses: the routine to run frame by frame while the store is
    /// asked, or null when the check is over at once (the listener has heard so).
    /// </summary>
    public IEnumerator? Begin(string? versionUrl, string? fileUrl)
    {
        if (Behind is { IsCompleted: false })
        {
            Log.Info("Data update: the update downloading behind the game has not arrived yet; the next start installs it");
            _listener.Finished(null);
            return null;
        }
        DatabaseUpdate.SettleLastUpdate();
        if (DownloadBehind.InstallPending())
        {
            // Installed as a finished download is: this start goes on as right after one.
            _listener.Finished(DatabaseFiles.InstallPath);
            return null;
        }
        if (string.IsNullOrEmpty(versionUrl) && string.IsNullOrEmpty(fileUrl))
        {
            _listener.Finished(null);
            return null;
        }
        if (!HttpFetch.IsAllowed(versionUrl, out var versionUri) || !HttpFetch.IsAllowed(fileUrl, out var fileUri))
        {
            Log.Warn($"Data update: refused the store addresses {HttpFetch.ForLog(versionUrl)} and {HttpFetch.ForLog(fileUrl)} " +
                     "(both are needed; https only, plain http only to this machine); no request made");
            _listener.Finished(null);
            return null;
        }
        if (!Internet.Check.IsConnectionVerified())
        {
            Log.Info("Data update: offline; starting on the installed database");
            _listener.Finished(null);
            return null;
        }
        _cancel = new CancellationTokenSource();
        _fetch = new HttpFetch(ConnectTimeout, VersionTimeout);
        return CheckVersion(versionUri, fileUri);
    }

    /// <summary>
    /// The player goes ahead before the check is over: a version file still on its way is given up (this start
    /// uses the installed database), a database on its way goes on arriving behind the game, for the next start.
    /// </summary>
    public void GoAhead()
    {
        _playWanted = true;
        if (IsDownloading)
        {
            _handedOff = true;
            return;
        }
        _cancel?.Cancel();
    }

    public void Dispose()
    {
        _cancel?.Cancel();
        _fetch?.Dispose();
        _cancel?.Dispose();
    }

    private IEnumerator CheckVersion(Uri versionUri, Uri fileUri)
    {
        _listener.Checking(true);
        var task = _fetch!.GetTextAsync(versionUri, MaxVersionBytes, _cancel!.Token);
        while (!task.IsCompleted) yield return null;
        _listener.Checking(false);
        var result = task.Result;
        if (_playWanted)
        {
            Log.Info("Data update: the player started before the store answered; this start uses the installed database");
            _listener.Finished(null);
            yield break;
        }
        if (!result.Ok || result.Text.Trim().Length == 0)
        {
            Log.Warn($"Data update: version file {HttpFetch.ForLog(versionUri)}: {(result.Ok ? "empty" : result.Error)}; starting on the installed database");
            _listener.Finished(null);
            yield break;
        }
        string release = result.Text;
        if (PlayerPrefs.HasKey(DatabaseFiles.StoredVersionKey) && PlayerPrefs.GetString(DatabaseFiles.StoredVersionKey) == release)
        {
            _listener.Finished(null);
            yield break;
        }
        yield return Download(fileUri, release);
    }

    private IEnumerator Download(Uri fileUri, string release)
    {
        IsDownloading = true;
        _fetch!.Dispose();
        _fetch = new HttpFetch(ConnectTimeout, DatabaseTimeout);
        _listener.Downloading(0f);
        string temp = DatabaseUpdate.DownloadPath;
        var fetch = _fetch.GetFileAsync(fileUri, temp, MaxDatabaseBytes, _cancel!.Token);
        while (!fetch.IsCompleted && !_handedOff)
        {
            _listener.Downloading(_fetch.Progress);
            yield return null;
        }
        if (!fetch.IsCompleted)
        {
            // The player went ahead: the transfer, its fetcher and its cancellation now belong to the worker.
            Behind = DownloadBehind.Continue(fetch, _fetch, _cancel, temp, release, fileUri);
            _fetch = null;
            _cancel = null;
            Log.Info($"Data update: the player started during the download of release '{DatabaseUpdate.Printable(release)}'; " +
                     "it goes on behind the game, this start uses the installed database and the next start installs the update");
            EndDownload(null);
            _listener.Finished(null);
            yield break;
        }
        if (!fetch.Result.Ok)
        {
            EndDownload($"Data update: database {HttpFetch.ForLog(fileUri)}: {fetch.Result.Error}; the installed database stays in use");
            yield break;
        }
        _listener.Downloaded();
        // The check reads the whole file; off the main thread it costs no frame.
        var check = Task.Run(() => DatabaseCheck.Check(temp));
        while (!check.IsCompleted) yield return null;
        if (!check.Result.IsValid)
        {
            DatabaseUpdate.Discard(temp);
            EndDownload($"Data update: refused the database of release '{DatabaseUpdate.Printable(release)}' from {HttpFetch.ForLog(fileUri)}: {check.Result.Problem}; the installed database stays in use");
            yield break;
        }
        bool installed = DatabaseUpdate.Install(temp, release);
        EndDownload(null);
        _listener.Finished(installed ? DatabaseFiles.InstallPath : null);
    }

    /// <summary>The download is over; with a failure, logs it and ends the check.</summary>
    private void EndDownload(string? failure)
    {
        IsDownloading = false;
        _listener.DownloadEnded();
        if (failure == null) return;
        Log.Warn(failure);
        _listener.Finished(null);
    }
}
