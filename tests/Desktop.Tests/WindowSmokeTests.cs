using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using StbImageSharp;

namespace Sizzleton.Desktop.Tests;

/// <summary>Starts the built game in a real window (under Xvfb when there is no display) and checks its screenshot.</summary>
public class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-smoke-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    private static string Executable()
    {
        var testDir = new DirectoryInfo(AppContext.BaseDirectory);           // tests/Desktop.Tests/bin/<Config>/net10.0/
        string config = testDir.Parent!.Name;
        string tfm = testDir.Name;
        for (var dir = testDir; dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "SizzletonChef.sln"))) continue;
            return Path.Combine(dir.FullName, "src", "Desktop", "bin", config, tfm, "SizzletonChef.dll");
        }
        throw new InvalidOperationException("repository root not found");
    }

    private static string? Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(p => Path.Combine(p, tool)).FirstOrDefault(File.Exists);

    private static string? DisplayTool()
    {
        bool required = Environment.GetEnvironmentVariable("SIZZLETON_REQUIRE_DISPLAY") == "1";
        string? xvfb = Which("xvfb-run");
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!required) Skip.If(xvfb == null && !display, "no display and no xvfb-run on this machine");
        Assert.True(xvfb != null || display, "CI needs xvfb-run or a display");
        return xvfb;
    }

    /// <summary>Runs the built game with the player store given, up to its screenshot, and returns the data folder.</summary>
    private string RunGame(string store, string shot, params string[] args)
    {
        string? xvfb = DisplayTool();
        string data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "player.json"), store);
        var psi = new ProcessStartInfo
        {
            FileName = xvfb ?? "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (xvfb != null)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        foreach (var a in new[] { Executable(), "--data-dir", data, "--screenshot", shot, "--frames", "40" }.Concat(args))
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not exit after its screenshot");
        Assert.True(p.ExitCode == 0, $"exit code {p.ExitCode}\n{stdout.Result}\n{stderr.Result}");
        return data;
    }

    [SkippableFact]
    public void The_game_opens_its_window_and_draws_the_start_scene()
    {
        string shot = Path.Combine(_dir, "shots", "start.png");
        // A returning player: the terms were accepted, so the start screen shows without the consent alert.
        string data = RunGame("{\"version\":1,\"keys\":{\"KPXFirstInteraction\":{\"t\":\"i\",\"v\":1}}}", shot);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<int>();
        for (int i = 0; i + 2 < image.Data.Length; i += 3 * 97)
            colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 20, $"the screenshot is nearly one colour ({colours.Count} colours)");
        // the title is drawn in tomato red across the top third, centred
        bool titleRed = false;
        for (int y = 170; y < 220 && !titleRed; y++)
        for (int x = 400; x < 880 && !titleRed; x++)
        {
            int i = (y * image.Width + x) * 3;
            titleRed = Math.Abs(image.Data[i] - 0xe8) < 24 && Math.Abs(image.Data[i + 1] - 0x50) < 24 && Math.Abs(image.Data[i + 2] - 0x3a) < 24;
        }
        Assert.True(titleRed, "no title colour where the title belongs");
        Assert.True(File.Exists(Path.Combine(data, "sizzleton.log")), "the data folder holds no log");
    }

    [SkippableFact]
    public void Hearts_that_came_back_while_the_game_was_closed_are_credited_at_the_level_map_and_saved_on_exit()
    {
        // One heart, its refill clock started an hour and ten seconds ago: two hearts are due, the third 29:50 away.
        var clock = DateTime.Now.AddSeconds(-3610);
        string text = clock.ToString("G", CultureInfo.InvariantCulture);
        string data = RunGame("{\"version\":1,\"keys\":{\"KPXFirstInteraction\":{\"t\":\"i\",\"v\":1},"
            + "\"KPXPlayerHeart\":{\"t\":\"i\",\"v\":1},\"KPXTimeHeartBar\":{\"t\":\"s\",\"v\":\"" + text + "\"}}}",
            Path.Combine(_dir, "shots", "map.png"), "--scene", "2");

        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "player.json")));
        var keys = saved.RootElement.GetProperty("keys");
        Assert.Equal(3, keys.GetProperty("KPXPlayerHeart").GetProperty("v").GetInt32());
        var moved = DateTime.Parse(keys.GetProperty("KPXTimeHeartBar").GetProperty("v").GetString()!, CultureInfo.InvariantCulture);
        Assert.Equal(clock.AddSeconds(3600).ToString("G", CultureInfo.InvariantCulture), moved.ToString("G", CultureInfo.InvariantCulture));
        Assert.Contains("Hearts: 1 -> 3 after 36", File.ReadAllText(Path.Combine(data, "sizzleton.log")));
    }
}
