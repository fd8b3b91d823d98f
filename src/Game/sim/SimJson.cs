using System.Text.Json.Serialization;

namespace Sizzleton.Game;

/// <summary>The JSON lines of sim, replay, campaign and soak, with their (de)serialisers made at build time.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(LevelResult))]
[JsonSerializable(typeof(CampaignAttempt))]
[JsonSerializable(typeof(SoakRun.Summary))]
internal sealed partial class SimJson : JsonSerializerContext;
