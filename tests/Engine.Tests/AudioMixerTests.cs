namespace Sizzleton.Engine.Tests;

/// <summary>The mixer's gains: the listener volume silences the game but leaves a video's own sound to the player's switch.</summary>
public sealed class AudioMixerTests
{
    [Theory]
    [InlineData(AudioGroup.Sound, 0f, 1f, 0f)]
    [InlineData(AudioGroup.Music, 0f, 1f, 0f)]
    [InlineData(AudioGroup.Video, 0f, 1f, 1f)]
    [InlineData(AudioGroup.Video, 0f, AudioMixer.SilentDb, 0f)]   // the sound switch off silences videos too
    [InlineData(AudioGroup.Sound, 1f, 1f, 1f)]
    public void The_listener_volume_applies_to_the_game_but_not_to_a_video(AudioGroup group, float listener, float soundDb, float expected)
    {
        using var mixer = new AudioMixer(new NullAudioBackend());
        mixer.SetFloat(AudioMixer.SoundParameter, soundDb == 1f ? 0f : soundDb);
        mixer.ListenerVolume = listener;
        Assert.Equal(expected, mixer.GroupGain(group), 3);
    }
}
