using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>
/// Darkens its rectangle except a soft-edged circle around one control, and stops taps on the dark part
/// only: a tap inside the circle reaches the control under it. <see cref="Center"/> is in the object's local space.
/// </summary>
public sealed class Spotlight : Graphic
{
    public Vector2 Center { get; set; }
    public float Radius { get; set; }
    /// <summary>Width of the soft edge from clear to dark, in canvas units.</summary>
    public float Feather { get; set; } = 10f;
    /// <summary>
    /// The circle that lets taps through, when it is not the one drawn: a hole still closing in on its
    /// control passes taps only where it will end, never to the controls it is closing away from.
    /// </summary>
    public float? TapRadius { get; set; }

    internal override void Emit(ref DrawContext ctx)
    {
        var rect = Transform.Rect;
        var color = Color * Tint;
        if (color.A > 0f) ctx.Spotlight(rect, color, Center, MathF.Max(0f, Radius), MathF.Max(0f, Feather));
        if (RaycastTarget) ctx.Hit(this, rect);
    }

    internal override bool HitsAt(Vector2 local) => Vector2.Distance(local, Center) > MathF.Min(Radius, TapRadius ?? Radius);
}
