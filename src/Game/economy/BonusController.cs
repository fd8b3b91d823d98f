using Sizzleton.Engine;

namespace Sizzleton.Game.Economy;

/// <summary>A rising label ("+28", "-3"): it floats 80 units up over 2 s and is then removed.</summary>
public sealed class BonusController : Component
{
    public const float Rise = 80f;
    public const float Seconds = 2f;

    public Text? txtBonus;

    public void SetText(string text)
    {
        if (txtBonus != null) txtBonus.Value = text;
    }

    protected override void Start()
    {
        GameObject.MoveLocalY(Transform.LocalPosition.Y + Rise, Seconds).OnComplete(() => GameObject.Destroy(GameObject));
        txtBonus?.FadeTo(0f, Seconds, Ease.InQuad);
    }
}
