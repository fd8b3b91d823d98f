/*
 * Plants a database at the install path, loads one level through Connect, and checks whether the
 * planted file or the packaged copy supplied the numbers. DatabaseSandbox supplies temporary
 * folders and an empty PlayerStore, Edited makes variants of the shipped file, and ReadLevel turns
 * the GameSetting fields that Connect fills into a comparable tuple. The expected values come from
 * ShippedLevel, which uses and disposes its own sandbox before the test opens one, because both
 * redirect the same static paths.
 */
using Sizzleton.Engine;
using Sizzleton.Game;

namespace Sizzleton.Game.Tests.Data;

/// <summary>
/// The installed database is checked for what the game needs, once a run: anything but a copy of what the
/// build ships, or a downloaded update that passes the database check, is replaced by the shipped copy, so a
/// level always has its customers and its goal.
/// </summary>
public sealed class InstalledCopyTests
{
    private const int Level = 12;

    /// <summary>
    /// Each action receives the full install path and writes there before the first read. None
    /// stores a path or version in PlayerPrefs, so "an older copy" is replaced although only its
    /// star goals differ.
    /// </summary>
    public static TheoryData<string, Action<string>> BadInstalledCopies => new()
    {
        { "a folder in its place", path => Directory.CreateDirectory(Path.Combine(path, "inside")) },
        { "text", path => File.WriteAllText(path, "not a database") },
        { "an empty file", path => File.WriteAllBytes(path, Array.Empty<byte>()) },
        { "a database of other tables", path => DatabaseSandbox.CreateMarkedDatabase(path, 0.5f) },
        { "a level table of other columns", path => Edited(path, "DROP TABLE GamePlay1; CREATE TABLE GamePlay1 (Level INTEGER, Star1 INTEGER);") },
        { "a level without its customers", path => Edited(path, $"DELETE FROM Cus_Order1 WHERE IDLevel = {Level};") },
        { "an older copy", path => Edited(path, $"UPDATE GamePlay1 SET Star1 = 1, Star2 = 2, Star3 = 3 WHERE Level = {Level};") },
        { "a truncated copy", path => File.WriteAllBytes(path, File.ReadAllBytes(DatabaseSandbox.ShippedDatabase)[..8192]) },
    };

    [Theory]
    [MemberData(nameof(BadInstalledCopies))]
    public void A_wrong_installed_copy_is_replaced_by_the_shipped_one_and_the_level_has_its_customers(string kind, Action<string> install)
    {
        var shipped = ShippedLevel();
        using var box = new DatabaseSandbox().WithShippedDatabase();
        // The sandbox creates its packaged folder but only names the data folder, so it must exist
        // before a file can be written into it.
        Directory.CreateDirectory(box.DataDir);
        install(box.InstallPath);

        var played = ReadLevel();

        Assert.True(shipped == played, $"{kind}: read {played}, shipped {shipped}");
        // Two failed reads would both give zeros and count as equal above, so the values must also
        // be positive.
        Assert.True(played.Customers > 0 && played.Star1 > 0, kind);
        Assert.Equal(File.ReadAllBytes(box.PackagedPath), File.ReadAllBytes(box.InstallPath));
        Assert.True(box.Logged("Database: "), kind);
    }

    [Fact]
    public void A_downloaded_update_that_passes_the_check_stays_in_use()
    {
        using var box = new DatabaseSandbox().WithShippedDatabase();
        Directory.CreateDirectory(box.DataDir);
        Edited(box.InstallPath, $"UPDATE GamePlay1 SET Star1 = 5, Star2 = 6, Star3 = 7 WHERE Level = {Level};");
        // These two entries mark the file as a downloaded update. Without them a changed Star1
        // would count as an older copy and be replaced.
        PlayerPrefs.SetString(DatabaseFiles.StoredPathKey, box.InstallPath);
        PlayerPrefs.SetString(DatabaseFiles.StoredVersionKey, "release 8");

        Assert.Equal(5, ReadLevel().Star1);
        Assert.Equal("release 8", PlayerPrefs.GetString(DatabaseFiles.StoredVersionKey));
    }

    /// <summary>
    /// Three rows damage level 3 while ReadLevel loads level 12, so the refusal has to come from
    /// checking the whole file. The cleared version key and the log line show that it happened.
    /// </summary>
    [Theory]
    [InlineData("DROP TABLE Cus_Order1;")]                                          // without a table the game reads
    [InlineData("UPDATE GamePlay1 SET CusNum = 0 WHERE Level = 3;")]                 // installed before its values were checked:
    [InlineData("UPDATE GamePlay1 SET CusNum = 2000000000 WHERE Level = 3;")]        // every try lost, a level that never ends,
    [InlineData("UPDATE SpeedChar SET TimeWalkCus = 100000;")]                       // customers frozen at the door,
    [InlineData("UPDATE GamePlay1 SET Gems = -100 WHERE Level = 3;")]                // a win that takes gems
    public void A_downloaded_update_the_check_refuses_is_replaced_and_forgotten(string damage)
    {
        var shipped = ShippedLevel();
        using var box = new DatabaseSandbox().WithShippedDatabase();
        Directory.CreateDirectory(box.DataDir);
        Edited(box.InstallPath, damage);
        PlayerPrefs.SetString(DatabaseFiles.StoredPathKey, box.InstallPath);
        PlayerPrefs.SetString(DatabaseFiles.StoredVersionKey, "release 8");

        Assert.Equal(shipped, ReadLevel());
        Assert.False(PlayerPrefs.HasKey(DatabaseFiles.StoredVersionKey), "the version check must fetch the update again");
        Assert.True(box.Logged("is unusable"));
    }

    private static (int Customers, int Star1, int Star3) ShippedLevel()
    {
        using var box = new DatabaseSandbox().WithShippedDatabase();
        return ReadLevel();
    }

    private static (int Customers, int Star1, int Star3) ReadLevel()
    {
        GameSetting.IDRestaurant = 1;
        // Clearing the fields first keeps numbers from an earlier load from passing as the result
        // of this one.
        GameSetting.Max_Cus = GameSetting.Star1 = GameSetting.Star3 = 0;
        Connect.LoadGameplay(Level, "GamePlay1");
        Connect.LoadCusNum(Level);
        return (GameSetting.Max_Cus, GameSetting.Star1, GameSetting.Star3);
    }

    private static void Edited(string path, string sql)
    {
        // Starts from the file beside the test assembly, so the sandbox's packaged copy stays
        // unedited for later comparison. The target folder must already exist.
        File.Copy(DatabaseSandbox.ShippedDatabase, path, overwrite: true);
        DatabaseSandbox.Execute(path, sql);
    }
}
