using System.Numerics;
using Raylib_cs;
using Sizzleton.Engine;
using EngineColor = Sizzleton.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Sizzleton.Desktop;

/// <summary>
/// Draws the engine's draw list into the window: the canvas letterboxed by the canvas view, sprites as
/// textured quads (any turn, flip or crop), shapes as triangle fans, text in the game font.
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable
{
    private sealed class TextureSlot
    {
        public Texture2D Texture;
        public bool Ok;
    }

    private readonly SpriteCatalog _sprites;
    private readonly RaylibFonts _fonts;
    private readonly List<TextureSlot> _loaded = new();
    private readonly List<Sprite> _fresh = new();
    private static readonly int PrefetchBatch = Math.Clamp(Environment.ProcessorCount, 2, 4);
    private readonly Vector2[] _poly = new Vector2[80];
    private int _activeClip = -2;
    private Rectangle _letterbox;

    public RaylibRenderer(SpriteCatalog sprites, RaylibFonts fonts)
    {
        _sprites = sprites;
        _fonts = fonts;
    }

    public void Render(DrawList list, CanvasView view)
    {
        Prefetch(list);
        Rlgl.DisableBackfaceCulling(); // flipped sprites turn their quads round
        _letterbox = new Rectangle(view.Offset.X, view.Offset.Y, CanvasView.Width * view.Scale, CanvasView.Height * view.Scale);
        var toScreen = new Matrix3x2(view.Scale, 0, 0, -view.Scale,
            view.Offset.X + CanvasView.Width / 2f * view.Scale, view.Offset.Y + CanvasView.Height / 2f * view.Scale);
        _activeClip = -2;
        for (int i = 0; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            if (cmd.Kind == DrawKind.Hit) continue;
            SetClip(list, cmd.Clip, view);
            var m = cmd.World * toScreen;
            switch (cmd.Kind)
            {
                case DrawKind.Sprite: DrawSprite(ref cmd, m); break;
                case DrawKind.Rect: DrawQuad(Rlgl.GetTextureIdDefault(), cmd.Rect, new RectF(0, 0, 1, 1), cmd.Color, m, cmd.Thickness); break;
                case DrawKind.RoundedRect: DrawRounded(ref cmd, m); break;
                case DrawKind.Ellipse: DrawEllipse(ref cmd, m); break;
                case DrawKind.RadialFill: DrawRadial(ref cmd, m); break;
                case DrawKind.Text: DrawText(ref cmd, m); break;
                case DrawKind.Spotlight: DrawSpotlight(ref cmd, m); break;
            }
        }
        Raylib.EndScissorMode();
    }

    private void SetClip(DrawList list, int clip, CanvasView view)
    {
        if (clip == _activeClip) return;
        _activeClip = clip;
        Raylib.EndScissorMode();
        var r = _letterbox;
        if (clip >= 0)
        {
            var c = list.Clips[clip];
            var a = view.CanvasToScreen(new Vector2(c.X, c.YMax));
            var b = view.CanvasToScreen(new Vector2(c.XMax, c.Y));
            float x0 = MathF.Max(a.X, r.X), y0 = MathF.Max(a.Y, r.Y);
            float x1 = MathF.Min(b.X, r.X + r.Width), y1 = MathF.Min(b.Y, r.Y + r.Height);
            r = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private static RColor ToRaylib(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    private TextureSlot? SlotOf(Sprite sprite)
    {
        if (sprite.Texture is TextureSlot s) return s.Ok ? s : null;
        Upload(sprite, Decode(_sprites.FileOf(sprite)));
        return SlotOf(sprite);
    }

    /// <summary>
    /// The pictures a frame is about to draw for the first time, decoded side by side on worker threads
    /// (a new scene brings dozens), then handed to the graphics device here, on the window's thread.
    /// </summary>
    private void Prefetch(DrawList list)
    {
        _fresh.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            if (cmd.Kind == DrawKind.Sprite && cmd.Sprite is { Texture: null } sprite && !_fresh.Contains(sprite)) _fresh.Add(sprite);
        }
        if (_fresh.Count < 2) return;
        // A few at a time, so that only a few decoded pictures wait in memory for the device at once.
        var images = new Raylib_cs.Image?[PrefetchBatch];
        for (int start = 0; start < _fresh.Count; start += PrefetchBatch)
        {
            int count = Math.Min(PrefetchBatch, _fresh.Count - start);
            Parallel.For(0, count, i => images[i] = Decode(_sprites.FileOf(_fresh[start + i])));
            for (int i = 0; i < count; i++) Upload(_fresh[start + i], images[i]);
        }
        _fresh.Clear();
    }

    /// <summary>The picture with its smaller sizes (for drawing it small without shimmer); needs no window.</summary>
    private static Raylib_cs.Image? Decode(string file)
    {
        if (!File.Exists(file)) return null;
        var image = Raylib.LoadImage(file);
        if (image.Width == 0) return null;
        Raylib.ImageMipmaps(ref image);
        return image;
    }

    private void Upload(Sprite sprite, Raylib_cs.Image? image)
    {
        var slot = new TextureSlot();
        sprite.Texture = slot;
        if (image is { } img)
        {
            slot.Texture = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            slot.Ok = slot.Texture.Id != 0;
            if (slot.Ok)
            {
                Raylib.SetTextureFilter(slot.Texture, TextureFilter.Trilinear);
                // The filter would otherwise blend each edge with the opposite one: a thin line beside a picture.
                Raylib.SetTextureWrap(slot.Texture, TextureWrap.Clamp);
                _loaded.Add(slot);
            }
        }
        if (!slot.Ok) Log.Error($"Sprites: cannot load {_sprites.FileOf(sprite)}");
    }

    private void DrawSprite(ref DrawCommand cmd, Matrix3x2 m)
    {
        var slot = cmd.Sprite == null ? null : SlotOf(cmd.Sprite);
        if (slot == null) return;
        DrawQuad(slot.Texture.Id, cmd.Rect, cmd.Uv, cmd.Color, m, 0f);
    }

    private static void DrawQuad(uint texture, RectF r, RectF uv, EngineColor color, Matrix3x2 m, float thickness)
    {
        var tl = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var bl = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var br = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var tr = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var c = ToRaylib(color);
        if (thickness > 0)
        {
            float w = thickness * m.M11;
            Raylib.DrawLineEx(tl, tr, w, c); Raylib.DrawLineEx(tr, br, w, c);
            Raylib.DrawLineEx(br, bl, w, c); Raylib.DrawLineEx(bl, tl, w, c);
            return;
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uv.X, uv.YMax); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uv.XMax, uv.YMax); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uv.XMax, uv.Y); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawRounded(ref DrawCommand cmd, Matrix3x2 m)
    {
        var r = cmd.Rect;
        float rad = MathF.Min(cmd.Radius, MathF.Min(r.Width, r.Height) / 2f);
        const int seg = 8;
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            var c = corner switch
            {
                0 => new Vector2(r.XMax - rad, r.YMax - rad),
                1 => new Vector2(r.X + rad, r.YMax - rad),
                2 => new Vector2(r.X + rad, r.Y + rad),
                _ => new Vector2(r.XMax - rad, r.Y + rad),
            };
            for (int k = 0; k <= seg; k++)
            {
                float a = (corner * 90f + 90f * k / seg) * MathF.PI / 180f;
                _poly[n++] = Vector2.Transform(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad, m);
            }
        }
        DrawPolygon(n, Vector2.Transform(r.Center, m), cmd.Color, cmd.Thickness * m.M11);
    }

    private void DrawEllipse(ref DrawCommand cmd, Matrix3x2 m)
    {
        var r = cmd.Rect;
        const int n = 48;
        for (int k = 0; k < n; k++)
        {
            float a = k * MathF.PI * 2f / n;
            _poly[k] = Vector2.Transform(r.Center + new Vector2(MathF.Cos(a) * r.Width / 2f, MathF.Sin(a) * r.Height / 2f), m);
        }
        DrawPolygon(n, Vector2.Transform(r.Center, m), cmd.Color, cmd.Thickness * m.M11);
    }

    private void DrawPolygon(int n, Vector2 centre, EngineColor color, float outline)
    {
        var c = ToRaylib(color);
        if (outline > 0)
        {
            for (int k = 0; k < n; k++) Raylib.DrawLineEx(_poly[k], _poly[(k + 1) % n], outline, c);
            return;
        }
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int k = 0; k < n; k++)
        {
            var a = _poly[k];
            var b = _poly[(k + 1) % n];
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(a.X, a.Y);
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(b.X, b.Y);
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(b.X, b.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The soft edge of a spotlight is never narrower than this many pixels (the anti-aliasing).</summary>
    private const float SpotlightEdgePixels = 1.5f;

    /// <summary>
    /// A spotlight as a ring mesh: a clear-to-dark ring of vertex colours from the radius out to radius +
    /// feather, then dark quads out past the rectangle's corners (the letterbox scissor trims them). The
    /// ring has one segment per few pixels of its circumference, so the edge stays round at any window size.
    /// </summary>
    private static void DrawSpotlight(ref DrawCommand cmd, Matrix3x2 m)
    {
        float pixelsPerUnit = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        if (pixelsPerUnit <= 0f) return;
        var centre = cmd.Point;
        float inner = cmd.Radius;
        float outer = inner + MathF.Max(cmd.Thickness, SpotlightEdgePixels / pixelsPerUnit);
        var r = cmd.Rect;
        float far = outer + 1f;
        foreach (var corner in new[] { r.Min, r.Max, new Vector2(r.X, r.YMax), new Vector2(r.XMax, r.Y) })
            far = MathF.Max(far, Vector2.Distance(corner, centre) + 1f);
        int segments = Math.Clamp((int)(2f * MathF.PI * outer * pixelsPerUnit / 4f), 48, 720);
        var dark = ToRaylib(cmd.Color);
        Rlgl.CheckRenderBatchLimit(segments * 8);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        var d0 = new Vector2(1, 0);
        for (int k = 1; k <= segments; k++)
        {
            float a = k * MathF.PI * 2f / segments;
            var d1 = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Vertex(centre + d0 * inner, 0); Vertex(centre + d1 * inner, 0);
            Vertex(centre + d1 * outer, dark.A); Vertex(centre + d0 * outer, dark.A);
            Vertex(centre + d0 * outer, dark.A); Vertex(centre + d1 * outer, dark.A);
            Vertex(centre + d1 * far, dark.A); Vertex(centre + d0 * far, dark.A);
            d0 = d1;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 p, byte alpha)
        {
            var s = Vector2.Transform(p, m);
            Rlgl.Color4ub(dark.R, dark.G, dark.B, alpha);
            Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex2f(s.X, s.Y);
        }
    }

    private void DrawRadial(ref DrawCommand cmd, Matrix3x2 m)
    {
        Span<Vector2> pts = stackalloc Vector2[8];
        int n = FillGeometry.Radial(cmd.Rect, cmd.FillAmount, cmd.FillOrigin, cmd.Clockwise, pts);
        if (n < 3) return;
        var slot = cmd.Sprite == null ? null : SlotOf(cmd.Sprite);
        var c = ToRaylib(cmd.Color);
        var r = cmd.Rect;
        var uv = cmd.Uv;
        // Textured triangles go through the quad batch (the last corner doubled), as raylib's own shapes do.
        Rlgl.SetTexture(slot?.Texture.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int k = 1; k + 1 < n; k++)
        {
            Vertex(pts[0]); Vertex(pts[k]); Vertex(pts[k + 1]); Vertex(pts[k + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 p)
        {
            float u = uv.X + (p.X - r.X) / r.Width * uv.Width;
            float v = uv.Y + (1f - (p.Y - r.Y) / r.Height) * uv.Height;
            var s = Vector2.Transform(p, m);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(s.X, s.Y);
        }
    }

    private void DrawText(ref DrawCommand cmd, Matrix3x2 m)
    {
        var layout = cmd.Text!;
        var r = cmd.Rect;
        float lh = layout.LineHeight;
        float blockTop = layout.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => r.YMax,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => r.Y + layout.Height,
            _ => r.Center.Y + layout.Height / 2f,
        };
        float scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        var font = _fonts.Of(layout.Style);
        float size = layout.FontSize;
        float pad = (lh - size) / 2f;
        for (int li = 0; li < layout.Lines.Count; li++)
        {
            var line = layout.Lines[li];
            float x = layout.Alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => r.X,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.XMax - line.Width,
                _ => r.Center.X - line.Width / 2f,
            };
            float y = blockTop - li * lh - pad;
            foreach (var run in line.Runs)
            {
                var color = run.Color is { } rc ? rc with { A = rc.A * cmd.Color.A } : cmd.Color;
                var bytes = _fonts.Utf8(run.Text);
                fixed (byte* p = bytes)
                {
                    if (layout.OutlineColor is { } oc)
                    {
                        float o = layout.OutlineWidth;
                        var ocol = ToRaylib(oc with { A = oc.A * cmd.Color.A });
                        for (int k = 0; k < 8; k++)
                        {
                            float a = k * MathF.PI / 4f;
                            Draw(p, new Vector2(x + MathF.Cos(a) * o, y + MathF.Sin(a) * o), ocol);
                        }
                    }
                    if (layout.ShadowColor is { } sc)
                        Draw(p, new Vector2(x + layout.ShadowOffset * 0.5f, y - layout.ShadowOffset), ToRaylib(sc with { A = sc.A * cmd.Color.A }));
                    Draw(p, new Vector2(x, y), ToRaylib(color));
                }
                x += run.Width;
            }
        }

        void Draw(byte* p, Vector2 local, RColor col)
        {
            var at = Vector2.Transform(local, m);
            Raylib.DrawTextPro(font, (sbyte*)p, at, Vector2.Zero, rotation, size * scale, size * scale * RaylibFonts.SpacingFactor, col);
        }
    }

    /// <summary>Draws the frame into a texture of the window's size, flips it and writes a PNG.</summary>
    public bool Screenshot(string file, DrawList list, CanvasView view)
    {
        var target = Raylib.LoadRenderTexture(view.WindowWidth, view.WindowHeight);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(RColor.Black);
            Render(list, view);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            // Blending leaves partial alpha in the texture; the window shows it opaque, so must the file.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool ok = Raylib.ExportImage(image, file);
            Raylib.UnloadImage(image);
            if (!ok) Log.Error($"Screenshot: could not write {file}");
            return ok;
        }
        finally { Raylib.UnloadRenderTexture(target); }
    }

    public void Dispose()
    {
        foreach (var s in _loaded) Raylib.UnloadTexture(s.Texture);
        _loaded.Clear();
    }
}
