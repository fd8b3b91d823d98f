using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>The 100 coins a new player finds on a first start: given once, whatever happens to the start afterwards.</summary>
public static class WelcomeGift
{
    public const int Coins = 100;

    /// <summary>
    /// Gives the gift to a player who has never answered the terms and never had it; saved at once so a
    /// start that ends early neither loses it nor gives it twice. True when it was given now.
    /// </summary>
    public static bool GiveOnFirstStart()
    {
        if (GameConstan.IsMarked(Keys.FirstInteraction) || GameConstan.IsMarked(Keys.WelcomeGift)) return false;
        GameConstan.AddCoins(Coins);
        GameConstan.SetMarker(Keys.WelcomeGift);
        PlayerPrefs.Save();
        Log.Info($"Welcome gift: {Coins} coins for a new player");
        return true;
    }
}
