using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>
/// The rows of "MinigamesAll" by id, read once. A row without a "Scenes" cell is logged and kept
/// without scenes; any other fault of the sheet fails the construction.
/// </summary>
public sealed class MiniGameConfigDataProvider : IMiniGameConfigDataProvider
{
    private readonly Dictionary<string, MiniGameConfigData> _configs;

    /// <exception cref="InvalidDataException">The sheet is missing, or an id is empty or repeated.</exception>
    public MiniGameConfigDataProvider(RawSheetDocumentReadonly document)
    {
        var rows = ConfigSheet.Read<MiniGameConfigData>(document, MetaGameNames.MinigamesAll);
        foreach (var row in rows)
        {
            try
            {
                row.Process();
            }
            catch (InvalidOperationException e)
            {
                Log.Error($"{nameof(MiniGameConfigDataProvider)}: failed to process `Scenes` column.\n{e.Message}");
            }
        }

        _configs = ConfigSheet.ByKey(rows, r => r.Id, MetaGameNames.MinigamesAll);
    }

    public MiniGameConfigData GetData(string id) => ConfigSheet.Get(_configs, id, MetaGameNames.MinigamesAll);
}
