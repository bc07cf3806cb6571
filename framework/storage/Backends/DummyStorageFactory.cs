/*
 * Supplies storage that drops each write and reads as empty text.
 */
namespace Galvor.Storage;

public sealed class DummyStorageFactory : IStorageFactory
{
    public IStorage Create() => new DummyStorage();
}
