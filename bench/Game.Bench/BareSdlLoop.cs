using SDL;
using Sizzleton.Desktop;
using static SDL.SDL3;

namespace Sizzleton.GameBench;

/// <summary>A picture drawn as it is: a rectangle of a texture onto a rectangle of the screen, turned about its centre (degrees clockwise), tinted.</summary>
public readonly record struct BareQuad(IntPtr Texture, SDL_FRect Src, SDL_FRect Dst, double AngleDeg, byte R, byte G, byte B, byte A);

/// <summary>A line of text whose pen starts at (X, Y), the line's top-left on the screen, drawn glyph by glyph from an atlas texture.</summary>
public readonly record struct BareLabel(string Text, float X, float Y, float Size, FontAtlas Atlas, IntPtr AtlasTexture, byte R, byte G, byte B, byte A);

/// <summary>
/// The least a program can do on SDL's renderer to draw a frame's pictures and texts: one plain SDL call per
/// picture and per glyph, nothing batched or cached by us. What the game's renderer spends beyond it is its own cost.
/// </summary>
public static unsafe class BareSdlLoop
{
    public const int WarmUpFrames = 30;

    /// <summary>One frame: cleared to black, the pictures in order, then the texts; shown when asked (else left to be read back).</summary>
    public static void Frame(SDL_Renderer* renderer, IReadOnlyList<BareQuad> quads, IReadOnlyList<BareLabel> labels, List<GlyphQuad> glyphs, bool present)
    {
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        foreach (var q in quads)
        {
            var texture = (SDL_Texture*)q.Texture;
            SDL_SetTextureColorMod(texture, q.R, q.G, q.B);
            SDL_SetTextureAlphaMod(texture, q.A);
            var src = q.Src;
            var dst = q.Dst;
            SDL_RenderTextureRotated(renderer, texture, &src, &dst, q.AngleDeg, null, SDL_FlipMode.SDL_FLIP_NONE);
        }
        foreach (var l in labels)
        {
            var texture = (SDL_Texture*)l.AtlasTexture;
            SDL_SetTextureColorMod(texture, l.R, l.G, l.B);
            SDL_SetTextureAlphaMod(texture, l.A);
            glyphs.Clear();
            l.Atlas.Lay(l.Text, l.X, l.Y, l.Size, l.Size * SpacingFactor, glyphs);
            foreach (var g in glyphs)
            {
                var src = new SDL_FRect { x = g.SourceX, y = g.SourceY, w = g.SourceWidth, h = g.SourceHeight };
                var dst = new SDL_FRect { x = g.X, y = g.Y, w = g.Width, h = g.Height };
                SDL_RenderTexture(renderer, texture, &src, &dst);
            }
        }
        if (present) SDL_RenderPresent(renderer);
    }

    /// <summary>The gap between characters as a share of the font size, as the game's text has it.</summary>
    public const float SpacingFactor = 0.01f;

    /// <summary>An atlas as a white texture with its coverage as alpha, smoothed when scaled; IntPtr.Zero when SDL refuses it.</summary>
    public static IntPtr UploadAtlas(SDL_Renderer* renderer, FontAtlas atlas)
    {
        var texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, atlas.Width, atlas.Height);
        if (texture == null) return IntPtr.Zero;
        var rgba = new byte[atlas.Pixels.Length * 4];
        for (int i = 0; i < atlas.Pixels.Length; i++)
        {
            rgba[4 * i] = rgba[4 * i + 1] = rgba[4 * i + 2] = 255;
            rgba[4 * i + 3] = atlas.Pixels[i];
        }
        fixed (byte* p = rgba) SDL_UpdateTexture(texture, null, (IntPtr)p, atlas.Width * 4);
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        return (IntPtr)texture;
    }
}
