/*
 * Checks the mute flags that AudioManage keeps for music and sounds, and the mixer gain that
 * stored volumes and switches lead to. The constructor loads scene 0 so that AudioManage.Current
 * is there for the test that uses it. The volume test builds a second host because its options and
 * switch must be stored before the scene loads.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Services;

/// <summary>The audio object's muting between screens and the player's volumes on top of the switches.</summary>
public sealed class AudioSwitchTests : IDisposable
{
    private readonly GameHost _host = new();

    public AudioSwitchTests()
    {
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        _host.LoadScene(0);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void After_mute_music_a_click_is_heard_and_the_music_stays_silent_until_it_is_played_again()
    {
        var audio = AudioManage.Current!;
        audio.MuteMusic();
        Assert.True(audio.ManageMusic!.Mute && audio.ManageSounds!.Mute);

        audio.PlaySoundClick();
        Assert.False(audio.ManageSounds.Mute);
        Assert.True(audio.ManageMusic.Mute);

        audio.PlayMusic(AudioManage.MusicMap, true);
        Assert.False(audio.ManageMusic.Mute);
    }

    [Fact]
    public void Stored_volumes_reach_the_mixer_when_the_audio_starts_and_a_switched_off_group_stays_silent_at_any_volume()
    {
        using var host = new GameHost();
        DesktopOptions.Current = new MemoryDesktopOptions { MusicVolume = 0.5f, SoundVolume = 0.8f };
        PlayerPrefs.SetInt(Keys.SoundVol, 1);
        host.LoadScene(0);
        var mixer = host.Runtime.Audio;
        Assert.Equal((0.5f, 0.8f), (mixer.GetVolume(AudioGroup.Music), mixer.GetVolume(AudioGroup.Sound)));
        // The gain is the square of the volume: 0.5 * 0.5 = 0.25. The sound group keeps its volume
        // of 0.8, but the stored 1 switches it off and its gain is 0.
        Assert.Equal(0.25f, mixer.GroupGain(AudioGroup.Music), 3);
        Assert.Equal(0f, mixer.GroupGain(AudioGroup.Sound));
    }
}
