/*
 * Pops its object by scaling it to a first squash and, once that ends, passing the remaining
 * scales to Squash.Play while an optional two-part vertical hop starts alongside.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Kitchen;

/// <summary>The pop of a station that opens for the first time; some variants also hop up or down.</summary>
public sealed class UIEffectItem : Component
{
    private static readonly Vector2 First = new(1.1f, 0.95f);
    private static readonly Vector2[] Rest = { new(1f, 1.2f), new(1.1f, 0.95f), Vector2.One };

    public void OnPlayEffectTray() => Play(30f, 23f);
    public void OnPlayEffectSoup() => Play(15f, 10f);
    public void OnPlayEffectPotato() => Play(-30f, -43f);
    public void OnPlayEffectPan() => Play(30f, 24.7f);
    public void OnPlayEffectBK() => Play(-30f, -35.1f);
    public void OnPlayEffectItem() => Play(null, null);

    /// <summary>
    /// A null height skips the hop, as in OnPlayEffectItem; OnPlayEffectTray moves with 30 first
    /// and chains the move with 23 after it.
    /// </summary>
    private void Play(float? y1, float? y2)
    {
        var rest = RestScale.Of(GameObject);
        GameObject.ScaleTo(First * rest, Squash.StepSeconds).OnComplete(() =>
        {
            if (y1 is float a && y2 is float b)
                GameObject.MoveLocalY(a, Squash.StepSeconds).Then(g => g.MoveLocalY(b, Squash.StepSeconds));
            Squash.Play(GameObject, Rest);
        });
    }

    /// <summary>
    /// Disabling in mid-pop would otherwise leave the object squashed when it is shown again.
    /// </summary>
    protected override void OnDisable() => Transform.LocalScale = RestScale.Of(GameObject);
}
