using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Hierarchy;

/// <summary>The mirror of one watched transform: its children as last built and whether its object was destroyed.</summary>
public sealed class HierarchyTreeNode : IDisposable
{
    private readonly HierarchyTree _tree;
    private readonly HierarchyTreeNodeSet _childs;
    private readonly HierarchyListener _listener;
    private readonly HierarchyListener.HierarchyChangeDelegate _onHierarchyChanged;
    private readonly HierarchyListener.HierarchyChangeDelegate _onDestroying;
    private HierarchyTreeNode? _parent;
    private bool _subscribed;

    internal HierarchyTreeNode(HierarchyTree tree, HierarchyTreeNodesCache cache, Transform transform)
    {
        _tree = tree;
        _childs = new HierarchyTreeNodeSet(cache);
        Transform = transform;
        Path = transform.SceneObject.Name;
        _onHierarchyChanged = OnHierarchyChanged;
        _onDestroying = OnDestroying;
        _listener = SceneObjectExtension.GetOrAddComponent<HierarchyListener>(transform.SceneObject);
        _listener.HierarchyChanged += _onHierarchyChanged;
        _listener.Destroying += _onDestroying;
        _subscribed = true;
    }

    public delegate void DestroyingDelegate(HierarchyTreeNode node);

    /// <summary>Raised once, when the node learns that its object was destroyed.</summary>
    public event DestroyingDelegate? Destroying;

    /// <summary>Set once the object or an ancestor was destroyed; never cleared.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's full path as of its last re-parenting; for messages only.</summary>
    public string Path { get; private set; }

    public Transform Transform { get; }

    public HierarchyTreeNode? Parent => _parent;

    internal HierarchyTreeNodeSet Childs => _childs;

    /// <summary>Stores the parent and mirrors the whole subtree again, reporting nothing.</summary>
    public void SetParent(HierarchyTreeNode? parent)
    {
        _parent = parent;
        Path = Transform.GetFullPath();
        _childs.Build(_tree, this, Transform, null, null, null);
    }

    public void RebuildChilds(List<HierarchyTreeNode> createdList, List<HierarchyTreeNode> removedList, List<HierarchyTreeNode> destroyedList) =>
        _childs.Build(_tree, this, Transform, createdList, removedList, destroyedList);

    public void MarkDestroyed()
    {
        IsDestroyed = true;
        _childs.MarkDestroyed();
    }

    public void OnHierarchyChanged(HierarchyListener listener) => _tree.ReportHierarchyChanged(this);

    public void ReportHierarchyChanged(HierarchyTreeNode sender) => _tree.ReportHierarchyChanged(sender);

    public void OnDestroying(HierarchyListener listener)
    {
        Unsubscribe();
        MarkDestroyed();
        Destroying?.Invoke(this);
    }

    public void Dispose()
    {
        Unsubscribe();
        _childs.Dispose();
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        _listener.HierarchyChanged -= _onHierarchyChanged;
        _listener.Destroying -= _onDestroying;
    }
}
