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
        int? names = Child(root, 0, type);
        if (names is not { } n) return null;
        int? languages = Child(root, n, null);
        if (languages is not { } l) return null;
        int? entry = ChildEntry(root, l);
        if (entry is not { } e) return null;
        int rva = (int)U32(root, e), size = (int)U32(root, e + 4);
        return data(rva, size);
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

    // VS_VERSIONINFO: nodes of (length, value length, type, key, value, children), each on a 4-byte boundary.
    private static Dictionary<string, string> VersionTexts(byte[] v)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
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
                if (depth == 3 && type == 1)
                    texts[key] = Encoding.Unicode.GetString(v, value, Math.Max(0, valueBytes - 2)).TrimEnd('\0');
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
