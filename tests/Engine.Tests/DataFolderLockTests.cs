/*
 * Checks three outcomes of DataFolderLock.TryTake against real folders: held, in use and
 * unwritable. Each test works below its own temporary folder, which Dispose removes. A held lock
 * must be disposed before the same folder can be taken again, so the first test depends on the
 * order of its calls.
 */
using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-lock-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_folder_is_held_by_one_copy_at_a_time_and_free_again_once_it_lets_go()
    {
        string folder = Path.Combine(_dir, "data");
        Assert.Equal(DataFolderLock.Outcome.Held, DataFolderLock.TryTake(folder, out var first, out _));
        Assert.True(Directory.Exists(folder));
        first!.Dispose();
        Assert.Equal(Environment.ProcessId + "\n", File.ReadAllText(first.Path));   // who held it, for a curious person

        Assert.Equal(DataFolderLock.Outcome.Held, DataFolderLock.TryTake(folder, out var again, out _));
        // The refusal comes within one process too, so the lock does more than tell processes
        // apart.
        Assert.Equal(DataFolderLock.Outcome.InUse, DataFolderLock.TryTake(folder, out var second, out string message));
        Assert.Null(second);
        Assert.Contains("in use by another copy of the game", message);
        again!.Dispose();
        Assert.Equal(DataFolderLock.Outcome.Held, DataFolderLock.TryTake(folder, out var third, out _));
        third!.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_or_written_is_reported_as_such()
    {
        string file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "");
        // The first path would need a folder inside a plain file; the second is the file itself.
        var folders = new List<string> { Path.Combine(file, "data"), file };
        if (OperatingSystem.IsLinux()) folders.Add("/proc/sizzleton-test");
        // Permission bits do not stop root, for whom the read-only folder would be writable after
        // all.
        if (!OperatingSystem.IsWindows() && Environment.UserName != "root")
        {
            string readOnly = Directory.CreateDirectory(Path.Combine(_dir, "read-only")).FullName;
            File.SetUnixFileMode(readOnly, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            folders.Add(readOnly);
        }
        foreach (var folder in folders)
        {
            Assert.Equal(DataFolderLock.Outcome.Unwritable, DataFolderLock.TryTake(folder, out var held, out string message));
            Assert.Null(held);
            Assert.StartsWith($"the data folder '{folder}' cannot be written: ", message);
        }
    }
}
