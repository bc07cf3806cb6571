using Tumbli.Engine.Core;

namespace Galvor.Controls.Hierarchy;

/// <summary>
/// Watches the subtree of its object and, once per frame after all other updates, hands one
/// <see cref="HierarchyChange"/> to its subscribers in subscription order, also when nothing changed.
/// Added by the first of the controls system and the layout system on the object; the second reuses it.
/// </summary>
public sealed class HierarchySystem : Behaviour, ILateUpdate
{
    private HierarchyTree? _hierarchyTree;

    public delegate void HierarchySystemLateUpdate(HierarchyChange change);

    /// <summary>The per-frame change, after all other updates; subscribing builds the mirror tree if it is not built yet.</summary>
    public event HierarchySystemLateUpdate? SystemLateUpdate
    {
        add
        {
            EnsureTree();
            _systemLateUpdate += value;
        }

        remove => _systemLateUpdate -= value;
    }

    private event HierarchySystemLateUpdate? _systemLateUpdate;

    /// <summary>The mirror tree; null before the system is set up and after it is destroyed.</summary>
    public HierarchyTree? Tree => _hierarchyTree;

    public void OnLateUpdate()
    {
        if (_hierarchyTree is null)
        {
            return;
        }

        var change = _hierarchyTree.Update();
        _systemLateUpdate?.Invoke(change);
    }

    protected override void OnCreated() => EnsureTree();

    protected override void OnDestroyed()
    {
        _hierarchyTree?.Dispose();
        _hierarchyTree = null;
    }

    private void EnsureTree()
    {
        // An instantiated copy starts with the template's reference; it needs a tree of its own.
        if (_hierarchyTree is null || !ReferenceEquals(_hierarchyTree.RootTransform, Transform))
        {
            _hierarchyTree = new HierarchyTree(Transform);
        }
    }
}
