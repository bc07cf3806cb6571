/*
 * Makes a new back-end on each call, through T's parameterless constructor.
 */
namespace Galvor.Storage;

public sealed class StorageFactory<T> : IStorageFactory
    where T : IStorage, new()
{
    public IStorage Create() => new T();
}
