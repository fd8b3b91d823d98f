using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// The range each counted store key can hold. A file edited by hand, restored from an old backup or written by
/// a faulty build may hold negative coins or a rank of 7; such values are pulled into range when the store is
/// loaded, so no screen ever shows or spends them.
/// </summary>
public static class StoreRanges
{
    /// <summary>Seafood, BBQ and Burger: the restaurants that keep progress.</summary>
    private const int KitchenRestaurants = 3;

    private static readonly IReadOnlyDictionary<string, (int Min, int Max)> Ranges = Build();

    /// <summary>The range of a key, or null for a key that is not a count (texts, markers, times).</summary>
    public static (int Min, int Max)? Of(string key) => Ranges.TryGetValue(key, out var r) ? r : null;

    /// <summary>Clamps every counted int key of the store; returns how many were changed (each is logged).</summary>
    public static int Clamp(PlayerStore store)
    {
        int changed = 0;
        foreach (var key in store.Keys.ToList())
        {
            if (store.KindOf(key) != StoreValueKind.Int || Of(key) is not var (min, max)) continue;
            int value = store.GetInt(key);
            int clamped = Math.Clamp(value, min, max);
            if (clamped == value) continue;
            store.SetInt(key, clamped);
            Log.Warn($"Player store: {key} = {value} is outside {min}..{max}; set to {clamped}");
            changed++;
        }
        return changed;
    }

    private static Dictionary<string, (int, int)> Build()
    {
        const int Any = int.MaxValue;
        var all = new Dictionary<string, (int, int)>(StringComparer.Ordinal)
        {
            [Keys.PlayerCoins] = (0, Any),
            [Keys.PlayerGems] = (0, Any),
            [Keys.PlayerHeart] = (0, GameConstan.MaxHeart),
            [Keys.SoundVol] = (0, 1),
            [Keys.MusicVol] = (0, 1),
        };
        foreach (var key in Keys.Boosters) all[key] = (0, Any);
        foreach (var key in Keys.SeafoodUpgrades.Concat(Keys.BBQUpgrades).Concat(Keys.BurgerUpgrades))
            all[key] = (GameConstan.FirstUpgradeRank, GameConstan.MaxUpgrade);
        for (int r = 1; r <= KitchenRestaurants; r++)
        {
            all[Keys.Levels(r)] = (GameConstan.FirstLevel, GameConstan.MaxLevelRestaurant);
            all[Keys.TotalStar(r)] = (0, GameConstan.MaxStars * GameConstan.MaxLevelRestaurant);
            all[Keys.Serves(r)] = (0, Any);
            for (int n = 1; n <= GameConstan.MaxLevelRestaurant; n++) all[Keys.NumberStar(r, n)] = (0, GameConstan.MaxStars);
        }
        return all;
    }
}
