/*
 * Disposable view of one load: subscribe to CompleteHandle, then call Load.
 */
namespace Galvor.Core.CrossPromo;

public interface ICrossPromoLoadFileHandle : IDisposable
{
    event Action<ICrossPromoLoadFileHandle>? CompleteHandle;

    bool IsComplete { get; }

    void Load();
}
