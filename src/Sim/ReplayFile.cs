using System.Text;
using System.Text.Json;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// A recorded play: the player store to start from, the level and seed, and the taps in order, each at a
/// game time in seconds since the kitchen opened. JSON:
/// <c>{"restaurant":1,"level":3,"seed":7,"store":{"KPXPanLobster_Up":1},"taps":[{"t":0.5,"path":"Scene3/Counter/RawLobster"}]}</c>
/// </summary>
public sealed record ReplayFile(int Restaurant, int Level, int Seed, IReadOnlyDictionary<string, StoreValue> Store, IReadOnlyList<TimedTap> Taps)
{
    /// <summary>Reads a replay; a file of the wrong shape or for a level that does not exist is a FormatException naming what is wrong.</summary>
    public static ReplayFile Parse(string json) => ReadingTexts(() => ParseReplay(json));

    private static ReplayFile ParseReplay(string json)
    {
        using var doc = Read(json);
        var root = Expect(doc.RootElement, JsonValueKind.Object, "the replay");
        int Int(string name) => root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)
            ? i : throw new FormatException($"replay: '{name}' must be a whole number");
        int restaurant = Int("restaurant"), level = Int("level"), seed = Int("seed");
        if (!PlayableRestaurants.Contains(restaurant))
            throw new FormatException($"replay: restaurant {restaurant} has no kitchen to play (1 Seafood or 2 BBQ)");
        if (level is < 1 or > GameConstan.MaxLevelRestaurant)
            throw new FormatException($"replay: level {level} does not exist (1..{GameConstan.MaxLevelRestaurant})");
        var store = root.TryGetProperty("store", out var s) ? StoreOf(s) : new SortedDictionary<string, StoreValue>(StringComparer.Ordinal);
        var taps = new List<TimedTap>();
        if (root.TryGetProperty("taps", out var t))
            foreach (var tap in Expect(t, JsonValueKind.Array, "replay: 'taps'").EnumerateArray())
            {
                Expect(tap, JsonValueKind.Object, "replay: a tap");
                if (!tap.TryGetProperty("t", out var tv) || tv.ValueKind != JsonValueKind.Number)
                    throw new FormatException("replay: a tap needs a time 't' in seconds");
                if (!tap.TryGetProperty("path", out var pv) || pv.ValueKind != JsonValueKind.String)
                    throw new FormatException("replay: a tap needs a 'path' text");
                double time = tv.GetDouble();
                if (!double.IsFinite(time) || time < 0) throw new FormatException($"replay: tap time {time} is not a time");
                taps.Add(new TimedTap(time, pv.GetString()!));
            }
        return new ReplayFile(restaurant, level, seed, store, taps);
    }

    /// <summary>The restaurants whose kitchens can be played to an end.</summary>
    public static readonly IReadOnlyList<int> PlayableRestaurants = new[] { 1, 2 };

    /// <summary>Reads a JSON object of store keys, as a replay's "store" or a file given to <c>sim --store</c>.</summary>
    public static SortedDictionary<string, StoreValue> ParseStore(string json) => ReadingTexts(() =>
    {
        using var doc = Read(json);
        return StoreOf(doc.RootElement);
    });

    // JSON may escape half of a character pair ("\ud800"), which no text can hold: reading that name or
    // string fails, and says so as the file's fault.
    private static T ReadingTexts<T>(Func<T> read)
    {
        try { return read(); }
        catch (InvalidOperationException ex)
        {
            throw new FormatException("a text in the file is not valid Unicode (an escaped half of a character pair, such as \\ud800): " + ex.Message, ex);
        }
    }

    private static SortedDictionary<string, StoreValue> StoreOf(JsonElement e)
    {
        var store = new SortedDictionary<string, StoreValue>(StringComparer.Ordinal);
        foreach (var p in Expect(e, JsonValueKind.Object, "the store").EnumerateObject()) store[p.Name] = StoreValue.FromJson(p.Value);
        return store;
    }

    private static JsonDocument Read(string json)
    {
        try { return JsonDocument.Parse(json); }
        catch (JsonException ex) { throw new FormatException("not JSON: " + ex.Message, ex); }
    }

    private static JsonElement Expect(JsonElement e, JsonValueKind kind, string what) =>
        e.ValueKind == kind ? e : throw new FormatException($"{what} must be a JSON {Kind(kind)}, not {Kind(e.ValueKind)}");

    private static string Kind(JsonValueKind k) => k switch
    {
        JsonValueKind.Object => "object",
        JsonValueKind.Array => "array",
        JsonValueKind.String => "string",
        JsonValueKind.Number => "number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        _ => "null",
    };

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("restaurant", Restaurant);
            w.WriteNumber("level", Level);
            w.WriteNumber("seed", Seed);
            w.WriteStartObject("store");
            foreach (var (key, value) in Store)
            {
                w.WritePropertyName(key);
                value.WriteTo(w);
            }
            w.WriteEndObject();
            w.WriteStartArray("taps");
            foreach (var tap in Taps)
            {
                w.WriteStartObject();
                w.WriteNumber("t", tap.Time);
                w.WriteString("path", tap.Path);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
