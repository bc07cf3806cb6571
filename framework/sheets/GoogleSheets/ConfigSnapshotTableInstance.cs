namespace Galvor.Sheets;

/// <summary>One table to load: its name (for the log), a local CSV snapshot and the address of its online export.</summary>
public sealed class ConfigSnapshotTableInstance
{
    public string TableName { get; set; } = string.Empty;

    public string? TableCsv { get; set; }

    public string? TableUrl { get; set; }
}
