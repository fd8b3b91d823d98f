using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using Sizzleton.Engine;
using EngineFontStyle = Sizzleton.Engine.FontStyle;

namespace Sizzleton.Desktop;

/// <summary>The game font in its two weights, and text measured with it (canvas units = font pixels).</summary>
public sealed unsafe class RaylibFonts : ITextMeasurer, IDisposable
{
    public const int AtlasSize = 96;
    public const float SpacingFactor = 0.01f;
    private readonly ConditionalWeakTable<string, byte[]> _utf8 = new();
    private readonly bool _ownsFonts;

    public const string RegularFile = "Fredoka-SemiBold.ttf";
    public const string BoldFile = "Fredoka-Bold.ttf";

    /// <summary>
    /// A font rasterised into its atlas image with its smaller sizes, which needs no window: done on another
    /// thread while the window opens, so start-up does not wait for it. Only the texture upload needs the window.
    /// </summary>
    public sealed class Prepared
    {
        public required string File;
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public Raylib_cs.Image Atlas;
        public int Count;
    }

    /// <summary>Starts rasterising both weights on a worker thread.</summary>
    public static Task<Prepared[]> Prepare(string fontsFolder) => Task.Run(() =>
    {
        int[] codepoints = Codepoints();
        return new[] { Rasterise(Path.Combine(fontsFolder, RegularFile), codepoints), Rasterise(Path.Combine(fontsFolder, BoldFile), codepoints) };
    });

    public RaylibFonts(string fontsFolder) : this(Prepare(fontsFolder)) { }

    /// <summary>Uploads the prepared atlases; call with the window open.</summary>
    public RaylibFonts(Task<Prepared[]> prepared)
    {
        var both = prepared.GetAwaiter().GetResult();
        Regular = Upload(both[0], out bool a);
        Bold = Upload(both[1], out bool b);
        _ownsFonts = a || b;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    public Font Of(EngineFontStyle style) => style == EngineFontStyle.Bold ? Bold : Regular;

    private static Prepared Rasterise(string path, int[] codepoints)
    {
        var prepared = new Prepared { File = path };
        if (!File.Exists(path)) return prepared;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return prepared; }
        fixed (byte* d = data)
        fixed (int* c = codepoints)
        {
            var glyphs = Raylib.LoadFontData(d, data.Length, AtlasSize, c, codepoints.Length, FontType.Default);
            if (glyphs == null) return prepared;
            Rectangle* recs = null;
            prepared.Atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
            if (GlSwizzle.Available) prepared.Atlas = AlphaOnly(prepared.Atlas);
            // The smaller sizes too, here rather than by the driver on the game's thread.
            Raylib.ImageMipmaps(ref prepared.Atlas);
            // The glyphs' own images serve only text drawn into images, which the game never does.
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            prepared.Glyphs = glyphs;
            prepared.Recs = recs;
            prepared.Count = codepoints.Length;
        }
        return prepared;
    }

    /// <summary>
    /// raylib's atlas is gray and alpha with the gray always white: its alpha alone, one byte a pixel, is
    /// the same picture once the texture reads white with that alpha (<see cref="GlSwizzle"/>).
    /// </summary>
    private static Raylib_cs.Image AlphaOnly(Raylib_cs.Image grayAlpha)
    {
        int pixels = grayAlpha.Width * grayAlpha.Height;
        var alpha = (byte*)Raylib.MemAlloc((uint)pixels);
        var from = (byte*)grayAlpha.Data;
        for (int i = 0; i < pixels; i++) alpha[i] = from[2 * i + 1];
        Raylib.UnloadImage(grayAlpha);
        return new Raylib_cs.Image { Data = alpha, Width = grayAlpha.Width, Height = grayAlpha.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>The white-and-alpha atlas again, all its sizes, for a driver that would not read one channel as alpha.</summary>
    private static Raylib_cs.Image GrayAlpha(Raylib_cs.Image alphaOnly)
    {
        int bytes = Raylib.GetPixelDataSize(alphaOnly.Width, alphaOnly.Height, alphaOnly.Format);
        for (int level = 1, w = alphaOnly.Width, h = alphaOnly.Height; level < alphaOnly.Mipmaps; level++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            bytes += Raylib.GetPixelDataSize(w, h, alphaOnly.Format);
        }
        var pairs = (byte*)Raylib.MemAlloc((uint)(2 * bytes));
        var from = (byte*)alphaOnly.Data;
        for (int i = 0; i < bytes; i++)
        {
            pairs[2 * i] = 255;
            pairs[2 * i + 1] = from[i];
        }
        return alphaOnly with { Data = pairs, Format = PixelFormat.UncompressedGrayAlpha };
    }

    // raylib's own padding round each glyph in an atlas of a TTF font.
    private const int GlyphPadding = 4;

    private static Font Upload(Prepared prepared, out bool loaded)
    {
        loaded = false;
        if (prepared.Glyphs != null && prepared.Atlas.Width > 0)
        {
            var font = new Font
            {
                BaseSize = AtlasSize,
                GlyphCount = prepared.Count,
                GlyphPadding = GlyphPadding,
                Texture = Raylib.LoadTextureFromImage(prepared.Atlas),
                Recs = prepared.Recs,
                Glyphs = prepared.Glyphs,
            };
            if (prepared.Atlas.Format == PixelFormat.UncompressedGrayscale && !GlSwizzle.AlphaFromRed(font.Texture.Id))
            {
                Raylib.UnloadTexture(font.Texture);
                var grayAlpha = GrayAlpha(prepared.Atlas);
                font.Texture = Raylib.LoadTextureFromImage(grayAlpha);
                Raylib.UnloadImage(grayAlpha);
            }
            Raylib.UnloadImage(prepared.Atlas);
            if (font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                loaded = true;
                return font;
            }
            Raylib.UnloadFont(font);
        }
        Log.Error($"Font {prepared.File} is missing or unreadable; text falls back to the built-in font");
        return Raylib.GetFontDefault();
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange("–—‘’“”…•×★✓€".Select(ch => (int)ch));
        return list.ToArray();
    }

    /// <summary>Zero-terminated UTF-8 of a text, kept as long as the text lives (no allocation per frame).</summary>
    public byte[] Utf8(string text) => _utf8.GetValue(text, static s =>
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, 0, s.Length, bytes, 0);
        return bytes;
    });

    public float Measure(string text, int start, int length, float fontSize, EngineFontStyle style)
    {
        if (length <= 0) return 0f;
        string s = start == 0 && length == text.Length ? text : text.Substring(start, length);
        var bytes = Utf8(s);
        fixed (byte* p = bytes)
            return Raylib.MeasureTextEx(Of(style), (sbyte*)p, fontSize, fontSize * SpacingFactor).X;
    }

    public void Dispose()
    {
        if (!_ownsFonts) return;
        if (Regular.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(Regular);
        if (Bold.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(Bold);
    }
}
