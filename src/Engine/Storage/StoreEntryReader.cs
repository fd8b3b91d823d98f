using System.Globalization;
using System.Text.Json;

namespace Sizzleton.Engine;

/// <summary>
/// Reads one key of the player store's file into its typed value, taking what can be read and saying what it
/// changed: an int beyond the int range is clamped to it, a fraction cut to its whole part, a number written as
/// text read as the number, true and false read as 1 and 0, a value written without its kind given the kind its
/// JSON has. What cannot be read at all (an unknown kind, an object, a text that is not a number) is dropped.
/// </summary>
internal static class StoreEntryReader
{
    public readonly record struct Entry(StoreValueKind Kind, int I, float F, string S);

    // JSON can escape half of a character pair ("\ud800"), which no text can hold: reading such a name or text
    // throws, and the key goes as any other that cannot be read.

    /// <summary>The key's name, or null when it is not valid Unicode.</summary>
    public static string? NameOf(JsonProperty key)
    {
        try { return key.Name; }
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>The key's value, or null to drop it; <paramref name="repair"/> says what was changed ("" when nothing).</summary>
    public static Entry? Read(JsonElement entry, out string repair)
    {
        try { return ReadValid(entry, out repair); }
        catch (InvalidOperationException)
        {
            return Drop("holds a text that is not valid Unicode (an escaped half of a character pair)", out repair);
        }
    }

    private static Entry? ReadValid(JsonElement entry, out string repair)
    {
        repair = "";
        if (entry.ValueKind != JsonValueKind.Object) return Untyped(entry, out repair);
        if (!entry.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String || !entry.TryGetProperty("v", out var v))
        {
            repair = "has no kind and value; dropped";
            return null;
        }
        return t.GetString() switch
        {
            "i" => AsInt(v, out repair),
            "f" => AsFloat(v, out repair),
            "s" => AsText(v, out repair),
            var other => Drop($"has the unknown kind '{other}'", out repair),
        };
    }

    private static Entry? Drop(string why, out string repair)
    {
        repair = why + "; dropped";
        return null;
    }

    private static Entry? AsInt(JsonElement v, out string repair)
    {
        repair = "";
        double number;
        switch (v.ValueKind)
        {
            case JsonValueKind.Number:
                if (v.TryGetInt32(out int i)) return Int(i);
                number = Number(v);
                break;
            case JsonValueKind.String when double.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number) && double.IsFinite(number):
                break;
            case JsonValueKind.True or JsonValueKind.False:
                repair = $"holds {v.GetRawText()} where an int belongs; read as {(v.GetBoolean() ? 1 : 0)}";
                return Int(v.GetBoolean() ? 1 : 0);
            default:
                return Drop($"holds {Show(v)} where an int belongs", out repair);
        }
        int whole = (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);
        repair = $"holds {Show(v)} where an int belongs; read as {whole}";
        return Int(whole);
    }

    private static Entry? AsFloat(JsonElement v, out string repair)
    {
        repair = "";
        switch (v.ValueKind)
        {
            case JsonValueKind.Number:
                double d = Number(v);
                float f = (float)Math.Clamp(d, float.MinValue, float.MaxValue);
                if (f != (float)d) repair = $"holds {v.GetRawText()}, beyond the float range; read as {f.ToString(CultureInfo.InvariantCulture)}";
                return Float(f);
            case JsonValueKind.String when float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed):
                // The file keeps NaN and the infinities as text; any other number belongs unquoted.
                if (float.IsFinite(parsed)) repair = $"holds {v.GetRawText()} where a float belongs; read as {parsed.ToString(CultureInfo.InvariantCulture)}";
                return Float(parsed);
            default:
                return Drop($"holds {Show(v)} where a float belongs", out repair);
        }
    }

    private static Entry? AsText(JsonElement v, out string repair)
    {
        repair = "";
        if (v.ValueKind == JsonValueKind.String) return Text(v.GetString() ?? "");
        if (v.ValueKind is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False)
        {
            repair = $"holds {v.GetRawText()} where a text belongs; read as the text \"{v.GetRawText()}\"";
            return Text(v.GetRawText());
        }
        return Drop($"holds {Show(v)} where a text belongs", out repair);
    }

    private static Entry? Untyped(JsonElement v, out string repair)
    {
        var read = v.ValueKind switch
        {
            JsonValueKind.Number when v.TryGetInt32(out int i) => Int(i),
            JsonValueKind.Number => AsFloat(v, out _),
            JsonValueKind.String => Text(v.GetString() ?? ""),
            JsonValueKind.True or JsonValueKind.False => Int(v.GetBoolean() ? 1 : 0),
            _ => (Entry?)null,
        };
        repair = read is { } e ? $"holds {Show(v)} without its kind; read as {e.Kind.ToString().ToLowerInvariant()}" : $"holds {Show(v)}; dropped";
        return read;
    }

    // A number beyond even the double range reads as the largest double of its sign.
    private static double Number(JsonElement v) =>
        v.TryGetDouble(out double d) && double.IsFinite(d) ? d : v.GetRawText().StartsWith('-') ? double.MinValue : double.MaxValue;

    private static Entry Int(int i) => new(StoreValueKind.Int, i, 0f, "");
    private static Entry Float(float f) => new(StoreValueKind.Float, 0, f, "");
    private static Entry Text(string s) => new(StoreValueKind.Text, 0, 0f, s);

    private static string Show(JsonElement v)
    {
        string raw = v.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }
}
