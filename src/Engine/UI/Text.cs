/*
 * Keeps a label's laid-out lines cached and draws them. Setters that affect line breaks or widths
 * only mark the cache dirty; EnsureLayout rebuilds it on the next draw or read of Layout, so
 * several changes in a row cost one rebuild. The rectangle gives no notice when it is resized, so
 * its width is compared with the last one used on each access.
 */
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
    private TextAnchor _alignment = TextAnchor.MiddleCenter;
    private readonly TextLayout _layout = new();
    private bool _dirty = true;
    private float _laidOutWidth = -1;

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
    public bool ShrinkToFit { get => _shrink; set { if (value != _shrink) { _shrink = value; _dirty = true; } } }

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

    private void EnsureLayout()
    {
        float width = Transform.Rect.Width;
        if (!_dirty && width == _laidOutWidth) return;
        _laidOutWidth = width;
        _dirty = false;
        // The full name is needed because the bool property RichText hides the class here. A
        // maximum width of 0 turns wrapping off.
        global::Sizzleton.Engine.RichText.Layout(_layout, _value, _rich, _fontSize, _style, _wrap ? width : 0f);
        if (_shrink && width > 0)
        {
            float w = _layout.Width;
            float h = _layout.Height;
            float height = Transform.Rect.Height;
            // The tighter of width and height decides. A 250 wide line in a 200 wide rectangle
            // gives 0.8, so size 36 becomes 28 (28.8 rounded down), with 18 as the lower limit.
            // The second layout is not measured again, so text at the limit may still overflow.
            float scale = MathF.Min(w > width ? width / w : 1f, height > 0 && h > height ? height / h : 1f);
            if (scale < 1f)
                global::Sizzleton.Engine.RichText.Layout(_layout, _value, _rich, MathF.Max(_fontSize * 0.5f, MathF.Floor(_fontSize * scale)), _style, _wrap ? width : 0f);
        }
        _layout.Alignment = _alignment;
        _layout.ShadowColor = ShadowColor;
        _layout.ShadowOffset = ShadowOffset;
        _layout.OutlineColor = OutlineColor;
        _layout.OutlineWidth = OutlineWidth;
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
