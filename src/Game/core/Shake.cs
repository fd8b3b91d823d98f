using System.Runtime.CompilerServices;
using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>
/// The shakes that tell the player something (a station with nothing for the chef, a refused dish). With reduced
/// motion the thing does not swing: its picture dims for as long and comes back, so the cue still shows.
/// </summary>
public static class Shake
{
    /// <summary>How dark a blink makes the picture, as a share of its colour.</summary>
    public const float BlinkShade = 0.55f;

    // A blink that starts during another one must come back to the colour from before the first.
    private static readonly ConditionalWeakTable<Graphic, StrongBox<Color>> Undimmed = new();

    /// <summary>Swings <paramref name="go"/> <paramref name="swings"/> times between ±<paramref name="degrees"/>, then stands it straight.</summary>
    public static void Swing(GameObject go, float degrees, float swingSeconds, int swings)
    {
        if (PlayOptions.ReducedMotion)
        {
            Blink(go, swingSeconds * swings);
            return;
        }
        go.RotateTo(degrees, swingSeconds, Ease.InOutSine).From(-degrees).SetLoops(swings, LoopType.Yoyo)
            .Finally(() => go.Transform.LocalRotation = 0f);
    }

    private static void Blink(GameObject go, float seconds)
    {
        var picture = go.GetComponent<Graphic>() ?? go.GetComponentInChildren<Graphic>();
        if (picture == null) return;
        var colour = Undimmed.GetValue(picture, p => new StrongBox<Color>(p.Color)).Value;
        var dim = new Color(colour.R * BlinkShade, colour.G * BlinkShade, colour.B * BlinkShade, colour.A);
        picture.ColorTo(dim, seconds / 2f, Ease.InOutSine).SetLoops(2, LoopType.Yoyo)
            .Finally(() =>
            {
                picture.Color = colour;
                Undimmed.Remove(picture);
            });
    }
}
