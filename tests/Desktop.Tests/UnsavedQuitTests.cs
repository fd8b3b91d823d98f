/*
 * Checks what closing does when progress cannot be written. Unsaved builds a PlayerStore with
 * unsaved coins whose save path is blocked by a folder, and each theory row feeds scripted answers
 * to the callback of UnsavedQuit.MayClose. The results are then read in three places: the return
 * value, the file on disk and the store in memory. The remaining tests cover a save that succeeds
 * without a question, and the text of the message.
 */
using Sizzleton.Engine;

namespace Sizzleton.Desktop.Tests;

/// <summary>Closing with progress the disk will not take: the game asks before it lets the progress go.</summary>
public sealed class UnsavedQuitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sizzleton-quit-").FullName;
    private string File_ => Path.Combine(_folder, "player.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A store with a coin won that it could not write: a folder stands where its file goes.</summary>
    private PlayerStore Unsaved()
    {
        var store = new PlayerStore(File_) { FlushToDisk = false };
        // The folder takes the very path the store writes to, so Save returns false and the coins
        // stay only in memory. It has to exist before Save is called.
        Directory.CreateDirectory(File_);
        store.SetInt("coins", 120);
        Assert.False(store.Save());
        return store;
    }

    public static TheoryData<string, QuitChoice?[], bool, bool, int> Choices => new()
    {
        // case, the answers in turn (room comes back before the last one), closes, on the disk, boxes shown
        { "back to the game: it plays on, the coins in memory", new QuitChoice?[] { QuitChoice.KeepPlaying }, false, false, 1 },
        { "try again once there is room: saved, then closed", new QuitChoice?[] { QuitChoice.TryAgain }, true, true, 1 },
        { "try again too soon: asked again", new QuitChoice?[] { QuitChoice.TryAgain, QuitChoice.TryAgain }, true, true, 2 },
        { "quit without saving: the player's word", new QuitChoice?[] { QuitChoice.QuitAnyway }, true, false, 1 },
        { "nobody to ask (no box): closes, logged", new QuitChoice?[] { null }, true, false, 1 },
    };

    [Theory, MemberData(nameof(Choices))]
    public void A_close_that_cannot_save_asks_and_keeps_the_progress_unless_told_to_drop_it(string _, QuitChoice?[] answers, bool closes, bool onDisk, int asked)
    {
        var store = Unsaved();
        int n = 0;
        bool mayClose = UnsavedQuit.MayClose(store, problem =>
        {
            Assert.Equal(SaveProblem.NotWritable, problem);
            // Room returns just before the last answer is given. With two TryAgain answers the
            // first retry still meets the folder and asks again, and the second one can write: two
            // boxes, then saved.
            if (n == answers.Length - 1 && Directory.Exists(File_)) Directory.Delete(File_);
            return answers[n++];
        });

        Assert.Equal((closes, asked), (mayClose, n));
        // A new store reads the file afresh, so coins held only in memory cannot pass as saved.
        Assert.Equal(onDisk ? 120 : 0, File.Exists(File_) ? new PlayerStore(File_).GetInt("coins") : 0);
        Assert.Equal(120, store.GetInt("coins"));
        Assert.Equal(!onDisk, store.IsDirty);
    }

    [Fact]
    public void A_close_that_saves_asks_nothing()
    {
        var store = new PlayerStore(File_) { FlushToDisk = false };
        store.SetInt("coins", 7);
        // The callback throws, so being asked at all fails the test.
        Assert.True(UnsavedQuit.MayClose(store, _ => throw new InvalidOperationException("asked")));
        Assert.Equal(7, new PlayerStore(File_).GetInt("coins"));
    }

    [Fact]
    public void The_box_names_the_fault_and_what_each_button_does()
    {
        string text = UnsavedQuit.Message(SaveProblem.DiskFull);
        Assert.StartsWith("Your progress could not be saved: the disk is full.", text);
        Assert.Contains(UnsavedQuit.TryAgainText, text);
        Assert.Contains(UnsavedQuit.QuitAnywayText, text);
    }
}
