using System.Numerics;
using SDL;
using Sizzleton.Engine;
using static SDL.SDL3;

namespace Sizzleton.Desktop;

/// <summary>
/// Empties SDL's event queue into the game's input, one event at a time in the order they happened: every
/// press and release of the left button (and of the first finger on a touch screen) reaches the game as its
/// own event, however many arrive between two frames, so a press and release handed over together are a tap
/// and two of them a double tap. The queue is read at the end of each frame and again while the frame pacer
/// waits. It also gathers the wheel, the keys the window answers (Esc, F11, Alt+Enter), the focus keys (arrows, Tab, Enter, Space), the number keys, focus changes,
/// the close button and, through <see cref="Gamepads"/>, the gamepads; and it tells the game which device the player used last.
/// </summary>
public sealed unsafe class InputPump
{
    private readonly SDL_Renderer* _renderer;
    private SDL_FingerID? _finger;
    private ulong? _upSinceNs;
    private bool _pressSwallowed;
    private float _wheel;

    public InputPump(SDL_Renderer* renderer) => _renderer = renderer;

    /// <summary>The gamepads' events go here (none when null).</summary>
    public GamepadPump? Gamepads { get; init; }

    /// <summary>True while a scripted tap (--tap, the built-in player) owns the pointer: the player's pointer is not read.</summary>
    public bool PointerScripted { get; set; }

    /// <summary>The window's close button was pressed (or the system asked the program to quit).</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>The close was put off: the game plays on until the next one.</summary>
    public void CloseHandled() => CloseRequested = false;

    /// <summary>Whether the window has the keyboard's focus, as the last focus event said.</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>F11 or Alt+Enter since the frame began.</summary>
    public bool FullscreenPressed { get; private set; }

    /// <summary>Esc (or a back button) since the frame began.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Reads every event waiting in the queue.</summary>
    public void Poll(InputState input)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) Handle(ref e, input);
        if (!PointerScripted) MendLostRelease(input);
        Gamepads?.Repeat(GamepadPump.Seconds(SDL_GetTicksNS()), input);
    }

    private void Handle(ref SDL_Event e, InputState input)
    {
        if (Gamepads?.Handle(ref e, input) == true) return;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                Focused = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Focused = false;
                Gamepads?.LetGo();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.repeat:
                // A held arrow or Tab walks on through the buttons; nothing else repeats.
                if (FocusKey(e.key) is { } held and not NavKey.Press) input.PressKey(held);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                input.Used(InputDevice.Keyboard);
                Key(e.key, input);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Used(InputDevice.Pointer);
                _wheel += e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when !PointerScripted:
                input.Used(InputDevice.Pointer);
                input.PointerPosition = InRenderPixels(ref e);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when !PointerScripted && e.button.Button == SDLButton.SDL_BUTTON_LEFT:
            {
                var at = InRenderPixels(ref e);
                // The press SDL kept to itself came with this release: the two are one click.
                if (_pressSwallowed && !e.button.down && !input.PointerHeld) input.Press(at);
                _pressSwallowed = false;
                Pointer(input, e.button.down, at, finger: false);
                break;
            }
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when !PointerScripted && _finger == null:
                _finger = e.tfinger.fingerID;
                Pointer(input, true, InRenderPixels(ref e), finger: true);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when !PointerScripted && _finger == e.tfinger.fingerID:
                input.PointerPosition = InRenderPixels(ref e);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED when _finger == e.tfinger.fingerID:
                _finger = null;
                if (!PointerScripted) Pointer(input, false, InRenderPixels(ref e), finger: true);
                break;
        }
    }

    /// <summary>
    /// A release that happened over another window can reach no window of ours (on X11 when the focus went
    /// there first), and SDL then holds the left button down: it drops the next press as a repeat and hands
    /// over only its release. Once SDL's button has stayed down for a while with the system's up, the game's
    /// press ends there, and the next press is read from the system's state (a held one as it happens, an
    /// instant one with its release).
    /// </summary>
    private void MendLostRelease(InputState input)
    {
        float x, y;
        bool heldBySdl = (SDL_GetMouseState(&x, &y) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;
        _pressSwallowed &= heldBySdl;
        // The system is asked only while SDL holds the button (on X11 without XInput 2 it is a round trip).
        bool down = (_pressSwallowed || heldBySdl) && (SDL_GetGlobalMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;
        if (_pressSwallowed)
        {
            if (down && !input.PointerHeld) input.Press(InRenderPixels(x, y));
            return;
        }
        if (!heldBySdl || down)
        {
            _upSinceNs = null;
            return;
        }
        // A release on its way through the event queue shows in the system's state first: give it time to arrive.
        ulong now = SDL_GetTicksNS();
        _upSinceNs ??= now;
        if (now - _upSinceNs.Value < LostReleaseNs) return;
        _upSinceNs = null;
        _pressSwallowed = true;
        Log.Info("Pointer: the left button was released outside the game; the next click is read from the system");
        if (input.PointerHeld) input.Release(InRenderPixels(x, y));
    }

    /// <summary>How long SDL's button may stay down with the system's up before its release counts as lost.</summary>
    private const ulong LostReleaseNs = 100_000_000;

    private static void Pointer(InputState input, bool down, Vector2 at, bool finger)
    {
        // A release with no press before it (the press went to another window) is no tap; nor is a second press.
        if (down == input.PointerHeld) return;
        if (down) input.Press(at, finger);
        else input.Release(at);
    }

    /// <summary>The event's point in the renderer's pixels (SDL gives window points, and fingers as shares of the window).</summary>
    private Vector2 InRenderPixels(ref SDL_Event e)
    {
        var copy = e;
        SDL_ConvertEventToRenderCoordinates(_renderer, &copy);
        return copy.Type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => new Vector2(copy.motion.x, copy.motion.y),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => new Vector2(copy.button.x, copy.button.y),
            SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_CANCELED => new Vector2(copy.tfinger.x, copy.tfinger.y),
            _ => Vector2.Zero,
        };
    }

    /// <summary>A point in the window (SDL's mouse position) in the renderer's pixels.</summary>
    private Vector2 InRenderPixels(float x, float y)
    {
        var motion = new SDL_Event { motion = new SDL_MouseMotionEvent { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, windowID = SDL_GetWindowID(SDL_GetRenderWindow(_renderer)), x = x, y = y } };
        return InRenderPixels(ref motion);
    }

    private void Key(SDL_KeyboardEvent key, InputState input)
    {
        bool alt = ((uint)key.mod & SDL_KMOD_ALT) != 0;
        if (key.key == SDL_Keycode.SDLK_F11 || (alt && key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER)) FullscreenPressed = true;
        else if (key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK) BackPressed = true;
        else if (FocusKey(key) is { } nav) input.PressKey(nav);
        else if (NumberKey(key.key) is { } n) input.PressNumber(n);
    }

    /// <summary>1 to 9 on the main row or the keypad.</summary>
    private static int? NumberKey(SDL_Keycode key) => key switch
    {
        >= SDL_Keycode.SDLK_1 and <= SDL_Keycode.SDLK_9 => (int)(key - SDL_Keycode.SDLK_1) + 1,
        >= SDL_Keycode.SDLK_KP_1 and <= SDL_Keycode.SDLK_KP_9 => (int)(key - SDL_Keycode.SDLK_KP_1) + 1,
        _ => null,
    };

    /// <summary>The focus key a key stands for: arrows, Tab (with Shift: back), Enter, keypad Enter and Space.</summary>
    private static NavKey? FocusKey(SDL_KeyboardEvent key)
    {
        bool shift = ((uint)key.mod & SDL_KMOD_SHIFT) != 0;
        return key.key switch
        {
            SDL_Keycode.SDLK_UP => NavKey.Up,
            SDL_Keycode.SDLK_DOWN => NavKey.Down,
            SDL_Keycode.SDLK_LEFT => NavKey.Left,
            SDL_Keycode.SDLK_RIGHT => NavKey.Right,
            SDL_Keycode.SDLK_TAB => shift ? NavKey.Previous : NavKey.Next,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER or SDL_Keycode.SDLK_SPACE => NavKey.Press,
            _ => null,
        };
    }

    /// <summary>Hands the wheel of the frame to the game and starts collecting for the next one.</summary>
    public void StartFrame(InputState input)
    {
        input.Wheel = _wheel;
        _wheel = 0f;
    }

    /// <summary>The keys were handled for this frame.</summary>
    public void KeysHandled()
    {
        FullscreenPressed = false;
        BackPressed = false;
    }
}
