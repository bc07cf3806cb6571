using System.Numerics;

namespace Tumbli.Engine.Tweening;

/// <summary>A move along a path from the start position through the way points, at constant speed before the ease.</summary>
internal sealed class PathTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _wayPoints;
    private readonly PathType _type;
    private readonly int _resolution;
    private TweenPath? _path;

    public PathTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> wayPoints, PathType type, int resolution, float duration)
        : base(manager, duration)
    {
        _getter = getter;
        _setter = setter;
        _wayPoints = [.. wayPoints];
        _type = type;
        _resolution = resolution;
    }

    private protected override bool OnStartup()
    {
        var start = _getter();
        var points = new List<Vector3>(_wayPoints.Length + 1) { start };
        foreach (var point in _wayPoints)
        {
            // A first way point on the start itself would only make a zero-length segment.
            if (points.Count > 1 || point != start)
            {
                points.Add(point);
            }
        }

        _path = new TweenPath(points, _type, _resolution);
        return true;
    }

    private protected override void Render(float t, int increment) => _setter(_path!.PointAt(EvaluateEase(t)));
}
