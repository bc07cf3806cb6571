using System.Text.Json;
using EduTumbli.GameCore.Content;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>
/// Which sheets the game reads, its backgrounds (one per play in turn), the zone icons (a kind's
/// icon is the one named as the kind, exactly) and whether the character is on stage from the start.
/// </summary>
public sealed record TypeConfig
{
    public const string Asset = "TypeConfig";

    public string DatabaseName { get; init; } = "TypeSorter";

    public string ImageDatabaseName { get; init; } = "TypeSorterImages";

    /// <summary>The backgrounds' picture addresses.</summary>
    public IReadOnlyList<string> Backgrounds { get; init; } = [];

    /// <summary>The zone icons: a name and the picture's address.</summary>
    public IReadOnlyList<(string Name, string Picture)> Icons { get; init; } = [];

    public bool IsEdible { get; init; }

    /// <summary>The background of a play: they take turns.</summary>
    /// <exception cref="InvalidOperationException">There is no background.</exception>
    public string GetBackground(int index) => Backgrounds.Count == 0
        ? throw new InvalidOperationException("TypeConfig: there is no background.")
        : Backgrounds[Modulo(index, Backgrounds.Count)];

    /// <summary>The first icon whose name is the kind, or none.</summary>
    public string? GetIcon(string kind) => Icons.FirstOrDefault(i => i.Name == kind).Picture;

    /// <summary>The sheet names and icons of the content's data file, with the scene's backgrounds; a file without them keeps the defaults.</summary>
    public static TypeConfig Load(string contentRoot, IReadOnlyList<string> backgrounds, Func<string, string> pictureAddress)
    {
        ArgumentNullException.ThrowIfNull(pictureAddress);
        using var json = JsonDocument.Parse(ContentDataFile.Read(contentRoot, Asset, "{}"));
        var root = json.RootElement;
        var icons = root.TryGetProperty("_icons", out var list)
            ? [.. list.EnumerateArray().Select(i => (i.GetProperty("name").GetString() ?? "", pictureAddress(i.GetProperty("picture").GetString() ?? "")))]
            : new List<(string, string)>();
        return new TypeConfig
        {
            DatabaseName = root.TryGetProperty("DatabaseName", out var db) ? db.GetString() ?? "TypeSorter" : "TypeSorter",
            ImageDatabaseName = root.TryGetProperty("ImageDatabaseName", out var images) ? images.GetString() ?? "TypeSorterImages" : "TypeSorterImages",
            Backgrounds = backgrounds,
            Icons = icons,
        };
    }

    internal static int Modulo(int index, int count) => ((index % count) + count) % count;
}
