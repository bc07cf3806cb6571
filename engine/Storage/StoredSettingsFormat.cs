using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tumbli.Engine.Storage;

/// <summary>
/// The file form of the stored settings: one JSON object whose members are the keys, each with a
/// text value, in UTF-8 without a byte-order mark, keys in ordinal order so the file diffs well.
/// </summary>
internal static class StoredSettingsFormat
{
    private static readonly JsonWriterOptions s_writerOptions = new()
    {
        Indented = true,
        // The file is never embedded in HTML, so Cyrillic and quotes may stay readable; control
        // characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, string> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            writer.WriteStartObject();
            foreach (var key in entries.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteString(key, entries[key]);
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a stored file.</summary>
    /// <exception cref="FormatException">The content is not a JSON object of texts.</exception>
    public static Dictionary<string, string> Read(byte[] content)
    {
        ReadOnlyMemory<byte> json = content;
        // A file saved by hand in an editor may carry a byte-order mark; the parser does not take it.
        if (json.Span.StartsWith(Encoding.UTF8.Preamble))
        {
            json = json[Encoding.UTF8.Preamble.Length..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON: {e.Message}", e);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"expected a JSON object, found {document.RootElement.ValueKind}");
            }
            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            try
            {
                foreach (var member in document.RootElement.EnumerateObject())
                {
                    if (member.Value.ValueKind != JsonValueKind.String)
                    {
                        throw new FormatException($"the value of \"{member.Name}\" is {member.Value.ValueKind}, not a text");
                    }
                    // Our writer never repeats a key; a repeated one means someone else wrote the
                    // file, and guessing which copy is right could silently lose the other.
                    if (!entries.TryAdd(member.Name, member.Value.GetString()!))
                    {
                        throw new FormatException($"the key \"{member.Name}\" appears twice");
                    }
                }
            }
            catch (InvalidOperationException e)
            {
                // The parser checks structure only; bad UTF-8 or an escaped lone surrogate inside
                // a text shows up when the text is read.
                throw new FormatException($"a text is not valid: {e.Message}", e);
            }
            return entries;
        }
    }
}
