namespace Sizzleton.Engine;

/// <summary>Runs the delayed calls of every object's scheduler once a frame, in the order they were made, just before the tweens.</summary>
public sealed class DelayedCalls
{
    private readonly Runtime _runtime;
    private readonly List<ScheduledCall> _calls = new();

    internal DelayedCalls(Runtime runtime) { _runtime = runtime; }

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var c in _calls) if (c.IsPending) n++;
            return n;
        }
    }

    internal void Add(ScheduledCall call) => _calls.Add(call);

    internal void Tick()
    {
        int frame = _runtime.FrameCount;
        float scaled = _runtime.DeltaTime, unscaled = _runtime.UnscaledDeltaTime;
        bool loading = _runtime.Staging.ChildCount > 0;
        // Calls scheduled from inside a call are appended and looked at in the same walk (they start next frame).
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (!c.IsPending) continue;
            if (c.Owner.IsDestroyed) { c.State = ScheduledCallState.Cancelled; continue; }
            // A scene still loading in the background waits until it is let in.
            if (loading && c.Owner.Root == _runtime.Staging) continue;
            if (c.CreatedFrame == frame) continue;
            c.Elapsed += c.IsUnscaled ? unscaled : scaled;
            if (c.Elapsed < c.Seconds) continue;
            c.State = ScheduledCallState.Done;
            try { c.Callback(); }
            catch (Exception ex) { Log.Fault($"Delayed call on '{c.Owner.Path}' failed", ex); }
        }
        int w = 0;
        for (int r = 0; r < _calls.Count; r++)
            if (_calls[r].IsPending) _calls[w++] = _calls[r];
        if (w < _calls.Count) _calls.RemoveRange(w, _calls.Count - w);
    }
}
