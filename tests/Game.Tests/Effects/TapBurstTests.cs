/*
 * Presses canvas points through the host's input and looks at the bursts, which are the active
 * children of the object behind VVClickEffect.Current. With ignorePause on, as it is at the start,
 * a finished burst is removed; with it off, the burst goes back to a pool and is used again. The
 * tests follow bursts from the press to their end, through a stopped clock, changed settings and
 * scene changes.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Effects;

/// <summary>The burst under every tap: one per press, where it went down, above every scene, gone with its sparkles.</summary>
public sealed class TapBurstTests : IDisposable
{
    private readonly GameHost _host = new();

    public TapBurstTests()
    {
        // Set once the host exists and before scene 0 loads, so the start scene opens as it does
        // for a player who has accepted the terms.
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        _host.LoadScene(0);
    }

    public void Dispose() => _host.Dispose();

    private static VVClickEffect Effect => VVClickEffect.Current!;
    /// <summary>
    /// Only active children count, because a burst that has gone back to the pool is inactive.
    /// </summary>
    private static GameObject[] Bursts() => Effect.GameObject.Children.Where(c => c.ActiveSelf).ToArray();

    private void PressAt(Vector2 canvas) => PressAt(_host, canvas);

    /// <summary>A press and release on a canvas point, whatever lies there.</summary>
    private static void PressAt(GameHost host, Vector2 canvas)
    {
        // Input takes screen pixels while the tests think in canvas points. Press and release each
        // get a frame of their own, so the burst is there when this returns.
        var px = host.Runtime.Canvas.CanvasToScreen(canvas);
        host.Runtime.Input.Press(px);
        host.Step();
        host.Runtime.Input.Release(px);
        host.Step();
    }

    [Fact]
    public void A_press_puts_one_burst_where_it_went_down_drawn_above_the_scene_and_it_ends_itself()
    {
        Assert.True(Effect.IsInited());
        Assert.True(Effect.IsConfigOK());
        PressAt(new Vector2(-600, 300));

        var burst = Assert.Single(Bursts());
        Assert.Equal(new Vector2(-600, 300), burst.Transform.AnchoredPosition);
        var particles = burst.GetComponent<ParticleSystem>()!;
        Assert.True(particles.AliveCount > 0);
        _host.Runtime.BuildDrawList();
        var list = _host.Runtime.DrawList;
        // Entries of kind Hit at the end of the list are passed over, since the check is about the
        // last thing that is drawn.
        int last = list.Count - 1;
        while (list[last].Kind == DrawKind.Hit) last--;
        Assert.Equal("UI/Sparkle", list[last].Sprite?.Path);             // the last thing drawn
        // A burst must not be what a tap at its own position hits, or it would block the button
        // beneath it.
        Assert.Null(list.Raycast(new Vector2(-600, 300))?.GameObject.GetComponent<ParticleSystem>());

        _host.StepSeconds(1f);
        Assert.Empty(Effect.GameObject.Children);
    }

    [Fact]
    public void While_the_clock_stands_still_a_burst_still_plays_to_its_end_on_real_time()
    {
        _host.Runtime.TimeScale = 0f;
        PressAt(Vector2.Zero);
        var particles = Assert.Single(Bursts()).GetComponent<ParticleSystem>()!;
        // The count right after the press is the upper limit: sparkles may die later, but no new
        // ones may appear.
        int alive = particles.AliveCount;
        _host.StepSeconds(0.2f);
        Assert.InRange(particles.AliveCount, 1, alive);
        _host.StepSeconds(1f);
        Assert.Empty(Effect.GameObject.Children);
    }

    [Fact]
    public void Bursts_that_may_be_reused_go_back_to_the_pool_and_the_next_press_takes_the_oldest()
    {
        // Set before any press, because changing the mode clears the bursts that exist.
        Effect.ignorePause = false;
        PressAt(new Vector2(100, 0));
        PressAt(new Vector2(200, 0));
        // Keeps the references, so both bursts can still be watched after they end and drop out of
        // Bursts().
        var first = Bursts();
        Assert.Equal(2, first.Length);
        // Sparkles live for different times, so the second burst may end first: the oldest is the first one to end.
        GameObject? oldest = null;
        // Gives up after 60 frames, so a burst that never ends fails the check below and does not
        // hang the test.
        for (int frame = 0; frame < 60 && oldest == null; frame++)
        {
            _host.Step();
            oldest = first.FirstOrDefault(b => !b.ActiveSelf);
        }
        Assert.NotNull(oldest);
        _host.StepSeconds(1f);
        Assert.Equal(2, Effect.pool.PoolCount());
        Assert.Empty(Bursts());

        PressAt(new Vector2(-50, 80));
        var reused = Assert.Single(Bursts());
        Assert.Same(oldest, reused);
        Assert.Equal(new Vector2(-50, 80), reused.Transform.AnchoredPosition);
        // Two were waiting and one was taken, so one is left.
        Assert.Equal(1, Effect.pool.PoolCount());
    }

    [Fact]
    public void Changing_the_template_or_the_pause_mode_clears_every_burst_and_setting_the_same_changes_nothing()
    {
        PressAt(Vector2.Zero);
        // Both values equal the current ones, so the burst must survive the next step.
        Effect.clickEffectTemplate = GameTemplates.ClickBurst;
        Effect.ignorePause = true;
        _host.Step();
        Assert.Single(Bursts());

        Effect.ignorePause = false;
        _host.Step();
        Assert.Empty(Effect.GameObject.Children);

        // The change of mode has just emptied the effect, so a new burst is needed for the
        // template change to have something to clear.
        PressAt(Vector2.Zero);
        Effect.clickEffectTemplate = GameTemplates.FairyDust;
        _host.Step();
        Assert.Empty(Effect.GameObject.Children);
        Assert.False(Effect.IsConfigOK());                              // that template has no burst behaviour
    }

    [Fact]
    public void The_effect_outlives_scene_changes_and_taps_of_the_game_move_no_game_randomness()
    {
        var effect = Effect;
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.StepSeconds(0.5f);
        Assert.Same(effect, VVClickEffect.Current);

        // The twin below takes the same route through the scenes and adds five presses. The two
        // draws can match only if neither the presses nor the ten frames they take have used the
        // game's random numbers.
        var before = _host.Runtime.Random.Range(0, int.MaxValue);
        using var twin = new GameHost();
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        twin.LoadScene(0);
        twin.LoadScene(GameConstan.IDSceneWordMap);
        twin.StepSeconds(0.5f);
        for (int i = 0; i < 5; i++) PressAt(twin, new Vector2(i * 50, 0));
        // Without live bursts in the twin, equal numbers would prove nothing.
        Assert.NotEmpty(VVClickEffect.Current!.GameObject.Children);
        Assert.Equal(before, twin.Runtime.Random.Range(0, int.MaxValue));
    }
}
