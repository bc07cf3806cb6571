namespace Galvor.Storage;

/// <summary>The folder returned by a no-argument method of the activity, named at construction.</summary>
public sealed class AndroidDefaultFolder : AndroidFolder
{
    private readonly string _getPathMethod;

    public AndroidDefaultFolder(string getPathMethod)
    {
        ArgumentNullException.ThrowIfNull(getPathMethod);
        _getPathMethod = getPathMethod;
    }

    public override string GetPath() => ActivityFolder(_getPathMethod);
}
