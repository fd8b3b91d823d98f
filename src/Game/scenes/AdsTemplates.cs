/*
 * Builds the video screens' object trees in code and registers a factory for each under its
 * template path. The notice and the loading popup both start from a shared full-screen layer,
 * which they return as the root; the sponsor break is left to its own builder. No state is kept
 * here: each factory call makes new objects and links their components through fields.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Economy;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>The object templates of the video screens: the no-internet notice, the video loading popup and the sponsor break.</summary>
public static class AdsTemplates
{
    public const string NoInternetText = "This needs an internet connection.\nPlease check yours and try again.";
    public const string LoadingText = "Getting your video ready...";

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(NoConnection.TemplatePath, MakeNoInternet);
        templates.Register(LoadAds.TemplatePath, MakeLoadAds);
        // The builder returns something other than the bare object, so the lambda unwraps its
        // GameObject to fit the factory's shape.
        templates.Register(SponsorBreakClip.TemplatePath, parent => SponsorBreakBuilder.Build(parent).GameObject);
    }

    /// <summary>
    /// The panel and backdrop start inactive under an active layer, so the notice stays hidden
    /// until they are switched on. NoConnection sits on the panel, not on the returned root.
    /// </summary>
    private static GameObject MakeNoInternet(GameObject? parent)
    {
        var (layer, backdrop) = Layer(parent, "NoInternet");
        var panel = Card(layer, "NoConnection", AdsLayout.NoticeSize);
        panel.SetActive(false);
        Ui.Label(panel, "Title", "No connection", 64f, AdsLayout.NoticeTitlePosition, new Vector2(700, 90), Palette.Tomato, style: FontStyle.Bold);
        var text = Ui.Label(panel, "Text", NoInternetText, 38f, AdsLayout.NoticeTextPosition, AdsLayout.NoticeTextSize, Palette.Brown, style: FontStyle.Bold);
        text.Wrap = true;
        var notice = panel.AddComponent<NoConnection>();
        var popup = panel.AddComponent<Popup>();
        popup.Backdrop = backdrop;
        notice.popup = popup;
        notice.imgBlack = backdrop;
        // The button takes notice.Hide as its action, so the component has to be added before this
        // line.
        var ok = Ui.Button(panel, "Ok", "OK", AdsLayout.NoticeButtonPosition, AdsLayout.NoticeButtonSize, Palette.Mint, notice.Hide, 52f);
        PadHint.Mark(ok.GameObject, PadAction.Back);
        return layer;
    }

    private static GameObject MakeLoadAds(GameObject? parent)
    {
        var (layer, backdrop) = Layer(parent, "LoadAds");
        // Layer hands the backdrop over switched off; this popup shows from the moment it is
        // created.
        backdrop.GameObject.SetActive(true);
        // The template path is also passed to the picture, so changing that constant affects both
        // uses.
        var card = Ui.Picture(layer, "Panel", LoadAds.TemplatePath, Vector2.Zero, AdsLayout.LoadingSize, Palette.Paper);
        var title = Ui.Label(card.GameObject, "Text", LoadingText, 40f, AdsLayout.LoadingTextPosition, AdsLayout.LoadingTextSize, Color.White, style: FontStyle.Bold);
        title.OutlineColor = Palette.DarkBrown;
        title.OutlineWidth = 4f;
        var load = layer.AddComponent<LoadAds>();
        load.card = card.GameObject;
        load.cover = layer.AddComponent<Popup>();
        return layer;
    }

    /// <summary>A full-screen layer with its dark backdrop, which also keeps taps from the screen under it.</summary>
    private static (GameObject Layer, Image Backdrop) Layer(GameObject? parent, string name)
    {
        var layer = Ui.Overlay(parent, name);
        var backdrop = Ui.Fill(layer, "Backdrop").AddComponent<Image>();
        backdrop.Color = Palette.Backdrop;
        backdrop.GameObject.SetActive(false);
        return (layer, backdrop);
    }

    /// <summary>The game's framed card: an orange frame round a paper face.</summary>
    private static GameObject Card(GameObject layer, string name, Vector2 size)
    {
        var panel = Ui.Node(layer, name, Vector2.Zero, size);
        var frame = panel.AddComponent<Image>();
        frame.Color = Palette.Orange;
        frame.CornerRadius = 44f;
        // Taking 24 off each dimension leaves a 12-unit rim: an 820 x 440 card gets a 796 x 416
        // face.
        var inner = Ui.Panel(panel, "Inner", Vector2.Zero, size - new Vector2(24, 24), Palette.Paper, 36f);
        inner.RaycastTarget = false;
        return panel;
    }
}
