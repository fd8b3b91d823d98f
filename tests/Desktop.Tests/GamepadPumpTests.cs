/*
 * Checks how GamepadPump and InputPump turn SDL gamepad events into focus keys, Back, Pause and
 * button marks. The constructor opens an offscreen window, a software renderer and the gamepad
 * pump. Most tests then plug in a virtual pad, poll once so that the pump opens it, change a
 * button or stick and poll again to compare what was heard. SDL's joystick list and event queue
 * belong to the whole process, so Dispose takes down what each test set up. The last theory needs
 * no SDL device: it feeds HeldRepeat a row of timed samples.
 */
using SDL;
using Sizzleton.Engine;
using static SDL.SDL3;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// Gamepads through SDL's real gamepad layer in this process: SDL's virtual joysticks are plugged in and out and
/// their buttons and sticks moved, and the events SDL makes of them reach the game as its focus keys and actions.
/// </summary>
[Collection(SdlCollection.Name)]
public sealed unsafe class GamepadPumpTests : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_Renderer* _renderer;
    private readonly GamepadPump _gamepads;
    /// <summary>
    /// Ids of the pads still plugged in: Plug adds, Unplug removes, and Dispose detaches the rest,
    /// so a test that fails halfway leaves no pad behind for the next one.
    /// </summary>
    private readonly List<SDL_JoystickID> _attached = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so this set-up runs before each theory row
    /// too.
    /// </summary>
    public GamepadPumpTests()
    {
        // The hint has to come before the video subsystem starts, because SDL picks its driver
        // then.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        Assert.True(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        _window = SDL_CreateWindow("pads", 320, 180, 0);
        _renderer = SDL_CreateRenderer(_window, "software");
        _gamepads = GamepadPump.Open();
        // Pumping first brings the events of the start-up into the queue, and the flush then drops
        // them, so that a test's first poll meets its own events.
        SDL_PumpEvents();
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
    }

    public void Dispose()
    {
        // Pads go first, while the gamepad pump and SDL are still up; the renderer goes before the
        // window it draws to, and the subsystem after both.
        foreach (var id in _attached) SDL_DetachVirtualJoystick(id);
        _gamepads.Dispose();
        SDL_DestroyRenderer(_renderer);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
    }

    /// <summary>Plugs in a virtual gamepad with every standard button and axis, as a pad of that maker and model.</summary>
    private SDL_Joystick* Plug(ushort vendor, ushort product)
    {
        // SDL checks the version field against the struct's size. No button or axis mask is given,
        // and the counts are those of the standard gamepad layout, so the enum values serve
        // directly as indices in Button and Axis.
        var desc = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
            vendor_id = vendor,
            product_id = product,
        };
        var id = SDL_AttachVirtualJoystick(&desc);
        // SDL reports failure with the id 0. The id is recorded before the joystick is opened, so
        // Dispose still detaches the pad if opening fails.
        Assert.True(id != 0, SDL_GetError());
        _attached.Add(id);
        // This handle is the test's own, used to move the virtual controls; the pump opens the pad
        // for itself when it polls.
        var joystick = SDL_OpenJoystick(id);
        Assert.True(joystick != null, SDL_GetError());
        return joystick;
    }

    private void Unplug(SDL_Joystick* joystick)
    {
        // The id is read before closing, since the handle is no longer valid afterwards and
        // detaching needs the id.
        var id = SDL_GetJoystickID(joystick);
        SDL_CloseJoystick(joystick);
        Assert.True(SDL_DetachVirtualJoystick(id), SDL_GetError());
        _attached.Remove(id);
    }

    /// <summary>
    /// Polls into a fresh InputState, so the result holds what this one poll brought. A test that
    /// follows state across polls, such as the pad's marks, keeps its own InputState and calls
    /// pump.Poll directly.
    /// </summary>
    private InputState Poll(InputPump pump)
    {
        var input = new InputState();
        pump.Poll(input);
        return input;
    }

    /// <summary>
    /// Sets the button's state on the virtual pad. SDL makes no event of it until the joysticks are
    /// next updated, so two changes without an update between them leave just the later one.
    /// </summary>
    private static void Button(SDL_Joystick* pad, SDL_GamepadButton button, bool down) =>
        Assert.True(SDL_SetJoystickVirtualButton(pad, (int)button, down), SDL_GetError());

    /// <summary>
    /// Share runs from -1 to 1 and is scaled to SDL's signed 16-bit range, the fraction cut off:
    /// 0.9 gives 29490 and -0.8 gives -26213.
    /// </summary>
    private static void Axis(SDL_Joystick* pad, SDL_GamepadAxis axis, float share) =>
        Assert.True(SDL_SetJoystickVirtualAxis(pad, (int)axis, (short)(share * 32767)), SDL_GetError());

    /// <summary>
    /// Writes the input as one string: focus keys in the order they came, then Back, then Pause,
    /// whatever order those two arrived in. An empty string means nothing was heard.
    /// </summary>
    private static string Heard(InputState input) =>
        string.Join(" ", input.NavKeys.Select(k => k.ToString())
            .Concat(input.BackPressed ? new[] { "Back" } : Array.Empty<string>())
            .Concat(input.PausePressed ? new[] { "Pause" } : Array.Empty<string>()));

    private const ushort Microsoft = 0x045e, XboxOne = 0x02ea, Sony = 0x054c, DualShock4 = 0x09cc, Nintendo = 0x057e, SwitchPro = 0x2009;

    /// <summary>
    /// Each button with what Heard must return for it. The empty strings of the last two rows mark
    /// buttons the game must not react to.
    /// </summary>
    public static TheoryData<SDL_GamepadButton, string> Buttons => new()
    {
        { SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, "Press" },
        { SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, "Back" },
        { SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START, "Pause" },
        { SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER, "Previous" },
        { SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER, "Next" },
        { SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP, "Up" },
        { SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN, "Down" },
        { SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT, "Left" },
        { SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT, "Right" },
        { SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST, "" },
        { SDL_GamepadButton.SDL_GAMEPAD_BUTTON_GUIDE, "" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_pressed_and_let_go_between_two_frames_reaches_the_game_once_as_the_gamepads_input(SDL_GamepadButton button, string heard)
    {
        var pump = new InputPump(_renderer) { Gamepads = _gamepads };
        var pad = Plug(Microsoft, XboxOne);
        // Lets the pump open the pad before the button goes down.
        Poll(pump);
        Button(pad, button, true);
        // Without this update the release would overwrite the press before SDL had looked, and no
        // event would come of either.
        SDL_UpdateJoysticks();
        Button(pad, button, false);
        var input = Poll(pump);
        Assert.Equal(heard, Heard(input));
        if (heard != "")
        {
            Assert.Equal(InputDevice.Gamepad, input.LastDevice);
            Assert.Equal(new PadLabels(PadGlyph.A, PadGlyph.B, "Menu"), input.Pad);
        }
        else Assert.Null(input.Pad);
    }

    [Fact]
    public void A_gamepad_plugged_in_while_the_game_runs_is_opened_and_one_unplugged_is_closed_and_reported_once()
    {
        var pump = new InputPump(_renderer) { Gamepads = _gamepads };
        var first = Plug(Microsoft, XboxOne);
        var second = Plug(Sony, DualShock4);
        Assert.False(Poll(pump).GamepadLost);
        Assert.Equal(2, _gamepads.Count);

        // Kept across the following polls, because the marks set by the press must survive the
        // loss of the other pad.
        var input = new InputState();
        Button(second, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        pump.Poll(input);
        Unplug(first);
        pump.Poll(input);
        Assert.True(input.GamepadLost);
        Assert.Equal(1, _gamepads.Count);
        Assert.NotNull(input.Pad); // a pad is left: its marks stay
        // The loss was told in the poll before; a later poll into a fresh state must not tell it
        // again.
        Assert.False(Poll(pump).GamepadLost);

        // The button is still down from before, so it has to go up, with an update in between, for
        // the next press to count as a change.
        Button(second, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, false);
        SDL_UpdateJoysticks();
        Button(second, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true); // the pad left still plays
        Assert.Equal("Press", Heard(Poll(pump)));
        Unplug(second);
        pump.Poll(input);
        Assert.True(input.GamepadLost);
        Assert.Null(input.Pad);
        Assert.Equal(0, _gamepads.Count);
    }

    /// <summary>
    /// Vendor, product, then the marks for press, back and pause. Actions go by position, not by
    /// letter: the Nintendo pad's bottom button is marked B and still presses, so its row reads B,
    /// A. The unnamed pair shows the marks for a pad of no known maker.
    /// </summary>
    public static TheoryData<ushort, ushort, PadGlyph, PadGlyph, string> Makers => new()
    {
        { Microsoft, XboxOne, PadGlyph.A, PadGlyph.B, "Menu" },
        { Sony, DualShock4, PadGlyph.Cross, PadGlyph.Circle, "Options" },
        { Nintendo, SwitchPro, PadGlyph.B, PadGlyph.A, "+" },
        { 0x1234, 0x5678, PadGlyph.A, PadGlyph.B, "Start" },
    };

    [Theory]
    [MemberData(nameof(Makers))]
    public void The_marks_are_those_on_the_pad_the_bottom_button_presses_and_the_right_one_backs(ushort vendor, ushort product, PadGlyph press, PadGlyph back, string pause)
    {
        var pump = new InputPump(_renderer) { Gamepads = _gamepads };
        var pad = Plug(vendor, product);
        Poll(pump);
        Button(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        var input = Poll(pump);
        Assert.Equal("Press", Heard(input));
        Assert.Equal(new PadLabels(press, back, pause), input.Pad);
    }

    /// <summary>
    /// One stick taken through 0.3, 0.9, 0.45 and 0. The move comes at 0.9; falling back to 0.45
    /// neither repeats it nor counts as a new one.
    /// </summary>
    [Fact]
    public void The_left_stick_moves_once_past_the_dead_zone_and_again_only_after_coming_back()
    {
        var pump = new InputPump(_renderer) { Gamepads = _gamepads };
        var pad = Plug(Microsoft, XboxOne);
        Poll(pump);
        Axis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, 0.3f); // inside the dead zone
        Assert.Equal("", Heard(Poll(pump)));
        Axis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, 0.9f);
        Assert.Equal("Right", Heard(Poll(pump)));
        Axis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, 0.45f); // easing off, still held
        Assert.Equal("", Heard(Poll(pump)));
        // Both axes change before one poll, so the return to the centre and the push upward are
        // read together and must give a single Up.
        Axis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, 0f);
        Axis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, -0.8f); // SDL's y grows downward
        Assert.Equal("Up", Heard(Poll(pump)));
        Axis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX, 1f); // the right stick does nothing
        Axis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, 0f);
        Assert.Equal("", Heard(Poll(pump)));
    }

    [Fact]
    public void A_direction_held_when_the_window_loses_the_focus_is_let_go_and_walks_on_no_further()
    {
        var pump = new InputPump(_renderer) { Gamepads = _gamepads };
        var pad = Plug(Microsoft, XboxOne);
        Poll(pump);
        Button(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT, true);
        Assert.Equal("Right", Heard(Poll(pump)));
        var input = new InputState();
        // Repeat is told the time, so the test names a moment one second ahead instead of waiting
        // for it.
        _gamepads.Repeat(GamepadPump.Seconds(SDL_GetTicksNS()) + 1.0, input);
        Assert.Equal("Right", Heard(input)); // held, it walks on

        var e = new SDL_Event();
        e.window.type = SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST;
        e.window.windowID = SDL_GetWindowID(_window);
        Assert.True(SDL_PushEvent(&e), SDL_GetError());
        // The button is still down on the virtual pad; the focus event alone must make the pump
        // forget it, or the Repeat two seconds ahead would move again.
        Poll(pump);
        input = new InputState();
        _gamepads.Repeat(GamepadPump.Seconds(SDL_GetTicksNS()) + 2.0, input);
        Assert.Equal("", Heard(input));
    }

    /// <summary>
    /// In the first row the direction moves at 0, waits until 0.4 and then moves at 0.2 s steps. In
    /// the second, letting go at 0.2 makes the press at 0.3 move at once. In the third, Up moves at
    /// 0.5, right after Right's move at 0.4, and starts a wait of its own until 0.9.
    /// </summary>
    public static TheoryData<string, string> Holds => new()
    {
        // what is held at 0, 0.1, 0.2 ... s (R right, . nothing), what moves then
        { "RRRRRRRRRR", "R...R.R.R." },
        { "RR.RR.....", "R..R......" },
        { "RRRRRUUUUU", "R...RU...U" },
        { "..........", ".........." },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_held_direction_moves_at_once_then_after_a_pause_then_steadily_and_a_new_one_moves_at_once(string held, string moves)
    {
        var repeat = new HeldRepeat();
        var made = new System.Text.StringBuilder();
        for (int i = 0; i < held.Length; i++)
        {
            NavKey? h = held[i] switch { 'R' => NavKey.Right, 'U' => NavKey.Up, _ => null };
            // Called for the empty samples too, since a null is how HeldRepeat learns that the
            // direction was let go.
            var move = repeat.Update(h, i * 0.1 + 0.001);
            made.Append(move switch { NavKey.Right => 'R', NavKey.Up => 'U', _ => '.' });
        }
        Assert.Equal(moves, made.ToString());
    }
}
