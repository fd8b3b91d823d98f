using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the kitchen's rating request: five stars, a line of thanks and its two answers.</summary>
public static class RateUsPopupBuilder
{
    public const float StarsY = 150f;
    public const float StarGap = 150f;
    public static readonly Vector2 StarSize = new(130, 130);
    public static readonly Vector2 TextPosition = new(0, -20);
    public static readonly Vector2 TextSize = new(780, 150);
    public const float ButtonsY = -240f;
    public static readonly Vector2 ButtonSize = new(340, 116);
    /// <summary>
    /// Distance between the button centres: at -190 and 190 with a width of 340, they leave 40
    /// units between them.
    /// </summary>
    public const float ButtonGap = 380f;

    public const string Title = "Rate us";
    public const string Message = "Enjoying Sizzleton Chef? A rating in the store helps other cooks find us!";

    public static RateUs Build(GameObject ui, UIGamplay router)
    {
        var (panel, popup, backdrop) = EndPopupParts.Panel(ui, "RateLayer", "RateUs");
        var rate = panel.AddComponent<RateUs>();
        rate.popup = popup;
        rate.Blur = backdrop;
        EndPopupParts.Ribbon(panel, Title);
        var stars = Ui.Fill(panel, "Stars");
        for (int i = 0; i < 5; i++)
        {
            var star = Ui.Picture(stars, "Star" + (i + 1), "Icon/star", new Vector2((i - 2) * StarGap, StarsY - MathF.Abs(i - 2) * 14f), StarSize);
            star.Transform.LocalRotation = (2 - i) * 6f;
        }
        var text = Ui.Label(panel, "Text", Message, 44f, TextPosition, TextSize, Palette.DarkBrown, style: FontStyle.Bold);
        text.Wrap = true;
        rate.btnNoThanks = Ui.Button(panel, "NoThanks", "No, thanks", new Vector2(-ButtonGap / 2, ButtonsY), ButtonSize, Palette.Tomato, rate.NoThanks, 46f);
        PadHint.Mark(rate.btnNoThanks.GameObject, PadAction.Back);
        rate.btnRate = Ui.Button(panel, "Rate", "Rate", new Vector2(ButtonGap / 2, ButtonsY), ButtonSize, Palette.Mint, rate.Rate, 54f);
        rate.OpenScene = router.OpenScene;
        router._rate = rate;
        if (router._GameWin != null) router._GameWin.ShowRating = router.ShowRating;
        return rate;
    }
}
