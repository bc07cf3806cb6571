using System.Numerics;
using Galvor.Core;
using Galvor.Game.LearnWrite;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// Several splines traced as one stroke. Progress is one amount in 0..1 in which every spline owns an equal
/// share, whatever its length, so that a long arc and a short hook take the same part of the amount. The
/// geometry is copied to world space when the multiline is created; later moves of the splines are not seen.
/// </summary>
public sealed class Multiline : Behaviour
{
    /// <summary>Where each spline's fill mesh sits below the spline's object.</summary>
    public const string FillPath = "TopGroup/SlicedMeshProgress";

    private GalvorSpline[] _splines = [];
    private SplineMeshAmountBase?[] _fills = [];
    private GalvorSplineGeometry[] _splinesGeometry = [];
    private PolyLength<GalvorSplinePointInfo>? _splineLength;
    private float[] _splinesLength = [];
    private float _splineFullLength;

    public IReadOnlyList<GalvorSpline> Splines
    {
        get => _splines;
        set => _splines = [.. value];
    }

    public IReadOnlyList<SplineMeshAmountBase?> Fills
    {
        get => _fills;
        set => _fills = [.. value];
    }

    /// <summary>An editing switch: setting it collects the splines and fills from the hierarchy; it always reads false.</summary>
    public bool Validate
    {
        get => false;
        set
        {
            if (value)
            {
                GetSplines();
            }
        }
    }

    public IReadOnlyList<GalvorSplineGeometry> SplinesGeometry => _splinesGeometry;

    /// <summary>Arc length over all splines' samples in order, the straight joins between them included.</summary>
    public PolyLength<GalvorSplinePointInfo>? SplineLength => _splineLength;

    public float FullLength => _splineFullLength;

    /// <summary>The traced amount; only the slider's projection writes it.</summary>
    public float Amount { get; set; }

    protected override void OnCreated() => Initialize();

    public void Initialize()
    {
        var all = new List<GalvorSplinePointInfo>();
        var own = new List<GalvorSplinePointInfo>();
        _splinesGeometry = new GalvorSplineGeometry[_splines.Length];
        _splinesLength = new float[_splines.Length];
        for (var i = 0; i < _splines.Length; i++)
        {
            var geometry = new GalvorSplineGeometry();
            _splines[i].CopyToWorld(geometry);
            _splinesGeometry[i] = geometry;
            geometry.GetDrawVertices(own, _splines[i].detail);
            all.AddRange(own);
            _splinesLength[i] = new PolyLength<GalvorSplinePointInfo>(own, GalvorSplinePointInfo.Distance, GalvorSplinePointInfo.Lerp).length;
        }

        _splineLength = new PolyLength<GalvorSplinePointInfo>(all, GalvorSplinePointInfo.Distance, GalvorSplinePointInfo.Lerp);
        _splineFullLength = _splineLength.length;
    }

    /// <summary>The spline of an amount and the parameter on it; amounts at or past 1 stay on the last spline.</summary>
    public MultilineLocation GetLocation(float amount)
    {
        var n = _splines.Length;
        var product = amount * n;
        var index = Math.Min((int)product, n - 1);
        return new MultilineLocation(index, product - index);
    }

    /// <summary>The amount of a segment location on spline <paramref name="index"/>.</summary>
    public float GetLocationU(SplineLocation location, int index) =>
        (_splinesGeometry[index].GetLocationU(location) + index) / _splines.Length;

    public float GetSplineLength(int index) => _splinesLength[index];

    /// <summary>The point at a share of the summed spline lengths; used to carry the thumb while the stroke completes itself.</summary>
    public GalvorSplinePointInfo GetPointInfo(float u)
    {
        var target = u * _splineFullLength;
        var sum = 0f;
        var i = 0;
        for (; i < _splinesLength.Length; i++)
        {
            sum += _splinesLength[i];
            if (target <= sum)
            {
                break;
            }
        }

        i = Math.Min(i, _splinesLength.Length - 1);
        var c = _splinesLength[i];
        var t = c > 0f ? 1f - ((sum - target) / c) : 1f;
        return _splinesGeometry[i].GetPointInfo(t);
    }

    /// <summary>
    /// The nearest point within a window of the amount around <see cref="Amount"/>; a window that reaches over a
    /// join searches both sides of it, and of equal distances the earlier spline wins.
    /// </summary>
    public bool Projection(Vector3 point, float min, float max, out BezierCurvesProjection projection, out int index)
    {
        var lo = GetLocation(Amount + min);
        var hi = GetLocation(Amount + max);
        if (lo.Index == hi.Index)
        {
            // A window inside one spline always finds its nearest point, however far.
            index = lo.Index;
            _splinesGeometry[index].Projection(point, new RangeFloat(lo.T, hi.T), out projection);
            return true;
        }

        projection = default;
        index = -1;
        var best = float.MaxValue;
        for (var i = Math.Max(lo.Index, 0); i <= hi.Index; i++)
        {
            var window = new RangeFloat(i == lo.Index ? lo.T : 0f, i == hi.Index ? hi.T : 1f);
            if (_splinesGeometry[i].Projection(point, window, out var candidate) && candidate.distance < best)
            {
                (projection, index, best) = (candidate, i, candidate.distance);
            }
        }

        return index >= 0;
    }

    /// <summary>The nearest point of all splines; the first spline wins ties.</summary>
    public bool Projection(Vector3 point, out BezierCurvesProjection projection, out int index)
    {
        projection = default;
        index = -1;
        var best = float.MaxValue;
        for (var i = 0; i < _splinesGeometry.Length; i++)
        {
            if (_splinesGeometry[i].Projection(point, out var candidate) && candidate.distance < best)
            {
                (projection, index, best) = (candidate, i, candidate.distance);
            }
        }

        return index >= 0;
    }

    /// <summary>Fills before the amount's spline are full, its own is filled to the amount, later ones are hidden.</summary>
    public void UpdateFillAmount(float amount)
    {
        var location = GetLocation(amount);
        for (var i = 0; i < _fills.Length; i++)
        {
            if (_fills[i] is not { } fill)
            {
                continue;
            }

            fill.FinishAmount = i < location.Index ? 1f : i == location.Index ? location.T : 0f;
            fill.SceneObject.SetActive(i <= location.Index);
        }
    }

    /// <summary>Collects every spline under this object in hierarchy order and the fill below each.</summary>
    public void GetSplines()
    {
        var splines = new List<GalvorSpline>();
        GetComponentsInChildren(splines, includeInactive: true);
        _splines = [.. splines];
        _fills = [.. splines.Select(s => Child(s.Transform, FillPath)?.SceneObject.GetComponent<SplineMeshAmountBase>())];
    }

    private static Transform? Child(Transform from, string path)
    {
        Transform? at = from;
        foreach (var name in path.Split('/'))
        {
            at = Enumerable.Range(0, at!.ChildCount).Select(at.GetChild).FirstOrDefault(c => c.SceneObject.Name == name);
            if (at is null)
            {
                return null;
            }
        }

        return at;
    }
}
