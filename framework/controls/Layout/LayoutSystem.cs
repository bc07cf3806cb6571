using System.Numerics;
using Galvor.Controls.Hierarchy;
using Galvor.Core;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Controls.Layout;

/// <summary>
/// The root of a world-space screen layout. It fits a rectangle to what the tagged camera sees on a
/// plane at <see cref="PlaneDistance"/> in front of it, derives from it and the reference resolution
/// <see cref="Scale"/> (world units per reference pixel) and <see cref="ItemsScale"/>, owns the layout
/// tree below its object and runs the layout pass once per frame in the hierarchy watcher's late
/// pass: build every node, run the late updates, rebuild what they asked for, raise <see cref="PostUpdate"/>.
/// It also answers the hit tests of the layout raycaster.
/// </summary>
public sealed class LayoutSystem : Behaviour, ILayoutRect, IFixedUpdate, ICopyHook
{
    private static readonly float ParallelEpsilon = 8f * float.Epsilon;

    private string _alignCameraTag = Camera.MainCameraTag;
    private float _planeDistance = 10f;
    private Vector2 _size = new(4f, 3f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private bool _alignToSafeArea;
    private Vector2 _portraitResolution = new(1080f, 1920f);
    private Vector2 _landscapeResolution = new(1920f, 1080f);
    private float _pixelsPerUnit = 100f;
    private ScaleMode _scaleMode = ScaleMode.Expand;
    private float _scale;
    private float _itemsScale = 1f;
    private float _interactionExcess = 50f;
    private ScaleTweenAnimatorArgs? _scaleTweenAnimatorArgs;
    private AudioMixerGroup? _audioMixerGroup;
    private LayoutAudioArgs? _layoutAudioArgs;

    private bool _hasCamera;
    private Camera? _layoutCamera;
    private Transform? _layoutCameraTransform;
    private Transform? _thisTransform;
    private LayoutRectInfo _rectInfo;
    private LayoutRectInfo _visibleRectInfo;
    private LayoutAudio? _layoutAudio;
    private LayoutNode? _rootNode;
    private readonly List<LayoutNode> _updateLayoutNodes = [];
    private readonly HashSet<LayoutNode> _updateLayoutNodesSet = [];
    private readonly List<LayoutNode> _updateLayoutNodesOrder = [];
    private readonly List<ILayoutInteractiveNode> _layoutInteractiveNodesHits = [];
    private readonly List<SceneObject> _tagged = [];
    private LayoutSystemCache _layoutSystemCache = new();
    private LayoutInteractiveRectNodeComparer _interactiveRectNodeComparer = new();
    private HierarchySystem? _hierarchySystem;
    private HierarchySystem.HierarchySystemLateUpdate? _onLateUpdate;

    public delegate void LayoutSystemUpdateDelegate();

    /// <summary>Raised after each late pass that ran.</summary>
    public event LayoutSystemUpdateDelegate? PostUpdate;

    public LayoutNode? NodeCache { get; set; }

    public string AlignCameraTag
    {
        get => _alignCameraTag;
        set => _alignCameraTag = value;
    }

    public float PlaneDistance
    {
        get => _planeDistance;
        set => _planeDistance = value;
    }

    /// <summary>The layout rectangle covers only the screen's safe area; the visible rectangle stays the whole view.</summary>
    public bool AlignToSafeArea
    {
        get => _alignToSafeArea;
        set => _alignToSafeArea = value;
    }

    public Vector2 PortraitResolution
    {
        get => _portraitResolution;
        set => _portraitResolution = value;
    }

    public Vector2 LandscapeResolution
    {
        get => _landscapeResolution;
        set => _landscapeResolution = value;
    }

    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set => _pixelsPerUnit = value;
    }

    public ScaleMode ScaleMode
    {
        get => _scaleMode;
        set => _scaleMode = value;
    }

    /// <summary>Extra hit margin around interactive rectangles, in reference pixels.</summary>
    public float InteractionExcess
    {
        get => _interactionExcess;
        set => _interactionExcess = value;
    }

    public ScaleTweenAnimatorArgs? ScaleTweenAnimatorArgs
    {
        get => _scaleTweenAnimatorArgs;
        set => _scaleTweenAnimatorArgs = value;
    }

    public AudioMixerGroup? AudioMixerGroup
    {
        get => _audioMixerGroup;
        set => _audioMixerGroup = value;
    }

    public LayoutAudioArgs? LayoutAudioArgs
    {
        get => _layoutAudioArgs;
        set => _layoutAudioArgs = value;
    }

    /// <summary>World units per reference pixel, from the last successful fit.</summary>
    public float Scale => _scale;

    /// <summary><see cref="Scale"/> times the pixels per unit: the uniform scale of objects authored at that density.</summary>
    public float ItemsScale => _itemsScale;

    public bool HasCamera => _hasCamera;

    public Vector2 Pivot => new(0.5f, 0.5f);

    /// <summary>The system rectangle's size in world units.</summary>
    public Vector2 Size => _size;

    public LayoutNode? RootNode => _rootNode;

    public LayoutSystemCache Cache => _layoutSystemCache;

    public Camera? GetLayoutCamera() => _layoutCamera;

    public LayoutRectInfo GetRectInfo() => _rectInfo;

    public LayoutRectInfo GetVisibleRectInfo() => _visibleRectInfo;

    public BuildLayoutArgs CreateBuildArgs() => new(_size, _scale, _itemsScale);

    public BuildLayoutScaleArgs CreateBuildLayoutScaleArgs() => new(_itemsScale);

    public LateUpdateLayoutArgs CreateUpdateArgs(float deltaTime, float unscaledDeltaTime) => new(_scale, _itemsScale, deltaTime, unscaledDeltaTime);

    /// <summary>The click sound player shared by the system's interactive rectangles, made on first request.</summary>
    public LayoutAudio GetLayoutAudio() => _layoutAudio ??= CreateLayoutAudio();

    public bool IsValid() => float.IsFinite(_scale) && MathF.Abs(_scale) >= 1e-5f;

    public LayoutRectInfo GetEditorRectInfo()
    {
        InitDependencies();
        BuildRect();
        return _rectInfo;
    }

    public void OnPostUpdate() => PostUpdate?.Invoke();

    /// <summary>Kept for callers that edit the screen; the hierarchy watcher keeps the tree up to date.</summary>
    public void RemoveRect(LayoutRect rect)
    {
    }

    /// <inheritdoc cref="RemoveRect"/>
    public void RemoveTransform(Transform transform)
    {
    }

    /// <inheritdoc cref="RemoveRect"/>
    public void RebuildNode(Transform transform)
    {
    }

    /// <inheritdoc cref="RemoveRect"/>
    public void RebuildScene()
    {
    }

    public void BuildScene()
    {
        InitDependencies();
        BuildRect();
        BuildNodes();
    }

    /// <summary>
    /// The best interactive node under a world point: destroyed, inactive and non-interactive nodes are
    /// rejected before any geometry; among hits the comparer picks the front one, ties keeping the
    /// earlier in tree order.
    /// </summary>
    public ILayoutInteractiveNode? GetInteractiveNode(Vector3 worldPosition, Predicate<ILayoutInteractiveNode>? filter)
    {
        _layoutInteractiveNodesHits.Clear();
        var nodes = _layoutSystemCache.InteractiveNodes;
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.IsDestroyed
                && node.SceneObject.ActiveInHierarchy
                && node.IsInteractive()
                && node.IncludeWorldPoint(worldPosition, _scale, _interactionExcess)
                && (filter is null || filter(node)))
            {
                _layoutInteractiveNodesHits.Add(node);
            }
        }

        ILayoutInteractiveNode? best = null;
        foreach (var hit in _layoutInteractiveNodesHits)
        {
            if (best is null || _interactiveRectNodeComparer.Compare(hit, best) < 0)
            {
                best = hit;
            }
        }

        // The system lives on with the menu or the game frame: the hits would keep their screens after they are destroyed.
        _layoutInteractiveNodesHits.Clear();
        return best;
    }

    public void GetInteractiveNodes(Vector3 worldPosition, Predicate<ILayoutInteractiveNode>? filter, List<ILayoutInteractiveNode> nodes)
    {
        ArgumentNullException.ThrowIfNull(nodes);
        var cached = _layoutSystemCache.InteractiveNodes;
        for (var i = 0; i < cached.Count; i++)
        {
            var node = cached[i];
            if (node.IsInteractive() && node.IncludeWorldPoint(worldPosition, _scale, _interactionExcess) && (filter is null || filter(node)))
            {
                nodes.Add(node);
            }
        }

        nodes.Sort(_interactiveRectNodeComparer);
    }

    /// <summary>The late pass: build every node, late updates, then the rebuilds they asked for.</summary>
    public void UpdateSystem(float deltaTime, float unscaledDeltaTime)
    {
        var nodes = _layoutSystemCache.Nodes;
        BuildAll(nodes);
        _updateLayoutNodes.Clear();
        var updateArgs = CreateUpdateArgs(deltaTime, unscaledDeltaTime);
        var updateSystem = false;
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            node.LateUpdate(updateArgs);
            var status = node.UpdateResult.Status;
            if (status.HasFlagFast(LayoutUpdateStatus.UpdateLayout))
            {
                _updateLayoutNodes.Add(node);
            }

            updateSystem |= status.HasFlagFast(LayoutUpdateStatus.UpdateSystem);
        }

        if (updateSystem)
        {
            _updateLayoutNodes.Clear();
            BuildRect();
            BuildAll(nodes);
            return;
        }

        if (_updateLayoutNodes.Count == 0)
        {
            return;
        }

        _updateLayoutNodesSet.Clear();
        _updateLayoutNodesOrder.Clear();
        foreach (var node in _updateLayoutNodes)
        {
            if (_updateLayoutNodesSet.Add(node))
            {
                _updateLayoutNodesOrder.Add(node);
            }
        }

        foreach (var node in _updateLayoutNodes)
        {
            node.AddChildrenToSet(_updateLayoutNodesSet, _updateLayoutNodesOrder);
        }

        BuildAll(_updateLayoutNodesOrder);

        // Let go of the nodes rebuilt, as of the hits above: kept to the next rebuild, they kept their destroyed screens.
        _updateLayoutNodes.Clear();
        _updateLayoutNodesSet.Clear();
        _updateLayoutNodesOrder.Clear();
    }

    public void OnFixedUpdate()
    {
        var args = new FixedUpdateLayoutArgs(_scale);
        var nodes = _layoutSystemCache.FixedUpdateNodes;
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes[i].FixedUpdate(args);
        }
    }

    /// <summary>The anchors scale for the reference resolution of the camera's orientation (a square view counts as portrait).</summary>
    public float GetAnchorsScale()
    {
        var aspect = _layoutCamera is { } camera ? camera.Aspect : _size.X / _size.Y;
        var r = aspect > 1f ? _landscapeResolution : _portraitResolution;
        return _scaleMode switch
        {
            ScaleMode.Expand => GetExpandAnchorsScale(r),
            ScaleMode.Vertical => GetVerticalAnchorsScale(r),
            ScaleMode.Horizontal => GetHorizontalAnchorsScale(r),
            _ => 1f,
        };
    }

    /// <summary>The smaller of the two ratios, so that the whole reference area fits into the view.</summary>
    public float GetExpandAnchorsScale(Vector2 resolution) =>
        _size.Y / _size.X < resolution.Y / resolution.X ? _size.Y / resolution.Y : _size.X / resolution.X;

    /// <summary>Follows the view's width.</summary>
    public float GetVerticalAnchorsScale(Vector2 resolution) => _size.X / resolution.X;

    /// <summary>Follows the view's height.</summary>
    public float GetHorizontalAnchorsScale(Vector2 resolution) => _size.Y / resolution.Y;

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        _layoutSystemCache = new LayoutSystemCache();
        _interactiveRectNodeComparer = new LayoutInteractiveRectNodeComparer();
        _layoutAudio = null;
        _rootNode = null;
        NodeCache = null;
        _hierarchySystem = null;
    }

    protected override void OnCreated()
    {
        _hierarchySystem = SceneObjectExtension.GetOrAddComponent<HierarchySystem>(SceneObject);
        _onLateUpdate ??= SystemLateUpdate;
        _hierarchySystem.SystemLateUpdate += _onLateUpdate;
        BuildScene();
    }

    protected override void OnDestroyed()
    {
        if (_hierarchySystem is not null && _onLateUpdate is not null)
        {
            _hierarchySystem.SystemLateUpdate -= _onLateUpdate;
        }

        _layoutSystemCache.Clear();
        _rootNode?.Dispose();
    }

    private void InitDependencies()
    {
        _thisTransform = Transform;
        _layoutCamera = null;
        _tagged.Clear();
        Host.FindObjectsWithTag(_alignCameraTag, _tagged);
        foreach (var tagged in _tagged)
        {
            if (tagged.GetComponent<Camera>() is { } camera)
            {
                _layoutCamera = camera;
                break;
            }
        }

        _tagged.Clear();
        _hasCamera = _layoutCamera is not null;
        _layoutCameraTransform = _layoutCamera?.Transform;
    }

    /// <summary>Fits the system to what the camera sees on the layout plane; without a camera, or when the plane cannot be hit, nothing changes.</summary>
    private void BuildRect()
    {
        if (!_hasCamera || _layoutCamera is null || _layoutCameraTransform is null || _thisTransform is null)
        {
            return;
        }

        var forward = _layoutCameraTransform.Forward;
        var normal = forward.Length() > 1e-5f ? Vector3.Normalize(forward) : Vector3.Zero;
        var planePoint = _layoutCameraTransform.Position + forward * _planeDistance;
        if (!HitPlane(_layoutCamera.ViewportPointToRay(new Vector2(0.5f, 0.5f)), normal, planePoint, out var centre)
            || !HitPlane(_layoutCamera.ViewportPointToRay(new Vector2(0.5f, 1f)), normal, planePoint, out var top)
            || !HitPlane(_layoutCamera.ViewportPointToRay(new Vector2(1f, 0.5f)), normal, planePoint, out var right))
        {
            return;
        }

        // Writing an unchanged pose would only make every transform below recompute its world figures.
        if (_thisTransform.Position != centre)
        {
            _thisTransform.Position = centre;
        }

        var rotation = _layoutCameraTransform.Rotation;
        if (_thisTransform.Rotation != rotation)
        {
            _thisTransform.Rotation = rotation;
        }

        _pivot = new Vector2(0.5f, 0.5f);
        _size = new Vector2(2f * Vector3.Distance(centre, right), 2f * Vector3.Distance(centre, top));
        var position = _thisTransform.Position;
        _visibleRectInfo = new LayoutRectInfo(position, _thisTransform.Right, _thisTransform.Up, _thisTransform.Forward, _size, _pivot);
        _rectInfo = _alignToSafeArea ? SafeRectInfo(_visibleRectInfo) : _visibleRectInfo;
        _scale = GetAnchorsScale();
        _itemsScale = _scale * _pixelsPerUnit;
    }

    /// <summary>
    /// The part of the view over the screen's safe area. It keeps the view centre as its position;
    /// the pivot says where that centre lies inside it. The screen's safe area is y-down (its Y is the
    /// top edge), so its bottom edge from below is H − (Y + h).
    /// </summary>
    private LayoutRectInfo SafeRectInfo(LayoutRectInfo visible)
    {
        var screen = Screen.Of(Host);
        var safe = screen.SafeArea;
        float width = screen.Width;
        float height = screen.Height;
        var xMin = safe.XMin;
        var yMin = height - safe.YMax;
        var w = safe.Width;
        var h = safe.Height;
        var size = new Vector2(w * visible.Size.X / width, h * visible.Size.Y / height);
        var pivot = new Vector2((width * 0.5f - xMin) / w, (height * 0.5f - yMin) / h);
        return visible with { Size = size, Pivot = pivot };
    }

    private static bool HitPlane(Ray ray, Vector3 normal, Vector3 planePoint, out Vector3 hit)
    {
        var d = ray.Direction;
        var denominator = Vector3.Dot(normal, d);
        if (MathF.Abs(denominator) < ParallelEpsilon)
        {
            hit = default;
            return false;
        }

        var distance = (Vector3.Dot(normal, planePoint) - Vector3.Dot(normal, ray.Origin)) / denominator;
        if (!(distance > 0f))
        {
            hit = default;
            return false;
        }

        hit = ray.Origin + d * distance;
        return true;
    }

    private void BuildNodes()
    {
        _layoutSystemCache.Clear();
        _rootNode?.Dispose();
        _rootNode = new LayoutNode(null, this, null, Transform);
        var args = new LayoutNodeBuildArgs(_scaleTweenAnimatorArgs, GetLayoutAudio(), ListenDestroy: true);
        _rootNode.Clear();
        _rootNode.BuildNodes(Transform, args);
        RebuildCache();
    }

    private void RebuildCache()
    {
        _layoutSystemCache.Clear();
        _rootNode?.BuildLayoutSystemCache(_layoutSystemCache);
    }

    private void BuildAll(IReadOnlyList<LayoutNode> nodes)
    {
        var buildArgs = CreateBuildArgs();
        var scaleArgs = CreateBuildLayoutScaleArgs();
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            node.BuildLayout(buildArgs);
            node.BuildLayoutScale(scaleArgs);
        }
    }

    private void SystemLateUpdate(HierarchyChange change)
    {
        if (_rootNode is null)
        {
            return;
        }

        var args = new LayoutNodeBuildArgs(_scaleTweenAnimatorArgs, GetLayoutAudio(), ListenDestroy: true);
        if (change.UpdatedNodes.Count > 0 || change.RemovedNodes.Count > 0)
        {
            // A moved object's registrations sit where it was, which may be anywhere in the tree;
            // an object that left keeps none.
            foreach (var record in change.UpdatedNodes)
            {
                _rootNode.MarkForDestroy(record.Transform);
            }

            foreach (var node in change.RemovedNodes)
            {
                _rootNode.MarkForDestroy(node.Transform);
            }

            _rootNode.RemoveDestroyedComponents();
            foreach (var record in change.UpdatedNodes)
            {
                RegisterChild(record.Transform, args);
            }

            RebuildCache();
        }

        if (change.CreatedNodes.Count > 0)
        {
            foreach (var node in change.CreatedNodes)
            {
                RegisterChild(node.Transform, args);
            }

            RebuildCache();
        }

        if (_rootNode.HasDestroyedComponents)
        {
            _rootNode.RemoveDestroyedComponents();
            RebuildCache();
        }

        if (!_hasCamera || !_layoutCamera)
        {
            InitDependencies();
        }

        BuildRect();
        if (!IsValid())
        {
            return;
        }

        var time = Host.Time;
        UpdateSystem(time.DeltaTime, time.UnscaledDeltaTime);
        OnPostUpdate();
    }

    private void RegisterChild(Transform transform, LayoutNodeBuildArgs args)
    {
        if (transform.IsDestroyed || transform.Parent is not { } parent)
        {
            return;
        }

        if (LayoutUtils.GetSelfOrParentComponent<ILayoutRect>(parent) is { NodeCache: { } node } && IsOwnNode(node))
        {
            node.BuildNodeChild(transform, args);
        }
    }

    /// <summary>Whether the node belongs to this system's tree (a nested system has its own).</summary>
    private bool IsOwnNode(LayoutNode node)
    {
        var root = node;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        return ReferenceEquals(root, _rootNode);
    }

    private LayoutAudio CreateLayoutAudio()
    {
        var source = SceneObjectExtension.GetOrAddComponent<AudioSource>(SceneObject);
        source.Output = _audioMixerGroup;
        source.Loop = false;
        source.PlayOnActivation = false;
        return new LayoutAudio(source, _layoutAudioArgs);
    }
}
