namespace Sizzleton.Engine;

public enum ScheduledCallState { Pending, Done, Cancelled }

/// <summary>One delayed call of an object's scheduler. Handles are never reused for other work.</summary>
public sealed class ScheduledCall
{
    internal readonly Action Callback;
    internal readonly int CreatedFrame;
    internal float Elapsed;

    internal ScheduledCall(GameObject owner, float seconds, Action callback, int createdFrame)
    {
        Owner = owner;
        Seconds = MathF.Max(0f, seconds);
        Callback = callback;
        CreatedFrame = createdFrame;
    }

    public GameObject Owner { get; }
    public float Seconds { get; }
    public bool IsUnscaled { get; private set; }
    public ScheduledCallState State { get; internal set; } = ScheduledCallState.Pending;
    public bool IsPending => State == ScheduledCallState.Pending;

    /// <summary>Counts real time, so the call comes while the game is paused.</summary>
    public ScheduledCall Unscaled(bool unscaled = true) { IsUnscaled = unscaled; return this; }

    public void Cancel()
    {
        if (State == ScheduledCallState.Pending) State = ScheduledCallState.Cancelled;
    }
}
