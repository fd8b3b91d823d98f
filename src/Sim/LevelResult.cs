using System.Text.Json;
using System.Text.Json.Serialization;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>How one simulated or replayed level went: the level, its outcome and every counter.</summary>
public sealed record LevelResult
{
    public int Restaurant { get; init; }
    public int Level { get; init; }
    public int Type { get; init; }
    public string Player { get; init; } = "";
    public string Ranks { get; init; } = "";
    public int Seed { get; init; }
    /// <summary>"won", "missed" (goal not reached, the last rescue offer declined), "lost" (a rule broken), "unfinished" or "no-kitchen".</summary>
    public string Outcome { get; init; } = "";
    public int Stars { get; init; }
    /// <summary>"coins", "dishes" or "likes".</summary>
    public string Goal { get; init; } = "";
    public int Measure { get; init; }
    public int Star1 { get; init; }
    public int Star2 { get; init; }
    public int Star3 { get; init; }
    public int Coins { get; init; }
    public int Tips { get; init; }
    public int Dishes { get; init; }
    public int Likes { get; init; }
    public int Served { get; init; }
    public int Lost { get; init; }
    public int Burnt { get; init; }
    public int ThrownAway { get; init; }
    /// <summary>Rescue offers taken (each let the missed level go on).</summary>
    public int Rescues { get; init; }
    /// <summary>What the level's limit had left when it ended: customers still to come, or seconds on the clock.</summary>
    public int Remaining { get; init; }
    public int Taps { get; init; }
    public double GameSeconds { get; init; }
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public long? WallMs { get; init; }

    [JsonIgnore]
    public bool Won => Outcome == "won";

    public string ToJson() => JsonSerializer.Serialize(this, SimJson.Default.LevelResult);

    public static LevelResult FromJson(string line) =>
        JsonSerializer.Deserialize(line, SimJson.Default.LevelResult) ?? throw new FormatException("not a level result: " + line);
}
