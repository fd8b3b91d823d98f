using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// Squash-and-stretch: a chain of scale tweens, each starting when the previous one completes. The steps
/// are relative to the object's resting scale, so a station drawn at 0.78 squashes around 0.78.
/// </summary>
public static class Squash
{
    public const float StepSeconds = 0.1f;

    /// <summary>Tapped objects that carry a click effect.</summary>
    public static readonly Vector2[] Click = { new(1.2f, 0.9f), new(1f, 1.3f), new(1.2f, 0.9f), Vector2.One };

    /// <summary>Stations, tables and served dish icons.</summary>
    public static readonly Vector2[] Soft = { new(1.1f, 0.95f), new(1f, 1.2f), new(1.1f, 0.95f), Vector2.One };

    public static void Play(GameObject target, Vector2[] steps, bool unscaled = false) =>
        PlayFrom(target, steps, 0, RestScale.Of(target), unscaled);

    private static void PlayFrom(GameObject target, Vector2[] steps, int index, Vector2 rest, bool unscaled)
    {
        if (index >= steps.Length || target.IsDestroyed) return;
        target.ScaleTo(steps[index] * rest, StepSeconds).Unscaled(unscaled).OnComplete(() => PlayFrom(target, steps, index + 1, rest, unscaled));
    }
}

/// <summary>Remembers an object's scale before its first squash, so effects always come back to it.</summary>
public sealed class RestScale : Component
{
    public Vector2 Scale;

    public static Vector2 Of(GameObject go)
    {
        var rest = go.GetComponent<RestScale>();
        if (rest != null) return rest.Scale;
        rest = go.AddComponent<RestScale>();
        rest.Scale = go.Transform.LocalScale;
        return rest.Scale;
    }
}

/// <summary>The squash of a tapped object.</summary>
public sealed class ClickEffect : Component
{
    public void OnPlayEffect() => Squash.Play(GameObject, Squash.Click);

    /// <summary>Gives a button the squash on every tap.</summary>
    public static ClickEffect On(Button button)
    {
        var effect = button.GameObject.AddComponent<ClickEffect>();
        button.OnClick.AddListener(effect.OnPlayEffect);
        return effect;
    }
}

/// <summary>The squash of an order bubble's dish icon when that dish is served.</summary>
public sealed class DishEffect : Component
{
    public void OnPlayEffect() => Squash.Play(GameObject, Squash.Soft);
}
