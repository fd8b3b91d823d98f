/*
 * Checks that the sprite manifest, the pictures on disk and the generator's JSON lists agree.
 * Groups turns paths.json into theory cases, Flatten collects the paths of one case, and
 * SpriteCatalog resolves them to sizes and files. PngSize reads only the header for the size
 * check, while the frame test decodes the whole picture to look at its border pixels.
 */
using System.Buffers.Binary;
using System.Text.Json;
using StbImageSharp;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Art;

public class SpritePathTests
{
    private static readonly string SpritesFolder = RepoFiles.PathOf("assets", "sprites");

    /// <summary>
    /// The first chunk's body starts at byte 16, after the 8-byte signature and the chunk's length
    /// and type, so width and height are the big-endian numbers at 16 and 20. A file under 24 bytes
    /// throws in ReadExactly.
    /// </summary>
    private static (int W, int H) PngSize(string file)
    {
        Span<byte> head = stackalloc byte[24];
        using var fs = File.OpenRead(file);
        fs.ReadExactly(head);
        Assert.True(head[1] == 'P' && head[2] == 'N' && head[3] == 'G', $"{file} is not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }

    /// <summary>
    /// Walks the tree depth first and yields only string values. Property names, numbers, booleans
    /// and nulls are dropped: {"a": ["x", {"b": "y"}]} gives x, y.
    /// </summary>
    private static IEnumerable<string> Flatten(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: yield return e.GetString()!; break;
            case JsonValueKind.Array: foreach (var x in e.EnumerateArray()) foreach (var s in Flatten(x)) yield return s; break;
            case JsonValueKind.Object: foreach (var p in e.EnumerateObject()) foreach (var s in Flatten(p.Value)) yield return s; break;
        }
    }

    /// <summary>
    /// Yields names, not JSON elements, because the document is disposed when the enumeration ends.
    /// The test parses the file again and looks its group up by these names.
    /// </summary>
    public static IEnumerable<object[]> Groups()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(RepoFiles.PathOf("tools", "art", "paths.json")));
        foreach (var kitchen in doc.RootElement.EnumerateObject())
        foreach (var group in kitchen.Value.EnumerateObject())
            yield return new object[] { kitchen.Name, group.Name };
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void Every_picture_the_game_asks_for_resolves_with_its_size(string kitchen, string group)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(RepoFiles.PathOf("tools", "art", "paths.json")));
        var paths = Flatten(doc.RootElement.GetProperty(kitchen).GetProperty(group)).ToList();
        // An empty group would otherwise pass without checking a single picture.
        Assert.NotEmpty(paths);
        var catalog = SpriteCatalog.Load(SpritesFolder);
        foreach (var path in paths)
        {
            var sprite = catalog.Get(path);
            Assert.True(sprite != null, $"{kitchen}/{group}: '{path}' is not in the manifest");
            string file = catalog.FileOf(sprite!);
            Assert.True(File.Exists(file), $"'{path}' has no file {file}");
            // The manifest's size must equal the size in the file's own header, so a redrawn
            // picture with a stale manifest entry fails here.
            Assert.Equal((sprite!.Width, sprite.Height), PngSize(file));
        }
    }

    [Theory]
    [InlineData("Seafood", "Cup_Full")]
    [InlineData("Seafood", "Lobster3")]
    [InlineData("BBQ", "Bittet2")]
    [InlineData("BBQ", "MachineWine")]
    public void Ranked_pictures_exist_for_every_rank(string kitchen, string item)
    {
        var catalog = SpriteCatalog.Load(SpritesFolder);
        // Ranks run from 1 up to and including MaxUpgrade, with one folder each, such as
        // Seafood/Up1.
        for (int rank = 1; rank <= GameConstan.MaxUpgrade; rank++)
            Assert.True(catalog.Contains($"{kitchen}/Up{rank}/{item}"), $"{kitchen}/Up{rank}/{item}");
    }

    [Fact]
    public void The_manifest_lists_exactly_the_pictures_on_disk()
    {
        var catalog = SpriteCatalog.Load(SpritesFolder);
        // Turns file names into the manifest's form: relative, with forward slashes and without
        // the four characters of ".png". Seafood\Up1\Soup.png becomes Seafood/Up1/Soup.
        var onDisk = Directory.EnumerateFiles(SpritesFolder, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(SpritesFolder, f).Replace('\\', '/')[..^4]).ToHashSet();
        // Both sides are sorted, so order does not matter, but a path listed twice in the manifest
        // still fails.
        Assert.Equal(onDisk.OrderBy(p => p), catalog.Paths.OrderBy(p => p));
    }

    /// <summary>
    /// A picture drawn scaled and filtered shows a hard cut where its drawing runs into the frame, and a thin line
    /// on the far side where the sampler reaches across. Only the pictures that fill their frame on purpose
    /// (backgrounds, bars) or join another part there say so, side by side, in the generator's edges.json.
    /// </summary>
    [Fact]
    public void Pictures_stay_clear_of_their_frame_except_where_they_fill_it_on_purpose()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(RepoFiles.PathOf("tools", "art", "edges.json")));
        var allowed = doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.EnumerateArray().Select(s => s.GetString()!).ToHashSet());
        // Faults are gathered rather than asserted one by one, so a single run names every picture
        // and side to correct.
        var faults = new List<string>();
        foreach (var file in Directory.EnumerateFiles(SpritesFolder, "*.png", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(SpritesFolder, file)[..^4].Replace('\\', '/');
            // A picture that edges.json does not name may touch no side.
            var may = allowed.GetValueOrDefault(path) ?? new HashSet<string>();
            // With all four sides allowed nothing can fail, so the decoding is skipped.
            if (may.Count == 4) continue;
            var png = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
            // Four bytes per pixel with alpha last: in a picture 10 wide, (3, 2) is byte 23 * 4 +
            // 3 = 95.
            byte Alpha(int x, int y) => png.Data[(y * png.Width + x) * 4 + 3];
            // Any alpha above 0 counts as touching, even a faint edge pixel, and a corner pixel
            // counts for both of its sides.
            var sides = new (string Side, bool Touches)[]
            {
                ("top", Enumerable.Range(0, png.Width).Any(x => Alpha(x, 0) > 0)),
                ("bottom", Enumerable.Range(0, png.Width).Any(x => Alpha(x, png.Height - 1) > 0)),
                ("left", Enumerable.Range(0, png.Height).Any(y => Alpha(0, y) > 0)),
                ("right", Enumerable.Range(0, png.Height).Any(y => Alpha(png.Width - 1, y) > 0)),
            };
            foreach (var (side, touches) in sides)
                if (touches && !may.Contains(side)) faults.Add(path + " " + side);
        }
        Assert.True(faults.Count == 0, "pictures that run into their frame: " + string.Join(", ", faults));
    }
}
