using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the level HUD across the top of a kitchen.</summary>
public static class KitchenHud
{
    public const float BarY = 478f;
    public static readonly Vector2 LimitPosition = new(-760, BarY);
    public static readonly Vector2 LimitIconPosition = new(-100, 0);
    public static readonly Vector2 LimitIconSize = new(54, 54);
    public const float LimitDiscSize = 66f;
    /// <summary>The count in the pill; its box reaches nearly the pill's height, room for text grown with the player's size.</summary>
    public static readonly Vector2 LimitTextPosition = new(30, 0);
    public static readonly Vector2 LimitTextSize = new(180, 70);
    public static readonly Vector2 GoalIconPosition = new(-390, BarY);
    public static readonly Vector2 RuleIconPosition = new(-470, BarY);
    /// <summary>The wood of the top bar's picture ends this far above its bottom edge (its last rows are shadow).</summary>
    public const float BarWoodInset = 10f;
    // The progress bar sits high enough for the count under it to stand on the wood, not on its lower edge.
    public static readonly Vector2 ProgressPosition = new(20, BarY + 16);
    public static readonly Vector2 ProgressSize = new(600, 48);
    public static readonly Vector2 GoalTextPosition = new(20, BarY - 28);
    public static readonly Vector2 GoalTextSize = new(400, 40);
    public static readonly Vector2 PausePosition = new(870, BarY);
    public static readonly float[] StarFractions = { 0.53f, 0.75f, 0.97f };

    public static Topbar Build(GameObject parent)
    {
        var root = Ui.Node(parent, "Topbar", Vector2.Zero, new Vector2(1920, 1080));
        root.Transform.Stretch();
        root.SetActive(false);
        Ui.Picture(root, "Bar", "UI/TopBar", new Vector2(0, 480), new Vector2(1920, 120)).PreserveAspect = false;

        var pill = Ui.Picture(root, "Limit", "UI/CounterPill", LimitPosition);
        // A light disc under the icon: the dark customers' silhouettes would vanish on the brown pill.
        Ui.Panel(pill.GameObject, "IconDisc", LimitIconPosition, new Vector2(LimitDiscSize), Palette.Cream, LimitDiscSize / 2).RaycastTarget = false;
        var limitIcon = Ui.Picture(pill.GameObject, "Icon", "Icon/TypeCus", LimitIconPosition, LimitIconSize);
        var limitText = Ui.Label(pill.GameObject, "Count", "0", 46f, LimitTextPosition, LimitTextSize, Color.White, style: FontStyle.Bold);
        limitText.OutlineColor = Palette.DarkBrown;

        var goal = Ui.Picture(root, "Goal", "Icon/Coins", GoalIconPosition, new Vector2(80, 80));
        var rule = Ui.Picture(root, "Rule", "Icon/noburn", RuleIconPosition, new Vector2(70, 70));

        var barBg = Ui.Picture(root, "Progress", "UI/ProgressBG", ProgressPosition, ProgressSize);
        barBg.PreserveAspect = false;
        var fill = Ui.Picture(barBg.GameObject, "Fill", "UI/ProgressFill", Vector2.Zero, new Vector2(580, 30));
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
            stars[i] = Ui.Picture(barBg.GameObject, "Star" + (i + 1), "Icon/StarEmpty",
                new Vector2(-ProgressSize.X / 2 + ProgressSize.X * StarFractions[i], 4), new Vector2(64, 64));
        var goalText = Ui.Label(root, "GoalText", "0/0", 32f, GoalTextPosition, GoalTextSize, Color.White, style: FontStyle.Bold);
        goalText.OutlineColor = Palette.DarkBrown;

        var bar = root.AddComponent<Topbar>();
        bar.txtCusNum = limitText;
        bar.IconTypeLevel = limitIcon;
        bar.ImgFinish = goal;
        bar.ImgCondition = rule;
        bar.ObjCondition = rule.GameObject;
        bar.ImgProcess = fill;
        (bar.ImgStar1, bar.ImgStar2, bar.ImgStar3) = (stars[0], stars[1], stars[2]);
        bar.txtCurentCoins = goalText;

        var pause = Ui.Picture(root, "Pause", "UI/BtnPause", PausePosition);
        pause.RaycastTarget = true;
        var pauseButton = pause.GameObject.AddComponent<Button>();
        pauseButton.OnClick.AddListener(bar.PauseGame);
        PadHint.Mark(pause.GameObject, PadAction.Pause);
        ClickEffect.On(pauseButton);
        return bar;
    }
}
