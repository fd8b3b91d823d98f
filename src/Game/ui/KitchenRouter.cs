using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// The kitchen's screen router for the end of a level. Until the end-of-level popups exist it reports how
/// the level ended (log and console) and goes back to the start scene.
/// </summary>
public sealed class KitchenRouter : Component, ILevelRouter
{
    public const float ReturnDelay = 1.5f;

    /// <summary>Raised with the outcome line when a level ends (the simulator listens).</summary>
    public static event Action<string>? LevelEnded;

    /// <summary>Where to go after a level; null stays in the kitchen (tests).</summary>
    public int? ReturnScene { get; set; } = 0;

    public void ShowNeedCus() => End(LevelOutcome.GoalMissed());
    public void ShowNeedTimes() => End(LevelOutcome.GoalMissed());

    public void ShowGameOver()
    {
        GameSetting.OnPauGame();
        GameSetting.DestroyAllCus();
        AudioManage.Current?.MuteMusic();
        AudioManage.Current?.PlaySound(AudioManage.Lost);
        End(LevelOutcome.Lost());
    }

    public void ShowGameWin() =>
        End(LevelOutcome.Won(GameSetting.StarCount(GameSetting.GoalMeasure(GameSetting.Type_Level))));

    /// <summary>Leaving a level from the pause popup: it ends unfinished and the game goes back.</summary>
    public void LeaveLevel()
    {
        GameManage.Current?.StopCountTimes();
        GameSetting.OnPauGame();
        GameSetting.DestroyAllCus();
        End($"Level {GameSetting.IDRestaurant}:{GameSetting.Num_Levels} left by the player");
    }

    private void End(string outcome)
    {
        Log.Info(outcome);
        Console.WriteLine(outcome);
        LevelEnded?.Invoke(outcome);
        if (ReturnScene is int scene) GameObject.DelayedCall(ReturnDelay, () => SceneManager.LoadScene(scene)).Unscaled();
    }
}
