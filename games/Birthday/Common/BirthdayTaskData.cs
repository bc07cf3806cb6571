using Galvor.Sheets;

namespace EduTumbli.EduGames.Birthday;

/// <summary>One row of "BirthdayTask": a task key with the cocktail and balloon rounds of that task, one line a round, ids separated by blanks.</summary>
public sealed class BirthdayTaskData
{
    [ColumnName("Task")]
    private readonly string? _task = "";

    [ColumnName("Cocktail")]
    private readonly string? _cocktail = "";

    [ColumnName("Baloons")]
    private readonly string? _baloons = "";

    public string Task => _task ?? "";

    public string Cocktail => _cocktail ?? "";

    public string Baloons => _baloons ?? "";
}
