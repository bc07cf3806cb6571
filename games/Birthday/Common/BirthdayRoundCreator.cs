using Galvor.Sheets.Api;

namespace EduTumbli.EduGames.Birthday;

/// <summary>
/// Reads a birthday scene's rounds from its row of "BirthdayTask": the scene's block of text is cut
/// into lines (line feeds, with or without a carriage return before them; empty lines dropped) and each
/// line into ids at blanks (doubled blanks dropped); the scene's own creator makes a round of each.
/// </summary>
/// <typeparam name="T">The scene's round.</typeparam>
public abstract class BirthdayRoundCreator<T>
{
    public const string SheetName = "BirthdayTask";

    private readonly string _sheetName = SheetName;
    private readonly RawSheetDocumentReadonly _miniGamesSheetDocument;

    protected BirthdayRoundCreator(RawSheetDocumentReadonly miniGamesSheetDocument) =>
        _miniGamesSheetDocument = miniGamesSheetDocument ?? throw new ArgumentNullException(nameof(miniGamesSheetDocument));

    /// <summary>The task's rounds in the order of their lines, numbered from 0 without gaps.</summary>
    /// <exception cref="InvalidOperationException">The sheet or the task's row is missing.</exception>
    public T[] GetRounds(string task)
    {
        var sheet = _miniGamesSheetDocument.FindSheet(_sheetName)
            ?? throw new InvalidOperationException("Cant find sheet with name " + _sheetName);
        var row = Array.Find(sheet.Parse<BirthdayTaskData>(), r => r.Task == task)
            ?? throw new InvalidOperationException("Cant find row for task " + task);
        var lines = RemoveEmptyData(GetRawRounds(row).Split('\n').Select(l => l.TrimEnd('\r')).ToArray());
        var rounds = new T[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            rounds[i] = CreateRound(RemoveEmptyData(lines[i].Split(' ')), i);
        }

        return rounds;
    }

    /// <summary>The entries that are neither missing nor empty, in their order.</summary>
    public static string[] RemoveEmptyData(string[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return [.. data.Where(d => !string.IsNullOrEmpty(d))];
    }

    /// <summary>One line's round; a line of blanks comes with no ids.</summary>
    protected abstract T CreateRound(string[] ids, int index);

    /// <summary>The scene's column of the row.</summary>
    protected abstract string GetRawRounds(BirthdayTaskData row);
}
