using Sizzleton.Engine;

namespace Sizzleton.Game.UIEffects;

/// <summary>A decoration that turns slowly, clockwise as seen, at 30 degrees per second of game time.</summary>
public sealed class RotateEffect : Component
{
    public const float DegreesPerSecond = 30f;

    protected override void Update() =>
        GameObject.Transform.LocalRotation = (GameObject.Transform.LocalRotation - DegreesPerSecond * Time.DeltaTime) % 360f;
}
