using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Ads;

/// <summary>A map or a kitchen on a headless host whose video network the test drives.</summary>
public sealed class AdScene : IDisposable
{
    private readonly IDisposable _network;

    public AdScene(int scene, bool canLoad = true, DateTime? now = null, Action? store = null)
    {
        Network = new FakeAdNetwork { CanLoad = canLoad };
        _network = Network.Install();
        Host = new GameHost(new GameHostOptions { Now = now ?? new DateTime(2026, 3, 14, 10, 0, 0) });
        GameSetting.CountWatchAds = 0;
        GameSetting.isStartGame = false;
        Kitchen.LessonsSeen.Mark();
        store?.Invoke();
        if (scene >= 3) Assert.True(LevelLoader.Prepare(scene - 2, 5));
        Host.LoadScene(scene);
        Host.Step(2);
        Scene = "Scene" + scene;
    }

    public FakeAdNetwork Network { get; }
    public GameHost Host { get; }
    public string Scene { get; }
    public AdsController Ads => AdsController.Instance;
    public bool Waiting => Host.Find(Scene + "/LoadAds") != null;

    /// <summary>Asks for a video of a placement, as a screen does.</summary>
    public void Request(int placement)
    {
        GameSetting.IDWatchAds = placement;
        Ads.ShowRewardedVideo();
        Host.Step();
    }

    /// <summary>Asks for a video and ends it, watched to the end or closed early.</summary>
    public void Watch(int placement, bool toTheEnd = true)
    {
        Request(placement);
        Assert.True(Network.Showing, "the video is showing");
        Network.End(toTheEnd);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        _network.Dispose();
    }
}
