using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Platform;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>
/// The release popup: the title and message the database gives, "Update", which opens the game's store
/// page, and "Later", which starts the game. A forced update has no "Later": the popup stays until the
/// player has the new release.
/// </summary>
public sealed class UpdateVersion : Component
{
    public const string UpdateLabel = "Update";
    public const string LaterLabel = "Later";

    public static UpdateVersion? Instance { get => PlayRecord.Current.Instances.Get<UpdateVersion>(); private set => PlayRecord.Current.Instances.Set(value); }

    public Popup? ObjBG;
    public Image? imgBlack;
    public Text? txtTitle;
    public Text? txtContent;
    public Button? btnUpdate;
    public Button? btnLater;
    /// <summary>The no-internet notice shown when "Update" finds no connection, and where it is placed.</summary>
    public string ObjNoInternet = NoConnection.TemplatePath;
    public GameObject? canvas;
    public DownloadData? Download;
    /// <summary>Distance between the centres of "Later" and "Update" when both show.</summary>
    public float ButtonSpacing = 470f;

    /// <summary>The store page address; from the settings of the build unless set.</summary>
    public string? StoreUrl = BuildSettings.StorePageUrl;

    /// <summary>Opens the store page; the system opener unless replaced.</summary>
    public Func<string, bool> OpenUrl { get; set; } = UrlOpener.Open;

    /// <summary>Whether the player may put the update off (no "Later" on a forced update).</summary>
    public bool CanPostpone => btnLater != null && btnLater.GameObject.ActiveSelf;

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        // Esc means "Later" where later is offered, and nothing on a forced update.
        if (CanPostpone && ObjBG != null && Popup.Top == ObjBG && Input.TakeBack()) OnLater();
    }

    public void Show()
    {
        if (ObjBG != null) ObjBG.Show();
        else GameObject.SetActive(true);
    }

    public void ShowInfo(string title, string content, int statebutton)
    {
        if (txtTitle != null) txtTitle.Value = title;
        if (txtContent != null) txtContent.Value = content;
        btnLater?.GameObject.SetActive(statebutton == 0);
        btnUpdate?.GameObject.SetActive(true);
        ButtonRow.Arrange(ButtonSpacing, btnLater, btnUpdate);
    }

    /// <summary>"Update": the store page opens (or, offline, the no-internet notice shows); the popup stays.</summary>
    public void ForceUpdate()
    {
        AudioManage.Current?.PlaySoundClick();
        if (!Internet.Check.IsConnectionVerified())
        {
            NoConnection.Open(ObjNoInternet, canvas ?? GameObject.Parent);
            return;
        }
        if (StoreUrl == null) return;
        if (!OpenUrl(StoreUrl)) Log.Warn($"Update: the store page {StoreUrl} could not be opened");
    }

    /// <summary>"Later": the popup closes and the game starts.</summary>
    public void OnLater()
    {
        AudioManage.Current?.PlaySoundClick();
        ObjBG?.Hide();
        Download?.StartGame();
    }
}
