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
    private static readonly List<string> Names = new() { Default };
    private static readonly HashSet<string> Reported = new();

    public static IReadOnlyList<string> All => Names;

    /// <summary>Sets the layers after the default layer, back to front.</summary>
    public static void Define(params string[] names)
    {
        Names.Clear();
        Names.Add(Default);
        foreach (var n in names) if (n != Default) Names.Add(n);
    }

    public static int IndexOf(string name)
    {
        for (int i = 0; i < Names.Count; i++) if (Names[i] == name) return i;
        if (Reported.Add(name)) Log.Warn($"Sorting layer '{name}' is not defined; drawing it in '{Default}'");
        return 0;
    }
}
