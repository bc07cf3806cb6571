using Tumbli.Engine.Storage;

namespace Galvor.Storage;

/// <summary>
/// What the static storage layer stands on: the engine's stored settings, the user's data folders, the
/// device's identifier and the keys of the build settings. Set up and cleared only through
/// <see cref="Galvor.Core.ProcessStatics"/>, by the composition root and by tests alike.
/// </summary>
public static class StoragePlatform
{
    private static IStoredSettings? s_storedSettings;
    private static DataFolders? s_folders;
    private static Func<string?>? s_deviceIdentifier;
    private static StorageKeys? s_keys;

    public static bool IsInstalled => s_storedSettings is not null;

    /// <exception cref="InvalidOperationException">Nothing is installed.</exception>
    public static IStoredSettings StoredSettings => s_storedSettings ?? throw NotInstalled();

    /// <exception cref="InvalidOperationException">Nothing is installed.</exception>
    public static DataFolders Folders => s_folders ?? throw NotInstalled();

    /// <exception cref="InvalidOperationException">Nothing is installed.</exception>
    public static StorageKeys Keys => s_keys ?? throw NotInstalled();

    /// <summary>The device's unique identifier; none when the platform reports none.</summary>
    /// <exception cref="InvalidOperationException">Nothing is installed.</exception>
    public static string? DeviceIdentifier => (s_deviceIdentifier ?? throw NotInstalled())();

    internal static void Install(IStoredSettings storedSettings, DataFolders folders, Func<string?> deviceIdentifier, StorageKeys keys)
    {
        ArgumentNullException.ThrowIfNull(storedSettings);
        ArgumentNullException.ThrowIfNull(folders);
        ArgumentNullException.ThrowIfNull(deviceIdentifier);
        ArgumentNullException.ThrowIfNull(keys);
        Reset();
        s_storedSettings = storedSettings;
        s_folders = folders;
        s_deviceIdentifier = deviceIdentifier;
        s_keys = keys;
    }

    /// <summary>Forgets everything installed, the default back-end and the cipher's keys with it.</summary>
    internal static void Reset()
    {
        s_storedSettings = null;
        s_folders = null;
        s_deviceIdentifier = null;
        s_keys = null;
        GalvorStorage.Reset();
        CryptHelper.Reset();
    }

    private static InvalidOperationException NotInstalled() =>
        new("The storage layer is not set up: the composition root installs the stored settings, folders, device identifier and keys (ProcessStatics.InstallStorage) before any record is read.");
}
