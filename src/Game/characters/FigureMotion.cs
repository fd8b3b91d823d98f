using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Characters;

/// <summary>Motions that customers and the chef share: the walk cycle, breathing, hops.</summary>
public static class FigureMotion
{
    public const float Tau = MathF.PI * 2f;

    public static float Wave(float phase, float cycles = 1f) => MathF.Sin(Tau * phase * cycles);

    /// <summary>Smooth 0..1..0 over a phase slice, for gestures.</summary>
    public static float Ease(float t) => t <= 0f ? 0f : t >= 1f ? 1f : t * t * (3f - 2f * t);

    /// <summary>The phase 0..1 of an animation: wrapped when looping, held at the end when not.</summary>
    public static float Phase(float time, float duration, bool loop)
    {
        if (duration <= 0f) return 0f;
        float p = time / duration;
        return loop ? p - MathF.Floor(p) : Math.Clamp(p, 0f, 1f);
    }

    /// <summary>
    /// One walk cycle (two steps). Side look: the legs swing about the hips and the hips ride on them,
    /// so the planted foot stays on the floor; arms swing against the legs. Front and back: the feet
    /// lift in turn and the body rocks from one to the other.
    /// </summary>
    public static FigurePose Walk(string view, float phase, float armSwing = 24f)
    {
        var p = FigurePose.Rest(false);
        float w = Wave(phase);
        if (view == SkeletonAnimation.Side)
        {
            float swing = 28f * w;
            p.LegNear = swing;
            p.LegFar = -swing;
            p.HipLift = FigureRig.LegLength * (MathF.Cos(swing * MathF.PI / 180f) - 1f);
            p.BodyDegrees = -5f;
            p.ArmNear = ArmPose.Hang(-armSwing * w);
            p.ArmFar = ArmPose.Hang(armSwing * w);
            p.HeadDegrees = 2f * Wave(phase, 2f);
            return p;
        }
        p.LegNear = 14f * MathF.Max(0f, w);
        p.LegFar = 14f * MathF.Max(0f, -w);
        p.HipLift = -3f + 4f * MathF.Abs(w);
        p.BodyDegrees = -3f * w;
        p.HeadDegrees = 2f * w;
        p.ArmNear = ArmPose.Hang(8f + armSwing * 0.25f * w);
        p.ArmFar = ArmPose.Hang(-8f + armSwing * 0.25f * w);
        return p;
    }

    /// <summary>Standing or sitting still: slow breathing and a little sway of the head.</summary>
    public static FigurePose Breathe(bool sitting, float phase)
    {
        var p = FigurePose.Rest(sitting);
        p.BodyStretch = 1f + 0.015f * Wave(phase);
        p.HeadDegrees = 1.5f * Wave(phase + 0.25f);
        p.ArmNear = ArmPose.Hang(7f + 1.5f * Wave(phase));
        p.ArmFar = ArmPose.Hang(-7f - 1.5f * Wave(phase));
        return p;
    }

    /// <summary>Two hops with the arms thrown up, landing squashed; seated figures bounce on the chair.</summary>
    public static FigurePose Cheer(bool sitting, float phase)
    {
        var p = FigurePose.Rest(sitting);
        float hop = MathF.Abs(MathF.Sin(Tau * phase));
        p.Offset = new Vector2(0f, (sitting ? 10f : 34f) * hop);
        p.BodyStretch = 1f + 0.05f * (hop - 0.5f);
        p.BodyDegrees = sitting ? 5f : 0f;
        float wave = 10f * Wave(phase, 2f);
        p.ArmNear = ArmPose.To(new Vector2(64f + wave, 176f));
        p.ArmFar = ArmPose.To(new Vector2(-64f + wave, 176f));
        p.HeadDegrees = 4f * Wave(phase);
        return p;
    }
}
