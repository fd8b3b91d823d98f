using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Level;
using Sizzleton.Game.Maps;

namespace Sizzleton.Game.UI;

/// <summary>
/// The kitchen's screen router: it holds the level's popups (the end-of-level screens and the rescue offers
/// of a missed goal among them) and opens them for whoever asks (the level driver, the HUD, the popups
/// themselves), so that no screen holds another. Every way out of the level goes through its loading screen.
/// </summary>
public sealed class UIGamplay : Component, ILevelRouter
{
    /// <summary>The router of the kitchen that is open.</summary>
    public static UIGamplay? Instance { get => PlayRecord.Current.Instances.Get<UIGamplay>(); set => PlayRecord.Current.Instances.Set(value); }

    /// <summary>Raised with the outcome line when a level ends (the simulator listens).</summary>
    public static event Action<string>? LevelEnded { add => PlayRecord.Current.LevelEnded += value; remove => PlayRecord.Current.LevelEnded -= value; }

    /// <summary>The map the popups go back to, the level map; null stays in the kitchen (tests, the simulator).</summary>
    public int? ReturnScene { get; set; } = GameConstan.IDSceneMapLevel;

    public ProcessLoading? Loading;
    public GameWin? _GameWin;
    public GameOver? _GameOver;
    public WarningReply? _ReplyGame;
    public WarningBackMap? _backMap;
    public GamePause? PauseGame;
    public RateUs? _rate;
    public UIUpgradeRes1? _UIUpgradeRes1;
    public UIUpgradeRes2? _UIUpgradeRes2;
    public UpgradeBurger? _UpgradeBurger;
    public ConvertCoinToGems? _coinsToGems;

    /// <summary>The parent of the notices this router creates (the scene's canvas).</summary>
    public GameObject? canvas;
    public string ObjNoInternet = NoConnection.TemplatePath;

    protected override void Awake()
    {
        // A router of a kitchen still up keeps the role; the newcomer goes away.
        if (Instance != null && Instance != this && !Instance.IsDestroyed && Instance.GameObject.Runtime == GameObject.Runtime)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ShowRating() => _rate?.Show();

    public NeedBuyCus? _NeedCus;
    public NeedBuyTimes? _NeedTimes;

    /// <summary>Raised when a rescue offer opens (the simulator answers it).</summary>
    public static event Action<RescueOffer>? RescueOffered { add => LevelRecord.Current.RescueOffered += value; remove => LevelRecord.Current.RescueOffered -= value; }

    public void ShowNeedCus() => Offer(_NeedCus);
    public void ShowNeedTimes() => Offer(_NeedTimes);

    // A kitchen without the offer gives the level up as a declined offer would.
    private void Offer(RescueOffer? offer)
    {
        if (offer == null)
        {
            ShowGameOver();
            return;
        }
        offer.Show();
        LevelRecord.Current.RescueOffered?.Invoke(offer);
    }

    /// <summary>After a broken rule, or a rescue offer that was declined.</summary>
    public void ShowGameOver() =>
        Lose(LevelType.Current.IsRuleBroken ? LevelOutcome.Lost() : LevelOutcome.GoalMissed());

    /// <summary>Pause, no customers left, the music muted, the lose sound, then the lose screen.</summary>
    private void Lose(string outcome)
    {
        GameSetting.OnPauGame();
        GameSetting.DestroyAllCus();
        AudioManage.Current?.MuteMusic();
        AudioManage.Current?.PlaySound(AudioManage.Lost);
        Report(outcome);
        _GameOver?.Show();
    }

    public void ShowGameWin()
    {
        Report(LevelOutcome.Won(GameWin.WinStars(LevelType.Current.Measure)));
        _GameWin?.popup?.Show();
    }

    public void ShowGamePause() => PauseGame?.Show();

    public void ShowConvertCoinsToGems() => _coinsToGems?.Show();

    public void ShowUIUpgradeRes1() => _UIUpgradeRes1?.Show();
    public void ShowUIUpgradeRes2() => _UIUpgradeRes2?.Show();
    public void ShowUpgradeBurger() => _UpgradeBurger?.Show();

    /// <summary>The upgrade screen of this kitchen (each kitchen holds its own), over the popup that asked for it.</summary>
    public void ShowUpgrade()
    {
        if (_UIUpgradeRes1 != null) ShowUIUpgradeRes1();
        else if (_UIUpgradeRes2 != null) ShowUIUpgradeRes2();
        else ShowUpgradeBurger();
    }

    /// <summary>A new no-internet notice over the kitchen.</summary>
    public void OnInitNoInternet() => NoConnection.Open(ObjNoInternet, canvas ?? GameObject.Parent);

    /// <summary>A retry asked for with no heart left.</summary>
    public void ShowWarningReply() => _ReplyGame?.Show();

    /// <summary>Leaving asked for from the pause popup.</summary>
    public void ShowWarningBackMap() => _backMap?.Show();

    /// <summary>
    /// Leaving a level (its heart paid): it ends unfinished and the game goes back to the map. The level stays
    /// paused, its countdown stopped, until the map is in, so nothing of it runs on behind the loading screen.
    /// </summary>
    public void LeaveLevel()
    {
        GameManage.Current?.StopCountTimes();
        GameSetting.OnPauGame();
        GameSetting.DestroyAllCus();
        Report($"Level {GameSetting.IDRestaurant}:{GameSetting.Num_Levels} left by the player");
        BackToMap();
    }

    public void BackToMap()
    {
        if (ReturnScene is int scene) OpenScene(scene);
    }

    /// <summary>
    /// Opens a map scene once the closing popup has shrunk away; a map that this build does not have falls
    /// back to the start scene. Nothing happens while the router is told to stay.
    /// </summary>
    public void OpenScene(int scene)
    {
        if (ReturnScene == null) return;
        int target = GameObject.Runtime.Scenes.IsRegistered(scene) ? scene : 0;
        ShowLoading(target, GameConstan.timeClose);
    }

    /// <summary>
    /// The same level of the same kitchen again, as a new attempt (its row read again on the way out). The
    /// pre-level boosters chosen for it are a new attempt's too: each is taken from stock again, or left out.
    /// </summary>
    public void Retry()
    {
        ManageBoost.TakeChosenBoosters();
        ShowLoading(LevelLoader.SceneOf(GameSetting.IDRestaurant), GameConstan.timeClose);
    }

    /// <summary>
    /// The loading screen takes over once the closing popup has shrunk away (<paramref name="times"/> later,
    /// on real time); the level stays paused until the next scene is in.
    /// </summary>
    public void ShowLoading(int IDScene, float times) =>
        GameObject.DelayedCall(times, () =>
        {
            LevelAttempt.Renew();
            if (Loading == null)
            {
                GameSetting.isOnPauseGame = false;
                SceneManager.LoadScene(IDScene);
                return;
            }
            Loading.BeforeActivation = () => GameSetting.isOnPauseGame = false;
            Loading.GameObject.SetActive(true);
            Loading.StartLoading("Loading", IDScene);
        }).Unscaled();

    private static void Report(string outcome)
    {
        LevelStats.StoreServed();
        Log.Info(outcome);
        PlayRecord.Current.LevelEnded?.Invoke(outcome);
    }
}
