/*
 * Traces straight lines with the sliced and tiled stroke builders and compares the vertices, UVs
 * and indices with figures worked out by hand. A builder fills a SplineMeshCache from a geometry,
 * a sprite and a start-to-finish range, and Apply then passes the cache contents to an engine
 * Mesh. Tests of the mesh contents of components go through a TestWorld and need world.Step()
 * before a changed amount shows. A sliced stroke stores five vertices per row and a tiled one
 * three, row after row along the line, and the index arithmetic in the assertions rests on that
 * layout.
 */
using System.Numerics;
using Galvor.Core;
using Galvor.Framework.Tests.Core;
using Galvor.Game.LearnWrite;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using static Galvor.Framework.Tests.Splines.Vec;

namespace Galvor.Framework.Tests.Splines;

public class StrokeMeshTests
{
    /// <summary>A 100 × 100 px sprite at 100 px per unit: one world unit square.</summary>
    private static Sprite Square(Vector4 border = default) =>
        Sprite.Create(new Texture2D(100, 100), new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f), 100f, border);

    /// <summary>
    /// A line along +X from the origin, so the left side of the stroke is +Y and positions can be
    /// read off directly. With detail 4 the full range gives five body rows, one more than the
    /// detail.
    /// </summary>
    private static GalvorSplineGeometry Straight(float length, int detail = 4)
    {
        var g = Geometry.Lines(V(0, 0), V(length, 0));
        g.detail = detail;
        return g;
    }

    /// <summary>
    /// Here n counts the body rows, and the two extra rows are the caps. Each gap between rows has
    /// four cells of two triangles, hence 8 * (n + 1) * 3 indices: for n = 5 that is 35 vertices
    /// and 144 indices. An empty range at 0.5 still gives two body rows, one for the start and one
    /// for the finish.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 5)]
    [InlineData(0f, 0.5f, 3)]
    [InlineData(0.5f, 0.5f, 2)]
    public void Sliced_stroke_has_five_columns_of_n_plus_two_rows(float start, float finish, int n)
    {
        var cache = new SplineMeshCache();
        new SplineSlicedMeshBuilder().Build(Straight(4f), cache, Square(), new RangeFloat(start, finish), Color.White, 2f, 1f);
        Assert.Equal(5 * (n + 2), cache.Vertices.Count);
        Assert.Equal(8 * (n + 1) * 3, cache.Triangles.Count);
        Assert.Equal(cache.Vertices.Count, cache.Uvs.Count);
        Assert.Equal(cache.Vertices.Count, cache.Colors.Count);
    }

    [Fact]
    public void Sliced_stroke_columns_run_from_the_left_side_with_the_sprite_top_there()
    {
        var cache = new SplineMeshCache();
        new SplineSlicedMeshBuilder().Build(Straight(4f), cache, Square(), new RangeFloat(0f, 1f), Color.White, 2f, 1f);
        // First body row: left (y = +1) to right (y = -1); no borders, so the border columns meet the sides.
        var row = cache.Vertices.Skip(5).Take(5).ToArray();
        // Width 2 puts the sides at y = +1 and y = -1. Without borders, columns 0 and 1 coincide,
        // as do columns 3 and 4.
        Assert.Equal([1f, 1f, 0f, -1f, -1f], row.Select(v => MathF.Round(v.Y, 4)));
        Assert.Equal([1f, 1f, 0.5f, 0f, 0f], cache.Uvs.Skip(5).Take(5).Select(u => u.Y));
        // No caps: the cap rows coincide with the first and last body rows.
        Assert.Equal(cache.Vertices[0], cache.Vertices[5]);
        // Winding: clockwise seen from a camera looking along +Z, that is negative signed area in XY.
        // (The cell between the left border and the middle column of the first body rows; the cells at the
        // uncapped ends and beside the unbordered sides have no area.)
        var t = cache.Triangles;
        // One gap between rows takes 4 cells * 6 indices = 24, so index 30 opens the second cell
        // of the second gap. A change in the order in which cells are emitted would make this read
        // another cell, possibly one without area.
        var a = cache.Vertices[t[30]];
        var b = cache.Vertices[t[31]];
        var c = cache.Vertices[t[32]];
        Assert.True((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) < 0f);
    }

    [Fact]
    public void Sliced_stroke_caps_and_a_clamped_top_band()
    {
        // Borders left 50, bottom 0, right 50, top 150 px: caps of 0.5, a top band of 1.5 clamped to the half width.
        var sprite = Sprite.Create(new Texture2D(200, 200), new Rect(0, 0, 200, 200), new Vector2(0.5f, 0.5f), 100f, new Vector4(50, 0, 50, 150));
        var cache = new SplineMeshCache();
        new SplineSlicedMeshBuilder().Build(Straight(4f), cache, sprite, new RangeFloat(0f, 1f), Color.White, 2f, 1f);
        // A 50 px border at 100 px per unit is a 0.5 cap, so the first row lies at x = -0.5 and
        // the last at 4 + 0.5 = 4.5. [^5] is the left vertex of the last row.
        Near(V(-0.5f, 1f), cache.Vertices[0]);
        Near(V(4.5f, 1f), cache.Vertices[^5]);
        // The left border column lies on the middle column, and V1 = V0 - uv height / H (H = 2).
        Near(cache.Vertices[7], cache.Vertices[6]);
        // The clamped band is 1 unit high in a sprite 2 units high, so V falls from 1 to 0.5 at
        // the left border column. U at the first body row is the left border over the sprite
        // width, 50 / 200 = 0.25.
        Assert.Equal(1f - 1f / 2f, cache.Uvs[6].Y, 4);
        Assert.Equal(0.25f, cache.Uvs[5].X, 4);
    }

    /// <summary>
    /// The count is length / tile, rounded, with a minimum of one. 10 / 4 = 2.5 goes down to 2 and
    /// 14 / 4 = 3.5 goes up to 4, while 1 / 4 rounds to 0 and is raised to 1. A tile length of zero
    /// also gives 1 instead of a division result.
    /// </summary>
    [Theory]
    [InlineData(10f, 4f, 2)]
    [InlineData(14f, 4f, 4)]
    [InlineData(1f, 4f, 1)]
    [InlineData(5f, 0f, 1)]
    [InlineData(10f, 2f, 5)]
    public void Adaptive_tiles_round_halves_to_even(float length, float tile, int count)
    {
        Assert.Equal(count, SplineTiledMeshBuilder.AdaptiveTileCount(length, tile));
    }

    [Fact]
    public void Tiled_strip_runs_u_with_the_length_and_has_no_caps()
    {
        var cache = new SplineMeshCache();
        var sprite = Sprite.Create(new Texture2D(400, 100), new Rect(0, 0, 400, 100), new Vector2(0.5f, 0.5f), 100f);
        new SplineTiledMeshBuilder().Build(Straight(10f, 10), cache, sprite, new RangeFloat(0f, 1f), Color.White, 1f, adaptive: true);
        // Detail 10 gives 11 rows of three vertices, with two cells of two triangles in each of
        // the 10 gaps.
        Assert.Equal(3 * 11, cache.Vertices.Count);
        Assert.Equal(4 * 10 * 3, cache.Triangles.Count);
        // The sprite measures 4 by 1 units, so at width 1 a tile is 4 long. The line of 10 holds
        // 2.5 tiles, which adaptive mode rounds to 2, and U therefore ends on a whole number.
        Assert.Equal(2f, cache.Uvs[^1].X, 4);
        Assert.Equal(0.5f, cache.Vertices[0].Y, 4);

        new SplineTiledMeshBuilder().Build(Straight(10f, 10), cache, sprite, new RangeFloat(0.5f, 0.5f), Color.White, 1f, adaptive: false);
        Assert.Equal(6, cache.Vertices.Count);
        // U counts from the start of the traced range, not from the start of the spline: the range
        // begins at length 5, yet U is 0 at its end because the range has no length.
        Assert.Equal(0f, cache.Uvs[^1].X);
    }

    /// <summary>
    /// A single point has no direction or length to build a strip from, and both builders must
    /// accept it without throwing.
    /// </summary>
    [Fact]
    public void One_point_spline_gives_an_empty_mesh()
    {
        var cache = new SplineMeshCache();
        var g = Geometry.Lines(V(1, 1));
        new SplineSlicedMeshBuilder().Build(g, cache, Square(), new RangeFloat(0f, 1f), Color.White, 2f, 1f);
        Assert.Empty(cache.Vertices);
        new SplineTiledMeshBuilder().Build(g, cache, Square(), new RangeFloat(0f, 1f), Color.White, 1f, false);
        Assert.Empty(cache.Triangles);
    }

    /// <summary>
    /// The tiled start keeps -0.3 as given, while the sliced start becomes 0 and both finishes
    /// become 1.
    /// </summary>
    [Fact]
    public void Amount_setters_clamp_except_the_tiled_start()
    {
        using var world = new TestWorld();
        var sliced = world.Create().AddComponent<SplineSlicedMesh>();
        var tiled = world.Create().AddComponent<SplineTiledMesh>();
        sliced.StartAmount = -0.3f;
        tiled.StartAmount = -0.3f;
        sliced.FinishAmount = 1.7f;
        tiled.FinishAmount = 1.7f;
        Assert.Equal((0f, -0.3f, 1f, 1f), (sliced.StartAmount, tiled.StartAmount, sliced.FinishAmount, tiled.FinishAmount));
    }

    [Fact]
    public void Stroke_mesh_rebuilds_after_all_updates_into_its_own_mesh_and_feeds_the_texture()
    {
        using var world = new TestWorld();
        var stroke = world.Create("stroke");
        var spline = stroke.AddComponent<GalvorSpline>();
        spline.detail = 4;
        spline.SetPoints([new GalvorSplinePoint(V(0, 0), GalvorSplinePointType.Line), new GalvorSplinePoint(V(4, 0), GalvorSplinePointType.Line)]);
        stroke.AddComponent<MeshFilter>();
        var renderer = stroke.AddComponent<MeshRenderer>();
        var mesh = stroke.AddComponent<SplineSlicedMesh>();
        mesh.Spline = spline;
        mesh.Sprite = Square();
        mesh.FinishAmount = 0.5f;
        world.Step();
        // Half of a detail 4 line has three body rows, plus two cap rows, of five vertices each.
        // The full line below has seven rows.
        Assert.Equal(5 * 5, mesh.GetMesh().VertexCount);
        Assert.Equal("stroke", mesh.GetMesh().Name);

        mesh.FinishAmount = 1f;
        world.Step();
        Assert.Equal(5 * 7, mesh.GetMesh().VertexCount);

        // The texture reaches the renderer through its property block in this callback, so the
        // block is read only after it. The test passes null because no camera is at hand.
        mesh.OnWillRenderObject(null!);
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        Assert.Same(mesh.Sprite.Texture, block.GetTexture(Material.MainTextureProperty));
    }

    [Fact]
    public void A_stroke_that_shrinks_and_grows_again_reuses_its_arrays_and_the_mesh_holds_exactly_the_stroke()
    {
        var cache = new SplineMeshCache();
        var builder = new SplineSlicedMeshBuilder();
        var mesh = new Mesh();
        var geometry = Straight(4f, detail: 8);
        var sprite = Square();
        // Goes through the same builder, cache and mesh on each call, which is what lets the later
        // calls reuse the arrays grown by the first.
        void Trace(float finish)
        {
            builder.Build(geometry, cache, sprite, new RangeFloat(0f, finish), Color.White, 2f, 1f);
            cache.Apply(mesh);
        }

        Trace(1f);
        // Keeps the array references themselves, not copies, so the checks below can tell reuse
        // from replacement. The first trace is the full stroke because no later one needs more
        // room.
        var whole = (mesh.Vertices, mesh.Uv, mesh.Colors, mesh.Triangles, mesh.VertexCount, mesh.IndexCount);
        Trace(0.25f);
        Assert.Same(whole.Vertices, mesh.Vertices);
        Assert.Same(whole.Triangles, mesh.Triangles);
        Assert.True(mesh.VertexCount < whole.VertexCount);
        // The arrays keep their full size after the stroke shrinks, so the Get methods are
        // compared with the cache to show that they return only the live part.
        Assert.Equal(cache.Vertices, mesh.GetVertices().ToArray());
        Assert.Equal(cache.Uvs, mesh.GetUVs().ToArray());
        Assert.Equal(cache.Colors, mesh.GetColors().ToArray());
        Assert.Equal(cache.Triangles, mesh.GetTriangles().ToArray());
        Assert.All(mesh.GetTriangles().ToArray(), i => Assert.InRange(i, 0, mesh.VertexCount - 1));

        // Measured after two traces, when the buffers have already grown and the code has run
        // once. An allocation in Build or Apply, even a small one, makes the difference non-zero.
        // The counter covers this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Trace(0.5f);
        Trace(1f);
        Trace(0f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((whole.Vertices, whole.Uv, whole.Colors, whole.Triangles), (mesh.Vertices, mesh.Uv, mesh.Colors, mesh.Triangles));
    }

    /// <summary>
    /// The amount is spread over the four children as amount * 4, each taking at most 1 in turn:
    /// 0.6 gives 2.4, so two are full, the third gets 0.4 and the last nothing.
    /// </summary>
    [Theory]
    [InlineData(0.6f, new[] { 1f, 1f, 0.4f, 0f })]
    [InlineData(0.25f, new[] { 1f, 0f, 0f, 0f })]
    [InlineData(0f, new[] { 0f, 0f, 0f, 0f })]
    public void Child_controller_fills_the_group_in_order(float amount, float[] expected)
    {
        using var world = new TestWorld();
        var root = world.Create("group");
        var meshes = new List<SplineSlicedMesh>();
        for (var i = 0; i < 4; i++)
        {
            var child = world.Host.CreateObject("part" + i, root.Transform);
            var mesh = child.AddComponent<SplineSlicedMesh>();
            meshes.Add(mesh);
            var part = child.AddComponent<SplineSlicedMeshAmount>();
            part.SlicedMeshes = [mesh];
            // With BlendColor on, the child's alpha follows its amount as well, which is why the
            // same expected values serve for both assertions.
            part.BlendColor = true;
        }

        var controller = root.AddComponent<SplineSlicedMeshChildAmountController>();
        controller.Amount = amount;
        world.Step();
        Assert.Equal(expected, meshes.Select(m => MathF.Round(m.FinishAmount, 4)));
        Assert.Equal(expected, meshes.Select(m => MathF.Round(m.Color.A, 4)));
    }
}
