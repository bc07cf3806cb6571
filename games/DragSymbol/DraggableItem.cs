using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// A letter that follows the finger, flies back where it started when let go anywhere but its
/// place, and flies into its place for good when the place takes it. Input is refused until
/// <see cref="Init"/>, while it flies back, and from its final flight on.
/// </summary>
public sealed class DraggableItem : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IUpdate
{
    private bool _enabled;
    private Vector3 _delta;
    private Vector3 _startPosition;
    private Vector3 _desiredPosition;
    private bool _isDragging;
    private Transform? _finalTarget;

    public event Action? StartDrag;

    public event Action? EndDrag;

    public event Action? FinalMoveStart;

    public event Action? FinalMoveComplete;

    /// <summary>The letter's picture: the part that flies into the place and stays there.</summary>
    public Transform? View { get; set; }

    /// <summary>World units a second while following the finger: in practice at once.</summary>
    public float MoveSpeed { get; set; } = 10000f;

    /// <summary>The order of the letter's sorting group while the finger holds it.</summary>
    public int DragGroup { get; set; } = DragSymbolPieces.HeldLetterOrder;

    /// <summary>The order of the letter's sorting group while it lies still.</summary>
    public int StandGroup { get; set; } = DragSymbolPieces.LetterOrder;

    public float ReturnTime { get; set; } = 0.5f;

    /// <summary>Where a flying picture is parked above everything; its own parent when unset.</summary>
    public Transform? DragLayer { get; set; }

    public bool IsDragging => _isDragging;

    public bool IsEnabled => _enabled;

    public void Init()
    {
        _enabled = true;
        _startPosition = Transform.Position;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!_enabled)
        {
            return;
        }

        // Measured from where the finger went down: the drag begins only after it has moved a little.
        var p = ScreenToWorld(eventData.PressPosition);
        var at = Transform.Position;
        _isDragging = true;
        _delta = new Vector3(p.X - at.X, p.Y - at.Y, -at.Z);
        _desiredPosition = at;
        SetSortingOrder(DragGroup);
        StartDrag?.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_enabled && _isDragging)
        {
            _desiredPosition = ScreenToWorld(eventData.Position) - _delta;

            // Followed at once as well as every frame, so the physics step of this very frame sees
            // the letter where the finger is: a quick flick onto a place still touches it.
            Follow();
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_enabled || !_isDragging)
        {
            return;
        }

        _isDragging = false;
        _desiredPosition = _startPosition;
        EndDrag?.Invoke();
        if (_enabled)
        {
            SceneObject.Promise(MoveBack, PromiseMode.Single);
        }
    }

    public void OnUpdate()
    {
        if (_isDragging)
        {
            Follow();
        }
    }

    private void Follow()
    {
        var at = Transform.Position;
        var step = MoveSpeed * Host.Time.DeltaTime;
        var to = _desiredPosition - at;
        Transform.Position = to.Length() <= step ? _desiredPosition : at + (Vector3.Normalize(to) * step);
    }

    /// <summary>Starts the final flight; input is refused from here on.</summary>
    public void MoveToFinal(Transform target)
    {
        _finalTarget = target;
        _enabled = false;
        SceneObject.Promise(MoveToFinalPromise, PromiseMode.Single);
    }

    private async Promise MoveBack()
    {
        _enabled = false;
        await Transform.DoMove(_desiredPosition, ReturnTime).ToPromise();
        _enabled = true;
        SetSortingOrder(StandGroup);
    }

    private async Promise MoveToFinalPromise()
    {
        var target = _finalTarget!;
        var view = View ?? Transform;
        _enabled = false;
        FinalMoveStart?.Invoke();
        view.Parent = DragLayer ?? Transform.Parent;
        _ = view.DoRotate(target.EulerAngles, ReturnTime);
        await view.DoMove(target.Position, ReturnTime).ToPromise();
        view.Parent = target;
        FinalMoveComplete?.Invoke();
        if (view != Transform)
        {
            SceneObject.Destroy();
        }
    }

    private Vector3 ScreenToWorld(Vector2 screen)
    {
        var camera = Camera.Main(Host) ?? throw new InvalidOperationException($"'{Name}' is dragged in a scene without a main camera.");
        var p = camera.ScreenToWorldPoint(new Vector3(screen, MathF.Abs(camera.Transform.Position.Z)));
        return p with { Z = 0f };
    }

    private void SetSortingOrder(int order)
    {
        if (SceneObject.GetComponent<SortingGroup>() is { } group)
        {
            group.SortingOrder = order;
        }
    }
}
