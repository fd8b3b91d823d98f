/*
 * Turns a recorded play into indented JSON text and back, so that a play can be kept and run
 * again. Parse reads the text into an immutable record and ToJson writes the same property names,
 * so a name changed in one must change in the other. Neither touches the disk or shares state.
 */
using System.Text;
using System.Text.Json;

namespace Sizzleton.Game;

/// <summary>
/// A recorded play: the player store to start from, the level and seed, and the taps in order, each at a
/// game time in seconds since the kitchen opened. JSON:
/// <c>{"restaurant":1,"level":3,"seed":7,"store":{"KPXPanLobster_Up":1},"taps":[{"t":0.5,"path":"Scene3/Counter/RawLobster"}]}</c>
/// </summary>
public sealed record ReplayFile(int Restaurant, int Level, int Seed, IReadOnlyDictionary<string, StoreValue> Store, IReadOnlyList<TimedTap> Taps)
{
    public static ReplayFile Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        // A missing name, a fraction such as 7.5 or a number beyond the int range ends in the
        // FormatException.
        int Int(string name) => root.TryGetProperty(name, out var v) && v.TryGetInt32(out int i)
            ? i : throw new FormatException($"replay: '{name}' must be a whole number");
        // Ordinal sorting makes ToJson list the keys in the same order whatever order they were
        // read in; a repeated key keeps its last value.
        var store = new SortedDictionary<string, StoreValue>(StringComparer.Ordinal);
        if (root.TryGetProperty("store", out var s))
            foreach (var p in s.EnumerateObject()) store[p.Name] = StoreValue.FromJson(p.Value);
        var taps = new List<TimedTap>();
        // Without a "taps" array the replay has no taps; otherwise file order is kept, and times
        // are not compared with each other.
        if (root.TryGetProperty("taps", out var t))
            foreach (var tap in t.EnumerateArray())
            {
                double time = tap.GetProperty("t").GetDouble();
                string path = tap.GetProperty("path").GetString() ?? throw new FormatException("replay: a tap needs a path");
                // Zero passes, -0.5 is refused.
                if (!double.IsFinite(time) || time < 0) throw new FormatException($"replay: tap time {time} is not a time");
                taps.Add(new TimedTap(time, path));
            }
        return new ReplayFile(Int("restaurant"), Int("level"), Int("seed"), store, taps);
    }

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until disposed, so this block must close before the buffer
        // is read.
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
