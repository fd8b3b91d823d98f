using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>The 100 coins a new player finds on a first start: given once, whatever happens to the start afterwards.</summary>
public static class WelcomeGift
{
    public const int Coins = 100;

    /// <summary>The gift was given in this run and the world map has not yet shown it arriving.</summary>
    public static bool isShowPending { get => PlayRecord.Current.isShowPending; set => PlayRecord.Current.isShowPending = value; }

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
        isShowPending = true;
        Log.Info($"Welcome gift: {Coins} coins for a new player");
        return true;
    }

    /// <summary>The first world map after the gift flies the coins into its top bar, so the new player sees where they came from.</summary>
    public static void ShowOnMap()
    {
        if (!isShowPending || UIMapHandle.Instance is not { } router) return;
        isShowPending = false;
        router.OnShowRewardEffect(RewardEffect.Coins, Coins);
    }
}
