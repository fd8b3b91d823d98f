using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Sizzleton.Release;

/// <summary>
/// Writes THIRD-PARTY-NOTICES.txt for one platform's build: the .NET runtime's own licence and notices, then every
/// package whose code or native library the build ships (read from the restore's assets file, so a package added
/// later is never left out), each with its licence text, then the font and the pictures. A package whose licence
/// has no text here stops the release.
/// </summary>
public static class Notices
{
    public static void Write(string assetsFile, string rid, string repo, string output)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(assetsFile));
        var root = doc.RootElement;
        string packages = root.GetProperty("packageFolders").EnumerateObject().First().Name;
        string here = Path.Combine(repo, "tools", "release");
        var text = new StringBuilder();
        text.AppendLine("Sizzleton Chef ships the following third-party parts. Each is listed with its licence.");
        text.AppendLine();

        // The runtime pack the build took its runtime from (the Native AOT pack for an ahead-of-time build).
        var runtime = root.GetProperty("project").GetProperty("frameworks").EnumerateObject().First().Value
            .GetProperty("downloadDependencies").EnumerateArray()
            .Select(d => (Name: d.GetProperty("name").GetString()!, Version: d.GetProperty("version").GetString()!.Trim('[', ']').Split(',')[0].Trim()))
            .Where(d => d.Name.StartsWith("Microsoft.NETCore.App.Runtime.", StringComparison.Ordinal))
            .OrderByDescending(d => d.Name.Contains("NativeAOT", StringComparison.Ordinal)).First();
        string pack = Path.Combine(packages, runtime.Name.ToLowerInvariant(), runtime.Version);
        Section(text, $".NET runtime {runtime.Version} (Microsoft Corporation and .NET Foundation contributors)",
            File.ReadAllText(Path.Combine(pack, "LICENSE.TXT")) + "\n" + File.ReadAllText(Path.Combine(pack, "THIRD-PARTY-NOTICES.TXT")));

        var libraries = root.GetProperty("libraries");
        var printed = new Dictionary<string, string>(StringComparer.Ordinal);   // licence → the first section that holds its text
        foreach (var p in root.GetProperty("targets").GetProperty($"net10.0/{rid}").EnumerateObject())
        {
            if (p.Value.GetProperty("type").GetString() != "package" || !Ships(p.Value)) continue;
            string folder = Path.Combine(packages, libraries.GetProperty(p.Name).GetProperty("path").GetString()!);
            string id = p.Name[..p.Name.IndexOf('/')], version = p.Name[(p.Name.IndexOf('/') + 1)..];
            Section(text, $"{id} {version}", PackageLicence(folder, id, here, $"{id} {version}", printed));
        }

        Section(text, "Fredoka font (assets/fonts)", File.ReadAllText(Path.Combine(repo, "assets", "fonts", "OFL.txt")));
        Section(text, "Pictures (assets/sprites): Fluent Emoji Flat and our own shapes", File.ReadAllText(Path.Combine(repo, "assets", "CREDITS.md")));
        File.WriteAllText(output, text.ToString());
    }

    // A package ships when the build takes code or a native library from it for this platform (not a build tool, not a placeholder).
    private static bool Ships(JsonElement target)
    {
        foreach (var kind in new[] { "runtime", "native", "runtimeTargets" })
            if (target.TryGetProperty(kind, out var files) && files.EnumerateObject().Any(f => !f.Name.EndsWith("/_._", StringComparison.Ordinal)))
                return true;
        return false;
    }

    private static string PackageLicence(string folder, string id, string here, string section, Dictionary<string, string> printed)
    {
        var nuspec = XDocument.Load(Directory.EnumerateFiles(folder, "*.nuspec").Single());
        var meta = nuspec.Root!.Elements().First(e => e.Name.LocalName == "metadata");
        string Meta(string name) => meta.Elements().FirstOrDefault(e => e.Name.LocalName == name)?.Value.Trim() ?? "";
        var licence = meta.Elements().FirstOrDefault(e => e.Name.LocalName == "license");
        string owner = Meta("copyright") is { Length: > 0 } c ? c : "Copyright (c) " + Meta("authors");
        var text = new StringBuilder();
        if (Meta("projectUrl") is { Length: > 0 } url) text.AppendLine(url);
        if (licence?.Attribute("type")?.Value == "file")
        {
            text.AppendLine(owner).AppendLine().Append(File.ReadAllText(Path.Combine(folder, licence.Value)));
        }
        else if (licence == null)
        {
            // A package whose metadata names no licence: what its project states is written down here, or the release stops.
            string stated = Path.Combine(here, "notices", id.ToLowerInvariant() + ".txt");
            if (!File.Exists(stated)) throw new InvalidDataException($"{id} names no licence, and tools/release/notices has none for it");
            return text.AppendLine(owner).AppendLine().Append(File.ReadAllText(stated)).ToString();
        }
        else
        {
            string expression = licence.Value;
            // "A OR B": the part is used under the first of them whose text is here.
            string chosen = expression.Split(" OR ", StringSplitOptions.TrimEntries)
                .FirstOrDefault(l => File.Exists(LicenceFile(here, l))) ?? throw new InvalidDataException($"{id}: no text for its licence {expression} in tools/release/licences");
            text.AppendLine($"Licence: {expression}" + (chosen != expression ? $" (used under {chosen})" : "")).AppendLine(owner).AppendLine();
            // Each licence's text is printed once; later packages under it point back to it.
            if (printed.TryGetValue(chosen, out var first)) text.Append($"The text of the {chosen} licence stands under {first} above.");
            else
            {
                printed[chosen] = section;
                text.Append(File.ReadAllText(LicenceFile(here, chosen)));
            }
        }
        // What a package carries inside it under a licence of its own (the native library it wraps).
        string inside = Path.Combine(here, "notices", id.ToLowerInvariant() + ".txt");
        if (File.Exists(inside)) text.AppendLine().AppendLine().Append(File.ReadAllText(inside));
        return text.ToString();
    }

    private static string LicenceFile(string here, string spdx) => Path.Combine(here, "licences", spdx + ".txt");

    private static void Section(StringBuilder text, string title, string body)
    {
        text.AppendLine(new string('=', 100)).AppendLine(title).AppendLine(new string('=', 100)).AppendLine();
        text.AppendLine(body.TrimEnd()).AppendLine().AppendLine();
    }
}
