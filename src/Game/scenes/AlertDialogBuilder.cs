/*
 * Assembles the alert once under the given parent and returns the AlertDialog that holds its
 * pieces. Build takes the popup from PopupCard, adds AlertDialog to the popup's own object, then
 * creates the labels and buttons and stores them in its fields. Every text is built empty, so the
 * wording has to come through the returned dialog.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the modal alert: a dark backdrop that swallows taps and a card with a title, a message and two buttons.</summary>
public static class AlertDialogBuilder
{
    private static readonly Vector2 PanelSize = new(1040, 560);
    private static readonly Vector2 TitlePosition = new(0, 190);
    private static readonly Vector2 MessagePosition = new(0, 30);
    private static readonly Vector2 MessageSize = new(880, 200);
    private static readonly Vector2 ButtonSize = new(380, 116);
    private const float ButtonsY = -175f;
    private const float ButtonsX = 215f;

    public static AlertDialog Build(GameObject parent)
    {
        var popup = PopupCard.Build(parent, "AlertLayer", "Alert", PanelSize, Palette.Tomato);
        popup.ClosesOnBack = false;
        var panelObj = popup.GameObject;
        // Added before the buttons, since their click handlers are methods of this instance.
        var alert = panelObj.AddComponent<AlertDialog>();
        alert.popup = popup;
        alert.txtTitle = Ui.Label(panelObj, "Title", "", 72f, TitlePosition, new Vector2(800, 100), Palette.Tomato, style: FontStyle.Bold);
        alert.txtMessage = Ui.Label(panelObj, "Message", "", 44f, MessagePosition, MessageSize, Palette.DarkBrown);
        alert.txtMessage.Wrap = true;
        var negative = Ui.Button(panelObj, "Negative", "", new Vector2(-ButtonsX, ButtonsY), ButtonSize, Palette.Sky, alert.OnNegative, 46f);
        var positive = Ui.Button(panelObj, "Positive", "", new Vector2(ButtonsX, ButtonsY), ButtonSize, Palette.Mint, alert.OnPositive, 52f);
        alert.btnNegative = negative;
        alert.btnPositive = positive;
        // Distance between the button centres: 2 × 215 = 430, which leaves a gap of 50 between
        // buttons 380 wide.
        alert.ButtonSpacing = 2 * ButtonsX;
        alert.txtNegative = negative.GameObject.Find("Label")!.GetComponent<Text>();
        alert.txtPositive = positive.GameObject.Find("Label")!.GetComponent<Text>();
        return alert;
    }
}
