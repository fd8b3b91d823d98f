using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>
/// Smooth shape edges without multisampling. An outline in window pixels gets an inner outline half a pixel
/// inside it, drawn in full colour, and an outer one half a pixel outside, drawn clear; the colour ramp
/// between them is the share of each pixel the shape covers. Works for convex outlines and for outlines that
/// every point of which the first corner sees (a radial fill with its centre first).
/// </summary>
public static class EdgeFeather
{
    /// <summary>How far the ramp reaches either side of the true edge, in pixels.</summary>
    public const float HalfWidth = 0.5f;

    /// <summary>Corners closer than this (in pixels) are one corner.</summary>
    private const float SamePoint = 1e-3f;

    /// <summary>A sharp corner's offset stops at this many times the ramp's half width.</summary>
    private const float MiterLimit = 4f;

    /// <summary>
    /// Writes the inner and outer outlines (as long as the outline, minus repeated corners) and returns their
    /// length, 0 for an outline with no area. Coverage is the colour share of the inner outline: 1, or less for
    /// a shape thinner than a pixel, whose inner outline shrinks to its middle.
    /// </summary>
    public static int Ring(ReadOnlySpan<Vector2> outline, Span<Vector2> inner, Span<Vector2> outer, out float coverage)
    {
        coverage = 0f;
        // The corners without repeats land in `outer` first; the offsets are then written from a copy.
        int n = 0;
        foreach (var p in outline)
            if (n == 0 || Vector2.DistanceSquared(p, outer[n - 1]) > SamePoint * SamePoint) outer[n++] = p;
        while (n > 1 && Vector2.DistanceSquared(outer[0], outer[n - 1]) <= SamePoint * SamePoint) n--;
        if (n < 3) return 0;
        Span<Vector2> pts = n <= 128 ? stackalloc Vector2[n] : new Vector2[n];
        outer[..n].CopyTo(pts);

        float area = 0f;
        for (int k = 0; k < n; k++) area += Cross(pts[k], pts[(k + 1) % n]);
        if (MathF.Abs(area) < 1e-6f) return 0;
        float side = area > 0 ? 1f : -1f; // outward normals point right of the walk when it turns left

        // The inner outline may go in no further than the shape's middle: the corners' average is a quick
        // answer for a shape well over a pixel wide; otherwise half its narrowest width is the exact one.
        var middle = Vector2.Zero;
        foreach (var p in pts) middle += p;
        middle /= n;
        float reach = float.MaxValue;
        for (int k = 0; k < n; k++)
            reach = MathF.Min(reach, Vector2.Dot(pts[k] - middle, Outward(pts[k], pts[(k + 1) % n], side)));
        if (reach < HalfWidth)
        {
            float narrowest = float.MaxValue;
            for (int k = 0; k < n; k++)
            {
                var normal = Outward(pts[k], pts[(k + 1) % n], side);
                float across = 0f;
                foreach (var q in pts) across = MathF.Max(across, Vector2.Dot(pts[k] - q, normal));
                narrowest = MathF.Min(narrowest, across);
            }
            reach = narrowest / 2f;
        }
        float inset = MathF.Min(HalfWidth, reach);
        // Spread over the wider ramp, the colour of a thin shape keeps the amount of colour its true width holds.
        coverage = MathF.Min(1f, 2f * inset / (inset + HalfWidth));

        for (int k = 0; k < n; k++)
        {
            var prev = pts[(k + n - 1) % n];
            var p = pts[k];
            var next = pts[(k + 1) % n];
            var miter = Miter(Outward(prev, p, side), Outward(p, next, side), Vector2.Normalize(p - prev));
            inner[k] = p - miter * inset;
            outer[k] = p + miter * HalfWidth;
        }
        return n;
    }

    /// <summary>The offset of a corner for a unit distance from both its edges (capped for sharp corners).</summary>
    private static Vector2 Miter(Vector2 n1, Vector2 n2, Vector2 along)
    {
        float dot = Vector2.Dot(n1, n2);
        if (1f + dot < 2f / (MiterLimit * MiterLimit))
        {
            // A spike: its edges nearly fold back on each other; the offset follows the spike.
            var sum = n1 + n2;
            var dir = sum.LengthSquared() > 1e-8f ? Vector2.Normalize(sum) : along;
            return dir * MiterLimit;
        }
        return (n1 + n2) / (1f + dot);
    }

    private static Vector2 Outward(Vector2 a, Vector2 b, float side)
    {
        var e = Vector2.Normalize(b - a);
        return new Vector2(e.Y, -e.X) * side;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
