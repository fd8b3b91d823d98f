using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>The kitchens' lessons played by a new player through the real scenes: hands, keys, the burn lesson, Esc and focus loss.</summary>
public sealed class TutorialTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private static GameManage Manage => GameManage.Current!;
    private static TutorialGameplay? Overlay => TutorialGameplay.Instance;

    private void Open(int restaurant, int level)
    {
        Assert.True(LevelLoader.Prepare(restaurant, level));
        _host.LoadScene(LevelLoader.SceneOf(restaurant));
        _host.Step();
    }

    /// <summary>Taps what each step asks for, once the chef is free, until the lesson ends; returns the steps seen.</summary>
    private List<int> FollowHands(float maxSeconds = 90f)
    {
        var seen = new List<int>();
        for (int frame = 0; frame < maxSeconds * 60 && Overlay is { IsOnScreen: true } overlay; frame++)
        {
            if (seen.Count == 0 || seen[^1] != TutorialGameplay.CurrentStep) seen.Add(TutorialGameplay.CurrentStep);
            if (ChefQueue.Count == 0 && overlay.Asked() is { } asked)
            {
                Assert.True(_host.Tap(asked.Target.Path), $"the tap on {asked.Target.Path} reached it");
                if (asked.Twice) Assert.True(_host.Tap(asked.Target.Path));
            }
            else _host.Step();
        }
        Assert.False(Overlay is { IsOnScreen: true }, $"the lesson ended; it stayed on step {TutorialGameplay.CurrentStep}");
        return seen;
    }

    // Restaurant, level, the steps the lesson goes through, its key.
    public static TheoryData<int, int, int[], string> Lessons => new()
    {
        { 1, 1, new[] { 0, 1, 3, 4, 5 }, Keys.TutorialLv(1) },
        { 1, 2, new[] { 16 }, Keys.TutorialLv(2) },
        { 1, 3, new[] { 8, 9, 5 }, Keys.TutorialLv(3) },
        { 1, 4, new[] { 17, 15 }, Keys.TutorialLv(4) },
        { 1, 5, new[] { 13 }, Keys.TutorialLv(5) },
        { 1, 6, new[] { 2, 3, 6, 5 }, Keys.TutorialLv(6) },
        { 1, 7, new[] { 18, 20, 19 }, Keys.TutorialLv(7) },
        { 1, 8, new[] { 14 }, Keys.TutorialLv(8) },
        { 1, 9, new[] { 8, 9, 10, 5 }, Keys.TutorialLv(9) },
        { 1, 11, new[] { 2, 3, 6, 7, 5 }, Keys.TutorialLv(11) },
        { 1, 13, new[] { 12 }, Keys.TutorialLv(13) },
        { 1, 15, new[] { 8, 9, 10, 11, 5 }, Keys.TutorialLv(15) },
        { 2, 1, new[] { 0, 1, 2, 3, 6 }, Keys.BBQTutorialLv(1) },
        { 2, 3, new[] { 0, 7, 8, 9, 6 }, Keys.BBQTutorialLv(3) },
        { 2, 5, new[] { 0, 1, 2, 3, 4, 6 }, Keys.BBQTutorialLv(5) },
        { 2, 6, new[] { 13 }, Keys.BBQTutorialLv(6) },
        { 2, 8, new[] { 0, 7, 8, 9, 10, 6 }, Keys.BBQTutorialLv(8) },
        { 2, 9, new[] { 12 }, Keys.BBQTutorialLv(9) },
        { 2, 11, new[] { 0, 1, 2, 3, 4, 5, 6 }, Keys.BBQTutorialLv(11) },
        { 2, 13, new[] { 0, 7, 8, 9, 10, 11, 6 }, Keys.BBQTutorialLv(13) },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_new_player_follows_the_hands_from_the_first_step_to_the_key_and_a_second_visit_shows_no_lesson(int restaurant, int level, int[] steps, string key)
    {
        Open(restaurant, level);
        Assert.True(Overlay is { IsOnScreen: true });
        Assert.False(Manage.IsCountdownRunning);                      // the lesson's end starts the clock
        var seen = FollowHands();
        Assert.Equal(steps, seen);
        Assert.True(_host.Store.HasKey(key));
        Assert.True(Manage.IsCountdownRunning);
        Assert.False(GameSetting.isOnPauseGame);
        // Only the bin lesson throws anything away (level 7's burnt lobster is the lesson's own, and level 7 forbids the bin).
        Assert.Equal(restaurant == 1 && level == 4, GameSetting.isItemRecebin);

        Open(restaurant, level);
        Assert.Null(Overlay);
        Assert.True(Manage.IsCountdownRunning);
    }

    [Fact]
    public void While_a_lesson_is_up_no_customer_comes_on_his_own_and_patience_stands_still()
    {
        Open(1, 1);
        _host.StepSeconds(8f);                                          // the customer walks in and sits
        Assert.Equal(1, TutorialGameplay.CurrentStep);
        var bar = GameSetting.LstCusCreate.OfType<CusObject>().Single().ObjStatus!._timeLest!;
        float before = bar.ImgProcess!.FillAmount;
        _host.StepSeconds(30f);
        Assert.Single(GameSetting.LstCusCreate);
        Assert.Equal(before, bar.ImgProcess!.FillAmount);
    }

    [Fact]
    public void The_pan_hand_shows_only_once_the_lobster_is_done_so_a_quick_tap_cannot_skip_the_dish()
    {
        Open(1, 6);
        Assert.True(_host.Tap(Overlay!.Asked()!.Value.Target.Path));   // raw lobster
        for (int i = 0; i < 600 && TutorialGameplay.CurrentStep != 3; i++) _host.Step();
        Assert.Equal(3, TutorialGameplay.CurrentStep);
        Assert.Null(Overlay.Asked());                                   // cooking: no hand yet
        var hand = _host.Get("Scene3/UI/Tutorial/Step3/Hand");
        Assert.False(hand.GetComponent<TutorialClick>()!.imgHand!.ActiveSelf);
        _host.StepSeconds(1.2f);
        Assert.Equal(hand, Overlay.Asked()!.Value.Target);
    }

    [Fact]
    public void Esc_during_a_step_pauses_over_the_lesson_and_resuming_leaves_the_step_to_finish()
    {
        Open(1, 5);
        _host.Back();
        Assert.True(GameSetting.isOnPauseGame);
        Assert.NotNull(Popup.Top);                                      // the pause popup is over the lesson
        _host.Back();
        _host.StepSeconds(1f);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.Equal(13, TutorialGameplay.CurrentStep);
        _host.Runtime.SetFocus(false);
        _host.StepSeconds(1f);
        _host.Runtime.SetFocus(true);
        _host.StepSeconds(0.5f);
        Assert.NotNull(Popup.Top);                                      // focus loss paused the level over the lesson too
        _host.Back();
        _host.StepSeconds(1f);
        Assert.Equal(13, TutorialGameplay.CurrentStep);
        FollowHands();
        Assert.True(_host.Store.HasKey(Keys.TutorialLv(5)));
    }

    [Fact]
    public void The_first_burnt_lobster_pauses_the_level_until_it_is_double_tapped_away_for_3_coins()
    {
        LessonsSeen.Mark();
        _host.Store.DeleteKey(Keys.TutorialBurn);
        Open(1, 10);
        Assert.Null(Overlay);
        Assert.True(_host.Tap("Scene3/Counter/RawLobster"));
        var pan = Manage.Station(SeafoodPlan.LobsterPan1)!._Clock!;
        for (int i = 0; i < 60 * 60 && !pan.isBurn; i++) _host.Step();
        Assert.True(Overlay is { IsOnScreen: true, IsOnBurnStep: true });
        Assert.True(GameSetting.isOnPauseGame);
        _host.StepSeconds(5f);
        Assert.True(GameSetting.isOnPauseGame);                        // it waits for the player
        int coins = GameSetting.Current_Coins;
        var asked = Overlay!.Asked()!.Value;
        Assert.True(asked.Twice);
        Assert.True(_host.Tap(asked.Target.Path));
        Assert.True(GameSetting.isOnPauseGame);                        // one tap is not enough
        Assert.True(_host.Tap(asked.Target.Path));
        Assert.Null(Overlay);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.Equal(coins - ItemClick.DiscardCost, GameSetting.Current_Coins);
        Assert.False(pan.isBurn);
        Assert.Equal("ok", _host.Store.GetString(Keys.TutorialBurn, ""));

        Assert.True(_host.Tap("Scene3/Counter/RawLobster"));           // once per installation
        for (int i = 0; i < 60 * 60 && !pan.isBurn; i++) _host.Step();
        Assert.True(pan.isBurn);
        Assert.Null(Overlay);
        Assert.False(GameSetting.isOnPauseGame);
    }
}
