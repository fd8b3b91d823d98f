using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.Scenes;

public sealed class GameHostOptions
{
    public int Seed { get; init; } = 1;
    public DateTime Now { get; init; } = new(2026, 3, 14, 10, 0, 0);
    public float FrameTime { get; init; } = 1f / 60f;
    /// <summary>A data folder to use; by default a new temporary one that is removed afterwards.</summary>
    public string? DataFolder { get; init; }
    public int WindowWidth { get; init; } = 1920;
    public int WindowHeight { get; init; } = 1080;
    /// <summary>
    /// Rebuild the draw list every frame, as a window would. Off, only its hit rectangles are built when a tap needs to hit-test,
    /// which makes long simulations several times faster; nothing in the game reads the draw list otherwise.
    /// </summary>
    public bool DrawEveryFrame { get; init; } = true;
    /// <summary>
    /// A fault of game code that the engine catches and logs (an update, a callback, a routine that threw) fails
    /// the frame it happened in with an <see cref="EngineFaultException"/>, so a test sees it. Simulations turn it off.
    /// </summary>
    public bool FailOnEngineFault { get; init; } = true;
    /// <summary>A sound device to play through (benchmarks); silent by default.</summary>
    public IAudioBackend? Audio { get; init; }
}

/// <summary>Faults the engine caught and logged during a host's frame, raised so that the test in which they happened fails.</summary>
public sealed class EngineFaultException : Exception
{
    public EngineFaultException(IReadOnlyList<string> faults)
        : base($"The engine caught {faults.Count} fault(s):\n" + string.Join("\n", faults)) { Faults = faults; }

    public IReadOnlyList<string> Faults { get; }
}

/// <summary>
/// Runs the whole game without a window: started the way the window starts it (<see cref="GameStart"/>),
/// then scenes, fixed-step frames on a clock that moves only when told, taps on objects found by their path,
/// the player store in a private data folder.
/// </summary>
public sealed class GameHost : IKeyHost, IDisposable
{
    private readonly bool _ownsFolder;
    private readonly bool _failOnFault;
    private readonly List<string> _faults = new();

    public GameHost(GameHostOptions? options = null)
    {
        options ??= new GameHostOptions();
        FrameTime = options.FrameTime;
        _ownsFolder = options.DataFolder == null;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("sizzleton-host-").FullName;
        _failOnFault = options.FailOnEngineFault;
        if (_failOnFault) Log.FaultCaught += OnFault;
        Clock = new ManualClock(options.Now);
        Runtime = GameStart.Begin(new GameStartOptions
        {
            DataFolder = DataFolder,
            Platform = RuntimePlatform.Headless,
            Clock = Clock,
            Random = new GameRandom(options.Seed),
            Audio = options.Audio,
            WindowWidth = options.WindowWidth,
            WindowHeight = options.WindowHeight,
            ThrowawayData = _ownsFolder,
        });
        Runtime.DrawEveryFrame = options.DrawEveryFrame;
    }

    public Runtime Runtime { get; }
    public ManualClock Clock { get; }
    public string DataFolder { get; }
    public float FrameTime { get; set; }
    public PlayerStore Store => Runtime.Store;

    /// <summary>The local date and time the game sees; frames move it along with game time.</summary>
    public DateTime Now { get => Clock.Now; set => Clock.Now = value; }

    public void LoadScene(int index)
    {
        Runtime.Scenes.Load(index);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Step(FrameTime);
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            ThrowFaults();
        }
    }

    void IPlayHost.Step() => Step();

    private void OnFault(string fault) => _faults.Add(fault);

    private void ThrowFaults()
    {
        if (_faults.Count == 0) return;
        var faults = _faults.ToArray();
        _faults.Clear();
        throw new EngineFaultException(faults);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    public GameObject? Find(string path) => Runtime.Find(path);

    public GameObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"no object at '{path}'");

    /// <summary>
    /// Taps an object as a finger would: press and release at the centre of its hit rectangle as drawn.
    /// Returns false when the object is not drawn or something else lies on top of it.
    /// </summary>
    public bool Tap(string path)
    {
        var obj = Get(path);
        if (!Runtime.DrawEveryFrame) Runtime.BuildHitList();
        if (!Runtime.DrawList.TryGetHitCenter(obj, out var canvasPoint)) return false;
        return Press(canvasPoint, obj);
    }

    /// <summary>Taps a canvas point; with an expected object, reports whether the tap reached it.</summary>
    public bool TapAt(Vector2 canvasPoint, GameObject? expected = null)
    {
        if (!Runtime.DrawEveryFrame) Runtime.BuildHitList();
        return Press(canvasPoint, expected);
    }

    /// <summary>Pointer presses made so far (taps by path or point), so a test can show a run used keys alone.</summary>
    public int PointerPresses { get; private set; }

    private bool Press(Vector2 canvasPoint, GameObject? expected)
    {
        PointerPresses++;
        var px = Runtime.Canvas.CanvasToScreen(canvasPoint);
        Runtime.Input.Press(px);
        Step();
        var pressed = Runtime.Events.LastPressed;
        Runtime.Input.Release(px);
        Step();
        if (expected == null) return pressed != null;
        for (var o = pressed; o != null; o = o.Parent) if (o == expected) return true;
        return false;
    }

    /// <summary>Presses a focus key (an arrow, Tab, Enter) as the keyboard would, for one frame.</summary>
    public void Key(NavKey key)
    {
        if (!Runtime.DrawEveryFrame) Runtime.BuildHitList();
        Runtime.Input.PressKey(key);
        Step();
    }

    /// <summary>Presses a number key (1 to 9) for one frame.</summary>
    public void Number(int n)
    {
        if (!Runtime.DrawEveryFrame) Runtime.BuildHitList();
        Runtime.Input.PressNumber(n);
        Step();
    }

    public void Back()
    {
        Runtime.Input.BackPressed = true;
        Runtime.Input.Used(InputDevice.Keyboard);
        Step();
    }

    /// <summary>A gamepad's move or press for one frame, as the desktop hands it on: a focus move (stick, pad, shoulder buttons) or A.</summary>
    public void Pad(NavKey key)
    {
        if (!Runtime.DrawEveryFrame) Runtime.BuildHitList();
        Runtime.Input.Pad ??= PadLabels.Standard;
        Runtime.Input.PressKey(key, InputDevice.Gamepad);
        Step();
    }

    /// <summary>A gamepad's back (B) or pause (Start) button for one frame.</summary>
    public void Pad(PadAction action)
    {
        if (action == PadAction.Press)
        {
            Pad(NavKey.Press);
            return;
        }
        Runtime.Input.Pad ??= PadLabels.Standard;
        Runtime.Input.Used(InputDevice.Gamepad);
        if (action == PadAction.Back) Runtime.Input.BackPressed = true;
        else Runtime.Input.PausePressed = true;
        Step();
    }

    /// <summary>The only gamepad is unplugged, as the desktop reports it: the frame after hears of it, and its marks go.</summary>
    public void UnplugPad()
    {
        Runtime.Input.GamepadLost = true;
        Runtime.Input.Pad = null;
        Step();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (_failOnFault) Log.FaultCaught -= OnFault;
        if (_ownsFolder)
        {
            try { Directory.Delete(DataFolder, true); }
            catch (IOException) { /* a file still held open by the OS; the temp folder is cleaned later */ }
        }
        ThrowFaults();
    }
}
