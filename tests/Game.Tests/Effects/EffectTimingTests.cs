/*
 * Steps the host by the effects' own timing constants and reads scale, position, rotation or fill
 * at the boundaries between their stages. Several tests set the time scale to 0 to tell effects
 * that run on real time from those that run on game time. The end screen tests get their level
 * from EndScreens, and the others load the start scene or build a bare object. Where a stage has
 * to be over, a small margin is added so that its last frame has run.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Effects;

/// <summary>The interface effects on the fixed clock: where each stands at the moments its timings name.</summary>
public sealed class EffectTimingTests
{
    /// <summary>
    /// Reads X alone, so a check made through it says nothing about a stretch in Y.
    /// </summary>
    private static float Scale(GameObject o) => o.Transform.LocalScale.X;

    [Fact]
    public void The_failed_rule_flies_from_the_hud_to_the_middle_pops_and_lands_in_the_lose_screen_with_its_mark()
    {
        using var k = new EndScreens(1, 1);
        GameSetting.Type_Level = 2;                          // coins, and no food may burn
        GameSetting.isItemFire = true;
        k.Router.ShowGameOver();
        var flight = k.Host.Get(k.Scene + "/UI/RuleFlight");
        var mark = k.Over.CheckCondition!;
        Assert.True(flight.ActiveSelf);
        Assert.Same(flight.GetComponent<ConditionEffect>(), ConditionEffect.Instance);
        Assert.Equal("Icon/noburn", flight.GetComponent<Image>()!.Sprite?.Path);
        Assert.False(mark.ActiveSelf);

        // The stages follow each other without a gap, so each step ends where the next stage
        // begins. That is why the scale can be read at its peak after the grow stage and at 1
        // after the shrink stage.
        k.Host.StepSeconds(ConditionEffect.ToCentreSeconds);
        Assert.True(flight.Transform.Position.Length() < 2f, "at the middle of the screen");
        k.Host.StepSeconds(ConditionEffect.GrowSeconds);
        Assert.Equal(ConditionEffect.PopScale, Scale(flight), 2);
        k.Host.StepSeconds(ConditionEffect.ShrinkSeconds);
        Assert.Equal(1f, Scale(flight), 2);
        Assert.True(flight.ActiveSelf);
        Assert.False(mark.ActiveSelf);
        // The target is read before the last leg, while the rule is still in the middle and the
        // mark is hidden.
        var slot = k.Over.iconCondition!.Transform.Position;
        // The extra 0.02 s lets the landing itself run, which hides the flying rule, clears
        // Instance and shows the mark.
        k.Host.StepSeconds(ConditionEffect.ToSlotSeconds + 0.02f);

        Assert.True(Vector2.Distance(slot, flight.Transform.Position) < 2f, "in the lose screen's rule slot");
        Assert.False(flight.ActiveSelf);
        Assert.Null(ConditionEffect.Instance);
        Assert.True(mark.ActiveSelf);
    }

    [Fact]
    public void The_start_menu_pops_its_logo_in_slides_its_chef_to_his_place_and_pulses_play_until_it_is_pressed()
    {
        using var host = new GameHost();
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        host.Runtime.TimeScale = 0f;                         // all of it runs on real time
        host.LoadScene(0);
        var logo = host.Get("Scene0/Title");
        var chef = host.Get("Scene0/Chef");
        var play = host.Get("Scene0/Play");
        Assert.True(Scale(logo) < 0.1f);
        Assert.True(chef.Transform.AnchoredPosition.X < 0f, "the chef starts off the left edge");

        host.StepSeconds(MenuEffect.CharSeconds);
        Assert.True(Vector2.Distance(MenuEffect.CharPlace, chef.Transform.AnchoredPosition) < 1f);
        // Chef and logo start together, so only the rest of the logo's time is stepped here; this
        // needs CharSeconds to be no longer than LogoSeconds.
        host.StepSeconds(MenuEffect.LogoSeconds - MenuEffect.CharSeconds);
        Assert.Equal(MenuEffect.LogoOvershoot.X, Scale(logo), 2);
        host.StepSeconds(MenuEffect.LogoSettleSeconds);
        Assert.Equal(1f, Scale(logo), 2);

        // The steps so far add up to LogoSeconds plus LogoSettleSeconds. Taking both off
        // PulseSeconds puts the clock exactly one pulse length after the start.
        host.StepSeconds(UIButtonHandle.PulseSeconds - MenuEffect.LogoSeconds - MenuEffect.LogoSettleSeconds);
        Assert.Equal(UIButtonHandle.PulseScale, Scale(play), 2);     // a full second out
        host.StepSeconds(UIButtonHandle.PulseSeconds * 0.5f);
        float halfBack = Scale(play);
        // The range leaves out both ends of the pulse, so it proves movement without fixing the
        // easing curve.
        Assert.InRange(halfBack, 1.01f, 1.09f);                     // and on its way back

        Assert.True(host.Tap("Scene0/Play"));
        Assert.Equal(UIButtonHandle.PulseScale, Scale(play), 2);     // the press completes the pulse
        host.StepSeconds(UIButtonHandle.PulseSeconds);
        Assert.Equal(1f, Scale(play), 2);
        // A pulse that still ran would be at its far end after another second, so a scale of 1
        // here shows that it has stopped.
        host.StepSeconds(1f);
        Assert.Equal(1f, Scale(play), 3);                           // and it pulses no more
    }

    [Fact]
    public void A_second_press_of_a_settled_pulsing_button_changes_nothing()
    {
        using var host = new GameHost();
        var go = new GameObject("Cta");
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var pulse = go.AddComponent<UIButtonHandle>();
        // Half a second leaves the button in the middle of its first pulse, so the first click
        // meets a running tween and the second a settled one.
        host.StepSeconds(0.5f);
        button.Click();
        host.StepSeconds(1.05f);
        Assert.Equal(1f, Scale(go), 3);
        button.Click();
        host.StepSeconds(0.5f);
        Assert.Equal(1f, Scale(go), 3);
        // With no tween held, nothing is left that could move the button after the last reading.
        Assert.Null(pulse.tween);
    }

    [Fact]
    public void The_win_popup_turns_its_rays_on_game_time_and_sweeps_a_glow_round_each_star_in_a_third_of_a_second()
    {
        using var k = new EndScreens(1, 1);
        var win = k.WinWith(GameSetting.Star3);
        var rays = k.Host.Get(k.WinPath + "/RaysClip/Rays");
        float before = rays.Transform.LocalRotation;
        k.Host.StepSeconds(1f);
        // Precision 0 compares whole degrees, which absorbs the small error of adding up many
        // frames.
        Assert.Equal(-RotateEffect.DegreesPerSecond, Delta(before, rays.Transform.LocalRotation), 0);
        k.Host.Runtime.TimeScale = 0f;
        before = rays.Transform.LocalRotation;
        k.Host.StepSeconds(0.5f);
        Assert.Equal(before, rays.Transform.LocalRotation);        // a standing clock stands the rays still
        k.Host.Runtime.TimeScale = 1f;

        // The glow of a star that shows starts empty and is full 0.3 s later, on real time.
        var star = k.Host.Get(k.WinPath + "/Stars/Slot1/Star");
        var ring = k.Host.Get(k.WinPath + "/Stars/Slot1/Star/Glow").GetComponent<Image>()!;
        // Switching the star off for a frame and on again restarts its glow, so the empty start
        // can be read whatever the popup has played already.
        star.SetActive(false);
        k.Host.Step();
        k.Host.Runtime.TimeScale = 0f;
        star.SetActive(true);
        Assert.Equal(0f, ring.FillAmount);
        k.Host.StepSeconds(CicleEffect.FillSeconds / 2);
        Assert.InRange(ring.FillAmount, 0.3f, 0.95f);
        k.Host.StepSeconds(CicleEffect.FillSeconds / 2 + 0.02f);
        Assert.Equal(1f, ring.FillAmount);
        Assert.Equal(3, win.star);
    }

    /// <summary>
    /// Gives the signed turn by the shorter way, so a reading that wraps past 360 does not spoil
    /// the difference. From 10 to 350 the remainder is 340, which is above 180 and becomes -20;
    /// from 350 to 10 it is -340, which becomes 20.
    /// </summary>
    private static float Delta(float from, float to)
    {
        float d = (to - from) % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    public void An_object_that_hides_itself_waits_its_game_seconds_and_zero_means_the_next_frame(float seconds)
    {
        using var host = new GameHost();
        var note = new GameObject("Note");
        // The object is hidden before the component goes on, so _time is set before it first shows
        // and the wait counts from SetActive(true).
        note.SetActive(false);
        note.AddComponent<HideObject>()._time = seconds;
        host.Step();
        note.SetActive(true);
        if (seconds > 0)
        {
            // With 2.5 s the note has 0.1 s left when the clock stops. The frozen second must not
            // use that up; the last 0.1 s and one more frame then hide it. With 0 this block is
            // skipped and the single step below has to be enough.
            host.StepSeconds(seconds - 0.1f);
            Assert.True(note.ActiveSelf);
            host.Runtime.TimeScale = 0f;
            host.StepSeconds(1f);
            Assert.True(note.ActiveSelf, "game time stands still");
            host.Runtime.TimeScale = 1f;
            host.StepSeconds(0.1f);
        }
        host.Step();
        Assert.False(note.ActiveSelf);
    }

    [Fact]
    public void The_credits_slide_in_from_the_left_with_the_backdrop_at_the_end_and_close_by_shrinking()
    {
        using var host = new GameHost();
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        host.LoadScene(0);
        host.Runtime.TimeScale = 0f;
        var popup = host.Get("Scene0/CreditsLayer/CreditsPopup");
        var backdrop = host.Get("Scene0/CreditsLayer/Backdrop");
        var colour = backdrop.GetComponent<Image>()!.Color;
        host.Get("Scene0/Credits").GetComponent<Button>()!.Click();
        // Read without a step in between: the click itself has to put the popup at its start, or
        // it would flash in the middle for a frame.
        Assert.Equal(SlideShowPopup.StartPosition, popup.Transform.LocalPosition);
        float furthest = float.MinValue;
        // The overshoot is brief, so the largest X over the 28 frames is kept; rest is at 0, and
        // anything above that lies past the middle.
        for (int i = 0; i < 28; i++) { host.Step(); furthest = MathF.Max(furthest, popup.Transform.LocalPosition.X); }
        Assert.True(furthest > 10f, "out-back runs past the middle before settling");
        Assert.False(backdrop.ActiveSelf);
        // Runs what is left of the slide after the 28 frames, plus a margin for the frame that
        // settles the popup and shows the backdrop.
        host.StepSeconds(SlideShowPopup.SlideSeconds - 28 * host.FrameTime + 0.02f);
        Assert.Equal(Vector2.Zero, popup.Transform.LocalPosition);
        Assert.True(backdrop.ActiveSelf);
        Assert.Equal(colour, backdrop.GetComponent<Image>()!.Color);

        Assert.True(host.Tap("Scene0/CreditsLayer/CreditsPopup/Close"));
        // The backdrop turns clear at the press, while the object itself stays until the popup has
        // shrunk.
        Assert.Equal(0f, backdrop.GetComponent<Image>()!.Color.A);
        host.StepSeconds(SlideShowPopup.CloseSeconds);
        Assert.False(popup.ActiveSelf);
        Assert.False(backdrop.ActiveSelf);                            // no unseen backdrop is left to catch taps
        Assert.Equal(colour, backdrop.GetComponent<Image>()!.Color);  // and the next opening dims as the first
        Assert.True(host.Tap("Scene0/Credits"));
    }
}
