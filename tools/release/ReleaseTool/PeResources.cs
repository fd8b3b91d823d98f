using System.Buffers.Binary;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Sizzleton.Release;

/// <summary>The resources of a Windows executable that a player sees: its icon and its version texts.</summary>
public sealed class PeResources
{
    private const int IconGroupType = 14, VersionType = 16;

    /// <summary>Sizes (pixels) of the icons in the first icon group; empty without one.</summary>
    public IReadOnlyList<int> IconSizes { get; private init; } = Array.Empty<int>();

    /// <summary>The version resource's texts (ProductName, ProductVersion, FileVersion, LegalCopyright …).</summary>
    public IReadOnlyDictionary<string, string> VersionStrings { get; private init; } = new Dictionary<string, string>();

    /// <summary>
    /// Names the executable itself in its version texts (OriginalFilename, InternalName), which the build
    /// fills with the name of the managed assembly inside it ("SizzletonChef.dll"). The new name must be as
    /// long as the old, so the resource keeps its layout; the texts are rewritten in place. Returns the keys changed.
    /// </summary>
    public static IReadOnlyList<string> NameExecutable(byte[] image, string exeName)
    {
        using var reader = new PEReader(new MemoryStream(image));
        var dir = reader.PEHeaders.PEHeader!.ResourceTableDirectory;
        if (dir.Size == 0 || !reader.PEHeaders.TryGetDirectoryOffset(dir, out int rootAt)) throw new InvalidDataException("no resources");
        var root = image.AsSpan(rootAt, dir.Size).ToArray();
        var entry = FirstEntry(root, VersionType) ?? throw new InvalidDataException("no version resource");
        int rva = (int)U32(root, entry), size = (int)U32(root, entry + 4);
        if (!reader.PEHeaders.TryGetDirectoryOffset(new DirectoryEntry(rva, size), out int versionAt)) throw new InvalidDataException("the version resource lies outside the file");
        var changed = new List<string>();
        foreach (var (key, at, bytes) in VersionValues(image.AsSpan(versionAt, size).ToArray()))
        {
            if (key is not ("OriginalFilename" or "InternalName")) continue;
            string old = Encoding.Unicode.GetString(image, versionAt + at, bytes).TrimEnd('\0');
            if (old == exeName) continue;
            if (old.Length != exeName.Length) throw new InvalidDataException($"{key} '{old}' cannot become '{exeName}' in place");
            Encoding.Unicode.GetBytes(exeName).CopyTo(image, versionAt + at);
            changed.Add(key);
        }
        return changed;
    }

    public static PeResources Read(byte[] image)
    {
        using var reader = new PEReader(new MemoryStream(image));
        var dir = reader.PEHeaders.PEHeader!.ResourceTableDirectory;
        if (dir.Size == 0) return new PeResources();
        var section = reader.GetSectionData(dir.RelativeVirtualAddress);
        var root = section.GetContent(0, dir.Size).ToArray();
        int rootRva = dir.RelativeVirtualAddress;
        byte[] Data(int rva, int size) => reader.GetSectionData(rva).GetContent(0, size).ToArray();

        var icon = First(root, IconGroupType, rootRva, Data);
        var version = First(root, VersionType, rootRva, Data);
        return new PeResources
        {
            IconSizes = icon == null ? Array.Empty<int>() : IconGroupSizes(icon),
            VersionStrings = version == null ? new Dictionary<string, string>() : VersionTexts(version),
        };
    }

    // The first resource of a type: type → name → language → data entry (RVA, size).
    private static byte[]? First(byte[] root, int type, int rootRva, Func<int, int, byte[]> data)
    {
        if (FirstEntry(root, type) is not { } e) return null;
        int rva = (int)U32(root, e), size = (int)U32(root, e + 4);
        return data(rva, size);
    }

    // Where the data entry of the first resource of a type lies in the resource directory.
    private static int? FirstEntry(byte[] root, int type)
    {
        int? names = Child(root, 0, type);
        if (names is not { } n) return null;
        int? languages = Child(root, n, null);
        return languages is { } l ? ChildEntry(root, l) : null;
    }

    // A subdirectory of a resource directory, by numeric id (or the first one when id is null).
    private static int? Child(byte[] root, int dir, int? id)
    {
        int count = U16(root, dir + 12) + U16(root, dir + 14);
        for (int i = 0; i < count; i++)
        {
            int e = dir + 16 + i * 8;
            uint name = U32(root, e), offset = U32(root, e + 4);
            if ((offset & 0x80000000) == 0) continue;
            if (id == null || ((name & 0x80000000) == 0 && name == id)) return (int)(offset & 0x7FFFFFFF);
        }
        return null;
    }

    private static int? ChildEntry(byte[] root, int dir)
    {
        int count = U16(root, dir + 12) + U16(root, dir + 14);
        for (int i = 0; i < count; i++)
        {
            uint offset = U32(root, dir + 16 + i * 8 + 4);
            if ((offset & 0x80000000) == 0) return (int)offset;
        }
        return null;
    }

    private static IReadOnlyList<int> IconGroupSizes(byte[] group)
    {
        int count = U16(group, 4);
        return Enumerable.Range(0, count).Select(i => group[6 + i * 14] is 0 ? 256 : group[6 + i * 14]).Order().ToList();
    }

    private static Dictionary<string, string> VersionTexts(byte[] v)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, at, bytes) in VersionValues(v)) texts[key] = Encoding.Unicode.GetString(v, at, bytes).TrimEnd('\0');
        return texts;
    }

    // VS_VERSIONINFO: nodes of (length, value length, type, key, value, children), each on a 4-byte boundary;
    // the texts are the string nodes three levels down: each key with where its value lies (without its closing zero).
    private static List<(string Key, int At, int Bytes)> VersionValues(byte[] v)
    {
        var texts = new List<(string, int, int)>();
        void Node(int at, int end, int depth)
        {
            while (at + 6 < end)
            {
                int length = U16(v, at), valueLength = U16(v, at + 2), type = U16(v, at + 4);
                if (length == 0) return;
                int keyEnd = at + 6;
                while (keyEnd + 1 < v.Length && (v[keyEnd] | v[keyEnd + 1]) != 0) keyEnd += 2;
                string key = Encoding.Unicode.GetString(v, at + 6, keyEnd - at - 6);
                int value = Align(keyEnd + 2);
                int valueBytes = type == 1 ? valueLength * 2 : valueLength;
                if (depth == 3 && type == 1) texts.Add((key, value, Math.Max(0, valueBytes - 2)));
                int children = Align(value + valueBytes);
                if (children < at + length) Node(children, at + length, depth + 1);
                at = Align(at + length);
            }
        }
        Node(0, v.Length, 0);
        return texts;
    }

    private static int Align(int at) => (at + 3) & ~3;
    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));
    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));
}
