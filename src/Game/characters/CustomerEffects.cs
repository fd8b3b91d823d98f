/*
 * Draws mood signs and the eating spoon over a customer's figure, as the dressing CustomerPainter
 * hands to FigureRig.Draw. Frame is the only state: the painter must set it before each draw,
 * because the callbacks read mood, phase, Delight and Bite from it. Motion comes purely from
 * Frame.Phase, so nothing is stored between frames.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Characters;

/// <summary>
/// The signs of a mood that read at a glance from across the room: puffs of steam over an angry head,
/// tears falling from a sad one, sparkles round a happy one, and the spoonful in an eating hand.
/// </summary>
public sealed class CustomerEffects : IFigureDressing
{
    private static readonly Color Ink = Color.Hex("#5b3a29");
    private static readonly Color TearBlue = Color.Hex("#7cc8f2");
    private static readonly Color BiteBrown = Color.Hex("#e0893a");
    private static readonly Color SpoonGrey = Color.Hex("#cfd6de");

    public CustomerFrame Frame;

    public void AfterBody(ref DrawContext ctx, string view) { }

    public void AfterHead(ref DrawContext ctx, string view)
    {
        float top = FigureRig.HeadCentreHeight + 48f;
        switch (Frame.Mood)
        {
            case CustomerMood.Angry:
                for (int i = 0; i < 3; i++)
                {
                    // Offsets of a third keep the puffs evenly staggered, and Fract wraps them: at
                    // phase 0.5 the three are at 0.5, 0.83 and 0.17 of their rise.
                    float q = Fract(Frame.Phase + i / 3f);
                    float side = i == 1 ? 1f : -1f;
                    var at = new Vector2(side * (26f + 18f * q), top - 8f + 50f * q);
                    // Each puff grows from radius 7 to 16 and reaches zero opacity at the top,
                    // which hides its jump back to the start.
                    Puff(ref ctx, at, 7f + 9f * q, 1f - q * q);
                }
                break;
            // With the back view the guard fails and no other case matches, so no tear is drawn.
            case CustomerMood.Sad when view != SkeletonAnimation.Back:
                float x = view == SkeletonAnimation.Side ? 24f : -18f;
                // Doubling the phase makes two tears fall per cycle.
                float fall = Fract(Frame.Phase * 2f);
                float y = FigureRig.HeadCentreHeight - 8f - 34f * fall;
                Drop(ref ctx, new Vector2(x, y), 1f - fall);
                break;
            case CustomerMood.Happy when Frame.Delight:
                var sparkle = Resources.LoadSprite("UI/Sparkle");
                for (int i = 0; i < 3; i++)
                {
                    float tw = 0.5f + 0.5f * FigureMotion.Wave(Frame.Phase * 2f + i / 3f);
                    var at = new Vector2(-58f + 58f * i, top + (i == 1 ? 26f : 0f));
                    FigureRig.Centred(ref ctx, sparkle, at, 0.3f + 0.25f * tw, 0f, new Color(1f, 1f, 1f, 0.4f + 0.6f * tw));
                }
                break;
        }
    }

    public void BehindHand(ref DrawContext ctx, bool near, Vector2 hand) { }

    public void Overlay(ref DrawContext ctx, in FigureFrame frame)
    {
        if (!Frame.Bite) return;
        var hand = frame.HandInFigure(true);
        // The context is copied so that the push to the hand, turned by -35, can be undone at the
        // end; otherwise later drawing would inherit it.
        var saved = ctx;
        ctx.Push(hand, -35f);
        ctx.Rect(new RectF(-3.5f, 0f, 7f, 34f), Ink, 3.5f);
        ctx.Rect(new RectF(-1.5f, 2f, 3f, 30f), SpoonGrey, 1.5f);
        ctx.Ellipse(new RectF(-12f, 28f, 24f, 17f), Ink);
        ctx.Ellipse(new RectF(-9.5f, 30.5f, 19f, 12f), BiteBrown);
        ctx = saved;
    }

    private static void Puff(ref DrawContext ctx, Vector2 at, float r, float alpha)
    {
        // The ink goes first and 2.5 units wider, leaving a rim round the white.
        ctx.Ellipse(new RectF(at.X - r - 2.5f, at.Y - r - 2.5f, 2 * r + 5f, 2 * r + 5f), Ink.WithAlpha(0.8f * alpha));
        ctx.Ellipse(new RectF(at.X - r, at.Y - r, 2 * r, 2 * r), new Color(1f, 1f, 1f, alpha));
    }

    private static void Drop(ref DrawContext ctx, Vector2 at, float alpha)
    {
        ctx.Ellipse(new RectF(at.X - 5f, at.Y - 7f, 10f, 13f), TearBlue.WithAlpha(0.9f * alpha));
        ctx.Ellipse(new RectF(at.X - 2f, at.Y + 1f, 3f, 4f), new Color(1f, 1f, 1f, 0.8f * alpha));
    }

    /// <summary>
    /// Floor keeps the result from 0 up to 1 even for negatives: -0.25 gives 0.75.
    /// </summary>
    private static float Fract(float v) => v - MathF.Floor(v);
}
