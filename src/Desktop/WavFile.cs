using SDL;
using SampleLayout = SDL.SDL_AudioSpec;

namespace Sizzleton.Desktop;

/// <summary>
/// Where a WAV file keeps its samples and how they are laid out, read from its header: enough to hand
/// the samples to an SDL audio stream whole (effects) or a piece at a time (music).
/// </summary>
public sealed class WavFile
{
    private WavFile(string path, SampleLayout layout, long dataOffset, int dataLength)
    {
        Path = path;
        Layout = layout;
        DataOffset = dataOffset;
        DataLength = dataLength;
    }

    public string Path { get; }
    public SampleLayout Layout { get; }
    public long DataOffset { get; }
    public int DataLength { get; }

    /// <summary>Bytes of one sample frame (every channel once).</summary>
    public int FrameBytes => SDL3.SDL_AUDIO_BYTESIZE(Layout.format) * Layout.channels;

    public int ByteRate => FrameBytes * Layout.freq;

    /// <summary>Seconds of sound.</summary>
    public float Length => DataLength / (float)ByteRate;

    /// <summary>The file's header, or null (with the reason) when it is not a WAV file the game can play.</summary>
    public static WavFile? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            using var r = new BinaryReader(File.OpenRead(path));
            if (new string(r.ReadChars(4)) != "RIFF") return Fail("no RIFF header", out problem);
            r.ReadInt32();
            if (new string(r.ReadChars(4)) != "WAVE") return Fail("not a WAVE file", out problem);
            SampleLayout? layout = null;
            while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
            {
                string id = new(r.ReadChars(4));
                uint size = r.ReadUInt32();
                long next = r.BaseStream.Position + size + (size & 1);
                if (id == "fmt ")
                {
                    if (size < 16) return Fail("fmt chunk too short", out problem);
                    int tag = r.ReadUInt16();
                    int channels = r.ReadUInt16();
                    int rate = r.ReadInt32();
                    r.ReadInt32();                      // byte rate: implied by the rest
                    r.ReadInt16();                      // block align: likewise
                    int bits = r.ReadUInt16();
                    if (tag == 0xFFFE && size >= 40)    // extensible: the real tag leads the sub-format
                    {
                        r.ReadBytes(8);
                        tag = r.ReadUInt16();
                    }
                    layout = LayoutOf(tag, bits, channels, rate);
                    if (layout == null) return Fail($"unsupported sample format (tag {tag}, {bits} bits, {channels} channels, {rate} Hz)", out problem);
                }
                else if (id == "data")
                {
                    if (layout is not { } s) return Fail("data before fmt", out problem);
                    long offset = r.BaseStream.Position;
                    long length = Math.Min(size, r.BaseStream.Length - offset);
                    int frame = SDL3.SDL_AUDIO_BYTESIZE(s.format) * s.channels;
                    length -= length % frame;
                    if (length <= 0) return Fail("no samples", out problem);
                    if (length > int.MaxValue) return Fail("too long", out problem);
                    return new WavFile(path, s, offset, (int)length);
                }
                r.BaseStream.Seek(next, SeekOrigin.Begin);
            }
            return Fail("no data chunk", out problem);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return Fail(ex.Message, out problem);
        }
    }

    private static WavFile? Fail(string why, out string problem)
    {
        problem = why;
        return null;
    }

    private static SampleLayout? LayoutOf(int tag, int bits, int channels, int rate)
    {
        if (channels is < 1 or > 8 || rate is < 1000 or > 384000) return null;
        SDL_AudioFormat? format = (tag, bits) switch
        {
            (1, 8) => SDL_AudioFormat.SDL_AUDIO_U8,
            (1, 16) => SDL_AudioFormat.SDL_AUDIO_S16LE,
            (1, 32) => SDL_AudioFormat.SDL_AUDIO_S32LE,
            (3, 32) => SDL_AudioFormat.SDL_AUDIO_F32LE,
            _ => null,
        };
        return format is { } f ? new SampleLayout { format = f, channels = channels, freq = rate } : null;
    }

    /// <summary>All the samples.</summary>
    public byte[] ReadAll()
    {
        using var f = File.OpenRead(Path);
        f.Seek(DataOffset, SeekOrigin.Begin);
        var data = new byte[DataLength];
        f.ReadExactly(data);
        return data;
    }
}
