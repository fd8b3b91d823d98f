using Sizzleton.Engine;
using Sizzleton.Game.Economy;

namespace Sizzleton.Game.Core;

public static partial class GameSetting
{
    /// <summary>The video loading popup while one is up.</summary>
    public static LoadAds? popupLoadAds { get => PlayRecord.Current.popupLoadAds; set => PlayRecord.Current.popupLoadAds = value; }

    /// <summary>Puts up the video loading popup over the open scene unless one is up already; a positive time removes it after that many real seconds.</summary>
    public static void InitLoadAds(float time)
    {
        if (popupLoadAds != null && !popupLoadAds.IsDestroyed) return;
        var go = Resources.Instantiate(LoadAds.TemplatePath, SceneCanvas());
        if (go == null) return;
        go.SetActive(true);
        go.SetAsLastSibling();
        go.Transform.LocalPosition = System.Numerics.Vector2.Zero;
        go.Transform.LocalScale = System.Numerics.Vector2.One;
        popupLoadAds = go.GetComponent<LoadAds>();
        popupLoadAds?.Show(time);
    }

    /// <summary>The root of the open scene, under which every screen of it is drawn.</summary>
    public static GameObject? SceneCanvas()
    {
        var runtime = Runtime.Current;
        return runtime?.Find("Scene" + runtime.Scenes.ActiveSceneIndex);
    }
}
