namespace Sizzleton.Game.Core;

/// <summary>
/// How the game moves, shows patience and paces a level for this player. Each is off by default, which is the
/// game as designed (and as its balance is measured).
/// </summary>
public interface IPlayOptions
{
    /// <summary>No shakes, no turning rays, no particle bursts; what moves to play (walking, cooking) still moves.</summary>
    bool ReducedMotion { get; set; }

    /// <summary>The patience bar shows its state by a pattern and a mark too, not only by its colour.</summary>
    bool ColourFreePatience { get; set; }

    /// <summary>Customers' patience and the level clocks last <see cref="PlayOptions.RelaxedFactor"/> times longer; goals and rewards stay.</summary>
    bool RelaxedPace { get; set; }
}

/// <summary>The options in use: the window's (kept with its settings), or a headless host's own.</summary>
public static class PlayOptions
{
    public const float RelaxedFactor = 1.5f;

    public static IPlayOptions Current { get => CurrentFlow.Value ??= new MemoryPlayOptions(); set => CurrentFlow.Value = value; }

    // Each host (its flow of control) has the options of its own window.
    private static readonly AsyncLocal<IPlayOptions?> CurrentFlow = new();

    public static bool ReducedMotion => Current.ReducedMotion;
    public static bool ColourFreePatience => Current.ColourFreePatience;
    public static bool RelaxedPace => Current.RelaxedPace;

    /// <summary>A level row's seconds (patience, clock) as this player gets them: half as long again at a relaxed pace, to the next whole second.</summary>
    public static int Paced(int seconds) =>
        RelaxedPace && seconds > 0 ? (int)MathF.Ceiling(seconds * RelaxedFactor) : seconds;
}

/// <summary>Options remembered for the run only.</summary>
public sealed class MemoryPlayOptions : IPlayOptions
{
    public bool ReducedMotion { get; set; }
    public bool ColourFreePatience { get; set; }
    public bool RelaxedPace { get; set; }
}
