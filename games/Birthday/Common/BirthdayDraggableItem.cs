using System.Numerics;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday;

/// <summary>
/// A laid-out object that follows the finger by its rectangle's align position and glides back to
/// where it started when let go, unless a handler of <see cref="EndDrag"/> took it (a final move,
/// which switches it off). The final move glides only the picture (<see cref="View"/>) onto a target;
/// the rectangle stays where it was let go. It takes no drag while switched off or gliding back.
/// </summary>
public sealed class BirthdayDraggableItem : Behaviour, IUpdate
{
    private LayoutRectDragEvents? _ownDragEvents;
    private Camera? _camera;
    private LayoutSystem? _layoutSystem;
    private LayoutRect? _layoutRect;
    private SortingGroup? _sortingGroup;
    private bool _enabled;
    private Vector3 _delta;
    private Vector3 _startPosition;
    private Vector3 _desiredPosition;
    private bool _isDragging;
    private bool _subscribed;
    private bool _returning;
    private bool _enabledAfterReturn;

    public event Action? StartDrag;

    public event Action? EndDrag;

    public event Action? FinalMoveStart;

    public event Action? FinalMoveComplete;

    public event Action? MovementEnded;

    /// <summary>The picture that the final move glides and <see cref="ResetViewPos"/> re-centres.</summary>
    public Transform? View { get; set; }

    public LayoutRectDragEvents? OwnDragEvents
    {
        get => _ownDragEvents;
        set
        {
            Unsubscribe();
            _ownDragEvents = value;
            if (Enabled && SceneObject.ActiveInHierarchy)
            {
                Subscribe();
            }
        }
    }

    /// <summary>The fastest the object follows the finger, in layout units a second: in practice at once.</summary>
    public float MoveSpeed { get; set; } = 10000f;

    public int DragGroup { get; set; } = 3;

    public int StandGroup { get; set; } = 1;

    /// <summary>Seconds of the glide back and of the final move.</summary>
    public float ReturnTime { get; set; } = 0.5f;

    public bool AutoReturnOnEndDrag { get; set; } = true;

    public bool IsDragging => _isDragging;

    public bool IsDragEnabled => _enabled;

    private LayoutRect Rect => _layoutRect ??= GetComponent<LayoutRect>()
        ?? throw new InvalidOperationException($"The draggable '{Name}' has no layout rectangle on its object.");

    [Inject]
    public void Construct(Camera camera, LayoutSystem layoutSystem)
    {
        _camera = camera;
        _layoutSystem = layoutSystem;
    }

    /// <summary>
    /// Switches dragging; during the glide back the switch takes effect when it ends, so an item
    /// switched off meanwhile (its round is over) does not come back draggable.
    /// </summary>
    public void SetDragEnabled(bool value)
    {
        if (_returning)
        {
            _enabledAfterReturn = value;
            return;
        }

        _enabled = value;
    }

    public void RememberStartPos() => _startPosition = Rect.AlignPosition;

    public void ReturnToStartPosInstantly()
    {
        _desiredPosition = _startPosition;
        Rect.AlignPosition = _startPosition;
    }

    public void ResetViewPos()
    {
        if (View is not null)
        {
            View.LocalPosition = Vector3.Zero;
        }
    }

    public void SetPosition(Vector3 position) => Rect.AlignPosition = position;

    public void SetPos(Vector3 value) => Rect.AlignPosition = value;

    public Vector3 GetPos() => Rect.AlignPosition;

    /// <summary>Starts the final move onto the target and returns at once.</summary>
    public void MoveToFinal(Transform target) => SceneObject.Promise(MoveToFinalPromise, target, PromiseMode.Single);

    /// <summary>Switches the item off for good and glides its picture onto the target's position of now.</summary>
    public async Promise MoveToFinalPromise(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        (_enabled, _enabledAfterReturn) = (false, false);
        FinalMoveStart?.Invoke();
        var view = View ?? Transform;
        await view.DoMove(target.Position, ReturnTime).SetLink(SceneObject).ToPromise();
        FinalMoveComplete?.Invoke();
    }

    /// <summary>Glides the rectangle to the position; no drag is taken meanwhile.</summary>
    public async Promise MoveToPromise(Vector3 position)
    {
        (_enabled, _returning, _enabledAfterReturn) = (false, true, true);
        await Tween.To(GetPos, SetPos, position, ReturnTime).SetLink(SceneObject).ToPromise();
        (_enabled, _returning) = (_enabledAfterReturn, false);
        MovementEnded?.Invoke();
    }

    /// <summary>The layout-space point under a screen position (z 0).</summary>
    public Vector3 ScreenToWorld(Vector2 screenPosition)
    {
        var camera = _camera ?? throw new InvalidOperationException($"The draggable '{Name}' was not injected with the camera.");
        var layout = _layoutSystem ?? throw new InvalidOperationException($"The draggable '{Name}' was not injected with the layout system.");
        var world = camera.ScreenToWorldPoint(new Vector3(screenPosition, 0f));
        return new Vector3(world.X / layout.Scale, world.Y / layout.Scale, 0f);
    }

    public void OnUpdate()
    {
        if (!_isDragging)
        {
            return;
        }

        var at = Rect.AlignPosition;
        var step = MoveSpeed * Host.Time.DeltaTime;
        var to = _desiredPosition - at;
        var distance = to.Length();
        Rect.AlignPosition = distance <= step || distance == 0f ? _desiredPosition : at + (to / distance * step);
    }

    protected override void OnCreated() => _sortingGroup = GetComponent<SortingGroup>();

    protected override void OnEnabled() => Subscribe();

    protected override void OnDisabled() => Unsubscribe();

    private void OnBeginDrag(LayoutPointerEventArgs args)
    {
        if (!_enabled)
        {
            return;
        }

        var p = ScreenToWorld(args.EventData.Position);
        var a = Rect.AlignPosition;
        _delta = new Vector3(p.X - a.X, p.Y - a.Y, -a.Z);
        _desiredPosition = a;
        _isDragging = true;
        SetSortingOrder(DragGroup);
        StartDrag?.Invoke();
    }

    private void OnDrag(LayoutPointerEventArgs args)
    {
        if (!_enabled || !_isDragging)
        {
            return;
        }

        var p = ScreenToWorld(args.EventData.Position);
        _desiredPosition = new Vector3(p.X - _delta.X, p.Y - _delta.Y, -_delta.Z);
    }

    private void OnEndDrag(LayoutPointerEventArgs args)
    {
        if (!_enabled || !_isDragging)
        {
            return;
        }

        _isDragging = false;
        EndDrag?.Invoke();
        if (!AutoReturnOnEndDrag)
        {
            return;
        }

        _desiredPosition = _startPosition;
        if (_enabled)
        {
            SceneObject.Promise(ReturnHome, PromiseMode.Single);
        }
    }

    private async Promise ReturnHome()
    {
        await MoveToPromise(_desiredPosition);
        SetSortingOrder(StandGroup);
    }

    private void SetSortingOrder(int order)
    {
        if (_sortingGroup is not null)
        {
            _sortingGroup.SortingOrder = order;
        }
    }

    private void Subscribe()
    {
        if (_subscribed || _ownDragEvents is null)
        {
            return;
        }

        _subscribed = true;
        _ownDragEvents.BeginDrag += OnBeginDrag;
        _ownDragEvents.Drag += OnDrag;
        _ownDragEvents.EndDrag += OnEndDrag;
    }

    private void Unsubscribe()
    {
        if (!_subscribed || _ownDragEvents is null)
        {
            return;
        }

        _subscribed = false;
        _ownDragEvents.BeginDrag -= OnBeginDrag;
        _ownDragEvents.Drag -= OnDrag;
        _ownDragEvents.EndDrag -= OnEndDrag;
    }
}
