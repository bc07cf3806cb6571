/*
 * Turns pointer points into how far a scroll's content should move from where the drag found it.
 * LayoutScroll calls Setup and then BeginDrag when a drag starts, and Drag for later events that
 * pass CheckEvent; these only store points. In each layout pass that is not tweening it calls
 * Update, which rebuilds the delta from the start and latest points, then Filter, and adds
 * AlignDelta to StartAlign while IsDragging holds. EndDrag drops the pointer but leaves the points
 * and delta as they were.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace Galvor.Controls.Layout;

/// <summary>The drag state of a scroll: where the drag began (screen and world), where it is, and the align delta it makes.</summary>
public sealed class LayoutScrollInfo
{
    public const int NoPointer = int.MinValue;

    private bool _isDragging;
    private bool _useWorldPosition = true;
    private Vector3 _startWorld;
    private Vector2 _startScreen;
    private Vector3 _currentWorld;
    private Vector2 _currentScreen;
    private Vector3 _startAlign;
    private Vector3 _alignDelta;
    private Camera? _eventCamera;
    private Transform? _planeTransform;
    private int _pointerId = NoPointer;
    private bool _validRefs;

    public Vector3 StartAlign => _startAlign;

    public Vector3 AlignDelta => _alignDelta;

    public bool IsDragging => _isDragging;

    public Camera? EventCamera => _eventCamera;

    public int PointerId => _pointerId;

    public void Setup(bool useWorldPosition, Camera? eventCamera, int pointerId, Transform? planeTransform)
    {
        _useWorldPosition = useWorldPosition;
        _eventCamera = eventCamera;
        _pointerId = pointerId;
        _planeTransform = planeTransform;
        _validRefs = eventCamera is not null && planeTransform is not null;
    }

    /// <summary>
    /// Both point pairs start equal, so a pass before the first Drag gives a zero delta and the
    /// content does not jump.
    /// </summary>
    public void BeginDrag(RaycastResult currentRaycast, Vector3 startAlign)
    {
        _isDragging = true;
        _startWorld = currentRaycast.WorldPosition;
        _startScreen = currentRaycast.ScreenPosition;
        _currentWorld = _startWorld;
        _currentScreen = _startScreen;
        _startAlign = startAlign;
        _alignDelta = Vector3.Zero;
    }

    /// <summary>
    /// Several events between two passes collapse into the last one, since the delta is measured
    /// from the start and not summed.
    /// </summary>
    public void Drag(RaycastResult currentRaycast)
    {
        _currentScreen = currentRaycast.ScreenPosition;
        _currentWorld = currentRaycast.WorldPosition;
    }

    public void EndDrag()
    {
        _isDragging = false;
        _pointerId = NoPointer;
    }

    /// <summary>
    /// The camera is compared by reference, so two nulls match. After EndDrag the stored id is
    /// NoPointer, and late events of the old pointer fail here.
    /// </summary>
    public bool CheckEvent(Camera? eventCamera, int pointerId) => ReferenceEquals(eventCamera, _eventCamera) && pointerId == _pointerId;

    /// <summary>
    /// The align delta of the drag so far, in reference pixels along the window's axes. Screen points
    /// are y-down, so the screen movement is turned up the right way before it meets the world axes.
    /// </summary>
    public void Update(LayoutRectInfo parentRect, LateUpdateLayoutArgs args)
    {
        Vector3 d;
        // Screen mode needs both the camera and the plane; without either, the world points are
        // used even if screen mode was asked for.
        if (!_useWorldPosition && _validRefs)
        {
            var w = CalcWorldScale();
            var screen = _currentScreen - _startScreen;
            d = new Vector3(screen.X * w, -screen.Y * w, 0f);
        }
        else
        {
            d = _currentWorld - _startWorld;
        }

        // With a scale of 0.01, a movement of 0.5 along a unit AxisX becomes 50 reference pixels.
        _alignDelta = new Vector3(Vector3.Dot(d, parentRect.AxisX) / args.Scale, Vector3.Dot(d, parentRect.AxisY) / args.Scale, 0f);
    }

    /// <summary>Zeroes the delta of an axis that may not scroll.</summary>
    public void Filter(bool scrollX, bool scrollY)
    {
        // Must run after Update, which overwrites both axes.
        if (!scrollX)
        {
            _alignDelta.X = 0f;
        }

        if (!scrollY)
        {
            _alignDelta.Y = 0f;
        }
    }

    /// <summary>World units per screen pixel on the plane of the scroll; 1 without a camera, 0 when the plane cannot be hit.</summary>
    public float CalcWorldScale()
    {
        if (!_validRefs || _eventCamera is null || _planeTransform is null)
        {
            return 1f;
        }

        var forward = _planeTransform.Forward;
        // A forward of almost no length gives a zero normal, so both hits fail and the scale is 0.
        var normal = forward.Length() > 1e-5f ? Vector3.Normalize(forward) : Vector3.Zero;
        var point = _planeTransform.Position;
        if (!Hit(_eventCamera.ViewportPointToRay(Vector2.Zero), normal, point, out var a)
            || !Hit(_eventCamera.ViewportPointToRay(Vector2.One), normal, point, out var b))
        {
            return 0f;
        }

        var s0 = _eventCamera.ViewportToScreenPoint(Vector3.Zero);
        var s1 = _eventCamera.ViewportToScreenPoint(new Vector3(1f, 1f, 0f));
        // Compares the viewport's diagonal on the plane with the same diagonal in pixels: hits 10
        // units apart on an 800 × 600 screen give 10 / 1000 = 0.01.
        return Vector3.Distance(a, b) / Vector2.Distance(new Vector2(s0.X, s0.Y), new Vector2(s1.X, s1.Y));
    }

    public static Vector3 CalcAlignDelta(LayoutRectInfo parentRect, LateUpdateLayoutArgs args, Vector3 worldSource, Vector3 worldTarget)
    {
        var d = worldTarget - worldSource;
        return new Vector3(Vector3.Dot(d, parentRect.AxisX) / args.Scale, Vector3.Dot(d, parentRect.AxisY) / args.Scale, 0f);
    }

    private static bool Hit(Ray ray, Vector3 normal, Vector3 point, out Vector3 hit)
    {
        var direction = ray.Direction.LengthSquared() > 0f ? Vector3.Normalize(ray.Direction) : ray.Direction;
        var denominator = Vector3.Dot(normal, direction);
        // A ray parallel to the plane, or a zero normal or direction, has a zero denominator and
        // misses.
        if (MathF.Abs(denominator) < MathF.Max(1e-6f * MathF.Abs(denominator), 8f * float.Epsilon))
        {
            hit = default;
            return false;
        }

        var t = (Vector3.Dot(normal, point) - Vector3.Dot(normal, ray.Origin)) / denominator;
        // Rejects planes at or behind the ray's origin; the negated test also rejects NaN.
        if (!(t > 0f))
        {
            hit = default;
            return false;
        }

        hit = ray.Origin + direction * t;
        return true;
    }
}
