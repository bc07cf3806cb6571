namespace Galvor.Content;

/// <summary>The standard provider: addresses under one group name ("Group/..."); released assets are left to the garbage collector.</summary>
public abstract class ContentProvider : IContentProvider
{
    protected ContentProvider(string group)
    {
        ContentAddress.Validate(group);
        Group = group;
    }

    /// <summary>The first segment of every address of this provider.</summary>
    public string Group { get; }

    public virtual bool Provides(string address) =>
        address.Length > Group.Length + 1
        && address.StartsWith(Group, StringComparison.Ordinal)
        && address[Group.Length] == '/';

    /// <summary>Whether an asset is at the address, found without loading it; by default every address of the group.</summary>
    public virtual bool Contains(string address) => Provides(address);

    public abstract object Load(string address, Type assetType);

    /// <summary>Whether its loads may run on a worker beside the frame; by default not.</summary>
    public virtual bool LoadsOffTheFrame => false;

    public virtual void Release(string location, object? asset)
    {
    }

    /// <summary>The part of the address after the group.</summary>
    protected string Relative(string address) => address[(Group.Length + 1)..];

    /// <summary>Refuses a request for a type the provider does not make.</summary>
    protected static void RequireType(string address, Type assetType, Type provided)
    {
        if (!assetType.IsAssignableFrom(provided))
        {
            throw new ContentLoadException($"'{address}' holds a {provided.Name}, not a {assetType.Name}.");
        }
    }
}
