using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Maps;

namespace Sizzleton.Game.Scenes;

/// <summary>
/// Puts the loading screen into a scene: the scene's own backdrop dimmed, the game's name, a tip card and
/// the fill bar with its "Loading 57%" label. It covers and catches every tap while it is up.
/// </summary>
public static class LoadingScreenBuilder
{
    private static readonly Color Tint = new(0.12f, 0.06f, 0.03f, 0.55f);
    private static readonly Vector2 NamePosition = new(0, 300);
    private static readonly Vector2 NameSize = new(1400, 180);
    private const float NameFontSize = 132f;
    private static readonly Vector2 TipPosition = new(0, 20);
    private static readonly Vector2 TipSize = new(1200, 200);
    private const float TipFontSize = 44f;
    private static readonly Vector2 BarPosition = new(0, -250);
    private static readonly Vector2 BarSize = new(1000, 80);
    private static readonly Vector2 FillInset = new(34, 30);
    private static readonly Vector2 TitlePosition = new(0, -170);
    private static readonly Vector2 TitleSize = new(700, 80);
    private const float TitleFontSize = 56f;

    /// <summary>Builds the screen as the topmost child of <paramref name="parent"/>, hidden until a scene change shows it.</summary>
    public static ProcessLoading Build(GameObject parent, string background, bool isGameplay)
    {
        var root = Ui.Fill(parent, "Loading");
        root.SetActive(false);
        var bg = Ui.Picture(root, "Background", background, Vector2.Zero, null, Palette.Cream);
        bg.Transform.Stretch();
        bg.PreserveAspect = false;
        bg.RaycastTarget = true;   // nothing under the screen can be tapped
        var tint = Ui.Fill(root, "Tint").AddComponent<Image>();
        tint.Color = Tint;
        tint.RaycastTarget = false;

        var name = Ui.Label(root, "Name", "Sizzleton Chef", NameFontSize, NamePosition, NameSize, Palette.Tomato, style: FontStyle.Bold);
        name.OutlineColor = Color.White;
        name.OutlineWidth = 8f;
        name.ShadowColor = Palette.Shadow;
        name.ShadowOffset = 8f;

        var card = Ui.Panel(root, "TipCard", TipPosition, TipSize, Palette.Paper, 40f);
        card.RaycastTarget = false;
        var tip = Ui.Label(card.GameObject, "Tip", "", TipFontSize, Vector2.Zero, TipSize - new Vector2(80, 40), Palette.DarkBrown);
        tip.Wrap = true;

        var title = Ui.Label(root, "Title", "", TitleFontSize, TitlePosition, TitleSize, Color.White, style: FontStyle.Bold);
        title.OutlineColor = Palette.DarkBrown;
        title.OutlineWidth = 5f;
        var bar = Ui.Picture(root, "Bar", "UI/ProgressBG", BarPosition, BarSize, Palette.DarkBrown);
        bar.PreserveAspect = false;
        var fill = Ui.Picture(bar.GameObject, "Fill", "UI/ProgressFill", Vector2.Zero, BarSize - FillInset, Palette.Mint);
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var loading = root.AddComponent<ProcessLoading>();
        loading.isGameplay = isGameplay;
        loading.ImgLoading = fill;
        loading.txtTitle = title;
        loading.txtTip = tip;
        return loading;
    }
}
