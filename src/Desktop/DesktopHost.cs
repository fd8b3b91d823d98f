using Sizzleton.Engine;
using Sizzleton.Game;
using Sizzleton.Sim;

namespace Sizzleton.Desktop;

/// <summary>
/// The window: a resizable 1280 × 720 window with vsync, the 1920 × 1080 canvas letterboxed into it,
/// borderless fullscreen on F11 or Alt+Enter, Esc as the game's back action, focus changes as the
/// program going to the background, and the window remembered between runs.
/// </summary>
public sealed unsafe class DesktopHost
{
    /// <summary>The exit code of a start that could not open the window or draw in it.</summary>
    public const int NoWindowCode = 3;

    private readonly CommandLine _options;
    private readonly string _dataDir;
    private readonly string _settingsPath;
    private readonly ExitSignals _signals;
    private DesktopSettings _settings = new();
    private SdlWindow _window = null!;

    public DesktopHost(CommandLine options, string dataDir, ExitSignals signals)
    {
        _options = options;
        _signals = signals;
        _dataDir = dataDir;
        _settingsPath = Path.Combine(dataDir, "desktop.json");
    }

    public int Run()
    {
        _settings = DesktopSettings.Load(_settingsPath);
        bool screenshot = _options.ScreenshotFile != null;
        int width = _options.Width ?? (screenshot ? 1280 : _settings.Width);
        int height = _options.Height ?? (screenshot ? 720 : _settings.Height);

        string baseDir = Application.DataPath;
        // The fonts rasterise and the sprite list is read on workers while the window opens.
        var fontWork = SdlFonts.Prepare(AssetPaths.Fonts(baseDir), SdlFonts.PixelHeightFor(_settings.TextScale));
        var spriteList = Task.Run(() => SpriteCatalog.Load(AssetPaths.Sprites(baseDir)));
        if (!SdlWindow.StartVideo(out string failure))
        {
            Log.Error($"Window: cannot start: {failure}");
            StartNotice.Show("Cannot open the window", $"The game cannot start: {failure}.", screenshot);
            return NoWindowCode;
        }
        // A remembered window that no display can show now opens on one instead.
        if (!screenshot && WindowPlacement.Hold(_settings, WindowPlacement.UsableDisplays()))
        {
            width = _options.Width ?? _settings.Width;
            height = _options.Height ?? _settings.Height;
        }
        if (SdlWindow.Open(width, height, out failure) is not { } window)
        {
            Log.Error($"Window: cannot start: {failure}");
            StartNotice.Show("Cannot open the window", $"The game cannot start: {failure}.", screenshot);
            return NoWindowCode;
        }
        _window = window;
        var fonts = new SdlFonts(AssetPaths.Fonts(baseDir), fontWork);
        try
        {
            window.SetIcon(Path.Combine(AssetPaths.Root(baseDir), "icon", "icon-256.png"));
            if (!screenshot) RestorePlacement();
            window.Show();
            fonts.Upload(window.Renderer);
            return Play(window, fonts, spriteList.GetAwaiter().GetResult(), screenshot, baseDir);
        }
        finally
        {
            fonts.Dispose();
            window.Dispose();
        }
    }

    private int Play(SdlWindow window, SdlFonts fonts, SpriteCatalog sprites, bool screenshot, string baseDir)
    {
        var audio = SdlAudio.Open(AssetPaths.Audio(baseDir));
        TextMetrics.Measurer = fonts;
        using var renderer = new SdlRenderer(window.Renderer, sprites, fonts);
        var (w, h) = window.PixelSize;
        var runtime = GameStart.Begin(new GameStartOptions
        {
            DataFolder = _dataDir,
            Audio = audio,
            Sprites = sprites,
            DesktopOptions = new WindowOptions(_settings, _settingsPath, ToggleFullscreen),
            WindowWidth = w,
            WindowHeight = h,
        });
        // The command line tells a player who started from a terminal how each level ended.
        UIGamplay.LevelEnded += Console.WriteLine;
        try
        {
            return Loop(runtime, renderer, fonts, screenshot);
        }
        finally
        {
            // Order matters: the game lets go of its sounds before the textures and the window go.
            UIGamplay.LevelEnded -= Console.WriteLine;
            runtime.Store.Save();
            Log.Info($"Peak memory {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F0} MB");
            runtime.Dispose();
        }
    }

    private int Loop(Runtime runtime, SdlRenderer renderer, SdlFonts fonts, bool screenshot)
    {
        using var autoplay = OpenFirstScene(runtime);

        int frames = 0;
        bool focused = true;
        using var gamepads = GamepadPump.Open();
        var input = new InputPump(_window.Renderer) { Gamepads = gamepads };
        var pacer = new FramePacer(() => _window.RefreshRate);
        var frameClock = System.Diagnostics.Stopwatch.StartNew();
        var running = System.Diagnostics.Stopwatch.StartNew();
        input.Poll(runtime.Input);
        while (!((input.CloseRequested || _signals.CloseRequested) && MayClose(runtime, input, screenshot)))
        {
            HandleKeys(runtime, input);
            if (input.Focused != focused && !screenshot)
            {
                focused = input.Focused;
                runtime.SetFocus(focused);
            }
            var (w, h) = _window.PixelSize;
            runtime.Canvas.SetWindowSize(w, h);
            input.PointerScripted = autoplay?.BeforeFrame() ?? ScriptedTap(runtime, frames);
            input.StartFrame(runtime.Input);
            frames++;
            float frameTime = (float)frameClock.Elapsed.TotalSeconds;
            frameClock.Restart();
            runtime.Step(screenshot ? 1f / 60f : frameTime);

            fonts.Follow(TextMetrics.Scale);
            renderer.Render(runtime.DrawList, runtime.Canvas);
            if (screenshot && (autoplay != null ? autoplay.FramesSinceEndPopup ?? 0 : frames) >= _options.Frames)
            {
                bool ok = renderer.Screenshot(_options.ScreenshotFile!);
                if (ok) Log.Info($"Screenshot written to {_options.ScreenshotFile}");
                return ok ? 0 : 4;
            }
            renderer.Present();
            if (frames == 1) Log.Info($"First frame drawn {StartupClock.Elapsed.TotalMilliseconds:F0} ms after the program started");
            input.Poll(runtime.Input);
            if (!screenshot) pacer.WaitForNextFrame(() => input.Poll(runtime.Input));
        }
        Log.Info($"Closing after {frames} frames in {running.Elapsed.TotalSeconds:F1} s ({frames / Math.Max(running.Elapsed.TotalSeconds, 1e-3):F1} a second, capped at {1 / pacer.Period:F0})");
        // Closing the window is the player going away, as going to the background is.
        ReturnReminders.ScheduleAll();
        if (!_settings.Borderless) RememberPlacement();
        _settings.Save(_settingsPath);
        return 0;
    }

    /// <summary>
    /// A close (the window's button, a signal) saves first; progress that still cannot be saved is not let go
    /// without the player's word. A close put off is forgotten, so the next one asks again.
    /// </summary>
    private unsafe bool MayClose(Runtime runtime, InputPump input, bool screenshot)
    {
        var window = _window.Handle;
        if (UnsavedQuit.MayClose(runtime.Store, problem => screenshot ? null : UnsavedQuit.AskInBox(window, problem))) return true;
        input.CloseHandled();
        _signals.CloseHandled();
        return false;
    }

    /// <summary>The --play level readied as the maps would (with its built-in player for --autoplay), else the --scene.</summary>
    private WindowAutoplay? OpenFirstScene(Runtime runtime)
    {
        if (_options.Play is not { } play || !LevelLoader.Prepare(play.Restaurant, play.Level))
        {
            runtime.Scenes.Load(_options.Scene);
            return null;
        }
        runtime.Scenes.Load(LevelLoader.SceneOf(play.Restaurant));
        return _options.Autoplay is { } profile ? new WindowAutoplay(runtime, profile.After(PlayerProfile.LevelsBefore(play.Restaurant, play.Level)), play.Restaurant) { ByKeys = _options.ByKeys } : null;
    }

    /// <summary>
    /// The taps of --tap: a press on the object's middle as drawn, released on the next frame. True while
    /// a tap owns the pointer.
    /// </summary>
    private bool ScriptedTap(Runtime runtime, int frame)
    {
        // If the interval were 30, frames 0 to 29 would give step -1 and no tap, frames 30 and 31
        // would press and release the first tap, and 60 and 61 the second.
        int step = frame / CommandLine.TapInterval - 1, phase = frame % CommandLine.TapInterval;
        if (step < 0 || step >= _options.Taps.Count || phase > 1) return false;
        string path = _options.Taps[step];
        // The text is tried as a point first, then as an object's path. The object is looked up on
        // both frames, so the release follows one that moved.
        if (!CommandLine.TryParsePoint(path, out var at)
            && (runtime.Find(path) is not { } target || !runtime.DrawList.TryGetHitCenter(target, out at)))
        {
            if (phase == 0) Log.Warn($"--tap: nothing to tap at '{path}'");
            return false;
        }
        var px = runtime.Canvas.CanvasToScreen(at);
        if (phase == 0) runtime.Input.Press(px);
        else runtime.Input.Release(px);
        return true;
    }

    private void HandleKeys(Runtime runtime, InputPump input)
    {
        if (input.FullscreenPressed) ToggleFullscreen();
        if (input.BackPressed) runtime.Input.BackPressed = true;
        input.KeysHandled();
    }

    private void ToggleFullscreen()
    {
        if (!_settings.Borderless) RememberPlacement();
        _settings.Borderless = !_settings.Borderless;
        _window.SetFullscreen(_settings.Borderless);
    }

    /// <summary>The remembered place (held to the displays before the window opened) and the remembered mode.</summary>
    private void RestorePlacement()
    {
        if (_settings.X is int x && _settings.Y is int y)
        {
            var (_, _, w, h) = _window.Placement;
            _window.Place(x, y, w, h);
        }
        if (_settings.Borderless) _window.SetFullscreen(true);
    }

    private void RememberPlacement()
    {
        var (x, y, w, h) = _window.Placement;
        _settings.X = x;
        _settings.Y = y;
        _settings.Width = w;
        _settings.Height = h;
    }
}
