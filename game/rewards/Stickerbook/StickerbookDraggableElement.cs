using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Stickerbook;

/// <summary>
/// What makes a sticker follow the finger: its own drags (a sticker on the book picked up), or the
/// drags of another thing the finger is already dragging (the menu cell it was pulled out of).
/// While dragged its middle stays under the finger.
/// </summary>
public sealed class StickerbookDraggableElement : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private StickerDragEvents? _dragEvents;
    private Camera? _camera;
    private bool _enabled;
    private bool _isDragging;

    public event Action<StickerbookDraggableElement>? BeginDrag;

    public event Action<StickerbookDraggableElement>? Drag;

    public event Action<StickerbookDraggableElement>? EndDrag;

    public StickerBase? Sticker => TryGetComponent<StickerBase>(out var sticker) ? sticker : null;

    public bool IsEnabled => _enabled;

    public bool IsDragging => _isDragging;

    public void Init(Camera camera)
    {
        _camera = camera ?? throw new ArgumentNullException(nameof(camera));
        _enabled = true;
    }

    /// <summary>Follows the drags of another thing from now on, until that drag ends.</summary>
    public void BeginOuterDrag(StickerDragEvents dragEvents)
    {
        ArgumentNullException.ThrowIfNull(dragEvents);
        UnsubscribeOuter();
        _dragEvents = dragEvents;
        dragEvents.Drag += OnDragData;
        dragEvents.EndDrag += OnOuterEnd;
        Begin();
    }

    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        var camera = _camera ?? Camera.Main(Host) ?? throw new InvalidOperationException($"{nameof(StickerbookDraggableElement)} on '{Name}' has no camera.");
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        return new Vector3(world.X, world.Y, 0f);
    }

    public void OnBeginDrag(PointerEventData eventData) => Begin();

    public void OnDrag(PointerEventData eventData) => OnDragData(eventData);

    public void OnEndDrag(PointerEventData eventData) => End();

    protected override void OnDestroyed() => UnsubscribeOuter();

    private void Begin()
    {
        if (!_enabled || _isDragging)
        {
            return;
        }

        _isDragging = true;
        BeginDrag?.Invoke(this);
    }

    private void OnDragData(PointerEventData eventData)
    {
        if (!_enabled)
        {
            return;
        }

        var world = ScreenToWorld(eventData.Position);
        Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
        Drag?.Invoke(this);
    }

    private void OnOuterEnd(PointerEventData eventData)
    {
        End();
        UnsubscribeOuter();
    }

    private void End()
    {
        if (!_enabled || !_isDragging)
        {
            return;
        }

        _isDragging = false;
        EndDrag?.Invoke(this);
    }

    private void UnsubscribeOuter()
    {
        if (_dragEvents is { } events)
        {
            events.Drag -= OnDragData;
            events.EndDrag -= OnOuterEnd;
            _dragEvents = null;
        }
    }
}
