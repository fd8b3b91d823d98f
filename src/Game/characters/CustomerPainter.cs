using Sizzleton.Engine;

namespace Sizzleton.Game.Characters;

/// <summary>
/// Draws one customer from the Char/Cus parts for its look (front, back, side facing right; the
/// skeleton's FlipX mirrors it) and its named animation. Moods play over the posture the customer is
/// in: after "SIT", "SIT-ORDER" or "SIT-EAT" it stays seated until it walks or stands again; a
/// customer who was sad or angry keeps that face on the way out.
/// </summary>
public sealed class CustomerPainter : ISkeletonPainter
{
    private readonly CustomerEffects _effects = new();
    private readonly Dictionary<(string View, CustomerMood Mood), FigureParts> _parts = new();
    private string _lastAnimation = "";
    private CustomerMood _walkMood = CustomerMood.Normal;

    public CustomerPainter(CustomerLook look) { Look = look; }

    public CustomerLook Look { get; }

    /// <summary>Whether the customer is on a chair, as its last posture animation left it.</summary>
    public bool Seated { get; private set; }

    public float Duration(string animation) => CustomerPoses.Duration(animation);

    public void Paint(SkeletonAnimation skeleton, ref DrawContext ctx)
    {
        Remember(skeleton.AnimationName);
        string view = skeleton.SkeletonData;
        float phase = FigureMotion.Phase(skeleton.AnimationTime, Duration(skeleton.AnimationName), skeleton.Loop);
        var frame = CustomerPoses.For(skeleton.AnimationName, view, Seated, phase, _walkMood);
        _effects.Frame = frame;
        FigureRig.Draw(ref ctx, PartsFor(view, frame.Mood), frame.Pose, view, _effects);
    }

    private void Remember(string animation)
    {
        if (animation == _lastAnimation) return;
        _lastAnimation = animation;
        switch (animation)
        {
            case AnimName.SIT or AnimName.SIT_ORDER or AnimName.SIT_EAT:
                Seated = true;
                _walkMood = CustomerMood.Normal;
                break;
            case AnimName.WALK or AnimName.STAND:
                Seated = false;
                if (animation == AnimName.STAND) _walkMood = CustomerMood.Normal;
                break;
            case AnimName.SAD: _walkMood = CustomerMood.Sad; break;
            case AnimName.ANGRY: _walkMood = CustomerMood.Angry; break;
            case AnimName.HAPPY: _walkMood = CustomerMood.Normal; break;
        }
    }

    // Looked up once per look and mood, so painting a frame builds no strings.
    private FigureParts PartsFor(string view, CustomerMood mood)
    {
        if (_parts.TryGetValue((view, mood), out var parts)) return parts;
        string faceView = view == SkeletonAnimation.Side ? "side" : "front";
        parts = new FigureParts
        {
            Head = Resources.LoadSprite($"Char/Cus/Head_{Look.Skin}_{view}"),
            Face = view == SkeletonAnimation.Back ? null : Resources.LoadSprite($"Char/Cus/Face_{MoodName(mood)}_{faceView}"),
            Hair = Resources.LoadSprite($"Char/Cus/Hair_{Look.Hair}_{view}"),
            Body = Resources.LoadSprite($"Char/Cus/Body_{Look.Body}_{view}"),
            Arm = Resources.LoadSprite($"Char/Cus/Arm_{Look.Body}"),
            Hand = Resources.LoadSprite($"Char/Cus/Hand_{Look.Skin}"),
            Leg = Resources.LoadSprite(view == SkeletonAnimation.Side ? "Char/Cus/Leg_side" : "Char/Cus/Leg_front"),
            LegSit = Resources.LoadSprite("Char/Cus/Leg_sit"),
        };
        _parts[(view, mood)] = parts;
        return parts;
    }

    private static string MoodName(CustomerMood mood) => mood switch
    {
        CustomerMood.Happy => "happy",
        CustomerMood.Eating => "eating",
        CustomerMood.Sad => "sad",
        CustomerMood.Angry => "angry",
        _ => "normal",
    };
}
