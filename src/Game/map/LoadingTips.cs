using Sizzleton.Game.Level;

namespace Sizzleton.Game.Maps;

/// <summary>The tips the loading screen shows: map tips between map scenes, gameplay tips into and out of a kitchen.</summary>
public static class LoadingTips
{
    // Boosters by the names the game shows them under; only rewards the game really gives.
    public static readonly string[] Map =
    {
        "Serve faster to get better tips.",
        "Upgrading your kitchen makes cooking easier.",
        "Burning food? Try the No Fire booster!",
        "Want to double your earnings? Try the Double Price booster!",
        "Cook in half the time with the Half Time booster.",
        "Watch a sponsor break on the map for free gems.",
        "After a coin level, a sponsor break pays its coins once more.",
        "If a customer wants two dishes, serve one at once so they don't leave.",
        "Missed the goal? +3 Customers or +30 Seconds give you another chance.",
    };

    public static readonly string[] Gameplay =
    {
        "Upgrading your kitchen makes cooking easier.",
        "Burning food? Try the No Fire booster!",
        "Want to double your earnings? Try the Double Price booster!",
        "Cook in half the time with the Half Time booster.",
        "Double-tap a burnt pan to throw the food away.",
        "Tap the coins customers leave, or they collect themselves.",
    };

    public const string GameplayPrefix = "Tips: ";
}
