using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.Scenes;

/// <summary>The game's palette: warm kitchen colours that every screen shares.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.Hex("#fff6e5");
    public static readonly Color Paper = Color.Hex("#fffaf0");
    public static readonly Color Brown = Color.Hex("#6b3e26");
    public static readonly Color DarkBrown = Color.Hex("#3e2414");
    public static readonly Color Tomato = Color.Hex("#e8503a");
    public static readonly Color Orange = Color.Hex("#f59b23");
    public static readonly Color Butter = Color.Hex("#ffd166");
    public static readonly Color Mint = Color.Hex("#3fbf7f");
    public static readonly Color Sky = Color.Hex("#4aa8e8");
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Backdrop = new(0.05f, 0.03f, 0.02f, 0.745f);
}

/// <summary>Small builders the scene builders share, so every scene reads as a list of placements.</summary>
public static class Ui
{
    public static GameObject Node(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.AnchoredPosition = position;
        go.Transform.SizeDelta = size;
        return go;
    }

    /// <summary>A full-parent object (backgrounds, backdrops, screens).</summary>
    public static GameObject Fill(GameObject parent, string name)
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch();
        return go;
    }

    /// <summary>
    /// A full-parent layer drawn over everything else of its scene, the kitchens' interface layer included
    /// (notices and videos that come over whatever screen asked for them).
    /// </summary>
    public static GameObject Overlay(GameObject? parent, string name)
    {
        var go = parent != null ? new GameObject(name, parent) : new GameObject(name);
        go.Transform.Stretch();
        var group = go.AddComponent<SortingGroup>();
        group.SortingLayerName = GameBoot.SortingLayerNames[^1];
        group.OrderInLayer = OverlayOrder;
        return go;
    }

    public const int OverlayOrder = 1000;

    /// <summary>A picture by resource path; without that picture, a plain shape in the fallback colour.</summary>
    public static Image Picture(GameObject parent, string name, string spritePath, Vector2 position, Vector2? size = null, Color? fallback = null)
    {
        var sprite = Resources.LoadSprite(spritePath);
        var go = Node(parent, name, position, size ?? (sprite != null ? new Vector2(sprite.Width, sprite.Height) : new Vector2(100, 100)));
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        img.PreserveAspect = true;
        if (sprite == null && fallback is { } c) img.Color = c;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A gold bar in its dark groove, filled from the left; returns the groove and the fill.</summary>
    public static (Image Bar, Image Fill) ProgressBar(GameObject parent, string name, Vector2 position, Vector2 size, Vector2 inset)
    {
        var bar = Picture(parent, name, "UI/ProgressBG", position, size, Palette.DarkBrown);
        bar.PreserveAspect = false;
        var fill = Picture(bar.GameObject, "Fill", "UI/ProgressFillGold", Vector2.Zero, size - inset, Palette.Butter);
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return (bar, fill);
    }

    public static Image Panel(GameObject parent, string name, Vector2 position, Vector2 size, Color color, float radius = 0f)
    {
        var img = Node(parent, name, position, size).AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    public static Text Label(GameObject parent, string name, string text, float fontSize, Vector2 position, Vector2 size,
        Color color, TextAnchor align = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Regular)
    {
        var t = Node(parent, name, position, size).AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Color = color;
        t.Alignment = align;
        t.Style = style;
        t.ShrinkToFit = true;
        return t;
    }

    /// <summary>A rounded button with a drop shadow and a bold label.</summary>
    public static Button Button(GameObject parent, string name, string label, Vector2 position, Vector2 size, Color color, Action? onClick, float fontSize = 44f)
    {
        var root = Node(parent, name, position, size);
        var shadow = Node(root, "Shadow", new Vector2(0, -8), Vector2.Zero).AddComponent<Image>();
        shadow.Transform.Stretch();
        shadow.Transform.AnchoredPosition = new Vector2(0, -8);
        shadow.Color = Palette.Shadow;
        shadow.CornerRadius = size.Y * 0.3f;
        shadow.RaycastTarget = false;
        var face = Fill(root, "Face").AddComponent<Image>();
        face.Color = color;
        face.CornerRadius = size.Y * 0.3f;
        face.RaycastTarget = false;
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear; // the tappable area; the face shows the press
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        var text = Label(root, "Label", label, fontSize, Vector2.Zero, size - new Vector2(24, 8), Color.White, style: FontStyle.Bold);
        text.ShadowColor = new Color(0, 0, 0, 0.3f);
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }
}
