using System.Collections;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Maps;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.Data;

/// <summary>
/// The start scene's data check: it asks the remote store for the release text of its database, fetches
/// that database when it differs from the one installed, has it checked and installed, and then, on a
/// player's first start, shows the consent panel, or else asks the database whether a newer release of
/// the game is out. With no store address set it makes no request at all. Every failure leaves the
/// installed database in use with one log line, and the start menu goes on as usual.
/// </summary>
public sealed class DownloadData : Component
{
    public const string VersionPrefix = "ver ";
    public const string CheckingText = "Checking for updates…";
    public const string UpdatingTitle = "Updating";

    public static DownloadData? Instance { get => PlayRecord.Current.Instances.Get<DownloadData>(); private set => PlayRecord.Current.Instances.Set(value); }

    public Text? txtVersion;
    public Policy? _termOf;
    public ProcessLoading? Loading;
    public bool isDisplayed;
    public string? urlVersionDownload;
    public string? fileUrlForDownload;
    public float percentage;
    public UpdateVersion? ObjUpdate;

    /// <summary>The start menu, which asks for consent and opens the game once the check is over.</summary>
    public MenuController? Menu;
    /// <summary>"Checking for updates…" under the menu while the version file is fetched, "Updating 45%" while a database arrives.</summary>
    public Text? txtStatus;
    /// <summary>The download's bar under the status line, and its fill.</summary>
    public GameObject? ObjProgress;
    public Image? imgProgress;

    public TimeSpan ConnectTimeout = TimeSpan.FromSeconds(3);
    public TimeSpan VersionTimeout = TimeSpan.FromSeconds(5);
    public TimeSpan DatabaseTimeout = TimeSpan.FromSeconds(60);
    public int MaxVersionBytes = 1024;
    public long MaxDatabaseBytes = 16 * 1024 * 1024;

    private HttpFetch? _fetch;
    private CancellationTokenSource? _cancel;
    private bool _playWanted;
    private bool _releaseShown;
    private bool _handedOff;

    /// <summary>A download the player started the game during, still going on behind it (one a run at most).</summary>
    private static Task? Behind { get => PlayRecord.Current.UpdateBehind; set => PlayRecord.Current.UpdateBehind = value; }

    /// <summary>False while the version file or the database is being fetched.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>True while a newer database is being downloaded (the status line under the menu shows its progress).</summary>
    public bool IsDownloading { get; private set; }

    protected override void Start()
    {
        if (txtVersion != null) txtVersion.Value = VersionPrefix + Application.Version;
        Instance = this;
        if (Behind is { IsCompleted: false })
        {
            Log.Info("Data update: the update downloading behind the game has not arrived yet; the next start installs it");
            Ready();
            return;
        }
        DatabaseUpdate.SettleLastUpdate();
        if (DownloadBehind.InstallPending())
        {
            // Installed as a finished download is: this start goes on as right after one.
            OnSavedToDisk(DatabaseFiles.InstallPath);
            return;
        }
        urlVersionDownload ??= BuildSettings.DataVersionUrl;
        fileUrlForDownload ??= BuildSettings.DataFileUrl;

        if (string.IsNullOrEmpty(urlVersionDownload) && string.IsNullOrEmpty(fileUrlForDownload))
        {
            Ready();
            return;
        }
        if (!HttpFetch.IsAllowed(urlVersionDownload, out var versionUri) || !HttpFetch.IsAllowed(fileUrlForDownload, out var fileUri))
        {
            Log.Warn($"Data update: refused the store addresses {HttpFetch.ForLog(urlVersionDownload)} and {HttpFetch.ForLog(fileUrlForDownload)} " +
                     "(both are needed; https only, plain http only to this machine); no request made");
            Ready();
            return;
        }
        if (!Internet.Check.IsConnectionVerified())
        {
            Log.Info("Data update: offline; starting on the installed database");
            Ready();
            return;
        }
        _cancel = new CancellationTokenSource();
        _fetch = new HttpFetch(ConnectTimeout, VersionTimeout);
        StartRoutine(CheckVersion(versionUri, fileUri));
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        _cancel?.Cancel();
        _fetch?.Dispose();
        _cancel?.Dispose();
    }

    /// <summary>
    /// The menu's play: at once when the check is over. The player never waits for the store: while the
    /// version file is still on its way this start uses the installed database, and a database on its way
    /// goes on arriving behind the game, to be installed at the next start.
    /// </summary>
    public void PlayWhenReady()
    {
        if (IsSettled)
        {
            StartGame();
            return;
        }
        _playWanted = true;
        if (IsDownloading)
        {
            _handedOff = true;
            return;
        }
        _cancel?.Cancel();
    }

    /// <summary>Opens the game: the start flag for the world map, then the world map through the loading screen.</summary>
    public void StartGame() => OpenGame(Loading);

    /// <summary>The way from the start scene into the game, for the data check and for a menu without one.</summary>
    public static void OpenGame(ProcessLoading? loading)
    {
        if (loading == null) return;
        GameSetting.OnLogEvent("Start_Game" + Application.Version, 1);
        // The world map runs its start-of-session check (the daily bonus) on the way in.
        GameSetting.isStartGame = true;
        ProcessLoading.Go(loading, GameConstan.IDSceneWordMap);
    }

    /// <summary>Right after a database update: the release popup when the database announces a newer game.</summary>
    public void CheckUpdateVersion()
    {
        if (!ShowRelease(forcedOnly: false)) Ready();
    }

    /// <summary>
    /// The release popup when the installed database announces a release later than this one (with
    /// <paramref name="forcedOnly"/>, only one the old release may no longer be played past); false when none shows.
    /// </summary>
    private bool ShowRelease(bool forcedOnly)
    {
        if (_releaseShown) return false;
        Connect.LoadInfoVersion();
        if (GameSetting._stateUpdate == 0 || (forcedOnly && GameSetting._forceUpdate == 0)
            || !GameConstan.compareString(Application.Version, GameSetting._version)) return false;
        string? store = ObjUpdate?.StoreUrl;
        if (ObjUpdate == null || !UrlOpener.IsAllowed(store, out _))
        {
            Log.Warn($"Data update: the database announces release {GameSetting._version}, but no store page is set in {BuildSettings.FileName}; not shown");
            return false;
        }
        _releaseShown = true;
        ObjUpdate.Show();
        ObjUpdate.ShowInfo(GameSetting.strTitle, GameSetting.strContent, GameSetting._forceUpdate);
        return true;
    }

    /// <summary>The end of a successful download: the new file is in use from now on.</summary>
    public void OnSavedToDisk(string path)
    {
        PlayerPrefs.SetString(DatabaseFiles.StoredPathKey, path);
        if (PlayerPrefs.HasKey(Keys.FirstInteraction))
        {
            CheckUpdateVersion();
            return;
        }
        if (_termOf == null)
        {
            Ready();
            return;
        }
        _termOf.Show();
        isDisplayed = true;
    }

    public void OnProgress(float progress) => percentage = progress * 100f;

    public void OnDownloadComplete() => percentage = 100f;

    private IEnumerator CheckVersion(Uri versionUri, Uri fileUri)
    {
        if (txtStatus != null)
        {
            txtStatus.Value = CheckingText;
            txtStatus.GameObject.SetActive(true);
        }
        var task = _fetch!.GetTextAsync(versionUri, MaxVersionBytes, _cancel!.Token);
        while (!task.IsCompleted) yield return null;
        txtStatus?.GameObject.SetActive(false);
        var result = task.Result;
        if (_playWanted)
        {
            Log.Info("Data update: the player started before the store answered; this start uses the installed database");
            Ready();
            yield break;
        }
        if (!result.Ok || result.Text.Trim().Length == 0)
        {
            Log.Warn($"Data update: version file {HttpFetch.ForLog(versionUri)}: {(result.Ok ? "empty" : result.Error)}; starting on the installed database");
            Ready();
            yield break;
        }
        string release = result.Text;
        if (PlayerPrefs.HasKey(DatabaseFiles.StoredVersionKey) && PlayerPrefs.GetString(DatabaseFiles.StoredVersionKey) == release)
        {
            Ready();
            yield break;
        }
        yield return Download(fileUri, release);
    }

    private IEnumerator Download(Uri fileUri, string release)
    {
        IsDownloading = true;
        _fetch!.Dispose();
        _fetch = new HttpFetch(ConnectTimeout, DatabaseTimeout);
        ShowProgress(0f);
        string temp = DatabaseUpdate.DownloadPath;
        var fetch = _fetch.GetFileAsync(fileUri, temp, MaxDatabaseBytes, _cancel!.Token);
        while (!fetch.IsCompleted && !_handedOff)
        {
            ShowProgress(_fetch.Progress);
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
            Ready();
            yield break;
        }
        if (!fetch.Result.Ok)
        {
            EndDownload($"Data update: database {HttpFetch.ForLog(fileUri)}: {fetch.Result.Error}; the installed database stays in use");
            yield break;
        }
        OnDownloadComplete();
        ShowProgress(1f);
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
        if (installed) OnSavedToDisk(DatabaseFiles.InstallPath);
        else Ready();
    }

    /// <summary>The download's progress under the menu, which stays usable meanwhile.</summary>
    private void ShowProgress(float progress)
    {
        OnProgress(progress);
        if (txtStatus != null)
        {
            txtStatus.Value = ProcessLoading.TitleText(UpdatingTitle, Math.Clamp(progress, 0f, 1f));
            txtStatus.GameObject.SetActive(true);
        }
        ObjProgress?.SetActive(true);
        if (imgProgress != null) imgProgress.FillAmount = Math.Clamp(progress, 0f, 1f);
    }

    /// <summary>Takes the progress away; with a failure, logs it and lets the menu go on.</summary>
    private void EndDownload(string? failure)
    {
        IsDownloading = false;
        txtStatus?.GameObject.SetActive(false);
        ObjProgress?.SetActive(false);
        if (failure == null) return;
        Log.Warn(failure);
        Ready();
    }

    /// <summary>
    /// The check is over: a forced release still due shows its popup; else the menu asks a new player for
    /// consent, and a play pressed meanwhile goes ahead.
    /// </summary>
    private void Ready()
    {
        IsSettled = true;
        txtStatus?.GameObject.SetActive(false);
        // A forced release stays due at every start until the player has it, download or not.
        if (PlayerPrefs.HasKey(Keys.FirstInteraction) && ShowRelease(forcedOnly: true)) return;
        if (Menu == null) return;
        bool asked = Menu.AskConsentIfNeeded();
        if (_playWanted && !asked) StartGame();
    }
}
