using Tumbli.Engine.Core;

namespace Galvor.Controls.Hierarchy;

/// <summary>Every live node of one tree, one per transform: a transform that moves keeps its node.</summary>
public sealed class HierarchyTreeNodesCache
{
    private readonly Dictionary<Transform, HierarchyTreeNode> _items = [];
    private readonly HierarchyTreeNode.DestroyingDelegate _onDestroying;

    public HierarchyTreeNodesCache()
    {
        _onDestroying = NodeOnDestroying;
    }

    public int Count => _items.Count;

    /// <summary>The node of the transform, made when there is none; either way it is given the parent and its subtree is mirrored again.</summary>
    public HierarchyTreeNode GetOrCreateNode(HierarchyTree tree, HierarchyTreeNode? parent, Transform transform)
    {
        if (!_items.TryGetValue(transform, out var node))
        {
            node = new HierarchyTreeNode(tree, this, transform);
            node.Destroying += _onDestroying;
            _items.Add(transform, node);
        }

        node.SetParent(parent);
        return node;
    }

    public bool TryGetNode(Transform transform, out HierarchyTreeNode? node)
    {
        var found = _items.TryGetValue(transform, out var value);
        node = value;
        return found;
    }

    public void NodeOnDestroying(HierarchyTreeNode node)
    {
        node.Destroying -= _onDestroying;
        _items.Remove(node.Transform);
    }

    internal void Clear()
    {
        _items.Clear();
    }
}
