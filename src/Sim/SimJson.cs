using System.Text.Json.Serialization;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>The JSON lines of sim, replay, campaign and soak, with their (de)serialisers made at build time.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(LevelResult))]
[JsonSerializable(typeof(CampaignAttempt))]
[JsonSerializable(typeof(SoakRun.Summary))]
internal sealed partial class SimJson : JsonSerializerContext;
