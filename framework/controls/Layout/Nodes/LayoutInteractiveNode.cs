using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>The hit-test entry of a component that takes pointer events without a layout rectangle; the component decides the hit.</summary>
public sealed class LayoutInteractiveNode : ILayoutInteractiveNode, IDestroyMarker, IDisposable
{
    private readonly ILayoutInteractionEvents _layoutEvents;
    private readonly LayoutNode _parent;
    private readonly DestroyDelegate? _onDestroying;
    private DestroyListener? _destroyListener;
    private bool _isDestroyed;

    public LayoutInteractiveNode(ILayoutInteractionEvents layoutEvents, LayoutNode parent, bool listenDestroy)
    {
        _layoutEvents = layoutEvents;
        _parent = parent;
        Transform = layoutEvents.SceneObject.Transform;
        if (listenDestroy)
        {
            _onDestroying = OnDestroying;
            _destroyListener = SceneObjectExtension.GetOrAddComponent<DestroyListener>(layoutEvents.SceneObject);
            _destroyListener.Destroying += _onDestroying;
        }
    }

    public SceneObject SceneObject => _layoutEvents.SceneObject;

    public Transform Transform { get; }

    public bool IsDestroyed
    {
        get
        {
            if (!_isDestroyed && (Transform.IsDestroyed || (_layoutEvents is Component c && c.IsDestroyed)))
            {
                MarkDestroyed();
            }

            return _isDestroyed;
        }

        set => _isDestroyed = value;
    }

    public bool IsInteractive() => _layoutEvents.IsInteractive;

    public bool IncludeWorldPoint(Vector3 worldPosition, float scale, float interactionExcess) =>
        _layoutEvents.IncludeWorldPoint(worldPosition, scale * interactionExcess);

    public void OnDestroying(DestroyListener sender) => MarkDestroyed();

    public void Dispose() => Unsubscribe();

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
