/*
 * Checks that choices made in the settings popup outlast the process that took them. The window
 * tests seed a data folder through DataOfAPlayerPastTheConsent, run the game with a scripted list
 * of taps and a frame limit, and only after it exits read desktop.json, player.json and the log
 * from that folder. The last test opens no window: it hands small JSON files straight to
 * DesktopSettings.Load. xUnit builds a new instance for each test case, so no two cases share a
 * folder.
 */
using Sizzleton.Engine;
using System.Text.Json;

namespace Sizzleton.Desktop.Tests;

/// <summary>The settings popup in the real window: volumes, the window mode, the text size and the play options land in desktop.json, not in the progress.</summary>
public class SettingsWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-settings-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Must be called from a skippable test, because Skip.IfNot reports a skip by throwing, which a
    /// plain Fact would count as a failure. The stored KPXFirstInteraction of 1 is what the game
    /// saves once the consent alert is accepted; without it the alert would come up and the
    /// scripted taps would not reach the gear.
    /// </summary>
    private string DataOfAPlayerPastTheConsent()
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");
        string data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "player.json"), "{\"version\":1,\"keys\":{\"KPXFirstInteraction\":{\"t\":\"i\",\"v\":1}}}");
        return data;
    }

    [SkippableFact]
    public void A_volume_and_fullscreen_chosen_in_the_popup_are_kept_in_the_desktop_settings()
    {
        string data = DataOfAPlayerPastTheConsent();

        // The gear, a quarter of the way along the music slider (its middle is at -395,135 in the popup of a build
        // without links, it is 380 long; a tap on the paper between the columns first lets the popup finish growing),
        // fullscreen, close.
        var (code, stdout, stderr) = GameProcess.Run(new[]
        {
            "--data-dir", data, "--scene", "1",
            "--tap", "Scene1/TopBar/Setting", "--tap", "0,135", "--tap", "-490,135", "--tap", "Scene1/SettingLayer/Setting/Fullscreen",
            "--tap", "Scene1/SettingLayer/Setting/Close",
            "--screenshot", Path.Combine(_dir, "settings.png"), "--frames", "200",
        }, window: true);
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");

        using var desktop = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "desktop.json")));
        // The slider runs from -395 - 190 = -585 to -205, so the tap at -490 lies 95 of 380 along
        // it, which is 0.25. Comparing to two decimals leaves room for pixel rounding. The sound
        // slider was not touched and must still read exactly 1.
        Assert.Equal(0.25, desktop.RootElement.GetProperty("MusicVolume").GetDouble(), 2);
        Assert.Equal(1.0, desktop.RootElement.GetProperty("SoundVolume").GetDouble());
        Assert.True(desktop.RootElement.GetProperty("Borderless").GetBoolean());
        string progress = File.ReadAllText(Path.Combine(data, "player.json"));
        Assert.DoesNotContain("Volume", progress);
    }

    [SkippableFact]
    public void The_play_options_chosen_in_the_popup_are_kept_in_the_desktop_settings_and_come_back_at_the_next_start()
    {
        string data = DataOfAPlayerPastTheConsent();
        const string popup = "Scene1/SettingLayer/Setting/";

        // Every call starts a new process on the same data folder, so each run begins with what
        // the one before saved and the order of the asserts below matters. A tap on a row flips
        // that option rather than setting it.
        bool[] Run(params string[] rows)
        {
            var args = new List<string> { "--data-dir", data, "--scene", "1", "--tap", "Scene1/TopBar/Setting" };
            foreach (var row in rows) args.AddRange(new[] { "--tap", popup + row });
            // The frame limit grows with the taps so that the closing one still lands before the
            // run ends: 120 frames for no rows, 150 for one, 210 for three.
            args.AddRange(new[] { "--tap", popup + "Close", "--screenshot", Path.Combine(_dir, "options.png"), "--frames", (60 + 30 * rows.Length + 60).ToString() });
            var (code, stdout, stderr) = GameProcess.Run(args.ToArray(), window: true);
            Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
            using var desktop = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "desktop.json")));
            // ToArray reads the values while the document is still open; a lazy Select would run
            // after it was disposed. GetProperty throws on a missing key, so even the run without
            // rows proves that all three options are written.
            return new[] { "ReducedMotion", "ColourFreePatience", "RelaxedPace" }.Select(k => desktop.RootElement.GetProperty(k).GetBoolean()).ToArray();
        }

        Assert.Equal(new[] { false, false, false }, Run());
        Assert.Equal(new[] { true, true, true }, Run("ReducedMotion", "ColourFreePatience", "RelaxedPace"));
        // The next start reads them back: one press turns that one off and leaves the others on.
        Assert.Equal(new[] { true, false, true }, Run("ColourFreePatience"));
        Assert.DoesNotContain("Relaxed", File.ReadAllText(Path.Combine(data, "player.json")));
    }

    [SkippableFact]
    public void A_text_size_chosen_in_the_popup_redraws_the_font_larger_and_is_kept_for_the_next_start()
    {
        string data = DataOfAPlayerPastTheConsent();

        var (code, stdout, stderr) = GameProcess.Run(new[]
        {
            "--data-dir", data, "--scene", "1",
            "--tap", "Scene1/TopBar/Setting", "--tap", "Scene1/SettingLayer/Setting/TextSize/Size150", "--tap", "Scene1/SettingLayer/Setting/Close",
            "--screenshot", Path.Combine(_dir, "text-size.png"), "--frames", "150",
        }, window: true);
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        using (var desktop = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "desktop.json"))))
            Assert.Equal(150, desktop.RootElement.GetProperty("TextSize").GetInt32());
        Assert.Contains("Fonts: rasterised at 144 px for text at 150 %", File.ReadAllText(Path.Combine(data, "sizzleton.log")));
    }

    [Theory]
    [InlineData("{\"TextSize\":125}", 125, false)]
    [InlineData("{\"TextSize\":150}", 150, false)]
    [InlineData("{}", 100, false)]                      // a file from before the setting
    [InlineData("{\"TextSize\":130}", 100, true)]     // not a size the popup offers
    [InlineData("{\"TextSize\":-5}", 100, true)]
    public void A_stored_text_size_is_read_back_and_one_the_game_does_not_offer_falls_back_to_100(string json, int expected, bool warned)
    {
        string file = Path.Combine(_dir, "desktop.json");
        File.WriteAllText(file, json);
        // Log is shared by the whole process, so the sink comes off again in the finally even when
        // the assert on the size throws.
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try { Assert.Equal(expected, DesktopSettings.Load(file).TextSize); }
        finally { Log.RemoveSink(log); }
        // Checked both ways: a size that is not offered must warn, while a file without the key
        // takes 100 silently.
        Assert.Equal(warned, log.Contains("is not one the game offers; using 100 %"));
    }
}
