using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>Progress reads with the defaults a new player starts from.</summary>
public static partial class GameConstan
{
    public const int FirstLevel = 1;
    public const int FirstUpgradeRank = 1;

    /// <summary>Highest unlocked level of restaurant r; level 1 is always open.</summary>
    public static int GetLevels(int r) => PlayerPrefs.GetInt(Keys.Levels(r), FirstLevel);

    /// <summary>Best star count of level n of restaurant r; 0 = never won.</summary>
    public static int GetStars(int r, int n) => PlayerPrefs.GetInt(Keys.NumberStar(r, n), 0);

    public static int GetTotalStar(int r) => PlayerPrefs.GetInt(Keys.TotalStar(r), 0);

    public const int LastRewardedRestaurant = 3;

    /// <summary>
    /// The first restaurant whose last level is won and whose completion reward is not claimed yet; 0 when none.
    /// Read from the stored win, so a game closed on the last level's win popup still owes the reward.
    /// </summary>
    public static int CompletionRewardDue()
    {
        for (int r = 1; r <= LastRewardedRestaurant; r++)
            if (GetStars(r, MaxLevelRestaurant) > 0 && !IsMarked(Keys.CompleteRes(r))) return r;
        return 0;
    }

    /// <summary>Rank of a kitchen item by its upgrade key; every item starts at rank 1.</summary>
    public static int GetUpgradeRank(string key) => PlayerPrefs.GetInt(key, FirstUpgradeRank);
}
