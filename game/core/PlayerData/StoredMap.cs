using Tumbli.Engine.Core;

namespace EduTumbli.PlayerData;

/// <summary>
/// The in-memory map of a stored array of entries keyed by id. A stored array that holds an id
/// more than once is read keeping the first entry, with one log line: dropping the whole map
/// instead would let the next save wipe every entry.
/// </summary>
public static class StoredMap
{
    /// <summary>The entries by key in array order; a missing array gives an empty map.</summary>
    public static OrderedDictionary<string, TEntry> Build<TEntry>(IEnumerable<TEntry>? entries, Func<TEntry, string> key, string recordName)
        where TEntry : class
    {
        ArgumentNullException.ThrowIfNull(key);
        var map = new OrderedDictionary<string, TEntry>(StringComparer.Ordinal);
        List<string>? repeated = null;
        foreach (var entry in entries ?? [])
        {
            if (entry is null)
            {
                continue;
            }

            var id = key(entry) ?? string.Empty;
            if (!map.TryAdd(id, entry))
            {
                (repeated ??= []).Add(id);
            }
        }

        if (repeated is not null)
        {
            Log.Warning($"{recordName} holds {string.Join(", ", repeated.Distinct().Select(id => $"\"{id}\""))} more than once; the first entry of each is kept.");
        }

        return map;
    }
}
