using Galvor.Core;
using Galvor.Framework.Tests.Core;
using Galvor.Storage;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Galvor.Framework.Tests.Support;

/// <summary>
/// A host, a data folder and stored settings of one test, installed as the storage layer's platform
/// with the keys the app ships (content/config/build-settings.json); the stored settings are the
/// default back-end, as in the app. Everything is reset when the test ends.
/// </summary>
public sealed class StorageWorld : IDisposable
{
    public const string DeviceId = "ab";

    private readonly TestWorld _world = new();
    private readonly TempFolder _folder = new();

    public StorageWorld(IStoredSettings? settings = null, string? deviceId = DeviceId)
    {
        Folders = new DataFolders("Tumbli", _folder.Path);
        Settings = settings ?? new InMemoryStoredSettings();
        Keys = StorageKeys.Load(Path.Combine(RepoPaths.Config, "build-settings.json"));
        DeviceIdentifier = deviceId;
        ProcessStatics.InstallStorage(Settings, Folders, () => DeviceIdentifier, Keys, new StorageFactory<PrefsStorage>());
    }

    public TestWorld World => _world;

    public DataFolders Folders { get; }

    public IStoredSettings Settings { get; }

    public StorageKeys Keys { get; }

    /// <summary>What the platform reports as the device's identifier; read when the cipher is first used.</summary>
    public string? DeviceIdentifier { get; set; }

    public string FolderPath => _folder.Path;

    public IEnumerable<LogEntry> Logged(LogLevel level) => _world.Logged(level);

    public IEnumerable<LogEntry> Problems => _world.Host.Log.Entries.Where(e => e.Level >= LogLevel.Warning);

    public void Dispose()
    {
        ProcessStatics.Reset();
        _world.Dispose();
        _folder.Dispose();
    }
}
