using SDL;
using static SDL.SDL3;

namespace Sizzleton.Desktop;

/// <summary>
/// A decoded picture in native memory (an SDL surface of RGBA bytes, in that order), and its smaller copies
/// halved by a box filter, which stand in for mipmaps where a picture is drawn small. Decoded by SDL's own
/// PNG reader: native code needs no compiling at start-up and its pixels go back to the system the moment
/// the texture has them. Needs no window; dispose it once the renderer has it.
/// </summary>
public sealed unsafe class Picture : IDisposable
{
    /// <summary>A picture drawn at less than this share of its pixels is drawn from a halved copy, so it does not shimmer.</summary>
    public const float CopiesBelow = 0.5f;

    private SDL_Surface* _surface;

    private Picture(SDL_Surface* surface) => _surface = surface;

    public int Width => _surface->w;
    public int Height => _surface->h;
    /// <summary>Bytes from one row to the next.</summary>
    public int Pitch => _surface->pitch;
    public byte* Pixels => (byte*)_surface->pixels;
    public SDL_Surface* Surface => _surface;

    /// <summary>
    /// How many times to halve a picture drawn at this share of its size: none at half or more, else as often as
    /// keeps the copy drawn at half its size or more (the rule of mipmaps, without blending two of them).
    /// </summary>
    public static int CopyFor(float share)
    {
        int times = 0;
        while (share < CopiesBelow && share > 0f && times < 12)
        {
            share *= 2f;
            times++;
        }
        return times;
    }

    /// <summary>The PNG file as RGBA, or null when it is missing or not a picture.</summary>
    public static Picture? Decode(string file)
    {
        if (!File.Exists(file)) return null;
        var loaded = SDL_LoadPNG(file);
        if (loaded == null) return null;
        if (loaded->format == SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888) return new Picture(loaded);
        var rgba = SDL_ConvertSurface(loaded, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        SDL_DestroySurface(loaded);
        return rgba == null ? null : new Picture(rgba);
    }

    /// <summary>
    /// A new copy halved <paramref name="times"/> times (each pixel the mean of the four under it, colour weighted
    /// by alpha so clear pixels do not darken the edges); a copy of the same size for 0.
    /// </summary>
    public Picture Halved(int times)
    {
        var p = new Picture(SDL_DuplicateSurface(_surface));
        for (int i = 0; i < times && (p.Width > 1 || p.Height > 1); i++)
        {
            var half = p.Half();
            p.Dispose();
            p = half;
        }
        return p;
    }

    /// <summary>A new copy of half the size (see <see cref="Halved"/>).</summary>
    public Picture Half()
    {
        int w = Math.Max(1, Width / 2), h = Math.Max(1, Height / 2);
        var to = new Picture(SDL_CreateSurface(w, h, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888));
        byte* from = Pixels, into = to.Pixels;
        for (int y = 0; y < h; y++)
        {
            byte* row0 = from + Math.Min(2 * y, Height - 1) * Pitch, row1 = from + Math.Min(2 * y + 1, Height - 1) * Pitch;
            byte* o = into + y * to.Pitch;
            for (int x = 0; x < w; x++, o += 4)
            {
                int x0 = Math.Min(2 * x, Width - 1) * 4, x1 = Math.Min(2 * x + 1, Width - 1) * 4;
                byte* a = row0 + x0, b = row0 + x1, d = row1 + x0, e = row1 + x1;
                int sum = a[3] + b[3] + d[3] + e[3];
                o[3] = (byte)((sum + 2) >> 2);
                for (int k = 0; k < 3; k++)
                    o[k] = sum == 0
                        ? (byte)((a[k] + b[k] + d[k] + e[k] + 2) >> 2)
                        : (byte)((a[k] * a[3] + b[k] * b[3] + d[k] * d[3] + e[k] * e[3] + sum / 2) / sum);
            }
        }
        return to;
    }

    /// <summary>Whether any pixel on the picture's border is more than faintly visible.</summary>
    public bool HasOpaqueBorder()
    {
        const byte Faint = 8;
        int w = Width, h = Height;
        byte* top = Pixels, bottom = Pixels + (h - 1) * Pitch;
        for (int x = 0; x < w; x++)
            if (top[x * 4 + 3] > Faint || bottom[x * 4 + 3] > Faint) return true;
        for (int y = 0; y < h; y++)
        {
            byte* row = Pixels + y * Pitch;
            if (row[3] > Faint || row[(w - 1) * 4 + 3] > Faint) return true;
        }
        return false;
    }

    public void Dispose()
    {
        if (_surface != null) SDL_DestroySurface(_surface);
        _surface = null;
    }
}
