using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>
/// What an object draws this frame, told apart from the rest by drawing the frame once without its pictures:
/// each of its draw commands with its place in the draw order and its bounds on the canvas. Figures paint
/// themselves (their commands name no source), so this is the one way to read what they really cover.
/// </summary>
public static class DrawnCommands
{
    public readonly record struct Drawn(int Index, RectF Bounds);

    public static List<Drawn> Of(GameHost host, GameObject root)
    {
        var graphics = new List<Graphic>();
        root.GetComponentsInChildren(graphics);
        var shown = graphics.Where(g => g.Enabled).ToList();
        foreach (var g in shown) g.Enabled = false;
        host.Runtime.BuildDrawList();
        var others = new HashSet<(DrawKind, Matrix3x2, RectF, Sprite?)>();
        var list = host.Runtime.DrawList;
        for (int i = 0; i < list.Count; i++) others.Add(Key(list[i]));
        foreach (var g in shown) g.Enabled = true;
        host.Runtime.BuildDrawList();
        var drawn = new List<Drawn>();
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Kind == DrawKind.Hit || c.Color.A <= 0.05f || others.Contains(Key(c))) continue;
            drawn.Add(new Drawn(i, DrawnBounds.Of(c.Rect, c.World)));
        }
        return drawn;
    }

    private static (DrawKind, Matrix3x2, RectF, Sprite?) Key(in DrawCommand c) => (c.Kind, c.World, c.Rect, c.Sprite);
}
