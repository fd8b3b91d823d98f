/*
 * Tests PlayerStore against real files in a temporary folder, then the way a Runtime and the
 * PlayerPrefs facade use it. Most tests write through one store and check by opening another on
 * the same path, so the assertions cover what reached the disk and not what the first store holds
 * in memory. Loading happens in the constructor, so a test that checks log lines adds its sink
 * before it opens the store and removes it in a finally, because Log is shared.
 */
using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

/// <summary>
/// xUnit creates a new instance for each test and each theory row, so every case gets its own empty
/// folder, and Dispose deletes it afterwards.
/// </summary>
public class StoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-store-").FullName;
    /// <summary>
    /// The store puts its companions beside this path (.tmp, .bak and .corrupt-*), which is why
    /// tests build those names from it or search the folder for them.
    /// </summary>
    private string PathOf => Path.Combine(_dir, "player.json");
    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Typed_values_round_trip_through_the_file()
    {
        var s = new PlayerStore(PathOf);
        s.SetInt("KPXCoins", -42);
        s.SetFloat("KPXTimeCookFish", 3.25f);
        // JSON has no number literal for NaN, so this value checks that the store has its own way
        // of writing it.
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
        // Loading an undamaged file leaves the store clean, and so do reads that fell back to a
        // default.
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
        // The temporary file must not outlive a successful save.
        Assert.False(File.Exists(PathOf + ".tmp"));
        Assert.Equal(2, new PlayerStore(PathOf).GetInt("a"));
        // The backup has the same format as the main file, so a store can open it directly. It
        // lags one save behind: the second save wrote 2 and left the 1 of the first here.
        Assert.Equal(1, new PlayerStore(PathOf + ".bak").GetInt("a"));
        // Deleting is a change like any other: the key must be gone from the file after the save,
        // not left with its last value.
        s.DeleteKey("a");
        s.Save();
        Assert.False(new PlayerStore(PathOf).HasKey("a"));
    }

    [Theory]
    [InlineData("{\"version\":1,\"keys\":{\"a\":{\"t\":\"i\",\"v\":9}")]  // cut off mid-write
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1, 2, 3]")]                                              // not an object
    [InlineData("{\"version\":1}")]                                        // no keys
    public void A_corrupt_file_is_set_aside_and_the_backup_is_read(string damage)
    {
        var s = new PlayerStore(PathOf);
        s.SetInt("coins", 100);
        s.Save();
        s.SetInt("coins", 150);
        s.Save();                      // main: 150, backup: 100
        // Only the main file is damaged, so reading 100 and not 150 below proves that the value
        // came from the backup.
        File.WriteAllText(PathOf, damage);
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var r = new PlayerStore(PathOf);
            Assert.Equal(100, r.GetInt("coins"));
            Assert.True(sink.Contains("unreadable"));
            // The damaged file is kept under a new name, exactly once, so its contents can still
            // be examined.
            Assert.Single(Directory.GetFiles(_dir, "player.json.corrupt-*"));
            // After the recovery the store must still be able to save, and opening the path again
            // must still give 100.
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
        // The device exists only on some systems. Elsewhere the row is left out, so the theory
        // runs with the two folder cases.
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
        // Two faults share the default arm: the folder and the full disk both stand at the
        // temporary file's path. Only the first case blocks the main file itself.
        string blocked = fault switch
        {
            "player.json is a folder" => PathOf,
            _ => PathOf + ".tmp",
        };
        // A folder can't take the name while the saved file has it, so the file moves to the
        // backup's place first.
        if (blocked == PathOf) File.Move(PathOf, PathOf + ".bak", overwrite: true);
        // The link sends whatever is written to the temporary path on to the full device, while
        // the rest of the folder stays writable.
        if (fault == "the disk is full") File.CreateSymbolicLink(blocked, "/dev/full");
        else Directory.CreateDirectory(blocked);

        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            // Two keys change before the failing save, so the later one has to write both and not
            // just the latest change.
            s.SetInt("coins", 250);
            s.SetInt("level", 4);
            Assert.False(s.Save());
            Assert.Equal(expected, s.SaveProblem);
            // Staying dirty is what makes the next save try again; a store marked clean here would
            // lose 250 and 4.
            Assert.True(s.IsDirty);
            Assert.True(sink.Contains("could not save"));
            Assert.False(s.Save());                     // the next save point tries again, and fails again
            Assert.Equal(expected, s.SaveProblem);

            // Deleting the link leaves the device alone. The plain Directory.Delete throws if the
            // folder isn't empty, so it also shows that the store put nothing inside.
            if (fault == "the disk is full") File.Delete(blocked); else Directory.Delete(blocked);
            // A change made after the failures joins the ones still waiting, so the file must end
            // with 250, 4 and 3 together.
            s.SetInt("gems", 3);
            Assert.True(s.Save());
            Assert.Equal(SaveProblem.None, s.SaveProblem);
            var onDisk = new PlayerStore(PathOf);
            Assert.Equal((250, 4, 3), (onDisk.GetInt("coins"), onDisk.GetInt("level"), onDisk.GetInt("gems")));
        }
        finally { Log.RemoveSink(sink); }
    }

    /// <summary>Keys of one file, each written wrong in one way, with what the store reads from each (null: dropped).</summary>
    public static TheoryData<string, string, object?> BadKeys => new()
    {
        { "beyond the int range", "{\"t\":\"i\",\"v\":99999999999}", int.MaxValue },
        { "below the int range", "{\"t\":\"i\",\"v\":-99999999999}", int.MinValue },
        { "beyond even a double", "{\"t\":\"i\",\"v\":1e999}", int.MaxValue },
        { "an int as text", "{\"t\":\"i\",\"v\":\"12\"}", 12 },
        { "an int with a fraction", "{\"t\":\"i\",\"v\":1.5}", 1 },
        { "an int as a boolean", "{\"t\":\"i\",\"v\":true}", 1 },
        { "an int as a word", "{\"t\":\"i\",\"v\":\"many\"}", null },
        { "an int as an object", "{\"t\":\"i\",\"v\":{}}", null },
        { "a float beyond its range", "{\"t\":\"f\",\"v\":1e300}", float.MaxValue },
        { "a float as text", "{\"t\":\"f\",\"v\":\"2.5\"}", 2.5f },
        { "a float as null", "{\"t\":\"f\",\"v\":null}", null },
        { "a text as a number", "{\"t\":\"s\",\"v\":42}", "42" },
        { "an unknown kind", "{\"t\":\"q\",\"v\":9}", null },
        { "no kind", "{\"v\":9}", null },
        { "no value", "{\"t\":\"i\"}", null },
        { "a bare int", "7", 7 },
        { "a bare float", "0.25", 0.25f },
        { "a bare text", "\"ok\"", "ok" },
        { "a bare list", "[1]", null },
        // JSON can escape half of a character pair, which no text can hold
        { "a text of half a character pair", "{\"t\":\"s\",\"v\":\"\\ud800\"}", null },
        { "an int as a text of half a character pair", "{\"t\":\"i\",\"v\":\"1\\udc00\"}", null },
        { "a kind of half a character pair", "{\"t\":\"\\ud800\",\"v\":1}", null },
        { "a bare text of half a character pair", "\"\\ud800\"", null },
    };

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void A_key_written_wrong_is_read_as_far_as_it_can_be_or_dropped_with_a_log_line_naming_it_and_the_rest_is_kept(string fault, string json, object? expected)
    {
        // The bad key stands between two good ones, so a reader that gave up at it would lose the
        // name that follows.
        File.WriteAllText(PathOf, "{\"version\":1,\"keys\":{\"coins\":{\"t\":\"i\",\"v\":100},\"bad\":" + json + ",\"name\":{\"t\":\"s\",\"v\":\"Ann\"}}}");
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        PlayerStore r;
        try { r = new PlayerStore(PathOf); }
        finally { Log.RemoveSink(sink); }

        Assert.Equal((100, "Ann"), (r.GetInt("coins"), r.GetString("name")));
        // One bad key must not condemn the file: nothing is set aside, unlike when the whole file
        // is unreadable.
        Assert.Empty(Directory.GetFiles(_dir, "player.json.corrupt-*"));
        Assert.Single(sink.Lines, l => l.Contains(": bad "));
        Assert.DoesNotContain(sink.Lines, l => l.Contains("coins") || l.Contains("name"));
        // The runtime type of the expected value picks the kind to check: a bare 7 must load as
        // Int, 0.25 as Float and "ok" as Text. Null means the key must be absent.
        switch (expected)
        {
            case null: Assert.False(r.HasKey("bad"), fault); break;
            case int i: Assert.Equal((StoreValueKind.Int, i), (r.KindOf("bad"), r.GetInt("bad"))); break;
            case float f: Assert.Equal((StoreValueKind.Float, f), (r.KindOf("bad"), r.GetFloat("bad"))); break;
            case string s: Assert.Equal((StoreValueKind.Text, s), (r.KindOf("bad"), r.GetString("bad"))); break;
        }
        Assert.True(r.IsDirty);                       // the next save writes the file as it was read
        Assert.True(r.Save());
        // The rewritten file must give the same kind as the repaired value in memory; for a
        // dropped key, both stores must answer alike.
        Assert.Equal(r.KindOf("bad"), new PlayerStore(PathOf).KindOf("bad"));
    }

    [Fact]
    public void A_key_whose_name_is_half_a_character_pair_is_dropped_with_a_log_line_and_the_rest_is_kept()
    {
        // The doubled backslash puts the escape itself into the file as text, so the half pair
        // appears only when the JSON is decoded.
        File.WriteAllText(PathOf, "{\"version\":1,\"keys\":{\"coins\":{\"t\":\"i\",\"v\":100},\"bad\\ud800\":{\"t\":\"i\",\"v\":1}}}");
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        PlayerStore r;
        try { r = new PlayerStore(PathOf); }
        finally { Log.RemoveSink(sink); }

        Assert.Equal(100, r.GetInt("coins"));
        // Comparing the whole key list also rules out the bad name surviving in an altered form.
        Assert.Equal(new[] { "coins" }, r.Keys);
        Assert.Empty(Directory.GetFiles(_dir, "player.json.corrupt-*"));
        Assert.Single(sink.Lines, l => l.Contains("a key whose name is not valid Unicode"));
        Assert.True(r.IsDirty);
    }

    /// <summary>Editors save with a byte-order mark in UTF-8, and some ("Unicode" in an old Notepad) in UTF-16.</summary>
    public static TheoryData<string> Encodings => new() { "utf-8", "utf-16", "utf-16BE" };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_file_that_begins_with_a_byte_order_mark_is_read(string encoding)
    {
        var s = new PlayerStore(PathOf);
        s.SetInt("coins", 321);
        // The ë is encoded differently in UTF-8 and UTF-16, so a wrong guess at the encoding would
        // show in the name.
        s.SetString("name", "Zoë");
        s.Save();
        var text = System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(PathOf));
        var saved = System.Text.Encoding.GetEncoding(encoding);
        // GetBytes never adds the mark, so the preamble is put in front by hand: EF BB BF for
        // utf-8, FF FE for utf-16, FE FF for utf-16BE.
        File.WriteAllBytes(PathOf, saved.GetPreamble().Concat(saved.GetBytes(text)).ToArray());
        var r = new PlayerStore(PathOf);
        Assert.Equal("Zoë", r.GetString("name"));
        Assert.Equal(321, r.GetInt("coins"));
        // A mark is not damage: unlike a repaired key, it leaves the store with nothing to save.
        Assert.False(r.IsDirty);
        Assert.Empty(Directory.GetFiles(_dir, "player.json.corrupt-*"));
    }

    [Fact]
    public void With_neither_file_readable_the_store_starts_empty_without_throwing()
    {
        File.WriteAllText(PathOf, "garbage");
        // The backup is spoiled too, so the fallback fails as well and only an empty store is
        // left.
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

    /// <summary>
    /// A scene with nothing in it, enough to give the runtime an index to load.
    /// </summary>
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
        // Neither the first scene load nor SetInt has written the file, so the one read below must
        // come from the moment under test.
        Assert.False(File.Exists(file));
        if (moment == "scene change") { rt.Scenes.Load(1); rt.Step(0.016f); }
        else rt.SetFocus(false);
        // The runtime is still alive here, since its using ends with the method, so the save can't
        // be the work of its disposal.
        Assert.Equal(7, new PlayerStore(file).GetInt("coins"));
    }

    [Fact]
    public void Without_a_runtime_the_facade_keeps_a_store_of_its_own()
    {
        var rt = new Runtime();
        rt.Store.SetInt("k", 1);
        rt.Dispose();
        var alone = new PlayerStore();
        // The facade's store is static, so this assignment redirects later PlayerPrefs calls: the
        // 2 goes to this store, and the disposed runtime's keeps its 1.
        PlayerPrefs.Store = alone;
        PlayerPrefs.SetInt("k", 2);
        Assert.Equal(2, alone.GetInt("k"));
        Assert.Equal(1, rt.Store.GetInt("k"));
    }
}
