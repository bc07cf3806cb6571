namespace Galvor.Content;

/// <summary>
/// One part of the address space: it says which addresses are its own, loads the asset of one
/// (throwing when it cannot; the loader logs the failure and retries at the next request), and
/// frees an asset whose last reference went.
/// </summary>
public interface IContentProvider
{
    bool Provides(string address);

    /// <summary>Whether an asset is at the address, found without loading it; by default every address the provider claims.</summary>
    bool Contains(string address) => Provides(address);

    /// <summary>The asset at the address, of a type assignable to <paramref name="assetType"/>.</summary>
    object Load(string address, Type assetType);

    void Release(string location, object? asset);

    /// <summary>
    /// Whether <see cref="Load"/> may run on a worker beside the frame (when the loader loads off
    /// the frame): it touches no scene object and no host state, only files and its own asset.
    /// </summary>
    bool LoadsOffTheFrame => false;
}
