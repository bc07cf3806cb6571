/*
 * Adds the typed component and its object's filter to a registration, so a push can check the
 * filter without another lookup.
 */
using Tumbli.Engine.Core;

namespace Galvor.Controls;

public sealed class ControlComponent<T> : ControlComponent
    where T : class
{
    public ControlComponent(IControlsGroups parent, Transform transform, T component, bool listenDestroy)
        : base(parent, transform, TargetOf(component), listenDestroy)
    {
        Component = component;
        Filter = transform.SceneObject.GetComponent<IControlUpdateFilter>();
    }

    public T Component { get; }

    /// <summary>The object's filter, looked up once at registration; null when it has none.</summary>
    public IControlUpdateFilter? Filter { get; }

    /// <summary>
    /// Picks what the base class watches for destruction; for null, only the object itself is
    /// watched.
    /// </summary>
    private static Component? TargetOf(T component) => component switch
    {
        Component c => c,
        IUpdateTarget t => t.Target,
        _ => null,
    };
}
