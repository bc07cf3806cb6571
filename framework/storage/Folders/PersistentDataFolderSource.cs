namespace Galvor.Storage;

/// <summary>The engine's persistent data folder.</summary>
public sealed class PersistentDataFolderSource : IFolderSource
{
    public string GetPath() => StoragePlatform.Folders.PersistentDataPath;
}
