/*
 * Wraps one component's interaction flag and hit test in the interface LayoutSystem queries, and
 * treats the entry as gone once its watch is marked or a read of IsDestroyed finds the object or
 * component destroyed.
 */
using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>The hit-test entry of a component that takes pointer events without a layout rectangle; the component decides the hit.</summary>
public sealed class LayoutInteractiveNode : ILayoutInteractiveNode, IDestroyMarker, IDisposable
{
    private readonly ILayoutInteractionEvents _layoutEvents;
    private readonly DestroyWatch _destroyWatch;

    public LayoutInteractiveNode(ILayoutInteractionEvents layoutEvents, LayoutNode parent, bool listenDestroy)
    {
        _layoutEvents = layoutEvents;
        Transform = layoutEvents.SceneObject.Transform;
        _destroyWatch = new DestroyWatch(layoutEvents.SceneObject, listenDestroy, parent.ReportChildDestroyed);
    }

    public SceneObject SceneObject => _layoutEvents.SceneObject;

    public Transform Transform { get; }

    public bool IsDestroyed
    {
        get
        {
            // The component is checked as well as the transform, because it can be removed while
            // its object lives on.
            if (!_destroyWatch.IsMarked && (Transform.IsDestroyed || (_layoutEvents is Component c && c.IsDestroyed)))
            {
                _destroyWatch.Mark();
            }

            return _destroyWatch.IsMarked;
        }

        set => _destroyWatch.IsMarked = value;
    }

    public bool IsInteractive() => _layoutEvents.IsInteractive;

    /// <summary>
    /// The margin reaches the component already in world units: a scale of 0.01 and an excess of 50
    /// reference pixels give 0.5.
    /// </summary>
    public bool IncludeWorldPoint(Vector3 worldPosition, float scale, float interactionExcess) =>
        _layoutEvents.IncludeWorldPoint(worldPosition, scale * interactionExcess);

    public void OnDestroying(DestroyListener sender) => _destroyWatch.Mark();

    public void Dispose() => _destroyWatch.Dispose();
}
