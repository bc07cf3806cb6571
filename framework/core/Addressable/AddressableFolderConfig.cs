namespace Galvor.Addressable;

/// <summary>A marker of the authoring tools for folders of named content; it holds nothing and does nothing at run time.</summary>
public sealed class AddressableFolderConfig;
