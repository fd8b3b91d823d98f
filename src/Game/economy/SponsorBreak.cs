using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.Economy;

/// <summary>The desktop's video network: no network at all, but a local sponsor break of our own art and sound.</summary>
public sealed class SponsorBreakNetwork : IAdNetwork
{
    private readonly GameObject _owner;

    public SponsorBreakNetwork(GameObject owner) { _owner = owner; }

    public void Initialize(string appId) => Log.Info("Ads: rewarded videos are local sponsor breaks");

    public IRewardedVideo GetRewardedVideo() => _owner.GetComponent<SponsorBreak>() ?? _owner.AddComponent<SponsorBreak>();
}

/// <summary>
/// A rewarded "video" that is a few seconds of the game's own clip, full screen, with a countdown and a
/// close button. It raises a network's five events in a network's order: loaded (or failed to load) a
/// frame after the load request; opening when shown; rewarded when the countdown ends; closed last, for
/// every break shown, watched or not.
/// </summary>
public sealed class SponsorBreak : Component, IRewardedVideo
{
    private enum BreakState { Idle, Loading, Loaded, Showing }

    private BreakState _state;
    private SponsorBreakClip? _clip;

    public event Action? OnAdOpening;
    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdClosed;
    public event Action? OnAdRewarded;

    public bool IsShowing => _state == BreakState.Showing;

    public void LoadAd(string adUnitId)
    {
        if (_state == BreakState.Idle) _state = BreakState.Loading;
    }

    public bool IsLoaded() => _state == BreakState.Loaded;

    protected override void Update()
    {
        if (_state != BreakState.Loading) return;
        // Loading is making sure every picture of the clip is there; a missing one fails like a network would.
        var missing = SponsorBreakClip.Pictures.FirstOrDefault(p => Resources.LoadSprite(p) == null);
        if (missing != null)
        {
            _state = BreakState.Idle;
            OnAdFailedToLoad?.Invoke("the picture " + missing + " is missing");
            return;
        }
        _state = BreakState.Loaded;
        OnAdLoaded?.Invoke();
    }

    public void Show()
    {
        if (_state != BreakState.Loaded) return;
        var canvas = GameSetting.SceneCanvas();
        if (canvas == null) return;
        _state = BreakState.Showing;
        OnAdOpening?.Invoke();
        var made = Resources.Instantiate(SponsorBreakClip.TemplatePath, canvas);
        _clip = made?.GetComponent<SponsorBreakClip>();
        if (_clip == null)
        {
            // A break that cannot be built ends at once, unwatched, as a video that fails to play would.
            if (made != null) GameObject.Destroy(made);
            Log.Warn($"Ads: the template {SponsorBreakClip.TemplatePath} gave no sponsor break; closed unwatched");
            Closed();
            return;
        }
        _clip.Rewarded = () => OnAdRewarded?.Invoke();
        _clip.Closed = Closed;
    }

    private void Closed()
    {
        _clip = null;
        _state = BreakState.Idle;
        OnAdClosed?.Invoke();
    }
}
