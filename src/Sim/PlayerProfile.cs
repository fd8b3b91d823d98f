using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// How a built-in player plays. <see cref="ReactionSeconds"/> is the pause between two taps (drawn each time
/// within ±<see cref="ReactionJitter"/> of it), <see cref="QueueLimit"/> the most chef jobs it keeps queued,
/// <see cref="MistakeRate"/> the share of taps that go to a wrong station, <see cref="MaxInFlight"/> how many
/// dishes it keeps going at once (in hand and on the pans), and <see cref="LooksAhead"/> whether it queues a
/// pan before its food is done, counting on the chef's walk.
/// </summary>
public sealed record PlayerProfile(string Name, float ReactionSeconds, float ReactionJitter, int QueueLimit, double MistakeRate, int MaxInFlight, bool LooksAhead)
{
    /// <summary>Seconds between two looks at the kitchen while there is nothing to do (drawn evenly between the two).</summary>
    public (float Min, float Max) GlanceSeconds { get; init; } = (0.15f, 0.15f);

    /// <summary>Mean seconds before the player notices that food on a pan is done (0: at the next look).</summary>
    public float LapseSeconds { get; init; }

    /// <summary>How the player's timing and slips improve with levels played; null for a player who no longer learns.</summary>
    public PracticeCurve? Learns { get; init; }

    /// <summary>The player after <paramref name="levelsPlayed"/> levels played (attempts, won or not).</summary>
    public PlayerProfile After(int levelsPlayed) => Learns is not { } c ? this : this with
    {
        ReactionSeconds = (float)Math.Max(c.Best.Reaction, c.At(c.Reaction, levelsPlayed)),
        MistakeRate = Math.Max(c.Best.Slips, c.At(c.Slips, levelsPlayed)),
        LapseSeconds = (float)c.At(c.Lapse, levelsPlayed),
    };

    /// <summary>The levels before a level in the game's order (Seafood 1–40, then BBQ): what a player has played who won each at the first try.</summary>
    public static int LevelsBefore(int restaurant, int level) => (restaurant - 1) * GameConstan.MaxLevelRestaurant + level - 1;

    /// <summary>A practised casual player: slowish, one job at a time, one tap in ten wrong.</summary>
    public static readonly PlayerProfile Casual = new("casual", 0.9f, 0.3f, 1, 0.10, 2, false);

    /// <summary>
    /// Someone playing the game for the first time with a mouse: a decided tap takes about 1.5 s at first
    /// (deciding plus pointing), about one tap in eight goes wrong, done food waits a while before it is
    /// noticed, and the kitchen is looked at again only every half second to second. Practice brings it to
    /// about 1.0 s, 4 % slips and half-second lapses by Seafood level 20. More practice goes on shortening the
    /// lapses but never makes it quicker than the casual player nor brings its slips below 4 %: a first-timer
    /// some dozens of levels in is at most a casual player. (Declared after <see cref="Casual"/>, whose reaction
    /// it reads.)
    /// </summary>
    public static readonly PlayerProfile FirstTimer = new("first-timer", 1.5f, 0.4f, 1, 0.12, 2, false)
    {
        GlanceSeconds = (0.5f, 1f),
        LapseSeconds = 1.5f,
        Learns = PracticeCurve.FirstTimer with { Best = (Casual.ReactionSeconds, 0.04) },
    };

    /// <summary>A practised player: quick, two jobs ahead, rare slips.</summary>
    public static readonly PlayerProfile Good = new("good", 0.55f, 0.15f, 2, 0.02, 3, true);

    /// <summary>A fast, careful player: three jobs ahead, no slips.</summary>
    public static readonly PlayerProfile Expert = new("expert", 0.35f, 0.1f, 3, 0.0, 4, true);

    public static readonly IReadOnlyList<PlayerProfile> All = new[] { FirstTimer, Casual, Good, Expert };

    /// <summary>The profile names, as the command line lists them ("a, b or c").</summary>
    public static string Names => string.Join(", ", All.Take(All.Count - 1).Select(p => p.Name)) + " or " + All[^1].Name;

    public static PlayerProfile? Named(string name) =>
        All.FirstOrDefault(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));
}

/// <summary>
/// The power law of practice: a measure goes from its first value toward its floor as
/// floor + (first − floor) · (n + 1)^−<see cref="Exponent"/> after n levels played, falling steeply at first
/// and slowly later.
/// </summary>
public sealed record PracticeCurve(double Exponent, (double First, double Floor) Reaction, (double First, double Floor) Slips, (double First, double Floor) Lapse)
{
    /// <summary>The best reaction (seconds) and slip rate practice brings the player to, however long it plays (0: the curve's floors).</summary>
    public (double Reaction, double Slips) Best { get; init; }

    /// <summary>Levels played by the start of Seafood level 20 when every level is won at the first try.</summary>
    public const int LevelsToSeafood20 = 19;

    /// <summary>
    /// 1.5 s → 1.0 s, 12 % → 4 % and 1.5 s → 0.5 s over the first 19 levels: (19 + 1)^−0.418 ≈ 0.286 of the way
    /// from each floor, which puts the floors the curve tends to at 0.8 s, 0.8 % and 0.1 s.
    /// </summary>
    public static readonly PracticeCurve FirstTimer = new(0.418, (1.5, 0.8), (0.12, 0.008), (1.5, 0.1));

    public double At((double First, double Floor) measure, int levelsPlayed) =>
        measure.Floor + (measure.First - measure.Floor) * Math.Pow(Math.Max(0, levelsPlayed) + 1, -Exponent);
}
