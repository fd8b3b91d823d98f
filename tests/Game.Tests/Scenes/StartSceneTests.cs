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
    public void Credits_opens_with_the_standard_animation_even_while_paused_and_close_hides_it()
    {
        _host.LoadScene(0);
        Assert.False(Popup.ActiveSelf);
        _host.Runtime.TimeScale = 0f; // popups play on real time
        Assert.True(_host.Tap("Scene0/Credits"));
        Assert.True(Popup.ActiveSelf);
        Assert.True(Backdrop.ActiveSelf);
        float peak = 0f;
        for (int i = 0; i < 60; i++) { _host.Step(); peak = MathF.Max(peak, Popup.Transform.LocalScale.X); }
        Assert.InRange(peak, 1.08f, 1.15f);                                // out-back overshoots on its way to 1.02
        Assert.Equal(1f, Popup.Transform.LocalScale.X, 3);
        Assert.Equal(GameConstan.fadeAmount, Backdrop.GetComponent<Image>()!.Color.A, 2);

        Assert.True(_host.Tap("Scene0/CreditsLayer/CreditsPopup/Close"));
        Assert.False(Backdrop.ActiveSelf);                                 // the backdrop goes at once
        _host.StepSeconds(GameConstan.timeClose + 0.05f);
        Assert.False(Popup.ActiveSelf);
        Assert.Equal(GameConstan.endScale.X, Popup.Transform.LocalScale.X, 3);
    }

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

    [Fact]
    public void Popup_timing_follows_the_constants()
    {
        _host.LoadScene(0);
        _host.Runtime.TimeScale = 0f;
        _host.Tap("Scene0/Credits");                  // the tap itself takes two frames
        _host.StepSeconds(GameConstan.timeStart - 2 * _host.FrameTime - 0.02f);
        Assert.True(Popup.Transform.LocalScale.X > GameConstan.startScale.X);   // still on the overshoot
        _host.StepSeconds(0.04f);
        Assert.Equal(GameConstan.startScale.X, Popup.Transform.LocalScale.X, 1);
        Assert.InRange(Backdrop.GetComponent<Image>()!.Color.A, GameConstan.BackdropStartAlpha - 0.01f, GameConstan.fadeAmount);
        _host.StepSeconds(GameConstan.timeStart2 + 0.02f);
        Assert.Equal(GameConstan.realScale.X, Popup.Transform.LocalScale.X, 3);
    }
}
