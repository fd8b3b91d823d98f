/*
 * Converts float samples to 16-bit WAV bytes and reads such bytes back. Encode writes a fixed
 * header followed by the samples, each passed through ToPcm. Decode doesn't assume that layout: it
 * steps from chunk to chunk, takes the format from the fmt chunk and returns at the first data
 * chunk. Both work on whole byte arrays in memory and keep no state.
 */
using System.Buffers.Binary;
using System.Text;

namespace AudioSynth;

static class Wav
{
    /// <summary>
    /// Maps -1..1 to -32767..32767 and clips anything beyond. The range is symmetric, so -32768 is
    /// never produced; 0.5 becomes 16384.
    /// </summary>
    public static short ToPcm(float v) => (short)Math.Clamp(Math.Round(v * 32767.0), -32767, 32767);

    /// 16-bit PCM RIFF/WAVE with the plain 44-byte header every loader understands. All our clips are
    /// mono: the game plays them centred anyway, and it halves the size of the music.
    public static byte[] Encode(float[] samples, int rate = Dsp.Rate, int channels = 1)
    {
        // The length counts single values over all channels, two bytes each: 100 samples give 200
        // data bytes and a 244-byte file.
        int dataBytes = samples.Length * 2;
        var b = new byte[44 + dataBytes];
        var s = b.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes, so it is the file length minus 8; Decode
        // tests exactly this.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        // Bytes per second, then bytes per frame: mono at 22050 Hz gives 44100 and 2. Decode
        // refuses a file where these disagree with the rate and channels.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(s[36..]);
        // Two bytes per sample keep this even, so no pad byte has to follow.
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], ToPcm(samples[i]));
        return b;
    }

    public sealed record Decoded(int Rate, int Channels, short[] Samples)
    {
        /// <summary>
        /// Samples holds the values of all channels in turn, so 88200 of them in stereo at 44100 Hz
        /// last one second.
        /// </summary>
        public double Seconds => (double)Samples.Length / Channels / Rate;
    }

    /// Reads back a file the way a player would: walks the chunks, insists on 16-bit PCM, and
    /// rejects sizes that disagree with the file. Throws with the reason on anything malformed.
    public static Decoded Decode(byte[] b)
    {
        var s = (ReadOnlySpan<byte>)b;
        // The length test comes first so that a tiny file gives InvalidDataException, the type
        // Verify catches, and not an index error.
        if (b.Length < 12 || Encoding.ASCII.GetString(b, 0, 4) != "RIFF" || Encoding.ASCII.GetString(b, 8, 4) != "WAVE")
            throw new InvalidDataException("not a RIFF/WAVE file");
        if (BinaryPrimitives.ReadInt32LittleEndian(s[4..]) != b.Length - 8)
            throw new InvalidDataException("RIFF size does not match the file length");
        int pos = 12, rate = 0, channels = 0;
        bool haveFmt = false;
        while (pos + 8 <= b.Length)
        {
            string id = Encoding.ASCII.GetString(b, pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(s[(pos + 4)..]);
            int body = pos + 8;
            if (size < 0 || body + size > b.Length) throw new InvalidDataException($"chunk '{id}' runs past the end");
            if (id == "fmt ")
            {
                // The fields read below reach 16 bytes into the body. A longer chunk is accepted
                // and its extra bytes are skipped.
                if (size < 16) throw new InvalidDataException("fmt chunk too short");
                int format = BinaryPrimitives.ReadInt16LittleEndian(s[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(s[(body + 4)..]);
                int byteRate = BinaryPrimitives.ReadInt32LittleEndian(s[(body + 8)..]);
                int align = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 12)..]);
                int bits = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 14)..]);
                if (format != 1 || bits != 16) throw new InvalidDataException($"expected 16-bit PCM, found format {format}, {bits} bits");
                if (channels is < 1 or > 2 || rate <= 0) throw new InvalidDataException($"odd layout: {channels} channels at {rate} Hz");
                if (align != channels * 2 || byteRate != rate * align) throw new InvalidDataException("block align or byte rate inconsistent");
                haveFmt = true;
            }
            else if (id == "data")
            {
                // The frame check needs the channel count, which is still 0 until fmt has been
                // read.
                if (!haveFmt) throw new InvalidDataException("data chunk before fmt chunk");
                if (size % (channels * 2) != 0) throw new InvalidDataException("data size is not whole frames");
                // A size of 0 passes and returns an empty array, leaving the verdict to the
                // caller.
                var pcm = new short[size / 2];
                for (int i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 2 * i)..]);
                return new Decoded(rate, channels, pcm);
            }
            // Chunks start on even offsets, so a 5-byte body moves on by 6. Unknown chunks are
            // passed over here too.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }
}
