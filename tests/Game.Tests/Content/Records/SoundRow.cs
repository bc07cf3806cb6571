using Galvor.Sheets;

namespace Tumbli.Game.Tests.Content.Records;

/// <summary>A row of "Sounds": a music track id, its content address and what it is for.</summary>
public sealed class SoundRow
{
    [ColumnName("Key")]
    private readonly string? _key = "";

    [ColumnName("Address")]
    private readonly string? _address = "";

    [ColumnName("Description")]
    private readonly string? _description = "";

    public string Key => _key ?? string.Empty;

    public string Address => _address ?? string.Empty;

    public string Description => _description ?? string.Empty;
}
