using StbTrueTypeSharp;

namespace Sizzleton.Desktop;

/// <summary>
/// Where a glyph sits in its atlas (its padding included) and how it is placed: the offsets run from the pen
/// at the top of the line (y down) to the rectangle's top left; everything in atlas pixels.
/// </summary>
public readonly record struct AtlasGlyph(int X, int Y, int Width, int Height, float OffsetX, float OffsetY, float Advance);

/// <summary>
/// A font rasterised once at one pixel height into a one-channel coverage atlas, for any renderer: the glyphs
/// on shelves with clear padding round each (so halved copies of the atlas do not bleed), and the metrics
/// that lay text out. Needs no window.
/// </summary>
public sealed unsafe class FontAtlas
{
    /// <summary>Clear pixels round each glyph, at the atlas size.</summary>
    public const int Padding = 4;
    private const int AtlasWidth = 1024;
    /// <summary>The atlas height is a multiple of this, so it halves evenly several times.</summary>
    private const int HeightStep = 32;

    private readonly Dictionary<int, AtlasGlyph> _glyphs;

    private FontAtlas(int width, int height, byte[] pixels, Dictionary<int, AtlasGlyph> glyphs, int pixelHeight)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        _glyphs = glyphs;
        PixelHeight = pixelHeight;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Coverage, one byte a pixel, row by row.</summary>
    public byte[] Pixels { get; }
    /// <summary>The height the font was rasterised at: text of this size is drawn at the atlas's own pixels.</summary>
    public int PixelHeight { get; }

    /// <summary>The glyph of a codepoint, or of '?' for one the atlas lacks; false when neither is there.</summary>
    public bool TryGetGlyph(int codepoint, out AtlasGlyph glyph) =>
        _glyphs.TryGetValue(codepoint, out glyph) || _glyphs.TryGetValue('?', out glyph);

    /// <summary>The width of a line of text at a font size, with <paramref name="spacing"/> between glyphs.</summary>
    public float Measure(ReadOnlySpan<char> text, float fontSize, float spacing)
    {
        if (text.IsEmpty) return 0f;
        float advance = 0f;
        foreach (char c in text)
            if (TryGetGlyph(c, out var g)) advance += g.Advance;
        return advance * fontSize / PixelHeight + (text.Length - 1) * spacing;
    }

    /// <summary>The characters the game's texts use: printable Latin-1 and a few marks of punctuation and symbols.</summary>
    public static int[] GameCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange("–—‘’“”…•×★✓€".Select(ch => (int)ch));
        return list.ToArray();
    }

    /// <summary>Rasterises the font file's glyphs for the codepoints; null when the file is missing or not a font.</summary>
    public static FontAtlas? Rasterise(string ttfFile, int pixelHeight, IReadOnlyList<int> codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(ttfFile); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
        var font = StbTrueType.CreateFont(data, 0);
        if (font == null) return null;
        try
        {
            float scale = StbTrueType.stbtt_ScaleForPixelHeight(font, pixelHeight);
            int ascent, descent, lineGap;
            StbTrueType.stbtt_GetFontVMetrics(font, &ascent, &descent, &lineGap);
            int baseline = (int)(ascent * scale);

            var bitmaps = new List<(int Codepoint, byte[] Bits, int W, int H, int XOff, int YOff, int Advance)>();
            foreach (int cp in codepoints)
            {
                if (StbTrueType.stbtt_FindGlyphIndex(font, cp) == 0 && cp != '?') continue;
                int w, h, xoff, yoff, advance, lsb;
                byte* bits = StbTrueType.stbtt_GetCodepointBitmap(font, scale, scale, cp, &w, &h, &xoff, &yoff);
                var copy = new byte[Math.Max(0, w * h)];
                if (bits != null)
                {
                    new ReadOnlySpan<byte>(bits, copy.Length).CopyTo(copy);
                    StbTrueType.stbtt_FreeBitmap(bits, null);
                }
                StbTrueType.stbtt_GetCodepointHMetrics(font, cp, &advance, &lsb);
                bitmaps.Add((cp, copy, w, h, xoff, yoff, (int)(advance * scale)));
            }

            // Shelves, tallest glyphs first, so rows waste little.
            var order = Enumerable.Range(0, bitmaps.Count).OrderByDescending(i => bitmaps[i].H).ToList();
            var places = new (int X, int Y)[bitmaps.Count];
            int x = 0, y = 0, row = 0;
            foreach (int i in order)
            {
                int cw = bitmaps[i].W + 2 * Padding, ch = bitmaps[i].H + 2 * Padding;
                if (x + cw > AtlasWidth)
                {
                    x = 0;
                    y += row;
                    row = 0;
                }
                places[i] = (x, y);
                x += cw;
                row = Math.Max(row, ch);
            }
            int height = Math.Max(HeightStep, (y + row + HeightStep - 1) / HeightStep * HeightStep);

            var pixels = new byte[AtlasWidth * height];
            var glyphs = new Dictionary<int, AtlasGlyph>();
            for (int i = 0; i < bitmaps.Count; i++)
            {
                var b = bitmaps[i];
                var (px, py) = places[i];
                for (int row2 = 0; row2 < b.H; row2++)
                    Array.Copy(b.Bits, row2 * b.W, pixels, (py + Padding + row2) * AtlasWidth + px + Padding, b.W);
                float advance = b.Advance > 0 ? b.Advance : b.W + b.XOff;
                glyphs[b.Codepoint] = new AtlasGlyph(px, py, b.W + 2 * Padding, b.H + 2 * Padding,
                    b.XOff - Padding, baseline + b.YOff - Padding, advance);
            }
            return new FontAtlas(AtlasWidth, height, pixels, glyphs, pixelHeight);
        }
        finally
        {
            font.Dispose();
        }
    }
}
