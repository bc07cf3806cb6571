namespace Galvor.Storage;

/// <summary>Which folder a file back-end keeps its files in.</summary>
public enum FolderType
{
    None = 0,
    PersistentDataPath = 1,
    AndroidFiles = 2,
    AndroidAppDataFolder = 3,
}
