using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>What every host (window, tests, simulations) sets up before the first scene, starting from a clean play state.</summary>
public static class GameBoot
{
    /// <summary>Back to front: the kitchen floor, seated customers, the chef behind the counter, the counter, the chef in front of it, the interface.</summary>
    public static readonly string[] SortingLayerNames = { "Background", "PlayerCrouch", "CharInBar", "Counter", "CharOutBar", "UI" };

    public static void Configure(Runtime runtime)
    {
        PlayState.Reset();
        StoreRanges.Clamp(PlayerPrefs.Store);
        SortingLayers.Define(SortingLayerNames);
        GameTemplates.Register(runtime.Templates);
        // The audio object lives for the whole run: music, sounds and the background pause.
        runtime.Scenes.SceneActivated += _ => AudioManage.Ensure();
        foreach (var builder in SceneCatalog.All()) runtime.Scenes.Register(builder);
    }
}
