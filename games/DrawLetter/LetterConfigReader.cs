using System.Globalization;
using System.Numerics;
using System.Text.Json;
using EduTumbli.EduGames.Shared.Letters;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// Reads the catalogue from the content's "LetterConfig" data: {"_letters": [{"_name", "_sprite"
/// (the word picture's key), "_text", "_limbPositions": [[x, y], …]}, …], "letterBuilderArgs"
/// (optional, the colour set to start from)}.
/// </summary>
public static class LetterConfigReader
{
    public const string Asset = "LetterConfig";
    public const string PicturePattern = "Pictures/words/{0}";

    /// <summary>The catalogue; the template maker makes a letter's template by its name.</summary>
    /// <exception cref="FormatException">The text does not read as the catalogue.</exception>
    public static LetterConfig Read(string json, Func<string, LetterController?> template)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(template);
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (!root.TryGetProperty("_letters", out var letters) || letters.ValueKind != JsonValueKind.Array)
            {
                throw new FormatException("The DrawLetter catalogue has no \"_letters\" list.");
            }

            var colorSet = root.TryGetProperty("letterBuilderArgs", out var index) ? index.GetInt32() : 0;
            return new LetterConfig([.. letters.EnumerateArray().Select(l => ReadLetter(l, template))], colorSet);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new FormatException($"The DrawLetter catalogue does not read ({e.Message}).", e);
        }
    }

    private static Letter ReadLetter(JsonElement letter, Func<string, LetterController?> template)
    {
        var name = letter.GetProperty("_name").GetString() ?? string.Empty;
        var sprite = letter.TryGetProperty("_sprite", out var key) && key.GetString() is { Length: > 0 } picture
            ? string.Format(CultureInfo.InvariantCulture, PicturePattern, picture)
            : string.Empty;
        var text = letter.TryGetProperty("_text", out var word) ? word.GetString() ?? string.Empty : string.Empty;
        var limbs = letter.TryGetProperty("_limbPositions", out var positions)
            ? positions.EnumerateArray().Select(p => new Vector2(p[0].GetSingle(), p[1].GetSingle())).ToList()
            : [];
        return new Letter(name, () => template(name), sprite, text, limbs);
    }
}
