using Sizzleton.Engine;

using Sizzleton.Game.Tests.Kitchen;

namespace Sizzleton.Game.Tests.Level;

/// <summary>A real kitchen readied for one level, ended on demand, with its two end-of-level popups at hand.</summary>
public sealed class EndScreens : IDisposable
{
    public EndScreens(int restaurant, int level, Action? store = null)
    {
        store?.Invoke();
        Assert.True(LessonsSeen.Prepare(restaurant, level));
        Host.LoadScene(LevelLoader.SceneOf(restaurant));
        Scene = "Scene" + LevelLoader.SceneOf(restaurant);
    }

    public GameHost Host { get; } = new();
    public string Scene { get; }
    public string WinPath => Scene + "/UI/WinLayer/GameWin";
    public string LosePath => Scene + "/UI/LoseLayer/GameOver";
    public UIGamplay Router => (UIGamplay)GameManage.Current!.Router!;
    public GameWin Win => Host.Get(WinPath).GetComponent<GameWin>()!;
    public GameOver Over => Host.Get(LosePath).GetComponent<GameOver>()!;

    public void Dispose() => Host.Dispose();

    public string NeedCusPath => Scene + "/UI/NeedCusLayer/NeedBuyCus";
    public string NeedTimesPath => Scene + "/UI/NeedTimesLayer/NeedBuyTimes";

    /// <summary>Sets the level's goal measure and ends the level as its last countdown tick does; a rescue offer is declined.</summary>
    public void EndWith(int measure)
    {
        EndOnly(measure);
        DeclineOffer();
    }

    /// <summary>Says no to a rescue offer that is open, as its close button and the warning's "Give up" do.</summary>
    public void DeclineOffer()
    {
        foreach (var offer in new RescueOffer[] { Router._NeedCus!, Router._NeedTimes! })
            if (offer.IsOpen) offer.GiveUp();
    }

    /// <summary>Ends the level as its last countdown tick does and leaves any rescue offer open.</summary>
    public void EndOnly(int measure)
    {
        SetMeasure(measure);
        GameManage.Current!.EndGame();
    }

    public static void SetMeasure(int measure)
    {
        int type = GameSetting.Type_Level;
        if (LevelType.Of(type).Goal == LevelGoal.Coins) GameSetting.Current_Coins = measure;
        else if (LevelType.Of(type).Goal == LevelGoal.Dishes) GameSetting.Current_Dishes = measure;
        else GameSetting.Current_Likes = measure;
    }

    /// <summary>Ends the level with a win and waits for the banner to hand over to the open win popup.</summary>
    public GameWin WinWith(int measure)
    {
        EndWith(measure);
        Host.StepSeconds(GameManage.WinBannerDelay + LevelComplete.HoldSeconds + 1.5f);
        Assert.True(Host.Get(WinPath).ActiveSelf, "the win popup opened");
        return Win;
    }

    public string Label(string path) => Host.Get(path).GetComponent<Text>()!.Value;
}
