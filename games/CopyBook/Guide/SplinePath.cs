using System.Numerics;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// A spline taken as a path to move along: its geometry in the spline's own space, its samples and their length,
/// and the spline's transform, through which a mover places what it carries in the world.
/// </summary>
public sealed class SplinePath
{
    private readonly GalvorSplineGeometry _path = new();
    private readonly List<Vector3> _vertices = [];
    private readonly float _totalLength;
    private readonly Transform _transform;
    private readonly string _name;

    public SplinePath(GalvorSpline spline)
    {
        ArgumentNullException.ThrowIfNull(spline);
        spline.CopyTo(_path);
        _path.GetDrawVertices(_vertices, spline.detail);
        for (var i = 1; i < _vertices.Count; i++)
        {
            _totalLength += Vector3.Distance(_vertices[i - 1], _vertices[i]);
        }

        _transform = spline.Transform;
        _name = spline.SceneObject.Name;
    }

    public Transform Transform => _transform;

    public string Name => _name;

    public float TotalLength => _totalLength;

    /// <summary>Position and tangent at the spline parameter, in the spline's own space.</summary>
    public GalvorSplinePointInfo GetPosition(float u) => _path.GetPointInfo(u);

    /// <summary>The world point at the spline parameter: the spline object's move, turn and scale applied.</summary>
    public Vector3 GetWorldPosition(float u) => _transform.TransformPoint(GetPosition(u).position);
}
