namespace Galvor.Storage;

/// <summary>
/// A folder the Android activity names. On the desktop each one has a stand-in inside the user's data
/// and cache folders, laid out as on the device: the files folder inside the app's data folder, the
/// cache apart. A stand-in folder is made when it is first asked for, as the device's already exist.
/// </summary>
public abstract class AndroidFolder : IFolderSource
{
    public abstract string GetPath();

    /// <summary>The stand-in of the folder that the activity method of this name returns.</summary>
    /// <exception cref="MissingMethodException">The activity has no such method.</exception>
    protected static string ActivityFolder(string getPathMethod)
    {
        var folders = StoragePlatform.Folders;
        var path = getPathMethod switch
        {
            AndroidFolderConstants.getFilesDirMethod => Path.Combine(folders.PersistentDataPath, "files"),
            AndroidFolderConstants.getCacheDirMethod => folders.CachePath,
            AndroidFolderConstants.getExternalFilesDirMethod => Path.Combine(folders.PersistentDataPath, "external-files"),
            AndroidFolderConstants.getExternalCacheDirMethod => Path.Combine(folders.CachePath, "external"),
            _ => throw new MissingMethodException($"The activity has no method \"{getPathMethod}\" that returns a folder."),
        };
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The app's own data folder, which holds the files folder.</summary>
    protected static string AppDataFolder() => StoragePlatform.Folders.PersistentDataPath;
}
