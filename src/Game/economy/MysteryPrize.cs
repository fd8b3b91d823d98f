using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>The mystery prize a watched video buys: a draw of 0..999 picks a booster, gems or coins.</summary>
public static class MysteryPrize
{
    /// <summary>From the top: draws above the row's floor win its booster (store key, reward id).</summary>
    private static readonly (int Above, string Key, int Id)[] Boosters =
    {
        (950, Keys.BoostNofire, RewardIds.NoBurn),
        (900, Keys.BoostTimer, RewardIds.HalfCookTime),
        (850, Keys.Boostx2, RewardIds.DoublePrice),
        (800, Keys.BoostCookfast, RewardIds.FastCook),
        (750, Keys.BoostPatience, RewardIds.Patience),
        (700, Keys.BoostSpeed, RewardIds.Speed),
        (650, Keys.BoostNMT, RewardIds.MoreTime),
        (600, Keys.BoostNMC, RewardIds.MoreCustomers),
    };
    private const int GemsAbove = 400;

    /// <summary>Draws a prize and pays it into the store at once; returns what the reward display shows.</summary>
    public static (int Id, int Amount) Pay(GameRandom random)
    {
        var (id, amount, key) = Prize(random.Range(0, 1000), random);
        if (key != null) PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key, GameData.NUM_BOOST_DEFAULT) + amount);
        else if (id == RewardIds.Gems) GameConstan.AddGems(amount);
        else GameConstan.AddCoins(amount);
        return (id, amount);
    }

    /// <summary>The prize of draw <paramref name="r"/>; gems are 1..3, coins 100..199, drawn from the same random numbers.</summary>
    public static (int Id, int Amount, string? BoosterKey) Prize(int r, GameRandom random)
    {
        foreach (var (above, key, id) in Boosters)
            if (r > above) return (id, 1, key);
        if (r > GemsAbove) return (RewardIds.Gems, random.Range(1, 4), null);
        return (RewardIds.Coins, random.Range(100, 200), null);
    }
}
