namespace Sizzleton.Game.Core;

/// <summary>Dotted release numbers ("1.1.2").</summary>
public static partial class GameConstan
{
    /// <summary>
    /// True when <paramref name="newVersion"/> is a later release than <paramref name="oldVersion"/>: parts
    /// compared as numbers from the left over the shorter list, the first difference decides, and when all
    /// of them agree the one with more parts is the later ("1.1" then "1.1.0"). A part counts by its leading
    /// digits ("2-beta" is 2); a text with a part that has none, or an empty one, is not a release, so it
    /// never reads as later.
    /// </summary>
    public static bool compareString(string oldVersion, string newVersion)
    {
        var oldParts = VersionParts(oldVersion);
        var newParts = VersionParts(newVersion);
        if (oldParts == null || newParts == null) return false;
        int shared = Math.Min(oldParts.Length, newParts.Length);
        for (int i = 0; i < shared; i++)
        {
            int order = CompareNumbers(oldParts[i], newParts[i]);
            if (order != 0) return order < 0;
        }
        return newParts.Length > oldParts.Length;
    }

    /// <summary>The leading digits of every part without leading zeros, or null when a part has no digit to start with.</summary>
    private static string[]? VersionParts(string? version)
    {
        if (string.IsNullOrWhiteSpace(version)) return null;
        var parts = version.Trim().Split('.');
        for (int i = 0; i < parts.Length; i++)
        {
            int digits = 0;
            while (digits < parts[i].Length && char.IsAsciiDigit(parts[i][digits])) digits++;
            if (digits == 0) return null;
            string number = parts[i][..digits].TrimStart('0');
            parts[i] = number.Length == 0 ? "0" : number;
        }
        return parts;
    }

    // Digit texts without leading zeros order by length first, so a part of any size compares correctly.
    private static int CompareNumbers(string a, string b) =>
        a.Length != b.Length ? a.Length.CompareTo(b.Length) : string.CompareOrdinal(a, b);
}
