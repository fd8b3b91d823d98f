using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Scenes;

public class StartSceneTests : IDisposable
{
    private readonly GameHost _host = new();
    public void Dispose() => _host.Dispose();

    // A returning player: the consent alert does not cover the menu.
    public StartSceneTests() => PlayerPrefs.SetInt(Keys.FirstInteraction, 1);

    private GameObject Popup => _host.Get("Scene0/CreditsLayer/CreditsPopup");
    private GameObject Backdrop => _host.Get("Scene0/CreditsLayer/Backdrop");

    [Fact]
    public void The_backdrop_catches_taps_meant_for_the_screen_under_it_and_back_closes_the_popup()
    {
        _host.LoadScene(0);
        _host.Tap("Scene0/Credits");
        _host.StepSeconds(1f);
        Assert.False(_host.Tap("Scene0/Credits"));   // the button lies under the backdrop now
        _host.Back();
        _host.StepSeconds(0.3f);
        Assert.False(Popup.ActiveSelf);
        Assert.True(_host.Tap("Scene0/Credits"));    // and is reachable again
    }
}
