/*
 * Checks that a missing or failing internet check keeps the game from showing a video. The tests
 * swap the static Internet.Check, then either tap the map's button or ask
 * AdsController.HasInternet directly. The check and the environment variable belong to the whole
 * process, so the class joins the ProcessEnvironment collection and Dispose puts both back.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Ads;

/// <summary>Without internet a video button shows the notice and nothing else happens.</summary>
[Collection(ProcessEnvironment.Name)]
public sealed class NoInternetTests : IDisposable
{
    private readonly IInternetCheck _before = Internet.Check;

    public void Dispose()
    {
        Internet.Check = _before;
        Environment.SetEnvironmentVariable(LocalInternetCheck.EnvironmentVariable, null);
    }

    private sealed class BrokenCheck : IInternetCheck
    {
        /// <summary>
        /// Both questions throw, so whichever one HasInternet asks first has to be caught there.
        /// </summary>
        public bool IsConnectionVerified() => throw new IOException("no adapter");
        public bool IsNetworkReachable() => throw new IOException("no adapter");
    }

    [Fact]
    public void Offline_the_watch_button_shows_the_notice_and_asks_for_no_video()
    {
        Internet.Check = new LocalInternetCheck { Offline = true };
        using var s = new AdScene(1, store: () => PlayerPrefs.SetInt(Keys.PlayerGems, 4));
        GameSetting.IDWatchAds = 0;
        Assert.True(s.Host.Tap("Scene1/Watch"));
        s.Host.StepSeconds(1f);
        Assert.True(s.Host.Get("Scene1/NoInternet/NoConnection").GetComponent<Popup>()!.IsOpen);
        Assert.Equal(0, s.Network.Shown);
        Assert.False(s.Waiting);
        Assert.Equal(0, GameSetting.IDWatchAds);
        Assert.Equal(4, GameConstan.GetGems());
    }

    [Theory]
    [InlineData("true", false)]
    [InlineData("1", false)]
    [InlineData("no", true)]
    public void The_build_setting_can_take_the_game_offline(string value, bool online)
    {
        // Set before the check is built, so the value is in place whenever the check reads it.
        Environment.SetEnvironmentVariable(LocalInternetCheck.EnvironmentVariable, value);
        Internet.Check = new LocalInternetCheck();
        Assert.Equal(online, AdsController.HasInternet());
    }

    [Fact]
    public void A_check_that_fails_counts_as_no_internet()
    {
        Internet.Check = new BrokenCheck();
        Assert.False(AdsController.HasInternet());
        // A working check answers yes straight away, which shows that the earlier failure is not
        // remembered.
        Internet.Check = new LocalInternetCheck();
        Assert.True(AdsController.HasInternet());
    }
}
