using System.Text.Json;

namespace Sizzleton.Engine;

/// <summary>A picture known by its resource path, with its native pixel size.</summary>
public sealed class Sprite
{
    public Sprite(string path, int width, int height)
    {
        Path = path;
        Width = width;
        Height = height;
    }

    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The backend's texture, loaded on first draw.</summary>
    public object? Texture { get; set; }

    public override string ToString() => Path;
}

/// <summary>
/// Every sprite the game can load, from assets/sprites/manifest.json (resource path → [width, height]);
/// the PNG of a path is assets/sprites/&lt;path&gt;.png. Works headless: nothing is decoded here.
/// </summary>
public sealed class SpriteCatalog
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public SpriteCatalog() { }

    public string Folder { get; private set; } = "";
    public int Count => _sprites.Count;
    public IEnumerable<string> Paths => _sprites.Keys;

    /// <summary>Reads the manifest of a sprites folder; a missing or broken manifest is logged and leaves the catalogue empty.</summary>
    public static SpriteCatalog Load(string spritesFolder)
    {
        var cat = new SpriteCatalog { Folder = spritesFolder };
        var manifest = System.IO.Path.Combine(spritesFolder, "manifest.json");
        try
        {
            using var doc = JsonFile.Read(manifest);
            foreach (var e in doc.RootElement.EnumerateObject())
            {
                if (e.Value.ValueKind != JsonValueKind.Array || e.Value.GetArrayLength() < 2) continue;
                cat.Add(e.Name, e.Value[0].GetInt32(), e.Value[1].GetInt32());
            }
        }
        catch (Exception ex) when (ex is IOException or JsonException or UnauthorizedAccessException or InvalidOperationException or FormatException)
        {
            Log.Error($"Sprites: cannot read {manifest}; pictures will be missing", ex);
        }
        return cat;
    }

    public void Add(string path, int width, int height) => _sprites[path] = new Sprite(path, width, height);

    public bool Contains(string path) => _sprites.ContainsKey(path);

    /// <summary>The sprite of a resource path, or null (reported once per path).</summary>
    public Sprite? Get(string path)
    {
        if (_sprites.TryGetValue(path, out var s)) return s;
        if (_reported.Add(path)) Log.Warn($"Sprites: no picture at '{path}'");
        return null;
    }

    public string FileOf(Sprite sprite) => System.IO.Path.Combine(Folder, sprite.Path + ".png");
}
