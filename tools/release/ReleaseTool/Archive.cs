/*
 * Unpacks a player archive, .tar.gz or .zip, into a new temporary folder and notes the Unix mode
 * of each file. The constructor does all the work: the file name gives version and platform, then
 * one of two extractors sends every entry name through the same path check and fills the same
 * dictionary. The owner must dispose the object, which deletes the folder.
 */
using System.Formats.Tar;
using System.IO.Compression;
using System.Text.RegularExpressions;

namespace Sizzleton.Release;

/// <summary>A player archive unpacked into a temporary folder, with each entry's Unix mode as the archive holds it.</summary>
public sealed partial class Archive : IDisposable
{
    public string Path { get; }
    public string Version { get; }
    /// <summary>linux-x64, win-x64, osx-arm64 or osx-x64.</summary>
    public string Rid { get; }
    public string Folder { get; }
    /// <summary>Every file (not folder) by its path inside the archive, '/'-separated, with its mode (0 when the archive keeps none).</summary>
    public IReadOnlyDictionary<string, int> Files => _files;

    private readonly Dictionary<string, int> _files = new(StringComparer.Ordinal);

    [GeneratedRegex(@"^SizzletonChef-(?<version>\d+\.\d+\.\d+)-(?<rid>linux-x64|win-x64|osx-arm64|osx-x64)\.(tar\.gz|zip)$")]
    private static partial Regex NamePattern();

    /// <summary>
    /// Reads only the name, not the content: "SizzletonChef-1.2.3-linux-x64.tar.gz" gives "1.2.3"
    /// and "linux-x64". On any other name both results are empty strings.
    /// </summary>
    public static bool TryParseName(string file, out string version, out string rid)
    {
        var m = NamePattern().Match(System.IO.Path.GetFileName(file));
        version = m.Success ? m.Groups["version"].Value : "";
        rid = m.Success ? m.Groups["rid"].Value : "";
        return m.Success;
    }

    public Archive(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        // The name is checked before the folder is created, so a wrong name leaves nothing behind
        // to delete.
        if (!TryParseName(path, out var version, out var rid))
            throw new InvalidDataException($"{System.IO.Path.GetFileName(path)} is not named SizzletonChef-VERSION-PLATFORM.tar.gz or .zip");
        Version = version;
        Rid = rid;
        Folder = Directory.CreateTempSubdirectory("sizzleton-check.").FullName;
        if (path.EndsWith(".zip", StringComparison.Ordinal)) ExtractZip(); else ExtractTar();
    }

    /// <summary>The full path of an entry.</summary>
    public string Full(string entry) => System.IO.Path.Combine(Folder, entry);

    /// <summary>
    /// The mask picks the execute bits of owner, group and others: 0755 passes, 0644 does not. An
    /// unknown entry, or one with mode 0, counts as not executable.
    /// </summary>
    public bool IsExecutable(string entry) => _files.TryGetValue(entry, out int mode) && (mode & 0b001_001_001) != 0;

    private void ExtractTar()
    {
        using var gz = new GZipStream(File.OpenRead(Path), CompressionMode.Decompress);
        using var tar = new TarReader(gz);
        while (tar.GetNextEntry() is { } e)
        {
            string name = Safe(e.Name);
            if (e.EntryType is TarEntryType.Directory) { Directory.CreateDirectory(Full(name)); continue; }
            if (e.EntryType is not (TarEntryType.RegularFile or TarEntryType.V7RegularFile))
                throw new InvalidDataException($"{name}: a {e.EntryType} entry; a player archive holds plain files only");
            // An archive need not list a folder before the files in it, so the parent is created
            // here.
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Full(name))!);
            e.ExtractToFile(Full(name), overwrite: true);
            _files[name] = (int)e.Mode;
        }
    }

    private void ExtractZip()
    {
        using var zip = ZipFile.OpenRead(Path);
        foreach (var e in zip.Entries)
        {
            string name = Safe(e.FullName);
            if (name.EndsWith('/')) { Directory.CreateDirectory(Full(name)); continue; }
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Full(name))!);
            e.ExtractToFile(Full(name), overwrite: true);
            // The Unix mode sits in the upper 16 bits, and the mask drops the file type above the
            // permissions: 0x81ED becomes 0x1ED, which is 0755.
            _files[name] = (e.ExternalAttributes >> 16) & 0xFFF;
        }
    }

    // An entry may not climb out of the folder it is unpacked into.
    private static string Safe(string name)
    {
        string n = name.Replace('\\', '/');
        if (n.StartsWith('/') || n.Split('/').Contains(".."))
            throw new InvalidDataException($"entry '{name}' points outside the archive's folder");
        // Without its "./" an entry gets the same key however the archive was packed.
        return n.StartsWith("./", StringComparison.Ordinal) ? n[2..] : n;
    }

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind, so that cleaning up does not hide the
        // result of the checks.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
