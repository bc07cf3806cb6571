using System.Globalization;
using EduTumbli.PlayerData.RewardData;
using Galvor.Addressable;
using Galvor.Sheets.Api;

namespace Tumbli.MinigamesConfigs;

/// <summary>
/// The word pictures of the letter games. Letters and words are compared after lower-casing with
/// the invariant culture, so "К" and "к" find the same pictures. Both lookups scan the rows in
/// order and make new results on every call.
/// </summary>
public sealed class MinigamesImagesSettings
{
    public const string SheetName = "MinigamesImagesSettings";

    /// <summary>Where the word pictures are; "{0}" is a row's picture name.</summary>
    public const string PicturePattern = "Pictures/words/{0}";

    private readonly MinigamesImagesSettingsData[] _miniGamesImagesData;

    public MinigamesImagesSettings(MinigamesImagesSettingsData[] miniGamesImagesData)
    {
        ArgumentNullException.ThrowIfNull(miniGamesImagesData);
        _miniGamesImagesData = miniGamesImagesData;
    }

    public IReadOnlyList<MinigamesImagesSettingsData> Rows => _miniGamesImagesData;

    /// <summary>The rows of the sheet "MinigamesImagesSettings", each with a reference to its picture.</summary>
    public static MinigamesImagesSettings FromDocument(RawSheetDocumentReadonly document)
    {
        var rows = SheetRows.Read<MinigamesImagesSettingsData>(document, SheetName);
        foreach (var row in rows)
        {
            row.Sprite = new SpriteReference(string.Format(CultureInfo.InvariantCulture, PicturePattern, row.Image));
        }

        return new MinigamesImagesSettings(rows);
    }

    /// <summary>Every picture of the letter; a row whose two letters both match gives its English entry only.</summary>
    public List<MinigamesImagesGameData> FindSetsForLetter(string key)
    {
        var wanted = Lower(key);
        var sets = new List<MinigamesImagesGameData>();
        foreach (var row in _miniGamesImagesData)
        {
            if (Lower(row.ContentEn) == wanted)
            {
                sets.Add(Result(row.ContentEn, row.En, row));
            }
            else if (Lower(row.ContentRu) == wanted)
            {
                sets.Add(Result(row.ContentRu, row.Ru, row));
            }
        }

        return sets;
    }

    /// <summary>The first row whose English or Russian word is the word; none when no row has it.</summary>
    public MinigamesImagesGameData? FindSetForWord(string word)
    {
        var wanted = Lower(word);
        foreach (var row in _miniGamesImagesData)
        {
            if (Lower(row.En) == wanted)
            {
                return Result(row.ContentEn, row.En, row);
            }

            if (Lower(row.Ru) == wanted)
            {
                return Result(row.ContentRu, row.Ru, row);
            }
        }

        return null;
    }

    private static MinigamesImagesGameData Result(string letter, string word, MinigamesImagesSettingsData row) =>
        new(letter, word, row.Sprite is { } sprite ? new SpriteReference(sprite.Address) : null);

    private static string Lower(string? text) => (text ?? string.Empty).ToLowerInvariant();
}
