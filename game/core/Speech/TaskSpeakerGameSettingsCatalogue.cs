using System.Text.Json.Nodes;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.Speech;

/// <summary>
/// The lines of every mini-game scene from the content data, by scene name. A scene's record is
/// made, and its clips start loading, the first time the scene asks for it; a scene the data does
/// not list gets a record without lines (its game lines stay silent), with one log line.
/// </summary>
public sealed class TaskSpeakerGameSettingsCatalogue
{
    private readonly JsonObject? _scenes;
    private readonly string _clipPattern;
    private readonly ClipLoader _clips;
    private readonly Dictionary<string, TaskSpeakerGameSettings> _made = new(StringComparer.Ordinal);

    /// <param name="json">The text of a TaskSpeakerGameSettings file: an object of scene name to record.</param>
    /// <param name="clipPattern">The address of a clip; "{0}" is its key.</param>
    /// <param name="clips">Loads the clips.</param>
    public TaskSpeakerGameSettingsCatalogue(string json, string clipPattern, ClipLoader clips)
    {
        _clipPattern = clipPattern ?? throw new ArgumentNullException(nameof(clipPattern));
        _clips = clips ?? throw new ArgumentNullException(nameof(clips));
        _scenes = TaskSpeakerSettingsReader.Parse(json, "scenes' speaker settings");
    }

    public IEnumerable<string> SceneNames => _scenes?.Select(s => s.Key) ?? [];

    public TaskSpeakerGameSettings Get(string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        if (!_made.TryGetValue(sceneName, out var settings))
        {
            var scene = _scenes?[sceneName];
            if (scene is null && _scenes is not null)
            {
                Log.Warning($"The scene \"{sceneName}\" has no speaker lines; its task lines stay silent.");
            }

            settings = TaskSpeakerSettingsReader.ReadGame(scene, _clipPattern, _clips);
            _made.Add(sceneName, settings);
        }

        return settings;
    }
}
