/*
 * Runs iterator-based routines, each owned by a component, on the frame thread of control the
 * runtime's ticks provide. Starting a routine runs its body at once up to the first wait, which is
 * recorded in its handle as a kind plus an end time, frame, condition or other handle. Each tick
 * compares those with the runtime's clocks and frame counter and steps the routines that are due.
 * Stopping only clears the running flag; the tick drops stopped handles from the list after its
 * walk.
 */
using System.Collections;

namespace Sizzleton.Engine;

/// <summary>A running timed routine. Handles are never reused for other work.</summary>
public sealed class RoutineHandle
{
    internal enum WaitKind { NextFrame, GameSeconds, RealSeconds, EndOfFrame, Until, Routine }

    internal readonly Component Owner;
    /// <summary>
    /// Nested iterators, innermost on top; an outer body continues only when the one above it has
    /// finished and been popped.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    /// <summary>
    /// An absolute time, on the game or real clock according to Kind, not a remaining duration.
    /// </summary>
    internal double WaitEnd;
    /// <summary>
    /// Earliest frame in which a frame-based or condition wait may end; timed waits ignore it.
    /// </summary>
    internal int ResumeFrame;
    internal Func<bool>? Until;
    internal RoutineHandle? Awaited;
    private readonly RoutineScheduler _scheduler;

    internal RoutineHandle(RoutineScheduler scheduler, Component owner, IEnumerator body)
    {
        _scheduler = scheduler;
        Owner = owner;
        Stack.Push(body);
    }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>
    /// A body that stops itself still runs on to its next yield, and that yielded wait is then
    /// discarded.
    /// </summary>
    public void Stop() => IsRunning = false;

    public string OwnerPath => Owner.GameObject.Path;
}

/// <summary>
/// Runs routines: waits in game or real seconds, the next frame, the end of the frame, a condition or
/// another routine. A chain of timed waits does not drift: each wait counts from the end of the previous
/// one, so the overshoot of one wait counts toward the next.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>
    /// Caps catch-up for one routine in one tick, so very short timed waits cannot hold up the
    /// frame; what is left continues next tick.
    /// </summary>
    private const int MaxResumesPerTick = 64;
    private readonly Runtime _runtime;
    private readonly List<RoutineHandle> _routines = new();

    internal RoutineScheduler(Runtime runtime) { _runtime = runtime; }

    public int Count
    {
        get
        {
            int n = 0;
            // Stopped handles stay listed until a tick ends, so the list's own size would be too
            // high.
            foreach (var r in _routines) if (r.IsRunning) n++;
            return n;
        }
    }

    internal RoutineHandle Start(Component owner, IEnumerator body)
    {
        var handle = new RoutineHandle(this, owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warn($"Routine not started: '{owner.GameObject.Path}' is inactive or destroyed");
            handle.IsRunning = false;
            return handle;
        }
        // Listed before its first step, so that StopAll called from inside the body already finds
        // it.
        _routines.Add(handle);
        Advance(handle, fromTimedWait: false, lastEnd: 0);
        return handle;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsRunning = false;
    }

    internal void StopAllOn(GameObject obj)
    {
        foreach (var r in _routines)
            if (r.Owner.GameObject == obj) r.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over. endOfFrame selects the end-of-frame waits.</summary>
    internal void Tick(bool endOfFrame)
    {
        int frame = _runtime.FrameCount;
        // Indexed because a resumed body may start routines, which appends to the list and would
        // break a foreach. The new ones are visited in this same walk.
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            for (int n = 0; n < MaxResumesPerTick && r.IsRunning; n++)
            {
                // Deactivating the owner ends the routine for good; it does not pause until
                // reactivation.
                if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy) { r.IsRunning = false; break; }
                bool due;
                double lastEnd = 0;
                bool timed = false;
                switch (r.Kind)
                {
                    case RoutineHandle.WaitKind.EndOfFrame:
                        due = endOfFrame && frame >= r.ResumeFrame; break;
                    case RoutineHandle.WaitKind.NextFrame:
                        due = !endOfFrame && frame >= r.ResumeFrame; break;
                    case RoutineHandle.WaitKind.GameSeconds:
                        due = !endOfFrame && _runtime.GameTime >= r.WaitEnd; timed = true; lastEnd = r.WaitEnd; break;
                    case RoutineHandle.WaitKind.RealSeconds:
                        due = !endOfFrame && _runtime.RealTime >= r.WaitEnd; timed = true; lastEnd = r.WaitEnd; break;
                    case RoutineHandle.WaitKind.Until:
                        // The frame test comes first, so the condition is not called before the
                        // frame after the yield.
                        due = !endOfFrame && frame >= r.ResumeFrame && SafeCondition(r); break;
                    case RoutineHandle.WaitKind.Routine:
                        // Finishing, failing and being stopped all release the waiter.
                        due = !endOfFrame && r.Awaited is { IsRunning: false }; break;
                    default: due = false; break;
                }
                if (!due) break;
                var kindBefore = r.Kind;
                Advance(r, timed, lastEnd);
                // Only a chain of timed waits may catch up inside one tick; anything else waits a frame.
                if (!timed || r.Kind != kindBefore) break;
            }
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private static bool SafeCondition(RoutineHandle r)
    {
        try { return r.Until!(); }
        catch (Exception ex)
        {
            Log.Fault($"Routine condition on '{r.OwnerPath}' failed", ex);
            // A throwing condition ends the routine, since it would otherwise be called and logged
            // again every frame.
            r.IsRunning = false;
            return false;
        }
    }

    /// <summary>Steps the routine to its next wait. A timed wait that follows a timed wait counts from its end.</summary>
    private void Advance(RoutineHandle r, bool fromTimedWait, double lastEnd)
    {
        while (r.IsRunning)
        {
            if (r.Stack.Count == 0) { r.IsRunning = false; return; }
            var top = r.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception ex)
            {
                Log.Fault($"Routine on '{r.OwnerPath}' failed", ex);
                r.IsRunning = false;
                return;
            }
            // The body may have stopped its own routine during MoveNext.
            if (!r.IsRunning) return;
            if (!more) { r.Stack.Pop(); continue; }

            switch (top.Current)
            {
                case null:
                    r.Kind = RoutineHandle.WaitKind.NextFrame;
                    r.ResumeFrame = _runtime.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    r.Kind = RoutineHandle.WaitKind.GameSeconds;
                    // A wait of zero or less becomes a one-frame wait, which also ends catch-up in
                    // Tick, so a loop of such waits steps once a frame.
                    if (w.Seconds <= 0) { r.Kind = RoutineHandle.WaitKind.NextFrame; r.ResumeFrame = _runtime.FrameCount + 1; return; }
                    r.WaitEnd = (fromTimedWait ? lastEnd : _runtime.GameTime) + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Kind = RoutineHandle.WaitKind.RealSeconds;
                    if (w.Seconds <= 0) { r.Kind = RoutineHandle.WaitKind.NextFrame; r.ResumeFrame = _runtime.FrameCount + 1; return; }
                    r.WaitEnd = (fromTimedWait ? lastEnd : _runtime.RealTime) + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    r.Kind = RoutineHandle.WaitKind.EndOfFrame;
                    // Yielded in frame 10 before the end-of-frame phase, it resumes in frame 10;
                    // during that phase or between frames, it waits for the next frame's end.
                    r.ResumeFrame = _runtime.Phase < FramePhase.EndOfFrame && _runtime.InFrame ? _runtime.FrameCount : _runtime.FrameCount + 1;
                    return;
                case WaitUntil u:
                    r.Kind = RoutineHandle.WaitKind.Until;
                    r.Until = u.Condition;
                    r.ResumeFrame = _runtime.FrameCount + 1;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    // The nested body starts at once, and its first timed wait counts from the
                    // current time rather than the previous wait's end.
                    fromTimedWait = false;
                    continue;
                case RoutineHandle other:
                    // An already finished routine costs no frame: the body steps on immediately.
                    if (!other.IsRunning) continue;
                    r.Kind = RoutineHandle.WaitKind.Routine;
                    r.Awaited = other;
                    return;
                default:
                    r.Kind = RoutineHandle.WaitKind.NextFrame;
                    r.ResumeFrame = _runtime.FrameCount + 1;
                    return;
            }
        }
    }
}
