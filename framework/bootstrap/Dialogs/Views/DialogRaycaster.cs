using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.Views;

/// <summary>
/// Finds the <see cref="DialogHitArea"/>s under the pointer among the dialogs. What is made later
/// lies above: the depth of a hit is its place in a depth-first walk of the dialogs parent, so a
/// newer dialog (a later child) wins over an older one and a button over the panel it sits on.
/// Its camera draws over the scene's, so a dialog's hits win over the scene's.
/// </summary>
public sealed class DialogRaycaster : BaseRaycaster
{
    private readonly List<DialogHitArea> _areas = [];
    private Camera? _camera;

    public override Camera? EventCamera => _camera;

    public void SetCamera(Camera camera) => _camera = camera;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        if (_camera is not { IsActiveAndEnabled: true } camera)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(new Vector3(eventData.Position, 0f));
        world.Z = camera.Transform.Position.Z;
        _areas.Clear();
        SceneObject.GetComponentsInChildren(_areas);
        for (var i = 0; i < _areas.Count; i++)
        {
            var area = _areas[i];
            var point = new Vector3(world.X, world.Y, area.Transform.Position.Z);
            if (!area.IsActiveAndEnabled || !area.Contains(point))
            {
                continue;
            }

            results.Add(new RaycastResult
            {
                SceneObject = area.SceneObject,
                Module = this,
                Depth = i,
                Distance = 0f,
                WorldPosition = point,
                ScreenPosition = eventData.Position,
            });
        }
    }
}
