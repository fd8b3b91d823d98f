using System.Diagnostics;
using Sizzleton.Engine;
using Sizzleton.Game;
using Sizzleton.Game.Tests.Startup;

namespace Sizzleton.Game.Tests.Data;

/// <summary>
/// The start scene's database update against a store on the loopback address: what is fetched, what is
/// installed, what is refused, and that the game starts on the installed copy whatever the store does.
/// </summary>
[Collection(ProcessEnvironment.Name)]
public sealed class DataUpdateTests : IDisposable
{
    // Addresses in the store's form, with the access token the log must never show.
    private const string Token = "6c1f2a9e-3b7d-4e0a-9f55-0d2c8b7a1e44";
    /// <summary>
    /// The %2F escapes keep the slashes of the stored object's name inside one path segment. The
    /// same constant registers the reply, builds the address and counts the requests, so the three
    /// cannot drift apart.
    /// </summary>
    private const string VersionPath = "/v0/b/sizzleton/o/Database%2FversionDB.txt?alt=media&token=" + Token;
    private const string FilePath = "/v0/b/sizzleton/o/Database%2FAndroid%2Fver%201.1.2%2FDataKPX_112.db?alt=media&token=" + Token;
    private const string VersionVariable = "SIZZLETON_DATA_VERSION_URL";
    private const string FileVariable = "SIZZLETON_DATA_FILE_URL";
    private const string StoreVariable = "SIZZLETON_STORE_URL";
    private const string TermsVariable = "SIZZLETON_TERMS_URL";
    private const string PrivacyVariable = "SIZZLETON_PRIVACY_URL";
    private const string PolicyPath = "Scene0/PolicyLayer/Policy";
    private const string StorePage = "https://store.example.com/app/com.orvala.sizzleton";
    private const string ShippedStar1 = "select Star1 from GamePlay1 where Level=1";

    /// <summary>
    /// Field initializers run before the constructor body, so the store already has its port when
    /// the constructor asks it for addresses.
    /// </summary>
    private readonly LoopbackStore _store = new();
    private readonly MemoryLogSink _log = new();
    private readonly string _served;
    private readonly List<string> _opened = new();
    private GameHost _host;

    public DataUpdateTests()
    {
        // The Guid gives each test instance its own served file, so a copy left by another run
        // cannot be picked up.
        _served = Path.Combine(Path.GetTempPath(), "sizzleton-served-" + Guid.NewGuid().ToString("N") + ".db");
        Environment.SetEnvironmentVariable(VersionVariable, _store.Url(VersionPath));
        Environment.SetEnvironmentVariable(FileVariable, _store.Url(FilePath));
        Environment.SetEnvironmentVariable(StoreVariable, StorePage);
        Log.AddSink(_log);
        _host = new GameHost();
        // Makes the player a returning one, so neither the consent alert nor the policy panel gets
        // in the way. Tests of a first start delete this key before they call Start.
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        _host.Runtime.Scenes.Register(new EmptyScene(GameConstan.IDSceneWordMap));
    }

    public void Dispose()
    {
        // The variables belong to the process, so a value left here would reach the next test.
        // Setting null removes a variable, and the terms and privacy ones are cleared although
        // only some tests set them.
        foreach (var v in new[] { VersionVariable, FileVariable, StoreVariable, TermsVariable, PrivacyVariable }) Environment.SetEnvironmentVariable(v, null);
        Log.RemoveSink(_log);
        _host.Dispose();
        _store.Dispose();
        // File.Delete accepts a file that does not exist, so a test that served no release can end
        // here too.
        File.Delete(_served);
    }

    private string InstallPath => Path.Combine(_host.DataFolder, DatabaseFiles.FileName);
    private DownloadData Download => _host.Get("Scene0").GetComponent<DownloadData>()!;
    private bool Shown(string path) => _host.Get(path).ActiveSelf;
    private string Label(string path) => _host.Get(path).GetComponent<Text>()!.Value;
    /// <summary>
    /// Filtered anew from the log at each use, so it covers every start of the test so far, not
    /// just the latest one.
    /// </summary>
    private string[] Warnings => _log.Lines.Where(l => l.Contains(" WARN Data update:")).ToArray();

    /// <summary>Serves a release: its version text and a copy of the shipped database changed by SQL.</summary>
    private void ServeRelease(string release, string sql = "")
    {
        // The file is written first because its bytes become the reply body. A test that wants a
        // bad answer calls Serve again for the same path afterwards, and that later reply is the
        // one that counts.
        DatabaseCheckTests.WriteShippedCopy(_served, sql);
        _store.Serve(VersionPath, StoreReply.Text(release));
        _store.Serve(FilePath, StoreReply.Ok(File.ReadAllBytes(_served)));
    }

    /// <summary>
    /// Loads the start scene, lets a test adjust its data check before it starts, and runs until the check is over
    /// and a second of frames after. Returns how long the check took, without that second.
    /// </summary>
    private TimeSpan Start(Action<DownloadData>? adjust = null, double limitSeconds = 30)
    {
        // The DownloadData component comes with the scene, so the scene must be loaded before
        // adjust or the OpenUrl hooks can reach it. No frame has been stepped yet, so limits set
        // by adjust are in place when the check begins.
        _host.Runtime.Scenes.Load(0);
        adjust?.Invoke(Download);
        // Both places that open web pages are redirected to one list. No browser starts, and a
        // test can compare the addresses in the order they were opened.
        Download.ObjUpdate!.OpenUrl = u => { _opened.Add(u); return true; };
        Download._termOf!.OpenUrl = u => { _opened.Add(u); return true; };
        var clock = Stopwatch.StartNew();
        // At least one frame runs before the conditions are read. The loop also ends on the update
        // popup or the policy panel, since those wait for a tap that will not come from here.
        // Reaching limitSeconds ends it without a failure, so callers must assert the state they
        // expect.
        do
        {
            _host.Step();
            // Frames are simulated but the transfer runs in real time, so the short sleep gives it
            // a chance to progress between frames.
            if (!Download.IsSettled) Thread.Sleep(2);
        } while (!Download.IsSettled && !Shown("Scene0/UpdateLayer/UpdatePopup") && !Shown("Scene0/PolicyLayer/Policy")
                 && clock.Elapsed.TotalSeconds < limitSeconds);
        // Read before the extra second is stepped, so that the time-out tests measure the check
        // alone.
        var took = clock.Elapsed;
        _host.StepSeconds(1f);
        return took;
    }

    /// <summary>Star1 of Seafood level 1 as the game's level load reads it now.</summary>
    private int LevelLoadStar1()
    {
        // The -1 wipes the value of an earlier load. If LoadGameplay sets nothing, the caller sees
        // -1 and not a stale number that happens to match.
        GameSetting.Star1 = -1;
        Connect.LoadGameplay(1, "GamePlay1");
        return GameSetting.Star1;
    }

    private static int ShippedValue(string sql)
    {
        // Reads the database beside the test assembly, not the installed copy, so the expected
        // value stays independent of whatever the update did.
        using var conn = new Microsoft.Data.Sqlite.SqliteConnection(Connect.ConnectionString(DatabaseSandbox.ShippedDatabase));
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        return System.Convert.ToInt32(cmd.ExecuteScalar());
    }

    /// <summary>
    /// The state checks come first and the tap on Play last, because the tap leaves the start scene
    /// and with it the objects that Download and Shown look up.
    /// </summary>
    private void AssertStartsOnTheInstalledCopy()
    {
        Assert.True(Download.IsSettled);
        Assert.Equal(ShippedValue(ShippedStar1), LevelLoadStar1());
        Assert.False(PlayerPrefs.HasKey(DatabaseFiles.StoredVersionKey), "a refused release is not recorded, so the next start tries again");
        Assert.False(File.Exists(DatabaseUpdate.DownloadPath));
        Assert.False(Shown("Scene0/Loading"));
        Assert.True(_host.Tap("Scene0/Play"));
        AssertReachesTheWorldMap();
    }

    private void AssertReachesTheWorldMap()
    {
        // These are 2.5 seconds of simulated frames, allowed for the loading screen and the change
        // of scene.
        _host.StepSeconds(2.5f);
        Assert.Equal(GameConstan.IDSceneWordMap, _host.Runtime.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void A_newer_release_is_downloaded_installed_and_read_by_the_next_level_load()
    {
        ServeRelease("2026-12-24.1", "update GamePlay1 set Star1=7 where Level=1");
        Assert.Equal(ShippedValue(ShippedStar1), LevelLoadStar1());            // a player who has played: the shipped copy is installed
        // Taken after the level load has installed the shipped copy and before the update replaces
        // it, to be compared with the copy that is kept aside.
        byte[] before = File.ReadAllBytes(InstallPath);

        Start();

        Assert.Equal(1, _store.Requests(VersionPath));
        Assert.Equal(1, _store.Requests(FilePath));
        // Byte equality shows that the installed file is exactly what was served, which a query of
        // one value could not.
        Assert.Equal(File.ReadAllBytes(_served), File.ReadAllBytes(InstallPath));
        Assert.Equal("2026-12-24.1", PlayerPrefs.GetString(DatabaseFiles.StoredVersionKey));
        Assert.Equal(InstallPath, PlayerPrefs.GetString(DatabaseFiles.StoredPathKey));
        Assert.Equal(before, File.ReadAllBytes(DatabaseUpdate.PreviousPath));     // kept until the next start
        Assert.Equal(100f, Download.percentage);
        Assert.Equal(7, LevelLoadStar1());
        Assert.Empty(Warnings);

        // The next start finds the new copy sound, lets the old one go and fetches nothing more.
        _host.LoadScene(1);
        // Request counts add up over both starts: the version file is asked for a second time, so
        // 2, while the database stays at 1 because the recorded version now matches.
        Start();
        Assert.False(File.Exists(DatabaseUpdate.PreviousPath));
        Assert.Equal(2, _store.Requests(VersionPath));
        Assert.Equal(1, _store.Requests(FilePath));
        Assert.Equal(7, LevelLoadStar1());
    }

    /// <summary>Steps the host until the condition holds (or 30 s of wall time), noting each status text shown meanwhile.</summary>
    private List<string> StepUntil(Func<bool> done, List<string>? seen = null)
    {
        seen ??= new List<string>();
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < 30)
        {
            _host.Step();
            if (_host.Find("Scene0/Status") is { ActiveSelf: true }) seen.Add(Label("Scene0/Status"));
            Thread.Sleep(1);
        }
        return seen;
    }

    [Fact]
    public void The_download_shows_under_the_menu_as_it_arrives_and_covers_nothing()
    {
        ServeRelease("2");
        byte[] body = File.ReadAllBytes(_served);
        // The store sends a piece only when the test lets it go, so every stage is seen however slow the machine.
        using var gate = new SemaphoreSlim(0);
        _store.Serve(FilePath, StoreReply.Ok(body) with { CutAfter = body.Length / 2, Trickle = body.Length / 8, Gate = gate });
        _host.Runtime.Scenes.Load(0);

        var seen = StepUntil(() => Shown("Scene0/Status") && Label("Scene0/Status") == "Updating 0%");
        Assert.Contains("Updating 0%", seen);                                    // the transfer began, nothing has arrived
        Assert.True(Shown("Scene0/Progress"));
        Assert.False(Shown("Scene0/Loading"));                                   // the menu stays in view
        Assert.True(_host.Tap("Scene0/Credits"));                                // and takes its taps
        gate.Release();
        StepUntil(() => seen.Any(s => s.StartsWith("Updating ") && s != "Updating 0%"), seen);
        Assert.Contains(seen, s => s.StartsWith("Updating ") && s != "Updating 0%");
        Assert.True(_host.Get("Scene0/Progress/Fill").GetComponent<Image>()!.FillAmount > 0f);
        gate.Release(8);                                                         // every piece left of the half, then the cut
        StepUntil(() => Download.IsSettled, seen);
        Assert.True(Download.IsSettled);
        Assert.False(Shown("Scene0/Status") || Shown("Scene0/Progress"));        // a failed transfer takes the progress away
    }

    [Fact]
    public void Play_during_a_download_starts_the_game_at_once_and_the_update_arrives_behind_it_for_the_next_start()
    {
        ServeRelease("2", "update GamePlay1 set Star1=7 where Level=1");
        byte[] body = File.ReadAllBytes(_served);
        using var gate = new SemaphoreSlim(0);
        _store.Serve(FilePath, StoreReply.Ok(body) with { Trickle = body.Length / 8, Gate = gate });
        _host.Runtime.Scenes.Load(0);
        StepUntil(() => Shown("Scene0/Status") && Label("Scene0/Status") == "Updating 0%");
        Assert.True(Download.IsDownloading);

        Assert.True(_host.Tap("Scene0/Play"));
        AssertReachesTheWorldMap();                                              // no wait for the store
        Assert.Equal(ShippedValue(ShippedStar1), LevelLoadStar1());             // this run plays the installed copy
        Assert.False(File.Exists(DownloadBehind.PendingPath));

        gate.Release(20);                                                        // the rest arrives, behind the game
        var clock = Stopwatch.StartNew();
        // The worker logs right after it moves the file into place: wait for both.
        bool Arrived() => File.Exists(DownloadBehind.PendingPath) && _log.Lines.Any(l => l.Contains("the next start installs it"));
        while (!Arrived() && clock.Elapsed.TotalSeconds < 30) { _host.Step(); Thread.Sleep(2); }
        Assert.True(File.Exists(DownloadBehind.PendingPath));
        Assert.Contains(_log.Lines, l => l.Contains("the next start installs it"));
        Assert.Equal(ShippedValue(ShippedStar1), LevelLoadStar1());             // not in the middle of this run
        Assert.Empty(Warnings);

        int versionRequests = _store.Requests(VersionPath);
        _host.LoadScene(0);                                                      // the next start
        _host.StepSeconds(1f);
        Assert.Equal(7, LevelLoadStar1());
        Assert.Equal("2", PlayerPrefs.GetString(DatabaseFiles.StoredVersionKey));
        Assert.False(File.Exists(DownloadBehind.PendingPath) || File.Exists(DownloadBehind.PendingReleasePath));
        Assert.Equal(versionRequests, _store.Requests(VersionPath));             // installed, not fetched again
        Assert.True(Download.IsSettled);
    }

    [Fact]
    public void A_pending_update_that_was_damaged_while_the_game_was_closed_is_removed_and_the_start_goes_on()
    {
        ServeRelease("2", "update GamePlay1 set Star1=7 where Level=1");
        PlayerPrefs.SetString(DatabaseFiles.StoredVersionKey, "2");
        byte[] body = File.ReadAllBytes(_served);
        File.WriteAllBytes(DownloadBehind.PendingPath, body[..(body.Length / 2)]);
        File.WriteAllText(DownloadBehind.PendingReleasePath, "2");

        Start();

        Assert.Equal(ShippedValue(ShippedStar1), LevelLoadStar1());
        Assert.False(File.Exists(DownloadBehind.PendingPath) || File.Exists(DownloadBehind.PendingReleasePath));
        Assert.Contains(Warnings, w => w.Contains("is unusable") && w.Contains("removed"));
    }

    [Fact]
    public void The_same_release_downloads_nothing()
    {
        ServeRelease("7\n");
        // The stored version equals the served text to the last character, the trailing newline
        // included, so the release counts as already installed.
        PlayerPrefs.SetString(DatabaseFiles.StoredVersionKey, "7\n");
        // An unfinished download from an earlier run must be cleared away even when this start has
        // nothing to fetch.
        File.WriteAllText(Path.Combine(_host.DataFolder, DatabaseFiles.FileName + ".download"), "half a download from a run that was closed");

        Start();

        Assert.Equal(1, _store.Requests(VersionPath));
        Assert.Equal(0, _store.Requests(FilePath));
        Assert.False(File.Exists(DatabaseUpdate.PreviousPath));
        Assert.False(File.Exists(DatabaseUpdate.DownloadPath));
        Assert.Equal(ShippedValue(ShippedStar1), LevelLoadStar1());
        Assert.False(Shown("Scene0/UpdateLayer/UpdatePopup"));
    }

    /// <summary>
    /// Each name selects a case of the switch in the test below. A name without a case would leave
    /// a good release in place, and the test would fail because that release gets installed.
    /// </summary>
    public static TheoryData<string> RefusedDownloads => new()
    {
        "truncated", "cut short of its length", "corrupt", "oversized", "oversized without a length", "wrong schema",
        "html page", "http error", "empty version file",
    };

    [Theory]
    [MemberData(nameof(RefusedDownloads))]
    public void A_bad_download_is_refused_with_one_log_line_and_the_game_starts_on_the_installed_copy(string kind)
    {
        ServeRelease("2", "update GamePlay1 set Star1=7 where Level=1");
        byte[] body = File.ReadAllBytes(_served);
        long cap = 16 * 1024 * 1024;
        switch (kind)
        {
            case "truncated":
                _store.Serve(FilePath, StoreReply.Ok(body[..(body.Length / 2)]));
                break;
            case "cut short of its length":
                _store.Serve(FilePath, StoreReply.Ok(body) with { CutAfter = body.Length - 4096 });
                break;
            case "corrupt":
                new Random(3).NextBytes(body.AsSpan(8192, 4096));
                _store.Serve(FilePath, StoreReply.Ok(body));
                break;
            case "oversized":
                cap = body.Length - 1;
                break;
            case "oversized without a length":
                cap = body.Length - 1;
                _store.Serve(FilePath, StoreReply.Ok(body) with { AnnouncedLength = -1 });
                break;
            case "wrong schema":
                ServeRelease("2", "drop table DailyBonus");
                break;
            case "html page":
                _store.Serve(FilePath, StoreReply.Text("<!DOCTYPE html><html><head><title>Sign in</title></head><body>" + new string('x', 500) + "</body></html>"));
                break;
            case "http error":
                _store.Serve(FilePath, StoreReply.Text("<html><body>403 Forbidden</body></html>", 403));
                break;
            case "empty version file":
                _store.Serve(VersionPath, StoreReply.Text(""));
                break;
        }

        Start(d => d.Check.MaxDatabaseBytes = cap);

        AssertStartsOnTheInstalledCopy();
        Assert.Single(Warnings);
        Assert.Contains("/v0/b/sizzleton/o/Database", Warnings[0]);
        Assert.DoesNotContain(Token, Warnings[0]);
        Assert.False(File.Exists(DatabaseUpdate.PreviousPath));
    }

    /// <summary>
    /// One value outside each sound range the game holds a database to, as an update would bring it: the SQL
    /// that breaks it and the table, row and column the log line names.
    /// </summary>
    public static TheoryData<string, string> ValuesOutOfRange => new()
    {
        { "update GamePlay1 set CusNum=0 where Level=3", "table GamePlay1 row 3 (Level 3): column CusNum holds 0, the game reads 1..100 customers" },
        { "update GamePlay1 set CusNum=2000000000 where Level=3", "(Level 3): column CusNum holds 2000000000" },
        { "update GamePlay2 set CusNum=5 where Level=6", "table GamePlay2 row 6 (Level 6): column CusNum holds 5, the game reads 20..900 seconds" },
        { "update GamePlay1 set TypeLevel=13 where Level=2", "(Level 2): column TypeLevel holds 13, the game reads 1..12" },
        { "update GamePlay3 set TimeCus=0 where Level=9", "table GamePlay3 row 9 (Level 9): column TimeCus holds 0, the game reads 10..300 s of patience" },
        { "update GamePlay1 set Star1=0, Star2=1, Star3=2 where Level=4", "(Level 4): column Star1 holds 0" },
        { "update GamePlay1 set Star3=5000000 where Level=4", "(Level 4): column Star3 holds 5000000" },
        { "update GamePlay1 set Star2=Star1 where Level=5", "table GamePlay1 row 5 (Level 5): column Star2 holds 3, not above Star1 3" },
        { "update GamePlay2 set Star3=Star2-1 where Level=1", "table GamePlay2 row 1 (Level 1): column Star3 holds 37, not above Star2 38" },
        { "update GamePlay1 set Gems=-100 where Level=7", "(Level 7): column Gems holds -100, the game reads 0..100 gems" },
        { "update SpeedChar set TimeWalkCus=100000", "table SpeedChar row 1 (ID 1): column TimeWalkCus holds 100000, the game reads 0.05..1 s a step" },
        { "update SpeedChar set TimeWalkChar=0", "(ID 1): column TimeWalkChar holds 0" },
        { "update Cus_Order1 set IDLevel=41 where IDLevel=40 and IDCus=1", "(IDLevel 41, IDCus 1): column IDLevel holds 41, the game reads 1..40" },
        { "update Cus_Order1 set IDCus=0 where IDLevel=2 and IDCus=1", "(IDLevel 2, IDCus 0): column IDCus holds 0" },
        { "update Cus_Order1 set IDFood1=0 where IDLevel=2 and IDCus=1", "(IDLevel 2, IDCus 1): column IDFood1 holds 0, the game reads 1..10 (a dish of the kitchen)" },
        { "update Cus_Order2 set IDFood2=99 where IDLevel=5 and IDCus=2", "(IDLevel 5, IDCus 2): column IDFood2 holds 99, the game reads 0..9" },
        { "update UnlockRes set Coins=-1 where IDRes=2", "table UnlockRes row 1 (IDRes 2): column Coins holds -1" },
        { "update Congra set Gems=-20 where ID=1", "table Congra row 1 (ID 1): column Gems holds -20, the game reads 0..1000 gems" },
        { "update Food_Unlock set P4=41 where ID_Restaurant=1", "table Food_Unlock row 1 (ID_Restaurant 1): column P4 holds 41" },
        { "update BossterShop set V6=0 where ID=1", "table BossterShop row 1 (ID 1): column V6 holds 0, the game reads 1..1000 gems a pack" },
        { "update BossterShop set V2=0 where ID=2", "table BossterShop row 2 (ID 2): column V2 holds 0, the game reads 1..40 (level)" },
        { "update DailyBonus set Day1=-100", "table DailyBonus row 1 (ID 1): column Day1 holds -100" },
        { "update DailyBonus set Day6=5000", "(ID 1): column Day6 holds 5000, the game reads 1..1000 gems" },
        { "update DailyBonus set Day7=0", "(ID 1): column Day7 holds 0" },
        { "update UpgradeRes_1 set Price=-50 where ID=5 and Rank=2", "(ID 5, Rank 2): column Price holds -50" },
        { "update UpgradeRes_2 set Value1=0 where ID=2 and Rank=1", "(ID 2, Rank 1): column Value1 holds 0, the game reads 1..60 s (a station)" },
        { "update UpgradeRes_3 set Value1=1000000 where ID=7 and Rank=3", "(ID 7, Rank 3): column Value1 holds 1000000, the game reads 1..1000 coins (an ingredient)" },
        { "update Upgrade_Burger set Value2=0 where IDProduct=1 and Rank=1", "table Upgrade_Burger row 1 (IDProduct 1, Rank 1): column Value2 holds 0" },
        { "update UpgradeRes_1 set LevelUnlock=0 where ID=3", "(ID 3, Rank 1): column LevelUnlock holds 0" },
        { "update Upgrade_Burger set GemPrice=-1 where IDProduct=2 and Rank=2", "(IDProduct 2, Rank 2): column GemPrice holds -1" },
        { "update Version set ForceUpdate=2", "table Version row 1 (ID 1): column ForceUpdate holds 2, the game reads 0..1" },
        { "update Version set StateUpdate=-1", "(ID 1): column StateUpdate holds -1" },
    };

    [Theory]
    [MemberData(nameof(ValuesOutOfRange))]
    public void An_update_with_a_value_out_of_its_range_is_refused_with_one_log_line_naming_table_row_and_column(string sql, string reason)
    {
        ServeRelease("2", "update GamePlay1 set Star1=7 where Level=1; " + sql);

        Start();

        AssertStartsOnTheInstalledCopy();
        Assert.Single(Warnings);
        Assert.Contains(reason, Warnings[0]);
    }

    /// <summary>
    /// The rows are a relative location on the same store, which is followed, plain http to another
    /// host, which is refused, and a loop, where the database path redirects to itself until the
    /// redirects are given up.
    /// </summary>
    [Theory]
    [InlineData("/mirror/DataKPX_112.db", true, "")]                                  // another path of this machine
    [InlineData("http://example.com/DataKPX_112.db", false, "redirected to a refused address http://example.com/DataKPX_112.db")]
    [InlineData("loop", false, "too many or empty redirects")]
    public void Every_redirect_is_held_to_the_address_rule(string location, bool installed, string reason)
    {
        ServeRelease("2", "update GamePlay1 set Star1=7 where Level=1");
        _store.Serve(FilePath, StoreReply.Redirect(location == "loop" ? FilePath : location));
        _store.Serve("/mirror/DataKPX_112.db", StoreReply.Ok(File.ReadAllBytes(_served)));

        Start();

        Assert.Equal(installed ? 7 : ShippedValue(ShippedStar1), LevelLoadStar1());
        if (!installed) Assert.Contains(reason, Assert.Single(Warnings));
    }

    public static TheoryData<string> SilentStores => new() { "version file", "database file" };

    [Theory]
    [MemberData(nameof(SilentStores))]
    public void A_store_that_never_answers_costs_at_most_the_time_out(string silent)
    {
        ServeRelease("2");
        _store.Serve(silent == "version file" ? VersionPath : FilePath, new StoreReply(200, Array.Empty<byte>(), Hang: true));
        var limit = TimeSpan.FromSeconds(1);

        var took = Start(d => { d.Check.VersionTimeout = limit; d.Check.DatabaseTimeout = limit; });

        Assert.InRange(took.TotalSeconds, limit.TotalSeconds * 0.9, limit.TotalSeconds + 2.5);   // one time-out
        Assert.Contains(Warnings, w => w.Contains("not done within 1 s"));
        AssertStartsOnTheInstalledCopy();
    }

    [Fact]
    public void An_unreachable_store_lets_the_game_start_at_once()
    {
        // The port is read while the store still runs. Once the store is disposed nothing listens
        // there, so the connection fails instead of hanging. Dispose of the test disposes the
        // store again, so LoopbackStore must allow that.
        int closedPort = _store.Port;
        _store.Dispose();
        Environment.SetEnvironmentVariable(VersionVariable, $"http://127.0.0.1:{closedPort}{VersionPath}");

        var took = Start();

        Assert.InRange(took.TotalSeconds, 0, 2.5);
        Assert.Single(Warnings);
        AssertStartsOnTheInstalledCopy();
    }

    [Fact]
    public void Play_during_the_version_check_does_not_wait_for_the_store()
    {
        ServeRelease("2");
        // The check cannot finish in this test. Start would step until the version time-out, so
        // the frames are stepped by hand instead.
        _store.Serve(VersionPath, new StoreReply(200, Array.Empty<byte>(), Hang: true));
        _host.Runtime.Scenes.Load(0);
        _host.Step();
        Assert.False(Download.IsSettled);
        Assert.True(Shown("Scene0/Status"));
        Assert.Equal("Checking for updates…", Label("Scene0/Status"));

        Assert.True(_host.Tap("Scene0/Play"));
        var clock = Stopwatch.StartNew();
        // Waits in real time for at most 2 seconds. If Play waited for the store, the loading
        // screen would not appear and the assertion below would fail.
        while (!Shown("Scene0/Loading") && clock.Elapsed.TotalSeconds < 2) { _host.Step(); Thread.Sleep(1); }

        Assert.True(Shown("Scene0/Loading"));                                  // the store is still silent
        Assert.False(Shown("Scene0/Status"));
        Assert.Equal(0, _store.Requests(FilePath));
        AssertReachesTheWorldMap();
    }

    /// <summary>
    /// The word "version" is a marker that the test swaps for the loopback address, which is not
    /// known when this data is built. A null removes the variable that the constructor set.
    /// </summary>
    public static TheoryData<string?, string?> AddressesThatMakeNoRequest => new()
    {
        { null, null },                                          // the default build
        { "version", null },                                     // half a configuration
        { "http://example.com/v.txt", "http://example.com/d.db" },   // plain http beyond this machine
        { "ftp://127.0.0.1/v.txt", "file:///tmp/DataKPX_112.db" },
    };

    [Theory]
    [MemberData(nameof(AddressesThatMakeNoRequest))]
    public void Without_usable_addresses_no_request_is_made_and_the_menu_is_ready_at_once(string? version, string? file)
    {
        ServeRelease("2");
        // The host already exists at this point, so the addresses must be read when the scene
        // loads or later. Tests that change a variable have to do it before that.
        Environment.SetEnvironmentVariable(VersionVariable, version == "version" ? _store.Url(VersionPath) : version);
        Environment.SetEnvironmentVariable(FileVariable, file);

        _host.LoadScene(0);

        Assert.True(Download.IsSettled);
        Assert.False(Shown("Scene0/Status"));
        // A request sent by mistake would travel in the background, so it gets a moment to reach
        // the store before the counts are read.
        Thread.Sleep(50);
        Assert.Equal(0, _store.Requests(VersionPath) + _store.Requests(FilePath));
        // No version address at all means the update is not set up, which is silent. A version
        // address that cannot be used, or that lacks its partner, is worth one warning.
        Assert.Equal(version == null ? 0 : 1, Warnings.Length);
        Assert.DoesNotContain(Warnings, w => w.Contains(Token));
        Assert.Equal("ver 1.1.2", Label("Scene0/Version"));
    }

    [Fact]
    public void Offline_no_request_is_made()
    {
        ServeRelease("2");
        var online = Internet.Check;
        // The check is static and other tests read it, so the finally block puts the old one back
        // even when an assertion fails.
        Internet.Check = new LocalInternetCheck { Offline = true };
        try
        {
            _host.LoadScene(0);
            Thread.Sleep(50);
            Assert.True(Download.IsSettled);
            Assert.Equal(0, _store.Requests(VersionPath));
        }
        finally { Internet.Check = online; }
    }

    [Fact]
    public void Update_without_a_connection_shows_the_no_internet_notice_and_the_popup_stays()
    {
        ServeRelease("2", string.Format(ReleaseRecord, "1.2.0", 1, 1));
        // This start runs online, because the popup depends on the downloaded Version row. The
        // connection is taken away only afterwards.
        Start();
        var online = Internet.Check;
        Internet.Check = new LocalInternetCheck { Offline = true };
        try
        {
            Assert.True(_host.Tap("Scene0/UpdateLayer/UpdatePopup/Update"));
            _host.StepSeconds(1f);
            Assert.True(Shown("Scene0/NoInternet/NoConnection"));
            Assert.Empty(_opened);
            Assert.True(_host.Tap("Scene0/NoInternet/NoConnection/Ok"));
            _host.StepSeconds(0.5f);
            // Find is used because the whole notice has to be gone from the scene, not just
            // hidden.
            Assert.Null(_host.Find("Scene0/NoInternet"));
            Assert.True(Shown("Scene0/UpdateLayer/UpdatePopup"));
        }
        finally { Internet.Check = online; }
    }

    /// <summary>
    /// Filled by string.Format with the release, ForceUpdate and StateUpdate. The arguments
    /// "1.2.0", 0, 1 give an optional update to 1.2.0 with the release check on.
    /// </summary>
    private const string ReleaseRecord = "update Version set Version='{0}', Title='Fresh kitchens!', Content='Version {0} brings new levels.', ForceUpdate={1}, StateUpdate={2}";

    [Fact]
    public void A_forced_update_shows_only_the_update_button_and_cannot_be_put_off()
    {
        ServeRelease("2", string.Format(ReleaseRecord, "1.2.0", 1, 1));

        Start();

        const string popup = "Scene0/UpdateLayer/UpdatePopup";
        Assert.True(Shown(popup));
        Assert.Equal("Fresh kitchens!", Label(popup + "/Title"));
        Assert.Equal("Version 1.2.0 brings new levels.", Label(popup + "/Content"));
        Assert.True(Shown(popup + "/Update"));
        Assert.False(Shown(popup + "/Later"));
        Assert.False(UpdateVersion.Instance!.CanPostpone);

        Assert.True(_host.Tap(popup + "/Update"));
        Assert.Equal(new[] { StorePage }, _opened);
        // Back must neither close the popup nor leave the scene, which the assertions after the
        // next 3 seconds confirm.
        _host.Back();
        Assert.False(_host.Tap("Scene0/Credits"));                // the popup covers the menu
        _host.StepSeconds(3f);
        Assert.True(Shown(popup));
        Assert.Equal(0, _host.Runtime.Scenes.ActiveSceneIndex);
    }

    [Theory]
    [InlineData("the store has nothing newer")]
    [InlineData("no store to ask")]
    public void A_forced_update_shows_at_every_start_while_this_release_is_older(string next)
    {
        const string popup = "Scene0/UpdateLayer/UpdatePopup";
        ServeRelease("2", string.Format(ReleaseRecord, "1.2.0", 1, 1));
        Start();
        Assert.True(Shown(popup));

        if (next == "no store to ask")
            foreach (var v in new[] { VersionVariable, FileVariable }) Environment.SetEnvironmentVariable(v, null);
        Start();                                                  // the next start of the same old release

        Assert.True(Shown(popup));
        Assert.False(UpdateVersion.Instance!.CanPostpone);
        Assert.False(_host.Tap("Scene0/Play"));                   // the popup covers the menu
        _host.StepSeconds(3f);
        Assert.Equal(0, _host.Runtime.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void An_optional_update_offers_later_which_starts_the_game()
    {
        // The running version is 1.1.2, so the parts must be compared as numbers: 10 is above 2,
        // while as text "1.1.10" would sort before "1.1.2" and no popup would appear.
        ServeRelease("2", string.Format(ReleaseRecord, "1.1.10", 0, 1));

        Start();

        const string popup = "Scene0/UpdateLayer/UpdatePopup";
        Assert.True(Shown(popup + "/Update"));
        Assert.True(Shown(popup + "/Later"));
        Assert.True(_host.Tap(popup + "/Later"));
        Assert.True(Shown("Scene0/Loading"));
        AssertReachesTheWorldMap();
        Assert.True(GameSetting.isStartGame);
        Assert.Empty(_opened);
    }

    /// <summary>
    /// ForceUpdate is 1 in all these rows, so even a forced update stays hidden when the check is
    /// off, the release is not newer or there is no page to send the player to.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", 0, "the release check is off")]
    [InlineData("1.1.2", 1, "the same release")]
    [InlineData("1.1.1", 1, "an older release")]
    [InlineData("1.2.0", 1, "no store page")]
    public void No_release_popup_when_there_is_nothing_to_offer(string release, int state, string why)
    {
        // The text in why also selects this case, so the row and this comparison must keep the
        // same wording.
        if (why == "no store page") Environment.SetEnvironmentVariable(StoreVariable, null);
        ServeRelease("2", string.Format(ReleaseRecord, release, 1, state));

        Start();

        Assert.False(Shown("Scene0/UpdateLayer/UpdatePopup"), why);
        Assert.True(Download.IsSettled);
        Assert.True(_host.Tap("Scene0/Play"));
    }

    [Fact]
    public void A_first_start_with_a_download_asks_for_consent_on_the_policy_panel()
    {
        Environment.SetEnvironmentVariable(TermsVariable, "https://example.com/terms");
        Environment.SetEnvironmentVariable(PrivacyVariable, "https://example.com/privacy");
        PlayerPrefs.DeleteKey(Keys.FirstInteraction);
        // The release would force an update for a returning player. That makes the missing popup
        // below a result of the first start and not of an empty offer.
        ServeRelease("2", string.Format(ReleaseRecord, "1.2.0", 1, 1));

        Start();

        Assert.True(Shown(PolicyPath));
        Assert.True(Download.isDisplayed);
        Assert.False(Shown("Scene0/AlertLayer/Alert"));                       // one question, not two
        Assert.False(Shown("Scene0/UpdateLayer/UpdatePopup"));                // no release popup on a first start
        Assert.Equal("Important", Label(PolicyPath + "/Title"));
        Assert.Equal("By choosing Accept, I agree with Terms of Use and Privacy policy", Label(PolicyPath + "/Message"));
        Assert.Equal("Terms of Use", Label(PolicyPath + "/TermOfUse/Label"));
        Assert.Equal("Privacy Policy", Label(PolicyPath + "/PrivacyPolicy/Label"));
        Assert.Equal("Accept", Label(PolicyPath + "/Accept/Label"));
        _host.Back();
        _host.StepSeconds(0.5f);
        Assert.True(Shown(PolicyPath));                                       // Esc does not answer it

        Assert.True(_host.Tap(PolicyPath + "/TermOfUse"));
        Assert.True(_host.Tap(PolicyPath + "/PrivacyPolicy"));
        // The list is compared in order, so it also proves that each button opens its own
        // document.
        Assert.Equal(new[] { "https://example.com/terms", "https://example.com/privacy" }, _opened);
        Assert.Equal(1, PlayerPrefs.GetInt(Keys.FirstInteraction));           // reading a document already records consent
        Assert.True(Shown(PolicyPath));

        Assert.True(_host.Tap(PolicyPath + "/Accept"));
        AssertReachesTheWorldMap();
    }

    [Theory]
    [InlineData("https://example.com/terms", null)]
    [InlineData(null, "https://example.com/privacy")]
    [InlineData(null, null)]
    [InlineData("javascript:alert(1)", "mailto:privacy@example.com")]
    public void A_document_button_shows_only_with_its_address_and_a_lone_one_stands_in_the_middle(string? terms, string? privacy)
    {
        Environment.SetEnvironmentVariable(TermsVariable, terms);
        Environment.SetEnvironmentVariable(PrivacyVariable, privacy);
        PlayerPrefs.DeleteKey(Keys.FirstInteraction);
        ServeRelease("2");

        Start();

        bool termsShown = terms?.StartsWith("https") == true, privacyShown = privacy != null;
        Assert.Equal(termsShown, Shown(PolicyPath + "/TermOfUse"));
        Assert.Equal(privacyShown, Shown(PolicyPath + "/PrivacyPolicy"));
        // The message names the documents of the buttons that show, and no other.
        string message = Label(PolicyPath + "/Message");
        Assert.Equal((termsShown, privacyShown), (message.Contains("Terms of Use"), message.Contains("Privacy policy")));
        foreach (var (shown, name) in new[] { (termsShown, "TermOfUse"), (privacyShown, "PrivacyPolicy") })
            if (shown) Assert.Equal(0f, _host.Get($"{PolicyPath}/{name}").Transform.AnchoredPosition.X);
        Assert.True(_host.Tap(PolicyPath + "/Accept"));
        Assert.Equal(1, PlayerPrefs.GetInt(Keys.FirstInteraction));
    }

    [Fact]
    public void A_first_start_without_a_download_asks_with_the_alert_once_the_check_is_over()
    {
        PlayerPrefs.DeleteKey(Keys.FirstInteraction);
        ServeRelease("2");
        // The 404 replaces only the database reply. The version is still read, but nothing gets
        // installed, so consent is asked by the alert and not by the policy panel.
        _store.Serve(FilePath, StoreReply.Text("gone", 404));

        Start();

        Assert.True(Shown("Scene0/AlertLayer/Alert"));
        Assert.False(Shown(PolicyPath));
        Assert.True(_host.Tap("Scene0/AlertLayer/Alert/Positive"));
        AssertReachesTheWorldMap();
    }

    [Fact]
    public void An_update_found_broken_at_the_next_start_gives_way_to_the_copy_it_replaced()
    {
        ServeRelease("2", "update GamePlay1 set Star1=7 where Level=1");
        LevelLoadStar1();
        Start();
        Assert.Equal(7, LevelLoadStar1());
        byte[] broken = File.ReadAllBytes(InstallPath);
        File.WriteAllBytes(InstallPath, broken[..(broken.Length / 3)]);
        _store.Serve(VersionPath, new StoreReply(200, Array.Empty<byte>(), Hang: true));

        _host.LoadScene(1);
        Start(d => d.Check.VersionTimeout = TimeSpan.FromMilliseconds(200));

        Assert.Equal(ShippedValue(ShippedStar1), LevelLoadStar1());
        Assert.False(File.Exists(DatabaseUpdate.PreviousPath));
        Assert.False(PlayerPrefs.HasKey(DatabaseFiles.StoredVersionKey));     // fetched again next time
        Assert.Contains(Warnings, w => w.Contains("going back to the copy it replaced"));
    }
}
