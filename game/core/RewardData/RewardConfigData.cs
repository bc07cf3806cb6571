using Galvor.Sheets;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>
/// The columns every reward catalogue row has ("Theatre", "Audiobook", "Stickerbook"): the reward,
/// the scene that plays it and its menu entry. The rows of each sheet keep a type of their own.
/// </summary>
public abstract class RewardConfigData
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

    public string Scene => _scene ?? string.Empty;

    public string Id => _id ?? string.Empty;

    public string Name => _name ?? string.Empty;

    public string Preview => _preview ?? string.Empty;

    public string Status => _status ?? string.Empty;

    public string Music => _music ?? string.Empty;
}
