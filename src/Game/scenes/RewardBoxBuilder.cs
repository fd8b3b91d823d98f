/*
 * Assembles the coin box as a small tree of UI nodes and wires it to the RandomRewardBonus
 * component that sits on the box itself. Build hides the box first, draws the frame, card and
 * ribbon, then hands the icon, amount and button to the component and returns it. The caller gets
 * an inactive box showing "+0" and has to see to its activation.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Economy;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the coin box: a small framed card with a ribbon, the reward's picture and amount, and a claim button.</summary>
public static class RewardBoxBuilder
{
    public static readonly Vector2 Size = new(560, 460);
    public static readonly Vector2 RibbonPosition = new(0, 200);
    public static readonly Vector2 RibbonSize = new(520, 120);
    public static readonly Vector2 IconPosition = new(-90, 20);
    public static readonly Vector2 IconSize = new(150, 150);
    public static readonly Vector2 AmountPosition = new(90, 20);
    public static readonly Vector2 AmountSize = new(240, 110);
    public static readonly Vector2 ClaimPosition = new(0, -150);
    public static readonly Vector2 ClaimSize = new(300, 110);

    public static RandomRewardBonus Build(GameObject parent, string title)
    {
        var box = Ui.Node(parent, "RewardBox", Vector2.Zero, Size);
        box.SetActive(false);
        var frame = box.AddComponent<Image>();
        frame.Color = Palette.Orange;
        frame.CornerRadius = 44f;
        // Taking 24 off both sides leaves 536 × 436, so a 12-unit orange border of the frame shows
        // all round.
        Ui.Panel(box, "Inner", Vector2.Zero, Size - new Vector2(24, 24), Palette.Cream, 36f).RaycastTarget = false;
        var ribbon = Ui.Picture(box, "Ribbon", "UI/Ribbon", RibbonPosition, RibbonSize, Palette.Tomato);
        ribbon.PreserveAspect = false;
        var label = Ui.Label(ribbon.GameObject, "Text", title, 56f, new Vector2(0, 10), new Vector2(420, 80), Color.White, style: FontStyle.Bold);
        label.OutlineColor = Palette.DarkBrown;
        label.OutlineWidth = 5f;

        // The component has to exist before the button, which is bound to its Claim method.
        var bonus = box.AddComponent<RandomRewardBonus>();
        bonus.IconReward = Ui.Picture(box, "Icon", RandomRewardBonus.CoinIcon, IconPosition, IconSize);
        bonus.txtReward = Ui.Label(box, "Amount", "+0", 80f, AmountPosition, AmountSize, Palette.DarkBrown, TextAnchor.MiddleLeft, FontStyle.Bold);
        bonus.btnClam = Ui.Button(box, "Claim", "Claim", ClaimPosition, ClaimSize, Palette.Mint, bonus.Claim, 52f);
        return bonus;
    }
}
