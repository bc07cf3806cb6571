using Tumbli.Engine.Core;

namespace Galvor.Controls.Hierarchy;

/// <summary>
/// The children of one node as last built. A build fills a second map and exchanges the two, so
/// nothing is allocated per build.
/// </summary>
public sealed class HierarchyTreeNodeSet : IDisposable
{
    private readonly HierarchyTreeNodesCache _nodesCache;
    private Dictionary<Transform, HierarchyTreeNode> _nodes = [];
    private Dictionary<Transform, HierarchyTreeNode> _swap = [];

    public HierarchyTreeNodeSet(HierarchyTreeNodesCache nodesCache)
    {
        _nodesCache = nodesCache;
    }

    public int Count => _nodes.Count;

    internal Dictionary<Transform, HierarchyTreeNode>.ValueCollection Nodes => _nodes.Values;

    /// <summary>
    /// Mirrors the current children of <paramref name="parentTransform"/>. New children are reported
    /// into <paramref name="createdList"/>, children gone but alive into <paramref name="removedList"/>,
    /// destroyed ones into <paramref name="destroyedList"/>; a null list is not reported into.
    /// </summary>
    public void Build(
        HierarchyTree tree,
        HierarchyTreeNode parentNode,
        Transform parentTransform,
        List<HierarchyTreeNode>? createdList,
        List<HierarchyTreeNode>? removedList,
        List<HierarchyTreeNode>? destroyedList)
    {
        _swap.Clear();
        for (var i = 0; i < parentTransform.ChildCount; i++)
        {
            var child = parentTransform.GetChild(i);
            if (!_nodes.TryGetValue(child, out var node))
            {
                node = _nodesCache.GetOrCreateNode(tree, parentNode, child);
                createdList?.Add(node);
            }

            _swap[child] = node;
        }

        foreach (var (transform, node) in _nodes)
        {
            if (!node.IsDestroyed && removedList is not null && !_swap.ContainsKey(transform))
            {
                removedList.Add(node);
                tree.NoteRemoval(node, parentNode);
            }

            if (node.IsDestroyed && destroyedList is not null)
            {
                destroyedList.Add(node);
            }
        }

        _nodes.Clear();
        (_nodes, _swap) = (_swap, _nodes);
    }

    public void MarkDestroyed()
    {
        foreach (var node in _nodes.Values)
        {
            node.MarkDestroyed();
        }
    }

    public void Dispose()
    {
        foreach (var node in _nodes.Values)
        {
            node.Dispose();
        }

        _nodes.Clear();
        _swap.Clear();
    }
}
