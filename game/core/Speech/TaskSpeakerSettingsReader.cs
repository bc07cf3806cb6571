using System.Globalization;
using System.Text.Json.Nodes;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.Speech;

/// <summary>
/// The speaker's settings of the content data, whose clips are voice clip keys: each record is
/// handed out at once and its clips are put in as they arrive (a key that has no clip stays silent).
/// </summary>
public static class TaskSpeakerSettingsReader
{
    /// <param name="json">The text of a TaskSpeakerCommonSettings file.</param>
    /// <param name="clipPattern">The address of a clip; "{0}" is its key ("Voice/ru/{0}").</param>
    /// <param name="clips">Loads the clips.</param>
    public static TaskSpeakerCommonSettings ReadCommon(string json, string clipPattern, ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var settings = new TaskSpeakerCommonSettings();
        if (Parse(json, "common speaker settings") is not { } root)
        {
            return settings;
        }

        settings.PraiseClips = LoadList(root["_praiseClips"], clipPattern, clips);
        settings.HintClips = LoadList(root["_hintClips"], clipPattern, clips);
        LoadInto(root["_leavingClip"], clipPattern, clips, c => settings.LeavingClip = c);
        LoadInto(root["_unvailiableGiftClip"], clipPattern, clips, c => settings.UnvailiableGiftClip = c);
        LoadInto(root["_noGiftsLeftClip"], clipPattern, clips, c => settings.NoGiftsLeftClip = c);
        LoadInto(root["_localPushesClip"], clipPattern, clips, c => settings.LocalPushesClip = c);
        settings.MinigamesPraiseTimeout = Seconds(root["_minigamesPraiseTimeout"], settings.MinigamesPraiseTimeout);
        settings.MinigamesPraiseStartDelay = Seconds(root["_minigamesPraiseStartDelay"], settings.MinigamesPraiseStartDelay);
        return settings;
    }

    /// <summary>Reads the record of one scene out of the object of every scene's settings (a TaskSpeakerGameSettings file).</summary>
    public static TaskSpeakerGameSettings ReadGame(JsonNode? scene, string clipPattern, ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var settings = new TaskSpeakerGameSettings();
        settings.StartLoading();
        string[] keys = ["_taskClip", "_taskEndClip", "_specialHintClip"];
        clips.LoadAll([.. keys.Select(k => Address((string?)scene?[k], clipPattern))], loaded =>
        {
            (settings.TaskClip, settings.TaskEndClip, settings.SpecialHintClip) = (loaded[0], loaded[1], loaded[2]);
            settings.Arrived();
        }, "the scene's task lines");
        return settings;
    }

    /// <summary>The JSON object of a settings file; none, with one log line, when it does not read.</summary>
    public static JsonObject? Parse(string json, string what)
    {
        // A file that could not be read was said in the log by whoever read it.
        if (string.IsNullOrWhiteSpace(json))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(json ?? string.Empty) as JsonObject ?? throw new FormatException("it is not a JSON object");
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException)
        {
            Log.Error($"The {what} could not be read ({e.Message}); those lines stay silent.");
            return null;
        }
    }

    private static float Seconds(JsonNode? value, float fallback)
    {
        if (value is null)
        {
            return fallback;
        }

        if (value is JsonValue number && number.TryGetValue<float>(out var seconds))
        {
            return seconds;
        }

        Log.Warning($"The speaker settings hold \"{value.ToJsonString()}\" where a number of seconds belongs; {fallback} s is used.");
        return fallback;
    }

    private static List<AudioClip?> LoadList(JsonNode? keys, string clipPattern, ClipLoader clips)
    {
        var names = keys is JsonArray array ? array.Select(k => (string?)k ?? string.Empty).ToArray() : [];
        var list = new List<AudioClip?>(new AudioClip?[names.Length]);
        for (var i = 0; i < names.Length; i++)
        {
            var at = i;
            clips.Load(Address(names[i], clipPattern), c => list[at] = c);
        }

        return list;
    }

    private static void LoadInto(JsonNode? key, string clipPattern, ClipLoader clips, Action<AudioClip?> assign) =>
        clips.Load(Address((string?)key, clipPattern), assign);

    private static string Address(string? key, string clipPattern) =>
        string.IsNullOrEmpty(key) ? string.Empty : string.Format(CultureInfo.InvariantCulture, clipPattern, key);
}
