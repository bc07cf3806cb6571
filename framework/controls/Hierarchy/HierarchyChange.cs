using Tumbli.Engine.Core;

namespace Galvor.Controls.Hierarchy;

/// <summary>
/// The structural changes of one frame below a watched root. The collections are views of the
/// tree's own, valid until its next update: consume them at once. Enumerating them allocates nothing.
/// </summary>
public readonly struct HierarchyChange
{
    private readonly Dictionary<Transform, HierarchyTreeNode> _previousParents;

    internal HierarchyChange(
        Dictionary<Transform, HierarchyTreeNode>.ValueCollection createdNodes,
        Dictionary<Transform, HierarchyTreeNode>.ValueCollection removedNodes,
        Dictionary<Transform, HierarchyTreeNodeUpdate>.ValueCollection updatedNodes,
        List<HierarchyTreeNode> destroyedNodes,
        Dictionary<Transform, HierarchyTreeNode> previousParents)
    {
        CreatedNodes = createdNodes;
        RemovedNodes = removedNodes;
        UpdatedNodes = updatedNodes;
        DestroyedNodes = destroyedNodes;
        _previousParents = previousParents;
    }

    /// <summary>Objects that appeared below the root (only the top object of an arriving subtree).</summary>
    public Dictionary<Transform, HierarchyTreeNode>.ValueCollection CreatedNodes { get; }

    /// <summary>Objects that left the watched root but live on.</summary>
    public Dictionary<Transform, HierarchyTreeNode>.ValueCollection RemovedNodes { get; }

    /// <summary>Objects that moved from one watched parent to another.</summary>
    public Dictionary<Transform, HierarchyTreeNodeUpdate>.ValueCollection UpdatedNodes { get; }

    /// <summary>Destroyed nodes found in this frame's rebuilds; a node may appear twice.</summary>
    public IReadOnlyList<HierarchyTreeNode> DestroyedNodes { get; }

    /// <summary>For a removed node: the parent node it left this frame.</summary>
    public bool TryGetPreviousParent(Transform transform, out HierarchyTreeNode? parent)
    {
        if (_previousParents is not null && _previousParents.TryGetValue(transform, out var found))
        {
            parent = found;
            return true;
        }

        parent = null;
        return false;
    }
}
