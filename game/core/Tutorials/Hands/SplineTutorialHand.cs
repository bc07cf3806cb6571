using System.Numerics;
using Galvor.Core;
using Galvor.Game.LearnWrite;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;

namespace Tumbli.Tutorials;

/// <summary>
/// A hand that traces a stroke again and again, from where the child has got to (read every frame
/// from the start amount) to its end. It keeps tracing while it fades out after a stop.
/// </summary>
public sealed class SplineTutorialHand : SpeedTutorialHandBase, IFactoryInit<SplineTutorialHandArgs>, ILateUpdate
{
    public const float Eps = 0.001f;

    private readonly List<Vector3> _vertices = [];
    private bool _linear;
    private GalvorSpline? _spline;
    private PolyLength<Vector3>? _splineLength;
    private ISplineAmountSource? _startAmount;

    /// <summary>Run straight from the start point to the end instead of along the stroke.</summary>
    public bool Linear
    {
        get => _linear;
        set => _linear = value;
    }

    public GalvorSpline? Spline => _spline;

    /// <summary>The length of the stroke traced, 0 before <see cref="Init"/>.</summary>
    public float SplineLength => _splineLength?.length ?? 0f;

    public void Init(SplineTutorialHandArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        _startAmount = args.StartAmount;
        _spline = args.Spline;
        CreateSplineLength(args.Spline);
        Show();
        Rotate(args.Angle);
        OnLateUpdate();
    }

    public void OnLateUpdate()
    {
        if (_splineLength is not { } table)
        {
            return;
        }

        var length = table.length;
        var start = _startAmount is { } source ? source.SplineAmount * length : 0f;
        if (_linear)
        {
            var from = table.GetPoint(start);
            var to = table.GetPoint(length);
            Transform.Position = from + ((to - from) * Math.Clamp(DragAmount, 0f, 1f));
            UpdateSpeed(Vector3.Distance(from, to), Eps);
            return;
        }

        var point = table.GetPoint(start + (DragAmount * (length - start)));
        Transform.Position = GetTutorialPosition(point);
        UpdateSpeed(length - start, Eps);
    }

    protected override void ForgetTargets() => _spline = null;

    private void CreateSplineLength(GalvorSpline spline)
    {
        ArgumentNullException.ThrowIfNull(spline);
        var geometry = new GalvorSplineGeometry();
        spline.CopyToWorld(geometry);
        geometry.GetDrawVertices(_vertices, spline.detail);
        _splineLength = new PolyLength<Vector3>(_vertices, Vector3.Distance, Vector3.Lerp);
    }
}
