using SDL;
using Sizzleton.Engine;
using static SDL.SDL3;
using EngineFontStyle = Sizzleton.Engine.FontStyle;

namespace Sizzleton.Desktop;

/// <summary>
/// The game font in its two weights: atlases rasterised on a worker while the window opens, measured for
/// the game's text layout (canvas units = font pixels), and turned into textures with their halved copies
/// for text drawn small (<see cref="FontAtlas.Level"/>). A texture keeps one byte a pixel (an 8-bit texture whose palette reads white with
/// that coverage as alpha) where the renderer takes one, else four. A larger text size is rasterised
/// afresh at a larger pixel height (<see cref="PixelHeightFor"/>), so large text stays sharp rather than
/// stretched; until that is ready the atlases in use keep drawing.
/// </summary>
public sealed unsafe class SdlFonts : ITextMeasurer, IDisposable
{
    public const int AtlasSize = 96;
    public const float SpacingFactor = 0.01f;
    public const string RegularFile = "Fredoka-SemiBold.ttf";
    public const string BoldFile = "Fredoka-Bold.ttf";
    /// <summary>Halved copies below the atlas: text is drawn down to an eighth of its atlas size and more.</summary>
    public const int Copies = 4;

    public sealed class Face
    {
        public required FontAtlas? Atlas;
        public readonly SDL_Texture*[] Textures = new SDL_Texture*[Copies + 1];
    }

    private SDL_Renderer* _renderer;
    private SDL_Palette* _palette;
    private int _eightBit;
    private readonly string _folder;
    private Task<FontAtlas?[]>? _next;
    private int _nextHeight;
    // A height the worker could not rasterise: not tried again every frame while that text size stays chosen.
    private int _failedHeight;

    /// <summary>The pixel height the atlases are rasterised at for a text size: the designed height grown with it.</summary>
    public static int PixelHeightFor(float textScale) => (int)MathF.Round(AtlasSize * MathF.Max(1f, textScale));

    /// <summary>Starts rasterising both weights on a worker thread; needs no window.</summary>
    public static Task<FontAtlas?[]> Prepare(string fontsFolder, int pixelHeight = AtlasSize) => Task.Run(() =>
    {
        var codepoints = FontAtlas.GameCodepoints();
        var both = new FontAtlas?[2];
        Parallel.For(0, 2, i => both[i] = FontAtlas.Rasterise(Path.Combine(fontsFolder, i == 0 ? RegularFile : BoldFile), pixelHeight, codepoints));
        return both;
    });

    public SdlFonts(string fontsFolder, Task<FontAtlas?[]> prepared)
    {
        _folder = fontsFolder;
        var both = prepared.GetAwaiter().GetResult();
        Regular = new Face { Atlas = both[0] };
        Bold = new Face { Atlas = both[1] };
        foreach (var (face, file) in new[] { (Regular, RegularFile), (Bold, BoldFile) })
            if (face.Atlas == null) Log.Error($"Font {file} is missing or unreadable; its text is not drawn");
    }

    public Face Regular { get; }
    public Face Bold { get; }

    /// <summary>The pixel height of the atlases in use.</summary>
    public int PixelHeight => Regular.Atlas?.PixelHeight ?? Bold.Atlas?.PixelHeight ?? AtlasSize;

    /// <summary>
    /// Once a frame: starts rasterising for a text size the atlases were not made for, and swaps the new ones
    /// in (and lays every label out again with their measures) once the worker has them.
    /// </summary>
    public void Follow(float textScale)
    {
        int wanted = PixelHeightFor(textScale);
        if (_next != null)
        {
            if (!_next.IsCompleted) return;
            var both = _next.GetAwaiter().GetResult();
            int height = _nextHeight;
            _next = null;
            if (both[0] == null || both[1] == null)
            {
                _failedHeight = height;
                Log.Warn($"Fonts: could not rasterise at {height} px; text keeps the atlases it has");
                return;
            }
            if (height != wanted) return;                     // outrun by a newer choice: keep what draws
            DestroyTextures();
            Regular.Atlas = both[0];
            Bold.Atlas = both[1];
            UploadFaces();
            TextMetrics.Changed();
            Log.Info($"Fonts: rasterised at {height} px for text at {MathF.Round(textScale * 100f)} %");
            return;
        }
        if (wanted == PixelHeight || wanted == _failedHeight || _renderer == null) return;
        _nextHeight = wanted;
        _next = Prepare(_folder, wanted);
    }

    public Face Of(EngineFontStyle style) => style == EngineFontStyle.Bold ? Bold : Regular;

    public float Measure(string text, int start, int length, float fontSize, EngineFontStyle style)
    {
        if (length <= 0) return 0f;
        var face = Of(style);
        return face.Atlas?.Measure(text.AsSpan(start, length), fontSize, fontSize * SpacingFactor) ?? 0f;
    }

    /// <summary>Makes the textures on the renderer that draws them; the atlases' pixels are let go once they are there.</summary>
    public void Upload(SDL_Renderer* renderer)
    {
        _renderer = renderer;
        _palette = SDL_CreatePalette(256);
        if (_palette != null)
        {
            var ramp = new SDL_Color[256];
            for (int i = 0; i < 256; i++) ramp[i] = new SDL_Color { r = 255, g = 255, b = 255, a = (byte)i };
            fixed (SDL_Color* c = ramp) SDL_SetPaletteColors(_palette, c, 0, 256);
        }
        UploadFaces();
        Log.Info(_eightBit > 0 ? "Fonts: atlases kept at one byte a pixel (8-bit textures)" : "Fonts: the renderer takes no 8-bit textures; atlases kept at four bytes a pixel");
    }

    private void UploadFaces()
    {
        _eightBit = 0;
        foreach (var face in new[] { Regular, Bold })
        {
            if (face.Atlas is not { } atlas) continue;
            for (int level = 0; level <= Copies; level++)
            {
                var (w, h, pixels) = atlas.Level(level);
                face.Textures[level] = Texture(w, h, pixels);
            }
        }
    }

    /// <summary>The copy of the face's atlas for text whose glyphs are drawn at this share of their atlas size.</summary>
    public SDL_Texture* TextureFor(Face face, float share) => face.Textures[Math.Min(Picture.CopyFor(share), Copies)];

    private SDL_Texture* Texture(int width, int height, byte[] coverage)
    {
        SDL_Texture* t = null;
        if (_palette != null)
        {
            t = SDL_CreateTexture(_renderer, SDL_PixelFormat.SDL_PIXELFORMAT_INDEX8, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
            if (t != null && !SDL_SetTexturePalette(t, _palette))
            {
                SDL_DestroyTexture(t);
                t = null;
            }
            if (t != null)
            {
                fixed (byte* p = coverage) SDL_UpdateTexture(t, null, (IntPtr)p, width);
                SdlTextures.Configure(t);
                _eightBit++;
                return t;
            }
        }
        var white = new byte[coverage.Length * 4];
        for (int i = 0; i < coverage.Length; i++)
        {
            white[4 * i] = white[4 * i + 1] = white[4 * i + 2] = 255;
            white[4 * i + 3] = coverage[i];
        }
        fixed (byte* p = white) return SdlTextures.Create(_renderer, width, height, p, width * 4);
    }

    private void DestroyTextures()
    {
        foreach (var face in new[] { Regular, Bold })
            for (int i = 0; i < face.Textures.Length; i++)
            {
                if (face.Textures[i] != null) SDL_DestroyTexture(face.Textures[i]);
                face.Textures[i] = null;
            }
    }

    public void Dispose()
    {
        DestroyTextures();
        if (_palette != null) SDL_DestroyPalette(_palette);
        _palette = null;
    }
}
