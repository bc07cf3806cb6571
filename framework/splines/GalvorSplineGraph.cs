using System.Numerics;
using Galvor.Splines.Core;
using Galvor.Splines.Core.Graph;
using Galvor.Splines.Core.Graph.Dijkstra;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Galvor.Splines;

/// <summary>
/// A road network drawn as splines, baked into straight segments (split where they cross, loose ends joined, close
/// points merged) and searched for the shortest way between two positions. The runtime graph is built from the
/// baked segments when the component is created and not rebuilt.
/// </summary>
public sealed class GalvorSplineGraph : Behaviour
{
    private GalvorGraph<Vector3, GalvorEdge>? _graph;
    private DijkstraSearch<Vector3, GalvorEdge>? _dijkstraSearch;
    private Transform? _graphTransform;

    /// <summary>The reach of the loose-end joins and the half-size of the square in which points merge into one node.</summary>
    public float projectionDistance { get; set; } = 0.1f;

    /// <summary>The object whose spline components (its own and its active children's) make up the roads.</summary>
    public SceneObject? splinesRoot { get; set; }

    /// <summary>The result of <see cref="Bake"/>, in this component's local space.</summary>
    public List<GalvorEdge> bakedEdges { get; set; } = new();

    public Transform? graphTransform => _graphTransform;

    public GalvorGraph<Vector3, GalvorEdge>? Graph => _graph;

    protected override void OnCreated() => Init();

    public void Bake()
    {
        var splines = new List<GalvorSpline>();
        splinesRoot?.GetComponentsInChildren(splines);
        var filter = new BezierCurvesFilter(splines);
        var edges = new List<GalvorEdge>();
        foreach (var c in filter.curves)
        {
            c.GetEdges(edges, c.originDetail);
        }

        GalvorEdge.CreateEdgeCrosses(edges);
        GalvorEdge.CreateEdgeProjections(edges, projectionDistance);

        var data = edges.Select(e => new GalvorGraphSegmentData<Vector3, GalvorEdge>(e.p1, e.p2, e.Length(), e));
        var priority = new List<Vector3>();
        foreach (var c in filter.curves)
        {
            priority.Add(c.pointBase1);
            priority.Add(c.pointBase2);
        }

        var graph = new GalvorGraph<Vector3, GalvorEdge>(priority, data, new EqualityComparerVector3Xy(projectionDistance).Equals, true);
        bakedEdges.Clear();
        var transform = Transform;
        foreach (var s in graph.segments)
        {
            bakedEdges.Add(new GalvorEdge(transform.InverseTransformPoint(s.node0.data), transform.InverseTransformPoint(s.node1.data)));
        }
    }

    public void Init()
    {
        _graphTransform = Transform;
        var data = bakedEdges.Select(e => new GalvorGraphSegmentData<Vector3, GalvorEdge>(e.p1, e.p2, e.Length(), e)).ToList();
        _graph = new GalvorGraph<Vector3, GalvorEdge>(null, data, new EqualityComparerVector3Xy(projectionDistance).Equals, true);
        _dijkstraSearch = new DijkstraSearch<Vector3, GalvorEdge>(_graph);
    }

    /// <summary>
    /// The way between the nodes nearest to two world positions, from start to finish, its nodes in the graph's
    /// local space. An unreachable finish, or a graph without nodes, gives an empty result.
    /// </summary>
    public void FindWay(Vector3 startPosition, Vector3 finishPosition, List<DijkstraNode<Vector3, GalvorEdge>> result)
    {
        result.Clear();
        if (_dijkstraSearch is null)
        {
            return;
        }

        var start = FindClosestNode(startPosition);
        var finish = FindClosestNode(finishPosition);
        if (start is null || finish is null)
        {
            return;
        }

        _dijkstraSearch.SetStart(start);
        _dijkstraSearch.SetEnd(finish);
        _dijkstraSearch.Search();
        _dijkstraSearch.BuildResult(result);
    }

    /// <summary>The node nearest to a world position (in 3D); the first in order wins a tie.</summary>
    public GalvorGraphNode<Vector3, GalvorEdge>? FindClosestNode(Vector3 value)
    {
        if (_graph is null || _graphTransform is null)
        {
            return null;
        }

        var local = _graphTransform.InverseTransformPoint(value);
        GalvorGraphNode<Vector3, GalvorEdge>? best = null;
        var bestDistance = float.MaxValue;
        foreach (var n in _graph.nodes)
        {
            var d = Vector3.Distance(n.data, local);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = n;
            }
        }

        return best;
    }

    /// <summary>The debug colour of a node by its number of connections.</summary>
    public static Color ChooseColor(int count) => count switch
    {
        0 => new Color(1f, 0f, 0f, 1f),
        1 => new Color(1f, 0f, 1f, 1f),
        2 => new Color(1f, 1f, 1f, 1f),
        3 => new Color(1f, 0.92156863f, 0.015686275f, 1f),
        _ => new Color(0f, 1f, 0f, 1f),
    };

    /// <summary>Two points are one node when they differ by at most the tolerance in x and in y; z is ignored.</summary>
    public sealed class EqualityComparerVector3Xy : IEqualityComparer<Vector3>
    {
        private readonly float _eps;

        public EqualityComparerVector3Xy(float eps)
        {
            _eps = eps;
        }

        public bool Equals(Vector3 x, Vector3 y) => MathF.Abs(x.X - y.X) <= _eps && MathF.Abs(x.Y - y.Y) <= _eps;

        /// <summary>The plain hash of the coordinates; it does not agree with the tolerance, and the graph never hashes node data.</summary>
        public int GetHashCode(Vector3 obj) => obj.X.GetHashCode() ^ (obj.Y.GetHashCode() << 2) ^ (obj.Z.GetHashCode() >> 2);
    }
}
