namespace EduTumbli.EduGames.CopyBook;

/// <summary>A game's figure templates in figure order: figure number N of a task is element N − 1.</summary>
public sealed class LineFiguresConfig
{
    public IReadOnlyList<LineFigureController> LineFigures { get; init; } = [];
}
