using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Characters;

/// <summary>How an arm is held: hanging at an angle, or reaching for a point.</summary>
public readonly record struct ArmPose(float Degrees, Vector2? Reach = null)
{
    public static ArmPose Hang(float degrees) => new(degrees);

    /// <summary>The hand goes to a point in body space (origin at the hips, x toward the +x side).</summary>
    public static ArmPose To(Vector2 point) => new(0f, point);
}

/// <summary>
/// One frame of a character: posture, the body's lean and bob, head, limbs and tint. Angles are in
/// degrees, counter-clockwise positive (y up), so a positive arm or leg angle swings toward +x, which
/// is forward in the side look. "Near" limbs are on the +x side (the front one in the side look).
/// </summary>
public struct FigurePose
{
    public bool Sitting;
    /// <summary>Moves the whole figure, shadow excepted (shakes, jumps).</summary>
    public Vector2 Offset;
    /// <summary>Raises (or, negative, lowers) the hips above their rest height.</summary>
    public float HipLift;
    /// <summary>Turns the upper body about the hips.</summary>
    public float BodyDegrees;
    /// <summary>Vertical stretch of the torso (breathing, slumping).</summary>
    public float BodyStretch;
    public float HeadDegrees;
    public Vector2 HeadOffset;
    public ArmPose ArmNear, ArmFar;
    /// <summary>Side look: leg swing about the hip. Front and back looks: how far each foot is lifted.</summary>
    public float LegNear, LegFar;
    public Color HeadTint;

    public static FigurePose Rest(bool sitting) => new()
    {
        Sitting = sitting,
        BodyStretch = 1f,
        HeadTint = Color.White,
        ArmNear = ArmPose.Hang(0f),
        ArmFar = ArmPose.Hang(0f),
    };
}
