/*
 * Compares the atlases that FontAtlas makes from the game's two font weights with stored reference
 * data, at three depths: each glyph's metrics and coverage, the measured width of texts, and whole
 * lines drawn pixel by pixel. The lines are drawn by DrawQuad and Sample, a small software copy of
 * GPU sampling, so no window is needed. Other tests check the layout inside the atlas and what
 * happens when a font cannot be read. The atlases and the reference JSON are static, loaded once
 * and then just read.
 */
using System.Text.Json;
using Sizzleton.Engine;
using StbImageSharp;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// The game's fonts rasterised into atlases, held to the text the game drew before: Fonts/raylib-fonts.json
/// holds every glyph's metrics and a checksum of its coverage, and the widths of sample texts, as the
/// previous window library (raylib 5.5) produced them from the same TTF files at 96 px; the PNGs are two
/// lines each weight drew there, white on black, through its mipmapped atlas.
/// </summary>
public sealed class FontAtlasTests
{
    /// <summary>
    /// Taken from beside the built game executable, so the fonts tested are the ones the game
    /// itself loads.
    /// </summary>
    private static readonly string Fonts = Path.Combine(Path.GetDirectoryName(GameProcess.Executable())!, "assets", "fonts");
    private static readonly string Reference = Path.Combine(RepositoryRoot(), "tests", "Desktop.Tests", "Fonts");

    private static readonly Dictionary<string, FontAtlas> Atlases = new[] { "Fredoka-SemiBold.ttf", "Fredoka-Bold.ttf" }
        .ToDictionary(f => f, f => FontAtlas.Rasterise(Path.Combine(Fonts, f), FontAtlas.GamePixelHeight, FontAtlas.GameCodepoints())!);

    private static readonly JsonElement Today = JsonDocument.Parse(File.ReadAllText(Path.Combine(Reference, "raylib-fonts.json"))).RootElement;

    public static TheoryData<string> Weights => new() { "Fredoka-SemiBold.ttf", "Fredoka-Bold.ttf" };

    [Theory, MemberData(nameof(Weights))]
    public void Every_glyph_has_the_size_place_advance_and_ink_it_had(string weight)
    {
        var atlas = Atlases[weight];
        var glyphs = Today.GetProperty(weight).GetProperty("glyphs").EnumerateArray().ToList();
        // Without this, a code point added to the game but absent from the reference would go
        // unchecked, since the loop walks the reference.
        Assert.Equal(FontAtlas.GameCodepoints().Length, glyphs.Count);
        foreach (var want in glyphs)
        {
            int cp = want.GetProperty("cp").GetInt32();
            Assert.True(atlas.TryGetGlyph(cp, out var g), $"U+{cp:X4} missing");
            // A glyph's cell has Padding clear pixels on every side, which the reference does not
            // count. The size loses it twice and the offsets move in by it once; with a padding of
            // 3, a cell 26 wide holds a glyph 20 wide.
            var (w, h) = (g.Width - 2 * FontAtlas.Padding, g.Height - 2 * FontAtlas.Padding);
            var got = (ox: g.OffsetX + FontAtlas.Padding, oy: g.OffsetY + FontAtlas.Padding, adv: g.Advance, w, h);
            var was = (ox: want.GetProperty("ox").GetSingle(), oy: want.GetProperty("oy").GetSingle(), adv: want.GetProperty("adv").GetSingle(),
                w: want.GetProperty("w").GetInt32(), h: want.GetProperty("h").GetInt32());
            // The tuples are compared exactly, floats included, with no tolerance.
            Assert.True(was == got, $"U+{cp:X4}: was {was}, now {got}");
            long sum = 0;
            uint crc = 0;
            for (int row = 0; row < h; row++)
            for (int col = 0; col < w; col++)
            {
                byte a = atlas.Pixels[(g.Y + FontAtlas.Padding + row) * atlas.Width + g.X + FontAtlas.Padding + col];
                sum += a;
                // A rolling checksum that relies on uint wrapping round. It depends on order where
                // the sum does not: pixels 1, 2 give 33 and pixels 2, 1 give 63, though both add
                // up to 3. The multiplier and the row by row order must match those behind the
                // stored values.
                crc = crc * 31 + a;
            }
            Assert.True(want.GetProperty("sum").GetInt64() == sum && want.GetProperty("crc").GetUInt32() == crc, $"U+{cp:X4}: its ink differs");
        }
    }

    [Theory, MemberData(nameof(Weights))]
    public void Texts_measure_as_wide_as_they_did(string weight)
    {
        var atlas = Atlases[weight];
        foreach (var m in Today.GetProperty(weight).GetProperty("measures").EnumerateArray())
        {
            string text = m.GetProperty("text").GetString()!;
            float size = m.GetProperty("size").GetSingle();
            // The letter spacing is a hundredth of the size, as in the lines drawn further down
            // (0.48 at 48).
            float width = atlas.Measure(text, size, size * 0.01f);
            Assert.True(Math.Abs(m.GetProperty("width").GetSingle() - width) < 1e-3f, $"'{text}' at {size}: was {m.GetProperty("width")}, now {width}");
        }
        Assert.Equal(0f, atlas.Measure("", 40f, 0.4f));
    }

    [Fact]
    public void Glyphs_sit_apart_with_clear_borders_so_smoothing_and_smaller_copies_take_nothing_from_a_neighbour()
    {
        foreach (var atlas in Atlases.Values)
        {
            // Blank glyphs are left out and equal ones merged, because several code points may
            // share one place in the atlas and would be reported as overlapping themselves.
            var inked = FontAtlas.GameCodepoints().Select(cp => { atlas.TryGetGlyph(cp, out var g); return g; })
                .Where(g => HasInk(atlas, g)).Distinct().ToList();
            Assert.NotEmpty(inked);
            for (int i = 0; i < inked.Count; i++)
            {
                var a = inked[i];
                Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.Width <= atlas.Width && a.Y + a.Height <= atlas.Height);
                for (int j = i + 1; j < inked.Count; j++)
                {
                    var b = inked[j];
                    // Two rectangles overlap when they do so on both axes. The strict comparisons
                    // let cells touch, as their clear borders still keep the ink apart.
                    Assert.False(a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height, $"{a} overlaps {b}");
                }
                for (int row = a.Y; row < a.Y + a.Height; row++)
                for (int col = a.X; col < a.X + a.Width; col++)
                {
                    bool border = row < a.Y + FontAtlas.Padding || row >= a.Y + a.Height - FontAtlas.Padding
                        || col < a.X + FontAtlas.Padding || col >= a.X + a.Width - FontAtlas.Padding;
                    if (border) Assert.Equal(0, atlas.Pixels[row * atlas.Width + col]);
                }
            }
            // Blank glyphs (the space, characters the font lacks) point at clear pixels only.
            Assert.True(atlas.TryGetGlyph(' ', out var space));
            Assert.False(HasInk(atlas, space));
            // A multiple of 16 can be halved four times and still leave whole rows.
            Assert.Equal(0, atlas.Height % 16);
        }
    }

    /// <summary>
    /// The two ranges split one picture: the large line is laid out at y 10 and the small one at y
    /// 150, so each range must contain its own line and nothing of the other.
    /// </summary>
    public static TheoryData<string, int, int, float> Lines => new()
    {
        // weight, top of the line in the picture, bottom, font size
        { "Fredoka-SemiBold.ttf", 0, 140, 96f },
        { "Fredoka-SemiBold.ttf", 140, 260, 48f },
        { "Fredoka-Bold.ttf", 0, 140, 96f },
        { "Fredoka-Bold.ttf", 140, 260, 48f },
    };

    [Theory, MemberData(nameof(Lines))]
    public void Lines_of_text_draw_as_they_did(string weight, int top, int bottom, float size)
    {
        var picture = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(Reference, Path.GetFileNameWithoutExtension(weight) + "-lines.png")), ColorComponents.Grey);
        var atlas = Atlases[weight];
        // Coverage from 0 to 1, starting as black, to match the white on black reference.
        var drawn = new float[picture.Width * picture.Height];
        var quads = new List<GlyphQuad>();
        if (size == 96f) atlas.Lay("Order up! 1,250 € “déjà”", 10, 10, 96, 0.96f, quads);
        else atlas.Lay("Sizzleton Chef — Level 12 AVAWAY", 10, 150, 48, 0.48f, quads);
        // The number of halvings that brings the atlas nearest to the text size: 96 / 96 gives
        // level 0 and divisor 1, 96 / 48 gives level 1 and divisor 2.
        int level = (int)Math.Round(Math.Log2(FontAtlas.GamePixelHeight / size));
        foreach (var q in quads) DrawQuad(atlas.Level(level), 1 << level, q, drawn, picture.Width, picture.Height);

        double difference = 0;
        int worst = 0, ink = 0;
        for (int y = top; y < bottom; y++)
        for (int x = 0; x < picture.Width; x++)
        {
            int was = picture.Data[y * picture.Width + x];
            int now = (int)MathF.Round(drawn[y * picture.Width + x] * 255f);
            difference += Math.Abs(was - now);
            // The mean notices a general shift in weight; the largest difference notices one
            // misplaced stroke, which the mean would dilute among thousands of black pixels.
            worst = Math.Max(worst, Math.Abs(was - now));
            if (was > 127) ink++;
        }
        double mean = difference / ((bottom - top) * picture.Width);
        // Two black pictures would agree perfectly, so the reference must be shown to hold a real
        // line.
        Assert.True(ink > 5000, "the reference line has ink");
        // At the atlas's own size the same coverage lands on the same pixels; smaller, the half-size atlas
        // is averaged where the old library resampled, a shade apart at stroke edges.
        Assert.True(mean < (size == 96f ? 0.1 : 1.0), $"mean difference {mean:F2} of 255");
        Assert.True(worst < (size == 96f ? 8 : 80), $"largest difference {worst} of 255");
    }

    [Fact]
    public void A_missing_or_damaged_font_is_no_atlas_and_a_log_line()
    {
        // The log's sinks are shared by the whole process, so this one is removed in the finally
        // block even if an assertion fails.
        var log = new MemoryLogSink();
        Log.AddSink(log);
        string dir = Directory.CreateTempSubdirectory("font-").FullName;
        try
        {
            string junk = Path.Combine(dir, "junk.ttf");
            // This file exists and can be read but holds no usable font, a different failure from
            // the absent file.
            File.WriteAllBytes(junk, new byte[] { 0, 1, 0, 0, 0, 9, 1, 2, 3, 4, 5, 6, 7, 8 });
            Assert.Null(FontAtlas.Rasterise(Path.Combine(dir, "absent.ttf"), 96, FontAtlas.GameCodepoints()));
            Assert.Null(FontAtlas.Rasterise(junk, 96, FontAtlas.GameCodepoints()));
            Assert.Contains(log.Lines, l => l.Contains("absent.ttf is missing or unreadable"));
            Assert.Contains(log.Lines, l => l.Contains("junk.ttf"));
        }
        finally
        {
            Log.RemoveSink(log);
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Looks at the whole cell, padding included.
    /// </summary>
    private static bool HasInk(FontAtlas atlas, AtlasGlyph g)
    {
        for (int row = g.Y; row < g.Y + g.Height; row++)
        for (int col = g.X; col < g.X + g.Width; col++)
            if (atlas.Pixels[row * atlas.Width + col] != 0) return true;
        return false;
    }

    /// <summary>One glyph as a GPU draws it: each pixel centre sampled bilinearly from the atlas level, blended over.</summary>
    private static void DrawQuad((int Width, int Height, byte[] Pixels) level, int divisor, GlyphQuad q, float[] into, int width, int height)
    {
        // The loops cover the pixels the quad touches, clipped to the picture, so a glyph reaching
        // over the edge writes nothing outside the array.
        for (int py = Math.Max(0, (int)q.Y); py < Math.Min(height, (int)MathF.Ceiling(q.Y + q.Height)); py++)
        for (int px = Math.Max(0, (int)q.X); px < Math.Min(width, (int)MathF.Ceiling(q.X + q.Width)); px++)
        {
            float cx = px + 0.5f, cy = py + 0.5f;
            // A pixel belongs to the quad that holds its centre. The left and top edges count and
            // the right and bottom ones do not, so quads side by side never both draw a pixel.
            if (cx < q.X || cx >= q.X + q.Width || cy < q.Y || cy >= q.Y + q.Height) continue;
            // Maps the pixel's centre into the atlas, then into the smaller level; the last half
            // makes whole numbers fall on texel centres. For a quad at x 10, 10 wide, showing 20
            // texels from 100 at divisor 2, pixel 10 gives (100 + 1) / 2 − 0.5 = 50, exactly texel
            // 50.
            float u = (q.SourceX + (cx - q.X) / q.Width * q.SourceWidth) / divisor - 0.5f;
            float v = (q.SourceY + (cy - q.Y) / q.Height * q.SourceHeight) / divisor - 0.5f;
            float a = Sample(level, u, v);
            ref float d = ref into[py * width + px];
            // White laid over what is there: 0.5 over 0.5 gives 0.75, so overlapping glyphs never
            // go beyond 1.
            d = a + d * (1 - a);
        }
    }

    private static float Sample((int Width, int Height, byte[] Pixels) level, float u, float v)
    {
        // Floor, not a plain cast, which would round towards zero: −0.5 must give texel −1 with a
        // fraction of 0.5.
        int x0 = (int)MathF.Floor(u), y0 = (int)MathF.Floor(v);
        float fx = u - x0, fy = v - y0;
        // Positions outside the level repeat its edge pixel.
        float At(int x, int y) => level.Pixels[Math.Clamp(y, 0, level.Height - 1) * level.Width + Math.Clamp(x, 0, level.Width - 1)] / 255f;
        // Blends along x in both rows, then between the rows: at u = 2.25, texel 2 weighs 0.75 and
        // texel 3 weighs 0.25.
        return (At(x0, y0) * (1 - fx) + At(x0 + 1, y0) * fx) * (1 - fy) + (At(x0, y0 + 1) * (1 - fx) + At(x0 + 1, y0 + 1) * fx) * fy;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder to the first folder holding the solution file, so
        // the tests have to run from inside a checkout.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SizzletonChef.sln"))) return dir.FullName;
        throw new InvalidOperationException("repository root not found");
    }
}
