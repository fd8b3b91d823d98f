/*
 * Assembles the kitchen's heart-related confirmations from one shared layout of ribbon, heart,
 * message and two buttons. Build stores the leave and buy-a-heart warnings on the router, while
 * BuildGiveUp returns its warning for the caller to connect. One floating note about missing gems
 * serves several popups: it is made by BuildGemsHint, passed to Build, and spread to the rescue
 * offers and the booster popup by ShareGemsHint. That last call belongs after those popups exist.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds a kitchen's two heart warnings: leaving the level costs a heart, and a retry with none left buys one.</summary>
public static class KitchenHeartPopups
{
    public static readonly Vector2 HeartPosition = new(0, 140);
    public static readonly Vector2 HeartSize = new(220, 220);
    public static readonly Vector2 MessagePosition = new(0, -40);
    public static readonly Vector2 MessageSize = new(800, 130);
    public const float ButtonsY = -250f;
    public static readonly Vector2 ButtonSize = new(340, 120);
    /// <summary>
    /// Distance of each button from the middle, not the space between them: centres at -200 and 200
    /// with 340-wide buttons leave 60 free.
    /// </summary>
    public const float ButtonGap = 200f;
    /// <summary>
    /// The balance line fits between the message, which ends at -105, and the buttons, which start
    /// at -190.
    /// </summary>
    public static readonly Vector2 GemsPosition = new(0, -135);
    public static readonly Vector2 HintPosition = EndPopupParts.NoteUnderPanel;
    public static readonly Vector2 HintSize = new(600, EndPopupParts.NoteHeight);

    /// <summary>
    /// Needs the gems note already built, because the reply warning keeps a reference to it.
    /// </summary>
    public static void Build(GameObject ui, UIGamplay router, FloatingHint gemsHint)
    {
        router._backMap = BuildBackMap(ui, router);
        router._ReplyGame = BuildReply(ui, router, gemsHint);
    }

    /// <summary>The kitchen's one short-of-gems note, for every popup that sells for gems; it floats over them all.</summary>
    public static FloatingHint BuildGemsHint(GameObject ui) => LevelMapSceneBuilder.BuildHint(ui, "GemsHint", HintSize, 38f);

    /// <summary>Lets the rescue offers and the in-level booster popup say when the gems fall short.</summary>
    public static void ShareGemsHint(FloatingHint gemsHint, UIGamplay router, InfoBoost? info)
    {
        // Offers the router does not hold yet are skipped without a word, so this has to run after
        // _NeedCus and _NeedTimes are assigned. A null info is passed over likewise.
        foreach (var offer in new RescueOffer?[] { router._NeedCus, router._NeedTimes })
            if (offer != null) (offer.hint, offer.hintPosition) = (gemsHint, HintPosition);
        if (info != null) (info.hint, info.hintPosition) = (gemsHint, HintPosition);
        // Later siblings are drawn over earlier ones, so the note goes last; a popup added to the
        // same parent afterwards would cover it.
        gemsHint.GameObject.SetAsLastSibling();
    }

    /// <summary>
    /// Builds the question asked before leaving a level. Staying is handled by the warning itself,
    /// while leaving goes on through the router's LeaveLevel.
    /// </summary>
    private static WarningBackMap BuildBackMap(GameObject ui, UIGamplay router)
    {
        var (panel, popup, backdrop) = EndPopupParts.Panel(ui, "BackMapLayer", "WarningBackMap");
        popup.ClosesOnBack = true;   // Esc stays in the level, as "Stay" does
        var warning = panel.AddComponent<WarningBackMap>();
        warning.popup = popup;
        warning.imgBlack = backdrop;
        warning.txtTitle = EndPopupParts.Ribbon(panel, "Level");
        Heart(panel, "-1");
        Message(panel, "Leave the level?\nYou will lose a heart.");
        warning.btnNo = Ui.Button(panel, "No", "Stay", new Vector2(-ButtonGap, ButtonsY), ButtonSize, Palette.Mint, warning.NoBackMap, 52f);
        // The gamepad's back mark sits on Stay because back closes this popup, which has the same
        // outcome.
        PadHint.Mark(warning.btnNo.GameObject, PadAction.Back);
        warning.btnYes = Ui.Button(panel, "Yes", "Leave", new Vector2(ButtonGap, ButtonsY), ButtonSize, Palette.Tomato, warning.YesBackMap, 52f);
        warning.LeaveLevel = router.LeaveLevel;
        return warning;
    }

    /// <summary>Asks before a rescue offer is turned down, as leaving from the pause popup does; built over the offers.</summary>
    public static GiveUpWarning BuildGiveUp(GameObject ui)
    {
        // The backdrop is dropped here, as this warning is given no imgBlack, unlike the other
        // two.
        var (panel, popup, _) = EndPopupParts.Panel(ui, "GiveUpLayer", "GiveUpWarning");
        popup.ClosesOnBack = true;   // Esc goes back to the offer, as "Stay" does
        var warning = panel.AddComponent<GiveUpWarning>();
        warning.popup = popup;
        warning.txtTitle = EndPopupParts.Ribbon(panel, "Level");
        Heart(panel, "-1");
        Message(panel, "Give up?\nYou will lose a heart.");
        var stay = Ui.Button(panel, "No", "Stay", new Vector2(-ButtonGap, ButtonsY), ButtonSize, Palette.Mint, warning.NoStay, 52f);
        PadHint.Mark(stay.GameObject, PadAction.Back);
        // The button is not kept in a field: its click handler is the only link the warning needs.
        Ui.Button(panel, "Yes", "Give up", new Vector2(ButtonGap, ButtonsY), ButtonSize, Palette.Tomato, warning.YesGiveUp, 52f);
        return warning;
    }

    /// <summary>
    /// Builds the offer to buy a heart and play again. The warning gets the note for missing gems,
    /// a label for the balance, and the router's Retry and OpenScene as its two ways on.
    /// </summary>
    private static WarningReply BuildReply(GameObject ui, UIGamplay router, FloatingHint hint)
    {
        var (panel, popup, backdrop) = EndPopupParts.Panel(ui, "ReplyLayer", "WarningReply");
        popup.ClosesOnBack = true;   // Esc goes back to the game-over popup under it
        var warning = panel.AddComponent<WarningReply>();
        warning.popup = popup;
        warning.imgBlack = backdrop;
        warning.hint = hint;
        warning.hintPosition = HintPosition;
        EndPopupParts.Ribbon(panel, "No hearts left");
        Heart(panel, "+1");
        // Message and button both take the price from HeartRefill.HeartPrice, so they cannot
        // disagree; the text is put together once, at build time.
        Message(panel, "Buy a heart for " + HeartRefill.HeartPrice + " gems and play again?");
        warning.txtGems = Ui.Label(panel, "Gems", "", 36f, GemsPosition, new Vector2(600, 50), Palette.Brown, style: FontStyle.Bold);
        // This button carries no back mark, unlike Stay in the other warnings: back returns to the
        // game-over popup, whereas this one is labelled for the map.
        warning.btnNo = Ui.Button(panel, "No", "Map", new Vector2(-ButtonGap, ButtonsY), ButtonSize, Palette.Tomato, warning.NoBuyHeart, 52f);
        warning.btnYes = Ui.Button(panel, "Yes", "Buy for " + HeartRefill.HeartPrice, new Vector2(ButtonGap, ButtonsY), ButtonSize,
            Palette.Mint, warning.YesBuyHeart, 48f);
        MapTopBar.ButtonIcon(warning.btnYes, "Icon/Gems");
        warning.Retry = router.Retry;
        warning.OpenScene = router.OpenScene;
        return warning;
    }

    /// <summary>
    /// Draws the large heart with the change in hearts written on it, "-1" for a loss or "+1" for a
    /// purchase. The label is a child of the heart, so it moves and scales with it; the dark
    /// outline keeps white text readable on the red.
    /// </summary>
    private static void Heart(GameObject panel, string text)
    {
        var heart = Ui.Picture(panel, "Heart", "Icon/Heart", HeartPosition, HeartSize, Palette.Tomato);
        var label = Ui.Label(heart.GameObject, "Text", text, 84f, new Vector2(0, 10), new Vector2(170, 120), Color.White, style: FontStyle.Bold);
        label.OutlineColor = Palette.DarkBrown;
        label.OutlineWidth = 6f;
    }

    /// <summary>
    /// The box is 130 high for 48-point text, room for the two lines that the leaving and giving-up
    /// questions split with a line break.
    /// </summary>
    private static void Message(GameObject panel, string text) =>
        Ui.Label(panel, "Message", text, 48f, MessagePosition, MessageSize, Palette.DarkBrown, style: FontStyle.Bold);
}
