/*
 * Tests finding a point by the distance travelled along a chain of vertices, in a fixed table and
 * in a list that grows at both ends. Both are given a distance and a blend function, so one lookup
 * serves plain vectors and point infos with tangents. Lengths accumulate from the first vertex,
 * and a lookup finds the edge holding the wanted length and blends its two ends. Setting loop on
 * the table counts the closing edge and makes lengths wrap.
 */
using System.Numerics;
using Galvor.Splines.Core;
using static Galvor.Framework.Tests.Splines.Vec;

namespace Galvor.Framework.Tests.Splines;

public class PolyLengthTests
{
    /// <summary>
    /// Vector3.Lerp extrapolates outside 0 to 1, so the clamp keeps a result between its two
    /// vertices.
    /// </summary>
    private static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    private static PolyLength<Vector3> Table(params Vector3[] vertices) => new(vertices, Vector3.Distance, Lerp);

    [Fact]
    public void Cumulative_lengths_include_the_closing_edge()
    {
        var table = Table(V(0, 0), V(3, 0), V(3, 4));
        // The sides are 3, 4 and 5. Index 3 already includes the closing side while loop is off;
        // only the reported length leaves it out.
        Assert.Equal([0f, 3f, 7f, 12f], Enumerable.Range(0, 4).Select(table.GetLengthAt));
        Assert.Equal(7f, table.length);
        table.loop = true;
        Assert.Equal(12f, table.length);
    }

    /// <summary>
    /// Looped lengths wrap at 12: 13 becomes 1 and 24 becomes 0. At 9.5 the point is 2.5 into the
    /// closing side of 5, halfway from (3, 4) to (0, 0).
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 3f, 2f)]
    [InlineData(false, -1f, 0f, 0f)]
    [InlineData(false, 9f, 3f, 4f)]
    [InlineData(true, 13f, 1f, 0f)]
    [InlineData(true, 1f, 1f, 0f)]
    [InlineData(true, 9.5f, 1.5f, 2f)]
    [InlineData(true, 24f, 0f, 0f)]
    public void Point_at_a_length_with_and_without_loop(bool loop, float length, float x, float y)
    {
        var table = Table(V(0, 0), V(3, 0), V(3, 4));
        table.loop = loop;
        Near(V(x, y), table.GetPoint(length));
    }

    [Fact]
    public void Doubled_joints_of_sampled_splines_are_never_chosen()
    {
        // The middle edge has zero length, and dividing by it would give not a number. Length 1
        // falls exactly on that doubled vertex.
        var table = Table(V(0, 0), V(1, 0), V(1, 0), V(2, 0));
        Near(V(1.5f, 0), table.GetPoint(1.5f));
        Near(V(1, 0), table.GetPoint(1f));
    }

    [Fact]
    public void Empty_and_one_vertex_tables_answer_without_not_a_number()
    {
        var empty = Table();
        Assert.Equal(0f, empty.length);
        Assert.Equal(Vector3.Zero, empty.GetPoint(3f));
        // An empty table still answers GetPoint with a default value, but an index has nothing to
        // refer to and throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => empty.GetLengthAt(0));

        var single = Table(V(2, 5));
        Assert.Equal(0f, single.length);
        Assert.Equal(V(2, 5), single.GetPoint(0f));
        // Wrapping 4 by a total length of 0 would give not a number, so this case must return the
        // only vertex.
        single.loop = true;
        Assert.Equal(V(2, 5), single.GetPoint(4f));
    }

    [Fact]
    public void Lookup_ending_on_a_zero_length_end_edge_gives_that_vertex()
    {
        var table = Table(V(0, 0), V(2, 0), V(2, 0));
        Assert.Equal(V(2, 0), table.GetPoint(5f));
    }

    [Fact]
    public void Point_info_table_interpolates_tangents_too()
    {
        var table = new PolyLength<GalvorSplinePointInfo>(
            [new(V(0, 0), V(1, 0)), new(V(4, 0), V(0, 1))],
            GalvorSplinePointInfo.Distance,
            GalvorSplinePointInfo.Lerp);
        // A quarter of the edge is covered, so the tangent is a 0.75 / 0.25 blend and is not
        // normalised again.
        var p = table.GetPoint(1f);
        Near(V(1, 0), p.position);
        Near(V(0.75f, 0.25f), p.tangent);
    }

    [Fact]
    public void Growable_list_drops_near_front_inserts_and_keeps_zero_edges()
    {
        var list = new PolyLengthList<Vector3>(Vector3.Distance, Lerp);
        list.Add(V(0, 0));
        list.Add(V(3, 0));
        // This point is only 0.005 from the front and is dropped, whereas Add keeps an exact
        // duplicate at the back.
        list.InsertFirst(V(0.005f, 0));
        Assert.Equal(2, list.Vertices.Count);
        list.Add(V(3, 0));
        Assert.Equal([3f, 0f], list.EdgesLength);
        list.InsertFirst(V(-1, 0));
        Assert.Equal([0f, 1f, 4f, 4f], list.VerticesLength);
        Near(V(1, 0), list.GetPoint(2f));
        // Length 2 lies between the stored 1 and 4, so U is (2 - 1) / 3.
        var r = list.GetLookupResult(2f);
        Assert.Equal((1, 2), (r.Min, r.Max));
        Near(1f / 3f, r.U);
    }

    [Fact]
    public void Limit_length_keeps_the_edge_that_holds_the_length_whole()
    {
        var list = new PolyLengthList<Vector3>(Vector3.Distance, Lerp);
        foreach (var v in new[] { V(0, 0), V(3, 0), V(3, 4), V(3, 8) })
        {
            list.Add(v);
        }

        // Length 4 falls inside the second edge, which runs from 3 to 7, so the cut is made at 7.
        list.LimitLength(4f);
        Assert.Equal([V(0, 0), V(3, 0), V(3, 4)], list.Vertices);
        Assert.Equal(7f, list.Length);
        list.RemoveLast();
        list.RemoveLast();
        list.RemoveLast();
        // The list is empty by now: limiting throws, while a lookup still returns the default.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.LimitLength(1f));
        Assert.Equal(Vector3.Zero, list.GetPoint(1f));
    }
}
