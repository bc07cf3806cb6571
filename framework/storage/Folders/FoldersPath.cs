/*
 * Hands out one shared source per folder, all made together when a property is first read and then
 * kept for the run. The sources store no path: each GetPath call asks StoragePlatform again.
 */
namespace Galvor.Storage;

/// <summary>The catalogue of the app's Android folders, made on first use.</summary>
public static class FoldersPath
{
    /// <summary>
    /// Lazy runs this delegate once even if several threads race for the first read, so callers
    /// share the same sources.
    /// </summary>
    private static readonly Lazy<Catalogue> s_catalogue = new(() => new Catalogue());

    public static IFolderSource filesFolder => s_catalogue.Value.FilesFolder;

    public static IFolderSource cacheFolder => s_catalogue.Value.CacheFolder;

    public static IFolderSource externalFilesFolder => s_catalogue.Value.ExternalFilesFolder;

    public static IFolderSource externalCacheFolder => s_catalogue.Value.ExternalCacheFolder;

    public static IFolderSource appDataFolder => s_catalogue.Value.AppDataFolder;

    /// <summary>
    /// Building these touches no disk; the activity folders are created when GetPath is called.
    /// </summary>
    private sealed class Catalogue
    {
        public readonly IFolderSource FilesFolder = new AndroidDefaultFolder(AndroidFolderConstants.getFilesDirMethod);
        public readonly IFolderSource CacheFolder = new AndroidDefaultFolder(AndroidFolderConstants.getCacheDirMethod);
        public readonly IFolderSource ExternalFilesFolder = new AndroidExternalFilesFolder();
        public readonly IFolderSource ExternalCacheFolder = new AndroidDefaultFolder(AndroidFolderConstants.getExternalCacheDirMethod);
        public readonly IFolderSource AppDataFolder = new AndroidAppDataFolder();
    }
}
