using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;

namespace Sizzleton.Game.Maps;

/// <summary>
/// Readies a level the way the maps do before a kitchen opens: the restaurant's upgrade ranks from the
/// store, its food unlock levels, prices and cooking times, the walk speeds, the level row and its order count.
/// </summary>
public static class LevelLoader
{
    public static int SceneOf(int restaurant) => restaurant switch
    {
        1 => GameConstan.IDSceneSeafood,
        2 => GameConstan.IDSceneBBQ,
        _ => GameConstan.IDSceneBurger,
    };

    public static bool Prepare(int restaurant, int level)
    {
        if (restaurant is < 1 or > 3 || level < 1 || level > GameConstan.MaxLevelRestaurant)
        {
            Log.Error($"Level {restaurant}:{level} does not exist");
            return false;
        }
        GameSetting.IDRestaurant = restaurant;
        GameSetting.Num_Levels = level;
        using var batch = Connect.Batch();
        LoadRanks(restaurant);
        Connect.LoadSpeedChar();
        // The rescue offers price themselves from these, also in a level opened without the maps.
        Connect.LoadUnlockBoost();
        Connect.LoadUnlockFood(restaurant);   // then the restaurant's prices and times at its ranks
        Connect.LoadGameplay(level, "GamePlay" + restaurant);
        Connect.LoadCusNum(level);
        GameSetting.isGameLost = false;
        GameSetting.isGameWin = false;
        GameSetting.isOnPauseGame = false;
        return true;
    }

    /// <summary>The restaurant's ranks into the play state's fields of the same names.</summary>
    public static void LoadRanks(int restaurant)
    {
        foreach (var key in UpgradeCatalog.RankKeys(restaurant)) UpgradeRanks.Load(key);
    }
}
