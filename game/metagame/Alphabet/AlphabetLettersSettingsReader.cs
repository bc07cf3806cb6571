using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Galvor.Addressable;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.Alphabet;

/// <summary>
/// Reads the alphabets of the content data: an array of {"_alphabetKey", "letters": [{"_letterValue",
/// "_completeSprite"}]}, where a picture is a key formed into an address by the picture pattern.
/// </summary>
public static class AlphabetLettersSettingsReader
{
    /// <param name="json">The text of an AlphabetLettersSettings file.</param>
    /// <param name="picturePattern">The address of a picture; "{0}" is its key ("Pictures/words/{0}").</param>
    /// <returns>The alphabets in file order; none (logged) when the text does not read.</returns>
    public static List<AlphabetLettersSettings> Read(string json, string picturePattern)
    {
        ArgumentNullException.ThrowIfNull(picturePattern);
        try
        {
            var alphabets = JsonNode.Parse(json ?? string.Empty)?.AsArray() ?? throw new FormatException("the file is empty");
            return [.. alphabets.Select(a => Alphabet(a, picturePattern))];
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            Log.Error($"{nameof(AlphabetLettersSettingsReader)}: the alphabets could not be read ({e.Message}); the menus have no letters.");
            return [];
        }
    }

    private static AlphabetLettersSettings Alphabet(JsonNode? node, string picturePattern)
    {
        var letters = node?["letters"]?.AsArray() ?? [];
        return new AlphabetLettersSettings(
            (string?)node?["_alphabetKey"] ?? string.Empty,
            letters.Select(l => new AlphabetLetter((string?)l?["_letterValue"] ?? string.Empty, Picture((string?)l?["_completeSprite"], picturePattern))));
    }

    private static SpriteReference? Picture(string? key, string picturePattern) =>
        string.IsNullOrEmpty(key) ? null : new SpriteReference(string.Format(CultureInfo.InvariantCulture, picturePattern, key));
}
