using System.Text.RegularExpressions;

namespace EduTumbli.Stickerbook;

/// <summary>
/// The page pictures of the books: a book's background is the JPEG named after its id in the
/// folder of the sticker-book pictures. Only a plain id (letters, digits, "_" and "-") names a
/// file, so no id reaches outside that folder.
/// </summary>
public sealed partial class StickerbookBackgroundsConfig
{
    public const string Folder = "pictures/rewards/stickerbook";

    private readonly string _folder;
    private readonly Dictionary<string, byte[]> _read = new(StringComparer.Ordinal);

    /// <param name="contentRoot">The content folder of the program.</param>
    public StickerbookBackgroundsConfig(string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        _folder = Path.Combine(contentRoot, Folder);
    }

    /// <summary>The bytes of the book's page picture, read once for the run.</summary>
    /// <exception cref="KeyNotFoundException">There is no picture for that id.</exception>
    public byte[] GetBackground(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (_read.TryGetValue(id, out var bytes))
        {
            return bytes;
        }

        var path = Path.Combine(_folder, id + ".jpg");
        if (!PlainId().IsMatch(id) || !File.Exists(path))
        {
            throw new KeyNotFoundException("Cant find background prefab for ID: " + id);
        }

        bytes = File.ReadAllBytes(path);
        _read[id] = bytes;
        return bytes;
    }

    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex PlainId();
}
