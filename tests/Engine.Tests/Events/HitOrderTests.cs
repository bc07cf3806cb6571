/*
 * Checks which object wins when several are hit at one point. Within one raycaster the order is
 * sorting layer, sorting order, depth, distance and then report order; between raycasters, camera
 * depth and then priority come before all of that. Most tests tap overlapping targets and read the
 * winner from the journal, while one calls RaycastAll directly to see the whole sorted list.
 */
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Events.Support;
using static Tumbli.Engine.Tests.Events.Support.EventsFixture;

namespace Tumbli.Engine.Tests.Events;

public sealed class HitOrderTests : IDisposable
{
    private static readonly Rect Spot = new(0, 0, 100, 100);

    private readonly EventsFixture _f = new();

    /// <summary>
    /// The layers must exist before the theory looks up their ids by name. "Back" has the larger id
    /// but is drawn lower, so comparing raw ids would give the wrong winner for it.
    /// </summary>
    public HitOrderTests()
    {
        var layers = SortingLayers.Of(_f.Host);
        layers.Add("Front"); // id 1, drawn over Default
        layers.Insert("Back", before: SortingLayers.DefaultName); // id 2, drawn under Default
    }

    public void Dispose() => _f.Dispose();

    // Two overlapping targets, "a" reported first: (layer, order, depth, distance) of each, and who is hit.
    [Theory]
    [InlineData("Default", 0, 0, 0f, "Default", 1, 0, 0f, "b")] // higher order
    [InlineData("Front", 0, 0, 0f, "Default", 10, 0, 0f, "a")] // a later layer beats any order
    [InlineData("Back", 10, 0, 0f, "Default", 0, 0, 0f, "b")] // by the layers' drawing order, not by their ids
    [InlineData("Default", 2, 0, 5f, "Default", 2, 3, 9f, "b")] // greater depth before distance
    [InlineData("Default", 0, 1, 9f, "Default", 0, 1, 5f, "b")] // nearer
    [InlineData("Default", 0, 1, float.NaN, "Default", 0, 1, 50f, "b")] // NaN is farthest
    [InlineData("Default", 0, 0, 0f, "Default", 0, 0, 0f, "a")] // a full tie: the first reported
    public void The_topmost_of_overlapping_targets_takes_the_tap(
        string layerA, int orderA, int depthA, float distanceA, string layerB, int orderB, int depthB, float distanceB, string winner)
    {
        var layers = SortingLayers.Of(_f.Host);
        // "a" is added first, so it is also reported first. It therefore wins a full tie, and each
        // row won by "b" shows a criterion overriding report order.
        _f.Target("a", Spot, layer: layers.GetId(layerA), order: orderA, depth: depthA, distance: distanceA).AddComponent<AllEventsProbe>();
        _f.Target("b", Spot, layer: layers.GetId(layerB), order: orderB, depth: depthB, distance: distanceB).AddComponent<AllEventsProbe>();

        // Pointer 1 acts as a touch, which leaves the object when lifted; that is why the expected
        // lines end with Exit.
        _f.Pointer.Tap(P(50, 50), pointerId: 1);
        _f.RunScript();

        Assert.Equal([$"{winner}.Enter", $"{winner}.Down", $"{winner}.Up", $"{winner}.Click", $"{winner}.Exit"], _f.Lines);
    }

    [Fact]
    public void Raycast_all_lists_every_live_hit_topmost_first()
    {
        _f.Target("low", Spot, order: 1);
        _f.Target("high", Spot, order: 5);
        // Order 9 would put this object at the top of the list, so its absence from the result
        // shows that destroyed objects are left out.
        var gone = _f.Target("gone", Spot, order: 9);
        _f.Target("elsewhere", new Rect(500, 500, 10, 10), order: 7);
        gone.Destroy();
        _f.Step();

        // The list starts with a stale entry. The result must hold just the two live hits, so
        // RaycastAll has to clear what the caller passes in.
        var results = new List<RaycastResult> { default };
        _f.System.RaycastAll(new PointerEventData { Position = P(50, 50) }, results);

        Assert.Equal(["high", "low"], results.Select(r => r.SceneObject!.Name));
    }

    [Theory]
    [InlineData(0f, 0, 1f, 0, "second")] // the camera drawn later is in front, whatever the priority
    [InlineData(2f, 0, 1f, 5, "first")]
    [InlineData(1f, 0, 1f, 3, "second")] // one camera: the higher priority
    [InlineData(1f, 4, 1f, 3, "first")]
    public void Between_raycasters_camera_depth_then_priority_decide(float depthFirst, int priorityFirst, float depthSecond, int prioritySecond, string winner)
    {
        var second = _f.AddRaycaster("SecondRaycaster");
        var cameraFirst = _f.Host.CreateObject("CameraFirst").AddComponent<Camera>();
        // Equal depths in a row mean one shared camera, leaving priority to decide. Unequal depths
        // get two cameras: with depths 2 and 1 the first wins although its priority is 0 against
        // 5.
        var cameraSecond = depthFirst == depthSecond ? cameraFirst : _f.Host.CreateObject("CameraSecond").AddComponent<Camera>();
        cameraFirst.Depth = depthFirst;
        cameraSecond.Depth = depthSecond;
        (_f.Raycaster.Camera, _f.Raycaster.Priority) = (cameraFirst, priorityFirst);
        (second.Camera, second.Priority) = (cameraSecond, prioritySecond);

        // The loser has the higher sorting order: raycasters decide before sorting data.
        _f.Target("first", Spot, order: winner == "first" ? 0 : 9).AddComponent<TapProbe>();
        // For the row (0, 0, 1, 0) "second" has order 0 and "first" has order 9, yet "second" must
        // win by camera depth. If sorting order were compared first, the row would fail.
        _f.Target("second", Spot, order: winner == "second" ? 0 : 9, raycaster: second).AddComponent<TapProbe>();

        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();

        Assert.Equal([$"{winner}.Down", $"{winner}.Up", $"{winner}.Click"], _f.Lines);
    }

    [Fact]
    public void A_failing_raycaster_is_logged_and_the_others_still_hit()
    {
        var broken = _f.AddRaycaster("Broken");
        // The raycaster adds its hits before it throws. "top" has order 9 and would take the tap
        // if those hits were kept, so "under" winning shows that a failed raycaster contributes
        // nothing.
        broken.Throws = true;
        _f.Target("top", Spot, order: 9, raycaster: broken).AddComponent<TapProbe>();
        _f.Target("under", Spot).AddComponent<TapProbe>();

        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();

        Assert.Equal(["under.Down", "under.Up", "under.Click"], _f.Lines);
        // The logged message has to carry the raycaster's object name, so that the failing one can
        // be found.
        Assert.Contains(_f.Errors, e => e.Message.Contains("Broken", StringComparison.Ordinal));
    }
}
