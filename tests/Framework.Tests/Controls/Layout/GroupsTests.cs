/*
 * Builds small rectangle trees on a LayoutStage and compares the positions and sizes that the
 * layout groups and fills write with sums worked out by hand. Each test adds its components first
 * and then calls Start, after which the first results can be read; edits made later show after a
 * Step. Align positions and sizes are in layout units, while world points and bounds are a
 * hundredth of that, so a padding of 20 becomes 0.2. The grid tests share the Grid helper, which
 * fixes padding, spacing and cell size so that only the kind and counts vary.
 */
using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>Rows, distributions, grids and fills: the positions and sizes they write.</summary>
public sealed class GroupsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case gets its own stage and
    /// Dispose ends it.
    /// </summary>
    private readonly LayoutStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_horizontal_row_lines_up_its_children_and_counts_one_spacing_after_the_last()
    {
        var row = _stage.Rect("Row", size: new Vector2(0f, 80f));
        var group = row.SceneObject.AddComponent<HorizontalRectLayoutGroup>();
        group.Rect = row;
        group.StartOffset = 10;
        group.Spacing = 5;
        var a = _stage.Box("A", new Vector2(100f, 50f), row.Transform);
        var b = _stage.Box("B", new Vector2(50f, 50f), row.Transform);
        // A child without a rectangle takes neither width nor spacing: the 170 expected below has
        // no share for it.
        _stage.Host.CreateObject("NoRect", row.Transform);
        _stage.Start();

        // A sits at 10 + 50 = 60, the start offset plus half its width, and B at 10 + 100 + 5 + 25
        // = 140. The row's width is 10 + 100 + 5 + 50 + 5 = 170, where the last 5 follows B; its
        // height of 80 is left alone.
        Assert.Equal((60f, 140f), (a.AlignPosition.X, b.AlignPosition.X));
        Assert.Equal(new Vector2(170f, 80f), row.Size);
        Assert.Equal(new Vector2(0f, 0.5f), a.AlignMin);

        var c = _stage.Box("C", new Vector2(30f, 50f), row.Transform);
        _stage.Step();
        // C brings its own 30 and one more spacing of 5.
        Assert.Equal(205f, row.Size.X);

        // Changed places and a child gone: the row is laid out again in the next update.
        c.Transform.SetAsFirstSibling();
        _stage.Step();
        // C now leads at 10 + 15 = 25, which pushes A to 10 + 30 + 5 + 50 = 95.
        Assert.Equal((25f, 95f), (c.AlignPosition.X, a.AlignPosition.X));
        a.SceneObject.Destroy();
        _stage.Step();
        _stage.Step();
        // With A gone, B follows C at 10 + 30 + 5 + 25 = 70, and the width falls to 10 + 30 + 5 +
        // 50 + 5 = 100.
        Assert.Equal((70f, 100f), (b.AlignPosition.X, row.Size.X));
    }

    /// <summary>
    /// The gap is the smaller of the maximum and the free room shared out, with both paddings taken
    /// off: (600 − 100 − 200) / 1 = 300 in the last case. The content that is centred counts one
    /// padding, 50 + 200 + 300 = 550, so the first centre is 50 − 275 + 50 = −175. In the second
    /// case the room is (250 − 300) / 2 = −25, and the negative gap makes the items overlap.
    /// </summary>
    [Theory]
    [InlineData(3, 600f, 0f, 30f, -130f, 30f)] // spacing min(150, 30)
    [InlineData(3, 250f, 0f, 30f, -75f, -25f)] // too little room: they overlap
    [InlineData(1, 600f, 20f, 30f, 20f - 60f + 50f, 0f)] // one child: left edge at padding − width × pivot
    [InlineData(2, 600f, 50f, 1000f, -175f, 300f)] // one padding counts in the width
    public void A_distribution_spreads_children_across_the_width_at_most_the_max_spacing_apart(int n, float width, float padding, float maxSpacing, float firstX, float gap)
    {
        var group = _stage.Box("Group", new Vector2(width, 100f));
        var distribution = group.SceneObject.AddComponent<LayoutRectDistributionGroup>();
        distribution.Padding = padding;
        distribution.MaxSpacing = maxSpacing;
        var items = Enumerable.Range(0, n).Select(i => _stage.Box("Item" + i, new Vector2(100f, 100f), group.Transform)).ToArray();
        _stage.Start();

        Near.Equal(firstX, items[0].AlignPosition.X);
        if (n > 1)
        {
            // Positions are centres, so neighbours lie one item width of 100 further apart than
            // the gap between their edges.
            Near.Equal(gap + 100f, items[1].AlignPosition.X - items[0].AlignPosition.X);
        }

        Assert.All(items, i => Assert.Equal(0.5f, i.AlignMin.X));
    }

    /// <summary>
    /// Seven items in three columns need three rows, so each side is 20 + 300 + 20 + 20 = 360. Five
    /// items in two rows need three columns, and the height is 20 + 200 + 10 + 20 = 250. With no
    /// items, zero cells have −1 spacings between them, which leaves 20 − 10 + 20 = 30 on both
    /// axes.
    /// </summary>
    [Theory]
    [InlineData(GridType.ConstantColumn, 3, 7, 360f, 360f)]
    [InlineData(GridType.ConstantRow, 2, 5, 360f, 250f)]
    [InlineData(GridType.ConstantColumn, 3, 0, 30f, 30f)]
    public void A_grid_sizes_itself_to_its_cells(GridType type, int count, int items, float width, float height)
    {
        var grid = Grid(type, count, items);
        _stage.Start();

        Near.Equal(new Vector2(width, height), grid.GetComponent<LayoutRect>()!.Size);
    }

    [Fact]
    public void A_grid_of_constant_columns_fills_rows_from_the_top_left_corner()
    {
        var grid = Grid(GridType.ConstantColumn, 3, 7);
        _stage.Start();

        var items = grid.Items;
        // One step is a cell plus a spacing, 110, starting from the padding of 20. Y runs negative
        // because the items are anchored to the top edge, and the seventh item opens a third row
        // at −240.
        Assert.Equal([20f, 130f, 240f, 20f, 130f, 240f, 20f], items.Select(i => i.AlignPosition.X));
        Assert.Equal([-20f, -20f, -20f, -130f, -130f, -130f, -240f], items.Select(i => i.AlignPosition.Y));
        Assert.All(items, i => Assert.Equal(new Vector2(0f, 1f), i.AlignMin));

        // The group writes; the next pass builds. Items with pivot (0, 1) fill their cells.
        _stage.Step();
        var gridInfo = grid.GetComponent<LayoutRect>()!.GetRectInfo();
        var first = items[0].GetRectInfo();
        Near.Equal(gridInfo.GetWorldAlignPoint(0f, 1f) + new Vector3(0.2f, -0.2f, 0f), first.GetWorldAlignPoint(0f, 1f), 1e-4f);
    }

    [Fact]
    public void A_grid_of_constant_rows_fills_columns()
    {
        var grid = Grid(GridType.ConstantRow, 2, 5);
        _stage.Start();

        // With the row count fixed, Y changes first: two items go down a column before X moves on
        // by 110.
        Assert.Equal([20f, 20f, 130f, 130f, 240f], grid.Items.Select(i => i.AlignPosition.X));
        Assert.Equal([-20f, -130f, -20f, -130f, -20f], grid.Items.Select(i => i.AlignPosition.Y));
    }

    [Fact]
    public void A_grid_collects_its_items_again_only_when_the_child_count_changes()
    {
        var grid = Grid(GridType.ConstantColumn, 3, 3);
        _stage.Start();
        var replaced = grid.Transform.GetChild(1).SceneObject;

        // One child leaves and another without a rectangle takes its place, so the child count is
        // still 3. A fresh collection would find only two items; the 3 below shows that the old
        // list is kept, the departed item included.
        replaced.Transform.SetParent(null);
        var plain = _stage.Host.CreateObject("Plain", grid.Transform);
        plain.Transform.SetSiblingIndex(1);
        _stage.Step();
        Assert.Equal(3, grid.Items.Count);

        _stage.Box("Fourth", new Vector2(100f, 100f), grid.Transform);
        _stage.Step();
        Assert.Equal(3, grid.Items.Count);
        // The fourth child changes the count and forces a new collection, which drops the departed
        // item and passes over the plain object: four children, three items.
        Assert.DoesNotContain(replaced.GetComponent<LayoutRect>()!, grid.Items);
    }

    [Fact]
    public void A_grid_without_a_count_for_its_kind_does_nothing()
    {
        // The helper sets the row count to 0 here, and the odd size of 7 by 7 would show any write
        // by the group.
        var grid = Grid(GridType.ConstantRow, 0, 3);
        grid.GetComponent<LayoutRect>()!.Size = new Vector2(7f, 7f);
        _stage.Start();

        Assert.Equal(new Vector2(7f, 7f), grid.GetComponent<LayoutRect>()!.Size);
    }

    [Theory]
    [InlineData(SpriteDrawMode.Sliced, true)]
    [InlineData(SpriteDrawMode.Tiled, true)]
    [InlineData(SpriteDrawMode.Simple, false)]
    public void A_sprite_fill_covers_the_parent_visible_rectangle_unless_the_sprite_is_simple(SpriteDrawMode mode, bool filled)
    {
        var box = _stage.Box("Box", new Vector2(400f, 200f), alignPosition: new Vector3(100f, 50f, 0f));
        var o = _stage.Host.CreateObject("Fill", box.Transform);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(new Texture2D(64, 64), new Rect(0f, 0f, 64f, 64f), new Vector2(0.5f, 0.5f));
        renderer.DrawMode = mode;
        o.AddComponent<LayoutFillRectSprite>();
        _stage.Start();

        // The box of 400 by 200 units at (100, 50) is 4 by 2 in the world around (1, 0.5). A
        // simple sprite must keep both its scale and its size, so the fill may not stretch it by
        // either way.
        if (filled)
        {
            Near.Equal(new Vector2(4f, 2f), renderer.Bounds.Size.AsVector2(), 1e-3f);
            Near.Equal(new Vector3(1f, 0.5f, 0f), renderer.Bounds.Center, 1e-3f);
        }
        else
        {
            Assert.Equal(Vector3.One, o.Transform.LocalScale);
            Assert.Equal(Vector2.One, renderer.Size);
        }
    }

    [Theory]
    [InlineData(32f, 16f)]
    [InlineData(0f, 0f)]
    public void A_mask_fill_covers_the_visible_rectangle_less_its_padding(float padX, float padY)
    {
        var box = _stage.Box("Box", new Vector2(400f, 200f));
        var o = _stage.Host.CreateObject("Mask", box.Transform);
        var mask = o.AddComponent<SpriteMask>();
        mask.Sprite = Sprite.Create(new Texture2D(100, 100), new Rect(0f, 0f, 100f, 100f), new Vector2(0.5f, 0.5f));
        o.AddComponent<LayoutFillRectMask>().Padding = new Vector2(padX, padY);
        _stage.Start();

        // Padding comes off both sides of each axis: 32 units leave 4 − 0.64 = 3.36 of the width,
        // and 16 leave 2 − 0.32 = 1.68 of the height.
        Near.Equal(new Vector2(4f - 2f * padX / 100f, 2f - 2f * padY / 100f), mask.Bounds.Size.AsVector2(), 1e-3f);
    }

    [Fact]
    public void A_mask_fill_without_a_sprite_fails_its_build_once()
    {
        var o = _stage.Host.CreateObject("Mask", _stage.Root.Transform);
        o.AddComponent<SpriteMask>();
        o.AddComponent<LayoutFillRectMask>();
        _stage.Start();
        _stage.Steps(2);

        // Further steps run before the check, so a build that failed again in each pass would log
        // more than one message.
        Assert.Single(_stage.Errors, e => e.Message.StartsWith("Screen/Mask exception: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only the count that belongs to the given kind is set; the other stays 0. The rectangle
    /// starts with no size, so a size found later was written by the group, and the items' pivot at
    /// the top left makes their align position equal to the cell's corner.
    /// </summary>
    private LayoutGridGroup Grid(GridType type, int count, int items)
    {
        var rect = _stage.Rect("Grid", size: Vector2.Zero, alignMin: new Vector2(0.5f), alignMax: new Vector2(0.5f));
        var grid = rect.SceneObject.AddComponent<LayoutGridGroup>();
        grid.Parameters = new LayoutGridParameters
        {
            Padding = new Vector2(20f, 20f),
            PaddingEnd = new Vector2(20f, 20f),
            Spacing = new Vector2(10f, 10f),
            CellSize = new Vector2(100f, 100f),
            GridType = type,
            RowCount = type == GridType.ConstantRow ? count : 0,
            ColumnCount = type == GridType.ConstantColumn ? count : 0,
        };
        for (var i = 0; i < items; i++)
        {
            var item = _stage.Rect("Cell" + i, rect.Transform, new Vector2(100f, 100f));
            item.Pivot = new Vector2(0f, 1f);
        }

        return grid;
    }
}

internal static class VectorTestExtensions
{
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
