using System.Globalization;
using System.Text.Json.Nodes;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.AudioMap;

/// <summary>
/// Reads an audio map of the content data ("_languageCode", and "_items" of "_id" and the voice
/// clip key "_audio") and loads its clips at the voice address pattern. The config is handed out
/// at once; its table is filled when the last clip has arrived.
/// </summary>
public static class AudioMapConfigLoader
{
    /// <param name="json">The text of an AudioMapConfig file.</param>
    /// <param name="clipPattern">The address of a clip; "{0}" is its key ("Voice/ru/{0}").</param>
    /// <param name="clips">Loads the clips.</param>
    public static AudioMapConfig Load(string json, string clipPattern, ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clipPattern);
        ArgumentNullException.ThrowIfNull(clips);
        var (language, rows) = Read(json);
        var config = new AudioMapConfig(language);
        var addresses = rows.Select(r => r.Audio.Length == 0 ? string.Empty : string.Format(CultureInfo.InvariantCulture, clipPattern, r.Audio)).ToArray();
        clips.LoadAll(addresses, loaded => config.SetItems(rows.Select((r, i) => new AudioMapData(r.Id, loaded[i]))), $"the audio map ({language})");
        return config;
    }

    private static (string Language, (string Id, string Audio)[] Rows) Read(string json)
    {
        // A file that could not be read was said in the log by whoever read it.
        if (string.IsNullOrWhiteSpace(json))
        {
            return (string.Empty, []);
        }

        try
        {
            var root = JsonNode.Parse(json ?? string.Empty)?.AsObject() ?? throw new FormatException("the file is empty");
            var items = root["_items"]?.AsArray() ?? [];
            return ((string?)root["_languageCode"] ?? string.Empty, [.. items.Select(i => ((string?)i?["_id"] ?? string.Empty, (string?)i?["_audio"] ?? string.Empty))]);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            Log.Error($"The audio map could not be read ({e.Message}); letters, shapes and colours stay silent.");
            return (string.Empty, []);
        }
    }
}
