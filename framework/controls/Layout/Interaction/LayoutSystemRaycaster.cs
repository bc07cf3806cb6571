using System.Numerics;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace Galvor.Controls.Layout;

/// <summary>
/// The pointer raycaster of one layout system (on the same object): intersects the pointer's camera
/// ray with the layout plane and reports at most one object, the one the system's hit test picks.
/// Disabling it stops all pointer input through the layout.
/// </summary>
public sealed class LayoutSystemRaycaster : BaseRaycaster
{
    private LayoutSystem? _layoutSystem;

    public override Camera? EventCamera => LayoutSystem?.GetLayoutCamera();

    private LayoutSystem? LayoutSystem => _layoutSystem ??= GetComponent<LayoutSystem>();

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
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
        if (system.GetInteractiveNode(hit, null) is not { } node)
        {
            return;
        }

        results.Add(new RaycastResult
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

    protected override void OnCreated() => _layoutSystem = GetComponent<LayoutSystem>();
}
