namespace Tumbli.Engine.Storage;

/// <summary>
/// A key-value store of texts that outlives the process. Every change is on disk by the time the
/// call returns; <see cref="Save"/> only matters after a write whose flush failed.
/// Keys under <see cref="StoredSettingsKeys.ReservedPrefix"/> belong to the engine itself.
/// </summary>
public interface IStoredSettings
{
    bool HasKey(string key);

    /// <summary>The stored text, or the empty text when the key is missing.</summary>
    string GetString(string key);

    string GetString(string key, string defaultValue);

    /// <exception cref="ArgumentException">The key or value is not well-formed text (a lone surrogate).</exception>
    /// <exception cref="IOException">The change could not be flushed (a write refused for want of permission included); it is kept and retried by the next write or <see cref="Save"/>.</exception>
    void SetString(string key, string value);

    /// <summary>Removes the key; a missing key is no change.</summary>
    /// <exception cref="IOException">The change could not be flushed (a refused write included); it is kept and retried as with <see cref="SetString"/>.</exception>
    void DeleteKey(string key);

    /// <summary>
    /// Removes every key except the engine's reserved ones: resetting a player's progress does not
    /// make the device a different device.
    /// </summary>
    /// <exception cref="IOException">The change could not be flushed; it is kept and retried as with <see cref="SetString"/>.</exception>
    void DeleteAll();

    /// <summary>Flushes changes that a failed write left unsaved; nothing to do otherwise.</summary>
    /// <exception cref="IOException">They still could not be flushed.</exception>
    void Save();
}
