using System.Text.Json;

namespace Sizzleton.Desktop.Tests;

/// <summary>The map's watch button in the real game: a sponsor break watched to the end pays gems; --offline shows the notice instead.</summary>
public class SponsorBreakWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-ads-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    private (string Log, int Gems) Run(string name, params string[] extra)
    {
        string data = Path.Combine(_dir, name);
        // The smallest window the game takes: the break plays and pays the same, and 480 frames draw several times quicker.
        var args = new List<string>
        {
            "--data-dir", data, "--scene", "1", "--tap", "Scene1/Watch", "--screenshot", Path.Combine(_dir, name + ".png"), "--frames", "480",
            "--size", "320x180",
        };
        args.AddRange(extra);
        var (code, stdout, stderr) = GameProcess.Run(args, window: true);
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "player.json")));
        int gems = saved.RootElement.GetProperty("keys").TryGetProperty("KPXPlayerGems", out var g) ? g.GetProperty("v").GetInt32() : 0;
        return (File.ReadAllText(Path.Combine(data, "sizzleton.log")), gems);
    }

    [SkippableFact]
    public void The_watch_button_plays_a_break_that_pays_gems_and_offline_only_shows_the_notice()
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");

        var (online, gems) = Run("online");
        Assert.Contains("Ads: the video for placement 1 was watched to the end", online);
        Assert.InRange(gems, 1, 3);

        var (offline, none) = Run("offline", "--offline");
        Assert.Contains("Ads: no internet connection; the watch button shows the notice", offline);
        Assert.DoesNotContain("Ads: showing a video", offline);
        Assert.Equal(0, none);
    }
}
