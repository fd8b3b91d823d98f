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

    public RaylibFonts(string fontsFolder)
    {
        int[] codepoints = Codepoints();
        Regular = LoadOrDefault(Path.Combine(fontsFolder, "Fredoka-SemiBold.ttf"), codepoints, out bool a);
        Bold = LoadOrDefault(Path.Combine(fontsFolder, "Fredoka-Bold.ttf"), codepoints, out bool b);
        _ownsFonts = a || b;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    public Font Of(EngineFontStyle style) => style == EngineFontStyle.Bold ? Bold : Regular;

    private static Font LoadOrDefault(string path, int[] codepoints, out bool loaded)
    {
        loaded = false;
        if (File.Exists(path))
        {
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                loaded = true;
                return font;
            }
        }
        Log.Error($"Font {path} is missing or unreadable; text falls back to the built-in font");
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
