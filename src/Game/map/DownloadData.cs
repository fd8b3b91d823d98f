using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.Maps;

/// <summary>
/// The start scene's part of the data check: it runs the update check (<see cref="DataUpdateCheck"/>) and shows
/// it under the start menu, and then, on a player's first start, shows the consent panel, or else asks the
/// database whether a newer release of the game is out. The menu stays usable throughout and goes on as
/// usual whatever the check finds.
/// </summary>
public sealed class DownloadData : Component, IDataUpdateListener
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

    /// <summary>The check itself, with its time-outs and size limits.</summary>
    public readonly DataUpdateCheck Check;

    private bool _playWanted;
    private bool _releaseShown;

    public DownloadData() { Check = new DataUpdateCheck(this); }

    /// <summary>False while the version file or the database is being fetched.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>True while a newer database is being downloaded (the status line under the menu shows its progress).</summary>
    public bool IsDownloading => Check.IsDownloading;

    protected override void Start()
    {
        if (txtVersion != null) txtVersion.Value = VersionPrefix + Application.Version;
        Instance = this;
        urlVersionDownload ??= BuildSettings.DataVersionUrl;
        fileUrlForDownload ??= BuildSettings.DataFileUrl;
        if (Check.Begin(urlVersionDownload, fileUrlForDownload) is { } routine) StartRoutine(routine);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        Check.Dispose();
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
        Check.GoAhead();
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

    void IDataUpdateListener.Checking(bool asking)
    {
        if (txtStatus == null) return;
        if (asking) txtStatus.Value = CheckingText;
        txtStatus.GameObject.SetActive(asking);
    }

    void IDataUpdateListener.Downloading(float progress) => ShowProgress(progress);

    void IDataUpdateListener.Downloaded()
    {
        OnDownloadComplete();
        ShowProgress(1f);
    }

    /// <summary>Takes the progress away.</summary>
    void IDataUpdateListener.DownloadEnded()
    {
        txtStatus?.GameObject.SetActive(false);
        ObjProgress?.SetActive(false);
    }

    void IDataUpdateListener.Finished(string? installedPath)
    {
        if (installedPath != null) OnSavedToDisk(installedPath);
        else Ready();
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
