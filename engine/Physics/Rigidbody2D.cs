using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Physics;

/// <summary>
/// Makes its object move under physics on the fixed step. It owns the colliders on its object and
/// on children that have no nearer body. The transform stays the truth: the world reads the
/// body's position (x, y) and angle (about z) from it at every step and writes them back after, so
/// game code may also move the object directly. While not <see cref="Simulated"/> (or disabled, or
/// its object inactive) the body and its colliders take no part in physics and their contacts end.
/// Values that are not finite numbers are refused with a logged error. Contacts push bodies along
/// the contact normal and slow them along it by friction; they do not set bodies turning.
/// </summary>
public sealed class Rigidbody2D : Behaviour, ICopyHook
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private bool _simulated = true;
    private float _gravityScale = 1f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private float _mass = 1f;

    // Accumulated for the next fixed step.
    internal Vector2 _force;
    internal float _torque;
    internal bool _hasMovePosition;
    internal Vector2 _movePosition;
    internal bool _hasMoveRotation;
    internal float _moveRotation;

    // The world's working state during a step.
    internal int _slot = -1;
    internal bool _inStep;
    internal Vector2 _stepStart;
    internal Vector2 _position;
    internal float _angle;
    internal float _stepStartAngle;
    internal Vector2 _solveVelocity;
    internal bool _poseErrorLogged;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (!Enum.IsDefined(value))
            {
                ReportRefused($"body type {(int)value} is not one of Dynamic, Kinematic, Static");
                return;
            }

            _bodyType = value;
        }
    }

    /// <summary>Switches the body and its colliders in and out of physics (ending their contacts) without disabling anything else.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value)
            {
                return;
            }

            _simulated = value;
            if (_slot >= 0)
            {
                PhysicsWorld2D.Of(Host).BodySimulationChanged(this);
            }
        }
    }

    /// <summary>Multiplies the world's gravity for this body (0 = floats, 1 = falls normally).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (RefuseNotFinite(value, "gravity scale"))
            {
                return;
            }

            _gravityScale = value;
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                ReportRefused($"velocity ({value.X}, {value.Y}) is not finite");
                return;
            }

            _velocity = value;
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            if (RefuseNotFinite(value, "angular velocity"))
            {
                return;
            }

            _angularVelocity = value;
        }
    }

    /// <summary>Slows the velocity by the factor 1 / (1 + step × damping) each step (0 = none).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            if (RefuseNegative(value, "linear damping"))
            {
                return;
            }

            _linearDamping = value;
        }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            if (RefuseNegative(value, "angular damping"))
            {
                return;
            }

            _angularDamping = value;
        }
    }

    /// <summary>In kilograms-alike units (default 1); must be above 0.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                ReportRefused($"mass {value} must be finite and above 0");
                return;
            }

            _mass = value;
        }
    }

    /// <summary>
    /// Resistance to turning: the mass spread evenly over the box around the body's colliders
    /// (a unit box without colliders).
    /// </summary>
    public float Inertia
    {
        get
        {
            var size = PhysicsWorld2D.Of(Host).BodyExtent(this);
            return _mass * ((size.X * size.X) + (size.Y * size.Y)) / 12f;
        }
    }

    /// <summary>The object's world x and y; setting it moves the object at once.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }

        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                ReportRefused($"position ({value.X}, {value.Y}) is not finite");
                return;
            }

            var p = Transform.Position;
            Transform.Position = new Vector3(value, p.Z);
        }
    }

    /// <summary>The object's world angle about z in degrees; setting it turns the object at once.</summary>
    public float Rotation
    {
        get => AngleOf(Transform);
        set
        {
            if (RefuseNotFinite(value, "rotation"))
            {
                return;
            }

            Transform.Rotation = RotationOf(value);
        }
    }

    /// <summary>True while the body takes part in physics.</summary>
    public bool IsSimulating => _simulated && _slot >= 0;

    /// <summary>A force over the next step, or (<see cref="ForceMode2D.Impulse"/>) an immediate change of velocity by impulse / mass. Only dynamic bodies respond.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y))
        {
            ReportRefused($"force ({force.X}, {force.Y}) is not finite");
            return;
        }

        if (_bodyType != RigidbodyType2D.Dynamic)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            _velocity += force / _mass;
        }
        else
        {
            _force += force;
        }
    }

    /// <summary>A turning force (counter-clockwise positive) over the next step, or an immediate change of angular velocity.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (RefuseNotFinite(torque, "torque") || _bodyType != RigidbodyType2D.Dynamic)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            _angularVelocity += torque / Inertia * (180f / MathF.PI);
        }
        else
        {
            _torque += torque;
        }
    }

    /// <summary>
    /// Moves the body to the world point during the next fixed step. A kinematic body moves with the
    /// velocity that takes it there in one step, so it pushes dynamic bodies on its way; its own
    /// <see cref="Velocity"/> stays as it was. The last call before the step wins.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
        {
            ReportRefused($"target position ({position.X}, {position.Y}) is not finite");
            return;
        }

        _hasMovePosition = true;
        _movePosition = position;
    }

    /// <summary>Turns the body to the world angle (degrees about z) during the next fixed step.</summary>
    public void MoveRotation(float degrees)
    {
        if (RefuseNotFinite(degrees, "target rotation"))
        {
            return;
        }

        _hasMoveRotation = true;
        _moveRotation = degrees;
    }

    /// <summary>A copy keeps the settings and the motion, not the template's place in a world or its pending forces and moves.</summary>
    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        _slot = -1;
        _inStep = false;
        _poseErrorLogged = false;
        _force = Vector2.Zero;
        _torque = 0f;
        _hasMovePosition = false;
        _hasMoveRotation = false;
    }

    internal static float AngleOf(Transform transform)
    {
        var right = transform.Right;
        return MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);
    }

    internal static Quaternion RotationOf(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    protected override void OnEnabled() => PhysicsWorld2D.Of(Host).Add(this);

    protected override void OnDisabled() => PhysicsWorld2D.Of(Host).Remove(this);

    private bool RefuseNotFinite(float value, string what)
    {
        if (float.IsFinite(value))
        {
            return false;
        }

        ReportRefused($"{what} {value} is not finite");
        return true;
    }

    private bool RefuseNegative(float value, string what)
    {
        if (float.IsFinite(value) && value >= 0f)
        {
            return false;
        }

        ReportRefused($"{what} {value} must be finite and at least 0");
        return true;
    }

    private void ReportRefused(string problem)
    {
        var message = $"The Rigidbody2D on '{Name}' refused a value: {problem}; the previous value stays.";
        if (_sceneObject is not null)
        {
            Host.Log.Error(message);
        }
        else
        {
            Log.Error(message);
        }
    }
}
