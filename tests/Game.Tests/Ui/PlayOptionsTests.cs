/*
 * Runs each play option through real scenes, mostly with the option off and on in the same theory,
 * so the off case proves that the effect exists and the on case proves what changes.
 * PlayOptions.Current is shared static state, which the tests set once a host exists and usually
 * before the scene or level is loaded. Movement is judged by sampling rotations and colours step
 * by step, patience by the pieces of the time bar, and pace by the values LevelLoader leaves in
 * GameSetting.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Tests.LevelMaps;
using Sizzleton.Game.Tests.Kitchen;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Ui;

/// <summary>
/// The three play options of the settings popup, each off by default: reduced motion, colour-free patience and a
/// relaxed pace, seen where a player meets them.
/// </summary>
public class PlayOptionsTests
{
    // --- Reduced motion ---------------------------------------------------------------------------------------

    /// <summary>The Seafood kitchen of level 2, its lessons behind the player: two pans, nothing cooking.</summary>
    private static GameHost SeafoodLevel2(bool reducedMotion)
    {
        // The caller owns the returned host and has to dispose it. The option and the lesson marks
        // are set before LoadScene, so the kitchen starts with both in place.
        var host = new GameHost();
        PlayOptions.Current.ReducedMotion = reducedMotion;
        PlayerPrefs.SetString(Keys.TutorialBurn, "ok");
        Assert.True(LessonsSeen.Prepare(1, 2));
        host.LoadScene(GameConstan.IDSceneSeafood);
        return host;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_throws_its_burst_of_sparkles_only_without_reduced_motion(bool reduced)
    {
        using var host = new GameHost();
        PlayOptions.Current.ReducedMotion = reduced;
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        host.LoadScene(0);
        // Input takes screen positions, so the canvas point is converted first. Press and release
        // get a step each, so the game sees them in separate frames.
        var px = host.Runtime.Canvas.CanvasToScreen(new Vector2(-600, 300));
        host.Runtime.Input.Press(px);
        host.Step();
        host.Runtime.Input.Release(px);
        host.Step();
        // Only active children count as bursts, so inactive ones under the effect do not spoil the
        // number.
        var bursts = VVClickEffect.Current!.GameObject.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(reduced ? 0 : 1, bursts.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_win_popups_rays_turn_and_its_stars_land_and_with_reduced_motion_the_rays_stand_still(bool reduced)
    {
        using var k = new EndScreens(1, 1, () => PlayOptions.Current.ReducedMotion = reduced);
        k.WinWith(GameSetting.Star3);
        var rays = k.Host.Get(k.WinPath + "/RaysClip/Rays");
        float before = rays.Transform.LocalRotation;
        k.Host.StepSeconds(1f);
        // One line serves both cases: with reduced motion the angle must be exactly the same after
        // a second, without it the angle must differ. No tolerance is needed, since rays that are
        // left alone keep their value.
        Assert.Equal(reduced, rays.Transform.LocalRotation == before);
        Assert.True(k.Host.Get(k.WinPath + "/Stars/Slot3/Star").ActiveSelf, "the stars still show what was won");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Turning_and_swaying_decorations_stand_still_with_reduced_motion_even_when_it_is_chosen_after_they_started(bool sway, bool paused)
    {
        // With paused set, time scale is zero, so only an effect on real time can move.
        // RotateEffect has to be told so through Unscaled; the sway gets no such setting.
        using var host = new GameHost();
        var go = new GameObject("Decoration");
        if (sway) go.AddComponent<SwayEffect>();
        else go.AddComponent<RotateEffect>().Unscaled = paused;
        if (paused) host.Runtime.TimeScale = 0f;
        host.StepSeconds(0.3f);
        Assert.NotEqual(0f, go.Transform.LocalRotation);      // it moves (a sway on real time, so also while paused)

        PlayOptions.Current.ReducedMotion = true;
        // One step lets the running effect notice the option; the angle it has then is the one
        // that must hold.
        host.Step();
        float still = go.Transform.LocalRotation;
        host.StepSeconds(0.5f);
        Assert.Equal(still, go.Transform.LocalRotation);
        // A rotation may stop at whatever angle it had reached, so only the sway is held to zero.
        if (sway) Assert.Equal(0f, still);                    // and stands upright
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_station_with_nothing_for_the_chef_swings_and_with_reduced_motion_blinks_instead(bool reduced)
    {
        using var host = SeafoodLevel2(reduced);
        var pan = host.Get("Scene3/Counter/LobsterPan1");
        // The picture may sit on the pan itself or on a child, and the blink is measured on
        // whichever is found.
        var picture = pan.GetComponent<Graphic>() ?? pan.GetComponentInChildren<Graphic>()!;
        var colour = picture.Color;
        Assert.True(host.Tap("Scene3/Counter/LobsterPan1"));       // an empty pan
        // Both start at their resting values, so a station that does nothing reports no swing and
        // full brightness.
        float swing = 0f, darkest = 1f;
        // Samples every step, because the peak lasts only a moment, and goes on until the chef's
        // queue is empty and neither the pan nor its picture is tweening. The limit of 300 steps
        // keeps an endless tween from hanging the test.
        for (int i = 0; i < 300 && (ChefQueue.Count > 0 || host.Runtime.Tweens.IsTweening(pan) || host.Runtime.Tweens.IsTweening(picture.GameObject)); i++)
        {
            host.Step();
            swing = MathF.Max(swing, MathF.Abs(pan.Transform.LocalRotation));
            // Brightness relative to the picture's own red: 0.6 on a picture that began at 0.8
            // gives 0.75. The small floor avoids dividing by zero when there is no red.
            darkest = MathF.Min(darkest, picture.Color.R / MathF.Max(colour.R, 1e-3f));
        }
        Assert.Equal(0, ChefQueue.Count);
        if (reduced)
        {
            Assert.Equal(0f, swing);
            // Steps can miss the very darkest instant, so more room is left above the shade than
            // below it.
            Assert.InRange(darkest, Shake.BlinkShade - 0.02f, Shake.BlinkShade + 0.05f);
        }
        else
        {
            // Half the full angle is enough, as the sampled steps need not hit the peak.
            Assert.True(swing > NotReady.Degrees / 2, $"swung {swing}°");
            Assert.Equal(1f, darkest, 3);
        }
        Assert.Equal((0f, colour), (pan.Transform.LocalRotation, picture.Color));  // and back as it was
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Food_about_to_burn_shakes_its_clock_and_with_reduced_motion_the_clock_stands_still_while_the_food_still_pulses(bool reduced)
    {
        using var host = SeafoodLevel2(reduced);
        Assert.True(host.Tap("Scene3/Counter/RawLobster"));
        var clock = host.Get("Scene3/Counter/LobsterPan1").GetComponent<ItemClick>()!._Clock!;
        host.StepSeconds(3f);                                   // the chef has put it on the pan
        // Cooking and burning time together, less the warning, is when the warning begins. If they
        // were 5, 8 and 3 seconds, that would be 10, and the loop below would allow 11 seconds, or
        // 660 steps at 60 a second.
        float until = clock.TimeCook + clock.TimeBurn - ClockManage.WarnSeconds;
        float shook = 0f;
        for (int i = 0; i < 60 * (int)MathF.Ceiling(until + 1f) && !clock.isBurn; i++)
        {
            host.Step();
            // The largest tilt either way is kept, since the clock may be passing through upright
            // at any single step.
            shook = MathF.Max(shook, MathF.Abs(clock.Transform.LocalRotation));
        }
        Assert.True(clock.isBurn || host.Runtime.Tweens.IsTweening(clock.imgProduct!.GameObject), "the food pulses as it is about to burn");
        if (reduced) Assert.Equal(0f, shook);
        else Assert.True(shook > 5f, $"the clock shook {shook}°");
    }

    [Fact]
    public void A_blink_that_starts_during_another_comes_back_to_the_colour_from_before_both()
    {
        using var host = new GameHost();
        PlayOptions.Current.ReducedMotion = true;
        var go = new GameObject("Bubble");
        var picture = go.AddComponent<Image>();
        picture.Color = Color.Hex("#80c0ff");
        Shake.Swing(go, 9f, 0.07f, 4);
        // Short enough that the first blink is still under way. A second blink that took the
        // colour of this moment as its base would leave the picture shaded for good.
        host.StepSeconds(0.1f);
        Shake.Swing(go, 9f, 0.07f, 4);
        host.StepSeconds(0.5f);
        Assert.Equal(Color.Hex("#80c0ff"), picture.Color);
        Assert.Equal(0f, go.Transform.LocalRotation);
    }

    // --- Colour-free patience ----------------------------------------------------------------------------------

    [Theory]
    [InlineData(false, new[] { 1, 1, 1 })]
    [InlineData(true, new[] { 1, TimeBar.SadPieces, TimeBar.AngryPieces })]
    public void With_colour_free_patience_the_bar_shows_each_mood_by_its_pieces_as_well_as_its_colour(bool colourFree, int[] pieces)
    {
        using var k = new TestKitchen(1, timeCus: 40);
        PlayOptions.Current.ColourFreePatience = colourFree;
        var cus = k.SeatFirst();
        var bar = cus.ObjStatus!._timeLest!;
        // The first entry is the calm mood, read before any waiting; the sad and angry ones
        // follow, so the list runs in the order of the expected arrays.
        var seen = new List<(int Pieces, string Sprite)> { (bar.Pieces, bar.ImgProcess!.Sprite!.Path) };
        // The two limits, 25 and 15 seconds, add up to the customer's whole patience of 40.
        k.StepUntil(() => cus._cusSad, 25f);
        seen.Add((bar.Pieces, bar.ImgProcess.Sprite!.Path));
        k.StepUntil(() => cus._cusAngry, 15f);
        seen.Add((bar.Pieces, bar.ImgProcess.Sprite!.Path));
        Assert.Equal(pieces, seen.Select(s => s.Pieces));
        Assert.Equal(new[] { "UI/TimeBar0", "UI/TimeBar1", "UI/TimeBar2" }, seen.Select(s => s.Sprite));   // the colours stay

        // The patience booster calms him: a whole bar again.
        bar.AddTimesBoost(40f);
        // Holds in both cases, as a calm bar is one piece with or without the option.
        Assert.Equal(1, bar.Pieces);
    }

    [Fact]
    public void The_notches_of_colour_free_patience_stand_evenly_across_the_bar_and_take_no_tap()
    {
        using var k = new TestKitchen(1, timeCus: 40);
        PlayOptions.Current.ColourFreePatience = true;
        var bar = k.SeatFirst().ObjStatus!._timeLest!;
        // Cutting a bar into n pieces takes n - 1 notches.
        Assert.Equal(TimeBar.AngryPieces - 1, bar.Notches.Count);
        var xs = bar.Notches.Select(n => n.Transform.AnchoredPosition.X).ToArray();
        // Pairs each position with the next one: -10, 0, 10 would give the gaps 10 and 10.
        var gaps = xs.Zip(xs.Skip(1), (a, b) => b - a).ToArray();
        Assert.All(gaps, g => Assert.Equal(gaps[0], g, 3));
        // Integer division picks the centre of an odd count, index 1 of three. The last argument
        // is the number of decimals compared.
        Assert.Equal(0f, xs[xs.Length / 2], 3);                 // the middle one halves the bar
        Assert.All(bar.Notches, n => Assert.False(n.GetComponent<Graphic>()!.RaycastTarget));
    }

    // --- Relaxed pace ------------------------------------------------------------------------------------------

    // Seafood 1 counts customers (4, patience 60 s); Seafood 8 runs on a clock (60 s, patience 54 s);
    // Seafood 10 a clock of 90 s with patience 32 s.
    [Theory]
    [InlineData(1, false, 4, 60)]
    [InlineData(1, true, 4, 90)]
    [InlineData(8, false, 60, 54)]
    [InlineData(8, true, 90, 81)]
    [InlineData(10, true, 135, 48)]
    public void A_relaxed_pace_gives_half_as_much_patience_and_clock_again_and_leaves_customers_goals_and_rewards(
        int level, bool relaxed, int limit, int patience)
    {
        using var host = new GameHost();
        // Prepared once before the option is touched, to record the goals and reward that the
        // second preparation must reproduce.
        Assert.True(LevelLoader.Prepare(1, level));
        var plain = (GameSetting.Star1, GameSetting.Star2, GameSetting.Star3, GameSetting.GemBouns3Star, GameSetting.Type_Level);
        PlayOptions.Current.RelaxedPace = relaxed;
        Assert.True(LevelLoader.Prepare(1, level));
        // CUS_NUM holds customers or seconds depending on the level, and only seconds are
        // stretched: level 1 keeps its 4, while level 10 goes from 90 to 135. Patience grows by
        // half in both kinds, 32 to 48.
        Assert.Equal((limit, patience), (GameSetting.CUS_NUM, GameSetting.TIME_CUS));
        Assert.Equal(plain, (GameSetting.Star1, GameSetting.Star2, GameSetting.Star3, GameSetting.GemBouns3Star, GameSetting.Type_Level));
    }

    [Fact]
    public void A_relaxed_level_on_a_clock_runs_its_longer_clock_to_the_end_for_the_built_in_player()
    {
        // Both runs take the same arguments and differ only in Relaxed, so a difference in the
        // results comes from the pace.
        var plain = LevelRunner.Play(new LevelRun(1, 10, RankChoice.One, PlayerProfile.FirstTimer, 1));
        var relaxed = LevelRunner.Play(new LevelRun(1, 10, RankChoice.One, PlayerProfile.FirstTimer, 1) { Relaxed = true });
        // The ranges start at the clock's own length, 90 and 135 seconds, and leave 5 more for the
        // level to finish.
        Assert.InRange(plain.GameSeconds, 90, 95);
        Assert.InRange(relaxed.GameSeconds, 135, 140);
        Assert.Equal((plain.Star1, plain.Star2, plain.Star3), (relaxed.Star1, relaxed.Star2, relaxed.Star3));
        Assert.True(relaxed.Served > plain.Served, $"served {relaxed.Served} relaxed, {plain.Served} plain");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_popup_and_the_win_popup_wear_the_relaxed_mark_only_at_a_relaxed_pace(bool relaxed)
    {
        // Its own block, so the map's host is disposed before EndScreens is built below.
        using (var map = new LevelMapHost())
        {
            PlayOptions.Current.RelaxedPace = relaxed;
            map.Load();
            Assert.True(map.Host.Tap(LevelMapHost.Grid + "Level1"));
            map.Host.StepSeconds(1f);
            Assert.True(map.PopupOpen);
            // ActiveInHierarchy also counts a mark as missing when one of its parents is hidden.
            Assert.Equal(relaxed, map.Host.Get(LevelMapHost.Screen + "/Relaxed/Mark").ActiveInHierarchy);
            if (relaxed) Assert.Equal(RelaxedMark.Text, map.Label(LevelMapHost.Screen + "/Relaxed/Mark/Text"));
        }
        // The option is set again through the callback, as this part plays in a new host.
        using var k = new EndScreens(1, 3, () => PlayOptions.Current.RelaxedPace = relaxed);
        k.WinWith(GameSetting.Star3);
        Assert.Equal(relaxed, k.Host.Get(k.WinPath + "/Relaxed/Mark").ActiveInHierarchy);
    }
}
