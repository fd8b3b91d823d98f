using System.Globalization;
using System.Text.Json;
using Sizzleton.Engine;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>One value of the player store as a replay file writes it.</summary>
public readonly record struct StoreValue(StoreValueKind Kind, int Int, float Float, string Text)
{
    public static StoreValue Of(int v) => new(StoreValueKind.Int, v, 0f, "");
    public static StoreValue Of(float v) => new(StoreValueKind.Float, 0, v, "");
    public static StoreValue Of(string v) => new(StoreValueKind.Text, 0, 0f, v);

    /// <summary>A JSON number without a fraction or exponent is an int, any other number a float, a string a text.</summary>
    public static StoreValue FromJson(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => Of(e.GetString() ?? ""),
        JsonValueKind.Number when e.GetRawText().IndexOfAny(new[] { '.', 'e', 'E' }) < 0 && e.TryGetInt32(out int i) => Of(i),
        JsonValueKind.Number when e.TryGetSingle(out float f) && float.IsFinite(f) => Of(f),
        JsonValueKind.Number => throw new FormatException($"store value {e.GetRawText()} is out of range"),
        _ => throw new FormatException($"a store value must be a number or a string, not {e.ValueKind.ToString().ToLowerInvariant()}"),
    };

    public void WriteTo(Utf8JsonWriter w)
    {
        switch (Kind)
        {
            case StoreValueKind.Int: w.WriteNumberValue(Int); break;
            // A float always carries its point, so it reads back as a float.
            case StoreValueKind.Float: w.WriteRawValue(Float.ToString("0.0###############", CultureInfo.InvariantCulture)); break;
            default: w.WriteStringValue(Text); break;
        }
    }
}

/// <summary>The player store as plain values: to start a play from, and to tell which keys a play changed.</summary>
public static class StoreState
{
    public static SortedDictionary<string, StoreValue> Capture(PlayerStore store)
    {
        var all = new SortedDictionary<string, StoreValue>(StringComparer.Ordinal);
        foreach (var key in store.Keys)
        {
            all[key] = store.KindOf(key) switch
            {
                StoreValueKind.Int => StoreValue.Of(store.GetInt(key)),
                StoreValueKind.Float => StoreValue.Of(store.GetFloat(key)),
                _ => StoreValue.Of(store.GetString(key)),
            };
        }
        return all;
    }

    public static void Apply(PlayerStore store, IEnumerable<KeyValuePair<string, StoreValue>> values)
    {
        foreach (var (key, v) in values)
        {
            switch (v.Kind)
            {
                case StoreValueKind.Int: store.SetInt(key, v.Int); break;
                case StoreValueKind.Float: store.SetFloat(key, v.Float); break;
                default: store.SetString(key, v.Text); break;
            }
        }
    }

    /// <summary>Keys added or changed between two captures (null value: deleted).</summary>
    public static SortedDictionary<string, StoreValue?> Changes(IReadOnlyDictionary<string, StoreValue> before, IReadOnlyDictionary<string, StoreValue> after)
    {
        var changed = new SortedDictionary<string, StoreValue?>(StringComparer.Ordinal);
        foreach (var (key, v) in after)
            if (!before.TryGetValue(key, out var old) || old != v) changed[key] = v;
        foreach (var key in before.Keys)
            if (!after.ContainsKey(key)) changed[key] = null;
        return changed;
    }
}
