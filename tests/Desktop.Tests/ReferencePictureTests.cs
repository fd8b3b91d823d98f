using StbImageSharp;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// Whole screens drawn by the real window at 1280 × 720 held to reference pictures the same renderer drew:
/// a change in how anything is drawn (blending, soft edges, the halved copies of small pictures, glyph
/// placement, the letterbox) shows here. A screen redesigned on purpose gets new references: run the tests
/// with SIZZLETON_UPDATE_REFERENCES=1 and look at the pictures written to tests/Desktop.Tests/References.
/// </summary>
public sealed class ReferencePictureTests : IDisposable
{
    /// <summary>Mean difference a channel may have over the whole screen, of 255 (drivers round differently).</summary>
    public const double MeanTolerance = 0.5;
    /// <summary>Share of pixels that may differ by more than <see cref="FarApart"/> in some channel (a version label, a glyph's hinting).</summary>
    public const double FarShareTolerance = 0.001;
    public const int FarApart = 40;

    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-references-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>Each screen with the text size it is drawn at (100: the game as designed).</summary>
    public static TheoryData<string, string[], int> Screens => new()
    {
        { "start-scene", new[] { "--scene", "0" }, 100 },
        { "world-map", new[] { "--scene", "1" }, 100 },
        // The first start's alert grown with its text, drawn from the font rasterised at the larger size.
        { "start-scene-text-150", new[] { "--scene", "0" }, 150 },
    };

    [SkippableTheory]
    [MemberData(nameof(Screens))]
    public void A_screen_looks_as_its_reference(string name, string[] args, int textSize)
    {
        Skip.IfNot(GameProcess.CanOpenWindow(), "no display and no xvfb-run on this machine");
        string shot = Path.Combine(_dir, name + ".png");
        string data = Path.Combine(_dir, "data-" + name);
        if (textSize != 100)
        {
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "desktop.json"), $"{{\"TextSize\":{textSize}}}");
        }
        var (code, stdout, stderr) = GameProcess.Run(new[] { "--data-dir", data, "--size", "1280x720", "--screenshot", shot, "--frames", "120" }
            .Concat(args).ToArray(), window: true);
        Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");
        string reference = Path.Combine(Folder(), name + ".png");
        if (Environment.GetEnvironmentVariable("SIZZLETON_UPDATE_REFERENCES") == "1") File.Copy(shot, reference, overwrite: true);

        var drawn = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var wanted = ImageResult.FromMemory(File.ReadAllBytes(reference), ColorComponents.RedGreenBlue);
        Assert.Equal((wanted.Width, wanted.Height), (drawn.Width, drawn.Height));
        long sum = 0;
        int far = 0;
        for (int p = 0; p < drawn.Width * drawn.Height; p++)
        {
            int worst = 0;
            for (int c = 0; c < 3; c++)
            {
                int d = Math.Abs(drawn.Data[3 * p + c] - wanted.Data[3 * p + c]);
                sum += d;
                worst = Math.Max(worst, d);
            }
            if (worst > FarApart) far++;
        }
        double mean = sum / (3.0 * drawn.Width * drawn.Height), farShare = far / (double)(drawn.Width * drawn.Height);
        Assert.True(mean <= MeanTolerance && farShare <= FarShareTolerance,
            $"{name}: mean difference {mean:F2} (at most {MeanTolerance}), {farShare:P2} of pixels far apart (at most {FarShareTolerance:P1}); the picture drawn: {shot}. "
            + "A screen changed on purpose: run these tests with SIZZLETON_UPDATE_REFERENCES=1, look at the new references and commit them.");
    }

    /// <summary>The references in the source tree (so that an update lands in the repository).</summary>
    private static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SizzletonChef.sln"))) return Path.Combine(dir.FullName, "tests", "Desktop.Tests", "References");
        throw new InvalidOperationException("repository root not found");
    }
}
