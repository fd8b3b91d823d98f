using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>Reading back the date-time texts the game keeps in the store (written by <see cref="DateText"/>).</summary>
public static partial class GameConstan
{
    /// <summary>
    /// The moment stored under a key; false when the key is missing or its text is not a date (logged, so a
    /// damaged value shows up in the log instead of silently counting as "now").
    /// </summary>
    public static bool TryReadDate(string key, out DateTime moment)
    {
        moment = default;
        if (!PlayerPrefs.HasKey(key)) return false;
        string text = PlayerPrefs.GetString(key);
        if (ReadDate(text) is { } read)
        {
            moment = read;
            return true;
        }
        Log.Warn($"Store: '{key}' holds '{text}', which is not a date; it counts as missing");
        return false;
    }
}
