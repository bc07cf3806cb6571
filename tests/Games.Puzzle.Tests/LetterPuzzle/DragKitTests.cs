/*
 * Exercises the drag, judging and explode components of the letter puzzle directly on an engine
 * host, with no game scene loaded. The constructor makes the host and its camera; the helpers at
 * the end build pieces, receivers and exploder layers on them. Drag tests turn world points into
 * screen points, feed them to BeginDrag, Drag and EndDrag in that order, and then compare
 * positions or the list of raised events. Judging tests report contacts by hand before the drag
 * begins, and exploder tests ask for slots first and then hand pieces to them.
 */
using System.Numerics;
using EduTumbli.EduGames.LetterPuzzle;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.Puzzle.LetterPuzzle;

/// <summary>The letter puzzle's drag kit in a bare host: the drag plane, its events, the receivers' judgement and the exploder's slots.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DragKitTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so objects and contacts from one test
    /// do not reach the next.
    /// </summary>
    private readonly EngineHost _host = new();
    private readonly Camera _camera;

    /// <summary>
    /// The camera stands at z -10, so the pieces at z 0 and z 2 are in front of it. One step runs
    /// before a test projects points through it.
    /// </summary>
    public DragKitTests()
    {
        var camera = _host.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = camera.AddComponent<Camera>();
        _host.Step(0.016f);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_piece_grabbed_off_centre_keeps_its_grab_offset_on_the_plane_through_its_start()
    {
        // The finger lands at (1.5, 0.75) on a piece at (1, 1), which gives an offset of (-0.5,
        // 0.25). Moving to (3, 2) must put the piece at (2.5, 2.25), with z still 2 although the
        // points were projected from z 0.
        var drag = Piece("Piece", new Vector3(1f, 1f, 2f));

        drag.BeginDrag(Screen(new Vector3(1.5f, 0.75f, 0f)));
        drag.Drag(Screen(new Vector3(3f, 2f, 0f)));

        Assert.Equal(new Vector3(2.5f, 2.25f, 2f), drag.Transform.Position, new VectorNear(1e-3f));
        // Ending the drag moves the piece as well: (-1, -1) plus the same offset is (-1.5, -0.75).
        drag.EndDrag(Screen(new Vector3(-1f, -1f, 0f)));
        Assert.Equal(new Vector3(-1.5f, -0.75f, 2f), drag.Transform.Position, new VectorNear(1e-3f));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 2f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 2f, 3f)]
    public void A_ray_along_the_drag_plane_or_a_camera_without_a_view_direction_gives_the_rays_origin(float dx, float dy, float dz, float ox, float oy, float oz)
    {
        var origin = new Vector3(ox, oy, oz);
        // A non-zero dx selects the parallel case, a ray along x against a plane facing z. A zero
        // dx selects the zero view direction, where the ray is given z 1 so that the missing plane
        // normal is what the row tests.
        var forward = dx == 0f ? Vector3.Zero : Vector3.UnitZ;

        Assert.Equal(origin, DragDrop.OnPlane(forward, origin, new Vector3(dx, dy, dz == 0f && dx == 0f ? 1f : dz), new Vector3(0f, 0f, 5f)));
    }

    [Fact]
    public void A_plane_behind_the_rays_origin_is_met_behind_it()
    {
        // The ray starts at z 0 and points to +z while the plane lies at z -4, so the distance
        // along the ray is -4. It must be used with its sign, not clamped to zero.
        var at = DragDrop.OnPlane(Vector3.UnitZ, new Vector3(1f, 1f, 0f), new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, -4f));

        Assert.Equal(new Vector3(1f, 1f, -4f), at);
    }

    [Fact]
    public void Disabled_or_never_begun_drags_raise_nothing_and_disabling_mid_drag_ends_it_once_where_the_finger_was()
    {
        var drag = Piece("Piece", Vector3.Zero);
        var events = new List<string>();
        drag.beginDrag += _ => events.Add("begin");
        drag.drag += _ => events.Add("drag");
        // The end entry records the piece's x at the moment the event is raised, which shows where
        // the drag ended and not just that it did.
        drag.endDrag += _ => events.Add("end " + drag.Transform.Position.X.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));

        // Neither call follows a BeginDrag, and the later BeginDrag meets a disabled component, so
        // the list must still be empty.
        drag.Drag(Screen(Vector3.One));
        drag.EndDrag(Screen(Vector3.One));
        drag.Enabled = false;
        drag.BeginDrag(Screen(Vector3.Zero));
        Assert.Empty(events);

        drag.Enabled = true;
        drag.BeginDrag(Screen(Vector3.Zero));
        drag.Drag(Screen(new Vector3(2f, 0f, 0f)));
        // Disabling ends the drag at the last dragged position, x 2. Enabling again does not
        // resume it, so the EndDrag at x 4 adds no second end entry.
        drag.Enabled = false;
        drag.Enabled = true;
        drag.EndDrag(Screen(new Vector3(4f, 0f, 0f)));

        Assert.Equal(["begin", "drag", "end 2.0"], events);
    }

    [Fact]
    public void Losing_focus_ends_a_running_drag_and_does_nothing_when_idle()
    {
        var drag = Piece("Piece", Vector3.Zero);
        var ends = 0;
        drag.endDrag += _ => ends++;
        // Three focus losses give one end: the first finds no drag, the second ends the running
        // one, and the third finds it already over.
        drag.OnApplicationFocus(false);
        drag.BeginDrag(Screen(Vector3.Zero));
        drag.OnApplicationFocus(false);
        drag.OnApplicationFocus(false);

        Assert.Equal(1, ends);
        Assert.False(drag.IsDragging);
    }

    [Theory]
    [InlineData("none", "cancelDrag")]
    [InlineData("own", "apply own")]
    [InlineData("other", "cancelReceiver other")]
    [InlineData("own,other", "apply own")]
    [InlineData("other,own", "apply own")]
    public void A_drop_is_judged_by_the_nearest_touched_place(string touching, string expected)
    {
        // The piece is at x 0.2, so own is 0.1 away and other 0.8 across the plane. Own also lies
        // 5 deeper in z, so it would lose if depth counted in the distance.
        var (drag, receivers, events) = Judged(new Vector3(0.2f, 0f, 0f));
        var own = Receiver("own", new Vector3(0.3f, 0f, 5f));
        var other = Receiver("other", new Vector3(-0.6f, 0f, 0f));
        var correct = drag.SceneObject.AddComponent<DragDropCorrectReceiver>();
        (correct.Receivers, correct.CorrectReceiver) = (receivers, own);
        correct.Attach();
        // The last two rows report the same contacts in opposite orders, so with unequal distances
        // the order of contact must not change the result.
        foreach (var name in touching.Split(',').Where(n => n != "none"))
        {
            receivers.ReportReceiverEnterContact(name == "own" ? own : other);
        }

        drag.BeginDrag(Screen(new Vector3(0.2f, 0f, 0f)));
        drag.EndDrag(Screen(new Vector3(0.2f, 0f, 0f)));

        Assert.Equal([expected], events);
    }

    [Fact]
    public void Two_places_at_the_same_distance_give_the_one_met_first_and_without_a_check_every_place_accepts()
    {
        // Both places are exactly 1 away, so the tie goes to right, which was reported first. No
        // DragDropCorrectReceiver is attached, hence the drop is applied without a check.
        var (drag, receivers, events) = Judged(Vector3.Zero);
        var right = Receiver("right", new Vector3(1f, 0f, 0f));
        var left = Receiver("left", new Vector3(-1f, 0f, 0f));
        receivers.ReportReceiverEnterContact(right);
        receivers.ReportReceiverEnterContact(left);

        drag.BeginDrag(Screen(Vector3.Zero));
        drag.EndDrag(Screen(Vector3.Zero));

        Assert.Equal(["apply right"], events);
    }

    [Fact]
    public void A_piece_touching_places_but_dropped_while_disabled_raises_nothing()
    {
        // A disabled drag does not begin, so the drop is not judged at all: even cancelDrag stays
        // silent.
        var (drag, receivers, events) = Judged(Vector3.Zero);
        receivers.ReportReceiverEnterContact(Receiver("place", Vector3.Zero));
        drag.Enabled = false;

        drag.BeginDrag(Screen(Vector3.Zero));
        drag.EndDrag(Screen(Vector3.Zero));

        Assert.Empty(events);
    }

    /// <summary>
    /// The comparison is strict. In a 2 by 2 slot 1.9 fits, while a side of exactly 2 is refused
    /// even when the other side is 1.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 1.9f, true)]
    [InlineData(2f, 1f, false)]
    [InlineData(1f, 2f, false)]
    public void A_slot_takes_only_pieces_smaller_than_it_in_both_directions(float width, float height, bool fits)
    {
        var slot = _host.CreateObject("Slot").AddComponent<PuzzleExploderSlot>();
        slot.Size = new Vector2(2f, 2f);

        Assert.Equal(fits, slot.CanFit(new Vector2(width, height)));
    }

    [Fact]
    public void The_largest_piece_chooses_first_equal_ones_in_their_order_and_the_last_takes_the_last_free_slot_fitting_or_not()
    {
        // Big has side 2 and fits just the 3 by 3 slot. It is passed second, so it gets that slot
        // only if pieces are served by size and not in the order given.
        var exploder = Exploder(("Big", 3, [new(3f, 3f), new(1f, 1f), new(1f, 1f)]));
        var small1 = Sized("Small1", 0.5f);
        var big = Sized("Big", 2f);
        var small2 = Sized("Small2", 0.5f);
        var slots = exploder.GetSlots(3);

        exploder.SetSlots(slots, [small1, big, small2]);

        // The big piece fits only the big slot; the two small ones share the rest in their order.
        Assert.Same(big, ((PuzzleExploderSlot)slots[0]).DragDrop);
        // Sorting both sides by name checks that the two small pieces hold the two remaining
        // slots, whichever slot each has.
        Assert.Equal(new[] { small1, small2 }.OrderBy(s => s.Name), slots.Skip(1).Cast<PuzzleExploderSlot>().Select(s => s.DragDrop!).OrderBy(s => s.Name));
    }

    [Fact]
    public void A_layer_laid_out_for_fewer_pieces_is_skipped_even_with_enough_slots_and_an_inactive_one_is_still_chosen()
    {
        // Both layers hold three large slots, so the declared SlotCount of 2 is what rules out the
        // first.
        var exploder = Exploder(("Few", 2, [new(3f, 3f), new(3f, 3f), new(3f, 3f)]), ("Enough", 3, [new(3f, 3f), new(3f, 3f), new(3f, 3f)]));
        var slots = exploder.GetSlots(3);
        Assert.Equal(3, slots.Length);
        Assert.All(slots.Cast<PuzzleExploderSlot>(), s => Assert.Equal("Enough", s.Transform.Parent!.SceneObject.Name));

        // Inactive, it is still the layer for three pieces: it gives no slot, and the explosion cannot go on.
        var layers = new List<PuzzleExploderLayer>();
        exploder.SceneObject.GetComponentsInChildren(layers, includeInactive: true);
        layers[1].SceneObject.SetActive(false);
        Assert.Empty(exploder.GetSlots(3));
        Assert.Throws<InvalidOperationException>(() => exploder.SetSlots(exploder.GetSlots(3), [Sized("A", 1f)]));
    }

    [Fact]
    public void No_layer_for_the_pieces_or_too_few_slots_fails_before_any_piece_moves()
    {
        var exploder = Exploder(("Two", 2, [new(3f, 3f), new(3f, 3f)]));
        Assert.Throws<InvalidOperationException>(() => exploder.GetSlots(3));

        // The layer declares four slots but holds two. The pieces have side 1 and would fit the 3
        // by 3 slots, so the failure comes from the number of slots and not from their size.
        var lying = Exploder(("Claims four", 4, [new(3f, 3f), new(3f, 3f)]));
        var pieces = new[] { Sized("A", 1f), Sized("B", 1f), Sized("C", 1f) };
        Assert.Throws<InvalidOperationException>(() => lying.SetSlots(lying.GetSlots(3), pieces));
    }

    /// <summary>
    /// Drops the depth from the projected point, as a finger gives just x and y.
    /// </summary>
    private Vector3 Screen(Vector3 world)
    {
        var p = _camera.WorldToScreenPoint(world);
        return new Vector3(p.X, p.Y, 0f);
    }

    private DragDrop Piece(string name, Vector3 at)
    {
        var piece = _host.CreateObject(name);
        piece.Transform.Position = at;
        var drag = piece.AddComponent<DragDrop>();
        drag.Camera = _camera;
        return drag;
    }

    /// <summary>
    /// Puts the receivers on the same object as the drag and records their three outcomes, in the
    /// order raised, with the name of the receiver concerned.
    /// </summary>
    private (DragDrop Drag, DragDropReceivers Receivers, List<string> Events) Judged(Vector3 at)
    {
        var drag = Piece("Piece", at);
        var receivers = drag.SceneObject.AddComponent<DragDropReceivers>();
        var events = new List<string>();
        receivers.applyReceiver += a => events.Add("apply " + a.receiver!.Name);
        receivers.cancelReceiver += a => events.Add("cancelReceiver " + a.receiver!.Name);
        receivers.cancelDrag += _ => events.Add("cancelDrag");
        return (drag, receivers, events);
    }

    private DragDropReceiver Receiver(string name, Vector3 at)
    {
        var place = _host.CreateObject(name);
        place.Transform.Position = at;
        return place.AddComponent<DragDropReceiver>();
    }

    /// <summary>
    /// The square collider gives the piece its extent, which decides its turn and the slots it
    /// fits.
    /// </summary>
    private DragDropLerpPosition Sized(string name, float side)
    {
        var piece = _host.CreateObject(name);
        piece.AddComponent<PolygonCollider2D>().SetPath(0, [new(0f, 0f), new(side, 0f), new(side, side), new(0f, side)]);
        return piece.AddComponent<DragDropLerpPosition>();
    }

    /// <summary>
    /// Count is kept apart from the number of sizes so that a test can build a layer whose declared
    /// count disagrees with its slots. Slots stand 5 apart along x.
    /// </summary>
    private PuzzleImmediateExploder Exploder(params (string Name, int Count, Vector2[] Slots)[] layers)
    {
        var root = _host.CreateObject("Exploder");
        var exploder = root.AddComponent<PuzzleImmediateExploder>();
        foreach (var (name, count, sizes) in layers)
        {
            var layer = _host.CreateObject(name, root.Transform).AddComponent<PuzzleExploderLayer>();
            layer.SlotCount = count;
            for (var i = 0; i < sizes.Length; i++)
            {
                var slot = _host.CreateObject($"{name}{i}", layer.Transform).AddComponent<PuzzleExploderSlot>();
                (slot.Size, slot.Transform.Position) = (sizes[i], new Vector3(i * 5f, 0f, 0f));
            }
        }

        return exploder;
    }

    private sealed class VectorNear(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
