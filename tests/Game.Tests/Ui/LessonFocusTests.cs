/*
 * Checks that keyboard focus follows a running lesson, on the world map where the ring may leave
 * the lit target and on the level map where it may not. A test sets the static GameSetting fields
 * before loading its scene, steps until the lesson is showing, then sends keys and compares the
 * focused path.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.LevelMaps;

namespace Sizzleton.Game.Tests.Ui;

/// <summary>A lesson's lit target is where the focus ring starts, and where it stays while nothing else may be tapped.</summary>
public sealed class LessonFocusTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each theory case, so each gets a fresh host, and Dispose ends
    /// it.
    /// </summary>
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private string? Focused => _host.Runtime.Focus.Focused?.GameObject.Path;

    private void OpenLevelMap()
    {
        GameSetting.IDRestaurant = MapManage.Seafood;
        GameSetting.isPlayGame = true;
        _host.LoadScene(GameConstan.IDSceneMapLevel);
        // The lesson step is read right after this, so the wait covers the walk's delay and length
        // plus half a second.
        _host.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 0.5f);
    }

    [Theory]
    [InlineData(NavKey.Next)]
    [InlineData(NavKey.Down)]
    [InlineData(NavKey.Left)]
    public void The_world_maps_first_key_puts_the_ring_on_the_lit_Seafood_restaurant(NavKey key)
    {
        GameSetting.isStartGame = true;
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.StepSeconds(1f);
        Assert.True(_host.Get("Scene1/TutorialMap1/Step0").ActiveInHierarchy);
        _host.Key(key);
        Assert.Equal("Scene1/Restaurants/Seafood", Focused);
        _host.Key(NavKey.Next);
        Assert.NotEqual("Scene1/Restaurants/Seafood", Focused); // the map's other buttons still answer, so the ring may leave
    }

    [Theory]
    [InlineData(NavKey.Next)]
    [InlineData(NavKey.Right)]
    [InlineData(NavKey.Up)]
    public void On_the_level_map_the_ring_starts_and_stays_on_the_lit_level_1_and_then_on_Play(NavKey key)
    {
        OpenLevelMap();
        Assert.Equal(TutorialMap.FirstLevel, TutorialMap.Instance!.CurrentStep);
        _host.Key(key);
        Assert.Equal("Scene2/Map/Grid/Level1", Focused);
        // Four different keys in a row, none of which may move the ring while the lesson allows
        // only Level1.
        foreach (var k in new[] { NavKey.Next, NavKey.Previous, NavKey.Left, NavKey.Down }) _host.Key(k);
        Assert.Equal("Scene2/Map/Grid/Level1", Focused);
        _host.Key(NavKey.Press);
        // Play is lit only after PlayDelay, so the step is read half a second beyond it.
        _host.StepSeconds(TutorialMap.PlayDelay + 0.5f);
        Assert.Equal(TutorialMap.PlayFirst, TutorialMap.Instance!.CurrentStep);
        string play = LevelMapHost.Screen + "/Play";
        _host.Key(key);
        Assert.Equal(play, Focused);
        foreach (var k in new[] { NavKey.Next, NavKey.Previous, NavKey.Left, NavKey.Down }) _host.Key(k);
        Assert.Equal(play, Focused);
        _host.Key(NavKey.Press);
        // Read without another step, so the press itself has to store that the lesson is done.
        Assert.Equal("Ok", _host.Store.GetString(Keys.TutorialMap1, ""));
    }
}
