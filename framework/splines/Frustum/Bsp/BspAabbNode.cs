/*
 * Holds one box of the tree, the items attached to it and links to its two halves, both null in a
 * leaf. SearchNode finds the place for an item, SearchNodes and GetAllNodes collect nodes, and
 * Search and AddItemsToList then read the items of a single node without descending. The
 * collecting methods append and do not clear the list they are given.
 */
using Tumbli.Engine.Mathematics;

namespace Galvor.Splines.Core.Frustum.Bsp;

public sealed class BspAabbNode<T>
{
    private readonly Bounds _bounds;
    private readonly BspAabbNode<T>? _childs0;
    private readonly BspAabbNode<T>? _childs1;
    private readonly List<BspItemNode<T>> _items = new();

    public BspAabbNode(Bounds bounds, BspAabbNode<T>? childs0, BspAabbNode<T>? childs1)
    {
        _bounds = bounds;
        _childs0 = childs0;
        _childs1 = childs1;
    }

    public Bounds bounds => _bounds;

    public IReadOnlyList<BspItemNode<T>> Items => _items;

    public bool IsVisible(FrustumWorldPlanes frustum) => frustum.IsVisible(_bounds);

    public bool Contains(IAabbCheck<T> aabbCheck, T item) => aabbCheck.Contains(_bounds, item);

    /// <summary>
    /// Does not detach the item node from an earlier box, so BspItemNode.Remove must run first or
    /// two boxes would list it.
    /// </summary>
    public void Add(BspItemNode<T> itemNode)
    {
        itemNode.parent = this;
        _items.Add(itemNode);
    }

    /// <summary>
    /// Scans the list and leaves itemNode.parent set; BspItemNode.Remove clears it afterwards.
    /// </summary>
    public void Remove(BspItemNode<T> itemNode) => _items.Remove(itemNode);

    /// <summary>The deepest node whose box contains the item, preferring the positive half; this node's own box is not tested.</summary>
    public BspAabbNode<T> SearchNode(IAabbCheck<T> aabbCheck, T item)
    {
        if (_childs0 is not null && _childs0.Contains(aabbCheck, item))
        {
            return _childs0.SearchNode(aabbCheck, item);
        }

        if (_childs1 is not null && _childs1.Contains(aabbCheck, item))
        {
            return _childs1.SearchNode(aabbCheck, item);
        }

        // An item that straddles the split fits neither half and stays here, however small it is.
        return this;
    }

    /// <summary>Appends the visible nodes in pre-order; an invisible node prunes its whole subtree.</summary>
    public void SearchNodes(FrustumWorldPlanes frustum, List<BspAabbNode<T>> result)
    {
        if (!IsVisible(frustum))
        {
            return;
        }

        result.Add(this);
        _childs0?.SearchNodes(frustum, result);
        _childs1?.SearchNodes(frustum, result);
    }

    public void GetAllNodes(List<BspAabbNode<T>> result)
    {
        result.Add(this);
        _childs0?.GetAllNodes(result);
        _childs1?.GetAllNodes(result);
    }

    public void Search(IFrustumCheck<T>? frustumCheck, FrustumWorldPlanes frustum, List<T> result)
    {
        foreach (var n in _items)
        {
            // Without a check, every item of this box is reported.
            if (frustumCheck is null || frustumCheck.IsVisible(frustum, n.item))
            {
                result.Add(n.item);
            }
        }
    }

    public void AddItemsToList(List<T> result)
    {
        foreach (var n in _items)
        {
            result.Add(n.item);
        }
    }
}
