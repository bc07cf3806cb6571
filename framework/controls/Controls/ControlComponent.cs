using Galvor.Controls.Layout;
using Galvor.Core;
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
    private readonly IControlsGroups _parent;
    private readonly Component? _target;
    private readonly DestroyDelegate? _onDestroying;
    private DestroyListener? _destroyListener;
    private bool _isDestroyed;

    public ControlComponent(IControlsGroups parent, Transform transform, Component? target, bool listenDestroy)
    {
        _parent = parent;
        Transform = transform;
        _target = target;
        if (listenDestroy)
        {
            _onDestroying = OnDestroying;
            _destroyListener = SceneObjectExtension.GetOrAddComponent<DestroyListener>(transform.SceneObject);
            _destroyListener.Destroying += _onDestroying;
        }
    }

    public Transform Transform { get; }

    /// <summary>True once the object or the registered component is destroyed; the owning group is told once.</summary>
    public bool IsDestroyed
    {
        get
        {
            if (!_isDestroyed && (Transform.IsDestroyed || (_target is not null && _target.IsDestroyed)))
            {
                MarkDestroyed();
            }

            return _isDestroyed;
        }
    }

    public void Dispose() => Unsubscribe();

    private void OnDestroying(DestroyListener listener) => MarkDestroyed();

    private void MarkDestroyed()
    {
        if (_isDestroyed)
        {
            return;
        }

        Unsubscribe();
        _isDestroyed = true;
        _parent.ReportChildDestroyed();
    }

    private void Unsubscribe()
    {
        if (_destroyListener is not null)
        {
            _destroyListener.Destroying -= _onDestroying;
            _destroyListener = null;
        }
    }
}
