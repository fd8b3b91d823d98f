using System.Numerics;

namespace Sizzleton.Game.Characters;

/// <summary>Where the joints of one pose land: spaces for the body and head, shoulders and hands.</summary>
public readonly struct FigureFrame
{
    public FigureFrame(Matrix3x2 body, Matrix3x2 head, ArmFrame near, ArmFrame far, Vector2 hip)
    {
        Body = body;
        Head = head;
        Near = near;
        Far = far;
        Hip = hip;
    }

    /// <summary>Body space (origin at the hips, upright, unstretched) to figure space.</summary>
    public Matrix3x2 Body { get; }
    /// <summary>Head space (origin at the bottom of the neck) to figure space.</summary>
    public Matrix3x2 Head { get; }
    public ArmFrame Near { get; }
    public ArmFrame Far { get; }
    /// <summary>The hips in figure space.</summary>
    public Vector2 Hip { get; }

    public Vector2 HandInFigure(bool near) => Vector2.Transform((near ? Near : Far).Hand, Body);
}

/// <summary>An arm in body space: from the shoulder, turned, stretched to reach its hand.</summary>
public readonly record struct ArmFrame(Vector2 Shoulder, float Degrees, float Reach, Vector2 Hand);
