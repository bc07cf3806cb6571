/*
 * Holds names shared by the folder classes, which pass a getter's name to
 * AndroidFolder.ActivityFolder, where it is matched against these same constants to pick a path.
 */
namespace Galvor.Storage;

/// <summary>Names of the Android runtime's members that lead to the app's folders.</summary>
public static class AndroidFolderConstants
{
    public const string playerClass = "com.tumbli.engine.PlayerActivity";
    public const string activityStaticField = "currentActivity";
    public const string applicationInfoField = "applicationInfo";
    public const string dataDirField = "dataDir";
    public const string getAbsolutePathMethod = "getAbsolutePath";
    /// <summary>
    /// ActivityFolder accepts just this name and the next three; another one, such as
    /// getPackageName, ends in a MissingMethodException.
    /// </summary>
    public const string getFilesDirMethod = "getFilesDir";
    public const string getCacheDirMethod = "getCacheDir";
    public const string getExternalFilesDirMethod = "getExternalFilesDir";
    public const string getExternalCacheDirMethod = "getExternalCacheDir";
    public const string getPackageManagerMethod = "getPackageManager";
    public const string getPackageNameMethod = "getPackageName";
    public const string getPackageInfoMethod = "getPackageInfo";
}
