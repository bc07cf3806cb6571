using Galvor.Backend.Api;
using Galvor.Storage;
using Tumbli.Engine.Storage;

namespace Galvor.Core;

/// <summary>
/// The one place where the process-wide state of the static APIs is set up and cleared. Only the
/// APIs that are static by design keep such state: the storage layer (<see cref="GalvorStorage"/>,
/// <see cref="CryptHelper"/> and what they stand on, <see cref="StoragePlatform"/>) and the backend
/// client (<see cref="BackendApi"/>, set by the start-up service through its <c>Init</c>). The app's
/// composition root installs the storage once at start-up; a test installs its own and calls
/// <see cref="Reset"/> when it ends, so the next test starts from nothing.
/// </summary>
public static class ProcessStatics
{
    /// <summary>
    /// Sets what the storage layer stands on, after clearing everything; with
    /// <paramref name="defaultStorage"/> the records live in its back-end instead of the framework's
    /// default files (set before any record can load).
    /// </summary>
    public static void InstallStorage(IStoredSettings storedSettings, DataFolders folders, Func<string?> deviceIdentifier, StorageKeys keys, IStorageFactory? defaultStorage = null)
    {
        Reset();
        StoragePlatform.Install(storedSettings, folders, deviceIdentifier, keys);
        if (defaultStorage is not null)
        {
            GalvorStorage.OverrideStorage(defaultStorage);
        }
    }

    /// <summary>Forgets the storage layer's platform, default back-end and keys, and the backend client's settings.</summary>
    public static void Reset()
    {
        StoragePlatform.Reset();
        BackendApi.Use(null);
        Backend.Api.Backend.Reset();
    }
}
