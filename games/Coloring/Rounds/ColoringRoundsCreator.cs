using Galvor.Sheets.Api;
using MiniGames.Games.Coloring;

namespace EduGames.Coloring;

/// <summary>Makes a round from the sheet "ColorsImages": the letter's rows in sheet order, the run index picking one of them in turn.</summary>
public sealed class ColoringRoundsCreator(RawSheetDocumentReadonly miniGamesSheetDocument, GalvorColoringTransliterationNamingRules namingRules)
{
    private readonly string _sheetName = "ColorsImages";
    private readonly RawSheetDocumentReadonly _miniGamesSheetDocument = miniGamesSheetDocument ?? throw new ArgumentNullException(nameof(miniGamesSheetDocument));
    private readonly GalvorColoringTransliterationNamingRules _namingRules = namingRules ?? throw new ArgumentNullException(nameof(namingRules));

    /// <summary>Whether the letter is Cyrillic: its lower-case first character is а to я or ё.</summary>
    public static bool IsRus(string letter)
    {
        ArgumentNullException.ThrowIfNull(letter);
        if (letter.Length == 0)
        {
            return false;
        }

        var c = char.ToLowerInvariant(letter[0]);
        return c is >= '\u0430' and <= '\u044F' or '\u0451';
    }

    /// <exception cref="InvalidOperationException">The sheet is missing, or no row serves the letter.</exception>
    public ColoringRound CreateRound(string letter, int index)
    {
        ArgumentNullException.ThrowIfNull(letter);
        var sheet = _miniGamesSheetDocument.FindSheet(_sheetName) ?? throw new InvalidOperationException("Cant find sheet with name " + _sheetName);
        var rus = IsRus(letter);

        // An empty letter serves no row: rows whose word has no English letter leave that cell empty.
        var rows = letter.Length == 0 ? [] : sheet.Parse<ColoringTaskData>().Where(r => string.Equals(rus ? r.ContentRu : r.ContentEn, letter, StringComparison.Ordinal)).ToList();
        if (rows.Count == 0)
        {
            throw new InvalidOperationException("Cant find row for task " + letter);
        }

        var row = rows[((index % rows.Count) + rows.Count) % rows.Count];
        return new ColoringRound(_namingRules.ConvertFileName(letter), row.Image, rus ? row.LetterRu : row.LetterEn, letter);
    }
}
