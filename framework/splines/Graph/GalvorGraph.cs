/*
 * Merges the ends of input segments into shared nodes and links them into an undirected graph. The
 * constructor adds the priority nodes first, so their data wins over nearby segment ends, then
 * resolves both ends of each segment before linking them. AddNode and AddSegment check for no
 * duplicates, so a caller must look up with FindNode or FindSegment first.
 */
namespace Galvor.Splines.Core.Graph;

/// <summary>
/// A weighted graph built from segments whose ends are merged into nodes by an equality test. The scans are
/// linear in insertion order and the first match wins, so a node keeps the data of the first point that made it.
/// </summary>
public sealed class GalvorGraph<TNode, TSegment>
{
    private readonly Func<TNode, TNode, bool> _nodesComparer;

    public readonly List<GalvorGraphNode<TNode, TSegment>> nodes = new();
    public readonly List<GalvorGraphSegment<TNode, TSegment>> segments = new();

    public GalvorGraph(
        IEnumerable<TNode>? priorityNodes,
        IEnumerable<GalvorGraphSegmentData<TNode, TSegment>> data,
        Func<TNode, TNode, bool> nodesComparer,
        bool skipSelfConnections)
    {
        _nodesComparer = nodesComparer;
        if (priorityNodes is not null)
        {
            foreach (var p in priorityNodes)
            {
                if (FindNode(p) is null)
                {
                    AddNode(p);
                }
            }
        }

        foreach (var d in data)
        {
            var node0 = FindNode(d.node0) ?? AddNode(d.node0);
            var node1 = FindNode(d.node1) ?? AddNode(d.node1);
            // Skipping also drops a segment whose two nodes are already joined in either
            // direction, so the first one's data and weight stay. The end nodes remain even when
            // their segment is dropped.
            if (!skipSelfConnections || (node0 != node1 && FindSegment(node0, node1) is null))
            {
                AddSegment(node0, node1, d.segment, d.weight);
            }
        }
    }

    public GalvorGraphNode<TNode, TSegment>? FindNode(TNode node)
    {
        // Matching against stored data does not chain: with a tolerance of 0.1, points 0, 0.08 and
        // 0.16 give nodes 0 and 0.16.
        foreach (var n in nodes)
        {
            if (_nodesComparer(node, n.data))
            {
                return n;
            }
        }

        return null;
    }

    public GalvorGraphSegment<TNode, TSegment>? FindSegment(GalvorGraphNode<TNode, TSegment> node0, GalvorGraphNode<TNode, TSegment> node1)
    {
        foreach (var s in segments)
        {
            if ((s.node0 == node0 && s.node1 == node1) || (s.node0 == node1 && s.node1 == node0))
            {
                return s;
            }
        }

        return null;
    }

    public GalvorGraphNode<TNode, TSegment> AddNode(TNode node)
    {
        var n = new GalvorGraphNode<TNode, TSegment>(node);
        nodes.Add(n);
        return n;
    }

    public GalvorGraphSegment<TNode, TSegment> AddSegment(GalvorGraphNode<TNode, TSegment> node0, GalvorGraphNode<TNode, TSegment> node1, TSegment segment, float weight)
    {
        var s = new GalvorGraphSegment<TNode, TSegment>(node0, node1, segment, weight);
        // Both ends and the graph's own list share this one instance; each end's connection points
        // to the opposite node.
        node0.segments.Add(s);
        node1.segments.Add(s);
        node0.connections.Add(new GalvorGraphConnection<TNode, TSegment>(node1, segment, weight));
        node1.connections.Add(new GalvorGraphConnection<TNode, TSegment>(node0, segment, weight));
        segments.Add(s);
        return s;
    }
}
