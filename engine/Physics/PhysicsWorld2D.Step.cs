/*
 * Advances the simulation by one fixed step, working on per-body copies of pose and velocity
 * instead of on the transforms. PrepareBodies fills those copies and marks with _inStep the bodies
 * that take part; the later phases read that mark, so it has to run first. The solvers change
 * _solveVelocity and _position pair by pair, with IsSolvable deciding which contact pairs count.
 * Only FinishBodies touches the transforms again, so contact finding and solving see one
 * consistent start pose in the body fields.
 */
using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>The fixed step: bodies, contacts and their resolution (see the class summary for the order).</summary>
public sealed partial class PhysicsWorld2D
{
    private int _stepIndex;

    /// <summary>How many fixed steps the world has run.</summary>
    public int StepCount => _stepIndex;

    private void Step()
    {
        var dt = _host.Time.FixedDeltaTime;
        // The negated comparison also catches NaN, which dt <= 0 would let through. Later phases
        // divide by dt, so zero must not get past here.
        if (!(dt > 0f))
        {
            return;
        }

        _stepIndex++;
        AttachStamp++;
        PrepareBodies(dt);
        FindContacts(dt);
        // Handlers run between finding and solving: a pair they disable, or one whose body they
        // remove (which clears _inStep), is refused by IsSolvable in the phases below.
        DispatchEvents();
        SolveVelocities(dt);
        IntegratePositions(dt);
        CorrectPositions();
        FinishBodies();
    }

    private void PrepareBodies(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            // Cleared before any skip, so a body that is not simulated or has a bad pose cannot
            // keep the mark from an earlier step.
            body._inStep = false;
            if (!body.Simulated)
            {
                continue;
            }

            var transform = body.Transform;
            var p = transform.Position;
            var angle = Rigidbody2D.AngleOf(transform);
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(angle))
            {
                // Logs once per bad spell, not on every step; a finite pose resets the flag below.
                if (!body._poseErrorLogged)
                {
                    body._poseErrorLogged = true;
                    _host.Log.Error($"The Rigidbody2D on '{body.Name}' has a position or rotation that is not a finite number; it is left out of physics until it has.");
                }

                continue;
            }

            body._poseErrorLogged = false;
            body._inStep = true;
            // The start pose is kept beside the working one: CorrectPositions measures movement
            // from it, and FinishBodies uses it to see whether anything changed.
            body._position = body._stepStart = new Vector2(p.X, p.Y);
            body._angle = body._stepStartAngle = angle;
            switch (body.BodyType)
            {
                case RigidbodyType2D.Dynamic:
                    var velocity = body.Velocity + (dt * ((_gravity * body.GravityScale) + (body._force / body.Mass)));
                    // Dividing instead of subtracting keeps damping stable: a large value brings
                    // the speed near zero but does not reverse it. From rest with gravity -9.81,
                    // scale 1, dt 0.02 and damping 1, the speed is -0.1962 / 1.02, about -0.192.
                    body._solveVelocity = velocity / (1f + (dt * body.LinearDamping));
                    if (body._torque != 0f)
                    {
                        // Torque over inertia is in radians, while AngularVelocity is in degrees
                        // per second, hence the factor.
                        body.AngularVelocity += dt * body._torque / body.Inertia * (180f / MathF.PI);
                    }

                    body.AngularVelocity /= 1f + (dt * body.AngularDamping);
                    break;
                case RigidbodyType2D.Kinematic:
                    // A move target becomes the speed that reaches it in exactly one step, so
                    // contacts feel the motion: 0.1 units at dt 0.02 gives 5 units per second.
                    body._solveVelocity = body._hasMovePosition ? (body._movePosition - body._position) / dt : body.Velocity;
                    break;
                default:
                    body._solveVelocity = Vector2.Zero;
                    break;
            }
        }
    }

    /// <summary>
    /// Solves the pairs one after another, each seeing the velocities its predecessors left.
    /// Repeating the pass lets impulses spread through stacks, where fixing one contact disturbs
    /// the next.
    /// </summary>
    private void SolveVelocities(float dt)
    {
        for (var iteration = 0; iteration < VelocityIterations; iteration++)
        {
            for (var i = 0; i < _pairList.Count; i++)
            {
                var pair = _pairList[i];
                if (!IsSolvable(pair, out var inverseA, out var inverseB))
                {
                    continue;
                }

                var a = pair.BodyA;
                var b = pair.BodyB;
                var n = pair.Normal;
                var velocityA = a?._solveVelocity ?? Vector2.Zero;
                var velocityB = b?._solveVelocity ?? Vector2.Zero;
                var normalSpeed = Vector2.Dot(velocityB - velocityA, n);

                // Apart: let them close the gap within this step, no further. Touching: bounce or stop.
                var target = pair.Separation > 0f ? -pair.Separation / dt : pair.BounceSpeed;
                // The normal points from A to B, so a negative normalSpeed means approaching. With
                // a gap of 0.01 and dt 0.02 the target is -0.5; a pair closing at -2 gets an
                // impulse worth 1.5 of speed change.
                var lambda = (target - normalSpeed) / (inverseA + inverseB);
                // The running total is clamped, not the increment, so a later pass may take back
                // earlier impulse but the contact never pulls. With a total of 3 and lambda -5,
                // the total becomes 0 and -3 is applied.
                var accumulated = MathF.Max(pair.NormalImpulse + lambda, 0f);
                lambda = accumulated - pair.NormalImpulse;
                pair.NormalImpulse = accumulated;
                velocityA -= n * (lambda * inverseA);
                velocityB += n * (lambda * inverseB);

                var tangent = new Vector2(-n.Y, n.X);
                var tangentSpeed = Vector2.Dot(velocityB - velocityA, tangent);
                var tangentLambda = -tangentSpeed / (inverseA + inverseB);
                // Friction is bounded by the normal impulse just updated, so it must be solved
                // second. Friction must not be negative, or Math.Clamp gets a minimum above its
                // maximum and throws.
                var limit = pair.Friction * pair.NormalImpulse;
                var tangentAccumulated = Math.Clamp(pair.TangentImpulse + tangentLambda, -limit, limit);
                tangentLambda = tangentAccumulated - pair.TangentImpulse;
                pair.TangentImpulse = tangentAccumulated;
                velocityA -= tangent * (tangentLambda * inverseA);
                velocityB += tangent * (tangentLambda * inverseB);

                if (a is not null)
                {
                    a._solveVelocity = velocityA;
                }

                if (b is not null)
                {
                    b._solveVelocity = velocityB;
                }
            }
        }
    }

    private void IntegratePositions(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body._inStep || body.BodyType == RigidbodyType2D.Static)
            {
                continue;
            }

            // A move target wins over the solved velocity, for dynamic bodies too;
            // CorrectPositions may still push the body off it.
            body._position = body._hasMovePosition ? body._movePosition : body._position + (body._solveVelocity * dt);
            body._angle = body._hasMoveRotation ? body._moveRotation : body._angle + (body.AngularVelocity * dt);
            // A kinematic body's solve velocity may come from a one-step move target and must not
            // become its lasting Velocity.
            if (body.BodyType == RigidbodyType2D.Dynamic)
            {
                body.Velocity = body._solveVelocity;
            }
        }
    }

    /// <summary>Pushes apart what still overlaps after the move, by most of the depth beyond a small slop, so resting contacts neither sink nor jitter.</summary>
    private void CorrectPositions()
    {
        for (var iteration = 0; iteration < PositionIterations; iteration++)
        {
            for (var i = 0; i < _pairList.Count; i++)
            {
                var pair = _pairList[i];
                if (!IsSolvable(pair, out var inverseA, out var inverseB))
                {
                    continue;
                }

                var a = pair.BodyA;
                var b = pair.BodyB;
                var movedA = a is null ? Vector2.Zero : a._position - a._stepStart;
                var movedB = b is null ? Vector2.Zero : b._position - b._stepStart;
                // The gap is estimated from the separation found earlier plus the movement along
                // the normal since then, including pushes from earlier pairs. Shapes are not
                // tested again, so rotation is not counted.
                var separation = pair.Separation + Vector2.Dot(movedB - movedA, pair.Normal);
                if (separation >= -Slop)
                {
                    continue;
                }

                // At separation -0.055 the depth beyond the slop is 0.05, and 0.8 of that is 0.04;
                // two bodies of equal mass move 0.02 each, while an immovable partner leaves all
                // of it to the other.
                var push = CorrectionShare * (-separation - Slop) / (inverseA + inverseB);
                if (a is not null && inverseA > 0f)
                {
                    a._position -= pair.Normal * (push * inverseA);
                }

                if (b is not null && inverseB > 0f)
                {
                    b._position += pair.Normal * (push * inverseB);
                }
            }
        }
    }

    private void FinishBodies()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            // Cleared ahead of the skip below, so forces and move targets given to a body left out
            // of this step are dropped, not saved up.
            body._force = Vector2.Zero;
            body._torque = 0f;
            body._hasMovePosition = false;
            body._hasMoveRotation = false;
            if (!body._inStep || body.BodyType == RigidbodyType2D.Static)
            {
                continue;
            }

            if (!float.IsFinite(body._position.X) || !float.IsFinite(body._position.Y) || !float.IsFinite(body._angle))
            {
                // Guard: nothing above should produce this, but a bad step must not spread.
                _host.Log.Error($"The Rigidbody2D on '{body.Name}' reached a position that is not finite; it was put back and stopped.");
                body.Velocity = Vector2.Zero;
                body.AngularVelocity = 0f;
                // Skipping the write is what puts the body back: its transform keeps the pose it
                // has.
                continue;
            }

            var transform = body.Transform;
            // Exact comparison is intended: a body the step did not move leaves its transform
            // unwritten. Z is outside the simulation and is carried over.
            if (body._position != body._stepStart)
            {
                transform.Position = new Vector3(body._position, transform.Position.Z);
            }

            if (body._angle != body._stepStartAngle)
            {
                transform.Rotation = Rigidbody2D.RotationOf(body._angle);
            }
        }
    }

    /// <summary>
    /// A null body stands for a collider without one, which is immovable but solvable. Requiring a
    /// positive sum protects the callers' divisions, and a body that exists but is out of the step
    /// rules out its pair.
    /// </summary>
    private static bool IsSolvable(ContactPair pair, out float inverseA, out float inverseB)
    {
        inverseA = InverseMass(pair.BodyA);
        inverseB = InverseMass(pair.BodyB);
        return pair is { Live: true, Enabled: true, IsTrigger: false } && inverseA + inverseB > 0f
            && (pair.BodyA is null || pair.BodyA._inStep) && (pair.BodyB is null || pair.BodyB._inStep);
    }

    /// <summary>
    /// Zero acts as infinite mass: impulses and pushes scaled by it have no effect. A dynamic body
    /// of mass 2 gives 0.5.
    /// </summary>
    private static float InverseMass(Rigidbody2D? body) =>
        body is { _inStep: true, BodyType: RigidbodyType2D.Dynamic } ? 1f / body.Mass : 0f;
}
