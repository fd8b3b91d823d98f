using System.Numerics;

namespace Sizzleton.Engine;

public enum ImageType { Simple, Filled }

/// <summary>A picture (or, without a sprite, a plain or rounded rectangle) filling its rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public float FillAmount { get; set; } = 1f;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius of a sprite-less rectangle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>
    /// Laid edge to edge with other pictures (the tiles of a background): drawn without the soft edge, which
    /// would show as a thin seam where two of them meet.
    /// </summary>
    public bool HardEdge { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        // The Size setter subtracts what stretched anchors contribute, so the result is the
        // sprite's size under any anchors.
        if (Sprite != null) Transform.Size = new Vector2(Sprite.Width, Sprite.Height);
    }

    internal override void Emit(ref DrawContext ctx)
    {
        var rect = Transform.Rect;
        var color = Color * Tint;
        if (Sprite != null && PreserveAspect && Sprite.Width > 0 && Sprite.Height > 0)
        {
            // The smaller ratio makes both sides fit: a 50 × 50 sprite in a 200 × 100 rectangle
            // gets min(4, 2) = 2 and is drawn 100 × 100 about the centre.
            float s = MathF.Min(rect.Width / Sprite.Width, rect.Height / Sprite.Height);
            var size = new Vector2(Sprite.Width * s, Sprite.Height * s);
            var c = rect.Center;
            rect = new RectF(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);
        }
        if (color.A > 0f)
        {
            if (Type == ImageType.Filled)
            {
                switch (FillMethod)
                {
                    case FillMethod.Radial360:
                        if (FillAmount > 0f) ctx.Radial(Sprite, rect, color, FillAmount, FillOrigin, FillClockwise);
                        break;
                    default:
                    {
                        // The picture coordinates are cut along with the rectangle, so both must
                        // be passed on together; an empty result draws nothing.
                        var (r, uv) = FillMethod == FillMethod.Horizontal
                            ? FillGeometry.Horizontal(rect, FillAmount, FillOrigin)
                            : FillGeometry.Vertical(rect, FillAmount, FillOrigin);
                        if (r.Width > 0 && r.Height > 0) EmitRect(ref ctx, r, color, uv);
                        break;
                    }
                }
            }
            else EmitRect(ref ctx, rect, color, new RectF(0, 0, 1, 1));
        }
        // Uses the full rectangle, so the margins left by PreserveAspect and the unfilled part
        // take taps too.
        if (RaycastTarget) ctx.Hit(this, Transform.Rect);
    }

    private void EmitRect(ref DrawContext ctx, RectF rect, Color color, RectF uv)
    {
        if (Sprite != null) ctx.Sprite(Sprite, rect, color, uv, HardEdge);
        else ctx.Rect(rect, color, CornerRadius);
    }
}
