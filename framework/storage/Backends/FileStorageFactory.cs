namespace Galvor.Storage;

/// <summary>File back-ends that all share one folder source.</summary>
public sealed class FileStorageFactory : IStorageFactory
{
    private readonly IFolderSource _folderSource;

    public FileStorageFactory(IFolderSource folderSource)
    {
        ArgumentNullException.ThrowIfNull(folderSource);
        _folderSource = folderSource;
    }

    public IStorage Create() => new FileStorage(_folderSource);
}
