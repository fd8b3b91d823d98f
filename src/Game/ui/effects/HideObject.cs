using Sizzleton.Engine;

namespace Sizzleton.Game.UIEffects;

/// <summary>An object that hides itself a while (game seconds) after it shows.</summary>
public sealed class HideObject : Component
{
    public float _time;

    protected override void OnEnable() => StartRoutine(HideLater());

    private IEnumerator<object?> HideLater()
    {
        yield return new WaitForSeconds(_time);
        GameObject.SetActive(false);
    }
}
