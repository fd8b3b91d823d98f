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
            TutorialParts.Spot<UIDefaultMask1>(root, lit);
            if (step.Hand is { } which && lit != null) Hand(root, lit, which).Table = k.Table1;
            var button = TutorialParts.Card(root, step.Text, CardPosition, step.Button);
            special?.Invoke(overlay, step, root, button);
        }
        k.Manage.Tutorial = overlay;
        return overlay;
    }

    /// <summary>A pointing hand over something other than a station (a booster of the top bar).</summary>
    public static TutorialClick HandOver(GameObject root, GameObject target, Action action)
    {
        TutorialParts.Spot<UIDefaultMask1>(root, target);
        var hand = Hand(root, target, StepClick.Step20);
        hand.Action = action;
        hand.ReadyWhen = static () => true;
        return hand;
    }

    private static TutorialClick Hand(GameObject root, GameObject target, StepClick which)
    {
        var hit = TutorialParts.Hand(root, target);
        var click = hit.GameObject.AddComponent<TutorialClick>();
        click._step = which;
        click.imgHand = hit.GameObject.Find("Finger");
        return click;
    }
}
