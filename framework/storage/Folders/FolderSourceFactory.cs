/*
 * Makes a new folder source on each call, through T's parameterless constructor.
 */
namespace Galvor.Storage;

public sealed class FolderSourceFactory<T> : IFolderSourceFactory
    where T : IFolderSource, new()
{
    public IFolderSource Create() => new T();
}
