using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Sizzleton.Desktop;
using Sizzleton.Engine;
using Sizzleton.Game;
using Sizzleton.Sim;
using static SDL.SDL3;

namespace Sizzleton.GameBench;

/// <summary>
/// One busy kitchen frame (Seafood 40 after a minute of the expert's play: customers at every place, pans
/// and dishes out) drawn again and again by the game's renderer, and by a bare SDL loop that draws the same
/// textures at the same places with SDL_RenderTextureRotated (and the same texts glyph by glyph,
/// <see cref="BareSdlLoop"/>). Both without vsync, in one window, taking turns of a few frames so that both meet the same load, so the ratio is the renderer's overhead
/// over SDL's own.
/// </summary>
public static unsafe class RenderBench
{
    /// <summary>
    /// Milliseconds a frame of each loop, and of the window thread's own CPU time in it (what the loop and the
    /// driver's work for it on that thread cost, whatever the load of the machine; -1 where it cannot be read).
    /// </summary>
    public readonly record struct Figures(double GameMs, double BareMs, double GameThreadMs, double BareThreadMs, int Sprites, string Driver);

    public static Figures Run(int frames)
    {
        if (!SdlWindow.StartVideo(out string failure) || SdlWindow.Open(1280, 720, out failure) is not { } window)
            throw new InvalidOperationException("render bench: " + failure);
        SDL_SetRenderVSync(window.Renderer, 0);
        window.Show();
        string baseDir = AppContext.BaseDirectory;
        var sprites = SpriteCatalog.Load(AssetPaths.Sprites(baseDir));
        var fonts = new SdlFonts(AssetPaths.Fonts(baseDir), SdlFonts.Prepare(AssetPaths.Fonts(baseDir)));
        fonts.Upload(window.Renderer);
        TextMetrics.Measurer = fonts;
        var renderer = new SdlRenderer(window.Renderer, sprites, fonts);
        var textures = new Dictionary<(string, int), IntPtr>();
        var atlases = new Dictionary<FontAtlas, IntPtr>();
        try
        {
            using var session = new LevelSession(1, 40, 1, RankChoice.Three, null);
            session.Host.Runtime.Canvas.SetWindowSize(1280, 720);
            var player = new SimPlayer(session.Host, 1, PlayerProfile.Expert, 1);
            while (session.Running && session.Elapsed < 60) player.Tick();
            var runtime = session.Host.Runtime;
            runtime.BuildDrawList();
            var (quads, labels) = Flatten(window.Renderer, runtime.DrawList, runtime.Canvas, sprites, fonts, textures, atlases);

            var glyphs = new List<GlyphQuad>();
            var (game, bare, gameThread, bareThread) = Interleaved(frames, () =>
            {
                renderer.Render(runtime.DrawList, runtime.Canvas);
                renderer.Present();
            }, () => BareSdlLoop.Frame(window.Renderer, quads, labels, glyphs, present: true));
            return new Figures(game, bare, gameThread, bareThread, quads.Count, SDL_GetRendererName(window.Renderer) ?? "?");
        }
        finally
        {
            foreach (var t in textures.Values.Concat(atlases.Values)) SDL_DestroyTexture((SDL_Texture*)t);
            renderer.Dispose();
            fonts.Dispose();
            window.Dispose();
        }
    }

    /// <summary>Frames drawn in each turn before the other loop takes over.</summary>
    private const int Turn = 20;

    /// <summary>
    /// Milliseconds a frame of each loop, wall clock and the calling thread's CPU time, taking turns of
    /// <see cref="Turn"/> frames after a warm-up of both, so that both meet the same load of a shared machine
    /// (its software renderer's threads compete with it).
    /// </summary>
    private static (double A, double B, double ThreadA, double ThreadB) Interleaved(int frames, Action a, Action b)
    {
        for (int i = 0; i < BareSdlLoop.WarmUpFrames; i++)
        {
            a();      // textures in, caches warm
            b();
        }
        var clockA = new Stopwatch();
        var clockB = new Stopwatch();
        long threadA = 0, threadB = 0;
        int turns = Math.Max(1, frames / Turn);
        for (int t = 0; t < turns; t++)
        {
            long t0 = ThreadCpuNs();
            clockA.Start();
            for (int i = 0; i < Turn; i++) a();
            clockA.Stop();
            long t1 = ThreadCpuNs();
            clockB.Start();
            for (int i = 0; i < Turn; i++) b();
            clockB.Stop();
            threadA += t1 - t0;
            threadB += ThreadCpuNs() - t1;
        }
        int n = turns * Turn;
        bool threads = ThreadCpuNs() >= 0;
        return (clockA.Elapsed.TotalMilliseconds / n, clockB.Elapsed.TotalMilliseconds / n,
            threads ? threadA / 1e6 / n : -1, threads ? threadB / 1e6 / n : -1);
    }

    private const int ClockThreadCpuTime = 3;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, long* timespec);

    /// <summary>The calling thread's CPU time in nanoseconds (Linux), -1 elsewhere.</summary>
    private static long ThreadCpuNs()
    {
        if (!OperatingSystem.IsLinux()) return -1;
        long* ts = stackalloc long[2];
        return ClockGetTime(ClockThreadCpuTime, ts) == 0 ? ts[0] * 1_000_000_000L + ts[1] : -1;
    }

    /// <summary>The frame's sprites as plain textured rectangles on the screen, and its texts as plain strings.</summary>
    private static (List<BareQuad>, List<BareLabel>) Flatten(SDL_Renderer* r, DrawList list, CanvasView view, SpriteCatalog sprites, SdlFonts fonts,
        Dictionary<(string, int), IntPtr> textures, Dictionary<FontAtlas, IntPtr> atlases)
    {
        var toScreen = SdlRenderer.ToScreen(view);
        var quads = new List<BareQuad>();
        var labels = new List<BareLabel>();
        for (int i = 0; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            var m = cmd.World * toScreen;
            if (cmd.Kind == DrawKind.Sprite && cmd.Sprite is { } sprite)
            {
                string file = sprites.FileOf(sprite);
                float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
                // The halved copy the game's renderer draws a picture this small from.
                int copy = Picture.CopyFor(MathF.Min(cmd.Rect.Width * sx / (cmd.Uv.Width * sprite.Width), cmd.Rect.Height * sy / (cmd.Uv.Height * sprite.Height)));
                if (!textures.TryGetValue((file, copy), out var tex))
                {
                    using var picture = Picture.Decode(file);
                    if (picture == null) continue;
                    using var drawn = picture.Halved(copy);
                    tex = (IntPtr)SdlTextures.Create(r, drawn);
                    textures[(file, copy)] = tex;
                }
                float tw, th;
                SDL_GetTextureSize((SDL_Texture*)tex, &tw, &th);
                var centre = Vector2.Transform(cmd.Rect.Center, m);
                float w = cmd.Rect.Width * sx, h = cmd.Rect.Height * sy;
                var src = new SDL_FRect { x = cmd.Uv.X * tw, y = cmd.Uv.Y * th, w = cmd.Uv.Width * tw, h = cmd.Uv.Height * th };
                var dst = new SDL_FRect { x = centre.X - w / 2, y = centre.Y - h / 2, w = w, h = h };
                quads.Add(new BareQuad(tex, src, dst, MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI, cmd.Color.R8, cmd.Color.G8, cmd.Color.B8, cmd.Color.A8));
            }
            else if (cmd.Kind == DrawKind.Text && cmd.Text is { } text && fonts.Of(text.Style).Atlas is { } atlas)
            {
                if (!atlases.TryGetValue(atlas, out var atlasTexture)) atlases[atlas] = atlasTexture = BareSdlLoop.UploadAtlas(r, atlas);
                for (int l = 0; l < text.Lines.Count; l++)
                {
                    // Each line at the left of its rectangle: the same glyphs, near enough the same place.
                    var at = Vector2.Transform(new Vector2(cmd.Rect.X, cmd.Rect.YMax - l * text.LineHeight), m);
                    labels.Add(new BareLabel(string.Concat(text.Lines[l].Runs.Select(run => run.Text)), at.X, at.Y, text.FontSize * view.Scale,
                        atlas, atlasTexture, cmd.Color.R8, cmd.Color.G8, cmd.Color.B8, cmd.Color.A8));
                }
            }
        }
        return (quads, labels);
    }
}
