using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Level;

/// <summary>
/// What a won level earns, stored the moment the level is won: the highest level, the level's stars and the
/// restaurant's total, the coins (tips included) and the gem bonus, saved to disk together. The win popup only
/// shows them, so closing the game on the banner or the popup loses nothing.
/// </summary>
public static class WinRewards
{
    public const int CoinsPerDish = LevelType.CoinsPerUnit;

    /// <summary>Coins a win pays: the level's coins on a coin goal, ten per dish or like otherwise.</summary>
    public static int Coins(int type) => LevelType.Of(type).Reward;

    /// <summary>Stores the win of the current level with <paramref name="star"/> stars and saves the store.</summary>
    public static void Store(int star)
    {
        int r = GameSetting.IDRestaurant;
        int n = GameSetting.Num_Levels;
        int totalStar = PlayerPrefs.GetInt(Keys.TotalStar(r));
        bool newest = PlayerPrefs.GetInt(Keys.Levels(r), GameConstan.FirstLevel) < n + 1;
        if (newest) PlayerPrefs.SetInt(Keys.Levels(r), n >= GameConstan.MaxLevelRestaurant - 1 ? GameConstan.MaxLevelRestaurant : n + 1);
        // A replay only reaches here for a level won before, so it has at least one stored star.
        int before = PlayerPrefs.GetInt(Keys.NumberStar(r, n), newest ? 0 : 1);
        if (before < star)
        {
            PlayerPrefs.SetInt(Keys.TotalStar(r), totalStar + star - before);
            PlayerPrefs.SetInt(Keys.NumberStar(r, n), star);
        }
        GameConstan.AddCoins(Coins(GameSetting.Type_Level));
        GameConstan.AddGems(GameSetting.GemBouns3Star);
        LevelAttempt.Decided();
        PlayerPrefs.Save();
    }
}
