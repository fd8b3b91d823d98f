using SDL;
using Sizzleton.Engine;
using static SDL.SDL3;

namespace Sizzleton.Desktop;

/// <summary>
/// Every gamepad SDL knows, plugged in before the start or while the game runs, into the game's input as the
/// keyboard's focus keys: the left stick and the pad move the focus ring (held, they walk on), the shoulder
/// buttons step to the previous / next target, the bottom face button presses, the right one backs out (as Esc)
/// and Start pauses. An unplugged gamepad is reported to the game, which pauses a running level.
/// </summary>
public sealed unsafe class GamepadPump : IDisposable
{
    /// <summary>How far the stick must lean (of its full travel) to move the ring, and how far back to let go.</summary>
    public const float StickOn = 0.5f, StickOff = 0.35f;

    private sealed class Pad(SDL_Gamepad* handle, string name, PadLabels labels)
    {
        public readonly SDL_Gamepad* Handle = handle;
        public readonly string Name = name;
        public readonly PadLabels Labels = labels;
        /// <summary>The pad's directions held, the latest last: it is the one that moves.</summary>
        public readonly List<NavKey> PadHeld = new();
        public float X, Y;
        public NavKey? Stick;
        public readonly HeldRepeat Repeat = new();

        /// <summary>The direction held now: the pad's latest, else the stick's.</summary>
        public NavKey? Held => PadHeld.Count > 0 ? PadHeld[^1] : Stick;
    }

    private readonly Dictionary<SDL_JoystickID, Pad> _pads = new();
    private readonly bool _started;

    private GamepadPump(bool started) => _started = started;

    /// <summary>Starts SDL's gamepad support (the pads already plugged in arrive as events); without it, no gamepad and one log line.</summary>
    public static GamepadPump Open()
    {
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD)) return new GamepadPump(true);
        Log.Warn($"Gamepad: gamepads cannot be used ({SDL_GetError()})");
        return new GamepadPump(false);
    }

    /// <summary>The gamepads open now.</summary>
    public int Count => _pads.Count;

    /// <summary>Takes a gamepad event; false for any other event.</summary>
    public bool Handle(ref SDL_Event e, InputState input)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Add(e.gdevice.which);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                Remove(e.gdevice.which, input);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (_pads.TryGetValue(e.gbutton.which, out var pad)) Button(pad, e.gbutton.Button, e.gbutton.down, Seconds(e.gbutton.timestamp), input);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                if (_pads.TryGetValue(e.gaxis.which, out pad)) Axis(pad, e.gaxis.Axis, e.gaxis.value, Seconds(e.gaxis.timestamp), input);
                return true;
            default:
                return false;
        }
    }

    /// <summary>SDL's event times (nanoseconds since SDL started) in seconds, as <see cref="Repeat"/> takes them.</summary>
    public static double Seconds(ulong nanoseconds) => nanoseconds / 1e9;

    /// <summary>The held directions' further moves, at a time in seconds.</summary>
    public void Repeat(double now, InputState input)
    {
        foreach (var pad in _pads.Values) Move(pad, now, input);
    }

    /// <summary>
    /// The window lost the focus: SDL sends the pads' events to the window that has it, so a direction held now
    /// would never be seen let go and would walk the ring on by itself.
    /// </summary>
    public void LetGo()
    {
        foreach (var pad in _pads.Values)
        {
            pad.PadHeld.Clear();
            pad.Stick = null;
            pad.Repeat.Update(null, 0);
        }
    }

    private void Add(SDL_JoystickID id)
    {
        if (_pads.ContainsKey(id)) return;
        var handle = SDL_OpenGamepad(id);
        if (handle == null)
        {
            Log.Warn($"Gamepad: '{SDL_GetGamepadNameForID(id)}' cannot be opened ({SDL_GetError()})");
            return;
        }
        var name = SDL_GetGamepadName(handle) ?? "gamepad";
        _pads[id] = new Pad(handle, name, LabelsOf(handle));
        Log.Info($"Gamepad: '{name}' connected ({SDL_GetGamepadStringForType(SDL_GetGamepadType(handle))})");
    }

    private void Remove(SDL_JoystickID id, InputState input)
    {
        if (!_pads.Remove(id, out var pad)) return;
        SDL_CloseGamepad(pad.Handle);
        input.GamepadLost = true;
        // With no gamepad left there is nothing whose buttons could be shown.
        if (_pads.Count == 0) input.Pad = null;
        Log.Info($"Gamepad: '{pad.Name}' unplugged");
    }

    private static void Button(Pad pad, SDL_GamepadButton button, bool down, double now, InputState input)
    {
        if (Direction(button) is { } dir)
        {
            // The move is made at the press, so a press and release that arrive together still move once.
            pad.PadHeld.Remove(dir);
            if (down) pad.PadHeld.Add(dir);
            Move(pad, now, input);
            return;
        }
        if (!down) return;
        PadAction? action = button switch
        {
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => PadAction.Press,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => PadAction.Back,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => PadAction.Pause,
            _ => null,
        };
        NavKey? step = button switch
        {
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => NavKey.Previous,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => NavKey.Next,
            _ => null,
        };
        if (action == null && step == null) return;
        input.Pad = pad.Labels;
        if (step is { } s) input.PressKey(s, InputDevice.Gamepad);
        else if (action == PadAction.Press) input.PressKey(NavKey.Press, InputDevice.Gamepad);
        else
        {
            input.Used(InputDevice.Gamepad);
            if (action == PadAction.Back) input.BackPressed = true;
            else input.PausePressed = true;
        }
    }

    private static void Axis(Pad pad, SDL_GamepadAxis axis, short value, double now, InputState input)
    {
        float v = Math.Clamp(value / 32767f, -1f, 1f);
        if (axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX) pad.X = v;
        else if (axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY) pad.Y = v;
        else return;
        pad.Stick = StickDirection(pad.Stick, pad.X, pad.Y);
        Move(pad, now, input);
    }

    /// <summary>
    /// The way a stick points: the axis it leans furthest along, once past <see cref="StickOn"/>; a direction once
    /// taken holds until the stick comes back inside <see cref="StickOff"/>, so a stick resting near the edge does
    /// not flicker. SDL's stick y grows downward.
    /// </summary>
    public static NavKey? StickDirection(NavKey? held, float x, float y)
    {
        if (held is { } h && Along(h, x, y) > StickOff) return h;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickOn) return null;
        return MathF.Abs(x) >= MathF.Abs(y) ? (x > 0 ? NavKey.Right : NavKey.Left) : (y > 0 ? NavKey.Down : NavKey.Up);
    }

    private static float Along(NavKey dir, float x, float y) => dir switch
    {
        NavKey.Right => x,
        NavKey.Left => -x,
        NavKey.Down => y,
        _ => -y,
    };

    private static void Move(Pad pad, double now, InputState input)
    {
        if (pad.Repeat.Update(pad.Held, now) is not { } move) return;
        input.Pad = pad.Labels;
        input.PressKey(move, InputDevice.Gamepad);
    }

    private static NavKey? Direction(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => NavKey.Up,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => NavKey.Down,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => NavKey.Left,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => NavKey.Right,
        _ => null,
    };

    /// <summary>The marks on this pad's buttons as SDL knows them by its maker (the pause button's name by its kind).</summary>
    private static PadLabels LabelsOf(SDL_Gamepad* pad)
    {
        var type = SDL_GetGamepadType(pad);
        string pause = type switch
        {
            SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOXONE => "Menu",
            SDL_GamepadType.SDL_GAMEPAD_TYPE_PS4 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5 => "Options",
            SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_PRO or SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_PAIR
                or SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_LEFT or SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_RIGHT => "+",
            _ => PadLabels.Standard.Pause,
        };
        return new PadLabels(
            Glyph(SDL_GetGamepadButtonLabel(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH)) ?? PadLabels.Standard.Press,
            Glyph(SDL_GetGamepadButtonLabel(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST)) ?? PadLabels.Standard.Back,
            pause);
    }

    private static PadGlyph? Glyph(SDL_GamepadButtonLabel label) => label switch
    {
        SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_A => PadGlyph.A,
        SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_B => PadGlyph.B,
        SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_X => PadGlyph.X,
        SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_Y => PadGlyph.Y,
        SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_CROSS => PadGlyph.Cross,
        SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_CIRCLE => PadGlyph.Circle,
        SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_SQUARE => PadGlyph.Square,
        SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_TRIANGLE => PadGlyph.Triangle,
        _ => null,
    };

    public void Dispose()
    {
        foreach (var pad in _pads.Values) SDL_CloseGamepad(pad.Handle);
        _pads.Clear();
        if (_started) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }
}
