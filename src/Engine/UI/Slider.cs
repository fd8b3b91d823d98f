using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>
/// A horizontal slider from 0 (left) to 1 (right): a press jumps the value to the pointer, a drag follows
/// it. The fill picture shows the value as its horizontal fill and the handle rides on the fill's end.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    private float _value;

    /// <summary>Raised with the new value whenever it changes by the player's hand or from code.</summary>
    public event Action<float>? OnValueChanged;

    public Image? Fill { get; set; }
    public GameObject? Handle { get; set; }
    public bool Interactable { get; set; } = true;

    public float Value
    {
        get => _value;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            bool changed = v != _value;
            _value = v;
            Refresh();
            if (changed) OnValueChanged?.Invoke(v);
        }
    }

    /// <summary>Sets the value without raising the event (when a screen shows what is stored).</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        Refresh();
    }

    public void OnPointerDown(PointerEventData e) => Follow(e.Position);
    public void OnBeginDrag(PointerEventData e) => Follow(e.Position);
    public void OnDrag(PointerEventData e) => Follow(e.Position);

    private void Follow(Vector2 canvasPoint)
    {
        if (!Interactable) return;
        var rect = Transform.Rect;
        if (rect.Width <= 0) return;
        Value = (Transform.CanvasToLocal(canvasPoint).X - rect.X) / rect.Width;
    }

    private void Refresh()
    {
        if (GameObject == null) return;
        if (Fill != null) Fill.FillAmount = _value;
        if (Handle != null)
        {
            var rect = Transform.Rect;
            Handle.Transform.AnchoredPosition = Handle.Transform.AnchoredPosition with { X = rect.X + rect.Width * _value };
        }
    }
}
