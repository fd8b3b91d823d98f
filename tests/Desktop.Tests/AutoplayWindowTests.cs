/*
 * Runs the game executable as a separate process with --autoplay and judges it from outside, by
 * its exit code, its output and the files it leaves. One test covers argument combinations that
 * are refused; the other two play level 1:1 in a window, once with --keys, and are skipped where
 * no window can be opened. Each case works in its own temporary folder, which holds the player's
 * data and the screenshot.
 */
namespace Sizzleton.Desktop.Tests;

/// <summary>--autoplay: the built-in player plays a --play level in the real window, to its end popup.</summary>
public sealed class AutoplayWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's saved progress.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-autoplay-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("--autoplay expert", "--autoplay plays the level of --play R:N")]
    [InlineData("--play 1:3 --autoplay champion", "--autoplay takes a player, first-timer, casual, good or expert, not 'champion'")]
    [InlineData("--play 1:3 --autoplay expert --tap Scene3/UI", "--autoplay and --tap cannot be used together")]
    [InlineData("--play 1:3 --autoplay", "--autoplay needs a value")]
    [InlineData("--play 1:3 --keys", "--keys is for --autoplay")]
    public void A_command_line_that_cannot_autoplay_is_refused_with_exit_code_2(string args, string message)
    {
        // The line is split at spaces, so no argument in the cases above may contain one.
        var (code, stdout, stderr) = GameProcess.Run(args.Split(' '));
        Assert.Equal(2, code);
        Assert.Contains(message, stderr);
        // The refusal goes to stderr alone, so a script reading stdout gets nothing.
        Assert.Equal("", stdout);
    }

    [SkippableFact]
    public void The_player_plays_the_level_in_the_window_and_the_shot_is_taken_at_its_win_popup()
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");
        string data = Path.Combine(_dir, "data"), shot = Path.Combine(_dir, "win.png");
        // A small window: the level runs its every frame on the software renderer of a test machine.
        var (code, stdout, stderr) = GameProcess.Run(
            new[] { "--data-dir", data, "--play", "1:1", "--autoplay", "expert", "--size", "320x180", "--screenshot", shot, "--frames", "10" }, window: true);
        // Both streams go into the message, since the exit code alone would not tell why the child
        // process failed.
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        Assert.Contains("Level 1:1 won with ", stdout);
        Assert.True(File.Exists(shot));
        // Read after the process has ended, so this is what was saved to disk, not what the game
        // held in memory.
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "player.json")));
        var keys = json.RootElement.GetProperty("keys");
        // The win popup stored the win: Seafood's next level is open and level 1 has its stars.
        Assert.Equal(2, keys.GetProperty("KPXLevels1").GetProperty("v").GetInt32());
        Assert.True(keys.GetProperty("KPXnumberStar1_1").GetProperty("v").GetInt32() >= 1);
    }

    [SkippableFact]
    public void By_keys_alone_the_player_plays_the_first_level_and_its_lesson_in_the_window_to_the_win_popup()
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");
        string data = Path.Combine(_dir, "data"), shot = Path.Combine(_dir, "win.png");
        var (code, stdout, stderr) = GameProcess.Run(
            new[] { "--data-dir", data, "--play", "1:1", "--autoplay", "good", "--keys", "--size", "320x180", "--screenshot", shot, "--frames", "10" }, window: true);
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        Assert.Contains("Level 1:1 won with ", stdout);
        // Winning is not enough here: a tap that the keyboard could not make must not have been
        // reported on either stream.
        Assert.DoesNotContain("Keyboard play could not tap", stdout + stderr);
        Assert.True(File.Exists(shot));
    }
}
