namespace Galvor.Storage;

/// <summary>Which back-end a name lives in.</summary>
public enum StorageType
{
    None = 0,
    Prefs = 1,
    PersistentDataPath = 2,
    AndroidFiles = 3,
    AndroidAppDataFolder = 4,
}
