/*
 * Builds the settings popup and the gear that opens it, and hands their working parts to a
 * SettingController. Attach is the entry for a map: it calls Build for the popup, adds the gear to
 * the top bar and stores both in the router. Build lays out the rows with the private helpers,
 * each of which returns the buttons, images or texts the controller has to drive. Apart from the
 * text size pills, no listeners are attached here. Placements come from SettingsLayout.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Platform;
using Sizzleton.Game.UI;
using Sizzleton.Game.UIEffects;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the maps' settings popup and the gear that opens it.</summary>
public static class SettingsPopupBuilder
{
    /// <summary>
    /// Creates the popup under the given root and returns its controller with the fields filled.
    /// Switches, sliders and percentages get only a starting look here; the controller must set
    /// them to the real values.
    /// </summary>
    public static SettingController Build(GameObject root)
    {
        var (panel, popup, backdrop) = EndPopupParts.Panel(root, "SettingLayer", "Setting", SettingsLayout.PanelSize);
        var setting = panel.AddComponent<SettingController>();
        setting.popup = popup;
        setting.Blur = backdrop;
        UpgradeScreenBuilder.Ribbon(panel, "Settings", SettingsLayout.RibbonPosition);
        setting.btnClose = ImageButton(panel, "Close", "UI/BtnClose", SettingsLayout.ClosePosition, EndPopupParts.CloseButtonSize).Button;
        // Lets the pad's Back action stand for the close button.
        PadHint.Mark(setting.btnClose.GameObject, PadAction.Back);

        (setting.btnMusic, setting.iconMusic, setting.sliderMusic, setting.txtMusicVolume) = VolumeRow(panel, "Music", SettingsLayout.MusicRow);
        (setting.btnSound, setting.iconSound, setting.sliderSound, setting.txtSoundVolume) = VolumeRow(panel, "Sound", SettingsLayout.SoundRow);
        (setting.btnFullscreen, setting.iconFullscreen) = SwitchRow(panel, "Fullscreen", "Fullscreen", SettingsLayout.Cell(0, SettingsLayout.FullscreenRow));
        (setting.btnReducedMotion, setting.iconReducedMotion) =
            SwitchRow(panel, "ReducedMotion", "Reduced motion", SettingsLayout.Cell(1, SettingsLayout.ReducedMotionRow), "No shakes, turning rays or sparkles");
        (setting.btnColourFreePatience, setting.iconColourFreePatience) =
            SwitchRow(panel, "ColourFreePatience", "Colour-free patience", SettingsLayout.Cell(1, SettingsLayout.ColourFreePatienceRow),
                "Patience bars break up as moods sink");
        (setting.btnRelaxedPace, setting.iconRelaxedPace) =
            SwitchRow(panel, "RelaxedPace", "Relaxed pace", SettingsLayout.Cell(1, SettingsLayout.RelaxedPaceRow), "Customers and clocks wait 1.5× longer");
        // The returned component is not kept: it lives on the row's node, and the pills call it
        // directly.
        TextSizeRow(panel);

        // The controller gets the links' positions and the trim because it has to rearrange the
        // foot of the panel when links are missing.
        setting.LinkX = SettingsLayout.LinkX;
        setting.NoLinksTrim = SettingsLayout.NoLinksTrim;
        setting.btnSupport = Link(panel, "Support", "Support", Palette.Sky, SettingsLayout.LinkX[0]);
        setting.btnLogin = Link(panel, "Social", "Follow us", Palette.Orange, SettingsLayout.LinkX[1]);
        setting.txtOpening = Ui.Label(panel, "Opening", "", 34f, SettingsLayout.NotePosition, SettingsLayout.NoteSize, Palette.Brown, style: FontStyle.Bold);
        // The note is empty and inactive until the controller writes to it; HideObject is given
        // the 2.5 seconds it may stay.
        setting.txtOpening.GameObject.AddComponent<HideObject>()._time = SettingsLayout.NoteSeconds;
        setting.txtOpening.GameObject.SetActive(false);
        return setting;
    }

    /// <summary>The settings popup of a map and the gear in its top bar, both handed to the map's router, which opens one with the other.</summary>
    public static SettingController Attach(GameObject root, GameObject bar, UIMapHandle router)
    {
        router._setting = Build(root);
        router.btnSetting = ImageButton(bar, "Setting", "UI/BtnSetting", SettingsLayout.ButtonPosition, SettingsLayout.ButtonSize).Button;
        return router._setting;
    }

    /// <summary>
    /// A picture that works as a button. The raycast target is switched on so that the image takes
    /// taps, and the image is returned with the button because some callers change its sprite
    /// later.
    /// </summary>
    private static (Button Button, Image Image) ImageButton(GameObject parent, string name, string sprite, Vector2 at, Vector2 size)
    {
        var img = Ui.Picture(parent, name, sprite, at, size, Palette.Tomato);
        img.RaycastTarget = true;
        return (img.GameObject.AddComponent<Button>(), img);
    }

    /// <summary>
    /// Builds a left-column row for music or sound: switch, slider, percentage. The name is also
    /// part of the sprite path ("Music" gives "Icon/MusicOn"), so a new name needs a picture to
    /// match. Row 0 is centred at (-390, 225), and the x positions of its parts are relative to
    /// that centre.
    /// </summary>
    private static (Button, Image, Slider, Text) VolumeRow(GameObject panel, string name, int rowIndex)
    {
        var row = Ui.Node(panel, name, SettingsLayout.Cell(0, rowIndex), SettingsLayout.RowSize);
        var (button, icon) = ImageButton(row, "Switch", "Icon/" + name + "On", new Vector2(SettingsLayout.SwitchX, 0), SettingsLayout.SwitchSize);

        var track = Ui.Panel(row, "Volume", new Vector2(SettingsLayout.SliderX, 0), SettingsLayout.SliderSize, Palette.DarkBrown with { A = 0.25f },
            SettingsLayout.SliderSize.Y / 2);
        // Ten less than the track each way, 370 × 34, which leaves a 5-unit rim of the track
        // visible.
        var fill = Ui.Picture(track.GameObject, "Fill", "UI/ProgressFill", Vector2.Zero, SettingsLayout.SliderSize - new Vector2(10, 10), Palette.Mint);
        fill.PreserveAspect = false;
        // A filled image is cut off by its fill amount and not resized, so the slider can show a
        // level without moving the picture.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var handle = Ui.Panel(track.GameObject, "Handle", Vector2.Zero, SettingsLayout.HandleSize, Palette.Orange, SettingsLayout.HandleSize.X / 2);
        // Handle and face let touches through, so a press on the knob reaches the track, where the
        // Slider sits.
        handle.RaycastTarget = false;
        // 16 smaller than the 76-unit handle, so 60 across with radius 38 - 8 = 30: a full circle
        // inside an 8-unit orange ring.
        var face = Ui.Panel(handle.GameObject, "Face", Vector2.Zero, SettingsLayout.HandleSize - new Vector2(16, 16), Palette.Paper, SettingsLayout.HandleSize.X / 2 - 8);
        face.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = handle.GameObject;

        var percent = Ui.Label(row, "Percent", "100%", 44f, new Vector2(SettingsLayout.PercentX, 0), SettingsLayout.PercentSize,
            Palette.DarkBrown, style: FontStyle.Bold);
        return (button, icon, slider, percent);
    }

    /// <summary>
    /// A pill that is its own button: its label on the left (over a line that says what it does, when given), a check
    /// box (shown ticked by the controller) on the right.
    /// </summary>
    private static (Button, Image) SwitchRow(GameObject panel, string name, string label, Vector2 at, string? hint = null)
    {
        var row = Ui.Panel(panel, name, at, SettingsLayout.RowSize, Palette.Cream, SettingsLayout.RowSize.Y / 2);
        var button = row.GameObject.AddComponent<Button>();
        // Without a hint the label is centred in the pill. With one it is lifted by 19 into a box
        // 46 high, covering y from -4 to 42, while the hint covers -43 to -7, so 3 units stay free
        // between them. Change the lift, the box heights or the hint's position together.
        Ui.Label(row.GameObject, "Text", label, SettingsLayout.SwitchTextFont, SettingsLayout.SwitchTextPosition + (hint == null ? Vector2.Zero : SettingsLayout.SwitchTextLift),
            hint == null ? SettingsLayout.SwitchTextSize : SettingsLayout.SwitchTextOverHintSize, Palette.Brown, TextAnchor.MiddleLeft, FontStyle.Bold);
        if (hint != null)
            Ui.Label(row.GameObject, "Hint", hint, SettingsLayout.SwitchHintFont, SettingsLayout.SwitchHintPosition, SettingsLayout.SwitchHintSize,
                Palette.Brown with { A = 0.8f }, TextAnchor.MiddleLeft);
        var box = Ui.Panel(row.GameObject, "Box", SettingsLayout.CheckBoxPosition, SettingsLayout.CheckBoxSize, Palette.Brown, 22f);
        // Only the pill itself is the button, so the box and its inner face must not catch the
        // tap.
        box.RaycastTarget = false;
        Ui.Panel(box.GameObject, "Inner", Vector2.Zero, SettingsLayout.CheckBoxSize - new Vector2(12, 12), Palette.Paper, 16f).RaycastTarget = false;
        var check = Ui.Picture(box.GameObject, "Check", "UI/Check", Vector2.Zero, SettingsLayout.CheckBoxSize - new Vector2(8, 8), Palette.Mint);
        // Starts unticked; the check picture is returned as the row's image so that the controller
        // can show or hide it.
        check.GameObject.SetActive(false);
        return (button, check);
    }

    /// <summary>The text size: its label on the left, one pill per size on the right, the chosen one lit.</summary>
    private static TextSizeChoice TextSizeRow(GameObject panel)
    {
        var row = Ui.Panel(panel, "TextSize", SettingsLayout.TextSizePosition, SettingsLayout.WideRowSize, Palette.Cream, SettingsLayout.WideRowSize.Y / 2);
        // Here the wide pill is only a background; the small pills on it are the buttons.
        row.RaycastTarget = false;
        Ui.Label(row.GameObject, "Text", "Text size", SettingsLayout.SwitchTextFont, SettingsLayout.TextSizeTextPosition, SettingsLayout.TextSizeTextSize,
            Palette.Brown, TextAnchor.MiddleLeft, FontStyle.Bold);
        var choice = row.GameObject.AddComponent<TextSizeChoice>();
        var sizes = DesktopOptions.TextSizes;
        choice.Sizes = sizes;
        (choice.Lit, choice.LitText, choice.Unlit, choice.UnlitText) = (Palette.Mint, Color.White, Palette.Paper, Palette.Brown);
        // Pills and Labels run parallel to Sizes: the same index means the same text size in all
        // three.
        choice.Pills = new Image[sizes.Length];
        choice.Labels = new Text[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            // Declared inside the loop so that each listener captures its own value. Using
            // sizes[i] in the lambda would read i after the loop has ended, past the last index.
            int percent = sizes[i];
            // TextSizeChoiceX holds three positions, so a fourth text size would run out of range
            // here until a position is added.
            var pill = Ui.Panel(row.GameObject, "Size" + percent, new Vector2(SettingsLayout.TextSizeChoiceX[i], 0), SettingsLayout.TextSizeChoiceSize,
                Palette.Paper, SettingsLayout.TextSizeChoiceSize.Y / 2);
            var button = pill.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => choice.Choose(percent));
            choice.Pills[i] = pill;
            // Sizes are whole percentages while Percent is given a fraction, so 100 is passed as
            // 1.
            choice.Labels[i] = Ui.Label(pill.GameObject, "Text", SettingController.Percent(percent / 100f), SettingsLayout.TextSizeChoiceFont, Vector2.Zero,
                SettingsLayout.TextSizeChoiceTextSize, Palette.Brown, style: FontStyle.Bold);
        }
        return choice;
    }

    // The popup attaches the listeners when it first starts.
    private static Button Link(GameObject panel, string name, string label, Color color, float x) =>
        Ui.Button(panel, name, label, new Vector2(x, SettingsLayout.LinksY), SettingsLayout.LinkSize, color, null, 46f);
}
