namespace Sizzleton.Game;

/// <summary>The tips the loading screen shows: map tips between map scenes, gameplay tips into and out of a kitchen.</summary>
public static class LoadingTips
{
    public static readonly string[] Map =
    {
        "Serve faster to get better tips.",
        "Upgrading your kitchen makes cooking easier.",
        "Burning food? Try the Teflon Coating!",
        "Want to double your earnings? Try the Organic Boost!",
        "Cook faster using the Warp Speed Boost.",
        "Watch ads to earn both coins and gems for FREE!",
        "If a customer wants multiple items, serve them one to make sure they don't leave.",
        "Like us on Facebook to get FREE Gems!",
        "Please leave us some feedback on your Sizzleton Chef experience.",
    };

    public static readonly string[] Gameplay =
    {
        "Upgrading your kitchen makes cooking easier.",
        "Burning food? Try the Teflon Coating!",
        "Want to double your earnings? Try the Organic Boost!",
        "Cook faster using the Warp Speed Boost.",
    };

    public const string GameplayPrefix = "Tips: ";
}
