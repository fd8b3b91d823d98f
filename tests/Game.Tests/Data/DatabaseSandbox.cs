using Microsoft.Data.Sqlite;
using Sizzleton.Engine;
using Sizzleton.Game;

namespace Sizzleton.Game.Tests.Data;

/// <summary>
/// A private packaged folder, data folder and player store for one test, with the log captured.
/// Restores the engine's paths and the play state it touched when disposed.
/// </summary>
public sealed class DatabaseSandbox : IDisposable
{
    private readonly string _oldDataPath = Application.DataPath;
    private readonly string _oldPersistentPath = Application.PersistentDataPath;
    private readonly string _oldVersion = Application.Version;
    private readonly PlayerStore _oldStore = PlayerPrefs.Store;

    public string Root { get; }
    public string PackagedDir { get; }
    public string DataDir { get; }
    public MemoryLogSink LogLines { get; } = new();

    public string PackagedPath => Path.Combine(PackagedDir, DatabaseFiles.FileName);
    public string InstallPath => Path.Combine(DataDir, DatabaseFiles.FileName);

    /// <summary>The database built from the committed file, as shipped beside the test assembly.</summary>
    public static string ShippedDatabase => Path.Combine(AppContext.BaseDirectory, DatabaseFiles.FileName);

    public DatabaseSandbox()
    {
        Root = Path.Combine(Path.GetTempPath(), "sizzleton-db-" + Guid.NewGuid().ToString("N"));
        PackagedDir = Directory.CreateDirectory(Path.Combine(Root, "app")).FullName;
        DataDir = Path.Combine(Root, "data");
        Application.DataPath = PackagedDir;
        Application.PersistentDataPath = DataDir;
        Application.Version = "1.1.2";
        PlayerPrefs.Store = new PlayerStore();
        Log.AddSink(LogLines);
        PlayState.Reset();
    }

    /// <summary>Ships the real game database as the packaged copy.</summary>
    public DatabaseSandbox WithShippedDatabase()
    {
        File.Copy(ShippedDatabase, PackagedPath, overwrite: true);
        return this;
    }

    /// <summary>Creates a database file from SQL statements, replacing any file there.</summary>
    public static void CreateDatabase(string file, string sql)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.Delete(file);
        Execute(file, sql);
    }

    /// <summary>Runs SQL statements on a database file (created when missing) and closes it.</summary>
    public static void Execute(string file, string sql)
    {
        using var conn = new SqliteConnection(new SqliteConnectionStringBuilder
            { DataSource = file, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString());
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>A small database whose SpeedChar row tells which copy was read.</summary>
    public static void CreateMarkedDatabase(string file, float marker) =>
        CreateDatabase(file, $"CREATE TABLE SpeedChar (ID INTEGER, A REAL, B REAL); INSERT INTO SpeedChar VALUES (1, {marker.ToString(System.Globalization.CultureInfo.InvariantCulture)}, 0.5);");

    public bool Logged(string text) => LogLines.Contains(text);

    public void Dispose()
    {
        Log.RemoveSink(LogLines);
        Application.DataPath = _oldDataPath;
        Application.PersistentDataPath = _oldPersistentPath;
        Application.Version = _oldVersion;
        PlayerPrefs.Store = _oldStore;
        PlayState.Reset();
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>Puts the static values the database loads write back to known starting values.</summary>
internal static class PlayState
{
    public static void Reset()
    {
        GameSetting.IDRestaurant = 0;
        GameSetting.Num_Levels = 0;
        GameSetting.Type_Level = GameSetting.CUS_NUM = GameSetting.TIME_CUS = 0;
        GameSetting.Star1 = GameSetting.Star2 = GameSetting.Star3 = GameSetting.GemBouns3Star = 0;
        GameSetting.Max_Cus = 0;
        GameSetting.Unlock_Food1 = GameSetting.Unlock_Food2 = GameSetting.Unlock_Food3 = GameSetting.Unlock_Food4 = GameSetting.Unlock_Food5 = 0;
        GameSetting.Unlock_Food6 = GameSetting.Unlock_Food7 = GameSetting.Unlock_Food8 = GameSetting.Unlock_Food9 = GameSetting.Unlock_Food10 = 0;
        GameSetting.CoinsUnlock = GameSetting.GemsUnlock = GameSetting.CoinCompleteRes = GameSetting.GemCompleteRes = GameSetting.IDResCongra = 0;
        GameSetting.Unlock_NoFire = GameSetting.Unlock_boostTimer = GameSetting.Unlock_X2Price = 0;
        GameSetting.Price_NoFire = GameSetting.Price_DoubleFast = GameSetting.Price_DoublePrice = GameSetting.Price_NMC = 0;
        GameSetting.Price_NMT = GameSetting.Price_Speed = GameSetting.Price_Patience = GameSetting.Price_CookFast = 0;
        GameSetting._version = GameSetting.strTitle = GameSetting.strContent = "";
        GameSetting._forceUpdate = GameSetting._stateUpdate = 0;
        GameSetting.MachineJuice_Up = GameSetting.PanLobster_Up = GameSetting.PanFish_Up = GameSetting.PotSoup_Up = 1;
        GameSetting.Lobster_Up = GameSetting.Pineapple_Up = GameSetting.Sauce_Up = GameSetting.Fish_Up = 1;
        GameSetting.Lemon_Up = GameSetting.Ketchup_Up = GameSetting.Soup_Up = GameSetting.Juice_Up = 1;
        GameSetting.BBQMachineWine_Up = GameSetting.BBQBittetGill_Up = GameSetting.BBQSalmonGill_Up = GameSetting.BBQPotSoup_Up = 1;
        GameSetting.BBQBittet_Up = GameSetting.BBQTomato_Up = GameSetting.BBQLectuce_Up = GameSetting.BBQSalmon_Up = 1;
        GameSetting.BBQSauce_Up = GameSetting.BBQFried_Up = GameSetting.BBQSoup_Up = GameSetting.BBQWine_Up = 1;
        ManageWaymove.TimeWalkCus = 0.2f;
        ManageWaymove.TimeWalkChar = 0.12f;
        ManageWaymove.BBQTimeCookBittet = ManageWaymove.BBQTimeCookSalmon = ManageWaymove.BBQTimeCookWine = ManageWaymove.BBQTimeCookSoup = 0;
        ManageWaymove.BBQTimeBurntBittet = ManageWaymove.BBQTimeBurntSalmon = 0;
        ManageWaymove.BBQBittet_Price = ManageWaymove.BBQTomato_Price = ManageWaymove.BBQLectuce_Price = ManageWaymove.BBQSalmon_Price = 0;
        ManageWaymove.BBQSauce_Price = ManageWaymove.BBQFried_Price = ManageWaymove.BBQSoup_Price = ManageWaymove.BBQWine_Price = 0;
        Connect.gtriTemp = 0;
        Connect.gtriTempF[0] = Connect.gtriTempF[1] = 0;
        Connect.path = "";
    }
}
