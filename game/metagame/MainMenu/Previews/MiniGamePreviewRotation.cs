using EduTumbli.MinigamesConfigs;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MinigamesConfigs;

namespace EduTumbli.MetaGame.MainMenu.Previews;

/// <summary>
/// What the preview composers of all tiles share for the whole run: the word turn of each letter
/// and word length, and the hand-out of a letter's pictures. Never reset, so neighbouring tiles of
/// one letter show different words and pictures from screen to screen.
/// </summary>
public sealed class MiniGamePreviewRotation
{
    private readonly Dictionary<string, Dictionary<int, int>> _wordsByLetterCounters = new(StringComparer.Ordinal);
    private List<MinigamesImagesGameData> _imagesGameDataList = [];
    private string _lastUsedLetterForImage = string.Empty;

    /// <summary>The next word of exactly <paramref name="length"/> letters of the row; the letter repeated when the row has none.</summary>
    public string ChooseWord(string letter, int length, MiniGamePreviewTextData textData, MiniGamePreviewTextData lettersData)
    {
        ArgumentNullException.ThrowIfNull(textData);
        ArgumentNullException.ThrowIfNull(lettersData);
        var counters = _wordsByLetterCounters.TryGetValue(letter, out var byLength) ? byLength : _wordsByLetterCounters[letter] = [];
        var counter = counters.GetValueOrDefault(length);
        counters[length] = counter;
        var candidates = textData.PreviewWords.Where(w => w.Length == length).ToList();
        if (candidates.Count == 0)
        {
            return lettersData.PreviewWords[0];
        }

        counters[length] = counter + 1;
        return candidates[counter % candidates.Count];
    }

    /// <summary>The next unused picture of the letter's set; the set is fetched afresh when it is used up or belongs to another letter.</summary>
    public MinigamesImagesGameData? TakeImage(string letter, IImageDatabaseProvider imageProvider)
    {
        ArgumentNullException.ThrowIfNull(imageProvider);
        if (_imagesGameDataList.Count == 0 || _lastUsedLetterForImage != letter)
        {
            _imagesGameDataList = imageProvider.GetSetsForKey(letter);
            _lastUsedLetterForImage = letter;
        }

        if (_imagesGameDataList.Count == 0)
        {
            return null;
        }

        var image = _imagesGameDataList[0];
        _imagesGameDataList.RemoveAt(0);
        return image;
    }
}
