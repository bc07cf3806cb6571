using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Galvor.Splines.Core.Frustum.Bsp;

/// <summary>
/// A complete two-way tree of boxes, built by halving the root across its longest axis down to a fixed depth.
/// Items sit in the deepest box that contains them and move only when they leave it; queries walk only the boxes
/// that the view volume touches. One tree serves one thread: queries share a scratch list.
/// </summary>
public sealed class DynamicBspTree<T>
    where T : notnull
{
    public static readonly DynamicBspTreeConfig defaultConfig = new(new Bounds(Vector3.Zero, new Vector3(512f)), 8);

    public IFrustumCheck<T> frustumCheck = new FrustumCheckAabb<T>();
    public IAabbCheck<T> aabbCheck = new AabbCheck<T>();

    private readonly Dictionary<T, BspItemNode<T>> _itemsMap = new();
    private readonly List<BspAabbNode<T>> _visibleNodes = new();
    private BspAabbNode<T>? _root;

    public DynamicBspTree()
        : this(defaultConfig)
    {
    }

    public DynamicBspTree(DynamicBspTreeConfig config)
    {
        SetConfig(config);
    }

    public BspAabbNode<T>? Root => _root;

    public void SetConfig(DynamicBspTreeConfig config)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(config.depth);
        _root = CreateNode(config.bounds, config.depth);
        foreach (var node in _itemsMap.Values)
        {
            node.Remove();
            InsertNode(node);
        }
    }

    public void Clear()
    {
        foreach (var node in _itemsMap.Values)
        {
            node.Remove();
        }

        _itemsMap.Clear();
    }

    public bool Contains(T item) => _itemsMap.ContainsKey(item);

    public void InsertOrUpdate(T item)
    {
        if (_itemsMap.TryGetValue(item, out var node))
        {
            UpdateNode(node);
            return;
        }

        node = new BspItemNode<T>(item);
        _itemsMap.Add(item, node);
        InsertNode(node);
    }

    public void InsertOrUpdateRange(IEnumerable<T> items)
    {
        foreach (var item in items)
        {
            InsertOrUpdate(item);
        }
    }

    public void Remove(T item)
    {
        var node = _itemsMap[item];
        node.Remove();
        _itemsMap.Remove(item);
    }

    public void UpdateItems()
    {
        foreach (var node in _itemsMap.Values)
        {
            UpdateNode(node);
        }
    }

    public void GetAllNodes(List<BspAabbNode<T>> result)
    {
        result.Clear();
        _root?.GetAllNodes(result);
    }

    /// <summary>All nodes; the frustum is not consulted.</summary>
    public void GetAllNodes(FrustumWorldPlanes frustum, List<BspAabbNode<T>> result) => GetAllNodes(result);

    public void GetVisibleNodes(FrustumWorldPlanes frustum, List<BspAabbNode<T>> result)
    {
        result.Clear();
        _root?.SearchNodes(frustum, result);
    }

    public void SearchNodes(FrustumWorldPlanes frustum, List<BspAabbNode<T>> result) => GetVisibleNodes(frustum, result);

    /// <summary>The stored items; in pre-order of the nodes and, within a node, in attach order.</summary>
    public void GetAll(List<T> result)
    {
        result.Clear();
        GetAllNodes(_visibleNodes);
        foreach (var node in _visibleNodes)
        {
            node.AddItemsToList(result);
        }
    }

    /// <summary>The items that the view volume sees, in the order of <see cref="GetAll"/>.</summary>
    public void Search(FrustumWorldPlanes frustum, List<T> result)
    {
        result.Clear();
        GetVisibleNodes(frustum, _visibleNodes);
        foreach (var node in _visibleNodes)
        {
            node.Search(frustumCheck, frustum, result);
        }
    }

    internal static BspAabbNode<T> CreateNode(Bounds bounds, int depth)
    {
        if (depth == 0)
        {
            return new BspAabbNode<T>(bounds, null, null);
        }

        bounds.LongAxisSplit(out var positive, out var negative);
        return new BspAabbNode<T>(bounds, CreateNode(positive, depth - 1), CreateNode(negative, depth - 1));
    }

    internal void InsertNode(BspItemNode<T> itemNode)
    {
        _root?.SearchNode(aabbCheck, itemNode.item).Add(itemNode);
    }

    internal void UpdateNode(BspItemNode<T> itemNode)
    {
        if (itemNode.parent is not null && itemNode.parent.Contains(aabbCheck, itemNode.item))
        {
            return;
        }

        itemNode.Remove();
        InsertNode(itemNode);
    }
}
