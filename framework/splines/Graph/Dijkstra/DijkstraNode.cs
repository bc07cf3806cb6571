/*
 * Carries the best total so far, the flags and the back link that DijkstraSearch writes during a
 * query, beside connections that are filled and sorted once.
 */
namespace Galvor.Splines.Core.Graph.Dijkstra;

/// <summary>The per-search state of one graph node.</summary>
public sealed class DijkstraNode<TNode, TSegment>
{
    public readonly GalvorGraphNode<TNode, TSegment> node;
    public readonly List<DijkstraConnection<TNode, TSegment>> sortedConnections = new();
    public float totalWeight = float.MaxValue;
    public bool visited;
    public bool added;
    public DijkstraNode<TNode, TSegment>? parent;

    public DijkstraNode(GalvorGraphNode<TNode, TSegment> node)
    {
        this.node = node;
    }

    /// <summary>
    /// Keeps sortedConnections, which outlive a query; the maximal total lets the first smaller
    /// offer win.
    /// </summary>
    public void Clear()
    {
        parent = null;
        visited = false;
        added = false;
        totalWeight = float.MaxValue;
    }
}
