/*
 * Plays generated WAV files through SdlAudio and checks what comes out. Most tests write a clip
 * into a temporary folder, choose an SDL driver by hint, open the backend on that folder and drive
 * it in real time. For the tests that listen, Heard records the disk driver's output, Blocks cuts
 * it into 10 ms peaks and loudness values, and Plateaus reduces those to a list of steady levels.
 * The others judge by IsPlaying, the returned clips and the captured log. Driver hints belong to
 * the whole process, so they must be set before SdlAudio.Open and are reset after each test.
 */
using SDL;
using SampleLayout = SDL.SDL_AudioSpec;
using Sizzleton.Engine;
using static SDL.SDL3;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// The SDL sound backend on real SDL audio drivers in this process: SDL's "disk" driver writes what the
/// device would play to a file, so what a player hears is checked sample by sample; ALSA's null device
/// and a driver that cannot open stand for a quiet test machine and a machine without sound.
/// </summary>
[Collection(SdlCollection.Name)]
public sealed class SdlAudioTests : IDisposable
{
    private const float Amplitude = 0.5f;
    /// <summary>
    /// At 44.1 kHz a cycle is exactly 100 frames, so a 10 ms block holds more than four cycles and
    /// its peak shows the gain, wherever in the wave the block starts.
    /// </summary>
    private const int ToneHz = 441;
    private readonly string _dir = Directory.CreateTempSubdirectory("sdl-audio-").FullName;
    private readonly MemoryLogSink _log = new();

    public SdlAudioTests()
    {
        Log.AddSink(_log);
        WriteTone(Path.Combine(_dir, "tone.wav"), 0.5f);
        WriteTone(Path.Combine(_dir, "blip.wav"), 0.3f);
    }

    /// <summary>
    /// The log's sinks and SDL's hints outlive this object; left in place, they would carry this
    /// test's sink and driver into the next test.
    /// </summary>
    public void Dispose()
    {
        Log.RemoveSink(_log);
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        SDL_ResetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_loop_is_heard_at_each_gain_it_is_given_and_goes_round_past_its_end()
    {
        var blocks = Heard(audio =>
        {
            var clip = audio.Load("tone")!;
            Assert.Equal(0.5f, clip.Length, 3);
            int voice = audio.Play(clip, 1f, loop: true);
            // The waits below set how long each level lasts in the recording: 0.5 s full, 0.4 s
            // half, 0.4 s muted, 0.4 s full, then silence. Each is far above the 50 ms that
            // Plateaus asks of a level.
            Thread.Sleep(500);
            audio.SetGain(voice, 0.5f);
            Thread.Sleep(400);
            audio.SetGain(voice, 0f);          // the mixer's mute, as under a sponsor break
            Thread.Sleep(400);
            audio.SetGain(voice, 1f);
            Thread.Sleep(400);
            Assert.True(audio.IsPlaying(voice));
            audio.Stop(voice);
            Assert.False(audio.IsPlaying(voice));
            Thread.Sleep(300);
        });
        Assert.Equal(new[] { Amplitude, Amplitude / 2, 0f, Amplitude, 0f }, Plateaus(blocks));
        // 1.3 s of sound from a 0.5 s file: it went round.
        Assert.True(blocks.Count(b => b.Peak > 0.01f) * BlockSeconds > 1.1f);
        // Any other line from the sound backend, such as a failure it recovered from, fails the
        // test even when the levels are right.
        Assert.DoesNotContain(_log.Lines, l => l.Contains("Audio:") && !l.Contains("playing through"));
    }

    [Fact]
    public void One_effect_overlaps_itself_and_each_ends_by_itself()
    {
        // Noise, so two copies a little apart add up the same whatever their phase: their power doubles.
        var random = new Random(7);
        // Uniform noise of peak 0.5 has an RMS of about 0.29. The fixed seed gives the same
        // samples on every run.
        WriteWav(Path.Combine(_dir, "noise.wav"), 0.3f, _ => Amplitude * (2 * random.NextSingle() - 1));
        var blocks = Heard(audio =>
        {
            var noise = audio.Load("noise")!;
            int first = audio.Play(noise, 1f, loop: false);
            Thread.Sleep(100);
            int second = audio.Play(noise, 1f, loop: false);
            Assert.True(audio.IsPlaying(first) && audio.IsPlaying(second));
            Assert.True(SpinUntil(() => !audio.IsPlaying(first) && !audio.IsPlaying(second), TimeSpan.FromSeconds(3)));
            Thread.Sleep(200);
        });
        var sound = blocks.SkipWhile(b => b.Peak < 0.01f).ToList();
        // The first block may be only partly filled, so it is skipped; the next five end about 60
        // ms in, before the second copy starts at 100 ms. Their median ignores a stray block.
        float alone = sound.Skip(1).Take(5).Select(b => b.Rms).Order().ElementAt(2);
        float together = sound.Max(b => b.Rms);
        // Doubled power raises the RMS by the square root of 2, about 1.41 times. The lower bound
        // of 1.25 fails if the second copy replaces the first or is dropped.
        Assert.True(together > 1.25f * alone && together < 2.1f * alone, $"one copy {alone:F3}, two {together:F3}: two copies should add up");
        Assert.True(sound.Max(b => b.Peak) <= 2.02f * Amplitude);
        Assert.Equal(0f, blocks[^5..].Max(b => b.Peak), 3);
    }

    [Fact]
    public void A_clip_too_long_to_read_ahead_still_plays_once_when_asked()
    {
        // One second over the limit puts the clip on the other side of the read-ahead choice. It
        // is stopped after 0.4 s, so the silence at the end comes from Stop and not from the clip
        // running out.
        WriteTone(Path.Combine(_dir, "long.wav"), SdlAudio.ReadAheadSeconds + 1);
        var blocks = Heard(audio =>
        {
            var clip = audio.Load("long")!;
            Assert.Equal(SdlAudio.ReadAheadSeconds + 1, clip.Length, 2);
            int voice = audio.Play(clip, 1f, loop: false);
            Thread.Sleep(400);
            Assert.True(audio.IsPlaying(voice));
            audio.Stop(voice);
            Thread.Sleep(200);
        });
        Assert.Equal(new[] { Amplitude, 0f }, Plateaus(blocks));
    }

    [Fact]
    public void Without_a_sound_device_the_game_runs_silently_with_one_log_line()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        using var audio = SdlAudio.Open(_dir);
        // True here means only that the attempt to open has finished; IsAvailable tells whether it
        // succeeded.
        Assert.True(audio.WaitOpened(TimeSpan.FromSeconds(10)));
        Assert.False(audio.IsAvailable);
        var clip = audio.Load("tone")!;
        Assert.Equal(0.5f, clip.Length, 3);
        int loop = audio.Play(clip, 1f, loop: true);
        int effect = audio.Play(clip, 1f, loop: false);
        Assert.NotEqual(0, loop);
        Assert.NotEqual(0, effect);
        audio.SetGain(loop, 0.2f);
        // The effect must end by itself although no device consumes it, so code that waits on
        // IsPlaying is not held up on a silent machine. The loop has no end and plays until it is
        // stopped.
        Assert.True(SpinUntil(() => !audio.IsPlaying(effect), TimeSpan.FromSeconds(2)));
        Assert.True(audio.IsPlaying(loop));
        audio.Stop(loop);
        Assert.False(audio.IsPlaying(loop));
        var lines = _log.Lines.Where(l => l.Contains("Audio:")).ToList();
        Assert.Single(lines);
        Assert.Contains("no sound device could be opened", lines[0]);
        Assert.Contains("runs silently", lines[0]);
    }

    [SkippableFact]
    public void On_an_alsa_null_device_sound_plays_to_its_end()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "ALSA is Linux's");
        string conf = Path.Combine(_dir, "asound.conf");
        File.WriteAllText(conf, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        // The sound library reads its configuration from the process's own environment.
        string? before = Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH");
        // On Unix, .NET's Environment.SetEnvironmentVariable changes only the runtime's own copy,
        // which native code does not see, so the variable is set through SDL.
        SDL_setenv_unsafe("ALSA_CONFIG_PATH", conf, 1);
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "alsa");
        try
        {
            using var audio = SdlAudio.Open(_dir);
            Assert.True(audio.WaitOpened(TimeSpan.FromSeconds(10)));
            Assert.True(audio.IsAvailable, string.Join('\n', _log.Lines));
            int effect = audio.Play(audio.Load("blip")!, 1f, loop: false);
            int loop = audio.Play(audio.Load("tone")!, 1f, loop: true);
            Assert.True(SpinUntil(() => !audio.IsPlaying(effect), TimeSpan.FromSeconds(3)));
            // Longer than the 0.5 s tone, so a loop still playing afterwards has passed its end at
            // least once.
            Thread.Sleep(700);
            Assert.True(audio.IsPlaying(loop));
        }
        finally
        {
            // The backend is declared inside the try block, so it is already disposed when the
            // variable is put back.
            if (before != null) SDL_setenv_unsafe("ALSA_CONFIG_PATH", before, 1);
            else SDL_unsetenv_unsafe("ALSA_CONFIG_PATH");
        }
        Assert.Contains(_log.Lines, l => l.Contains("Audio: playing through alsa"));
        Assert.DoesNotContain(_log.Lines, l => l.Contains("Audio:") && !l.Contains("playing through"));
    }

    [Fact]
    public void A_clip_that_is_not_a_wav_is_refused_with_a_log_line_and_a_missing_one_is_no_clip()
    {
        File.WriteAllText(Path.Combine(_dir, "broken.wav"), "not a sound");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        using var audio = SdlAudio.Open(_dir);
        Assert.Null(audio.Load("broken"));
        Assert.Null(audio.Load("absent"));
        Assert.Contains(_log.Lines, l => l.Contains("broken.wav is not a WAV file the game can play"));
    }

    [Fact]
    public void Every_sound_the_game_ships_is_a_wav_it_can_play()
    {
        string folder = Path.Combine(Path.GetDirectoryName(GameProcess.Executable())!, "assets", "audio");
        var files = Directory.GetFiles(folder, "*.wav");
        Assert.NotEmpty(files);
        foreach (string file in files)
        {
            var wav = WavFile.Read(file, out string? problem);
            Assert.True(wav != null, $"{file}: {problem}");
            Assert.InRange(wav.Length, 0.01f, 600f);
            // The data size the header gives must match the bytes that can really be read, which a
            // file cut short would not.
            Assert.Equal(wav.DataLength, wav.ReadAll().Length);
        }
    }

    private const float BlockSeconds = 0.01f;

    /// <summary>The loudest sample and the root mean square of 10 ms of what the device played, 0..1.</summary>
    private readonly record struct Block(float Peak, float Rms);

    /// <summary>Plays through SDL's disk driver and returns what the device played, 10 ms at a time.</summary>
    private Block[] Heard(Action<SdlAudio> play)
    {
        string output = Path.Combine(_dir, "out.raw");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, output);
        SampleLayout format;
        using (var audio = SdlAudio.Open(_dir))
        {
            Assert.True(audio.WaitOpened(TimeSpan.FromSeconds(10)));
            Assert.True(audio.IsAvailable);
            // The format is taken while the device is open, as the raw file has no header to tell
            // it. The file is read only after the backend is disposed, when nothing more is
            // written to it.
            format = audio.DeviceFormat!.Value;
            play(audio);
        }
        return Blocks(output, format);
    }

    private static Block[] Blocks(string raw, SampleLayout format)
    {
        var bytes = File.ReadAllBytes(raw);
        int sampleBytes = SDL_AUDIO_BYTESIZE(format.format);
        // Samples of all channels are interleaved and counted together: 48,000 Hz in stereo gives
        // 480 × 2 = 960 a block. An incomplete block at the end is dropped by the integer division
        // below.
        int perBlock = (int)(format.freq * BlockSeconds) * format.channels;
        var blocks = new Block[bytes.Length / sampleBytes / perBlock];
        for (int b = 0; b < blocks.Length; b++)
        {
            float peak = 0f, power = 0f;
            for (int i = b * perBlock; i < (b + 1) * perBlock; i++)
            {
                // Integer samples are divided by their type's full range, so every format yields
                // -1..1 and the same expected levels hold whichever one the device chose.
                float s = format.format switch
                {
                    SDL_AudioFormat.SDL_AUDIO_F32LE => BitConverter.ToSingle(bytes, i * 4),
                    SDL_AudioFormat.SDL_AUDIO_S16LE => BitConverter.ToInt16(bytes, i * 2) / 32768f,
                    SDL_AudioFormat.SDL_AUDIO_S32LE => BitConverter.ToInt32(bytes, i * 4) / 2147483648f,
                    _ => throw new NotSupportedException($"device format {format.format}"),
                };
                peak = Math.Max(peak, Math.Abs(s));
                power += s * s;
            }
            blocks[b] = new Block(peak, MathF.Sqrt(power / perBlock));
        }
        return blocks;
    }

    /// <summary>
    /// The steady levels in order, each held for at least 50 ms, read as silence (below 0.005), half or full tone (within
    /// 10 %), from the first sound on; the short steps between them (a gain change lands mid-buffer) are left out.
    /// </summary>
    private static float[] Plateaus(Block[] blocks)
    {
        var levels = new[] { 0f, Amplitude / 2, Amplitude };
        var runs = new List<(float Level, int Length)>();
        foreach (float p in blocks.Select(b => b.Peak))
        {
            // The cast to a nullable makes "no level fits" come out as null; with plain floats it
            // would be 0 and count as silence. The bands are 0 to 0.005, 0.225 to 0.275 and 0.45
            // to 0.55.
            float? level = levels.Cast<float?>().FirstOrDefault(l => Math.Abs(p - l!.Value) <= Math.Max(0.1f * l.Value, 0.005f));
            // A block between levels is passed over without ending the run, so equal levels on
            // both sides of it count as one.
            if (level is not { } l) continue;
            if (runs.Count > 0 && runs[^1].Level == l) runs[^1] = (l, runs[^1].Length + 1);
            else runs.Add((l, 1));
        }
        var steady = new List<float>();
        // Five blocks are 50 ms. Runs of 20 × 0, 50 × 0.5, 2 × 0 and 40 × 0.5 give just 0.5: the
        // leading silence is left out, the short gap is dropped and the repeated level is not
        // added again.
        foreach (var (level, length) in runs)
            if (length >= 5 && (steady.Count == 0 ? level != 0f : steady[^1] != level)) steady.Add(level);
        return steady.ToArray();
    }

    private static bool SpinUntil(Func<bool> done, TimeSpan timeout) => SpinWait.SpinUntil(() =>
    {
        // Sleeping before each check keeps the wait from taking a processor core from the audio
        // thread.
        Thread.Sleep(5);
        return done();
    }, timeout);

    /// <summary>A 16-bit mono 44.1 kHz sine at <see cref="Amplitude"/>.</summary>
    private static void WriteTone(string path, float seconds) =>
        WriteWav(path, seconds, i => Amplitude * MathF.Sin(2 * MathF.PI * ToneHz * i / 44100f));

    /// <summary>A 16-bit mono 44.1 kHz WAV file of the given samples (-1..1 by frame number).</summary>
    private static void WriteWav(string path, float seconds, Func<int, float> sample)
    {
        const int rate = 44100;
        int frames = (int)(rate * seconds);
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 36 of the 44-byte header remain, plus 2
        // bytes a frame. Half a second is 22,050 frames, so 44,100 bytes of data and a size of
        // 44,136. BinaryWriter writes little-endian, as WAV requires.
        w.Write(36 + frames * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        // In order from here: PCM, one channel, frames a second, bytes a second, bytes a frame,
        // bits a sample. The reader depends on these agreeing with each other.
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(frames * 2);
        // Samples must stay within -1..1, or the cast to 16 bits would overflow; 0.5 becomes
        // 16,383.
        for (int i = 0; i < frames; i++) w.Write((short)(sample(i) * 32767));
    }
}
