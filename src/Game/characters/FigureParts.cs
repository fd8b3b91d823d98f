using Sizzleton.Engine;

namespace Sizzleton.Game.Characters;

/// <summary>The part sprites of one character in the current look (null parts are left out).</summary>
public sealed class FigureParts
{
    public Sprite? Head, Face, Hair, Body, Arm, Hand, Leg, LegSit;
}

/// <summary>What a character adds to the shared figure: clothes, hats, held things and effects.</summary>
public interface IFigureDressing
{
    /// <summary>Drawn over the torso, in body space (origin at the hips).</summary>
    void AfterBody(ref DrawContext ctx, string view);

    /// <summary>Drawn over the hair, in head space (origin at the bottom of the neck).</summary>
    void AfterHead(ref DrawContext ctx, string view);

    /// <summary>Drawn just before a hand, in body space, so the hand grips it.</summary>
    void BehindHand(ref DrawContext ctx, bool near, System.Numerics.Vector2 hand);

    /// <summary>Drawn over the whole figure, in its own space (origin between the feet).</summary>
    void Overlay(ref DrawContext ctx, in FigureFrame frame);
}
