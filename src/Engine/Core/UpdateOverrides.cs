using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sizzleton.Engine;

/// <summary>Which component types have an Update of their own: only those join the frame's update list.</summary>
internal static class UpdateOverrides
{
    /// <summary>What the question reads of a type; <see cref="Component"/> carries it, so every component type keeps its methods visible.</summary>
    internal const DynamicallyAccessedMemberTypes Members = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, bool> ByType = new();

    // Asked for every component added (thousands a level); read without a lock once a type is known.
    internal static bool Has([DynamicallyAccessedMembers(Members)] Type type)
    {
        if (ByType.TryGetValue(type, out bool updates)) return updates;
        var m = type.GetMethod(nameof(Component.Update), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        updates = m != null && m.DeclaringType != typeof(Component);
        ByType.TryAdd(type, updates);
        return updates;
    }
}
