namespace Sizzleton.Engine;

/// <summary>Frame and real time of the running engine.</summary>
public static class Time
{
    private static Runtime R => Runtime.Current ?? throw new InvalidOperationException("no runtime is running");

    /// <summary>Game seconds of this frame: real frame time (capped) × <see cref="TimeScale"/>.</summary>
    public static float DeltaTime => R.DeltaTime;

    /// <summary>Real seconds of this frame (capped), ignoring the time scale.</summary>
    public static float UnscaledDeltaTime => R.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => R.TimeScale;
        set => R.TimeScale = value;
    }

    /// <summary>Game seconds since the runtime started.</summary>
    public static float GameTime => (float)R.GameTime;

    /// <summary>Real seconds since the runtime started.</summary>
    public static float RealTime => (float)R.RealTime;

    public static int FrameCount => R.FrameCount;

    /// <summary>The local date and time (the runtime's clock, injectable for tests).</summary>
    public static DateTime Now => R.Clock.Now;
}
