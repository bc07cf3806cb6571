using Galvor.Sheets;

namespace Tumbli.Game.Tests.Content.Records;

/// <summary>A row of "BirthdayTask" as the birthday scenes read it: a party key and the round lines of the cocktail and balloon scenes.</summary>
public sealed class BirthdayTaskData
{
    [ColumnName("Task")]
    private readonly string? _task = "";

    [ColumnName("Cocktail")]
    private readonly string? _cocktail = "";

    [ColumnName("Baloons")]
    private readonly string? _baloons = "";

    public string Task => _task ?? string.Empty;

    public string Cocktail => _cocktail ?? string.Empty;

    public string Baloons => _baloons ?? string.Empty;
}
