namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>The games of each letter of each alphabet.</summary>
public interface ILetterMiniGamesDataProvider
{
    /// <param name="language">An alphabet key: "Russian" or "English".</param>
    /// <param name="letter">The letter, as the letter sheet's "Content" column writes it.</param>
    /// <exception cref="KeyNotFoundException">The alphabet, or the letter in its sheet, is not there.</exception>
    MiniGamesData GetData(string language, string letter);
}
