namespace Tumbli.Game.Tests.Content;

/// <summary>
/// One alphabet of the game: its key, the suffix of its task databases and letter sheets, the
/// language code of its voice clips, and the letters as the games' own alphabet constants spell them.
/// </summary>
public sealed record ContentLanguage(string Key, string Suffix, string Code, string Alphabet)
{
    public static readonly ContentLanguage Russian = new("Russian", "Ru", "ru", "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ");

    public static readonly ContentLanguage English = new("English", "En", "en", "ABCDEFGHIJKLMNOPQRSTUVWXYZ");

    public static readonly IReadOnlyList<ContentLanguage> All = [Russian, English];

    /// <summary>The alphabet a letter belongs to: English first, as the games test it.</summary>
    public static ContentLanguage? Of(string letter) =>
        letter.Length != 1 ? null
        : English.Alphabet.Contains(letter, StringComparison.Ordinal) ? English
        : Russian.Alphabet.Contains(letter, StringComparison.Ordinal) ? Russian
        : null;

    public override string ToString() => Key;
}
