using System.Numerics;
using Galvor.Game.Movers.Core.LerpMove;
using Galvor.Game.Movers.Core.LerpMove.Internal;
using Tumbli.Engine.Core;

namespace Galvor.Game.Movers;

/// <summary>
/// Steps every position joint once per frame and every velocity joint on each physics step. The three
/// configurations are templates: each joint takes its own clone when it is added, so later edits do not reach it.
/// </summary>
public sealed class LerpMoverService : Behaviour, IUpdate, IFixedUpdate
{
    private readonly LerpMoverServiceInternal _service = new();

    public LerpConfig config { get; set; } = new();
    public VelocityJointConfig velocityJointConfig { get; set; } = new();
    public VelocityJointConfig angularVelocityJointConfig { get; set; } = new();

    /// <summary>Steps with the unscaled frame delta, so the movers run while the game's time is frozen.</summary>
    public bool unscaledTime { get; set; }

    public int JointsCount => _service.Count;

    /// <summary>A joint whose target starts at the client's current value, so the client stays until a target is set.</summary>
    public LerpJoint<T> AddJoint<T>(ILerpClient<T> client) => _service.AddJoint(client, config);

    public LerpJoint<T> AddJoint<T>(ILerpClient<T> client, ILerpClient<T> target) => _service.AddJoint(client, target, config);

    public LerpJointVelocity AddJoint(ILerpClientVelocity client) => _service.AddVelocityJoint(client, velocityJointConfig);

    public LerpJointVelocity AddJoint(ILerpClientVelocity client, ILerpClient<Vector3> target) =>
        _service.AddVelocityJoint(client, target, velocityJointConfig);

    public LerpJointAngularVelocity AddJoint(ILerpClientAgularVelocity client, ILerpClient<Quaternion> target) =>
        _service.AddVelocityJoint(client, target, angularVelocityJointConfig);

    public void OnUpdate() => _service.Update(unscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime);

    public void OnFixedUpdate() => _service.FixedUpdate(Host.Time.FixedDeltaTime);
}
