/*
 * Turns pointer input into handler calls on components. Process converts window pixels to canvas
 * units and passes them to Press, Move, Release and Scroll. Press looks up the click, up and drag
 * handlers once; Move and Release work with those until Release clears them. One PointerEventData
 * instance serves every event, so a handler that keeps it will see later values.
 */
using System.Numerics;

namespace Sizzleton.Engine;

public sealed class PointerEventData
{
    /// <summary>Canvas position of the pointer.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the last drag event, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>
    /// Holds the last wheel amount; press, drag and release events leave it unchanged.
    /// </summary>
    public float Scroll { get; internal set; }
    public GameObject? PressTarget { get; internal set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>
/// Sends the pointer to the topmost raycast target under it (as drawn last frame) and up its parents to
/// the first component that handles the event. A press that moves further than the drag threshold
/// becomes a drag and is no longer a click; a finger's threshold is wider, since a fingertip rolls as it taps.
/// </summary>
public sealed class EventSystem
{
    public const float DragThreshold = 12f, FingerDragThreshold = 36f;
    private readonly Runtime _runtime;
    private readonly PointerEventData _data = new();
    private IPointerClickHandler? _clickTarget;
    private IPointerUpHandler? _upTarget;
    private IDragHandler? _dragTarget;
    private bool _dragging;
    private float _threshold = DragThreshold;
    private Vector2 _lastPosition;

    internal EventSystem(Runtime runtime) { _runtime = runtime; }

    /// <summary>The object under the pointer at the last press (for tests and tools).</summary>
    public GameObject? LastPressed { get; private set; }

    internal void Process(InputState input)
    {
        foreach (var e in input.PointerEvents)
        {
            var at = _runtime.Canvas.ScreenToCanvas(e.Position);
            if (e.Down) Press(at, e.Finger);
            else
            {
                // Moves first, so a jump between press and release still counts: with a drag
                // target, a mouse press at x 0 released at x 20 passes the threshold of 12 and
                // ends as a drag, not a click.
                Move(at);
                Release(at);
            }
        }
        var pos = _runtime.Canvas.ScreenToCanvas(input.PointerPosition);
        if (input.PointerHeld) Move(pos);
        if (input.Wheel != 0f) Scroll(pos, input.Wheel);
    }

    private void Press(Vector2 pos, bool finger)
    {
        _threshold = finger ? FingerDragThreshold : DragThreshold;
        var hit = _runtime.DrawList.Raycast(pos);
        LastPressed = hit?.GameObject;
        _data.Position = pos;
        _data.PressPosition = pos;
        _data.Delta = Vector2.Zero;
        _data.PressTarget = LastPressed;
        _dragging = false;
        _lastPosition = pos;
        // Each handler is searched for separately, so a button can take the click while a parent
        // takes the drag.
        _clickTarget = Find<IPointerClickHandler>(LastPressed);
        _upTarget = Find<IPointerUpHandler>(LastPressed);
        _dragTarget = Find<IDragHandler>(LastPressed);
        var down = Find<IPointerDownHandler>(LastPressed);
        if (down != null) Safe(() => down.OnPointerDown(_data));
    }

    private void Move(Vector2 pos)
    {
        // Without a drag target no drag starts, so the click survives any distance as long as the
        // release finds the same click handler.
        if (_dragTarget == null || _data.PressTarget == null) return;
        if (!_dragging && Vector2.Distance(pos, _data.PressPosition) > _threshold)
        {
            _dragging = true;
            _clickTarget = null;
            _data.Position = pos;
            if (_dragTarget is IBeginDragHandler b) Safe(() => b.OnBeginDrag(_data));
        }
        // The delta runs from the last move, not from the press: a mouse going 0, 8, 15 begins its
        // drag at 15 with a delta of 7.
        if (_dragging && pos != _lastPosition)
        {
            _data.Delta = pos - _lastPosition;
            _data.Position = pos;
            var d = _dragTarget;
            Safe(() => d.OnDrag(_data));
        }
        _lastPosition = pos;
    }

    private void Release(Vector2 pos)
    {
        _data.Position = pos;
        // The pressed handler hears the release even when the pointer has left it, and before any
        // end of drag or click.
        if (_upTarget != null) { var u = _upTarget; Safe(() => u.OnPointerUp(_data)); }
        if (_dragging && _dragTarget is IEndDragHandler e) Safe(() => e.OnEndDrag(_data));
        else if (_clickTarget != null)
        {
            // Looks again under the pointer: a click needs the same handler as at the press, so
            // one disabled meanwhile, or now covered by another target, gets none.
            var now = Find<IPointerClickHandler>(_runtime.DrawList.Raycast(pos)?.GameObject);
            var c = _clickTarget;
            if (ReferenceEquals(now, c)) Safe(() => c.OnPointerClick(_data));
        }
        _clickTarget = null;
        _upTarget = null;
        _dragTarget = null;
        _dragging = false;
        _data.PressTarget = null;
    }

    private void Scroll(Vector2 pos, float wheel)
    {
        var target = Find<IScrollHandler>(_runtime.DrawList.Raycast(pos)?.GameObject);
        if (target == null) return;
        _data.Position = pos;
        _data.Scroll = wheel;
        Safe(() => target.OnScroll(_data));
    }

    /// <summary>
    /// The nearest object wins, then component order within it; inactive or disabled components are
    /// passed over and the search continues upward. A null start gives null.
    /// </summary>
    internal static T? Find<T>(GameObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            foreach (var c in o._components)
                if (c is T t && c.IsActiveAndEnabled) return t;
        }
        return null;
    }

    private static void Safe(Action a)
    {
        // A throwing handler is only logged, so Release still reaches the lines that clear the
        // press state.
        try { a(); }
        catch (Exception ex) { Log.Fault("Pointer handler failed", ex); }
    }
}
