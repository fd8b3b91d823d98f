using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// The kitchen's screen router for the end of a level: the win popup, the game-over popup (a missed goal
/// goes straight to it, as a declined rescue offer would) and the way back to the maps or into the level again.
/// </summary>
public sealed class KitchenRouter : Component, ILevelRouter
{
    /// <summary>Raised with the outcome line when a level ends (the simulator listens).</summary>
    public static event Action<string>? LevelEnded;

    /// <summary>The map the popups go back to, the level map; null stays in the kitchen (tests, the simulator).</summary>
    public int? ReturnScene { get; set; } = GameConstan.IDSceneMapLevel;

    public GameWin? _GameWin;
    public GameOver? _GameOver;

    public void ShowNeedCus() => Lose(LevelOutcome.GoalMissed());
    public void ShowNeedTimes() => Lose(LevelOutcome.GoalMissed());

    public void ShowGameOver() => Lose(LevelOutcome.Lost());

    private void Lose(string outcome)
    {
        GameSetting.OnPauGame();
        GameSetting.DestroyAllCus();
        AudioManage.Current?.MuteMusic();
        AudioManage.Current?.PlaySound(AudioManage.Lost);
        Report(outcome);
        _GameOver?.Show();
    }

    public void ShowGameWin()
    {
        Report(LevelOutcome.Won(GameWin.WinStars(GameSetting.GoalMeasure(GameSetting.Type_Level))));
        _GameWin?.popup?.Show();
    }

    /// <summary>Leaving a level from the pause popup: it ends unfinished and the game goes back to the map.</summary>
    public void LeaveLevel()
    {
        GameManage.Current?.StopCountTimes();
        GameSetting.OnPauGame();
        GameSetting.DestroyAllCus();
        Report($"Level {GameSetting.IDRestaurant}:{GameSetting.Num_Levels} left by the player");
        BackToMap();
    }

    public void BackToMap()
    {
        if (ReturnScene is int scene) OpenScene(scene);
    }

    /// <summary>
    /// Opens a map scene once the closing popup has shrunk away; a map that this build does not have falls
    /// back to the start scene. Nothing happens while the router is told to stay.
    /// </summary>
    public void OpenScene(int scene)
    {
        if (ReturnScene == null) return;
        int target = GameObject.Runtime.Scenes.IsRegistered(scene) ? scene : 0;
        Load(target);
    }

    /// <summary>The same level of the same kitchen again, as a new attempt.</summary>
    public void Retry()
    {
        int r = GameSetting.IDRestaurant;
        int n = GameSetting.Num_Levels;
        Load(LevelLoader.SceneOf(r), () => LevelLoader.Prepare(r, n));
    }

    private void Load(int scene, Action? before = null) =>
        GameObject.DelayedCall(GameConstan.timeClose, () =>
        {
            before?.Invoke();
            GameSetting.isOnPauseGame = false;
            SceneManager.LoadScene(scene);
        }).Unscaled();

    private static void Report(string outcome)
    {
        Log.Info(outcome);
        Console.WriteLine(outcome);
        LevelEnded?.Invoke(outcome);
    }
}
