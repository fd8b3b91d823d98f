using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.UI;

/// <summary>A tutorial's pointing hand bobs toward what it points at while it shows (on real time, so a paused level keeps it moving).</summary>
public sealed class HandBob : Component
{
    public float Height = 22f;
    public float Seconds = 0.45f;
    private Vector2? _rest;

    /// <summary>Where the hand rests, nearest its target (the bob rises from here); unknown until it first shows.</summary>
    public Vector2? Rest => _rest;

    protected override void OnEnable()
    {
        _rest ??= Transform.LocalPosition;
        GameObject.KillTweens();
        Transform.LocalPosition = _rest.Value;
        GameObject.MoveLocalTo(_rest.Value + new Vector2(0, Height), Seconds, Ease.InOutSine).Unscaled().SetLoops(-1, LoopType.Yoyo);
    }
}
