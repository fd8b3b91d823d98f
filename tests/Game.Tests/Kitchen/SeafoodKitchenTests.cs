/*
 * Checks which Seafood stations are open at a given level, upgrade rank or booster, and how they
 * answer a tap. Each test puts stored ranks in place, calls Open to prepare the level and load the
 * scene, then looks objects up by path and steps simulated time where the chef or a tween has to
 * move. A test may call Open again to compare two loads on one host, with PlayerPrefs carrying
 * over between them.
 */
using System.Numerics;
using Sizzleton.Engine;

using Sizzleton.Game.Tests.Kitchen;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>The real Seafood scene, loaded as the level map would.</summary>
public class SeafoodKitchenTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The callback runs between preparing and loading: Prepare can no longer overwrite what it
    /// sets, and the scene's objects find it in place when they start.
    /// </summary>
    private void Open(int level, Action? before = null)
    {
        Assert.True(LessonsSeen.Prepare(1, level));
        before?.Invoke();
        _host.LoadScene(GameConstan.IDSceneSeafood);
    }

    private GameObject Obj(string path) => _host.Get("Scene3/" + path);

    [Fact]
    public void Level_one_opens_the_lobster_line_and_the_juice_machine_only()
    {
        Open(1);
        Assert.True(Obj("Counter/RawLobster").ActiveSelf);
        Assert.False(Obj("Counter/Pineapple").ActiveSelf);
        Assert.False(Obj("Counter/FishLine").ActiveSelf);
        Assert.True(Obj("Counter/LockFishLine").ActiveSelf);
        Assert.True(Obj("Counter/LockLobsterPan2").ActiveSelf);        // the second pan opens by rank
        Assert.True(Obj("Counter/Juice/Clock0").ActiveSelf);           // the juice machine brews from the start
        Assert.True(GameManage.Current!.IsCountdownRunning);
        Assert.Equal(GameSetting.CUS_NUM.ToString(), Obj("UI/Topbar/Limit/Count").GetComponent<Text>()!.Value);
        // Tap returns false when the tap does not reach the named object, here because the lock
        // cover lies over the pan.
        Assert.False(_host.Tap("Scene3/Counter/LobsterPan2"));        // the cover takes the tap
    }

    [Fact]
    public void The_fish_line_opens_at_its_level_with_a_pop_only_the_first_time()
    {
        // The level is read from the game's own threshold, so the test still holds when that
        // number is changed.
        int level = LevelWith(() => GameSetting.Unlock_Food3);
        Open(level);
        Assert.True(Obj("Counter/FishLine").ActiveSelf);
        Assert.False(Obj("Counter/LockFishLine").ActiveSelf);
        // This key, stored by the first opening, is what tells the second Open below that the pop
        // has been shown.
        Assert.True(PlayerPrefs.HasKey(Keys.UnlockFood(3, 1)));
        Assert.True(_host.Runtime.Tweens.IsTweening(Obj("Counter/FishLine")));

        Open(level);                                                   // a replay: open, no pop
        Assert.True(Obj("Counter/FishLine").ActiveSelf);
        Assert.False(_host.Runtime.Tweens.IsTweening(Obj("Counter/FishLine")));
    }

    [Fact]
    public void A_second_pan_of_rank_two_is_open_and_tappable()
    {
        // Stored before Open, because the scene decides on the cover while it loads.
        PlayerPrefs.SetInt(Keys.PanLobster_Up, 2);
        Open(1);
        Assert.False(Obj("Counter/LockLobsterPan2").ActiveSelf);
        Assert.True(_host.Tap("Scene3/Counter/LobsterPan2"));
        Assert.Equal(TypePosChar.POINT3, GameSetting.ListTypePos[0]);
    }

    [Fact]
    public void A_rank_three_juice_machine_sits_higher_and_smaller()
    {
        Open(1);
        var low = Obj("Counter/Juice").Transform;
        // Copied out as plain values before the second Open, since the transform belongs to the
        // scene of the first load.
        var (pos1, scale1) = (low.LocalPosition, low.LocalScale.X);
        PlayerPrefs.SetInt(Keys.MachineJuice_Up, 3);
        Open(1);
        var high = Obj("Counter/Juice").Transform;
        // Measured against the rank-one load instead of fixed coordinates: 17.1 units higher, at
        // 0.8 of the former scale.
        Assert.Equal(17.1f, high.LocalPosition.Y - pos1.Y, 2);
        Assert.Equal(scale1 * 0.8f, high.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]    // below the fish line's level: only the lobster sign
    public void No_fire_signs_show_only_with_the_booster(bool booster, bool first, bool second)
    {
        Open(1, () => GameSetting.isBoostNofire = booster);
        // The signs are checked after 0.6 s, not straight after the load.
        _host.StepSeconds(0.6f);
        Assert.Equal(first, Obj("Counter/LobsterPan1/NoFire").ActiveSelf);
        Assert.Equal(second, Obj("Counter/FishLine/FishPan1/NoFire").ActiveSelf);
    }

    [Fact]
    public void Tapping_the_raw_lobster_sends_the_chef_who_starts_a_pan()
    {
        Open(1);
        Assert.True(_host.Tap("Scene3/Counter/RawLobster"));
        Assert.True(Obj("Counter/RawLobster/CheckClick").ActiveSelf);
        // Long enough for the chef to walk to the tray and put the lobster on the first pan, whose
        // running clock shows that it cooks. The check mark, set by the tap, is gone by then.
        _host.StepSeconds(3f);
        Assert.True(Obj("Counter/LobsterPan1/Clock0").ActiveSelf);
        Assert.False(Obj("Counter/RawLobster/CheckClick").ActiveSelf);
        Assert.Equal(1, MainChar.Instance!.IndexPos);
    }

    [Fact]
    public void A_tapped_station_squashes_and_comes_back_to_its_own_size()
    {
        Open(1);
        var tray = Obj("Counter/RawLobster");
        float rest = tray.Transform.LocalScale.X;
        // Guards the test itself: with a resting scale of exactly 1, a tween that wrongly returned
        // to 1 instead of the station's own size would go unnoticed.
        Assert.True(rest < 1f);
        _host.Tap("Scene3/Counter/RawLobster");
        _host.StepSeconds(0.15f);
        // At 0.15 s the squash is under way; by 0.65 s both axes must be back at the resting
        // scale.
        Assert.NotEqual(rest, tray.Transform.LocalScale.Y, 3);
        _host.StepSeconds(0.5f);
        Assert.Equal(rest, tray.Transform.LocalScale.X, 3);
        Assert.Equal(rest, tray.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void An_open_soup_pot_brews_from_the_start_and_a_parked_dish_shows_on_the_shelf()
    {
        int level = LevelWith(() => GameSetting.Unlock_Food1);
        Open(level);
        Assert.True(Obj("Counter/SoupPot/Clock0").ActiveSelf);
        var shelf = GameManage.Current!.Station(SeafoodPlan.Shelf1)!;
        // Parks dish 2 directly, without sending the chef. The check on ActiveInHierarchy then
        // also needs the image's parents to be active.
        shelf.InitFoodBar(2);
        Assert.Equal(DishCatalog.Picture(1, 2), shelf.imgFood!.Sprite?.Path);
        Assert.True(shelf.imgFood.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Takes a delegate because the threshold is read after Prepare has run; a plain int argument
    /// would be evaluated before it. Level 1 is prepared just for this, and the caller's Open then
    /// prepares the level returned.
    /// </summary>
    private static int LevelWith(Func<int> threshold)
    {
        LessonsSeen.Prepare(1, 1);
        return threshold();
    }
}
