using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.LevelMaps;

/// <summary>The map tutorials of a new player: the world map's spotlight on Seafood, then the level map's on level 1 and Play.</summary>
public sealed class TutorialMapTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private const string World = "Scene1/TutorialMap1/Step0";
    private const string Daily = "Scene1/DailyLayer/DailyBonus";
    private const string LevelSteps = "Scene2/TutorialMap/Step";

    private Spotlight Light(string step) => _host.Get(step).GetComponent<Spotlight>()!;
    private Vector2 CentreOf(string path)
    {
        var o = _host.Get(path);
        return Vector2.Transform(o.Transform.Rect.Center, o.Transform.WorldMatrix);
    }

    [Fact]
    public void A_new_players_world_map_lights_Seafood_and_the_daily_bonus_comes_once_the_tutorial_is_done()
    {
        GameSetting.isStartGame = true;                                 // just come from the start screen
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.StepSeconds(1f);
        Assert.True(_host.Get(World).ActiveInHierarchy);
        Assert.False(_host.Get(Daily).ActiveSelf);                       // the tutorial first
        var light = Light(World);
        Assert.Equal(CentreOf("Scene1/Restaurants/Seafood"), light.Center);
        Assert.InRange(light.Radius, 100f, 400f);                        // closed in on the building
        Assert.True(_host.Tap("Scene1/TopBar/Setting"), "the map's other buttons still answer");
        _host.StepSeconds(1f);
        Assert.False(_host.Get(World).ActiveSelf);                       // the spotlight steps aside for the popup
        _host.Back();
        _host.StepSeconds(1f);
        Assert.True(_host.Get(World).ActiveSelf);
        Assert.True(_host.Tap("Scene1/Restaurants/Seafood"), "the lit restaurant takes the tap");
        Assert.Equal("Ok", _host.Store.GetString(Keys.TutorialGame, ""));
        Assert.False(_host.Get("Scene1/TutorialMap1").ActiveSelf);

        _host.LoadScene(GameConstan.IDSceneWordMap);                     // back on the world map later in the same run
        _host.StepSeconds(1f);
        Assert.False(_host.Get("Scene1/TutorialMap1").ActiveSelf);
        Assert.True(_host.Get(Daily).ActiveSelf);                        // the day's bonus, as on every first map of a run
    }

    private void OpenLevelMap()
    {
        GameSetting.IDRestaurant = MapManage.Seafood;
        GameSetting.isPlayGame = true;                                   // come from the world map
        _host.LoadScene(GameConstan.IDSceneMapLevel);
        _host.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 0.5f);
    }

    private int Step => TutorialMap.Instance?.CurrentStep ?? -1;

    [Fact]
    public void A_new_player_is_led_from_level_1_to_its_Play_button_and_the_tutorial_never_returns()
    {
        OpenLevelMap();
        Assert.Equal(TutorialMap.FirstLevel, Step);
        Assert.Equal(CentreOf("Scene2/Map/Grid/Level1"), Light(LevelSteps + "1").Center);
        Assert.False(_host.Tap("Scene2/TopBar/Back"), "only level 1 is lit");
        Assert.True(_host.Tap("Scene2/Map/Grid/Level1"));
        Assert.Equal(TutorialMap.Between, Step);
        _host.StepSeconds(TutorialMap.PlayDelay + 0.1f);
        Assert.Equal(TutorialMap.PlayFirst, Step);
        Assert.Equal(CentreOf(LevelMapHost.Screen + "/Play"), Light(LevelSteps + "2").Center);
        Assert.True(_host.Tap(LevelMapHost.Screen + "/Play"));
        Assert.Equal("Ok", _host.Store.GetString(Keys.TutorialMap1, ""));
        Assert.Null(TutorialMap.Instance);
        _host.StepSeconds(3f);
        Assert.Equal(GameConstan.IDSceneSeafood, SceneManager.ActiveSceneIndex);

        OpenLevelMap();
        Assert.Null(TutorialMap.Instance);
    }

    [Fact]
    public void A_player_with_a_level_won_before_the_tutorial_existed_is_not_shown_it()
    {
        PlayerPrefs.SetInt(Keys.Levels(MapManage.Seafood), 8);
        OpenLevelMap();
        Assert.Null(TutorialMap.Instance);
        Assert.Equal("Ok", _host.Store.GetString(Keys.TutorialMap1, ""));
    }

    [Fact]
    public void Closing_the_popup_at_the_Play_step_leads_back_to_level_1()
    {
        OpenLevelMap();
        Assert.True(_host.Tap("Scene2/Map/Grid/Level1"));
        _host.StepSeconds(TutorialMap.PlayDelay + 0.1f);
        Assert.Equal(TutorialMap.PlayFirst, Step);
        _host.Back();                                                   // Esc closes the popup
        _host.StepSeconds(0.5f);
        Assert.Equal(TutorialMap.FirstLevel, Step);
        Assert.True(_host.Tap("Scene2/Map/Grid/Level1"));
        _host.StepSeconds(TutorialMap.PlayDelay + 0.1f);
        Assert.Equal(TutorialMap.PlayFirst, Step);
    }
}
