using SDL;
using static SDL.SDL3;

namespace Sizzleton.Desktop;

/// <summary>Pictures made into textures the way every texture of the game is drawn: blended, filtered bilinearly.</summary>
public static unsafe class SdlTextures
{
    /// <summary>A static RGBA texture holding the picture, or null when the renderer refused it.</summary>
    public static SDL_Texture* Create(SDL_Renderer* renderer, Picture rgba)
    {
        var t = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, rgba.Width, rgba.Height);
        if (t == null) return null;
        fixed (byte* p = rgba.Pixels) SDL_UpdateTexture(t, null, (IntPtr)p, rgba.Width * 4);
        Configure(t);
        return t;
    }

    public static void Configure(SDL_Texture* texture)
    {
        SDL_SetTextureBlendMode(texture, (SDL_BlendMode)SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
    }
}
