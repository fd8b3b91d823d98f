using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

public static partial class GameSetting
{
    /// <summary>The root of the open scene, under which every screen of it is drawn.</summary>
    public static GameObject? SceneCanvas()
    {
        var runtime = Runtime.Current;
        return runtime?.Find("Scene" + runtime.Scenes.ActiveSceneIndex);
    }
}
