using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Economy;

/// <summary>The video loading popup as <see cref="GameSetting"/> names it, kept in the videos' part of the play record.</summary>
public static class VideoLoadingPopup
{
    extension(GameSetting)
    {
        /// <summary>The video loading popup while one is up.</summary>
        public static LoadAds? popupLoadAds { get => EconomyRecord.Current.popupLoadAds; set => EconomyRecord.Current.popupLoadAds = value; }

        /// <summary>Puts up the video loading popup over the open scene unless one is up already; a positive time removes it after that many real seconds.</summary>
        public static void InitLoadAds(float time)
        {
            if (GameSetting.popupLoadAds != null && !GameSetting.popupLoadAds.IsDestroyed) return;
            var go = Resources.Instantiate(LoadAds.TemplatePath, GameSetting.SceneCanvas());
            if (go == null) return;
            go.SetActive(true);
            go.SetAsLastSibling();
            go.Transform.LocalPosition = System.Numerics.Vector2.Zero;
            go.Transform.LocalScale = System.Numerics.Vector2.One;
            GameSetting.popupLoadAds = go.GetComponent<LoadAds>();
            GameSetting.popupLoadAds?.Show(time);
        }
    }
}
