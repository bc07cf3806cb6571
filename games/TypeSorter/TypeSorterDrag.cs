using System.Numerics;
using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>
/// The finger on a picture: the picture follows it from the point it was grabbed by, at z kept, and
/// draws above the scene while dragged; the bus hears when a drag begins and ends. Disabled, it
/// ignores the finger and its hit area is off.
/// </summary>
public sealed class TypeSorterDrag : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Camera? _camera;
    private SignalBus? _signalBus;
    private bool _enabled = true;
    private Vector3 _delta;

    public Collider2D? Collider { get; set; }

    public SortingGroup? SortingGroup { get; set; }

    /// <summary>The draw order while dragged, jumping or returning.</summary>
    public int DragSorting { get; set; } = SortingBands.Pieces + 5;

    /// <summary>The draw order at rest.</summary>
    public int DefaultSorting { get; set; }

    public bool IsEnabled => _enabled;

    public int SortingOrder => SortingGroup?.SortingOrder ?? DefaultSorting;

    [Inject]
    public void Construct(Camera camera, SignalBus signalBus)
    {
        (_camera, _signalBus) = (camera, signalBus);
        SetSorting(DefaultSorting);
    }

    public void Enable() => SetEnabled(true);

    public void Disable() => SetEnabled(false);

    public void EnableDragSorting(bool value) => SetSorting(value ? DragSorting : DefaultSorting);

    /// <summary>The camera's point of the screen position on the plane z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var camera = _camera ?? throw new InvalidOperationException($"'{Name}' is dragged without a camera.");
        var p = camera.ScreenToWorldPoint(new Vector3(screen, MathF.Abs(camera.Transform.Position.Z)));
        return p with { Z = 0f };
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_enabled)
        {
            _delta = ScreenToWorld(eventData.Position) - Transform.Position;
            _delta.Z = 0f;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_enabled)
        {
            SetSorting(DragSorting);
            _signalBus!.Fire(new BeginDragSignal(this));
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_enabled)
        {
            var at = ScreenToWorld(eventData.Position) - _delta;
            Transform.Position = at with { Z = Transform.Position.Z };
            _signalBus!.Fire(new UserInputSignal());
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_enabled)
        {
            SetSorting(DefaultSorting);
            _signalBus!.Fire(new EndDragSignal(GetComponent<SubjectImage>()!, SceneObject));
        }
    }

    private void SetEnabled(bool value)
    {
        _enabled = value;
        if (Collider is { } collider)
        {
            collider.Enabled = value;
        }
    }

    private void SetSorting(int order)
    {
        if (SortingGroup is { } group)
        {
            group.SortingOrder = order;
        }
    }
}
