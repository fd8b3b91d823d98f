using System.Buffers.Binary;
using StbImageSharp;

namespace Sizzleton.Release;

/// <summary>The two questions the checks ask of a PNG: its size, and whether it shows a picture rather than one flat colour.</summary>
public static class Png
{
    public static (int Width, int Height) Size(string file)
    {
        var b = new byte[24];
        using (var s = File.OpenRead(file)) s.ReadExactly(b);
        if (b[1] != 'P' || b[2] != 'N' || b[3] != 'G') throw new InvalidDataException(file + " is not a PNG");
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(16)), (int)BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(20)));
    }

    /// <summary>How many different colours the picture has, and the share of its most common one.</summary>
    public static (int Colours, double TopShare) Colours(string file)
    {
        using var s = File.OpenRead(file);
        var img = ImageResult.FromStream(s, ColorComponents.RedGreenBlue);
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < img.Data.Length; i += 3)
        {
            int key = (img.Data[i] << 16) | (img.Data[i + 1] << 8) | img.Data[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return (counts.Count, counts.Values.Max() / (double)(img.Width * img.Height));
    }
}
