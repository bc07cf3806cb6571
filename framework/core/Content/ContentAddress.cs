namespace Galvor.Content;

/// <summary>
/// The rules of addresses. An address is a name, never a file path by itself: its segments are
/// separated by "/" and none may be empty, "." or ".."; backslashes, drive or root prefixes and
/// control characters are refused. Files are only ever looked up inside a provider's root, and
/// "inside" holds for where the file really is: a symbolic link in the content folder that points
/// out of it is refused as a "..", while one that points elsewhere inside it is followed.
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
    /// <paramref name="root"/>, after the address rules; the resolved path, with every symbolic link
    /// on it followed, is checked to stay inside the root (itself followed the same way).
    /// </summary>
    /// <exception cref="ArgumentException">The name breaks a rule or leads out of the root.</exception>
    public static string ResolveFile(string root, string relative)
    {
        ArgumentNullException.ThrowIfNull(root);
        Validate(relative);
        var fullRoot = Path.GetFullPath(root);
        var path = Path.GetFullPath(Path.Combine([fullRoot, .. relative.Split('/')]));
        if (!IsInside(path, fullRoot) || !IsInside(RealPath(path), RealPath(fullRoot)))
        {
            throw new ArgumentException($"'{relative}' leaves the content folder.", nameof(relative));
        }

        return path;
    }

    private static bool IsInside(string path, string folder) =>
        path.StartsWith(Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    // The path with every symbolic link on it replaced by its target, from the root down; the part
    // from the first missing entry on is kept as written, as nothing there can be a link yet. A
    // link that cannot be followed (a loop, a chain too long) gives the empty text, which is inside
    // nothing.
    private static string RealPath(string fullPath, int links = 0)
    {
        const int MostLinks = 40;
        var current = Path.GetPathRoot(fullPath)!;
        var parts = fullPath[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < parts.Length; i++)
        {
            var next = Path.Combine(current, parts[i]);
            var entry = new FileInfo(next);
            if (entry.LinkTarget is { } target)
            {
                if (++links > MostLinks)
                {
                    return string.Empty;
                }

                current = RealPath(Path.GetFullPath(target, current), links);
                if (current.Length == 0)
                {
                    return current;
                }
            }
            else if (entry.Exists || Directory.Exists(next))
            {
                current = next;
            }
            else
            {
                return Path.Combine([next, .. parts[(i + 1)..]]);
            }
        }

        return current;
    }

    private static string Printable(string text) => string.Concat(text.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
}
