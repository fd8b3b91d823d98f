using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Maps;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>
/// The popups that pay missing coins with gems (a restaurant's unlock price on the world map, an upgrade
/// anywhere): what the player has of both, the offer in a coin and a gem tile, and Pay.
/// </summary>
public static class ShortfallPopupBuilder
{
    public sealed record Parts(GameObject Panel, Popup Popup, Image Backdrop, Text HaveCoins, Text HaveGems, Text Coins, Text Gems);

    public static Parts Build(GameObject root, string layerName, string panelName, Action close, Action pay)
    {
        var (panel, popup, backdrop) = EndPopupParts.Panel(root, layerName, panelName);
        popup.ClosesOnBack = true;
        EndPopupParts.Ribbon(panel, "Not enough coins");
        WorldMapPopups.CloseButton(panel, close);
        var have = WorldMapPopups.Stat(panel, "HaveCoins", "Icon/Coins", "Coins", WorldMapLayout.HaveY[0], WorldMapLayout.HaveX);
        var haveGems = WorldMapPopups.Stat(panel, "HaveGems", "Icon/Gems", "Gems", WorldMapLayout.HaveY[1], WorldMapLayout.HaveX);
        Ui.Label(panel, "Offer", "Pay the missing coins with gems:", 36f, WorldMapLayout.OfferPosition, new Vector2(800, 50),
            Palette.Brown, style: FontStyle.Bold);
        var coins = WorldMapPopups.Price(panel, "Coins", "Icon/Coins", WorldMapLayout.CoinPricePosition);
        var gems = WorldMapPopups.Price(panel, "Gems", "Icon/Gems", WorldMapLayout.GemPricePosition);
        Ui.Button(panel, "Pay", "Pay", WorldMapLayout.UnlockPosition, WorldMapLayout.UnlockSize, Palette.Mint, pay, 58f);
        return new Parts(panel, popup, backdrop, have, haveGems, coins, gems);
    }

    /// <summary>The upgrade screens' converter, one per scene, drawn over the screens.</summary>
    public static ConvertCoinToGems BuildCoinsToGems(GameObject root, FloatingHint hint, Vector2 hintPosition)
    {
        ConvertCoinToGems? convert = null;
        var parts = Build(root, "CoinsToGemsLayer", "ConvertCoinToGems", () => convert!.Close(), () => convert!.UpgradeItem());
        convert = parts.Panel.AddComponent<ConvertCoinToGems>();
        convert.popup = parts.Popup;
        convert.Blur = parts.Backdrop;
        convert.txtTotal = parts.HaveCoins;
        convert.txtCurGem = parts.HaveGems;
        convert.txtCoins = parts.Coins;
        convert.txtGems = parts.Gems;
        (convert.hint, convert.hintPosition) = (hint, hintPosition);
        return convert;
    }
}
