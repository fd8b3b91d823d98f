/*
 * Runs Connect.LoadSpeedChar in a throwaway sandbox and uses ManageWaymove.TimeWalkCus to tell
 * which database file was read. Every file is written with a marker value of its own, such as 0.7
 * for the packaged copy and 0.9 for a download, so one float names the source. The packaged file,
 * the installed file and the path kept in PlayerPrefs must be in place before the load, because
 * the load itself chooses, installs or repairs.
 */
using Sizzleton.Engine;
using Sizzleton.Game;

namespace Sizzleton.Game.Tests.Data;

public class InstallationTests
{
    [Fact]
    public void First_use_installs_the_packaged_copy_and_reads_it()
    {
        using var box = new DatabaseSandbox();
        DatabaseSandbox.CreateMarkedDatabase(box.PackagedPath, 0.7f);

        // Nothing is at the install path yet, so the load has to copy the packaged file there
        // before it can query it.
        Connect.LoadSpeedChar();

        Assert.Equal(0.7f, ManageWaymove.TimeWalkCus);
        Assert.Equal(box.InstallPath, Connect.path);
        Assert.Equal(File.ReadAllBytes(box.PackagedPath), File.ReadAllBytes(box.InstallPath));
        Assert.False(File.Exists(box.InstallPath + ".tmp"));
    }

    [Fact]
    public void An_installed_copy_of_what_the_build_ships_is_kept_as_it_is()
    {
        using var box = new DatabaseSandbox();
        DatabaseSandbox.CreateMarkedDatabase(box.PackagedPath, 0.7f);
        // File.Copy does not create folders, so the data directory has to exist first.
        Directory.CreateDirectory(box.DataDir);
        File.Copy(box.PackagedPath, box.InstallPath);
        // Both copies hold 0.7, so the marker cannot show a needless reinstall. The write time,
        // taken after the copy and before the load, can.
        var written = File.GetLastWriteTimeUtc(box.InstallPath);

        Connect.LoadSpeedChar();

        Assert.Equal(0.7f, ManageWaymove.TimeWalkCus);
        Assert.Equal(written, File.GetLastWriteTimeUtc(box.InstallPath));
        Assert.False(box.Logged("Database: the installed copy"));
    }

    [Theory]
    [InlineData(true, "1.1.2", 0.9f)]   // the download of this release is read
    [InlineData(false, "1.1.2", 0.7f)]  // its file has gone: the installed copy is read, and it is not what the build ships
    [InlineData(true, "1.1.1", 0.7f)]   // a download stored under an older release is ignored
    public void A_stored_database_path_wins_while_its_file_exists(bool storedFileExists, string storedUnder, float expected)
    {
        using var box = new DatabaseSandbox();
        DatabaseSandbox.CreateMarkedDatabase(box.PackagedPath, 0.7f);
        // No case expects 0.3: this copy differs from the packaged one and no stored path of this
        // release points to it, so the load replaces it and reads 0.7.
        DatabaseSandbox.CreateMarkedDatabase(box.InstallPath, 0.3f);
        string downloaded = Path.Combine(box.Root, "download", "DataKPX_112.db");
        if (storedFileExists) DatabaseSandbox.CreateMarkedDatabase(downloaded, 0.9f);
        // The release is part of the key, so a path stored under 1.1.1 is not found when the load
        // looks under 1.1.2.
        PlayerPrefs.SetString("KPXPathDatabase" + storedUnder, downloaded);

        Connect.LoadSpeedChar();

        Assert.Equal(expected, ManageWaymove.TimeWalkCus);
    }

    public static TheoryData<string> UnreadablePackagedCopies => new() { "missing", "not sqlite", "empty", "folder" };

    [Theory]
    [MemberData(nameof(UnreadablePackagedCopies))]
    public void An_unreadable_packaged_copy_installs_nothing_and_the_next_load_tries_again(string kind)
    {
        using var box = new DatabaseSandbox();
        // "missing" has no case here, so nothing is written at the packaged path.
        switch (kind)
        {
            case "not sqlite": File.WriteAllText(box.PackagedPath, "<html>not found</html>"); break;
            case "empty": File.WriteAllBytes(box.PackagedPath, Array.Empty<byte>()); break;
            case "folder": Directory.CreateDirectory(box.PackagedPath); break;
        }
        // 0.25 is in none of the databases, so finding it after the load proves that the field was
        // not written.
        ManageWaymove.TimeWalkCus = 0.25f;

        Connect.LoadSpeedChar();

        Assert.Equal(0.25f, ManageWaymove.TimeWalkCus);
        Assert.False(File.Exists(box.InstallPath), "no database may be created at the install path");
        Assert.True(box.Logged("packaged copy") || box.Logged("no database"), string.Join("\n", box.LogLines.Lines));

        // A folder left at the packaged path would stand in the way of the file created next.
        if (Directory.Exists(box.PackagedPath)) Directory.Delete(box.PackagedPath);
        DatabaseSandbox.CreateMarkedDatabase(box.PackagedPath, 0.7f);
        // The second load runs in the same process, so the first failure must not be remembered as
        // a finished install.
        Connect.LoadSpeedChar();
        Assert.Equal(0.7f, ManageWaymove.TimeWalkCus);
    }

    /// <summary>
    /// "header then noise" has the 16-byte SQLite signature followed by 4080 patterned bytes, 4096
    /// in all, so looking at the signature alone would accept it.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedCopies => new()
    {
        { "text", "this is not a database at all, just some text written over it"u8.ToArray() },
        { "header then noise", "SQLite format 3\0"u8.ToArray().Concat(Enumerable.Range(0, 4080).Select(i => (byte)(i * 37))).ToArray() },
        { "empty file", Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void A_damaged_installed_copy_is_reinstalled_from_the_packaged_one(string kind, byte[] content)
    {
        using var box = new DatabaseSandbox();
        DatabaseSandbox.CreateMarkedDatabase(box.PackagedPath, 0.7f);
        Directory.CreateDirectory(box.DataDir);
        File.WriteAllBytes(box.InstallPath, content);

        Connect.LoadSpeedChar();

        Assert.True(0.7f == ManageWaymove.TimeWalkCus, kind);
        // The marker shows what was read; equal bytes show that the whole file was put back and
        // not just made readable.
        Assert.Equal(File.ReadAllBytes(box.PackagedPath), File.ReadAllBytes(box.InstallPath));
        Assert.True(box.Logged("is not the one this build ships"));
    }

    [Fact]
    public void A_damaged_download_is_forgotten_and_the_installed_copy_is_read()
    {
        using var box = new DatabaseSandbox();
        DatabaseSandbox.CreateMarkedDatabase(box.PackagedPath, 0.7f);
        DatabaseSandbox.CreateMarkedDatabase(box.InstallPath, 0.3f);
        string downloaded = Path.Combine(box.Root, "download.db");
        File.WriteAllText(downloaded, "truncated download");
        // Path and version are stored together, and both must go: a version left behind would tell
        // the version check that the download is still there.
        PlayerPrefs.SetString("KPXPathDatabase1.1.2", downloaded);
        PlayerPrefs.SetString("KPXVersionDB1.1.2", "release 7");

        Connect.LoadSpeedChar();

        Assert.Equal(0.7f, ManageWaymove.TimeWalkCus);                  // the installed copy, put back as shipped
        Assert.False(PlayerPrefs.HasKey("KPXPathDatabase1.1.2"));
        Assert.False(PlayerPrefs.HasKey("KPXVersionDB1.1.2"), "the version check must fetch the database again");
    }

    [Fact]
    public void A_damaged_download_over_the_installed_copy_is_replaced_by_the_packaged_one()
    {
        using var box = new DatabaseSandbox();
        DatabaseSandbox.CreateMarkedDatabase(box.PackagedPath, 0.7f);
        Directory.CreateDirectory(box.DataDir);
        File.WriteAllText(box.InstallPath, "half a download");
        // The stored path is the install path, so forgetting the download is not enough: the
        // fallback would be the same damaged file, which must be replaced as well.
        PlayerPrefs.SetString("KPXPathDatabase1.1.2", box.InstallPath);

        Connect.LoadSpeedChar();

        Assert.Equal(0.7f, ManageWaymove.TimeWalkCus);
        Assert.False(PlayerPrefs.HasKey("KPXPathDatabase1.1.2"));
    }

    [Fact]
    public void The_installed_copy_can_be_replaced_right_after_a_query()
    {
        using var box = new DatabaseSandbox();
        DatabaseSandbox.CreateMarkedDatabase(box.PackagedPath, 0.7f);
        Connect.LoadSpeedChar();

        // What the download does: move a new file over the installed one, then read it.
        string fresh = Path.Combine(box.Root, "fresh.db");
        DatabaseSandbox.CreateMarkedDatabase(fresh, 0.4f);
        // On Windows a file that is still open cannot be replaced, so this move also checks that
        // the load above released its connection.
        File.Move(fresh, box.InstallPath, overwrite: true);
        // With the packaged copy gone, no reinstall can bring back 0.7, so 0.4 has to come from
        // the moved file.
        File.Delete(box.PackagedPath);
        Connect.LoadSpeedChar();

        Assert.Equal(0.4f, ManageWaymove.TimeWalkCus);
    }

    [Fact]
    public void Queries_sharing_one_connection_read_the_file_a_fresh_open_would()
    {
        using var box = new DatabaseSandbox();
        DatabaseSandbox.CreateMarkedDatabase(box.PackagedPath, 0.7f);
        string downloaded = Path.Combine(box.Root, "download.db");
        // The steps run in order, each on the files the last one left. The 0.4 and 0.2 copies are
        // read although they differ from the packaged one, since that comparison is made once a
        // run and the first step has made it. Damage still brings back 0.7, and the last step
        // returns to that reinstalled copy.
        var steps = new (string Change, Action Do, float Reads)[]
        {
            ("nothing yet", () => { }, 0.7f),
            ("a new file moved over the installed one", () =>
            {
                string fresh = Path.Combine(box.Root, "fresh.db");
                DatabaseSandbox.CreateMarkedDatabase(fresh, 0.4f);
                File.Move(fresh, box.InstallPath, overwrite: true);
            }, 0.4f),
            ("the installed file changed in place", () => DatabaseSandbox.Execute(box.InstallPath, "UPDATE SpeedChar SET A = 0.2"), 0.2f),
            ("the installed file damaged", () => File.WriteAllText(box.InstallPath, "not a database any more"), 0.7f),
            ("a download named in the store", () =>
            {
                DatabaseSandbox.CreateMarkedDatabase(downloaded, 0.9f);
                PlayerPrefs.SetString("KPXPathDatabase1.1.2", downloaded);
            }, 0.9f),
            ("the download forgotten", () => PlayerPrefs.DeleteKey("KPXPathDatabase1.1.2"), 0.7f),
        };

        // One batch spans all steps, so a connection opened in one step must not serve the next
        // once the file or the stored path has changed.
        using (Connect.Batch())
        {
            foreach (var (change, act, reads) in steps)
            {
                act();
                Connect.LoadSpeedChar();
                Assert.True(reads == ManageWaymove.TimeWalkCus, $"after {change}: read {ManageWaymove.TimeWalkCus}, expected {reads}");
            }
        }

        // The batch closed its connection: the installed file can be removed at once.
        File.Delete(box.InstallPath);
        // The installed file is gone, so 0.7 here means that the load installed the packaged copy
        // again.
        Connect.LoadSpeedChar();
        Assert.Equal(0.7f, ManageWaymove.TimeWalkCus);
    }
}
