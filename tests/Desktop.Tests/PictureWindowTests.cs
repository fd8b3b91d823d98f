using StbImageSharp;

namespace Sizzleton.Desktop.Tests;

/// <summary>In the real window: a scene's pictures are let go when the next scene does not draw them, and come back when needed.</summary>
public class PictureWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-pictures-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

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
