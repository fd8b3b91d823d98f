using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// The kitchen's screen router for the end of a level: the win popup, the rescue offers of a missed goal,
/// the game-over popup and the way back to the maps or into the level again.
/// </summary>
public sealed class KitchenRouter : Component, ILevelRouter
{
    /// <summary>Raised with the outcome line when a level ends (the simulator listens).</summary>
    public static event Action<string>? LevelEnded;

    /// <summary>The map the popups go back to, the level map; null stays in the kitchen (tests, the simulator).</summary>
    public int? ReturnScene { get; set; } = GameConstan.IDSceneMapLevel;

    /// <summary>The kitchen's loading screen, through which every way out of the level goes.</summary>
    public ProcessLoading? Loading;

    public GameWin? _GameWin;
    public GameOver? _GameOver;

    public NeedBuyCus? _NeedCus;
    public NeedBuyTimes? _NeedTimes;

    /// <summary>Raised when a rescue offer opens (the simulator answers it).</summary>
    public static event Action<RescueOffer>? RescueOffered;

    public void ShowNeedCus() => Offer(_NeedCus);
    public void ShowNeedTimes() => Offer(_NeedTimes);

    // A kitchen without the offer gives the level up as a declined offer would.
    private void Offer(RescueOffer? offer)
    {
        if (offer == null)
        {
            ShowGameOver();
            return;
        }
        offer.Show();
        RescueOffered?.Invoke(offer);
    }

    /// <summary>After a broken rule, or a rescue offer that was declined.</summary>
    public void ShowGameOver() =>
        Lose(GameSetting.IsRuleBroken(GameSetting.Type_Level) ? LevelOutcome.Lost() : LevelOutcome.GoalMissed());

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

    /// <summary>The same level of the same kitchen again, as a new attempt (the loading screen re-reads its row).</summary>
    public void Retry() => Load(LevelLoader.SceneOf(GameSetting.IDRestaurant));

    /// <summary>Once the closing popup has shrunk away, the loading screen takes over; the level stays paused until the next scene is in.</summary>
    private void Load(int scene) =>
        GameObject.DelayedCall(GameConstan.timeClose, () =>
        {
            if (Loading == null)
            {
                GameSetting.isOnPauseGame = false;
                SceneManager.LoadScene(scene);
                return;
            }
            Loading.BeforeActivation = () => GameSetting.isOnPauseGame = false;
            Loading.GameObject.SetActive(true);
            Loading.StartLoading("Loading", scene);
        }).Unscaled();

    private static void Report(string outcome)
    {
        Log.Info(outcome);
        Console.WriteLine(outcome);
        LevelEnded?.Invoke(outcome);
    }
}
