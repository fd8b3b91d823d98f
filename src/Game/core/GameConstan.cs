/*
 * Fixes shared numbers and names at compile time; code such as CompletionRewardDue takes its level
 * cap from here.
 */
namespace Sizzleton.Game.Core;

/// <summary>Game-wide constants.</summary>
public static partial class GameConstan
{
    public const string DBName = "DataKPX_112.db";
    public const string PATH_DATABASE = "PathDatabase";
    public const int MaxUpgrade = 3;
    /// <summary>
    /// CompletionRewardDue tests the stars of this level only, so a win on level 39 owes nothing.
    /// </summary>
    public const int MaxLevelRestaurant = 40;
    public const int timeCoutHeart = 1800;
    public const int GemToCoins = 10;
    public const int IDSceneWordMap = 1;
    public const int IDSceneMapLevel = 2;
    public const int IDSceneSeafood = 3;
    public const int IDSceneBBQ = 4;
    public const int IDSceneBurger = 5;
    public const string IDKeyPrefs = "KPX";
}
