namespace Sizzleton.Game.Platform;

/// <summary>
/// The rewarded-video network as the game uses it: initialised once with the application's identifier,
/// it hands out the one rewarded-video object of the application.
/// </summary>
public interface IAdNetwork
{
    void Initialize(string appId);

    IRewardedVideo GetRewardedVideo();
}

/// <summary>
/// A network's rewarded video. For a video watched to the end, Rewarded comes before Closed; Closed comes
/// for every video shown; after a close a new load must be requested.
/// </summary>
public interface IRewardedVideo
{
    event Action? OnAdOpening;
    event Action? OnAdLoaded;
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdClosed;
    event Action? OnAdRewarded;

    /// <summary>Loads a video for an ad unit with a default request (no options).</summary>
    void LoadAd(string adUnitId);

    bool IsLoaded();

    /// <summary>Shows the loaded video; does nothing when none is loaded.</summary>
    void Show();
}
