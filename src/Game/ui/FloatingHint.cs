using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.UI;

/// <summary>A short message that pops up over the screen, stays a moment and fades away.</summary>
public sealed class FloatingHint : Component
{
    public const float PopSeconds = 0.25f;
    public const float StaySeconds = 1.6f;
    /// <summary>For news the player did not ask for, read on a screen just opened.</summary>
    public const float LongStaySeconds = 4f;
    public const float FadeSeconds = 0.35f;
    public const float Rise = 40f;

    public Text? txtHint;
    public CanvasGroup? group;

    public bool IsShowing => GameObject.ActiveSelf;

    public void Show(string text, Vector2 at, float stay = StaySeconds)
    {
        GameObject.SetActive(true);
        GameObject.KillTweens();
        GameObject.Scheduler.CancelAll();
        if (txtHint != null) txtHint.Value = text;
        Transform.AnchoredPosition = at;
        Transform.LocalScale = new Vector2(0.6f, 0.6f);
        if (group != null) group.Alpha = 1f;
        GameObject.ScaleTo(1f, PopSeconds, Ease.OutBack).Unscaled();
        GameObject.DelayedCall(stay, () =>
        {
            GameObject.AnchorMoveY(at.Y + Rise, FadeSeconds).Unscaled();
            if (group == null) { GameObject.SetActive(false); return; }
            group.FadeTo(0f, FadeSeconds).Unscaled().OnComplete(() => GameObject.SetActive(false));
        }).Unscaled();
    }
}
