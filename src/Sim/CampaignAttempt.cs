using System.Text.Json;
using System.Text.Json.Serialization;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>One attempt at a level in a campaign, with the player's store as it stands after the attempt.</summary>
public sealed record CampaignAttempt
{
    public string Player { get; init; } = "";
    public int Seed { get; init; }
    /// <summary>The day of play, from 1.</summary>
    public int Day { get; init; }
    public int Restaurant { get; init; }
    public int Level { get; init; }
    /// <summary>The how-many-th attempt at this level, from 1.</summary>
    public int Attempt { get; init; }
    /// <summary>"won", "missed", "lost" or "unfinished", as the level reported it.</summary>
    public string Outcome { get; init; } = "";
    public int Stars { get; init; }
    /// <summary>The level type (1–12).</summary>
    public int Type { get; init; }
    public int Measure { get; init; }
    /// <summary>The goal: the measure of one star.</summary>
    public int Star1 { get; init; }
    /// <summary>Customers served and left hungry.</summary>
    public int Served { get; init; }
    public int LeftHungry { get; init; }
    /// <summary>What the level's limit had left when it ended: customers still to come, or seconds on the clock.</summary>
    public int Remaining { get; init; }
    public double GameSeconds { get; init; }
    public int Rescues { get; init; }
    /// <summary>In-level boosters (speed, patience, fast cooking) used in the attempt.</summary>
    public int BoostersUsed { get; init; }
    /// <summary>Coins the attempt brought (the win's reward, or the partial reward of a loss).</summary>
    public int Earned { get; init; }
    /// <summary>What the player bought on the maps before this attempt ("Lobster Pan 2", "BBQ", "+3 Customers x3").</summary>
    public IReadOnlyList<string> Bought { get; init; } = Array.Empty<string>();
    public int Coins { get; init; }
    public int Gems { get; init; }
    public int Hearts { get; init; }
    /// <summary>Upgrade ranks bought, by restaurant name ("seafood", "bbq").</summary>
    public IReadOnlyDictionary<string, int> Upgrades { get; init; } = new Dictionary<string, int>();
    /// <summary>The eight booster counters by their store key.</summary>
    public IReadOnlyDictionary<string, int> Boosters { get; init; } = new Dictionary<string, int>();
    public bool BbqUnlocked { get; init; }
    /// <summary>Minutes waited for a heart right before this attempt.</summary>
    public double WaitedMinutes { get; init; }
    /// <summary>Times the player found no heart left, so far.</summary>
    public int HeartWaits { get; init; }
    public double TotalWaitedMinutes { get; init; }
    /// <summary>Minutes with the game on the game's clock so far (levels and maps, not the waits or the nights).</summary>
    public double PlayedMinutes { get; init; }

    [JsonIgnore]
    public bool Won => Outcome == "won";

    /// <summary>Customers or seconds a rescue adds, and so what counts as close to the goal.</summary>
    public const int NearCustomers = 3, NearSeconds = 30;

    /// <summary>
    /// A loss that was almost a win: a missed goal short by no more than three customers (or 30 s) bring at the
    /// rate the attempt earned, or a rule broken with at most three customers (or 30 s) to go.
    /// </summary>
    [JsonIgnore]
    public bool NearMiss
    {
        get
        {
            bool clock = LevelType.Of(Type).Limit == LevelLimit.Seconds;
            if (Outcome == "lost") return Remaining <= (clock ? NearSeconds : NearCustomers);
            return Outcome == "missed" && Near(Type, Measure, Star1, Served, GameSeconds);
        }
    }

    /// <summary>A goal short by no more than what <paramref name="rescues"/> times three customers (or 30 s) bring at the rate earned so far.</summary>
    public static bool Near(int type, int measure, int star1, int served, double seconds, int rescues = 1)
    {
        double rate = LevelType.Of(type).Limit == LevelLimit.Seconds
            ? measure / Math.Max(1.0, seconds) * NearSeconds
            : (double)measure / Math.Max(1, served) * NearCustomers;
        return star1 - measure <= rate * rescues;
    }

    public string ToJson() => JsonSerializer.Serialize(this, SimJson.Default.CampaignAttempt);

    public static CampaignAttempt FromJson(string line) =>
        JsonSerializer.Deserialize(line, SimJson.Default.CampaignAttempt) ?? throw new FormatException("not a campaign line: " + line);
}
