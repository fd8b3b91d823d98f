using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>A press or a release of the pointer, where it happened, and whether a finger on a touch screen made it.</summary>
public readonly record struct PointerEvent(bool Down, Vector2 Position, bool Finger = false);

/// <summary>A key that moves or uses the keyboard focus: arrows, Tab and Shift+Tab, Enter or Space.</summary>
public enum NavKey { Up, Down, Left, Right, Next, Previous, Press }

/// <summary>
/// What the player did this frame, filled by the backend (or a test) before the frame runs: the
/// pointer in window pixels, its presses and releases in the order they happened (a quick click can press
/// and release between two frames, a fast player can click twice in one), the wheel, the back and pause actions,
/// and which device the player used last (a gamepad's button hints show only while it is the gamepad).
/// </summary>
public sealed class InputState
{
    private readonly List<PointerEvent> _pointer = new();
    private readonly List<NavKey> _keys = new();
    private readonly List<int> _numbers = new();

    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed => _pointer.Exists(e => e.Down);
    public bool PointerReleased => _pointer.Exists(e => !e.Down);
    /// <summary>This frame's presses and releases, oldest first.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _pointer;
    public float Wheel { get; set; }

    /// <summary>The back action (Esc on the desktop): close the top popup or pause.</summary>
    public bool BackPressed { get; set; }

    /// <summary>The pause action (a gamepad's Start): pauses a running level as its pause button does, and resumes it.</summary>
    public bool PausePressed { get; set; }

    /// <summary>A gamepad was unplugged (or switched itself off) since the last frame.</summary>
    public bool GamepadLost { get; set; }

    /// <summary>The device of the player's latest press, key or move; kept from frame to frame.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>The marks on the gamepad used last; null while no gamepad was used (or none is left).</summary>
    public PadLabels? Pad { get; set; }

    /// <summary>The player's latest input came from a gamepad that is still there: its button marks show.</summary>
    public bool GamepadInUse => LastDevice == InputDevice.Gamepad && Pad != null;

    /// <summary>The player used a device (a key, a gamepad's button or stick, the mouse moved or its wheel turned).</summary>
    public void Used(InputDevice device) => LastDevice = device;

    /// <summary>This frame's focus keys, oldest first.</summary>
    public IReadOnlyList<NavKey> NavKeys => _keys;

    /// <summary>A focus key from the keyboard, or the same move from a gamepad's stick, pad or buttons.</summary>
    public void PressKey(NavKey key, InputDevice from = InputDevice.Keyboard)
    {
        _keys.Add(key);
        Used(from);
    }

    /// <summary>This frame's number keys (1 to 9), oldest first.</summary>
    public IReadOnlyList<int> NumberKeys => _numbers;

    public void PressNumber(int number)
    {
        _numbers.Add(number);
        Used(InputDevice.Keyboard);
    }

    private bool _backTaken, _pauseTaken;

    /// <summary>Takes the back action for one handler: the first to ask this frame gets it.</summary>
    public bool TakeBack()
    {
        if (!BackPressed || _backTaken) return false;
        _backTaken = true;
        return true;
    }

    /// <summary>Takes the pause action for one handler, as <see cref="TakeBack"/> does the back action.</summary>
    public bool TakePause()
    {
        if (!PausePressed || _pauseTaken) return false;
        _pauseTaken = true;
        return true;
    }

    /// <summary>The pointer goes down; a finger's press (<paramref name="finger"/>) is let wobble further before it counts as a drag.</summary>
    public void Press(Vector2 position, bool finger = false)
    {
        PointerPosition = position;
        _pointer.Add(new PointerEvent(true, position, finger));
        PointerHeld = true;
        Used(InputDevice.Pointer);
    }

    public void Release(Vector2 position)
    {
        PointerPosition = position;
        _pointer.Add(new PointerEvent(false, position));
        PointerHeld = false;
    }

    /// <summary>
    /// The button's state as the backend read it after one of its polls of the system's events; it polls
    /// several times between frames, so a press and release that both fall between two frames are kept.
    /// </summary>
    public void SamplePointer(bool down, Vector2 position)
    {
        if (down && !PointerHeld) Press(position);
        else if (!down && PointerHeld) Release(position);
        else PointerPosition = position;
    }

    internal void EndFrame()
    {
        _pointer.Clear();
        _keys.Clear();
        _numbers.Clear();
        Wheel = 0;
        BackPressed = false;
        PausePressed = false;
        GamepadLost = false;
        _backTaken = false;
        _pauseTaken = false;
    }
}

/// <summary>The game's view of input for this frame.</summary>
public static class Input
{
    private static InputState S => Runtime.Current?.Input ?? Empty;
    private static readonly InputState Empty = new();

    public static bool BackPressed => S.BackPressed;

    /// <summary>The pause action (a gamepad's Start) this frame.</summary>
    public static bool PausePressed => S.PausePressed;

    /// <summary>The number keys (1 to 9) pressed this frame.</summary>
    public static IReadOnlyList<int> NumberKeys => S.NumberKeys;

    /// <summary>Takes the back action this frame; false if there was none or another handler took it.</summary>
    public static bool TakeBack() => S.TakeBack();

    /// <summary>Takes the pause action (a gamepad's Start) this frame; false if there was none or another handler took it.</summary>
    public static bool TakePause() => S.TakePause();

    /// <summary>A gamepad was unplugged since the last frame.</summary>
    public static bool GamepadLost => S.GamepadLost;
    public static bool PointerHeld => S.PointerHeld;

    /// <summary>The primary pointer went down this frame.</summary>
    public static bool PointerPressed => S.PointerPressed;

    /// <summary>The pointer in canvas units (origin at the centre, y up).</summary>
    public static Vector2 PointerCanvasPosition =>
        Runtime.Current is { } r ? r.Canvas.ScreenToCanvas(r.Input.PointerPosition) : Vector2.Zero;
}
