using System.Text;
using Sizzleton.Engine;
using StbTrueTypeSharp;

namespace Sizzleton.Desktop;

/// <summary>A glyph's place in the atlas and how it sits on the line, in atlas pixels.</summary>
/// <param name="X">Left of the glyph's rectangle in the atlas, its padding included.</param>
/// <param name="Y">Top of that rectangle (rows go down).</param>
/// <param name="Width">Width with the padding on both sides.</param>
/// <param name="Height">Height with the padding on both sides.</param>
/// <param name="OffsetX">From the pen to the rectangle's left.</param>
/// <param name="OffsetY">From the top of the line (y down) to the rectangle's top.</param>
/// <param name="Advance">How far the pen moves after the glyph; 0 for a glyph the font lacks (the pen then moves by its width).</param>
public readonly record struct AtlasGlyph(int X, int Y, int Width, int Height, float OffsetX, float OffsetY, float Advance);

/// <summary>One glyph to draw: where from in the atlas and where to on the line, y down from the line's top.</summary>
public readonly record struct GlyphQuad(float SourceX, float SourceY, float SourceWidth, float SourceHeight, float X, float Y, float Width, float Height);

/// <summary>
/// A font rasterised once at <see cref="PixelHeight"/> into a one-channel coverage atlas, with the metrics
/// to lay text out; the renderer uploads <see cref="Pixels"/> as a texture (white with this alpha) and
/// scales each glyph to the size asked for. Needs no window: it can be made on a worker thread.
/// Sizes, advances and the baseline follow the game's text as it has always been laid out: the scale
/// maps the font's ascent-to-descent height to the pixel height, advances and offsets are whole atlas
/// pixels, there is no kerning, and each glyph carries <see cref="Padding"/> pixels of clear border so
/// smoothing and smaller copies never pick up a neighbour.
/// </summary>
public sealed class FontAtlas
{
    /// <summary>The pixel height every game font is rasterised at; text is scaled from it.</summary>
    public const int GamePixelHeight = 96;

    /// <summary>Clear pixels round each glyph.</summary>
    public const int Padding = 4;

    private const int AtlasWidth = 1024;

    // Rows are a multiple of this, so the atlas halves evenly down to the sizes text is drawn at.
    private const int RowQuantum = 16;

    private readonly Dictionary<int, AtlasGlyph> _glyphs;
    private readonly AtlasGlyph _fallback;
    private readonly List<(int Width, int Height, byte[] Pixels)> _levels = new();

    private FontAtlas(string file, int pixelHeight, int width, int height, byte[] pixels, Dictionary<int, AtlasGlyph> glyphs)
    {
        File = file;
        PixelHeight = pixelHeight;
        Width = width;
        Height = height;
        Pixels = pixels;
        _glyphs = glyphs;
        _fallback = glyphs.TryGetValue('?', out var q) ? q : default;
        _levels.Add((width, height, pixels));
    }

    public string File { get; }
    public int PixelHeight { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Coverage, one byte a pixel, row after row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Every character the game's texts use.</summary>
    public static int[] GameCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange("–—‘’“”…•×★✓€".Select(ch => (int)ch));
        return list.ToArray();
    }

    /// <summary>The font rasterised, or null with a log line when the file is missing or is not a font.</summary>
    public static FontAtlas? Rasterise(string ttfFile, int pixelHeight, IReadOnlyList<int> codepoints)
    {
        byte[] data;
        try { data = System.IO.File.ReadAllBytes(ttfFile); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font {ttfFile} is missing or unreadable ({ex.Message})");
            return null;
        }
        try { return Build(ttfFile, data, pixelHeight, codepoints); }
        catch (Exception ex) when (ex is IndexOutOfRangeException or ArgumentException or NullReferenceException)
        {
            // The rasteriser trusts the file's tables; a damaged font shows up as a bad index.
            Log.Error($"Font {ttfFile} is damaged", ex);
            return null;
        }
    }

    private sealed class Raster
    {
        public int Codepoint;
        public int Width, Height, OffsetX, OffsetY, Advance;
        public byte[]? Coverage;
    }

    private static unsafe FontAtlas? Build(string file, byte[] data, int pixelHeight, IReadOnlyList<int> codepoints)
    {
        var info = new StbTrueType.stbtt_fontinfo();
        var rasters = new List<Raster>(codepoints.Count);
        fixed (byte* font = data)
        {
            if (StbTrueType.stbtt_InitFont(info, font, 0) == 0)
            {
                Log.Error($"Font {file} is not a TrueType font");
                return null;
            }
            float scale = StbTrueType.stbtt_ScaleForPixelHeight(info, pixelHeight);
            int ascent, descent, lineGap;
            StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
            foreach (int cp in codepoints)
            {
                var r = new Raster { Codepoint = cp };
                rasters.Add(r);
                if (StbTrueType.stbtt_FindGlyphIndex(info, cp) <= 0) continue; // not in the font: no ink, no advance
                int w, h, ox, oy, advance, bearing;
                byte* bitmap = StbTrueType.stbtt_GetCodepointBitmap(info, scale, scale, cp, &w, &h, &ox, &oy);
                if (bitmap != null)
                {
                    r.Coverage = new ReadOnlySpan<byte>(bitmap, w * h).ToArray();
                    StbTrueType.stbtt_FreeBitmap(bitmap, null);
                    StbTrueType.stbtt_GetCodepointHMetrics(info, cp, &advance, &bearing);
                    r.Width = w;
                    r.Height = h;
                    r.OffsetX = ox;
                    r.OffsetY = oy + (int)(ascent * scale);
                    r.Advance = (int)(advance * scale);
                }
                if (cp == ' ')
                {
                    // A space is a blank glyph as wide as its advance and as tall as the line.
                    StbTrueType.stbtt_GetCodepointHMetrics(info, cp, &advance, &bearing);
                    r.Advance = (int)(advance * scale);
                    r.Width = r.Advance;
                    r.Height = pixelHeight;
                    r.OffsetX = r.OffsetY = 0;
                    r.Coverage = null;
                }
            }
        }
        return Pack(file, pixelHeight, rasters);
    }

    /// <summary>Glyphs with ink go on shelves left to right; every blank glyph shares one clear cell at the top left.</summary>
    private static FontAtlas Pack(string file, int pixelHeight, List<Raster> rasters)
    {
        int blankWidth = rasters.Where(r => r.Coverage == null).Select(r => r.Width).DefaultIfEmpty(0).Max() + 2 * Padding;
        int blankHeight = rasters.Where(r => r.Coverage == null).Select(r => r.Height).DefaultIfEmpty(0).Max() + 2 * Padding;
        var places = new Dictionary<Raster, (int X, int Y)>();
        int x = blankWidth, y = 0, shelf = blankHeight;
        foreach (var r in rasters)
        {
            if (r.Coverage == null) continue;
            int w = r.Width + 2 * Padding, h = r.Height + 2 * Padding;
            if (x + w > AtlasWidth)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            places[r] = (x, y);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        int height = Math.Max(RowQuantum, (y + shelf + RowQuantum - 1) / RowQuantum * RowQuantum);
        var pixels = new byte[AtlasWidth * height];
        var glyphs = new Dictionary<int, AtlasGlyph>();
        foreach (var r in rasters)
        {
            var (gx, gy) = places.TryGetValue(r, out var p) ? p : (0, 0);
            if (r.Coverage is { } cov)
                for (int row = 0; row < r.Height; row++)
                    cov.AsSpan(row * r.Width, r.Width).CopyTo(pixels.AsSpan((gy + Padding + row) * AtlasWidth + gx + Padding));
            glyphs.TryAdd(r.Codepoint, new AtlasGlyph(gx, gy, r.Width + 2 * Padding, r.Height + 2 * Padding,
                r.OffsetX - Padding, r.OffsetY - Padding, r.Advance));
        }
        return new FontAtlas(file, pixelHeight, AtlasWidth, height, pixels, glyphs);
    }

    public bool TryGetGlyph(int codepoint, out AtlasGlyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>The glyph drawn for a character: its own, else the question mark's.</summary>
    public AtlasGlyph GlyphOf(int codepoint) => _glyphs.TryGetValue(codepoint, out var g) ? g : _fallback;

    /// <summary>How far the pen moves over a glyph at a size, spacing not included.</summary>
    private static float Step(AtlasGlyph g, float scale) =>
        g.Advance > 0 ? g.Advance * scale : (g.Width - 2 * Padding) * scale;

    /// <summary>
    /// Width of one line of text at a font size with a gap between characters: the advances scaled, plus
    /// one gap fewer than there are characters.
    /// </summary>
    public float Measure(ReadOnlySpan<char> text, float fontSize, float spacing)
    {
        if (text.IsEmpty) return 0f;
        float width = 0f;
        int count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var g = GlyphOf(rune.Value);
            width += g.Advance > 0 ? g.Advance : g.Width - 2 * Padding + g.OffsetX + Padding;
            count++;
        }
        return width * (fontSize / PixelHeight) + (count - 1) * spacing;
    }

    /// <summary>
    /// The quads that draw one line of text with its pen starting at (x, y), the line's top-left, y down;
    /// spaces and tabs move the pen without a quad. Appended to <paramref name="into"/>, which the caller reuses.
    /// </summary>
    public void Lay(ReadOnlySpan<char> text, float x, float y, float fontSize, float spacing, List<GlyphQuad> into)
    {
        float scale = fontSize / PixelHeight;
        float pen = x;
        foreach (var rune in text.EnumerateRunes())
        {
            var g = GlyphOf(rune.Value);
            if (rune.Value is not (' ' or '\t'))
                into.Add(new GlyphQuad(g.X, g.Y, g.Width, g.Height, pen + g.OffsetX * scale, y + g.OffsetY * scale, g.Width * scale, g.Height * scale));
            pen += Step(g, scale) + spacing;
        }
    }

    /// <summary>
    /// The atlas at half size <paramref name="level"/> times over (0 is the atlas itself), each pixel the mean
    /// of the four below it: for text drawn well under the atlas's size, where one sample of the full atlas
    /// would skip over thin strokes.
    /// </summary>
    public (int Width, int Height, byte[] Pixels) Level(int level)
    {
        lock (_levels)
        {
            while (_levels.Count <= level)
            {
                var (w, h, from) = _levels[^1];
                int hw = Math.Max(1, w / 2), hh = Math.Max(1, h / 2);
                var to = new byte[hw * hh];
                for (int row = 0; row < hh; row++)
                for (int col = 0; col < hw; col++)
                {
                    int x0 = Math.Min(2 * col, w - 1), x1 = Math.Min(2 * col + 1, w - 1);
                    int y0 = Math.Min(2 * row, h - 1), y1 = Math.Min(2 * row + 1, h - 1);
                    to[row * hw + col] = (byte)((from[y0 * w + x0] + from[y0 * w + x1] + from[y1 * w + x0] + from[y1 * w + x1] + 2) / 4);
                }
                _levels.Add((hw, hh, to));
            }
            return _levels[level];
        }
    }

    /// <summary>How many half sizes there are down to one pixel.</summary>
    public int LevelCount => 1 + (int)Math.Log2(Math.Max(Width, Height));
}
