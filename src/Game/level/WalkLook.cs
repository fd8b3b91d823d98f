using Sizzleton.Engine;

namespace Sizzleton.Game.Level;

/// <summary>How a walker is drawn while it faces a direction: the skeleton look and the body's mirroring.</summary>
public readonly record struct WalkLook(string Look, bool Mirrored)
{
    /// <summary>Side looks face right; walking left mirrors them. Standing still is the front look.</summary>
    public static WalkLook Of(Direction direction) => direction switch
    {
        Direction.MOVERIGHT => new(SkeletonAnimation.Side, false),
        Direction.MOVELEFT => new(SkeletonAnimation.Side, true),
        Direction.MOVEUP => new(SkeletonAnimation.Back, false),
        _ => new(SkeletonAnimation.Front, false),
    };

    /// <summary>Index of the look in a character's three skeleton data sets: 0 front, 1 back, 2 side.</summary>
    public int LookIndex => Look switch
    {
        SkeletonAnimation.Back => 1,
        SkeletonAnimation.Side => 2,
        _ => 0,
    };

    /// <summary>Customers stroll: their walk cycle runs at 0.7 of its speed on sideways steps.</summary>
    public static float CustomerWalkSpeed(Direction direction) =>
        direction is Direction.MOVERIGHT or Direction.MOVELEFT ? 0.7f : 1f;

    /// <summary>Mirrors a body left to right (or back), keeping its size.</summary>
    public static void SetMirrored(GameObject body, bool mirrored)
    {
        var s = body.Transform.LocalScale;
        body.Transform.LocalScale = s with { X = mirrored ? -MathF.Abs(s.X) : MathF.Abs(s.X) };
    }

    public static bool IsMirrored(GameObject body) => body.Transform.LocalScale.X < 0f;
}
