using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Sizzleton.Desktop;

/// <summary>
/// Where a texture's shape stripe lies: one clear texel and, after it up to the texture's right edge, opaque white
/// ones, all white in colour. A sample at the clear texel's centre is clear, one texel on is white, and in
/// between (and past the edge, which is clamped) the filter gives the alpha in proportion: so a texture
/// coordinate can carry a shape's soft edge as well as its solid inside.
/// </summary>
public readonly record struct ShapeStripe(float ClearU, float TexelU, float V)
{
    /// <summary>The texture coordinate whose sample is white with this alpha (1 and more: opaque).</summary>
    public Vector2 Alpha(float alpha) => new(ClearU + alpha * TexelU, V);

    /// <summary>A texture coordinate whose sample, and its neighbours', is exactly opaque white.</summary>
    public Vector2 White => Alpha(SdlTextures.WhiteColumns / 2 + 1);
}

/// <summary>
/// A picture's texture: the picture at its left, then a few copies of its last column (a sample past its
/// right edge sees the edge, as clamping would), then the <see cref="ShapeStripe"/>, from which the renderer
/// draws its shapes, so that a shape among the pictures joins their batch instead of breaking it.
/// </summary>
public readonly unsafe struct PictureTexture(SDL_Texture* texture, float right, ShapeStripe stripe)
{
    public SDL_Texture* Texture { get; } = texture;
    /// <summary>The texture coordinate u of the picture's right edge.</summary>
    public float Right { get; } = right;
    public ShapeStripe Stripe { get; } = stripe;
}

/// <summary>Pictures made into textures the way every texture of the game is drawn: blended, filtered bilinearly.</summary>
public static unsafe class SdlTextures
{
    /// <summary>
    /// Copies of a picture's last column beside it: enough for a soft edge's outer half pixel (and a sharp
    /// corner's longer reach) at the two texels a pixel of the halved copies, and for the filter's own texel.
    /// </summary>
    public const int EdgeColumns = 5;
    /// <summary>White columns at the stripe's end, so that the white point's neighbours are white too.</summary>
    public const int WhiteColumns = 3;
    private const int StripeColumns = 1 + WhiteColumns;
    private const uint ClearWhite = 0x00FFFFFFu, White = 0xFFFFFFFFu;

    /// <summary>A static RGBA texture holding the picture, or null when the renderer refused it.</summary>
    public static SDL_Texture* Create(SDL_Renderer* renderer, Picture rgba) => Create(renderer, rgba.Width, rgba.Height, rgba.Pixels, rgba.Pitch);

    /// <summary>A static RGBA texture of these pixels (R, G, B, A bytes), or null when the renderer refused it.</summary>
    public static SDL_Texture* Create(SDL_Renderer* renderer, int width, int height, byte* pixels, int pitch)
    {
        var t = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (t == null) return null;
        SDL_UpdateTexture(t, null, (IntPtr)pixels, pitch);
        Configure(t);
        return t;
    }

    /// <summary>The picture with its edge columns and shape stripe (<see cref="PictureTexture"/>); a null texture when the renderer refused it.</summary>
    public static PictureTexture CreateWithStripe(SDL_Renderer* renderer, Picture rgba)
    {
        int w = rgba.Width, h = rgba.Height, extra = EdgeColumns + StripeColumns;
        var side = new uint[extra * h];
        for (int y = 0; y < h; y++)
        {
            uint last = *(uint*)(rgba.Pixels + y * rgba.Pitch + (w - 1) * 4);
            for (int x = 0; x < extra; x++) side[y * extra + x] = x < EdgeColumns ? last : x == EdgeColumns ? ClearWhite : White;
        }
        var t = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, w + extra, h);
        if (t == null) return default;
        var picture = new SDL_Rect { x = 0, y = 0, w = w, h = h };
        SDL_UpdateTexture(t, &picture, (IntPtr)rgba.Pixels, rgba.Pitch);
        var stripe = new SDL_Rect { x = w, y = 0, w = extra, h = h };
        fixed (uint* p = side) SDL_UpdateTexture(t, &stripe, (IntPtr)p, extra * 4);
        Configure(t);
        return new PictureTexture(t, w / (float)(w + extra), StripeAt(w + EdgeColumns, w + extra));
    }

    /// <summary>A texture of the shape stripe alone, for shapes drawn where no picture's texture is in use; a null texture when refused.</summary>
    public static PictureTexture CreateStripe(SDL_Renderer* renderer)
    {
        var pixels = new uint[StripeColumns];
        for (int x = 0; x < StripeColumns; x++) pixels[x] = x == 0 ? ClearWhite : White;
        SDL_Texture* t;
        fixed (uint* p = pixels) t = Create(renderer, StripeColumns, 1, (byte*)p, StripeColumns * 4);
        return t == null ? default : new PictureTexture(t, 0f, StripeAt(0, StripeColumns));
    }

    private static ShapeStripe StripeAt(int clearColumn, int width) => new((clearColumn + 0.5f) / width, 1f / width, 0.5f);

    public static void Configure(SDL_Texture* texture)
    {
        SDL_SetTextureBlendMode(texture, (SDL_BlendMode)SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
    }
}
