using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>The one live component of each type a run keeps a name for (the win popup, the chef, the map's top bar …).</summary>
public sealed class ScreenInstances
{
    private readonly Dictionary<Type, Component> _byType = new();

    public T? Get<T>() where T : Component => _byType.TryGetValue(typeof(T), out var c) ? (T)c : null;

    public void Set<T>(T? value) where T : Component
    {
        if (value == null) _byType.Remove(typeof(T));
        else _byType[typeof(T)] = value;
    }
}
