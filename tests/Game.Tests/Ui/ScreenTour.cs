using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Ui;

/// <summary>Every screen and popup of the game opened the way a player opens it, for tests that look at each in turn.</summary>
public static class ScreenTour
{
    /// <summary>
    /// Opens a screen or popup the way the game does and names the object that holds it (null: the popup on top).
    /// </summary>
    public sealed record Screen(string Name, Func<GameHost, string?> Open);

    public static readonly Screen[] Screens =
    {
        new("start screen", h => { ReturningPlayer(); h.LoadScene(0); h.StepSeconds(1f); return "Scene0"; }),
        new("credits popup", h => { ReturningPlayer(); h.LoadScene(0); h.StepSeconds(1f); Tapped(h, "Scene0/Credits"); return "Scene0/CreditsLayer/CreditsPopup"; }),
        new("consent alert", h => { h.LoadScene(0); h.StepSeconds(1f); return null; }),
        new("world map", h => { WorldMap(h); return "Scene1"; }),
        new("shop", h => { WorldMap(h); Tapped(h, "Scene1/Shop"); return null; }),
        new("settings popup", h => { WorldMap(h); Tapped(h, "Scene1/TopBar/Setting"); return null; }),
        new("hearts popup", h => { PlayerPrefs.SetInt(Keys.PlayerHeart, 1); WorldMap(h); Tapped(h, "Scene1/TopBar/Hearts"); return "Scene1/BuyHeartLayer/BuyHeart"; }),
        new("level map", h => { LevelMap(h); return "Scene2"; }),
        new("level popup", h => { LevelMap(h); Tapped(h, "Scene2/Map/Grid/Level1"); return null; }),
        new("kitchen", h => { InKitchen(h); h.StepSeconds(6f); h.Runtime.TimeScale = 0f; return "Scene3"; }), // held still with its first customers in
        new("pause popup", h => { InKitchen(h); Tapped(h, "Scene3/UI/Topbar/Pause"); return null; }),
    };

    /// <summary>The screens of <see cref="Screens"/> and the two end-of-level popups.</summary>
    public static IEnumerable<string> Names => Screens.Select(s => s.Name).Append("win popup").Append("lose popup");

    public static TheoryData<string> ScreenNames()
    {
        var names = new TheoryData<string>();
        foreach (var n in Names) names.Add(n);
        return names;
    }

    /// <summary>Opens the named screen on the level's host and returns the object that holds it.</summary>
    public static GameObject Open(EndScreens k, string name)
    {
        var h = k.Host;
        string? rootPath;
        if (name == "win popup") { k.WinWith(GameSetting.Star3); rootPath = k.WinPath; }
        else if (name == "lose popup") { k.EndWith(0); h.StepSeconds(3f); rootPath = k.LosePath; }
        else rootPath = Array.Find(Screens, s => s.Name == name)!.Open(h);
        return rootPath == null ? Popup.Top!.GameObject : h.Get(rootPath);
    }

    public static void ReturningPlayer() => PlayerPrefs.SetInt(Keys.FirstInteraction, 1);

    public static void WorldMap(GameHost h)
    {
        Sizzleton.Game.Tests.Kitchen.LessonsSeen.Mark();
        h.LoadScene(GameConstan.IDSceneWordMap);
        h.StepSeconds(1f);
    }

    public static void LevelMap(GameHost h)
    {
        Sizzleton.Game.Tests.Kitchen.LessonsSeen.Mark();
        GameSetting.IDRestaurant = MapManage.Seafood;
        GameSetting.isPlayGame = true; // come from the world map
        h.LoadScene(GameConstan.IDSceneMapLevel);
        h.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 0.5f);
    }

    public static void InKitchen(GameHost h)
    {
        Assert.True(Sizzleton.Game.Tests.Kitchen.LessonsSeen.Prepare(1, 5));
        h.LoadScene(GameConstan.IDSceneSeafood);
        h.StepSeconds(1f);
    }

    public static void Tapped(GameHost h, string path)
    {
        Assert.True(h.Tap(path), $"{path} is tappable");
        h.StepSeconds(1f);
    }
}
