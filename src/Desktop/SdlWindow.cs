using SDL;
using Sizzleton.Engine;
using static SDL.SDL3;

namespace Sizzleton.Desktop;

/// <summary>
/// The game's window and its renderer: resizable, titled, with the game's icon, vsync on, and borderless
/// fullscreen on the display it stands on. Opening it either succeeds whole or says why it could not.
/// </summary>
public sealed unsafe class SdlWindow : IDisposable
{
    public const string Title = "Sizzleton Chef";
    public const string AppIdentifier = "SizzletonChef";

    private SdlWindow(SDL_Window* window, SDL_Renderer* renderer)
    {
        Handle = window;
        Renderer = renderer;
    }

    public SDL_Window* Handle { get; }
    public SDL_Renderer* Renderer { get; }

    /// <summary>
    /// Connects to the display, or says why it cannot (there is none, or it cannot be reached). Needed before
    /// the displays can be asked about and before <see cref="Open"/>.
    /// </summary>
    public static bool StartVideo(out string failure)
    {
        failure = "";
        // The game's own handlers save and close on SIGTERM, SIGINT and SIGHUP.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // A click that focuses the window is a tap as well, as on a phone.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Fingers arrive as finger events and the mouse as the mouse: neither is copied into the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_VIDEO_MINIMIZE_ON_FOCUS_LOSS, "0");
        // The identifier is the window's class on X11 and Wayland, which the Linux desktop entry names.
        SDL_SetAppMetadata(Title, Application.Version, AppIdentifier);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)) return true;
        failure = $"no display to open the window on ({SDL_GetError()})";
        return false;
    }

    /// <summary>
    /// Opens the window (hidden until <see cref="Show"/>) with its renderer, or returns null with the reason
    /// and lets go of the display: no window, or no renderer that works with what the graphics driver offers.
    /// </summary>
    public static SdlWindow? Open(int width, int height, out string failure)
    {
        failure = "";
        var window = SDL_CreateWindow(Title, width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window == null)
        {
            failure = $"the window could not be opened ({SDL_GetError()})";
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            return null;
        }
        var renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
        {
            failure = $"the graphics driver offers no way to draw the game ({SDL_GetError()})";
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            return null;
        }
        SDL_SetRenderVSync(renderer, 1);
        SDL_SetWindowMinimumSize(window, WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        Log.Info($"Window: {width} x {height}, drawn by SDL's {SDL_GetRendererName(renderer)} renderer");
        return new SdlWindow(window, renderer);
    }

    /// <summary>Shows the window once it is placed and carries its icon, so it never jumps on screen.</summary>
    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>The size drawn at, in the display's own pixels (more than the window's size on a high-density display).</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetRenderOutputSize(Renderer, &w, &h);
            return (w, h);
        }
    }

    public bool Focused => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    public bool Fullscreen => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>Borderless fullscreen on the window's display (its desktop mode), or back to the window as it was.</summary>
    public void SetFullscreen(bool on)
    {
        if (on) SDL_SetWindowFullscreenMode(Handle, null);
        if (!SDL_SetWindowFullscreen(Handle, on)) Log.Warn($"Window: fullscreen {(on ? "on" : "off")} refused ({SDL_GetError()})");
        SDL_SyncWindow(Handle);
    }

    /// <summary>The window's place and size in the desktop's coordinates.</summary>
    public (int X, int Y, int Width, int Height) Placement
    {
        get
        {
            int x, y, w, h;
            SDL_GetWindowPosition(Handle, &x, &y);
            SDL_GetWindowSize(Handle, &w, &h);
            return (x, y, w, h);
        }
    }

    public void Place(int x, int y, int width, int height)
    {
        SDL_SetWindowSize(Handle, width, height);
        SDL_SetWindowPosition(Handle, x, y);
    }

    /// <summary>The refresh rate of the display the window stands on, or 0 when the system does not say.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode == null ? 0f : mode->refresh_rate;
        }
    }

    /// <summary>Gives the window the picture in the file as its icon; a missing file leaves the default.</summary>
    public void SetIcon(string file)
    {
        using var icon = Picture.Decode(file);
        if (icon != null) SDL_SetWindowIcon(Handle, icon.Surface);
    }

    public void Dispose()
    {
        SDL_DestroyRenderer(Renderer);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
