namespace Sizzleton.Game;

/// <summary>
/// How a built-in player plays. <see cref="ReactionSeconds"/> is the pause between two taps (drawn each time
/// within ±<see cref="ReactionJitter"/> of it), <see cref="QueueLimit"/> the most chef jobs it keeps queued,
/// <see cref="MistakeRate"/> the share of taps that go to a wrong station, <see cref="MaxInFlight"/> how many
/// dishes it keeps going at once (in hand and on the pans), and <see cref="LooksAhead"/> whether it queues a
/// pan before its food is done, counting on the chef's walk.
/// </summary>
public sealed record PlayerProfile(string Name, float ReactionSeconds, float ReactionJitter, int QueueLimit, double MistakeRate, int MaxInFlight, bool LooksAhead)
{
    /// <summary>A first-time player: slow, one job at a time, one tap in ten wrong.</summary>
    public static readonly PlayerProfile Novice = new("novice", 0.9f, 0.3f, 1, 0.10, 2, false);

    /// <summary>A practised player: quick, two jobs ahead, rare slips.</summary>
    public static readonly PlayerProfile Good = new("good", 0.55f, 0.15f, 2, 0.02, 3, true);

    /// <summary>A fast, careful player: three jobs ahead, no slips.</summary>
    public static readonly PlayerProfile Expert = new("expert", 0.35f, 0.1f, 3, 0.0, 4, true);

    public static readonly IReadOnlyList<PlayerProfile> All = new[] { Novice, Good, Expert };

    public static PlayerProfile? Named(string name) =>
        All.FirstOrDefault(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));
}
