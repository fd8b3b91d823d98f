using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the two rescue offers of a kitchen: three more customers, and thirty more seconds.</summary>
public static class KitchenRescuePopup
{
    public static readonly Vector2 ProgressPosition = new(0, 262);
    public static readonly Vector2 PicturePosition = new(0, 124);
    public static readonly Vector2 PictureSize = new(200, 200);
    public static readonly Vector2 BadgeOffset = new(80, 78);
    public static readonly Vector2 ContentPosition = new(0, -14);
    // Buy and Watch stand well clear of each other and of the frame below them.
    public static readonly Vector2 MainButtonPosition = new(0, -120);
    public static readonly Vector2 MainButtonSize = new(400, 100);
    public static readonly Vector2 WatchPosition = new(0, -236);
    /// <summary>"Use" shows alone (a stocked rescue needs neither gems nor a video), so it takes the middle of both rows.</summary>
    public static readonly Vector2 UsePosition = (MainButtonPosition + WatchPosition) / 2;
    public static readonly Vector2 WatchSize = new(400, 80);
    public static readonly Vector2 GemsPosition = new(-330, 262);
    public const string GemsCaption = "Your gems";
    public static readonly Vector2 GemsCaptionOffset = new(30, -46);
    public static readonly Vector2 GemsCaptionSize = new(200, 36);
    /// <summary>
    /// Saying no sits at the panel's foot, in the lower half where no order bubble floats, so a late tap meant
    /// for a bubble never lands on it (the short-of-gems note floats under the panel).
    /// </summary>
    public static readonly Vector2 GiveUpPosition = new(0, -322);
    public static readonly Vector2 GiveUpSize = new(260, 54);

    public static void Build(GameObject ui, UIGamplay router)
    {
        router._NeedCus = Build<NeedBuyCus>(ui, router, "NeedCusLayer", "NeedBuyCus", "More customers?", "BoostGP/morecus",
            (offer, label) => offer.txtNumNMC = label);
        router._NeedTimes = Build<NeedBuyTimes>(ui, router, "NeedTimesLayer", "NeedBuyTimes", "More time?", "BoostGP/moretime",
            (offer, label) => offer.txtNumNMT = label);
        var warning = KitchenHeartPopups.BuildGiveUp(ui);
        router._NeedCus.giveUpWarning = router._NeedTimes.giveUpWarning = warning;
    }

    private static T Build<T>(GameObject ui, UIGamplay router, string layer, string name, string title, string picture,
        Action<T, Text> stockLabel) where T : RescueOffer, new()
    {
        var (panel, popup, backdrop) = EndPopupParts.Panel(ui, layer, name);
        var offer = panel.AddComponent<T>();
        offer.popup = popup;
        offer.imgBlack = backdrop;
        EndPopupParts.Ribbon(panel, title);
        var giveUp = Ui.Button(panel, "Close", "Give up", GiveUpPosition, GiveUpSize, Palette.Tomato, offer.Close, 34f);
        PadHint.Mark(giveUp.GameObject, PadAction.Back);
        offer.txtProgress = Ui.Label(panel, "Progress", "", 36f, ProgressPosition, new Vector2(640, 50), Palette.Brown, style: FontStyle.Bold);

        var booster = Ui.Picture(panel, "Booster", picture, PicturePosition, PictureSize);
        var badge = Ui.Picture(booster.GameObject, "Count", "UI/Badge", BadgeOffset, new Vector2(76, 76), Palette.Tomato);
        stockLabel(offer, Ui.Label(badge.GameObject, "Value", "0", 44f, Vector2.Zero, new Vector2(66, 56), Color.White, style: FontStyle.Bold));
        offer.txtContent = Ui.Label(panel, "Content", "", 52f, ContentPosition, new Vector2(760, 80), Palette.DarkBrown, style: FontStyle.Bold);

        offer.btnOK = Ui.Button(panel, "OK", "Use", UsePosition, MainButtonSize, Palette.Mint, offer.OnUsingBoost, 56f);
        (offer.btnBuy, offer.txtPrice1) = EndPopupParts.GemButton(panel, "Buy", "Buy", 0, MainButtonPosition, MainButtonSize, offer.BuyBoosts);
        offer.txtGems = GemBalance(panel, GemsPosition);
        offer.btnWatch = VideoButton.Build(panel, "Watch", "Watch a video", WatchPosition, WatchSize, offer.WatchVideo, 42f).button;

        offer.OpenGameOver = router.ShowGameOver;
        return offer;
    }

    /// <summary>The player's gems in a corner of a popup that sells for gems, named under the number so it reads as the wallet, not a price.</summary>
    public static Text GemBalance(GameObject panel, Vector2 at)
    {
        var gems = Ui.Picture(panel, "Gems", "Icon/Gems", at, new Vector2(56, 56));
        Ui.Label(gems.GameObject, "Caption", GemsCaption, 28f, GemsCaptionOffset, GemsCaptionSize, Palette.Brown, style: FontStyle.Bold);
        return Ui.Label(gems.GameObject, "Value", "0", 38f, new Vector2(70, 0), new Vector2(90, 50), Palette.DarkBrown, TextAnchor.MiddleLeft, FontStyle.Bold);
    }
}
