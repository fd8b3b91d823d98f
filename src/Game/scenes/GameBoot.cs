using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Level;
using Sizzleton.Game.Platform;
using Sizzleton.Game.UI;
using Sizzleton.Game.UIEffects;

namespace Sizzleton.Game.Scenes;

/// <summary>What every host (window, tests, simulations) sets up before the first scene, starting from a clean play state.</summary>
public static class GameBoot
{
    /// <summary>Back to front: the kitchen floor, seated customers, the chef behind the counter, the counter, the chef in front of it, the interface, the tap bursts.</summary>
    public static readonly string[] SortingLayerNames =
        { "Background", "PlayerCrouch", "CharInBar", "Counter", "CharOutBar", "UI", VVClickEffect.kClickEffectLayerName };

    public static void Configure(Runtime runtime)
    {
        PlayState.Reset();
        StoreRanges.Clamp(PlayerPrefs.Store);
        LevelAttempt.ChargeLeftLevel();
        SortingLayers.Define(SortingLayerNames);
        TemplateFactories.Register(runtime.Templates);
        // The audio object (music, sounds and the background pause), the tap bursts and the notice of a save
        // that failed live for the whole run.
        runtime.Scenes.SceneActivated += scene =>
        {
            AudioManage.Ensure();
            VVClickEffect.Ensure();
            SaveNotice.Ensure(scene);
        };
        // So is the video controller, which keeps a video ready before anyone asks for one.
        runtime.Scenes.SceneActivated += _ => AdsController.Ensure();
        foreach (var builder in SceneCatalog.All()) runtime.Scenes.Register(builder);
        // The game is in front: reminders left from the last time it went away are no longer wanted.
        ReturnReminders.CancelAll();
        AnalyticsLog.Initialize(Application.PersistentDataPath);
    }
}
