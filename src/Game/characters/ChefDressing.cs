using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Characters;

/// <summary>What makes the figure a chef: the apron, the tall puffed toque, and the dishes in his hands.</summary>
public sealed class ChefDressing : IFigureDressing
{
    private static readonly Color Ink = Color.Hex("#5b3a29");
    private static readonly Color Linen = Color.Hex("#f4efe8");
    private static readonly Color Moustache = Color.Hex("#6b3f25");
    // A dish rests on the fingers: its centre sits this far above the hand before its own offset.
    private static readonly Vector2 Grip = new(0, 14);
    private static readonly float[] BothSides = { -1f, 1f };
    private static readonly float[] FrontSide = { -1f };
    // The toque's puff: three overlapping clouds (centre, radii) in head space.
    private static readonly (Vector2 Centre, Vector2 Radius)[] Puffs =
        { (new(-32, 134), new(29, 25)), (new(32, 134), new(29, 25)), (new(0, 148), new(34, 30)) };

    public Sprite? Apron, Hat;
    public HeldDish? Left, Right;
    public bool Cheering;
    public float Phase;

    public void AfterBody(ref DrawContext ctx, string view)
    {
        if (Apron == null) return;
        var top = new Vector2(0, 38);
        if (view == SkeletonAnimation.Front) FigureRig.Part(ref ctx, Apron, new Vector2(45, 4), top);
        else if (view == SkeletonAnimation.Side) FigureRig.Part(ref ctx, Apron, new Vector2(45, 4), top + new Vector2(12, 0), 0f, new Vector2(0.62f, 1f));
        else
        {
            // From behind only the bow of the apron strings shows.
            foreach (float s in BothSides)
            {
                var c = top + new Vector2(12f * s, -2f);
                ctx.Ellipse(new RectF(c.X - 12f, c.Y - 8f, 24f, 16f), Ink);
                ctx.Ellipse(new RectF(c.X - 9.5f, c.Y - 5.5f, 19f, 11f), Linen);
            }
            ctx.Ellipse(new RectF(-7f, top.Y - 9f, 14f, 14f), Ink);
            ctx.Ellipse(new RectF(-4.5f, top.Y - 6.5f, 9f, 9f), Linen);
        }
    }

    public void AfterHead(ref DrawContext ctx, string view)
    {
        bool side = view == SkeletonAnimation.Side;
        if (Cheering && view != SkeletonAnimation.Back)
        {
            // The happy face has no moustache of its own.
            var m = side ? new Vector2(24, 46) : new Vector2(0, 46);
            foreach (float s in side ? FrontSide : BothSides)
            {
                var c = m + new Vector2(9f * s, 0);
                ctx.Ellipse(new RectF(c.X - 12f, c.Y - 5f, 24f, 10f), Ink);
                ctx.Ellipse(new RectF(c.X - 10f, c.Y - 3.5f, 20f, 7f), Moustache);
            }
        }
        // The toque's puff rises above the hat sprite's frame; it bounces when the chef cheers.
        var saved = ctx;
        if (Cheering) ctx.Push(new Vector2(0, 8f * MathF.Abs(FigureMotion.Wave(Phase))));
        float dx = side ? -4f : 0f;
        foreach (var (c, r) in Puffs) ctx.Ellipse(new RectF(c.X + dx - r.X - 3.5f, c.Y - r.Y - 3.5f, 2 * r.X + 7f, 2 * r.Y + 7f), Ink);
        foreach (var (c, r) in Puffs) ctx.Ellipse(new RectF(c.X + dx - r.X, c.Y - r.Y, 2 * r.X, 2 * r.Y), Color.White);
        ctx.Ellipse(new RectF(-44 + dx, 124, 88, 26), Color.White);
        FigureRig.Part(ref ctx, Hat, new Vector2(70, 134), Vector2.Zero);
        ctx = saved;
    }

    /// <summary>
    /// The layer a carried dish draws in at the least: over the counter and its stations, so a machine on the
    /// counter's back edge never hides what the chef holds while he works behind it.
    /// </summary>
    public const string DishLayer = "CharOutBar";

    public void BehindHand(ref DrawContext ctx, bool near, Vector2 hand)
    {
        if (Cheering || (near ? Left : Right) is not { } dish) return;
        int layer = ctx.Layer;
        ctx.Layer = Math.Max(layer, SortingLayers.IndexOf(DishLayer));
        var centre = hand + Grip + dish.Offset;
        FigureRig.Centred(ref ctx, dish.Sprite, centre, dish.Scale);
        if (dish.Toppings is { Count: > 0 } toppings) ToppingBadges.Draw(ref ctx, toppings, centre, dish.Scale);
        ctx.Layer = layer;
    }

    public void Overlay(ref DrawContext ctx, in FigureFrame frame) { }
}
