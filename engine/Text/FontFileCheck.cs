/*
 * Decides from the table directory alone whether a font file may go to the rasteriser, and where
 * in the file its font starts. TryCheck goes from the outside in: signature, collection header if
 * there is one, directory size, each table's range, then the required tables and outlines. Each
 * step proves the bytes that the next one reads are there, so the order matters. The first failure
 * ends the check with a message; the tables' contents are not examined.
 */
using System.Buffers.Binary;

namespace Tumbli.Engine.Text;

/// <summary>
/// Checks the outer structure of a font file before the rasteriser sees it: the rasteriser follows
/// the file's offsets without bounds checks, so a truncated or foreign file must be refused here.
/// </summary>
internal static class FontFileCheck
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint TrueTag = 0x74727565; // "true"
    private const uint OpenTypeTag = 0x4F54544F; // "OTTO"
    private const uint CollectionTag = 0x74746366; // "ttcf"

    /// <summary>Tables the rasteriser reads, with the least length it reads from each.</summary>
    private static readonly (string Tag, int MinLength)[] s_required =
    [
        ("cmap", 4),
        ("head", 54),
        ("hhea", 36),
        ("hmtx", 4),
        ("maxp", 6),
    ];

    /// <summary>
    /// On success fontOffset is 0 for a single font, or the start of the first font of a
    /// collection, and error is empty; on failure only error has meaning.
    /// </summary>
    public static bool TryCheck(ReadOnlySpan<byte> file, out int fontOffset, out string error)
    {
        fontOffset = 0;
        if (file.Length < 12)
        {
            error = $"the file is too short to be a font ({file.Length} bytes)";
            return false;
        }

        var tag = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (tag == CollectionTag)
        {
            if (file.Length < 16 || BinaryPrimitives.ReadUInt32BigEndian(file[8..]) == 0)
            {
                error = "the font collection holds no font";
                return false;
            }

            // Only the collection's first font is used. The limit is tested first because first +
            // 12 is uint arithmetic and would wrap for values near 2^32; it also keeps the cast to
            // int exact.
            var first = BinaryPrimitives.ReadUInt32BigEndian(file[12..]);
            if (first > int.MaxValue - 12 || first + 12 > file.Length)
            {
                error = "the font collection points outside the file";
                return false;
            }

            fontOffset = (int)first;
            tag = BinaryPrimitives.ReadUInt32BigEndian(file[fontOffset..]);
        }

        if (tag != TrueTypeVersion && tag != TrueTag && tag != OpenTypeTag)
        {
            error = "the file is not a TrueType or OpenType font";
            return false;
        }

        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(file[(fontOffset + 4)..]);
        // A 12-byte header, then 16 bytes per table: 10 tables at offset 0 end at byte 172.
        var directoryEnd = (long)fontOffset + 12 + (16L * tableCount);
        if (tableCount == 0 || directoryEnd > file.Length)
        {
            error = "the font's table directory is cut short";
            return false;
        }

        var found = new Dictionary<string, uint>(StringComparer.Ordinal);
        for (var i = 0; i < tableCount; i++)
        {
            var entry = file.Slice(fontOffset + 12 + (16 * i), 16);
            var name = System.Text.Encoding.Latin1.GetString(entry[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            // Table offsets count from the start of the file, in a collection too, so fontOffset
            // is not added. The sum is a long: as uint, 0xFFFFFFF0 + 0x20 would wrap to 16 and
            // pass.
            if ((long)offset + length > file.Length)
            {
                error = $"the font's table '{name}' reaches past the end of the file";
                return false;
            }

            found[name] = length;
        }

        foreach (var (required, minLength) in s_required)
        {
            if (!found.TryGetValue(required, out var length) || length < minLength)
            {
                error = $"the font has no usable '{required}' table";
                return false;
            }
        }

        // Tags are four characters, so "CFF " needs its trailing space to match.
        var hasOutlines = (found.ContainsKey("glyf") && found.ContainsKey("loca")) || found.ContainsKey("CFF ");
        if (!hasOutlines)
        {
            error = "the font has no glyph outlines";
            return false;
        }

        error = "";
        return true;
    }
}
