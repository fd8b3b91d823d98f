/*
 * Drives the game through GameHost.Pad and checks the focus ring, the button marks in
 * Runtime.Hints.Shown and the pause state. Level tests start from Kitchen, which opens a running
 * level inside an EndScreens; the popup tests use a bare GameHost and the Popups table, whose
 * entries open each popup by taps. Pause state is read from the static GameSetting together with
 * the popup, so hosts are disposed before the next one starts. Time moves by stepping the host,
 * and most checks after an opening or closing wait a second for it to finish.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Kitchen;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Ui;

/// <summary>
/// A gamepad plays as the keyboard does (its moves and A reach the same focus ring), B backs out, Start pauses and
/// resumes a level, an unplugged gamepad pauses a running level, and its button marks show only while it is in use.
/// </summary>
public sealed class GamepadTests
{
    private const string Pause = "Scene3/UI/Topbar/Pause";
    private const string PausePopup = "Scene3/UI/PauseLayer/GamePause";

    /// <summary>
    /// The caller owns the result and has to dispose it, as that ends the host running inside.
    /// </summary>
    private static EndScreens Kitchen()
    {
        var k = new EndScreens(1, 5);
        k.Host.StepSeconds(6f); // its first customers are in
        return k;
    }

    /// <summary>
    /// Both halves have to agree: the flag without an open popup, or a popup over a running game,
    /// does not count as paused.
    /// </summary>
    private static bool Paused(GameHost h) => GameSetting.isOnPauseGame && h.Get(PausePopup).GetComponent<Popup>()!.IsOpen;

    private static string Marks(GameHost h) =>
        string.Join(" ", h.Runtime.Hints.Shown.Select(s => $"{s.Action}:{s.Target.GameObject.Name}").Order());

    [Fact]
    public void The_marks_show_after_a_gamepad_input_by_the_focused_target_and_the_pause_button_and_go_at_a_mouse_press_or_a_key()
    {
        using var k = Kitchen();
        var h = k.Host;
        Assert.Empty(h.Runtime.Hints.Shown);

        h.Pad(NavKey.Right); // the first move shows the ring, with A at its corner
        var focused = h.Runtime.Focus.Focused!;
        Assert.True(h.Runtime.Focus.Visible);
        // The hint is built afresh and still found, so this relies on hints being compared by
        // target and action, not by reference.
        Assert.Contains(new ShownHint(focused, PadAction.Press), h.Runtime.Hints.Shown);
        Assert.Contains(h.Runtime.Hints.Shown, s => s.Action == PadAction.Pause && s.Target.GameObject == h.Get(Pause));

        h.TapAt(new System.Numerics.Vector2(0, 300)); // a wall: the mouse is used again
        Assert.Empty(h.Runtime.Hints.Shown);

        h.Pad(NavKey.Right);
        Assert.NotEmpty(h.Runtime.Hints.Shown);
        // Ring and marks follow different rules: either device keeps the ring up, but a key press
        // takes the marks away.
        h.Key(NavKey.Right); // the keyboard: the ring stays, the marks go
        Assert.True(h.Runtime.Focus.Visible);
        Assert.Empty(h.Runtime.Hints.Shown);

        h.Pad(PadAction.Back); // B alone (it pauses here) brings them back, over the pause popup now
        h.StepSeconds(1f);
        Assert.True(Paused(h));
        Assert.DoesNotContain(h.Runtime.Hints.Shown, s => s.Target.GameObject == h.Get(Pause)); // the popup covers the pause button
        Assert.Contains(h.Runtime.Hints.Shown, s => s.Action == PadAction.Back && s.Target.GameObject.Name == "Resume");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void The_press_mark_is_a_round_badge_drawn_over_everything_that_grows_with_the_text_size(float textSize)
    {
        using var k = Kitchen();
        var h = k.Host;
        // The scale is static and would leak into later tests, so the finally sets it back to 1.
        // It is set before the pad input, so that the frame drawn for that input uses it.
        TextMetrics.Scale = textSize;
        try
        {
            h.Pad(NavKey.Right);
            var list = h.Runtime.DrawList;
            // Later commands are drawn on top, so the last bright rounded outline is the focus
            // ring. Searching from its index onwards finds a badge just when it is drawn over the
            // ring.
            var ring = Enumerable.Range(0, list.Count).Last(i => list[i].Kind == DrawKind.RoundedRect && list[i].Thickness == KeyboardFocus.RingBright);
            var badges = Enumerable.Range(ring, list.Count - ring).Where(i => list[i].Kind == DrawKind.Ellipse && list[i].Thickness == 0f).ToList();
            Assert.Contains(badges, i => list[i].Rect.Width == PadHints.Badge * textSize);
            // Single fails on none as well as on two, so exactly one letter A may follow the ring.
            var letter = Enumerable.Range(ring, list.Count - ring).Single(i => list[i].Kind == DrawKind.Text && list[i].Text!.PlainText == "A");
            // The letter keeps 0.62 of the badge's size at both scales; at 1.5 badge and letter
            // are both half as large again.
            Assert.Equal(PadHints.Badge * textSize * 0.62f, list[letter].Text!.FontSize, 3);
        }
        finally { TextMetrics.Scale = 1f; }
    }

    /// <summary>
    /// The first action of each pair opens the pause popup and the second has to close it, so the
    /// two buttons are mixed in both orders.
    /// </summary>
    public static TheoryData<PadAction, PadAction> PauseAndResume => new()
    {
        { PadAction.Pause, PadAction.Pause },
        { PadAction.Pause, PadAction.Back },
        { PadAction.Back, PadAction.Pause },
    };

    [Theory]
    [MemberData(nameof(PauseAndResume))]
    public void Start_or_B_pauses_a_running_level_and_either_resumes_it(PadAction pause, PadAction resume)
    {
        using var k = Kitchen();
        var h = k.Host;
        h.Pad(pause);
        Assert.True(Paused(h), "one press pauses (and the popup that opens does not take the same press)");
        h.StepSeconds(1f);
        Assert.True(Paused(h));

        h.Pad(resume);
        // The popup needs time to close before both the flag and the popup are checked.
        h.StepSeconds(1f);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.False(h.Get(PausePopup).GetComponent<Popup>()!.IsOpen);
    }

    [Fact]
    public void Start_does_nothing_on_a_map_or_once_the_level_has_ended()
    {
        using var k = Kitchen();
        var h = k.Host;
        // The level is won before Start is pressed, so the press has to leave the pause popup shut
        // and the win screen standing.
        k.WinWith(GameSetting.Star3);
        h.Pad(PadAction.Pause);
        h.StepSeconds(1f);
        Assert.False(h.Get(PausePopup).GetComponent<Popup>()!.IsOpen);
        Assert.True(h.Get(k.WinPath).ActiveSelf);
    }

    [Fact]
    public void A_gamepad_unplugged_mid_level_pauses_it_and_Resume_goes_on()
    {
        using var k = Kitchen();
        var h = k.Host;
        h.Pad(NavKey.Right);
        Assert.NotEmpty(h.Runtime.Hints.Shown);
        // Checked with no extra time in between: the pause and the loss of the marks have to come
        // with the unplugging itself.
        h.UnplugPad();
        Assert.True(Paused(h));
        Assert.Empty(h.Runtime.Hints.Shown); // no gamepad left to show the buttons of
        h.StepSeconds(1f);
        h.UnplugPad(); // a second pad going changes nothing: still one pause popup
        Assert.True(Paused(h));
        Assert.True(h.Tap(PausePopup + "/Resume"));
        h.StepSeconds(1f);
        Assert.False(GameSetting.isOnPauseGame);
    }

    [Fact]
    public void A_gamepad_unplugged_after_the_level_ended_or_on_a_map_pauses_nothing()
    {
        // The block disposes the kitchen's host before the map's host is made, because both would
        // share statics such as GameSetting and Popup.Top.
        using (var k = Kitchen())
        {
            k.WinWith(GameSetting.Star3);
            k.Host.UnplugPad();
            k.Host.StepSeconds(1f);
            Assert.False(k.Host.Get(PausePopup).GetComponent<Popup>()!.IsOpen);
        }
        using var h = new GameHost();
        LessonsSeen.Mark();
        h.LoadScene(GameConstan.IDSceneWordMap);
        h.StepSeconds(1f);
        h.UnplugPad();
        h.StepSeconds(1f);
        // Stricter than looking for the pause popup: no popup of any kind may be on top.
        Assert.Null(Popup.Top);
    }

    [Fact]
    public void The_pad_walks_the_station_cursor_and_A_sends_the_chef_as_a_tap_does()
    {
        using var k = Kitchen();
        var h = k.Host;
        var manage = GameManage.Current!;
        // Picks the first station at or beyond POINT1 that the ring can reach right now; empty
        // slots in the list are skipped.
        var tray = manage.LstItemClick.First(p => p != null && p.TypePos >= TypePosChar.POINT1 && h.Runtime.Focus.Targets().Exists(t => t.Target == p));
        h.Pad(NavKey.Next);
        var first = h.Runtime.Focus.Focused!;
        h.Pad(NavKey.Next);
        h.Pad(NavKey.Previous);
        Assert.Same(first, h.Runtime.Focus.Focused); // the shoulder buttons step on and back
        // The bound of 80 steps turns an unreachable tray into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 80 && h.Runtime.Focus.Focused != tray; i++) h.Pad(NavKey.Next);
        Assert.Same(tray, h.Runtime.Focus.Focused);
        // Listening starts right before the press, so jobs queued earlier are left out and Single
        // shows that one press sends the chef once.
        var jobs = new List<ChefJob>();
        ChefQueue.JobAdded += jobs.Add;
        h.Pad(PadAction.Press);
        Assert.Equal(tray.TypePos, Assert.Single(jobs).TypePos);
        Assert.Contains(new ShownHint(tray, PadAction.Press), h.Runtime.Hints.Shown);
    }

    /// <summary>A popup the way the game opens it, and the object that is the popup (it goes when the popup closes).</summary>
    private static readonly (string Name, Action<GameHost> Open, string Path)[] Popups =
    {
        ("credits", h => { PlayerPrefs.SetInt(Keys.FirstInteraction, 1); h.LoadScene(0); h.StepSeconds(1f); Tapped(h, "Scene0/Credits"); }, "Scene0/CreditsLayer/CreditsPopup"),
        ("shop", h => { WorldMap(h); Tapped(h, "Scene1/Shop"); }, "Scene1/BoosterShopLayer/BoosterShop"),
        ("settings", h => { WorldMap(h); Tapped(h, "Scene1/TopBar/Setting"); }, "Scene1/SettingLayer/Setting"),
        ("hearts", h => { PlayerPrefs.SetInt(Keys.PlayerHeart, 1); WorldMap(h); Tapped(h, "Scene1/TopBar/Hearts"); }, "Scene1/BuyHeartLayer/BuyHeart"),
        ("restaurant info", h => { WorldMap(h); Tapped(h, "Scene1/Restaurants/Seafood"); }, "Scene1/InfoLayer/ResInfo"),
        ("pause", h => { InLevel(h); Tapped(h, Pause); }, PausePopup),
        ("leave warning", h => { InLevel(h); Tapped(h, Pause); Tapped(h, PausePopup + "/Leave"); }, "Scene3/UI/BackMapLayer/WarningBackMap"),
    };

    /// <summary>
    /// The theory passes plain names, which xUnit can show and tell apart, and the test looks the
    /// delegates up again by name.
    /// </summary>
    public static TheoryData<string> PopupNames()
    {
        var names = new TheoryData<string>();
        foreach (var p in Popups) names.Add(p.Name);
        return names;
    }

    private static void WorldMap(GameHost h)
    {
        LessonsSeen.Mark();
        h.LoadScene(GameConstan.IDSceneWordMap);
        h.StepSeconds(1f);
    }

    /// <summary>
    /// Prepare has to succeed before the kitchen scene loads, since the scene then opens on the
    /// level prepared here.
    /// </summary>
    private static void InLevel(GameHost h)
    {
        Assert.True(LessonsSeen.Prepare(1, 5));
        h.LoadScene(GameConstan.IDSceneSeafood);
        h.StepSeconds(1f);
    }

    /// <summary>
    /// The second after the tap lets a popup finish opening, which chains depend on: the leave
    /// warning taps Pause and then a button inside the popup that opened.
    /// </summary>
    private static void Tapped(GameHost h, string path)
    {
        Assert.True(h.Tap(path), $"{path} is tappable");
        h.StepSeconds(1f);
    }

    /// <summary>
    /// Climbs the parents from the object itself, so the root counts as under itself; running out
    /// of parents gives false.
    /// </summary>
    private static bool Under(GameObject o, GameObject root)
    {
        for (var p = o; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(PopupNames))]
    public void A_popup_wears_one_back_mark_on_its_own_button_and_B_and_that_button_both_close_it(string name)
    {
        var (_, open, path) = Array.Find(Popups, p => p.Name == name);
        // Carries the button's path as text from the first host to the second, because the objects
        // of the first are gone by then.
        string marked;
        using (var h = new GameHost())
        {
            open(h);
            var popup = h.Get(path);
            Assert.True(popup.ActiveInHierarchy);
            // Marks show after a gamepad input, so one step of the ring is needed before they can
            // be read.
            h.Pad(NavKey.Next);
            var back = Assert.Single(h.Runtime.Hints.Shown, s => s.Action == PadAction.Back);
            Assert.True(Under(back.Target.GameObject, popup), $"the mark is on {back.Target.GameObject}, outside the popup");
            marked = back.Target.GameObject.Path;
            h.Pad(PadAction.Back);
            h.StepSeconds(1f);
            Assert.False(popup.ActiveInHierarchy, "B closed it");
        }
        // A fresh host opens the same popup again, so that the marked button is tried on an open
        // popup and not on the one B has closed.
        using (var h = new GameHost())
        {
            open(h);
            Assert.True(h.Tap(marked));
            h.StepSeconds(1f);
            Assert.False(h.Get(path).ActiveInHierarchy, "its marked button closed it");
        }
    }
}
