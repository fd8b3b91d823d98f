using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>
/// A level under way is written down (and saved) the moment its kitchen starts, and crossed out when it is
/// decided: the win stored, the game-over popup or Leave taking their heart. A game that closes or crashes in
/// between finds it at the next start: the level counts as left, and its heart is taken then, once.
/// </summary>
public static class LevelAttempt
{
    public const string LeftNotice = "You left a level: one heart lost";

    public static void Begin()
    {
        if (GameSetting.IDRestaurant < 1 || GameSetting.Num_Levels < 1) return;
        PlayerPrefs.SetString(Keys.LevelUnderWay, GameSetting.IDRestaurant + ":" + GameSetting.Num_Levels);
        PlayerPrefs.Save();
    }

    /// <summary>The level has its outcome; the caller's save writes it with that outcome.</summary>
    public static void Decided() => PlayerPrefs.DeleteKey(Keys.LevelUnderWay);

    /// <summary>
    /// A lost level on its way out of the kitchen (to a new try): it starts from its row as the database has it,
    /// not as the lost attempt left it, and its next game over takes a heart again.
    /// </summary>
    public static void Renew()
    {
        if (!GameSetting.isGameLost) return;
        Connect.LoadGameplay(GameSetting.Num_Levels, "GamePlay" + GameSetting.IDRestaurant);
        GameSetting.isGameLost = false;
    }

    /// <summary>At the start of a run: a level the last run left under way costs its heart now.</summary>
    public static void ChargeLeftLevel()
    {
        if (!PlayerPrefs.HasKey(Keys.LevelUnderWay)) return;
        string level = PlayerPrefs.GetString(Keys.LevelUnderWay);
        Decided();
        // The heart, the crossing out and the notice reach the disk in one save.
        bool taken = GameConstan.GetHeart() > 0;
        if (taken) PlayerPrefs.SetString(Keys.LeftLevelNotice, "ok");
        GameConstan.TakeHeart();
        Log.Info($"Level {level} was under way when the game last closed: counted as left, {(taken ? "one heart taken" : "no heart to take")} ({GameConstan.GetHeart()} left)");
    }

    /// <summary>The world map says once that a heart went with the level left last time.</summary>
    public static void TellLeft(FloatingHint? note, System.Numerics.Vector2 at)
    {
        if (!PlayerPrefs.HasKey(Keys.LeftLevelNotice)) return;
        PlayerPrefs.DeleteKey(Keys.LeftLevelNotice);
        PlayerPrefs.Save();
        note?.Show(LeftNotice, at, FloatingHint.LongStaySeconds);
    }
}
