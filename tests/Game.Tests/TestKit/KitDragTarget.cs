using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace Tumbli.Game.Tests.TestKit;

/// <summary>
/// A piece of the kit's test scene: it follows the pointer while dragged, snaps into <see cref="Slot"/>
/// when let go near it (completing <see cref="Placed"/>), and goes back where it started otherwise.
/// </summary>
public sealed class KitDragTarget : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float SnapDistance = 0.5f;

    private readonly PromiseCompletionSource _placed = new();
    private Vector3 _start;

    public Transform? Slot { get; set; }

    public bool IsPlaced { get; private set; }

    public int Drops { get; private set; }

    public Promise Placed => _placed.promise;

    public void OnBeginDrag(PointerEventData eventData) => _start = Transform.Position;

    public void OnDrag(PointerEventData eventData) => Transform.Position = World(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        Drops++;
        if (Slot is not null && !IsPlaced && Vector2.Distance(AsFlat(World(eventData)), AsFlat(Slot.Position)) <= SnapDistance)
        {
            Transform.Position = Slot.Position with { Z = _start.Z };
            IsPlaced = true;
            _placed.SetResult();
            return;
        }

        Transform.Position = _start;
    }

    private Vector3 World(PointerEventData eventData)
    {
        var camera = Camera.Main(Host)!;
        return camera.ScreenToWorldPoint(new Vector3(eventData.Position, -camera.Transform.Position.Z)) with { Z = _start.Z };
    }

    private static Vector2 AsFlat(Vector3 v) => new(v.X, v.Y);
}
