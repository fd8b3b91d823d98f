using SDL;
using static SDL.SDL3;

namespace Sizzleton.Desktop;

/// <summary>Pictures made into textures the way every texture of the game is drawn: blended, filtered bilinearly.</summary>
public static unsafe class SdlTextures
{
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

    public static void Configure(SDL_Texture* texture)
    {
        SDL_SetTextureBlendMode(texture, (SDL_BlendMode)SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
    }
}
