/*
 * Checks the components that derive one rectangle's offsets, size or position from something else:
 * the safe area, another rectangle or a container. A test builds a LayoutStage, sets up rectangles
 * and components, starts it, and compares the resulting offsets and built geometry. Later changes
 * are followed by further steps, since the components act during the layout pass. Several tests
 * also check that a component lacking its source leaves the rectangle as it was and logs no error.
 */
using System.Numerics;
using Galvor.Bootstrap.Utils;
using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Mathematics;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>The components that fit rectangles to the screen's safe area, to another rectangle's size, or centre a grid.</summary>
public sealed class FittingTests
{
    /// <summary>
    /// Insets are screen pixels divided by the canvas scale. At 2400 pixels over 1920 units the
    /// scale is 1.25, so a cut-out of 88 pixels gives 88 / 1.25 = 70.4. The right inset is what
    /// remains: 2400 - 88 - 2224 = 88, again 70.4; in the fourth row 2400 - 2268 = 132 at scale 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, ScaleMode.Expand, 0f, 1920f, 0f, 0f)] // no cut-outs
    [InlineData(2400, 1080, ScaleMode.Vertical, 88f, 2312f, 70.4f, 0f)] // a left cut-out on a 1920-unit canvas
    [InlineData(2400, 1080, ScaleMode.Vertical, 88f, 2224f, 70.4f, 70.4f)] // both sides
    [InlineData(2400, 1080, ScaleMode.Expand, 0f, 2268f, 0f, 132f)] // only the right one, on a canvas as wide as the screen
    [InlineData(1080, 1920, ScaleMode.Expand, 60f, 1020f, 60f, 0f)] // portrait
    public void A_safe_area_rect_takes_the_horizontal_insets_in_canvas_units_and_its_edges_land_on_the_safe_area(
        int width, int height, ScaleMode mode, float safeX, float safeWidth, float left, float right)
    {
        using var stage = new LayoutStage(width, height, setUp: s => s.ScaleMode = mode);
        stage.Screen.SafeArea = new Rect(safeX, 40f, safeWidth, height - 80f);
        var panel = stage.Rect("Panel");
        // The horizontal 5s must be overwritten, even by 0, while the vertical 12 and 8 must
        // survive although the safe area is also inset by 40 at top and bottom.
        panel.AlignMinOffset = new Vector2(5f, 12f);
        panel.AlignMaxOffset = new Vector2(5f, 8f);
        panel.SceneObject.AddComponent<SafeAreaRect>();
        stage.Start();

        Near.Equal(new Vector2(left, 12f), panel.AlignMinOffset, 1e-3f, "left offset");
        Near.Equal(new Vector2(right, 8f), panel.AlignMaxOffset, 1e-3f, "right offset");

        // Built in the same pass: the panel's sides are on the safe area's sides on screen.
        var info = panel.GetRectInfo();
        Near.Equal(safeX, stage.ScreenOf(info.GetWorldLeftAnchorPoint()).X, 0.05f, "left edge");
        Near.Equal(safeX + safeWidth, stage.ScreenOf(info.GetWorldRightAnchorPoint()).X, 0.05f, "right edge");
    }

    [Fact]
    public void A_safe_area_rect_follows_a_safe_area_that_changes_and_outside_a_layout_does_nothing()
    {
        using var stage = new LayoutStage(2400, 1080, setUp: s => s.ScaleMode = ScaleMode.Vertical);
        var panel = stage.Rect("Panel");
        var safe = panel.SceneObject.AddComponent<SafeAreaRect>();
        stage.Start();
        Assert.Equal(Vector2.Zero, panel.AlignMinOffset);

        stage.Screen.SafeArea = new Rect(88f, 0f, 2312f, 1080f);
        stage.Step();
        Near.Equal(70.4f, panel.AlignMinOffset.X, 1e-3f);
        // The step has already applied this safe area, so a further call finds nothing to change
        // and returns false.
        Assert.False(safe.ApplySafeArea());

        // Created on the host and not under the stage's root, so no layout covers it. The call
        // returns false and the offsets keep their zero values.
        var loose = stage.Host.CreateObject("Loose").AddComponent<LayoutRect>();
        Assert.False(loose.SceneObject.AddComponent<SafeAreaRect>().ApplySafeArea());
        Assert.Equal(Vector2.Zero, loose.AlignMinOffset);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_fit_follows_the_other_rectangles_size_plus_its_margin_and_without_one_does_nothing()
    {
        using var stage = new LayoutStage();
        var label = stage.Box("Label", new Vector2(300f, 100f));
        var bubble = stage.Box("Bubble", new Vector2(10f, 10f));
        var fit = bubble.SceneObject.AddComponent<UIFit>();
        fit.Fit = label;
        var idle = stage.Box("Idle", new Vector2(10f, 10f));
        idle.SceneObject.AddComponent<UIFit>();
        stage.Start();

        // The margin has not been set here, so its default of 64 on both axes applies: 300 + 64 =
        // 364 and 100 + 64 = 164. The built size is a hundredth of that in world units.
        Assert.Equal(new Vector2(364f, 164f), bubble.Size);
        Near.Equal(new Vector2(3.64f, 1.64f), bubble.GetRectInfo().Size, 1e-4f, "built in the same pass");

        label.Size = new Vector2(500f, 120f);
        // The margin is added once per axis, not once per side: 500 + 20 = 520, and 120 + 0 = 120.
        fit.OverSize = new Vector2(20f, 0f);
        stage.Step();
        stage.Step();
        Assert.Equal(new Vector2(520f, 120f), bubble.Size);
        Assert.Equal(new Vector2(10f, 10f), idle.Size);
        Assert.Empty(stage.Errors);
    }

    /// <summary>
    /// A narrower grid gets half the free width as its left offset: (1000 - 600) / 2 = 200. With no
    /// free width it keeps the starting offset of 37.
    /// </summary>
    [Theory]
    [InlineData(1000f, 600f, 200f)]
    [InlineData(1000f, 1000f, 37f)] // as wide: left where it was
    [InlineData(1000f, 1200f, 37f)] // wider: left where it was
    public void A_grid_centre_moves_a_narrower_grid_to_the_middle_of_its_container(float containerWidth, float gridWidth, float expectedX)
    {
        using var stage = new LayoutStage();
        var container = stage.Box("Container", new Vector2(containerWidth, 400f));
        // Anchors and pivot are all at the left edge, so AlignPosition.X is the distance from the
        // container's left side to the grid's.
        var grid = stage.Rect("Grid", container.Transform, new Vector2(gridWidth, 200f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector3(37f, 0f, 0f));
        grid.Pivot = new Vector2(0f, 1f);
        var centre = container.SceneObject.AddComponent<UIGridCenter>();
        centre.ThisRect = container;
        centre.Grid = grid;
        stage.Start();
        stage.Step();

        Near.Equal(expectedX, grid.AlignPosition.X);
        if (containerWidth > gridWidth)
        {
            // Checked in world space as well, so the result does not rest on the offset arithmetic
            // alone.
            var middle = grid.GetRectInfo().GetWorldAlignPoint(0.5f, 0.5f).X;
            Near.Equal(container.Transform.Position.X, middle, 1e-4f, "grid centre");
        }
    }

    [Fact]
    public void A_grid_centre_follows_a_layout_grid_that_grows()
    {
        using var stage = new LayoutStage();
        var container = stage.Box("Container", new Vector2(1000f, 400f));
        var grid = stage.Rect("Grid", container.Transform, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 1f));
        grid.Pivot = new Vector2(0f, 1f);
        // Three or four cells stay below the five columns, so they form one row whose width grows
        // with the number of cells.
        grid.SceneObject.AddComponent<LayoutGridGroup>().Parameters = new LayoutGridParameters { GridType = GridType.ConstantColumn, ColumnCount = 5, CellSize = new Vector2(100f, 100f), Spacing = new Vector2(10f, 10f) };
        var centre = container.SceneObject.AddComponent<UIGridCenter>();
        centre.ThisRect = container;
        centre.Grid = grid;
        for (var i = 0; i < 3; i++)
        {
            stage.Box("Cell" + i, new Vector2(100f, 100f), grid.Transform);
        }

        stage.Start();
        stage.Steps(2);
        // Three cells and two gaps make 3 * 100 + 2 * 10 = 320, which puts the grid at 340. A
        // fourth cell makes 430 and moves it to 285.
        Near.Equal((1000f - 320f) * 0.5f, grid.AlignPosition.X);

        stage.Box("Cell3", new Vector2(100f, 100f), grid.Transform);
        stage.Steps(2);
        Near.Equal((1000f - 430f) * 0.5f, grid.AlignPosition.X);
    }

    /// <summary>
    /// An axis that is switched off keeps the duplicate's own size: with width only, 40 by 50
    /// becomes 800 by 50.
    /// </summary>
    [Theory]
    [InlineData(true, true, 800f, 300f)]
    [InlineData(true, false, 800f, 50f)]
    [InlineData(false, true, 40f, 300f)]
    public void A_size_duplicate_gives_the_origins_built_size_to_each_duplicate_on_the_chosen_axes(bool width, bool height, float expectedX, float expectedY)
    {
        using var stage = new LayoutStage();
        var frame = stage.Box("Frame", new Vector2(800f, 300f));
        // The origin gets no size of its own and takes 800 by 300 from the frame around it. The
        // duplicates must therefore copy the built size and not a size that was set.
        var origin = stage.Rect("Origin", frame.Transform);
        var shadow = stage.Box("Shadow", new Vector2(40f, 50f));
        var glow = stage.Box("Glow", new Vector2(40f, 50f));
        var duplicate = stage.Host.CreateObject("Duplicate", stage.Root.Transform).AddComponent<RectTransformDuplicate>();
        duplicate.Origin = origin;
        duplicate.Duplicates = [shadow, glow];
        duplicate.ApplyWidth = width;
        duplicate.ApplyHeight = height;
        stage.Start();

        Assert.All(new[] { shadow, glow }, d => Near.Equal(new Vector2(expectedX, expectedY), d.Size, 1e-3f));
        // The built rectangle is in world units, so the expected size is multiplied by the
        // system's scale before comparing.
        Near.Equal(new Vector2(expectedX, expectedY) * stage.System.Scale, glow.GetRectInfo().Size, 1e-4f, "built in the same pass");
    }

    [Fact]
    public void A_size_duplicate_without_an_origin_or_without_duplicates_does_nothing()
    {
        using var stage = new LayoutStage();
        var origin = stage.Box("Origin", new Vector2(300f, 300f));
        var other = stage.Box("Other", new Vector2(40f, 50f));
        // One component has a target but no origin, the other an origin but no targets. Neither
        // may change a size, and a direct Apply on the second returns false.
        stage.Host.CreateObject("NoOrigin", stage.Root.Transform).AddComponent<RectTransformDuplicate>().Duplicates = [other];
        var noDuplicates = stage.Host.CreateObject("NoDuplicates", stage.Root.Transform).AddComponent<RectTransformDuplicate>();
        noDuplicates.Origin = origin;
        stage.Start();

        Assert.False(noDuplicates.Apply());
        Assert.Equal(new Vector2(40f, 50f), other.Size);
        Assert.Empty(stage.Errors);
    }
}
