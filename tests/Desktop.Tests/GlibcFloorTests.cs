/*
 * Reads the glibc versions that the Linux native libraries in the game's build output ask for, and
 * fails when one is above the floor. The theory finds each architecture's folder beside the built
 * game and passes each library's bytes to GlibcVersionsNeeded, which walks the ELF structures by
 * offset and uses Name for the strings. The fact checks that reader against known values and
 * against input that is not ELF. The game must have been built in the tests' own configuration,
 * since GameProcess.Executable derives the path from it.
 */
using System.Text;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// The game runs on Linux systems from glibc 2.34 on: no native library it ships for Linux may ask for a
/// newer glibc symbol. Read from each library's ELF version-needs table, so no binutils are needed.
/// </summary>
public sealed class GlibcFloorTests
{
    /// <summary>
    /// Version compares number by number, so 2.4 ranks below 2.34, which a comparison of strings
    /// would get wrong.
    /// </summary>
    private static readonly Version Floor = new(2, 34);

    public static TheoryData<string> Architectures => new() { "linux-x64", "linux-arm64" };

    [Theory, MemberData(nameof(Architectures))]
    public void No_shipped_native_library_needs_a_glibc_newer_than_the_floor(string rid)
    {
        string folder = Path.Combine(Path.GetDirectoryName(GameProcess.Executable())!, "runtimes", rid, "native");
        var libraries = Directory.GetFiles(folder, "*.so*");
        // Guards against a folder that holds other files than expected, where the loop could pass
        // without checking SDL.
        Assert.Contains(libraries, l => Path.GetFileName(l) == "libSDL3.so");
        foreach (string library in libraries)
        {
            var needed = GlibcVersionsNeeded(File.ReadAllBytes(library));
            // An empty list would mean the reader found nothing, not that the library is fine, and
            // would leave no maximum to compare.
            Assert.NotEmpty(needed);
            var newest = needed.Max()!;
            Assert.True(newest <= Floor, $"{rid}/{Path.GetFileName(library)} needs GLIBC_{newest}");
        }
    }

    [Fact]
    public void The_reader_finds_the_oldest_and_newest_versions_a_library_asks_for_and_refuses_what_is_not_elf()
    {
        // As binutils' readelf -V lists them for this SDL build: the x86-64 base version, and 2.34 at the top.
        string sdl = Path.Combine(Path.GetDirectoryName(GameProcess.Executable())!, "runtimes", "linux-x64", "native", "libSDL3.so");
        var needed = GlibcVersionsNeeded(File.ReadAllBytes(sdl));
        Assert.Contains(new Version(2, 2, 5), needed);
        Assert.Equal(new Version(2, 34), needed.Max());
        // The text has 34 characters, so the length check refuses it before the magic bytes are
        // looked at.
        Assert.Throws<InvalidDataException>(() => GlibcVersionsNeeded(Encoding.ASCII.GetBytes("not an ELF file at all, just words")));
    }

    /// <summary>The GLIBC_x.y versions named in a 64-bit little-endian ELF file's version-needs section.</summary>
    private static List<Version> GlibcVersionsNeeded(byte[] elf)
    {
        // An ELF64 header is 64 bytes long, so this also keeps the header reads below inside the
        // array. Byte 4 is the class (2 is 64-bit), byte 5 the byte order (1 is little-endian).
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1)
            throw new InvalidDataException("not a 64-bit little-endian ELF file");
        // The header gives the section table's offset at 0x28, the size of an entry at 0x3A and
        // the number of entries at 0x3C.
        long sections = BitConverter.ToInt64(elf, 0x28);
        int entrySize = BitConverter.ToUInt16(elf, 0x3A), count = BitConverter.ToUInt16(elf, 0x3C);
        var versions = new List<Version>();
        for (int s = 0; s < count; s++)
        {
            long header = sections + (long)s * entrySize;
            const uint versionNeeds = 0x6ffffffe;
            if (BitConverter.ToUInt32(elf, (int)header + 4) != versionNeeds) continue;
            long offset = BitConverter.ToInt64(elf, (int)header + 0x18);
            // The section's link field is the index of its string table; that section's own
            // offset, again at 0x18, is the base for the names.
            int link = BitConverter.ToInt32(elf, (int)header + 0x28);
            long strings = BitConverter.ToInt64(elf, (int)(sections + (long)link * entrySize) + 0x18);
            // One record per library depended on. Offsets to its first version and to the next
            // record count from the record itself, and a next of 0 ends the chain.
            for (long need = offset; ;)
            {
                int auxCount = BitConverter.ToUInt16(elf, (int)need + 2);
                long aux = need + BitConverter.ToUInt32(elf, (int)need + 8);
                for (int a = 0; a < auxCount; a++)
                {
                    string name = Name(elf, strings + BitConverter.ToUInt32(elf, (int)aux + 8));
                    // GLIBC_2.2.5 is kept as 2.2.5. Names with another prefix, or with no number
                    // after it such as GLIBC_PRIVATE, are passed over. A version asked of two
                    // libraries is listed twice, which does not matter to the maximum.
                    if (name.StartsWith("GLIBC_", StringComparison.Ordinal) && Version.TryParse(name["GLIBC_".Length..], out var v)) versions.Add(v);
                    aux += BitConverter.ToUInt32(elf, (int)aux + 12);
                }
                uint next = BitConverter.ToUInt32(elf, (int)need + 12);
                if (next == 0) break;
                need += next;
            }
        }
        return versions;
    }

    /// <summary>
    /// Reads the string that starts at the offset and ends before the next zero byte.
    /// </summary>
    private static string Name(byte[] elf, long at)
    {
        int end = Array.IndexOf(elf, (byte)0, (int)at);
        return Encoding.ASCII.GetString(elf, (int)at, end - (int)at);
    }
}
