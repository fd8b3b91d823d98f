namespace Sizzleton.Game.Tests.Ads;

/// <summary>A network under the test's control: it loads only when told it may, and plays a video to its end or closes it.</summary>
public sealed class FakeAdNetwork : IAdNetwork, IRewardedVideo
{
    public bool CanLoad { get; set; }
    public bool Loaded { get; private set; }
    public bool Showing { get; private set; }
    public int LoadRequests { get; private set; }
    public int Shown { get; private set; }

    public event Action? OnAdOpening;
    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdClosed;
    public event Action? OnAdRewarded;

    public void Initialize(string appId) { }
    public IRewardedVideo GetRewardedVideo() => this;

    public void LoadAd(string adUnitId)
    {
        LoadRequests++;
        if (CanLoad) { Loaded = true; OnAdLoaded?.Invoke(); }
        else OnAdFailedToLoad?.Invoke("no fill");
    }

    public bool IsLoaded() => Loaded;

    public void Show()
    {
        if (!Loaded) return;
        Loaded = false;
        Showing = true;
        Shown++;
        OnAdOpening?.Invoke();
    }

    /// <summary>Ends the showing video, watched to the end or closed before.</summary>
    public void End(bool watched)
    {
        Showing = false;
        if (watched) OnAdRewarded?.Invoke();
        OnAdClosed?.Invoke();
    }

    /// <summary>Uses this network for the hosts made inside the scope.</summary>
    public IDisposable Install()
    {
        var before = AdsController.Network;
        AdsController.Network = _ => this;
        return new Restore(() => AdsController.Network = before);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
