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

    /// <summary>
    /// Reads a stored file. An entry whose value is not a text (a number or an object someone wrote
    /// by hand) is left out and named in <paramref name="setAside"/> with what it is, so that one
    /// bad entry costs that entry only; the file as a whole must still be a JSON object of entries.
    /// </summary>
    /// <exception cref="FormatException">The content is not a JSON object, a key is not valid text, or a key appears twice.</exception>
    public static Dictionary<string, string> Read(byte[] content, List<string> setAside)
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
            var seen = new HashSet<string>(StringComparer.Ordinal);
            try
            {
                foreach (var member in document.RootElement.EnumerateObject())
                {
                    // Our writer never repeats a key; a repeated one means someone else wrote the
                    // file, and guessing which copy is right could silently lose the other.
                    if (!seen.Add(member.Name))
                    {
                        throw new FormatException($"the key \"{member.Name}\" appears twice");
                    }
                    if (ReadText(member) is { } text)
                    {
                        entries.Add(member.Name, text);
                    }
                    else
                    {
                        setAside.Add(member.Value.ValueKind == JsonValueKind.String
                            ? $"\"{member.Name}\" (not valid text)"
                            : $"\"{member.Name}\" (a {member.Value.ValueKind}, not a text)");
                    }
                }
            }
            catch (InvalidOperationException e)
            {
                // The parser checks structure only; bad UTF-8 or an escaped lone surrogate inside
                // a key shows up when the key is read.
                throw new FormatException($"a key is not valid text: {e.Message}", e);
            }
            return entries;
        }
    }

    /// <summary>The entry's text; none when it is not a text, or not a valid one (bad UTF-8, an escaped lone surrogate).</summary>
    private static string? ReadText(JsonProperty member)
    {
        if (member.Value.ValueKind != JsonValueKind.String)
        {
            return null;
        }
        try
        {
            return member.Value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
