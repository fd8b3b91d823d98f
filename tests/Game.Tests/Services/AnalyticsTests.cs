/*
 * Plays or drives a hosted game and then reads the analytics file back from the host's data
 * folder, one JSON document per line. The file opens with an activation line that has no event
 * property, so Events filters on that property while Lines returns everything. The size cap, the
 * log sinks and the LevelEnded subscription are static and outlive a test, which is why they are
 * put back in finally blocks.
 */
using System.Text.Json;
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Services;

/// <summary>The local analytics log: what a level played to its end writes, the file's cap and its faults.</summary>
public sealed class AnalyticsTests
{
    private static List<JsonElement> Lines(string folder)
    {
        var path = Path.Combine(folder, AnalyticsLog.FileName);
        // Clone detaches the element from the JsonDocument that parsed it, so the list does not
        // depend on those documents. A line that is not whole JSON throws here and fails the test.
        return File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    private static IEnumerable<string> Events(string folder) =>
        Lines(folder).Where(l => l.TryGetProperty("event", out _)).Select(l => l.GetProperty("event").GetString()!);

    [Fact]
    public void A_level_played_to_a_win_logs_its_win_event_with_its_own_parameter()
    {
        using var k = new EndScreens(1, 1);
        k.Router.ReturnScene = null;
        var outcome = new SimPlayer(k.Host, 1, PlayerProfile.Good, seed: 1).PlayUntilEnd(600f);
        Assert.StartsWith("Level 1:1 won", outcome);
        // The win is logged somewhere along the banner and the completion screen, so both waits
        // and a margin must pass before the file is read.
        k.Host.StepSeconds(GameManage.WinBannerDelay + LevelComplete.HoldSeconds + 1.5f);

        var lines = Lines(k.Host.DataFolder);
        Assert.Equal(Application.Version, lines[0].GetProperty("activation").GetString());
        var win = Assert.Single(lines, l => l.TryGetProperty("event", out _));
        Assert.Equal("Game_Win_1_1", win.GetProperty("event").GetString());
        Assert.Equal(1.0, win.GetProperty("valueToSum").GetDouble());
        Assert.Equal(1, win.GetProperty("parameters").GetProperty("Game_Win_1_1").GetInt32());
        Assert.Single(win.GetProperty("parameters").EnumerateObject());
        Assert.Equal(k.Host.Now.ToString("yyyy-MM-dd"), win.GetProperty("time").GetString()![..10]);
    }

    [Fact]
    public void A_level_left_to_run_out_logs_one_loss_even_when_its_game_over_opens_twice()
    {
        using var k = new EndScreens(2, 12);
        k.Router.ReturnScene = null;
        string? outcome = null;
        void Listen(string o) => outcome = o;
        UIGamplay.LevelEnded += Listen;
        try
        {
            // The limit of 54,000 steps makes a level that does not end fail at the NotNull check
            // below instead of hanging the run. The offer is declined after each step because the
            // loop cannot tell when it appears.
            for (int i = 0; i < 60 * 900 && outcome == null; i++)
            {
                k.Host.Step();
                k.DeclineOffer();
            }
        }
        finally { UIGamplay.LevelEnded -= Listen; }
        Assert.NotNull(outcome);
        Assert.DoesNotContain("won", outcome);
        k.Host.StepSeconds(1f);
        k.Over.popup!.Hide();
        k.Host.StepSeconds(0.5f);
        // Opening the game over a second time must not log again: a repeated event would make the
        // list below two entries long.
        k.Router.ShowGameOver();
        k.Host.StepSeconds(1f);

        Assert.Equal(new[] { "Game_Lose_2_12" }, Events(k.Host.DataFolder));
    }

    [Fact]
    public void The_start_menu_logs_the_start_with_the_version_when_it_hands_over_to_the_world_map()
    {
        using var host = new GameHost();
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        host.LoadScene(0);
        Assert.True(host.Tap("Scene0/Play"));
        Assert.Equal(new[] { "Start_Game" + Application.Version }, Events(host.DataFolder));
    }

    [Fact]
    public void Events_before_the_log_starts_are_dropped_and_a_full_file_rolls_over_to_one_older_file()
    {
        using var host = new GameHost();
        AnalyticsLog.Shutdown();
        GameSetting.OnLogEvent("Mystery_Ads", 1);
        var path = Path.Combine(host.DataFolder, AnalyticsLog.FileName);
        Assert.Single(File.ReadAllLines(path));                    // only the activation of the start

        AnalyticsLog.Initialize(host.DataFolder);
        long cap = AnalyticsLog.MaxBytes;
        AnalyticsLog.MaxBytes = 2048;
        try
        {
            // The names count from 1 to 40 and start over, so the last pass, i = 99, gives 99 % 40
            // + 1 = 20 and the newest event is Game_Win_1_20.
            for (int i = 0; i < 100; i++) GameSetting.OnLogEvent("Game_Win_1_" + (i % 40 + 1), 1);
            var current = new FileInfo(path);
            var older = new FileInfo(path + ".1");
            Assert.InRange(current.Length, 1, 2048);
            // Length throws for a missing file, so this check also proves that the roll-over took
            // place.
            Assert.InRange(older.Length, 1, 2048);
            Assert.False(File.Exists(path + ".2"));
            Assert.Equal("Game_Win_1_20", Events(host.DataFolder).Last());      // the newest event is kept whole
            Assert.All(File.ReadAllLines(path + ".1"), l => JsonDocument.Parse(l));
        }
        finally { AnalyticsLog.MaxBytes = cap; }
    }

    [Fact]
    public void An_unwritable_log_drops_the_event_with_a_warning_and_the_game_goes_on()
    {
        using var host = new GameHost();
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var path = Path.Combine(host.DataFolder, AnalyticsLog.FileName);
            // The file has to go first, since a directory cannot be created under the name of an
            // existing file.
            File.Delete(path);
            Directory.CreateDirectory(path);                       // a folder where the file should be
            GameSetting.OnLogEvent("Mystery_Ads", 1);
            Assert.Contains(log.Lines, l => l.Contains("WARN Analytics: cannot write"));
        }
        finally { Log.RemoveSink(log); }
    }
}
