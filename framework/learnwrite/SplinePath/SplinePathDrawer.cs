using Galvor.Core;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Galvor.Game.LearnWrite.SplinePath;

/// <summary>
/// Guide dots along a stroke: evenly spaced by arc length, with a finish mark just before the end. Shown, they
/// appear from the start to the end at a set speed; dots behind the traced amount hide, and once the stroke is
/// traced (0.999 or more) all of them are gone. The drawer owns its dots.
/// </summary>
public class SplinePathDrawer : Behaviour
{
    public const float eps = 0.001f;

    private readonly List<SplinePathPoint> _points = new();
    private PolyLength<GalvorSplinePointInfo>? _splineLength;
    private GalvorSplineGeometry _splineGeometry = new();
    private float _finishAmount = 1f;
    private float _startAmount;
    private Tween? _showTween;

    public GalvorSpline? Spline { get; set; }

    public SplinePathPointFactory? PointSimpleFactory { get; set; }

    public SplinePathPointFactory? PointFinishFactory { get; set; }

    /// <summary>The stretch of the stroke, as shares of its arc length, that gets dots.</summary>
    public RangeFloat Limits { get; set; } = new(0f, 1f);

    /// <summary>No dot is placed closer than this (in the XY plane) to an existing one.</summary>
    public float PointMinDistance { get; set; } = 0.15f;

    /// <summary>The spacing of dots in world units that the count aims at.</summary>
    public float Offset { get; set; } = 0.7f;

    /// <summary>World units of stroke per second of the reveal.</summary>
    public float ShowVelocity { get; set; } = 20f;

    public IReadOnlyList<SplinePathPoint> Points => _points;

    public PolyLength<GalvorSplinePointInfo>? SplineLength => _splineLength;

    /// <summary>Lets a stroke made of more than one spline lay its dots along a length table of its own.</summary>
    protected void UseLengthTable(PolyLength<GalvorSplinePointInfo>? table) => _splineLength = table;

    /// <summary>Dots beyond it are hidden: the reveal front.</summary>
    public float FinishAmount => _finishAmount;

    /// <summary>Dots behind it are hidden: the traced amount. The slider sets it and then calls <see cref="UpdateAmounts"/>.</summary>
    public float StartAmountValue
    {
        get => _startAmount;
        set => _startAmount = value;
    }

    public virtual void Initialize()
    {
        _splineGeometry = new GalvorSplineGeometry();
        if (Spline is null)
        {
            _splineLength = null;
            return;
        }

        Spline.CopyToWorld(_splineGeometry);
        var vertices = new List<GalvorSplinePointInfo>();
        _splineGeometry.GetDrawVertices(vertices, Spline.detail);
        _splineLength = new PolyLength<GalvorSplinePointInfo>(vertices, GalvorSplinePointInfo.Distance, GalvorSplinePointInfo.Lerp);
    }

    /// <summary>Replaces all dots: n = the whole number nearest to the dotted length ÷ <see cref="Offset"/> (halves to even), plus the finish mark.</summary>
    public virtual void GeneratePath()
    {
        DestroyPoints();
        if (_splineLength is null)
        {
            return;
        }

        var length = _splineLength.length;
        var n = (int)MathF.Round(length * Limits.length / Offset, MidpointRounding.ToEven);
        for (var i = 0; i < n; i++)
        {
            var s = length * Limits.Lerp((float)i / n);
            if (IsCloseToPoints(s))
            {
                continue;
            }

            if (PointSimpleFactory is not null)
            {
                _points.Add(CreatePoint(PointSimpleFactory, s));
            }
        }

        if (PointFinishFactory is not null)
        {
            _points.Add(CreatePoint(PointFinishFactory, length * Limits.max - eps));
        }
    }

    public void Generate()
    {
        Initialize();
        GeneratePath();
    }

    /// <summary>Reveals the dots from the start to the end in the stroke's length ÷ <see cref="ShowVelocity"/> seconds.</summary>
    public void ShowAnimation()
    {
        _finishAmount = 0f;
        _showTween?.Kill();
        var duration = (_splineLength?.length ?? 0f) / ShowVelocity;
        _showTween = TweenManager.Of(Host).To(() => _finishAmount, UpdateFinishAmount, 1f, duration);
    }

    public void UpdateFinishAmount(float value)
    {
        _finishAmount = value;
        UpdateAmounts();
    }

    public void SetStartAmount(float amount)
    {
        _startAmount = amount;
        UpdateAmounts();
    }

    /// <summary>Recomputes every dot's visibility from its projection onto the stroke; a dot that cannot be projected keeps its state.</summary>
    public virtual void UpdateAmounts()
    {
        foreach (var dot in _points)
        {
            if (!EngineObject.IsAlive(dot) || !_splineGeometry.Projection(dot.Transform.Position, out var projection))
            {
                continue;
            }

            var u = _splineGeometry.GetLocationU(new SplineLocation(projection.index, projection.u));
            var visible = _startAmount + eps < 1f && u > _startAmount - eps && u < _finishAmount + eps;
            dot.SetVisible(visible);
        }
    }

    /// <summary>Whether a dot already stands within <see cref="PointMinDistance"/> (in XY) of the point at arc length s.</summary>
    public bool IsCloseToPoints(float offset)
    {
        if (_splineLength is null)
        {
            return false;
        }

        var p = _splineLength.GetPoint(offset).position;
        foreach (var dot in _points)
        {
            var q = dot.Transform.Position;
            var dx = q.X - p.X;
            var dy = q.Y - p.Y;
            if (MathF.Sqrt(dx * dx + dy * dy) < PointMinDistance)
            {
                return true;
            }
        }

        return false;
    }

    public void DestroyPoints()
    {
        foreach (var dot in _points)
        {
            if (EngineObject.IsAlive(dot))
            {
                dot.SceneObject.Destroy();
            }
        }

        _points.Clear();
    }

    public SplinePathPoint CreatePoint(SplinePathPointFactory factory, float offset)
    {
        var p = _splineLength!.GetPoint(offset);
        return factory.Create(new SplinePathPointArgs(p.position) { Visible = false });
    }

    protected override void OnDestroyed() => _showTween?.Kill();
}
