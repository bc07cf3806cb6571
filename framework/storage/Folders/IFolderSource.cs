namespace Galvor.Storage;

public interface IFolderSource
{
    /// <summary>The folder's absolute path.</summary>
    string GetPath();
}
