using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Economy;

/// <summary>
/// The hint that says why a booster is still locked: it pops up from 0.3 to 1.1 in half a second, settles at
/// 1.0, drifts up for a second and is gone. All on real time, so it plays over a paused screen too.
/// </summary>
public sealed class UnlockBoost : Component
{
    public const float StartScale = 0.3f;
    public const float PopScale = 1.1f;
    public const float PopSeconds = 0.5f;
    public const float SettleSeconds = 0.1f;
    public const float DriftSeconds = 1f;

    public Text? txtComment;
    public Image? imgBG;
    /// <summary>The local height the hint drifts to before it vanishes.</summary>
    public float DriftToY = -20f;

    public bool IsShowing => GameObject.ActiveSelf;

    protected override void OnEnable() => Transform.LocalScale = new Vector2(StartScale);

    /// <summary>"Unlock level " and the level, at a position in the parent's space.</summary>
    public void ShowInfo(int level, Vector2 position) => Show("Unlock level " + level, position);

    private void Show(string text, Vector2 position)
    {
        GameObject.SetActive(true);
        GameObject.KillTweens();
        Transform.LocalScale = new Vector2(StartScale);
        Transform.LocalPosition = position;
        if (txtComment != null) txtComment.Value = text;
        GameObject.ScaleTo(PopScale, PopSeconds).Unscaled()
            .Then(o => o.ScaleTo(1f, SettleSeconds).Unscaled()
                .Then(p => p.MoveLocalY(DriftToY, DriftSeconds).Unscaled().OnComplete(() => p.SetActive(false))));
    }
}
