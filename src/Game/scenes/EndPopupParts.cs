using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>The pieces the two end-of-level popups share: the framed panel with its ribbon, reward tiles and icon buttons.</summary>
public static class EndPopupParts
{
    public static readonly Vector2 PanelSize = new(940, 760);
    public static readonly Vector2 RibbonPosition = new(0, 360);
    public static readonly Vector2 RibbonSize = new(760, 150);
    public static readonly Vector2 TileSize = new(250, 150);
    public const float IconButtonSize = 128f;
    /// <summary>The height of the floating notes ("Not enough gems!", "Reach Seafood level 20").</summary>
    public const float NoteHeight = 90f;
    /// <summary>
    /// Where a note that answers a popup's button stands (its bottom edge): under the panel's frame, low enough that
    /// its rise as it fades still keeps it off the frame, so it never hides the buttons it answers.
    /// </summary>
    public static readonly Vector2 NoteUnderPanel = new(0, -PanelSize.Y / 2 - 5f - NoteHeight - FloatingHint.Rise);

    /// <summary>A full-screen layer with its backdrop and an inactive panel, ready for the popup's components.</summary>
    public static (GameObject Panel, Popup Popup, Image Backdrop) Panel(GameObject ui, string layerName, string name, Vector2? size = null)
    {
        var layer = Ui.Fill(ui, layerName);
        var backdrop = Ui.Fill(layer, "Backdrop").AddComponent<Image>();
        backdrop.Color = Palette.Backdrop;
        backdrop.GameObject.SetActive(false);
        var (panelObj, popup) = Frame(layer, name, size);
        popup.Backdrop = backdrop;
        layer.AddComponent<GrowWithText>().Fit.Add(panelObj.Transform);
        return (panelObj, popup, backdrop);
    }

    /// <summary>The framed panel alone, inactive, for a popup that leaves the screen behind it undimmed.</summary>
    public static (GameObject Panel, Popup Popup) Frame(GameObject layer, string name, Vector2? size = null)
    {
        var panelSize = size ?? PanelSize;
        var panelObj = Ui.Node(layer, name, Vector2.Zero, panelSize);
        panelObj.SetActive(false); // its components wake when the popup first opens
        var frame = panelObj.AddComponent<Image>();
        frame.Color = Palette.Orange;
        frame.CornerRadius = 52f;
        var inner = Ui.Panel(panelObj, "Inner", new Vector2(0, -6), panelSize - new Vector2(28, 40), Palette.Paper, 42f);
        inner.RaycastTarget = false;
        var popup = panelObj.AddComponent<Popup>();
        popup.ClosesOnBack = false; // Esc answers through the popup's own button
        return (panelObj, popup);
    }

    public static Text Ribbon(GameObject panel, string text)
    {
        var ribbon = Ui.Picture(panel, "Ribbon", "UI/Ribbon", RibbonPosition, RibbonSize, Palette.Tomato);
        ribbon.PreserveAspect = false;
        panel.Parent?.GetComponent<GrowWithText>()?.Fit.Add(ribbon.Transform);
        var label = Ui.Label(ribbon.GameObject, "Text", text, 72f, new Vector2(0, 12), new Vector2(560, 100), Color.White, style: FontStyle.Bold);
        label.OutlineColor = Palette.DarkBrown;
        label.OutlineWidth = 5f;
        return label;
    }

    /// <summary>A rounded tile with an icon, a caption and a number label.</summary>
    public static (Text Value, Image Icon) Tile(GameObject parent, string name, string icon, string caption, Vector2 at)
    {
        var tile = Ui.Panel(parent, name, at, TileSize, Palette.Cream, 28f);
        tile.RaycastTarget = false;
        Ui.Label(tile.GameObject, "Caption", caption, 30f, new Vector2(0, 48), new Vector2(220, 40), Palette.Brown, style: FontStyle.Bold);
        var picture = Ui.Picture(tile.GameObject, "Icon", icon, new Vector2(-62, -18), new Vector2(76, 76));
        var value = Ui.Label(tile.GameObject, "Value", "0", 50f, new Vector2(38, -18), new Vector2(150, 70), Palette.DarkBrown, style: FontStyle.Bold);
        return (value, picture);
    }

    public static readonly Vector2 CloseButtonPosition = new(420, 330);
    public static readonly Vector2 CloseButtonSize = new(100, 100);

    /// <summary>The round close button in the panel's top-right corner.</summary>
    public static Button CloseButton(GameObject panel, Action onClick, Vector2? at = null)
    {
        var img = Ui.Picture(panel, "Close", "UI/BtnClose", at ?? CloseButtonPosition, CloseButtonSize, Palette.Tomato);
        img.RaycastTarget = true;
        var button = img.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        PadHint.Mark(img.GameObject, PadAction.Back);
        return button;
    }

    /// <summary>A button that pays with gems (or another currency's icon): an optional caption on the left, the icon and the price on the right.</summary>
    public static (Button Button, Text Price) GemButton(GameObject parent, string name, string caption, int price, Vector2 at, Vector2 size,
        Action onClick, float fontSize = 56f, string icon = "Icon/Gems", Color? color = null)
    {
        var button = Ui.Button(parent, name, caption, at, size, color ?? Palette.Orange, onClick, fontSize);
        float shift = caption.Length == 0 ? 0f : size.X * 0.22f;
        var captionObj = button.GameObject.Find("Label")!;
        captionObj.Transform.AnchoredPosition = new Vector2(-size.X * 0.26f, 0);
        captionObj.Transform.SizeDelta = new Vector2(size.X * 0.38f, size.Y - 30);
        Ui.Picture(button.GameObject, "Gem", icon, new Vector2(shift - size.Y * 0.36f, 0), new Vector2(size.Y * 0.56f, size.Y * 0.56f));
        var value = Ui.Label(button.GameObject, "Price", price.ToString(System.Globalization.CultureInfo.InvariantCulture), fontSize,
            new Vector2(shift + size.Y * 0.3f, 0), new Vector2(size.X * 0.34f, size.Y - 30), Color.White, style: FontStyle.Bold);
        value.ShadowColor = new Color(0, 0, 0, 0.3f);
        return (button, value);
    }

    /// <summary>A round picture button; without an action (a screen this build does not have yet) it shows greyed and takes no taps.</summary>
    public static Button IconButton(GameObject parent, string name, string sprite, Vector2 at, Action? onClick)
    {
        var img = Ui.Picture(parent, name, sprite, at, new Vector2(IconButtonSize, IconButtonSize));
        img.RaycastTarget = true;
        var button = img.GameObject.AddComponent<Button>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        button.Interactable = onClick != null;
        return button;
    }
}
