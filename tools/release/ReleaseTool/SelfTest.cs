/*
 * Proves that the release checks can fail. For each fault whose platform is among the given
 * archives, Run copies the good archive into a temporary folder, damages the copy and puts it
 * through ArchiveChecks with a table of its own. The fault's row in the caller's table passes only
 * if the named check failed on the copy. The helpers below edit zip and gzipped tar copies,
 * finding entries by the end of their names because the entries sit under a top folder.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Sizzleton.Release;

/// <summary>
/// The checks tested on broken copies of good archives: each copy has one fault a release could really have,
/// and the check meant to catch it must fail on it.
/// </summary>
public static class SelfTest
{
    /// <summary>
    /// Check must equal the name of a row ArchiveChecks produces, or the self-test reports that no
    /// such check ran. Break gets the copy's path and the Linux archive's path. Readme, when set,
    /// stands in for the repository's README, so a changed promise can be tested without touching
    /// the repository.
    /// </summary>
    private sealed record Fault(string Rid, string Name, string Check, Action<string, string> Break, string? Readme = null);

    private static readonly Fault[] Faults =
    {
        new("win-x64", "a console-subsystem Windows build", "GUI program", (copy, _) => PatchZip(copy, "SizzletonChef.exe", b => b[Binaries.PeSubsystemOffset(b)] = 3)),
        new("linux-x64", "an asset missing from the Linux archive", "assets", (copy, _) => DropFromTar(copy, "assets/audio/coin.wav")),
        new("osx-arm64", "an asset missing from the app bundle", "assets", (copy, _) => DropFromZip(copy, "Contents/Resources/assets/fonts/Fredoka-Bold.ttf")),
        new("osx-arm64", "the Mac executable changed after signing", "code signature", (copy, _) => PatchZip(copy, "Contents/MacOS/SizzletonChef", b => b[0x4010] ^= 0xFF)),
        new("win-x64", "a Windows build whose version texts name the assembly inside", "version",
            (copy, _) => PatchZip(copy, "SizzletonChef.exe", b => PeResources.NameExecutable(b, "SizzletonChef.dll"))),
        new("win-x64", "a Linux library in the Windows archive", "native libraries", (copy, linux) => AddToZip(copy, "libstray.so", LinuxProgram(linux))),
        new("linux-x64", "README promising an older glibc than the build needs", "glibc",
            (copy, _) => ReplaceInTar(copy, "/README.txt", "Needs glibc 2.17 or later.\n"), "Runs on Linux with glibc 2.17 or later.\n"),
    };

    public static void Run(IReadOnlyList<string> archives, string repo, CheckTable table)
    {
        // The first archive of a platform is used; null means none was given, and that platform's
        // faults are skipped without a row.
        string? Of(string rid) => archives.FirstOrDefault(a => Archive.TryParseName(a, out _, out var r) && r == rid);
        string work = Directory.CreateTempSubdirectory("sizzleton-selftest.").FullName;
        try
        {
            foreach (var fault in Faults)
            {
                string? good = Of(fault.Rid);
                if (good == null) continue;
                table.Run("self-test", fault.Name, () =>
                {
                    // The copy keeps its file name because the platform is parsed from it.
                    // Overwriting gives each fault a fresh copy: three faults use win-x64, and
                    // their damage must not add up.
                    string copy = Path.Combine(work, Path.GetFileName(good));
                    File.Copy(good, copy, overwrite: true);
                    fault.Break(copy, Of("linux-x64") ?? "");
                    string? readme = null;
                    if (fault.Readme != null) File.WriteAllText(readme = Path.Combine(work, "README.md"), fault.Readme);
                    var result = new CheckTable();
                    using (var a = new Archive(copy)) ArchiveChecks.Run(a, new ReleaseSource(repo, readme), result, smoke: false);
                    // The result is turned round from here: a missing or passing row fails the
                    // self-test, and a failing row passes it. Other rows of the inner table are
                    // ignored, so a fault may break several checks.
                    var row = result.Rows.FirstOrDefault(r => r.Check == fault.Check);
                    return row == null ? (false, $"no '{fault.Check}' check ran")
                        : row.Passed ? (false, $"'{fault.Check}' passed it: {row.Detail}")
                        : (true, $"'{fault.Check}' fails: {row.Detail}");
                });
            }
        }
        finally { Directory.Delete(work, recursive: true); }
    }

    private static byte[] LinuxProgram(string linuxArchive)
    {
        using var a = new Archive(linuxArchive);
        return File.ReadAllBytes(a.Full(a.Files.Keys.First(f => f.EndsWith("/SizzletonChef", StringComparison.Ordinal))));
    }

    /// <summary>
    /// The patch changes the bytes in place, so the entry keeps its length. Single throws unless
    /// exactly one entry ends in the suffix.
    /// </summary>
    private static void PatchZip(string zip, string suffix, Action<byte[]> patch)
    {
        using var z = ZipFile.Open(zip, ZipArchiveMode.Update);
        var entry = z.Entries.Single(e => e.FullName.EndsWith(suffix, StringComparison.Ordinal));
        byte[] data;
        using (var s = entry.Open()) { using var m = new MemoryStream(); s.CopyTo(m); data = m.ToArray(); }
        patch(data);
        // Read before the entry is deleted and put on its replacement, since the external
        // attributes can hold Unix permissions such as the executable bit.
        int attributes = entry.ExternalAttributes;
        string name = entry.FullName;
        entry.Delete();
        var replaced = z.CreateEntry(name);
        replaced.ExternalAttributes = attributes;
        // Declared after the archive, so it is closed first; the archive writes its changes when
        // it is disposed.
        using var w = replaced.Open();
        w.Write(data);
    }

    private static void AddToZip(string zip, string name, byte[] data)
    {
        using var z = ZipFile.Open(zip, ZipArchiveMode.Update);
        // The added file goes under the same top folder as the first entry, where the rest of the
        // build lies.
        string top = z.Entries[0].FullName.Split('/')[0];
        using var w = z.CreateEntry($"{top}/{name}").Open();
        w.Write(data);
    }

    private static void DropFromZip(string zip, string suffix)
    {
        using var z = ZipFile.Open(zip, ZipArchiveMode.Update);
        z.Entries.Single(e => e.FullName.EndsWith(suffix, StringComparison.Ordinal)).Delete();
    }

    private static void DropFromTar(string tarGz, string suffix) => RewriteTar(tarGz, suffix, null);

    private static void ReplaceInTar(string tarGz, string suffix, string text) => RewriteTar(tarGz, suffix, text);

    // The entry ending in suffix is left out (text null) or given the text instead of its own.
    private static void RewriteTar(string tarGz, string suffix, string? text)
    {
        // A compressed tar cannot be edited in place, so the entries are streamed into a second
        // file beside it.
        string rewritten = tarGz + ".new";
        using (var input = new TarReader(new GZipStream(File.OpenRead(tarGz), CompressionMode.Decompress)))
        using (var output = new TarWriter(new GZipStream(File.Create(rewritten), CompressionLevel.Fastest)))
        {
            while (input.GetNextEntry(copyData: true) is { } e)
            {
                if (!e.Name.EndsWith(suffix, StringComparison.Ordinal)) output.WriteEntry(e);
                else if (text != null)
                {
                    // Only the data is replaced; the entry keeps its name and mode.
                    e.DataStream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text));
                    output.WriteEntry(e);
                }
            }
        }
        // Must follow the using block: disposing the writer finishes the tar and gzip streams, and
        // both files must be closed before one replaces the other.
        File.Move(rewritten, tarGz, overwrite: true);
    }
}
