using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Kitchen;

/// <summary>The pulse of a cooking clock: a pop when it starts, a beat when the food is done, a loop on demand.</summary>
public sealed class ClockEffect : Component
{
    public float scaleEnd = 0.35f;
    public float scaleMax = 0.4f;
    public float scaleMin = 0.05f;
    public float scaleLoop = 0.35f;

    /// <summary>Timer started: from nothing to 0.45, then settle at the end scale.</summary>
    public void OnPlayEffect1()
    {
        GameObject.KillTweens();
        Transform.LocalScale = Vector2.Zero;
        GameObject.ScaleTo(0.45f, 0.1f).Then(g => g.ScaleTo(scaleEnd, 0.1f));
    }

    /// <summary>Food done: shrink, swell, settle; then, given one, what follows.</summary>
    public void OnPlayEffect2(Action? then = null)
    {
        GameObject.ScaleTo(scaleMin, 0.08f)
            .Then(g => g.ScaleTo(scaleMax, 0.15f).Then(h => h.ScaleTo(scaleEnd, 0.15f).OnComplete(() => then?.Invoke())));
    }

    /// <summary>A beat that repeats while the clock is shown.</summary>
    public void OnPlayEffect3()
    {
        if (!GameObject.ActiveInHierarchy) return;
        GameObject.ScaleTo(scaleMax, 0.1f).Then(g => g.ScaleTo(scaleLoop, 0.1f).OnComplete(OnPlayEffect3));
    }

    /// <summary>Food burnt: every tween of the clock stops at once.</summary>
    public void StopEffect() => GameObject.KillTweens();
}
