/*
 * Checks how a remembered window position and size are fitted to the displays present. The first
 * test feeds WindowPlacement.Clamp plain rectangles; the second runs Hold on settings loaded from
 * a file, saves them and loads them again, watching the log through a sink of its own. The last
 * one asks SDL for the real list, under a video driver that needs no screen. Rectangles are tuples
 * of x, y, width and height throughout.
 */
using Sizzleton.Engine;
using static SDL.SDL3;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because SDL's hints and subsystems belong to the whole process.
/// </summary>
[Collection(SdlCollection.Name)]
public sealed class WindowPlacementTests
{
    // Usable areas: a laptop screen less its panel, a large monitor to its right, an old one to its left.
    private static readonly (int, int, int, int) Laptop = (0, 0, 1920, 1050);
    private static readonly (int, int, int, int) Right = (1920, 0, 2560, 1400);
    private static readonly (int, int, int, int) Left = (-1280, 0, 1280, 1024);

    /// <summary>
    /// Some expected numbers worked out: moved in from the right, x is 1920 + 2560 - 1280 = 3200.
    /// Centred on the laptop, x is (1920 - 1280) / 2 = 320 and y is (1050 - 720) / 2 = 165. The
    /// window at x 1800 has 120 columns on the laptop and 1160 on the right display, so it goes to
    /// the latter's left edge, 1920.
    /// </summary>
    public static TheoryData<string, int?, int?, int, int, (int, int, int, int)[], (int, int, int, int)> Cases => new()
    {
        { "fits: kept", 100, 100, 1280, 720, new[] { Laptop }, (100, 100, 1280, 720) },
        { "far too large: the display's usable area", 0, 0, 16384, 16384, new[] { Laptop }, (0, 0, 1920, 1050) },
        { "too large, never placed: shrunk and centred", null, null, 2560, 1440, new[] { Laptop }, (0, 0, 1920, 1050) },
        { "past the right edge: moved in", 4000, 100, 1280, 720, new[] { Laptop, Right }, (3200, 100, 1280, 720) },
        { "across two displays: whole on the one it mostly covers", 1800, 50, 1280, 720, new[] { Laptop, Right }, (1920, 50, 1280, 720) },
        { "on a display unplugged since: centred on the first", 5000, 3000, 1280, 720, new[] { Laptop, Right }, (320, 165, 1280, 720) },
        { "on a display left of the first: kept", -1000, 100, 800, 600, new[] { Laptop, Left }, (-1000, 100, 800, 600) },
        { "title bar above the top: moved down", 100, -500, 1280, 720, new[] { Laptop }, (100, 0, 1280, 720) },
        { "smaller than the game lays out: the least size", 10, 10, 200, 100, new[] { Laptop }, (10, 10, 640, 360) },
        { "a display smaller than that least size: the display", 0, 0, 1280, 720, new[] { (0, 0, 600, 400) }, (0, 0, 600, 400) },
        { "no display known: unchanged", 7, 8, 16384, 16384, Array.Empty<(int, int, int, int)>(), (7, 8, 16384, 16384) },
    };

    [Theory, MemberData(nameof(Cases))]
    public void A_remembered_window_is_held_to_the_displays(string _, int? x, int? y, int w, int h, (int, int, int, int)[] displays, (int, int, int, int) expected)
    {
        Assert.Equal(expected, WindowPlacement.Clamp(x, y, w, h, displays));
    }

    [Fact]
    public void A_size_no_display_can_show_is_replaced_with_one_log_line_and_saved_sound()
    {
        var log = new MemoryLogSink();
        // The sink is added to the shared Log, so the finally block takes it out again even when
        // an assertion fails.
        Log.AddSink(log);
        string dir = Directory.CreateTempSubdirectory("placement-").FullName;
        try
        {
            string path = Path.Combine(dir, "desktop.json");
            File.WriteAllText(path, """{ "Width": 16384, "Height": 16384, "X": 0, "Y": 0, "Borderless": true, "MusicVolume": 0.5 }""");
            var settings = DesktopSettings.Load(path);
            // Hold returns true when it has changed the settings, and changes them in place; the
            // Save that follows writes the corrected values.
            Assert.True(WindowPlacement.Hold(settings, new[] { Laptop }));
            settings.Save(path);

            var again = DesktopSettings.Load(path);
            Assert.Equal((1920, 1050, 0, 0), (again.Width, again.Height, again.X, again.Y));
            Assert.True(again.Borderless);
            Assert.Equal(0.5f, again.MusicVolume);
            var line = Assert.Single(log.Lines, l => l.Contains("Window:"));
            Assert.Contains("16384×16384 at 0,0 does not fit the displays; using 1920×1050 at 0,0", line);

            // Sound settings, or a window the window system has yet to place, are left alone and not logged.
            Assert.False(WindowPlacement.Hold(again, new[] { Laptop }));
            // X and Y are left unset, which stands for a window that has no position yet; Hold
            // must not invent one.
            var unplaced = new DesktopSettings { Width = 1280, Height = 720 };
            Assert.False(WindowPlacement.Hold(unplaced, new[] { Laptop }));
            Assert.Null(unplaced.X);
            // Still the one line from the first Hold, so the two later calls logged nothing.
            Assert.Single(log.Lines, l => l.Contains("Window:"));
        }
        finally
        {
            Log.RemoveSink(log);
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_displays_are_listed_from_the_video_subsystem()
    {
        // SDL's window-less video driver has one display of its own size, on any machine.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "dummy");
        try
        {
            // Before the video subsystem is started the list is empty rather than an error.
            Assert.Empty(WindowPlacement.UsableDisplays());
            Assert.True(SDL_InitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
            var displays = WindowPlacement.UsableDisplays();
            var only = Assert.Single(displays);
            Assert.Equal((0, 0), (only.X, only.Y));
            Assert.True(only.W >= 640 && only.H >= 360, $"{only}");
            // Balances the SDL_InitSubSystem above, as SDL counts these calls.
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
        }
        finally { SDL_ResetHint(SDL_HINT_VIDEO_DRIVER); }
    }
}
