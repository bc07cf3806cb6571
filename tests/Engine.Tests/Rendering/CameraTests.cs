/*
 * Pins down how a camera maps between world, screen and viewport points, and how it picks its
 * rectangle, aspect, frustum, main camera and drawing order. Screen points are pixels with y down,
 * viewport points run from 0 to 1 with y up, and in both z is the distance in front of the camera.
 * Each test makes its own host, mostly with a camera at z = -10, so the plane z = 0 lies at
 * distance 10. Points are compared through AssertNear, whose tolerance grows with the size of the
 * expected vector.
 */
using System.Numerics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private const float Epsilon = 1e-3f;

    // Default orthographic camera at z = -10 on a 1920 × 1080 screen: 100 px per unit, 9.6 × 5.4 half-extents.
    [Theory]
    [InlineData(0f, 0f, 960f, 540f)]
    [InlineData(-9.6f, 5.4f, 0f, 0f)]
    [InlineData(9.6f, 5.4f, 1920f, 0f)]
    [InlineData(-9.6f, -5.4f, 0f, 1080f)]
    [InlineData(9.6f, -5.4f, 1920f, 1080f)]
    [InlineData(1f, 2f, 1060f, 340f)]
    public void Orthographic_world_points_map_to_y_down_pixels_and_back(float x, float y, float sx, float sy)
    {
        using var t = new RenderTestHost();
        var camera = t.Camera();

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        // The z of 10 is the distance from the camera to the point, and the way back needs it to
        // land on the same plane.
        AssertNear(new Vector3(sx, sy, 10f), screen);
        AssertNear(new Vector3(x, y, 0f), camera.ScreenToWorldPoint(screen));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1920f, 0f)]
    [InlineData(0f, 1080f)]
    [InlineData(1920f, 1080f)]
    [InlineData(480f, 270f)]
    public void Perspective_screen_points_round_trip_at_their_distance(float sx, float sy)
    {
        using var t = new RenderTestHost();
        var camera = t.Camera(position: new Vector3(2f, -1f, -10f));
        camera.Orthographic = false;
        camera.FieldOfView = 60f;

        var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10f));
        // The camera looks along +z from -10, so distance 10 gives z = 0 at the screen's corners
        // as well: the distance is measured along the view axis and not along the slanted ray.
        Assert.Equal(0f, world.Z, 3);
        AssertNear(new Vector3(sx, sy, 10f), camera.WorldToScreenPoint(world));
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 1920f, 1080f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 1920f, 0f)]
    [InlineData(true, 0f, 1080f)]
    [InlineData(true, 1920f, 1080f)]
    public void Rays_through_the_corners_hit_the_z0_plane_where_the_corner_shows(bool perspective, float sx, float sy)
    {
        using var t = new RenderTestHost();
        var camera = t.Camera();
        camera.Orthographic = !perspective;
        // The expected hit comes from the point conversion, so the test holds the ray and
        // ScreenToWorldPoint to the same answer.
        var expected = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10f));

        var ray = camera.ScreenPointToRay(new Vector2(sx, sy));
        Assert.True(new Tumbli.Engine.Rendering.Plane(Vector3.UnitZ, Vector3.Zero).Raycast(ray, out var enter));

        AssertNear(expected, ray.GetPoint(enter));
        // The ray starts on the near plane, not at the camera, so a distance along it is not a
        // distance from the camera.
        Assert.Equal(-10f + camera.NearClipPlane, ray.Origin.Z, 3);
        if (!perspective)
        {
            AssertNear(Vector3.UnitZ, ray.Direction);
        }
    }

    [Fact]
    public void Viewport_is_y_up_and_follows_a_moved_and_rotated_camera()
    {
        using var t = new RenderTestHost();
        var camera = t.Camera(position: new Vector3(5f, 3f, -10f));
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

        // Turned a quarter to the left, the camera's up is world -x: the top edge's middle lies 5.4 units that way.
        AssertNear(new Vector3(5f - 5.4f, 3f, 0f), camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 10f)));
        AssertNear(new Vector3(0.5f, 1f, 10f), camera.WorldToViewportPoint(new Vector3(5f - 5.4f, 3f, 0f)));
        // The top edge's middle has viewport y = 1 but pixel y = 0, since the two spaces run
        // opposite ways.
        AssertNear(new Vector3(960f, 0f, 10f), camera.ViewportToScreenPoint(new Vector3(0.5f, 1f, 10f)));
    }

    [Fact]
    public void A_camera_rectangle_gives_its_pixels_and_aspect_and_a_target_texture_its_size()
    {
        using var t = new RenderTestHost();
        var camera = t.Camera();
        // The right half and, as the rectangle is y-up, the lower half. In y-down pixels its top
        // edge is therefore at 540, and its aspect is 960 / 540 = 16 / 9.
        camera.Rect = new Tumbli.Engine.Mathematics.Rect(0.5f, 0f, 0.5f, 0.5f);

        Assert.Equal(new Tumbli.Engine.Mathematics.Rect(960f, 540f, 960f, 540f), camera.PixelRect);
        Assert.Equal(16f / 9f, camera.Aspect, 4);
        AssertNear(new Vector3(960f, 540f, 10f), camera.ViewportToScreenPoint(new Vector3(0f, 1f, 10f)));

        camera.Rect = new Tumbli.Engine.Mathematics.Rect(0f, 0f, 1f, 1f);
        camera.TargetTexture = new RenderTexture(200, 100);
        Assert.Equal((200, 100), (camera.PixelWidth, camera.PixelHeight));
        Assert.Equal(2f, camera.Aspect, 4);

        // An aspect set by hand overrides the one derived from the target until ResetAspect, which
        // brings back 200 / 100 = 2.
        camera.Aspect = 1f;
        Assert.Equal(1f, camera.Aspect);
        camera.ResetAspect();
        Assert.Equal(2f, camera.Aspect, 4);
    }

    /// <summary>
    /// The first rows lie just within or just past the half-extents 9.6 and 5.4. The last two test
    /// depth: z = -10.1 is behind the camera, and z = 991 is 1001 units in front of it, beyond the
    /// far plane.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(9.5f, 5.3f, 0f, true)]
    [InlineData(9.7f, 0f, 0f, false)]
    [InlineData(0f, -5.5f, 0f, false)]
    [InlineData(0f, 0f, -10.1f, false)]
    [InlineData(0f, 0f, 991f, false)]
    public void Frustum_planes_face_inwards(float x, float y, float z, bool inside)
    {
        using var t = new RenderTestHost();
        var camera = t.Camera();

        var planes = camera.CalculateFrustumPlanes();

        Assert.Equal(6, planes.Length);
        // A point is inside when it is on the positive side of all six planes; one negative
        // distance puts it outside.
        Assert.Equal(inside, planes.All(p => p.GetDistanceToPoint(new Vector3(x, y, z)) >= 0f));
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main_and_all_cameras_come_in_draw_order()
    {
        using var t = new RenderTestHost();
        var first = t.Camera("First", depth: 5f);
        first.Enabled = false;
        var second = t.Camera("Second", depth: 1f);
        var untagged = t.Camera("Untagged", depth: -1f);
        untagged.Tag = "Untagged";
        var toTexture = t.Camera("ToTexture", depth: 9f);
        toTexture.Tag = "Untagged";
        toTexture.TargetTexture = new RenderTexture(4, 4);

        Assert.Same(second, Camera.Main(t.Host));
        // ToTexture comes first in spite of its depth of 9, because cameras with a target texture
        // go before those drawing to the screen. Within the screen cameras the lower depth comes
        // first, and First is missing because it is disabled.
        Assert.Equal(["ToTexture", "Untagged", "Second"], Camera.AllCameras(t.Host).Select(c => c.SceneObject.Name));

        second.SceneObject.SetActive(false);
        // Neither tagged camera qualifies here: Second's object is inactive and First is still
        // disabled. Untagged cameras are no fallback, so the result is null.
        Assert.Null(Camera.Main(t.Host));
        first.Enabled = true;
        Assert.Same(first, Camera.Main(t.Host));
    }

    [Fact]
    public void CopyFrom_takes_every_setting_but_not_the_transform_or_tag()
    {
        using var t = new RenderTestHost();
        var source = t.Camera(position: new Vector3(1f, 2f, -5f));
        source.Orthographic = false;
        source.OrthographicSize = 3f;
        source.FieldOfView = 45f;
        source.Depth = 7f;
        source.BackgroundColor = Tumbli.Engine.Mathematics.Color.Red;
        source.ClearFlags = CameraClearFlags.Depth;
        source.CullingMask = 0b101;
        source.TargetTexture = new RenderTexture(8, 8);
        // The 8 x 8 target alone would give an aspect of 1, so 2.5 on the copy shows that the
        // override was taken over too.
        source.Aspect = 2.5f;
        var copy = t.Host.CreateObject("Copy").AddComponent<Camera>();

        copy.CopyFrom(source);

        Assert.Equal(
            (false, 3f, 45f, 7f, Tumbli.Engine.Mathematics.Color.Red, CameraClearFlags.Depth, 0b101, source.TargetTexture, 2.5f),
            (copy.Orthographic, copy.OrthographicSize, copy.FieldOfView, copy.Depth, copy.BackgroundColor, copy.ClearFlags, copy.CullingMask, copy.TargetTexture, copy.Aspect));
        Assert.Equal("Untagged", copy.Tag);
        Assert.Equal(Vector3.Zero, copy.Transform.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Relative above length 1, absolute below it: around (1920, 1080, 10), of length about
        // 2203, the points may differ by about 2.2, but near the origin by 0.001.
        Assert.True(Vector3.Distance(expected, actual) < Epsilon * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
    }
}
