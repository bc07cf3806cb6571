/*
 * Checks helpers for integer boxes, the camera and sprite colour against worked numbers. The box
 * tests use plain values, while the others take a component from a TestWorld that is disposed when
 * the test ends.
 */
using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Core.Extensions;

public class EngineTypeExtensionTests
{
    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(-3, -3, 5)]
    [InlineData(2, 0, 2)]
    [InlineData(1, 0, 2)]
    public void Expand_grows_an_axis_to_reach_the_point(int point, int position, int size)
    {
        // Point 5 becomes the far end, giving size 5; point -3 moves the start and leaves the end
        // at 2, so the size is again 5.
        var grown = new BoundsInt(0, 0, 0, 2, 2, 2).Expand((point, 1, 1));
        Assert.Equal((position, size), (grown.X, grown.SizeX));
        Assert.Equal((0, 2), (grown.Y, grown.SizeY));
    }

    [Fact]
    public void Expand_of_a_box_with_negative_size_measures_from_its_lower_end()
    {
        // Start 4 with size -2 spans 2 to 4, and reaching 0 makes it 0 to 4.
        var grown = new BoundsInt(4, 0, 0, -2, 0, 0).Expand((0, 0, 0));
        Assert.Equal((0, 4), (grown.X, grown.SizeX));
    }

    [Fact]
    public void Screen_to_world_meets_the_plane_at_the_given_distance()
    {
        using var world = new TestWorld();
        Screen.Of(world.Host).SetSize(200, 100);
        var camera = world.Create("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 1f;
        camera.Transform.Position = new Vector3(3f, 2f, -10f);

        // Z is taken as a world coordinate: the camera stands at -10, yet 4 comes back as 4, not
        // -6.
        var centre = camera.ScreenToWorld(new Vector3(100f, 50f, 4f));
        Assert.Equal(3f, centre.X, 3);
        Assert.Equal(2f, centre.Y, 3);
        Assert.Equal(4f, centre.Z, 3);

        // The view is 1 high and 2 wide from its centre, and screen Y grows downwards, so the
        // corner is (3 - 2, 2 + 1).
        var topLeft = camera.ScreenToWorld(new Vector3(0f, 0f, 0f));
        Assert.Equal(new Vector2(1f, 3f), new Vector2(MathF.Round(topLeft.X, 3), MathF.Round(topLeft.Y, 3)));
    }

    [Fact]
    public void Set_alpha_keeps_the_colour()
    {
        using var world = new TestWorld();
        var sprite = world.Create().AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        sprite.SetAlpha(0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), sprite.Color);
    }
}
