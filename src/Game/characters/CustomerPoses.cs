using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Characters;

/// <summary>The customer's mood as its face shows it (the Char/Cus/Face_&lt;mood&gt; sprites).</summary>
public enum CustomerMood { Normal, Happy, Eating, Sad, Angry }

/// <summary>One frame of a customer: the pose, the face and what the effects should draw.</summary>
public struct CustomerFrame
{
    public FigurePose Pose;
    public CustomerMood Mood;
    public float Phase;
    /// <summary>A spoonful is on its way to the mouth (eating).</summary>
    public bool Bite;
    /// <summary>The customer is delighted (sparkles round the head).</summary>
    public bool Delight;
}

/// <summary>Poses of every customer animation, seated (side look on a chair) or standing.</summary>
public static class CustomerPoses
{
    // Body-space points (origin at the hips) a seated customer reaches for.
    private static readonly Vector2 Lap = new(34, 34);
    private static readonly Vector2 Table = new(64, 62);
    private static readonly Vector2 Mouth = new(36, 128);

    public static float Duration(string animation) => animation switch
    {
        AnimName.WALK => 0.4f,
        AnimName.SIT_EAT => 1.2f,
        AnimName.SIT_ORDER => 1.6f,
        AnimName.HAPPY => 1f,
        AnimName.SAD => 2.4f,
        AnimName.ANGRY => 0.6f,
        _ => 2.4f,
    };

    public static CustomerFrame For(string animation, string view, bool seated, float phase, CustomerMood walkMood)
    {
        var f = new CustomerFrame { Phase = phase, Mood = CustomerMood.Normal };
        switch (animation)
        {
            case AnimName.WALK:
                f.Pose = FigureMotion.Walk(view, phase);
                f.Mood = walkMood;
                break;
            case AnimName.SIT:
                f.Pose = FigureMotion.Breathe(true, phase);
                f.Pose.ArmNear = ArmPose.To(Lap);
                f.Pose.ArmFar = ArmPose.To(Lap - new Vector2(10, 0));
                break;
            case AnimName.SIT_ORDER:
                f.Pose = Waiting(phase);
                break;
            case AnimName.SIT_EAT:
                f = Eating(phase);
                break;
            case AnimName.HAPPY:
                f.Pose = FigureMotion.Cheer(seated, phase);
                f.Mood = CustomerMood.Happy;
                f.Delight = true;
                break;
            case AnimName.SAD:
                f.Pose = Sad(seated, phase);
                f.Mood = CustomerMood.Sad;
                break;
            case AnimName.ANGRY:
                f.Pose = Angry(seated, phase);
                f.Mood = CustomerMood.Angry;
                break;
            default:
                f.Pose = FigureMotion.Breathe(seated, phase);
                if (seated) { f.Pose.ArmNear = ArmPose.To(Lap); f.Pose.ArmFar = ArmPose.To(Lap - new Vector2(10, 0)); }
                break;
        }
        f.Phase = phase;
        return f;
    }

    /// <summary>Waiting at the table: drums the fingers, looks about, swings the feet.</summary>
    private static FigurePose Waiting(float phase)
    {
        var p = FigureMotion.Breathe(true, phase);
        float tap = MathF.Abs(FigureMotion.Wave(phase, 4f));
        p.ArmNear = ArmPose.To(Table + new Vector2(0, 6f * tap));
        p.ArmFar = ArmPose.To(Lap - new Vector2(10, 0));
        p.HeadDegrees = 6f * FigureMotion.Wave(phase);
        p.LegNear = 5f * FigureMotion.Wave(phase, 2f);
        p.LegFar = -5f * FigureMotion.Wave(phase, 2f);
        return p;
    }

    /// <summary>Lifts a forkful from the plate to the mouth, bites, chews while the hand goes back.</summary>
    private static CustomerFrame Eating(float phase)
    {
        var f = new CustomerFrame { Pose = FigureMotion.Breathe(true, phase) };
        float up = phase < 0.3f ? FigureMotion.Ease(phase / 0.3f)
            : phase < 0.45f ? 1f
            : phase < 0.75f ? 1f - FigureMotion.Ease((phase - 0.45f) / 0.3f) : 0f;
        f.Pose.ArmNear = ArmPose.To(Vector2.Lerp(Table, Mouth, up));
        f.Pose.ArmFar = ArmPose.To(Table - new Vector2(14, 4));
        f.Pose.BodyDegrees = -4f * up;
        bool atMouth = phase is > 0.24f and < 0.5f;
        f.Mood = atMouth ? CustomerMood.Eating : CustomerMood.Happy;
        f.Bite = phase < 0.36f || phase > 0.82f;
        if (!atMouth) f.Pose.HeadOffset = new Vector2(0, 2f * MathF.Abs(FigureMotion.Wave(phase, 4f)));
        f.Pose.HeadDegrees = atMouth ? -6f : 0f;
        return f;
    }

    /// <summary>Slumped: the head hangs, the back curls, the arms lie limp, with a slow sigh.</summary>
    private static FigurePose Sad(bool seated, float phase)
    {
        var p = FigurePose.Rest(seated);
        float sigh = FigureMotion.Wave(phase);
        p.BodyDegrees = seated ? -10f - 2f * sigh : 0f;
        p.BodyStretch = 0.94f + 0.01f * sigh;
        p.HeadDegrees = seated ? -16f : 3f * sigh;
        p.HeadOffset = new Vector2(seated ? 5f : 0f, -9f);
        if (seated)
        {
            p.ArmNear = ArmPose.To(new Vector2(26, 26));
            p.ArmFar = ArmPose.To(new Vector2(16, 26));
        }
        else
        {
            p.ArmNear = ArmPose.Hang(2f);
            p.ArmFar = ArmPose.Hang(-2f);
            p.BodyDegrees = 2f * sigh;
        }
        return p;
    }

    /// <summary>Fuming: shakes, bangs the table (seated) or stamps and shakes both fists (standing).</summary>
    private static FigurePose Angry(bool seated, float phase)
    {
        var p = FigurePose.Rest(seated);
        p.Offset = new Vector2(3f * FigureMotion.Wave(phase, 5f), 0f);
        p.HeadTint = Color.Lerp(new Color(1f, 0.8f, 0.76f), new Color(1f, 0.62f, 0.58f), 0.5f + 0.5f * FigureMotion.Wave(phase));
        float bang = MathF.Abs(FigureMotion.Wave(phase, 2f));
        if (seated)
        {
            p.BodyDegrees = -7f;
            p.ArmNear = ArmPose.To(Vector2.Lerp(Table, new Vector2(52, 122), bang));
            p.ArmFar = ArmPose.To(Vector2.Lerp(Table - new Vector2(12, 0), new Vector2(36, 116), 1f - bang));
            p.HeadDegrees = 4f * FigureMotion.Wave(phase, 2f);
        }
        else
        {
            p.ArmNear = ArmPose.To(new Vector2(60, 84 + 22f * bang));
            p.ArmFar = ArmPose.To(new Vector2(-60, 106 - 22f * bang));
            p.LegNear = 12f * MathF.Max(0f, FigureMotion.Wave(phase));
            p.LegFar = 12f * MathF.Max(0f, -FigureMotion.Wave(phase));
            p.HeadDegrees = 5f * FigureMotion.Wave(phase, 2f);
        }
        return p;
    }
}
