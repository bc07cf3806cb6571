using System.Globalization;
using System.Text.Json.Nodes;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.AudioMap;

/// <summary>
/// Reads the audio map of a run from the content data (each language's "_items" of "_id" and the
/// voice clip key "_audio") and loads its clips. A letter, as itself or after "_", is taken from the
/// map of its own script's language and voiced by that language's clip, so a Latin letter is English
/// and a Cyrillic one Russian whatever the voice; the two scripts never share a key. Everything else
/// (the shapes and colours) comes from the voice language's map. The config is handed out at once;
/// its table is filled when the last clip has arrived.
/// </summary>
public static class AudioMapConfigLoader
{
    /// <param name="voiceLanguage">The game's voice language ("ru"); the config's language.</param>
    /// <param name="readMap">The text of a language's AudioMapConfig file, by language code.</param>
    /// <param name="clipPattern">The address of a clip; "{0}" is its key, "{1}" its language ("Voice/{1}/{0}").</param>
    /// <param name="clips">Loads the clips.</param>
    public static AudioMapConfig Load(string voiceLanguage, Func<string, string> readMap, string clipPattern, ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(voiceLanguage);
        ArgumentNullException.ThrowIfNull(readMap);
        ArgumentNullException.ThrowIfNull(clipPattern);
        ArgumentNullException.ThrowIfNull(clips);
        var rows = new List<(string Id, string Address)>();
        foreach (var language in VoiceScript.Languages.Append(voiceLanguage).Distinct(StringComparer.Ordinal))
        {
            var taken = Read(readMap(language), language)
                .Where(r => VoiceScript.IsLetterId(r.Id) ? VoiceScript.LanguageOf(r.Id) == language : language == voiceLanguage)
                .Select(r => (r.Id, r.Audio.Length == 0 ? string.Empty : string.Format(CultureInfo.InvariantCulture, clipPattern, r.Audio, language)));
            rows.AddRange(taken);
        }

        var config = new AudioMapConfig(voiceLanguage);
        clips.LoadAll([.. rows.Select(r => r.Address)], loaded => config.SetItems(rows.Select((r, i) => new AudioMapData(r.Id, loaded[i]))), $"the audio map ({voiceLanguage} voice)");
        return config;
    }

    private static (string Id, string Audio)[] Read(string json, string language)
    {
        // A file that could not be read was said in the log by whoever read it.
        if (string.IsNullOrWhiteSpace(json))
        {
            return [];
        }

        try
        {
            var root = JsonNode.Parse(json)?.AsObject() ?? throw new FormatException("the file is empty");
            var items = root["_items"]?.AsArray() ?? [];
            return [.. items.Select(i => ((string?)i?["_id"] ?? string.Empty, (string?)i?["_audio"] ?? string.Empty))];
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            Log.Error($"The audio map ({language}) could not be read ({e.Message}); its letters, shapes and colours stay silent.");
            return [];
        }
    }
}
