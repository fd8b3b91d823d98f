using Sizzleton.Engine;

namespace Sizzleton.Game.UIEffects;

/// <summary>
/// A call-to-action button that pulses (to 1.1 and back, each way in a second) until it is pressed; the
/// press completes the pulse and the button settles back to its size within a second.
/// </summary>
public sealed class UIButtonHandle : Component
{
    public const float PulseScale = 1.1f;
    public const float PulseSeconds = 1f;

    public Button? btnButton;
    public Tween? tween;

    protected override void Awake() => btnButton = GetComponent<Button>();

    protected override void OnEnable()
    {
        btnButton?.OnClick.AddListener(OnClickButton);
        GameObject.Transform.LocalScale = System.Numerics.Vector2.One;
        tween = GameObject.ScaleTo(PulseScale, PulseSeconds, Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).Unscaled()
            .OnComplete(() => GameObject.ScaleTo(1f, PulseSeconds, Ease.InOutQuad).Unscaled());
    }

    private void OnClickButton()
    {
        var pulse = tween;
        tween = null;
        pulse?.Kill(complete: true);
    }

    protected override void OnDisable() => btnButton?.OnClick.RemoveListener(OnClickButton);
}
