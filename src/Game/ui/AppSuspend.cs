using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>Going to the background stops the game's clock; coming back starts it again.</summary>
public sealed class AppSuspend : Component
{
    protected override void OnApplicationPause(bool paused) => Time.TimeScale = paused ? 0f : 1f;
}
