using Sizzleton.Engine;
using Sizzleton.Game.Tests.Kitchen;

namespace Sizzleton.Game.Tests.Level;

/// <summary>
/// A level still running when the game closes (or crashes) counts as left: its heart is taken at the next start,
/// once, and the world map says so once. A level already decided costs nothing more.
/// </summary>
public sealed class LeftLevelTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sizzleton-left-" + Guid.NewGuid().ToString("N"));
    private const string Note = "Scene1/Hint";

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); }
        catch (IOException) { /* the next run's clean-up takes it */ }
    }

    private GameHost Run() => new(new GameHostOptions { DataFolder = _folder });

    public enum LastMoment { Running, Crashed, OnRescueOffer, OnWinPopup, OnGameOver, AfterLeave }

    // What happens in the level before the game goes away | hearts at the next start | whether the map tells of it.
    [Theory]
    [InlineData(LastMoment.Running, 4, true)]
    [InlineData(LastMoment.Crashed, 4, true)]
    [InlineData(LastMoment.OnRescueOffer, 4, true)]     // the miss is not decided until the offer is answered
    [InlineData(LastMoment.OnWinPopup, 5, false)]
    [InlineData(LastMoment.OnGameOver, 4, false)]       // the game-over popup took its heart already
    [InlineData(LastMoment.AfterLeave, 4, false)]       // and so did Leave
    public void A_level_running_when_the_game_went_away_costs_its_heart_at_the_next_start_once(LastMoment moment, int hearts, bool told)
    {
        var first = Run();
        Assert.True(LessonsSeen.Prepare(1, 12));
        first.LoadScene(GameConstan.IDSceneSeafood);
        first.StepSeconds(5f);
        var manage = GameManage.Current!;
        var router = (UIGamplay)manage.Router!;
        switch (moment)
        {
            case LastMoment.OnRescueOffer or LastMoment.OnGameOver:
                EndScreens.SetMeasure(0);
                manage.EndGame();
                first.StepSeconds(1f);
                var offer = new RescueOffer[] { router._NeedCus!, router._NeedTimes! }.Single(o => o.IsOpen);
                if (moment == LastMoment.OnGameOver) offer.GiveUp();
                break;
            case LastMoment.OnWinPopup:
                EndScreens.SetMeasure(GameSetting.Star1);
                manage.EndGame();
                first.StepSeconds(5f);
                break;
            case LastMoment.AfterLeave:
                Assert.True(first.Tap("Scene3/UI/Topbar/Pause"));
                first.StepSeconds(1f);
                Assert.True(first.Tap("Scene3/UI/PauseLayer/GamePause/Leave"));
                first.StepSeconds(1f);
                Assert.True(first.Tap("Scene3/UI/BackMapLayer/WarningBackMap/Yes"));
                break;
        }
        first.StepSeconds(1f);
        int before = GameConstan.GetHeart();
        // A crash writes nothing more; any other way out saves on the way, as the window does at exit.
        if (moment != LastMoment.Crashed) first.Dispose();

        for (int start = 0; start < 2; start++)
        {
            using var next = Run();
            Assert.Equal(hearts, GameConstan.GetHeart());
            Assert.True(hearts <= before);
            GameSetting.isStartGame = false;
            next.LoadScene(GameConstan.IDSceneWordMap);
            next.StepSeconds(0.5f);
            bool shown = next.Get(Note).ActiveSelf && next.Get(Note).GetComponent<FloatingHint>()!.txtHint!.Value == LevelAttempt.LeftNotice;
            Assert.Equal(told && start == 0, shown);                    // said once, on the first map after it
            next.StepSeconds(1f);
        }
        if (moment == LastMoment.Crashed) first.Dispose();
    }

    [Fact]
    public void A_new_player_who_left_a_level_opened_straight_away_reads_the_note_beside_the_map_lesson_card()
    {
        var first = Run();
        Assert.True(LevelLoader.Prepare(1, 2));   // a level opened from the command line: the map's lesson not yet seen
        first.LoadScene(GameConstan.IDSceneSeafood);
        first.StepSeconds(5f);
        Assert.False(PlayerPrefs.HasKey(Keys.TutorialGame));
        first.Dispose();

        using var next = Run();
        next.LoadScene(GameConstan.IDSceneWordMap);
        next.StepSeconds(0.5f);
        var note = next.Get(Note);
        var card = next.Get("Scene1/TutorialMap1/Step0/Card");
        Assert.True(note.ActiveInHierarchy && card.ActiveInHierarchy);
        Assert.Equal(LevelAttempt.LeftNotice, note.GetComponent<FloatingHint>()!.txtHint!.Value);
        for (int i = 0; i < 4; i++, next.StepSeconds(0.5f))   // where it stands and as it rises
            Assert.False(DrawnBounds.Overlap(DrawnBounds.Of(note), DrawnBounds.Of(card)), $"the note lies over the lesson card ({DrawnBounds.Of(note)} on {DrawnBounds.Of(card)})");
        Assert.True(DrawnBounds.OnCanvas(DrawnBounds.Of(note)));
    }

    [Fact]
    public void The_coins_a_lost_level_still_pays_reach_the_disk_with_its_heart()
    {
        var host = Run();
        Assert.True(LessonsSeen.Prepare(1, 12));
        host.LoadScene(GameConstan.IDSceneSeafood);
        host.StepSeconds(5f);
        var router = (UIGamplay)GameManage.Current!.Router!;
        EndScreens.SetMeasure(GameSetting.Star1 - 1);
        GameManage.Current!.EndGame();
        host.StepSeconds(1f);
        new RescueOffer[] { router._NeedCus!, router._NeedTimes! }.Single(o => o.IsOpen).GiveUp();
        host.StepSeconds(1f);
        Assert.True(GameOver.PartialReward(GameSetting.Type_Level) > 0);
        // Read before anything else saves: a game killed on the popup keeps what the popup says it paid.
        var onDisk = new PlayerStore(Path.Combine(_folder, "player.json"));
        Assert.Equal(GameConstan.GetCoins(), onDisk.GetInt(Keys.PlayerCoins, 0));
        Assert.Equal(GameConstan.GetHeart(), onDisk.GetInt(Keys.PlayerHeart, -1));
        host.Dispose();
    }
}
