using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>
/// The card every popup of the menus uses: a layer holding a dark backdrop that catches taps and a
/// rounded panel with a coloured border around a paper sheet, opened and closed by its <see cref="Popup"/>.
/// </summary>
public static class PopupCard
{
    private const float Radius = 48f;
    private const float InnerRadius = 40f;
    private static readonly Vector2 Border = new(24, 24);

    /// <summary>Builds the layer and the hidden panel; add the panel's contents to <c>popup.GameObject</c>.</summary>
    public static Popup Build(GameObject parent, string layerName, string panelName, Vector2 size, Color border)
    {
        var (panelObj, backdrop) = Card(parent, layerName, panelName, size, border);
        var popup = panelObj.AddComponent<Popup>();
        popup.Backdrop = backdrop;
        return popup;
    }

    /// <summary>The layer, its backdrop and the hidden panel, for a popup that brings its own way of showing.</summary>
    public static (GameObject Panel, Image Backdrop) Card(GameObject parent, string layerName, string panelName, Vector2 size, Color border)
    {
        var layer = Ui.Fill(parent, layerName);
        var backdrop = Ui.Fill(layer, "Backdrop").AddComponent<Image>();
        backdrop.Color = Palette.Backdrop;
        backdrop.GameObject.SetActive(false);
        var panelObj = Ui.Node(layer, panelName, Vector2.Zero, size);
        var panel = panelObj.AddComponent<Image>();
        panel.Color = border;
        panel.CornerRadius = Radius;
        var inner = Ui.Node(panelObj, "Inner", Vector2.Zero, size - Border).AddComponent<Image>();
        inner.Color = Palette.Paper;
        inner.CornerRadius = InnerRadius;
        inner.RaycastTarget = false;
        panelObj.SetActive(false);
        layer.AddComponent<GrowWithText>().Fit.Add(panelObj.Transform);
        return (panelObj, backdrop);
    }
}
