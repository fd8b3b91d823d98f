using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>Puts the screen router into a map scene, with the watch button under the top bar and the shop button.</summary>
public static class MapRouterBuilder
{
    /// <param name="shopAt">where the map's shop button stands</param>
    public static UIMapHandle Build(GameObject root, Vector2 shopAt)
    {
        var router = root.AddComponent<UIMapHandle>();
        router.canvas = root;
        var watch = Ui.Picture(root, "Watch", UIMapHandle.WatchPicture, AdsLayout.WatchPosition, AdsLayout.WatchSize, Palette.Mint);
        watch.RaycastTarget = true;
        router.imgWatch = watch;
        router.btnWatch = watch.GameObject.AddComponent<Button>();
        Ui.Picture(watch.GameObject, "Gem", "Icon/Gems", AdsLayout.WatchGemPosition, AdsLayout.WatchGemSize);   // what the video pays
        var time = Ui.Label(watch.GameObject, "Time", "", 40f, AdsLayout.WatchTimePosition, AdsLayout.WatchTimeSize, Color.White, style: FontStyle.Bold);
        time.OutlineColor = Palette.DarkBrown;
        time.OutlineWidth = 4f;
        router.txtTimeWatch = time;
        BoosterShopPopup.Button(root, router, shopAt);
        return router;
    }
}
