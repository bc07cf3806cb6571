using Tumbli.Engine.Core;

namespace Galvor.Storage;

/// <summary>
/// The process-wide default back-end of every stored record, and copying of names between back-end
/// types. The framework's own default is files in the app's files folder; the composition root makes
/// the stored settings the default (<see cref="OverrideStorage"/>) before any record is loaded.
/// Main thread only.
/// </summary>
public static class GalvorStorage
{
    private static IStorage? _defaultStorage;
    private static IStorageFactory? _defaultStorageFactory;
    private static bool s_writeFaultSaid;

    /// <summary>The default back-end; made by the default factory on first read unless one was set.</summary>
    public static IStorage defaultStorage => _defaultStorage ??= DefaultStorageFactory.Create();

    private static IStorageFactory DefaultStorageFactory =>
        _defaultStorageFactory ??= new FileStorageFactory(FolderSourceFactoryChooser.CreateFactory(FolderType.AndroidFiles).Create());

    /// <summary>Makes a new back-end of the factory the default for the rest of the run.</summary>
    public static void OverrideStorage(IStorageFactory storageFactory)
    {
        ArgumentNullException.ThrowIfNull(storageFactory);
        _defaultStorage = storageFactory.Create();
    }

    /// <exception cref="ArgumentOutOfRangeException">The type is not a member of <see cref="StorageType"/>.</exception>
    public static IStorage CreateStorage(StorageType storageType) => storageType switch
    {
        StorageType.None => new DummyStorage(),
        StorageType.Prefs => CreatePrefStorage(),
        StorageType.PersistentDataPath => CreateFileStorage(FolderType.PersistentDataPath),
        StorageType.AndroidFiles => CreateFileStorage(FolderType.AndroidFiles),
        StorageType.AndroidAppDataFolder => CreateFileStorage(FolderType.AndroidAppDataFolder),
        _ => throw new ArgumentOutOfRangeException(nameof(storageType), storageType, null),
    };

    /// <exception cref="ArgumentOutOfRangeException">The type is not a member of <see cref="StorageType"/>.</exception>
    public static IStorageFactory CreateStorageFactory(StorageType storageType) => storageType switch
    {
        StorageType.None => new DummyStorageFactory(),
        StorageType.Prefs => new StorageFactory<PrefsStorage>(),
        StorageType.PersistentDataPath => FileFactory(FolderType.PersistentDataPath),
        StorageType.AndroidFiles => FileFactory(FolderType.AndroidFiles),
        StorageType.AndroidAppDataFolder => FileFactory(FolderType.AndroidAppDataFolder),
        _ => throw new ArgumentOutOfRangeException(nameof(storageType), storageType, null),
    };

    public static IStorage CreatePrefStorage() => new StorageFactory<PrefsStorage>().Create();

    public static IStorage CreateFileStorage(FolderType folderType) =>
        new FileStorage(FolderSourceFactoryChooser.CreateFactory(folderType).Create());

    public static bool AreStorageEqual(StorageType a, StorageType b) => a == b;

    /// <summary>
    /// Moves every listed name that the target lacks and the source holds, in list order, text
    /// unchanged; names the target holds are never overwritten. A failing step stops the move
    /// there (the rest stay in the source) and is reported, not thrown.
    /// </summary>
    /// <remarks>A target of <see cref="StorageType.None"/> keeps nothing, so moving there would only delete; it is refused.</remarks>
    public static void Migrate(StorageType sourceStorageType, StorageType targetStorageType, string[] files)
    {
        ArgumentNullException.ThrowIfNull(files);
        var source = CreateStorage(sourceStorageType);
        var target = CreateStorage(targetStorageType);
        if (targetStorageType == StorageType.None)
        {
            Log.Warning($"Migration {sourceStorageType}->{targetStorageType} refused: the target keeps nothing.");
            return;
        }

        var pending = files.Where(name => !target.Exists(name) && source.Exists(name)).ToList();
        if (pending.Count == 0)
        {
            return;
        }

        var sourceName = sourceStorageType.ToString();
        var targetName = targetStorageType.ToString();
        GalvorStorageAnalytics.ReportStartMigration(sourceName, targetName);
        try
        {
            foreach (var name in pending)
            {
                target.Write(name, source.Read(name));
                source.Delete(name);
            }
        }
        catch (Exception e)
        {
            GalvorStorageAnalytics.ReportMigrationException(sourceName, targetName, e.Message);
            return;
        }

        GalvorStorageAnalytics.ReportFinishMigration(sourceName, targetName);
    }

    /// <summary>
    /// Says that a record could not be stored, once for the run: a back-end that refuses one write
    /// (a full disk, a folder that turned read-only) refuses the next ones too, and the record keeps
    /// its change in memory either way. An expected fault, so one line without a stack.
    /// </summary>
    internal static void ReportWriteFault(string record, Exception fault)
    {
        if (s_writeFaultSaid)
        {
            return;
        }

        s_writeFaultSaid = true;
        Log.Warning($"The record \"{record}\" could not be stored ({fault.Message}); records that cannot be stored are not said again this run.");
    }

    private static FileStorageFactory FileFactory(FolderType folderType) =>
        new(FolderSourceFactoryChooser.CreateFactory(folderType).Create());

    internal static void Reset()
    {
        _defaultStorage = null;
        _defaultStorageFactory = null;
        s_writeFaultSaid = false;
    }
}
