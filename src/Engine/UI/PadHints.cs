using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>A gamepad button's mark drawn next to what it presses.</summary>
public readonly record struct ShownHint(Component Target, PadAction Action);

/// <summary>
/// While the player's latest input came from a gamepad, small marks of its buttons sit by what they press: the
/// press button's (A, or a cross) at the focus ring's top-right corner, the back button's (B, or a circle) at the
/// top-left corner of the button back stands for, the pause button's name (Start, Menu, Options, +) under the pause button. Only buttons a tap could
/// reach now wear one, so a popup hides the marks under it. A mouse move or press, or a key, hides them all. The
/// marks grow with the player's text size, as the labels do.
/// </summary>
public sealed class PadHints
{
    /// <summary>A face button mark's diameter, the pause mark's height and the dark edge round both, in canvas units at 100 % text.</summary>
    public const float Badge = 58f, PillHeight = 46f, Edge = 5f;

    // This frame's sizes: the constants at the player's text size.
    private float _badge, _pill, _edge;

    private static readonly Color Ink = new(0.08f, 0.06f, 0.12f);
    private static readonly Color Light = new(1f, 1f, 1f);

    private readonly Runtime _runtime;
    private readonly List<ShownHint> _shown = new();
    private readonly Dictionary<(string, float), TextLayout> _labels = new();

    internal PadHints(Runtime runtime) => _runtime = runtime;

    /// <summary>The marks drawn last frame.</summary>
    public IReadOnlyList<ShownHint> Shown => _shown;

    internal void Draw()
    {
        _shown.Clear();
        if (!_runtime.Input.GamepadInUse) return;
        var pad = _runtime.Input.Pad!;
        float k = TextMetrics.Scale;
        (_badge, _pill, _edge) = (Badge * k, PillHeight * k, Edge * k);
        var focus = _runtime.Focus;
        var targets = focus.Targets();
        foreach (var t in targets)
        {
            bool focused = focus.Visible && t.Target == focus.Focused;
            var ring = focused ? t.Bounds.Grow(KeyboardFocus.RingGap + KeyboardFocus.RingDark / 2f) : t.Bounds;
            if (focused)
            {
                Face(new Vector2(ring.XMax, ring.YMax), pad.Press);
                _shown.Add(new ShownHint(t.Target, PadAction.Press));
            }
            if (t.Target.GameObject.GetComponent<PadHint>() is not { } mark) continue;
            if (mark.Action == PadAction.Pause) Pill(new Vector2(ring.Center.X, ring.Y), pad.Pause);
            else Face(new Vector2(ring.X, ring.YMax), pad.Back);
            _shown.Add(new ShownHint(t.Target, mark.Action));
        }
    }

    /// <summary>A round mark centred on a corner (moved in to stay whole on the screen): the button's colour, its letter or shape in white, a dark edge.</summary>
    private void Face(Vector2 corner, PadGlyph glyph)
    {
        var list = _runtime.DrawList;
        float r = _badge / 2f;
        var at = OnScreen(corner, new Vector2(r + _edge));
        list.AddOverlay(DrawKind.Ellipse, Square(at, r + _edge), Ink, Matrix3x2.Identity);
        list.AddOverlay(DrawKind.Ellipse, Square(at, r), ColourOf(glyph), Matrix3x2.Identity);
        float s = r * 0.5f, w = _badge * 0.1f;
        switch (glyph)
        {
            case PadGlyph.Cross:
                Line(at + new Vector2(-s, -s), at + new Vector2(s, s), w);
                Line(at + new Vector2(-s, s), at + new Vector2(s, -s), w);
                break;
            case PadGlyph.Circle:
                list.AddOverlay(DrawKind.Ellipse, Square(at, s * 1.05f), Light, Matrix3x2.Identity).Thickness = w;
                break;
            case PadGlyph.Square:
                ref var sq = ref list.AddOverlay(DrawKind.RoundedRect, Square(at, s * 0.9f), Light, Matrix3x2.Identity);
                sq.Thickness = w;
                sq.Radius = w / 2f;
                break;
            case PadGlyph.Triangle:
                var top = at + new Vector2(0, s * 1.05f);
                var left = at + new Vector2(-s, -s * 0.75f);
                var right = at + new Vector2(s, -s * 0.75f);
                Line(top, left, w);
                Line(left, right, w);
                Line(right, top, w);
                break;
            default:
                Label(glyph.ToString(), Square(at, r), _badge * 0.62f, Light);
                break;
        }
    }

    /// <summary>A dark rounded tag holding the pause button's name, its top edge on the given point's line.</summary>
    private void Pill(Vector2 topCentre, string name)
    {
        var layout = Layout(name, _pill * 0.62f);
        float w = MathF.Max(_pill, layout.Width + _pill * 0.6f);
        var centre = OnScreen(topCentre - new Vector2(0, _pill * 0.25f), new Vector2(w, _pill) / 2f + new Vector2(_edge));
        var rect = new RectF(centre.X - w / 2f, centre.Y - _pill / 2f, w, _pill);
        var list = _runtime.DrawList;
        list.AddOverlay(DrawKind.RoundedRect, rect.Grow(_edge / 2f), Light, Matrix3x2.Identity).Radius = _pill / 2f + _edge / 2f;
        list.AddOverlay(DrawKind.RoundedRect, rect, Ink, Matrix3x2.Identity).Radius = _pill / 2f;
        Label(name, rect, _pill * 0.62f, Light);
    }

    private void Label(string text, RectF rect, float size, Color color) =>
        _runtime.DrawList.AddOverlay(DrawKind.Text, rect, color, Matrix3x2.Identity).Text = Layout(text, size);

    private TextLayout Layout(string text, float size)
    {
        var key = (text, size);
        if (_labels.TryGetValue(key, out var layout)) return layout;
        layout = new TextLayout { Alignment = TextAnchor.MiddleCenter };
        RichText.Layout(layout, text, false, size, FontStyle.Bold, 0f);
        _labels[key] = layout;
        return layout;
    }

    /// <summary>A white stroke from one point to another, as a thin rectangle turned along it.</summary>
    private void Line(Vector2 from, Vector2 to, float width)
    {
        var d = to - from;
        float length = d.Length();
        var world = Matrix3x2.CreateRotation(MathF.Atan2(d.Y, d.X)) * Matrix3x2.CreateTranslation((from + to) / 2f);
        _runtime.DrawList.AddOverlay(DrawKind.RoundedRect, new RectF(-length / 2f - width / 2f, -width / 2f, length + width, width), Light, world).Radius = width / 2f;
    }

    /// <summary>A mark's centre moved in so that a mark of that half size lies whole on the canvas.</summary>
    private static Vector2 OnScreen(Vector2 centre, Vector2 half)
    {
        var edge = RectTransform.CanvasSize / 2f - half;
        return Vector2.Clamp(centre, -edge, edge);
    }

    private static RectF Square(Vector2 centre, float half) => new(centre.X - half, centre.Y - half, 2 * half, 2 * half);

    /// <summary>The colours gamepads give these marks: green A, red B, blue X, yellow Y; on PlayStation pads a dark face.</summary>
    private static Color ColourOf(PadGlyph glyph) => glyph switch
    {
        PadGlyph.A => new Color(0.30f, 0.66f, 0.18f),
        PadGlyph.B => new Color(0.84f, 0.22f, 0.18f),
        PadGlyph.X => new Color(0.16f, 0.42f, 0.86f),
        PadGlyph.Y => new Color(0.90f, 0.66f, 0.05f),
        PadGlyph.Cross => new Color(0.24f, 0.40f, 0.82f),
        PadGlyph.Circle => new Color(0.82f, 0.20f, 0.26f),
        PadGlyph.Square => new Color(0.78f, 0.30f, 0.62f),
        _ => new Color(0.12f, 0.62f, 0.52f),
    };
}
