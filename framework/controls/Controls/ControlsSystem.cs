/*
 * Keeps the controls tree in step with the scene and pushes combined values into registered
 * components. OnCreated subscribes to the hierarchy watcher and builds the whole tree; after that,
 * each late update rebuilds the groups that lost or moved objects, registers changed and created
 * ones, sweeps out destroyed entries and runs the value passes. Registration is a mutual recursion
 * of AddControl and AddControlChild, in which each Control found becomes the group for what lies
 * below it. The set of work groups is shared by the steps of one late update, so their order
 * matters.
 */
using Galvor.Controls.Colliders;
using Galvor.Controls.Hierarchy;
using Galvor.Controls.Layout;
using Galvor.Controls.Materials;
using Galvor.Controls.Meshes;
using Galvor.Controls.Particles;
using Galvor.Controls.Sprites;
using Galvor.Controls.Texts;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.Controls;

/// <summary>
/// The root of a controls tree: collects every <see cref="Control"/> below its object, registers the
/// components that belong to each, and once per frame (the hierarchy watcher's late pass) combines
/// the controls' values down the tree and pushes them. Structural changes arrive through the watcher.
/// </summary>
public sealed class ControlsSystem : Behaviour, IControlsGroups, ICopyHook
{
    private readonly HashSet<Control> _roots = [];
    private ControlsSystemStatistics _statistics = new();
    private bool _hasDestroyedChilds;
    private readonly HashSet<IControlsGroups> _workGroups = [];
    private ControlsUpdate? _controlsUpdate;
    /// <summary>
    /// Every registered object is offered to each chooser in turn, whichever group it belongs to.
    /// </summary>
    private readonly IUpdateChooser[] _updateChoosers =
    [
        new MeshUpdateChooser(),
        new SpriteUpdateChooser(),
        new TextUpdateChooser(),
        new Collider2dUpdateChooser(),
        new ParticlesUpdateChooser(),
        new LayoutRectUpdateChooser(),
        new LayoutRectEventsUpdateChooser(),
        new MaterialsUpdateChooser(),
    ];

    private HierarchySystem? _hierarchySystem;
    private HierarchySystem.HierarchySystemLateUpdate? _onLateUpdate;

    /// <summary>
    /// The three applied values are neutral, so a root's own values pass unchanged: a root with
    /// blend 0.5 applies 0.5, and a child of 0.5 below it applies 0.25.
    /// </summary>
    public float AppliedBlend => 1f;

    public bool AppliedVisible => true;

    public bool AppliedInteractive => true;

    public ControlsUpdate ControlsUpdate => _controlsUpdate ??= new ControlsUpdate(this);

    public ControlsSystemStatistics Statistics => _statistics;

    public IReadOnlyCollection<Control> Roots => _roots;

    public void Add(Control control) => _roots.Add(control);

    public void Remove(Control control) => _roots.Remove(control);

    public void Clear() => _roots.Clear();

    /// <summary>
    /// Only marks the controls; values reach components at the next UpdateSystem.
    /// </summary>
    public void ForceUpdate()
    {
        foreach (var root in _roots)
        {
            root.ForceUpdate();
        }
    }

    /// <summary>
    /// Controls pass their reports up the parent chain to here; the flag lets
    /// RemoveDestroyedComponents return at once in frames without any.
    /// </summary>
    public void ReportChildDestroyed() => _hasDestroyedChilds = true;

    /// <summary>Kept for callers that rebuild after changing the scene; the hierarchy watcher does the work.</summary>
    public void RebuildControls()
    {
    }

    /// <inheritdoc cref="RebuildControls()"/>
    public void RebuildControls(Transform transform)
    {
    }

    /// <summary>
    /// Starts from empty registrations, so it can be called again without doubling them. Forcing
    /// comes before the update because a control already applied as hidden would otherwise skip its
    /// subtree.
    /// </summary>
    public void BuildScene(bool listenDestroy)
    {
        _roots.Clear();
        ControlsUpdate.Clear();
        AddControl(this, Transform, listenDestroy);
        ForceUpdate();
        UpdateSystem();
    }

    public void UpdateSystem()
    {
        _statistics.Clear();
        foreach (var root in _roots)
        {
            if (!root.IsDestroyed)
            {
                root.UpdateState(_statistics);
            }
        }

        // Blend runs as a second walk, after all roots have their state. Within each walk a parent
        // is handled before its children, since they multiply by its applied blend.
        foreach (var root in _roots)
        {
            if (!root.IsDestroyed)
            {
                root.UpdateBlend(_statistics);
            }
        }
    }

    /// <summary>
    /// Registers the object's own components in the group, then descends. An inactive child is
    /// passed over with its whole subtree.
    /// </summary>
    public void AddControl(IControlsGroups group, Transform transform, bool listenDestroy)
    {
        AddComponents(group, transform.SceneObject, listenDestroy);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.SceneObject.ActiveInHierarchy)
            {
                AddControlChild(group, child, listenDestroy);
            }
        }
    }

    public void AddControlChild(IControlsGroups group, Transform childTransform, bool listenDestroy)
    {
        // The reference check keeps a control from becoming its own parent when the walk meets the
        // group's own object.
        if (childTransform.SceneObject.GetComponent<Control>() is { } control && !ReferenceEquals(control, group))
        {
            control.SetParent(group);
            group.Add(control);
            // Old registrations go before the subtree is walked again, or a second visit would add
            // to them.
            control.Clear();
            control.ControlsUpdate.Clear();
            group = control;
        }

        AddControl(group, childTransform, listenDestroy);
    }

    public void AddComponents(IControlsGroups group, SceneObject sceneObject, bool listenDestroy)
    {
        var update = group.ControlsUpdate;
        foreach (var chooser in _updateChoosers)
        {
            chooser.Choose(update, sceneObject, listenDestroy);
        }
    }

    public void RemoveDestroyedComponents()
    {
        if (!_hasDestroyedChilds)
        {
            return;
        }

        ControlsUpdate.RemoveDestroyedComponents();
        _roots.RemoveWhere(static c => c.IsDestroyed);
        foreach (var root in _roots)
        {
            root.RemoveDestroyedComponents();
        }

        _hasDestroyedChilds = false;
    }

    /// <summary>
    /// With the field empty, the next read of ControlsUpdate creates one bound to this copy;
    /// OnCreated assigns the watcher.
    /// </summary>
    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        _statistics = new ControlsSystemStatistics();
        _controlsUpdate = null;
        _hierarchySystem = null;
    }

    protected override void OnCreated()
    {
        _hierarchySystem = SceneObjectExtension.GetOrAddComponent<HierarchySystem>(SceneObject);
        _onLateUpdate ??= SystemLateUpdate;
        _hierarchySystem.SystemLateUpdate += _onLateUpdate;
        BuildScene(listenDestroy: true);
    }

    protected override void OnDestroyed()
    {
        if (_hierarchySystem is not null && _onLateUpdate is not null)
        {
            _hierarchySystem.SystemLateUpdate -= _onLateUpdate;
        }
    }

    private void SystemLateUpdate(HierarchyChange change)
    {
        // Must run even when nothing moved: AddChangedChild reads this set for created objects
        // too, and a group left from an earlier frame would make it skip an active new object.
        _workGroups.Clear();
        if (change.UpdatedNodes.Count > 0 || change.RemovedNodes.Count > 0)
        {
            foreach (var record in change.UpdatedNodes)
            {
                AddWorkGroup(record.Removed.Parent?.Transform);

                // The group it left still holds its registrations: rebuilding it forgets them.
                AddWorkGroup(record.PreviousParent?.Transform);
            }

            foreach (var node in change.RemovedNodes)
            {
                if (change.TryGetPreviousParent(node.Transform, out var previous))
                {
                    AddWorkGroup(previous?.Transform);
                }
            }

            // Rebuilding precedes the additions below, because it clears each group and would
            // forget inactive objects just registered there.
            RebuildWorkGroups();
            foreach (var record in change.UpdatedNodes)
            {
                AddChangedChild(record.Transform);
            }
        }

        foreach (var node in change.CreatedNodes)
        {
            AddChangedChild(node.Transform);
        }

        // Sweeping first keeps entries already reported as destroyed out of this frame's pushes.
        RemoveDestroyedComponents();
        UpdateSystem();
    }

    /// <summary>
    /// Registers a created or moved object in the nearest group above it, inactive or not; an active
    /// one under a group rebuilt this frame is registered already.
    /// </summary>
    private void AddChangedChild(Transform transform)
    {
        if (transform.IsDestroyed || transform.Parent is not { } parent || FindGroup(parent) is not { } group)
        {
            return;
        }

        if (_workGroups.Contains(group) && transform.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // Called directly, this registers the object even when inactive; AddControl still passes
        // over its inactive children.
        AddControlChild(group, transform, listenDestroy: true);
        ForceUpdateFromRoot(group);
    }

    /// <summary>
    /// Queues the nearest group once, however many objects left it this frame. A missing or
    /// destroyed parent queues nothing.
    /// </summary>
    private void AddWorkGroup(Transform? transform)
    {
        if (transform is not null && !transform.IsDestroyed && FindGroup(transform) is { } group)
        {
            _workGroups.Add(group);
        }
    }

    /// <summary>
    /// Work groups may be nested and come in no set order; each is cleared before it is refilled,
    /// so a group reached twice ends up with one set of registrations.
    /// </summary>
    private void RebuildWorkGroups()
    {
        foreach (var group in _workGroups)
        {
            group.Clear();
            group.ControlsUpdate.Clear();
            AddControl(group, group.Transform, listenDestroy: true);
            ForceUpdateFromRoot(group);
        }
    }

    /// <summary>
    /// Forces the group and makes the pass reach it: a hidden control above would otherwise stop the
    /// pass before it, and what was just registered below would get no values.
    /// </summary>
    private static void ForceUpdateFromRoot(IControlsGroups group)
    {
        group.ForceUpdate();
        // Marks just the ancestors, not their other subtrees. The walk ends at the first parent
        // that is not a Control, and does nothing when the group is the system itself.
        for (var parent = (group as Control)?.ParentControl as Control; parent is not null; parent = parent.ParentControl as Control)
        {
            parent.RequestVisit();
        }
    }

    /// <summary>The nearest group on the object or its ancestors, as long as it belongs to this system.</summary>
    private IControlsGroups? FindGroup(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<IControlsGroups>() is { } group)
            {
                // The nearest group decides: if it lies outside this system the result is null,
                // and the search does not continue further up.
                return ReferenceEquals(group, this) || t.IsChildOf(Transform) ? group : null;
            }
        }

        return null;
    }
}
