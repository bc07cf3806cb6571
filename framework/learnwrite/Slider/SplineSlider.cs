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
/// <para>
/// A quick finger moves farther between two pointer samples than the window reaches. A slider that
/// <see cref="FollowsFinger"/> follows the straight way from where the tracing stands to a finger beside the
/// stroke in steps of <see cref="SampleSpacing"/>, however far apart the samples are (a drag is one unbroken
/// move of the finger), so a flick is traced as a slow stroke is, and only a finger that really leaves the
/// stroke drops the drag.
/// </para>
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

    /// <summary>Whether the way between two pointer samples is followed (see the summary); off, each sample is projected as it is.</summary>
    public bool FollowsFinger { get; set; }

    /// <summary>The longest step, in world units, of the way between two pointer samples that is projected at once.</summary>
    public float SampleSpacing { get; set; } = 0.05f;

    /// <summary>Whether a drag that leaves the stroke takes the tracing back to its start, so the child begins the stroke again from its start dot.</summary>
    public bool RestartWhenStrayed { get; set; }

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
        if (_camera is null || Thumb is null)
        {
            return;
        }

        var world = Raycast(_camera, p);
        var to = new Vector3(world.X, world.Y, 0f);
        var from = Thumb.TargetPosition with { Z = 0f };
        var distance = Vector3.Distance(from, to);
        var follows = FollowsFinger && IsOnStroke(to);
        var steps = follows ? Math.Max(1, (int)MathF.Ceiling(distance / MathF.Max(SampleSpacing, 0.001f))) : 1;
        for (var i = 1; i <= steps && Thumb.IsDragging; i++)
        {
            ApplyThumbProjection(Vector3.Lerp(from, to, (float)i / steps), true);
        }

        if (!Thumb.IsDragging && RestartWhenStrayed && !(GetComponent<SliderAutoCompleteBase>() is { IsCompleting: true }))
        {
            Restart();
        }
    }

    /// <summary>
    /// Whether the finger's point lies beside some part of the stroke: only the way to such a point is followed,
    /// a point away from the stroke is projected as it is (and drops the drag). A slider over splines of its own
    /// (no spline here) follows no way.
    /// </summary>
    private bool IsOnStroke(Vector3 worldP) =>
        _splineGeometry.points.Count > 1 && _splineGeometry.Projection(worldP, out var projection) && projection.distance <= WidthRange;

    /// <summary>Takes the tracing back to its start: the fill empties, the dots come back and the thumb waits on the start dot.</summary>
    public void Restart()
    {
        var current = Fill?.FinishAmount ?? StartAmount;
        if (current >= 1f)
        {
            return;
        }

        Thumb?.SetPosition(_splineGeometry.GetPointInfo(StartAmount).position, true);
        UpdateAmount(StartAmount);
    }

    /// <summary>The x and y where the camera's ray through the screen point meets the plane z = 0.</summary>
    public static Vector2 Raycast(Camera mainCamera, Vector2 screenPosition) => ScreenRaycast.OnTracingPlane(mainCamera, screenPosition);
}
