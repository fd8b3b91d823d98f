using System.Text;
using System.Text.Json;

namespace Sizzleton.Engine;

/// <summary>
/// Parses the JSON files the game reads. A byte-order mark, which editors on some systems put at the start of a
/// file they save, is skipped (UTF-8) or read as the encoding it names (UTF-16, "Unicode" in an old Notepad): the
/// JSON reader itself takes it for a bad first character.
/// </summary>
public static class JsonFile
{
    private static readonly byte[] Utf8Bom = { 0xEF, 0xBB, 0xBF };
    private static readonly Encoding[] Utf16 = { new UnicodeEncoding(bigEndian: false, byteOrderMark: true), new UnicodeEncoding(bigEndian: true, byteOrderMark: true) };

    public static JsonDocument Parse(byte[] bytes, JsonDocumentOptions options = default)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Utf8Bom)) return JsonDocument.Parse(bytes.AsMemory(Utf8Bom.Length), options);
        foreach (var encoding in Utf16)
        {
            var mark = encoding.Preamble;
            if (span.StartsWith(mark)) return JsonDocument.Parse(encoding.GetString(span[mark.Length..]), options);
        }
        return JsonDocument.Parse(bytes, options);
    }

    public static JsonDocument Read(string path, JsonDocumentOptions options = default) => Parse(File.ReadAllBytes(path), options);
}
