using System.Diagnostics;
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

    /// <summary>Runs the built game in a window with the given arguments until it exits by itself.</summary>
    private static void RunGame(params string[] args)
    {
        bool required = Environment.GetEnvironmentVariable("SIZZLETON_REQUIRE_DISPLAY") == "1";
        string? xvfb = Which("xvfb-run");
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!required) Skip.If(xvfb == null && !display, "no display and no xvfb-run on this machine");
        Assert.True(xvfb != null || display, "CI needs xvfb-run or a display");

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
        psi.ArgumentList.Add(Executable());
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not exit after its screenshot");
        Assert.True(p.ExitCode == 0, $"exit code {p.ExitCode}\n{stdout.Result}\n{stderr.Result}");
    }

    [SkippableFact]
    public void The_game_opens_its_window_and_draws_the_start_scene()
    {
        string shot = Path.Combine(_dir, "shots", "start.png");
        // A returning player: the terms were accepted, so the start screen shows without the consent alert.
        Directory.CreateDirectory(Path.Combine(_dir, "data"));
        File.WriteAllText(Path.Combine(_dir, "data", "player.json"),
            "{\"version\":1,\"keys\":{\"KPXFirstInteraction\":{\"t\":\"i\",\"v\":1}}}");
        RunGame("--data-dir", Path.Combine(_dir, "data"), "--screenshot", shot, "--frames", "40");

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
        Assert.True(File.Exists(Path.Combine(_dir, "data", "sizzleton.log")), "the data folder holds no log");
    }

    [SkippableFact]
    public void A_fresh_data_folder_opened_at_the_start_scene_saves_the_welcome_gift_on_exit()
    {
        string data = Path.Combine(_dir, "fresh");
        RunGame("--data-dir", data, "--scene", "0", "--screenshot", Path.Combine(_dir, "fresh.png"), "--frames", "20");
        string saved = File.ReadAllText(Path.Combine(data, "player.json"));
        using var json = System.Text.Json.JsonDocument.Parse(saved);
        var keys = json.RootElement.GetProperty("keys");
        Assert.Equal(100, keys.GetProperty("KPXPlayerCoins").GetProperty("v").GetInt32());
        Assert.True(keys.TryGetProperty("KPXWelcomeGift", out _), saved);
        Assert.False(keys.TryGetProperty("KPXFirstInteraction", out _), "the terms were never answered");
    }
}
