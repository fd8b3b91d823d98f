using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// The save notice's look: a thin dark strip on the bottom edge, under the kitchens' stations and the popups,
/// above every screen, that no tap hits.
/// </summary>
public static class SaveNoticeBuilder
{
    public static readonly Vector2 Position = new(0, -517);
    public static readonly Vector2 Size = new(1000, 44);
    public const float FontSize = 27f;
    public const float Radius = 22f;
    public static readonly Color Strip = new(0.24f, 0.06f, 0.04f, 0.9f);

    public static void Build(SaveNotice notice)
    {
        var root = notice.GameObject;
        root.Transform.Stretch();
        var group = root.AddComponent<SortingGroup>();
        group.SortingLayerName = GameBoot.SortingLayerNames[^1];
        group.OrderInLayer = Ui.OverlayOrder + 1; // over a sponsor break too
        var strip = Ui.Panel(root, "Notice", Position, Size, Strip, Radius);
        strip.RaycastTarget = false;
        var text = Ui.Label(strip.GameObject, "Text", "", FontSize, Vector2.Zero, Size - new Vector2(48, 8), Palette.Cream, style: FontStyle.Bold);
        notice.ObjNotice = strip.GameObject;
        notice.txtNotice = text;
        strip.GameObject.SetActive(false);
    }
}
