using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// Builds a kitchen's tutorial overlay: one object per step with its text card, a spotlight on the station
/// it is about and, where the player acts, the pointing hand over that station (or a button on the card).
/// The overlay sits over the kitchen and its top bar and under every popup, so Esc's pause popup shows over it.
/// </summary>
public static class KitchenTutorial
{
    // Over the dining-room floor: the order bubbles above and the counter below stay in view.
    public static readonly Vector2 CardPosition = new(0, -10);
    public static readonly Vector2 CardSize = new(1180, 150);
    public static readonly Vector2 CardTextSize = new(1080, 124);
    public const float CardTextFont = 46f;
    public static readonly Vector2 CardButtonOffset = new(0, -118);
    public static readonly Vector2 CardButtonSize = new(300, 96);
    public static readonly Color Dim = new(0.06f, 0.04f, 0.03f, 0.52f);
    public static readonly Vector2 HandSize = new(132, 132);
    public const float HandGap = 26f;
    public const float HandBob = 22f;
    public static readonly Vector2 MinHitSize = new(170, 170);
    public const float SpotFeather = 14f;

    /// <summary>A step: its text, the hand (or none), the station lit (the hand's by default), a card button.</summary>
    public sealed record Step(int Number, string Text, StepClick? Hand = null, int? Lit = null, string? Button = null);

    /// <summary>The empty overlay layer, made with the kitchen so that it sits under the popups.</summary>
    public static GameObject Layer(GameObject ui)
    {
        var layer = Ui.Fill(ui, "Tutorial");
        layer.SetActive(false);
        return layer;
    }

    public static TutorialGameplay Build(KitchenScene k, int restaurant, IEnumerable<Step> steps, Action<TutorialGameplay, Step, GameObject, Button?>? special = null)
    {
        var layer = k.TutorialLayer;
        var overlay = layer.AddComponent<TutorialGameplay>();
        GameObject? Of(int station) => station == TutorialClick.Table1 ? k.Table1?.GameObject : k.Stations[station]?.GameObject;
        foreach (var step in steps)
        {
            var root = Ui.Fill(layer, "Step" + step.Number);
            root.SetActive(false);
            overlay.Tutorial[step.Number] = root;
            int? handStation = step.Hand is { } h ? TutorialClick.StationOf(restaurant, h) : null;
            var lit = step.Lit is int l ? Of(l) : handStation is int hs ? Of(hs) : null;
            Spot(root, lit);
            if (step.Hand is { } which && lit != null) Hand(root, lit, which).Table = k.Table1;
            Card(root, step.Text, step.Button, out var button);
            special?.Invoke(overlay, step, root, button);
        }
        k.Manage.Tutorial = overlay;
        return overlay;
    }

    /// <summary>The darkening with its hole; a step about nothing in particular keeps the kitchen in view and only stops taps.</summary>
    private static void Spot(GameObject root, GameObject? lit)
    {
        var light = root.AddComponent<Spotlight>();
        light.Feather = SpotFeather;
        if (lit == null)
        {
            light.Color = Color.Clear;
            return;
        }
        light.Color = Dim;
        root.AddComponent<UIDefaultMask1>().target = lit;
    }

    /// <summary>A pointing hand over something other than a station (a booster of the top bar).</summary>
    public static TutorialClick HandOver(GameObject root, GameObject target, Action action)
    {
        root.GetComponent<Spotlight>()!.Color = Dim;
        (root.GetComponent<UIDefaultMask1>() ?? root.AddComponent<UIDefaultMask1>()).target = target;
        var hand = Hand(root, target, StepClick.Step20);
        hand.Action = action;
        hand.ReadyWhen = static () => true;
        return hand;
    }

    private static TutorialClick Hand(GameObject root, GameObject target, StepClick which)
    {
        var centre = root.Transform.CanvasToLocal(Vector2.Transform(target.Transform.Rect.Center, target.Transform.WorldMatrix));
        var size = target.Transform.Rect.Size * target.Transform.LocalScale;
        var hitSize = Vector2.Max(size, MinHitSize);
        var hit = Ui.Node(root, "Hand", centre, hitSize).AddComponent<Image>();
        hit.Color = Color.Clear;
        var click = hit.GameObject.AddComponent<TutorialClick>();
        click._step = which;
        var finger = Ui.Picture(hit.GameObject, "Finger", "UI/TutorialHand", new Vector2(HandSize.X * 0.18f, size.Y / 2 + HandGap + HandSize.Y / 2), HandSize);
        finger.RaycastTarget = false;
        click.imgHand = finger.GameObject;
        click.BobHeight = HandBob;
        return click;
    }

    private static void Card(GameObject root, string text, string? buttonLabel, out Button? button)
    {
        var card = Ui.Panel(root, "Card", CardPosition, CardSize, Palette.Paper, 34f);
        card.RaycastTarget = false;
        var border = Ui.Panel(card.GameObject, "Border", Vector2.Zero, CardSize, Palette.Orange, 34f);
        border.Transform.Stretch();
        border.RaycastTarget = false;
        border.GameObject.SetAsFirstSibling();
        var inner = Ui.Panel(card.GameObject, "Inner", Vector2.Zero, CardSize - new Vector2(12, 12), Palette.Paper, 30f);
        inner.RaycastTarget = false;
        var label = Ui.Label(card.GameObject, "Text", text, CardTextFont, Vector2.Zero, CardTextSize, Palette.DarkBrown, style: FontStyle.Bold);
        label.RaycastTarget = false;
        button = buttonLabel == null ? null : Ui.Button(card.GameObject, "Button", buttonLabel, CardButtonOffset, CardButtonSize, Palette.Mint, null);
    }
}
