using System.Numerics;
using Galvor.Core;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.LearnWrite.Drag;

/// <summary>
/// A second way of tracing: the child drags the object itself along the stroke and it jumps to the nearest point
/// under the finger. It keeps its own amount and moves only forwards. Strict mode judges straying or dragging back
/// too far as wrong (the drag ends, <see cref="OnIncorrectAmount"/> is raised); soft mode only marks the animator
/// incorrect and lets the object advance.
/// </summary>
public sealed class DragPoint : Behaviour
{
    private readonly GalvorSplineGeometry _splineGeometry = new();
    private DragPointEvents? _dragPoint;
    private Camera? _camera;
    private float _amount;

    public DragPointAnimator? Animator { get; set; }

    public GalvorSpline? Spline { get; set; }

    public float ForwardRange { get; set; } = 0.05f;

    public float BackwardRange { get; set; } = 0.05f;

    public float WidthRange { get; set; } = 0.75f;

    /// <summary>The largest step back that is ignored rather than judged wrong.</summary>
    public float BackThreshold { get; set; } = 0.15f;

    public bool SoftError { get; set; }

    public float Amount => _amount;

    public GalvorSplineGeometry SplineGeometry => _splineGeometry;

    public event Action<float>? OnUpdateAmount;

    public event Action<float>? OnIncorrectAmount;

    protected override void OnCreated()
    {
        _dragPoint = GetComponent<DragPointEvents>();
        Spline?.CopyToWorld(_splineGeometry);
        _camera = Camera.Main(Host);
        if (_dragPoint is not null)
        {
            _dragPoint.drag += ThumbOnDrag;
        }

        if (_splineGeometry.points.Count > 0)
        {
            Transform.Position = _splineGeometry.GetPoint(0).position;
        }

        if (GetComponent<DragPointOneClickEvent>() is { } click)
        {
            click.OnClick += () =>
            {
                _amount = 1f;
                OnUpdateAmount?.Invoke(1f);
            };
        }
    }

    protected override void OnStart() => Animator?.Correct();

    /// <summary>Sets the amount and reports it; nothing moves.</summary>
    public void UpdateAmount(float amount)
    {
        _amount = amount;
        OnUpdateAmount?.Invoke(amount);
    }

    public void ThumbOnDrag(Vector2 p)
    {
        if (_camera is null)
        {
            return;
        }

        var world = Raycast(_camera, p);
        ApplyThumbProjection(new Vector3(world.X, world.Y, 0f), true);
    }

    public static Vector2 Raycast(Camera mainCamera, Vector2 screenPosition) => ScreenRaycast.OnTracingPlane(mainCamera, screenPosition);

    public void ApplyThumbProjection(Vector3 worldP, bool limit)
    {
        if (_amount >= 1f)
        {
            return;
        }

        var window = new RangeFloat(_amount - BackwardRange, _amount + ForwardRange);
        if (!_splineGeometry.Projection(worldP, window, out var projection))
        {
            _dragPoint?.ResetDrag();
            return;
        }

        var u = Math.Clamp(_splineGeometry.GetLocationU(new SplineLocation(projection.index, projection.u)), 0f, 1f);
        if (SoftError)
        {
            if (u < _amount)
            {
                return;
            }

            if (projection.distance > WidthRange)
            {
                Animator?.InCorrect();
            }
            else
            {
                Animator?.Correct();
            }
        }
        else
        {
            var wrong = false;
            if (limit && projection.distance > WidthRange)
            {
                wrong = true;
            }
            else if (u < _amount)
            {
                if (_amount - u <= BackThreshold)
                {
                    return;
                }

                wrong = true;
            }

            if (wrong)
            {
                OnIncorrectAmount?.Invoke(u);
                _dragPoint?.ResetDrag();
                Animator?.InCorrect();
                return;
            }

            Animator?.Correct();
        }

        Transform.Position = projection.projection;
        UpdateAmount(u);
    }
}
