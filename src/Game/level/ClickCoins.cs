using System.Collections;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Platform;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>
/// The coins a customer leaves on its table: a tap (or, if the player leaves them, the pile itself after
/// <see cref="timeClick"/> seconds) adds the bill and the tip to the level's coins.
/// </summary>
public sealed class ClickCoins : Component, IPointerDownHandler
{
    public int CurrentCoins;
    public int CoinsTIP;
    /// <summary>Seconds before the pile collects itself.</summary>
    public float timeClick = 3f;
    /// <summary>Template of the sparkle thrown at the HUD's coins.</summary>
    public string EffectCoins = GameTemplates.FairyDust;
    /// <summary>The HUD's coin anchor, where the label and the sparkle appear.</summary>
    public GameObject? target;

    private RoutineHandle? _autoCollect;

    /// <summary>Puts a customer's payment on the table. A pile still lying there is collected first, so no coin is lost.</summary>
    public void Show(int coins, int tip)
    {
        if (GameObject.ActiveSelf) OnClick();
        CurrentCoins = coins;
        CoinsTIP = tip;
        GameObject.SetActive(true);
    }

    protected override void OnEnable() => _autoCollect = StartRoutine(CollectLater());

    /// <summary>The pile's own wait counts level time only: while the level is paused it lies still.</summary>
    private IEnumerator CollectLater()
    {
        float waited = 0f;
        while (waited < timeClick)
        {
            yield return null;
            if (!GameSetting.isOnPauseGame) waited += Time.DeltaTime;
        }
        OnClick();
    }

    public void OnPointerDown(PointerEventData e) => OnClick();

    public static readonly System.Numerics.Vector2 FlyingCoinSize = new(72, 72);

    /// <summary>A coin flies from the pile to the HUD's coins and bumps them as it lands.</summary>
    private void FlyCoin(GameObject anchor)
    {
        var layer = anchor.Parent ?? anchor;
        var coin = new GameObject("FlyingCoin", layer);
        coin.Transform.SizeDelta = FlyingCoinSize;
        var image = coin.AddComponent<Image>();
        image.Sprite = Resources.LoadSprite("Icon/Coins");
        image.RaycastTarget = false;
        coin.Transform.Position = Transform.Position;
        coin.AddComponent<CoinsEffect>().PlayEffect(anchor.Transform.Position, anchor);
    }

    public void OnClick()
    {
        if (!GameObject.ActiveSelf) return;
        StopRoutine(_autoCollect);
        _autoCollect = null;
        int total = CurrentCoins + CoinsTIP;
        AudioManage.Current?.PlayEffect("coin");
        GameSetting.Current_Coins += total;
        Topbar.Instance?.UpdateProgressCoin();
        var anchor = target ?? GameObject.Parent;
        var label = Resources.Instantiate(GameTemplates.Bonus, anchor);
        if (label != null)
        {
            label.Transform.LocalScale = System.Numerics.Vector2.One;
            label.Transform.Position = Transform.Position;
            label.GetComponent<BonusController>()?.SetText("+" + total);
        }
        if (!PlayOptions.ReducedMotion && Resources.Instantiate(EffectCoins, anchor) is { } sparkle)
            sparkle.Transform.LocalScale = System.Numerics.Vector2.One;
        if (anchor != null) FlyCoin(anchor);
        GameSetting.Coins_TIP += CoinsTIP;
        CurrentCoins = CoinsTIP = 0;
        GameObject.SetActive(false);
    }
}
