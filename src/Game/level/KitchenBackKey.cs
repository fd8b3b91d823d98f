using Sizzleton.Engine;

namespace Sizzleton.Game.Level;

/// <summary>Esc during a running level opens the pause popup.</summary>
public sealed class KitchenBackKey : Component
{
    public Topbar? hud;

    protected override void Update()
    {
        if (!Input.BackPressed || !Topbar.CanPause) return;
        if (Input.TakeBack()) hud?.PauseGame();
    }
}
