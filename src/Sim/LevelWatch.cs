using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// Watches one play of a kitchen from outside, as a player watching the screen: the line the level reports
/// when it ends, the rescue offer waiting for an answer and the rescues taken; at the end it reads the
/// result off the level's counters.
/// </summary>
public sealed class LevelWatch : IDisposable
{
    private string? _ending;
    private RescueOffer? _offer;

    public LevelWatch()
    {
        UIGamplay.LevelEnded += OnEnded;
        UIGamplay.RescueOffered += OnOffered;
        RescueOffer.Continued += OnContinued;
    }

    /// <summary>The end-of-level line, once the level has ended.</summary>
    public string? Ending => _ending;

    public bool Ended => _ending != null;

    /// <summary>Rescues that let the level go on.</summary>
    public int Rescues { get; private set; }

    private void OnEnded(string line) => _ending ??= line;
    private void OnOffered(RescueOffer offer) => _offer = offer;
    private void OnContinued(string paidWith) => Rescues++;

    /// <summary>The rescue offer waiting for an answer, once it has popped in far enough to be tapped.</summary>
    public RescueOffer? OfferToAnswer =>
        _offer is { IsOpen: true } o && o.Transform.LocalScale.X >= 1f ? o : null;

    /// <summary>"won", "missed" (goal not reached, the last rescue offer declined), "lost" (a rule broken) or "unfinished".</summary>
    public string Outcome =>
        _ending == null ? "unfinished"
        : _ending.Contains(" won with ") ? "won"
        : _ending.Contains(" lost: ") ? "lost"
        : "missed";

    /// <summary>The result of the level as its counters stand now (read them before the next level resets them).</summary>
    public LevelResult Result(int restaurant, int level, string player, string ranks, int seed, int taps, double gameSeconds, long? wallMs)
    {
        int type = GameSetting.Type_Level;
        int measure = LevelType.Of(type).Measure;
        string outcome = Outcome;
        return new LevelResult
        {
            Restaurant = restaurant, Level = level, Type = type, Player = player, Ranks = ranks, Seed = seed,
            Outcome = outcome, Stars = outcome == "won" ? GameSetting.StarCount(measure) : 0,
            Goal = LevelType.Of(type).GoalWord,
            Measure = measure, Star1 = GameSetting.Star1, Star2 = GameSetting.Star2, Star3 = GameSetting.Star3,
            Coins = GameSetting.Current_Coins, Tips = GameSetting.Coins_TIP, Dishes = GameSetting.Current_Dishes, Likes = GameSetting.Current_Likes,
            Served = LevelStats.CustomersServed, Lost = LevelStats.CustomersLost, Burnt = LevelStats.FoodsBurnt, ThrownAway = LevelStats.FoodsThrownAway,
            Rescues = Rescues, Remaining = GameSetting.CUS_NUM,
            Taps = taps, GameSeconds = Math.Round(gameSeconds, 3),
            WallMs = wallMs,
        };
    }

    public void Dispose()
    {
        UIGamplay.LevelEnded -= OnEnded;
        UIGamplay.RescueOffered -= OnOffered;
        RescueOffer.Continued -= OnContinued;
    }
}
