/*
 * Plays the screens by keys and compares what the focus ring reaches with what a tap could reach.
 * The tour test opens a screen by name through ScreenTour, works out the tappable components from
 * the draw list with Tappable and HitCenter, and walks the ring round with TabRound in both
 * directions. Other tests follow the ring through the menu, the level map and a kitchen.
 * KeysIntoSeafoodLevel1 and TabAndPress carry a new player from the start screen into the first
 * level, and PointerPresses then shows that no tap was used. When the ring is hidden, the first
 * key just shows it, which the helpers allow for.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;
using static Sizzleton.Game.Tests.Ui.ScreenTour;

namespace Sizzleton.Game.Tests.Ui;

/// <summary>Every screen and popup can be played with the keyboard: Tab reaches every button and tap target a tap could reach, and only those.</summary>
public sealed class KeyboardFocusTests
{
    /// <summary>
    /// The buttons and press handlers (stations, tables, bubbles, coin piles) under the root that a tap at their
    /// middle reaches, found the way a scripted tap finds them: on the screen, or in a scroll view (which the ring scrolls).
    /// </summary>
    private static HashSet<Component> Tappable(GameHost h, GameObject root)
    {
        var set = new HashSet<Component>();
        var handlers = new List<IPointerDownHandler>();
        root.GetComponentsInChildren(handlers);
        foreach (var b in handlers.OfType<Component>())
        {
            // Components that are switched off, and buttons that are not interactable, take no
            // tap, so the ring must pass them by too.
            if (!b.IsActiveAndEnabled || b is Button { Interactable: false }) continue;
            if (HitCenter(h.Runtime.DrawList, b.GameObject) is not { } at) continue;
            // The canvas is 1920 by 1080 with its origin at the centre, so 960 and 540 are its
            // edges. A middle at X 1100 is dropped, unless a ScrollRect holds it and can bring it
            // into sight.
            if ((MathF.Abs(at.X) > 960f || MathF.Abs(at.Y) > 540f) && b.GameObject.GetComponentInParent<ScrollRect>() == null) continue;
            // The raycast returns what a tap there would hit. Climbing from it meets the handler
            // when the hit is the handler or a child of it; when a popup covers the spot, the
            // climb ends without a match and the handler is left out.
            for (var o = h.Runtime.DrawList.Raycast(at)?.GameObject; o != null; o = o.Parent)
                if (o == b.GameObject) { set.Add(b); break; }
        }
        return set;
    }

    /// <summary>The canvas middle of the topmost hit rectangle drawn by the object or one under it (a bubble is tapped on its picture).</summary>
    private static System.Numerics.Vector2? HitCenter(DrawList list, GameObject obj)
    {
        // Runs from the end because later commands lie on top, so the first match is the topmost.
        // An object that drew no hit rectangle gives null and counts as not tappable.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            ref var cmd = ref list[i];
            if (cmd.Kind == DrawKind.Hit && cmd.Source != null && Under(cmd.Source.GameObject, obj))
                return System.Numerics.Vector2.Transform(cmd.Rect.Center, cmd.World);
        }
        return null;
    }

    /// <summary>Tabs once round and returns the buttons the ring stood on, in order.</summary>
    private static List<Component> TabRound(GameHost h, NavKey key)
    {
        var seen = new List<Component>();
        if (!h.Runtime.Focus.Visible) h.Key(key); // the first key only shows the ring
        Assert.True(h.Runtime.Focus.Visible);
        // Ends when the ring is back on its first target. Should it circle without passing there,
        // as in A, B, C, B, C, the 200 steps end the loop and the repeats show up in the caller's
        // check for duplicates.
        for (int i = 0; i < 200; i++)
        {
            var b = h.Runtime.Focus.Focused!;
            if (seen.Count > 0 && b == seen[0]) break;
            seen.Add(b);
            h.Key(key);
        }
        return seen;
    }

    [Theory]
    [MemberData(nameof(ScreenNames), MemberType = typeof(ScreenTour))]
    public void Tab_reaches_every_button_a_tap_could_reach_and_nothing_under_a_popup_and_Shift_Tab_goes_back(string name)
    {
        using var k = new EndScreens(1, 5);
        var h = k.Host;
        var root = Open(k, name);

        // Taken before any key is pressed, because the ring can scroll a view and so change what
        // is drawn where.
        var expected = Tappable(h, root);
        Assert.NotEmpty(expected);
        Assert.False(h.Runtime.Focus.Visible); // nothing shows before a key is used

        var forward = TabRound(h, NavKey.Next);
        Assert.Equal(forward.Count, forward.Distinct().Count());
        // Both sides are sorted, so this compares which targets are reached and leaves the order
        // of the ring open.
        Assert.Equal(expected.Select(b => b.GameObject.ToString()).Order(), forward.Select(b => b.GameObject.ToString()).Order());

        var back = TabRound(h, NavKey.Previous);
        // The forward round ends on its first target, so the backward one starts there. A round of
        // A, B, C, D has to come back as A, D, C, B: skip A, reverse the rest, put A in front.
        Assert.Equal(forward.Skip(1).Reverse().Prepend(forward[0]).Select(b => b.GameObject.Name), back.Select(b => b.GameObject.Name));
    }

    private static bool Under(GameObject o, GameObject root)
    {
        for (var p = o; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    [Fact]
    public void The_start_menu_is_played_by_keys_the_ring_follows_into_a_popup_and_a_pointer_press_hides_it()
    {
        using var h = new GameHost();
        // Called before the menu loads, so that Play and Credits can be reached without a consent
        // alert over them.
        ReturningPlayer();
        h.LoadScene(0);
        h.StepSeconds(1f);
        var play = h.Get("Scene0/Play").GetComponent<Button>()!;
        var credits = h.Get("Scene0/Credits").GetComponent<Button>()!;

        h.Key(NavKey.Down);
        Assert.Same(play, h.Runtime.Focus.Focused); // the first key shows the ring on the top button, and does nothing else
        h.Key(NavKey.Down);
        Assert.Same(credits, h.Runtime.Focus.Focused); // Credits lies under Play
        h.Key(NavKey.Up);
        Assert.Same(play, h.Runtime.Focus.Focused);
        h.Key(NavKey.Next);
        Assert.Same(credits, h.Runtime.Focus.Focused);

        h.Key(NavKey.Press);
        h.StepSeconds(1f);
        var popup = h.Get("Scene0/CreditsLayer/CreditsPopup");
        Assert.True(popup.ActiveSelf);
        Assert.True(h.Runtime.Focus.Visible);
        Assert.True(Under(h.Runtime.Focus.Focused!.GameObject, popup), "the ring moved into the popup that opened");

        h.Back(); // Esc closes as before
        h.StepSeconds(0.5f);
        Assert.False(popup.ActiveSelf);
        h.Key(NavKey.Next);
        // Either button will do: the ring has to return to the menu, but not to a particular place
        // in it.
        Assert.True(h.Runtime.Focus.Focused == play || h.Runtime.Focus.Focused == credits);

        h.TapAt(new System.Numerics.Vector2(0, -450));
        Assert.False(h.Runtime.Focus.Visible);
    }

    [Fact]
    public void The_ring_is_drawn_last_with_a_dark_and_a_bright_stroke_around_the_focused_button_only_while_keys_are_used()
    {
        using var h = new GameHost();
        ReturningPlayer();
        h.LoadScene(0);
        h.StepSeconds(1f);
        // Counts rounded outlines that no component drew and that are at least as thick as the
        // bright stroke. Others may be on the screen already, so the test compares with the count
        // from before the key.
        int Rings() => Enumerable.Range(0, h.Runtime.DrawList.Count).Count(i => h.Runtime.DrawList[i].Kind == DrawKind.RoundedRect
            && h.Runtime.DrawList[i].Source == null && h.Runtime.DrawList[i].Thickness >= KeyboardFocus.RingBright);
        int before = Rings();
        h.Key(NavKey.Next);
        var list = h.Runtime.DrawList;
        // Indexing from the end proves the drawing order: nothing comes after the ring, and the
        // bright stroke lies over the dark one.
        ref var dark = ref list[list.Count - 2];
        ref var bright = ref list[list.Count - 1];
        Assert.Equal((KeyboardFocus.RingDark, KeyboardFocus.RingBright), (dark.Thickness, bright.Thickness));
        var play = DrawnBounds.Of(h.Get("Scene0/Play"));
        // Strict on all four sides, so the ring encloses the button without touching its bounds.
        Assert.True(bright.Rect.X < play.X && bright.Rect.XMax > play.XMax && bright.Rect.Y < play.Y && bright.Rect.YMax > play.YMax,
            $"ring {bright.Rect} around Play {play}");
        Assert.True(bright.Color.R > 0.9f && dark.Color.R < 0.2f);
        Assert.Equal(before + 2, Rings());
    }

    [Fact]
    public void On_the_level_map_the_ring_walks_the_levels_left_to_right_and_scrolls_each_into_sight()
    {
        using var h = new GameHost();
        LevelMap(h);
        var levels = new List<string>();
        h.Key(NavKey.Next);
        // Tab also passes other buttons, so there are more steps than levels; either limit ends
        // the walk.
        for (int i = 0; i < 120 && levels.Count < 40; i++)
        {
            var on = h.Runtime.Focus.Focused!.GameObject;
            // Levels are noted at their first visit, so a second round cannot disturb the recorded
            // order.
            if (on.Name.StartsWith("Level") && !levels.Contains(on.Name))
            {
                levels.Add(on.Name);
                // Measured while the ring stands on the level, as the next Tab may scroll it out
                // of sight again. Just the horizontal edges are checked.
                var drawn = DrawnBounds.Of(on);
                Assert.True(drawn.X >= -960f && drawn.XMax <= 960f, $"{on.Name} at {drawn} is in sight");
            }
            h.Key(NavKey.Next);
        }
        // Compares the sequence itself, so a level that is missing or out of order fails.
        Assert.Equal(Enumerable.Range(1, 40).Select(n => "Level" + n), levels);
    }

    [Fact]
    public void In_a_kitchen_Enter_on_a_station_sends_the_chef_as_a_tap_does_and_a_number_key_taps_that_chairs_bubble()
    {
        using var k = new EndScreens(1, 5);
        var h = k.Host;
        h.StepSeconds(1f);
        var manage = GameManage.Current!;
        var tray = manage.LstItemClick.First(p => p != null && p.TypePos >= TypePosChar.POINT1 && h.Runtime.Focus.Targets().Exists(t => t.Target == p));
        h.Key(NavKey.Next);
        for (int i = 0; i < 80 && h.Runtime.Focus.Focused != tray; i++) h.Key(NavKey.Next);
        Assert.Same(tray, h.Runtime.Focus.Focused);
        var jobs = new List<ChefJob>();
        ChefQueue.JobAdded += jobs.Add;
        h.Key(NavKey.Press);
        Assert.Equal(tray.TypePos, Assert.Single(jobs).TypePos); // the chef got the station's job

        // Customers come in their own time, so this steps frame by frame, at most 2400 times,
        // until one belongs to chair 1.
        for (int i = 0; i < 60 * 40 && SeatedOn(manage, TypePosChar.CHAIR1) == null; i++) h.Step();
        var cus = SeatedOn(manage, TypePosChar.CHAIR1);
        Assert.NotNull(cus);
        // Belonging to the chair is not enough: the number key waits until the customer's target
        // is the chair and StateMove is set.
        for (int i = 0; i < 60 * 10 && !(cus!.MoveTarget == Target.TAKEACHAIR && cus.StateMove); i++) h.Step();
        h.Number(1);
        Assert.Same(cus!.ObjStatus, h.Runtime.Focus.Focused);
        Assert.True(h.Runtime.Focus.Visible);
        // The list still holds the tray's job from before, so the last entry is the one the number
        // key added.
        Assert.Equal(TypePosChar.CHAIR1, jobs[^1].TypePos);
        h.Number(4); // nobody on chair 4: nothing moves
        Assert.Same(cus.ObjStatus, h.Runtime.Focus.Focused);
    }

    /// <summary>
    /// Gives null when no station has that position, when the chair is empty, or when its occupant
    /// is not a CusObject.
    /// </summary>
    private static CusObject? SeatedOn(GameManage manage, TypePosChar chair) =>
        manage.LstItemClick.FirstOrDefault(p => p != null && p.TypePos == chair)?.ObjCustomerCurrent as CusObject;

    /// <summary>Tabs until the ring stands on the object of that path, then presses Enter.</summary>
    internal static void TabAndPress(GameHost h, string path)
    {
        var target = h.Get(path);
        if (!h.Runtime.Focus.Visible) h.Key(NavKey.Next);
        // Focus is compared before each Tab, so a target that already holds the ring is pressed
        // without moving. After 80 steps the assertion names where the ring stopped.
        for (int i = 0; i < 80 && h.Runtime.Focus.Focused?.GameObject != target; i++) h.Key(NavKey.Next);
        Assert.True(h.Runtime.Focus.Focused?.GameObject == target, $"Tab reaches {path} (the ring is on {h.Runtime.Focus.Focused?.GameObject})");
        h.Key(NavKey.Press);
    }

    [Fact]
    public void A_new_player_gets_from_the_consent_alert_through_the_map_lessons_into_Seafood_level_1_with_keys_alone()
    {
        using var h = new GameHost();
        KeysIntoSeafoodLevel1(h);
        Assert.Equal(0, h.PointerPresses);
    }

    [Fact]
    public void The_built_in_player_plays_Seafood_level_1_with_its_lesson_from_the_start_screen_to_the_win_popup_by_keys_alone()
    {
        using var h = new GameHost();
        KeysIntoSeafoodLevel1(h);
        var keys = new Sizzleton.Sim.KeyboardTaps(h);
        var player = new Sizzleton.Sim.SimPlayer(keys, MapManage.Seafood, Sizzleton.Sim.PlayerProfile.Good, seed: 1);
        bool lessonShown = false;
        // The lesson may be gone by the time the level ends, so the callback looks for it during
        // play and keeps the flag once it is set.
        var outcome = player.PlayUntilEnd(900f, () => lessonShown |= TutorialGameplay.Instance is { IsOnScreen: true });
        Assert.StartsWith("Level 1:1 won", outcome);
        Assert.True(lessonShown, "the lesson was played by keys");
        // Guards against a win that came without the player doing much.
        Assert.True(player.TapCount > 10);
        // Zero here means that each target the player asked for could be reached by the ring.
        Assert.Equal(0, keys.Unreached);
        h.StepSeconds(4f);
        Assert.True(h.Get("Scene3/UI/WinLayer/GameWin").ActiveSelf, "the win popup opened");
        Assert.Equal(0, h.PointerPresses);
    }

    /// <summary>From a fresh start screen through the consent alert, the world map and the level map into Seafood level 1, by Tab and Enter.</summary>
    private static void KeysIntoSeafoodLevel1(GameHost h)
    {
        h.LoadScene(0);
        h.StepSeconds(1f);
        h.Key(NavKey.Press); // shows the ring
        h.Key(NavKey.Press); // accepts
        h.StepSeconds(3f);
        Assert.Equal(1, PlayerPrefs.GetInt(Keys.FirstInteraction));

        // The world map may already be open after accepting; Play is pressed just when it is not.
        if (h.Find("Scene1") == null)
        {
            TabAndPress(h, "Scene0/Play");
            h.StepSeconds(3f);
        }
        Assert.NotNull(h.Find("Scene1"));
        // Popups can follow one another, so this goes on until none is on top. Two presses are
        // sent, as the first may do no more than show the ring. If the same popup is still on top
        // afterwards, the loop gives up instead of running forever.
        while (Popup.Top is { } open) // a welcome or daily gift answers Enter on its own button
        {
            h.Key(NavKey.Press);
            h.Key(NavKey.Press);
            h.StepSeconds(1.5f);
            if (Popup.Top == open) break;
        }
        TabAndPress(h, "Scene1/Restaurants/Seafood");
        h.StepSeconds(1f);
        TabAndPress(h, "Scene1/InfoLayer/ResInfo/Play");
        // Polls every half second for at most 20 seconds, as the level map appears after a loading
        // time that is not fixed here.
        for (int i = 0; i < 40 && h.Find("Scene2/Map/Grid/Level1") == null; i++) h.StepSeconds(0.5f);
        Assert.True(h.Find("Scene2/Map/Grid/Level1") != null, "the level map opened; the ring could reach " + string.Join(", ", h.Runtime.Focus.Targets().Select(t => t.Target.GameObject)));
        // Waits out the walk on the level map, with a second to spare, before the ring goes
        // looking for the level.
        h.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 1f);
        TabAndPress(h, "Scene2/Map/Grid/Level1");
        h.StepSeconds(1f);
        TabAndPress(h, "Scene2/LevelLayer/LevelScreen/Play");
        h.StepSeconds(4f);
        Assert.NotNull(h.Find("Scene3"));
        Assert.Equal(1, GameSetting.Num_Levels);
    }
}
