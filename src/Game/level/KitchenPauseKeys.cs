using Sizzleton.Engine;

namespace Sizzleton.Game.Level;

/// <summary>Esc (a gamepad's B) or a gamepad's Start during a running level opens the pause popup, as its pause button does.</summary>
public sealed class KitchenPauseKeys : Component
{
    public Topbar? hud;

    protected override void Update()
    {
        if (!(Input.BackPressed || Input.PausePressed) || !Topbar.CanPause) return;
        bool back = Input.TakeBack(), pause = Input.TakePause();
        if (back || pause) hud?.PauseGame();
    }
}
