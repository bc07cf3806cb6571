using Tumbli.Engine.Core;

namespace Tumbli.Engine.Text;

/// <summary>
/// Finds font files in the system's font folders by file name and loads the first of a list that
/// works. When none does, the error is logged and a placeholder font (boxes) stands in, so text
/// still lays out and nothing crashes.
/// </summary>
public sealed class FontLocator
{
    /// <summary>Fonts with Latin and Cyrillic that desktop systems commonly have, most wanted first.</summary>
    public static readonly IReadOnlyList<string> DefaultFallbacks =
    [
        "DejaVuSans.ttf",
        "NotoSans-Regular.ttf",
        "LiberationSans-Regular.ttf",
        "FreeSans.ttf",
        "Ubuntu-R.ttf",
        "arial.ttf",
        "Arial.ttf",
        "segoeui.ttf",
        "verdana.ttf",
    ];

    private static readonly string[] s_extensions = [".ttf", ".otf", ".ttc"];

    private readonly List<string> _folders;
    private Dictionary<string, string>? _index;

    /// <param name="folders">Where to look, in order; null for <see cref="SystemFolders"/>.</param>
    public FontLocator(IEnumerable<string>? folders = null)
    {
        _folders = [.. folders ?? SystemFolders()];
    }

    public IReadOnlyList<string> Folders => _folders;

    /// <summary>The usual font folders of Linux, Windows and macOS that exist on this machine, the user's first.</summary>
    public static IReadOnlyList<string> SystemFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var candidates = new List<string>();
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome))
        {
            candidates.Add(Path.Combine(dataHome, "fonts"));
        }

        if (!string.IsNullOrEmpty(home))
        {
            candidates.Add(Path.Combine(home, ".local", "share", "fonts"));
            candidates.Add(Path.Combine(home, ".fonts"));
            candidates.Add(Path.Combine(home, "Library", "Fonts"));
        }

        candidates.Add("/usr/local/share/fonts");
        candidates.Add("/usr/share/fonts");
        candidates.Add("/Library/Fonts");
        candidates.Add("/System/Library/Fonts");
        var localAppData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (!string.IsNullOrEmpty(localAppData))
        {
            candidates.Add(Path.Combine(localAppData, "Microsoft", "Windows", "Fonts"));
        }

        var windowsFonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (!string.IsNullOrEmpty(windowsFonts))
        {
            candidates.Add(windowsFonts);
        }

        return [.. candidates.Where(Directory.Exists).Distinct(StringComparer.Ordinal)];
    }

    /// <summary>
    /// The path of a font file: a rooted path that exists as it is, else the first file of that name
    /// (any letter case) in the folders, searched with their subfolders. Null when there is none.
    /// </summary>
    public string? FindFile(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName))
        {
            return null;
        }

        if (Path.IsPathRooted(fileName))
        {
            return File.Exists(fileName) ? fileName : null;
        }

        // Only a bare file name is looked up, so a name cannot climb out of the font folders.
        if (Path.GetFileName(fileName) != fileName)
        {
            return null;
        }

        _index ??= BuildIndex();
        return _index.TryGetValue(fileName, out var path) ? path : null;
    }

    /// <summary>Loads the first file of <paramref name="fileNames"/> that is found and reads as a font; null when none does (each failure is logged as a warning).</summary>
    public Font? TryLoadFirst(IEnumerable<string> fileNames)
    {
        ArgumentNullException.ThrowIfNull(fileNames);
        foreach (var name in fileNames)
        {
            var path = FindFile(name);
            if (path is null)
            {
                continue;
            }

            if (Font.TryLoad(path, out var font, out var error))
            {
                return font;
            }

            Log.Warning($"FontLocator: '{path}' cannot be used as a font ({error}).");
        }

        return null;
    }

    /// <summary>The first font of the list that loads; else a logged error and a placeholder font.</summary>
    public Font LoadFirstOrPlaceholder(IReadOnlyList<string> fileNames)
    {
        ArgumentNullException.ThrowIfNull(fileNames);
        if (TryLoadFirst(fileNames) is { } font)
        {
            return font;
        }

        var folders = _folders.Count == 0 ? "no font folders" : string.Join(", ", _folders);
        Log.Error($"FontLocator: no font found (looked for {string.Join(", ", fileNames)} in {folders}); text is drawn with placeholder boxes.");
        return Font.CreatePlaceholder();
    }

    /// <summary>The default font of Latin and Cyrillic text: the first of <see cref="DefaultFallbacks"/> found, or a placeholder.</summary>
    public Font LoadDefault() => LoadFirstOrPlaceholder(DefaultFallbacks);

    private Dictionary<string, string> BuildIndex()
    {
        var index = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };
        foreach (var folder in _folders)
        {
            IEnumerable<string> files;
            try
            {
                files = [.. Directory.EnumerateFiles(folder, "*", options).Order(StringComparer.Ordinal)];
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                continue;
            }

            foreach (var file in files)
            {
                if (s_extensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
                {
                    index.TryAdd(Path.GetFileName(file), file);
                }
            }
        }

        return index;
    }
}
