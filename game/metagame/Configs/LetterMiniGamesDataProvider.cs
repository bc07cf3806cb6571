using Galvor.Sheets.Api;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>The rows of "GamesLetterEn" and "GamesLetterRu", read once, by alphabet key and letter.</summary>
public sealed class LetterMiniGamesDataProvider : ILetterMiniGamesDataProvider
{
    private readonly Dictionary<string, Dictionary<string, MiniGamesData>> _configs = new(StringComparer.Ordinal);

    /// <exception cref="InvalidDataException">A sheet is missing, or a letter is empty or repeated in its sheet.</exception>
    /// <exception cref="FormatException">A game-list entry has no whole-number group.</exception>
    public LetterMiniGamesDataProvider(RawSheetDocumentReadonly document)
    {
        foreach (var (language, sheet) in MetaGameNames.LetterSheets)
        {
            _configs[language] = ConfigSheet.ByKey(ConfigSheet.ReadProcessed<MiniGamesData>(document, sheet), r => r.Id, sheet);
        }
    }

    public MiniGamesData GetData(string language, string letter) =>
        ConfigSheet.Get(Language(language), letter, MetaGameNames.LetterSheets[language]);

    /// <summary>Every row of the alphabet, in sheet order, in a new list.</summary>
    /// <exception cref="KeyNotFoundException">The alphabet is not there.</exception>
    public List<MiniGamesData> GetLanguageData(string language) => [.. Language(language).Values];

    private Dictionary<string, MiniGamesData> Language(string language) =>
        _configs.TryGetValue(language ?? string.Empty, out var rows)
            ? rows
            : throw new KeyNotFoundException($"No letter sheet serves the alphabet \"{language}\".");
}
