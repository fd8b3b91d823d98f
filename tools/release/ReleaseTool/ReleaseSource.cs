using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Sizzleton.Release;

/// <summary>What the archives must match: the repository's shipped assets and database, and README's system requirements.</summary>
public sealed partial class ReleaseSource
{
    public const string DatabaseName = "DataKPX_112.db";

    public string Repo { get; }
    /// <summary>Every shipped asset ('/'-separated, relative to assets/) with its SHA-256: all of assets/ but the database source and the Markdown notes, as the game's project copies them.</summary>
    public IReadOnlyDictionary<string, string> Assets { get; }
    public string DatabaseHash { get; }
    public string Readme { get; }

    public ReleaseSource(string repo, string? readme = null)
    {
        Repo = Path.GetFullPath(repo);
        string assets = Path.Combine(Repo, "assets");
        Assets = Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(assets, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("data/", StringComparison.Ordinal) && !f.EndsWith(".md", StringComparison.Ordinal))
            .ToDictionary(f => f, f => Hash(Path.Combine(assets, f)), StringComparer.Ordinal);
        DatabaseHash = Hash(Path.Combine(assets, "data", DatabaseName));
        Readme = File.ReadAllText(readme ?? Path.Combine(Repo, "README.md"));
    }

    [GeneratedRegex(@"glibc (\d+\.\d+) or later")]
    private static partial Regex GlibcFloorPattern();

    [GeneratedRegex(@"macOS (\d+(?:\.\d+)*) or later")]
    private static partial Regex MacFloorPattern();

    /// <summary>The oldest glibc README promises the Linux build runs on ("glibc 2.34 or later").</summary>
    public Version? GlibcFloor => GlibcFloorIn(Readme);

    /// <summary>The oldest macOS README promises ("macOS 12 or later").</summary>
    public Version? MacFloor => MacFloorIn(Readme);

    public static Version? GlibcFloorIn(string text) => Floor(GlibcFloorPattern(), text);
    public static Version? MacFloorIn(string text) => Floor(MacFloorPattern(), text);

    private static Version? Floor(Regex pattern, string text)
    {
        var m = pattern.Match(text);
        if (!m.Success) return null;
        string v = m.Groups[1].Value;
        return Version.Parse(v.Contains('.') ? v : v + ".0");
    }

    public static string Hash(string file)
    {
        using var s = File.OpenRead(file);
        return Convert.ToHexString(SHA256.HashData(s));
    }
}
