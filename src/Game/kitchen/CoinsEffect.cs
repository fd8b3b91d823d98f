using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Kitchen;

/// <summary>A coin that flies to a point of the HUD, bumps it and disappears.</summary>
public sealed class CoinsEffect : Component
{
    public Vector2 vec;
    public GameObject? target;

    public void PlayEffect(Vector2 _vec, GameObject? Obj)
    {
        vec = _vec;
        target = Obj;
        GameObject.MoveTo(vec, 0.5f, Ease.InOutElastic).Unscaled().OnComplete(() =>
        {
            if (target is { IsDestroyed: false } t)
                t.ScaleTo(1.3f, 0.2f).Unscaled().Then(g => g.ScaleTo(1f, 0.05f));
            GameObject.Destroy(GameObject);
        });
    }
}
