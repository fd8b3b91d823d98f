/*
 * Checks delayed calls on game objects: when they come, how they are cancelled, and how they
 * relate to tweens, time scale and exceptions. The tests schedule calls on _go, step _rt, and look
 * at flags or lists the callbacks fill in. Calls can be reached per object through its Scheduler
 * and for the whole runtime through DelayedCalls.
 */
using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

public class SchedulerTests : IDisposable
{
    private readonly Runtime _rt = Engines.New();
    /// <summary>
    /// Declared after _rt because field initializers run in textual order, so the runtime exists
    /// before the object is made.
    /// </summary>
    private readonly GameObject _go = new("hint");
    public void Dispose() => _rt.Dispose();

    [Fact]
    public void A_delayed_call_comes_once_its_time_has_passed_counting_from_the_next_frame()
    {
        int calls = 0;
        var call = _go.DelayedCall(0.5f, () => calls++);
        // 29 frames of 1/60 s make about 0.483 s, just short of the delay; the 30th reaches 0.5 s.
        _rt.Run(29);
        Assert.Equal(0, calls);
        _rt.Run(1);
        Assert.Equal(1, calls);
        Assert.Equal(ScheduledCallState.Done, call.State);
        _rt.Run(60);
        Assert.Equal(1, calls);

        // Made during a frame, it starts counting on the frame after.
        ScheduledCall? inner = null;
        // The ??= lets only the first update schedule a call. Its delay is a single frame, so had
        // the current frame counted, calls would be 2 one step earlier.
        _go.AddComponent<Script>().OnUpdate = s => inner ??= s.GameObject.DelayedCall(1f / 60f, () => calls++);
        _rt.Run(1);
        Assert.Equal(1, calls);
        _rt.Run(1);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Killing_the_tweens_of_an_object_leaves_its_delayed_calls_be()
    {
        bool called = false, completed = false;
        _go.DelayedCall(0.3f, () => called = true);
        _go.ScaleTo(2f, 1f).OnComplete(() => completed = true);
        // The count of 1 is the tween alone, and completing it must not bring the delayed call
        // forward.
        Assert.Equal(1, _go.KillTweens(complete: true));
        Assert.True(completed);
        Assert.False(called);
        _rt.RunSeconds(0.4f);
        Assert.True(called);
    }

    [Fact]
    public void Cancelled_calls_and_calls_of_a_destroyed_object_never_come()
    {
        var calls = new List<string>();
        var kept = _go.DelayedCall(0.2f, () => calls.Add("kept"));
        var one = _go.DelayedCall(0.2f, () => calls.Add("one"));
        one.Cancel();
        var other = new GameObject("other");
        other.DelayedCall(0.2f, () => calls.Add("other"));
        // Only kept is counted: one left the scheduler on being cancelled, and the call on other
        // belongs to another object's scheduler.
        Assert.Equal(1, _go.Scheduler.Count);
        GameObject.Destroy(other);
        _rt.RunSeconds(0.5f);
        Assert.Equal(new[] { "kept" }, calls);
        Assert.Equal(ScheduledCallState.Cancelled, one.State);
        Assert.Equal(ScheduledCallState.Done, kept.State);

        _go.DelayedCall(0.2f, () => calls.Add("late"));
        _go.DelayedCall(0.3f, () => calls.Add("later"));
        Assert.Equal(2, _go.Scheduler.CancelAll());
        _rt.RunSeconds(0.5f);
        Assert.Equal(new[] { "kept" }, calls);
        Assert.Equal(0, _rt.DelayedCalls.Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Unscaled_calls_come_while_the_game_is_paused(bool unscaled, bool expected)
    {
        bool called = false;
        _rt.TimeScale = 0f;
        _go.DelayedCall(0.2f, () => called = true).Unscaled(unscaled);
        _rt.RunSeconds(0.5f);
        Assert.Equal(expected, called);
    }

    [Fact]
    public void A_call_that_throws_is_logged_as_a_fault_and_the_others_still_come()
    {
        var faults = new List<string>();
        void OnFault(string f) => faults.Add(f);
        // The event is static, so the handler has to be removed in the finally block, or it would
        // outlive the test.
        Log.FaultCaught += OnFault;
        try
        {
            bool after = false;
            // Both calls fall due together and the throwing one is scheduled first, so after can
            // only become true if the exception is contained.
            _go.DelayedCall(0.1f, () => throw new InvalidOperationException("boom"));
            _go.DelayedCall(0.1f, () => after = true);
            _rt.RunSeconds(0.2f);
            Assert.True(after);
            Assert.Single(faults);
            Assert.Contains("Delayed call on 'hint' failed", faults[0]);
        }
        finally { Log.FaultCaught -= OnFault; }
    }
}
