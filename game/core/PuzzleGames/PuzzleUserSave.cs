namespace EduTumbli.PlayerData.Puzzle;

/// <summary>
/// The jigsaws' rotation: each run shows the next pattern of a theme (0 to the largest pattern
/// index, then 0 again) or the next picture of a task. It loads itself before its first use.
/// </summary>
public sealed class PuzzleUserSave : PlayerRecordModel<PuzzleUserModel>
{
    private readonly int _maxPatternIndex;
    private readonly int _maxLettersIndex;
    private bool _loaded;

    public PuzzleUserSave(int maxPatternIndex = 2, int maxLettersIndex = 10)
    {
        _maxPatternIndex = maxPatternIndex;
        _maxLettersIndex = maxLettersIndex;
    }

    /// <summary>The theme's entry; a new theme is stored with index 0 at once.</summary>
    public PuzzleSymbolPatternIndex GetPatternIndex(string theme)
    {
        EnsureLoaded();
        return Entry(ref userData.PatternIndices, p => p.Theme == theme, () => new PuzzleSymbolPatternIndex { Theme = theme, Index = 0 });
    }

    public void IncrementPatternIndex(string theme)
    {
        var entry = GetPatternIndex(theme);
        entry.Index = Next(entry.Index, _maxPatternIndex);
        Save();
    }

    /// <summary>The task's entry; a new task is stored with index 0 at once.</summary>
    public PuzzleClassicLetterIndex GetLetterIndex(string letter)
    {
        EnsureLoaded();
        return Entry(ref userData.LetterIndices, p => p.Letter == letter, () => new PuzzleClassicLetterIndex { Letter = letter, Index = 0 });
    }

    public void IncrementLetterIndex(string letter)
    {
        var entry = GetLetterIndex(letter);
        entry.Index = Next(entry.Index, _maxLettersIndex);
        Save();
    }

    public override void Load()
    {
        _loaded = true;
        base.Load();
    }

    private static int Next(int index, int max) => index + 1 > max ? 0 : index + 1;

    private T Entry<T>(ref T[] entries, Predicate<T> match, Func<T> create)
    {
        var entry = Array.Find(entries, match);
        if (entry is null)
        {
            entry = create();
            entries = [.. entries, entry];
            Save();
        }

        return entry;
    }

    private void EnsureLoaded()
    {
        if (!_loaded)
        {
            Load();
        }
    }
}
