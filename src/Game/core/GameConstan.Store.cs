using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>
/// The store conventions besides read-with-default and plain reads (the store's own GetInt/GetFloat/GetString):
/// marker keys, whose presence alone counts, and booleans kept as 1/0.
/// </summary>
public static partial class GameConstan
{
    /// <summary>The text written into marker keys; only the key's presence is ever tested.</summary>
    public const string MarkerValue = "ok";

    public static bool IsMarked(string key) => PlayerPrefs.HasKey(key);

    public static void SetMarker(string key) => PlayerPrefs.SetString(key, MarkerValue);

    public static bool GetBool(string key) => PlayerPrefs.GetInt(key, 0) == 1;

    public static void SetBool(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);

    public static void DeleteKeyPrefs(string key) => PlayerPrefs.DeleteKey(key);
}
