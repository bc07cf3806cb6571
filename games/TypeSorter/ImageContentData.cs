using Galvor.Sheets;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>A row of the picture sheet: a picture's name and the kind it belongs to.</summary>
public sealed class ImageContentData
{
    [ColumnName("_image")]
    private readonly string? _image = "";

    [ColumnName("_content")]
    private readonly string? _content = "";

    public string Image => _image ?? string.Empty;

    public string Content => _content ?? string.Empty;
}
