/*
 * Sweeps the colliders' boxes along x for pairs that may touch, measures those exactly, and keeps
 * one ContactPair for each contact from step to step. FindContacts stamps every pair it finds with
 * the current step, then ends the pairs left with an older stamp. Beginnings and ends only go into
 * a queue there; handlers run when DispatchEvents drains it, so the step has to call that after
 * FindContacts. EndContactsOf ends contacts outside the sweep and dispatches by itself. The
 * dictionary and the list hold the same pairs and must change together.
 */
using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Physics;

/// <summary>
/// Contacts: which colliders touch, and the enter and exit events. Two colliders can be in contact
/// when their layers collide, they are not on the same body (nor, without bodies, on the same
/// object), and either one of them is a trigger (a trigger contact; no body needed) or both are solid
/// and at least one belongs to a simulated dynamic body (a solid contact). Events go to the
/// behaviours of each collider's object, and of its body's object when that is another one, that are
/// enabled on active objects. A solid contact's enter goes first to the side without a dynamic body,
/// so a platform can disable the contact before the body that lands on it hears of it. Events are
/// raised one at a time: one that a handler causes (by disabling a collider, say) waits until the
/// handler returns.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    private readonly Dictionary<long, ContactPair> _pairs = [];
    private readonly List<ContactPair> _pairList = [];
    /// <summary>
    /// Holds pairs by reference, so a handler sees a pair's figures as they stand at delivery, not
    /// as they were when the event was queued.
    /// </summary>
    private readonly Queue<ContactEvent> _events = new();
    /// <summary>
    /// The four receiver lists are reused by Notify; that works because DispatchEvents does not
    /// nest, so no handler can refill a list that is being walked.
    /// </summary>
    private readonly List<ITriggerEnter2D> _triggerEnterReceivers = [];
    private readonly List<ITriggerExit2D> _triggerExitReceivers = [];
    private readonly List<ICollisionEnter2D> _collisionEnterReceivers = [];
    private readonly List<ICollisionExit2D> _collisionExitReceivers = [];
    /// <summary>
    /// Parallel to _entryKeys: the same index means the same collider, and both must grow and be
    /// sorted together.
    /// </summary>
    private BroadEntry[] _entries = new BroadEntry[64];
    private float[] _entryKeys = new float[64];
    private bool _dispatching;

    /// <summary>How many contacts (trigger and solid) are going on.</summary>
    public int ContactCount => _pairList.Count;

    private void FindContacts(float dt)
    {
        var count = GatherEntries(dt);
        // Orders the entries by their left edge, moving keys and entries together. The break in
        // the sweep below relies on this order.
        Array.Sort(_entryKeys, _entries, 0, count);
        for (var i = 0; i < count; i++)
        {
            ref var a = ref _entries[i];
            var reachX = a.Max.X + ContactOffset;
            for (var j = i + 1; j < count; j++)
            {
                ref var b = ref _entries[j];
                // Later entries start at least as far right as this one, so none of them can reach
                // a either.
                if (b.Min.X > reachX)
                {
                    break;
                }

                if (b.Min.Y <= a.Max.Y + ContactOffset && b.Max.Y + ContactOffset >= a.Min.Y)
                {
                    TryContact(ref a, ref b, dt);
                }
            }
        }

        // Runs backwards because End fills the freed slot with the last pair, which this loop has
        // already checked.
        for (var i = _pairList.Count - 1; i >= 0; i--)
        {
            var pair = _pairList[i];
            if (pair.LastStep != _stepIndex)
            {
                End(pair);
            }
        }

        // Drops the references, so that the array does not keep removed colliders and bodies alive
        // until the next step. The keys hold none and can stay.
        Array.Clear(_entries, 0, count);
    }

    /// <summary>The colliders that take part, each box grown by how far its body may travel this step.</summary>
    private int GatherEntries(float dt)
    {
        var count = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.IsUsable)
            {
                continue;
            }

            var body = collider.AttachedRigidbody;
            // A collider without a body still takes part; one whose body sits out this step does
            // not, so its contacts go stale and end.
            if (body is { _inStep: false })
            {
                continue;
            }

            if (count == _entries.Length)
            {
                Array.Resize(ref _entries, count * 2);
                Array.Resize(ref _entryKeys, count * 2);
            }

            var shape = collider.Shape;
            // Grows the box equally on all sides, whatever the direction of travel: a speed of 10
            // with a dt of 0.02 adds 0.2. With both boxes grown, a pair that could close its gap
            // within the step still reaches TryContact.
            var reach = new Vector2(body is null ? 0f : body._solveVelocity.Length() * dt);
            _entries[count] = new BroadEntry
            {
                Collider = collider,
                Body = body,
                Min = shape.Min - reach,
                Max = shape.Max + reach,
                LayerIndex = collider.LayerIndex,
                LayerBit = collider.LayerBit,
                IsTrigger = collider.IsTrigger,
                IsDynamic = body is { BodyType: RigidbodyType2D.Dynamic },
            };
            // Must equal the entry's Min.X, since the sweep compares against that.
            _entryKeys[count] = shape.Min.X - reach.X;
            count++;
        }

        return count;
    }

    private void TryContact(ref BroadEntry first, ref BroadEntry second, float dt)
    {
        // Without bodies, being on the same object is what rules a pair out; with a body on either
        // side, only sharing that body does.
        if (first.Body is not null ? ReferenceEquals(first.Body, second.Body) : second.Body is null && ReferenceEquals(first.Collider.SceneObject, second.Collider.SceneObject))
        {
            return;
        }

        // Only the first one's mask is read, and the sweep decides which is first, so the masks
        // must be symmetric between layers.
        if ((_collisionMasks[first.LayerIndex] & second.LayerBit) == 0)
        {
            return;
        }

        var isTrigger = first.IsTrigger || second.IsTrigger;
        if (!isTrigger && !first.IsDynamic && !second.IsDynamic)
        {
            return;
        }

        // The lower id becomes A whatever order the sweep met them in. Otherwise the key and the
        // direction of the normal could flip between steps, and a lasting contact would end and
        // begin again.
        var swap = first.Collider._id > second.Collider._id;
        ref var a = ref swap ? ref second : ref first;
        ref var b = ref swap ? ref first : ref second;
        var separation = ShapeDistance(a.Collider.Shape, b.Collider.Shape, out var normal, out var pointA, out var pointB);
        // B's velocity relative to A along the normal from A to B: negative while they close in,
        // positive while they part.
        var approach = Vector2.Dot(VelocityInStep(b.Body) - VelocityInStep(a.Body), normal);

        // A solid pair that will close its gap within this step is a contact already, so that the
        // solver stops it exactly at the surface and its enter handlers can still disable it.
        if (separation > (isTrigger ? ShapeGeometry.Tolerance : ContactOffset + (MathF.Max(0f, -approach) * dt)))
        {
            return;
        }

        // A's id fills the upper half and B's the lower: ids 3 and 7 give 12884901895. The uint
        // cast keeps a negative id from spreading its sign over the upper half.
        var key = ((long)a.Collider._id << 32) | (uint)b.Collider._id;
        // A pair's kind is fixed, so when a collider's trigger flag changes the old contact ends
        // and a new one begins. The old kind's exit is queued ahead of the new kind's enter.
        if (_pairs.TryGetValue(key, out var pair) && pair.IsTrigger != isTrigger)
        {
            End(pair);
            pair = null;
        }

        if (pair is null)
        {
            pair = new ContactPair(key, a.Collider, b.Collider, isTrigger);
            _pairs.Add(key, pair);
            _pairList.Add(pair);
            _events.Enqueue(new ContactEvent(pair, Begins: true));
        }

        // Marks the pair as found, which spares it from the clean-up in FindContacts. Enabled is
        // deliberately absent from this refresh: a handler's choice must outlast the step.
        pair.LastStep = _stepIndex;
        pair.BodyA = a.Body;
        pair.BodyB = b.Body;
        pair.Normal = normal;
        pair.Separation = separation;
        pair.Point = (pointA + pointB) * 0.5f;
        // The impulses start from zero each step; nothing carries over from the last one.
        pair.NormalImpulse = 0f;
        pair.TangentImpulse = 0f;
        if (isTrigger)
        {
            return;
        }

        // The geometric mean: 0.4 and 0.9 give 0.6, and a frictionless side makes the whole
        // contact frictionless. For bounciness the livelier side wins.
        pair.Friction = MathF.Sqrt(a.Collider.Friction * b.Collider.Friction);
        pair.Bounciness = MathF.Max(a.Collider.Bounciness, b.Collider.Bounciness);
        // Bounciness 0.5 at an approach of -4 gives a parting speed of 2. Closing at 0.5 or slower
        // gives no bounce.
        pair.BounceSpeed = pair.Bounciness > 0f && approach < -0.5f ? -pair.Bounciness * approach : 0f;
    }

    private static Vector2 VelocityInStep(Rigidbody2D? body) => body is { _inStep: true } ? body._solveVelocity : Vector2.Zero;

    private void End(ContactPair pair)
    {
        // A pair ends once, so its exit is queued once however often this is called.
        if (!pair.Live)
        {
            return;
        }

        pair.Live = false;
        _pairs.Remove(pair.Key);
        var index = _pairList.IndexOf(pair);
        if (index >= 0)
        {
            // Fills the gap with the last pair instead of shifting the rest, so the list keeps no
            // order.
            _pairList[index] = _pairList[^1];
            _pairList.RemoveAt(_pairList.Count - 1);
        }

        _events.Enqueue(new ContactEvent(pair, Begins: false));
    }

    /// <summary>Ends, with exit events, every contact of the collider or of the body's colliders.</summary>
    private void EndContactsOf(Collider2D? collider, Rigidbody2D? body)
    {
        for (var i = _pairList.Count - 1; i >= 0; i--)
        {
            if (i >= _pairList.Count)
            {
                continue;
            }

            var pair = _pairList[i];
            // The body counts only when no collider is given. One of them must be: a null body
            // would match every pair with a bodyless side.
            var matches = collider is not null
                ? ReferenceEquals(pair.A, collider) || ReferenceEquals(pair.B, collider)
                : ReferenceEquals(pair.BodyA, body) || ReferenceEquals(pair.BodyB, body);
            if (matches)
            {
                End(pair);
            }
        }

        // The exits have been delivered when this returns, unless a handler is already running;
        // then the outer loop delivers them later.
        DispatchEvents();
    }

    private void DispatchEvents()
    {
        // Called from within a handler: the loop already running picks up the new events, in queue
        // order.
        if (_dispatching)
        {
            return;
        }

        _dispatching = true;
        try
        {
            while (_events.TryDequeue(out var e))
            {
                Deliver(e);
            }
        }
        finally
        {
            // Reset even when delivery throws, or no later event would ever go out. Events not yet
            // taken stay queued.
            _dispatching = false;
        }
    }

    private void Deliver(ContactEvent e)
    {
        var pair = e.Pair;
        if (pair.IsTrigger)
        {
            NotifyTrigger(pair.A, pair.BodyA, pair.B, e.Begins);
            NotifyTrigger(pair.B, pair.BodyB, pair.A, e.Begins);
            return;
        }

        // Both views are built before any handler runs, so a velocity changed by the first side's
        // handler does not alter the RelativeVelocity the second side reads.
        var forA = new Collision2D(pair, seenFromB: false);
        var forB = new Collision2D(pair, seenFromB: true);
        // False only when A is dynamic and B is not, as when A is a falling crate and B the
        // ground. Two dynamic bodies go A first, and exits follow the same rule.
        var bodyAFirst = !(pair.BodyA is { BodyType: RigidbodyType2D.Dynamic } && pair.BodyB is not { BodyType: RigidbodyType2D.Dynamic });
        if (bodyAFirst)
        {
            NotifyCollision(pair.A, pair.BodyA, forA, e.Begins);
            NotifyCollision(pair.B, pair.BodyB, forB, e.Begins);
        }
        else
        {
            NotifyCollision(pair.B, pair.BodyB, forB, e.Begins);
            NotifyCollision(pair.A, pair.BodyA, forA, e.Begins);
        }
    }

    private void NotifyTrigger(Collider2D self, Rigidbody2D? body, Collider2D other, bool begins)
    {
        var owner = self.SceneObject;
        // Null when the body sits on the collider's own object, so that its behaviours are not
        // called twice; Notify ignores a null owner.
        var bodyOwner = body is not null && !ReferenceEquals(body.SceneObject, owner) ? body.SceneObject : null;
        if (begins)
        {
            Notify(owner, _triggerEnterReceivers, Callback.TriggerEnter, other, null);
            Notify(bodyOwner, _triggerEnterReceivers, Callback.TriggerEnter, other, null);
        }
        else
        {
            Notify(owner, _triggerExitReceivers, Callback.TriggerExit, other, null);
            Notify(bodyOwner, _triggerExitReceivers, Callback.TriggerExit, other, null);
        }
    }

    private void NotifyCollision(Collider2D self, Rigidbody2D? body, Collision2D collision, bool begins)
    {
        var owner = self.SceneObject;
        var bodyOwner = body is not null && !ReferenceEquals(body.SceneObject, owner) ? body.SceneObject : null;
        if (begins)
        {
            Notify(owner, _collisionEnterReceivers, Callback.CollisionEnter, null, collision);
            Notify(bodyOwner, _collisionEnterReceivers, Callback.CollisionEnter, null, collision);
        }
        else
        {
            Notify(owner, _collisionExitReceivers, Callback.CollisionExit, null, collision);
            Notify(bodyOwner, _collisionExitReceivers, Callback.CollisionExit, null, collision);
        }
    }

    private void Notify<TReceiver>(SceneObject? owner, List<TReceiver> receivers, Callback callback, Collider2D? other, Collision2D? collision)
        where TReceiver : class
    {
        if (owner is null || owner.IsDestroyed)
        {
            return;
        }

        receivers.Clear();
        owner.GetComponents(receivers);
        for (var i = 0; i < receivers.Count; i++)
        {
            // Checked at each one's turn, not when the list is filled, so a behaviour that an
            // earlier handler disabled or destroyed is skipped.
            if (receivers[i] is not Behaviour { IsActiveAndEnabled: true, IsDestroyed: false } behaviour)
            {
                continue;
            }

            // Caught per behaviour: one that throws is logged and the rest still hear of the
            // contact.
            try
            {
                // The casts hold only while callers pass the receiver list that belongs to the
                // callback.
                switch (callback)
                {
                    case Callback.TriggerEnter:
                        ((ITriggerEnter2D)behaviour).OnTriggerEnter2D(other!);
                        break;
                    case Callback.TriggerExit:
                        ((ITriggerExit2D)behaviour).OnTriggerExit2D(other!);
                        break;
                    case Callback.CollisionEnter:
                        ((ICollisionEnter2D)behaviour).OnCollisionEnter2D(collision!);
                        break;
                    default:
                        ((ICollisionExit2D)behaviour).OnCollisionExit2D(collision!);
                        break;
                }
            }
            catch (Exception exception)
            {
                _host.Log.Exception(exception, $"{behaviour.GetType().Name}.On{callback}2D on '{owner.Name}'");
            }
        }

        receivers.Clear();
    }

    /// <summary>
    /// The names end up in the logged handler name: TriggerEnter becomes OnTriggerEnter2D.
    /// </summary>
    private enum Callback
    {
        TriggerEnter,
        TriggerExit,
        CollisionEnter,
        CollisionExit,
    }

    private readonly record struct ContactEvent(ContactPair Pair, bool Begins);

    /// <summary>
    /// Copies what the sweep compares, so that rejecting a pair by its box does not touch the
    /// colliders themselves.
    /// </summary>
    private struct BroadEntry
    {
        public Collider2D Collider;
        public Rigidbody2D? Body;
        public Vector2 Min;
        public Vector2 Max;
        public int LayerIndex;
        public int LayerBit;
        public bool IsTrigger;
        public bool IsDynamic;
    }
}
