using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>
/// A part of the screen (a popup's layer, a card) that grows with the player's text size
/// (<see cref="TextMetrics.Scale"/>) as far as the parts listed in <see cref="Fit"/> stay on the canvas, so
/// its labels need to grow less inside their boxes. It scales itself about its pivot; the labels inside
/// draw their text larger by what is left of the player's size.
/// </summary>
public sealed class GrowWithText : Component
{
    /// <summary>Clear canvas kept round the grown parts, on each side.</summary>
    public const float Margin = 48f;

    /// <summary>The parts that must stay on the canvas (a panel, its ribbon), laid out as designed under this object.</summary>
    public List<RectTransform> Fit { get; } = new();

    /// <summary>
    /// Parts that must keep above a floor while something lies under them for a while (a lesson's card under a
    /// popup): each with the lowest canvas height it may reach, or null while nothing lies there.
    /// </summary>
    public List<(RectTransform Part, Func<float?> Floor)> Above { get; } = new();

    /// <summary>How much this part is grown (1 as designed).</summary>
    public float Factor { get; private set; } = 1f;

    // Read each frame: the player may change the size, and a panel may change its own (a popup trimmed of a row).
    protected internal override void Update()
    {
        float factor = FactorFor(TextMetrics.Scale);
        if (factor == Factor) return;
        Factor = factor;
        Transform.LocalScale = new Vector2(factor);
        TextMetrics.Changed();
    }

    /// <summary>The factor for the player's size: that size, less what would take a listed part off the canvas.</summary>
    public float FactorFor(float scale)
    {
        if (scale <= 1f) return 1f;
        var half = RectTransform.CanvasSize / 2 - new Vector2(Margin);
        var at = Transform.Position;   // it grows about its pivot, wherever that stands
        float factor = scale;
        foreach (var part in Fit)
        {
            var r = Designed(part);
            factor = MathF.Min(factor, MathF.Min(Room(at.X, r.X, r.XMax, half.X), Room(at.Y, r.Y, r.YMax, half.Y)));
        }
        foreach (var (part, floor) in Above)
            if (floor() is { } y && Designed(part) is { Y: < 0 } r)
                factor = MathF.Min(factor, (at.Y - y) / -r.Y);
        return MathF.Max(1f, factor);
    }

    /// <summary>The largest factor that keeps the span from <paramref name="low"/> to <paramref name="high"/> round a point within ±half.</summary>
    private static float Room(float at, float low, float high, float half)
    {
        float room = float.MaxValue;
        if (high > 0) room = MathF.Min(room, (half - at) / high);
        if (low < 0) room = MathF.Min(room, (half + at) / -low);
        return room;
    }

    /// <summary>A part's rectangle in this object's space as laid out (its own scales and turns, which animate, left out).</summary>
    private RectF Designed(RectTransform part)
    {
        var r = part.Rect;
        var at = Vector2.Zero;
        for (var t = part; t != Transform && t.GameObject.Parent != null; t = t.GameObject.Parent.Transform)
            at += t.LocalPosition;
        return new RectF(r.X + at.X, r.Y + at.Y, r.Width, r.Height);
    }
}
