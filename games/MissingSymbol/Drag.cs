using System.Numerics;
using EduTumbli.EduGames.Core;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// A draggable item: it follows the finger at the offset where it was taken, above everything else,
/// and tells the scene each step of its drag. It decides nothing about where it ends: the drop
/// targets do, by placing it (<see cref="Place"/>) or sending it back (<see cref="Return"/>). It starts
/// undraggable until its owner enables it; while disabled its pointer handlers do nothing.
/// </summary>
public class Drag : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Camera? _camera;
    private IEventBus? _eventBus;
    private bool _enabled;
    private Vector3 _delta;
    private char _symbol;

    public Collider2D? Collider { get; set; }

    /// <summary>Where the item hangs while it is dragged; its own parent when unset.</summary>
    public Transform? DragParent { get; set; }

    public SortingGroup? SortingGroup { get; set; }

    public int DragSorting { get; set; } = SortingBands.Pieces + 15;

    public int DefaultSorting { get; set; }

    public char Symbol => _symbol;

    public bool IsEnabled => _enabled;

    /// <summary>Where the finger holds the item: its position plus the grab offset.</summary>
    public Vector3 Position => Transform.Position + _delta;

    protected IEventBus EventBus => _eventBus ?? throw new InvalidOperationException($"The draggable '{Name}' was not injected with the scene's bus.");

    protected Vector3 Delta => _delta;

    [Inject]
    public void Inject(Camera camera, IEventBus eventBus)
    {
        _camera = camera;
        _eventBus = eventBus;
    }

    public void Init(char symbol) => _symbol = symbol;

    public void Enable() => SetEnabled(true);

    public void Disable() => SetEnabled(false);

    /// <summary>The world point under a screen point, on the plane z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        var camera = _camera ?? Camera.Main(Host) ?? throw new InvalidOperationException($"'{Name}' is dragged in a scene without a camera.");
        var p = camera.ScreenToWorldPoint(new Vector3(screenPoint, MathF.Abs(camera.Transform.Position.Z)));
        return p with { Z = 0f };
    }

    /// <summary>Makes the item a child of <paramref name="target"/> where it is; its listeners take it there.</summary>
    public void Place(Transform target)
    {
        Transform.Parent = target;
        EventBus.Send(new PlaceEvent(this, target));
    }

    public void Return() => EventBus.Send(new ReturnEvent(this));

    public void EnableDragSorting(bool value)
    {
        if (SortingGroup is not null)
        {
            SortingGroup.SortingOrder = value ? DragSorting : DefaultSorting;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_enabled)
        {
            return;
        }

        var at = Transform.Position;
        var p = ScreenToWorld(eventData.Position);
        _delta = new Vector3(p.X - at.X, p.Y - at.Y, -at.Z);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!_enabled)
        {
            return;
        }

        if (DragParent is not null)
        {
            Transform.Parent = DragParent;
        }

        EnableDragSorting(true);
        EventBus.Send(new BeginDragEvent(this));
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_enabled)
        {
            return;
        }

        Transform.Position = ScreenToWorld(eventData.Position) - _delta;
        EventBus.Send(default(UserInputEvent));
        EventBus.Send(new DragEvent(this));
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!_enabled)
        {
            return;
        }

        EnableDragSorting(false);
        EventBus.Send(new EndDragEvent(this));
    }

    protected override void OnStart() => EnableDragSorting(false);

    private void SetEnabled(bool value)
    {
        _enabled = value;
        if (Collider is not null)
        {
            Collider.Enabled = value;
        }
    }
}
