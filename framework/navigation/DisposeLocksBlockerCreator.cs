using Galvor.Core;

namespace Galvor.Navigation;

/// <summary>Blockers are passes of one lock set: the hook hears true when the first is taken and false when the last is given back.</summary>
public abstract class DisposeLocksBlockerCreator : BaseBlockerCreator
{
    private readonly DisposeLocks _locks = new();

    public bool IsLocked => _locks.isLocked;

    public override IDisposable CreateBlocker() => _locks.Lock();

    protected abstract void OnLockedChanged(bool isLocked);

    protected override void OnCreated() => _locks.lockChanged += OnLockChanged;

    protected override void OnDestroyed() => _locks.lockChanged -= OnLockChanged;

    private void OnLockChanged() => OnLockedChanged(_locks.isLocked);
}
