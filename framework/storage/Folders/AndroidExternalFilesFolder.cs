namespace Galvor.Storage;

/// <summary>The root of the app's external files folder.</summary>
public sealed class AndroidExternalFilesFolder : AndroidFolder
{
    private readonly string _getPathMethod = AndroidFolderConstants.getExternalFilesDirMethod;

    public override string GetPath() => ActivityFolder(_getPathMethod);
}
