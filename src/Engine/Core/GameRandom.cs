namespace Sizzleton.Engine;

/// <summary>
/// Seeded uniform random numbers. The float range includes both ends; the int range excludes the top,
/// which is what the game's rules are written against.
/// </summary>
public sealed class GameRandom
{
    private const int FloatSteps = 1 << 24;
    private Random _random;

    public GameRandom(int seed) { _random = new Random(seed); Seed = seed; }
    public GameRandom() : this(Environment.TickCount) { }

    public int Seed { get; private set; }

    public void Reseed(int seed) { _random = new Random(seed); Seed = seed; }

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public float Range(float min, float max)
    {
        float t = _random.Next(FloatSteps + 1) / (float)FloatSteps;
        return min + (max - min) * t;
    }

    /// <summary>An int in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [0, 1], both ends reachable.</summary>
    public float Value => Range(0f, 1f);
}

/// <summary>The local date and time, injectable so that tests and replays control it.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start) { Now = start; }
    public DateTime Now { get; set; }
    public void Advance(TimeSpan by) => Now += by;
}
