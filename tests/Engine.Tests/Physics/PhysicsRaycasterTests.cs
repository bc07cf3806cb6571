/*
 * Checks how a camera's 2D physics raycaster turns a screen position into hits on colliders and in
 * which order they win. Some tests play taps through the events fixture and read the lines that
 * the probes on the targets leave in its journal. Others call the raycaster directly and inspect
 * the result list, which shows losers as well as the winner. The constructor sets the screen size
 * and puts the camera and raycaster on one object; the expected pixels and distances depend on
 * that setup.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Events.Support;
using static Tumbli.Engine.Tests.Events.Support.EventsFixture;

namespace Tumbli.Engine.Tests.Physics;

/// <summary>
/// Pointer events through 2D colliders. The camera sits at z = -10 looking along +z at a 1920 × 1080
/// screen, 100 pixels to the unit: the pixel (960 + 100x, 540 - 100y) shows the world point (x, y).
/// </summary>
public sealed class PhysicsRaycasterTests : IDisposable
{
    private readonly EventsFixture _f = new();
    private readonly PhysicsRaycaster2D _raycaster;
    private readonly Camera _camera;

    public PhysicsRaycasterTests()
    {
        Screen.Of(_f.Host).SetSize(1920, 1080);
        var cameraObject = _f.Host.CreateObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        _camera = cameraObject.AddComponent<Camera>();
        _raycaster = cameraObject.AddComponent<PhysicsRaycaster2D>();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Screen y grows downwards while world y grows upwards, hence the minus: the world point (2,
    /// 1) is the pixel (1160, 440).
    /// </summary>
    private static Vector2 Pixel(float x, float y) => P(960 + (100 * x), 540 - (100 * y));

    /// <summary>
    /// Builds a square collider centred on (x, y) with a probe beside it on the same object. It has
    /// no renderer, so tests that depend on sorting add their own.
    /// </summary>
    private SceneObject Target(string name, float x, float y, float z = 0, float size = 1)
    {
        var obj = _f.Host.CreateObject(name);
        obj.Transform.Position = new Vector3(x, y, z);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(size);
        obj.AddComponent<TapProbe>();
        return obj;
    }

    [Fact]
    public void A_tap_reaches_the_handlers_on_the_collider_s_object()
    {
        Target("left", -2, 0);
        var right = Target("right", 2, 1);
        RaycastResult clicked = default;
        // The callback runs for each kind of event but keeps the raycast of the click alone; other
        // kinds assign the old value back.
        right.GetComponent<TapProbe>()!.Then = (kind, data) => clicked = kind == "Click" ? data.PointerCurrentRaycast : clicked;

        // The right target spans x 1.5 to 2.5 and y 0.5 to 1.5. Tapping off its centre shows that
        // the reported world position is the pointer's and not the object's.
        _f.Pointer.Tap(Pixel(2.4f, 1.4f));
        _f.RunScript();

        Assert.Equal(["right.Down", "right.Up", "right.Click"], _f.Lines);
        Assert.Same(_raycaster, clicked.Module);
        Assert.Same(_camera, _raycaster.EventCamera);
        Assert.Equal(2.4f, clicked.WorldPosition.X, 3);
        Assert.Equal(1.4f, clicked.WorldPosition.Y, 3);
        Assert.Equal(9.7f, clicked.Distance, 2); // from the near plane, 0.3 in front of the camera

        _f.Lines.Clear();
        _f.Pointer.Tap(Pixel(0, 0)); // between them
        _f.RunScript();
        Assert.Empty(_f.Lines);
    }

    [Theory]
    [InlineData("renderer order", "back")] // the back one draws later by its order, whatever the depth
    [InlineData("no renderers", "front")] // nearer the camera wins
    [InlineData("sorting group", "back")] // a group's order beats the renderer inside the other
    [InlineData("sorting layer", "back")]
    [InlineData("equal renderers", "front")]
    public void Of_overlapping_colliders_the_one_drawn_on_top_is_hit(string setup, string expected)
    {
        // Front is 9 units from the camera and back is 11. They span x -0.5 to 0.5 and -0.2 to
        // 0.8, so the tap at x = 0.1 lies on both.
        var front = Target("front", 0, 0, z: -1);
        var back = Target("back", 0.3f, 0, z: 1);
        // The "no renderers" setup matches no case, which leaves both targets bare and lets depth
        // alone decide.
        switch (setup)
        {
            case "renderer order":
                front.AddComponent<SpriteRenderer>().SortingOrder = 1;
                back.AddComponent<SpriteRenderer>().SortingOrder = 2;
                break;
            case "sorting group":
                front.AddComponent<SpriteRenderer>().SortingOrder = 50;
                var group = _f.Host.CreateObject("group");
                // The group's 60 is compared with front's 50. Back's own renderer order stays
                // unset, so without the group front would win.
                group.AddComponent<SortingGroup>().SortingOrder = 60;
                back.Transform.SetParent(group.Transform);
                back.AddComponent<SpriteRenderer>();
                break;
            case "sorting layer":
                var layers = SortingLayers.Of(_f.Host);
                var top = layers.Add("Top");
                // The order of 100 must not help front, because the layer is compared before the
                // order.
                front.AddComponent<SpriteRenderer>().SortingOrder = 100;
                back.AddComponent<SpriteRenderer>().SortingLayerId = top;
                break;
            case "equal renderers":
                front.AddComponent<SpriteRenderer>();
                back.AddComponent<SpriteRenderer>();
                break;
        }

        _f.Pointer.Tap(Pixel(0.1f, 0));
        _f.RunScript();

        // The whole journal is compared, so a single event reaching the covered target would fail
        // the test too.
        Assert.Equal([$"{expected}.Down", $"{expected}.Up", $"{expected}.Click"], _f.Lines);
    }

    [Fact]
    public void Every_collider_under_the_pointer_is_reported_front_first_by_depth()
    {
        // The point (0.2, 0.2) lies in three of the four targets. High is the farthest but has the
        // greatest order; plain has no renderer and comes last although it is nearer than high.
        var low = Target("low", 0, 0, z: 0, size: 3);
        low.AddComponent<SpriteRenderer>().SortingOrder = 1;
        var high = Target("high", 0, 0, z: 5, size: 2);
        high.AddComponent<SpriteRenderer>().SortingOrder = 3;
        Target("plain", 0, 0, z: 2);
        Target("elsewhere", 4, 0);
        var data = new PointerEventData { Position = Pixel(0.2f, 0.2f) };
        var results = new List<RaycastResult>();

        _raycaster.Raycast(data, results);
        // The list is sorted here with the host's layers, so the check below does not rely on the
        // order in which the raycaster adds hits.
        results.Sort(new RaycastResultComparer(SortingLayers.Of(_f.Host)));

        Assert.Equal(["high", "low", "plain"], results.Select(r => r.SceneObject!.Name));
        Assert.Equal(3, results[0].SortingOrder);
        Assert.True(results[0].Depth > results[1].Depth && results[1].Depth > results[2].Depth);
        // High is at z = 5, 15 units from the camera, less the 0.3 to the near plane.
        Assert.Equal(14.7f, results[0].Distance, 2);

        // With room for one hit, the topmost has to be kept, not the nearest, which would be low.
        _raycaster.MaxHits = 1;
        results.Clear();
        _raycaster.Raycast(data, results);
        Assert.Equal("high", Assert.Single(results).SceneObject!.Name);
    }

    [Fact]
    public void Disabled_colliders_masked_layers_and_objects_beyond_the_far_clip_are_not_hit()
    {
        // Four targets share one spot, and each is ruled out by a different cause, so an empty
        // list needs all four checks to work.
        var disabled = Target("disabled", 0, 0);
        disabled.GetComponent<BoxCollider2D>()!.Enabled = false;
        var masked = Target("masked", 0, 0);
        masked.Layer = 4;
        _raycaster.EventMask = ~(1 << 4);
        var culled = Target("culled", 0, 0);
        culled.Layer = 6;
        _camera.CullingMask = ~(1 << 6);
        Target("far", 0, 0, z: 2000);
        var results = new List<RaycastResult>();

        _raycaster.Raycast(new PointerEventData { Position = Pixel(0, 0) }, results);

        Assert.Empty(results);

        // Lifting the event mask brings back the masked target only. The others stay out, which
        // shows that they were not hidden by this mask.
        _raycaster.EventMask = PhysicsWorld2D.AllLayers;
        _raycaster.Raycast(new PointerEventData { Position = Pixel(0, 0) }, results);
        Assert.Equal("masked", Assert.Single(results).SceneObject!.Name);
    }

    [Fact]
    public void A_switched_off_raycaster_lets_no_tap_through()
    {
        Target("button", 0, 0);
        _raycaster.Enabled = false;

        _f.Pointer.Tap(Pixel(0, 0));
        _f.RunScript();

        Assert.Empty(_f.Lines);
    }
}
