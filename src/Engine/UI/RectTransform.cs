using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>An axis-aligned rectangle in some object's local space (y up).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The rectangle with every edge moved out by a margin.</summary>
    public RectF Grow(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public RectF Intersect(RectF o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(XMax, o.XMax), y1 = MathF.Min(YMax, o.YMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

/// <summary>
/// Placement of an object inside its parent's rectangle: anchors (fractions of the parent), a pivot
/// (fraction of the own rectangle), an anchored position (pivot offset from the anchor point), a size
/// delta, a local scale and a rotation in degrees. Root objects sit in the 1920 × 1080 canvas, whose
/// origin is its centre, y pointing up.
/// </summary>
public sealed class RectTransform
{
    public static readonly Vector2 CanvasSize = new(1920, 1080);

    internal RectTransform(GameObject owner) { GameObject = owner; }

    public GameObject GameObject { get; }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Rotation about the pivot in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Both anchors at one point of the parent.</summary>
    public Vector2 Anchor
    {
        set { AnchorMin = value; AnchorMax = value; }
    }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    private static readonly RectF CanvasRect = new(-CanvasSize.X / 2, -CanvasSize.Y / 2, CanvasSize.X, CanvasSize.Y);

    /// <summary>The parent's rectangle in the parent's own space (the canvas for a root).</summary>
    public RectF ParentRect
    {
        get
        {
            var p = GameObject.Parent;
            return p == null ? CanvasRect : p.Transform.Rect;
        }
    }

    // Anchored at a point, the size does not depend on the parent's: no walk up the tree to read the
    // parent's rectangle (every position and matrix reads a size).
    private bool AnchoredAtPoint => AnchorMin == AnchorMax;

    public Vector2 Size
    {
        get => AnchoredAtPoint ? SizeIn(default) : SizeIn(ParentRect);
        set
        {
            var pr = ParentRect;
            SizeDelta = value - new Vector2(pr.Width * (AnchorMax.X - AnchorMin.X), pr.Height * (AnchorMax.Y - AnchorMin.Y));
        }
    }

    /// <summary>The size inside a parent rectangle (not read when anchored at a point).</summary>
    private Vector2 SizeIn(RectF pr)
    {
        var amin = AnchorMin;
        var amax = AnchorMax;
        // The product below at a point is a zero (0 + delta keeps the zeros' signs too).
        if (amin == amax) return new Vector2(0f + SizeDelta.X, 0f + SizeDelta.Y);
        return new Vector2(pr.Width * (amax.X - amin.X), pr.Height * (amax.Y - amin.Y)) + SizeDelta;
    }

    /// <summary>The own rectangle in local space, around the pivot.</summary>
    public RectF Rect => RectOf(Size);

    /// <summary>The own rectangle inside a parent rectangle: what <see cref="Rect"/> is when the parent's is <paramref name="pr"/>.</summary>
    internal RectF RectIn(RectF pr) => RectOf(SizeIn(pr));

    private RectF RectOf(Vector2 s) => new(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);

    private Vector2 AnchorReference(RectF pr)
    {
        var amin = new Vector2(pr.X + pr.Width * AnchorMin.X, pr.Y + pr.Height * AnchorMin.Y);
        var amax = new Vector2(pr.X + pr.Width * AnchorMax.X, pr.Y + pr.Height * AnchorMax.Y);
        return amin + (amax - amin) * Pivot;
    }

    /// <summary>The pivot's position in the parent's space (relative to the parent's pivot).</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorReference(ParentRect);
    }

    public Matrix3x2 LocalMatrix => LocalMatrixIn(ParentRect);

    /// <summary>The local matrix inside a parent rectangle: what <see cref="LocalMatrix"/> is when the parent's is <paramref name="pr"/>.</summary>
    internal Matrix3x2 LocalMatrixIn(RectF pr)
    {
        var p = AnchorReference(pr) + AnchoredPosition;
        // Unscaled and unturned, the product below is the translation (0 + p keeps its zeros' signs too).
        if (LocalRotation == 0f && LocalScale == Vector2.One) return new Matrix3x2(1f, 0f, 0f, 1f, 0f + p.X, 0f + p.Y);
        return Matrix3x2.CreateScale(LocalScale) *
               Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f) *
               Matrix3x2.CreateTranslation(p);
    }

    /// <summary>Local space to canvas space.</summary>
    public Matrix3x2 WorldMatrix => WorldAndRect(out _);

    // The chain from an object up to its root, reused by every matrix read on this thread.
    [ThreadStatic] private static RectTransform[]? _chain;

    /// <summary>
    /// Local space to canvas space, and the own rectangle. The rectangles are worked out once each, from the
    /// root down (reading each level's own would walk up to the root again); the local matrices are then
    /// multiplied from this object up, in the same order as always.
    /// </summary>
    private Matrix3x2 WorldAndRect(out RectF rect)
    {
        var chain = _chain ??= new RectTransform[32];
        int n = 0;
        for (var t = this; ; t = t.GameObject.Parent!.Transform)
        {
            if (n == chain.Length) _chain = chain = Grow(chain);
            chain[n++] = t;
            if (t.GameObject.Parent == null) break;
        }
        Span<Matrix3x2> locals = n <= 32 ? stackalloc Matrix3x2[n] : new Matrix3x2[n];
        var pr = CanvasRect;
        for (int i = n - 1; i >= 0; i--)
        {
            locals[i] = chain[i].LocalMatrixIn(pr);
            pr = chain[i].RectIn(pr);
        }
        Array.Clear(chain, 0, n);
        rect = pr;
        var m = locals[0];
        for (int i = 1; i < n; i++) m *= locals[i];
        return m;
    }

    private static RectTransform[] Grow(RectTransform[] chain)
    {
        var bigger = new RectTransform[chain.Length * 2];
        chain.CopyTo(bigger, 0);
        return bigger;
    }

    /// <summary>The pivot's position on the canvas.</summary>
    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            var parent = GameObject.Parent;
            if (parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(parent.Transform.WorldAndRect(out var parentRect), out var inv);
            AnchoredPosition = Vector2.Transform(value, inv) - AnchorReference(parentRect);
        }
    }

    /// <summary>A canvas point in this object's local space.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        return Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(canvasPoint, inv) : new Vector2(float.NaN);
    }
}
