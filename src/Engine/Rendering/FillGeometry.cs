using System.Numerics;

namespace Sizzleton.Engine;

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>The visible part of a filled picture, shared by the renderer and the tests.</summary>
public static class FillGeometry
{
    /// <summary>Horizontal fill: origin 0 fills from the left, 1 from the right. Returns the rect and its uv part.</summary>
    public static (RectF Rect, RectF Uv) Horizontal(RectF rect, float amount, int origin)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        float w = rect.Width * amount;
        return origin == 1
            ? (new RectF(rect.XMax - w, rect.Y, w, rect.Height), new RectF(1f - amount, 0, amount, 1))
            : (new RectF(rect.X, rect.Y, w, rect.Height), new RectF(0, 0, amount, 1));
    }

    /// <summary>Vertical fill: origin 0 fills from the bottom, 1 from the top (uv v points down).</summary>
    public static (RectF Rect, RectF Uv) Vertical(RectF rect, float amount, int origin)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        float h = rect.Height * amount;
        return origin == 1
            ? (new RectF(rect.X, rect.YMax - h, rect.Width, h), new RectF(0, 0, 1, amount))
            : (new RectF(rect.X, rect.Y, rect.Width, h), new RectF(0, 1f - amount, 1, amount));
    }

    /// <summary>
    /// Radial fill around the rect's centre: a polygon fan (centre first, then the boundary points in sweep
    /// order). Origin: 0 bottom, 1 right, 2 top, 3 left. Returns the number of points written (0 when empty).
    /// Needs room for 7 points.
    /// </summary>
    public static int Radial(RectF rect, float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        var c = rect.Center;
        float startDeg = origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = amount * 360f * (clockwise ? -1f : 1f);
        int n = 0;
        points[n++] = c;
        points[n++] = Boundary(rect, startDeg);
        // corners crossed by the sweep, then the end point
        float step = clockwise ? -1f : 1f;
        float traveled = 0f;
        float total = MathF.Abs(sweep);
        while (true)
        {
            float best = float.MaxValue;
            foreach (var corner in Corners)
            {
                float d = step > 0 ? Mod(corner - startDeg) : Mod(startDeg - corner);
                if (d > traveled + 1e-4f && d < best) best = d;
            }
            if (best >= total) break;
            traveled = best;
            points[n++] = Boundary(rect, startDeg + step * best);
        }
        points[n++] = Boundary(rect, startDeg + sweep);
        return n;
    }

    private static readonly float[] Corners = { 45f, 135f, 225f, 315f };

    private static float Mod(float deg)
    {
        deg %= 360f;
        return deg < 0 ? deg + 360f : deg;
    }

    /// <summary>
    /// The border point at an angle, measured in the picture's own square space (as a clock face drawn on
    /// the picture), so a stretched picture still fills evenly by angle of its art.
    /// </summary>
    private static Vector2 Boundary(RectF rect, float deg)
    {
        float rad = deg * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        dir /= MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return rect.Center + new Vector2(dir.X * rect.Width / 2f, dir.Y * rect.Height / 2f);
    }

    /// <summary>The area of a polygon fan, for checks.</summary>
    public static float FanArea(ReadOnlySpan<Vector2> pts)
    {
        float a = 0;
        for (int i = 1; i + 1 < pts.Length; i++)
        {
            var u = pts[i] - pts[0];
            var v = pts[i + 1] - pts[0];
            a += MathF.Abs(u.X * v.Y - u.Y * v.X) / 2f;
        }
        return a;
    }
}
