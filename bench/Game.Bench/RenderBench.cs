using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sizzleton.Desktop;
using Sizzleton.Engine;
using Sizzleton.Game;
using Sizzleton.Sim;
using RColor = Raylib_cs.Color;

namespace Sizzleton.GameBench;

/// <summary>
/// One busy kitchen frame (Seafood 40 after a minute of the expert's play: customers at every place, pans
/// and dishes out) drawn again and again by the game's renderer, and by a bare raylib loop that draws the
/// same textures at the same places with DrawTexturePro (and the same texts with DrawTextEx). Both without
/// vsync, in one window, so the ratio is the renderer's overhead over raylib's own.
/// </summary>
public static unsafe class RenderBench
{
    private readonly record struct Quad(Texture2D Texture, Rectangle Source, Rectangle Dest, float Rotation, RColor Tint);
    private readonly record struct Label(string Text, Vector2 At, float Size, bool Bold, RColor Tint);

    public static (double GameMs, double BareMs, int Sprites) Run(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "render bench");
        Raylib.SetTargetFPS(0);
        string baseDir = AppContext.BaseDirectory;
        var sprites = SpriteCatalog.Load(AssetPaths.Sprites(baseDir));
        var fonts = new RaylibFonts(AssetPaths.Fonts(baseDir));
        TextMetrics.Measurer = fonts;
        var renderer = new RaylibRenderer(sprites, fonts);
        var textures = new Dictionary<string, Texture2D>();
        try
        {
            using var session = new LevelSession(1, 40, 1, RankChoice.Three, null);
            session.Host.Runtime.Canvas.SetWindowSize(1280, 720);
            var player = new SimPlayer(session.Host, 1, PlayerProfile.Expert, 1);
            while (session.Running && session.Elapsed < 60) player.Tick();
            var runtime = session.Host.Runtime;
            runtime.BuildDrawList();
            var (quads, labels) = Flatten(runtime.DrawList, runtime.Canvas, sprites, textures);

            double game = Time(frames, () => renderer.Render(runtime.DrawList, runtime.Canvas));
            double bare = Time(frames, () =>
            {
                foreach (var q in quads) Raylib.DrawTexturePro(q.Texture, q.Source, q.Dest, new Vector2(q.Dest.Width / 2, q.Dest.Height / 2), q.Rotation, q.Tint);
                foreach (var l in labels) Raylib.DrawTextEx(l.Bold ? fonts.Bold : fonts.Regular, l.Text, l.At, l.Size, l.Size * RaylibFonts.SpacingFactor, l.Tint);
            });
            return (game, bare, quads.Count);
        }
        finally
        {
            foreach (var t in textures.Values) Raylib.UnloadTexture(t);
            renderer.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static double Time(int frames, Action draw)
    {
        for (int i = 0; i < 30; i++) Frame(draw);      // textures in, caches warm
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(draw);
        return clock.Elapsed.TotalMilliseconds / frames;
    }

    private static void Frame(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        draw();
        Raylib.EndDrawing();
    }

    /// <summary>The frame's sprites as plain textured rectangles on the screen, and its texts as plain strings.</summary>
    private static (List<Quad>, List<Label>) Flatten(DrawList list, CanvasView view, SpriteCatalog sprites, Dictionary<string, Texture2D> textures)
    {
        var toScreen = new Matrix3x2(view.Scale, 0, 0, -view.Scale,
            view.Offset.X + CanvasView.Width / 2f * view.Scale, view.Offset.Y + CanvasView.Height / 2f * view.Scale);
        var quads = new List<Quad>();
        var labels = new List<Label>();
        for (int i = 0; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            var m = cmd.World * toScreen;
            if (cmd.Kind == DrawKind.Sprite && cmd.Sprite is { } sprite)
            {
                string file = sprites.FileOf(sprite);
                float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
                if (!textures.TryGetValue(file, out var tex))
                {
                    tex = Raylib.LoadTexture(file);
                    // Smaller sizes where the game's renderer makes them: for a picture drawn under half its size.
                    bool small = cmd.Rect.Width * sx < RaylibRenderer.MipmapsBelow * cmd.Uv.Width * tex.Width
                        || cmd.Rect.Height * sy < RaylibRenderer.MipmapsBelow * cmd.Uv.Height * tex.Height;
                    if (small) Raylib.GenTextureMipmaps(ref tex);
                    Raylib.SetTextureFilter(tex, small ? TextureFilter.Trilinear : TextureFilter.Bilinear);
                    textures[file] = tex;
                }
                var centre = Vector2.Transform(cmd.Rect.Center, m);
                float rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
                var source = new Rectangle(cmd.Uv.X * tex.Width, cmd.Uv.Y * tex.Height, cmd.Uv.Width * tex.Width, cmd.Uv.Height * tex.Height);
                quads.Add(new Quad(tex, source, new Rectangle(centre.X, centre.Y, cmd.Rect.Width * sx, cmd.Rect.Height * sy), rotation,
                    new RColor(cmd.Color.R8, cmd.Color.G8, cmd.Color.B8, cmd.Color.A8)));
            }
            else if (cmd.Kind == DrawKind.Text && cmd.Text is { } text)
            {
                for (int l = 0; l < text.Lines.Count; l++)
                {
                    // Each line at the left of its rectangle: the same glyphs, near enough the same place.
                    var at = Vector2.Transform(new Vector2(cmd.Rect.X, cmd.Rect.YMax - l * text.LineHeight), m);
                    labels.Add(new Label(string.Concat(text.Lines[l].Runs.Select(r => r.Text)), at, text.FontSize * view.Scale, text.Style == Sizzleton.Engine.FontStyle.Bold,
                        new RColor(cmd.Color.R8, cmd.Color.G8, cmd.Color.B8, cmd.Color.A8)));
                }
            }
        }
        return (quads, labels);
    }
}
