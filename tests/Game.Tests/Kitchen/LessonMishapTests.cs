/*
 * Plays the lessons of the first two restaurants as a player would, tapping whatever the overlay
 * asks for and stepping frames in between, while disturbing them on the way. Open loads a level,
 * then a capped loop runs until the overlay leaves the screen. Progress is read from static state:
 * the overlay's current step, the chef's queue and the pause flag. A lesson counts as learnt once
 * its key is in the host's store, which is why the tests check the key as well as the overlay.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>
/// A new player who does everything but what the hand asks: double taps, Esc, leaving the window, taps all
/// over the screen, an empty booster stock, leaving the level half way. Every lesson still ends, or comes back.
/// </summary>
public sealed class LessonMishapTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Read afresh at each use, since opening a level again can bring another overlay; the loops'
    /// pattern treats null the same as off screen.
    /// </summary>
    private static TutorialGameplay? Overlay => TutorialGameplay.Instance;

    /// <summary>
    /// Goes straight to LevelLoader, not through LessonsSeen, which would mark the lessons as seen
    /// and leave no overlay to test.
    /// </summary>
    private void Open(int restaurant, int level)
    {
        Assert.True(LevelLoader.Prepare(restaurant, level));
        _host.LoadScene(LevelLoader.SceneOf(restaurant));
        _host.Step();
    }

    /// <summary>
    /// Does nothing when no popup is up. The cap of six keeps a popup that ignores Back from
    /// hanging the test, and the 0.6 seconds let each one close before the next look.
    /// </summary>
    private void CloseEveryPopup()
    {
        for (int i = 0; i < 6 && Popup.Top != null; i++)
        {
            _host.Back();
            _host.StepSeconds(0.6f);
        }
    }

    public enum Mishap { DoubleTap, Esc, FocusLoss, TapsEverywhere }

    private void Make(Mishap mishap)
    {
        // DoubleTap has no case here because it is not a single event: the lesson loop itself taps
        // every target twice.
        switch (mishap)
        {
            case Mishap.Esc:
                _host.Back();
                _host.StepSeconds(0.6f);
                Assert.NotNull(Popup.Top);                                  // the pause popup over the step
                _host.Back();
                _host.StepSeconds(0.6f);
                Assert.Null(Popup.Top);
                break;
            case Mishap.FocusLoss:
                _host.Runtime.SetFocus(false);
                _host.StepSeconds(0.5f);
                _host.Runtime.SetFocus(true);
                _host.StepSeconds(0.5f);
                CloseEveryPopup();
                break;
            // The grid is 16 columns by 9 rows (x from -900 to 900, y from -500 to 460), so 144
            // taps, with popups closed after each one so that they do not cover the next point.
            case Mishap.TapsEverywhere:
                // The dark part, the lit neighbours, the top bar's pause and boosters: whatever opens is closed again.
                for (float x = -900; x <= 900; x += 120)
                    for (float y = -500; y <= 500; y += 120)
                    {
                        _host.TapAt(new Vector2(x, y));
                        CloseEveryPopup();
                    }
                break;
        }
    }

    /// <summary>
    /// Levels without a lesson give no case; a level with one gives a case for each mishap.
    /// </summary>
    public static IEnumerable<object[]> EveryLessonAndMishap()
    {
        for (int restaurant = 1; restaurant <= 2; restaurant++)
            for (int level = 1; level <= 15; level++)
                if (TutorialLessons.At(restaurant, level) != null)
                    foreach (var mishap in Enum.GetValues<Mishap>())
                        yield return new object[] { restaurant, level, mishap };
    }

    [Theory]
    [MemberData(nameof(EveryLessonAndMishap))]
    public void Every_step_of_every_lesson_survives_the_mishap_and_the_lesson_ends_with_its_key(int restaurant, int level, Mishap mishap)
    {
        Open(restaurant, level);
        var key = TutorialLessons.At(restaurant, level)!.Key;
        // Steps already disturbed. Add returns false the second time, so each step suffers its
        // mishap once and is then tapped as asked; without this the loop would never move on.
        var upset = new HashSet<int>();
        // The cap of 7200 passes turns a stuck lesson into a failed assertion below, not an
        // endless test.
        for (int frame = 0; frame < 120 * 60 && Overlay is { IsOnScreen: true } overlay; frame++)
        {
            LessonNeverStuck.Check(_host);
            // Waits for the chef to finish his jobs, so that a tap is not queued behind the work
            // of an earlier step.
            if (ChefQueue.Count == 0 && overlay.Asked() is { } asked)
            {
                if (mishap != Mishap.DoubleTap && upset.Add(TutorialGameplay.CurrentStep))
                {
                    Make(mishap);
                    // The mishap may have changed the step or the overlay, so the target read
                    // before it is dropped and asked for again on the next pass.
                    continue;
                }
                _host.Tap(asked.Target.Path);
                if (asked.Twice || mishap == Mishap.DoubleTap) _host.Tap(asked.Target.Path);
            }
            else _host.Step();
        }
        Assert.False(Overlay is { IsOnScreen: true }, $"the lesson stayed on step {TutorialGameplay.CurrentStep}");
        // An overlay that merely vanished would pass the check above; the stored key shows that
        // the lesson was completed.
        Assert.True(_host.Store.HasKey(key));
        _host.StepSeconds(1f);
        Assert.False(GameSetting.isOnPauseGame, "the level goes on after the lesson");
        Assert.True(GameManage.Current!.IsCountdownRunning);
    }

    public static IEnumerable<object[]> EveryLesson()
    {
        for (int restaurant = 1; restaurant <= 2; restaurant++)
            for (int level = 1; level <= 15; level++)
                if (TutorialLessons.At(restaurant, level) != null)
                    yield return new object[] { restaurant, level };
    }

    [Theory]
    [MemberData(nameof(EveryLesson))]
    public void Inside_a_steps_light_only_its_hand_sends_the_chef_not_the_neighbours_the_light_reaches(int restaurant, int level)
    {
        Open(restaurant, level);
        var tried = new HashSet<int>();
        for (int frame = 0; frame < 90 * 60 && Overlay is { IsOnScreen: true } overlay; frame++)
        {
            if (ChefQueue.Count == 0 && overlay.Asked() is { } asked)
            {
                int step = TutorialGameplay.CurrentStep;
                // A step is marked as tried even when it has no visible light; it then goes
                // straight to the hand's tap below.
                if (tried.Add(step) && overlay.CurrentStepObject!.GetComponent<Spotlight>() is { Color.A: > 0 } light)
                {
                    // Taps all over the light but off the hand's own tap area.
                    var hand = DrawnBounds.Of(asked.Target);
                    // 24 angles at 0.6, 0.72, 0.84 and 0.96 of the radius make 96 points, all
                    // inside the edge of the light.
                    for (float angle = 0; angle < 360; angle += 15)
                        for (float reach = 0.6f; reach < 1f; reach += 0.12f)
                        {
                            var at = light.Center + new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180)) * light.Radius * reach;
                            if (at.X >= hand.X && at.X <= hand.XMax && at.Y >= hand.Y && at.Y <= hand.YMax) continue;
                            _host.TapAt(at);
                            Assert.True(ChefQueue.Count == 0, $"step {step}: a tap at {at} reached {_host.Runtime.Events.LastPressed?.Path}");
                            Assert.Equal(step, TutorialGameplay.CurrentStep);
                        }
                    // The next pass finds this step already tried and taps the hand itself, which
                    // shows that the stray taps did not block the lesson.
                    continue;
                }
                Assert.True(_host.Tap(asked.Target.Path));
                if (asked.Twice) _host.Tap(asked.Target.Path);
            }
            else _host.Step();
        }
        Assert.True(_host.Store.HasKey(TutorialLessons.At(restaurant, level)!.Key));
    }

    [Theory]
    [InlineData(0)]     // none left: still no shop over the lesson
    [InlineData(3)]
    public void Seafood_7_s_lesson_tries_its_two_boosters_for_free_before_any_order(int stock)
    {
        // The stock is set before the level opens and compared at the end, so a trial that used
        // one up would show, as would one refused at zero.
        BoostInGame.SetStock(BoostInGame.Speed, stock);
        BoostInGame.SetStock(BoostInGame.FastCook, stock);
        Open(1, 7);
        var steps = new List<int>();
        for (int frame = 0; frame < 60 * 60 && Overlay is { IsOnScreen: true } overlay; frame++)
        {
            if (overlay.Asked() is { } asked)
            {
                // Records a step for each tap. A tap that failed to move the lesson on would list
                // its step twice and break the exact sequence expected below.
                steps.Add(TutorialGameplay.CurrentStep);
                Assert.True(_host.Tap(asked.Target.Path), $"step {TutorialGameplay.CurrentStep}'s hand takes the tap");
                if (asked.Twice) Assert.True(_host.Tap(asked.Target.Path));
                Assert.Null(Popup.Top);                                      // no shop over the lesson
            }
            else _host.Step();
        }
        Assert.Equal(new[] { 18, TutorialGameplay.FastCookStep, TutorialGameplay.BurnStep }, steps);
        Assert.True(GameSetting.isSpeedFast);
        Assert.True(GameSetting.isBoostCookFast);
        Assert.Equal((stock, stock), (BoostInGame.Stock(BoostInGame.Speed), BoostInGame.Stock(BoostInGame.FastCook)));
        Assert.Equal("ok", _host.Store.GetString(Keys.TutorialLv(7), ""));
    }

    [Fact]
    public void Leaving_Seafood_7_between_its_two_boosters_brings_the_whole_lesson_back()
    {
        Open(1, 7);
        Assert.True(_host.Tap(Overlay!.Asked()!.Value.Target.Path));       // Speed
        Assert.Equal(TutorialGameplay.FastCookStep, TutorialGameplay.CurrentStep);
        // The key must still be missing here, because a stored one would keep the lesson from
        // returning when the level is opened again.
        Assert.False(_host.Store.HasKey(Keys.TutorialLv(7)), "half a lesson is no lesson learnt");

        Open(1, 7);                                                        // the player left and comes back
        Assert.True(Overlay is { IsOnScreen: true });
        // Back at the first step, not at the fast cook step where the player left.
        Assert.Equal(18, TutorialGameplay.CurrentStep);
    }
}
