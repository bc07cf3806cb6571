namespace Galvor.Addressable;

public static class AddressBuilder
{
    /// <summary>The address of an asset in a group: "group/asset".</summary>
    public static string Build(string groupName, string assetName) => groupName + "/" + assetName;
}
