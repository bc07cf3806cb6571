/*
 * Lets callers obtain a folder source without knowing its class or constructor arguments.
 */
namespace Galvor.Storage;

public interface IFolderSourceFactory
{
    IFolderSource Create();
}
