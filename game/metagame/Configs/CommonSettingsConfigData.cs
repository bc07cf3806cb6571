using Galvor.Sheets;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>One row of "Settings": a key and the music track it names.</summary>
public sealed class CommonSettingsConfigData
{
    [ColumnName("Key")]
    private readonly string? _key = "";

    [ColumnName("Music")]
    private readonly string? _music = "";

    public string Key => _key ?? string.Empty;

    public string Music => _music ?? string.Empty;
}
