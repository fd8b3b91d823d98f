using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.LevelMaps;

/// <summary>The level map: which levels are open, their stars, the avatar, scrolling and opening a level.</summary>
public sealed class LevelMapTests
{
    [Fact]
    public void The_background_tiles_meet_without_a_soft_edge_and_only_they_draw_so()
    {
        using var map = new LevelMapHost();
        map.Load();
        map.Host.Runtime.BuildDrawList();
        var list = map.Host.Runtime.DrawList;
        var sprites = Enumerable.Range(0, list.Count).Select(i => list[i]).Where(c => c.Kind == DrawKind.Sprite).ToList();
        var tiles = sprites.Where(c => c.Sprite?.Path == LevelMapLayout.Background).ToList();
        Assert.Equal(LevelMapLayout.Tiles, tiles.Count);
        Assert.All(tiles, c => Assert.True(c.HardEdge));
        Assert.All(sprites.Except(tiles), c => Assert.False(c.HardEdge, c.Sprite?.Path));
    }

    [Fact]
    public void Buttons_show_the_stored_stars_up_to_the_highest_open_level_and_locks_above_it()
    {
        // No restaurant is chosen (0), yet the keys below are for restaurant 1: the map falls back
        // to it.
        using var map = new LevelMapHost();
        PlayerPrefs.SetInt(Keys.Levels(1), 5);
        int[] stars = { 3, 0, 2, 1 };
        // Levels count from 1 and the array from 0, so level 3 gets stars[2] = 2. Level 5 is open
        // but gets no record.
        for (int n = 1; n <= stars.Length; n++) PlayerPrefs.SetInt(Keys.NumberStar(1, n), stars[n - 1]);
        PlayerPrefs.SetInt(Keys.NumberStar(1, 7), 3); // a level above the open ones shows nothing
        map.Load();

        for (int n = 1; n <= 5; n++)
        {
            var level = map.Level(n);
            Assert.Equal(DragLevel.OpenPicture, level.GetComponent<Image>()!.Sprite!.Path);
            var star = level.Find("Stars")!;
            Assert.True(star.ActiveSelf);
            // Level 5 has no stored stars and must look like level 2, whose stored value is 0.
            Assert.Equal(DragLevel.StarPicture(n <= 4 ? stars[n - 1] : 0), star.GetComponent<Image>()!.Sprite!.Path);
            Assert.True(level.Find("Number")!.ActiveSelf);
        }
        // 6 is the first level past the open ones, 7 has stars stored that must stay hidden, and
        // 40 lies far beyond.
        foreach (int n in new[] { 6, 7, 40 })
        {
            var level = map.Level(n);
            Assert.Equal(DragLevel.ClosedPicture, level.GetComponent<Image>()!.Sprite!.Path);
            Assert.False(level.Find("Stars")!.ActiveSelf);
            Assert.False(level.GetComponent<DragLevel>()!.UnlockLevel);
        }
    }

    [Fact]
    public void An_empty_store_shows_Seafood_with_level_one_open_and_the_avatar_over_it_without_a_popup()
    {
        // Arriving from the world map is what keeps the popup closed here; with false, the newest
        // level opens by itself after the walk.
        using var map = new LevelMapHost(restaurant: 0, fromWorldMap: true);
        map.Load();
        Assert.Equal(1, GameSetting.IDRestaurant);
        Assert.Equal("Seafood", map.Label("Scene2/TopBar/Title"));
        var avatar = map.Host.Get(LevelMapHost.Grid + "Avatar");
        // Avatar and level button are both children of the grid, so their local positions compare
        // directly.
        var expected = map.Level(1).Transform.LocalPosition + new Vector2(0, ManageLevel.AvatarRise);
        Assert.Equal(expected.X, avatar.Transform.LocalPosition.X, 1);
        Assert.Equal(expected.Y, avatar.Transform.LocalPosition.Y, 1);
        Assert.False(map.Popup.ActiveSelf);
        Assert.False(GameSetting.isPlayGame);                  // the first walk used the arrival
        // The constant ends in a slash for building child paths; the grid's own path needs it
        // trimmed. Zero means the map is not scrolled.
        Assert.Equal(0f, map.Host.Get(LevelMapHost.Grid.TrimEnd('/')).Transform.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Back_from_a_level_the_avatar_walks_from_the_level_before_to_the_newest_which_opens_by_itself()
    {
        // Load is avoided here because it steps past the walk, and the avatar's starting place at
        // level 19 could no longer be read.
        using var map = new LevelMapHost(restaurant: 1, fromWorldMap: false);
        PlayerPrefs.SetInt(Keys.Levels(1), 20);
        map.Host.LoadScene(GameConstan.IDSceneMapLevel);
        var avatar = map.Host.Get(LevelMapHost.Grid + "Avatar");
        Assert.Equal(map.Level(19).Transform.LocalPosition.X, avatar.Transform.LocalPosition.X, 1);

        // The extra second after the walk gives the popup time to open, since PopupOpen wants it
        // both active and reporting itself open.
        map.Host.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 1f);
        Assert.Equal(map.Level(20).Transform.LocalPosition.X, avatar.Transform.LocalPosition.X, 1);
        Assert.True(map.PopupOpen);
        Assert.Equal(20, GameSetting.Num_Levels);
        Assert.Equal("Level 20", map.Label(LevelMapHost.Screen + "/Ribbon/Text"));
        // The newest level is scrolled into view.
        Assert.InRange(map.Level(20).Transform.Position.X, -400f, 400f);
    }

    // A popup opened while the avatar walks keeps the top: the level popup does not open under it (or over a video).
    [Theory]
    [InlineData("Scene2/TopBar/Setting", "Scene2/SettingLayer/Setting")]
    [InlineData("Scene2/Shop", "Scene2/BoosterShopLayer/BoosterShop")]
    [InlineData("Scene2/TopBar/Hearts", "Scene2/BuyHeartLayer/BuyHeart")]
    [InlineData("Scene2/Watch", "Scene2/SponsorBreak")]
    public void A_popup_opened_during_the_walk_is_not_covered_by_the_level_popup(string button, string opened)
    {
        // The same arrival as in the test above, so level 8 would open by itself if nothing else
        // were on top.
        using var map = new LevelMapHost(restaurant: 1, fromWorldMap: false);
        PlayerPrefs.SetInt(Keys.Levels(1), 8);
        // The heart button opens nothing at a full count of 5, so the hearts row needs fewer.
        PlayerPrefs.SetInt(Keys.PlayerHeart, 3);
        map.Host.LoadScene(GameConstan.IDSceneMapLevel);
        map.Host.Step(5);
        Assert.True(map.Host.Tap(button));

        map.Host.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 1f);
        Assert.False(map.PopupOpen);
        // With no popup on top the path is null, and the comparison fails with a readable message
        // instead of throwing.
        Assert.Equal(opened, Popup.Top?.GameObject.Path);

        // Left alone, the newest level still opens on a tap.
        for (int i = 0; i < 3 && Popup.Top != null; i++)
        {
            // Each Back gets a second to close its popup before the top is read again. The limit
            // of three rounds keeps a popup that will not close from hanging the test.
            map.Host.Back();
            map.Host.StepSeconds(1f);
        }
        Assert.True(map.TapLevel(8));
        Assert.True(map.PopupOpen);
    }

    // Seafood 3: 51 coins with 6 customers; 4: 2 dishes; 7: 67 coins, nothing in the bin; 8: 30 coins in 60 s.
    [Theory]
    [InlineData(3, "Earn 51 coins", "with 6 customers", "Icon/Coins", null, 6)]
    [InlineData(4, "Serve 2 dishes", "with 6 customers", "Icon/Dishes", null, 6)]
    [InlineData(7, "Earn 67 coins", "with 8 customers", "Icon/Coins", "Icon/trash", 8)]
    [InlineData(8, "Earn 30 coins", "in 1:00", "Icon/Coins", null, 8)]
    public void Tapping_an_open_level_with_hearts_loads_it_and_shows_its_goal(int level, string goal, string limit, string icon, string? rule, int orders)
    {
        using var map = new LevelMapHost(restaurant: 1);
        // Twelve open levels cover each row, the highest being level 8.
        PlayerPrefs.SetInt(Keys.Levels(1), 12);
        map.Load();
        Assert.True(map.TapLevel(level));

        Assert.True(map.PopupOpen);
        Assert.Equal(level, GameSetting.Num_Levels);
        // The order count is set for timed levels too: level 8 shows "in 1:00" as its limit but
        // still has 8 orders.
        Assert.Equal(orders, GameSetting.Max_Cus);
        Assert.Equal("Level " + level, map.Label(LevelMapHost.Screen + "/Ribbon/Text"));
        Assert.Equal(goal, map.Label(LevelMapHost.Screen + "/Goal/Text"));
        Assert.Equal(limit, map.Label(LevelMapHost.Screen + "/Goal/Limit"));
        Assert.Equal(icon, map.LevelScreen.IconFinish!.Sprite!.Path);
        // A level without a rule hides the condition icon, and its sprite is then left unchecked.
        Assert.Equal(rule != null, map.LevelScreen.IconCondition!.GameObject.ActiveSelf);
        if (rule != null) Assert.Equal(rule, map.LevelScreen.IconCondition.Sprite!.Path);
    }

    [Fact]
    public void A_locked_level_bounces_but_opens_nothing()
    {
        using var map = new LevelMapHost(restaurant: 1);
        PlayerPrefs.SetInt(Keys.Levels(1), 3);
        map.Load();
        // TapLevel would step a whole second, and the squash would be over before it could be
        // seen.
        map.Host.Tap(LevelMapHost.Grid + "Level4");
        map.Host.Step(3);
        Assert.NotEqual(1f, map.Level(4).Transform.LocalScale.Y, 2); // the squash plays
        map.Host.StepSeconds(1f);
        Assert.False(map.Popup.ActiveSelf);
        // The constructor set this to 0, so an unchanged 0 shows that no level was loaded.
        Assert.Equal(0, GameSetting.Num_Levels);
        Assert.Equal(Vector2.One, map.Level(4).Transform.LocalScale);
    }

    [Fact]
    public void The_top_bar_shows_the_stored_balances_and_back_returns_to_the_start_without_a_world_map()
    {
        using var map = new LevelMapHost(restaurant: 2);
        PlayerPrefs.SetInt(Keys.PlayerCoins, 1250);
        PlayerPrefs.SetInt(Keys.PlayerGems, 37);
        // No refill clock is stored, so opening the map starts a new period and credits nothing: 3
        // hearts stay 3.
        PlayerPrefs.SetInt(Keys.PlayerHeart, 3);
        map.Load();
        Assert.Equal("BBQ", map.Label("Scene2/TopBar/Title"));
        Assert.Equal(("1250", "37", "3"),
            (map.Label("Scene2/TopBar/Coins/Value"), map.Label("Scene2/TopBar/Gems/Value"), map.Label("Scene2/TopBar/Hearts/Icon/Value")));
        Assert.True(map.Host.Tap("Scene2/TopBar/Back"));
        Assert.True(map.Host.Get("Scene2/Loading").ActiveSelf);   // through the loading screen
        map.Host.StepSeconds(2.5f);
        // Back leads to the world map when the host has that scene registered, otherwise to scene
        // 0.
        int expected = map.Host.Runtime.Scenes.IsRegistered(GameConstan.IDSceneWordMap) ? GameConstan.IDSceneWordMap : 0;
        Assert.Equal(expected, SceneManager.ActiveSceneIndex);
    }

    [Fact]
    public void Dragging_over_a_level_scrolls_the_map_without_opening_it_and_the_wheel_scrolls_it_back()
    {
        using var map = new LevelMapHost(restaurant: 1);
        var (grid, before) = PressLevel40AndMove(map, finger: false, moved: 400f);
        Assert.True(grid.Transform.AnchoredPosition.X > before + 300f);
        Assert.False(map.Popup.ActiveSelf);
        var input = map.Host.Runtime.Input;
        var canvas = map.Host.Runtime.Canvas;

        float dragged = grid.Transform.AnchoredPosition.X;
        input.PointerPosition = canvas.CanvasToScreen(System.Numerics.Vector2.Zero);
        input.Wheel = -2f;
        map.Host.Step();
        Assert.True(grid.Transform.AnchoredPosition.X < dragged);
    }

    /// <summary>
    /// A press on level 1 that moves this far (canvas units, to the right, over ten frames) and lets go: a finger
    /// rolls a little as it taps, so it may wander further than the mouse before the press is a drag of the map.
    /// </summary>
    [Theory]
    [InlineData(false, 8f, true)]     // a mouse click that shook a little
    [InlineData(false, 30f, false)]   // the mouse dragged: the map moves, the level does not open
    [InlineData(true, 30f, true)]     // a fingertip that rolled as it tapped
    [InlineData(true, 400f, false)]   // a finger's drag scrolls the map as the mouse's does
    public void A_press_that_moves_is_a_tap_up_to_its_drag_threshold_a_fingers_wider_than_the_mouses_and_else_drags_the_map(bool finger, float moved, bool opens)
    {
        using var map = new LevelMapHost(restaurant: 1);
        var (grid, before) = PressLevel40AndMove(map, finger, moved);
        Assert.Equal(opens, map.PopupOpen);
        if (opens) Assert.Equal(before, grid.Transform.AnchoredPosition.X);
        else Assert.True(grid.Transform.AnchoredPosition.X > before + moved * 0.5f, $"the map moved from {before} to {grid.Transform.AnchoredPosition.X}");
    }

    /// <summary>
    /// With all 40 levels open (the map opens at its right end), presses level 40, moves the pointer that far to the
    /// right over ten frames and lets go; returns the map's content and where it stood before.
    /// </summary>
    private static (GameObject Grid, float Before) PressLevel40AndMove(LevelMapHost map, bool finger, float moved)
    {
        PlayerPrefs.SetInt(Keys.Levels(1), 40);
        map.Load();
        var grid = map.Host.Get(LevelMapHost.Grid.TrimEnd('/'));
        var input = map.Host.Runtime.Input;
        var canvas = map.Host.Runtime.Canvas;
        float before = grid.Transform.AnchoredPosition.X;
        var at = map.Level(40).Transform.Position;
        input.Press(canvas.CanvasToScreen(at), finger);
        map.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            input.PointerPosition = canvas.CanvasToScreen(at + new Vector2(moved * i / 10f, 0));
            map.Host.Step();
        }
        input.Release(input.PointerPosition);
        map.Host.StepSeconds(1f);
        return (grid, before);
    }
}
