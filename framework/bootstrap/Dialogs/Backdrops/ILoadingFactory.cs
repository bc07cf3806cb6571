/*
 * Creates loading overlays, each ended by disposing the returned object.
 */
namespace Galvor.Bootstrap.Dialogs;

public interface ILoadingFactory
{
    IDialogsLoading Create();
}
