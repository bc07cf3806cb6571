namespace Tumbli.Engine.Storage;

/// <summary>
/// Stored settings that live only as long as the object: for tests of the layers above, and for a
/// run whose data folder cannot be written. Writes never fail.
/// </summary>
public sealed class InMemoryStoredSettings : IStoredSettings
{
    private readonly Dictionary<string, string> _entries;

    public InMemoryStoredSettings()
    {
        _entries = new Dictionary<string, string>(StringComparer.Ordinal);
    }

    internal InMemoryStoredSettings(IReadOnlyDictionary<string, string> entries)
    {
        _entries = new Dictionary<string, string>(entries, StringComparer.Ordinal);
    }

    /// <summary>How many times <see cref="Save"/> was called, so a test can see that a caller flushes.</summary>
    public int SaveCount { get; private set; }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.ContainsKey(key);
    }

    public string GetString(string key) => GetString(key, "");

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetString(string key, string value)
    {
        StoredSettingsKeys.CheckText(key, nameof(key));
        StoredSettingsKeys.CheckText(value, nameof(value));
        _entries[key] = value;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _entries.Remove(key);
    }

    public void DeleteAll()
    {
        foreach (var key in _entries.Keys.Where(k => !StoredSettingsKeys.IsReserved(k)).ToList())
        {
            _entries.Remove(key);
        }
    }

    public void Save() => SaveCount++;
}
