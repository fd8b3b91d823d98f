using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Data;

/// <summary>Where the game database lives and the store keys that point at a downloaded replacement.</summary>
public static class DatabaseFiles
{
    public const string FileName = GameConstan.DBName;

    /// <summary>The copy shipped beside the executable; only ever read.</summary>
    public static string PackagedPath => Path.Combine(Application.DataPath, FileName);

    /// <summary>The installed copy in the per-user data folder.</summary>
    public static string InstallPath => Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>Full path of a downloaded database; the version in the key makes a new release ignore old downloads.</summary>
    public static string StoredPathKey => GameConstan.IDKeyPrefs + GameConstan.PATH_DATABASE + Application.Version;

    /// <summary>Release text of the downloaded database, written by the version check.</summary>
    public static string StoredVersionKey => GameConstan.IDKeyPrefs + "VersionDB" + Application.Version;
}
