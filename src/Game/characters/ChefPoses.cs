using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Characters;

/// <summary>Poses of every chef animation: walks, idle poses, carrying one or two dishes, the win cheer.</summary>
public static class ChefPoses
{
    // Where carried dishes are held, in body space (origin at the hips): out to the sides like a
    // waiter when facing the player, one in front and one behind in the side look.
    private static readonly Vector2 HoldFrontNear = new(72, 46);
    private static readonly Vector2 HoldFrontFar = new(-72, 46);
    private static readonly Vector2 HoldSideNear = new(65, 58);
    private static readonly Vector2 HoldSideFar = new(-60, 58);

    public static float Duration(string animation) => animation switch
    {
        AnimName.WALK or AnimName.WALK_HAND1 or AnimName.WALK_HAND2 or AnimName.WALK_HAND_1 or AnimName.WALK_HAND_2 => 0.4f,
        AnimName.HAPPY => 1.2f,
        AnimName.WAIT => 0.8f,
        _ => 2.4f,
    };

    public static bool IsWalk(string animation) => animation is AnimName.WALK or AnimName.WALK_HAND1 or AnimName.WALK_HAND2
        or AnimName.WALK_HAND_1 or AnimName.WALK_HAND_2;

    /// <summary>Which hands the animation itself carries with (1: the left, 2: both).</summary>
    public static int HandsOf(string animation) => animation switch
    {
        AnimName.WALK_HAND1 or AnimName.WALK_HAND_1 or AnimName.STAND_HAND_1 => 1,
        AnimName.WALK_HAND2 or AnimName.WALK_HAND_2 or AnimName.STAND_HAND_2 => 2,
        _ => 0,
    };

    // Arms folded across the chest while waiting, so the pose shows above the counter.
    private static readonly Vector2 FoldNear = new(-16, 74);
    private static readonly Vector2 FoldFar = new(16, 70);

    /// <summary>Waiting for food: arms folded, the head bowed toward the pans, one foot tapping twice a cycle.</summary>
    private static FigurePose Wait(float phase)
    {
        var p = FigurePose.Rest(false);
        p.ArmNear = ArmPose.To(FoldNear);
        p.ArmFar = ArmPose.To(FoldFar);
        p.LegNear = 9f * MathF.Max(0f, FigureMotion.Wave(phase, 2f));
        p.HeadDegrees = -6f;
        p.HeadOffset = new Vector2(0f, -3f);
        return p;
    }

    public static FigurePose For(string animation, string view, float phase, bool holdLeft, bool holdRight)
    {
        if (animation == AnimName.HAPPY) return FigureMotion.Cheer(false, phase);
        var p = IsWalk(animation) ? FigureMotion.Walk(view, phase, 30f)
            : animation == AnimName.WAIT ? Wait(phase)
            : FigureMotion.Breathe(false, phase);
        bool side = view == SkeletonAnimation.Side;
        // A carried dish rides a little on each step, and settles with the breath when standing.
        var bob = new Vector2(0, IsWalk(animation) ? 3f * FigureMotion.Wave(phase, 2f) : 1.5f * FigureMotion.Wave(phase));
        if (holdLeft) p.ArmNear = ArmPose.To((side ? HoldSideNear : HoldFrontNear) + bob);
        if (holdRight) p.ArmFar = ArmPose.To((side ? HoldSideFar : HoldFrontFar) + bob);
        if (holdLeft || holdRight) p.BodyDegrees *= 0.5f;
        return p;
    }
}
