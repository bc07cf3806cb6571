using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>
/// One or more outlines (paths) in local units, each a simple polygon of any winding, convex or
/// not; a point is inside the collider when it is inside any path. A path needs at least three
/// points, a non-zero area and edges that do not cross: others are refused with a logged error.
/// New colliders hold one path, the unit square around the origin.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> _paths = [];
    private readonly List<List<Vector2[]>> _pieces = [];

    public PolygonCollider2D()
    {
        Vector2[] square = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
        _paths.Add(square);
        _pieces.Add([square]);
    }

    /// <summary>
    /// The number of paths. Lowering it drops the last paths; raising it adds empty paths, which
    /// have no shape until <see cref="SetPath"/> fills them.
    /// </summary>
    public int PathCount
    {
        get => _paths.Count;
        set
        {
            if (value < 0)
            {
                ReportRefused($"path count {value} is negative");
                return;
            }

            while (_paths.Count > value)
            {
                _paths.RemoveAt(_paths.Count - 1);
                _pieces.RemoveAt(_pieces.Count - 1);
            }

            while (_paths.Count < value)
            {
                _paths.Add([]);
                _pieces.Add([]);
            }

            ShapeChanged();
        }
    }

    /// <summary>The first path (a copy); setting it replaces the first path and keeps the others.</summary>
    public Vector2[] Points
    {
        get => _paths.Count > 0 ? (Vector2[])_paths[0].Clone() : [];
        set => SetPath(0, value);
    }

    /// <summary>A copy of path <paramref name="index"/>.</summary>
    public Vector2[] GetPath(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _paths.Count);
        return (Vector2[])_paths[index].Clone();
    }

    /// <summary>Replaces path <paramref name="index"/>, or adds a path when it equals <see cref="PathCount"/>. Returns false (with a logged error) when the outline is refused.</summary>
    public bool SetPath(int index, IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (index < 0 || index > _paths.Count)
        {
            ReportRefused($"path index {index} is outside 0 … {_paths.Count}");
            return false;
        }

        var pieces = PolygonDecomposer.Decompose(points, out var problem);
        if (pieces is null)
        {
            ReportRefused($"path {index}: {problem}");
            return false;
        }

        var copy = points.ToArray();
        if (index == _paths.Count)
        {
            _paths.Add(copy);
            _pieces.Add(pieces);
        }
        else
        {
            _paths[index] = copy;
            _pieces[index] = pieces;
        }

        ShapeChanged();
        return true;
    }

    internal override void BuildShape(WorldShape shape, Vector2 offset, in Matrix4x4 localToWorld)
    {
        for (var i = 0; i < _pieces.Count; i++)
        {
            var pieces = _pieces[i];
            for (var j = 0; j < pieces.Count; j++)
            {
                shape.AddPolygon(pieces[j], offset, localToWorld);
            }
        }
    }
}
