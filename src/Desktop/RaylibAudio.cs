using System.Collections.Concurrent;
using Raylib_cs;
using Sizzleton.Engine;

namespace Sizzleton.Desktop;

/// <summary>
/// Sound through raylib on a thread of its own: effects as sound aliases (so one clip can overlap itself),
/// loops as music streams. Opening the device, decoding clips, opening and refilling music streams all read
/// files and decode, which would cost the game's frames; here the game thread only posts commands and reads
/// which voices still play, and every raylib audio call happens on the audio thread.
/// A machine without a sound device runs silently: loops count as playing until stopped, effects end at once.
/// </summary>
public sealed class RaylibAudio : IAudioBackend
{
    /// <summary>How often the audio thread refills music streams and notices finished effects.</summary>
    public const int TickMilliseconds = 5;

    private sealed class ClipData
    {
        public required string File;
        public Sound Sound;
        public bool Decoded;
    }

    private sealed class Voice
    {
        public Sound Alias;
        public Music Music;
        public bool IsMusic;
    }

    private readonly string _folder;
    private readonly ConcurrentQueue<Action> _commands = new();
    private readonly AutoResetEvent _wake = new(false);
    private readonly ConcurrentDictionary<int, bool> _playing = new();
    private readonly Thread _thread;
    private volatile bool _quit;
    private volatile bool _deviceReady;
    private int _next;

    // Owned by the audio thread.
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<ClipData> _clips = new();
    private readonly List<int> _finished = new();

    private RaylibAudio(string folder)
    {
        _folder = folder;
        _thread = new Thread(Run) { Name = "Audio", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        _thread.Start();
    }

    public bool IsAvailable => _deviceReady;

    /// <summary>Starts the audio thread, which opens the sound device without holding up the game.</summary>
    public static IAudioBackend Open(string folder) => new RaylibAudio(folder);

    public AudioClip? Load(string name)
    {
        string file = Path.Combine(_folder, name + ".wav");
        if (!File.Exists(file)) return null;
        float length = WavLength(file);
        if (length < 0)
        {
            Log.Error($"Audio: {file} is not a WAV file the game can play");
            return null;
        }
        var data = new ClipData { File = file };
        Post(() => Decode(data));
        return new AudioClip(name, length, data);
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
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, gain);
        else Raylib.SetSoundVolume(v.Alias, gain);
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
        Raylib.InitAudioDevice();
        _deviceReady = Raylib.IsAudioDeviceReady();
        if (!_deviceReady) Log.Warn("Audio: no sound device could be opened; the game runs silently");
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
        foreach (var c in _clips) if (c.Decoded) Raylib.UnloadSound(c.Sound);
        _clips.Clear();
        if (_deviceReady) Raylib.CloseAudioDevice();
    }

    private void Tick()
    {
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
            else if (!Raylib.IsSoundPlaying(v.Alias)) _finished.Add(id);
        }
        foreach (var id in _finished)
        {
            _playing.TryRemove(id, out _);
            if (_voices.Remove(id, out var v)) Release(v);
        }
    }

    private void Decode(ClipData data)
    {
        if (!_deviceReady || data.Decoded) return;
        data.Sound = Raylib.LoadSound(data.File);
        data.Decoded = data.Sound.FrameCount > 0;
        if (data.Decoded) _clips.Add(data);
        else Log.Error($"Audio: cannot decode {data.File}");
    }

    private void Start(int id, ClipData data, float gain, bool loop)
    {
        if (!_playing.ContainsKey(id)) return; // stopped before it began
        if (!_deviceReady)
        {
            if (!loop) _playing.TryRemove(id, out _);
            return;
        }
        var v = new Voice { IsMusic = loop };
        if (loop)
        {
            v.Music = Raylib.LoadMusicStream(data.File);
            if (v.Music.FrameCount == 0) { Log.Error($"Audio: cannot stream {data.File}"); return; }
            v.Music.Looping = true;
            Raylib.SetMusicVolume(v.Music, gain);
            Raylib.PlayMusicStream(v.Music);
        }
        else
        {
            Decode(data);
            if (!data.Decoded) { _playing.TryRemove(id, out _); return; }
            v.Alias = Raylib.LoadSoundAlias(data.Sound);
            Raylib.SetSoundVolume(v.Alias, gain);
            Raylib.PlaySound(v.Alias);
        }
        _voices[id] = v;
    }

    private static void Release(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
    }

    /// <summary>Seconds of sound in a PCM WAV file, read from its header; -1 when it is not one.</summary>
    public static float WavLength(string file)
    {
        try
        {
            using var r = new BinaryReader(File.OpenRead(file));
            if (new string(r.ReadChars(4)) != "RIFF") return -1;
            r.ReadInt32();
            if (new string(r.ReadChars(4)) != "WAVE") return -1;
            int byteRate = 0;
            while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
            {
                string id = new(r.ReadChars(4));
                int size = r.ReadInt32();
                if (id == "fmt ")
                {
                    r.ReadInt16();                      // format
                    r.ReadInt16();                      // channels
                    r.ReadInt32();                      // sample rate
                    byteRate = r.ReadInt32();
                    r.BaseStream.Seek(size - 12, SeekOrigin.Current);
                }
                else if (id == "data") return byteRate > 0 ? size / (float)byteRate : -1;
                else r.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
            }
            return -1;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or EndOfStreamException) { return -1; }
    }

    public void Dispose()
    {
        if (_quit) return;
        _quit = true;
        _wake.Set();
        if (!_thread.Join(TimeSpan.FromSeconds(5))) Log.Warn("Audio: the audio thread did not stop in time");
        _wake.Dispose();
    }
}
