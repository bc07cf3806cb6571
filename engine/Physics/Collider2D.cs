using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. While enabled on an active object it is part of its host's
/// <see cref="PhysicsWorld2D"/>: queries find it at once (no step needed), and contacts with it are
/// reported to behaviours on its object that implement <see cref="ITriggerEnter2D"/>,
/// <see cref="ITriggerExit2D"/>, <see cref="ICollisionEnter2D"/> or <see cref="ICollisionExit2D"/>.
/// Disabling it, deactivating or destroying its object ends its contacts with exit events. Its
/// shape follows its transform (position, rotation about z, scale, and those of its parents) in the
/// x-y plane. It belongs to the nearest <see cref="Rigidbody2D"/> on its object or a parent; without
/// one it never moves on its own. Settings that would make no shape (a zero size, a flat polygon, a
/// value that is not a finite number) are refused with a logged error and the old value stays; a
/// transform that is not finite leaves the collider out, with a logged error, until it is finite again.
/// </summary>
public abstract class Collider2D : Behaviour, ICopyHook
{
    private WorldShape _shape = new();
    private Vector2 _offset;
    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _bounciness;
    private int _shapeVersion;
    private int _builtVersion = -1;
    private int _builtTransformChange;
    private bool _shapeUsable;
    private bool _poseErrorLogged;
    private bool _layerErrorLogged;
    private Rigidbody2D? _body;
    private int _attachStamp = -1;
    private Transform? _transform;

    // Bookkeeping of the world this collider is registered with.
    internal PhysicsWorld2D? _world;
    internal int _id;
    internal int _slot = -1;

    /// <summary>The shape's centre relative to the object's origin, in its local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (!IsFinite(value))
            {
                ReportRefused($"offset ({value.X}, {value.Y}) is not a finite point");
                return;
            }

            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports overlaps (trigger enter/exit) and never pushes or stops anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>Resistance to sliding (0 = ice); two colliders combine theirs as the square root of the product.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                ReportRefused($"friction {value} is not a finite number of at least 0");
                return;
            }

            _friction = value;
        }
    }

    /// <summary>Bounce (0 = none, 1 = all the speed comes back); two colliders combine as the larger.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            if (!float.IsFinite(value) || value < 0f || value > 1f)
            {
                ReportRefused($"bounciness {value} is not between 0 and 1");
                return;
            }

            _bounciness = value;
        }
    }

    /// <summary>The nearest rigid body on this object or a parent, or null.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            var world = _world ?? (_sceneObject is null ? null : PhysicsWorld2D.Of(Host));
            var stamp = world?.AttachStamp ?? 0;
            if (_attachStamp != stamp || _attachStamp < 0)
            {
                _body = _sceneObject is null ? null : GetComponentInParent<Rigidbody2D>(includeInactive: true);
                _attachStamp = stamp;
            }

            return _body;
        }
    }

    /// <summary>The world this collider belongs to (its host's).</summary>
    public PhysicsWorld2D World => PhysicsWorld2D.Of(Host);

    /// <summary>
    /// The world-space box around the shape, as it is now (also while disabled); z is the object's
    /// and the box has no depth. An empty box at the object's position when there is no shape.
    /// </summary>
    public Bounds Bounds
    {
        get
        {
            var z = Transform.Position.Z;
            if (!RefreshShape())
            {
                var at = Transform.Position;
                return new Bounds(float.IsFinite(at.X) && float.IsFinite(at.Y) && float.IsFinite(z) ? at : Vector3.Zero, Vector3.Zero);
            }

            var center = (_shape.Min + _shape.Max) * 0.5f;
            var extents = (_shape.Max - _shape.Min) * 0.5f;
            return new Bounds(new Vector3(center, float.IsFinite(z) ? z : 0f), new Vector3(extents, 0f));
        }
    }

    /// <summary>Whether the world point lies on or inside the shape; false while the collider takes no part in physics.</summary>
    public bool OverlapPoint(Vector2 point) => IsUsable && PhysicsWorld2D.ContainsPoint(this, point);

    /// <summary>Signed distance to another collider (see <see cref="PhysicsWorld2D.Distance"/>).</summary>
    public ColliderDistance2D Distance(Collider2D other) => World.Distance(this, other);

    /// <summary>Registered, with a usable shape, and not on a body that is switched off.</summary>
    internal bool IsUsable
    {
        get
        {
            if (_slot < 0 || !RefreshShape())
            {
                return false;
            }

            var body = AttachedRigidbody;
            return body is null || body.IsSimulating;
        }
    }

    internal WorldShape Shape => _shape;

    internal int LayerBit
    {
        get
        {
            var layer = _sceneObject!.Layer;
            if ((uint)layer < 32u)
            {
                _layerErrorLogged = false;
                return 1 << layer;
            }

            if (!_layerErrorLogged)
            {
                _layerErrorLogged = true;
                Host.Log.Error($"The collider on '{Name}' is on layer {layer}; layers run from 0 to 31, so it is treated as layer 0.");
            }

            return 1;
        }
    }

    internal int LayerIndex => (uint)SceneObject.Layer < 32u ? SceneObject.Layer : 0;

    /// <summary>Brings the world shape in line with the transform and the settings; false when there is nothing to touch.</summary>
    internal bool RefreshShape()
    {
        // A component never changes objects, so its transform can be kept at hand for the hot path. Every query
        // asks every collider, so an unmoved one answers from its change count without touching its matrix.
        var transform = _transform ??= Transform;
        var change = transform.ChangeCount;
        if (_builtVersion == _shapeVersion && change == _builtTransformChange)
        {
            return _shapeUsable;
        }

        var m = transform.LocalToWorldMatrix;
        _builtVersion = _shapeVersion;
        _builtTransformChange = change;
        _shape.Clear();
        if (!float.IsFinite(m.M11) || !float.IsFinite(m.M12) || !float.IsFinite(m.M21) || !float.IsFinite(m.M22) || !float.IsFinite(m.M41) || !float.IsFinite(m.M42))
        {
            if (!_poseErrorLogged)
            {
                _poseErrorLogged = true;
                Host.Log.Error($"The collider on '{Name}' has a position, rotation or scale that is not a finite number; it takes no part in physics until it has.");
            }

            _shapeUsable = false;
            return false;
        }

        _poseErrorLogged = false;
        BuildShape(_shape, _offset, m);
        _shapeUsable = !_shape.IsEmpty;
        return _shapeUsable;
    }

    /// <summary>Writes the shape's convex pieces in world space.</summary>
    internal abstract void BuildShape(WorldShape shape, Vector2 offset, in Matrix4x4 localToWorld);

    /// <summary>Called by a derived collider when its size or outline changed.</summary>
    private protected void ShapeChanged() => _shapeVersion++;

    private protected void ReportRefused(string problem)
    {
        var message = $"The {GetType().Name} on '{Name}' refused a setting: {problem}; the previous value stays.";
        if (_sceneObject is not null)
        {
            Host.Log.Error(message);
        }
        else
        {
            Log.Error(message);
        }
    }

    private protected static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    /// <summary>A copy starts outside every world, with its own shape and no cached transform or body.</summary>
    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        _shape = new WorldShape();
        _builtVersion = -1;
        _poseErrorLogged = false;
        _layerErrorLogged = false;
        _body = null;
        _attachStamp = -1;
        _transform = null;
        _world = null;
        _id = 0;
        _slot = -1;
    }

    protected sealed override void OnEnabled()
    {
        _attachStamp = -1;
        _world = PhysicsWorld2D.Of(Host);
        _world.Add(this);
    }

    protected sealed override void OnDisabled() => PhysicsWorld2D.Of(Host).Remove(this);
}
