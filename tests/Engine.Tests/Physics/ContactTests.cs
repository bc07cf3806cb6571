/*
 * Follows contacts from first overlap to separation by comparing the journal's lines, in exact
 * order, with what each side should have been told. Tests add a journal component to the objects
 * whose messages matter, move or switch colliders, run steps and then read and clear the shared
 * lines. Contacts begin only during a step, but switching a collider or body off ends them
 * immediately, unless a handler is running, when the exit waits. Small behaviours at the end of
 * the class grab, record or throw inside handlers to test that delivery.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Tests.Core.Support;
using Tumbli.Engine.Tests.Physics.Support;

namespace Tumbli.Engine.Tests.Physics;

/// <summary>Trigger and solid contacts: when they begin and end, who hears of it, in which order.</summary>
public sealed class ContactTests : IDisposable
{
    private readonly PhysicsFixture _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>A dragged piece (no body, moved by its transform) and a trigger place, as drag-and-drop games have them.</summary>
    private (BoxCollider2D Piece, BoxCollider2D Place) PieceOverPlace()
    {
        // The place spans -1 to 1 and the piece is one unit wide, so the two overlap while the
        // piece's centre is within 1.5 of the origin on x.
        var place = _p.Box("place", 0, 0, 2, 2);
        place.IsTrigger = true;
        place.SceneObject.AddComponent<ContactJournal>();
        var piece = _p.Box("piece", 5, 0);
        piece.SceneObject.AddComponent<ContactJournal>();
        _p.Steps(1);
        Assert.Empty(_p.Lines);

        // Puts the piece's left edge at 0.9, just inside the place. Callers receive the pair
        // already touching.
        piece.Transform.Position = new Vector3(1.4f, 0, 0);
        _p.Steps(1);
        Assert.Equal(["place trigger-enter piece", "piece trigger-enter place"], _p.Lines);
        // The enter lines are checked and dropped here, so callers see only what their own actions
        // cause.
        _p.Lines.Clear();
        return (piece, place);
    }

    [Fact]
    public void A_trigger_contact_begins_and_ends_with_the_overlap_and_is_reported_once_to_each_side()
    {
        var (piece, _) = PieceOverPlace();

        piece.Transform.Position = new Vector3(1.2f, 0.3f, 0);
        // Moving about within the overlap for several steps must neither repeat the enter nor end
        // the contact.
        _p.Steps(3);
        Assert.Empty(_p.Lines);

        // Edges touching still count as overlapping.
        piece.Transform.Position = new Vector3(1.5f, 0, 0);
        // The piece's left edge is now at 1.0, exactly on the place's right edge.
        _p.Steps(1);
        Assert.Empty(_p.Lines);

        // Leaves a gap of 0.1, the first position that really separates them.
        piece.Transform.Position = new Vector3(1.6f, 0, 0);
        _p.Steps(1);
        Assert.Equal(["place trigger-exit piece", "piece trigger-exit place"], _p.Lines);
    }

    [Theory]
    [InlineData("disable the piece's collider", true)]
    [InlineData("disable the place's collider", true)]
    [InlineData("deactivate the piece", false)] // its own behaviours are off by then
    public void Switching_a_collider_off_while_touching_ends_the_contact_at_once(string how, bool pieceHearsIt)
    {
        var (piece, place) = PieceOverPlace();

        // The case text doubles as the selector. Anything other than the first two strings
        // deactivates the piece, so a misspelt case would silently test that instead.
        switch (how)
        {
            case "disable the piece's collider":
                piece.Enabled = false;
                break;
            case "disable the place's collider":
                place.Enabled = false;
                break;
            default:
                piece.SceneObject.SetActive(false);
                break;
        }

        // No step needed: the exit comes with the switch.
        List<string> expected = pieceHearsIt ? ["place trigger-exit piece", "piece trigger-exit place"] : ["place trigger-exit piece"];
        Assert.Equal(expected, _p.Lines);

        _p.Lines.Clear();
        // Later steps must not report the same exit a second time, and the contact must be gone
        // from the world's count.
        _p.Steps(3);
        Assert.Empty(_p.Lines);
        Assert.Equal(0, _p.World.ContactCount);
    }

    [Fact]
    public void Re_enabling_a_collider_that_still_overlaps_begins_a_new_contact_on_the_next_step()
    {
        var (piece, _) = PieceOverPlace();
        piece.Enabled = false;
        _p.Lines.Clear();

        piece.Enabled = true;
        // Enabling reports nothing by itself; the overlap is only found by the next step.
        Assert.Empty(_p.Lines);
        _p.Steps(1);

        Assert.Equal(["place trigger-enter piece", "piece trigger-enter place"], _p.Lines);
    }

    [Fact]
    public void Destroying_an_object_while_touching_ends_its_contacts_with_exits_at_the_end_of_the_frame()
    {
        var (piece, _) = PieceOverPlace();

        piece.SceneObject.Destroy();
        // Destroy is deferred, so the contact is still alive straight after the call.
        Assert.Empty(_p.Lines);
        _p.Steps(1);

        Assert.Contains("place trigger-exit piece", _p.Lines);
        // The place must hear exactly one exit. Whether the dying piece hears its own is left
        // open.
        Assert.Single(_p.Lines, l => l.StartsWith("place", StringComparison.Ordinal));
        _p.Lines.Clear();
        _p.Steps(3);
        Assert.Empty(_p.Lines);
        Assert.Equal(0, _p.World.ContactCount);
    }

    [Fact]
    public void A_handler_that_switches_the_other_collider_off_sees_its_exit_after_the_enter_not_inside_it()
    {
        var hero = _p.Box("hero", 5, 0);
        hero.SceneObject.AddComponent<ContactJournal>();
        // Added after the journal on the same object, which is why "grabbed coin" follows the
        // hero's enter line below.
        var grabber = hero.SceneObject.AddComponent<GrabOnTrigger>();
        var coin = _p.Circle("coin", 0, 0, 0.5f);
        coin.IsTrigger = true;
        coin.SceneObject.AddComponent<ContactJournal>();
        _p.Steps(1);

        // The hero's left edge moves to 0.3, inside the coin, which reaches to 0.5.
        hero.Transform.Position = new Vector3(0.8f, 0, 0);
        _p.Steps(1);

        // The coin is disabled during the hero's enter, yet the coin still gets its own enter
        // before either exit. Exits caused inside a handler wait until both sides have heard the
        // enter.
        Assert.Equal(
            ["hero trigger-enter coin", "grabbed coin", "coin trigger-enter hero", "hero trigger-exit coin", "coin trigger-exit hero"],
            _p.Lines);
        Assert.False(grabber.SawNestedEvent);
        Assert.False(coin.Enabled);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_its_body_s_object()
    {
        var ground = _p.Box("ground", 0, 0, 10, 1);
        ground.SceneObject.AddComponent<ContactJournal>();
        var body = _p.Host.Create("body");
        body.Transform.Position = new Vector3(0, 1.2f, 0);
        body.AddComponent<Rigidbody2D>();
        body.AddComponent<ContactJournal>();
        var feet = _p.Host.Create("feet", body);
        // The feet's bottom is at 1.2 - 0.5 - 0.1 = 0.6, a fall of 0.1 to the ground. The body has
        // no collider of its own, so only the child can touch.
        feet.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        var feetBox = feet.AddComponent<BoxCollider2D>();
        feetBox.Size = new Vector2(0.5f, 0.2f);
        feet.AddComponent<ContactJournal>();

        // A collider without a body on its own object belongs to the one on its parent.
        Assert.Same(body.GetComponent<Rigidbody2D>(), feetBox.AttachedRigidbody);
        _p.Steps(30);

        // The side without a dynamic body hears first.
        Assert.Equal(["ground collision-enter feet", "feet collision-enter ground", "body collision-enter ground"], _p.Lines);
    }

    [Fact]
    public void A_collision_reports_the_other_side_its_body_and_a_normal_toward_the_reader()
    {
        var ground = _p.Box("ground", 0, 0, 10, 1);
        var recorder = ground.SceneObject.AddComponent<CollisionRecorder>();
        var body = _p.BoxBody("body", 0, 1.2f);
        var bodyRecorder = body.SceneObject.AddComponent<CollisionRecorder>();

        _p.Steps(30);

        var seenByGround = Assert.Single(recorder.Entered);
        // Collider is the other side and OtherCollider the reader's own, so the two swap roles
        // between the reports.
        Assert.Same(body.GetComponent<BoxCollider2D>(), seenByGround.Collider);
        Assert.Same(ground, seenByGround.OtherCollider);
        Assert.Same(body, seenByGround.Rigidbody);
        Assert.Same(body.SceneObject, seenByGround.SceneObject);
        // The normal points from the other side to the reader: down for the ground, up for the
        // body resting on it.
        Assert.Equal(-1, seenByGround.GetContact(0).Normal.Y, 3);

        var seenByBody = Assert.Single(bodyRecorder.Entered);
        Assert.Same(ground, seenByBody.Collider);
        // The ground has no rigid body, so handlers must expect null here.
        Assert.Null(seenByBody.Rigidbody);
        Assert.Equal(1, seenByBody.GetContact(0).Normal.Y, 3);
        // The velocity is the other side's minus the reader's: 0 minus a downward speed is
        // positive.
        Assert.True(seenByBody.RelativeVelocity.Y > 0, "the ground comes up at a falling body");
    }

    [Fact]
    public void Solid_contacts_need_a_dynamic_body_trigger_contacts_need_none()
    {
        var a = _p.Box("a", 0, 0);
        a.SceneObject.AddComponent<ContactJournal>();
        var b = _p.Box("b", 0.5f, 0);
        b.SceneObject.AddComponent<ContactJournal>();
        var kinematic = b.SceneObject.AddComponent<Rigidbody2D>();
        kinematic.BodyType = RigidbodyType2D.Kinematic;
        _p.Steps(2);
        // The boxes overlap, but a kinematic body against a collider without a body makes no solid
        // contact.
        Assert.Empty(_p.Lines);

        a.IsTrigger = true;
        _p.Steps(1);
        Assert.Equal(["a trigger-enter b", "b trigger-enter a"], _p.Lines);

        _p.Lines.Clear();
        a.IsTrigger = false;
        kinematic.BodyType = RigidbodyType2D.Dynamic;
        kinematic.GravityScale = 0;
        _p.Steps(1);
        // Both changes land in one step. The trigger contact does not turn into a collision; it
        // ends first, and then a new contact begins.
        Assert.Equal(["a trigger-exit b", "b trigger-exit a", "a collision-enter b", "b collision-enter a"], _p.Lines);
    }

    [Fact]
    public void Ignored_layer_pairs_make_no_contacts_but_queries_still_see_both()
    {
        _p.World.IgnoreLayerCollision(8, 9);
        var ground = _p.Box("ground", 0, 0, 10, 1);
        ground.SceneObject.Layer = 9;
        ground.SceneObject.AddComponent<ContactJournal>();
        var body = _p.BoxBody("body", 0, 2);
        body.SceneObject.Layer = 8;
        var sensor = _p.Box("sensor", 0, -3, 4, 1);
        sensor.IsTrigger = true;
        sensor.SceneObject.Layer = 9;

        // In 1.2 seconds the body falls about 7 from its start at 2, well past the sensor at -3.
        _p.Steps(60);

        Assert.Empty(_p.Lines);
        Assert.True(body.Position.Y < -3, "the body fell through the ground and the sensor");
        // Set as (8, 9) and read as (9, 8): the order of the pair does not matter.
        Assert.True(_p.World.GetIgnoreLayerCollision(9, 8));
        Assert.Same(ground, _p.World.OverlapPoint(Vector2.Zero, 1 << 9));

        _p.World.IgnoreLayerCollision(8, 9, ignore: false);
        Assert.False(_p.World.GetIgnoreLayerCollision(8, 9));
    }

    [Fact]
    public void A_body_that_stops_being_simulated_ends_its_contacts_and_its_colliders_leave_the_queries()
    {
        var sensor = _p.Box("sensor", 0, 0, 4, 4);
        sensor.IsTrigger = true;
        sensor.SceneObject.AddComponent<ContactJournal>();
        var body = _p.BoxBody("body", 0, 0);
        body.GravityScale = 0;
        _p.Steps(1);
        _p.Lines.Clear();

        body.Simulated = false;

        // No step was run: switching simulation off ends the contacts at once, and both sides
        // still hear it.
        Assert.Equal(["sensor trigger-exit body", "body trigger-exit sensor"], _p.Lines);
        Assert.Same(sensor, _p.World.OverlapPoint(Vector2.Zero));
        // The body's box also covers the origin, so a count of 1 shows that it has left the
        // queries.
        Assert.Equal(1, _p.World.OverlapPointAll(Vector2.Zero, new Collider2D[4]));

        _p.Lines.Clear();
        body.Simulated = true;
        _p.Steps(1);
        Assert.Equal(["sensor trigger-enter body", "body trigger-enter sensor"], _p.Lines);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_handlers_still_hear()
    {
        var place = _p.Box("place", 0, 0, 2, 2);
        place.IsTrigger = true;
        // Placed before the journal on the same object, so the journal line proves that delivery
        // continued past the exception.
        place.SceneObject.AddComponent<ThrowingHandler>();
        place.SceneObject.AddComponent<ContactJournal>();
        var piece = _p.Box("piece", 0.5f, 0);
        piece.SceneObject.AddComponent<ContactJournal>();

        _p.Steps(1);

        Assert.Equal(["place trigger-enter piece", "piece trigger-enter place"], _p.Lines);
        Assert.Contains(_p.Host.Host.Log.Entries, e => e.Message.Contains("ThrowingHandler", StringComparison.Ordinal));
    }

    [Fact]
    public void A_copy_of_a_live_object_takes_part_on_its_own()
    {
        var place = _p.Box("place", 0, 0, 2, 2);
        place.IsTrigger = true;
        place.SceneObject.AddComponent<ContactJournal>();
        var piece = _p.Polygon("piece", 0.5f, 0, new(-0.2f, -0.2f), new(0.2f, -0.2f), new(0, 0.3f));
        piece.SceneObject.AddComponent<ContactJournal>();
        piece.SceneObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        _p.Steps(1);
        _p.Lines.Clear();

        var copy = SceneObject.Instantiate(piece.SceneObject);
        copy.Name = "copy";
        // Moved away before any step runs, so the copy never touches the place where the piece
        // lies.
        copy.Transform.Position = new Vector3(10, 0, 0);
        _p.Steps(1);

        var copied = copy.GetComponent<PolygonCollider2D>()!;
        Assert.Same(copied, _p.World.OverlapPoint(new Vector2(10, 0)));
        Assert.True(piece.OverlapPoint(new Vector2(0.5f, 0)));
        // Each collider answers only at its own position, so the copy does not share its placement
        // with the piece.
        Assert.False(copied.OverlapPoint(new Vector2(0.5f, 0)));
        Assert.Same(copy.GetComponent<Rigidbody2D>(), copied.AttachedRigidbody);
        Assert.Equal(2, _p.World.BodyCount);
        Assert.Empty(_p.Lines);

        // The copy spans -0.7 to -0.3 and the piece 0.3 to 0.7: both are in the place but apart
        // from each other, which makes two contacts.
        copy.Transform.Position = new Vector3(-0.5f, 0, 0);
        _p.Steps(1);
        Assert.Equal(["place trigger-enter copy", "copy trigger-enter place"], _p.Lines);
        Assert.Equal(2, _p.World.ContactCount);
    }

    /// <summary>
    /// Disables whatever it touches from within its enter handler and notes whether another event
    /// arrived before that handler returned.
    /// </summary>
    private sealed class GrabOnTrigger : Behaviour, ITriggerEnter2D, ITriggerExit2D
    {
        /// <summary>
        /// True only while the enter handler runs, so any event that finds it set was delivered
        /// inside that handler.
        /// </summary>
        private bool _inside;

        public bool SawNestedEvent { get; private set; }

        public void OnTriggerEnter2D(Collider2D other)
        {
            // The |= keeps an earlier detection, so a later clean event cannot erase it.
            SawNestedEvent |= _inside;
            _inside = true;
            // Ends the contact while the flag is set; an exit sent immediately would be caught by
            // OnTriggerExit2D.
            other.Enabled = false;
            Host.Services.Get<Journal>().Write($"grabbed {other.Name}");
            _inside = false;
        }

        public void OnTriggerExit2D(Collider2D other) => SawNestedEvent |= _inside;
    }

    /// <summary>
    /// Keeps the collision objects themselves, because the journal's text lines carry no normals,
    /// bodies or velocities. They are read only after the steps have finished.
    /// </summary>
    private sealed class CollisionRecorder : Behaviour, ICollisionEnter2D
    {
        public List<Collision2D> Entered { get; } = [];

        public void OnCollisionEnter2D(Collision2D collision) => Entered.Add(collision);
    }

    private sealed class ThrowingHandler : Behaviour, ITriggerEnter2D
    {
        public void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("handler failed on purpose");
    }
}
