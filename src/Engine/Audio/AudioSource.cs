/*
 * Turns play requests into backend voices, keeping each voice with its own scale so that later
 * changes of mute, volume or mixer level reach sounds already running. OnEnable puts the source on
 * the mixer's list, through which the mixer calls RefreshGain; OnDisable stops the voices and
 * leaves the list. Play replaces whatever this source has running, while PlayOneShot adds a voice
 * on top.
 */
namespace Sizzleton.Engine;

/// <summary>Plays a clip (looping or once) and one-shot effects through a mixer group.</summary>
public sealed class AudioSource : Component
{
    private readonly List<(int Voice, float Scale)> _voices = new();
    private bool _mute;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public AudioGroup Group { get; set; } = AudioGroup.Sound;

    public bool Mute { get => _mute; set { _mute = value; RefreshGain(); } }
    public float Volume { get => _volume; set { _volume = Math.Clamp(value, 0f, 1f); RefreshGain(); } }

    private AudioMixer Mixer => GameObject.Runtime.Audio;

    public bool IsPlaying
    {
        get
        {
            foreach (var v in _voices) if (Mixer.Backend.IsPlaying(v.Voice)) return true;
            return false;
        }
    }

    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        StopVoices();
        Start(Clip, 1f, Loop);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        Start(clip, volumeScale, false);
    }

    public void Stop() => StopVoices();

    private void Start(AudioClip clip, float scale, bool loop)
    {
        // Finished voices are dropped before a new one is added, so repeated one-shots don't pile
        // up in the list.
        _voices.RemoveAll(v => !Mixer.Backend.IsPlaying(v.Voice));
        try
        {
            int voice = Mixer.Backend.Play(clip, Gain(scale), loop);
            if (voice != 0) _voices.Add((voice, scale));
        }
        catch (Exception ex) { Log.Error($"Audio: cannot play '{clip.Name}'", ex); }
    }

    /// <summary>
    /// With volume 0.5, scale 0.5 and a group gain of 1, the voice plays at 0.25.
    /// </summary>
    private float Gain(float scale) => _mute ? 0f : _volume * scale * Mixer.GroupGain(Group);

    internal void RefreshGain()
    {
        // A constructor may set Volume or Mute before Attach assigns the object, when there is no
        // mixer to reach.
        if (GameObject == null) return;
        foreach (var v in _voices) Mixer.Backend.SetGain(v.Voice, Gain(v.Scale));
    }

    private void StopVoices()
    {
        foreach (var v in _voices) Mixer.Backend.Stop(v.Voice);
        _voices.Clear();
    }

    protected internal override void OnEnable() => Mixer.Register(this);

    protected internal override void OnDisable()
    {
        StopVoices();
        Mixer.Unregister(this);
    }
}
