using StbImageSharp;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// In the real window, at both usual sizes: a lesson's spotlight is a round hole in the darkening, with a soft
/// edge a few pixels wide, and the same size on the canvas whatever the window's size.
/// </summary>
public class SpotlightWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-spotlight-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>Seafood level 5 at a window size, with its cake lesson up or (lesson seen) without it.</summary>
    private ImageResult Shot(string size, bool lesson)
    {
        string name = size + (lesson ? "-lesson" : "-plain");
        string data = Path.Combine(_dir, name);
        Directory.CreateDirectory(data);
        if (!lesson) File.WriteAllText(Path.Combine(data, "player.json"), "{\"version\":1,\"keys\":{\"KPXTutorialLv5\":{\"t\":\"s\",\"v\":\"ok\"}}}");
        string shot = Path.Combine(_dir, name + ".png");
        var (code, stdout, stderr) = GameProcess.Run(new[] { "--data-dir", data, "--size", size, "--play", "1:5", "--screenshot", shot, "--frames", "90" }, window: true);
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        return ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
    }

    private static float Luminance(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        return 0.3f * image.Data[i] + 0.59f * image.Data[i + 1] + 0.11f * image.Data[i + 2];
    }

    [SkippableFact]
    public void The_lessons_spotlight_is_round_and_soft_edged_and_keeps_its_size_on_the_canvas_at_1920x1080_and_1280x720()
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");
        var radii = new Dictionary<int, float>();
        foreach (var size in new[] { "1920x1080", "1280x720" })
        {
            var lit = Shot(size, lesson: true);
            var plain = Shot(size, lesson: false);
            int w = lit.Width, h = lit.Height;
            // How much of a pixel's light the lesson leaves (1 in the hole, about half under the darkening); none
            // where the kitchen itself is too dark to tell.
            float? Kept(int x, int y) =>
                x < 0 || y < 0 || x >= w || y >= h || Luminance(plain, x, y) < 30f ? null : Luminance(lit, x, y) / Luminance(plain, x, y);
            bool InHole(int x, int y) => Kept(x, y) is > 0.93f and < 1.07f;

            // The hole over the cake stand, at the bottom left of the kitchen: its widest rows are its middle.
            var rows = new Dictionary<int, (int Left, int Right)>();
            for (int y = (int)(h * 0.6f); y < h; y++)
            {
                int min = int.MaxValue, max = -1;
                for (int x = 0; x < w * 0.35f; x++)
                    if (InHole(x, y)) { min = Math.Min(min, x); max = Math.Max(max, x); }
                if (max > min) rows[y] = (min, max);
            }
            int bestWidth = rows.Count == 0 ? 0 : rows.Values.Max(r => r.Right - r.Left);
            Assert.True(bestWidth > h / 20, $"{size}: no lit hole found over the cake stand");
            var middle = rows.Where(r => r.Value.Right - r.Value.Left >= bestWidth - 1).ToList();
            float cy = (float)middle.Average(r => r.Key);
            float cx = (float)middle.Average(r => (r.Value.Left + r.Value.Right) / 2f);

            // Out from the middle in every direction but up (where the hand bobs): the light ends at the same
            // distance, and fades over a few pixels into the darkening.
            var edges = new List<float>();
            for (int angle = 180; angle <= 360; angle += 20)
            {
                double a = angle * Math.PI / 180;
                float edge = -1, dark = -1;
                for (float d = 0; d < bestWidth; d += 0.5f)
                {
                    int x = (int)MathF.Round(cx + d * (float)Math.Cos(a)), y = (int)MathF.Round(cy - d * (float)Math.Sin(a));
                    if (x < 0 || y >= h) break;
                    if (Kept(x, y) is not { } kept) continue;
                    if (edge < 0 && kept < 0.93f) edge = d;
                    if (edge >= 0 && kept < 0.6f) { dark = d; break; }
                }
                if (edge < 0 || dark < 0) continue;                           // off the screen that way
                edges.Add(edge);
                Assert.True(dark - edge >= 3f, $"{size}, {angle}°: the light ends in a hard edge ({dark - edge} px from lit to dark)");
                Assert.True(dark - edge <= h / 40f, $"{size}, {angle}°: the edge is a blur of {dark - edge} px");
            }
            Assert.True(edges.Count >= 5, $"{size}: the edge was found in only {edges.Count} directions");
            Assert.True(edges.Max() - edges.Min() <= 3f, $"{size}: not round: the light ends between {edges.Min()} and {edges.Max()} px out");
            radii[h] = edges.Average();
        }
        // The same circle on the canvas: its radius in pixels goes with the window's height.
        Assert.InRange(radii[720] / 720f, radii[1080] / 1080f * 0.95f, radii[1080] / 1080f * 1.05f);
    }
}
