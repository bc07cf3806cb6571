using Galvor.Sheets;

namespace Tumbli.Game.Tests.Content.Records;

/// <summary>A row of "ColorsImages" as the coloring game reads it: the columns named like the fields hold the words, the "content" ones the letters.</summary>
public sealed class ColoringTaskData
{
    [ColumnName("_letterRu")]
    private readonly string? _letterRu = "";

    [ColumnName("_letterEn")]
    private readonly string? _letterEn = "";

    [ColumnName("_contentRu")]
    private readonly string? _contentRu = "";

    [ColumnName("_contentEn")]
    private readonly string? _contentEn = "";

    [ColumnName("_image")]
    private readonly string? _image = "";

    public string LetterRu => _letterRu ?? string.Empty;

    public string LetterEn => _letterEn ?? string.Empty;

    public string ContentRu => _contentRu ?? string.Empty;

    public string ContentEn => _contentEn ?? string.Empty;

    public string Image => _image ?? string.Empty;
}
