using Galvor.Addressable;
using Galvor.Sheets;

namespace Tumbli.MinigamesConfigs;

/// <summary>One word picture: the word in each language and the letter it belongs to in each.</summary>
public sealed class MinigamesImagesSettingsData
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

    private SpriteReference? _sprite;

    /// <summary>The picture's name; the app finds the picture through <see cref="Sprite"/>.</summary>
    public string Image => _image ?? string.Empty;

    public string Ru => _ru ?? string.Empty;

    public string En => _en ?? string.Empty;

    public string ContentRu => _contentRu ?? string.Empty;

    public string ContentEn => _contentEn ?? string.Empty;

    /// <summary>The picture, loaded by its address when a caller asks for it.</summary>
    public SpriteReference? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }
}
