using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>
/// A rectangle of fixed world size that does not move: it publishes its own transform as a
/// rectangle, so that layout children and hit tests can hang off objects other code moves. It follows
/// such moves with one pass of delay.
/// </summary>
public sealed class LayoutWorldRect : LayoutRectBase, ILayoutPoint, IEditorLayoutPoint, ICopyHook
{
    private Vector2 _worldSize = Vector2.One;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Transform? _transform;
    private LayoutRectInfo _rectInfo;

    public override LayoutNode? NodeCache { get; set; }

    /// <summary>The size in world units, whatever the screen.</summary>
    public override Vector2 Size
    {
        get => _worldSize;
        set => _worldSize = value;
    }

    public override Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    public void InitLayout(ILayoutRect parent) => _transform = Transform;

    public void BuildLayout(ILayoutRect parent, BuildLayoutArgs args)
    {
        var transform = _transform ??= Transform;
        _rectInfo = new LayoutRectInfo(transform.Position, transform.Right, transform.Up, transform.Forward, _worldSize, _pivot);
    }

    public void EditorUpdate(ILayoutRect parent, BuildLayoutArgs args) => BuildLayout(parent, args);

    public override LayoutRectInfo GetRectInfo() => _rectInfo;

    public override LayoutRectInfo GetVisibleRectInfo() => _rectInfo;

    public override LayoutSystem? GetLayoutSystem() => LayoutUtils.GetParentLayoutSystem(Transform);

    public override Vector2 GetInteractionRectSize(LayoutSystem layoutSystem, float excess)
    {
        ArgumentNullException.ThrowIfNull(layoutSystem);
        var extra = layoutSystem.CreateBuildArgs().AnchorsScale * (layoutSystem.InteractionExcess + excess);
        return _rectInfo.Size + new Vector2(extra, extra);
    }

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        NodeCache = null;
        _transform = null;
        _rectInfo = default;
    }
}
