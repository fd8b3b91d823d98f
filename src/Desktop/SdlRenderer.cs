using System.Numerics;
using SDL;
using Sizzleton.Engine;
using static SDL.SDL3;
using EngineColor = Sizzleton.Engine.Color;

namespace Sizzleton.Desktop;

/// <summary>
/// Draws the engine's draw list into the window through SDL's renderer: every command becomes triangles,
/// gathered into one SDL_RenderGeometry batch for as long as the texture and the clip stay the same. The
/// canvas is letterboxed by the canvas view; sprites are textured quads (any turn, flip or crop), shapes
/// triangle fans, text glyph quads from the font atlases. A shape is drawn from the shape stripe of the
/// picture drawn before it (<see cref="PictureTexture"/>), so the shapes among a frame's pictures cost no
/// batches of their own. Shapes, and pictures whose art reaches their
/// border, get a half-pixel colour ramp on their edges (<see cref="EdgeFeather"/>), so the window needs no
/// multisampling for smooth edges. A picture is decoded the first time a frame draws it, drawn from a halved
/// copy where it is drawn under half its size, and let go when a new scene's first frame no longer draws it.
/// </summary>
public sealed unsafe class SdlRenderer : IDisposable
{
    private sealed class TextureSlot
    {
        public required Sprite Sprite;
        /// <summary>The picture and its halved copies, by the number of halvings; made as frames need them.</summary>
        public readonly PictureTexture[] Copies = new PictureTexture[MaxCopies + 1];
        public bool Ok;
        /// <summary>The art reaches the picture's border, so its quad's own edges show and need smoothing.</summary>
        public bool OpaqueBorder;
        /// <summary>Drawn by the frame being looked through when a scene comes in.</summary>
        public bool Drawn;
    }

    private const int MaxCopies = 6;

    private readonly SDL_Renderer* _renderer;
    private readonly SpriteCatalog _sprites;
    private readonly SdlFonts _fonts;
    private readonly List<TextureSlot> _loaded = new();
    private readonly List<(Sprite Sprite, int Copy)> _fresh = new();
    private static readonly int PrefetchBatch = Math.Clamp(Environment.ProcessorCount, 2, 8);
    private readonly Vector2[] _poly = new Vector2[80];
    private readonly Vector2[] _inner = new Vector2[80];
    private readonly Vector2[] _outer = new Vector2[80];
    private SDL_Vertex[] _vertices = new SDL_Vertex[4096];
    private int[] _indices = new int[8192];
    private int _vertexCount, _indexCount;
    private SDL_Texture* _batchTexture;
    /// <summary>The batch's texture's shape stripe, when it has one.</summary>
    private ShapeStripe? _batchStripe;
    /// <summary>The stripe alone, for shapes where the batch under way has none.</summary>
    private readonly PictureTexture _shapes;
    /// <summary>Round shapes are drawn as fans from the stripe; not where textures are sampled unfiltered (SDL's software renderer), which would make their edges hard.</summary>
    private readonly bool _roundFans;
    private int _activeClip = -2;
    private int _scene = -1;
    private RectF _letterbox;

    public SdlRenderer(SDL_Renderer* renderer, SpriteCatalog sprites, SdlFonts fonts)
    {
        _renderer = renderer;
        _sprites = sprites;
        _fonts = fonts;
        SDL_SetRenderDrawBlendMode(renderer, (SDL_BlendMode)SDL_BLENDMODE_BLEND);
        // Edges sample their own border, never the opposite side's.
        SDL_SetRenderTextureAddressMode(renderer, SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP, SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP);
        _shapes = SdlTextures.CreateStripe(renderer);
        _roundFans = SDL_GetRendererName(renderer) != "software";
        if (_shapes.Texture == null) Log.Error($"Renderer: no texture for shapes ({SDL_GetError()}); round shapes away from pictures lose their soft edges");
    }

    /// <summary>Clears the window and draws the frame into it (shown by <see cref="Present"/>).</summary>
    public void Render(DrawList list, CanvasView view)
    {
        if (list.SceneActivations != _scene)
        {
            _scene = list.SceneActivations;
            LetGoOfUndrawn(list);
        }
        SDL_SetRenderDrawColor(_renderer, 0, 0, 0, 255);
        SDL_SetRenderClipRect(_renderer, null);
        SDL_RenderClear(_renderer);
        var toScreen = ToScreen(view);
        Prefetch(list, toScreen);
        _letterbox = new RectF(view.Offset.X, view.Offset.Y, CanvasView.Width * view.Scale, CanvasView.Height * view.Scale);
        _activeClip = -2;
        // Last frame's texture may be gone; a shape must not draw from it.
        _batchTexture = null;
        _batchStripe = null;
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
        Flush();
        SDL_SetRenderClipRect(_renderer, null);
    }

    public void Present() => SDL_RenderPresent(_renderer);

    /// <summary>From canvas units (origin at the centre, y up) to window pixels (origin top left, y down).</summary>
    public static Matrix3x2 ToScreen(CanvasView view) => new(view.Scale, 0, 0, -view.Scale,
        view.Offset.X + CanvasView.Width / 2f * view.Scale, view.Offset.Y + CanvasView.Height / 2f * view.Scale);

    private void SetClip(DrawList list, int clip, CanvasView view)
    {
        if (clip == _activeClip) return;
        Flush();
        _activeClip = clip;
        var r = _letterbox;
        if (clip >= 0)
        {
            var c = list.Clips[clip];
            var a = view.CanvasToScreen(new Vector2(c.X, c.YMax));
            var b = view.CanvasToScreen(new Vector2(c.XMax, c.Y));
            float x0 = MathF.Max(a.X, r.X), y0 = MathF.Max(a.Y, r.Y);
            float x1 = MathF.Min(b.X, r.XMax), y1 = MathF.Min(b.Y, r.YMax);
            r = new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        var rect = new SDL_Rect { x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y), w = (int)MathF.Ceiling(r.Width), h = (int)MathF.Ceiling(r.Height) };
        SDL_SetRenderClipRect(_renderer, &rect);
    }

    // ---- the batch ----

    private void Use(SDL_Texture* texture, ShapeStripe? stripe, int vertices, int indices)
    {
        if (texture != _batchTexture)
        {
            Flush();
            _batchTexture = texture;
            _batchStripe = stripe;
        }
        if (_vertexCount + vertices > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices));
        if (_indexCount + indices > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices));
    }

    /// <summary>
    /// Room for a shape: in the batch under way when its texture has a shape stripe, else in a batch of the
    /// stripe's own texture; returns the stripe to draw the shape from.
    /// </summary>
    private ShapeStripe UseForShape(int vertices, int indices)
    {
        if (_batchStripe is { } stripe)
        {
            Use(_batchTexture, stripe, vertices, indices);
            return stripe;
        }
        Use(_shapes.Texture, _shapes.Stripe, vertices, indices);
        return _shapes.Stripe;
    }

    private void Flush()
    {
        if (_indexCount > 0)
            fixed (SDL_Vertex* v = _vertices)
            fixed (int* i = _indices)
                SDL_RenderGeometry(_renderer, _batchTexture, v, _vertexCount, i, _indexCount);
        _vertexCount = _indexCount = 0;
    }

    private int Vertex(Vector2 p, SDL_FColor c, Vector2 uv)
    {
        _vertices[_vertexCount] = new SDL_Vertex { position = new SDL_FPoint { x = p.X, y = p.Y }, color = c, tex_coord = new SDL_FPoint { x = uv.X, y = uv.Y } };
        return _vertexCount++;
    }

    private void Triangle(int a, int b, int c)
    {
        _indices[_indexCount++] = a;
        _indices[_indexCount++] = b;
        _indices[_indexCount++] = c;
    }

    /// <summary>A quad of four vertices already in the batch, in order round its edge.</summary>
    private void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    private static SDL_FColor ColorOf(EngineColor c) => new() { r = c.R8 / 255f, g = c.G8 / 255f, b = c.B8 / 255f, a = c.A8 / 255f };

    // ---- pictures ----

    private static float DrawnShare(RectF r, RectF uv, Matrix3x2 m, int width, int height) => MathF.Min(
        new Vector2(m.M11, m.M12).Length() * r.Width / MathF.Max(uv.Width * width, 1e-6f),
        new Vector2(m.M21, m.M22).Length() * r.Height / MathF.Max(uv.Height * height, 1e-6f));

    private static int CopyOf(ref DrawCommand cmd, Matrix3x2 m, Sprite sprite) =>
        Math.Min(Picture.CopyFor(DrawnShare(cmd.Rect, cmd.Uv, m, sprite.Width, sprite.Height)), MaxCopies);

    /// <summary>The texture of the picture's copy, decoded now if no frame has asked for it yet; null when it cannot load.</summary>
    private PictureTexture TextureOf(Sprite sprite, int copy, out TextureSlot? slot)
    {
        slot = sprite.Texture as TextureSlot;
        if (slot == null || (slot.Ok && slot.Copies[copy].Texture == null))
            Upload(sprite, Decode(_sprites.FileOf(sprite), 1 << copy));
        slot = (TextureSlot)sprite.Texture!;
        return slot.Ok ? slot.Copies[copy] : default;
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
            bytes += Destroy(slot);
            slot.Sprite.Texture = null;
        }
        _loaded.RemoveRange(kept, _loaded.Count - kept);
        if (gone > 0) Log.Info($"Pictures: let go of {gone} the new scene does not draw ({bytes / 1048576.0:F1} MB), kept {kept}");
    }

    /// <summary>Destroys the slot's textures; returns the bytes they held.</summary>
    private static long Destroy(TextureSlot slot)
    {
        long bytes = 0;
        for (int k = 0; k < slot.Copies.Length; k++)
        {
            var texture = slot.Copies[k].Texture;
            if (texture == null) continue;
            float w, h;
            SDL_GetTextureSize(texture, &w, &h);
            bytes += (long)(w * h * 4);
            SDL_DestroyTexture(texture);
            slot.Copies[k] = default;
        }
        return bytes;
    }

    /// <summary>
    /// The pictures a frame is about to draw for the first time (or at a size it has no copy for yet), decoded
    /// side by side on worker threads (a new scene brings dozens), then handed to the renderer here, on the
    /// window's thread.
    /// </summary>
    private void Prefetch(DrawList list, Matrix3x2 toScreen)
    {
        _fresh.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            if (cmd.Kind is not (DrawKind.Sprite or DrawKind.RadialFill) || cmd.Sprite is not { } sprite) continue;
            if (sprite.Texture is TextureSlot { Ok: false }) continue;
            int copy = CopyOf(ref cmd, cmd.World * toScreen, sprite);
            if (sprite.Texture is TextureSlot slot && slot.Copies[copy].Texture != null) continue;
            int at = _fresh.FindIndex(f => f.Sprite == sprite);
            if (at < 0) _fresh.Add((sprite, 1 << copy));
            else _fresh[at] = (sprite, _fresh[at].Copy | 1 << copy);
        }
        if (_fresh.Count == 0) return;
        // A few at a time, so that only a few decoded pictures wait in memory for the renderer at once.
        var decoded = new Decoded?[PrefetchBatch];
        for (int start = 0; start < _fresh.Count; start += PrefetchBatch)
        {
            int count = Math.Min(PrefetchBatch, _fresh.Count - start);
            Parallel.For(0, count, i => decoded[i] = Decode(_sprites.FileOf(_fresh[start + i].Sprite), _fresh[start + i].Copy));
            for (int i = 0; i < count; i++) Upload(_fresh[start + i].Sprite, decoded[i]);
        }
        _fresh.Clear();
    }

    /// <summary>A decoded picture's copies asked for (by number of halvings) and whether its art reaches its border.</summary>
    private sealed record Decoded(Picture?[] Copies, bool OpaqueBorder);

    /// <summary>The copies of the picture in the file whose bits are set in <paramref name="copies"/>; needs no window.</summary>
    private static Decoded? Decode(string file, int copies)
    {
        if (Picture.Decode(file) is not { } picture) return null;
        bool border = picture.HasOpaqueBorder();
        var made = new Picture?[MaxCopies + 1];
        var p = picture;
        for (int k = 0; ; k++)
        {
            bool keep = (copies >> k & 1) != 0;
            if (keep) made[k] = p;
            if (k == MaxCopies || copies >> (k + 1) == 0)
            {
                if (!keep) p.Dispose();
                break;
            }
            var half = p.Half();
            if (!keep) p.Dispose();
            p = half;
        }
        return new Decoded(made, border);
    }

    /// <summary>Hands the decoded copies to the renderer as textures and lets go of their pixels.</summary>
    private void Upload(Sprite sprite, Decoded? decoded)
    {
        if (sprite.Texture is not TextureSlot slot)
        {
            slot = new TextureSlot { Sprite = sprite, Ok = decoded != null };
            sprite.Texture = slot;
            if (slot.Ok) _loaded.Add(slot);
        }
        if (decoded == null)
        {
            slot.Ok = false;
            Log.Error($"Sprites: cannot load {_sprites.FileOf(sprite)}");
            return;
        }
        slot.OpaqueBorder = decoded.OpaqueBorder;
        for (int k = 0; k < decoded.Copies.Length; k++)
        {
            using var copy = decoded.Copies[k];
            if (copy == null || slot.Copies[k].Texture != null || !slot.Ok) continue;
            slot.Copies[k] = SdlTextures.CreateWithStripe(_renderer, copy);
            if (slot.Copies[k].Texture != null) continue;
            slot.Ok = false;
            Log.Error($"Sprites: the renderer refused {_sprites.FileOf(sprite)} ({SDL_GetError()})");
        }
    }

    private void DrawSprite(ref DrawCommand cmd, Matrix3x2 m)
    {
        if (cmd.Sprite is not { } sprite) return;
        var texture = TextureOf(sprite, CopyOf(ref cmd, m, sprite), out var slot);
        if (texture.Texture == null) return;
        var uv = cmd.Uv;
        // A cropped picture (a filling bar) is cut through its art; a whole one shows its border only if the art
        // reaches it, and not even then where pictures are laid edge to edge (tiles: a ramp would show the seam).
        bool cropped = uv.X > 0f || uv.Y > 0f || uv.XMax < 1f || uv.YMax < 1f;
        if ((!slot!.OpaqueBorder || cmd.HardEdge) && !cropped)
        {
            TexturedQuad(texture, cmd.Rect, OnTexture(uv, texture), cmd.Color, m);
            return;
        }
        if (!UvOfScreen(cmd.Rect, OnTexture(uv, texture), m, out var uvMap)) return;
        Corners(cmd.Rect, m);
        FillSoft(4, cmd.Color, texture, uvMap);
    }

    /// <summary>The picture's texture coordinates on its texture, whose right side holds the shape stripe.</summary>
    private static RectF OnTexture(RectF uv, PictureTexture texture) => new(uv.X * texture.Right, uv.Y, uv.Width * texture.Right, uv.Height);

    private void TexturedQuad(PictureTexture texture, RectF r, RectF uv, EngineColor color, Matrix3x2 m)
    {
        Use(texture.Texture, texture.Stripe, 4, 6);
        var c = ColorOf(color);
        int a = Vertex(Vector2.Transform(new Vector2(r.X, r.YMax), m), c, new Vector2(uv.X, uv.Y));
        int b = Vertex(Vector2.Transform(new Vector2(r.X, r.Y), m), c, new Vector2(uv.X, uv.YMax));
        int d = Vertex(Vector2.Transform(new Vector2(r.XMax, r.Y), m), c, new Vector2(uv.XMax, uv.YMax));
        int e = Vertex(Vector2.Transform(new Vector2(r.XMax, r.YMax), m), c, new Vector2(uv.XMax, uv.Y));
        Quad(a, b, d, e);
    }

    // ---- shapes ----

    private void DrawRect(ref DrawCommand cmd, Matrix3x2 m)
    {
        Corners(cmd.Rect, m);
        if (cmd.Thickness > 0)
        {
            Outline(4, cmd.Color, cmd.Thickness * m.M11);
            return;
        }
        FillSoft(4, cmd.Color, default, default);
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

    /// <summary>The map that takes every window pixel to this one texture coordinate.</summary>
    private static Matrix3x2 Everywhere(Vector2 uv) => new(0f, 0f, 0f, 0f, uv.X, uv.Y);

    /// <summary>
    /// Fills the outline in the buffer (window pixels, convex or seen whole from its first corner) with a
    /// soft edge: the inside as a fan from the first corner, then the ramp, a quad per edge. Textured by the
    /// picture through the map from window pixels to its texture, or a plain shape for no picture.
    /// </summary>
    private void FillSoft(int count, EngineColor color, PictureTexture picture, Matrix3x2 uvOfScreen)
    {
        int n = EdgeFeather.Ring(_poly.AsSpan(0, count), _inner, _outer, out float coverage);
        if (n == 0) return;
        int vertices = 2 * n, indices = 3 * (n - 2) + 6 * n;
        if (picture.Texture != null) Use(picture.Texture, picture.Stripe, vertices, indices);
        else uvOfScreen = Everywhere(UseForShape(vertices, indices).White);
        var solid = ColorOf(color);
        solid.a *= coverage;
        var clear = solid with { a = 0f };
        int first = _vertexCount;
        for (int k = 0; k < n; k++) Vertex(_inner[k], solid, Vector2.Transform(_inner[k], uvOfScreen));
        for (int k = 0; k < n; k++) Vertex(_outer[k], clear, Vector2.Transform(_outer[k], uvOfScreen));
        for (int k = 1; k + 1 < n; k++) Triangle(first, first + k, first + k + 1);
        for (int k = 0; k < n; k++)
        {
            int j = k + 1 == n ? 0 : k + 1;
            Quad(first + k, first + n + k, first + n + j, first + j);
        }
    }

    /// <summary>
    /// The outline in the buffer drawn as a band of this width in pixels, mitred at every corner: a thick band
    /// round a rounded corner's short edges then closes without gaps, and a rectangle's corners come out square.
    /// </summary>
    private void Outline(int n, EngineColor color, float width)
    {
        n = DropRepeats(n);
        if (n < 3) return;
        var c = ColorOf(color);
        var white = UseForShape(2 * n, 6 * n).White;
        int first = -1;
        for (int k = 0; k < n; k++)
        {
            var at = _poly[k];
            var before = Side(at - _poly[(k - 1 + n) % n]);
            var after = Side(_poly[(k + 1) % n] - at);
            var mitre = before + after;
            mitre = mitre.LengthSquared() < 1e-8f ? after : Vector2.Normalize(mitre);
            // A sharp corner's mitre would reach far out: it is held to four times the half width.
            var offset = mitre * (width / 2f / MathF.Max(Vector2.Dot(mitre, after), 0.25f));
            int outer = Vertex(at + offset, c, white);
            Vertex(at - offset, c, white);
            if (first < 0) first = outer;
        }
        for (int k = 0; k < n; k++)
        {
            int j = k + 1 == n ? 0 : k + 1;
            Quad(first + 2 * k, first + 2 * j, first + 2 * j + 1, first + 2 * k + 1);
        }
    }

    private static Vector2 Side(Vector2 along) => Vector2.Normalize(new Vector2(-along.Y, along.X));

    /// <summary>Drops points of the outline buffer that repeat the one before (a corner of no radius); returns the count left.</summary>
    private int DropRepeats(int n)
    {
        int kept = 0;
        for (int k = 0; k < n; k++)
            if (kept == 0 || Vector2.DistanceSquared(_poly[k], _poly[kept - 1]) > 1e-6f) _poly[kept++] = _poly[k];
        while (kept > 1 && Vector2.DistanceSquared(_poly[kept - 1], _poly[0]) <= 1e-6f) kept--;
        return kept;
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
        // A round one is a circle: every edge as far from its middle, where the fan's soft edge is the ramp's.
        DrawPolygon(n, cmd.Color, cmd.Thickness * m.M11, round: 2f * rad >= MathF.Max(r.Width, r.Height) * RoundEnough);
    }

    /// <summary>A rounded rectangle whose corners' radius is this share of its half width and height, or more, is a circle.</summary>
    private const float RoundEnough = 0.999f;

    private void DrawEllipse(ref DrawCommand cmd, Matrix3x2 m)
    {
        var r = cmd.Rect;
        const int n = 48;
        for (int k = 0; k < n; k++)
        {
            float a = k * MathF.PI * 2f / n;
            _poly[k] = Vector2.Transform(r.Center + new Vector2(MathF.Cos(a) * r.Width / 2f, MathF.Sin(a) * r.Height / 2f), m);
        }
        DrawPolygon(n, cmd.Color, cmd.Thickness * m.M11, round: true);
    }

    /// <summary>An outline, or a fill: as a fan from the middle when the outline is round, else with a ramp.</summary>
    private void DrawPolygon(int n, EngineColor color, float outline, bool round)
    {
        if (outline > 0) Outline(n, color, outline);
        else if (round && _roundFans) FillRound(n, color);
        else FillSoft(n, color, default, default);
    }

    /// <summary>
    /// Fills the round outline in the buffer (window pixels: a circle or an ellipse) with the soft edge of
    /// <see cref="FillSoft"/> in a third of its triangles: a fan from the middle, one triangle per edge, whose
    /// alpha comes from the shape stripe. Each triangle's middle corner lies as many texels into the stripe's
    /// white as it is pixels from the ramp's outer edge, so the alpha rises from none to full over the ramp's
    /// pixel and stays full inside, as the ramp of vertex colours does. The triangles meet on lines from the
    /// middle, where the ramp's quads meet on the corners' bisectors: the same lines on a circle, nearly so on
    /// an ellipse, far apart where a straight side meets a corner (so a rounded rectangle keeps its ramp).
    /// A shape thinner than its ramp is drawn by <see cref="FillSoft"/>.
    /// </summary>
    private void FillRound(int count, EngineColor color)
    {
        int n = EdgeFeather.Ring(_poly.AsSpan(0, count), _inner, _outer, out float coverage);
        if (n == 0) return;
        if (coverage < 1f)
        {
            FillSoft(count, color, default, default);
            return;
        }
        var stripe = UseForShape(2 * n, 3 * n);
        var c = ColorOf(color);
        var middle = Vector2.Zero;
        for (int k = 0; k < n; k++) middle += _outer[k];
        middle /= n;
        int first = _vertexCount;
        for (int k = 0; k < n; k++) Vertex(_outer[k], c, stripe.Alpha(0f));
        for (int k = 0; k < n; k++)
        {
            int j = k + 1 == n ? 0 : k + 1;
            var edge = _outer[j] - _outer[k];
            float distance = MathF.Abs(edge.X * (middle.Y - _outer[k].Y) - edge.Y * (middle.X - _outer[k].X)) / edge.Length();
            Triangle(Vertex(middle, c, stripe.Alpha(distance / (2f * EdgeFeather.HalfWidth))), first + k, first + j);
        }
    }

    /// <summary>The soft edge of a spotlight is never narrower than this many pixels (the anti-aliasing).</summary>
    private const float SpotlightEdgePixels = 1.5f;

    /// <summary>
    /// A spotlight as a ring mesh: a clear-to-dark ring of vertex colours from the radius out to radius +
    /// feather, then dark quads out past the rectangle's corners (the letterbox clip trims them). The ring
    /// has one segment per few pixels of its circumference, so the edge stays round at any window size.
    /// </summary>
    private void DrawSpotlight(ref DrawCommand cmd, Matrix3x2 m)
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
        var dark = ColorOf(cmd.Color);
        var clear = dark with { a = 0f };
        var white = UseForShape(3 * segments, 12 * segments).White;
        int first = _vertexCount;
        for (int k = 0; k < segments; k++)
        {
            float a = k * MathF.PI * 2f / segments;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Vertex(Vector2.Transform(centre + d * inner, m), clear, white);
            Vertex(Vector2.Transform(centre + d * outer, m), dark, white);
            Vertex(Vector2.Transform(centre + d * far, m), dark, white);
        }
        for (int k = 0; k < segments; k++)
        {
            int a = first + 3 * k, b = first + 3 * ((k + 1) % segments);
            Quad(a, b, b + 1, a + 1);
            Quad(a + 1, b + 1, b + 2, a + 2);
        }
    }

    /// <summary>A fill this close to whole is drawn whole (its two cut edges would meet in a spike).</summary>
    private const float WholeFill = 0.9999f;

    private void DrawRadial(ref DrawCommand cmd, Matrix3x2 m)
    {
        PictureTexture texture = default;
        var uv = cmd.Uv;
        if (cmd.Sprite is { } sprite)
        {
            texture = TextureOf(sprite, CopyOf(ref cmd, m, sprite), out _);
            if (texture.Texture == null) return;
            uv = OnTexture(uv, texture);
        }
        if (!UvOfScreen(cmd.Rect, uv, m, out var uvMap)) return;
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
        FillSoft(n, cmd.Color, texture, uvMap);
    }

    // ---- text ----

    private void DrawText(ref DrawCommand cmd, Matrix3x2 m)
    {
        var layout = cmd.Text!;
        var face = _fonts.Of(layout.Style);
        if (face.Atlas is not { } atlas) return;
        var r = cmd.Rect;
        float lh = layout.LineHeight;
        float blockTop = layout.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => r.YMax,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => r.Y + layout.Height,
            _ => r.Center.Y + layout.Height / 2f,
        };
        float size = layout.FontSize;
        float scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var texture = _fonts.TextureFor(face, size * scale / atlas.PixelHeight);
        if (texture == null) return;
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
                if (layout.OutlineColor is { } oc)
                {
                    float o = layout.OutlineWidth;
                    var ocol = oc with { A = oc.A * cmd.Color.A };
                    for (int k = 0; k < 8; k++)
                    {
                        float a = k * MathF.PI / 4f;
                        Glyphs(atlas, texture, run.Text, new Vector2(x + MathF.Cos(a) * o, y + MathF.Sin(a) * o), size, ocol, m);
                    }
                }
                if (layout.ShadowColor is { } sc)
                    Glyphs(atlas, texture, run.Text, new Vector2(x + layout.ShadowOffset * 0.5f, y - layout.ShadowOffset), size, sc with { A = sc.A * cmd.Color.A }, m);
                Glyphs(atlas, texture, run.Text, new Vector2(x, y), size, color, m);
                x += run.Width;
            }
        }
    }

    /// <summary>One run of text from its top left (canvas units, y up), a quad per visible glyph.</summary>
    private void Glyphs(FontAtlas atlas, SDL_Texture* texture, string text, Vector2 at, float size, EngineColor color, Matrix3x2 m)
    {
        float k = size / atlas.PixelHeight, spacing = size * SdlFonts.SpacingFactor;
        float iw = 1f / atlas.Width, ih = 1f / atlas.Height;
        var c = ColorOf(color);
        Use(texture, null, 4 * text.Length, 6 * text.Length);
        float pen = at.X;
        foreach (char ch in text)
        {
            if (!atlas.TryGetGlyph(ch, out var g) && !atlas.TryGetGlyph('?', out g)) continue;
            if (g.Width > 0 && g.Height > 0 && ch != ' ')
            {
                float x0 = pen + g.OffsetX * k, y0 = at.Y - g.OffsetY * k;
                float x1 = x0 + g.Width * k, y1 = y0 - g.Height * k;
                float u0 = g.X * iw, v0 = g.Y * ih, u1 = (g.X + g.Width) * iw, v1 = (g.Y + g.Height) * ih;
                Quad(Vertex(Vector2.Transform(new Vector2(x0, y0), m), c, new Vector2(u0, v0)),
                    Vertex(Vector2.Transform(new Vector2(x0, y1), m), c, new Vector2(u0, v1)),
                    Vertex(Vector2.Transform(new Vector2(x1, y1), m), c, new Vector2(u1, v1)),
                    Vertex(Vector2.Transform(new Vector2(x1, y0), m), c, new Vector2(u1, v0)));
            }
            pen += g.Advance * k + spacing;
        }
    }

    /// <summary>Writes the frame drawn last (before it is shown) as an opaque PNG.</summary>
    public bool Screenshot(string file)
    {
        var shot = SDL_RenderReadPixels(_renderer, null);
        if (shot == null)
        {
            Log.Error($"Screenshot: could not read the frame ({SDL_GetError()})");
            return false;
        }
        // Blending leaves partial alpha in the frame; the window shows it opaque, so must the file.
        var opaque = SDL_ConvertSurface(shot, SDL_PixelFormat.SDL_PIXELFORMAT_RGB24);
        SDL_DestroySurface(shot);
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool ok = opaque != null && SDL_SavePNG(opaque, file);
            if (!ok) Log.Error($"Screenshot: could not write {file} ({SDL_GetError()})");
            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Screenshot: could not write {file}", ex);
            return false;
        }
        finally
        {
            if (opaque != null) SDL_DestroySurface(opaque);
        }
    }

    public void Dispose()
    {
        foreach (var s in _loaded) Destroy(s);
        _loaded.Clear();
        if (_shapes.Texture != null) SDL_DestroyTexture(_shapes.Texture);
    }
}
