namespace Sizzleton.Engine;

public enum TweenState { Running, Completed, Killed }

/// <summary>Which properties of a target a tween drives; a new tween on an overlapping set replaces the old.</summary>
[Flags]
public enum TweenChannel
{
    None = 0,
    Scale = 1 << 0,
    LocalX = 1 << 1,
    LocalY = 1 << 2,
    AnchorX = 1 << 3,
    AnchorY = 1 << 4,
    Rotation = 1 << 5,
    Fill = 1 << 6,
    Color = 1 << 7,
    Size = 1 << 8,
    Alpha = Color,
    Local = LocalX | LocalY,
    Anchor = AnchorX | AnchorY,
}

/// <summary>
/// A running interpolation. Runs on game time unless <see cref="Tween{T}.Unscaled"/>. It ends either
/// completed or aborted (killed, or replaced by a new tween on the same properties), and reports which;
/// a tween whose owner object is destroyed stops silently.
/// </summary>
public abstract class Tween
{
    internal TweenManager? Manager;
    internal float Elapsed;
    internal int CreatedFrame = -1;
    internal bool Begun;
    internal bool CarriedIn;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;
    internal Action? AbortCallback;

    // Later links of a flat chain (a.Then(x).Then(y)): each waits for the one before it to complete.
    private Queue<Func<Tween?>>? _laterLinks;

    protected Tween(object target, GameObject? owner, TweenChannel channel, float duration)
    {
        Target = target;
        Owner = owner;
        Channel = channel;
        Duration = MathF.Max(0f, duration);
    }

    public object Target { get; }
    public GameObject? Owner { get; }
    public TweenChannel Channel { get; }
    public float Duration { get; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public bool IsUnscaled { get; internal set; }
    public TweenState State { get; internal set; } = TweenState.Running;
    public bool IsRunning => State == TweenState.Running;

    /// <summary>Stops the tween; with complete, it jumps to its end and runs its completion (and chain), else it aborts.</summary>
    public void Kill(bool complete = false)
    {
        if (State != TweenState.Running) return;
        if (complete)
        {
            if (!Begun) { Begun = true; Begin(); }
            ApplyAt(FinalProgress());
            Finish(0f);
        }
        else Abort();
    }

    /// <summary>Ends the tween where it stands, without its completion or chain; reports the abort.</summary>
    internal void Abort()
    {
        if (State != TweenState.Running) return;
        State = TweenState.Killed;
        Invoke(AbortCallback);
    }

    protected abstract void Begin();
    protected abstract void Apply(float easedT);
    internal virtual Tween? NextInChain() => null;

    private float FinalProgress()
    {
        if (LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0) return 0f;
        return 1f;
    }

    private void ApplyAt(float t) => Apply(Easing.Evaluate(Ease, t));

    internal bool OwnerDead =>
        (Owner != null && Owner.IsDestroyed) || (Target is Component c && c.IsDestroyed);

    /// <summary>Advances by dt; returns false when the tween has ended.</summary>
    internal void Advance(float dt)
    {
        Elapsed += dt;
        if (Elapsed < Delay) return;
        if (!Begun) { Begun = true; Begin(); }
        float local = Elapsed - Delay;
        if (Duration <= 0f)
        {
            ApplyAt(FinalProgress());
            Invoke(UpdateCallback);
            if (State == TweenState.Running) Finish(local);
            return;
        }
        int loop = (int)(local / Duration);
        bool done = Loops >= 0 && loop >= Loops;
        if (done)
        {
            ApplyAt(FinalProgress());
            Invoke(UpdateCallback);
            if (State == TweenState.Running) Finish(local - Loops * Duration);
            return;
        }
        float t = (local - loop * Duration) / Duration;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        ApplyAt(t);
        Invoke(UpdateCallback);
    }

    private void Finish(float overshoot)
    {
        State = TweenState.Completed;
        Invoke(CompleteCallback);
        var next = NextInChain();
        while (next == null && _laterLinks is { Count: > 0 } && !OwnerDead) next = RunLink(_laterLinks.Dequeue());
        if (next != null && _laterLinks != null)
            while (_laterLinks.Count > 0) next.AddLaterLink(_laterLinks.Dequeue());
        if (next != null && next.State == TweenState.Running)
        {
            next.CarriedIn = true;
            next.Elapsed = MathF.Max(0f, overshoot);
        }
    }

    internal void AddLaterLink(Func<Tween?> link) => (_laterLinks ??= new Queue<Func<Tween?>>()).Enqueue(link);

    private Tween? RunLink(Func<Tween?> link)
    {
        try { return link(); }
        catch (Exception ex) { Log.Fault($"Tween chain on '{Owner?.Path}' failed", ex); return null; }
    }

    private void Invoke(Action? a)
    {
        if (a == null || OwnerDead) return;
        try { a(); }
        catch (Exception ex) { Log.Fault($"Tween callback on '{Owner?.Path}' failed", ex); }
    }
}

/// <summary>A tween on a target of type T, with the fluent settings.</summary>
public abstract class Tween<T> : Tween where T : class
{
    private Func<T, Tween?>? _then;

    protected Tween(T target, GameObject? owner, TweenChannel channel, float duration)
        : base(target, owner, channel, duration) { }

    public new T Target => (T)base.Target;

    public Tween<T> SetEase(Ease ease) { Ease = ease; return this; }
    public Tween<T> SetDelay(float seconds) { Delay = MathF.Max(0f, seconds); return this; }

    /// <summary>Loops count times (-1: forever), restarting or going back and forth.</summary>
    public Tween<T> SetLoops(int count, LoopType type = LoopType.Restart) { Loops = count == 0 ? 1 : count; LoopType = type; return this; }

    /// <summary>Runs on real time, so it plays while the game is paused.</summary>
    public Tween<T> Unscaled(bool unscaled = true) { IsUnscaled = unscaled; return this; }

    public Tween<T> OnUpdate(Action callback) { UpdateCallback += callback; return this; }
    public Tween<T> OnComplete(Action callback) { CompleteCallback += callback; return this; }

    /// <summary>Called when the tween is killed without completing or replaced by a newer one; at once if it already was.</summary>
    public Tween<T> OnAbort(Action callback)
    {
        if (State == TweenState.Killed) callback();
        else AbortCallback += callback;
        return this;
    }

    /// <summary>Called when the tween ends either way, completed or aborted; at once if it already has.</summary>
    public Tween<T> Finally(Action callback)
    {
        if (State != TweenState.Running) { callback(); return this; }
        CompleteCallback += callback;
        AbortCallback += callback;
        return this;
    }

    /// <summary>
    /// Starts another tween when this one completes, carrying the time overshot past the end into it; it
    /// runs on real time if this one does. Returning null skips to the next link, if any. Called again on
    /// the same tween, the new link follows the earlier ones: <c>a.Then(x).Then(y)</c> plays a, x, y.
    /// </summary>
    public Tween<T> Then(Func<T, Tween?> next)
    {
        if (_then == null) _then = next;
        else AddLaterLink(() => ChainLink(next));
        return this;
    }

    internal override Tween? NextInChain() => _then == null || OwnerDead ? null : ChainLink(_then);

    private Tween? ChainLink(Func<T, Tween?> link)
    {
        if (OwnerDead) return null;
        Tween? next;
        try { next = link(Target); }
        catch (Exception ex) { Log.Fault($"Tween chain on '{Owner?.Path}' failed", ex); return null; }
        if (next != null && IsUnscaled) next.IsUnscaled = true;
        return next;
    }
}

/// <summary>Interpolates one value of a target between a start (taken when it begins, unless given) and an end.</summary>
public sealed class PropertyTween<T, TV> : Tween<T> where T : class
{
    private readonly Func<T, TV> _get;
    private readonly Action<T, TV> _set;
    private readonly Func<TV, TV, float, TV> _lerp;
    private readonly TV _to;
    private TV _from = default!;
    private bool _hasFrom;

    public PropertyTween(T target, GameObject? owner, TweenChannel channel, float duration,
        Func<T, TV> get, Action<T, TV> set, Func<TV, TV, float, TV> lerp, TV to)
        : base(target, owner, channel, duration)
    {
        _get = get; _set = set; _lerp = lerp; _to = to;
    }

    public PropertyTween<T, TV> From(TV from) { _from = from; _hasFrom = true; return this; }

    protected override void Begin()
    {
        if (!_hasFrom) _from = _get(Target);
    }

    protected override void Apply(float easedT)
    {
        if (OwnerDead) return;
        _set(Target, _lerp(_from, _to, easedT));
    }
}
