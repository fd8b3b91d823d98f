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

    /// <summary>
    /// The start screen lies over the town's picture, whose fountain would peek out between Play and Credits:
    /// Credits stands over it, where the sprite script draws it, and Play, even at the top of its pulse, stays
    /// clear of Credits.
    /// </summary>
    [Fact]
    public void Credits_covers_the_fountain_of_the_town_behind_the_menu()
    {
        var script = File.ReadAllText(RepoFiles.PathOf("tools", "art", "lib", "scenes.mjs"));
        var m = System.Text.RegularExpressions.Regex.Match(script, @"em\('fountain', (\d+), (\d+), (\d+)\)");
        Assert.True(m.Success, "the town's fountain is drawn by the sprite script");
        float x = float.Parse(m.Groups[1].Value), y = float.Parse(m.Groups[2].Value), size = float.Parse(m.Groups[3].Value);
        var half = RectTransform.CanvasSize / 2;
        var fountain = new RectF(x - half.X - size / 2, half.Y - y - size / 2, size, size);

        _host.LoadScene(0);
        _host.StepSeconds(2f);
        var credits = DrawnBounds.Of(_host.Get("Scene0/Credits"));
        Assert.True(credits.X <= fountain.X && credits.XMax >= fountain.XMax && credits.Y <= fountain.Y && credits.YMax >= fountain.YMax,
            $"Credits {credits} leaves part of the fountain {fountain} in sight");
        var play = _host.Get("Scene0/Play").Transform;
        float playBottom = play.AnchoredPosition.Y - play.SizeDelta.Y / 2 * UIButtonHandle.PulseScale;
        Assert.True(playBottom - credits.YMax >= 16f, $"Play reaches {playBottom}, Credits {credits.YMax}");
    }
}
