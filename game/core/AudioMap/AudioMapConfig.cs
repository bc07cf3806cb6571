using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.AudioMap;

/// <summary>
/// The audio map's table of keyed clips (letters, "_" + letter names, shapes, colours). Ids are
/// written in lower case without surrounding blanks. The lookup map is built on first use and
/// kept; an id listed twice keeps its first row, with one log line, so one bad row cannot silence
/// every letter. A config made without a table waits for one (<see cref="IsLoaded"/> is false
/// until <see cref="SetItems"/>).
/// </summary>
public sealed class AudioMapConfig
{
    private readonly string _languageCode;
    private List<AudioMapData> _items;
    private Dictionary<string, AudioClip?>? _itemsMap;

    public AudioMapConfig(string languageCode, IEnumerable<AudioMapData>? items = null)
    {
        _languageCode = languageCode ?? string.Empty;
        _items = [.. items ?? []];
        IsLoaded = items is not null;
    }

    /// <summary>The game's voice language, in which the shapes and colours are recorded; letters are in their own script's language.</summary>
    public string LanguageCode => _languageCode;

    /// <summary>Whether the table is there: a key missing from it then has no clip, rather than one still on its way.</summary>
    public bool IsLoaded { get; private set; }

    public IReadOnlyList<AudioMapData> Items => _items;

    public IReadOnlyDictionary<string, AudioClip?> ItemsMap => _itemsMap ??= BuildMap();

    /// <summary>Replaces the table (when its clips have arrived); the map is built again on the next lookup.</summary>
    public void SetItems(IEnumerable<AudioMapData> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        _items = [.. items];
        _itemsMap = null;
        IsLoaded = true;
    }

    private Dictionary<string, AudioClip?> BuildMap()
    {
        var map = new Dictionary<string, AudioClip?>(StringComparer.Ordinal);
        var repeated = _items.Where(item => !map.TryAdd(item.Id, item.Audio)).Select(item => $"\"{item.Id}\"").Distinct().ToList();
        if (repeated.Count > 0)
        {
            Log.Warning($"The audio map ({_languageCode}) lists {string.Join(", ", repeated)} more than once; the first row of each is kept.");
        }

        return map;
    }
}
