using Galvor.Sheets;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>One row of "Stickerbook": a sticker book, the scene that plays it and its menu entry.</summary>
public sealed class StickerBooksConfigData
{
    [ColumnName("ID")]
    private readonly string? _id = "";

    [ColumnName("Scene")]
    private readonly string? _scene = "";

    [ColumnName("Name")]
    private readonly string? _name = "";

    [ColumnName("Preview")]
    private readonly string? _preview = "";

    [ColumnName("Status")]
    private readonly string? _status = "";

    [ColumnName("Music")]
    private readonly string? _music = "";

    public string Id => _id ?? string.Empty;

    public string Scene => _scene ?? string.Empty;

    public string Name => _name ?? string.Empty;

    public string Preview => _preview ?? string.Empty;

    public string Status => _status ?? string.Empty;

    public string Music => _music ?? string.Empty;
}
