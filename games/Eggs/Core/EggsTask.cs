using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.Eggs.Core;

/// <summary>What the game's rounds read of their task: the letter in upper case, and the word that carries it.</summary>
public static class EggsTask
{
    /// <exception cref="ArgumentException">The round has no single letter.</exception>
    public static string Letter(EduGameArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var letter = args.Content.Trim().ToUpperInvariant();
        if (letter.Length != 1 || !char.IsLetter(letter[0]))
        {
            throw new ArgumentException($"Eggs: the round's letter \"{args.Content}\" is not one letter.");
        }

        return letter;
    }
}
