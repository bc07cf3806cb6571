using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>The game's pictures by name: a picture is named as its file, and its address is where the content keeps it.</summary>
public sealed class ImagesAllSettings(IReadOnlyDictionary<string, string> images)
{
    private readonly IReadOnlyDictionary<string, string> _images = images ?? throw new ArgumentNullException(nameof(images));

    /// <summary>Every picture the content draws in <paramref name="folders"/> of its pictures, the first folder's before the next's of the same name.</summary>
    public static ImagesAllSettings FromContent(string contentRoot, params string[] folders)
    {
        ArgumentNullException.ThrowIfNull(folders);
        var images = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            var path = Path.Combine(contentRoot, "pictures", folder);
            if (!Directory.Exists(path))
            {
                continue;
            }

            foreach (var file in Directory.EnumerateFiles(path, "*.svg").Order(StringComparer.Ordinal))
            {
                images.TryAdd(Path.GetFileNameWithoutExtension(file), $"Pictures/{folder}/{Path.GetFileNameWithoutExtension(file)}");
            }
        }

        return new ImagesAllSettings(images);
    }

    /// <summary>The address of the picture named <paramref name="name"/> without its spaces; none, with a logged error, when there is no such picture.</summary>
    public string? GetSpriteByName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var key = name.Replace(" ", string.Empty, StringComparison.Ordinal);
        if (_images.TryGetValue(key, out var address))
        {
            return address;
        }

        Log.Error("sprite not found: " + key);
        return null;
    }

    /// <summary>Whether a picture of that name (without its spaces) exists, without a log line.</summary>
    public bool Has(string name) => _images.ContainsKey((name ?? string.Empty).Replace(" ", string.Empty, StringComparison.Ordinal));
}
