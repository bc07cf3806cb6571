/*
 * Wraps each graph node once in a DijkstraNode whose connections point at other wrappers, so a
 * query runs without reading the graph. Search settles the open node with the smallest total,
 * offers shorter totals to its neighbours and stops at the end node; BuildResult then follows the
 * parent links back. The query state lives in the wrappers and the work list, so one instance
 * handles one query at a time. Weights must not be negative, because a visited node is not
 * reconsidered.
 */
namespace Galvor.Splines.Core.Graph.Dijkstra;

/// <summary>
/// Shortest paths over a snapshot of a graph taken at construction; nodes or segments added later are not seen.
/// One query: <see cref="SetStart"/>, <see cref="SetEnd"/>, <see cref="Search"/>, <see cref="BuildResult"/>.
/// </summary>
public sealed class DijkstraSearch<TNode, TSegment>
{
    private readonly List<DijkstraNode<TNode, TSegment>> _nodes;
    private DijkstraNode<TNode, TSegment>? _start;
    private DijkstraNode<TNode, TSegment>? _end;
    private readonly DijkstraNodeComparer<TNode, TSegment> _comparerNode = new();
    private readonly DijkstraConnectionComparer<TNode, TSegment> _comparerConnection = new();
    private readonly List<DijkstraNode<TNode, TSegment>> _workList;
    private readonly Dictionary<GalvorGraphNode<TNode, TSegment>, DijkstraNode<TNode, TSegment>> _graphNode2DijkstraNode;

    public DijkstraSearch(GalvorGraph<TNode, TSegment> graph)
    {
        var count = graph.nodes.Count;
        _nodes = new List<DijkstraNode<TNode, TSegment>>(count);
        _workList = new List<DijkstraNode<TNode, TSegment>>(count);
        _graphNode2DijkstraNode = new Dictionary<GalvorGraphNode<TNode, TSegment>, DijkstraNode<TNode, TSegment>>(count);
        foreach (var n in graph.nodes)
        {
            if (_graphNode2DijkstraNode.ContainsKey(n))
            {
                continue;
            }

            var d = new DijkstraNode<TNode, TSegment>(n);
            _graphNode2DijkstraNode.Add(n, d);
            _nodes.Add(d);
        }

        // A second pass, because a connection may lead to a node later in the list, whose wrapper
        // must already be in the map.
        foreach (var d in _nodes)
        {
            foreach (var c in d.node.connections)
            {
                d.sortedConnections.Add(new DijkstraConnection<TNode, TSegment>(_graphNode2DijkstraNode[c.node], c.weight));
            }

            d.sortedConnections.Sort(_comparerConnection);
        }
    }

    /// <summary>
    /// Must run before each Search: old added flags would keep nodes out of the work list. The
    /// reset also wipes the nodes that an earlier BuildResult handed out.
    /// </summary>
    public void SetStart(GalvorGraphNode<TNode, TSegment> start)
    {
        foreach (var n in _nodes)
        {
            n.Clear();
        }

        _start = _graphNode2DijkstraNode[start];
    }

    public void SetEnd(GalvorGraphNode<TNode, TSegment> end) => _end = _graphNode2DijkstraNode[end];

    public bool IsWorkListEmpty() => _workList.Count == 0;

    public void Search()
    {
        if (_start is null)
        {
            return;
        }

        _workList.Clear();
        _start.totalWeight = 0f;
        AddToWorkList(0f, null, _start);
        while (!IsWorkListEmpty())
        {
            var node = DequeueWorkListTop();
            foreach (var c in node.sortedConnections)
            {
                if (c.node.visited)
                {
                    continue;
                }

                var w = node.totalWeight + c.weight;
                // Strict, so an equal offer keeps the earlier parent: from a total of 3 over a
                // weight of 2, a neighbour at 7 drops to 5 and one already at 5 stays.
                if (c.node.totalWeight > w)
                {
                    AddToWorkList(w, node, c.node);
                }
            }

            node.visited = true;
            if (node == _end)
            {
                break;
            }
        }
    }

    /// <summary>
    /// The path from the start to the end. An end that the search never reached gives an empty path: a lone end
    /// node would read as a path that is not there.
    /// </summary>
    public void BuildResult(List<DijkstraNode<TNode, TSegment>> result)
    {
        result.Clear();
        if (_end is null || _start is null)
        {
            return;
        }

        // When start and end are the same node, a missing parent is normal and the path is that
        // single node.
        if (_end != _start && _end.parent is null)
        {
            return;
        }

        for (var n = _end; n is not null; n = n.parent)
        {
            result.Add(n);
        }

        result.Reverse();
    }

    internal void AddToWorkList(float totalWeight, DijkstraNode<TNode, TSegment>? parent, DijkstraNode<TNode, TSegment> node)
    {
        node.parent = parent;
        node.totalWeight = totalWeight;
        // A node already queued just takes its new total and parent; a second entry would make it
        // come up twice.
        if (!node.added)
        {
            _workList.Add(node);
        }

        node.added = true;
    }

    internal DijkstraNode<TNode, TSegment> DequeueWorkListTop()
    {
        // Totals change while nodes are queued, so each call sorts again: 5, 2, 9 becomes 9, 5, 2
        // and the 2 is taken from the end without shifting the rest. The list must not be empty.
        _workList.Sort(_comparerNode);
        var top = _workList[^1];
        _workList.RemoveAt(_workList.Count - 1);
        return top;
    }
}
