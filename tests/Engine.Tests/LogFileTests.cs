using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

/// <summary>Files the engine leaves on disk: the rotated log and the temporary folders of headless runs.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-log-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void The_log_is_rotated_by_size_keeping_two_old_files_and_the_newest_line_in_the_log()
    {
        string path = Path.Combine(_dir, "sizzleton.log");
        using (var sink = new FileLogSink(path, maxBytes: 1000))
            for (int i = 0; i < 100; i++) sink.Write(LogLevel.Info, $"line {i:D3} " + new string('x', 40));

        Assert.True(File.Exists(path + ".1") && File.Exists(path + ".2"));
        Assert.False(File.Exists(path + ".3"));
        foreach (var f in new[] { path, path + ".1", path + ".2" }) Assert.True(new FileInfo(f).Length <= 1000, f);
        var all = File.ReadAllLines(path + ".2").Concat(File.ReadAllLines(path + ".1")).Concat(File.ReadAllLines(path)).ToList();
        Assert.Equal("line 099", all[^1][..8]);
        Assert.Equal(all.OrderBy(l => l, StringComparer.Ordinal), all);           // in order, none lost between the files

        File.WriteAllText(path, new string('y', 2000) + "\n");                 // a big log from an older run
        using (new FileLogSink(path, maxBytes: 1000)) { }
        Assert.Equal(0, new FileInfo(path).Length);
        Assert.Equal(2001, new FileInfo(path + ".1").Length);
    }

    [Fact]
    public void A_log_on_a_full_disk_loses_its_lines_but_never_fails_the_game_nor_its_closing()
    {
        if (!File.Exists("/dev/full")) return; // the full disk stand-in: every write to it fails for want of room
        string path = Path.Combine(_dir, "sizzleton.log");
        File.CreateSymbolicLink(path, "/dev/full");
        var sink = new FileLogSink(path);
        Log.AddSink(sink);
        try { Log.Error("Player store: could not save"); }
        finally { Log.RemoveSink(sink); }
        sink.Dispose();
    }

    [Fact]
    public void A_run_that_was_killed_has_its_temporary_folder_removed_by_the_next_run()
    {
        string prefix = "sizzleton-scratch-" + Guid.NewGuid().ToString("N")[..8] + "-";
        string abandoned = Directory.CreateTempSubdirectory(prefix).FullName;     // a killed run: files, no one holding it
        File.WriteAllText(Path.Combine(abandoned, "player.json"), "{}");
        File.WriteAllText(Path.Combine(abandoned, DataFolderLock.FileName), "12345\n");
        string starting = Directory.CreateTempSubdirectory(prefix).FullName;      // a run beside it that has not taken its folder yet
        File.WriteAllText(Path.Combine(starting, DataFolderLock.FileName), "");

        using var running = new ScratchFolder(prefix);
        Assert.False(Directory.Exists(abandoned));
        Assert.True(Directory.Exists(starting));
        Directory.Delete(starting, true);
        using var second = new ScratchFolder(prefix);                           // a run beside it leaves it alone
        Assert.True(Directory.Exists(running.Path));
        string path = second.Path;
        second.Dispose();
        Assert.False(Directory.Exists(path));
    }
}
