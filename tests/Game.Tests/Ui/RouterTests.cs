/*
 * Checks the static Instance of the map and kitchen routers, and the popups they open. Each test
 * loads a real scene into a host, calls the router as a screen would, and steps about a second for
 * a popup to open or close before looking at it.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Ui;

/// <summary>The screen routers of the maps and the kitchens: who they are, what they open, the no-internet notice.</summary>
public sealed class RouterTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_map_scene_has_its_router_with_the_watch_button_free_when_no_lock_is_stored(int scene)
    {
        using var host = new GameHost();
        host.LoadScene(scene);
        host.Step();
        var router = UIMapHandle.Instance;
        Assert.NotNull(router);
        Assert.Same(host.Get("Scene" + scene).GetComponent<UIMapHandle>(), router);
        Assert.True(router!.btnWatch!.Interactable);
        Assert.Equal(UIMapHandle.WatchPicture, router.imgWatch!.Sprite!.Path);
        Assert.Equal("", router.txtTimeWatch!.Value);

        host.LoadScene(0);
        // Scene 0 has no map router, so leaving the map must clear the static reference at once,
        // without a further step.
        Assert.Null(UIMapHandle.Instance);
    }

    [Fact]
    public void The_kitchen_router_opens_the_pause_and_the_game_over_as_its_screens_ask()
    {
        using var k = new EndScreens(1, 3, () => PlayerPrefs.SetInt(Keys.MusicVol, 0));
        var router = UIGamplay.Instance!;
        Assert.Same(k.Router, router);

        router.ShowGamePause();
        k.Host.StepSeconds(1f);
        Assert.True(router.PauseGame!.popup!.IsOpen);
        // The pause is closed first, so the paused state checked below comes from the game over
        // and is not left from this popup.
        router.PauseGame.ResumeGame();
        k.Host.StepSeconds(1f);

        router.ShowGameOver();
        k.Host.StepSeconds(1f);
        Assert.True(GameSetting.isOnPauseGame);
        Assert.Empty(GameSetting.LstCusCreate);
        Assert.True(AudioManage.Current!.ManageMusic!.Mute);
        Assert.True(k.Host.Get(k.LosePath).ActiveSelf);
    }

    [Fact]
    public void A_second_kitchen_router_gives_way_to_the_one_that_is_up()
    {
        using var k = new EndScreens(1, 1);
        var first = UIGamplay.Instance!;
        // A second router in the same scene must destroy itself within a frame and must not take
        // over Instance on its way.
        var extra = new GameObject("Extra", k.Host.Get(k.Scene)).AddComponent<UIGamplay>();
        k.Host.Step();
        Assert.True(extra.IsDestroyed);
        Assert.Same(first, UIGamplay.Instance);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_no_internet_notice_is_a_new_popup_that_its_button_takes_away(int scene)
    {
        using var host = new GameHost();
        // The kitchen scene is loaded only after a level has been prepared; the map needs none.
        if (scene == 3) Assert.True(LevelLoader.Prepare(1, 1));
        host.LoadScene(scene);
        host.Step();
        // Both routers offer the same call, so one delegate lets the rest of the test run
        // unchanged for map and kitchen.
        Action open = scene == 3 ? UIGamplay.Instance!.OnInitNoInternet : UIMapHandle.Instance!.OnInitNoInternet;

        open();
        host.StepSeconds(1f);
        var notice = host.Get($"Scene{scene}/NoInternet/NoConnection");
        Assert.True(notice.GetComponent<Popup>()!.IsOpen);
        Assert.True(host.Get($"Scene{scene}/NoInternet/Backdrop").ActiveSelf);
        Assert.False(host.Tap(scene == 3 ? "Scene3/UI/Topbar/Pause" : "Scene1/Watch"), "the notice covers the screen");

        Assert.True(host.Tap($"Scene{scene}/NoInternet/NoConnection/Ok"));
        host.StepSeconds(1f);
        // The whole NoInternet node has to be gone, backdrop included, and not merely hidden as
        // the other popups are.
        Assert.Null(host.Find($"Scene{scene}/NoInternet"));
    }
}
