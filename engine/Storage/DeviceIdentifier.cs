namespace Tumbli.Engine.Storage;

/// <summary>
/// This installation's unique identifier: 32 lowercase hex digits from a random GUID, made the
/// first time it is asked for and kept in the stored settings, so it is the same on every run.
/// </summary>
public sealed class DeviceIdentifier
{
    public const string StorageKey = StoredSettingsKeys.ReservedPrefix + "DeviceIdentifier";

    private readonly IStoredSettings _settings;
    private readonly Action<string> _log;
    private string? _value;

    public DeviceIdentifier(IStoredSettings settings, Action<string>? log = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _settings = settings;
        _log = log ?? Console.Error.WriteLine;
    }

    /// <summary>The identifier; never empty, and the same for the whole process.</summary>
    public string Value => _value ??= LoadOrCreate();

    private string LoadOrCreate()
    {
        var stored = _settings.GetString(StorageKey);
        if (stored.Length > 0)
        {
            return stored;
        }

        var created = Guid.NewGuid().ToString("N");
        try
        {
            _settings.SetString(StorageKey, created);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The store keeps the value and writes it with the next change that does flush; until
            // then this run still has an identifier, which matters more than losing it on a crash.
            _log($"Stored settings: the device identifier could not be saved yet: {e.Message}");
        }
        return created;
    }
}
