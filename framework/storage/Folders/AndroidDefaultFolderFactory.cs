/*
 * Keeps an activity method's name and passes it to each folder source it makes; an unknown name
 * fails only later, in GetPath.
 */
namespace Galvor.Storage;

public sealed class AndroidDefaultFolderFactory : IFolderSourceFactory
{
    private readonly string _getPathMethod;

    public AndroidDefaultFolderFactory(string getPathMethod)
    {
        ArgumentNullException.ThrowIfNull(getPathMethod);
        _getPathMethod = getPathMethod;
    }

    public IFolderSource Create() => new AndroidDefaultFolder(_getPathMethod);
}
