using System.Numerics;
using System.Runtime.ExceptionServices;
using Sizzleton.Engine;
using Sizzleton.Game;
using Sizzleton.Sim;

namespace Sizzleton.Desktop;

/// <summary>
/// --autoplay: the built-in player plays the --play level in the window, to its end (a missed goal's rescue
/// offer is declined), then leaves the window to the player. It plays exactly as it does headless: it runs on a
/// thread of its own that takes strict turns with the window's loop, so only one of the two runs at any moment
/// and every frame it asks for is one the window draws.
/// </summary>
public sealed class WindowAutoplay : IKeyHost, IDisposable
{
    public const int Seed = 1;

    private readonly PlayerProfile _profile;
    private readonly int _restaurant;
    private readonly SemaphoreSlim _playerTurn = new(0);
    private readonly SemaphoreSlim _windowTurn = new(0);
    private Thread? _thread;
    private volatile bool _closing;
    private bool _finished;
    private bool _gaveUp;
    private ExceptionDispatchInfo? _fault;
    /// <summary>What the player's finger does in the coming frame: press (true) or release at a window point.</summary>
    private (bool Down, Vector2 At)? _finger;
    /// <summary>The focus key or number key the player presses in the coming frame.</summary>
    private NavKey? _key;
    private int? _number;

    public WindowAutoplay(Runtime runtime, PlayerProfile profile, int restaurant)
    {
        Runtime = runtime;
        _profile = profile;
        _restaurant = restaurant;
    }

    public Runtime Runtime { get; }
    public float FrameTime => 1f / 60f;

    /// <summary>The player taps by keys alone (see <see cref="KeyboardTaps"/>): its key presses go in as the keyboard's would.</summary>
    public bool ByKeys { get; init; }

    /// <summary>The level has ended (or was given up) and the player has stopped.</summary>
    public bool Finished => _finished;

    /// <summary>Frames drawn since the level's win or game-over popup opened (or the player gave up); null until then.</summary>
    public int? FramesSinceEndPopup { get; private set; }

    /// <summary>
    /// Called by the window before each frame's input: the player takes its turn (looks, plans, presses or
    /// releases) until it asks for the frame. True on the frames of its presses and releases, when the real mouse
    /// is not read; between them the mouse is the player's at the window (Resume after the focus was lost).
    /// </summary>
    public bool BeforeFrame()
    {
        if (_finished)
        {
            if (FramesSinceEndPopup is int n) FramesSinceEndPopup = n + 1;
            else if (_gaveUp || Runtime.FindObjectOfType<UIGamplay>() is not { } router || LevelSession.EndPopupOpen(router)) FramesSinceEndPopup = 0;
            return false;
        }
        if (_thread == null)
        {
            if (GameManage.Current is not { LstItemClick.Length: > 0 }) return false;   // the kitchen is still being set up
            _thread = new Thread(Play) { IsBackground = true, Name = "autoplay" };
            _thread.Start();
        }
        else _playerTurn.Release();
        _windowTurn.Wait();
        _fault?.Throw();
        if (_key is { } key) Runtime.Input.PressKey(key);
        if (_number is { } number) Runtime.Input.PressNumber(number);
        (_key, _number) = (null, null);
        if (_finger is not { } f) return false;
        if (f.Down) Runtime.Input.Press(f.At);
        else Runtime.Input.Release(f.At);
        _finger = null;
        return true;
    }

    private void Play()
    {
        try
        {
            using var watch = new LevelWatch();
            var player = new SimPlayer(ByKeys ? new KeyboardTaps(this) : this, _restaurant, _profile, Seed);
            player.Play(watch, LevelSession.DeadlineFrom(Runtime.GameTime), RescueHabit.Never);
            if (!watch.Ended)
            {
                _gaveUp = true;
                Log.Warn($"--autoplay: the level did not end in {LevelSession.GiveUpSeconds:F0} game seconds; the player stops");
            }
        }
        catch (OperationCanceledException) when (_closing)
        {
            // The window closed while the player waited for a frame.
        }
        catch (Exception e)
        {
            _fault = ExceptionDispatchInfo.Capture(e);
        }
        finally
        {
            _finished = true;
            _windowTurn.Release();
        }
    }

    /// <summary>On the player's thread: hands the turn to the window for one frame and waits for it to come back.</summary>
    public void Step()
    {
        _windowTurn.Release();
        _playerTurn.Wait();
        if (_closing) throw new OperationCanceledException();
    }

    public bool Tap(string path)
    {
        if (Runtime.Find(path) is not { } target || !Runtime.DrawList.TryGetHitCenter(target, out var at)) return false;
        var px = Runtime.Canvas.CanvasToScreen(at);
        _finger = (true, px);
        Step();
        bool hit = Runtime.Events.LastPressed != null;
        _finger = (false, px);
        Step();
        return hit;
    }

    public void Key(NavKey key)
    {
        _key = key;
        Step();
    }

    public void Number(int n)
    {
        _number = n;
        Step();
    }

    public void Dispose()
    {
        _closing = true;
        if (_thread is { IsAlive: true } && !_finished)
        {
            _playerTurn.Release();
            _thread.Join(TimeSpan.FromSeconds(2));
        }
        _playerTurn.Dispose();
        _windowTurn.Dispose();
    }
}
