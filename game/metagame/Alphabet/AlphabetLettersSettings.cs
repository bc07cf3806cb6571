using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.Alphabet;

/// <summary>The letters of one alphabet, in the order the alphabet screen shows them.</summary>
[Serializable]
public sealed class AlphabetLettersSettings
{
    private readonly string _alphabetKey;
    private readonly List<AlphabetLetter> letters;

    /// <param name="alphabetKey">One of <see cref="AlphabetKeys"/>.</param>
    /// <param name="letters">The letters in screen order.</param>
    public AlphabetLettersSettings(string alphabetKey, IEnumerable<AlphabetLetter> letters)
    {
        ArgumentNullException.ThrowIfNull(alphabetKey);
        ArgumentNullException.ThrowIfNull(letters);
        _alphabetKey = alphabetKey;
        this.letters = [.. letters];
    }

    public string Key => _alphabetKey;

    public IReadOnlyList<AlphabetLetter> Letters => letters;

    /// <summary>The keys an alphabet asset may carry.</summary>
    public static List<string> GetAllKeys() => AlphabetKeys.GetAllKeys();
}
