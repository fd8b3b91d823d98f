using System.Collections;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.Economy;

/// <summary>
/// The one object that talks to the rewarded-video network, for the whole run of the game: it keeps a
/// video loaded, shows one on request (waiting behind the loading popup when none is ready yet), mutes the
/// game while it plays, and pays the reward of the placement in <see cref="GameSetting.IDWatchAds"/> once
/// a video has been watched to the end.
/// </summary>
public sealed partial class AdsController : Singleton<AdsController>
{
    /// <summary>Attempts at showing a video that is not ready before the request is dropped.</summary>
    public const int MaxLoadAttempts = 50;
    public const float RetrySeconds = 0.1f;

    /// <summary>The network every new controller uses; the desktop's is the sponsor break.</summary>
    public static Func<GameObject, IAdNetwork> Network { get => _network ?? SponsorBreak; set => _network = value; }

    // A host that swaps the network swaps it for its own game only.
    private static Func<GameObject, IAdNetwork>? _network { get => NetworkFlow.Value; set => NetworkFlow.Value = value; }
    private static readonly AsyncLocal<Func<GameObject, IAdNetwork>?> NetworkFlow = new();
    private static readonly Func<GameObject, IAdNetwork> SponsorBreak = owner => new SponsorBreakNetwork(owner);

    /// <summary>Request a video already when the controller starts.</summary>
    public bool hasAds = true;
    public string androidRewardAdUnit = "";
    public IRewardedVideo? rewardBasedVideo;
    public bool isDoneAds;
    public int countLoadVideoReward;
    public RoutineHandle? _timeLoad;

    private bool _subscribed;

    /// <summary>Makes sure the controller exists, so that a video is loading before anyone asks.</summary>
    public static void Ensure()
    {
        if (Current == null) _ = Instance;
    }

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Current, this)) return;
        GameObject.SurvivesSceneLoad = true;
        RestoreWatchCount();
        Connect.ReadLinkAds(ref androidRewardAdUnit);
        try
        {
            var network = Network(GameObject);
            network.Initialize(BuildSettings.AdAppId ?? "");
            rewardBasedVideo = network.GetRewardedVideo();
        }
        catch (Exception ex)
        {
            Log.Error("Ads: the video network could not start; videos are unavailable", ex);
        }
    }

    /// <summary>
    /// The day's count of gem videos comes back with a new run on the same day, so quitting the game does
    /// not make five more; a count from an earlier day starts again at 0.
    /// </summary>
    private static void RestoreWatchCount()
    {
        bool today = PlayerPrefs.GetString(Keys.CountWatchDate) == WatchDay(Time.Now);
        GameSetting.CountWatchAds = today ? Math.Max(0, PlayerPrefs.GetInt(Keys.CountWatchAds, 0)) : 0;
    }

    public static string WatchDay(DateTime moment) => moment.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        if (rewardBasedVideo == null || _subscribed) return;
        rewardBasedVideo.OnAdOpening += HandleOpening;
        rewardBasedVideo.OnAdLoaded += HandleLoaded;
        rewardBasedVideo.OnAdFailedToLoad += HandleFailedToLoad;
        rewardBasedVideo.OnAdClosed += HandleClosed;
        rewardBasedVideo.OnAdRewarded += HandleRewarded;
        _subscribed = true;
    }

    protected override void OnDisable()
    {
        if (rewardBasedVideo == null || !_subscribed) return;
        rewardBasedVideo.OnAdOpening -= HandleOpening;
        rewardBasedVideo.OnAdLoaded -= HandleLoaded;
        rewardBasedVideo.OnAdFailedToLoad -= HandleFailedToLoad;
        rewardBasedVideo.OnAdClosed -= HandleClosed;
        rewardBasedVideo.OnAdRewarded -= HandleRewarded;
        _subscribed = false;
    }

    protected override void Start()
    {
        if (hasAds) LoadRewardedVideo();
    }

    /// <summary>The internet check every screen asks before it requests a video; false on any fault.</summary>
    public static bool HasInternet()
    {
        try
        {
            var check = Internet.Check;
            return check.IsConnectionVerified() || check.IsNetworkReachable();
        }
        catch (Exception ex)
        {
            Log.Warn($"Ads: the internet check failed ({ex.Message}); treated as offline");
            return false;
        }
    }

    /// <summary>Whether a video can be shown now; asks for one to load if not.</summary>
    public bool HasRewardedVideo()
    {
        if (rewardBasedVideo == null) return false;
        if (!rewardBasedVideo.IsLoaded()) LoadRewardedVideo();
        return rewardBasedVideo.IsLoaded();
    }

    public void LoadRewardedVideo() => rewardBasedVideo?.LoadAd(androidRewardAdUnit);

    /// <summary>
    /// Shows a video now, or waits for one behind the loading popup, trying every 0.1 s of real time; after
    /// 50 attempts the request is dropped and the popup goes away. The caller sets the placement first.
    /// </summary>
    public void ShowRewardedVideo()
    {
        if (HasRewardedVideo())
        {
            StopRetry();
            DestroyLoadingPopup();
            Log.Info($"Ads: showing a video for placement {GameSetting.IDWatchAds}");
            rewardBasedVideo!.Show();
            return;
        }
        GameSetting.InitLoadAds(0);
        countLoadVideoReward++;
        if (countLoadVideoReward >= MaxLoadAttempts)
        {
            countLoadVideoReward = 0;
            LoadRewardedVideo();
            StopRetry();
            DestroyLoadingPopup();
            Log.Info($"Ads: no video for placement {GameSetting.IDWatchAds} after {MaxLoadAttempts} attempts; the request is dropped");
            return;
        }
        StopRetry();
        _timeLoad = StartRoutine(RetryShow());
    }

    private IEnumerator RetryShow()
    {
        yield return new WaitForSecondsRealtime(RetrySeconds);
        _timeLoad = null;
        ShowRewardedVideo();
    }

    private void StopRetry()
    {
        _timeLoad?.Stop();
        _timeLoad = null;
    }

    private static void DestroyLoadingPopup()
    {
        if (GameSetting.popupLoadAds != null) GameObject.Destroy(GameSetting.popupLoadAds.GameObject);
        GameSetting.popupLoadAds = null;
    }

    private void HandleOpening() => GameObject.Runtime.Audio.ListenerVolume = 0f;

    private void HandleRewarded() => isDoneAds = true;

    private void HandleLoaded() { }

    private void HandleFailedToLoad(string reason) => Log.Info($"Ads: a video failed to load ({reason})");

    private void HandleClosed()
    {
        LoadRewardedVideo();
        GameObject.Runtime.Audio.ListenerVolume = 1f;
        if (!isDoneAds)
        {
            Log.Info($"Ads: the video for placement {GameSetting.IDWatchAds} was closed early; no reward");
            return;
        }
        // Cleared before paying, so that a payment that fails can never be paid again by the next close.
        isDoneAds = false;
        Log.Info($"Ads: the video for placement {GameSetting.IDWatchAds} was watched to the end");
        PayReward(GameSetting.IDWatchAds);
    }
}
