using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sizzleton.Game;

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
    public int Measure { get; init; }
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

    public string ToJson() => JsonSerializer.Serialize(this, SimJson.Default.CampaignAttempt);

    public static CampaignAttempt FromJson(string line) =>
        JsonSerializer.Deserialize(line, SimJson.Default.CampaignAttempt) ?? throw new FormatException("not a campaign line: " + line);
}
