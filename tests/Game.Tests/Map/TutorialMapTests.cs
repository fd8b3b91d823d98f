using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.LevelMaps;

/// <summary>
/// The map tutorials: the world map's spotlight on Seafood, the level map's on level 1 and Play, and the
/// lessons of the Seafood level popups (the first upgrade, the boosters, the rule cards).
/// </summary>
public sealed class TutorialMapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, theory rows included, so each
    /// case has its own host, created before the test body writes any setting.
    /// </summary>
    private readonly GameHost _host = new();

    /// <summary>
    /// xUnit calls this after each case, also when an assertion has thrown, so a failing test does
    /// not leave its host behind.
    /// </summary>
    public void Dispose() => _host.Dispose();

    private const string World = "Scene1/TutorialMap1/Step0";
    private const string Daily = "Scene1/DailyLayer/DailyBonus";
    /// <summary>
    /// The number of the step is appended to this prefix, so the step constants of TutorialMap
    /// double as object names in the scene. Renumbering a constant without renaming its object
    /// breaks these paths.
    /// </summary>
    private const string LevelSteps = "Scene2/TutorialMap/Step";

    /// <summary>
    /// The null-forgiving mark means that a step without a Spotlight fails where the result is
    /// first used, not here.
    /// </summary>
    private Spotlight Light(string step) => _host.Get(step).GetComponent<Spotlight>()!;
    /// <summary>
    /// Takes the middle of the object's own rectangle through its world matrix, so the result
    /// follows scrolling and moving parents and can be compared directly with Spotlight.Center.
    /// </summary>
    private Vector2 CentreOf(string path)
    {
        var o = _host.Get(path);
        return Vector2.Transform(o.Transform.Rect.Center, o.Transform.WorldMatrix);
    }

    [Fact]
    public void A_new_players_world_map_lights_Seafood_and_the_daily_bonus_comes_once_the_tutorial_is_done()
    {
        GameSetting.isStartGame = true;                                 // just come from the start screen
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.StepSeconds(1f);
        Assert.True(_host.Get(World).ActiveInHierarchy);
        Assert.False(_host.Get(Daily).ActiveSelf);                       // the tutorial first
        var light = Light(World);
        Assert.Equal(CentreOf("Scene1/Restaurants/Seafood"), light.Center);
        Assert.InRange(light.Radius, 100f, 400f);                        // closed in on the building
        // Unlike the lessons on the level map, this spotlight does not block the other controls;
        // the tap must get through for the next checks to mean anything.
        Assert.True(_host.Tap("Scene1/TopBar/Setting"), "the map's other buttons still answer");
        _host.StepSeconds(1f);
        Assert.False(_host.Get(World).ActiveSelf);                       // the spotlight steps aside for the popup
        _host.Back();
        _host.StepSeconds(1f);
        Assert.True(_host.Get(World).ActiveSelf);
        Assert.True(_host.Tap("Scene1/Restaurants/Seafood"), "the lit restaurant takes the tap");
        // The mark is written by the tap on Seafood itself. Opening and closing the settings
        // before it left the tutorial running.
        Assert.Equal("Ok", _host.Store.GetString(Keys.TutorialGame, ""));
        Assert.False(_host.Get("Scene1/TutorialMap1").ActiveSelf);

        // isStartGame is not set again before this load, yet the bonus must come: the first visit,
        // spent on the tutorial, must not use it up.
        _host.LoadScene(GameConstan.IDSceneWordMap);                     // back on the world map later in the same run
        _host.StepSeconds(1f);
        Assert.False(_host.Get("Scene1/TutorialMap1").ActiveSelf);
        Assert.True(_host.Get(Daily).ActiveSelf);                        // the day's bonus, as on every first map of a run
    }

    /// <summary>The restaurant's name sign: the top fifth of its picture.</summary>
    private const float SignShare = 0.2f;

    [Fact]
    public void The_world_maps_hand_rests_on_the_Seafood_restaurant_and_clear_of_its_name_through_its_bob()
    {
        GameSetting.isStartGame = true;
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.StepSeconds(1f);
        var building = DrawnBounds.Of(_host.Get("Scene1/Restaurants/Seafood"));
        var sign = new RectF(building.X, building.YMax - building.Height * SignShare, building.Width, building.Height * SignShare);
        var bobs = new List<HandBob>();
        _host.Get(World).GetComponentsInChildren(bobs);
        var bob = Assert.Single(bobs);
        foreach (var (tip, hand) in HandReach.OverBob(bob.GameObject))
        {
            Assert.True(building.Contains(tip) && !sign.Contains(tip), $"the fingertip {tip} lies off the restaurant {building} or on its name {sign}");
            Assert.False(DrawnBounds.Overlap(hand, sign), $"the hand {hand} covers the name {sign}");
            Assert.True(DrawnBounds.OnCanvas(hand));
        }
    }

    /// <summary>
    /// Both flags have to be set before the scene loads. The wait covers the delay and length of
    /// the walk plus half a second, so that callers tap a map at rest. It can be called again in
    /// the same test to come back to the map with whatever has been saved since.
    /// </summary>
    private void OpenLevelMap()
    {
        GameSetting.IDRestaurant = MapManage.Seafood;
        GameSetting.isPlayGame = true;                                   // come from the world map
        _host.LoadScene(GameConstan.IDSceneMapLevel);
        _host.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 0.5f);
    }

    /// <summary>
    /// Gives -1 when no tutorial runs, so comparing it with a step fails as a plain assertion
    /// instead of throwing on null.
    /// </summary>
    private int Step => TutorialMap.Instance?.CurrentStep ?? -1;

    [Fact]
    public void A_new_player_is_led_from_level_1_to_its_Play_button_and_the_tutorial_never_returns()
    {
        OpenLevelMap();
        Assert.Equal(TutorialMap.FirstLevel, Step);
        Assert.Equal(CentreOf("Scene2/Map/Grid/Level1"), Light(LevelSteps + "1").Center);
        Assert.False(_host.Tap("Scene2/TopBar/Back"), "only level 1 is lit");
        Assert.True(_host.Tap("Scene2/Map/Grid/Level1"));
        // Between is the pause after level 1 is tapped, until PlayDelay has passed; the extra
        // tenth of a second below keeps the check off the exact moment of the change.
        Assert.Equal(TutorialMap.Between, Step);
        _host.StepSeconds(TutorialMap.PlayDelay + 0.1f);
        Assert.Equal(TutorialMap.PlayFirst, Step);
        Assert.Equal(CentreOf(LevelMapHost.Screen + "/Play"), Light(LevelSteps + "2").Center);
        Assert.True(_host.Tap(LevelMapHost.Screen + "/Play"));
        // The mark is stored and the instance gone as soon as Play is tapped, before the three
        // seconds in which the kitchen scene loads. The second OpenLevelMap then shows that the
        // stored mark is enough to keep the tutorial away.
        Assert.Equal("Ok", _host.Store.GetString(Keys.TutorialMap1, ""));
        Assert.Null(TutorialMap.Instance);
        _host.StepSeconds(3f);
        Assert.Equal(GameConstan.IDSceneSeafood, SceneManager.ActiveSceneIndex);

        OpenLevelMap();
        Assert.Null(TutorialMap.Instance);
    }

    /// <summary>
    /// Input takes screen positions while the tests think in canvas positions, hence the
    /// conversion. One call is one turn of the wheel seen by one frame, so a longer scroll needs
    /// repeated calls.
    /// </summary>
    private void Wheel(Vector2 at, float turn)
    {
        _host.Runtime.Input.PointerPosition = _host.Runtime.Canvas.CanvasToScreen(at);
        _host.Runtime.Input.Wheel = turn;
        _host.Step();
    }

    /// <summary>
    /// Press, moves and release each get frames of their own, so the scene sees a real drag and not
    /// a jump. The way is cut into 30 equal moves: for -1200 across, 40 units a frame. The release
    /// is at the point of the last move.
    /// </summary>
    private void Drag(Vector2 from, Vector2 by)
    {
        var canvas = _host.Runtime.Canvas;
        _host.Runtime.Input.Press(canvas.CanvasToScreen(from));
        _host.Step();
        for (int i = 1; i <= 30; i++)
        {
            _host.Runtime.Input.SamplePointer(true, canvas.CanvasToScreen(from + by * i / 30f));
            _host.Step();
        }
        _host.Runtime.Input.Release(canvas.CanvasToScreen(from + by));
        _host.Step();
    }

    [Fact]
    public void While_level_1_is_lit_the_road_stands_still_under_the_wheel_and_a_drag_so_the_light_never_leaves_the_screen()
    {
        const string level1 = "Scene2/Map/Grid/Level1";
        OpenLevelMap();
        // Measured once, before any input, and used as the reference to the end of the test, also
        // after the map is loaded again.
        var at = CentreOf(level1);
        // Inside the light the road would take the wheel and the drag: level 1 and its light would go off the
        // screen, leaving it all dark with nothing to tap.
        for (int i = 0; i < 20; i++) Wheel(at, -1f);
        Drag(at, new Vector2(-1200, 0));
        _host.StepSeconds(1f);
        Assert.Equal(at, CentreOf(level1));
        Assert.Equal(at, Light(LevelSteps + "1").Center);
        Assert.Equal(TutorialMap.FirstLevel, Step);
        Assert.True(_host.TapAt(at, _host.Get(level1)), "level 1 is where the light is and takes the tap");

        // Plays the tutorial to its end, because only with its mark stored does the road become
        // free on the next visit.
        _host.StepSeconds(TutorialMap.PlayDelay + 0.1f);
        Assert.True(_host.Tap(LevelMapHost.Screen + "/Play"));
        _host.StepSeconds(3f);
        OpenLevelMap();                                                   // the tutorial done, the road is the player's
        // The pointer position is taken anew for each turn, so the wheel stays over level 1 as it
        // moves. That the level does move here shows that the same wheel turns earlier were held
        // back by the tutorial and not simply without effect.
        for (int i = 0; i < 5; i++) Wheel(CentreOf(level1), -1f);
        _host.StepSeconds(1f);
        Assert.NotEqual(at, CentreOf(level1));
    }

    /// <summary>The controls a step's hand must keep clear of, lest it seem to point at them.</summary>
    private static readonly string[] PopupControls =
    {
        LevelMapHost.Screen + "/Play", LevelMapHost.Screen + "/Upgrade", LevelMapHost.Screen + "/Close",
        LevelMapHost.Boosts + "1", LevelMapHost.Boosts + "2", LevelMapHost.Boosts + "3",
    };

    // The level to open (0: the first visit's level 1), the booster chosen first (0: none), the step shown, the
    // control it points at, whether the hand also keeps off the goal's card (the middle booster, with a neighbour
    // on either side, is pointed at from above, over the row's heading).
    [Theory]
    [InlineData(0, 0, TutorialMap.FirstLevel, LevelMapHost.Grid + "Level1", false)]
    [InlineData(0, 0, TutorialMap.PlayFirst, LevelMapHost.Screen + "/Play", true)]
    [InlineData(3, 0, TutorialMap.Upgrade, LevelMapHost.Screen + "/Upgrade", true)]
    [InlineData(6, 0, TutorialMap.NoFireBoost, LevelMapHost.Boosts + "1", true)]
    [InlineData(8, 0, TutorialMap.TimerBoost, LevelMapHost.Boosts + "2", false)]
    [InlineData(10, 0, TutorialMap.X2Boost, LevelMapHost.Boosts + "3", true)]
    [InlineData(6, 1, TutorialMap.PlayBoost, LevelMapHost.Screen + "/Play", true)]
    [InlineData(10, 3, TutorialMap.PlayBoost, LevelMapHost.Screen + "/Play", true)]
    public void A_steps_hand_stays_on_the_screen_and_clear_of_every_control_but_the_one_it_points_at(int level, int booster, int step, string pointed, bool clearOfGoal)
    {
        // Level 0 leaves the store without progress, so the first-visit tutorial starts. Any other
        // level goes through Player, which marks that tutorial as done. Both ways end on the level
        // map.
        if (level == 0) OpenLevelMap();
        else Player(level);
        // PlayFirst does not show by itself: level 1 has to be tapped and the delay waited out.
        // The FirstLevel row is already at its step.
        if (level == 0 && step == TutorialMap.PlayFirst)
        {
            Assert.True(_host.Tap(LevelMapHost.Grid + "Level1"));
            _host.StepSeconds(TutorialMap.PlayDelay + 0.1f);
        }
        if (level > 0) OpenPopup(level);
        // Choosing the booster moves the lesson on to PlayBoost, so rows with a booster check the
        // hand at Play and rows without one the hand at the booster.
        if (booster > 0) Assert.True(_host.Tap(LevelMapHost.Boosts + booster + "/Item"));
        _host.StepSeconds(0.5f);
        Assert.Equal(step, Step);
        // The finger hangs directly under the hand in some steps and under an arm in others, so
        // the direct path is tried first.
        var finger = _host.Find(LevelSteps + step + "/Hand/Finger") ?? _host.Get(LevelSteps + step + "/Hand/Arm/Finger");
        // At FirstLevel no popup is open, so the neighbours on the road are checked instead of the
        // popup's controls. The pointed control is dropped, as are controls that are missing or
        // hidden in this popup. For level 8 with TimerBoost that leaves, as far as they are shown,
        // Play, Upgrade, Close and boosters 1 and 3, without the goal's card.
        var others = (level == 0 && step == TutorialMap.FirstLevel ? new[] { LevelMapHost.Grid + "Avatar", LevelMapHost.Grid + "Level2" } : PopupControls)
            .Concat(clearOfGoal ? new[] { LevelMapHost.Screen + "/Goal" } : Array.Empty<string>())
            .Where(p => p != pointed && _host.Find(p) is { ActiveInHierarchy: true }).ToList();
        // Twelve looks, five frames apart. A single look could catch the hand at a harmless point
        // of its movement.
        for (int frame = 0; frame < 60; frame += 5)                     // the hand bobs: all the way up and down
        {
            var drawn = DrawnBounds.Of(finger);
            Assert.True(DrawnBounds.OnCanvas(drawn), $"step {step}'s hand leaves the screen");
            foreach (var other in others)
                Assert.False(DrawnBounds.Overlap(drawn, DrawnBounds.Of(_host.Get(other))), $"step {step}'s hand lies over {other}");
            _host.Step(5);
        }
    }

    // The level a booster's lesson comes at, its step, the booster.
    [Theory]
    [InlineData(6, TutorialMap.NoFireBoost, 1)]
    [InlineData(8, TutorialMap.TimerBoost, 2)]
    [InlineData(10, TutorialMap.X2Boost, 3)]
    public void A_booster_lessons_light_holds_the_boosters_whole_slot_and_its_count(int level, int step, int booster)
    {
        Player(level);
        OpenPopup(level);
        _host.StepSeconds(1f);                                           // the hole has closed in
        Assert.Equal(step, Step);
        var light = Light(LevelSteps + step);
        var slot = DrawnBounds.Of(_host.Get(LevelMapHost.Boosts + booster));
        foreach (var corner in new[] { slot.Min, slot.Max, new Vector2(slot.X, slot.YMax), new Vector2(slot.XMax, slot.Y) })
            Assert.True(Vector2.Distance(corner, light.Center) <= light.Radius, $"the light (radius {light.Radius}) cuts off the slot's corner {corner}");
        var badge = DrawnBounds.Of(_host.Get(LevelMapHost.Boosts + booster + "/Item/Count"));   // a round badge
        Assert.True(Vector2.Distance(badge.Center, light.Center) + badge.Width / 2 <= light.Radius, "the light cuts off the booster's count");
    }

    [Theory]
    [InlineData(0, TutorialMap.PlayFirst)]
    [InlineData(3, TutorialMap.Upgrade)]
    [InlineData(6, TutorialMap.NoFireBoost)]
    [InlineData(7, TutorialMap.NoTrash)]
    [InlineData(3, TutorialMap.FirstItem)]
    [InlineData(3, TutorialMap.BuyItem)]
    public void A_save_notice_lies_over_no_lesson_card_nor_its_button(int level, int step)
    {
        OpenLesson(level, step);
        if (step is TutorialMap.FirstItem or TutorialMap.BuyItem)
        {
            Assert.True(_host.Tap(LevelMapHost.Screen + "/Upgrade"));
            _host.StepSeconds(TutorialMap.UpgradeDelay + 0.1f);
        }
        if (step == TutorialMap.BuyItem)
        {
            Assert.True(_host.Tap(Item1));
            _host.StepSeconds(0.6f);
        }
        Assert.Equal(step, Step);
        Assert.Empty(SaveNoticeCover.Covered(_host, GameConstan.IDSceneMapLevel));
    }

    [Fact]
    public void A_rule_card_and_its_button_cover_neither_Play_nor_the_booster_names()
    {
        Player(7);
        PlayerPrefs.SetString(Keys.TutorialUpgrade, "OK");
        OpenPopup(7);
        Assert.Equal(TutorialMap.NoTrash, Step);
        string step = "Scene2/TutorialMap/Step" + TutorialMap.NoTrash + "/Card";
        var card = DrawnBounds.Of(_host.Get(step));
        var button = DrawnBounds.Of(_host.Get(step + "/Button"));
        foreach (var covered in new[] { "/Play", "/Boosts/Name1", "/Boosts/Name2", "/Boosts/Name3", "/Goal" })
        {
            var box = DrawnBounds.Of(_host.Get(LevelMapHost.Screen + covered));
            Assert.False(DrawnBounds.Overlap(card, box), $"the card lies over {covered}");
            Assert.False(DrawnBounds.Overlap(button, box), $"its button lies over {covered}");
        }
        Assert.True(DrawnBounds.OnCanvas(card) && DrawnBounds.OnCanvas(button));
    }

    [Theory]
    [InlineData(0, TutorialMap.PlayFirst, 150)]
    [InlineData(0, TutorialMap.PlayFirst, 125)]
    [InlineData(0, TutorialMap.PlayFirst, 100)]
    [InlineData(3, TutorialMap.Upgrade, 150)]
    [InlineData(6, TutorialMap.NoFireBoost, 150)]
    [InlineData(7, TutorialMap.NoTrash, 150)]
    public void At_any_text_size_a_popup_lessons_card_covers_neither_Play_nor_the_upgrade_button(int level, int step, int percent)
    {
        Sizzleton.Game.Platform.DesktopOptions.Current.TextSize = percent;
        Sizzleton.Game.Platform.DesktopOptions.ApplyTextSize();
        OpenLesson(level, step);
        _host.StepSeconds(0.5f);
        Assert.Equal(step, Step);
        var card = DrawnBounds.Of(_host.Get("Scene2/TutorialMap/Step" + step + "/Card"));
        foreach (var covered in new[] { "/Play", "/Upgrade" })
            Assert.False(DrawnBounds.Overlap(card, DrawnBounds.Of(_host.Get(LevelMapHost.Screen + covered))), $"the card lies over {covered} at {percent} %");
        if (percent > 100) Assert.True(_host.Get("Scene2/LevelLayer").Transform.LocalScale.X > 1f, "the popup still grows as far as the card leaves it room");
    }

    [Fact]
    public void A_player_with_a_level_won_before_the_tutorial_existed_is_not_shown_it()
    {
        // Only progress is stored, not the tutorial's mark. Loading the map must notice the
        // progress, start nothing and write the mark itself.
        PlayerPrefs.SetInt(Keys.Levels(MapManage.Seafood), 8);
        OpenLevelMap();
        Assert.Null(TutorialMap.Instance);
        Assert.Equal("Ok", _host.Store.GetString(Keys.TutorialMap1, ""));
    }

    [Fact]
    public void Closing_the_popup_at_the_Play_step_leads_back_to_level_1()
    {
        OpenLevelMap();
        Assert.True(_host.Tap("Scene2/Map/Grid/Level1"));
        _host.StepSeconds(TutorialMap.PlayDelay + 0.1f);
        Assert.Equal(TutorialMap.PlayFirst, Step);
        _host.Back();                                                   // Esc closes the popup
        _host.StepSeconds(0.5f);
        // Play has not been tapped, so the tutorial is not over: it goes one step back instead of
        // ending, and must then lead to Play again in the same way.
        Assert.Equal(TutorialMap.FirstLevel, Step);
        Assert.True(_host.Tap("Scene2/Map/Grid/Level1"));
        _host.StepSeconds(TutorialMap.PlayDelay + 0.1f);
        Assert.Equal(TutorialMap.PlayFirst, Step);
    }

    // The lessons of the Seafood level popups.
    private const string Upgrades = "Scene2/UIUpgradeRes1Layer/UIUpgradeRes1";
    /// <summary>
    /// Item1 is the button in the list of upgrades; tapping it opens the panel that holds Buy, so
    /// the two are tapped in this order.
    /// </summary>
    private const string Item1 = Upgrades + "/Item1/Upgrade";
    private const string Buy = Upgrades + "/ItemInfo/Card/Upgrade";

    /// <summary>A Seafood player with levels 1..open played, on the level map, with the given coins.</summary>
    private void Player(int open, int coins = 500)
    {
        // All of this comes before OpenLevelMap, because loading the map decides whether the
        // first-visit tutorial runs; its "Ok" mark keeps it out of the popup lessons. The default
        // of 500 coins is enough for the upgrade lesson, so a test that wants it absent must pass
        // fewer coins or mark it done.
        PlayerPrefs.SetInt(Keys.Levels(MapManage.Seafood), open);
        PlayerPrefs.SetString(Keys.TutorialMap1, "Ok");
        PlayerPrefs.SetInt(Keys.PlayerCoins, coins);
        Kitchen.LessonsSeen.Mark();
        OpenLevelMap();
    }

    /// <summary>The level popup with its lesson started: level 0 is the first visit's Play step.</summary>
    private void OpenLesson(int level, int step)
    {
        if (level == 0)
        {
            OpenLevelMap();
            Assert.True(_host.Tap(LevelMapHost.Grid + "Level1"));
            _host.StepSeconds(TutorialMap.PlayDelay + 0.1f);
        }
        else
        {
            Player(level);
            if (step == TutorialMap.NoTrash) PlayerPrefs.SetString(Keys.TutorialUpgrade, "OK");
            OpenPopup(level);
        }
    }

    /// <summary>
    /// Needs the level map at rest and a level that can be opened. It does not check that the popup
    /// came, which callers find out from the lesson or from their next tap.
    /// </summary>
    private void OpenPopup(int level)
    {
        Assert.True(_host.Tap("Scene2/Map/Grid/Level" + level));
        _host.StepSeconds(1.2f);                                         // the popup settles, its lesson starts
    }

    /// <summary>
    /// Null both when no tutorial runs and when the running step asks for nothing.
    /// </summary>
    private string? Asked => TutorialMap.Instance?.Asked?.Path;

    /// <summary>
    /// For steps whose light falls on the very control to be tapped. The step must be right, ask
    /// for that path, have its light within half a unit of the control's centre and show its hand.
    /// The rule cards do not fit this, since their light and their button are in different places.
    /// </summary>
    private void AssertLit(int step, string path)
    {
        Assert.Equal(step, Step);
        Assert.Equal(path, Asked);
        var light = Light(LevelSteps + step);
        Assert.True(Vector2.Distance(CentreOf(path), light.Center) < 0.5f, $"the light at {light.Center}, {path} at {CentreOf(path)}");
        Assert.True(_host.Get(LevelSteps + step + "/Hand").ActiveInHierarchy);
    }

    [Fact]
    public void Seafood_8_teaches_its_booster_once_and_playing_with_it_unlocks_it()
    {
        Player(8);
        OpenPopup(8);
        string timer = LevelMapHost.Boosts + "2/Item";
        AssertLit(TutorialMap.TimerBoost, timer);
        Assert.False(_host.Tap(LevelMapHost.Screen + "/Play"), "Play waits until the booster is chosen");
        Assert.True(_host.Tap(timer));
        Assert.True(GameSetting.isBoostCook);
        AssertLit(TutorialMap.PlayBoost, LevelMapHost.Screen + "/Play");
        _host.Back();                                                    // Esc: the popup closes, the lesson steps aside
        _host.StepSeconds(1f);
        Assert.Null(TutorialMap.Instance);
        OpenPopup(8);                                                    // the booster is still chosen: straight to Play
        AssertLit(TutorialMap.PlayBoost, LevelMapHost.Screen + "/Play");
        Assert.True(_host.Tap(LevelMapHost.Screen + "/Play"));
        Assert.Equal("Ok", _host.Store.GetString(Keys.Unlock_BoostTimer, ""));
        // The popup was opened twice with the booster chosen, but only one is gone from the stock:
        // reopening does not take another.
        Assert.Equal(GameData.NUM_BOOST_DEFAULT - 1, GameData.boostTimer);
        Assert.Null(TutorialMap.Instance);
        _host.StepSeconds(3f);
        Assert.Equal(GameConstan.IDSceneSeafood, SceneManager.ActiveSceneIndex);

        // Boosters are still in stock and the level is the same, so it is the stored unlock mark
        // that keeps the lesson away.
        OpenLevelMap();
        OpenPopup(8);
        Assert.Null(TutorialMap.Instance);
        Assert.True(_host.Tap(timer), "the booster answers as any other now");
    }

    [Theory]
    [InlineData(8, 2)]
    [InlineData(10, 3)]
    public void A_booster_put_back_inside_Plays_light_brings_its_lesson_back_to_the_booster(int level, int booster)
    {
        Player(level);
        OpenPopup(level);
        string item = LevelMapHost.Boosts + booster + "/Item";
        // Boosters count from 1 in scene paths but from 0 in ManageBoost, and their lessons are
        // consecutive steps from NoFireBoost on. Booster 2 gives NoFireBoost + 1, which is
        // TimerBoost.
        int lesson = TutorialMap.NoFireBoost + booster - 1;
        Assert.True(_host.Tap(item));
        AssertLit(TutorialMap.PlayBoost, LevelMapHost.Screen + "/Play");
        // A second tap on the booster (a double tap, a change of mind) where Play's light reaches it.
        var light = Light(LevelSteps + TutorialMap.PlayBoost);
        var box = DrawnBounds.Of(_host.Get(item));
        // Clamping gives the point of the booster's box nearest to the light's centre, and two
        // units along Y take the tap off the very edge. The next line makes sure the point is
        // still inside the light; otherwise a refused tap would say nothing about putting the
        // booster back.
        var inLight = Vector2.Clamp(light.Center, box.Min, box.Max) + new Vector2(0, 2);
        Assert.True(Vector2.Distance(inLight, light.Center) < light.Radius, "the light round Play reaches the booster");
        Assert.True(_host.TapAt(inLight, _host.Get(item)));
        Assert.False(ManageBoost.IsChosen(booster - 1));
        AssertLit(lesson, item);                                          // not "Booster packed!" over an empty slot
        Assert.True(_host.Tap(item));
        AssertLit(TutorialMap.PlayBoost, LevelMapHost.Screen + "/Play");
        Assert.True(_host.Tap(LevelMapHost.Screen + "/Play"));
        // Chosen, put back and chosen again, the booster costs one from the stock, not two.
        Assert.Equal(GameData.NUM_BOOST_DEFAULT - 1, ManageBoost.Stock(booster - 1));
    }

    [Fact]
    public void Seafood_3_leads_from_the_popup_through_the_upgrade_screen_to_the_first_purchase()
    {
        // An odd sum, so that the 113 left at the end can only come from paying the 100 of the
        // first upgrade.
        Player(3, coins: 213);
        Assert.True(_host.Tap("Scene2/Map/Grid/Level3"));
        // Steps frame by frame to stop at the first frame of the lesson; the 1.2 seconds of
        // OpenPopup would miss the wide hole. The limit of 120 frames keeps the test from hanging
        // if no lesson starts.
        for (int f = 0; f < 120 && TutorialMap.Instance == null; f++) _host.Step();
        // The hole opens on the whole screen and closes in, but from its first frame only the lit button takes a tap.
        Assert.True(Light(LevelSteps + TutorialMap.Upgrade).Radius > 1000f);
        Assert.False(_host.Tap(LevelMapHost.Screen + "/Play"));
        _host.StepSeconds(1f);
        AssertLit(TutorialMap.Upgrade, LevelMapHost.Screen + "/Upgrade");
        Assert.True(_host.Tap(LevelMapHost.Screen + "/Upgrade"));
        Assert.Equal(TutorialMap.Between, Step);
        _host.StepSeconds(TutorialMap.UpgradeDelay + 0.1f);
        AssertLit(TutorialMap.FirstItem, Item1);
        Assert.False(_host.Tap(Upgrades + "/Item12/Upgrade"), "only the juice machine is lit");
        Assert.True(_host.Tap(Item1));
        _host.StepSeconds(0.6f);
        AssertLit(TutorialMap.BuyItem, Buy);
        Assert.True(_host.Tap(Buy));
        Assert.Equal("OK", _host.Store.GetString(Keys.TutorialUpgrade, ""));
        // The default of 1 stands for a machine never upgraded, so 2 can only be read if the
        // purchase was stored.
        Assert.Equal(2, _host.Store.GetInt("KPXMachineJuice_Up", 1));
        Assert.Equal(113, GameConstan.GetCoins());
        Assert.Null(TutorialMap.Instance);
        Assert.True(_host.Tap(Upgrades + "/Close"), "the screen is the player's again");
        _host.StepSeconds(1f);
        Assert.True(_host.Tap(LevelMapHost.Screen + "/Play"));
    }

    [Fact]
    public void Esc_or_focus_loss_in_the_middle_of_the_upgrade_lesson_steps_back_and_the_lesson_comes_again()
    {
        Player(3);
        OpenPopup(3);
        Assert.True(_host.Tap(LevelMapHost.Screen + "/Upgrade"));
        _host.StepSeconds(TutorialMap.UpgradeDelay + 0.1f);
        Assert.True(_host.Tap(Item1));
        _host.StepSeconds(0.6f);
        // Losing the focus must leave the lesson at the step it had reached; only Esc moves it
        // back, one screen at a time.
        _host.Runtime.SetFocus(false);                                   // the window goes to the background and back
        _host.StepSeconds(1f);
        _host.Runtime.SetFocus(true);
        _host.StepSeconds(0.5f);
        AssertLit(TutorialMap.BuyItem, Buy);
        _host.Back();                                                    // Esc closes the item's panel...
        _host.StepSeconds(0.2f);
        AssertLit(TutorialMap.FirstItem, Item1);
        _host.Back();                                                    // ...then the upgrade screen...
        _host.StepSeconds(1f);
        AssertLit(TutorialMap.Upgrade, LevelMapHost.Screen + "/Upgrade");
        _host.Back();                                                    // ...then the popup: the lesson steps aside
        _host.StepSeconds(1f);
        Assert.Null(TutorialMap.Instance);
        // No mark has been stored, because nothing was bought. That is what lets the lesson start
        // from its first step when the map is loaded again.
        Assert.False(_host.Store.HasKey(Keys.TutorialUpgrade));
        Assert.True(_host.Tap("Scene2/TopBar/Back"), "nothing is left dark");
        OpenLevelMap();
        OpenPopup(3);
        AssertLit(TutorialMap.Upgrade, LevelMapHost.Screen + "/Upgrade");
    }

    [Fact]
    public void Without_the_coins_at_level_3_the_upgrade_lesson_waits_for_a_later_popup()
    {
        // With level 4 open both popups can be reached, and 60 coins do not pay for the upgrade at
        // 100.
        Player(4, coins: 60);
        OpenPopup(3);
        Assert.Null(TutorialMap.Instance);
        Assert.True(_host.Tap(LevelMapHost.Screen + "/Close"));
        _host.StepSeconds(1f);
        // Changed while the map stays loaded: the lesson must go by the coins held when a popup
        // opens, not when the map was loaded. It must also start at level 4 and not at level 3
        // alone.
        PlayerPrefs.SetInt(Keys.PlayerCoins, 150);                       // a level later
        OpenPopup(4);
        AssertLit(TutorialMap.Upgrade, LevelMapHost.Screen + "/Upgrade");
    }

    [Fact]
    public void A_booster_lesson_with_none_in_stock_gives_one_to_try_and_no_heart_keeps_the_lesson_for_later()
    {
        // Player touches neither the boosters nor the hearts, so these two values still hold when
        // the map opens.
        GameData.boostNofire = 0;
        PlayerPrefs.SetInt(Keys.PlayerHeart, 0);
        Player(6);
        Assert.True(_host.Tap("Scene2/Map/Grid/Level6"));
        _host.StepSeconds(1.2f);
        Assert.Null(TutorialMap.Instance);                               // the heart offer instead of the popup
        _host.Back();
        _host.StepSeconds(1f);
        PlayerPrefs.SetInt(Keys.PlayerHeart, 1);
        OpenPopup(6);
        string noFire = LevelMapHost.Boosts + "1/Item";
        AssertLit(TutorialMap.NoFireBoost, noFire);
        // Stock was 0, so this one is the gift, already there before the booster is tapped. Play
        // then spends it, which is why the count ends at 0.
        Assert.Equal(1, GameData.boostNofire);
        Assert.True(_host.Tap(noFire));
        Assert.Equal(TutorialMap.PlayBoost, Step);                       // chosen, not the shop
        Assert.True(_host.Tap(LevelMapHost.Screen + "/Play"));
        Assert.Equal("Ok", _host.Store.GetString(Keys.Unlock_NoFire, ""));
        Assert.Equal(0, GameData.boostNofire);
    }

    [Theory]
    [InlineData(7, TutorialMap.NoTrash, 1)]
    [InlineData(14, TutorialMap.NoFire, 2)]
    [InlineData(11, TutorialMap.NoLeave, 3)]
    public void A_rule_card_lights_the_rule_sign_and_its_button_is_all_that_answers_until_read(int level, int step, int marker)
    {
        Player(level);
        // The 500 coins from Player would allow the upgrade lesson, so it is marked as done to
        // leave the popup to the rule card.
        PlayerPrefs.SetString(Keys.TutorialUpgrade, "OK");
        OpenPopup(level);
        string read = LevelSteps + step + "/Card/Button";
        // AssertLit cannot be used here: the light falls on the rule sign, while the tap asked for
        // is on the card's button.
        Assert.Equal(step, Step);
        Assert.Equal(read, Asked);
        // The texts are indexed from NoTrash, whose own text is at 0, so the rule steps must stay
        // consecutive and in the order of RuleTexts.
        Assert.Equal(MapTutorial.RuleTexts[step - TutorialMap.NoTrash], _host.Get(LevelSteps + step + "/Card/Text").GetComponent<Text>()!.Value);
        Assert.True(_host.Get(LevelMapHost.Screen + "/Rule/Icon").ActiveInHierarchy, "the level shows its rule");
        Assert.True(Vector2.Distance(Light(LevelSteps + step).Center, CentreOf(LevelMapHost.Screen + "/Rule/Icon")) < 0.5f);
        Assert.False(_host.Tap(LevelMapHost.Screen + "/Play"));
        Assert.False(_host.Tap(LevelMapHost.Boosts + "2/Item"));
        Assert.True(_host.Tap(read));
        Assert.Equal("Ok", _host.Store.GetString(Keys.TusIfinish(marker), ""));
        Assert.Null(TutorialMap.Instance);
        Assert.True(_host.Tap(LevelMapHost.Screen + "/Play"));
    }

    [Theory]
    [InlineData(MapManage.BBQ)]
    [InlineData(MapManage.Burger)]
    public void The_other_restaurants_level_popups_start_no_lesson(int restaurant)
    {
        // Plenty of progress and coins, so that neither can be the reason why no lesson starts.
        PlayerPrefs.SetInt(Keys.Levels(restaurant), 40);
        PlayerPrefs.SetInt(Keys.PlayerCoins, 5000);
        Kitchen.LessonsSeen.Mark();
        GameSetting.IDRestaurant = restaurant;
        GameSetting.isPlayGame = true;
        _host.LoadScene(GameConstan.IDSceneMapLevel);
        _host.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 0.5f);
        // The levels at which the Seafood tests meet a lesson: 3 and 4 the upgrade, 6, 8 and 10
        // the boosters, 7, 11 and 14 the rules.
        foreach (int level in new[] { 3, 4, 6, 7, 8, 10, 11, 14 })
        {
            OpenPopup(level);
            Assert.Null(TutorialMap.Instance);
            _host.Back();
            _host.StepSeconds(1f);
        }
    }
}
