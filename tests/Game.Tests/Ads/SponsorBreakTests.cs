/*
 * Plays the map's sponsor break through the provider the game itself installs, with no fake
 * network. The constructor starts a host, loads the map and records the video's events in order,
 * and each test then taps the watch button and moves time on by stepping the host. The tests
 * compare the event order, the gems, the watch count and the master volume after a full watch, an
 * early close, a failed build and a scene change.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Ads;

/// <summary>The map's watch button through the real desktop provider: the sponsor break, its events, its payment and its silence.</summary>
public sealed class SponsorBreakTests : IDisposable
{
    private const string Break = "Scene1/SponsorBreak";
    private readonly GameHost _host = new();
    private readonly List<string> _events = new();

    public SponsorBreakTests()
    {
        // Set after the host is made, because a new host brings its own play state and would
        // discard earlier values.
        GameSetting.CountWatchAds = 0;
        GameSetting.isStartGame = false;
        PlayerPrefs.SetInt(Keys.PlayerGems, 10);
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.Step(2);
        // The handlers are attached once the scene is up and a first break is already loaded. That
        // load is therefore not in the list, and a \"loaded\" seen later belongs to the next
        // break.
        var video = AdsController.Instance.rewardBasedVideo!;
        video.OnAdLoaded += () => _events.Add("loaded");
        video.OnAdOpening += () => _events.Add("opening");
        video.OnAdRewarded += () => _events.Add("rewarded");
        video.OnAdClosed += () => _events.Add("closed");
    }

    public void Dispose() => _host.Dispose();

    private SponsorBreakClip Clip => _host.Get(Break).GetComponent<SponsorBreakClip>()!;
    private float Master => _host.Runtime.Audio.ListenerVolume;

    [Fact]
    public void A_break_watched_to_the_end_pays_one_to_three_gems_once_and_counts_the_watch()
    {
        Assert.True(AdsController.Instance.rewardBasedVideo!.IsLoaded(), "a break is ready before anyone asks");
        Assert.True(_host.Tap("Scene1/Watch"));
        Assert.Equal(AdPlacement.WatchGems, GameSetting.IDWatchAds);
        Assert.Null(GameSetting.popupLoadAds);

        _host.StepSeconds(2.5f);
        Assert.Equal(3, Clip.SecondsLeft);
        Assert.Equal("3", _host.Get(Break + "/Countdown/Seconds").GetComponent<Text>()!.Value);
        Assert.Equal(0f, Master);
        Assert.Equal(10, GameConstan.GetGems());
        Assert.False(_host.Tap("Scene1/Watch"), "the break covers the map");

        // Runs the whole length again on top of the 2.5 seconds already played, so the break is
        // over with time to spare.
        _host.StepSeconds(SponsorBreakClip.Seconds + SponsorBreakClip.EndHoldSeconds);
        Assert.Null(_host.Find(Break));
        Assert.Equal(1f, Master);
        int paid = GameConstan.GetGems() - 10;
        Assert.InRange(paid, 1, 3);
        Assert.Equal(1, GameSetting.CountWatchAds);
        Assert.Equal(1, PlayerPrefs.GetInt(Keys.CountWatchAds));
        // The reward comes before the close, and the next break is loaded only after the close.
        Assert.Equal(new[] { "opening", "rewarded", "closed", "loaded" }, _events);
        Assert.Equal(GameConstan.GetGems().ToString(), _host.Get("Scene1/TopBar/Gems/Value").GetComponent<Text>()!.Value);

        _host.StepSeconds(3f);
        Assert.Equal(10 + paid, GameConstan.GetGems());   // paid once
    }

    [Fact]
    public void Closing_the_break_early_pays_nothing_and_gives_the_sound_back()
    {
        _host.Tap("Scene1/Watch");
        _host.StepSeconds(4f);
        // An early close raises no \"rewarded\", which is why neither gems nor the count move.
        Assert.True(_host.Tap(Break + "/Close"));
        _host.Step();

        Assert.Null(_host.Find(Break));
        Assert.Equal(1f, Master);
        Assert.Equal(10, GameConstan.GetGems());
        Assert.Equal(0, GameSetting.CountWatchAds);
        Assert.Equal(new[] { "opening", "closed", "loaded" }, _events);

        // The next request finds a new break loaded and shows it.
        Assert.True(_host.Tap("Scene1/Watch"));
        Assert.NotNull(_host.Find(Break));
    }

    [Fact]
    public void A_break_that_cannot_be_built_closes_at_once_and_pays_nothing()
    {
        // Replaces the break's template with an object that has no SponsorBreakClip, so there is
        // nothing to run a countdown.
        _host.Runtime.Templates.Register(SponsorBreakClip.TemplatePath, parent => new GameObject("NotABreak", parent));
        Assert.True(_host.Tap("Scene1/Watch"));
        _host.StepSeconds(SponsorBreakClip.Seconds + SponsorBreakClip.EndHoldSeconds);

        Assert.Null(_host.Find(Break));
        Assert.Null(_host.Find("Scene1/NotABreak"));
        Assert.Equal(10, GameConstan.GetGems());
        Assert.Equal(0, GameSetting.CountWatchAds);
        // Only the first two events are compared, so a load that follows does not matter here.
        Assert.Equal(new[] { "opening", "closed" }, _events.Take(2));
    }

    [Fact]
    public void A_scene_change_under_a_break_closes_it_without_reward()
    {
        _host.Tap("Scene1/Watch");
        _host.StepSeconds(2f);
        // The break is still running at two seconds. Leaving the map has to raise the close and
        // restore the volume, or the next scene would stay silent.
        _host.LoadScene(GameConstan.IDSceneMapLevel);
        _host.Step();
        Assert.Equal(new[] { "opening", "closed", "loaded" }, _events);
        Assert.Equal(10, GameConstan.GetGems());
        Assert.Equal(1f, Master);
    }
}
