namespace Sizzleton.Engine;

/// <summary>Runs every tween once a frame, after the routines.</summary>
public sealed class TweenManager
{
    private readonly Runtime _runtime;
    private readonly List<Tween> _tweens = new();

    internal TweenManager(Runtime runtime) { _runtime = runtime; }

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.IsRunning) n++;
            return n;
        }
    }

    /// <summary>Registers a new tween, aborting running tweens on the same properties of the same target.</summary>
    public TTween Add<TTween>(TTween tween) where TTween : Tween
    {
        if (tween.Channel != TweenChannel.None)
        {
            // By index: an abort callback may start tweens of its own.
            for (int i = 0; i < _tweens.Count; i++)
                if (_tweens[i] is var other && other.IsRunning && ReferenceEquals(other.Target, tween.Target) && (other.Channel & tween.Channel) != 0)
                    other.Abort();
        }
        tween.Manager = this;
        tween.CreatedFrame = _runtime.InFrame ? _runtime.FrameCount : -1;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Stops every tween whose owner is the object (or, with children, inside it).</summary>
    public int Kill(GameObject owner, bool complete = false, bool children = false)
    {
        int n = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsRunning || t.Owner == null) continue;
            if (t.Owner == owner || (children && IsInside(t.Owner, owner)))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    public bool IsTweening(GameObject owner)
    {
        foreach (var t in _tweens) if (t.IsRunning && t.Owner == owner) return true;
        return false;
    }

    private static bool IsInside(GameObject o, GameObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    internal void Tick()
    {
        int frame = _runtime.FrameCount;
        float scaled = _runtime.DeltaTime, unscaled = _runtime.UnscaledDeltaTime;
        bool loading = _runtime.Staging.ChildCount > 0;
        // Chained tweens appended during the walk are advanced in the same walk from their carried time.
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsRunning) continue;
            if (t.OwnerDead) { t.State = TweenState.Killed; continue; }
            // A scene still loading in the background waits, tweens included, until it is let in.
            if (loading && t.Owner != null && t.Owner.Root == _runtime.Staging) continue;
            float dt;
            if (t.CarriedIn) { t.CarriedIn = false; dt = 0f; }
            else if (t.CreatedFrame == frame) continue; // made during this frame: starts counting next frame
            else dt = t.IsUnscaled ? unscaled : scaled;
            try { t.Advance(dt); }
            catch (Exception ex)
            {
                Log.Fault($"Tween on '{t.Owner?.Path}' failed", ex);
                t.Abort();
            }
        }
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t.IsRunning) _tweens[w++] = t;
        }
        if (w < _tweens.Count) _tweens.RemoveRange(w, _tweens.Count - w);
    }
}
