/*
 * Exercises DynamicBspTree, which halves a box again and again and stores each item in a node
 * whose box holds it, and the FrustumWorldPlanes that Search tests against. Items come either with
 * a box, through IAabb, or without one, as strings. BoxView stands in for a camera with a plain
 * axis box, so visibility can be worked out from coordinates. GetAllNodes lists a parent before
 * its children and the positive child first, which is what lets the tests index nodes by depth.
 */
using System.Numerics;
using Galvor.Framework.Tests.Core;
using Galvor.Splines.Core.Frustum;
using Galvor.Splines.Core.Frustum.Bsp;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Plane = Tumbli.Engine.Rendering.Plane;

namespace Galvor.Framework.Tests.Splines;

public class BspTreeTests
{
    private sealed class Item : IAabb
    {
        /// <summary>
        /// Settable, so a test can move an item the tree already holds. The tree learns of the
        /// change through InsertOrUpdate or UpdateItems.
        /// </summary>
        public Bounds bounds { get; set; }
    }

    private static Item At(float x, float y, float z, float half = 1f) => new() { bounds = new Bounds(new Vector3(x, y, z), new Vector3(half)) };

    /// <summary>A view volume of the axis box [min, max], normals pointing inwards.</summary>
    private static FrustumWorldPlanes BoxView(Vector3 min, Vector3 max)
    {
        var f = new FrustumWorldPlanes();
        // Each plane takes a normal and a point on it. The min corner lies on the three planes
        // facing the positive axes and the max corner on the other three, so two corners define
        // all six.
        f.planes[0] = new Plane(Vector3.UnitX, min);
        f.planes[1] = new Plane(-Vector3.UnitX, max);
        f.planes[2] = new Plane(Vector3.UnitY, min);
        f.planes[3] = new Plane(-Vector3.UnitY, max);
        f.planes[4] = new Plane(Vector3.UnitZ, min);
        f.planes[5] = new Plane(-Vector3.UnitZ, max);
        return f;
    }

    [Fact]
    public void Default_tree_is_complete_with_leaves_of_256_by_128_by_128()
    {
        var tree = new DynamicBspTree<Item>();
        var nodes = new List<BspAabbNode<Item>>();
        tree.GetAllNodes(nodes);
        // Eight levels of halving give 2^9 - 1 = 511 nodes, 256 of them leaves. The cube of 1024
        // is cut along Z, Y, X in turn, and after eight cuts Z and Y have been halved three times
        // and X twice.
        Assert.Equal(511, nodes.Count);
        // Index 8 is the first leaf: the list goes down through the positive children first, so
        // indexes 0 to 8 are the depths 0 to 8.
        Assert.Equal(new Vector3(256, 128, 128), nodes[8].bounds.Size);
        Assert.Equal(new Vector3(1024, 1024, 1024), nodes[0].bounds.Size);
        Assert.Equal(new Vector3(1024, 1024, 512), nodes[1].bounds.Size);
        Assert.Equal(new Vector3(1024, 512, 512), nodes[2].bounds.Size);
        Assert.Equal(new Vector3(512, 512, 512), nodes[3].bounds.Size);
        Assert.True(nodes[1].bounds.Center.Z > 0f);
    }

    [Theory]
    [InlineData(2f, 2f, 2f, 0f, 0f, 1f)]
    [InlineData(2f, 2f, 1f, 0f, 1f, 0f)]
    [InlineData(1f, 2f, 2f, 0f, 0f, 1f)]
    [InlineData(2f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f, 2f, 1f, 0f, 1f, 0f)]
    public void Long_axis_split_ties_go_to_the_later_axis(float sx, float sy, float sz, float ax, float ay, float az)
    {
        var box = new Bounds(Vector3.Zero, new Vector3(sx, sy, sz) / 2f);
        box.LongAxisSplit(out var positive, out var negative);
        var axis = new Vector3(ax, ay, az);
        Assert.True(Vector3.Dot(positive.Center, axis) > 0f);
        Assert.True(Vector3.Dot(negative.Center, axis) < 0f);
        // Just the split axis is halved: a box of (2, 2, 1) splits along Y into two of (2, 1, 1).
        Assert.Equal(box.Size * (Vector3.One - axis * 0.5f), positive.Size);
    }

    [Fact]
    public void Items_sit_in_the_deepest_box_that_holds_them()
    {
        var tree = new DynamicBspTree<Item>();
        // Its box crosses z = 0, the plane of the first cut, so neither child can hold it and it
        // stays at the root. The one at x 5000 lies beyond the root's box and is kept there too.
        var straddling = At(10, 10, 0);
        var leafItem = At(100, 50, 50);
        var outside = At(5000, 0, 0);
        tree.InsertOrUpdateRange([straddling, leafItem, outside]);
        var nodes = new List<BspAabbNode<Item>>();
        tree.GetAllNodes(nodes);
        Assert.Contains(nodes[0].Items, n => n.item == straddling);
        Assert.Contains(nodes[0].Items, n => n.item == outside);
        var holder = nodes.Single(n => n.Items.Any(i => i.item == leafItem));
        Assert.Equal(new Vector3(256, 128, 128), holder.bounds.Size);
    }

    [Fact]
    public void Moving_within_the_box_keeps_the_node_and_moving_out_replaces_from_the_root()
    {
        var tree = new DynamicBspTree<Item>();
        var item = At(10, 10, 0);
        tree.InsertOrUpdate(item);
        var root = tree.Root!;
        // A fresh insert here would sink to a leaf. The item stays because the root's box still
        // holds it, so an update saves a new descent at the price of a higher node.
        item.bounds = new Bounds(new Vector3(100, 50, 50), Vector3.One);
        tree.InsertOrUpdate(item);
        Assert.Contains(root.Items, n => n.item == item);

        // The grown box reaches across zero on all three axes, so after placing from the root it
        // lands at the root again. UpdateItems finds the change without being given the item.
        item.bounds = new Bounds(new Vector3(100, 50, 50), Vector3.One * 600f);
        tree.UpdateItems();
        Assert.Contains(root.Items, n => n.item == item);
        tree.Remove(item);
        Assert.False(tree.Contains(item));
        Assert.Empty(root.Items);
    }

    [Fact]
    public void Search_finds_visible_items_and_prunes_invisible_boxes()
    {
        var tree = new DynamicBspTree<Item>();
        var near = At(100, 50, 50);
        var far = At(-300, -300, -300);
        var outside = At(5000, 0, 0);
        tree.InsertOrUpdateRange([near, far, outside]);
        var found = new List<Item>();
        tree.Search(BoxView(new Vector3(50, 0, 0), new Vector3(150, 100, 100)), found);
        Assert.Equal([near], found);

        // The item outside the root's box sits at the root: found while the root and the item are both in view.
        tree.Search(BoxView(new Vector3(50, -10, -10), new Vector3(6000, 100, 100)), found);
        // The root's own items come before those of deeper nodes, so outside precedes near. The
        // list was reused and no longer holds the previous result twice, since Search empties it
        // first.
        Assert.Equal([outside, near], found);
        // The root's box ends at x 512 and this view starts at 4000, so the search stops at the
        // root and the item stored there is not returned.
        tree.Search(BoxView(new Vector3(4000, -10, -10), new Vector3(6000, 100, 100)), found);
        Assert.Empty(found);

        tree.Search(BoxView(new Vector3(2000, 2000, 2000), new Vector3(2100, 2100, 2100)), found);
        Assert.Empty(found);
    }

    [Fact]
    public void Items_without_boxes_go_to_the_positive_corner_and_are_always_visible()
    {
        var tree = new DynamicBspTree<string>();
        // A string has no box, so it is placed in the leaf at the positive corner and shares that
        // leaf's visibility: the first view overlaps the corner, the second lies at the opposite
        // one and finds nothing.
        tree.InsertOrUpdateRange(["a", "b"]);
        var found = new List<string>();
        tree.Search(BoxView(new Vector3(300, 300, 300), new Vector3(500, 500, 500)), found);
        Assert.Equal(["a", "b"], found);
        tree.Search(BoxView(new Vector3(-500, -500, -500), new Vector3(-300, -300, -300)), found);
        Assert.Empty(found);
    }

    [Fact]
    public void Clear_empties_the_items_but_keeps_the_nodes_and_set_config_replaces_items()
    {
        var tree = new DynamicBspTree<Item>(new DynamicBspTreeConfig(new Bounds(Vector3.Zero, new Vector3(8)), 2));
        var item = At(4, 4, 4, 0.5f);
        tree.InsertOrUpdate(item);
        // Depth 0 leaves a single node, so the item has to be moved out of the old nodes and into
        // the new root to survive the change.
        tree.SetConfig(new DynamicBspTreeConfig(new Bounds(Vector3.Zero, new Vector3(8)), 0));
        var all = new List<Item>();
        tree.GetAll(all);
        Assert.Equal([item], all);

        tree.Clear();
        // The list still holds the item from the call before, so an empty result also shows that
        // GetAll empties the list it is given.
        tree.GetAll(all);
        Assert.Empty(all);
        var nodes = new List<BspAabbNode<Item>>();
        tree.GetAllNodes(nodes);
        Assert.Single(nodes);
    }

    [Fact]
    public void Frustum_from_a_camera_sees_what_is_in_front_of_it()
    {
        using var world = new TestWorld();
        var camera = world.Create("camera").AddComponent<Camera>();
        // The camera looks along +Z by default, so the origin is 10 units ahead. The second box is
        // 100 units to the side at the same depth, about 84 degrees off the axis.
        camera.Transform.Position = new Vector3(0, 0, -10);
        var frustum = new FrustumWorldPlanes();
        frustum.FromCamera(camera);
        Assert.True(frustum.IsVisible(new Bounds(Vector3.Zero, Vector3.One)));
        Assert.False(frustum.IsVisible(new Bounds(new Vector3(100, 0, 0), Vector3.One)));
    }
}
