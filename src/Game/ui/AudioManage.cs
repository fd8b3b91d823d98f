using System.Text.Json;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.UI;

/// <summary>
/// The one audio object, kept across scenes: the background music, one-shot interface and kitchen
/// sounds, and the sound and music switches (the mixer's "isSound" and "isMusic", 0 dB on, -80 dB off).
/// </summary>
public sealed class AudioManage : Singleton<AudioManage>, ILevelAudio
{
    public const int MusicMap = 0, MusicKitchen = 1, Click = 2, Won = 5, Lost = 6;

    /// <summary>Clip names by number (assets/audio/clips.json), and the named kitchen effects.</summary>
    public readonly Dictionary<string, string> LstAudioClip = new(StringComparer.Ordinal);

    public AudioSource? ManageSounds;
    public AudioSource? ManageMusic;
    private int _musicIndex = -1;

    /// <summary>Makes sure the audio object exists (it is created with the first scene).</summary>
    public static void Ensure()
    {
        if (Current == null) Instance.Init();
    }

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Current, this)) return;
        GameObject.SurvivesSceneLoad = true;
        AddComponent<AppSuspend>();
        ManageSounds = AddComponent<AudioSource>();
        ManageSounds.Group = AudioGroup.Sound;
        ManageMusic = AddComponent<AudioSource>();
        ManageMusic.Group = AudioGroup.Music;
        LoadClipList(Path.Combine(AssetPaths.Audio(Application.DataPath), "clips.json"));
        Init();
    }

    private void LoadClipList(string file)
    {
        try
        {
            using var doc = JsonFile.Read(file);
            foreach (var e in doc.RootElement.EnumerateObject())
                if (e.Value.ValueKind == JsonValueKind.String) LstAudioClip[e.Name] = Path.GetFileNameWithoutExtension(e.Value.GetString()!);
        }
        catch (Exception ex) when (ex is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warn($"Audio: no clip list at {file} ({ex.Message}); the game plays without sound");
        }
    }

    private AudioClip? ClipOf(string key) =>
        LstAudioClip.TryGetValue(key, out var name) ? Resources.LoadAudio(name) : null;

    /// <summary>Applies the stored switches to the mixer.</summary>
    public void Init()
    {
        var mixer = GameObject.Runtime.Audio;
        mixer.SetFloat(AudioMixer.MusicParameter, PlayerPrefs.GetInt(Keys.MusicVol, 0) != 0 ? AudioMixer.SilentDb : 0f);
        mixer.SetFloat(AudioMixer.SoundParameter, PlayerPrefs.GetInt(Keys.SoundVol, 0) != 0 ? AudioMixer.SilentDb : 0f);
        DesktopOptions.ApplyVolumes(mixer);
    }

    public void PlaySoundClick() => PlaySound(Click);

    public void PlaySound(int index) => PlayEffect(index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A named kitchen effect ("coin", "serve", "food_done" …).</summary>
    public void PlayEffect(string name)
    {
        if (ManageSounds == null) return;
        ManageSounds.Mute = false;
        ManageSounds.PlayOneShot(ClipOf(name));
    }

    public void PlayMusic(int index, bool loop)
    {
        if (ManageMusic == null) return;
        ManageMusic.Mute = false;
        if (_musicIndex == index && ManageMusic.IsPlaying && ManageMusic.Loop == loop) return;
        _musicIndex = index;
        ManageMusic.Clip = ClipOf(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ManageMusic.Loop = loop;
        ManageMusic.Play();
    }

    public void MuteMusic()
    {
        if (ManageMusic != null) ManageMusic.Mute = true;
        if (ManageSounds != null) ManageSounds.Mute = true;
    }
}
