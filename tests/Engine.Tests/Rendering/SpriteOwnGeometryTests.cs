/*
 * Checks the geometry a Sprite carries for drawing and for colliders: the default rectangle, the
 * replacements given by the override methods, and the input those refuse with an
 * ArgumentException.
 */
using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

public sealed class SpriteOwnGeometryTests
{
    [Fact]
    public void An_own_mesh_maps_its_vertices_into_the_sprites_rectangle_of_the_texture()
    {
        // The right half of a 200 x 100 atlas, pivot at the centre: 1 x 1 units.
        var sprite = Sprite.Create(new Texture2D(200, 100), new Rect(100f, 0f, 100f, 100f), new Vector2(0.5f, 0.5f));

        // Vertices are in units from the pivot, 100 pixels each. The vertex (0, 0) is atlas pixel
        // (150, 50), so its uv is (150 / 200, 50 / 100) = (0.75, 0.5).
        sprite.OverrideGeometry([new(-0.5f, -0.5f), new(0f, 0f), new(0.5f, 0.5f)], [0, 1, 2]);

        Assert.Equal([new(0.5f, 0f), new(0.75f, 0.5f), new(1f, 1f)], sprite.Uv);
        Assert.Equal(3, sprite.Vertices.Length);
        Assert.Equal([0, 1, 2], sprite.Triangles);
    }

    /// <summary>
    /// Two indices are no whole triangle, and index 3 is past the last of three vertices.
    /// </summary>
    [Theory]
    [InlineData(new ushort[] { 0, 1 })]
    [InlineData(new ushort[] { 0, 1, 3 })]
    public void Indices_that_do_not_make_whole_triangles_of_the_vertices_are_refused(ushort[] triangles)
    {
        var sprite = Sprite.Create(new Texture2D(4, 4));

        Assert.Throws<ArgumentException>(() => sprite.OverrideGeometry([Vector2.Zero, Vector2.One, Vector2.UnitX], triangles));
        // The refused call leaves the default four-cornered geometry in place.
        Assert.Equal(4, sprite.Vertices.Length);
    }

    [Fact]
    public void Colliders_take_the_sprites_rectangle_unless_it_was_given_outlines_of_its_own()
    {
        var sprite = Sprite.Create(new Texture2D(200, 100));
        var points = new List<Vector2>();

        Assert.Equal(1, sprite.GetPhysicsShapeCount());
        Assert.Equal(4, sprite.GetPhysicsShape(0, points));
        // The sprite is 2 × 1 units around a centred pivot, so its outline starts at (-1, -0.5).
        Assert.Equal(new Vector2(-1f, -0.5f), points[0]);

        sprite.OverridePhysicsShape([[Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [Vector2.One, Vector2.UnitX, Vector2.UnitY]]);
        Assert.Equal(2, sprite.GetPhysicsShapeCount());
        // The list is refilled, not appended to: its first point is now that of the second
        // outline.
        Assert.Equal(3, sprite.GetPhysicsShape(1, points));
        Assert.Equal(Vector2.One, points[0]);
        // An outline needs at least three points.
        Assert.Throws<ArgumentException>(() => sprite.OverridePhysicsShape([[Vector2.Zero, Vector2.One]]));
    }
}
