using Raylib_cs;
using Sizzleton.Engine;

namespace Sizzleton.Desktop;

/// <summary>
/// Sound through raylib: effects as sound aliases (so one clip can overlap itself), loops as music
/// streams. Created only when a sound device opened; otherwise the game uses the silent backend.
/// </summary>
public sealed class RaylibAudio : IAudioBackend
{
    private sealed class ClipData
    {
        public required string File;
        public Sound Sound;
        public bool HasSound;
    }

    private sealed class Voice
    {
        public Sound Alias;
        public Music Music;
        public bool IsMusic;
    }

    private readonly string _folder;
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<ClipData> _clips = new();
    private readonly List<int> _finished = new();
    private int _next;

    private RaylibAudio(string folder) { _folder = folder; }

    public bool IsAvailable => true;

    /// <summary>Opens the sound device; null (with one log line) when there is none.</summary>
    public static IAudioBackend Open(string folder)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio(folder);
        Log.Warn("Audio: no sound device could be opened; the game runs silently");
        return new NullAudioBackend();
    }

    public AudioClip? Load(string name)
    {
        string file = Path.Combine(_folder, name + ".wav");
        if (!File.Exists(file)) return null;
        var data = new ClipData { File = file };
        data.Sound = Raylib.LoadSound(file);
        data.HasSound = data.Sound.FrameCount > 0;
        if (!data.HasSound)
        {
            Log.Error($"Audio: cannot decode {file}");
            return null;
        }
        _clips.Add(data);
        return new AudioClip(name, data.Sound.FrameCount / (float)Math.Max(1, data.Sound.Stream.SampleRate), data);
    }

    public int Play(AudioClip clip, float gain, bool loop)
    {
        if (clip.Native is not ClipData data) return 0;
        var v = new Voice();
        if (loop)
        {
            v.IsMusic = true;
            v.Music = Raylib.LoadMusicStream(data.File);
            if (v.Music.FrameCount == 0) { Log.Error($"Audio: cannot stream {data.File}"); return 0; }
            v.Music.Looping = true;
            Raylib.SetMusicVolume(v.Music, gain);
            Raylib.PlayMusicStream(v.Music);
        }
        else
        {
            v.Alias = Raylib.LoadSoundAlias(data.Sound);
            Raylib.SetSoundVolume(v.Alias, gain);
            Raylib.PlaySound(v.Alias);
        }
        int id = ++_next;
        _voices[id] = v;
        return id;
    }

    public void SetGain(int voice, float gain)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, gain);
        else Raylib.SetSoundVolume(v.Alias, gain);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.IsMusic ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Alias));

    public void Update()
    {
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
            else if (!Raylib.IsSoundPlaying(v.Alias)) _finished.Add(id);
        }
        foreach (var id in _finished) Stop(id);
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

    public void Dispose()
    {
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var c in _clips) Raylib.UnloadSound(c.Sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
