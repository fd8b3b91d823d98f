using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Scenes;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>
/// The "getting your video ready" popup while a requested video is not loaded yet. At most one exists
/// (<see cref="GameSetting.popupLoadAds"/>); it blocks the screen under it until it is removed.
/// </summary>
public sealed class LoadAds : Component
{
    public const string TemplatePath = "Prefab/LoadAds";

    /// <summary>The card, which breathes gently while the popup waits.</summary>
    public GameObject? card;

    /// <summary>Keeps Esc from the popups under the card while it waits.</summary>
    public Popup? cover;

    private float _time;

    /// <summary>With a positive time the popup removes itself after that many real seconds.</summary>
    public void Show(float time)
    {
        cover?.Cover();
        if (time > 0) GameObject.DelayedCall(time, () => GameObject.Destroy(GameObject)).Unscaled();
    }

    protected override void Update()
    {
        if (card == null) return;
        _time += Time.UnscaledDeltaTime;
        float scale = 1f + AdsLayout.LoadingPulse * MathF.Sin(_time * AdsLayout.LoadingPulseSpeed);
        card.Transform.LocalScale = new System.Numerics.Vector2(scale, scale);
    }

    protected override void OnDestroy()
    {
        if (GameSetting.popupLoadAds == this) GameSetting.popupLoadAds = null;
    }
}
