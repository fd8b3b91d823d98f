using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Level;

/// <summary>The order bubble's squash-and-stretch: a pop every time it appears, and a wobble when tapped.</summary>
public sealed class StatePopupAnimation : Component
{
    public const float TapStepSeconds = 0.1f;

    public static readonly Vector2[] PopFrames =
    {
        ManageWaymove.Frame1ScaleStatePopup, ManageWaymove.Frame2ScaleStatePopup, ManageWaymove.Frame3ScaleStatePopup,
        ManageWaymove.Frame4ScaleStatePopup, ManageWaymove.Frame5ScaleStatePopup,
    };

    public static readonly Vector2[] TapFrames = { new(1.1f, 0.9f), new(1f, 1.2f), new(1.1f, 0.95f), Vector2.One };

    protected override void OnEnable()
    {
        Transform.LocalScale = ManageWaymove.OriginScaleStatePopup;
        Play(PopFrames, ManageWaymove.TimeZoomStatePopup, 0);
    }

    protected override void OnDisable()
    {
        GameObject.KillTweens();
        Transform.LocalScale = ManageWaymove.OriginScaleStatePopup;
    }

    /// <summary>The tap wobble; it takes over from a pop still under way.</summary>
    public void PlayTap() => Play(TapFrames, TapStepSeconds, 0);

    // Each frame starts when the previous one completes; a newer chain replaces the running tween, which
    // is aborted rather than completed, so the older chain ends there.
    private void Play(Vector2[] frames, float seconds, int index)
    {
        if (index >= frames.Length || IsDestroyed) return;
        GameObject.ScaleTo(frames[index], seconds).OnComplete(() => Play(frames, seconds, index + 1));
    }
}
