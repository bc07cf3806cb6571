namespace Tumbli.MetaGame.Alphabet;

/// <summary>The letter set of an alphabet, for the screens that show it.</summary>
public interface IAlphabetSettingsProvider
{
    /// <summary>The first alphabet whose key is exactly <paramref name="key"/> (ordinal, case-sensitive).</summary>
    /// <exception cref="InvalidOperationException">No alphabet carries the key.</exception>
    AlphabetLettersSettings GetSettings(string key);
}
