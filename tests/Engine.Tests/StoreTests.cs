using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

public class StoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-store-").FullName;
    private string PathOf => Path.Combine(_dir, "player.json");
    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Typed_values_round_trip_through_the_file()
    {
        var s = new PlayerStore(PathOf);
        s.SetInt("KPXCoins", -42);
        s.SetFloat("KPXTimeCookFish", 3.25f);
        s.SetFloat("odd", float.NaN);
        s.SetString("KPXUnlockRes2", "ok ✓ \"quoted\"");
        s.SetInt("BoostTimer", int.MaxValue);
        Assert.True(s.Save());
        var r = new PlayerStore(PathOf);
        Assert.Equal(-42, r.GetInt("KPXCoins"));
        Assert.Equal(3.25f, r.GetFloat("KPXTimeCookFish"));
        Assert.True(float.IsNaN(r.GetFloat("odd")));
        Assert.Equal("ok ✓ \"quoted\"", r.GetString("KPXUnlockRes2"));
        Assert.Equal(int.MaxValue, r.GetInt("BoostTimer"));
        // a key read as another type gives the default, and reads never write
        Assert.Equal(7, r.GetInt("KPXUnlockRes2", 7));
        Assert.Equal("", r.GetString("KPXCoins"));
        Assert.False(r.HasKey("missing"));
        Assert.False(r.IsDirty);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // a throwaway folder's store: the same files, only not flushed to the disk
    public void Saving_replaces_the_file_whole_and_keeps_the_previous_one_as_backup(bool flushToDisk)
    {
        var s = new PlayerStore(PathOf) { FlushToDisk = flushToDisk };
        s.SetInt("a", 1);
        s.Save();
        s.SetInt("a", 2);
        s.Save();
        Assert.False(File.Exists(PathOf + ".tmp"));
        Assert.Equal(2, new PlayerStore(PathOf).GetInt("a"));
        Assert.Equal(1, new PlayerStore(PathOf + ".bak").GetInt("a"));
        s.DeleteKey("a");
        s.Save();
        Assert.False(new PlayerStore(PathOf).HasKey("a"));
    }

    [Theory]
    [InlineData("{\"version\":1,\"keys\":{\"a\":{\"t\":\"i\",\"v\":9}")]  // cut off mid-write
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("{\"version\":1,\"keys\":{\"a\":{\"t\":\"q\",\"v\":9}}}")]  // unknown type
    public void A_corrupt_file_is_set_aside_and_the_backup_is_read(string damage)
    {
        var s = new PlayerStore(PathOf);
        s.SetInt("coins", 100);
        s.Save();
        s.SetInt("coins", 150);
        s.Save();                      // main: 150, backup: 100
        File.WriteAllText(PathOf, damage);
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var r = new PlayerStore(PathOf);
            Assert.Equal(100, r.GetInt("coins"));
            Assert.True(sink.Contains("unreadable"));
            Assert.Single(Directory.GetFiles(_dir, "player.json.corrupt-*"));
            Assert.True(r.Save());
            Assert.Equal(100, new PlayerStore(PathOf).GetInt("coins"));
        }
        finally { Log.RemoveSink(sink); }
    }

    /// <summary>
    /// Ways a save can fail, each with the way back: a full disk (the temporary file on /dev/full, whose every
    /// write fails for want of room, as on a full disk; room comes back when it is gone) and folders standing
    /// where the store's files go.
    /// </summary>
    public static TheoryData<string, SaveProblem> FailingSaves()
    {
        var cases = new TheoryData<string, SaveProblem>
        {
            { "player.json is a folder", SaveProblem.NotWritable },
            { "player.json.tmp is a folder", SaveProblem.NotWritable },
        };
        if (File.Exists("/dev/full")) cases.Add("the disk is full", SaveProblem.DiskFull);
        return cases;
    }

    [Theory]
    [MemberData(nameof(FailingSaves))]
    public void A_save_that_fails_keeps_its_values_says_why_and_writes_them_all_at_the_next_save_that_can(string fault, SaveProblem expected)
    {
        var s = new PlayerStore(PathOf);
        s.SetInt("coins", 100);
        Assert.True(s.Save());
        string blocked = fault switch
        {
            "player.json is a folder" => PathOf,
            _ => PathOf + ".tmp",
        };
        if (blocked == PathOf) File.Move(PathOf, PathOf + ".bak", overwrite: true);
        if (fault == "the disk is full") File.CreateSymbolicLink(blocked, "/dev/full");
        else Directory.CreateDirectory(blocked);

        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            s.SetInt("coins", 250);
            s.SetInt("level", 4);
            Assert.False(s.Save());
            Assert.Equal(expected, s.SaveProblem);
            Assert.True(s.IsDirty);
            Assert.True(sink.Contains("could not save"));
            Assert.False(s.Save());                     // the next save point tries again, and fails again
            Assert.Equal(expected, s.SaveProblem);

            if (fault == "the disk is full") File.Delete(blocked); else Directory.Delete(blocked);
            s.SetInt("gems", 3);
            Assert.True(s.Save());
            Assert.Equal(SaveProblem.None, s.SaveProblem);
            var onDisk = new PlayerStore(PathOf);
            Assert.Equal((250, 4, 3), (onDisk.GetInt("coins"), onDisk.GetInt("level"), onDisk.GetInt("gems")));
        }
        finally { Log.RemoveSink(sink); }
    }

    [Fact]
    public void With_neither_file_readable_the_store_starts_empty_without_throwing()
    {
        File.WriteAllText(PathOf, "garbage");
        File.WriteAllText(PathOf + ".bak", "garbage too");
        var r = new PlayerStore(PathOf);
        Assert.Empty(r.Keys);
        Assert.Equal(5, r.GetInt("KPXHeart", 5));
    }
}

public class RuntimeStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-store-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    private sealed class Empty : ISceneBuilder
    {
        public Empty(int index) { SceneIndex = index; }
        public int SceneIndex { get; }
        public void Build(GameObject root) { }
    }

    [Theory]
    [InlineData("scene change")]
    [InlineData("focus loss")]
    public void The_runtime_saves_its_own_store(string moment)
    {
        var file = Path.Combine(_dir, "player.json");
        using var rt = new Runtime(new RuntimeOptions { Store = new PlayerStore(file) });
        rt.Scenes.Register(new Empty(0));
        rt.Scenes.Register(new Empty(1));
        rt.Scenes.Load(0);
        rt.Step(0.016f);
        PlayerPrefs.SetInt("coins", 7); // the game's facade writes into the running store
        Assert.False(File.Exists(file));
        if (moment == "scene change") { rt.Scenes.Load(1); rt.Step(0.016f); }
        else rt.SetFocus(false);
        Assert.Equal(7, new PlayerStore(file).GetInt("coins"));
    }

    [Fact]
    public void Without_a_runtime_the_facade_keeps_a_store_of_its_own()
    {
        var rt = new Runtime();
        rt.Store.SetInt("k", 1);
        rt.Dispose();
        var alone = new PlayerStore();
        PlayerPrefs.Store = alone;
        PlayerPrefs.SetInt("k", 2);
        Assert.Equal(2, alone.GetInt("k"));
        Assert.Equal(1, rt.Store.GetInt("k"));
    }
}
