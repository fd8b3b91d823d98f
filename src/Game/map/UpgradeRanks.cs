using Sizzleton.Game.Core;

namespace Sizzleton.Game.Maps;

/// <summary>
/// The upgrade ranks by their store key: the play record keeps each rank in a field named after the key
/// without its prefix ("KPXPanLobster_Up" → <c>GameSetting.PanLobster_Up</c>).
/// </summary>
public static class UpgradeRanks
{
    public static int Get(string key) => Field(key)?.GetValue(PlayRecord.Current) is int rank ? rank : GameConstan.FirstUpgradeRank;

    public static void Set(string key, int rank) => Field(key)?.SetValue(PlayRecord.Current, Math.Clamp(rank, GameConstan.FirstUpgradeRank, GameConstan.MaxUpgrade));

    /// <summary>The stored rank into the play state (within 1..3).</summary>
    public static void Load(string key) => Set(key, GameConstan.GetUpgradeRank(key));

    private static System.Reflection.FieldInfo? Field(string key)
    {
        var field = typeof(PlayRecord).GetField(key[GameConstan.IDKeyPrefs.Length..]);
        return field?.FieldType == typeof(int) ? field : null;
    }
}
