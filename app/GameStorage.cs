using Galvor.Core;
using Galvor.Storage;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Tumbli.App;

/// <summary>Where the game keeps what it stores: the stored settings, the pictures' cache and the process-wide storage over them.</summary>
internal static class GameStorage
{
    /// <summary>
    /// Every stored record is an entry of the stored settings, enciphered with the keys of the build
    /// settings shipped in the content; this is set before anything can load a record.
    /// </summary>
    /// <exception cref="InvalidOperationException">The build settings file is missing or incomplete; the message names it.</exception>
    /// <exception cref="ArgumentException">The build settings file leads out of the content folder; the message names it.</exception>
    public static void InstallStatics(DataFolders folders, IStoredSettings settings, DeviceIdentifier deviceId)
    {
        var keys = StorageKeys.Load(GameApp.ContentFile("config/build-settings.json"));
        ProcessStatics.InstallStorage(settings, folders, () => deviceId.Value, keys, new StorageFactory<PrefsStorage>());
    }

    /// <summary>
    /// The stored settings and the pictures' cache folder. A data folder that cannot be written runs
    /// the game on settings in memory (a copy of what the file holds, when it can still be read), a
    /// cache folder that cannot be written on pictures drawn anew each time; the run says so once,
    /// here, instead of failing at every write. A folder standing where the settings file belongs
    /// blocks every write the same way: it is left as it is and the run keeps progress in memory.
    /// </summary>
    public static (IStoredSettings Settings, string? CacheFolder) Open(DataFolders folders, EngineLog log)
    {
        var dataProblem = folders.PersistentDataWriteProblem();
        var settingsPath = dataProblem is null ? Path.Combine(folders.PersistentDataPath, StoredSettings.FileName) : null;
        var blocked = Directory.Exists(settingsPath);
        if (blocked)
        {
            dataProblem = $"\"{settingsPath}\" is a folder, not a file";
        }

        var cacheProblem = folders.CacheWriteProblem();
        var settings = dataProblem is null ? OpenSettings(folders, log) : blocked ? new InMemoryStoredSettings() : ReadOnlySettings(folders, log);
        var cacheFolder = cacheProblem is null ? folders.CachePath : null;
        if (dataProblem is not null)
        {
            log.Warning($"The data folder cannot be written ({dataProblem}): this run keeps progress in memory only{(cacheProblem is null ? "" : " and draws pictures without a cache")}.");
        }
        else if (cacheProblem is not null)
        {
            log.Warning($"The cache folder cannot be written ({cacheProblem}): this run draws pictures without a cache.");
        }

        return (settings, cacheFolder);
    }

    private static IStoredSettings ReadOnlySettings(DataFolders folders, EngineLog log)
    {
        try
        {
            return new StoredSettings(folders.PersistentDataPath, log.Error).InMemoryCopy();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder cannot be made, or holds a bad file it cannot move aside: nothing to copy.
            return new InMemoryStoredSettings();
        }
    }

    /// <summary>
    /// The stored settings file. When it cannot be opened (a corrupt file that cannot even be moved
    /// aside), the game runs on settings in memory and leaves the file as it is, so nothing stored is lost.
    /// </summary>
    private static IStoredSettings OpenSettings(DataFolders folders, EngineLog log)
    {
        try
        {
            return new StoredSettings(folders.PersistentDataPath, log.Error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Stored settings could not be opened, progress is kept in memory this time: {e.Message}");
            return new InMemoryStoredSettings();
        }
    }
}
