using StbImageSharp;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// In the real window: shapes have smooth edges of their own (the window has no multisampling), and a scene's
/// pictures are let go when the next scene does not draw them, and come back when needed.
/// </summary>
public class PictureWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-pictures-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [SkippableFact]
    public void A_rounded_button_blends_into_its_panel_along_its_corners()
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");
        // A new player's start scene: the consent alert's mint Accept button, a rounded rectangle, on the cream panel.
        var image = Consent("consent");
        byte[] mint = { 0x3f, 0xbf, 0x7f }, cream = { 0xff, 0xfa, 0xf0 };

        int left = int.MaxValue, top = int.MaxValue;
        for (int y = 0; y < image.Height; y++)
        for (int x = 0; x < image.Width; x++)
            if (Near(image, x, y, mint, 1f)) { left = Math.Min(left, x); top = Math.Min(top, y); }
        Assert.True(left < image.Width, "no Accept button in the screenshot");

        // Round the top-left corner, pixels part mint and part cream: the edge's coverage. A hard edge has none.
        int blended = 0;
        for (int y = top - 2; y < top + 24; y++)
        for (int x = left - 2; x < left + 24; x++)
            for (float t = 0.2f; t <= 0.8f; t += 0.05f)
                if (Near(image, x, y, mint, t, cream)) { blended++; break; }
        Assert.True(blended >= 12, $"only {blended} blended pixels round the button's corner");
    }

    [SkippableFact]
    public void The_chefs_round_hat_is_drawn_whole_with_soft_edges()
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");
        // Behind the consent alert's dimming, the start scene's chef wears a hat of ellipses: white puffs on
        // dark brown outlines, drawn as fans whose soft edge comes from the shape stripe of a texture.
        var image = Consent("hat");
        byte[] white = { 75, 71, 69 }, brown = { 33, 21, 14 };
        int inside = 0, blended = 0;
        for (int y = 78; y < 136; y++)
        for (int x = 115; x < 270; x++)
        {
            if (Near(image, x, y, white, 1f)) inside++;
            for (float t = 0.2f; t <= 0.8f; t += 0.05f)
                if (Near(image, x, y, white, t, brown)) { blended++; break; }
        }
        // Whole puffs fill about 4,700 pixels of the box and blend into their outlines in about 175; hard edges leave about 25.
        Assert.True(inside >= 3000, $"only {inside} pixels of the hat's white: its puffs are missing");
        Assert.True(blended >= 100, $"only {blended} pixels where the puffs blend into their outlines: hard edges");
    }

    /// <summary>A new player's start scene in the default window, the consent alert open, as a screenshot.</summary>
    private ImageResult Consent(string name)
    {
        string shot = Path.Combine(_dir, name + ".png");
        var (code, stdout, stderr) = GameProcess.Run(new[] { "--data-dir", Path.Combine(_dir, name), "--scene", "0", "--screenshot", shot, "--frames", "60" }, window: true);
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        return ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
    }

    /// <summary>Whether the pixel is the mix t of one colour and (1 - t) of another (the first alone without one).</summary>
    private static bool Near(ImageResult image, int x, int y, byte[] a, float t, byte[]? b = null)
    {
        if (x < 0 || y < 0 || x >= image.Width || y >= image.Height) return false;
        int i = (y * image.Width + x) * 3;
        for (int c = 0; c < 3; c++)
        {
            float expected = t * a[c] + (1f - t) * (b?[c] ?? a[c]);
            if (Math.Abs(image.Data[i + c] - expected) > 4f) return false;
        }
        return true;
    }

    [SkippableFact]
    public void The_world_maps_pictures_are_let_go_on_the_level_map_and_drawn_again_on_the_way_back()
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");

        var (fresh, _) = WorldMap("fresh", 120);
        // Seafood, Play on its popup, then Home on the level map (tapped until the level map is there to take it).
        var taps = new[] { "Scene1/Restaurants/Seafood", "Scene1/InfoLayer/ResInfo/Play" }.Concat(Enumerable.Repeat("Scene2/TopBar/Back", 7));
        var (back, log) = WorldMap("back", 600, taps);

        var letGo = log.Split('\n').Where(l => l.Contains("Pictures: let go of")).ToList();
        Assert.True(letGo.Count == 2, "the level map and then the world map each let go of the other's pictures:\n" + log);
        double difference = 0;
        for (int i = 0; i < fresh.Data.Length; i++) difference += Math.Abs(fresh.Data[i] - back.Data[i]);
        difference /= fresh.Data.Length;
        // Only what moves on the map differs (the boat, the fountain); a picture not loaded again would be black.
        Assert.True(difference < 4, $"the world map after the round trip differs from a fresh one by {difference:F1} a channel");
    }

    /// <summary>The world map of a returning player who has seen the first tutorials, after the taps, as a screenshot, and the log.</summary>
    private (ImageResult Shot, string Log) WorldMap(string name, int frames, IEnumerable<string>? taps = null)
    {
        string data = Path.Combine(_dir, name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "player.json"),
            "{\"version\":1,\"keys\":{\"KPXFirstInteraction\":{\"t\":\"i\",\"v\":1},\"KPXTutorialMap1\":{\"t\":\"s\",\"v\":\"Ok\"},\"KPXTutorialGame\":{\"t\":\"s\",\"v\":\"Ok\"}}}");
        string shot = Path.Combine(_dir, name + ".png");
        var args = new List<string> { "--data-dir", data, "--scene", "1", "--screenshot", shot, "--frames", frames.ToString() };
        foreach (var tap in taps ?? Enumerable.Empty<string>()) args.AddRange(new[] { "--tap", tap });
        var (code, stdout, stderr) = GameProcess.Run(args, window: true);
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        return (ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue), File.ReadAllText(Path.Combine(data, "sizzleton.log")));
    }
}
