using System.Globalization;
using Galvor.Sheets.Api;

namespace EduTumbli.Rewards;

/// <summary>
/// How long each voice line of one language lasts, from the voice folder's manifest: the plays lay
/// their lines out one after the other by these lengths. A manifest that is missing gives none.
/// </summary>
public sealed class VoiceDurations
{
    private readonly Dictionary<string, float> _seconds;

    public VoiceDurations(IReadOnlyDictionary<string, float> seconds)
    {
        _seconds = new Dictionary<string, float>(seconds, StringComparer.Ordinal);
    }

    public string Language { get; init; } = "ru";

    public static VoiceDurations Load(string contentRoot, string language)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        var path = Path.Combine(contentRoot, "voice", "manifest.csv");
        var seconds = new Dictionary<string, float>(StringComparer.Ordinal);
        if (File.Exists(path))
        {
            var sheet = CsvSheetDocumentLoader.LoadSheet(path);
            int? lang = sheet.FindColumn("language")?.Index, key = sheet.FindColumn("key")?.Index, duration = sheet.FindColumn("duration")?.Index;
            if (lang is { } l && key is { } k && duration is { } d)
            {
                foreach (var row in sheet.Rows)
                {
                    var values = row.Values;
                    if (values.Length > Math.Max(l, Math.Max(k, d)) && values[l] == language
                        && float.TryParse(values[d], NumberStyles.Float, CultureInfo.InvariantCulture, out var s))
                    {
                        seconds[values[k]] = s;
                    }
                }
            }
        }

        return new VoiceDurations(seconds) { Language = language };
    }

    /// <summary>The line's length; <paramref name="fallback"/> for a line the manifest does not list.</summary>
    public float Of(string key, float fallback) => _seconds.TryGetValue(key, out var s) ? s : fallback;

    /// <summary>The content address of a line in this language.</summary>
    public string Address(string key) => $"Voice/{Language}/{key}";
}
