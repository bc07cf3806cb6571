/*
 * Maps a folder type to a factory: the generic one where the source needs no arguments, another
 * for the files folder, whose source needs a method name.
 */
namespace Galvor.Storage;

/// <summary>The folder sources of the Android build.</summary>
public static class AndroidFolderSourceFactoryChooser
{
    /// <summary>
    /// None shares the persistent data folder instead of failing; a number outside the enumeration,
    /// such as 7, throws.
    /// </summary>
    public static IFolderSourceFactory CreateFactory(FolderType type) => type switch
    {
        FolderType.None or FolderType.PersistentDataPath => new FolderSourceFactory<PersistentDataFolderSource>(),
        FolderType.AndroidFiles => new AndroidDefaultFolderFactory(AndroidFolderConstants.getFilesDirMethod),
        FolderType.AndroidAppDataFolder => new FolderSourceFactory<AndroidAppDataFolder>(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
