/*
 * Draws a clip's samples into one RGB buffer and saves it as a PNG built by hand. Write fills the
 * waveform rows first, then runs a windowed Fft per pixel column and colours the spectrogram rows
 * below. Png compresses the finished buffer and wraps it in chunks, each closed by a Crc32.
 * Nothing is shared between calls except the fixed picture size.
 */
using System.IO.Compression;

namespace AudioSynth;

/// Review pictures: waveform on top, spectrogram below (40 Hz–11 kHz on a log axis, -90..-6 dB). Lets us look at a
/// clip's shape and balance where listening is not possible.
static class Plot
{
    const int W = 1200, WaveH = 180, SpecH = 320;

    public static void Write(string path, short[] pcm, int rate)
    {
        int h = WaveH + SpecH;
        var img = new byte[W * h * 3];
        void Put(int x, int y, byte r, byte g, byte b) { int o = (y * W + x) * 3; img[o] = r; img[o + 1] = g; img[o + 2] = b; }
        for (int i = 0; i < img.Length; i++) img[i] = 24;

        int per = Math.Max(1, pcm.Length / W);
        for (int x = 0; x < W; x++)
        {
            // A clip shorter than W gives per = 1, so neighbouring columns repeat samples; an
            // empty clip leaves just the centre line.
            int a = x * pcm.Length / W, e = Math.Min(pcm.Length, a + per);
            int lo = 0, hi = 0;
            for (int i = a; i < e; i++) { lo = Math.Min(lo, pcm[i]); hi = Math.Max(hi, pcm[i]); }
            // lo and hi start at 0, so the bar touches the centre row. The margin of 2 keeps it
            // inside the waveform area: a peak of 32767 lands on row 3 and -32768 on row 178 of
            // 180.
            int y0 = WaveH / 2 - hi * (WaveH / 2 - 2) / 32768, y1 = WaveH / 2 - lo * (WaveH / 2 - 2) / 32768;
            for (int y = y0; y <= y1; y++) Put(x, y, 120, 200, 255);
            Put(x, WaveH / 2, 70, 70, 90);
        }

        const int n = 1024;
        double maxHz = Math.Min(11025, rate / 2.0);
        var re = new double[n]; var im = new double[n];
        for (int x = 0; x < W; x++)
        {
            int centre = (int)((long)x * pcm.Length / W);
            for (int i = 0; i < n; i++)
            {
                int j = centre - n / 2 + i;
                double win = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1));
                // The Hann window fades both block ends to zero, or the cut edges would smear
                // energy over all bins. Positions before or after the clip count as silence.
                re[i] = j >= 0 && j < pcm.Length ? pcm[j] / 32768.0 * win : 0;
                im[i] = 0;
            }
            Fft(re, im);
            for (int y = 0; y < SpecH; y++)
            {
                // Log frequency axis from 40 Hz up, so notes sit as evenly spaced lines.
                double hz = 40 * Math.Pow(maxHz / 40, (double)(SpecH - 1 - y) / (SpecH - 1));
                // At 22050 Hz, 440 Hz falls in bin 20. The cap matters on the top row, where half
                // the rate would give bin 512, outside the usable half.
                int bin = Math.Min(n / 2 - 1, (int)Math.Round(hz / rate * n));
                // The factor is 2/n for a one-sided spectrum, doubled because the window averages
                // one half.
                double mag = Math.Sqrt(re[bin] * re[bin] + im[bin] * im[bin]) * 4.0 / n; // full-scale sine = 1
                double db = 20 * Math.Log10(mag + 1e-9);
                // Maps -90 dB to 0, -48 dB to 0.5 and -6 dB to 1; the 1e-9 above keeps silence
                // away from log of zero.
                double v = Math.Clamp((db + 90) / 84, 0, 1);
                Put(x, WaveH + y, (byte)(255 * Math.Min(1, v * 1.6)), (byte)(255 * Math.Clamp(v * 1.6 - 0.5, 0, 1)), (byte)(255 * Math.Clamp(1 - Math.Abs(v - 0.3) * 3, 0, 1) * 0.7));
            }
        }
        File.WriteAllBytes(path, Png(img, W, h));
    }

    /// <summary>
    /// Radix-2 transform in place: the length must be a power of two, and the input is overwritten
    /// by an unscaled result.
    /// </summary>
    static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            // Adds one to j from the top bit down, so j is i with its bits reversed: 4, 2, 6, 1
            // for n = 8.
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double ang = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(ang * k), wi = Math.Sin(ang * k);
                    int a = i + k, b = a + len / 2;
                    double xr = re[b] * wr - im[b] * wi, xi = re[b] * wi + im[b] * wr;
                    // re[b] and im[b] go first because they need the old values at a.
                    re[b] = re[a] - xr; im[b] = im[a] - xi; re[a] += xr; im[a] += xi;
                }
        }
    }

    static byte[] Png(byte[] rgb, int w, int h)
    {
        var raw = new MemoryStream();
        // PNG wants a filter byte before each row; 0 means unfiltered.
        for (int y = 0; y < h; y++) { raw.WriteByte(0); raw.Write(rgb, y * w * 3, w * 3); }
        var z = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this must end before z
        // is read.
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(raw.ToArray());
        var o = new MemoryStream();
        o.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var hdr = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(hdr, w);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(hdr.AsSpan(4), h);
        hdr[8] = 8; hdr[9] = 2;
        Chunk(o, "IHDR", hdr); Chunk(o, "IDAT", z.ToArray()); Chunk(o, "IEND", []);
        return o.ToArray();
    }

    static void Chunk(Stream o, string type, byte[] data)
    {
        var len = new byte[4];
        // The length counts the data alone, while the checksum also covers the type.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        o.Write(len);
        var td = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        o.Write(td);
        var crc = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(td));
        o.Write(crc);
    }

    static uint Crc32(byte[] d)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in d)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}
