using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.UI;

/// <summary>
/// A tutorial's spotlight: the screen darkened except a circle around <see cref="target"/>. The circle is
/// the one through the target's corners (<see cref="diameter"/> is its radius); each kind of mask shows a
/// radius of its own from it. The hole follows the target, so a control inside an opening popup is lit
/// where it comes to rest.
/// </summary>
public abstract class SpotlightMask : Component
{
    public GameObject? target;
    /// <summary>The target's corners on the canvas: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] corners = new Vector2[4];
    public Vector2 center;
    public float diameter;
    /// <summary>The radius shown.</summary>
    public float current;
    public float yVelocity;

    protected Spotlight? Light => GameObject.GetComponent<Spotlight>();

    protected override void OnEnable()
    {
        Measure();
        current = StartRadius();
        Apply();
    }

    protected override void Update()
    {
        Measure();
        current = NextRadius(current, Time.UnscaledDeltaTime);
        Apply();
    }

    protected virtual float StartRadius() => Radius(diameter);
    protected virtual float NextRadius(float shown, float dt) => Radius(diameter);
    protected abstract float Radius(float d);

    /// <summary>The target's corners, centre and circle in the mask's own (canvas) space.</summary>
    public void Measure()
    {
        if (target == null) return;
        var rect = target.Transform.Rect;
        var world = target.Transform.WorldMatrix;
        Vector2 Local(Vector2 p) => Transform.CanvasToLocal(Vector2.Transform(p, world));
        corners[0] = Local(rect.Min);
        corners[1] = Local(new Vector2(rect.X, rect.YMax));
        corners[2] = Local(rect.Max);
        corners[3] = Local(new Vector2(rect.XMax, rect.Y));
        diameter = Vector2.Distance(corners[0], corners[2]) / 2f;
        center = Centre(Local(rect.Center));
    }

    /// <summary>Where the hole sits, from the target's middle.</summary>
    protected virtual Vector2 Centre(Vector2 middle) => middle;

    /// <summary>The largest distance from the centre to a corner of the mask: a hole that uncovers everything.</summary>
    public float ScreenRadius()
    {
        var r = Transform.Rect;
        float far = 0f;
        foreach (var c in new[] { r.Min, r.Max, new Vector2(r.X, r.YMax), new Vector2(r.XMax, r.Y) })
            far = MathF.Max(far, Vector2.Distance(c, center));
        return far;
    }

    private void Apply()
    {
        if (Light is not { } light) return;
        light.Center = center;
        light.Radius = current;
        light.TapRadius = Radius(diameter);   // the circle it closes to takes the taps from the start
    }
}

/// <summary>The hole opens on the whole screen and closes in on the target (0.2 s smoothing), never opening again.</summary>
public sealed class UIDefaultMask : SpotlightMask
{
    public const float SmoothTime = 0.2f;

    protected override float StartRadius()
    {
        yVelocity = 0f;
        return ScreenRadius();
    }

    protected override float Radius(float d) => d;

    protected override float NextRadius(float shown, float dt)
    {
        float next = SmoothDamp(shown, diameter, ref yVelocity, SmoothTime, dt);
        return next < shown && MathF.Abs(next - shown) > 1e-3f ? next : shown;
    }

    /// <summary>A critically damped spring toward the goal (the usual game-engine smooth damping).</summary>
    public static float SmoothDamp(float value, float goal, ref float velocity, float smoothTime, float dt)
    {
        if (dt <= 0f) return value;
        float omega = 2f / MathF.Max(1e-4f, smoothTime);
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = value - goal;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = goal + (change + temp) * exp;
        // Never past the goal.
        if (goal - value > 0f == result > goal)
        {
            result = goal;
            velocity = 0f;
        }
        return result;
    }
}

/// <summary>A hole just round the target's corners.</summary>
public sealed class UIDefaultMask1 : SpotlightMask
{
    protected override float Radius(float d) => d + 5f;
}

/// <summary>A hole narrower than the target's corners: the middle of a wide button, without what stands at its ends or just above it.</summary>
public sealed class UIDefaultMask2 : SpotlightMask
{
    protected override float Radius(float d) => d * 6f / 11f;
}

/// <summary>
/// A hole three quarters of the corner circle, raised to 13/5 of the target's height on the canvas: on a
/// target a little above the canvas's middle (a popup's rule line) it lights that target and what stands
/// above it (the goal over the rule).
/// </summary>
public sealed class UIDefaultMask3 : SpotlightMask
{
    public const float Raise = 13f / 5f;

    protected override float Radius(float d) => d * 3f / 4f;

    protected override Vector2 Centre(Vector2 middle) => middle with { Y = middle.Y * Raise };
}
