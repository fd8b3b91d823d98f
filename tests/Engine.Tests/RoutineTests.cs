/*
 * Checks how routines, iterators that yield wait objects, are resumed as the runtime is stepped.
 * Each test starts a routine on a Script component, runs _rt for a set number of frames or
 * seconds, and then looks at what the routine body recorded. Covered are stopping, time scale,
 * long-run accuracy and the order of nested waits.
 */
using System.Collections;
using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

public class RoutineTests : IDisposable
{
    private readonly Runtime _rt = Engines.New();
    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// Takes a factory for the waits, so that each lap yields a fresh one, and notes the game time
    /// at which each wait ended.
    /// </summary>
    private static IEnumerator Ticker(List<float> at, Func<object> wait, int times)
    {
        for (int i = 0; i < times; i++)
        {
            yield return wait();
            at.Add(Time.GameTime);
        }
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_for_good()
    {
        var host = new GameObject("host").AddComponent<Script>();
        var ticks = new List<float>();
        var h = host.StartRoutine(Ticker(ticks, () => new WaitForSeconds(0.1f), 100));
        // 0.35 s covers the waits ending near 0.1, 0.2 and 0.3 s, so the routine is in the middle
        // of its fourth when the object is switched off.
        _rt.RunSeconds(0.35f);
        Assert.Equal(3, ticks.Count);
        host.GameObject.SetActive(false);
        Assert.False(h.IsRunning);
        host.GameObject.SetActive(true);
        _rt.RunSeconds(1f);
        Assert.Equal(3, ticks.Count);
    }

    [Theory]
    [InlineData(false, 0)]  // game-time waits stand still at time scale 0
    [InlineData(true, 4)]   // real-time waits go on
    public void Waits_under_time_scale_zero(bool realtime, int expected)
    {
        var host = new GameObject("host").AddComponent<Script>();
        int n = 0;
        IEnumerator Body()
        {
            while (true)
            {
                yield return realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
                n++;
            }
        }
        _rt.TimeScale = 0f;
        host.StartRoutine(Body());
        // Real-time waits end at about 0.5, 1, 1.5 and 2 s; a fifth would need 2.5 s.
        _rt.RunSeconds(2.1f);
        Assert.Equal(expected, n);
        Assert.Equal(0f, Time.GameTime);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 7f)]   // coarse frames: overshoot must count toward the next wait
    [InlineData(0.3f)]
    public void Hundred_one_second_waits_do_not_drift(float dt)
    {
        var host = new GameObject("host").AddComponent<Script>();
        var at = new List<float>();
        host.StartRoutine(Ticker(at, () => new WaitForSeconds(1f), 100));
        // The extra half frame makes the rounding in RunSeconds reach second 100: with dt 0.3,
        // 333.83 becomes 334 frames, or 100.2 s. At that dt the first wait ends at 1.2 s and the
        // second must end at 2.1 s; if each wait began afresh, it would be 2.4 s and the error
        // would grow.
        _rt.RunSeconds(100f + dt / 2, dt);
        Assert.Equal(100, at.Count);
        for (int k = 1; k <= 100; k++)
            Assert.InRange(at[k - 1], k - 1e-3f, k + dt + 1e-3f);
    }

    [Fact]
    public void Next_frame_end_of_frame_nested_routines_and_handles()
    {
        var host = new GameObject("host").AddComponent<Script>();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add($"inner@{Time.FrameCount}");
            yield return null;
            log.Add($"inner-done@{Time.FrameCount}");
        }
        IEnumerator Outer()
        {
            log.Add($"start@{Time.FrameCount}");
            yield return Inner();
            yield return WaitForEndOfFrame.Instance;
            log.Add($"eof@{Time.FrameCount}:{_rt.Phase}");
        }
        var h = host.StartRoutine(Outer());
        // StartRoutine runs the body up to its first real wait before returning, nested routine
        // included, so both lines appear before any frame.
        Assert.Equal(new[] { "start@0", "inner@0" }, log);
        _rt.Run(3);
        // When Inner ends, Outer goes on within the same frame and still catches the end of frame
        // 1.
        Assert.Equal(new[] { "start@0", "inner@0", "inner-done@1", "eof@1:EndOfFrame" }, log);
        Assert.False(h.IsRunning);
        var stopped = host.StartRoutine(Inner());
        stopped.Stop();
        _rt.Run(2);
        Assert.Equal(1, log.Count(l => l.StartsWith("inner-done")));
    }
}
