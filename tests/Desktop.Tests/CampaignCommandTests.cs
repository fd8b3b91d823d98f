/*
 * Runs the simulator's campaign mode as a child process and checks what a calling script sees:
 * exit code, stdout and stderr. The good run parses each stdout line as its own JSON object, while
 * the refused runs must leave stdout empty.
 */
using System.Text.Json;

namespace Sizzleton.Desktop.Tests;

/// <summary>sim --campaign from the command line: one JSON line per attempt, and a clear refusal of bad options.</summary>
public sealed class CampaignCommandTests
{
    [Fact]
    public void A_short_campaign_prints_one_line_per_attempt_in_level_order()
    {
        var (code, stdout, stderr) = GameProcess.Run("sim", "--campaign", "--player", "expert", "--seed", "2", "--until", "1:2");
        Assert.True(code == 0, stderr);
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // A lost attempt that was replayed would add a line with a repeated level, so this also
        // pins one attempt per level, with the level named by --until included.
        Assert.Equal(new[] { 1, 2 }, lines.Select(l => l.GetProperty("level").GetInt32()));
        Assert.All(lines, l => Assert.Equal(("expert", 2, "won"), (l.GetProperty("player").GetString(), l.GetProperty("seed").GetInt32(), l.GetProperty("outcome").GetString())));
        Assert.Equal(5, lines[^1].GetProperty("hearts").GetInt32());
        Assert.True(lines[^1].GetProperty("coins").GetInt32() > 100, "the welcome gift and two levels' pay");
    }

    /// <summary>
    /// Each row passes a single option beside --campaign, so the refusal can only come from that
    /// pair.
    /// </summary>
    [Theory]
    [InlineData("--until", "3:5")]
    [InlineData("--until", "1:41")]
    [InlineData("--until", "1-5")]
    [InlineData("--session-minutes", "5")]
    [InlineData("--player", "chef")]
    [InlineData("--levels", "1-5")]
    public void A_bad_option_is_refused_with_exit_code_2(string option, string value)
    {
        var (code, stdout, stderr) = GameProcess.Run("sim", "--campaign", option, value);
        Assert.Equal(2, code);
        Assert.Contains("bad option or value for --campaign", stderr);
        Assert.Equal("", stdout);
    }
}
