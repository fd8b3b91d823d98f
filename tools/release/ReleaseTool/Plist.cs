/*
 * Parses an XML property list into a flat text lookup, so a flag, a number and a string are all
 * read back through the same call. TryParse is the one way to get an instance: it fills the
 * dictionary and hands it to the private constructor, or returns false with a message for
 * malformed XML or an unexpected shape. Errors in opening the file are not caught here and reach
 * the caller.
 */
using System.Xml;
using System.Xml.Linq;

namespace Sizzleton.Release;

/// <summary>An XML property list's top dictionary (the texts, numbers and flags of Info.plist).</summary>
public sealed class Plist
{
    private readonly Dictionary<string, string> _values;

    private Plist(Dictionary<string, string> values) => _values = values;

    public string? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public static bool TryParse(string file, out Plist? plist, out string error)
    {
        plist = null;
        try
        {
            // The file names Apple's DTD; it is not fetched (nothing is read from the network).
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            var doc = XDocument.Load(reader);
            if (doc.Root?.Name != "plist" || doc.Root.Elements().SingleOrDefault() is not { Name.LocalName: "dict" } dict)
            {
                error = "the root is not <plist><dict>";
                return false;
            }
            var items = dict.Elements().ToList();
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            // Keys and values are siblings, so they are read in pairs. With three elements the
            // second pass has i = 2 and no partner, and reports entry 2.
            for (int i = 0; i < items.Count; i += 2)
            {
                if (items[i].Name != "key" || i + 1 >= items.Count)
                {
                    error = $"entry {i / 2 + 1} of the dictionary is not a <key> and its value";
                    return false;
                }
                var value = items[i + 1];
                // A flag has no text, so its element name becomes the value; nested arrays and
                // dictionaries stay as XML. A repeated key keeps its last value.
                values[items[i].Value] = value.Name.LocalName switch
                {
                    "string" or "integer" or "real" or "date" => value.Value,
                    "true" or "false" => value.Name.LocalName,
                    _ => value.ToString(SaveOptions.DisableFormatting),
                };
            }
            plist = new Plist(values);
            error = "";
            return true;
        }
        catch (XmlException ex)
        {
            error = ex.Message;
            return false;
        }
    }
}
