using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests;

/// <summary>Where things are drawn on the canvas, for tests that check what covers what.</summary>
public static class DrawnBounds
{
    /// <summary>The drawn bounds of an object on the canvas.</summary>
    public static RectF Of(GameObject obj) => Of(obj.Transform.Rect, obj.Transform.WorldMatrix);

    /// <summary>The bounds on the canvas of a rectangle drawn in a space.</summary>
    public static RectF Of(RectF r, Matrix3x2 m)
    {
        Vector2[] corners = { r.Min, r.Max, new(r.X, r.YMax), new(r.XMax, r.Y) };
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, m);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min, max);
    }

    public static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>Whether a rectangle lies wholly on the 1920 × 1080 canvas (origin at the centre).</summary>
    public static bool OnCanvas(RectF r)
    {
        var half = RectTransform.CanvasSize / 2;
        return r.X >= -half.X && r.XMax <= half.X && r.Y >= -half.Y && r.YMax <= half.Y;
    }
}
