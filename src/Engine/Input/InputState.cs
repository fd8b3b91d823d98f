using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>
/// What the player did this frame, filled by the backend (or a test) before the frame runs: the
/// pointer in window pixels, its press and release, the wheel, and the back action.
/// </summary>
public sealed class InputState
{
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public float Wheel { get; set; }

    /// <summary>The back action (Esc on the desktop): close the top popup or pause.</summary>
    public bool BackPressed { get; set; }

    private bool _backTaken;

    /// <summary>Takes the back action for one handler: the first to ask this frame gets it.</summary>
    public bool TakeBack()
    {
        if (!BackPressed || _backTaken) return false;
        _backTaken = true;
        return true;
    }

    public void Press(Vector2 position)
    {
        PointerPosition = position;
        PointerPressed = true;
        PointerHeld = true;
    }

    public void Release(Vector2 position)
    {
        PointerPosition = position;
        PointerReleased = true;
        PointerHeld = false;
    }

    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
        BackPressed = false;
        _backTaken = false;
    }
}

/// <summary>The game's view of input for this frame.</summary>
public static class Input
{
    private static InputState S => Runtime.Current?.Input ?? Empty;
    private static readonly InputState Empty = new();

    public static bool BackPressed => S.BackPressed;

    /// <summary>Takes the back action this frame; false if there was none or another handler took it.</summary>
    public static bool TakeBack() => S.TakeBack();
    public static bool PointerHeld => S.PointerHeld;

    /// <summary>The primary pointer went down this frame.</summary>
    public static bool PointerPressed => S.PointerPressed;

    /// <summary>The pointer in canvas units (origin at the centre, y up).</summary>
    public static Vector2 PointerCanvasPosition =>
        Runtime.Current is { } r ? r.Canvas.ScreenToCanvas(r.Input.PointerPosition) : Vector2.Zero;
}
