using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>What asking for the coin-shortfall converter came to.</summary>
public enum ShortfallOffer
{
    /// <summary>No router to ask, or no internet (the notice is shown): the asking panel stays.</summary>
    Stay,
    /// <summary>The converter is open with the offer.</summary>
    Opened,
}

/// <summary>
/// The coin-shortfall converter of the upgrade screens: an upgrade the coins do not cover is bought with
/// every coin the player has and the missing coins in gems at <see cref="GameConstan.GemToCoins"/> coins a gem.
/// </summary>
public sealed class ConvertCoinToGems : Component
{
    public static ConvertCoinToGems? Instance { get => PlayRecord.Current.Instances.Get<ConvertCoinToGems>(); set => PlayRecord.Current.Instances.Set(value); }

    public Text? txtTotal;
    public Text? txtCoins;
    public Text? txtGems;
    /// <summary>The gems the player has against the gems asked for.</summary>
    public Text? txtCurGem;
    public Image? Blur;
    public Popup? popup;
    public int ID;
    public int Up1;
    public int Up2;
    /// <summary>Set by the first pay tap, so a second tap while the popup closes pays nothing.</summary>
    public bool CheckClickUp;
    public int gems;
    /// <summary>The restaurant whose item is bought.</summary>
    public int IDRestaurant;
    /// <summary>Says why nothing was bought.</summary>
    public FloatingHint? hint;
    public Vector2 hintPosition;

    protected override void OnEnable()
    {
        gems = 0;
        Instance = this;
        CheckClickUp = false;
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    public void Show() => popup?.Show();

    /// <summary>
    /// Asks the scene's router for the converter: the kitchen's when a level is open, else the map's. Without
    /// internet the router's notice is shown instead.
    /// </summary>
    public static ShortfallOffer Offer(int total, int id, int up1, int up2, int restaurant, int gemPrice = 0)
    {
        Action noInternet;
        Action show;
        if (UIGamplay.Instance is { IsDestroyed: false } level)
            (noInternet, show) = (level.OnInitNoInternet, level.ShowConvertCoinsToGems);
        else if (UIMapHandle.Instance is { IsDestroyed: false } map)
            (noInternet, show) = (map.OnInitNoInternet, map.ShowConvertCoinsToGems);
        else
            return ShortfallOffer.Stay;
        if (!AdsController.HasInternet())
        {
            noInternet();
            return ShortfallOffer.Stay;
        }
        show();
        if (Instance == null) return ShortfallOffer.Stay;
        Instance.ShowInfo(total, id, up1, up2, restaurant, gemPrice);
        return ShortfallOffer.Opened;
    }

    /// <summary>
    /// The offer for a price of <paramref name="total"/> coins: the coins the player has, and the gems for
    /// the rest (plus a gem price the item has of its own).
    /// </summary>
    public void ShowInfo(int total, int id, int up1, int up2, int restaurant, int gemPrice = 0)
    {
        int coins = GameConstan.GetCoins();
        gems = gemPrice + GameConstan.ConvertGem(total - coins);
        GameConstan.SetText(txtCoins, GameConstan.Number(coins));
        GameConstan.SetText(txtGems, GameConstan.Number(gems));
        GameConstan.SetText(txtTotal, GameConstan.Number(coins) + "/" + GameConstan.Number(total));
        GameConstan.SetText(txtCurGem, GameConstan.Number(GameConstan.GetGems()) + "/" + GameConstan.Number(gems));
        (ID, Up1, Up2, IDRestaurant) = (id, up1, up2, restaurant);
    }

    /// <summary>The pay button: every coin and the gems asked for; with too few gems the note, and nothing changes.</summary>
    public void UpgradeItem()
    {
        AudioManage.Current?.PlaySoundClick();
        if (CheckClickUp || !NoGems.Cover(gems, "Upgrade " + IDRestaurant + ":" + ID, hint, hintPosition)) return;
        if (!UpgradeCatalog.CanRaise(IDRestaurant, ID))
        {
            popup?.Hide();
            return;
        }
        CheckClickUp = true;
        GameConstan.AddCoins(-GameConstan.GetCoins());
        GameConstan.AddGems(-gems);
        UpgradeCatalog.Apply(IDRestaurant, ID, Up1, Up2);
        UpgradeScreens.OnPurchased(IDRestaurant, ID);
        TopbarMap.Instance?.ResetCoinsGems();
        popup?.Hide();
    }

    public void Close()
    {
        AudioManage.Current?.PlaySoundClick();
        popup?.Hide();
    }
}
