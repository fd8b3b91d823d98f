using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.UIEffects;

/// <summary>A decoration that turns slowly, clockwise as seen, at 30 degrees per second of game time unless set otherwise; still with reduced motion.</summary>
public sealed class RotateEffect : Component
{
    public const float DegreesPerSecond = 30f;

    /// <summary>Degrees per second, clockwise as seen.</summary>
    public float Speed = DegreesPerSecond;

    /// <summary>Turns on real time, so it turns while the game is paused.</summary>
    public bool Unscaled;

    protected override void Update()
    {
        if (PlayOptions.ReducedMotion) return;
        float dt = Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        GameObject.Transform.LocalRotation = (GameObject.Transform.LocalRotation - Speed * dt) % 360f;
    }
}
