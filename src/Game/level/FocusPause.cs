using Sizzleton.Engine;

namespace Sizzleton.Game.Level;

/// <summary>
/// A level left for another window waits behind its pause popup: the player comes back to a stopped
/// kitchen and chooses when it goes on, instead of finding it running the moment the window is back.
/// </summary>
public sealed class FocusPause : Component
{
    public Topbar? hud;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && Topbar.CanPause) hud?.PauseGame();
    }
}
