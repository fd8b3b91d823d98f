namespace Sizzleton.Engine;

/// <summary>
/// The delayed calls of one object. They are its own work, apart from its tweens: killing the object's
/// tweens leaves them be; destroying the object drops them.
/// </summary>
public sealed class Scheduler
{
    private readonly GameObject _owner;
    private readonly List<ScheduledCall> _calls = new();

    internal Scheduler(GameObject owner) { _owner = owner; }

    /// <summary>Calls back once the seconds (game time unless made unscaled) have passed, counting from the next frame.</summary>
    public ScheduledCall AddDelayed(float seconds, Action callback)
    {
        var runtime = _owner.Runtime;
        var call = new ScheduledCall(_owner, seconds, callback, runtime.InFrame ? runtime.FrameCount : -1);
        _calls.RemoveAll(static c => !c.IsPending);
        _calls.Add(call);
        runtime.DelayedCalls.Add(call);
        return call;
    }

    /// <summary>Calls still waiting.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var c in _calls) if (c.IsPending) n++;
            return n;
        }
    }

    /// <summary>Cancels every waiting call; returns how many there were.</summary>
    public int CancelAll()
    {
        int n = 0;
        foreach (var c in _calls)
            if (c.IsPending) { c.Cancel(); n++; }
        _calls.Clear();
        return n;
    }
}
