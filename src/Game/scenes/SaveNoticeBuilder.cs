using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Platform;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>
/// The save notice's look: a small dark card on the bottom edge, over every screen and popup, that no tap hits; a
/// sponsor break covers the whole screen for its few seconds, the notice too.
/// It stands where nothing else is: in a kitchen in the gap the counter keeps between its left and its right
/// stations, on every other screen in the bottom-right corner, clear of the lesson cards and buttons in the
/// middle of the bottom edge and on its left.
/// </summary>
public static class SaveNoticeBuilder
{
    // Low enough that only the border of a big popup's frame (the booster shop's) reaches under its top edge.
    public static readonly Vector2 KitchenPosition = new(0, -506);
    public static readonly Vector2 CornerPosition = new(772, -506);
    public static readonly Vector2 Size = new(350, 64);
    public static readonly Vector2 TextInset = new(24, 6);
    public const float FontSize = 24f;
    public const float Radius = 20f;
    public static readonly Color Strip = new(0.24f, 0.06f, 0.04f, 0.9f);

    public static Vector2 PositionIn(int scene) =>
        scene is GameConstan.IDSceneSeafood or GameConstan.IDSceneBBQ or GameConstan.IDSceneBurger ? KitchenPosition : CornerPosition;

    public static void Build(SaveNotice notice)
    {
        var root = notice.GameObject;
        root.Transform.Stretch();
        var group = root.AddComponent<SortingGroup>();
        group.SortingLayerName = GameBoot.SortingLayerNames[^1];
        group.OrderInLayer = Ui.OverlayOrder - 1;
        var strip = Ui.Panel(root, "Notice", CornerPosition, Size, Strip, Radius);
        strip.RaycastTarget = false;
        var text = Ui.Label(strip.GameObject, "Text", "", FontSize, Vector2.Zero, Size - TextInset, Palette.Cream, style: FontStyle.Bold);
        notice.ObjNotice = strip.GameObject;
        notice.txtNotice = text;
        strip.GameObject.SetActive(false);
    }
}
