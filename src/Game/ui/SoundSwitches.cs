using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.UI;

/// <summary>
/// The sound and music switches that the pause popup and the settings popup share: a stored 1 mutes its
/// mixer parameter (-80 dB), 0 or nothing leaves it at 0 dB.
/// </summary>
public static class SoundSwitches
{
    public static bool IsMuted(string key) => PlayerPrefs.GetInt(key, 0) != 0;

    /// <summary>Flips one switch in the store and in the mixer.</summary>
    public static void Toggle(string key, string parameter)
    {
        bool mute = !IsMuted(key);
        PlayerPrefs.SetInt(key, mute ? 1 : 0);
        Runtime.Current?.Audio.SetFloat(parameter, mute ? AudioMixer.SilentDb : 0f);
    }

    public static void ShowIcons(Image? iconSound, Image? iconMusic)
    {
        if (iconSound != null) iconSound.Sprite = Resources.LoadSprite(IsMuted(Keys.SoundVol) ? "Icon/SoundOff" : "Icon/SoundOn");
        if (iconMusic != null) iconMusic.Sprite = Resources.LoadSprite(IsMuted(Keys.MusicVol) ? "Icon/MusicOff" : "Icon/MusicOn");
    }
}
