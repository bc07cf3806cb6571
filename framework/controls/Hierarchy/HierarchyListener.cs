using Tumbli.Engine.Core;

namespace Galvor.Controls.Hierarchy;

/// <summary>
/// Reports structural changes of its object to the hierarchy watcher: a change of its direct
/// children (one added, moved away or destroyed) and the destruction of its object, as the engine
/// tells them (<see cref="ITransformChildrenChanged"/>, <see cref="IObjectDestroyed"/>); both come
/// also for objects that were never active, which get no other callbacks.
/// </summary>
public sealed class HierarchyListener : Behaviour, ITransformChildrenChanged, IObjectDestroyed
{
    private bool _destroyReported;

    public delegate void HierarchyChangeDelegate(HierarchyListener sender);

    public event HierarchyChangeDelegate? HierarchyChanged;

    public event HierarchyChangeDelegate? Destroying;

    void ITransformChildrenChanged.OnTransformChildrenChanged() => HierarchyChanged?.Invoke(this);

    void IObjectDestroyed.OnObjectDestroyed()
    {
        if (_destroyReported)
        {
            return;
        }

        _destroyReported = true;
        Destroying?.Invoke(this);
    }
}
