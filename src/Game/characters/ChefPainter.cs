using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Characters;

/// <summary>
/// Draws the chef from the Char/Chef parts for his look (front, back, side facing right; the
/// skeleton's FlipX mirrors it) and every named animation he plays. A hand that has a dish set holds
/// it out whatever the animation, so a dish is never drawn on a swinging arm.
/// </summary>
public sealed class ChefPainter : ISkeletonPainter
{
    private readonly Dictionary<(string View, bool Cheering), FigureParts> _parts = new();
    private readonly Dictionary<string, Sprite?> _hats = new();
    private readonly ChefDressing _dressing = new();

    public float Duration(string animation) => ChefPoses.Duration(animation);

    /// <summary>Shows a dish in a hand, or empties the hand with null.</summary>
    public void SetHeldDish(ChefHand hand, HeldDish? dish)
    {
        if (hand == ChefHand.Left) _dressing.Left = dish;
        else _dressing.Right = dish;
    }

    /// <summary>
    /// Where a hand is in this frame, in the skeleton object's local space (mirrored with FlipX), so
    /// other pictures can follow it.
    /// </summary>
    public Vector2 HandAnchor(SkeletonAnimation skeleton, ChefHand hand)
    {
        var frame = FigureRig.Layout(PoseOf(skeleton), skeleton.SkeletonData);
        var p = frame.HandInFigure(hand == ChefHand.Left);
        return skeleton.FlipX ? new Vector2(-p.X, p.Y) : p;
    }

    public void Paint(SkeletonAnimation skeleton, ref DrawContext ctx)
    {
        string view = skeleton.SkeletonData;
        bool cheering = skeleton.AnimationName == AnimName.HAPPY;
        _dressing.Apron ??= Resources.LoadSprite("Char/Chef/Apron");
        if (!_hats.TryGetValue(view, out var hat)) _hats[view] = hat = Resources.LoadSprite($"Char/Chef/Hat_{view}");
        _dressing.Hat = hat;
        _dressing.Cheering = cheering;
        _dressing.Phase = Phase(skeleton);
        FigureRig.Draw(ref ctx, PartsFor(view, cheering), PoseOf(skeleton), view, _dressing);
    }

    // Looked up once per look, so painting a frame builds no strings. The cheer borrows the
    // customers' happy face, under the dressing's moustache.
    private FigureParts PartsFor(string view, bool cheering)
    {
        if (_parts.TryGetValue((view, cheering), out var parts)) return parts;
        string faceView = view == SkeletonAnimation.Side ? "side" : "front";
        parts = new FigureParts
        {
            Head = Resources.LoadSprite($"Char/Chef/Head_{view}"),
            Face = view == SkeletonAnimation.Back ? null
                : Resources.LoadSprite(cheering ? $"Char/Cus/Face_happy_{faceView}" : $"Char/Chef/Face_{faceView}"),
            Body = Resources.LoadSprite($"Char/Chef/Body_{view}"),
            Arm = Resources.LoadSprite("Char/Chef/Arm"),
            Hand = Resources.LoadSprite("Char/Chef/Hand"),
            Leg = Resources.LoadSprite(view == SkeletonAnimation.Side ? "Char/Chef/Leg_side" : "Char/Chef/Leg_front"),
        };
        _parts[(view, cheering)] = parts;
        return parts;
    }

    private float Phase(SkeletonAnimation s) => FigureMotion.Phase(s.AnimationTime, Duration(s.AnimationName), s.Loop);

    private FigurePose PoseOf(SkeletonAnimation s)
    {
        int hands = ChefPoses.HandsOf(s.AnimationName);
        bool left = hands >= 1 || _dressing.Left != null;
        bool right = hands >= 2 || _dressing.Right != null;
        return ChefPoses.For(s.AnimationName, s.SkeletonData, Phase(s), left, right);
    }
}
