/*
 * Checks how InputPump turns mouse, finger, wheel and key events into the game's input. Each test
 * pushes hand-made events for an offscreen window onto SDL's queue, calls Poll and compares the
 * InputState, or the pump's own window-key flags, with what is expected. Events and GameKeys write
 * that input as short strings, so that order and number are checked together. The last theory goes
 * further and lets the polled input drive a running GameHost. SDL's queue is shared by the whole
 * process, so the constructor empties it before each test.
 */
using System.Numerics;
using SDL;
using Sizzleton.Engine;
using static SDL.SDL3;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// The input pump on SDL's real event queue (SDL's offscreen video driver and software renderer, in this
/// process): events put on the queue between two frames reach the game's input one by one, in order.
/// </summary>
[Collection(SdlCollection.Name)]
public sealed unsafe class InputPumpTests : IDisposable
{
    /// <summary>
    /// Besides sizing the window, these turn finger positions into shares of it, and give the
    /// GameHost of the last test the same size so that both speak of the same pixels.
    /// </summary>
    private const int Width = 640, Height = 360;
    private readonly SDL_Window* _window;
    private readonly SDL_Renderer* _renderer;

    public InputPumpTests()
    {
        // SDL chooses the video driver when the subsystem starts, so the hint must be set by then.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        Assert.True(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        _window = SDL_CreateWindow("input", Width, Height, 0);
        _renderer = SDL_CreateRenderer(_window, "software");
        Assert.True(_renderer != null, SDL_GetError());
        // The window's own start-up events are brought into the queue and dropped, so they cannot
        // mix with a test's events.
        SDL_PumpEvents();
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
    }

    public void Dispose()
    {
        // Taken down in the reverse order of the set-up; resetting the hint lets later code in
        // this process choose its driver afresh.
        SDL_DestroyRenderer(_renderer);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
    }

    /// <summary>
    /// Queues one mouse button event at a position in window pixels; button 1 is the left one.
    /// Nothing reaches an InputState until the pump polls.
    /// </summary>
    private void Button(bool down, float x, float y, byte button = 1)
    {
        var e = new SDL_Event();
        e.button.type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.windowID = SDL_GetWindowID(_window);
        e.button.button = button;
        e.button.down = down;
        e.button.x = x;
        e.button.y = y;
        Assert.True(SDL_PushEvent(&e), SDL_GetError());
    }

    /// <summary>
    /// SDL gives finger positions as shares of the window, so the pixels are divided here: 320, 180
    /// becomes 0.5, 0.5. The tests can then expect pixels back from the pump.
    /// </summary>
    private void Finger(SDL_EventType type, ulong finger, float x, float y)
    {
        var e = new SDL_Event();
        e.tfinger.type = type;
        e.tfinger.windowID = SDL_GetWindowID(_window);
        e.tfinger.touchID = (SDL_TouchID)1;
        e.tfinger.fingerID = (SDL_FingerID)finger;
        e.tfinger.x = x / Width;
        e.tfinger.y = y / Height;
        Assert.True(SDL_PushEvent(&e), SDL_GetError());
    }

    /// <summary>
    /// Queues a key press; no release follows, as these tests look at presses. With repeat set, the
    /// event is what SDL sends while a key is held down.
    /// </summary>
    private void Key(SDL_Keycode key, SDL_Keymod mod = 0, bool repeat = false)
    {
        var e = new SDL_Event();
        e.key.type = SDL_EventType.SDL_EVENT_KEY_DOWN;
        e.key.windowID = SDL_GetWindowID(_window);
        e.key.key = key;
        e.key.mod = mod;
        e.key.down = true;
        e.key.repeat = repeat;
        Assert.True(SDL_PushEvent(&e), SDL_GetError());
    }

    /// <summary>
    /// Rounds positions to whole pixels, so the division in Finger and the scaling back cannot
    /// upset a comparison.
    /// </summary>
    private static string Events(InputState input) =>
        string.Join(" ", input.PointerEvents.Select(e => $"{(e.Down ? "down" : "up")}@{e.Position.X:F0},{e.Position.Y:F0}"));

    /// <summary>
    /// A pump that sampled the button once a frame would miss both clicks, as the button is up at
    /// each poll. The pointer must also end as not held, since the last left-button event is a
    /// release.
    /// </summary>
    [Fact]
    public void Two_instant_clicks_between_two_frames_are_four_events_in_order_and_other_buttons_are_not_taps()
    {
        var pump = new InputPump(_renderer);
        var input = new InputState();
        Button(true, 100, 50);
        Button(false, 100, 50);
        Button(true, 3, 50, button: 3);     // the right button is no tap
        Button(false, 3, 50, button: 3);
        Button(true, 120, 60);
        Button(false, 121, 61);
        pump.Poll(input);
        Assert.Equal("down@100,50 up@100,50 down@120,60 up@121,61", Events(input));
        Assert.False(input.PointerHeld);
    }

    /// <summary>
    /// Finger 7 is the pointer from its touch to its lift, so finger 8 gives neither a down nor an
    /// up although it comes and goes meanwhile. The motion makes no event of its own, and the up
    /// carries the place where the finger ended.
    /// </summary>
    [Fact]
    public void The_first_finger_on_a_touch_screen_taps_and_a_second_finger_meanwhile_does_nothing()
    {
        var pump = new InputPump(_renderer);
        var input = new InputState();
        Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 320, 180);
        Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 8, 10, 10);
        Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 8, 10, 10);
        Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 7, 330, 190);
        Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 7, 330, 190);
        pump.Poll(input);
        Assert.Equal("down@320,180 up@330,190", Events(input));
    }

    /// <summary>
    /// With PointerScripted set, a click that would otherwise give a down and an up must leave no
    /// trace in the input.
    /// </summary>
    [Fact]
    public void While_a_scripted_tap_owns_the_pointer_the_players_clicks_are_not_read()
    {
        var pump = new InputPump(_renderer) { PointerScripted = true };
        var input = new InputState();
        Button(true, 100, 50);
        Button(false, 100, 50);
        pump.Poll(input);
        Assert.Empty(input.PointerEvents);
    }

    [Fact]
    public void The_wheel_turns_between_two_frames_add_up_for_the_next_frame_and_a_flipped_wheel_turns_the_other_way()
    {
        var pump = new InputPump(_renderer);
        var input = new InputState();
        foreach (var (y, direction) in new[] { (1f, SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL), (2f, SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL), (0.5f, SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED) })
        {
            var e = new SDL_Event();
            e.wheel.type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
            e.wheel.windowID = SDL_GetWindowID(_window);
            e.wheel.y = y;
            e.wheel.direction = direction;
            Assert.True(SDL_PushEvent(&e), SDL_GetError());
        }
        // Poll gathers the turns and StartFrame hands them over: 1 + 2 - 0.5 = 2.5. The second
        // StartFrame, with no new turns, must give 0, or a single turn would go on scrolling.
        pump.Poll(input);
        pump.StartFrame(input);
        Assert.Equal(2.5f, input.Wheel);
        pump.StartFrame(input);
        Assert.Equal(0f, input.Wheel);
    }

    /// <summary>
    /// Enter with Alt held is the fullscreen key and must not press as well. Escape goes to the
    /// pump's own BackPressed, not to the focus keys. 0 and A stand for keys that must do nothing.
    /// </summary>
    public static TheoryData<SDL_Keycode, SDL_Keymod, bool, bool, string> Keys => new()
    {
        // key, modifiers, fullscreen, back, what the game hears (focus keys, then number keys)
        { SDL_Keycode.SDLK_F11, 0, true, false, "" },
        { SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LALT, true, false, "" },
        { SDL_Keycode.SDLK_RETURN, 0, false, false, "Press" },
        { SDL_Keycode.SDLK_KP_ENTER, 0, false, false, "Press" },
        { SDL_Keycode.SDLK_SPACE, 0, false, false, "Press" },
        { SDL_Keycode.SDLK_ESCAPE, 0, false, true, "" },
        { SDL_Keycode.SDLK_TAB, 0, false, false, "Next" },
        { SDL_Keycode.SDLK_TAB, SDL_Keymod.SDL_KMOD_RSHIFT, false, false, "Previous" },
        { SDL_Keycode.SDLK_UP, 0, false, false, "Up" },
        { SDL_Keycode.SDLK_DOWN, 0, false, false, "Down" },
        { SDL_Keycode.SDLK_LEFT, 0, false, false, "Left" },
        { SDL_Keycode.SDLK_RIGHT, 0, false, false, "Right" },
        { SDL_Keycode.SDLK_1, 0, false, false, "1" },
        { SDL_Keycode.SDLK_4, 0, false, false, "4" },
        { SDL_Keycode.SDLK_KP_3, 0, false, false, "3" },
        { SDL_Keycode.SDLK_0, 0, false, false, "" },
        { SDL_Keycode.SDLK_A, 0, false, false, "" },
    };

    /// <summary>
    /// Lists focus keys first and number keys after them, so the order between the two kinds does
    /// not show in the string.
    /// </summary>
    private static string GameKeys(InputState input) =>
        string.Join(" ", input.NavKeys.Select(k => k.ToString()).Concat(input.NumberKeys.Select(n => n.ToString())));

    [Theory]
    [MemberData(nameof(Keys))]
    public void The_window_keys_are_fullscreen_and_back_and_the_rest_reach_the_game(SDL_Keycode key, SDL_Keymod mod, bool fullscreen, bool back, string game)
    {
        var pump = new InputPump(_renderer);
        var input = new InputState();
        Key(key, mod);
        pump.Poll(input);
        Assert.Equal((fullscreen, back, game), (pump.FullscreenPressed, pump.BackPressed, GameKeys(input)));
        // The two flags live on the pump, not in the InputState, and are cleared by this call once
        // the window has acted on them; otherwise one press would toggle fullscreen again.
        pump.KeysHandled();
        Assert.False(pump.FullscreenPressed || pump.BackPressed);
    }

    /// <summary>
    /// Seven events give five inputs: the repeats of Right and Tab count, those of Enter and 2 are
    /// dropped. Tab's repeat counts even with no first press before it.
    /// </summary>
    [Fact]
    public void A_held_arrow_or_Tab_walks_on_and_a_held_Enter_or_number_presses_once()
    {
        var pump = new InputPump(_renderer);
        var input = new InputState();
        Key(SDL_Keycode.SDLK_RIGHT);
        Key(SDL_Keycode.SDLK_RIGHT, repeat: true);
        Key(SDL_Keycode.SDLK_TAB, repeat: true);
        Key(SDL_Keycode.SDLK_RETURN);
        Key(SDL_Keycode.SDLK_RETURN, repeat: true);
        Key(SDL_Keycode.SDLK_2);
        Key(SDL_Keycode.SDLK_2, repeat: true);
        pump.Poll(input);
        Assert.Equal("Right Right Next Press 2", GameKeys(input));
    }

    /// <summary>
    /// A finger on the level map, by SDL's own finger events through the pump into the game: dragged across, the map
    /// scrolls as under the mouse and the level does not open; a tap that rolls a little (more than a mouse may
    /// wander) still opens the level.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(150f, false)]
    public void A_finger_drags_the_level_map_and_a_finger_tap_that_rolls_a_little_is_still_a_tap(float moved, bool opens)
    {
        // The host must exist before the saved values are set, and these before the scene loads,
        // so that the map opens with level 40 reached and the tutorials marked as seen.
        using var h = new GameHost(new GameHostOptions { WindowWidth = Width, WindowHeight = Height });
        PlayerPrefs.SetInt(Sizzleton.Game.Core.Keys.FirstInteraction, 1);
        PlayerPrefs.SetString(Sizzleton.Game.Core.Keys.TutorialMap1, "Ok");
        PlayerPrefs.SetString(Sizzleton.Game.Core.Keys.TutorialGame, "Ok");
        PlayerPrefs.SetInt(Sizzleton.Game.Core.Keys.Levels(1), 40);
        GameSetting.IDRestaurant = MapManage.Seafood;
        GameSetting.isPlayGame = true; // come from the world map: no level popup opens by itself
        h.LoadScene(GameConstan.IDSceneMapLevel);
        // Runs past the walk on the map, with half a second to spare, so that the grid's start and
        // the level's place are read after it has ended.
        h.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 0.5f);
        var grid = h.Get("Scene2/Map/Grid");
        float before = grid.Transform.AnchoredPosition.X;
        // Level 40's place in window pixels, the unit that Finger expects. It is taken once, so
        // the finger's path does not follow the map as it scrolls.
        var at = h.Runtime.Canvas.CanvasToScreen(h.Get("Scene2/Map/Grid/Level40").Transform.Position);
        var pump = new InputPump(_renderer);

        // One finger event per game step: queued, polled into the host's own input, then stepped,
        // so the game sees the drag grow frame by frame instead of in one jump.
        void Frame(SDL_EventType type, float dx)
        {
            Finger(type, 3, at.X + dx, at.Y);
            pump.Poll(h.Runtime.Input);
            h.Step();
        }
        Frame(SDL_EventType.SDL_EVENT_FINGER_DOWN, 0f);
        // Ten equal steps, 1 pixel each for the tap and 15 for the drag. The last one reaches the
        // full distance, so the lift adds no movement.
        for (int i = 1; i <= 10; i++) Frame(SDL_EventType.SDL_EVENT_FINGER_MOTION, moved * i / 10f);
        Frame(SDL_EventType.SDL_EVENT_FINGER_UP, moved);
        // Gives the level screen time to open, and the map time to scroll, before either is looked
        // at.
        h.StepSeconds(1f);

        Assert.Equal(opens, h.Get("Scene2/LevelLayer/LevelScreen").ActiveSelf);
        // Window pixels to canvas units: 150 of 640 pixels is about 0.23 of the canvas width. The
        // drag must carry the map more than half that far to the right, while a tap must leave it
        // exactly where it was.
        float canvasMoved = moved * RectTransform.CanvasSize.X / Width;
        if (opens) Assert.Equal(before, grid.Transform.AnchoredPosition.X);
        else Assert.True(grid.Transform.AnchoredPosition.X > before + canvasMoved * 0.5f, $"the map moved from {before} to {grid.Transform.AnchoredPosition.X}");
    }
}
