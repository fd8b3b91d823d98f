using Sizzleton.Engine;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>The kitchen upgrade ranks a simulated level is played at: all 1, all 3, or as the store holds them.</summary>
public enum RankChoice { One, Three, Store }

public static class RankChoices
{
    public static RankChoice? Parse(string text) => text.ToLowerInvariant() switch
    {
        "1" => RankChoice.One,
        "3" => RankChoice.Three,
        "store" => RankChoice.Store,
        _ => null,
    };

    public static string Name(RankChoice c) => c switch { RankChoice.One => "1", RankChoice.Three => "3", _ => "store" };

    /// <summary>Writes the restaurant's upgrade ranks into the store (nothing for <see cref="RankChoice.Store"/>).</summary>
    public static void Apply(RankChoice choice, int restaurant, PlayerStore store)
    {
        if (choice == RankChoice.Store) return;
        int rank = choice == RankChoice.One ? 1 : GameConstan.MaxUpgrade;
        var keys = restaurant switch { 1 => Keys.SeafoodUpgrades, 2 => Keys.BBQUpgrades, _ => Keys.BurgerUpgrades };
        foreach (var key in keys) store.SetInt(key, rank);
    }
}
