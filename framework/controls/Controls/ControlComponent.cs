using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Galvor.Controls;

/// <summary>
/// One registration of a component in a group of the controls tree. It learns of its object's
/// destruction from a <see cref="DestroyListener"/> when asked to listen; a component can be removed
/// from a living object, and a registration need not listen, so it also notices a destroyed object or
/// component when it is next looked at.
/// </summary>
public class ControlComponent : IDestroyMarker, IDisposable
{
    private readonly Component? _target;
    private readonly DestroyWatch _destroyWatch;

    public ControlComponent(IControlsGroups parent, Transform transform, Component? target, bool listenDestroy)
    {
        Transform = transform;
        _target = target;
        _destroyWatch = new DestroyWatch(transform.SceneObject, listenDestroy, parent.ReportChildDestroyed);
    }

    public Transform Transform { get; }

    /// <summary>True once the object or the registered component is destroyed; the owning group is told once.</summary>
    public bool IsDestroyed
    {
        get
        {
            if (!_destroyWatch.IsMarked && (Transform.IsDestroyed || (_target is not null && _target.IsDestroyed)))
            {
                _destroyWatch.Mark();
            }

            return _destroyWatch.IsMarked;
        }
    }

    public void Dispose() => _destroyWatch.Dispose();
}
