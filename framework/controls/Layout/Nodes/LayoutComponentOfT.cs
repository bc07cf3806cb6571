using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

public sealed class LayoutComponent<T> : LayoutComponent
    where T : class
{
    public LayoutComponent(LayoutNode parent, Transform transform, T component, bool listenDestroy)
        : base(parent, transform, component as Component, listenDestroy)
    {
        Component = component;
    }

    public T Component { get; }

    /// <summary>A child node's registration owns the node: dropping it releases the node's own registrations.</summary>
    public override void Dispose()
    {
        base.Dispose();
        if (Component is LayoutNode node)
        {
            node.Dispose();
        }
    }
}
