using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// Reads a game's figures from the content's two data files: the strokes ("LineFigureStrokes") and the figure
/// list with each figure's word per language ("LineFiguresConfig"). A file or figure that cannot be read is
/// left out with one log line, so that its rounds fail by their figure number instead of the game not loading.
/// </summary>
public static class LineFigureDataReader
{
    public const string StrokesAsset = "LineFigureStrokes";
    public const string ConfigAsset = "LineFiguresConfig";

    /// <summary>The game's figures from the content folder, with their words in the voice's language ("ru", "en").</summary>
    public static IReadOnlyList<LineFigureDefinition> Load(string contentRoot, string game, string language) =>
        Read(ContentDataFile.Read(contentRoot, StrokesAsset), ContentDataFile.Read(contentRoot, ConfigAsset), game, language);

    public static IReadOnlyList<LineFigureDefinition> Read(string strokesJson, string configJson, string game, string language)
    {
        ArgumentNullException.ThrowIfNull(game);
        try
        {
            var strokes = Parse(strokesJson)?[game]?.AsArray() ?? [];
            var config = Parse(configJson)?[game]?.AsArray() ?? [];
            var figures = new List<LineFigureDefinition>();
            foreach (var node in strokes)
            {
                var number = (int)node!["figure"]!;
                var clip = config.FirstOrDefault(c => (int?)c?["figure"] == number)?["_audioClipName"];
                var word = clip is JsonObject perLanguage ? (string?)perLanguage[language] ?? string.Empty : (string?)clip ?? string.Empty;
                figures.Add(new LineFigureDefinition(number, (string?)node["name"] ?? string.Empty, (string?)node["picture"] ?? string.Empty, word, [.. node["strokes"]!.AsArray().Select(ReadStroke)]));
            }

            if (figures.Count == 0)
            {
                Log.Error($"{game}: the figure data has no figures of the game; its rounds cannot start.");
            }

            return figures;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NullReferenceException or FormatException)
        {
            Log.Error($"{game}: the figure data could not be read ({e.Message}); its rounds cannot start.");
            return [];
        }
    }

    private static JsonNode? Parse(string json) => string.IsNullOrWhiteSpace(json) ? null : JsonNode.Parse(json);

    private static IReadOnlyList<LineFigureSpline> ReadStroke(JsonNode? stroke) => [.. stroke!.AsArray().Select(ReadSpline)];

    private static LineFigureSpline ReadSpline(JsonNode? spline)
    {
        var type = (string?)spline!["type"];
        var points = spline["points"]!.AsArray().Select(p => new Vector2((float)p![0]!, (float)p[1]!)).ToList();
        if (points.Count < 2 || type is not ("line" or "curve"))
        {
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"a spline of type \"{type}\" with {points.Count} points"));
        }

        return new LineFigureSpline(type == "line", (bool?)spline["closed"] ?? false, points);
    }
}
