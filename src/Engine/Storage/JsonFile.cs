using System.Text.Json;

namespace Sizzleton.Engine;

/// <summary>
/// Parses the JSON files the game reads. A UTF-8 byte-order mark, which editors on some systems put at the start
/// of a file they save, is skipped: the JSON reader itself takes it for a bad first character.
/// </summary>
public static class JsonFile
{
    private static readonly byte[] Bom = { 0xEF, 0xBB, 0xBF };

    public static JsonDocument Parse(byte[] bytes, JsonDocumentOptions options = default) =>
        JsonDocument.Parse(bytes.AsMemory(bytes.AsSpan().StartsWith(Bom) ? Bom.Length : 0), options);

    public static JsonDocument Read(string path, JsonDocumentOptions options = default) => Parse(File.ReadAllBytes(path), options);
}
