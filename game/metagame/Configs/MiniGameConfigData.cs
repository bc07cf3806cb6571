using Galvor.Sheets;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>One row of "MinigamesAll": a mini-game, the scenes it runs, its task database and its tile.</summary>
public sealed class MiniGameConfigData : IProcessable
{
    [ColumnName("ID")]
    private readonly string? _id = "";

    [ColumnName("Scenes")]
    private readonly string? _scenes = "";

    [ColumnName("DB")]
    private readonly string? _dB = "";

    [ColumnName("Type")]
    private readonly string? _type = "";

    [ColumnName("Music")]
    private readonly string? _music = "";

    [ColumnName("Transition")]
    private readonly string? _transition = "";

    [ColumnName("Name")]
    private readonly string? _title = "";

    [ColumnName("PreviewName")]
    private readonly string? _previewName = "";

    [ColumnName("IsWord")]
    private readonly string? _isWord = "";

    private List<string> _sceneList = [];

    public string Id => _id ?? string.Empty;

    public string DB => _dB ?? string.Empty;

    public string Type => _type ?? string.Empty;

    public string Music => _music ?? string.Empty;

    public string Transition => _transition ?? string.Empty;

    public string Title => _title ?? string.Empty;

    public string PreviewName => _previewName ?? string.Empty;

    public string IsWord => _isWord ?? string.Empty;

    /// <summary>The scene names, one per line of the cell; empty until <see cref="Process"/>.</summary>
    public IReadOnlyList<string> Scenes => _sceneList;

    /// <summary>
    /// Splits the scene cell at every line feed and only there: empty pieces stay and nothing is
    /// trimmed, so a cell ending in a line feed gives an empty last name.
    /// </summary>
    /// <exception cref="InvalidOperationException">The row has no "Scenes" cell at all.</exception>
    public void Process()
    {
        var scenes = _scenes ?? throw new InvalidOperationException($"The row \"{Id}\" has no Scenes cell.");
        _sceneList = [.. scenes.Split('\n')];
    }
}
