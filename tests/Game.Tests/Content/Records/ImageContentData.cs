using Galvor.Sheets;

namespace Tumbli.Game.Tests.Content.Records;

/// <summary>A row of the kind-sorting picture sheet: a picture and the kind it belongs to.</summary>
public sealed class ImageContentData
{
    [ColumnName("_image")]
    private readonly string? _image = "";

    [ColumnName("_content")]
    private readonly string? _content = "";

    public string Image => _image ?? string.Empty;

    public string Content => _content ?? string.Empty;
}
