using System.Numerics;
using Galvor.Core;
using Galvor.Game.LearnWrite.SplinePath;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.LearnWrite.Slider;

/// <summary>
/// How a child traces one stroke: a thumb dragged along the stroke's spline. The traced amount advances only while
/// the finger stays near the stroke and within a small window around where the tracing stands; straying ends the
/// drag. The slider shows the amount through the stroke mesh's finish, hides the guide dots behind it and reports
/// every new amount. Its references (spline, fill, path drawer, thumb) are set before it is created.
/// </summary>
public class SplineSlider : Behaviour
{
    private GalvorSplineGeometry _splineGeometry = new();
    private Camera? _camera;

    public GalvorSpline? Spline { get; set; }

    public SplineMeshAmountBase? Fill { get; set; }

    public SplinePathDrawer? PathDrawer { get; set; }

    public SplineSliderThumb? Thumb { get; set; }

    /// <summary>How far beyond the traced amount one drag event may reach.</summary>
    public float ForwardRange { get; set; } = 0.05f;

    /// <summary>How far behind the traced amount one drag event may reach.</summary>
    public float BackwardRange { get; set; } = 0.05f;

    /// <summary>The largest distance in world units between the finger's point and the stroke.</summary>
    public float WidthRange { get; set; } = 0.75f;

    /// <summary>Where tracing starts: the thumb's first place and the fill's start.</summary>
    public float StartAmount { get; set; }

    public GalvorSplineGeometry SplineGeometry => _splineGeometry;

    public Transform? ThumbTransform => Thumb?.Transform;

    public event Action<float>? OnUpdateAmount;

    protected override void OnCreated()
    {
        _splineGeometry = new GalvorSplineGeometry();
        Spline?.CopyToWorld(_splineGeometry);
        _camera = Camera.Main(Host);
        if (Thumb is not null)
        {
            Thumb.drag += ThumbOnDrag;
        }

        if (SceneObject.GetComponent<SplineSliderOneClick>() is { } oneClick)
        {
            oneClick.OnClick += () => UpdateAmount(1f);
        }
    }

    protected override void OnStart()
    {
        Thumb?.SetPosition(_splineGeometry.GetPointInfo(StartAmount).position, true);
        UpdateAmount(StartAmount);
    }

    /// <summary>Projects a world point onto the stroke within the window around the traced amount and moves the thumb there.</summary>
    public virtual void ApplyThumbProjection(Vector3 worldP, bool limit)
    {
        var current = Fill?.FinishAmount ?? StartAmount;
        var window = new RangeFloat(current - BackwardRange, current + ForwardRange);
        if (!_splineGeometry.Projection(worldP, window, out var projection) || (limit && projection.distance > WidthRange))
        {
            Thumb?.ResetDrag();
            return;
        }

        Thumb?.SetPosition(projection.projection, false);
        var amount = Math.Clamp(_splineGeometry.GetLocationU(new SplineLocation(projection.index, projection.u)), 0f, 1f);
        UpdateAmount(amount);
    }

    public virtual void UpdateAmount(float amount)
    {
        if (Fill is not null)
        {
            Fill.StartAmount = StartAmount;
            Fill.FinishAmount = amount;
        }

        if (PathDrawer is not null)
        {
            PathDrawer.StartAmountValue = amount;
            PathDrawer.UpdateAmounts();
        }

        OnUpdateAmountInvoke(amount);
    }

    public virtual GalvorSpline? GetSpline() => Spline;

    public void OnUpdateAmountInvoke(float amount) => OnUpdateAmount?.Invoke(amount);

    public void ThumbOnDrag(Vector2 p)
    {
        if (_camera is null)
        {
            return;
        }

        var world = Raycast(_camera, p);
        ApplyThumbProjection(new Vector3(world.X, world.Y, 0f), true);
    }

    /// <summary>The x and y where the camera's ray through the screen point meets the plane z = 0.</summary>
    public static Vector2 Raycast(Camera mainCamera, Vector2 screenPosition) => ScreenRaycast.OnTracingPlane(mainCamera, screenPosition);
}
