/*
 * Follows splines from loose edges to shortest ways through a graph. Edges are first split where
 * they cross or joined where an end comes close to another edge; the graph then merges nearby ends
 * into nodes and weighs each segment by its length. The component tests bake and initialise a
 * graph from splines under a root object, then query it with points that need not lie exactly on a
 * node. A way is written into a list supplied by the caller.
 */
using System.Numerics;
using Galvor.Framework.Tests.Core;
using Galvor.Splines;
using Galvor.Splines.Core;
using Galvor.Splines.Core.Graph;
using Galvor.Splines.Core.Graph.Dijkstra;
using static Galvor.Framework.Tests.Splines.Vec;

namespace Galvor.Framework.Tests.Splines;

public class SplineGraphTests
{
    /// <summary>
    /// Compares x and y separately, each with a limit of 0.1 that is itself included. Points 0.1
    /// apart on both axes merge although their distance is about 0.14.
    /// </summary>
    private static readonly Func<Vector3, Vector3, bool> Near01 = new GalvorSplineGraph.EqualityComparerVector3Xy(0.1f).Equals;

    /// <summary>
    /// Segment weights are edge lengths, which is why the way's total weight below is a distance.
    /// </summary>
    private static GalvorGraph<Vector3, GalvorEdge> Build(List<GalvorEdge> edges, IEnumerable<Vector3>? priority = null) =>
        new(priority, edges.Select(e => new GalvorGraphSegmentData<Vector3, GalvorEdge>(e.p1, e.p2, e.Length(), e)), Near01, true);

    [Theory]
    [InlineData(0f, 0f, 0f, 0.1f, 0.1f, 5f, true)]
    [InlineData(0f, 0f, 0f, 0.1001f, 0f, 0f, false)]
    public void Points_merge_within_the_square_ignoring_z(float ax, float ay, float az, float bx, float by, float bz, bool merged)
    {
        Assert.Equal(merged, Near01(new Vector3(ax, ay, az), new Vector3(bx, by, bz)));
    }

    [Fact]
    public void Crossing_edges_split_into_four_pieces_meeting_in_one_node()
    {
        var edges = new List<GalvorEdge> { new(V(-1, 0), V(1, 0)), new(V(0, -1), V(0, 1)) };
        // Splits in place: each edge becomes two, and the four inner ends merge into one node
        // beside the four outer ones.
        GalvorEdge.CreateEdgeCrosses(edges);
        Assert.Equal(4, edges.Count);
        var graph = Build(edges);
        Assert.Equal(5, graph.nodes.Count);
        Assert.Equal(4, graph.nodes.Max(n => n.connections.Count));
    }

    [Fact]
    public void Consecutive_edges_gain_zero_length_pieces_that_the_graph_drops()
    {
        var edges = new List<GalvorEdge> { new(V(0, 0), V(1, 0)), new(V(1, 0), V(1, 1)) };
        // The shared joint (1, 0) counts as a crossing, so each edge is cut at its own end into a
        // whole piece and one of zero length. Merging makes both ends of the latter one node, and
        // Build keeps no segment for it.
        GalvorEdge.CreateEdgeCrosses(edges);
        Assert.Equal(4, edges.Count);
        Assert.Equal(2, edges.Count(e => e.Length() == 0f));
        var graph = Build(edges);
        Assert.Equal(3, graph.nodes.Count);
        Assert.Equal(2, graph.segments.Count);
    }

    /// <summary>
    /// The loose end stands above the middle of the first edge. A gap equal to the distance is not
    /// joined, so the limit is exclusive here, unlike in the point comparer.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.1f, 0)]
    public void Loose_ends_within_the_distance_get_a_connector(float gap, int connectors)
    {
        var edges = new List<GalvorEdge> { new(V(0, 0), V(2, 0)), new(V(1, gap), V(1, 1)) };
        GalvorEdge.CreateEdgeProjections(edges, 0.1f);
        Assert.Equal(2 + connectors, edges.Count);
        if (connectors == 1)
        {
            // The connector is appended after the existing edges and runs from the projected point
            // to the loose end.
            Assert.Equal((V(1, 0), V(1, gap)), (edges[2].p1, edges[2].p2));
        }
    }

    [Fact]
    public void Segment_crossing_includes_shared_ends_and_rejects_parallels()
    {
        // X is the fraction along the first segment and Y along the second: the shared point ends
        // the first and starts the other.
        Assert.True(GalvorEdge.CrossUv(V(0, 0), V(2, 0), V(2, 0), V(2, 2), out var uv));
        Assert.Equal(new Vector2(1, 0), uv);
        Assert.False(GalvorEdge.CrossUv(V(0, 0), V(2, 0), V(0, 1), V(2, 1), out _));
        Assert.True(GalvorEdge.CrossUv(V(0, 0), V(2, 2), V(0, 2), V(2, 0), out var mid));
        Assert.Equal(new Vector2(0.5f, 0.5f), mid);
    }

    [Fact]
    public void Graph_nodes_keep_the_first_point_and_priority_points_come_first()
    {
        var edges = new List<GalvorEdge> { new(V(0.05f, 0), V(2, 0)) };
        // The edge's end lies 0.05 from the priority point and merges into its node, which keeps
        // the position (0, 0).
        var graph = Build(edges, [V(0, 0)]);
        Assert.Equal(V(0, 0), graph.nodes[0].data);
        Assert.Same(graph.nodes[0], graph.segments[0].node0);
    }

    /// <summary>
    /// A detail of 1 turns each piece into a single edge, so the nodes lie on the authored points.
    /// The root must be set before Bake, which collects the splines, and Init follows before any
    /// query.
    /// </summary>
    private static GalvorSplineGraph Roads(TestWorld world, params Vector3[][] strokes)
    {
        var root = world.Create("roads");
        foreach (var stroke in strokes)
        {
            var spline = world.Host.CreateObject("road", root.Transform).AddComponent<GalvorSpline>();
            spline.detail = 1;
            spline.SetPoints(stroke.Select(p => new GalvorSplinePoint(p, GalvorSplinePointType.None)));
        }

        var graph = world.Create("graph").AddComponent<GalvorSplineGraph>();
        graph.splinesRoot = root;
        graph.Bake();
        graph.Init();
        return graph;
    }

    [Fact]
    public void Way_follows_the_shortest_route()
    {
        using var world = new TestWorld();
        // A square with a long detour: from (0,0) to (2,2) along x then y, or along a longer arm.
        var graph = Roads(world, [V(0, 0), V(2, 0), V(2, 2)], [V(0, 0), V(0, 5), V(2, 5), V(2, 2)]);
        var way = new List<DijkstraNode<Vector3, GalvorEdge>>();
        // Both query points are slightly off and are taken to their nearest nodes. The direct
        // route costs 2 + 2 = 4 and the detour 5 + 2 + 3 = 10.
        graph.FindWay(V(0.01f, 0), V(2, 2.02f), way);
        Assert.Equal([V(0, 0), V(2, 0), V(2, 2)], way.Select(n => n.node.data));
        Assert.Equal(4f, way[^1].totalWeight, 4);
    }

    [Fact]
    public void Start_and_finish_at_one_node_give_that_node()
    {
        using var world = new TestWorld();
        var graph = Roads(world, [V(0, 0), V(2, 0)]);
        var way = new List<DijkstraNode<Vector3, GalvorEdge>>();
        // Both points are nearest to (2, 0), so the way holds one node and not an empty list.
        graph.FindWay(V(2, 0.01f), V(2.01f, 0), way);
        Assert.Equal([V(2, 0)], way.Select(n => n.node.data));
    }

    [Fact]
    public void Unreachable_finish_gives_an_empty_way()
    {
        using var world = new TestWorld();
        var graph = Roads(world, [V(0, 0), V(2, 0)], [V(5, 5), V(6, 5)]);
        // The seeded entry shows that the caller's list is cleared even when no way is found.
        var way = new List<DijkstraNode<Vector3, GalvorEdge>> { null! };
        graph.FindWay(V(0, 0), V(6, 5), way);
        Assert.Empty(way);

        // The search is reused: a reachable query afterwards still works.
        graph.FindWay(V(0, 0), V(2, 0), way);
        Assert.Equal(2, way.Count);
    }

    [Fact]
    public void Graph_without_edges_finds_no_way()
    {
        using var world = new TestWorld();
        // Neither a root nor a bake is given, and the query must still return normally.
        var graph = world.Create("graph").AddComponent<GalvorSplineGraph>();
        var way = new List<DijkstraNode<Vector3, GalvorEdge>>();
        graph.FindWay(V(0, 0), V(1, 0), way);
        Assert.Empty(way);
    }

    [Theory]
    [InlineData(0, 1f, 0f, 0f)]
    [InlineData(2, 1f, 1f, 1f)]
    [InlineData(9, 0f, 1f, 0f)]
    public void Debug_colours_by_connection_count(int count, float r, float g, float b)
    {
        var c = GalvorSplineGraph.ChooseColor(count);
        Assert.Equal((r, g, b), (c.R, c.G, c.B));
    }
}
