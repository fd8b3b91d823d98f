using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>What every tutorial step is drawn with: the darkening with its spotlight, the card, the bobbing hand.</summary>
public static class TutorialParts
{
    public static readonly Vector2 CardSize = new(1180, 150);
    public static readonly Vector2 CardTextSize = new(1080, 124);
    public const float CardTextFont = 46f;
    public static readonly Vector2 CardButtonOffset = new(0, -118);
    public static readonly Vector2 CardButtonSize = new(300, 96);
    public static readonly Color Dim = new(0.06f, 0.04f, 0.03f, 0.52f);
    public static readonly Vector2 HandSize = new(132, 132);
    // How far inside the target's edge the fingertip rests: the bob never lifts it off onto what lies beyond.
    public const float TipDepth = HandBob + 18f;
    /// <summary>The fingertip's place in the hand picture, from its centre (the hand points down).</summary>
    public static readonly Vector2 HandTip = new(HandSize.X * 0.10f, -HandSize.Y * 0.39f);
    public const float HandBob = 22f;
    public static readonly Vector2 MinHitSize = new(170, 170);
    public const float SpotFeather = 14f;

    /// <summary>
    /// The step's darkening, holed around the target by a mask of kind T; without a target the screen stays
    /// in view and only taps are stopped.
    /// </summary>
    public static Spotlight Spot<T>(GameObject root, GameObject? target) where T : SpotlightMask, new()
    {
        var light = root.GetComponent<Spotlight>() ?? root.AddComponent<Spotlight>();
        light.Feather = SpotFeather;
        if (target == null)
        {
            light.Color = Color.Clear;
            return light;
        }
        light.Color = Dim;
        (root.GetComponent<SpotlightMask>() ?? root.AddComponent<T>()).target = target;
        return light;
    }

    /// <summary>A tap area over the target (at least a finger wide) with the hand beside it; returns the tap area.</summary>
    /// <param name="from">The side the hand points in from: above, unless controls there (a popup's Play under its
    /// boosters) or the screen's edge (a top-bar booster) would make it seem to point at something else.</param>
    public static Image Hand(GameObject root, GameObject target, HandFrom from = HandFrom.Above)
    {
        var centre = root.Transform.CanvasToLocal(Vector2.Transform(target.Transform.Rect.Center, target.Transform.WorldMatrix));
        var size = target.Transform.Rect.Size * target.Transform.LocalScale;
        var hit = Ui.Node(root, "Hand", centre, Vector2.Max(size, MinHitSize)).AddComponent<Image>();
        hit.Color = Color.Clear;
        // The hand is drawn pointing down; turned a quarter clockwise on an arm, its "above" is the target's right.
        bool turned = from != HandFrom.Above;
        var arm = turned ? Ui.Node(hit.GameObject, "Arm", Vector2.Zero, Vector2.Zero) : hit.GameObject;
        if (turned) arm.Transform.LocalRotation = from switch { HandFrom.Right => -90f, HandFrom.Left => 90f, _ => 180f };
        float reach = from is HandFrom.Right or HandFrom.Left ? size.X : size.Y;
        var tipAt = new Vector2(0, reach / 2 - MathF.Min(TipDepth, reach / 2));
        var finger = Ui.Picture(arm, "Finger", "UI/TutorialHand", tipAt - HandTip, HandSize);
        finger.RaycastTarget = false;
        finger.GameObject.AddComponent<HandBob>().Height = HandBob;
        return hit;
    }

    /// <summary>The step's card with its text (and a button under the text); returns the button, if any.</summary>
    /// <param name="size">A card of another size than the usual wide one.</param>
    /// <param name="wrap">The text breaks into lines at the card's width instead of shrinking onto one line.</param>
    public static Button? Card(GameObject root, string text, Vector2 position, string? buttonLabel = null, Vector2? size = null, bool wrap = false,
        Vector2? buttonOffset = null)
    {
        var cardSize = size ?? CardSize;
        var card = Ui.Panel(root, "Card", position, cardSize, Palette.Orange, 34f);
        card.RaycastTarget = false;
        Ui.Panel(card.GameObject, "Inner", Vector2.Zero, cardSize - new Vector2(12, 12), Palette.Paper, 30f).RaycastTarget = false;
        var label = Ui.Label(card.GameObject, "Text", text, CardTextFont, Vector2.Zero, cardSize - (CardSize - CardTextSize), Palette.DarkBrown, style: FontStyle.Bold);
        label.RaycastTarget = false;
        label.Wrap = wrap;
        return buttonLabel == null ? null : Ui.Button(card.GameObject, "Button", buttonLabel, buttonOffset ?? CardButtonOffset, CardButtonSize, Palette.Mint, null);
    }
}

/// <summary>The side a tutorial hand points at its target from.</summary>
public enum HandFrom { Above, Right, Below, Left }
