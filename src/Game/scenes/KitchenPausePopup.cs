/*
 * Assembles the pause popup as a hidden layer under the kitchen's UI: a full-size backdrop, then a
 * panel with a ribbon title, music and sound switches, and resume and leave buttons. The buttons
 * call the GamePause component on the panel, while opening and leaving go through the router,
 * which holds that component. The HUD and router must therefore exist before Build runs, since it
 * assigns callbacks on both.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the pause popup of a kitchen and wires it to the HUD's pause button and Esc.</summary>
public static class KitchenPausePopup
{
    public static readonly Vector2 PanelSize = new(760, 620);
    /// <summary>
    /// Measured from the panel's centre: the top edge is at 620 / 2 = 310, so a ribbon centred at
    /// 300 straddles it.
    /// </summary>
    public static readonly Vector2 RibbonPosition = new(0, 300);
    public static readonly Vector2 RibbonSize = new(620, 130);

    public static GamePause Build(GameObject ui, Topbar hud, UIGamplay router)
    {
        var layer = Ui.Fill(ui, "PauseLayer");
        var backdrop = Ui.Fill(layer, "Backdrop").AddComponent<Image>();
        backdrop.Color = Palette.Backdrop;
        backdrop.GameObject.SetActive(false);
        var panelObj = Ui.Node(layer, "GamePause", Vector2.Zero, PanelSize);
        var panel = panelObj.AddComponent<Image>();
        panel.Color = Palette.Orange;
        panel.CornerRadius = 48f;
        // Being 24 smaller each way and centred, the paper leaves a 12-unit orange rim.
        var inner = Ui.Node(panelObj, "Inner", Vector2.Zero, PanelSize - new Vector2(24, 24)).AddComponent<Image>();
        inner.Color = Palette.Paper;
        inner.CornerRadius = 40f;
        inner.RaycastTarget = false;
        // The same ribbon title as the other popups, sized to this smaller panel.
        var ribbon = EndPopupParts.Ribbon(panelObj, "Paused").GameObject.Parent!.Transform;
        ribbon.AnchoredPosition = RibbonPosition;
        ribbon.SizeDelta = RibbonSize;

        var pause = panelObj.AddComponent<GamePause>();
        var popup = panelObj.AddComponent<Popup>();
        popup.Backdrop = backdrop;
        popup.ClosesOnBack = false; // Esc resumes through the pause popup itself
        pause.popup = popup;
        pause.imgBlack = backdrop;
        pause.iconMusic = Switch(panelObj, "Music", new Vector2(-110, 105), pause.SettingMusic);
        pause.iconSound = Switch(panelObj, "Sound", new Vector2(110, 105), pause.SettingSound);
        var resume = Ui.Button(panelObj, "Resume", "Resume", new Vector2(0, -45), new Vector2(380, 110), Palette.Mint, pause.ResumeGame, 52f);
        PadHint.Mark(resume.GameObject, PadAction.Back);
        Ui.Button(panelObj, "Leave", "Leave level", new Vector2(0, -185), new Vector2(380, 96), Palette.Tomato, pause.BackMap, 42f);
        // Hidden only once the children and callbacks are in place; the backdrop was switched off
        // separately because it is the panel's sibling, not its child.
        panelObj.SetActive(false);

        pause.OpenBackMap = router.ShowWarningBackMap;
        router.PauseGame = pause;
        hud.OpenPauseScreen = router.ShowGamePause;
        // These three sit on the UI root, not on the panel, which starts inactive.
        ui.AddComponent<KitchenPauseKeys>().hud = hud;
        ui.AddComponent<FocusPause>().hud = hud;
        ui.AddComponent<GamepadLostPause>().hud = hud;
        return pause;
    }

    private static Image Switch(GameObject panel, string name, Vector2 at, Action onClick)
    {
        // The name also picks the picture, so "Music" loads "Icon/MusicOn"; a switch starts with
        // its On picture whatever the setting.
        var icon = Ui.Picture(panel, name, "Icon/" + name + "On", at, new Vector2(130, 130));
        icon.RaycastTarget = true;
        icon.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        return icon;
    }
}
