using System.Numerics;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace Galvor.Controls.Layout;

/// <summary>
/// The pointer raycaster of one layout system (on the same object): intersects the pointer's camera
/// ray with the layout plane and reports at most one object, the one the system's hit test picks.
/// Disabling it stops all pointer input through the layout. The hit test accepts every interactive
/// node; <see cref="GetFilter"/> gives the narrower filters for callers that want only the nodes that
/// answer drags or only those that answer taps.
/// </summary>
public sealed class LayoutSystemRaycaster : BaseRaycaster
{
    private static readonly Predicate<ILayoutInteractiveNode> s_emptyFilter = EmptyFilter;
    private static readonly Predicate<ILayoutInteractiveNode> s_dragFilter = DragFilter;
    private static readonly Predicate<ILayoutInteractiveNode> s_pointerFilter = PointerFilter;

    private LayoutSystem? _layoutSystem;

    public override Camera? EventCamera => LayoutSystem?.GetLayoutCamera();

    private LayoutSystem? LayoutSystem => _layoutSystem ??= GetComponent<LayoutSystem>();

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(resultAppendList);
        if (LayoutSystem is not { } system || system.GetLayoutCamera() is not { } camera || !camera)
        {
            return;
        }

        var rect = system.GetRectInfo();
        var normal = rect.AxisZ.Length() > 1e-5f ? Vector3.Normalize(rect.AxisZ) : Vector3.Zero;
        var ray = camera.ScreenPointToRay(eventData.Position);
        var direction = ray.Direction.LengthSquared() > 0f ? Vector3.Normalize(ray.Direction) : ray.Direction;
        var denominator = Vector3.Dot(normal, direction);
        if (MathF.Abs(denominator) < MathF.Max(1e-6f * MathF.Abs(denominator), 8f * float.Epsilon))
        {
            return;
        }

        var t = (Vector3.Dot(normal, rect.Position) - Vector3.Dot(normal, ray.Origin)) / denominator;
        if (!(t > 0f))
        {
            return;
        }

        var hit = ray.Origin + direction * t;
        // A press goes to the front node that answers presses (a tile in a scroll, not the scroll
        // behind it, which still gets the drag through the tile's parents); a drag to one that
        // answers drags; only where neither is there, to whatever node is there.
        if ((system.GetInteractiveNode(hit, GetFilter(eventData)) ?? system.GetInteractiveNode(hit, s_emptyFilter)) is not { } node)
        {
            return;
        }

        resultAppendList.Add(new RaycastResult
        {
            SceneObject = node.SceneObject,
            Module = this,
            Distance = 0f,
            Index = 0,
            Depth = 0,
            SortingLayer = 0,
            SortingOrder = 0,
            WorldPosition = hit,
            WorldNormal = node.Transform.Forward,
            ScreenPosition = eventData.Position,
        });
    }

    /// <summary>Accepts every node.</summary>
    public static bool EmptyFilter(ILayoutInteractiveNode node) => true;

    /// <summary>The drag filter while the event is a drag, else the pointer filter.</summary>
    public static Predicate<ILayoutInteractiveNode> GetFilter(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        return eventData.Dragging ? s_dragFilter : s_pointerFilter;
    }

    /// <summary>A rectangle node whose events answer a begin-drag, drag or end-drag.</summary>
    public static bool DragFilter(ILayoutInteractiveNode node) =>
        node is LayoutInteractiveRectNode { RectEvents: IBeginDragHandler or IDragHandler or IEndDragHandler };

    /// <summary>A rectangle node whose events answer a pointer enter, exit, down, up or click.</summary>
    public static bool PointerFilter(ILayoutInteractiveNode node) =>
        node is LayoutInteractiveRectNode { RectEvents: IPointerEnterHandler or IPointerExitHandler or IPointerDownHandler or IPointerUpHandler or IPointerClickHandler };

    protected override void OnCreated() => _layoutSystem = GetComponent<LayoutSystem>();
}
