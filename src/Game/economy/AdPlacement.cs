namespace Sizzleton.Game.Economy;

/// <summary>What a rewarded video is watched for; the requesting screen stores it in <see cref="GameSetting.IDWatchAds"/>.</summary>
public static class AdPlacement
{
    /// <summary>The map's watch button: 1 to 3 gems.</summary>
    public const int WatchGems = 1;
    /// <summary>The daily bonus doubled.</summary>
    public const int DoubleDaily = 2;
    /// <summary>The mystery prize of the level map.</summary>
    public const int Mystery = 3;
    /// <summary>One heart.</summary>
    public const int Heart = 4;
    /// <summary>The rescue offer of three more customers.</summary>
    public const int MoreCustomers = 5;
    /// <summary>The rescue offer of thirty more seconds.</summary>
    public const int MoreTime = 6;
    /// <summary>The level's coins a second time, from the win popup.</summary>
    public const int WinCoins = 7;

    /// <summary>Placements paid on the maps (with a map top bar); the others are paid in a level.</summary>
    public static bool IsMapPlacement(int placement) => placement is >= WatchGems and <= Heart;

    public static bool IsLevelPlacement(int placement) => placement is >= MoreCustomers and <= WinCoins;
}
