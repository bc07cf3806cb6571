using System.Reflection;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>
/// The keys of the two alphabets. A key picks the letter sheet of the games, the suffix of the
/// task databases, the player's progress records and the analytics category of a letter game.
/// </summary>
public static class AlphabetKeys
{
    public const string Russian = "Russian";
    public const string English = "English";

    /// <summary>Every key, in declaration order: "Russian", then "English".</summary>
    public static List<string> GetAllKeys() =>
        [.. typeof(AlphabetKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string))
            .OrderBy(f => f.MetadataToken)
            .Select(f => (string)f.GetValue(null)!)];
}
