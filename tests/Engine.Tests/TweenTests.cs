/*
 * Checks easing curves, tweens on game objects and particle systems, with time driven by stepping
 * _rt. TweenTests starts tweens on _go, runs frames, and compares the transform, the tween's state
 * and the order of its callbacks. The main rules concern how a tween ends (completed, killed,
 * replaced, or its owner destroyed) and how Then links tweens into a chain. ParticleTests counts
 * particles through the draw list and the system's own counter.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

public class TweenTests : IDisposable
{
    private readonly Runtime _rt = Engines.New();
    private readonly GameObject _go = new("panel");
    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// Built from the enum, so an ease added later is tested without a change here.
    /// </summary>
    public static IEnumerable<object[]> AllEases() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        // Values a hair inside the ends catch a curve that is right only at exactly 0 and 1 and
        // jumps beside them; the tolerance is wider because steep curves have already moved a
        // little.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 2);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-6f), 2);
    }

    [Fact]
    public void Back_eases_overshoot_and_elastic_oscillates()
    {
        var steps = Enumerable.Range(1, 99).Select(i => i / 100f).ToList();
        Assert.Contains(steps, t => Easing.Evaluate(Ease.OutBack, t) > 1f);
        Assert.Contains(steps, t => Easing.Evaluate(Ease.InBack, t) < 0f);
        Assert.Contains(steps, t => Easing.Evaluate(Ease.InOutElastic, t) < 0f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 2f)]
    public void Unscaled_tweens_play_while_the_game_is_paused(bool unscaled, float expected)
    {
        _rt.TimeScale = 0f;
        _go.ScaleTo(2f, 0.5f).Unscaled(unscaled);
        // Set after the tween is made, as a marker: while paused, a scaled tween must write
        // nothing, so the 0 stays. The unscaled one ends at 2 whatever the scale was in between.
        _go.Transform.LocalScale = Vector2.Zero;
        _rt.RunSeconds(0.6f);
        Assert.Equal(expected, _go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Yoyo_goes_back_and_forth_and_endless_loops_never_complete()
    {
        bool done = false;
        // Two yoyo loops are one trip out and one back, 2 s in all. x is therefore 50 at 0.5 s and
        // again at 1.5 s, and completion comes only after the return to 0.
        _go.MoveLocalX(100f, 1f, Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => done = true);
        _rt.RunSeconds(0.5f);
        Assert.Equal(50f, _go.Transform.LocalPosition.X, 0);
        _rt.RunSeconds(1f);
        Assert.Equal(50f, _go.Transform.LocalPosition.X, 0);
        Assert.False(done);
        _rt.RunSeconds(0.6f);
        Assert.True(done);
        Assert.Equal(0f, _go.Transform.LocalPosition.X, 3);

        var forever = _go.RotateTo(90f, 0.2f, Ease.Linear).SetLoops(-1);
        // About 50 laps of 0.2 s; -1 means that no number of laps ends the tween.
        _rt.RunSeconds(10.1f);
        Assert.True(forever.IsRunning);
        Assert.InRange(_go.Transform.LocalRotation, 0f, 90f);
    }

    [Theory]
    [InlineData(false, 0.5f, false)]
    [InlineData(true, 1f, true)]
    public void Kill_with_and_without_completion(bool complete, float expectedScale, bool expectedCallback)
    {
        bool called = false;
        _go.Transform.LocalScale = new Vector2(0.5f);
        var t = _go.ScaleTo(1f, 1f).OnComplete(() => called = true);
        // Killed before any frame has run. Completing jumps from 0.5 straight to the end value 1
        // and calls back; a plain kill leaves 0.5. The two seconds that follow show that nothing
        // more happens.
        t.Kill(complete);
        _rt.RunSeconds(2f);
        Assert.Equal(expectedScale, _go.Transform.LocalScale.X, 3);
        Assert.Equal(expectedCallback, called);
        Assert.False(t.IsRunning);
    }

    [Fact]
    public void A_new_tween_on_the_same_property_aborts_the_old_one()
    {
        bool oldDone = false;
        var old = _go.MoveLocalY(500f, 1f).OnComplete(() => oldDone = true);
        var x = _go.MoveLocalX(300f, 1f);           // another property: untouched
        _rt.RunSeconds(0.5f);
        // Creating the tween is enough to kill those it overlaps: both states are checked before
        // another frame runs.
        var fresh = _go.MoveLocalTo(new Vector2(0, -100f), 0.5f, Ease.Linear); // covers x and y
        Assert.Equal(TweenState.Killed, old.State);
        Assert.Equal(TweenState.Killed, x.State);
        _rt.RunSeconds(1f);
        Assert.False(oldDone);
        Assert.Equal(-100f, _go.Transform.LocalPosition.Y, 3);
        Assert.Equal(TweenState.Completed, fresh.State);
    }

    /// <summary>
    /// Pairs each way of ending with the callbacks expected, in order. A kill counts as completion
    /// only when asked for, replacement counts as an abort, and destroying the owner calls nothing,
    /// not even Finally.
    /// </summary>
    public static IEnumerable<object[]> Endings() => new[]
    {
        new object[] { "runs to its end", "complete,finally" },
        new object[] { "killed", "abort,finally" },
        new object[] { "killed completing", "complete,finally" },
        new object[] { "replaced", "abort,finally" },
        new object[] { "owner's tweens killed", "abort,finally" },
        new object[] { "owner destroyed", "" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_tween_reports_how_it_ended(string ending, string expected)
    {
        var seen = new List<string>();
        var t = _go.ScaleTo(2f, 0.5f).OnComplete(() => seen.Add("complete")).OnAbort(() => seen.Add("abort")).Finally(() => seen.Add("finally"));
        // Three frames, about 0.05 s of 0.5 s, so that the tween is under way when it is ended.
        // "runs to its end" has no case in the switch and simply plays on.
        _rt.Run(3);
        switch (ending)
        {
            case "killed": t.Kill(); break;
            case "killed completing": t.Kill(complete: true); break;
            case "replaced": _go.ScaleTo(1f, 0.5f); break;
            case "owner's tweens killed": _go.KillTweens(); break;
            case "owner destroyed": GameObject.Destroy(_go); break;
        }
        _rt.RunSeconds(1f);
        Assert.Equal(expected, string.Join(",", seen));
        Assert.False(t.IsRunning);
    }

    [Fact]
    public void Abort_and_finally_added_to_an_ended_tween_are_called_at_once()
    {
        var seen = new List<string>();
        var killed = _go.ScaleTo(2f, 0.5f);
        killed.Kill();
        killed.OnAbort(() => seen.Add("abort")).Finally(() => seen.Add("finally"));
        // A tween of zero length completes in the first frame. Added afterwards, OnAbort stays
        // silent because the tween was not aborted, while Finally is called whatever the ending.
        var done = _go.MoveLocalX(5f, 0f);
        _rt.Run(1);
        done.OnAbort(() => seen.Add("wrong")).Finally(() => seen.Add("finally2"));
        Assert.Equal(new[] { "abort", "finally", "finally2" }, seen);
    }

    [Fact]
    public void An_abort_callback_may_start_a_new_tween()
    {
        var first = _go.ScaleTo(2f, 0.5f);
        first.OnAbort(() => _go.RotateTo(45f, 0.1f));
        // Replacing the first tween runs its abort callback, which adds a rotation tween while
        // this one is being set up. Both must survive and reach their ends.
        _go.ScaleTo(1f, 0.2f);
        _rt.RunSeconds(0.5f);
        Assert.Equal(45f, _go.Transform.LocalRotation, 3);
        Assert.Equal(1f, _go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Chained_tweens_run_one_after_another_on_real_time_when_the_first_does()
    {
        _rt.TimeScale = 0f;
        _go.Transform.LocalScale = Vector2.Zero;
        var seen = new List<float>();
        // Only the first tween is marked unscaled. With the time scale at 0 the second could not
        // move unless the chain passed that on.
        _go.ScaleTo(1.02f, 0.5f, Ease.OutBack).Unscaled()
            .OnComplete(() => seen.Add(_go.Transform.LocalScale.X))
            .Then(p => p.ScaleTo(1f, 0.2f).OnComplete(() => seen.Add(p.Transform.LocalScale.X)));
        _rt.RunSeconds(0.45f);
        Assert.Empty(seen);
        _rt.RunSeconds(0.1f);
        // An exact match: the end value is written before OnComplete runs, although OutBack
        // overshoots on the way.
        Assert.Equal(new[] { 1.02f }, seen);
        _rt.RunSeconds(0.2f);
        Assert.Equal(new[] { 1.02f, 1f }, seen);
    }

    [Fact]
    public void A_flat_chain_plays_its_links_in_the_order_written()
    {
        // a.Then(x).Then(y): y waits for x and its own links; a link that returns null is passed over.
        _rt.TimeScale = 0f;
        var order = new List<string>();
        _go.MoveLocalX(10f, 0.1f, Ease.Linear).Unscaled()
            .Then(g => g.MoveLocalX(20f, 0.1f, Ease.Linear).OnComplete(() => order.Add("x"))
                .Then(g2 => g2.MoveLocalX(25f, 0.1f, Ease.Linear).OnComplete(() => order.Add("x2"))))
            .Then(_ => { order.Add("skipped"); return null; })
            .Then(g => g.MoveLocalX(30f, 0.1f, Ease.Linear).OnComplete(() => order.Add("y")));
        // Each tween lasts 0.1 s: the opening move ends at 0.1, x at 0.2, x2 at 0.3 and y at 0.4
        // s. At 0.25 s only x has reported, and y must wait for x2, which hangs on x.
        _rt.RunSeconds(0.25f);
        Assert.Equal(new[] { "x" }, order);
        _rt.RunSeconds(0.3f);
        Assert.Equal(new[] { "x", "x2", "skipped", "y" }, order);
        Assert.Equal(30f, _go.Transform.LocalPosition.X, 3);
        Assert.Equal(0, _rt.Tweens.Count);
    }

    [Fact]
    public void A_chain_carries_the_overshoot_into_the_next_link_and_ends_where_a_link_returns_null()
    {
        // Steps of 0.1 s on frames of 0.25 s: every link starts where the last one overshot.
        int links = 0;
        // Calls 1 to 3 return moves to 10, 20 and 30; the fourth returns null. Each Then hangs on
        // the move just created, so nothing is left to follow the null and the chain ends.
        Tween? Link(GameObject g) => ++links < 4
            ? g.MoveLocalX(links * 10f, 0.1f, Ease.Linear).Then(Link)
            : null;
        _go.MoveLocalX(0f, 0.1f, Ease.Linear).Then(Link);
        _rt.Run(1, 0.25f);
        Assert.Equal(2, links);                          // 0.25 s: the first two links and half of the third
        // The opening move takes 0.1 s and the move to 10 another 0.1 s, which leaves 0.05 s for
        // the move from 10 to 20: halfway, 15. Were the overshoot dropped, a frame could finish
        // only one link.
        Assert.Equal(15f, _go.Transform.LocalPosition.X, 3);
        _rt.Run(1, 0.25f);
        Assert.Equal(4, links);
        Assert.Equal(30f, _go.Transform.LocalPosition.X, 3);
        Assert.Equal(0, _rt.Tweens.Count);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_stop_without_calling_back()
    {
        bool called = false;
        var img = _go.AddComponent<Image>();
        img.FadeTo(0f, 0.5f).OnComplete(() => called = true);
        GameObject.Destroy(_go);
        _rt.RunSeconds(1f);
        Assert.False(called);
        Assert.Equal(0, _rt.Tweens.Count);
    }

    [Fact]
    public void Delay_and_value_tweens()
    {
        var values = new List<float>();
        _go.TweenValue(0f, 10f, 1f, v => values.Add(v), Ease.Linear).SetDelay(0.5f);
        _rt.RunSeconds(0.4f);
        // During the delay the callback is not called at all, not even with the starting value.
        Assert.Empty(values);
        _rt.RunSeconds(1.2f);
        Assert.Equal(10f, values[^1]);
        // Pairs each value with the next one to check that they never go down.
        Assert.True(values.Zip(values.Skip(1)).All(p => p.Second >= p.First));
    }
}

public class ParticleTests : IDisposable
{
    private readonly Runtime _rt = Engines.New(seed: 3);
    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// Counts ellipses in the draw list; these tests make nothing else to draw, so each one is a
    /// particle.
    /// </summary>
    private int DrawnParticles() => Enumerable.Range(0, _rt.DrawList.Count).Count(i => _rt.DrawList[i].Kind == DrawKind.Ellipse);

    [Fact]
    public void A_burst_flies_out_fades_and_removes_its_object_when_done()
    {
        var fx = new GameObject("fx").AddComponent<ParticleSystem>();
        fx.Burst = 10;
        fx.Lifetime = 0.5f;
        fx.DestroyWhenDone = true;
        // The settings above were made after AddComponent, yet still apply, because the burst
        // comes with the first step.
        _rt.Step(1f / 60f);
        Assert.Equal(10, DrawnParticles());
        _rt.TimeScale = 0f;                      // sparkles play over a paused level
        _rt.RunSeconds(0.9f);
        Assert.Equal(0, fx.AliveCount);
        Assert.True(fx.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_stream_emits_at_its_rate_until_stopped()
    {
        var fx = new GameObject("fx").AddComponent<ParticleSystem>();
        // Without a burst, every particle counted below comes from the rate.
        fx.Burst = 0;
        fx.Rate = 30f;
        fx.Lifetime = 10f;
        fx.LifetimeJitter = 0f;
        _rt.RunSeconds(1f);
        // 30 per second for one second, with some room for how the frames divide it. Lives of 10 s
        // without jitter mean that none dies during the test.
        Assert.InRange(fx.AliveCount, 28, 31);
        fx.Stop();
        _rt.RunSeconds(1f);
        Assert.InRange(fx.AliveCount, 28, 31);
        // Stop ends the emission only; the system still counts as playing while its particles
        // live.
        Assert.True(fx.IsPlaying);
    }
}
