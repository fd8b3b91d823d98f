using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.UIEffects;

/// <summary>A picture that rocks gently from side to side on real time (a gift that wants opening); still with reduced motion.</summary>
public sealed class SwayEffect : Component
{
    /// <summary>How far it leans each way.</summary>
    public float Degrees = 6f;

    /// <summary>Seconds from one side to the other.</summary>
    public float SwingSeconds = 0.6f;

    private float _time;

    protected override void Update()
    {
        if (PlayOptions.ReducedMotion)
        {
            Transform.LocalRotation = 0f;
            return;
        }
        _time += Time.UnscaledDeltaTime;
        Transform.LocalRotation = Degrees * MathF.Cos(MathF.PI * _time / SwingSeconds);
    }
}
