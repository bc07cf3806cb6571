using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// Turns the finger's drag into positions on the plane through the piece's start position that
/// faces the camera, keeping the offset at which the piece was grabbed, and raises begin, step and
/// end events. A disabled component ignores the finger; disabling it, or the window losing focus,
/// ends a running drag where the finger last was, with its end event.
/// </summary>
public sealed class DragDrop : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IApplicationFocus
{
    private Camera? _camera;
    private Vector3 _startTransformPosition;
    private Vector3 _startCursorPosition;
    private IDragDropPosition? _position;
    private bool _isDragEnabled;
    private bool _isDrag;
    private Vector3 _lastPointerPosition;

    public event DragDropEvent? beginDrag;

    public event DragDropEvent? drag;

    public event DragDropEvent? endDrag;

    /// <summary>The tag of the camera whose rays the finger's positions are read through.</summary>
    public string CameraTag { get; set; } = Camera.MainCameraTag;

    /// <summary>Where the dragged piece is put; without one the object's own transform is moved.</summary>
    public DragDropPosition? DragDropPosition { get; set; }

    /// <summary>The camera, when another than the tagged one is wanted (set before the drag).</summary>
    public Camera? Camera
    {
        get => _camera ??= GameObjectLookup.ByTag<Camera>(CameraTag);
        set => _camera = value;
    }

    public bool IsDragging => _isDrag;

    public bool IsDragEnabled => _isDragEnabled;

    /// <summary>The provider in use: where the drag puts the piece.</summary>
    public IDragDropPosition Position => _position ??= DragDropPosition is { } provider ? provider : new DragDropPositionTransform(Transform);

    public void BeginDrag(Vector3 position)
    {
        if (!_isDragEnabled)
        {
            return;
        }

        _lastPointerPosition = position;
        _isDrag = true;
        _startTransformPosition = Position.position;
        _startCursorPosition = GetCursorPosition(position);
        beginDrag?.Invoke(new DragDropEventArgs(this));
    }

    public void Drag(Vector3 position)
    {
        if (!_isDragEnabled || !_isDrag)
        {
            return;
        }

        _lastPointerPosition = position;
        Position.position = GetCursorPosition(position) + _startTransformPosition - _startCursorPosition;
        drag?.Invoke(new DragDropEventArgs(this));
    }

    public void EndDrag(Vector3 position)
    {
        if (!_isDragEnabled || !_isDrag)
        {
            return;
        }

        _isDrag = false;
        _lastPointerPosition = position;
        Position.position = GetCursorPosition(position) + _startTransformPosition - _startCursorPosition;
        endDrag?.Invoke(new DragDropEventArgs(this));
    }

    /// <summary>Puts the piece at a world position without any event.</summary>
    public void SetPosition(Vector3 position) => Position.position = position;

    public void OnBeginDrag(DragDrop sender) => beginDrag?.Invoke(new DragDropEventArgs(sender));

    public void OnDrag(DragDrop sender) => drag?.Invoke(new DragDropEventArgs(sender));

    public void OnEndDrag(DragDrop sender) => endDrag?.Invoke(new DragDropEventArgs(sender));

    /// <summary>
    /// Where the camera's ray through the screen point meets the plane through the drag's start
    /// position, perpendicular to the camera's view; the ray's origin for a ray along that plane.
    /// </summary>
    public Vector3 GetCursorPosition(Vector3 position)
    {
        var camera = Camera ?? throw new InvalidOperationException($"'{Name}' is dragged in a scene without a camera tagged \"{CameraTag}\".");
        var ray = camera.ScreenPointToRay(new Vector2(position.X, position.Y));
        return OnPlane(camera.Transform.Forward, ray.Origin, ray.Direction, _startTransformPosition);
    }

    /// <summary>
    /// Where a ray meets the plane through <paramref name="planePoint"/> with the normal
    /// <paramref name="forward"/> (normalised; none when shorter than 1e-5): the ray's origin when it
    /// runs along the plane, and a point behind the origin too.
    /// </summary>
    public static Vector3 OnPlane(Vector3 forward, Vector3 origin, Vector3 direction, Vector3 planePoint)
    {
        var n = forward.Length() > 1e-5f ? Vector3.Normalize(forward) : Vector3.Zero;
        var d = Vector3.Dot(n, direction);
        if (MathF.Abs(d) < MathF.Max(1e-6f * MathF.Abs(d), float.Epsilon * 8f))
        {
            return origin;
        }

        var t = (Vector3.Dot(n, planePoint) - Vector3.Dot(n, origin)) / d;
        return origin + (t * direction);
    }

    /// <summary>A piece follows the finger from its first pixel: there is nothing on it to tap.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.UseDragThreshold = false;
    }

    /// <summary>The drag begins where the finger went down: the piece is held at the point it was pressed, not where the finger first moved to.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        BeginDrag(new Vector3(eventData.PressPosition, 0f));
        Drag(new Vector3(eventData.Position, 0f));
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Drag(new Vector3(eventData.Position, 0f));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        EndDrag(new Vector3(eventData.Position, 0f));
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            EndDrag(_lastPointerPosition);
        }
    }

    protected override void OnCreated() => _isDragEnabled = Enabled;

    protected override void OnEnabled() => _isDragEnabled = true;

    protected override void OnDisabled()
    {
        EndDrag(_lastPointerPosition);
        _isDragEnabled = false;
    }
}
