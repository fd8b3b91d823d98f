using Raylib_cs;
using Sizzleton.Engine;

namespace Sizzleton.Desktop;

/// <summary>
/// Reads the pointer, the wheel and the keys after every poll of the window's events: the one at the end of
/// each frame and the extra polls while the frame pacer waits. A click that presses and releases between two
/// frames is kept as long as a poll falls between its press and its release. Key presses come from the
/// library's queue of pressed keys, so no key press is lost however short. (The library keeps no such queue
/// for mouse buttons: a press and release delivered to it in one batch of events cannot be told apart from nothing.)
/// </summary>
public sealed class InputPump
{
    private readonly HashSet<KeyboardKey> _pressed = new();
    private float _wheel;

    /// <summary>True while a scripted tap (--tap) owns the pointer: the real mouse is not read.</summary>
    public bool PointerScripted { get; set; }

    /// <summary>Reads what the last poll left: call after every poll.</summary>
    public void Sample(InputState input)
    {
        if (!PointerScripted) input.SamplePointer(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition());
        _wheel += Raylib.GetMouseWheelMove();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) _pressed.Add((KeyboardKey)key);
    }

    /// <summary>Asks the window for its pending events now, between frames, and reads them.</summary>
    public void PollAndSample(InputState input)
    {
        Raylib.PollInputEvents();
        Sample(input);
    }

    /// <summary>Whether the key was pressed since the last frame.</summary>
    public bool WasPressed(KeyboardKey key) => _pressed.Contains(key);

    /// <summary>Hands the wheel of the frame to the game and starts collecting for the next one.</summary>
    public void StartFrame(InputState input)
    {
        input.Wheel = _wheel;
        _wheel = 0f;
    }

    /// <summary>The keys were handled for this frame.</summary>
    public void KeysHandled() => _pressed.Clear();
}
