/*
 * Runs the game as a separate process through GameProcess.Run and judges it from outside, by its
 * exit code, its output and the files it leaves. xUnit builds a new instance for each test, so
 * each gets its own temporary folder, and Dispose deletes it with all that the game wrote there.
 * Both tests are skipped where no window can be opened. One seeds a save and inspects the
 * screenshot; the other starts without a save and reads the one written on exit.
 */
using StbImageSharp;

namespace Sizzleton.Desktop.Tests;

/// <summary>Starts the built game in a real window (under Xvfb when there is no display) and checks its screenshot.</summary>
public class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-smoke-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [SkippableFact]
    public void The_game_opens_its_window_and_draws_the_start_scene()
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");

        string shot = Path.Combine(_dir, "shots", "start.png");
        // A returning player: the terms were accepted, so the start screen shows without the consent alert.
        Directory.CreateDirectory(Path.Combine(_dir, "data"));
        File.WriteAllText(Path.Combine(_dir, "data", "player.json"),
            "{\"version\":1,\"keys\":{\"KPXFirstInteraction\":{\"t\":\"i\",\"v\":1}}}");
        var (code, stdout, stderr) = GameProcess.Run(new[] { "--data-dir", Path.Combine(_dir, "data"), "--screenshot", shot, "--frames", "40" }, window: true);
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<int>();
        // Three bytes make a pixel, so this step reads one pixel in 97, about 9,500 of the
        // 921,600. As 1280 is not a multiple of 97, the sampled columns shift from row to row
        // instead of lining up.
        for (int i = 0; i + 2 < image.Data.Length; i += 3 * 97)
            colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 20, $"the screenshot is nearly one colour ({colours.Count} colours)");
        // the title is drawn in tomato red across the top third, centred
        bool titleRed = false;
        for (int y = 170; y < 220 && !titleRed; y++)
        for (int x = 400; x < 880 && !titleRed; x++)
        {
            int i = (y * image.Width + x) * 3;
            // Each channel may be off by at most 23, so red passes from 209 to 255, green from 57
            // to 103 and blue from 35 to 81. One such pixel is enough and ends both loops.
            titleRed = Math.Abs(image.Data[i] - 0xe8) < 24 && Math.Abs(image.Data[i + 1] - 0x50) < 24 && Math.Abs(image.Data[i + 2] - 0x3a) < 24;
        }
        Assert.True(titleRed, "no title colour where the title belongs");
        Assert.True(File.Exists(Path.Combine(_dir, "data", "sizzleton.log")), "the data folder holds no log");
    }

    [SkippableFact]
    public void A_fresh_data_folder_opened_at_the_start_scene_saves_the_welcome_gift_on_exit()
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");
        string data = Path.Combine(_dir, "fresh");
        var (code, stdout, stderr) = GameProcess.Run(
            new[] { "--data-dir", data, "--scene", "0", "--screenshot", Path.Combine(_dir, "fresh.png"), "--frames", "20" }, window: true);
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        string saved = File.ReadAllText(Path.Combine(data, "player.json"));
        using var json = System.Text.Json.JsonDocument.Parse(saved);
        var keys = json.RootElement.GetProperty("keys");
        Assert.Equal(100, keys.GetProperty("KPXPlayerCoins").GetProperty("v").GetInt32());
        Assert.True(keys.TryGetProperty("KPXWelcomeGift", out _), saved);
        Assert.False(keys.TryGetProperty("KPXFirstInteraction", out _), "the terms were never answered");
    }
}
