using SDL;
using Sizzleton.Engine;
using static SDL.SDL3;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// The whole game in this process on SDL's offscreen video driver, with one of SDL's virtual gamepads plugged in
/// while a level runs: its buttons go through the window's own event loop into the level, as a real pad's would.
/// </summary>
[Collection(SdlCollection.Name)]
public sealed unsafe class GamepadWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-pad-").FullName;

    public void Dispose()
    {
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        try { Directory.Delete(_dir, true); }
        catch (IOException) { /* a file the system still holds; the temp folder is cleaned later */ }
    }

    [Fact]
    public void A_pad_plugged_in_mid_level_pauses_it_with_Start_resumes_it_with_B_and_pauses_it_when_unplugged()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        var before = Runtime.Running;
        var seen = new List<string>();
        Exception? fault = null;
        var pad = new Thread(() =>
        {
            try { Play(before, seen); }
            catch (Exception e) { fault = e; }
            finally
            {
                var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
                SDL_PushEvent(&quit);
            }
        }) { IsBackground = true };
        pad.Start();
        var options = CommandLine.Parse(new[] { "--data-dir", _dir, "--play", "1:12", "--size", "640x360" });
        using var signals = new ExitSignals();
        var log = new PadLines();
        Log.AddSink(log);
        int code;
        try { code = new DesktopHost(options, _dir, signals).Run(); }
        finally { Log.RemoveSink(log); }
        Assert.True(pad.Join(TimeSpan.FromSeconds(30)));
        Assert.Null(fault);
        Assert.Equal(0, code);
        Assert.Equal("running, Start: paused, B: running, moved: running, unplugged: paused", string.Join(", ", seen));
        Assert.Equal(new[] { "Gamepad: 'Virtual Controller' connected (standard)", "Gamepad: 'Virtual Controller' unplugged" }, log.Lines);
    }

    /// <summary>The log's gamepad lines.</summary>
    private sealed class PadLines : ILogSink
    {
        public List<string> Lines { get; } = new();

        public void Write(LogLevel level, string line)
        {
            int at = line.IndexOf("Gamepad:", StringComparison.Ordinal);
            if (at >= 0) lock (Lines) Lines.Add(line[at..]);
        }
    }

    /// <summary>On its own thread while the window runs: plugs a pad in once the kitchen runs, presses, unplugs, and notes the level's state after each.</summary>
    private static void Play(Runtime[] before, List<string> seen)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Runtime? game = null;
        while (game == null)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the game started");
            game = Runtime.Running.Except(before).FirstOrDefault();
            Thread.Sleep(10);
        }
        bool Paused() => ((PlayRecord)game.GameState!).isOnPauseGame;
        void Frames(int n)
        {
            int until = game.FrameCount + n;
            while (game.FrameCount < until)
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(120), "the window kept drawing");
                Thread.Sleep(2);
            }
        }
        Frames(240); // the level is under way

        var desc = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
        };
        var id = SDL_AttachVirtualJoystick(&desc);
        Assert.True(id != 0, SDL_GetError());
        var joystick = SDL_OpenJoystick(id);
        void Press(SDL_GamepadButton button, string name)
        {
            SDL_SetJoystickVirtualButton(joystick, (int)button, true);
            Frames(3);
            SDL_SetJoystickVirtualButton(joystick, (int)button, false);
            Frames(40);
            seen.Add($"{name}: {(Paused() ? "paused" : "running")}");
        }
        Frames(10);
        seen.Add(Paused() ? "paused" : "running");
        Press(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START, "Start");
        Press(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, "B");
        Press(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT, "moved");
        SDL_CloseJoystick(joystick);
        SDL_DetachVirtualJoystick(id);
        Frames(40);
        seen.Add($"unplugged: {(Paused() ? "paused" : "running")}");
    }
}
