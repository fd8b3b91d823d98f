/*
 * Lays out the lose screen and connects it to the kitchen's router. Build fills a GameOver
 * component with its labels, icons and buttons, then gives it two callbacks that act on the
 * layout: one places the goal card, the other flies the broken rule's icon in from the HUD. The
 * flying picture is made by RuleFlight outside the panel and reused for each flight. Navigation
 * goes out through delegates bound to the router, which in turn keeps a reference to the finished
 * screen.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;
using Sizzleton.Game.UIEffects;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the game-over popup of a kitchen: the missed goal, the broken rule, the coins earned and the buttons.</summary>
public static class KitchenGameOverPopup
{
    /// <summary>The goal card beside the rule's slot; a level without a rule centres it.</summary>
    public static readonly Vector2 GoalPosition = new(-90, 150);
    /// <summary>
    /// At x -90 the card spans -360 to 180, and the 170-wide rule card at 270 begins at 185, so
    /// widening either makes them overlap.
    /// </summary>
    public static readonly Vector2 GoalSize = new(540, 170);
    public static readonly Vector2 RulePosition = new(270, 150);
    /// <summary>
    /// The rows stack downward with little to spare: the reward card covers 15 to -115, the heart
    /// line -122 to -178 and the 116-high buttons start at -207.
    /// </summary>
    public const float RewardY = -50f;
    public const float HeartY = -150f;
    public const float ButtonsY = -265f;
    /// <summary>
    /// Equal to the size of the icon in the rule's slot, so the flying copy matches the one it
    /// lands on.
    /// </summary>
    public static readonly Vector2 RuleFlightSize = new(120, 120);

    /// <summary>
    /// Wires the component and registers it with the router; the caller also gets it back.
    /// </summary>
    public static GameOver Build(GameObject ui, UIGamplay router)
    {
        var (panel, popup, backdrop) = EndPopupParts.Panel(ui, "LoseLayer", "GameOver");
        var over = panel.AddComponent<GameOver>();
        over.popup = popup;
        over.imgBlack = backdrop;
        EndPopupParts.Ribbon(panel, "Level failed");
        over.txtLevel = Ui.Label(panel, "Level", "", 30f, new Vector2(0, 275), new Vector2(500, 40), Palette.Brown);

        var goal = Ui.Panel(panel, "Goal", GoalPosition, GoalSize, Palette.Cream, 32f);
        goal.RaycastTarget = false;
        // Only X changes: (-90, 150) beside a rule, (0, 150) without one. The with expression
        // works on a copy, so GoalPosition keeps its value.
        over.PlaceGoal = besideRule => goal.Transform.AnchoredPosition = besideRule ? GoalPosition : GoalPosition with { X = 0 };
        over.iconFinish = Ui.Picture(goal.GameObject, "Icon", "Icon/Coins", new Vector2(-190, 0), new Vector2(110, 110));
        over.txtFinish = Ui.Label(goal.GameObject, "Text", "", 58f, new Vector2(60, 28), new Vector2(360, 80), Palette.Tomato, style: FontStyle.Bold);
        over.txtReason = Ui.Label(goal.GameObject, "Reason", "", 34f, new Vector2(60, -42), new Vector2(380, 50), Palette.DarkBrown, style: FontStyle.Bold);

        var rule = Ui.Panel(panel, "Condition", RulePosition, new Vector2(170, 170), Palette.Cream, 32f);
        rule.RaycastTarget = false;
        // The whole card is handed over, so hiding it takes the icon and the broken mark along.
        over.ObjCondition = rule.GameObject;
        over.iconCondition = Ui.Picture(rule.GameObject, "Icon", "Icon/noburn", Vector2.Zero, new Vector2(120, 120));
        over.CheckCondition = Ui.Picture(rule.GameObject, "Broken", "UI/BtnClose", new Vector2(52, -52), new Vector2(70, 70)).GameObject;

        var reward = Ui.Panel(panel, "Reward", new Vector2(0, RewardY), new Vector2(560, 130), Palette.Cream, 32f);
        reward.RaycastTarget = false;
        Ui.Label(reward.GameObject, "Caption", "You earned", 40f, new Vector2(-110, 0), new Vector2(280, 60), Palette.Brown, style: FontStyle.Bold);
        Ui.Picture(reward.GameObject, "Icon", "Icon/Coins", new Vector2(80, 0), new Vector2(80, 80));
        over.txtReward = Ui.Label(reward.GameObject, "Value", "0", 56f, new Vector2(190, 0), new Vector2(150, 80), Palette.DarkBrown, TextAnchor.MiddleLeft, FontStyle.Bold);

        var heart = Ui.Node(panel, "Heart", new Vector2(0, HeartY), new Vector2(640, 56));
        Ui.Picture(heart, "Icon", "Icon/Heart", new Vector2(-200, 0), new Vector2(56, 56));
        over.txtHeart = Ui.Label(heart, "Text", "", 36f, new Vector2(90, 0), new Vector2(500, 50), Palette.Tomato, TextAnchor.MiddleLeft, FontStyle.Bold);

        over.btnClose = Ui.Button(panel, "Close", "Map", new Vector2(-250, ButtonsY), new Vector2(280, 116), Palette.Tomato, over.OnClose, 50f);
        PadHint.Mark(over.btnClose.GameObject, PadAction.Back);
        over.btnRetry = Ui.Button(panel, "Retry", "Retry", new Vector2(70, ButtonsY), new Vector2(300, 116), Palette.Mint, over.OnRetry, 52f);
        over.btnUpgrade = EndPopupParts.IconButton(panel, "Upgrade", "UI/BtnUpgrade", new Vector2(330, ButtonsY), over.OnUpgrade);
        // Must come after iconCondition is set above, because RuleFlight copies that reference
        // into the effect.
        var flight = RuleFlight(ui, over);
        over.PlayRuleEffect = mark =>
        {
            // The level's rule icon flies from the HUD into the slot; the broken mark lands with it.
            mark.SetActive(false);
            // Set anew on each play, since it captures the mark passed to this call.
            flight.Landed = () =>
            {
                mark.SetActive(true);
                Squash.Play(mark, Squash.Click, unscaled: true);
            };
            var icon = flight.GetComponent<Image>()!;
            // Read when the flight starts, not when the popup is built, so it shows whatever
            // sprite the slot holds by then.
            icon.Sprite = over.iconCondition?.Sprite;
            // Position and scale are reset because the same object flies each time and may still
            // be where the last flight left it.
            flight.Transform.AnchoredPosition = KitchenHud.RuleIconPosition;
            flight.Transform.LocalScale = Vector2.One;
            // The flight has been inactive since it was built, so it is switched on before the
            // effect is asked to play.
            flight.GameObject.SetActive(true);
            ConditionEffect.Instance?.OnPlayEffect();
        };

        // From here the screen's ways out are tied to the router: opening a scene, retrying, the
        // heart warning and the upgrade.
        over.OpenScene = router.OpenScene;
        over.Retry = router.Retry;
        over.OpenWarningReply = router.ShowWarningReply;
        over.OpenUpgrade = router.ShowUpgrade;
        router._GameOver = over;
        return over;
    }

    /// <summary>The copy of the HUD's rule icon that flies into the lose screen, above every popup.</summary>
    private static ConditionEffect RuleFlight(GameObject ui, GameOver over)
    {
        // Parented to the interface root instead of the panel, so the HUD position applies to it
        // directly and the panel's own movement does not carry it.
        var icon = Ui.Picture(ui, "RuleFlight", "Icon/noburn", KitchenHud.RuleIconPosition, RuleFlightSize);
        var sorting = icon.GameObject.AddComponent<SortingGroup>();
        sorting.SortingLayerName = "UI";
        // The sorting group starts disabled and is handed to the effect, which holds the reference
        // needed to switch it.
        sorting.Enabled = false;
        var flight = icon.GameObject.AddComponent<ConditionEffect>();
        flight.sorting = sorting;
        flight.iconCondition = over.iconCondition;
        icon.GameObject.SetActive(false);
        return flight;
    }
}
