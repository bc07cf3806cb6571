using Galvor.Navigation;
using Tumbli.MetaGame.Alphabet;

namespace EduTumbli.MetaGame.MainMenu.Alphabet;

/// <summary>Which alphabet the alphabet screen shows.</summary>
public sealed class AlphabetScreenPayload(string language, AlphabetLettersSettings settings) : Payload
{
    /// <summary>"Russian" or "English"; also the language of the letters' games and puzzles.</summary>
    public string Language { get; } = language;

    public AlphabetLettersSettings Settings { get; } = settings;
}
