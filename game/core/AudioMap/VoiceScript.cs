namespace EduTumbli.GameCore.AudioMap;

/// <summary>
/// Which language's clips voice a letter or a word: the language of its script, whatever the voice
/// of the game. A Cyrillic key is Russian ("ru"), a Latin key English ("en"); a key with no letter
/// of either has no language of its own and is voiced in the game's voice language.
/// </summary>
public static class VoiceScript
{
    public const string Russian = "ru";

    public const string English = "en";

    /// <summary>The languages that have an alphabet of the game, each with its own clips.</summary>
    public static readonly IReadOnlyList<string> Languages = [Russian, English];

    /// <summary>The language of the first letter of the key, or none when it holds no Cyrillic or Latin letter.</summary>
    public static string? LanguageOf(string? key)
    {
        foreach (var c in key ?? string.Empty)
        {
            if (IsCyrillic(c))
            {
                return Russian;
            }

            if (char.IsAsciiLetter(c))
            {
                return English;
            }
        }

        return null;
    }

    /// <summary>The language of the key's script; <paramref name="voiceLanguage"/> for a key without one.</summary>
    public static string LanguageOf(string? key, string voiceLanguage) => LanguageOf(key) ?? voiceLanguage;

    /// <summary>Whether the id of the audio map names a letter: one letter, as itself (its sound) or after "_" (its name).</summary>
    public static bool IsLetterId(string? id)
    {
        var letter = id is ['_', .. var rest] ? rest : id;
        return letter is { Length: 1 } && LanguageOf(letter) is not null;
    }

    private static bool IsCyrillic(char c) => c is >= '\u0400' and <= '\u04FF' && char.IsLetter(c);
}
