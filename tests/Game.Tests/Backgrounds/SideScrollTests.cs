/*
 * Checks scrolling layers and their controller by comparing positions and scales with values
 * worked out by hand. The background is built inactive so that a test can place its items first;
 * Start then adds the controller and activates everything, and stepping the world moves the items.
 * Layer and controller speeds multiply, so at controller speed 2 an item covers 2 units a second,
 * or 0.1 a step. Two small movers and the memory use of a scroll update are checked as well.
 */
using System.Numerics;
using EduTumbli.Backgrounds;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Core;

namespace Tumbli.Game.Tests.Backgrounds;

/// <summary>
/// A layer from x = 0 to x = 10 at one world unit a second, under a controller at speed 2, stepped
/// at 1/20 s: items run from start to finish, wrap, and grow and shrink at the two ends.
/// </summary>
public sealed class SideScrollTests : IDisposable
{
    private const float Dt = 0.05f;

    private readonly TestWorld _world = new();
    private readonly SceneObject _background;
    private readonly SideScroll _layer;
    private readonly Transform _items;

    public SideScrollTests()
    {
        _background = _world.Create("Background");
        _background.SetActive(false);
        var layer = _world.Host.CreateObject("Hills", _background.Transform);
        _items = _world.Host.CreateObject("Items", layer.Transform).Transform;
        _layer = layer.AddComponent<SideScroll>();
        _layer.StartPosition = Marker("Start", 0f);
        _layer.FinishPosition = Marker("Finish", 10f);
        _layer.ItemsRoot = _items;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Activation comes last, so AutoPlay and the speed are already set and the items already
    /// placed when the controller comes alive.
    /// </summary>
    private SideScrollController Start(bool autoPlay = true, float speed = 2f)
    {
        var controller = _background.AddComponent<SideScrollController>();
        controller.AutoPlay = autoPlay;
        controller.SetSpeed(speed);
        _background.SetActive(true);
        return controller;
    }

    [Fact]
    public void An_item_near_the_finish_wraps_to_the_start_and_is_scaled_down_near_both_ends()
    {
        var hill = Item("Hill", 9.5f);
        var tree = Item("Tree", 4f);
        var bush = Item("Bush", 0.1f);
        Start();
        // Playing put a container between the hill and the items root. The container carries the
        // movement and the scaling at the ends, which is why the hill's own scale stays at one.
        var container = hill.Parent!;
        Assert.Equal("Hill" + SideScroll.ContainerSuffix, container.Name);
        Assert.Same(_items, container.Parent);

        _world.Steps(10, Dt);

        // Ten steps cover 1 unit: 9.5 becomes 10.5, which is past the finish at 10 and comes back
        // in at 0.5.
        Near(0.5f, container.Position.X);
        Near(5f, tree.Position.X);
        Near(1f, tree.Parent!.LocalScale.X);
        Near(1.1f, bush.Position.X);
        Near(1f, container.LocalScale.X);
        Assert.Equal(Vector3.One, hill.LocalScale);

        // 48 steps add 4.8, taking the tree to 9.8. It is 0.2 from the finish and the scale is
        // twice that distance, 0.4. Four more steps carry it to 10.2, so it wraps to 0.2 with the
        // same scale.
        _world.Steps(48, Dt);
        Near(5.3f, container.Position.X);
        Near(9.8f, tree.Position.X);
        Near(0.4f, tree.Parent!.LocalScale.X);
        _world.Steps(4, Dt);
        Near(0.2f, tree.Position.X);
        Near(0.4f, tree.Parent!.LocalScale.X);
    }

    /// <summary>
    /// The scale is twice the distance to the nearer end, capped at 1: 0.25 gives 0.5, 9.9 is 0.1
    /// from the finish and gives 0.2, and the middle stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(5f, 1f)]
    [InlineData(9.9f, 0.2f)]
    public void The_scale_of_an_item_follows_its_distance_to_the_nearer_end(float x, float scale)
    {
        var item = Item("Cloud", x);
        Start();
        // A step of no time applies the scale without moving the item away from x.
        _world.Step(0f);

        Near(scale, item.Parent!.LocalScale.X);
    }

    [Fact]
    public void Without_scale_control_items_keep_their_scale_at_the_ends()
    {
        var item = Item("Cloud", 9.9f);
        _layer.ControlScale = false;
        Start();
        _world.Steps(4, Dt);

        Assert.Equal(Vector3.One, item.Parent!.LocalScale);
        Near(0.3f, item.Position.X);
    }

    [Fact]
    public void An_item_before_the_start_waits_there_unseen_until_it_has_run_up_to_it()
    {
        var item = Item("Late", -3f);
        Start(speed: 1f);

        // At 1 unit a second the item would be at -2 after 20 steps, but it is held at the start
        // with scale 0. The hidden run-up still counts: after 80 steps, -3 + 4 gives 1.
        _world.Steps(20, Dt);
        Near(0f, item.Position.X);
        Near(0f, item.Parent!.LocalScale.X);

        _world.Steps(60, Dt);
        Near(1f, item.Position.X);
        Near(1f, item.Parent!.LocalScale.X);
    }

    [Fact]
    public void A_layer_stands_still_until_it_is_played_and_playing_again_wraps_the_containers_once_more()
    {
        var item = Item("Hill", 5f);
        var controller = Start(autoPlay: false);
        _world.Steps(10, Dt);
        Near(5f, item.Position.X);

        // Each Play wraps the items in another container but does not add to the speed: 0.5 s at 2
        // units a second still moves the hill only from 5 to 6.
        controller.Play();
        controller.Play();
        _world.Steps(10, Dt);

        Assert.Equal("Hill_container_container", item.Parent!.Parent!.Name);
        Near(6f, item.Position.X);
    }

    [Fact]
    public void Easing_the_speed_to_zero_brings_every_layer_to_rest_and_a_set_speed_is_overwritten_while_it_runs()
    {
        var item = Item("Hill", 1f);
        var controller = Start();
        controller.DOSpeed(0f, 1f);
        _world.Steps(2, Dt);
        // The running ease writes the speed again on the next step, so the 5 set here does not
        // last.
        controller.SetSpeed(5f);
        _world.Step(Dt);
        Assert.True(controller.Speed < 2f, $"the speed is {controller.Speed}");

        _world.Steps(20, Dt);
        Assert.Equal(0f, controller.Speed);
        var rest = item.Position.X;
        _world.Steps(10, Dt);
        Assert.Equal(rest, item.Position.X);
        // A range is enough because the distance covered depends on the curve of the ease; what
        // matters is that the item stops somewhere short of full speed for the whole second.
        Assert.InRange(rest, 1.4f, 2.2f);
    }

    [Fact]
    public void A_level_part_moves_left_and_a_self_moving_object_drifts_its_parent()
    {
        var part = _world.Create("Part").AddComponent<LevelPartController>();
        part.Transform.Position = new Vector3(5f, 1f, 0f);
        part.Move(3f);
        Assert.Equal(new Vector3(2f, 1f, 0f), part.Transform.Position);

        var fish = _world.Create("Fish");
        var fin = _world.Host.CreateObject("Fin", fish.Transform);
        fin.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        // The component sits on the fin but moves the fish: 20 steps at 1 unit a second shift the
        // parent by 1 and leave the fin's local place alone.
        fin.AddComponent<SelfMovingObjectController>().Speed = new Vector3(1f, 0f, 0f);
        _world.Steps(20, Dt);

        Near(1f, fish.Transform.LocalPosition.X);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), fin.Transform.LocalPosition);
    }

    [Fact]
    public void A_playing_layer_moves_its_items_without_allocating()
    {
        Item("Hill", 2f);
        Item("Tree", 6f);
        var controller = Start();
        // These steps get any first-time allocations out of the way before the count starts.
        _world.Steps(2, Dt);
        var layer = controller.Scrolls[0];

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // Calling the layer directly keeps the rest of the host's frame out of the
            // measurement.
            layer.UpdateScroll(Dt);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The tolerance takes up the rounding error that builds up when many small steps are added.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.True(MathF.Abs(expected - actual) < 1e-3f, $"expected {expected}, got {actual}");

    private Transform Marker(string name, float x)
    {
        var marker = _world.Host.CreateObject(name, _background.Transform);
        marker.Transform.Position = new Vector3(x, 0f, 0f);
        return marker.Transform;
    }

    private Transform Item(string name, float x)
    {
        var item = _world.Host.CreateObject(name, _items);
        item.Transform.Position = new Vector3(x, 2f, 0f);
        return item.Transform;
    }
}
