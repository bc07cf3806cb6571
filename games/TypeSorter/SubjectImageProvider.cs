using Galvor.Sheets.Api;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>
/// The pictures of each kind, from the picture sheet shuffled once when the provider is made: each
/// scene run hands out a kind's pictures in a new order, none twice while the kind has rows left.
/// </summary>
public sealed class SubjectImageProvider
{
    private readonly ImagesAllSettings _imagesAllSettings;
    private readonly Dictionary<string, int> _subjectImages = new(StringComparer.Ordinal);
    private readonly List<ImageContentData> _imageContentData;

    /// <exception cref="InvalidOperationException">There is no picture sheet.</exception>
    public SubjectImageProvider(RawSheetDocumentReadonly miniGamesSheetDocument, ImagesAllSettings imagesAllSettings, TypeConfig typeConfig, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(miniGamesSheetDocument);
        ArgumentNullException.ThrowIfNull(typeConfig);
        _imagesAllSettings = imagesAllSettings ?? throw new ArgumentNullException(nameof(imagesAllSettings));
        var sheet = miniGamesSheetDocument.FindSheet(typeConfig.ImageDatabaseName)
            ?? throw new InvalidOperationException($"TypeSorter: there is no sheet \"{typeConfig.ImageDatabaseName}\".");
        var rows = sheet.Parse<ImageContentData>();
        (random ?? Random.Shared).Shuffle(rows);
        _imageContentData = [.. rows];
    }

    /// <summary>The address of the next picture of the kind; none when it has no picture of that name.</summary>
    /// <exception cref="InvalidOperationException">Every picture of the kind has been handed out.</exception>
    public string? GetSprite(string kind) => _imagesAllSettings.GetSpriteByName(GetSpriteName(kind));

    /// <exception cref="InvalidOperationException">Every picture of the kind has been handed out.</exception>
    public string GetSpriteName(string kind)
    {
        var rows = _imageContentData.Where(r => r.Content == kind).ToList();
        var n = _subjectImages.GetValueOrDefault(kind);
        _subjectImages[kind] = n + 1;
        return n < rows.Count
            ? rows[n].Image
            : throw new InvalidOperationException($"TypeSorter: the kind \"{kind}\" has {rows.Count} pictures, picture {n + 1} was asked for.");
    }
}
