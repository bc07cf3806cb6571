namespace Galvor.Storage;

public interface IStorageFactory
{
    /// <summary>A new back-end on every call.</summary>
    IStorage Create();
}
