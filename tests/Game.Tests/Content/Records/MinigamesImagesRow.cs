using Galvor.Sheets;

namespace Tumbli.Game.Tests.Content.Records;

/// <summary>One row of the word-picture table: the picture key, the word in each language and the letter it serves in each.</summary>
public sealed class MinigamesImagesRow
{
    [ColumnName("Image")]
    private readonly string? _image = "";

    [ColumnName("Ru")]
    private readonly string? _ru = "";

    [ColumnName("En")]
    private readonly string? _en = "";

    [ColumnName("ContentRu")]
    private readonly string? _contentRu = "";

    [ColumnName("ContentEn")]
    private readonly string? _contentEn = "";

    public string Image => _image ?? string.Empty;

    public string Ru => _ru ?? string.Empty;

    public string En => _en ?? string.Empty;

    public string ContentRu => _contentRu ?? string.Empty;

    public string ContentEn => _contentEn ?? string.Empty;
}
