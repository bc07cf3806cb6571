namespace Galvor.Content;

/// <summary>
/// The rules of addresses. An address is a name, never a file path by itself: its segments are
/// separated by "/" and none may be empty, "." or ".."; backslashes, drive or root prefixes and
/// control characters are refused. Files are only ever looked up inside a provider's root.
/// </summary>
public static class ContentAddress
{
    /// <summary>Throws <see cref="ArgumentException"/> naming the fault when the address breaks a rule.</summary>
    public static void Validate(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            throw new ArgumentException("A content address must not be empty.", nameof(address));
        }

        foreach (var c in address)
        {
            if (c == '\\' || c == ':' || char.IsControl(c))
            {
                throw new ArgumentException($"Content address '{Printable(address)}' contains '{Printable(c.ToString())}', which addresses do not use.", nameof(address));
            }
        }

        foreach (var segment in address.Split('/'))
        {
            if (segment.Length == 0 || segment is "." or "..")
            {
                throw new ArgumentException($"Content address '{address}' has an empty, '.' or '..' segment.", nameof(address));
            }
        }
    }

    /// <summary>
    /// The file of a relative name (an address tail, or a path a manifest gives) inside
    /// <paramref name="root"/>, after the address rules; the resolved path is checked to stay inside.
    /// </summary>
    public static string ResolveFile(string root, string relative)
    {
        ArgumentNullException.ThrowIfNull(root);
        Validate(relative);
        var fullRoot = Path.GetFullPath(root);
        var path = Path.GetFullPath(Path.Combine([fullRoot, .. relative.Split('/')]));
        var inside = Path.EndsInDirectorySeparator(fullRoot) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (!path.StartsWith(inside, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{relative}' leaves the content folder.", nameof(relative));
        }

        return path;
    }

    private static string Printable(string text) => string.Concat(text.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
}
