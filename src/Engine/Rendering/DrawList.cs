using System.Numerics;

namespace Sizzleton.Engine;

public enum DrawKind { Sprite, Rect, RoundedRect, Ellipse, Text, RadialFill, Spotlight, Hit }

/// <summary>One thing to draw, in canvas units: a local rectangle under a local-to-canvas matrix.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Matrix3x2 World;
    public RectF Rect;
    public Color Color;
    public Sprite? Sprite;
    /// <summary>The part of the sprite to draw, in 0..1 texture coordinates (v down).</summary>
    public RectF Uv;
    public float Radius;
    public float Thickness;
    public float FillAmount;
    public int FillOrigin;
    public bool Clockwise;
    public TextLayout? Text;
    /// <summary>A spotlight's centre, in the command's local space.</summary>
    public Vector2 Point;
    public int Clip;
    public Graphic? Source;
    /// <summary>
    /// A sprite laid edge to edge with others (tiles of one background): the renderer draws its border
    /// sharp, without the soft edge, which would show as a seam where two tiles meet.
    /// </summary>
    public bool HardEdge;
}

/// <summary>
/// The frame's drawing, rebuilt after the tweens: commands in draw order (tree order, then sorting
/// layers), clip rectangles, and the hit rectangles that taps are tested against (topmost first).
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[1024];
    private long[] _keys = new long[1024];
    private int[] _order = new int[1024];
    private readonly List<RectF> _clips = new();
    private bool _needsSort;

    public int Count { get; private set; }

    /// <summary>The scene's number among those that have come in when the list was built (see <see cref="SceneLoader.Activations"/>).</summary>
    public int SceneActivations { get; private set; }
    public IReadOnlyList<RectF> Clips => _clips;

    /// <summary>The i-th command in draw order.</summary>
    public ref DrawCommand this[int i] => ref _commands[_order[i]];

    /// <summary>Whether the last build kept only the hit rectangles (for hit-testing without drawing).</summary>
    public bool HitsOnly { get; private set; }

    // Where a hits-only build lets graphics write the commands it does not keep.
    private DrawCommand _discarded;

    internal void Build(Runtime runtime, bool hitsOnly = false)
    {
        HitsOnly = hitsOnly;
        Count = 0;
        SceneActivations = runtime.Scenes.Activations;
        _clips.Clear();
        _needsSort = false;
        var ctx = new DrawContext(this);
        var roots = runtime.RootList;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveInHierarchy) continue;
            Visit(root, Matrix3x2.Identity, root.Transform.ParentRect, ref ctx);
        }
        for (int i = 0; i < Count; i++) _order[i] = i;
        if (_needsSort) Array.Sort(_keys, _order, 0, Count);
    }

    // The parent's rectangle comes down the walk, so no object reads it by walking up to the root.
    private void Visit(GameObject go, Matrix3x2 parentWorld, RectF parentRect, ref DrawContext ctx)
    {
        var world = go.Transform.LocalMatrixIn(parentRect) * parentWorld;
        var rect = go.Transform.RectIn(parentRect);
        var saved = ctx;
        ctx.World = world;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case SortingGroup sg when sg.Enabled:
                    ctx.Layer = SortingLayers.IndexOf(sg.SortingLayerName);
                    ctx.Order = sg.OrderInLayer;
                    if (ctx.Layer != 0 || ctx.Order != 0) _needsSort = true;
                    break;
                case CanvasGroup cg when cg.Enabled:
                    ctx.Alpha *= cg.Alpha;
                    if (!cg.BlocksRaycasts) ctx.Raycasts = false;
                    break;
                case RectMask mask when mask.Enabled:
                    ctx.Clip = PushClip(world, rect, ctx.Clip);
                    break;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.Enabled && !g.IsDestroyed)
            {
                ctx.World = world;
                g.Emit(ref ctx);
            }
        }
        var children = go._children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child._activeSelf || child.IsDestroyed) continue;
            Visit(child, world, rect, ref ctx);
        }
        ctx = saved;
    }

    private int PushClip(Matrix3x2 world, RectF rect, int parentClip)
    {
        var a = Vector2.Transform(rect.Min, world);
        var b = Vector2.Transform(rect.Max, world);
        var c = Vector2.Transform(new Vector2(rect.X, rect.YMax), world);
        var d = Vector2.Transform(new Vector2(rect.XMax, rect.Y), world);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var r = RectF.FromMinMax(min, max);
        if (parentClip >= 0) r = r.Intersect(_clips[parentClip]);
        _clips.Add(r);
        return _clips.Count - 1;
    }

    internal ref DrawCommand Add(scoped ref DrawContext ctx, DrawKind kind)
    {
        if (HitsOnly && kind != DrawKind.Hit)
        {
            _discarded = default;
            return ref _discarded;
        }
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, Count * 2);
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _order, Count * 2);
        }
        int i = Count++;
        _keys[i] = ((long)(ctx.Layer & 0xFFFF) << 47) | ((long)((ctx.Order + 32768) & 0xFFFF) << 31) | (uint)i;
        ref var cmd = ref _commands[i];
        cmd = default;
        cmd.Kind = kind;
        cmd.World = ctx.World;
        cmd.Clip = ctx.Clip;
        cmd.Uv = new RectF(0, 0, 1, 1);
        return ref cmd;
    }

    /// <summary>A rounded outline in canvas units drawn over everything built so far (the keyboard's focus ring).</summary>
    internal void AddOverlayOutline(RectF canvasRect, Color color, float cornerRadius, float thickness)
    {
        ref var cmd = ref AddOverlay(DrawKind.RoundedRect, canvasRect, color, Matrix3x2.Identity);
        cmd.Radius = cornerRadius;
        cmd.Thickness = thickness;
    }

    /// <summary>
    /// A shape in canvas units (or in the space the matrix gives) drawn over everything built so far, in the order
    /// added: the focus ring and a gamepad's button hints. Fill in its radius, thickness or text on the command returned.
    /// </summary>
    internal ref DrawCommand AddOverlay(DrawKind kind, RectF rect, Color color, Matrix3x2 world)
    {
        if (HitsOnly)
        {
            _discarded = default;
            return ref _discarded;
        }
        var ctx = new DrawContext(this);
        int i = Count;
        ref var cmd = ref Add(ref ctx, kind);
        cmd.World = world;
        cmd.Clip = -1;
        cmd.Rect = rect;
        cmd.Color = color;
        _order[i] = i;
        return ref cmd;
    }

    /// <summary>The topmost raycast target under a canvas point, or null.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var cmd = ref this[i];
            if (cmd.Kind != DrawKind.Hit || cmd.Source == null) continue;
            var g = cmd.Source;
            if (g.IsDestroyed || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            if (cmd.Clip >= 0 && !_clips[cmd.Clip].Contains(canvasPoint)) continue;
            if (!Matrix3x2.Invert(cmd.World, out var inv)) continue;
            var local = Vector2.Transform(canvasPoint, inv);
            if (cmd.Rect.Contains(local) && g.HitsAt(local)) return g;
        }
        return null;
    }

    /// <summary>The canvas centre of the topmost hit rectangle of an object (for scripted taps).</summary>
    public bool TryGetHitCenter(GameObject obj, out Vector2 canvasPoint)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var cmd = ref this[i];
            if (cmd.Kind != DrawKind.Hit || cmd.Source?.GameObject != obj) continue;
            canvasPoint = Vector2.Transform(cmd.Rect.Center, cmd.World);
            return true;
        }
        canvasPoint = default;
        return false;
    }
}

/// <summary>What a graphic or a character painter draws with: the current matrix, clip, layer and alpha.</summary>
public struct DrawContext
{
    private readonly DrawList _list;

    internal DrawContext(DrawList list)
    {
        _list = list;
        World = Matrix3x2.Identity;
        Clip = -1;
        Layer = 0;
        Order = 0;
        Alpha = 1f;
        Raycasts = true;
    }

    public Matrix3x2 World;
    public int Clip;
    public int Layer;
    public int Order;
    public float Alpha;
    public bool Raycasts;

    /// <summary>Whether this build keeps only the tap rectangles (nothing it draws is kept).</summary>
    public bool HitsOnly => _list.HitsOnly;

    private Color Tint(Color c) => c with { A = c.A * Alpha };

    public void Sprite(Sprite sprite, RectF rect, Color color, RectF? uv = null, bool hardEdge = false)
    {
        ref var cmd = ref _list.Add(ref this, DrawKind.Sprite);
        cmd.Sprite = sprite;
        cmd.Rect = rect;
        cmd.Color = Tint(color);
        cmd.HardEdge = hardEdge;
        if (uv.HasValue) cmd.Uv = uv.Value;
    }

    public void Rect(RectF rect, Color color, float cornerRadius = 0f, float thickness = 0f)
    {
        ref var cmd = ref _list.Add(ref this, cornerRadius > 0 ? DrawKind.RoundedRect : DrawKind.Rect);
        cmd.Rect = rect;
        cmd.Color = Tint(color);
        cmd.Radius = cornerRadius;
        cmd.Thickness = thickness;
    }

    public void Ellipse(RectF bounds, Color color, float thickness = 0f)
    {
        ref var cmd = ref _list.Add(ref this, DrawKind.Ellipse);
        cmd.Rect = bounds;
        cmd.Color = Tint(color);
        cmd.Thickness = thickness;
    }

    public void Radial(Sprite? sprite, RectF rect, Color color, float amount, int origin, bool clockwise)
    {
        ref var cmd = ref _list.Add(ref this, DrawKind.RadialFill);
        cmd.Sprite = sprite;
        cmd.Rect = rect;
        cmd.Color = Tint(color);
        cmd.FillAmount = amount;
        cmd.FillOrigin = origin;
        cmd.Clockwise = clockwise;
    }

    /// <summary>
    /// Darkens a rectangle except a circle: clear inside the radius, the colour from radius + feather on
    /// (the renderer widens the feather to at least a pixel or two, so the edge is always smooth).
    /// </summary>
    public void Spotlight(RectF rect, Color color, Vector2 centre, float radius, float feather)
    {
        ref var cmd = ref _list.Add(ref this, DrawKind.Spotlight);
        cmd.Rect = rect;
        cmd.Color = Tint(color);
        cmd.Point = centre;
        cmd.Radius = radius;
        cmd.Thickness = feather;
    }

    public void Text(TextLayout layout, RectF rect, Color color)
    {
        ref var cmd = ref _list.Add(ref this, DrawKind.Text);
        cmd.Text = layout;
        cmd.Rect = rect;
        cmd.Color = Tint(color);
    }

    /// <summary>Makes a rectangle tappable for a graphic, in the current draw order.</summary>
    public void Hit(Graphic source, RectF rect)
    {
        if (!Raycasts) return;
        ref var cmd = ref _list.Add(ref this, DrawKind.Hit);
        cmd.Source = source;
        cmd.Rect = rect;
    }

    /// <summary>Draws the following shapes moved, turned and scaled inside the current space.</summary>
    public void Push(Vector2 offset, float degrees = 0f, Vector2? scale = null)
    {
        World = Matrix3x2.CreateScale(scale ?? Vector2.One) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) *
                Matrix3x2.CreateTranslation(offset) * World;
    }
}
