using System.Numerics;
using Raylib_cs;
using Sizzleton.Engine;
using EngineColor = Sizzleton.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Sizzleton.Desktop;

/// <summary>
/// Draws the engine's draw list into the window: the canvas letterboxed by the canvas view, sprites as
/// textured quads (any turn, flip or crop), shapes as triangle fans, text in the game font. Shapes, and
/// pictures whose art reaches their border, get a half-pixel colour ramp on their edges (<see cref="EdgeFeather"/>),
/// so the window needs no multisampling for smooth edges. A picture is decoded the first time a frame draws
/// it, gets its smaller sizes only once it is drawn under half its size, and is let go when a new scene's
/// first frame no longer draws it.
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable
{
    private sealed class TextureSlot
    {
        public required Sprite Sprite;
        public Texture2D Texture;
        public bool Ok;
        /// <summary>The art reaches the picture's border, so its quad's own edges show and need smoothing.</summary>
        public bool OpaqueBorder;
        public bool Mipmapped;
        /// <summary>Drawn by the frame being looked through when a scene comes in.</summary>
        public bool Drawn;
    }

    /// <summary>A picture drawn at less than this share of its pixels gets its smaller sizes, so it does not shimmer.</summary>
    public const float MipmapsBelow = 0.5f;

    private readonly SpriteCatalog _sprites;
    private readonly RaylibFonts _fonts;
    private readonly List<TextureSlot> _loaded = new();
    private readonly List<(Sprite Sprite, bool Small)> _fresh = new();
    private static readonly int PrefetchBatch = Math.Clamp(Environment.ProcessorCount, 2, 4);
    private readonly Vector2[] _poly = new Vector2[80];
    private readonly Vector2[] _inner = new Vector2[80];
    private readonly Vector2[] _outer = new Vector2[80];
    private int _activeClip = -2;
    private int _scene = -1;
    private Rectangle _letterbox;

    public RaylibRenderer(SpriteCatalog sprites, RaylibFonts fonts)
    {
        _sprites = sprites;
        _fonts = fonts;
    }

    public void Render(DrawList list, CanvasView view)
    {
        if (list.SceneActivations != _scene)
        {
            _scene = list.SceneActivations;
            LetGoOfUndrawn(list);
        }
        var toScreen = new Matrix3x2(view.Scale, 0, 0, -view.Scale,
            view.Offset.X + CanvasView.Width / 2f * view.Scale, view.Offset.Y + CanvasView.Height / 2f * view.Scale);
        Prefetch(list, toScreen);
        Rlgl.DisableBackfaceCulling(); // flipped sprites turn their quads round
        _letterbox = new Rectangle(view.Offset.X, view.Offset.Y, CanvasView.Width * view.Scale, CanvasView.Height * view.Scale);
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
                case DrawKind.Rect: DrawRect(ref cmd, m); break;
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
        Upload(sprite, Decode(_sprites.FileOf(sprite), mipmaps: false));
        return SlotOf(sprite);
    }

    /// <summary>
    /// A new scene's first frame: the pictures it does not draw belonged to the scenes before it, so they are
    /// let go before its own come in (a popup of the new scene that needs one later decodes it again).
    /// </summary>
    private void LetGoOfUndrawn(DrawList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            if (cmd.Sprite?.Texture is TextureSlot slot) slot.Drawn = true;
        }
        int kept = 0, gone = 0;
        long bytes = 0;
        for (int i = 0; i < _loaded.Count; i++)
        {
            var slot = _loaded[i];
            if (slot.Drawn)
            {
                slot.Drawn = false;
                _loaded[kept++] = slot;
                continue;
            }
            gone++;
            bytes += (long)slot.Texture.Width * slot.Texture.Height * 4 * (slot.Mipmapped ? 4 : 3) / 3;
            Raylib.UnloadTexture(slot.Texture);
            slot.Sprite.Texture = null;
        }
        _loaded.RemoveRange(kept, _loaded.Count - kept);
        if (gone > 0) Log.Info($"Pictures: let go of {gone} the new scene does not draw ({bytes / 1048576.0:F1} MB), kept {kept}");
    }

    /// <summary>
    /// The pictures a frame is about to draw for the first time, decoded side by side on worker threads
    /// (a new scene brings dozens), with their smaller sizes where the frame draws them small, then handed
    /// to the graphics device here, on the window's thread.
    /// </summary>
    private void Prefetch(DrawList list, Matrix3x2 toScreen)
    {
        _fresh.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            if (cmd.Kind is not (DrawKind.Sprite or DrawKind.RadialFill) || cmd.Sprite is not { Texture: null } sprite) continue;
            bool small = DrawnSmall(cmd.Rect, cmd.Uv, cmd.World * toScreen, sprite.Width, sprite.Height);
            int at = _fresh.FindIndex(f => f.Sprite == sprite);
            if (at < 0) _fresh.Add((sprite, small));
            else if (small) _fresh[at] = (sprite, true);
        }
        if (_fresh.Count == 0) return;
        // A few at a time, so that only a few decoded pictures wait in memory for the device at once.
        var images = new Decoded?[PrefetchBatch];
        for (int start = 0; start < _fresh.Count; start += PrefetchBatch)
        {
            int count = Math.Min(PrefetchBatch, _fresh.Count - start);
            Parallel.For(0, count, i => images[i] = Decode(_sprites.FileOf(_fresh[start + i].Sprite), _fresh[start + i].Small));
            for (int i = 0; i < count; i++) Upload(_fresh[start + i].Sprite, images[i]);
        }
        _fresh.Clear();
    }

    private readonly record struct Decoded(Raylib_cs.Image Image, bool OpaqueBorder);

    /// <summary>
    /// The picture's pixels, and its smaller sizes when asked (made here rather than by the device, which
    /// in a software renderer first builds a shader for it); needs no window.
    /// </summary>
    private static Decoded? Decode(string file, bool mipmaps)
    {
        if (!File.Exists(file)) return null;
        var image = Raylib.LoadImage(file);
        if (image.Width == 0) return null;
        bool border = HasOpaqueBorder(image);
        if (mipmaps) Raylib.ImageMipmaps(ref image);
        return new Decoded(image, border);
    }

    /// <summary>Whether any pixel on the picture's border is more than faintly visible.</summary>
    private static bool HasOpaqueBorder(Raylib_cs.Image image)
    {
        int stride, alpha;
        switch (image.Format)
        {
            case PixelFormat.UncompressedR8G8B8A8: stride = 4; alpha = 3; break;
            case PixelFormat.UncompressedGrayAlpha: stride = 2; alpha = 1; break;
            default: return true; // no alpha: opaque to the edge
        }
        const byte Faint = 8;
        var px = (byte*)image.Data;
        int w = image.Width, h = image.Height;
        for (int x = 0; x < w; x++)
            if (px[x * stride + alpha] > Faint || px[((h - 1) * w + x) * stride + alpha] > Faint) return true;
        for (int y = 0; y < h; y++)
            if (px[y * w * stride + alpha] > Faint || px[(y * w + w - 1) * stride + alpha] > Faint) return true;
        return false;
    }

    private void Upload(Sprite sprite, Decoded? decoded)
    {
        var slot = new TextureSlot { Sprite = sprite };
        sprite.Texture = slot;
        if (decoded is { } d && Fill(slot, d)) _loaded.Add(slot);
        else Log.Error($"Sprites: cannot load {_sprites.FileOf(sprite)}");
    }

    /// <summary>Hands the pixels to the device (and lets go of them here).</summary>
    private static bool Fill(TextureSlot slot, Decoded d)
    {
        slot.Texture = Raylib.LoadTextureFromImage(d.Image);
        Raylib.UnloadImage(d.Image);
        slot.Ok = slot.Texture.Id != 0;
        slot.OpaqueBorder = d.OpaqueBorder;
        slot.Mipmapped = slot.Texture.Mipmaps > 1;
        if (!slot.Ok) return false;
        Raylib.SetTextureFilter(slot.Texture, slot.Mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        // Edges sample their own border, never the opposite side's.
        Raylib.SetTextureWrap(slot.Texture, TextureWrap.Clamp);
        return true;
    }

    private void DrawSprite(ref DrawCommand cmd, Matrix3x2 m)
    {
        var slot = cmd.Sprite == null ? null : SlotOf(cmd.Sprite);
        if (slot == null) return;
        var uv = cmd.Uv;
        FitDetail(slot, cmd.Rect, uv, m);
        // A cropped picture (a filling bar) is cut through its art; a whole one shows its border only if the art reaches it.
        bool cropped = uv.X > 0f || uv.Y > 0f || uv.XMax < 1f || uv.YMax < 1f;
        if (!slot.OpaqueBorder && !cropped)
        {
            DrawQuad(slot.Texture.Id, cmd.Rect, uv, cmd.Color, m, 0f);
            return;
        }
        if (!UvOfScreen(cmd.Rect, uv, m, out var uvMap)) return;
        Corners(cmd.Rect, m);
        FillSoft(4, ToRaylib(cmd.Color), slot.Texture.Id, uvMap);
    }

    /// <summary>Whether a picture of this many pixels is drawn at under half its size (either way).</summary>
    private static bool DrawnSmall(RectF r, RectF uv, Matrix3x2 m, int width, int height) =>
        new Vector2(m.M11, m.M12).Length() * r.Width < MipmapsBelow * uv.Width * width
        || new Vector2(m.M21, m.M22).Length() * r.Height < MipmapsBelow * uv.Height * height;

    /// <summary>A picture loaded for drawing at its size and now drawn small is loaded again with its smaller sizes.</summary>
    private void FitDetail(TextureSlot slot, RectF r, RectF uv, Matrix3x2 m)
    {
        if (slot.Mipmapped || !DrawnSmall(r, uv, m, slot.Texture.Width, slot.Texture.Height)) return;
        if (Decode(_sprites.FileOf(slot.Sprite), mipmaps: true) is not { } d) return;
        // The batch may still hold quads of the old texture.
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(slot.Texture);
        if (!Fill(slot, d)) Log.Error($"Sprites: cannot load {_sprites.FileOf(slot.Sprite)}");
    }

    private void DrawRect(ref DrawCommand cmd, Matrix3x2 m)
    {
        if (cmd.Thickness > 0)
        {
            DrawQuad(Rlgl.GetTextureIdDefault(), cmd.Rect, new RectF(0, 0, 1, 1), cmd.Color, m, cmd.Thickness);
            return;
        }
        Corners(cmd.Rect, m);
        FillSoft(4, ToRaylib(cmd.Color), Rlgl.GetTextureIdDefault(), default);
    }

    /// <summary>A rectangle's corners in window pixels, into the outline buffer.</summary>
    private void Corners(RectF r, Matrix3x2 m)
    {
        _poly[0] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        _poly[1] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        _poly[2] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        _poly[3] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
    }

    /// <summary>The map from window pixels to the texture coordinates of a picture drawn in a local rectangle.</summary>
    private static bool UvOfScreen(RectF r, RectF uv, Matrix3x2 m, out Matrix3x2 map)
    {
        map = default;
        if (r.Width <= 0f || r.Height <= 0f || !Matrix3x2.Invert(m, out var toLocal)) return false;
        float sx = uv.Width / r.Width, sy = uv.Height / r.Height;
        // u grows with x from the rect's left; v grows downwards from its top.
        var toUv = new Matrix3x2(sx, 0, 0, -sy, uv.X - r.X * sx, uv.Y + r.YMax * sy);
        map = toLocal * toUv;
        return true;
    }

    /// <summary>
    /// Fills the outline in the buffer (window pixels, convex or seen whole from its first corner) with a
    /// soft edge: the inside as a fan from the first corner, two triangles to a quad, then the ramp.
    /// </summary>
    private void FillSoft(int count, RColor c, uint texture, Matrix3x2 uvOfScreen)
    {
        int n = EdgeFeather.Ring(_poly.AsSpan(0, count), _inner, _outer, out float coverage);
        if (n == 0) return;
        byte a = (byte)MathF.Round(c.A * coverage);
        Rlgl.CheckRenderBatchLimit(4 * (n + n / 2));
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int k = 1; k + 1 < n; k += 2)
        {
            Vertex(_inner[0], a); Vertex(_inner[k], a); Vertex(_inner[k + 1], a); Vertex(_inner[Math.Min(k + 2, n - 1)], a);
        }
        for (int k = 0; k < n; k++)
        {
            int j = k + 1 == n ? 0 : k + 1;
            Vertex(_inner[k], a); Vertex(_outer[k], 0); Vertex(_outer[j], 0); Vertex(_inner[j], a);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 p, byte alpha)
        {
            var uv = Vector2.Transform(p, uvOfScreen);
            Rlgl.Color4ub(c.R, c.G, c.B, alpha);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(p.X, p.Y);
        }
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
        DrawPolygon(n, cmd.Color, cmd.Thickness * m.M11);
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
        DrawPolygon(n, cmd.Color, cmd.Thickness * m.M11);
    }

    private void DrawPolygon(int n, EngineColor color, float outline)
    {
        var c = ToRaylib(color);
        if (outline > 0)
        {
            for (int k = 0; k < n; k++) Raylib.DrawLineEx(_poly[k], _poly[(k + 1) % n], outline, c);
            return;
        }
        FillSoft(n, c, Rlgl.GetTextureIdDefault(), default);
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

    /// <summary>A fill this close to whole is drawn whole (its two cut edges would meet in a spike).</summary>
    private const float WholeFill = 0.9999f;

    private void DrawRadial(ref DrawCommand cmd, Matrix3x2 m)
    {
        var slot = cmd.Sprite == null ? null : SlotOf(cmd.Sprite);
        if (slot != null) FitDetail(slot, cmd.Rect, cmd.Uv, m);
        uint texture = slot?.Texture.Id ?? Rlgl.GetTextureIdDefault();
        if (!UvOfScreen(cmd.Rect, cmd.Uv, m, out var uvMap)) return;
        int n;
        if (cmd.FillAmount >= WholeFill)
        {
            Corners(cmd.Rect, m);
            n = 4;
        }
        else
        {
            Span<Vector2> pts = stackalloc Vector2[8];
            n = FillGeometry.Radial(cmd.Rect, cmd.FillAmount, cmd.FillOrigin, cmd.Clockwise, pts);
            if (n < 3) return;
            // The centre comes first, and it sees the whole fill: the fan starts there.
            for (int k = 0; k < n; k++) _poly[k] = Vector2.Transform(pts[k], m);
        }
        FillSoft(n, ToRaylib(cmd.Color), texture, uvMap);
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
