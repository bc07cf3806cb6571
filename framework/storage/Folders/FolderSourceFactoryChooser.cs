namespace Galvor.Storage;

public static class FolderSourceFactoryChooser
{
    /// <exception cref="ArgumentOutOfRangeException">The type is not a member of <see cref="FolderType"/>.</exception>
    public static IFolderSourceFactory CreateFactory(FolderType type) => AndroidFolderSourceFactoryChooser.CreateFactory(type);
}
