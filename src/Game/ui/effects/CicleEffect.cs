using Sizzleton.Engine;

namespace Sizzleton.Game.UIEffects;

/// <summary>A ring that fills itself round (from the fill it was given) in 0.3 s of real time whenever it shows.</summary>
public sealed class CicleEffect : Component
{
    public const float FillSeconds = 0.3f;

    public Image? imgCicle;
    private float _startFill = -1f;

    protected override void OnEnable()
    {
        imgCicle = GetComponent<Image>();
        if (imgCicle == null) return;
        if (_startFill < 0f) _startFill = imgCicle.FillAmount;
        imgCicle.FillAmount = _startFill;
        imgCicle.FillTo(1f, FillSeconds).Unscaled();
    }
}
