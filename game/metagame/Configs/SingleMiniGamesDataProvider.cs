using Galvor.Sheets.Api;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>The rows of "GamesRR", read once.</summary>
public sealed class SingleMiniGamesDataProvider : ISingleMiniGamesDataProvider
{
    private readonly string _sheetName = MetaGameNames.GamesRR;
    private readonly MiniGamesData[] _configs;

    /// <exception cref="InvalidDataException">The sheet is missing, or a game id is empty or repeated.</exception>
    /// <exception cref="FormatException">A game-list entry has no whole-number group.</exception>
    public SingleMiniGamesDataProvider(RawSheetDocumentReadonly document)
    {
        _configs = ConfigSheet.ReadProcessed<MiniGamesData>(document, _sheetName);
        ConfigSheet.ByKey(_configs, r => r.Id, _sheetName);
    }

    public MiniGamesData[] GetSingleMiniGameData() => _configs;
}
