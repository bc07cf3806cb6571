namespace Galvor.Controls.Layout;

/// <summary>The flat lists the layout passes and the hit test walk by index: every node in depth-first pre-order, the fixed-step ones, and the interactive entries.</summary>
public sealed class LayoutSystemCache
{
    private readonly List<LayoutNode> _layoutNodes = [];
    private readonly List<LayoutNode> _layoutFixedUpdateNodes = [];
    private readonly List<ILayoutInteractiveNode> _layoutInteractiveNodes = [];

    public IReadOnlyList<LayoutNode> Nodes => _layoutNodes;

    public IReadOnlyList<LayoutNode> FixedUpdateNodes => _layoutFixedUpdateNodes;

    public IReadOnlyList<ILayoutInteractiveNode> InteractiveNodes => _layoutInteractiveNodes;

    public void Clear()
    {
        // The entries made for interaction-event components belong to the cache; the rectangle entries to their nodes.
        foreach (var node in _layoutInteractiveNodes)
        {
            if (node is LayoutInteractiveNode own)
            {
                own.Dispose();
            }
        }

        _layoutNodes.Clear();
        _layoutFixedUpdateNodes.Clear();
        _layoutInteractiveNodes.Clear();
    }

    public void AddNode(LayoutNode node)
    {
        _layoutNodes.Add(node);
        if (node.HasFixedUpdates)
        {
            _layoutFixedUpdateNodes.Add(node);
        }

        if (node.InteractiveNode is { } rectNode)
        {
            _layoutInteractiveNodes.Add(rectNode);
        }

        var events = node.InteractionEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var registration = events[i];
            if (!registration.IsDestroyed)
            {
                _layoutInteractiveNodes.Add(new LayoutInteractiveNode(registration.Component, node, registration.ListenDestroy));
            }
        }
    }
}
