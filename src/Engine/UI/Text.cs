namespace Sizzleton.Engine;

/// <summary>
/// A text label in the game font: size, alignment, colour, an optional shadow or outline, wrapping,
/// shrinking to fit, and the colour tag &lt;color=#rrggbb&gt;…&lt;/color&gt;.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private float _fontSize = 36f;
    private FontStyle _style = FontStyle.Regular;
    private bool _wrap;
    private bool _rich = true;
    private bool _shrink;
    private string? _sizing;
    private TextAnchor _alignment = TextAnchor.MiddleCenter;
    private readonly TextLayout _layout = new();
    private bool _dirty = true;
    private float _laidOutWidth = -1;
    private int _laidOutGeneration = -1;

    /// <summary>
    /// A label registers no tap area unless this is switched on, so taps reach the control it lies
    /// on.
    /// </summary>
    public Text() { RaycastTarget = false; }

    public string Value
    {
        get => _value;
        set { value ??= ""; if (value != _value) { _value = value; _dirty = true; } }
    }

    public float FontSize { get => _fontSize; set { if (value != _fontSize) { _fontSize = value; _dirty = true; } } }
    public FontStyle Style { get => _style; set { if (value != _style) { _style = value; _dirty = true; } } }
    /// <summary>
    /// Alignment does not affect line breaks, so it goes straight to the layout without a rebuild.
    /// </summary>
    public TextAnchor Alignment { get => _alignment; set { _alignment = value; _layout.Alignment = value; } }
    public bool Wrap { get => _wrap; set { if (value != _wrap) { _wrap = value; _dirty = true; } } }
    public bool RichText { get => _rich; set { if (value != _rich) { _rich = value; _dirty = true; } } }

    /// <summary>Shrinks the font (down to half) so the longest line fits the width.</summary>
    /// <remarks>With a larger text size chosen (<see cref="TextMetrics.Scale"/>) every label grows its font only as far as its box allows.</remarks>
    public bool ShrinkToFit { get => _shrink; set { if (value != _shrink) { _shrink = value; _dirty = true; } } }

    /// <summary>
    /// The longest text the label will show (a line typed out letter by letter, a count that rises): a label grown
    /// with the player's text size takes the size that text fits, so it keeps one size while its text changes.
    /// </summary>
    public string? SizingText { get => _sizing; set { if (value != _sizing) { _sizing = value; _dirty = true; } } }

    public Color? ShadowColor { get; set; }
    public float ShadowOffset { get; set; } = 3f;
    public Color? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>The laid-out lines (rebuilt when the text, size or width changed).</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    /// <summary>
    /// Where the laid-out text draws in the label's own space: the widest line's width, from the first line's
    /// ascent to the last line's descent, placed by the alignment as the renderer places it.
    /// </summary>
    public RectF DrawnRect
    {
        get
        {
            EnsureLayout();
            var r = Transform.Rect;
            float w = _layout.Width, h = InkHeight(_layout);
            float x = _alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => r.X,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.XMax - w,
                _ => r.Center.X - w / 2f,
            };
            float top = _alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => r.YMax,
                TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => r.Y + _layout.Height,
                _ => r.Center.Y + _layout.Height / 2f,
            } - (_layout.LineHeight - _layout.FontSize) / 2f;
            return new RectF(x, top - h, w, h);
        }
    }

    /// <summary>The glyphs' height: the lines' spacing without the gap above the first and below the last.</summary>
    private static float InkHeight(TextLayout layout) => layout.Lines.Count == 0 ? 0f : layout.Height - (layout.LineHeight - layout.FontSize);

    private void EnsureLayout()
    {
        float width = Transform.Rect.Width;
        int generation = TextMetrics.Generation;
        if (!_dirty && width == _laidOutWidth && generation == _laidOutGeneration) return;
        _laidOutWidth = width;
        _laidOutGeneration = generation;
        _dirty = false;
        float height = Transform.Rect.Height;
        float grown = _fontSize * Growth(), size = grown;
        string sizing = _sizing ?? _value;
        Lay(sizing, size, width);
        if (size > _fontSize && !Fits(width, height))
        {
            // The largest size between the designed one and the player's that fits the box.
            float fits = _fontSize, over = size;
            for (int i = 0; i < GrowthSteps; i++)
            {
                float mid = (fits + over) / 2f;
                Lay(sizing, mid, width);
                if (Fits(width, height)) fits = mid;
                else over = mid;
            }
            size = fits;
        }
        if (!ReferenceEquals(sizing, _value) || size != grown) Lay(_value, size, width);
        if (_shrink && width > 0 && size == _fontSize)
        {
            float w = _layout.Width;
            float h = _layout.Height;
            float scale = MathF.Min(w > width ? width / w : 1f, height > 0 && h > height ? height / h : 1f);
            if (scale < 1f) Lay(MathF.Max(_fontSize * 0.5f, MathF.Floor(_fontSize * scale)), width);
        }
        _layout.Alignment = _alignment;
        _layout.ShadowColor = ShadowColor;
        _layout.ShadowOffset = ShadowOffset;
        _layout.OutlineColor = OutlineColor;
        _layout.OutlineWidth = OutlineWidth;
    }

    // Enough halvings to come within a fortieth of a point of the largest size that fits.
    private const int GrowthSteps = 6;

    private void Lay(float size, float width) => Lay(_value, size, width);

    private void Lay(string text, float size, float width) =>
        global::Sizzleton.Engine.RichText.Layout(_layout, text, _rich, size, _style, _wrap ? width : 0f);

    // A grown label may fill its box with its glyphs, the gaps between lines kept.
    private bool Fits(float width, float height) =>
        (width <= 0 || _layout.Width <= width) && (height <= 0 || InkHeight(_layout) <= height);

    /// <summary>How much larger than designed this label draws its text: the player's size, less what its panel grew by.</summary>
    private float Growth()
    {
        float scale = TextMetrics.Scale;
        if (scale == 1f) return 1f;
        for (var p = GameObject.Parent; p != null; p = p.Parent)
            if (p.GetComponent<GrowWithText>() is { } grown) scale /= grown.Factor;
        return MathF.Max(1f, scale);
    }

    internal override void Emit(ref DrawContext ctx)
    {
        EnsureLayout();
        // The colour setters do not mark the layout dirty, so the colours are copied at each draw.
        _layout.ShadowColor = ShadowColor;
        _layout.OutlineColor = OutlineColor;
        var color = Color * Tint;
        if (_value.Length > 0 && color.A > 0f) ctx.Text(_layout, Transform.Rect, color);
        if (RaycastTarget) ctx.Hit(this, Transform.Rect);
    }
}
