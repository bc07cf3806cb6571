/*
 * Looks up and extends the pieces owned for a letter of a language. Both paths go through
 * LetterKey and Find, and an addition is saved at once.
 */
using System.Globalization;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>The puzzle pieces over their model, which it loads when it is made.</summary>
public sealed class PuzzleRewardResolver : IPuzzleRewardResolver
{
    private readonly PuzzleRewardModel _model;

    public PuzzleRewardResolver(PuzzleRewardModel model)
    {
        _model = model ?? throw new ArgumentNullException(nameof(model));
        _model.Load();
    }

    /// <summary>
    /// "en" and "a" give "en-a"; stored entries are matched by this text, so changing the format
    /// would orphan them.
    /// </summary>
    public static string LetterKey(string language, string letter) => string.Format(CultureInfo.InvariantCulture, "{0}-{1}", language, letter);

    /// <summary>
    /// A known letter yields the stored list itself, so changing it changes the record; an unknown
    /// one yields a new, unattached list.
    /// </summary>
    public List<int> GetPuzzles(string language, string letter) => Find(LetterKey(language, letter))?.Puzzles ?? [];

    public void AddPuzzle(string language, string letter, int puzzle)
    {
        var key = LetterKey(language, letter);
        if (Find(key) is { } entry)
        {
            entry.Puzzles.Add(puzzle);
        }
        else
        {
            _model.userData.Entries.Add(new LetterPuzzleEntry { Id = key, Puzzles = [puzzle] });
        }

        _model.Save();
    }

    private LetterPuzzleEntry? Find(string key) => _model.userData.Entries.Find(e => e.Id == key);
}
