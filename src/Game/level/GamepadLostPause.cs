using Sizzleton.Engine;

namespace Sizzleton.Game.Level;

/// <summary>
/// A gamepad unplugged (or out of battery) mid-level stops the kitchen behind its pause popup, so the player
/// loses no customer while reaching for the cable; Resume goes on with whatever is in hand then.
/// </summary>
public sealed class GamepadLostPause : Component
{
    public Topbar? hud;

    protected override void Update()
    {
        if (Input.GamepadLost && Topbar.CanPause) hud?.PauseGame();
    }
}
