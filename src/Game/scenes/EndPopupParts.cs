using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>The pieces the two end-of-level popups share: the framed panel with its ribbon, reward tiles and icon buttons.</summary>
public static class EndPopupParts
{
    public static readonly Vector2 PanelSize = new(940, 760);
    public static readonly Vector2 RibbonPosition = new(0, 360);
    public static readonly Vector2 RibbonSize = new(760, 150);
    public static readonly Vector2 TileSize = new(250, 150);
    public const float IconButtonSize = 128f;

    /// <summary>A full-screen layer with its backdrop and an inactive panel, ready for the popup's components.</summary>
    public static (GameObject Panel, Popup Popup, Image Backdrop) Panel(GameObject ui, string layerName, string name)
    {
        var layer = Ui.Fill(ui, layerName);
        var backdrop = Ui.Fill(layer, "Backdrop").AddComponent<Image>();
        backdrop.Color = Palette.Backdrop;
        backdrop.GameObject.SetActive(false);
        var (panelObj, popup) = Frame(layer, name);
        popup.Backdrop = backdrop;
        return (panelObj, popup, backdrop);
    }

    /// <summary>The framed panel alone, inactive, for a popup that leaves the screen behind it undimmed.</summary>
    public static (GameObject Panel, Popup Popup) Frame(GameObject layer, string name)
    {
        var panelObj = Ui.Node(layer, name, Vector2.Zero, PanelSize);
        panelObj.SetActive(false); // its components wake when the popup first opens
        var frame = panelObj.AddComponent<Image>();
        frame.Color = Palette.Orange;
        frame.CornerRadius = 52f;
        var inner = Ui.Panel(panelObj, "Inner", new Vector2(0, -6), PanelSize - new Vector2(28, 40), Palette.Paper, 42f);
        inner.RaycastTarget = false;
        var popup = panelObj.AddComponent<Popup>();
        popup.ClosesOnBack = false; // Esc answers through the popup's own button
        return (panelObj, popup);
    }

    public static Text Ribbon(GameObject panel, string text)
    {
        var ribbon = Ui.Picture(panel, "Ribbon", "UI/Ribbon", RibbonPosition, RibbonSize, Palette.Tomato);
        ribbon.PreserveAspect = false;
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
