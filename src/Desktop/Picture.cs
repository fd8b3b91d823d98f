using StbImageSharp;

namespace Sizzleton.Desktop;

/// <summary>
/// A decoded picture: tightly packed pixels of one or four bytes (RGBA in that order), and its smaller copies
/// halved by a box filter, which stand in for mipmaps where a picture is drawn small. Needs no window.
/// </summary>
public sealed class Picture
{
    public Picture(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public int Channels { get; }
    public byte[] Pixels { get; }

    /// <summary>A picture drawn at less than this share of its pixels is drawn from a halved copy, so it does not shimmer.</summary>
    public const float CopiesBelow = 0.5f;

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
        try
        {
            using var stream = File.OpenRead(file);
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            return new Picture(image.Width, image.Height, 4, image.Data);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// The copy halved <paramref name="times"/> times (each pixel the mean of the four under it, colour weighted
    /// by alpha so clear pixels do not darken the edges); this picture itself for 0.
    /// </summary>
    public Picture Halved(int times)
    {
        var p = this;
        for (int i = 0; i < times && (p.Width > 1 || p.Height > 1); i++) p = p.Half();
        return p;
    }

    private Picture Half()
    {
        if (Channels != 4) throw new InvalidOperationException("only RGBA pictures are halved here");
        int w = Math.Max(1, Width / 2), h = Math.Max(1, Height / 2), c = Channels;
        var to = new byte[w * h * c];
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(2 * y, Height - 1), y1 = Math.Min(2 * y + 1, Height - 1);
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(2 * x, Width - 1), x1 = Math.Min(2 * x + 1, Width - 1);
                int a = (y0 * Width + x0) * c, b = (y0 * Width + x1) * c, d = (y1 * Width + x0) * c, e = (y1 * Width + x1) * c;
                int o = (y * w + x) * c;
                int wa = Pixels[a + 3], wb = Pixels[b + 3], wd = Pixels[d + 3], we = Pixels[e + 3];
                int sum = wa + wb + wd + we;
                to[o + 3] = (byte)((sum + 2) >> 2);
                for (int k = 0; k < 3; k++)
                    to[o + k] = sum == 0
                        ? (byte)((Pixels[a + k] + Pixels[b + k] + Pixels[d + k] + Pixels[e + k] + 2) >> 2)
                        : (byte)((Pixels[a + k] * wa + Pixels[b + k] * wb + Pixels[d + k] * wd + Pixels[e + k] * we + sum / 2) / sum);
            }
        }
        return new Picture(w, h, c, to);
    }

    /// <summary>Whether any pixel on the picture's border is more than faintly visible (always, for a picture without alpha).</summary>
    public bool HasOpaqueBorder()
    {
        if (Channels != 4) return true;
        const byte Faint = 8;
        int w = Width, h = Height;
        for (int x = 0; x < w; x++)
            if (Pixels[x * 4 + 3] > Faint || Pixels[((h - 1) * w + x) * 4 + 3] > Faint) return true;
        for (int y = 0; y < h; y++)
            if (Pixels[y * w * 4 + 3] > Faint || Pixels[(y * w + w - 1) * 4 + 3] > Faint) return true;
        return false;
    }
}
