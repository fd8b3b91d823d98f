using System.Globalization;
using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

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

    /// <summary>
    /// Clamps every counted key of the store, and makes one held as a float or a text an int (a text that is no
    /// number is dropped, so the key reads its default); returns how many were changed (each is logged).
    /// </summary>
    public static int Clamp(PlayerStore store)
    {
        int changed = 0;
        foreach (var key in store.Keys.ToList())
        {
            if (Of(key) is not var (min, max)) continue;
            bool converted = store.KindOf(key) != StoreValueKind.Int;
            if (converted && !AsInt(store, key))
            {
                changed++;
                continue;
            }
            int value = store.GetInt(key);
            int clamped = Math.Clamp(value, min, max);
            if (clamped == value)
            {
                if (converted) changed++;
                continue;
            }
            store.SetInt(key, clamped);
            Log.Warn($"Player store: {key} = {value} is outside {min}..{max}; set to {clamped}");
            changed++;
        }
        return changed;
    }

    // A count kept in the wrong kind: the whole part of a float, the number a text spells, else nothing.
    private static bool AsInt(PlayerStore store, string key)
    {
        var kind = store.KindOf(key);
        string held = kind == StoreValueKind.Float
            ? store.GetFloat(key).ToString(CultureInfo.InvariantCulture)
            : store.GetString(key);
        if (double.TryParse(held, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) && !double.IsNaN(number))
        {
            int whole = (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);
            store.SetInt(key, whole);
            Log.Warn($"Player store: {key} holds the {kind.ToString()!.ToLowerInvariant()} {held}, not a count; read as {whole}");
            return true;
        }
        store.DeleteKey(key);
        Log.Warn($"Player store: {key} holds \"{held}\", not a count; dropped");
        return false;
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
