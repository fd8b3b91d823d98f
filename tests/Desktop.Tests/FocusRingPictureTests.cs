/*
 * Checks the corners of the keyboard focus ring in real pixels. A GameHost without a window
 * produces the draw list with the ring on it, SDL's software renderer draws that list offscreen
 * and saves a PNG, and the test then reads back the pixels inside each corner's band. The host's
 * canvas converts between canvas and screen coordinates, so the host and the SDL window must have
 * the same size.
 */
using System.Numerics;
using SDL;
using Sizzleton.Engine;
using StbImageSharp;
using static SDL.SDL3;

namespace Sizzleton.Desktop.Tests;

/// <summary>The focus ring as the renderer draws it (SDL's offscreen driver and software renderer, in this process).</summary>
[Collection(SdlCollection.Name)]
public sealed unsafe class FocusRingPictureTests : IDisposable
{
    /// <summary>
    /// Used for both the host and the SDL window; if they differed, the corners would be looked for
    /// in the wrong place.
    /// </summary>
    private const int Width = 1280, Height = 720;
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-ring-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// A thick band round a rounded corner is made of short straight pieces; drawn one by one, they leave wedges open
    /// on the outside of each bend, where the screen under the ring shows through as a dotted edge.
    /// </summary>
    [Fact]
    public void The_rings_rounded_corners_are_whole_bands_with_nothing_showing_through()
    {
        using var h = new GameHost(new GameHostOptions { WindowWidth = Width, WindowHeight = Height });
        PlayerPrefs.SetInt(Sizzleton.Game.Core.Keys.FirstInteraction, 1);
        h.LoadScene(0);
        h.StepSeconds(1f);
        h.Key(NavKey.Next); // the ring shows on Play
        var list = h.Runtime.DrawList;
        // The dark band is expected to be the last command but one. The thickness check below
        // catches a change in that order before the wrong rectangle is measured.
        var dark = list[list.Count - 2];
        Assert.Equal(KeyboardFocus.RingDark, dark.Thickness);

        string shot = Path.Combine(_dir, "ring.png");
        // SDL reads this hint when the video subsystem starts, so it has to be set first. It is
        // reset at the end because it holds for the whole test process.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        Assert.True(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        var window = SDL_CreateWindow("ring", Width, Height, 0);
        var sdl = SDL_CreateRenderer(window, "software");
        try
        {
            string baseDir = AppContext.BaseDirectory;
            using var fonts = new SdlFonts(AssetPaths.Fonts(baseDir), SdlFonts.Prepare(AssetPaths.Fonts(baseDir)));
            fonts.Upload(sdl);
            using var renderer = new SdlRenderer(sdl, SpriteCatalog.Load(AssetPaths.Sprites(baseDir)), fonts);
            renderer.Render(list, h.Runtime.Canvas);
            Assert.True(renderer.Screenshot(shot));
        }
        finally
        {
            // By now the using declarations in the try block have released the fonts and the
            // sprite renderer, which work on this SDL renderer. It goes before its window, and the
            // video subsystem last.
            SDL_DestroyRenderer(sdl);
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        }

        var picture = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var r = dark.Rect;
        // Half the band's thickness less 2 units, so blended edge pixels are left out: a band 10
        // thick would be checked to 3 on either side of its centre line.
        float radius = dark.Radius, half = KeyboardFocus.RingDark / 2f - 2f; // clear of the band's own edges
        var open = new List<string>();
        foreach (var (centre, quadrant) in new[]
                 {
                     (new Vector2(r.X + radius, r.YMax - radius), new Vector2(-1, 1)), (new Vector2(r.XMax - radius, r.YMax - radius), new Vector2(1, 1)),
                     (new Vector2(r.X + radius, r.Y + radius), new Vector2(-1, -1)), (new Vector2(r.XMax - radius, r.Y + radius), new Vector2(1, -1)),
                 })
        {
            // The arc's centre and a point beyond the band span a box around the corner. Min and
            // Max below order its sides, whichever way the screen's axes run.
            var a = h.Runtime.Canvas.CanvasToScreen(centre);
            var b = h.Runtime.Canvas.CanvasToScreen(centre + quadrant * (radius + half + 4f));
            for (int y = (int)MathF.Min(a.Y, b.Y); y <= (int)MathF.Max(a.Y, b.Y); y++)
                for (int x = (int)MathF.Min(a.X, b.X); x <= (int)MathF.Max(a.X, b.X); x++)
                {
                    // The middle of the pixel, taken back to the canvas and measured from the
                    // arc's centre.
                    var at = h.Runtime.Canvas.ScreenToCanvas(new Vector2(x + 0.5f, y + 0.5f)) - centre;
                    // Keeps the quarter turn itself: pixels on this corner's side of the centre
                    // whose distance from it is within half of the radius.
                    if (at.X * quadrant.X < 0 || at.Y * quadrant.Y < 0 || MathF.Abs(at.Length() - radius) > half) continue;
                    // Three bytes a pixel, row after row, as asked for when the PNG was decoded.
                    int p = 3 * (y * picture.Width + x);
                    var (red, green, blue) = (picture.Data[p], picture.Data[p + 1], picture.Data[p + 2]);
                    // Either of two colours counts as ring, near black or strong yellow; anything
                    // else is the screen showing through.
                    bool ring = (red < 60 && green < 60 && blue < 70) || (red > 200 && green > 170 && blue < 90);
                    if (!ring) open.Add($"({x},{y}) {red},{green},{blue}");
                }
        }
        Assert.True(open.Count == 0, $"the screen shows through the ring's corners at {string.Join(" ", open.Take(20))} ({open.Count} pixels); {shot}");
    }
}
