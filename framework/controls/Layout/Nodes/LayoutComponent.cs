using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>
/// One registration of a layout component in a node. It knows whether its object was destroyed (or
/// the registration was marked for removal) and whether it was muted after an error. Besides its
/// destroy listener, it notices a destroyed object or component when it is next looked at: a
/// component can be removed from a living object, and a registration need not listen.
/// </summary>
public class LayoutComponent : IDestroyMarker, IDisposable
{
    private readonly LayoutNode _parent;
    private readonly Component? _target;
    private readonly DestroyDelegate? _onDestroying;
    private DestroyListener? _destroyListener;
    private string? _fullPath;
    private bool _isDestroyed;

    public LayoutComponent(LayoutNode parent, Transform transform, Component? target, bool listenDestroy)
    {
        _parent = parent;
        Transform = transform;
        _target = target;
        ListenDestroy = listenDestroy;
        if (listenDestroy)
        {
            _onDestroying = OnDestroying;
            _destroyListener = SceneObjectExtension.GetOrAddComponent<DestroyListener>(transform.SceneObject);
            _destroyListener.Destroying += _onDestroying;
        }
    }

    public string Name => Transform.SceneObject.Name;

    /// <summary>The object's full path, for error messages.</summary>
    public string FullPath => _fullPath ??= Transform.GetFullPath();

    public Transform Transform { get; }

    public bool ListenDestroy { get; }

    /// <summary>Threw once and is skipped by every pass from then on.</summary>
    public bool IsMuted { get; set; }

    public bool IsDestroyed
    {
        get
        {
            if (!_isDestroyed && (Transform.IsDestroyed || (_target is not null && _target.IsDestroyed)))
            {
                MarkForDestroy();
            }

            return _isDestroyed;
        }
    }

    public void OnDestroying(DestroyListener listener) => MarkForDestroy();

    /// <summary>Takes the registration out of the passes; the next clean-up of the tree drops it.</summary>
    public void MarkForDestroy()
    {
        if (_isDestroyed)
        {
            return;
        }

        Unsubscribe();
        _isDestroyed = true;
        _parent.ReportChildDestroyed();
    }

    public virtual void Dispose() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_destroyListener is not null)
        {
            _destroyListener.Destroying -= _onDestroying;
            _destroyListener = null;
        }
    }
}
