using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>
/// Places its object relative to the rectangle of its layout parent: anchors inside the parent
/// (inset by edge offsets), a pivot and an align position give the position; a design size that
/// stretches with the anchors gives the size. Design values are reference pixels; the pass hands the
/// anchors scale (world units per reference pixel). Property writes take effect at the next pass.
/// </summary>
public class LayoutRect : LayoutRectBase, ILayoutPoint, IUpdateVisible, IEditorLayoutPoint, ICopyHook
{
    private Vector2 _size;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector3 _alignPosition;
    private Vector2 _alignMinOffset;
    private Vector2 _alignMaxOffset;
    private Vector2 _alignMin;
    private Vector2 _alignMax = Vector2.One;
    private bool _lossyScale = true;
    private bool _useParentVisibleRect;
    private bool _enableSync;
    private SyncAxis _syncAxis = SyncAxis.X | SyncAxis.Y | SyncAxis.Z;
    private Transform? _syncSource;
    private float _syncAmount;
    private Vector2 _limitSize = new(-1f, -1f);

    private Transform? _transform;
    private LayoutRectInfo _rectInfo;
    private Vector2 _alignSize;
    private bool _editorLock;

    public bool IsVisible { get; set; } = true;

    public override LayoutNode? NodeCache { get; set; }

    public override Vector2 Size
    {
        get => _size;
        set => _size = value;
    }

    public override Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    public Vector3 AlignPosition
    {
        get => _alignPosition;
        set => _alignPosition = value;
    }

    public Vector2 AlignMin
    {
        get => _alignMin;
        set => _alignMin = value;
    }

    public Vector2 AlignMax
    {
        get => _alignMax;
        set => _alignMax = value;
    }

    public Vector2 AlignMinOffset
    {
        get => _alignMinOffset;
        set => _alignMinOffset = value;
    }

    public Vector2 AlignMaxOffset
    {
        get => _alignMaxOffset;
        set => _alignMaxOffset = value;
    }

    public bool LossyScale
    {
        get => _lossyScale;
        set => _lossyScale = value;
    }

    public bool UseParentVisibleRect
    {
        get => _useParentVisibleRect;
        set => _useParentVisibleRect = value;
    }

    public bool EnableSync
    {
        get => _enableSync;
        set => _enableSync = value;
    }

    public SyncAxis SyncAxis
    {
        get => _syncAxis;
        set => _syncAxis = value;
    }

    public Transform? SyncSource
    {
        get => _syncSource;
        set => _syncSource = value;
    }

    public float SyncAmount
    {
        get => _syncAmount;
        set => _syncAmount = value;
    }

    /// <summary>Upper bound of the built size per axis in reference pixels; a value of 0 or less means no bound.</summary>
    public Vector2 LimitSize
    {
        get => _limitSize;
        set => _limitSize = value;
    }

    /// <summary>The size of the last build, in world units.</summary>
    public Vector2 AlignSize => _alignSize;

    public void InitLayout(ILayoutRect parent) => _transform = Transform;

    public void BuildLayout(ILayoutRect parent, BuildLayoutArgs args)
    {
        var s = args.AnchorsScale;
        var p = InsetParent(parent, s);
        var l = _alignMax - _alignMin;
        var designSize = _size * s;
        var size = designSize + Clamp01(l) * (p.Size - designSize);
        if (_limitSize.X > 0f && size.X > _limitSize.X * s)
        {
            size.X = _limitSize.X * s;
        }

        if (_limitSize.Y > 0f && size.Y > _limitSize.Y * s)
        {
            size.Y = _limitSize.Y * s;
        }

        _alignSize = size;
        var world = AnchorPoint(p, Clamp01(_pivot), l) + Offset(p, _alignPosition, s);
        if (_enableSync && _syncSource is not null && _syncSource)
        {
            var t = Math.Clamp(_syncAmount, 0f, 1f);
            var q = _syncSource.Position;
            if (_syncAxis.HasFlagFast(SyncAxis.X))
            {
                world.X += (q.X - world.X) * t;
            }

            if (_syncAxis.HasFlagFast(SyncAxis.Y))
            {
                world.Y += (q.Y - world.Y) * t;
            }

            if (_syncAxis.HasFlagFast(SyncAxis.Z))
            {
                world.Z += (q.Z - world.Z) * t;
            }
        }

        // An undefined parent (one inset to nothing) would put the object nowhere: keep the last build.
        if (float.IsNaN(world.X) || float.IsNaN(world.Y) || float.IsNaN(world.Z))
        {
            return;
        }

        var transform = _transform ??= Transform;
        transform.Position = world;
        _rectInfo = new LayoutRectInfo(transform.Position, transform.Right, transform.Up, transform.Forward, _alignSize, _pivot);
    }

    public override LayoutRectInfo GetRectInfo() => _rectInfo;

    public override LayoutRectInfo GetVisibleRectInfo() => _rectInfo;

    /// <summary>Whether a build has published a rectangle yet.</summary>
    public bool IsBuilt => !_rectInfo.IsUnbuilt;

    /// <summary>The rectangle this one would have with another align position and pivot (z ignored), moving nothing; no sync, no size limit.</summary>
    public LayoutRectInfo CalcRectInfo(ILayoutRect parent, float anchorsScale, Vector3 alignPosition, Vector3 pivot)
    {
        var s = anchorsScale;
        var p = InsetParent(parent, s);
        var l = _alignMax - _alignMin;
        var pivot2 = new Vector2(pivot.X, pivot.Y);
        var position = AnchorPoint(p, Clamp01(pivot2), l) + Offset(p, alignPosition, s);
        var designSize = _size * s;
        var size = designSize + Clamp01(l) * (p.Size - designSize);
        var transform = _transform ?? Transform;
        return new LayoutRectInfo(position, transform.Right, transform.Up, transform.Forward, size, pivot2);
    }

    /// <summary>The align position that would put the pivot on <paramref name="worldPosition"/>, assuming orthonormal parent axes; sync is ignored.</summary>
    public Vector3 CalcAlignPosition(Vector3 worldPosition, ILayoutRect parent, BuildLayoutArgs args)
    {
        var s = args.AnchorsScale;
        var p = InsetParent(parent, s);
        var anchor = AnchorPoint(p, Clamp01(_pivot), _alignMax - _alignMin);
        var d = worldPosition - anchor;
        var k = GetScale();
        return new Vector3(
            Vector3.Dot(d, p.AxisX) / (s * k.X),
            Vector3.Dot(d, p.AxisY) / (s * k.Y),
            Vector3.Dot(d, p.AxisZ) / (s * k.Z));
    }

    /// <summary>The world scale of the engine parent when the align position follows it, else one.</summary>
    public Vector3 GetScale() =>
        _lossyScale && Transform.Parent is { } parent ? parent.LossyScale : Vector3.One;

    public Vector2 LimitAlignSize(Vector2 alignSize, float scale)
    {
        if (_limitSize.X > 0f && alignSize.X > _limitSize.X * scale)
        {
            alignSize.X = _limitSize.X * scale;
        }

        if (_limitSize.Y > 0f && alignSize.Y > _limitSize.Y * scale)
        {
            alignSize.Y = _limitSize.Y * scale;
        }

        return alignSize;
    }

    /// <summary>Sets the align position so that the next pass puts the pivot on the world point; nothing without a parent or a system.</summary>
    public void SetWorldPosition(Vector3 worldPosition, ILayoutRect? parent, LayoutSystem? system)
    {
        if (parent is null || system is null)
        {
            return;
        }

        _alignPosition = CalcAlignPosition(worldPosition, parent, system.CreateBuildArgs());
    }

    public override Vector2 GetInteractionRectSize(LayoutSystem layoutSystem, float excess)
    {
        ArgumentNullException.ThrowIfNull(layoutSystem);
        var extra = layoutSystem.Scale * (layoutSystem.InteractionExcess + excess);
        return _rectInfo.Size + new Vector2(extra, extra);
    }

    public override LayoutSystem? GetLayoutSystem() => LayoutUtils.GetParentLayoutSystem(Transform);

    public void UpdateVisible(bool visible) => IsVisible = visible;

    public void EditorUpdate(ILayoutRect parent, BuildLayoutArgs args)
    {
        if (!_editorLock)
        {
            BuildLayout(parent, args);
        }
    }

    public void EditorLock(bool value) => _editorLock = value;

    public LayoutRectInfo GetEditorRectInfo() => _rectInfo;

    /// <summary>Builds at once against the nearest rectangle and system above, for tools that place things outside a pass.</summary>
    public void EditorBuildLayout()
    {
        var parent = LayoutUtils.GetParentComponent<ILayoutRect>(Transform);
        var system = LayoutUtils.GetParentLayoutSystem(Transform);
        if (parent is not null && system is not null)
        {
            BuildLayout(parent, system.CreateBuildArgs());
        }
    }

    public void EditorSetWorldPosition(Vector3 worldPosition)
    {
        var parent = LayoutUtils.GetParentComponent<ILayoutRect>(Transform);
        var system = LayoutUtils.GetParentLayoutSystem(Transform);
        if (parent is not null && system is not null)
        {
            _alignPosition = CalcAlignPosition(worldPosition, parent, system.CreateBuildArgs());
            BuildLayout(parent, system.CreateBuildArgs());
        }
    }

    void ICopyHook.OnCopied(Component template, CopyMap map) => OnCopied();

    /// <summary>A copy starts outside any layout tree, with nothing built.</summary>
    protected virtual void OnCopied()
    {
        NodeCache = null;
        _transform = null;
        _rectInfo = default;
    }

    private LayoutRectInfo InsetParent(ILayoutRect parent, float s)
    {
        var p = _useParentVisibleRect ? parent.GetVisibleRectInfo() : parent.GetRectInfo();
        return p.ApplyAlignOffset(_alignMinOffset * s, _alignMaxOffset * s);
    }

    private Vector3 AnchorPoint(LayoutRectInfo p, Vector2 pivot, Vector2 l)
    {
        var a = (_alignMin + pivot * l - p.Pivot) * p.Size;
        return p.Position + p.AxisX * a.X + p.AxisY * a.Y;
    }

    private Vector3 Offset(LayoutRectInfo p, Vector3 alignPosition, float s)
    {
        var k = GetScale();
        return p.AxisX * (alignPosition.X * s * k.X) + p.AxisY * (alignPosition.Y * s * k.Y) + p.AxisZ * (alignPosition.Z * s * k.Z);
    }

    private static Vector2 Clamp01(Vector2 v) => Vector2.Clamp(v, Vector2.Zero, Vector2.One);
}
