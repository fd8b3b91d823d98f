using System.Globalization;
using System.Text.Json;

namespace Sizzleton.Desktop.Tests;

/// <summary>Hearts in the real game: time spent with the game closed is credited when a map opens, and kept.</summary>
public class HeartWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-hearts-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [SkippableFact]
    public void Hearts_that_came_back_while_the_game_was_closed_are_credited_at_the_level_map_and_saved_on_exit()
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");

        // One heart, its refill clock started an hour and ten seconds ago: two hearts are due, the third 29:50 away.
        var clock = DateTime.Now.AddSeconds(-3610);
        string data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "player.json"),
            "{\"version\":1,\"keys\":{\"KPXFirstInteraction\":{\"t\":\"i\",\"v\":1},\"KPXPlayerHeart\":{\"t\":\"i\",\"v\":1},"
            + "\"KPXTimeHeartBar\":{\"t\":\"s\",\"v\":\"" + Text(clock) + "\"}}}");
        var (code, stdout, stderr) = GameProcess.Run(new[]
        {
            "--data-dir", data, "--scene", "2", "--screenshot", Path.Combine(_dir, "map.png"), "--frames", "40",
        }, window: true);
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");

        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "player.json")));
        var keys = saved.RootElement.GetProperty("keys");
        Assert.Equal(3, keys.GetProperty("KPXPlayerHeart").GetProperty("v").GetInt32());
        Assert.Equal(Text(clock.AddSeconds(3600)), keys.GetProperty("KPXTimeHeartBar").GetProperty("v").GetString());
        Assert.Contains("Hearts: 1 -> 3 after 36", File.ReadAllText(Path.Combine(data, "sizzleton.log")));
    }

    private static string Text(DateTime moment) => moment.ToString("G", CultureInfo.InvariantCulture);
}
