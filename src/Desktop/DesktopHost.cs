using System.Numerics;
using Raylib_cs;
using Sizzleton.Engine;
using Sizzleton.Game;
using Sizzleton.Sim;

namespace Sizzleton.Desktop;

/// <summary>
/// The window: a resizable 1280 × 720 window with vsync, the 1920 × 1080 canvas letterboxed into it,
/// borderless fullscreen on F11 or Alt+Enter, Esc as the game's back action, focus changes as the
/// program going to the background, and the window remembered between runs.
/// </summary>
public sealed class DesktopHost
{
    private readonly CommandLine _options;
    private readonly string _dataDir;
    private readonly string _settingsPath;
    private readonly ExitSignals _signals;
    private DesktopSettings _settings = new();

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

        if (!DisplayCheck.Available())
        {
            Log.Error("Window: there is no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset)");
            return 3;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the renderer smooths its own edges, and a multisampled window costs tens of MB.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        // The fonts rasterise on a worker while the window opens.
        var fontWork = RaylibFonts.Prepare(AssetPaths.Fonts(AppContext.BaseDirectory));
        Raylib.InitWindow(width, height, "Sizzleton Chef");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Window: could not open a window (is there a display?)");
            return 3;
        }
        Raylib.SetWindowMinSize(640, 360);
        SetIcon(Path.Combine(AssetPaths.Sprites(AppContext.BaseDirectory), "Seafood", "FoodOrder", "Lobster3_3.png"));
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game
        if (!screenshot) RestorePlacement();

        string baseDir = AppContext.BaseDirectory;
        var audio = RaylibAudio.Open(AssetPaths.Audio(baseDir));
        var sprites = SpriteCatalog.Load(AssetPaths.Sprites(baseDir));
        var fonts = new RaylibFonts(fontWork);
        TextMetrics.Measurer = fonts;
        var renderer = new RaylibRenderer(sprites, fonts);
        var runtime = GameStart.Begin(new GameStartOptions
        {
            DataFolder = _dataDir,
            Audio = audio,
            Sprites = sprites,
            DesktopOptions = new WindowOptions(_settings, _settingsPath, ToggleFullscreen),
            WindowWidth = Raylib.GetScreenWidth(),
            WindowHeight = Raylib.GetScreenHeight(),
        });
        // The command line tells a player who started from a terminal how each level ended.
        UIGamplay.LevelEnded += Console.WriteLine;
        try
        {
            return Loop(runtime, renderer, screenshot);
        }
        finally
        {
            // Order matters: the game lets go of its sounds, then textures and fonts, then the window.
            UIGamplay.LevelEnded -= Console.WriteLine;
            runtime.Store.Save();
            Log.Info($"Peak memory {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F0} MB");
            runtime.Dispose();
            renderer.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop(Runtime runtime, RaylibRenderer renderer, bool screenshot)
    {
        using var autoplay = OpenFirstScene(runtime);

        int frames = 0;
        bool focused = true;
        var input = new InputPump();
        var pacer = new FramePacer();
        var running = System.Diagnostics.Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && !_signals.CloseRequested)
        {
            input.Sample(runtime.Input);
            HandleKeys(runtime, input);
            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused && !screenshot)
            {
                focused = nowFocused;
                runtime.SetFocus(focused);
            }
            runtime.Canvas.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.PointerScripted = autoplay?.BeforeFrame() ?? ScriptedTap(runtime, frames);
            input.StartFrame(runtime.Input);
            frames++;
            runtime.Step(screenshot ? 1f / 60f : Raylib.GetFrameTime());

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            renderer.Render(runtime.DrawList, runtime.Canvas);
            Raylib.EndDrawing();
            if (frames == 1) Log.Info($"First frame drawn {StartupClock.Elapsed.TotalMilliseconds:F0} ms after the program started");
            input.Sample(runtime.Input);
            if (!screenshot) pacer.WaitForNextFrame(() => input.PollAndSample(runtime.Input));

            if (screenshot && (autoplay != null ? autoplay.FramesSinceEndPopup ?? 0 : frames) >= _options.Frames)
            {
                bool ok = renderer.Screenshot(_options.ScreenshotFile!, runtime.DrawList, runtime.Canvas);
                if (ok) Log.Info($"Screenshot written to {_options.ScreenshotFile}");
                return ok ? 0 : 4;
            }
        }
        Log.Info($"Closing after {frames} frames in {running.Elapsed.TotalSeconds:F1} s ({frames / Math.Max(running.Elapsed.TotalSeconds, 1e-3):F1} a second, capped at {1 / pacer.Period:F0})");
        // Closing the window is the player going away, as going to the background is.
        ReturnReminders.ScheduleAll();
        if (!_settings.Borderless) RememberPlacement();
        _settings.Save(_settingsPath);
        return 0;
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
        return _options.Autoplay is { } profile ? new WindowAutoplay(runtime, profile.After(PlayerProfile.LevelsBefore(play.Restaurant, play.Level)), play.Restaurant) : null;
    }

    /// <summary>
    /// The taps of --tap: a press on the object's middle as drawn, released on the next frame. True while
    /// a tap owns the pointer.
    /// </summary>
    private bool ScriptedTap(Runtime runtime, int frame)
    {
        int step = frame / CommandLine.TapInterval - 1, phase = frame % CommandLine.TapInterval;
        if (step < 0 || step >= _options.Taps.Count || phase > 1) return false;
        string path = _options.Taps[step];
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

    private static void SetIcon(string file)
    {
        if (!File.Exists(file)) return;
        var icon = Raylib.LoadImage(file);
        if (icon.Width > 0)
        {
            Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetWindowIcon(icon);
        }
        Raylib.UnloadImage(icon);
    }

    private void HandleKeys(Runtime runtime, InputPump input)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (input.WasPressed(KeyboardKey.F11) || (alt && input.WasPressed(KeyboardKey.Enter))) ToggleFullscreen();
        if (input.WasPressed(KeyboardKey.Escape) || input.WasPressed(KeyboardKey.Back))
            runtime.Input.BackPressed = true;
        input.KeysHandled();
    }

    private void ToggleFullscreen()
    {
        if (!_settings.Borderless) RememberPlacement();
        Raylib.ToggleBorderlessWindowed();
        _settings.Borderless = !_settings.Borderless;
    }

    private void RestorePlacement()
    {
        if (_settings.X is int x && _settings.Y is int y && IsOnSomeMonitor(x, y))
            Raylib.SetWindowPosition(x, y);
        if (_settings.Borderless) Raylib.ToggleBorderlessWindowed();
    }

    private static bool IsOnSomeMonitor(int x, int y)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var p = Raylib.GetMonitorPosition(m);
            int w = Raylib.GetMonitorWidth(m), h = Raylib.GetMonitorHeight(m);
            if (x >= p.X - 50 && y >= p.Y - 50 && x < p.X + w - 100 && y < p.Y + h - 100) return true;
        }
        return false;
    }

    private void RememberPlacement()
    {
        var pos = Raylib.GetWindowPosition();
        _settings.X = (int)pos.X;
        _settings.Y = (int)pos.Y;
        _settings.Width = Raylib.GetScreenWidth();
        _settings.Height = Raylib.GetScreenHeight();
    }
}
