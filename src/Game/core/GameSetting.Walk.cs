namespace Sizzleton.Game;

public static partial class GameSetting
{
    /// <summary>The level is paused: walks, timers and patience stand still while it is set.</summary>
    public static bool isOnPauseGame;
}
