using EduTumbli.MetaGame.MainMenu.MiniGames;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.MainMenu.Previews;

/// <summary>
/// The preview words of "PreviewWordRu" and then "PreviewWordEn", one row per letter; a letter in
/// both sheets keeps its Russian row. A missing sheet or a row without words is logged and skipped,
/// since a tile can always fall back to showing its letter.
/// </summary>
public sealed class MiniGamePreviewTextProvider : IMiniGamePreviewTextProvider
{
    private readonly Dictionary<string, MiniGamePreviewTextData> _configs = new(StringComparer.Ordinal);
    private readonly string[] _sheetNames = [MetaGameNames.PreviewWordRu, MetaGameNames.PreviewWordEn];

    public MiniGamePreviewTextProvider(RawSheetDocumentReadonly metaSheetDocument)
    {
        ArgumentNullException.ThrowIfNull(metaSheetDocument);
        foreach (var name in _sheetNames)
        {
            var sheet = metaSheetDocument.FindSheet(name);
            if (sheet is null)
            {
                Log.Error($"{nameof(MiniGamePreviewTextProvider)}: could not add a sheet by its name — `{name}`.\nThe document has no such sheet.");
                continue;
            }

            foreach (var row in sheet.Parse<MiniGamePreviewTextData>())
            {
                try
                {
                    row.Process();
                }
                catch (InvalidOperationException e)
                {
                    Log.Warning($"{nameof(MiniGamePreviewTextProvider)}: no words for letter {row.Content}.\n{e.Message}");
                    continue;
                }

                _configs.TryAdd(row.Content, row);
            }
        }
    }

    public MiniGamePreviewTextData GetPreviewTextData(string letter, MiniGamePreviewData previewData)
    {
        ArgumentNullException.ThrowIfNull(previewData);
        if (previewData.IsWord == MiniGamePreviewData.IsWordLetter || !_configs.TryGetValue(letter, out var row))
        {
            return GetPreviewLettersData(letter, previewData);
        }

        return row;
    }

    public MiniGamePreviewTextData GetPreviewLettersData(string letter, MiniGamePreviewData previewData)
    {
        ArgumentNullException.ThrowIfNull(previewData);
        var first = string.IsNullOrEmpty(letter) ? string.Empty : letter[..1];
        return MiniGamePreviewTextData.OfWords([string.Concat(Enumerable.Repeat(first, previewData.LetterDataList.Count))]);
    }
}
