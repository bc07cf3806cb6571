using Galvor.Sheets;

namespace EduGames.Coloring;

/// <summary>
/// A row of the sheet "ColorsImages": the words (in the columns named for the letters) and the
/// letters (in the columns named for the content) it serves, and its picture's name.
/// </summary>
public sealed class ColoringTaskData
{
    [ColumnName("_letterRu")]
    private readonly string _letterRu = "";

    [ColumnName("_letterEn")]
    private readonly string _letterEn = "";

    [ColumnName("_contentRu")]
    private readonly string _contentRu = "";

    [ColumnName("_contentEn")]
    private readonly string _contentEn = "";

    [ColumnName("_image")]
    private readonly string _image = "";

    /// <summary>The word used with a Cyrillic letter.</summary>
    public string LetterRu => _letterRu ?? "";

    /// <summary>The word used with a Latin letter.</summary>
    public string LetterEn => _letterEn ?? "";

    public string ContentRu => _contentRu ?? "";

    public string ContentEn => _contentEn ?? "";

    public string Image => _image ?? "";
}

/// <summary>One round: the letter's picture name, the word's picture name, the word and the letter.</summary>
public sealed record ColoringRound(string LetterFileName, string PictureFileName, string Word, string Letter);
