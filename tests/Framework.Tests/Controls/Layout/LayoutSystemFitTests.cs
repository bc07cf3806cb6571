/*
 * Checks how the layout system derives its size and scales from the camera, the screen and the
 * scale mode. A stage is configured first and then started, because Start performs the first fit;
 * later changes show after a Step. The size is the camera's view on the layout plane in world
 * units, and the scale is that size divided by a reference of 1920 × 1080, or 1080 × 1920 for
 * portrait and square views. The last tests cover LayoutCamera, which works the other way round
 * and sets the camera's size from the reference.
 */
using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>Fitting the system to the camera: its size on the layout plane, the two scales, and the safe area.</summary>
public sealed class LayoutSystemFitTests
{
    /// <summary>
    /// The view is 10.8 high and 10.8 × width / height wide. Expand takes the smaller of the two
    /// ratios: at 1440 × 1080 that is min(14.4 / 1920, 10.8 / 1080) = 0.0075. Horizontal takes the
    /// height's ratio and Vertical the width's, so 2560 gives 25.6 / 1920 = 0.013333. The square
    /// view compares 10.8 / 1080 with 10.8 / 1920 and gets 0.005625.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, ScaleMode.Expand, 19.2f, 10.8f, 0.01f)]
    [InlineData(2560, 1080, ScaleMode.Expand, 25.6f, 10.8f, 0.01f)] // wider than the reference: the height decides
    [InlineData(1440, 1080, ScaleMode.Expand, 14.4f, 10.8f, 0.0075f)] // narrower: the width decides
    [InlineData(1440, 1080, ScaleMode.Horizontal, 14.4f, 10.8f, 0.01f)]
    [InlineData(1440, 1080, ScaleMode.Vertical, 14.4f, 10.8f, 0.0075f)]
    [InlineData(2560, 1080, ScaleMode.Vertical, 25.6f, 10.8f, 0.013333f)]
    [InlineData(1080, 1080, ScaleMode.Expand, 10.8f, 10.8f, 0.005625f)] // a square view uses the portrait reference
    [InlineData(1080, 1920, ScaleMode.Expand, 6.075f, 10.8f, 0.005625f)]
    [InlineData(1920, 1080, ScaleMode.None, 19.2f, 10.8f, 1f)]
    public void An_orthographic_camera_fits_by_the_reference_of_its_orientation(int width, int height, ScaleMode mode, float sizeX, float sizeY, float scale)
    {
        using var stage = new LayoutStage(width, height, setUp: s => s.ScaleMode = mode).Start();

        Near.Equal(new Vector2(sizeX, sizeY), stage.System.Size, 1e-3f);
        Near.Equal(scale, stage.System.Scale, 1e-6f);
        Near.Equal(scale * 100f, stage.System.ItemsScale, 1e-4f);
    }

    [Fact]
    public void A_perspective_camera_fits_the_plane_ten_units_ahead()
    {
        using var stage = new LayoutStage();
        stage.Camera.Orthographic = false;
        // Half the view height at distance 10 is 10 × tan(half angle) = 10 × 0.54 = 5.4, the same
        // 10.8 in total as the orthographic view. The property takes degrees, hence the
        // conversion.
        stage.Camera.FieldOfView = 2f * MathF.Atan(0.54f) * 180f / MathF.PI;
        stage.Start();

        Near.Equal(new Vector2(19.2f, 10.8f), stage.System.Size, 1e-3f);
        Near.Equal(0.01f, stage.System.Scale, 1e-6f);
        Near.Equal(1f, stage.System.ItemsScale, 1e-4f);
        Near.Equal(Vector3.Zero, stage.Root.Transform.Position, 1e-4f);
    }

    [Fact]
    public void The_system_follows_a_resized_window_in_the_next_pass()
    {
        using var stage = new LayoutStage().Start();
        var full = stage.Rect("Full");
        stage.Step();

        stage.Screen.SetSize(1440, 1080);
        stage.Step();

        Near.Equal(new Vector2(14.4f, 10.8f), full.GetRectInfo().Size, 1e-3f);
        Near.Equal(0.0075f, stage.System.Scale, 1e-6f);
    }

    /// <summary>
    /// The safe area is in pixels with y counted downwards, while the pivot counts upwards. In the
    /// second case the view centre is (500 - 200) / 800 = 0.375 from the left, and 800 - 500 = 300
    /// above the lower edge, again 0.375. In the third it is 1000 - 500 = 500 above the edge, so
    /// 500 / 800 = 0.625.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 900f, 1000f, 0.9f, 1f, 0.5f, 0.5f)] // centred, 90 % of the width
    [InlineData(200f, 0f, 800f, 800f, 0.8f, 0.8f, 0.375f, 0.375f)] // cut from the left and the bottom
    [InlineData(0f, 200f, 1000f, 800f, 1f, 0.8f, 0.5f, 0.625f)] // cut from the top
    public void A_safe_area_narrows_the_layout_rectangle_and_says_where_the_view_centre_lies_in_it(float x, float y, float w, float h, float shareX, float shareY, float pivotX, float pivotY)
    {
        using var stage = new LayoutStage(1000, 1000, setUp: s => s.AlignToSafeArea = true);
        stage.Screen.SafeArea = new Rect(x, y, w, h);
        stage.Start();
        var visible = stage.System.GetVisibleRectInfo();
        var layout = stage.System.GetRectInfo();

        Near.Equal(new Vector2(10.8f * shareX, 10.8f * shareY), layout.Size, 1e-3f);
        Near.Equal(new Vector2(pivotX, pivotY), layout.Pivot, 1e-4f);
        Near.Equal(new Vector2(10.8f, 10.8f), visible.Size, 1e-3f);
        // Both rectangles share one position, the view centre; the offset of the safe area is
        // carried by the pivot alone.
        Assert.Equal(visible.Position, layout.Position);
    }

    [Fact]
    public void A_corner_of_the_layout_rectangle_lands_on_the_same_corner_of_the_safe_area_on_screen()
    {
        using var stage = new LayoutStage(1000, 800, setUp: s => s.AlignToSafeArea = true);
        stage.Screen.SafeArea = new Rect(200f, 100f, 700f, 600f);
        var topLeft = stage.Rect("TopLeft", alignMin: new Vector2(0f, 1f), alignMax: new Vector2(0f, 1f));
        var bottomRight = stage.Rect("BottomRight", alignMin: new Vector2(1f, 0f), alignMax: new Vector2(1f, 0f));
        var whole = stage.Rect("Whole");
        // This rectangle opts out of the safe area and must fill the full view.
        whole.UseParentVisibleRect = true;
        stage.Start();

        Near.Equal(new Vector2(200f, 100f), stage.ScreenOf(topLeft.Transform.Position), 0.05f);
        // The right and lower edges are 200 + 700 = 900 and 100 + 600 = 700.
        Near.Equal(new Vector2(900f, 700f), stage.ScreenOf(bottomRight.Transform.Position), 0.05f);
        Near.Equal(stage.System.GetVisibleRectInfo().Size, whole.GetRectInfo().Size);
    }

    [Fact]
    public void Without_a_camera_nothing_is_fitted_and_no_pass_runs()
    {
        using var stage = new LayoutStage();
        // The camera is looked up by its tag, so removing the tag hides it from the system. The
        // size must then keep its unfitted value of 4 × 3.
        stage.Camera.SceneObject.Tag = "Untagged";
        var passes = 0;
        stage.System.PostUpdate += () => passes++;
        stage.Start();
        stage.Step();

        Assert.False(stage.System.HasCamera);
        Assert.False(stage.System.IsValid());
        Assert.Equal(new Vector2(4f, 3f), stage.System.Size);
        Assert.Equal(0, passes);
    }

    [Fact]
    public void A_camera_that_appears_later_is_found_and_fitted()
    {
        using var stage = new LayoutStage();
        stage.Camera.SceneObject.Tag = "Untagged";
        stage.Start();

        stage.Camera.SceneObject.Tag = Camera.MainCameraTag;
        stage.Step();

        Assert.True(stage.System.HasCamera);
        Near.Equal(0.01f, stage.System.Scale, 1e-6f);
    }

    [Fact]
    public void A_camera_looking_along_the_plane_keeps_the_last_fit()
    {
        using var stage = new LayoutStage().Start();
        // After a quarter turn about the y axis the view direction lies within the layout plane
        // and never meets it, so no size can be computed.
        stage.Camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        stage.Step();

        Near.Equal(new Vector2(19.2f, 10.8f), stage.System.Size, 1e-3f);
        Near.Equal(0.01f, stage.System.Scale, 1e-6f);
    }

    /// <summary>
    /// The result is half the height, at 0.01 per reference pixel, that shows the reference. With
    /// the width deciding at 1440 × 1080, the height is 1920 × 1080 / 1440 = 1440, half of it 7.2.
    /// The square view must hold the portrait height of 1920, hence 9.6, and Vertical at 2560 gives
    /// 1920 × 1080 / 2560 = 810, hence 4.05.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, ScaleMode.Expand, 5.4f)]
    [InlineData(1440, 1080, ScaleMode.Expand, 7.2f)]
    [InlineData(1080, 1080, ScaleMode.Expand, 9.6f)]
    [InlineData(1440, 1080, ScaleMode.Horizontal, 5.4f)]
    [InlineData(2560, 1080, ScaleMode.Vertical, 4.05f)]
    public void The_layout_camera_sizes_an_orthographic_camera_from_the_reference(int width, int height, ScaleMode mode, float size)
    {
        using var stage = new LayoutStage(width, height);
        var layoutCamera = stage.Camera.SceneObject.AddComponent<LayoutCamera>();
        layoutCamera.ScaleMode = mode;
        // A start value that none of the cases expects, so an untouched camera fails.
        stage.Camera.OrthographicSize = 1f;
        stage.Start();

        Near.Equal(size, stage.Camera.OrthographicSize, 1e-4f);
    }

    [Fact]
    public void The_layout_camera_leaves_the_camera_alone_without_a_mode()
    {
        using var stage = new LayoutStage();
        stage.Camera.SceneObject.AddComponent<LayoutCamera>().ScaleMode = ScaleMode.None;
        stage.Camera.OrthographicSize = 3f;
        stage.Start();

        Assert.Equal(3f, stage.Camera.OrthographicSize);
    }
}
