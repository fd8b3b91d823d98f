using System.Collections.Concurrent;
using System.Diagnostics;
using SDL;
using SampleLayout = SDL.SDL_AudioSpec;
using Sizzleton.Engine;
using static SDL.SDL3;

namespace Sizzleton.Desktop;

/// <summary>
/// Sound through SDL on a thread of its own. Every voice is an SDL audio stream bound to the one playback
/// device, which mixes them, converts each clip's rate and channels to its own, and applies each stream's
/// gain (so the mixer's volumes, switches and the mute under a sponsor break are heard within a device
/// buffer). An effect's samples go into its stream whole; a loop's are read from its file a piece at a
/// time and kept a little ahead of the device. Opening the device and reading files would cost the game's
/// frames, so the game thread only posts commands and reads which voices still play.
/// A machine without a sound device runs silently: loops count as playing until stopped, effects end at once.
/// </summary>
public sealed unsafe class SdlAudio : IAudioBackend
{
    /// <summary>How often the audio thread tops up loops and notices finished effects.</summary>
    public const int TickMilliseconds = 5;

    /// <summary>Seconds of a loop kept queued ahead of the device: enough to ride out a late tick.</summary>
    public const float LoopLeadSeconds = 0.25f;

    /// <summary>
    /// Clips up to this long are read into memory as soon as they are loaded, so an effect starts at once;
    /// longer ones (the music) are streamed as loops and read whole only if ever played once.
    /// </summary>
    public const float ReadAheadSeconds = 10f;

    /// <summary>An effect whose stream never reports empty still ends this long after its length.</summary>
    private const float EndSlackSeconds = 1f;

    private sealed class ClipData
    {
        public required WavFile Wav;
        public byte[]? Samples;
        public bool Failed;
    }

    private sealed class Voice
    {
        public SDL_AudioStream* Stream;
        public required ClipData Clip;
        public bool IsLoop;
        public FileStream? File;
        public int LeftInPass;
        public long EndsAt;
    }

    private readonly string _folder;
    private readonly ConcurrentQueue<Action> _commands = new();
    private readonly AutoResetEvent _wake = new(false);
    private readonly ConcurrentDictionary<int, bool> _playing = new();
    private readonly ManualResetEventSlim _opened = new(false);
    private readonly Thread _thread;
    private volatile bool _quit;
    private volatile bool _deviceReady;
    private int _next;

    // Owned by the audio thread.
    private SDL_AudioDeviceID _device;
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private readonly byte[] _chunk = new byte[16384];

    private SdlAudio(string folder)
    {
        _folder = folder;
        _thread = new Thread(Run) { Name = "Audio", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        _thread.Start();
    }

    /// <summary>Starts the audio thread, which opens the sound device without holding up the game.</summary>
    public static SdlAudio Open(string folder) => new(folder);

    public bool IsAvailable => _deviceReady;

    /// <summary>The device's own format once it is open (null before, or without a device).</summary>
    public SampleLayout? DeviceFormat { get; private set; }

    /// <summary>Waits until the device is open or known to be missing; for tests and tools, never the game's frames.</summary>
    public bool WaitOpened(TimeSpan timeout) => _opened.Wait(timeout);

    public AudioClip? Load(string name)
    {
        string file = Path.Combine(_folder, name + ".wav");
        if (!File.Exists(file)) return null;
        var wav = WavFile.Read(file, out string? problem);
        if (wav == null)
        {
            Log.Error($"Audio: {file} is not a WAV file the game can play ({problem})");
            return null;
        }
        var data = new ClipData { Wav = wav };
        if (wav.Length <= ReadAheadSeconds) Post(() => Decode(data));
        return new AudioClip(name, wav.Length, data);
    }

    public int Play(AudioClip clip, float gain, bool loop)
    {
        if (clip.Native is not ClipData data) return 0;
        int id = Interlocked.Increment(ref _next);
        _playing[id] = true;
        Post(() => Start(id, data, gain, loop));
        return id;
    }

    public void SetGain(int voice, float gain) => Post(() =>
    {
        if (_voices.TryGetValue(voice, out var v)) SDL_SetAudioStreamGain(v.Stream, Math.Max(0f, gain));
    });

    public void Stop(int voice)
    {
        if (!_playing.TryRemove(voice, out _)) return;
        Post(() =>
        {
            if (_voices.Remove(voice, out var v)) Release(v);
        });
    }

    public bool IsPlaying(int voice) => _playing.ContainsKey(voice);

    /// <summary>Nothing to do on the game thread: the audio thread keeps its own time.</summary>
    public void Update() { }

    private void Post(Action command)
    {
        _commands.Enqueue(command);
        _wake.Set();
    }

    private void Run()
    {
        _deviceReady = OpenDevice();
        _opened.Set();
        while (!_quit)
        {
            while (_commands.TryDequeue(out var command))
            {
                try { command(); }
                catch (Exception ex) { Log.Error("Audio: a command failed", ex); }
            }
            Tick();
            _wake.WaitOne(TickMilliseconds);
        }
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        if (_deviceReady)
        {
            SDL_CloseAudioDevice(_device);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
    }

    private bool OpenDevice()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warn($"Audio: no sound device could be opened ({SDL_GetError()}); the game runs silently");
            return false;
        }
        _device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (_device == 0)
        {
            Log.Warn($"Audio: no sound device could be opened ({SDL_GetError()}); the game runs silently");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return false;
        }
        SampleLayout layout;
        int frames;
        if (SDL_GetAudioDeviceFormat(_device, &layout, &frames)) DeviceFormat = layout;
        Log.Info($"Audio: playing through {SDL_GetCurrentAudioDriver()} '{SDL_GetAudioDeviceName(_device)}' at {layout.freq} Hz, {layout.channels} channels, {frames} frames a buffer");
        return true;
    }

    private void Tick()
    {
        _finished.Clear();
        long now = Stopwatch.GetTimestamp();
        foreach (var (id, v) in _voices)
        {
            if (v.IsLoop)
            {
                if (!TopUp(v)) _finished.Add(id);
            }
            else if ((SDL_GetAudioStreamQueued(v.Stream) == 0 && SDL_GetAudioStreamAvailable(v.Stream) == 0) || now >= v.EndsAt)
                _finished.Add(id);
        }
        foreach (var id in _finished)
        {
            _playing.TryRemove(id, out _);
            if (_voices.Remove(id, out var v)) Release(v);
        }
    }

    /// <summary>Keeps a loop's stream ahead of the device, going round to the start at the end; false when its file fails.</summary>
    private bool TopUp(Voice v)
    {
        var wav = v.Clip.Wav;
        int lead = (int)(wav.ByteRate * LoopLeadSeconds);
        try
        {
            while (SDL_GetAudioStreamQueued(v.Stream) < lead)
            {
                if (v.LeftInPass == 0)
                {
                    v.File!.Seek(wav.DataOffset, SeekOrigin.Begin);
                    v.LeftInPass = wav.DataLength;
                }
                int want = Math.Min(v.LeftInPass, _chunk.Length - _chunk.Length % wav.FrameBytes);
                int got = v.File!.Read(_chunk, 0, want);
                if (got <= 0) throw new EndOfStreamException("the file is shorter than its header says");
                v.LeftInPass -= got;
                fixed (byte* p = _chunk) SDL_PutAudioStreamData(v.Stream, (IntPtr)p, got);
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Audio: cannot stream {wav.Path}", ex);
            return false;
        }
    }

    private byte[]? Decode(ClipData data)
    {
        if (!_deviceReady || data.Failed || data.Samples != null) return data.Samples;
        try { data.Samples = data.Wav.ReadAll(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            data.Failed = true;
            Log.Error($"Audio: cannot read {data.Wav.Path}", ex);
        }
        return data.Samples;
    }

    private void Start(int id, ClipData data, float gain, bool loop)
    {
        if (!_playing.ContainsKey(id)) return; // stopped before it began
        if (!_deviceReady)
        {
            if (!loop) _playing.TryRemove(id, out _);
            return;
        }
        byte[]? samples = null;
        FileStream? file = null;
        try
        {
            if (loop) file = File.OpenRead(data.Wav.Path);
            else samples = Decode(data);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Audio: cannot stream {data.Wav.Path}", ex);
        }
        if (samples == null && file == null)
        {
            _playing.TryRemove(id, out _);
            return;
        }
        var layout = data.Wav.Layout;
        // The output side is the device's once bound; the clip's own format until then.
        var stream = SDL_CreateAudioStream(&layout, &layout);
        if (stream == null)
        {
            Log.Error($"Audio: cannot make a stream for {data.Wav.Path} ({SDL_GetError()})");
            file?.Dispose();
            _playing.TryRemove(id, out _);
            return;
        }
        SDL_SetAudioStreamGain(stream, Math.Max(0f, gain));
        var v = new Voice { Stream = stream, Clip = data, IsLoop = loop, File = file };
        if (loop) TopUp(v);
        else
        {
            fixed (byte* p = samples) SDL_PutAudioStreamData(stream, (IntPtr)p, samples!.Length);
            SDL_FlushAudioStream(stream);
            v.EndsAt = Stopwatch.GetTimestamp() + (long)((data.Wav.Length + EndSlackSeconds) * Stopwatch.Frequency);
        }
        if (!SDL_BindAudioStream(_device, stream))
        {
            Log.Error($"Audio: cannot play {data.Wav.Path} ({SDL_GetError()})");
            Release(v);
            _playing.TryRemove(id, out _);
            return;
        }
        _voices[id] = v;
    }

    private static void Release(Voice v)
    {
        SDL_DestroyAudioStream(v.Stream);
        v.File?.Dispose();
    }

    public void Dispose()
    {
        if (_quit) return;
        _quit = true;
        _wake.Set();
        if (!_thread.Join(TimeSpan.FromSeconds(5))) Log.Warn("Audio: the audio thread did not stop in time");
        _wake.Dispose();
        _opened.Dispose();
    }
}
