using System.Text.Json;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>
/// The strokes of every letter of both alphabets, in the order and direction a child is taught to
/// write them, as the content's "LetterStrokes" data holds them: {"letters": {"А": [stroke, …], …}},
/// each stroke a <see cref="StrokePath"/>.
/// </summary>
public sealed class LetterStrokes
{
    public const string Asset = "LetterStrokes";

    private readonly Dictionary<string, IReadOnlyList<StrokePath>> _letters;

    private LetterStrokes(Dictionary<string, IReadOnlyList<StrokePath>> letters) => _letters = letters;

    /// <summary>The letters in the order of the data.</summary>
    public IReadOnlyCollection<string> Names => _letters.Keys;

    /// <summary>The strokes of a letter in writing order; empty for a letter the data lacks.</summary>
    public IReadOnlyList<StrokePath> Strokes(string name) => _letters.TryGetValue(name, out var strokes) ? strokes : [];

    /// <summary>The shipped strokes of every letter, read from the content; a file that does not read is logged and gives no strokes.</summary>
    public static LetterStrokes Load(string contentRoot)
    {
        try
        {
            return FromJson(ContentDataFile.Read(contentRoot, Asset, "{\"letters\": {}}"));
        }
        catch (FormatException e)
        {
            Log.Error(e.Message);
            return FromJson("{\"letters\": {}}");
        }
    }

    /// <exception cref="FormatException">The text does not read as strokes: bad JSON, a letter named twice or without strokes, a stroke that does not parse.</exception>
    public static LetterStrokes FromJson(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using var document = JsonDocument.Parse(json);
            if (!document.RootElement.TryGetProperty("letters", out var letters) || letters.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("The letter strokes have no \"letters\" object.");
            }

            var result = new Dictionary<string, IReadOnlyList<StrokePath>>();
            foreach (var letter in letters.EnumerateObject())
            {
                if (result.ContainsKey(letter.Name))
                {
                    throw new FormatException($"The letter \"{letter.Name}\" has strokes twice.");
                }

                result.Add(letter.Name, ReadStrokes(letter));
            }

            return new LetterStrokes(result);
        }
        catch (JsonException e)
        {
            throw new FormatException($"The letter strokes are not JSON ({e.Message}).", e);
        }
    }

    private static List<StrokePath> ReadStrokes(JsonProperty letter)
    {
        if (letter.Value.ValueKind != JsonValueKind.Array || letter.Value.GetArrayLength() == 0)
        {
            throw new FormatException($"The letter \"{letter.Name}\" has no list of strokes.");
        }

        var strokes = new List<StrokePath>();
        foreach (var stroke in letter.Value.EnumerateArray())
        {
            if (stroke.ValueKind != JsonValueKind.String)
            {
                throw new FormatException($"A stroke of \"{letter.Name}\" is not a text.");
            }

            try
            {
                strokes.Add(StrokePath.Parse(stroke.GetString()!));
            }
            catch (FormatException e)
            {
                throw new FormatException($"Stroke {strokes.Count + 1} of \"{letter.Name}\": {e.Message}", e);
            }
        }

        return strokes;
    }
}
