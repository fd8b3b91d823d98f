/*
 * Builds the two start scene popups that do not close on back by themselves: the release notice
 * and the consent panel. Each method makes a card, adds the controller component to it
 * (UpdateVersion or Policy), then creates the texts and buttons bound to that controller's methods
 * and stores them in its fields. The controller is returned without its link to the download,
 * which the scene builder sets afterwards.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Data;
using Sizzleton.Game.Maps;

namespace Sizzleton.Game.Scenes;

/// <summary>The start scene's release popup and consent panel, placed by <see cref="StartSceneLayout"/>.</summary>
public static class StartScenePopups
{
    public static UpdateVersion BuildUpdatePopup(GameObject root)
    {
        var popup = PopupCard.Build(root, "UpdateLayer", "UpdatePopup", StartSceneLayout.UpdatePopupSize, Palette.Orange);
        popup.ClosesOnBack = false;   // "Later" answers Esc where it is offered
        var panel = popup.GameObject;
        // Added before the buttons, because their handlers are methods of this component.
        var update = panel.AddComponent<UpdateVersion>();
        update.ObjBG = popup;
        update.imgBlack = popup.Backdrop;
        update.canvas = root;
        // Title and content start empty; the component holds both labels so that the text can be
        // filled in for a given release.
        update.txtTitle = Ui.Label(panel, "Title", "", 72f, StartSceneLayout.UpdateTitlePosition, StartSceneLayout.UpdateTitleSize,
            Palette.Tomato, style: FontStyle.Bold);
        update.txtContent = Ui.Label(panel, "Content", "", 44f, StartSceneLayout.UpdateTextPosition, StartSceneLayout.UpdateTextSize, Palette.DarkBrown);
        update.txtContent.Wrap = true;
        // Both buttons start in the middle of the row, one over the other, and have to be moved
        // apart when both are offered. Centres 470 apart with buttons 420 wide leave a gap of 50.
        update.btnLater = Ui.Button(panel, "Later", UpdateVersion.LaterLabel, new Vector2(0, StartSceneLayout.UpdateButtonsY),
            StartSceneLayout.UpdateButtonSize, Palette.Sky, update.OnLater, 52f);
        // The card ignores back, so the mark on this button is what gives the back action an
        // answer.
        PadHint.Mark(update.btnLater.GameObject, PadAction.Back);
        update.btnUpdate = Ui.Button(panel, "Update", UpdateVersion.UpdateLabel, new Vector2(0, StartSceneLayout.UpdateButtonsY),
            StartSceneLayout.UpdateButtonSize, Palette.Mint, update.ForceUpdate, 60f);
        update.ButtonSpacing = StartSceneLayout.ButtonRowSpacing;
        return update;
    }

    public static Policy BuildPolicyPanel(GameObject root)
    {
        var popup = PopupCard.Build(root, "PolicyLayer", "Policy", StartSceneLayout.PolicySize, Palette.Tomato);
        popup.ClosesOnBack = false;   // only "Accept" leaves it
        var panel = popup.GameObject;
        var policy = panel.AddComponent<Policy>();
        policy.popup = popup;
        Ui.Label(panel, "Title", MenuController.ConsentTitle, 72f, StartSceneLayout.PolicyTitlePosition, StartSceneLayout.PolicyTitleSize,
            Palette.Tomato, style: FontStyle.Bold);
        policy.txtMessage = Ui.Label(panel, "Message", MenuController.ConsentMessage, 44f, StartSceneLayout.PolicyTextPosition, StartSceneLayout.PolicyTextSize,
            Palette.DarkBrown);
        policy.txtMessage.Wrap = true;
        // One shared starting place for both document buttons. A lone button is then already
        // centred, and DocumentSpacing is what separates a pair.
        var documents = new Vector2(0, StartSceneLayout.PolicyDocumentsY);
        policy.btnTermOf = Ui.Button(panel, "TermOfUse", MenuController.TermsLabel, documents, StartSceneLayout.PolicyDocumentSize,
            Palette.Sky, policy.TermOfUse, 42f);
        policy.btnPrivacy = Ui.Button(panel, "PrivacyPolicy", Policy.PrivacyLabel, documents, StartSceneLayout.PolicyDocumentSize,
            Palette.Sky, policy.PrivacyPolicy, 42f);
        policy.DocumentSpacing = StartSceneLayout.ButtonRowSpacing;
        // Unlike the release popup's "Later", this button gets no back mark, so consent takes a
        // deliberate press.
        policy.btnAccept = Ui.Button(panel, "Accept", MenuController.AcceptLabel, StartSceneLayout.PolicyAcceptPosition,
            StartSceneLayout.PolicyAcceptSize, Palette.Mint, policy.OnAcceptClick, 60f);
        return policy;
    }
}
