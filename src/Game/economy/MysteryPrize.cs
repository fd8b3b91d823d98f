using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Economy;

/// <summary>The mystery prize a watched video buys: a draw of 0..999 picks a booster, gems or coins.</summary>
public static class MysteryPrize
{
    /// <summary>From the top: draws above the row's floor win its booster (store key, reward id).</summary>
    private static readonly (int Above, string Key, int Id)[] Boosters =
    {
        (950, Keys.BoostNofire, RewardEffect.NoFire),
        (900, Keys.BoostTimer, RewardEffect.HalfCookTime),
        (850, Keys.Boostx2, RewardEffect.DoublePrice),
        (800, Keys.BoostCookfast, RewardEffect.FastCook),
        (750, Keys.BoostPatience, RewardEffect.Patience),
        (700, Keys.BoostSpeed, RewardEffect.Speed),
        (650, Keys.BoostNMT, RewardEffect.MoreTime),
        (600, Keys.BoostNMC, RewardEffect.MoreCustomers),
    };
    private const int GemsAbove = 400;

    /// <summary>Draws a prize and pays it into the store at once; returns what the reward display shows.</summary>
    public static (int Id, int Amount) Pay(GameRandom random)
    {
        var (id, amount, key) = Prize(random.Range(0, 1000), random);
        if (key != null) PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key, GameData.NUM_BOOST_DEFAULT) + amount);
        else if (id == RewardEffect.Gems) GameConstan.AddGems(amount);
        else GameConstan.AddCoins(amount);
        return (id, amount);
    }

    /// <summary>The prize of draw <paramref name="r"/>; gems are 1..3, coins 100..199, drawn from the same random numbers.</summary>
    public static (int Id, int Amount, string? BoosterKey) Prize(int r, GameRandom random)
    {
        foreach (var (above, key, id) in Boosters)
            if (r > above) return (id, 1, key);
        if (r > GemsAbove) return (RewardEffect.Gems, random.Range(1, 4), null);
        return (RewardEffect.Coins, random.Range(100, 200), null);
    }
}
