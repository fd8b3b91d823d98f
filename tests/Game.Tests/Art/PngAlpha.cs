/*
 * Reads a PNG by hand into one alpha byte per pixel. Read walks the chunks, joins the compressed
 * picture data, inflates it as one stream and restores each row through Unfilter and Paeth,
 * keeping only the fourth byte of each pixel. The indexer then answers by column and row.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Sizzleton.Game.Tests.Art;

/// <summary>The alpha channel of an 8-bit RGBA PNG (what the sprite generator writes), read without an image library.</summary>
public sealed class PngAlpha
{
    public int Width { get; }
    public int Height { get; }
    private readonly byte[] _alpha;

    public byte this[int x, int y] => _alpha[y * Width + x];

    private PngAlpha(int width, int height, byte[] alpha) => (Width, Height, _alpha) = (width, height, alpha);

    public static PngAlpha Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        int pos = 8, width = 0, height = 0;
        // Picture data may be split over several IDAT chunks that form one zlib stream, so the
        // bodies are joined before inflating.
        using var data = new MemoryStream();
        while (pos + 8 <= bytes.Length)
        {
            // Each chunk is a length, a type, the body and a checksum, 4 bytes each besides the
            // body. A 100-byte body therefore moves pos by 112.
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var body = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]));
                if (body[8] != 8 || body[9] != 6 || body[12] != 0) throw new InvalidDataException($"{file}: not an 8-bit RGBA PNG without interlace");
            }
            else if (type == "IDAT") data.Write(body);
            pos += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing.
        data.Position = 0;
        using var z = new ZLibStream(data, CompressionMode.Decompress);
        int stride = width * 4;
        // The first row has no row above, and the filters count that as zeros.
        var previous = new byte[stride];
        var line = new byte[stride];
        var alpha = new byte[width * height];
        for (int y = 0; y < height; y++)
        {
            int filter = z.ReadByte();
            z.ReadExactly(line);
            Unfilter(filter, line, previous);
            for (int x = 0; x < width; x++) alpha[y * width + x] = line[x * 4 + 3];
            (previous, line) = (line, previous);
        }
        return new PngAlpha(width, height, alpha);
    }

    private static void Unfilter(int filter, byte[] line, byte[] up)
    {
        for (int i = 0; i < line.Length; i++)
        {
            // Four bytes back is the same channel of the pixel to the left. Bytes must be restored
            // left to right, because a reads one already restored.
            int a = i >= 4 ? line[i - 4] : 0, b = up[i], c = i >= 4 ? up[i - 4] : 0;
            // The sum wraps at 256: 200 + 100 gives 44.
            line[i] += (byte)(filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => 0,
            });
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // With a = 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b wins. Ties
        // go to a, then b.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
