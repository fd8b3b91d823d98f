namespace Sizzleton.Engine;

/// <summary>Effects, music, and the sound of a video played over the game (which the listener volume leaves alone).</summary>
public enum AudioGroup { Sound, Music, Video }

/// <summary>
/// The mixer: exposed decibel parameters ("isSound" for effects, "isMusic" for music, "Master" for both)
/// that every playing source follows at once. -80 dB or less is silence.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    public const string SoundParameter = "isSound";
    public const string MusicParameter = "isMusic";
    public const string MasterParameter = "Master";
    public const float SilentDb = -80f;

    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal)
    {
        [SoundParameter] = 0f, [MusicParameter] = 0f, [MasterParameter] = 0f,
    };
    private float _soundVolume = 1f, _musicVolume = 1f;
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly List<AudioSource> _sources = new();

    private float _listenerVolume = 1f;

    public AudioMixer(IAudioBackend backend) { Backend = backend; }

    /// <summary>
    /// The game's listener volume, 0..1, over effects and music: a video shown over the game sets it to 0
    /// and back to 1. The video's own sound does not follow it.
    /// </summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    public IAudioBackend Backend { get; }

    public bool SetFloat(string name, float db)
    {
        if (!_parameters.ContainsKey(name)) return false;
        _parameters[name] = db;
        Refresh();
        return true;
    }

    private void Refresh()
    {
        foreach (var s in _sources.ToArray()) s.RefreshGain();
    }

    public bool GetFloat(string name, out float db) => _parameters.TryGetValue(name, out db);

    public static float DbToGain(float db) => db <= SilentDb ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>
    /// Master × the group's switch × the player's volume; a video's sound follows the sound switch and
    /// volume but not the listener volume.
    /// </summary>
    public float GroupGain(AudioGroup group)
    {
        bool music = group == AudioGroup.Music;
        float level = music ? _musicVolume : _soundVolume;
        float listener = group == AudioGroup.Video ? 1f : _listenerVolume;
        return listener * DbToGain(_parameters[MasterParameter]) * DbToGain(_parameters[music ? MusicParameter : SoundParameter]) * level * level;
    }

    /// <summary>
    /// The player's volume of a group, 0..1, on top of its switch. It is heard squared, which is closer
    /// to how loudness is perceived than a straight line.
    /// </summary>
    public void SetVolume(AudioGroup group, float level)
    {
        level = float.IsFinite(level) ? Math.Clamp(level, 0f, 1f) : 1f;
        if (group == AudioGroup.Music) _musicVolume = level;
        else _soundVolume = level;
        Refresh();
    }

    public float GetVolume(AudioGroup group) => group == AudioGroup.Music ? _musicVolume : _soundVolume;

    public AudioClip? LoadClip(string name)
    {
        if (_clips.TryGetValue(name, out var c)) return c;
        AudioClip? clip = null;
        try { clip = Backend.Load(name); }
        catch (Exception ex) { Log.Error($"Audio: cannot load '{name}'", ex); }
        if (clip == null) Log.Warn($"Audio: no clip '{name}'");
        _clips[name] = clip;
        return clip;
    }

    internal void Register(AudioSource s) { if (!_sources.Contains(s)) _sources.Add(s); }
    internal void Unregister(AudioSource s) => _sources.Remove(s);

    internal void Update()
    {
        try { Backend.Update(); }
        catch (Exception ex) { Log.Error("Audio update failed", ex); }
    }

    public void Dispose() => Backend.Dispose();
}
