/*
 * Drives GameManage and the static GameSetting through a won level and through pausing, resuming
 * and clearing customers. Three tests run a TestLevel, whose customers and fakes record what
 * reached them. The last one uses a bare host, because it needs a chef that lives on a GameObject
 * and can be destroyed.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

public class WinAndPauseTests
{
    [Fact]
    public void A_win_clears_the_customers_and_shows_the_banner_a_second_later()
    {
        // Type 7 is a timed coin level, so CusNum 6 means six seconds, and 25 coins pass the star
        // thresholds of 10 and 20. Customers seated for 100 s cannot leave by themselves in that
        // time, so the win has to clear them.
        using var level = new TestLevel(new LevelRow(Type: 7, CusNum: 6), new CustomerPlan(Seated: 100f));
        level.Manage.CountTime();
        GameSetting.Current_Coins = 25;
        level.StepUntil(() => level.Manage._endGame, 6f);
        var customers = level.Spawned.ToList();

        Assert.NotEmpty(customers);
        Assert.All(customers, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Empty(GameSetting.LstCusCreate);
        Assert.Equal(1, level.Chef.Happy);
        Assert.False(GameSetting.isGameWin);
        Assert.False(level.YouWin.ActiveSelf);

        // Ending the level and declaring the win are separate steps: the flag, banner, mute and
        // sound follow after the delay, and 1.05 s steps just past it.
        level.StepSeconds(1.05f);
        Assert.True(GameSetting.isGameWin);
        Assert.True(level.YouWin.ActiveSelf);
        Assert.True(level.Audio.Muted);
        Assert.Equal(new[] { GameManage.SoundWin }, level.Audio.Played);
        Assert.Empty(level.Router.Calls);

        // Showing the banner does not call the router; InitGameWin does, and the test calls it by
        // hand.
        level.Manage.InitGameWin();
        Assert.Equal("ShowGameWin", Assert.Single(level.Router.Calls));
    }

    [Fact]
    public void Pausing_twice_and_resuming_once_leaves_the_level_running()
    {
        // The 20 s walk outlasts the 12 s limit on the wait, so both customers are still walking
        // in when the pause comes.
        using var level = new TestLevel(new LevelRow(Type: 1, CusNum: 5), new CustomerPlan(WalkIn: 20f));
        level.StepUntil(() => level.Spawned.Count == 2, 12f);

        GameSetting.OnPauGame();
        GameSetting.OnPauGame();
        Assert.True(GameSetting.isOnPauseGame);
        Assert.True(level.Chef.Paused);
        Assert.All(level.Spawned, c => Assert.Equal(0f, c.AnimationSpeed));

        GameSetting.UnPauseGame();
        Assert.False(GameSetting.isOnPauseGame);
        Assert.False(level.Chef.Paused);
        // Pausing is a state, not a count: one resume undoes two pauses and reaches each customer
        // once.
        Assert.All(level.Spawned, c => Assert.Equal((1f, 1), (c.AnimationSpeed, c.Resumes)));

        GameSetting.UnPauseGame();                 // not paused: nothing happens
        Assert.All(level.Spawned, c => Assert.Equal(1, c.Resumes));
    }

    [Fact]
    public void Pause_resume_and_removal_skip_customers_already_gone()
    {
        using var level = new TestLevel(new LevelRow(Type: 1, CusNum: 5), new CustomerPlan(WalkIn: 20f));
        level.StepUntil(() => level.Spawned.Count == 2, 12f);
        GameObject.Destroy(level.Spawned[0].GameObject);
        // The frame lets the removal take effect. The test's own Spawned list still holds the
        // destroyed customer, so its Resumes can be read below.
        level.Host.Step();

        GameSetting.OnPauGame();
        GameSetting.UnPauseGame();
        Assert.Equal(0, level.Spawned[0].Resumes);
        Assert.Equal(1, level.Spawned[1].Resumes);

        GameSetting.DestroyAllCus();
        Assert.Empty(GameSetting.LstCusCreate);
        Assert.False(level.Spawned[1].GameObject.ActiveSelf);
        GameSetting.DestroyAllCus();               // on an empty list: nothing
        Assert.Empty(GameSetting.LstCusCreate);
    }

    [Fact]
    public void After_the_chef_has_left_the_scene_pause_and_moves_pass_him_by()
    {
        using var host = new GameHost();
        var chefObject = new GameObject("Chef");
        var chef = chefObject.AddComponent<ComponentChef>();
        var manage = new GameObject("Kitchen").AddComponent<GameManage>();
        manage.ObjCharacter = chef;
        GameSetting.isOnPauseGame = false;
        // The level driver still refers to the chef after this, so pause, resume and the queued
        // move must notice that he is gone.
        GameObject.Destroy(chefObject);
        host.Step();

        GameSetting.OnPauGame();
        GameSetting.UnPauseGame();
        ChefQueue.Enqueue(1, TypePosChar.POINT1);
        Assert.Equal(0, chef.Calls);
    }

    /// <summary>
    /// Adds calls to all four chef methods into one number, so zero shows that none of them got
    /// through.
    /// </summary>
    private sealed class ComponentChef : Component, IChef
    {
        public int Calls { get; private set; }
        public void Start(ChefJob job) => Calls++;
        public void MCHappy() => Calls++;
        public void OnPauseAnimation() => Calls++;
        public void UnPauseAnimation() => Calls++;
    }
}
