using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>
/// A horizontal scroll view: drag or turn the wheel to move its content, which stays inside the view;
/// a flick keeps gliding and slows down. The content's left edge is its anchored x.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private float _velocity;
    private bool _dragging;

    public GameObject? Content { get; set; }
    public float WheelStep { get; set; } = 160f;
    public float Deceleration { get; set; } = 0.135f; // share of speed kept after one second

    /// <summary>0 at the left end, 1 at the right end.</summary>
    public float NormalizedPosition
    {
        get
        {
            float range = Range;
            return range <= 0 ? 0 : -ContentX / range;
        }
        set => ContentX = -Math.Clamp(value, 0f, 1f) * Range;
    }

    private float Range => Content == null ? 0 : MathF.Max(0, Content.Transform.Size.X - Transform.Size.X);

    private float ContentX
    {
        get => Content?.Transform.AnchoredPosition.X ?? 0;
        set
        {
            if (Content == null) return;
            Content.Transform.AnchoredPosition = Content.Transform.AnchoredPosition with { X = Math.Clamp(value, -Range, 0f) };
        }
    }

    /// <summary>Moves the content so that a span of it (canvas x, left to right) lies inside the canvas, a margin from its edges.</summary>
    public void BringIntoView(float left, float right, float margin)
    {
        _velocity = 0;
        float half = RectTransform.CanvasSize.X / 2f - margin;
        if (right > half) ContentX -= right - half;
        else if (left < -half) ContentX += -half - left;
    }

    public void OnBeginDrag(PointerEventData e) { _dragging = true; _velocity = 0; }

    public void OnDrag(PointerEventData e)
    {
        ContentX += e.Delta.X;
        float dt = MathF.Max(Time.UnscaledDeltaTime, 1e-3f);
        _velocity = Lerp(_velocity, e.Delta.X / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        _velocity = 0;
        ContentX += e.Scroll * WheelStep;
    }

    protected internal override void Update()
    {
        if (_dragging || MathF.Abs(_velocity) < 1f) return;
        float dt = Time.UnscaledDeltaTime;
        ContentX += _velocity * dt;
        _velocity *= MathF.Pow(Deceleration, dt);
        if (ContentX <= -Range || ContentX >= 0) _velocity = 0;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
