/*
 * Drives the loading screen from a kitchen's end popup, from its router and from the start scene,
 * and checks what the player sees and which state changes. The tests step the host frame by frame
 * or by seconds, because the bar fills over time and the scene switches only at the end.
 * GameSetting, PlayerPrefs and the log sinks are static state, so values are set up before the
 * step that reads them and a sink is removed in a finally block.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Startup;

/// <summary>The loading screen between scenes: its label, the held load and the switch, the re-read of a lost level.</summary>
public sealed class LoadingScreenTests
{
    /// <summary>
    /// The 0.999 case tells truncation from rounding: it must read 99%, so 100% stands for a
    /// completely full bar.
    /// </summary>
    [Theory]
    [InlineData(0f, "Loading 0%")]
    [InlineData(0.57f, "Loading 57%")]
    [InlineData(0.999f, "Loading 99%")]
    [InlineData(1f, "Loading 100%")]
    public void The_title_shows_the_fill_truncated_to_a_whole_percent(float fill, string label) =>
        Assert.Equal(label, ProcessLoading.TitleText("Loading", fill));

    [Fact]
    public void Leaving_a_kitchen_shows_a_gameplay_tip_and_switches_only_once_the_bar_is_full()
    {
        using var k = new EndScreens(1, 1);
        k.EndWith(0);
        k.Host.StepSeconds(1f);
        Assert.True(k.Host.Tap(k.LosePath + "/Close"));
        k.Host.StepSeconds(0.2f);

        var screen = k.Host.Get(k.Scene + "/UI/Loading");
        var loading = screen.GetComponent<ProcessLoading>()!;
        Assert.True(screen.ActiveSelf);
        Assert.Contains(k.Label(k.Scene + "/UI/Loading/TipCard/Tip"), LoadingTips.Gameplay.Select(t => LoadingTips.GameplayPrefix + t));
        Assert.Equal("Loading", k.Label(k.Scene + "/UI/Loading/Title"));
        Assert.False(k.Host.Tap(k.Scene + "/UI/Topbar/Pause"), "the screen covers the kitchen");

        (string Label, float Fill)? atSwitch = null;
        // The hook already in place is kept and called first, so the wrapper only adds a recording
        // to what the screen does before activation.
        var lift = loading.BeforeActivation;
        loading.BeforeActivation = () =>
        {
            lift?.Invoke();
            atSwitch = (k.Label(k.Scene + "/UI/Loading/Title"), loading.ImgLoading!.FillAmount);
        };
        var labels = new List<string>();
        float lastFill = 0f;
        // The limit of 300 frames ends the loop if the switch never comes; the scene check after
        // the loop then fails instead of the test hanging.
        for (int frame = 0; frame < 300 && k.Host.Runtime.Scenes.ActiveSceneIndex == GameConstan.IDSceneSeafood; frame++)
        {
            Assert.True(GameSetting.isOnPauseGame, "the old kitchen stays paused behind the screen");
            Assert.True(loading.ImgLoading!.FillAmount >= lastFill, "the bar only grows");
            lastFill = loading.ImgLoading.FillAmount;
            // Read before the step, so the last entry belongs to the frame before the switch. The
            // full bar is therefore seen by the hook alone and must not turn up in this list.
            labels.Add(k.Label(k.Scene + "/UI/Loading/Title"));
            k.Host.Step();
        }

        Assert.Equal(GameConstan.IDSceneMapLevel, k.Host.Runtime.Scenes.ActiveSceneIndex);
        Assert.Equal(("Loading 100%", 1f), atSwitch);
        Assert.Equal("Loading 99%", labels[^1]);                    // the frame before, just below full
        Assert.DoesNotContain("Loading 100%", labels);
        Assert.False(GameSetting.isOnPauseGame);
    }

    [Fact]
    public void A_retry_after_a_lost_level_starts_from_the_level_row_again()
    {
        using var k = new EndScreens(1, 3);
        // Taken before the level is lost, as the values that the retry has to bring back.
        var row = (GameSetting.Type_Level, GameSetting.CUS_NUM, GameSetting.Star1, GameSetting.Star2, GameSetting.Star3);
        k.EndWith(0);
        k.Host.StepSeconds(1f);
        (GameSetting.CUS_NUM, GameSetting.Star1, GameSetting.Star2, GameSetting.Star3) = (99, 1, 2, 3);   // as the lost attempt left them

        Assert.True(k.Host.Tap(k.LosePath + "/Retry"));
        // After 0.2 s the loading screen is still up, so the level row must be restored at its
        // start and not only when the new kitchen arrives.
        k.Host.StepSeconds(0.2f);
        Assert.False(GameSetting.isGameLost);
        Assert.Equal(row, (GameSetting.Type_Level, GameSetting.CUS_NUM, GameSetting.Star1, GameSetting.Star2, GameSetting.Star3));
        k.Host.StepSeconds(2.5f);
        Assert.Equal(GameConstan.IDSceneSeafood, k.Host.Runtime.Scenes.ActiveSceneIndex);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.True(GameManage.Current!.IsCountdownRunning);
    }

    [Fact]
    public void Without_a_lost_level_the_screen_leaves_the_level_parameters_alone()
    {
        using var k = new EndScreens(1, 3);
        // A marker value: showing the screen while no level is lost must not overwrite it.
        GameSetting.Star1 = 1;
        k.Router.Loading!.GameObject.SetActive(true);
        Assert.Equal(1, GameSetting.Star1);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_takes_the_screen_away_and_leaves_the_player_where_he_was()
    {
        using var host = new GameHost();
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        const int noScene = 9;
        host.LoadScene(0);
        // Guards the premise of the test, which would prove nothing if a scene were ever
        // registered under this index.
        Assert.False(host.Runtime.Scenes.IsRegistered(noScene));
        var screen = host.Get("Scene0/Loading");
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            screen.SetActive(true);
            screen.GetComponent<ProcessLoading>()!.StartLoading("Loading", noScene);
            host.StepSeconds(2.5f);
        }
        finally { Log.RemoveSink(log); }

        Assert.True(log.Contains("no scene " + noScene));
        Assert.False(screen.ActiveSelf);
        Assert.Equal(0, host.Runtime.Scenes.ActiveSceneIndex);
        // Play has to answer again and bring the same screen back, so the failed load must leave
        // neither a cover over the scene nor a screen that cannot be reused.
        Assert.True(host.Tap("Scene0/Play"));
        Assert.True(screen.ActiveSelf);
    }

    [Fact]
    public void Loading_tips_name_boosters_as_the_game_shows_them_and_promise_only_real_rewards()
    {
        var tips = LoadingTips.Map.Concat(LoadingTips.Gameplay).ToList();
        // Captures the capitalised words between "the" and "booster": "the Extra Time booster"
        // would give "Extra Time".
        var named = tips.SelectMany(t => System.Text.RegularExpressions.Regex.Matches(t, @"the ([A-Z][\w ]*?) booster").Select(m => m.Groups[1].Value)).ToList();
        // Assert.All passes on an empty list, so without this line a change of wording in the tips
        // would silently switch off the name check.
        Assert.NotEmpty(named);
        Assert.All(named, n => Assert.Contains(n, BoosterShop.Names));
        Assert.All(tips, t => Assert.DoesNotContain("Boost!", t));
        Assert.All(tips, t => Assert.DoesNotContain("Facebook", t, StringComparison.OrdinalIgnoreCase));
    }
}
