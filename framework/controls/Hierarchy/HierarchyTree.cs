/*
 * Collects nodes reported through ReportHierarchyChanged and turns them into one HierarchyChange
 * per Update call. Update has each eligible node rebuild its children into shared lists, indexes
 * those lists by transform, and pairs a removal with a creation of the same transform as a move.
 * The returned change looks into the tree's own collections, so the next Update overwrites it.
 */
using Tumbli.Engine.Core;

namespace Galvor.Controls.Hierarchy;

/// <summary>
/// The mirror tree of everything below one root and the per-frame diff of its structural changes.
/// Only nodes whose direct children changed are diffed again; all collections are made once and
/// cleared for reuse.
/// </summary>
public sealed class HierarchyTree : IDisposable
{
    private readonly Transform _rootTransform;
    private readonly HierarchyTreeNode _rootNode;
    private readonly HierarchyTreeNodesCache _nodesCache = new();
    /// <summary>
    /// A set, so a node reported several times between updates is diffed once.
    /// </summary>
    private readonly HashSet<HierarchyTreeNode> _changedNodes = [];
    private readonly List<HierarchyTreeNode> _createdList = [];
    private readonly List<HierarchyTreeNode> _removedList = [];
    private readonly List<HierarchyTreeNode> _destroyedList = [];
    private readonly Dictionary<Transform, HierarchyTreeNode> _createdSet = [];
    private readonly Dictionary<Transform, HierarchyTreeNode> _removedSet = [];
    private readonly Dictionary<Transform, HierarchyTreeNodeUpdate> _updatedSet = [];
    private readonly Dictionary<Transform, HierarchyTreeNode> _previousParents = [];
    private readonly List<Transform> _work = [];
    private bool _disposed;

    public HierarchyTree(Transform rootTransform)
    {
        ArgumentNullException.ThrowIfNull(rootTransform);
        _rootTransform = rootTransform;
        // The tree is passed on before _rootNode is assigned, so code run by this call must not
        // rely on RootNode.
        _rootNode = _nodesCache.GetOrCreateNode(this, null, rootTransform);
    }

    public HierarchyTreeNode RootNode => _rootNode;

    public Transform RootTransform => _rootTransform;

    /// <summary>The number of live nodes mirrored (the root included).</summary>
    public int NodeCount => _nodesCache.Count;

    public bool TryGetNode(Transform transform, out HierarchyTreeNode? node) => _nodesCache.TryGetNode(transform, out node);

    /// <summary>Everything reported since the previous call, as one change.</summary>
    public HierarchyChange Update()
    {
        // Cleared at the start, not the end, because the previous change still exposes the
        // destroyed list and previous parents to its readers.
        _createdList.Clear();
        _removedList.Clear();
        _destroyedList.Clear();
        _previousParents.Clear();

        foreach (var node in _changedNodes)
        {
            // A destroyed node is listed without a diff, before anything below uses its transform.
            if (node.IsDestroyed)
            {
                _destroyedList.Add(node);
                continue;
            }

            // A node that left the watched root is rebuilt when it comes back; diffing it outside
            // would report its new children as if they had arrived below the root.
            if (!node.Transform.IsChildOf(_rootTransform))
            {
                continue;
            }

            // One failing node is logged and the rest are still diffed. Entries it had already
            // added to the lists stay in the result.
            try
            {
                node.RebuildChilds(_createdList, _removedList, _destroyedList);
            }
            catch (Exception e)
            {
                var log = _rootTransform.Host.Log;
                log.Error("rebuild node " + node.Path + " error");
                log.Exception(e);
            }
        }

        _changedNodes.Clear();
        Fill(_createdSet, _createdList);
        Fill(_removedSet, _removedList);

        _updatedSet.Clear();
        // If X moves from A to B, B's rebuild lists X as created and A's lists it as removed. The
        // match yields one update, whose previous parent is null when no removal was noted for X.
        foreach (var (transform, removed) in _removedSet)
        {
            if (_createdSet.TryGetValue(transform, out var created))
            {
                _previousParents.TryGetValue(transform, out var previous);
                _updatedSet.Add(transform, new HierarchyTreeNodeUpdate(transform, created, removed, previous));
            }
        }

        // Moved transforms leave both sets, so X appears among the updated nodes alone. This waits
        // until the loop above has finished enumerating the removed set.
        if (_updatedSet.Count > 0)
        {
            _work.Clear();
            _work.AddRange(_updatedSet.Keys);
            foreach (var transform in _work)
            {
                _createdSet.Remove(transform);
                _removedSet.Remove(transform);
            }
        }

        return new HierarchyChange(_createdSet.Values, _removedSet.Values, _updatedSet.Values, _destroyedList, _previousParents);
    }

    public void ReportHierarchyChanged(HierarchyTreeNode node) => _changedNodes.Add(node);

    /// <summary>
    /// Repeated calls do nothing. The nodes are disposed before the cache is emptied, and pending
    /// reports are dropped.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _rootNode.Dispose();
        _nodesCache.Clear();
        _changedNodes.Clear();
    }

    /// <summary>
    /// The first parent noted since the last Update wins: noting A and then B for one transform
    /// keeps A.
    /// </summary>
    internal void NoteRemoval(HierarchyTreeNode node, HierarchyTreeNode previousParent) => _previousParents.TryAdd(node.Transform, previousParent);

    /// <summary>
    /// Rebuilds the set from the list; on a duplicate transform the earlier node stays, and the
    /// later one is logged instead of throwing.
    /// </summary>
    private void Fill(Dictionary<Transform, HierarchyTreeNode> set, List<HierarchyTreeNode> list)
    {
        set.Clear();
        foreach (var node in list)
        {
            if (!set.TryAdd(node.Transform, node))
            {
                _rootTransform.Host.Log.Error($"hierarchy change lists {node.Path} twice; the second entry is skipped");
            }
        }
    }
}
