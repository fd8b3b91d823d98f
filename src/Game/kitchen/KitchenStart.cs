using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Kitchen;

/// <summary>What every kitchen does when a level starts.</summary>
public static class KitchenStart
{
    /// <summary>Level-start resets: the customer count inside and the in-level boosters start over.</summary>
    public static void ResetLevel()
    {
        GameSetting.CountCheckPoint = 0;
        GameSetting.isBoostCookFast = GameSetting.isBoostPatience = GameSetting.isSpeedFast = false;
        LevelAttempt.Begin();
    }

    /// <summary>The level music, with the audio object handed to the level driver for its sounds.</summary>
    public static AudioManage StartMusic()
    {
        var audio = AudioManage.Instance;
        if (GameManage.Current is { } manage) manage.Audio = audio;
        audio.PlayMusic(AudioManage.MusicKitchen, true);
        return audio;
    }
}
