using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Characters;

/// <summary>
/// Lines the character part sprites up on their anchor points and draws a pose, for customers and the
/// chef alike. Figure space has its origin on the floor between the feet (for a seated figure: the
/// floor under the chair), y up, canvas units equal to the sprites' pixels; the side look faces +x.
/// </summary>
public static class FigureRig
{
    public const float LegLength = 66f;          // hip to sole
    public const float StandHipHeight = LegLength;
    public const float SitHipHeight = 71f;
    public const float ArmLength = 64f;          // shoulder to hand centre

    // Pixel anchors inside the part sprites (y down, as drawn by the art build).
    private static readonly Vector2 BodyHips = new(60, 124);
    private static readonly Vector2 HeadNeck = new(70, 134);
    private static readonly Vector2 ArmShoulder = new(18, 12);
    private static readonly Vector2 LegHip = new(21, 4);
    private static readonly Vector2 SitHip = new(8, 17);
    private static readonly Vector2 Centre30 = new(15, 15);

    /// <summary>Bottom of the neck in body space; the head frame's circle centre is 58 above it.</summary>
    public static readonly Vector2 Neck = new(0, 103);
    public const float HeadCentreHeight = 58f;

    private static readonly Color FarShade = new(0.8f, 0.8f, 0.86f);

    public static Vector2 ShoulderOf(string view, bool near) => view == SkeletonAnimation.Side
        ? (near ? new Vector2(8, 100) : new Vector2(-8, 102))
        : new Vector2(near ? 46 : -46, 102);

    public static FigureFrame Layout(in FigurePose pose, string view)
    {
        var hip = new Vector2(0, (pose.Sitting ? SitHipHeight : StandHipHeight) + pose.HipLift) + pose.Offset;
        var body = Matrix3x2.CreateRotation(Rad(pose.BodyDegrees)) * Matrix3x2.CreateTranslation(hip);
        var neck = new Vector2(Neck.X, Neck.Y * pose.BodyStretch) + pose.HeadOffset;
        var head = Matrix3x2.CreateRotation(Rad(pose.HeadDegrees)) * Matrix3x2.CreateTranslation(neck) * body;
        return new FigureFrame(body, head, Arm(view, true, pose.ArmNear, pose.BodyStretch), Arm(view, false, pose.ArmFar, pose.BodyStretch), hip);
    }

    private static ArmFrame Arm(string view, bool near, ArmPose arm, float stretch)
    {
        var s = ShoulderOf(view, near);
        s.Y *= stretch;
        if (arm.Reach is { } target)
        {
            var d = target - s;
            float len = d.Length();
            if (len < 1e-3f) return Hang(s, 0f);
            float reach = Math.Clamp(len / ArmLength, 0.55f, 1.15f);
            var dir = d / len;
            return new ArmFrame(s, Deg(MathF.Atan2(dir.X, -dir.Y)), reach, s + dir * ArmLength * reach);
        }
        return Hang(s, arm.Degrees);
    }

    private static ArmFrame Hang(Vector2 shoulder, float degrees)
    {
        float r = Rad(degrees);
        return new ArmFrame(shoulder, degrees, 1f, shoulder + new Vector2(MathF.Sin(r), -MathF.Cos(r)) * ArmLength);
    }

    /// <summary>Draws the figure in the context's space (mirroring, if any, is already applied).</summary>
    public static FigureFrame Draw(ref DrawContext ctx, FigureParts parts, in FigurePose pose, string view, IFigureDressing? dressing)
    {
        var frame = Layout(pose, view);
        var figure = ctx;
        if (!pose.Sitting) Shadow(ref ctx, pose.Offset.Y);
        bool side = view == SkeletonAnimation.Side, back = view == SkeletonAnimation.Back;

        if (side) DrawArm(ref ctx, parts, frame, false, FarShade, dressing);
        DrawLegs(ref ctx, parts, pose, frame, view);
        if (back)
        {
            if (pose.ArmFar.Reach != null) DrawArm(ref ctx, parts, frame, false, Color.White, dressing);
            if (pose.ArmNear.Reach != null) DrawArm(ref ctx, parts, frame, true, Color.White, dressing);
        }

        ctx.World = frame.Body * figure.World;
        Part(ref ctx, parts.Body, BodyHips, Vector2.Zero, 0f, new Vector2(1f, pose.BodyStretch));
        dressing?.AfterBody(ref ctx, view);

        ctx.World = frame.Head * figure.World;
        Part(ref ctx, parts.Head, HeadNeck, Vector2.Zero, 0f, null, pose.HeadTint);
        if (!back) Part(ref ctx, parts.Face, HeadNeck, Vector2.Zero);
        Part(ref ctx, parts.Hair, HeadNeck, Vector2.Zero);
        dressing?.AfterHead(ref ctx, view);
        ctx = figure;

        if (!side)
        {
            if (!back || pose.ArmFar.Reach == null) DrawArm(ref ctx, parts, frame, false, Color.White, dressing);
            if (!back || pose.ArmNear.Reach == null) DrawArm(ref ctx, parts, frame, true, Color.White, dressing);
        }
        else DrawArm(ref ctx, parts, frame, true, Color.White, dressing);

        dressing?.Overlay(ref ctx, frame);
        ctx = figure;
        return frame;
    }

    private static void Shadow(ref DrawContext ctx, float lift)
    {
        var shadow = Resources.LoadSprite("UI/Shadow");
        float k = 0.8f * Math.Clamp(1f - lift / 160f, 0.5f, 1f);
        if (shadow != null) Part(ref ctx, shadow, new Vector2(shadow.Width / 2f, shadow.Height / 2f), Vector2.Zero, 0f, new Vector2(k, k));
    }

    private static void DrawLegs(ref DrawContext ctx, FigureParts parts, in FigurePose pose, in FigureFrame frame, string view)
    {
        var hip = frame.Hip;
        if (pose.Sitting && view == SkeletonAnimation.Side)
        {
            Part(ref ctx, parts.LegSit, SitHip, hip + new Vector2(-2, 21), pose.LegFar, null, FarShade);
            Part(ref ctx, parts.LegSit, SitHip, hip + new Vector2(4, 17), pose.LegNear);
            return;
        }
        if (view == SkeletonAnimation.Side)
        {
            Part(ref ctx, parts.Leg, LegHip, hip + new Vector2(-4, 0), pose.LegFar, null, FarShade);
            Part(ref ctx, parts.Leg, LegHip, hip + new Vector2(4, 0), pose.LegNear);
            return;
        }
        // Seen from the front or back a lifted foot shortens its leg; a planted one still meets the floor.
        float ground = pose.Sitting ? hip.Y - 30f : hip.Y - pose.Offset.Y;
        FrontLeg(ref ctx, parts.Leg, hip, -16f, ground - pose.LegFar);
        FrontLeg(ref ctx, parts.Leg, hip, 16f, ground - pose.LegNear);
    }

    private static void FrontLeg(ref DrawContext ctx, Sprite? leg, Vector2 hip, float x, float reach)
    {
        float k = Math.Clamp(reach / LegLength, 0.4f, 1.2f);
        Part(ref ctx, leg, LegHip, new Vector2(hip.X + x, hip.Y), 0f, new Vector2(1f, k));
    }

    private static void DrawArm(ref DrawContext ctx, FigureParts parts, in FigureFrame frame, bool near, Color shade, IFigureDressing? dressing)
    {
        var saved = ctx;
        var arm = near ? frame.Near : frame.Far;
        ctx.World = frame.Body * saved.World;
        Part(ref ctx, parts.Arm, ArmShoulder, arm.Shoulder, arm.Degrees, new Vector2(1f, arm.Reach), shade);
        dressing?.BehindHand(ref ctx, near, arm.Hand);
        Part(ref ctx, parts.Hand, Centre30, arm.Hand, 0f, null, shade);
        ctx = saved;
    }

    /// <summary>Draws a sprite with its pixel anchor (y down) at a point, turned and scaled about that anchor.</summary>
    public static void Part(ref DrawContext ctx, Sprite? sprite, Vector2 anchorPx, Vector2 at, float degrees = 0f,
        Vector2? scale = null, Color? color = null)
    {
        if (sprite == null) return;
        var saved = ctx;
        ctx.Push(at, degrees, scale);
        ctx.Sprite(sprite, new RectF(-anchorPx.X, anchorPx.Y - sprite.Height, sprite.Width, sprite.Height), color ?? Color.White);
        ctx = saved;
    }

    /// <summary>Draws a sprite centred on a point.</summary>
    public static void Centred(ref DrawContext ctx, Sprite? sprite, Vector2 at, float scale = 1f, float degrees = 0f, Color? color = null)
    {
        if (sprite == null) return;
        Part(ref ctx, sprite, new Vector2(sprite.Width / 2f, sprite.Height / 2f), at, degrees, new Vector2(scale, scale), color);
    }

    private static float Rad(float degrees) => degrees * MathF.PI / 180f;
    private static float Deg(float radians) => radians * 180f / MathF.PI;
}
