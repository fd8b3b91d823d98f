using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.KitchenLessons;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>
/// Builds a kitchen's tutorial overlay: one object per step with its text card, a spotlight on the station
/// it is about and, where the player acts, the pointing hand over that station (or a button on the card).
/// The overlay sits over the kitchen and its top bar and under every popup, so Esc's pause popup shows over it.
/// </summary>
public static class KitchenTutorial
{
    // On the wall under the top bar, right of the first customer's order bubble and left of the OUT sign: the
    // customer, the chef (however tall his hat), the doors, the tables and the counter with its hands stay in view.
    public static readonly Vector2 CardPosition = new(225, 258);
    public static readonly Vector2 CardSize = new(1030, 150);
    // Left of the booster buttons, whose hands point up at them from below.
    public static readonly Vector2 CardLeftOfBoosters = new(-250, 258);
    // A card with a button under its text: far enough left that the button clears the chef's hat.
    public static readonly Vector2 CardWithButton = new(-150, 270);
    // The burn lesson comes in a busy level, with an order bubble over every place: its card stands on the
    // right of the counter instead (the level is paused, nothing there is needed), clear of both lobster pans.
    public static readonly Vector2 CardOnCounter = new(505, -400);
    public static readonly Vector2 CounterCardSize = new(880, 190);

    // How far above the middle of a table's picture its top is, in its heights.
    public const float TableTopAim = 0.25f;

    // The least room between a hand and the edge of the screen.
    public const float ScreenMargin = 8f;

    /// <summary>A step: its text, the hand (or none), the station lit (the hand's by default), a card button, where the card sits.</summary>
    public sealed record Step(int Number, string Text, LessonHand? Hand = null, int? Lit = null, string? Button = null, Vector2? Card = null, Vector2? CardSize = null);

    /// <summary>The empty overlay layer, made with the kitchen so that it sits under the popups.</summary>
    public static GameObject Layer(GameObject ui)
    {
        var layer = Ui.Fill(ui, "Tutorial");
        layer.SetActive(false);
        return layer;
    }

    public static TutorialGameplay Build(KitchenScene k, IEnumerable<Step> steps, Action<TutorialGameplay, Step, GameObject, Button?>? special = null)
    {
        var layer = k.TutorialLayer;
        var overlay = layer.AddComponent<TutorialGameplay>();
        GameObject? Of(int station) => station == LessonHand.Table1 ? k.Table1?.GameObject : k.Stations[station]?.GameObject;
        foreach (var step in steps)
        {
            var root = Ui.Fill(layer, "Step" + step.Number);
            root.SetActive(false);
            overlay.Tutorial[step.Number] = root;
            int? handStation = step.Hand?.Station;
            var lit = step.Lit is int l ? Of(l) : handStation is int hs ? Of(hs) : null;
            TutorialParts.Spot<UIDefaultMask1>(root, lit);
            // A table stands behind the chef in the room, who is in front of it when its step comes: raised over him
            // it would hide his face, so it keeps its place, and its hand points in from the table's free left end
            // (from above it would touch his hat).
            bool table = lit != null && lit == k.Table1?.GameObject;
            if (lit != null && !table) root.AddComponent<LitOverChef>().target = lit;
            // The light reaches past its station onto the neighbours, and past the hand's tap area: only the
            // hand (and the card's button) answers, so a tap beside it cannot send the chef off the lesson's way
            // (a topping skipped, a dish served unfinished) or move the lesson on before its time.
            Ui.Fill(root, "Blocker").AddComponent<Image>().Color = Color.Clear;
            // The card first, so that no hand is ever drawn under it.
            var button = TutorialParts.Card(root, step.Text, step.Card ?? (step.Button != null ? CardWithButton : CardPosition), step.Button,
                step.CardSize ?? CardSize, wrap: true);
            if (step.Hand is { } which && lit != null)
            {
                var hand = Hand(root, lit, which, table ? HandFrom.Left : HandFrom.Above);
                hand.Table = k.Table1;
                if (table) AimAtTableTop(hand, lit);
            }
            special?.Invoke(overlay, step, root, button);
        }
        k.Manage.Tutorial = overlay;
        return overlay;
    }

    /// <summary>A pointing hand over something other than a station's tap (a booster of the top bar, pointed at from below).</summary>
    public static TutorialClick HandOver(GameObject root, GameObject target, Action action, HandFrom from = HandFrom.Above)
    {
        TutorialParts.Spot<UIDefaultMask1>(root, target);
        var hand = Hand(root, target, LessonHand.None, from);
        hand.Action = action;
        hand.ReadyWhen = static () => true;
        return hand;
    }

    // A hand from the side points at the table's top, not the middle of its picture (its foot and the floor).
    private static void AimAtTableTop(TutorialClick hand, GameObject table)
    {
        if (hand.GameObject.Find("Arm") is { } arm)
            arm.Transform.LocalPosition += new Vector2(0, table.Transform.Rect.Height * TableTopAim);
    }

    // A hand over a station at the edge of the screen moves in until it is drawn whole.
    private static void KeepOnScreen(GameObject finger)
    {
        var centre = Vector2.Transform(finger.Transform.Rect.Center, finger.Transform.WorldMatrix);
        float over = MathF.Abs(centre.X) + TutorialParts.HandSize.X / 2 - (RectTransform.CanvasSize.X / 2 - ScreenMargin);
        if (over > 0) finger.Transform.LocalPosition -= new Vector2(MathF.Sign(centre.X) * over, 0);
    }

    private static TutorialClick Hand(GameObject root, GameObject target, LessonHand which, HandFrom from = HandFrom.Above)
    {
        var hit = TutorialParts.Hand(root, target, from);
        var click = hit.GameObject.AddComponent<TutorialClick>();
        click.Hand = which;
        click.imgHand = hit.GameObject.Find("Finger") ?? hit.GameObject.Find("Arm/Finger");
        if (from == HandFrom.Above && click.imgHand != null) KeepOnScreen(click.imgHand);
        return click;
    }
}
