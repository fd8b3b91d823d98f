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

    /// <summary>Full path of a downloaded database (<see cref="Keys.PathDatabase"/>).</summary>
    public static string StoredPathKey => Keys.PathDatabase;

    /// <summary>Release text of the downloaded database (<see cref="Keys.VersionDB"/>).</summary>
    public static string StoredVersionKey => Keys.VersionDB;
}
