namespace Sizzleton.Game.Level;

/// <summary>The audio manager's calls the level driver makes.</summary>
public interface ILevelAudio
{
    /// <summary>Silences music and sounds; the next play call unmutes the source it uses.</summary>
    void MuteMusic();

    /// <summary>Plays clip number index once.</summary>
    void PlaySound(int index);
}
