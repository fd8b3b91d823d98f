using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>Esc during a running level opens the pause popup.</summary>
public sealed class KitchenBackKey : Component
{
    public Topbar? hud;

    protected override void Update()
    {
        if (!Input.BackPressed || Popup.Top != null || GameSetting.isOnPauseGame) return;
        if (GameManage.Current is { _endGame: true }) return;
        if (Input.TakeBack()) hud?.PauseGame();
    }
}
