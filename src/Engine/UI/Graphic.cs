namespace Sizzleton.Engine;

/// <summary>A component that draws something in its object's rectangle and can receive taps.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether taps stop here (the topmost raycast target under the pointer receives a tap).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into the colour while drawing (a pressed button darkens through this).</summary>
    public Color Tint { get; set; } = Color.White;

    internal abstract void Emit(ref DrawContext ctx);

    /// <summary>Whether a tap at this local point inside the rectangle stops here (a spotlight lets its hole through).</summary>
    internal virtual bool HitsAt(System.Numerics.Vector2 local) => true;
}

/// <summary>Multiplies the alpha of a whole subtree and can make it ignore taps.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool BlocksRaycasts { get; set; } = true;
}

/// <summary>Clips the drawing and taps of its subtree to its own rectangle.</summary>
public sealed class RectMask : Component { }

/// <summary>Draws a subtree in a named sorting layer (e.g. the chef behind or in front of the counter).</summary>
public sealed class SortingGroup : Component
{
    public string SortingLayerName { get; set; } = SortingLayers.Default;
    public int OrderInLayer { get; set; }
}

/// <summary>The sorting layers in back-to-front order; a subtree without a group draws in tree order.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    // Each host's flow of control (an async local) has its own layers, defined when its game starts. Define
    // replaces them rather than changing them in place: a flow started from another inherits its layers.
    private sealed record Defined(string[] Names, HashSet<string> Reported);
    private static readonly Defined OnlyDefault = new(new[] { Default }, new HashSet<string>());
    private static readonly AsyncLocal<Defined?> Layers = new();
    private static string[] Names => (Layers.Value ?? OnlyDefault).Names;

    public static IReadOnlyList<string> All => Names;

    /// <summary>Sets the layers after the default layer, back to front.</summary>
    public static void Define(params string[] names) =>
        Layers.Value = new Defined(names.Where(n => n != Default).Prepend(Default).ToArray(), new HashSet<string>());

    public static int IndexOf(string name)
    {
        var names = Names;
        for (int i = 0; i < names.Length; i++) if (names[i] == name) return i;
        var reported = (Layers.Value ?? OnlyDefault).Reported;
        bool first;
        lock (reported) first = reported.Add(name);
        if (first) Log.Warn($"Sorting layer '{name}' is not defined; drawing it in '{Default}'");
        return 0;
    }
}
