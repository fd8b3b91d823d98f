namespace Sizzleton.Engine;

/// <summary>A sound by name (assets/audio/&lt;name&gt;.wav); the backend keeps its decoded data.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, object? native)
    {
        Name = name;
        Length = length;
        Native = native;
    }

    public string Name { get; }
    public float Length { get; }
    public object? Native { get; }
}

/// <summary>The sound device. Voices are numbers; 0 is never a voice.</summary>
public interface IAudioBackend : IDisposable
{
    bool IsAvailable { get; }
    AudioClip? Load(string name);
    int Play(AudioClip clip, float gain, bool loop);
    void SetGain(int voice, float gain);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void Update();
}

/// <summary>No sound device: everything is accepted and nothing is heard; clips still exist by name.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private int _next;
    private readonly HashSet<int> _looping = new();

    public bool IsAvailable => false;
    public AudioClip? Load(string name) => new(name, 0f, null);

    public int Play(AudioClip clip, float gain, bool loop)
    {
        int v = ++_next;
        if (loop) _looping.Add(v);
        return v;
    }

    public void SetGain(int voice, float gain) { }
    public void Stop(int voice) => _looping.Remove(voice);
    public bool IsPlaying(int voice) => _looping.Contains(voice);
    public void Update() { }
    public void Dispose() { }
}
