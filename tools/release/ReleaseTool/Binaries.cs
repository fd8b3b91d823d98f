/*
 * Recognises ELF, PE and Mach-O files by their first bytes and reads header fields straight from a
 * byte array at fixed offsets. Identify picks the format and hands over to Elf, Pe or MachThin,
 * which return a BinaryInfo. Deeper questions (GLIBC needs, PE subsystem, lowest macOS, page
 * hashes) have their own entry points, which take the same array but don't test the format first,
 * so callers must already know it. No state is kept between calls. Reads beyond the array throw
 * rather than return a default, so a truncated file surfaces as an exception.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sizzleton.Release;

public enum BinaryFormat { None, Elf, Pe, MachO }

/// <summary>What a program or library file is: its format, its processor(s) and whether it is an executable.</summary>
public sealed record BinaryInfo(BinaryFormat Format, IReadOnlyList<string> Cpus, bool IsExecutable, string Kind)
{
    public static readonly BinaryInfo NotBinary = new(BinaryFormat.None, Array.Empty<string>(), false, "not a program");

    /// <summary>
    /// Gives for example "Elf executable x86-64" or "MachO universal executable x86-64+arm64"; for
    /// NotBinary the Kind text stands alone.
    /// </summary>
    public string Describe() => Format == BinaryFormat.None ? Kind : $"{Format} {Kind} {string.Join("+", Cpus)}";
}

/// <summary>Reads the headers of ELF, PE and Mach-O files (the three formats the archives ship).</summary>
public static class Binaries
{
    public static BinaryInfo Identify(byte[] b)
    {
        // The length tests come first so the indexing can't run off a short file: 20 bytes reach
        // through the ELF machine field at 18, and 64 reach through the PE header offset at 0x3C.
        if (b.Length >= 20 && b[0] == 0x7F && b[1] == (byte)'E' && b[2] == (byte)'L' && b[3] == (byte)'F') return Elf(b);
        if (b.Length >= 64 && b[0] == (byte)'M' && b[1] == (byte)'Z') return Pe(b);
        if (b.Length >= 8 && BinaryPrimitives.ReadUInt32LittleEndian(b) is 0xFEEDFACF or 0xFEEDFACE) return MachThin(b, 0);
        // A universal header is big-endian, unlike the thin images above. Java class files begin
        // with the same magic, but their version number sits where the slice count is and reads 45
        // or more, so the limit of 32 keeps them out.
        if (b.Length >= 8 && BinaryPrimitives.ReadUInt32BigEndian(b) == 0xCAFEBABE && BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(4)) < 32)
        {
            var slices = MachSlices(b).Select(s => MachThin(b, s.Offset)).ToList();
            // The processors of all slices are joined, the file counts as executable only if every
            // slice is, and the kind is taken from the first slice.
            return new BinaryInfo(BinaryFormat.MachO, slices.SelectMany(s => s.Cpus).ToList(), slices.All(s => s.IsExecutable), "universal " + slices[0].Kind);
        }
        return BinaryInfo.NotBinary;
    }

    // ---------- ELF ----------

    private static BinaryInfo Elf(byte[] b)
    {
        // Byte 4 is the class (2 is 64-bit) and byte 5 the byte order (1 is little-endian). The
        // offsets used from here on hold for that layout only, so other files stop here as not
        // executable.
        if (b[4] != 2 || b[5] != 1) return new BinaryInfo(BinaryFormat.Elf, new[] { "not 64-bit little-endian" }, false, "?");
        ushort type = U16(b, 16), machine = U16(b, 18);
        string cpu = machine switch { 0x3E => "x86-64", 0xB7 => "arm64", 0x03 => "x86", 0x28 => "arm", _ => $"machine 0x{machine:x}" };
        bool hasInterpreter = ElfHasInterpreter(b);
        // Type 2 is a fixed-address executable. Type 3 covers both position-independent programs
        // and shared libraries; naming a program interpreter (the dynamic loader) is what marks it
        // as a program.
        return new BinaryInfo(BinaryFormat.Elf, new[] { cpu }, type == 2 || (type == 3 && hasInterpreter),
            type == 2 || (type == 3 && hasInterpreter) ? "executable" : type == 3 ? "shared library" : $"type {type}");
    }

    private static bool ElfHasInterpreter(byte[] b)
    {
        // The program header table's offset, entry size and count come from the ELF header. With
        // offset 64 and entry size 56, entry 2 starts at 64 + 2 * 56 = 176.
        long phoff = (long)U64(b, 0x20);
        int phentsize = U16(b, 0x36), phnum = U16(b, 0x38);
        for (int i = 0; i < phnum; i++)
            if (U32(b, (int)(phoff + i * phentsize)) == 3) return true;   // PT_INTERP
        return false;
    }

    /// <summary>The GLIBC_x.y symbol versions an ELF file needs (its version-needs section).</summary>
    public static IReadOnlyList<Version> GlibcVersionsNeeded(byte[] b)
    {
        // Names are collected as met, so a version needed from several libraries appears several
        // times and the order is the file's.
        var found = new List<Version>();
        long shoff = (long)U64(b, 0x28);
        int shentsize = U16(b, 0x3A), shnum = U16(b, 0x3C);
        for (int i = 0; i < shnum; i++)
        {
            int sh = (int)(shoff + i * shentsize);
            if (U32(b, sh + 4) != 0x6FFFFFFE) continue;   // SHT_GNU_verneed
            long offset = (long)U64(b, sh + 0x18);
            // The section's link field is the index of the string table section that holds its
            // names, so it is turned into that section's header position.
            int strtab = (int)(shoff + U32(b, sh + 0x28) * shentsize);
            long strOffset = (long)U64(b, strtab + 0x18);
            long need = offset;
            while (true)
            {
                // Each need record stands for one library and heads a chain of aux records, one
                // per version. Offsets in both chains are relative to the current record, not to
                // the section, and 0 ends a chain.
                ushort count = U16(b, (int)need + 2);
                long aux = need + U32(b, (int)need + 8);
                for (int k = 0; k < count; k++)
                {
                    string name = CString(b, (int)(strOffset + U32(b, (int)aux + 8)));
                    // "GLIBC_2.34" becomes 2.34; a name such as "GLIBC_PRIVATE" doesn't parse as a
                    // version and is passed over.
                    if (name.StartsWith("GLIBC_", StringComparison.Ordinal) && Version.TryParse(name[6..], out var v)) found.Add(v);
                    uint nextAux = U32(b, (int)aux + 12);
                    if (nextAux == 0) break;
                    aux += nextAux;
                }
                uint next = U32(b, (int)need + 12);
                if (next == 0) break;
                need += next;
            }
        }
        return found;
    }

    // ---------- PE ----------

    private static BinaryInfo Pe(byte[] b)
    {
        int pe = (int)U32(b, 0x3C);
        // Old DOS programs also start with MZ, so the "PE" signature decides. An offset of 2^31 or
        // more turns negative in the cast and is rejected by the first test.
        if (pe <= 0 || pe + 24 > b.Length || U32(b, pe) != 0x00004550) return BinaryInfo.NotBinary;
        ushort machine = U16(b, pe + 4), characteristics = U16(b, pe + 22);
        string cpu = machine switch { 0x8664 => "x86-64", 0xAA64 => "arm64", 0x14C => "x86", _ => $"machine 0x{machine:x}" };
        bool dll = (characteristics & 0x2000) != 0;
        // Managed assemblies built for any processor carry the x86 machine number, so for that
        // number the CLR header decides whether "x86" is reported.
        bool managedOnly = machine == 0x14C && PeIsManaged(b, pe);
        return new BinaryInfo(BinaryFormat.Pe, new[] { managedOnly ? "any (managed)" : cpu }, !dll, dll ? "DLL" : "executable");
    }

    private static bool PeIsManaged(byte[] b, int pe)
    {
        int opt = pe + 24;
        // The optional header follows the 4-byte signature and 20-byte file header. Its data
        // directories begin at 112 in the 64-bit form (magic 0x20B) and at 96 in the 32-bit form;
        // each entry takes 8 bytes.
        int dirs = U16(b, opt) == 0x20B ? opt + 112 : opt + 96;
        return U32(b, dirs + 14 * 8) != 0;   // the CLR header directory
    }

    /// <summary>The subsystem of a PE image: 2 a windowed (GUI) program, 3 a console program.</summary>
    public static ushort PeSubsystem(byte[] b) => U16(b, (int)U32(b, 0x3C) + 24 + 68);

    /// <summary>Offset of the subsystem field, for the self-test's console-program copy.</summary>
    public static int PeSubsystemOffset(byte[] b) => (int)U32(b, 0x3C) + 24 + 68;

    // ---------- Mach-O ----------

    private static IEnumerable<(string Cpu, int Offset)> MachSlices(byte[] b)
    {
        uint n = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(4));
        for (int i = 0; i < n; i++)
        {
            // Entries of 20 bytes follow the 8-byte header, with the processor first and the slice
            // offset 8 bytes in: entry 1 starts at 28 and its offset field at 36.
            int e = 8 + i * 20;
            yield return (MachCpu(BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(e))), (int)BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(e + 8)));
        }
    }

    private static string MachCpu(uint cputype) => cputype switch
    {
        0x01000007 => "x86-64", 0x0100000C => "arm64", 7 => "x86", 12 => "arm", _ => $"cpu 0x{cputype:x}",
    };

    private static BinaryInfo MachThin(byte[] b, int at)
    {
        uint filetype = U32(b, at + 12);
        return new BinaryInfo(BinaryFormat.MachO, new[] { MachCpu(U32(b, at + 4)) }, filetype == 2,
            filetype switch { 2 => "executable", 6 => "dynamic library", 8 => "bundle", _ => $"type {filetype}" });
    }

    /// <summary>One Mach-O image (a thin file or one slice of a universal file): its processor, lowest macOS and code signature.</summary>
    public sealed record MachImage(string Cpu, Version? MinimumMacOS, string Signature);

    public static IReadOnlyList<MachImage> MachImages(byte[] b)
    {
        if (BinaryPrimitives.ReadUInt32BigEndian(b) == 0xCAFEBABE)
            return MachSlices(b).Select(s => MachImageAt(b, s.Offset)).ToList();
        return new[] { MachImageAt(b, 0) };
    }

    private static MachImage MachImageAt(byte[] b, int at)
    {
        string cpu = MachCpu(U32(b, at + 4));
        uint ncmds = U32(b, at + 16);
        // Load commands start after the 32-byte 64-bit header; each states its own size, which
        // leads to the next.
        int p = at + 32;
        Version? minimum = null;
        string signature = "none";
        for (int i = 0; i < ncmds; i++)
        {
            uint cmd = U32(b, p), size = U32(b, p + 4);
            if (cmd == 0x32) minimum = MachVersion(U32(b, p + 12));           // LC_BUILD_VERSION: platform, minos
            else if (cmd == 0x24) minimum = MachVersion(U32(b, p + 8));       // LC_VERSION_MIN_MACOSX
            else if (cmd == 0x1D) signature = CheckSignature(b, at, (int)U32(b, p + 8), (int)U32(b, p + 12));
            p += (int)size;
        }
        return new MachImage(cpu, minimum, signature);
    }

    /// <summary>The highest "lowest macOS" of the Mach-O files in a folder, as major.minor: what the bundle can promise.</summary>
    public static string MacFloor(string folder)
    {
        // Identify must filter first, because MachImages doesn't check what it is given. Images
        // without a stated minimum drop out in OfType, and 11.0 is the answer when none remains.
        // Minimums of 11.0 and 12.3 give "12.3".
        var highest = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(File.ReadAllBytes).Where(b => Identify(b).Format == BinaryFormat.MachO)
            .SelectMany(MachImages).Select(i => i.MinimumMacOS).OfType<Version>().DefaultIfEmpty(new Version(11, 0)).Max()!;
        return $"{highest.Major}.{highest.Minor}";
    }

    /// <summary>
    /// Packed as 16 bits major, 8 minor, 8 patch: 0x000C0300 is 12.3.0.
    /// </summary>
    private static Version MachVersion(uint v) => new((int)(v >> 16), (int)((v >> 8) & 0xFF), (int)(v & 0xFF));

    /// <summary>
    /// Checks the code directory of an embedded signature against the file: every page hash must match, as macOS
    /// checks before it runs the code (on Apple silicon nothing unsigned runs, ad-hoc signed is enough).
    /// Returns "valid (ad-hoc)", "valid", or what is wrong.
    /// </summary>
    private static string CheckSignature(byte[] b, int image, int dataOffset, int dataSize)
    {
        // The signature's position is relative to its image, not the file, which matters for
        // slices of a universal file. Its fields are big-endian, hence BE32.
        int blob = image + dataOffset;
        if (blob + 12 > b.Length || BE32(b, blob) != 0xFADE0CC0) return "signature blob unreadable";
        int count = (int)BE32(b, blob + 8);
        for (int i = 0; i < count; i++)
        {
            uint type = BE32(b, blob + 12 + i * 8);
            int cd = blob + (int)BE32(b, blob + 16 + i * 8);
            if (type != 0 || BE32(b, cd) != 0xFADE0C02) continue;   // the code directory
            uint flags = BE32(b, cd + 12);
            int hashOffset = (int)BE32(b, cd + 16);
            int codeSlots = (int)BE32(b, cd + 28);
            long codeLimit = BE32(b, cd + 32);
            int hashSize = b[cd + 36], hashType = b[cd + 37], pageShift = b[cd + 39];
            if (hashType != 2 || hashSize != 32) return $"hash type {hashType} not checked";
            int page = 1 << pageShift;
            for (int slot = 0; slot < codeSlots; slot++)
            {
                long start = image + (long)slot * page;
                // The last page is hashed only up to the code limit: with 4096-byte pages and a
                // limit of 10000, slot 2 covers 10000 - 8192 = 1808 bytes.
                int length = (int)Math.Min(page, codeLimit - (long)slot * page);
                var hash = System.Security.Cryptography.SHA256.HashData(b.AsSpan((int)start, length));
                if (!hash.AsSpan().SequenceEqual(b.AsSpan(cd + hashOffset + slot * hashSize, hashSize)))
                    return $"page {slot} does not match its signature (the file changed after signing)";
            }
            return (flags & 0x2) != 0 ? "valid (ad-hoc)" : "valid";
        }
        return "no code directory";
    }

    // ---------- helpers ----------

    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));
    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));
    private static ulong U64(byte[] b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b.AsSpan(at));
    private static uint BE32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));

    private static string CString(byte[] b, int at)
    {
        // Without a closing zero the text runs to the end of the array.
        int end = Array.IndexOf(b, (byte)0, at);
        return Encoding.ASCII.GetString(b, at, (end < 0 ? b.Length : end) - at);
    }
}
