using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.LevelMaps;

/// <summary>The level map on a headless host, from a store prepared before it loads.</summary>
public sealed class LevelMapHost : IDisposable
{
    public const string Grid = "Scene2/Map/Grid/";
    public const string Screen = "Scene2/LevelLayer/LevelScreen";
    public const string Boosts = Screen + "/Boosts/Boost";

    public GameHost Host { get; } = new();

    private readonly bool _mapLessonsSeen;

    /// <param name="mapLessonsSeen">The level popups' lessons are behind the player (they also unlock the
    /// boosters and the early upgrade button); false for a player who has not had them.</param>
    public LevelMapHost(int restaurant = 0, bool fromWorldMap = true, bool mapLessonsSeen = true)
    {
        _mapLessonsSeen = mapLessonsSeen;
        GameSetting.IDRestaurant = restaurant;
        GameSetting.isPlayGame = fromWorldMap;
        GameSetting.Num_Levels = 0;
        GameSetting.isBoostNofire = GameSetting.isBoostCook = GameSetting.isBoostx2 = false;
    }

    public void Load()
    {
        Kitchen.LessonsSeen.Mark();
        if (_mapLessonsSeen) Kitchen.LessonsSeen.MarkMapLessons();
        Host.LoadScene(GameConstan.IDSceneMapLevel);
        Host.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 0.1f);
    }

    public GameObject Level(int n) => Host.Get(Grid + "Level" + n);
    public GameObject Popup => Host.Get(Screen);
    public bool PopupOpen => Popup.ActiveSelf && Popup.GetComponent<Popup>()!.IsOpen;
    public LevelScreen LevelScreen => Popup.GetComponent<LevelScreen>()!;
    public string Label(string path) => Host.Get(path).GetComponent<Text>()!.Value;

    /// <summary>Taps a level and lets its popup settle.</summary>
    public bool TapLevel(int n)
    {
        bool hit = Host.Tap(Grid + "Level" + n);
        Host.StepSeconds(1f);
        return hit;
    }

    public bool TapBoost(int i) => Host.Tap(Boosts + i + "/Item");

    public void Dispose() => Host.Dispose();
}
