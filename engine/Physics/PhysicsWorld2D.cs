using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Physics;

/// <summary>
/// The 2D physics of one host, kept in its services (<see cref="Of"/> makes it on first use). It
/// holds the enabled colliders and bodies and runs on every fixed step (the host's
/// <see cref="FramePhase.FixedStep"/>, after the fixed callbacks of components), in this order:
/// 1. bodies take their pose from their transforms; dynamic bodies gain velocity from gravity and
///    forces (semi-implicit Euler), kinematic bodies from their move targets;
/// 2. contacts are found; ended contacts raise exit events, new ones enter events (triggers and
///    solid contacts alike; a solid contact's handler may disable it before it is resolved);
/// 3. solid contacts are resolved: velocities along the contact normal (with friction and bounce),
///    then positions, then a positional correction of what still overlaps;
/// 4. bodies write their pose back to their transforms; forces are cleared.
/// A time scale of 0 stops the fixed steps and so stops physics. Queries read the colliders as
/// they are at the moment of the call. Layers: an object's layer (0 … 31) selects it for the layer
/// masks of queries and, through <see cref="IgnoreLayerCollision"/>, for contacts.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    /// <summary>A layer mask that selects every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The most results that the list forms of the "All" queries append unless told otherwise.</summary>
    public const int DefaultMaxResults = 64;

    /// <summary>Solid colliders closer than this (world units) are in contact, so resting bodies keep theirs.</summary>
    internal const float ContactOffset = 0.01f;

    private const float Slop = 0.005f;
    private const float CorrectionShare = 0.8f;
    private const int VelocityIterations = 8;
    private const int PositionIterations = 3;

    private readonly EngineHost _host;
    private readonly List<Collider2D> _colliders = [];
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly int[] _collisionMasks = new int[32];
    private Vector2 _gravity = new(0f, -9.81f);
    private int _nextColliderId = 1;

    private PhysicsWorld2D(EngineHost host)
    {
        _host = host;
        Array.Fill(_collisionMasks, AllLayers);
        host.Services.Set(this);
        host.AddFrameHook(FramePhase.FixedStep, FrameHookOrder.Physics, Step);
    }

    /// <summary>The world of <paramref name="host"/>, made and hooked into its fixed step on first use.</summary>
    public static PhysicsWorld2D Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.TryGet<PhysicsWorld2D>(out var world) ? world : new PhysicsWorld2D(host);
    }

    /// <summary>World units per second squared (default (0, -9.81)); a value that is not finite is refused with a logged error.</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                _host.Log.Error($"Physics gravity ({value.X}, {value.Y}) is not finite; it stays ({_gravity.X}, {_gravity.Y}).");
                return;
            }

            _gravity = value;
        }
    }

    /// <summary>Whether queries (overlaps, ray casts, the pointer raycaster) find trigger colliders (default true).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>How many colliders take part now (enabled, on active objects).</summary>
    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    /// <summary>Changes whenever which collider belongs to which body may have changed (bodies added or removed, every step).</summary>
    internal int AttachStamp { get; private set; }

    /// <summary>Stops (or, with false, restores) contacts between objects on the two layers; queries are not affected.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (!CheckLayer(layerA) || !CheckLayer(layerB))
        {
            return;
        }

        if (ignore)
        {
            _collisionMasks[layerA] &= ~(1 << layerB);
            _collisionMasks[layerB] &= ~(1 << layerA);
        }
        else
        {
            _collisionMasks[layerA] |= 1 << layerB;
            _collisionMasks[layerB] |= 1 << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        CheckLayer(layerA) && CheckLayer(layerB) && (_collisionMasks[layerA] & (1 << layerB)) == 0;

    private bool CheckLayer(int layer)
    {
        if ((uint)layer < 32u)
        {
            return true;
        }

        _host.Log.Error($"Physics layer {layer} does not exist; layers run from 0 to 31.");
        return false;
    }

    // ---- membership ----

    internal void Add(Collider2D collider)
    {
        if (collider._slot >= 0)
        {
            return;
        }

        if (collider._id == 0)
        {
            collider._id = _nextColliderId++;
        }

        collider._slot = _colliders.Count;
        _colliders.Add(collider);
    }

    internal void Remove(Collider2D collider)
    {
        var slot = collider._slot;
        if (slot < 0)
        {
            return;
        }

        var last = _colliders[^1];
        _colliders[slot] = last;
        last._slot = slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider._slot = -1;
        EndContactsOf(collider, null);
    }

    internal void Add(Rigidbody2D body)
    {
        if (body._slot >= 0)
        {
            return;
        }

        body._slot = _bodies.Count;
        _bodies.Add(body);
        AttachStamp++;
    }

    internal void Remove(Rigidbody2D body)
    {
        var slot = body._slot;
        if (slot < 0)
        {
            return;
        }

        var last = _bodies[^1];
        _bodies[slot] = last;
        last._slot = slot;
        _bodies.RemoveAt(_bodies.Count - 1);
        body._slot = -1;
        body._inStep = false;
        AttachStamp++;
        EndContactsOf(null, body);
    }

    internal void BodySimulationChanged(Rigidbody2D body)
    {
        if (!body.Simulated)
        {
            EndContactsOf(null, body);
        }
    }

    /// <summary>The size of the box around the usable colliders of a body, or 1 × 1 without any.</summary>
    internal Vector2 BodyExtent(Rigidbody2D body)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (ReferenceEquals(collider.AttachedRigidbody, body) && collider.RefreshShape())
            {
                min = Vector2.Min(min, collider.Shape.Min);
                max = Vector2.Max(max, collider.Shape.Max);
            }
        }

        var size = max - min;
        return float.IsFinite(size.X) && float.IsFinite(size.Y) && size.X > 0f && size.Y > 0f ? size : Vector2.One;
    }
}
