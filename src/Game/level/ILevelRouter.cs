namespace Sizzleton.Game.Level;

/// <summary>The in-level screen router: the end-of-level screens the level driver asks for.</summary>
public interface ILevelRouter
{
    /// <summary>Offer of three more customers.</summary>
    void ShowNeedCus();

    /// <summary>Offer of more time.</summary>
    void ShowNeedTimes();

    /// <summary>Pauses the level, removes the customers, mutes the music, plays the lose sound, opens the lose screen.</summary>
    void ShowGameOver();

    void ShowGameWin();
}
