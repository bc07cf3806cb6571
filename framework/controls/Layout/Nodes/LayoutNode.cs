/*
 * Builds the layout tree from the scene hierarchy and runs the layout passes over what it
 * registered. BuildNodeChild puts an object's components in the node of the enclosing rectangle
 * and opens a child node where the object has a rectangle of its own. LayoutSystem lists the nodes
 * through BuildLayoutSystemCache, then calls BuildLayout, BuildLayoutScale, LateUpdate and
 * FixedUpdate on them; these passes do not descend by themselves. Destroyed registrations are only
 * marked and skipped until RemoveDestroyedComponents drops them, after which the system rebuilds
 * its list.
 */
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>
/// One node of the layout tree: a rectangle with the components found between it and the next
/// rectangles below (points, late and fixed updates, scalers, interaction events) and its child
/// nodes. A component that throws in a pass is logged once with its path and muted for good.
/// </summary>
public sealed class LayoutNode : IDisposable
{
    private readonly LayoutNode? _parent;
    private readonly ILayoutRect _rect;
    private readonly ILayoutGroup? _group;
    private readonly LayoutNodeComponentsCollection<ILayoutPoint> _points = new();
    private readonly LayoutNodeComponentsCollection<ILayoutLateUpdate> _lateUpdates = new();
    private readonly LayoutNodeComponentsCollection<ILayoutFixedUpdate> _fixedUpdates = new();
    private readonly LayoutNodeComponentsCollection<ILayoutScale> _scales = new();
    private readonly LayoutNodeComponentsCollection<ILayoutInteractionEvents> _interactionEvents = new();
    /// <summary>
    /// Each child node is wrapped in a registration that owns it, so disposing the registration
    /// disposes the child node and its subtree.
    /// </summary>
    private readonly LayoutNodeComponentsCollection<LayoutNode> _children = new();
    /// <summary>
    /// One instance serves every late pass of this node; LayoutSystem reads its status right after
    /// LateUpdate, before the next pass clears it.
    /// </summary>
    private readonly LayoutUpdateResult _layoutUpdateResult = new();
    /// <summary>
    /// Scratch list refilled by each BuildGroup and lent to the group for that call, so its content
    /// is valid only until the next one.
    /// </summary>
    private readonly List<LayoutRect> _childRectsCache = [];
    private string? _fullPath;

    /// <summary>
    /// Links the rectangle back to its node. LayoutSystem finds the node for a newly created or
    /// moved object through this NodeCache, and making another node for the same rectangle
    /// redirects the link.
    /// </summary>
    public LayoutNode(LayoutNode? parent, ILayoutRect rect, ILayoutGroup? layoutGroup, Transform transform)
    {
        _parent = parent;
        _rect = rect;
        _group = layoutGroup;
        Transform = transform;
        rect.NodeCache = this;
    }

    public string Name => Transform.SceneObject.Name;

    /// <summary>
    /// Resolved once and kept, so a later rename or move of the object does not show in it.
    /// </summary>
    public string FullPath => _fullPath ??= Transform.GetFullPath();

    public LayoutNode? Parent => _parent;

    public ILayoutRect Rect => _rect;

    public LayoutUpdateResult UpdateResult => _layoutUpdateResult;

    public bool HasFixedUpdates => _fixedUpdates.Count > 0;

    public IReadOnlyList<LayoutComponent<ILayoutInteractionEvents>> InteractionEvents => _interactionEvents.Items;

    public IReadOnlyList<LayoutComponent<LayoutNode>> Children => _children.Items;

    public IReadOnlyList<LayoutComponent<ILayoutPoint>> Points => _points.Items;

    public IReadOnlyList<LayoutComponent<ILayoutLateUpdate>> LateUpdates => _lateUpdates.Items;

    /// <summary>Something registered in this node or below was destroyed or marked since the last clean-up.</summary>
    public bool HasDestroyedComponents { get; private set; }

    public Transform Transform { get; }

    /// <summary>The hit-test entry of this node's rectangle when its object has pointer events; null otherwise.</summary>
    public LayoutInteractiveRectNode? InteractiveNode { get; internal set; }

    /// <summary>
    /// Empties the six collections but leaves InteractiveNode alone, since that entry belongs to
    /// the node's own rectangle and not to what is registered below it.
    /// </summary>
    public void Clear()
    {
        _points.DisposeAndClear();
        _lateUpdates.DisposeAndClear();
        _fixedUpdates.DisposeAndClear();
        _scales.DisposeAndClear();
        _interactionEvents.DisposeAndClear();
        _children.DisposeAndClear();
    }

    /// <summary>Releases every registration of the node and below, and its hit-test entry.</summary>
    public void Dispose()
    {
        Clear();
        InteractiveNode?.Dispose();
    }

    /// <summary>
    /// Starts again from an empty node, whereas the overload taking a transform only adds to what
    /// is already registered.
    /// </summary>
    public void BuildNodes(LayoutNodeBuildArgs args)
    {
        Clear();
        BuildNodes(Transform, args);
    }

    public void BuildNodes(Transform nodeTransform, LayoutNodeBuildArgs args)
    {
        for (var i = 0; i < nodeTransform.ChildCount; i++)
        {
            var child = nodeTransform.GetChild(i);
            if (child is not null && !child.IsDestroyed)
            {
                BuildNodeChild(child, args);
            }
        }
    }

    /// <summary>Registers the components of one object in this node, then either makes a child node for its rectangle or takes the objects below it as well.</summary>
    public void BuildNodeChild(Transform child, LayoutNodeBuildArgs args)
    {
        // These six lookups come before any initialisation call, so a component of these kinds
        // that LayoutInit adds to the object is not registered here. The rectangle is looked up
        // afterwards.
        var sceneObject = child.SceneObject;
        var point = sceneObject.GetComponent<ILayoutPoint>();
        var init = sceneObject.GetComponent<ILayoutInit>();
        var lateUpdate = sceneObject.GetComponent<ILayoutLateUpdate>();
        var fixedUpdate = sceneObject.GetComponent<ILayoutFixedUpdate>();
        var scale = sceneObject.GetComponent<ILayoutScale>();
        var events = sceneObject.GetComponent<ILayoutInteractionEvents>();

        // The rectangle handed over is the enclosing one, even when the object carries a rectangle
        // of its own. An init component is called once here and not registered for any pass.
        init?.LayoutInit(_rect, default);
        if (point is not null)
        {
            AddPoint(child, point, args.ListenDestroy);
            point.InitLayout(_rect);
        }

        if (lateUpdate is not null)
        {
            AddLateUpdate(child, lateUpdate, args.ListenDestroy);
        }

        if (fixedUpdate is not null)
        {
            AddFixedUpdate(child, fixedUpdate, args.ListenDestroy);
        }

        if (scale is not null)
        {
            AddScale(child, scale, args.ListenDestroy);
            scale.InitLayout(_rect);
        }

        if (events is not null)
        {
            events.SetNodeBuildArgs(args);
            AddInteractionEvents(child, events, args.ListenDestroy);
        }

        // A rectangle splits the tree: the object's own components stay in this node, while those
        // of objects below go to the new one. With panel (rectangle) > holder (no rectangle) >
        // label (point), the holder opens no node and the label is registered in the panel's node.
        if (sceneObject.GetComponent<ILayoutRect>() is { } rect)
        {
            var node = new LayoutNode(this, rect, sceneObject.GetComponent<ILayoutGroup>(), child);
            AddChildNode(child, node, args.ListenDestroy);
            if (sceneObject.GetComponent<LayoutRectEvents>() is { } rectEvents)
            {
                // The entry reports destruction to this node, the one holding the child's
                // registration, because that is where the clean-up has to remove something.
                node.InteractiveNode = new LayoutInteractiveRectNode(this, sceneObject, child, rect, rectEvents, args.ListenDestroy);
                rectEvents.SetScaleTweenAnimatorArgs(args.ScaleTweenAnimatorArgs);
                rectEvents.SetLayoutAudio(args.LayoutAudio);
            }

            node.Clear();
            node.BuildNodes(node.Transform, args);
        }
        else
        {
            BuildNodes(child, args);
        }
    }

    public void AddPoint(Transform transform, ILayoutPoint point, bool listenDestroy) => _points.Add(new LayoutComponent<ILayoutPoint>(this, transform, point, listenDestroy));

    public void AddLateUpdate(Transform transform, ILayoutLateUpdate lateUpdate, bool listenDestroy) => _lateUpdates.Add(new LayoutComponent<ILayoutLateUpdate>(this, transform, lateUpdate, listenDestroy));

    public void AddFixedUpdate(Transform transform, ILayoutFixedUpdate fixedUpdate, bool listenDestroy) => _fixedUpdates.Add(new LayoutComponent<ILayoutFixedUpdate>(this, transform, fixedUpdate, listenDestroy));

    public void AddScale(Transform transform, ILayoutScale scale, bool listenDestroy) => _scales.Add(new LayoutComponent<ILayoutScale>(this, transform, scale, listenDestroy));

    public void AddInteractionEvents(Transform transform, ILayoutInteractionEvents events, bool listenDestroy) => _interactionEvents.Add(new LayoutComponent<ILayoutInteractionEvents>(this, transform, events, listenDestroy));

    public void AddChildNode(Transform transform, LayoutNode node, bool listenDestroy) => _children.Add(new LayoutComponent<LayoutNode>(this, transform, node, listenDestroy));

    /// <summary>
    /// Adds a node ahead of its children. LayoutSystem has to call this again after registrations
    /// change, because its passes run over the cache and not over the tree.
    /// </summary>
    public void BuildLayoutSystemCache(LayoutSystemCache cache)
    {
        cache.AddNode(this);
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (!child.IsDestroyed)
            {
                child.Component.BuildLayoutSystemCache(cache);
            }
        }
    }

    /// <summary>Lets the group arrange the visible child rectangles; hidden ones take no room.</summary>
    public void BuildGroup()
    {
        // The root node leaves here: its rectangle is the LayoutSystem itself, not a LayoutRect,
        // and it has no group.
        if (_group is null || _rect is not LayoutRect rect)
        {
            return;
        }

        _childRectsCache.Clear();
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (!child.IsDestroyed && child.Component.Rect is LayoutRect { IsVisible: true } childRect)
            {
                _childRectsCache.Add(childRect);
            }
        }

        // The call is made even when no child is visible; the group then gets an empty list.
        _group.BuildLayout(rect, _childRectsCache);
    }

    public void BuildLayout(BuildLayoutArgs args)
    {
        // The group goes first, so a point that writes to a rectangle the group has just arranged
        // has the last word.
        BuildGroup();
        for (var i = 0; i < _points.Count; i++)
        {
            var item = _points[i];
            // Reading IsDestroyed can itself mark the item and raise the clean-up flag, but the
            // item stays in the collection, so the index loop remains valid.
            if (item.IsDestroyed || item.IsMuted)
            {
                continue;
            }

            try
            {
                item.Component.BuildLayout(_rect, args);
            }
            catch (Exception e)
            {
                Mute(item, e);
            }
        }
    }

    public void BuildLayoutScale(BuildLayoutScaleArgs args)
    {
        for (var i = 0; i < _scales.Count; i++)
        {
            var item = _scales[i];
            if (item.IsDestroyed || item.IsMuted)
            {
                continue;
            }

            try
            {
                item.Component.BuildLayoutScale(_rect, args);
            }
            catch (Exception e)
            {
                Mute(item, e);
            }
        }
    }

    public void LateUpdate(LateUpdateLayoutArgs args)
    {
        // Clearing first keeps a request from the previous frame from triggering another rebuild.
        // All late updates of the node then write to this one result.
        _layoutUpdateResult.Clear();
        for (var i = 0; i < _lateUpdates.Count; i++)
        {
            var item = _lateUpdates[i];
            if (item.IsDestroyed || item.IsMuted)
            {
                continue;
            }

            try
            {
                item.Component.LayoutLateUpdate(_rect, args, _layoutUpdateResult);
            }
            catch (Exception e)
            {
                Mute(item, e);
            }
        }
    }

    public void FixedUpdate(FixedUpdateLayoutArgs args)
    {
        for (var i = 0; i < _fixedUpdates.Count; i++)
        {
            var item = _fixedUpdates[i];
            if (item.IsDestroyed || item.IsMuted)
            {
                continue;
            }

            try
            {
                item.Component.LayoutFixedUpdate(_rect, args);
            }
            catch (Exception e)
            {
                Mute(item, e);
            }
        }
    }

    /// <summary>Adds the live child nodes, recursively, entering a branch only when its node was newly added; <paramref name="order"/> keeps the order in which they entered.</summary>
    public void AddChildrenToSet(HashSet<LayoutNode> set, List<LayoutNode> order)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child.IsDestroyed || child.IsMuted)
            {
                continue;
            }

            // A node already in the set is not entered, so whoever put it there must make this
            // call on it too. If A and its child B both asked for a rebuild and B holds C, the
            // walk from A stops at B and the call on B adds C, giving the order A, B, C.
            if (set.Add(child.Component))
            {
                order.Add(child.Component);
                child.Component.AddChildrenToSet(set, order);
            }
        }
    }

    /// <summary>Marks every registration of the object, or of objects below it, in this node and every node below.</summary>
    public void MarkForDestroy(Transform itemTransform)
    {
        _points.MarkForDestroy(itemTransform);
        _lateUpdates.MarkForDestroy(itemTransform);
        _fixedUpdates.MarkForDestroy(itemTransform);
        _scales.MarkForDestroy(itemTransform);
        _interactionEvents.MarkForDestroy(itemTransform);
        _children.MarkForDestroy(itemTransform);
        // Child nodes are searched even when their own registration was not marked, since the
        // object may be registered at any depth. Each mark raises the flag up to the root, which
        // leads RemoveDestroyedComponents back to it.
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].Component.MarkForDestroy(itemTransform);
        }
    }

    public void RemoveDestroyedComponents()
    {
        // Reports climb through every ancestor, so a lowered flag means nothing was reported in
        // this branch and it can be skipped whole.
        if (!HasDestroyedComponents)
        {
            return;
        }

        _points.RemoveDestroyed();
        _lateUpdates.RemoveDestroyed();
        _fixedUpdates.RemoveDestroyed();
        _scales.RemoveDestroyed();
        _interactionEvents.RemoveDestroyed();
        _children.RemoveDestroyed();
        // Lowered before the descent, so that a report coming up from a child during it stays
        // raised for the next clean-up.
        HasDestroyedComponents = false;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].Component.RemoveDestroyedComponents();
        }
    }

    /// <summary>Raises <see cref="HasDestroyedComponents"/> here and on every ancestor.</summary>
    public void ReportChildDestroyed()
    {
        // Starts with this node and ends at the root, whose flag LayoutSystem checks in its late
        // pass.
        for (var node = this; node is not null; node = node._parent)
        {
            node.HasDestroyedComponents = true;
        }
    }

    /// <summary>
    /// Muting applies to one registration, not to the component: one that is both a point and a
    /// scaler and throws in BuildLayout still gets BuildLayoutScale. A registration made anew, as
    /// for a moved object, starts unmuted.
    /// </summary>
    private void Mute(LayoutComponent item, Exception e)
    {
        item.IsMuted = true;
        var log = Transform.Host.Log;
        log.Error(item.FullPath + " exception: " + e.Message);
        log.Exception(e);
    }
}
