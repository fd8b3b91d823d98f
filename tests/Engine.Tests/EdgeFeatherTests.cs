/*
 * Checks the geometry EdgeFeather.Ring makes for soft edges: for an outline it fills an inner and
 * an outer ring of corners and returns their count and a coverage factor. The helpers at the top
 * build the outlines, and Inside and DistanceToLine measure the rings independently of the code
 * under test. The tests cover ordinary shapes in both windings, degenerate outlines, and bars too
 * thin to hold the whole ramp.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

public class EdgeFeatherTests
{
    private static Vector2[] Rect(float x, float y, float w, float h) =>
        new[] { new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h) };

    private static Vector2[] Ellipse(float rx, float ry, int n) =>
        Enumerable.Range(0, n).Select(k => new Vector2(MathF.Cos(k * MathF.Tau / n) * rx, MathF.Sin(k * MathF.Tau / n) * ry)).ToArray();

    private static Vector2[] Turned(Vector2[] pts, float degrees)
    {
        var m = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        return pts.Select(p => Vector2.Transform(p, m)).ToArray();
    }

    public static IEnumerable<object[]> Shapes() => new[]
    {
        new object[] { "square, anticlockwise", Rect(10, 10, 40, 40) },
        new object[] { "square, clockwise", Rect(10, 10, 40, 40).Reverse().ToArray() },
        new object[] { "turned rectangle", Turned(Rect(-30, -8, 60, 16), 33f) },
        new object[] { "ellipse", Ellipse(44, 13, 48) },
        // three quarters of a clock face, centre first: the centre is a reflex corner
        new object[] { "radial fill past half", new[] { Vector2.Zero, new Vector2(0, -50), new Vector2(50, -50), new Vector2(50, 50), new Vector2(-50, 50), new Vector2(-50, 0) } },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_ramp_runs_from_half_a_pixel_inside_the_edge_to_half_a_pixel_outside(string shape, Vector2[] outline)
    {
        var inner = new Vector2[outline.Length];
        var outer = new Vector2[outline.Length];
        int n = EdgeFeather.Ring(outline, inner, outer, out float coverage);

        Assert.Equal(outline.Length, n);
        Assert.Equal(1f, coverage);
        for (int k = 0; k < n; k++)
        {
            Assert.True(Inside(outline, inner[k]), $"{shape}: inner corner {k} is outside the shape");
            Assert.False(Inside(outline, outer[k]), $"{shape}: outer corner {k} is inside the shape");
            // half a pixel from both edges that meet at the corner
            foreach (var (a, b) in new[] { (outline[(k + n - 1) % n], outline[k]), (outline[k], outline[(k + 1) % n]) })
            {
                Assert.Equal(EdgeFeather.HalfWidth, DistanceToLine(a, b, inner[k]), 3);
                Assert.Equal(EdgeFeather.HalfWidth, DistanceToLine(a, b, outer[k]), 3);
            }
        }
    }

    [Fact]
    public void Repeated_corners_are_one_corner_and_an_outline_without_area_draws_nothing()
    {
        // a rounded rectangle of radius 0 repeats each corner
        var square = Rect(0, 0, 10, 10);
        // Twelve points stand for four corners. The rings are sized for all twelve, and only the
        // returned count of entries is meaningful.
        var repeated = square.SelectMany(p => new[] { p, p, p }).ToArray();
        var inner = new Vector2[repeated.Length];
        var outer = new Vector2[repeated.Length];
        Assert.Equal(4, EdgeFeather.Ring(repeated, inner, outer, out _));
        // Half a pixel inwards from both x = 0 and y = 0, the two edges meeting at the first
        // corner.
        Assert.Equal(new Vector2(0.5f, 0.5f), inner[0]);

        // Three points on the line y = x enclose nothing, and neither do two equal points, so the
        // count is 0.
        Assert.Equal(0, EdgeFeather.Ring(new[] { Vector2.Zero, new Vector2(5, 5), new Vector2(10, 10) }, inner, outer, out _));
        Assert.Equal(0, EdgeFeather.Ring(new[] { Vector2.One, Vector2.One }, inner, outer, out _));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.6f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_bar_keeps_the_colour_of_its_true_width_however_thin(float width)
    {
        // Across a long bar the colour is full on the inner outline and falls linearly to nothing on the outer one.
        var bar = Rect(0, 0, 100, width);
        var inner = new Vector2[4];
        var outer = new Vector2[4];
        EdgeFeather.Ring(bar, inner, outer, out float coverage);
        float innerBottom = inner.Min(p => p.Y), innerTop = inner.Max(p => p.Y);
        float outerBottom = outer.Min(p => p.Y), outerTop = outer.Max(p => p.Y);
        // Sums the colour across the bar: full between the inner edges, half on average over each
        // ramp. At width 3 the inner edges are 2 apart and each ramp is 1 wide, so 2 + 0.5 + 0.5 =
        // 3. Below width 1 the inner edges cannot both move in by half a pixel without crossing,
        // so coverage has to make up the difference.
        float colour = coverage * ((innerTop - innerBottom) + (innerBottom - outerBottom) / 2f + (outerTop - innerTop) / 2f);
        Assert.Equal(width, colour, 3);
        Assert.True(innerTop >= innerBottom, "the inner outline turned inside out");
    }

    /// <summary>
    /// Even-odd test: counts the edges crossed by a ray from p towards larger x. Starting j at the
    /// last corner includes the closing edge. The comparison of the two Y tests counts a shared
    /// corner once and skips level edges, so the division never meets a zero height.
    /// </summary>
    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y)
                && p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        return inside;
    }

    /// <summary>
    /// The cross product with a unit vector along the edge gives the distance to the endless line
    /// through a and b, not to the segment. The two points must differ, or Normalize yields NaN.
    /// </summary>
    private static float DistanceToLine(Vector2 a, Vector2 b, Vector2 p)
    {
        var e = Vector2.Normalize(b - a);
        var d = p - a;
        return MathF.Abs(d.X * e.Y - d.Y * e.X);
    }
}
