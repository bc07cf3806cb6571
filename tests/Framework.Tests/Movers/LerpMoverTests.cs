/*
 * Checks the easing module at three levels: single entries stepped by hand, the internal service
 * that holds joints and steps them in Update or FixedUpdate, and the component that feeds such
 * joints with frame time. A step moves the client by k times dt of the remaining distance, and
 * onEqual is raised on arrival. Velocity entries write a velocity instead of a position. Many
 * expected numbers rest on the default configuration, which acts here as k = 10, so changing a
 * default breaks them.
 */
using System.Numerics;
using Galvor.Framework.Tests.Core;
using Galvor.Game.Movers;
using Galvor.Game.Movers.Core;
using Galvor.Game.Movers.Core.LerpMove;
using Galvor.Game.Movers.Core.LerpMove.Internal;

namespace Galvor.Framework.Tests.Movers;

public class LerpMoverTests
{
    /// <summary>
    /// Nothing here applies the velocity to the position, so a test that needs the body elsewhere
    /// has to set lerpPosition itself.
    /// </summary>
    private sealed class Body : ILerpClientVelocity
    {
        public Vector3 lerpPosition { get; set; }
        public Vector3 lerpVelocity { get; set; }
        public int terminated;
        public int removed;

        public void OnTerminateJoint() => terminated++;

        public void OnRemoveJoint() => removed++;
    }

    private sealed class Spinner : ILerpClientAgularVelocity
    {
        public Quaternion lerpPosition { get; set; } = Quaternion.Identity;
        public Vector3 lerpVelocity { get; set; }

        public void OnTerminateJoint()
        {
        }

        public void OnRemoveJoint()
        {
        }
    }

    [Fact]
    public void Joint_keeps_the_client_until_a_target_is_set_then_a_full_step_reaches_it()
    {
        var service = new LerpMoverServiceInternal();
        var client = new LerpClient<Vector3>(new Vector3(1, 0, 0));
        var joint = service.AddJoint(client, new LerpConfig());
        var equal = 0;
        joint.onEqual += () => equal++;
        // Until it is given a target, the joint aims at the client's own position, so an update
        // would leave the client where it is.
        Assert.Equal(new Vector3(1, 0, 0), joint.target.lerpPosition);

        joint.SetTargetPosition(new Vector3(5, 0, 0));
        // 10 × 0.1 = 1, the whole distance, so one update lands on the target.
        service.Update(0.1f);
        Assert.Equal(new Vector3(5, 0, 0), client.lerpPosition);
        Assert.Equal(1, equal);
    }

    [Fact]
    public void Step_covers_k_dt_of_the_remaining_distance_and_snaps_within_eps()
    {
        var client = new LerpClient<float>(0f);
        var target = new LerpClient<float>(6f);
        var entry = new LerpEntry<float>(client, target, new LerpConfig());
        // 10 / 60 of the 6 units is 1.
        entry.Update(1f / 60f);
        Assert.Equal(1f, client.lerpPosition, 4);
        Assert.False(entry.isEqual);

        // The gap is 0.0005 and dt is 0, so k times dt moves nothing; the closeness check alone
        // puts the client on 6.
        client.lerpPosition = 5.9995f;
        entry.Update(0f);
        Assert.Equal(6f, client.lerpPosition);
        Assert.True(entry.isEqual);
    }

    [Fact]
    public void Step_with_zero_dt_leaves_a_far_value_unchanged()
    {
        var client = new LerpClient<Vector2>(Vector2.Zero);
        var entry = new LerpEntry<Vector2>(client, new LerpClient<Vector2>(Vector2.One), new LerpConfig());
        entry.Update(0f);
        Assert.Equal(Vector2.Zero, client.lerpPosition);
        // With dt = 1 an enabled entry would go all the way, so staying at zero shows that the
        // flag blocks the step.
        entry.enabled = false;
        entry.Update(1f);
        Assert.Equal(Vector2.Zero, client.lerpPosition);
    }

    [Fact]
    public void Equal_is_reported_again_after_the_target_moves_away()
    {
        var client = new LerpClient<float>(0f);
        var target = new LerpClient<float>(1f);
        var config = new LerpConfig { k = 100f };
        var entry = new LerpEntry<float>(client, target, config);
        var equal = 0;
        entry.onEqual += () => equal++;
        entry.Update(1f);
        // The client is already there, so this pass raises nothing: onEqual marks the change to
        // equal, not the state.
        entry.Update(1f);
        Assert.Equal(1, equal);

        target.lerpPosition = 3f;
        // An entry built directly reads the config object it was given at each step, so the new k
        // takes effect: 1 + (3 - 1) × 0.5 = 2. That is short of the target, which arms onEqual for
        // the next arrival.
        config.k = 0.5f;
        entry.Update(1f);
        Assert.Equal(2f, client.lerpPosition);
        config.k = 100f;
        entry.Update(1f);
        Assert.Equal(2, equal);
    }

    [Fact]
    public void Second_joint_for_a_client_silently_replaces_the_first()
    {
        var service = new LerpMoverServiceInternal();
        var client = new LerpClient<Vector3>();
        var first = service.AddJoint(client, new LerpConfig());
        var finished = 0;
        first.onFinish += () => finished++;
        // The service holds one joint per client. The replaced one gets no onFinish and its
        // isFinish stays false, so code that waits for either goes on waiting.
        service.AddJoint(client, new LerpConfig());
        service.Update(0.1f);
        Assert.Equal(1, service.Count);
        Assert.Equal(0, finished);
        Assert.False(first.isFinish);
    }

    [Fact]
    public void Removed_joint_finishes_once_its_client_arrives()
    {
        var service = new LerpMoverServiceInternal();
        var client = new LerpClient<Vector3>();
        var joint = service.AddJoint(client, new LerpConfig { k = 1f });
        joint.SetTargetPosition(new Vector3(10, 0, 0));
        var finished = 0;
        joint.onFinish += () => finished++;
        // Remove lets the joint ease on to its target. With k = 1 the first update covers 0.1 of
        // the 10 units; with k = 100 the second arrives, and then the joint finishes and leaves
        // the service.
        joint.Remove();
        service.Update(0.1f);
        Assert.Equal(0, finished);
        joint.config.k = 100f;
        service.Update(0.1f);
        Assert.Equal(1, finished);
        Assert.True(joint.isFinish);
        Assert.Equal(0, service.Count);
    }

    [Fact]
    public void Terminated_joint_finishes_at_the_next_pass_wherever_it_stands()
    {
        var service = new LerpMoverServiceInternal();
        var client = new LerpClient<Vector3>();
        var joint = service.AddJoint(client, new LerpConfig());
        joint.SetTargetPosition(new Vector3(10, 0, 0));
        // Unlike Remove, this gives up the remaining way: a step of 0.01 would have moved the
        // client by 1, but it stays at zero.
        joint.Terminate(TerminateFlags.None);
        service.Update(0.01f);
        Assert.True(joint.isFinish);
        Assert.Equal(Vector3.Zero, client.lerpPosition);
    }

    [Fact]
    public void Joints_clone_the_template_configuration()
    {
        var template = new LerpConfig { k = 3f };
        var service = new LerpMoverServiceInternal();
        var joint = service.AddJoint(new LerpClient<float>(), template);
        // Later tuning has to go through joint.config, as the joint does not see changes to the
        // template.
        template.k = 50f;
        Assert.Equal(3f, joint.config.k);
        Assert.NotSame(template, joint.config);
    }

    [Fact]
    public void A_finish_callback_may_add_joints_during_the_pass()
    {
        var service = new LerpMoverServiceInternal();
        var a = service.AddJoint(new LerpClient<float>(), new LerpConfig());
        var b = service.AddJoint(new LerpClient<float>(), new LerpConfig());
        a.Terminate(TerminateFlags.None);
        b.Terminate(TerminateFlags.None);
        var added = 0;
        // The callback runs inside the service's pass, so the service has to tolerate its joints
        // changing there. The joint added here outlives the pass and is the one still counted at
        // the end.
        b.onFinish += () =>
        {
            added++;
            service.AddJoint(new LerpClient<float>(), new LerpConfig());
        };
        service.Update(0.1f);
        Assert.True(a.isFinish);
        Assert.True(b.isFinish);
        Assert.Equal(1, added);
        Assert.Equal(1, service.Count);
    }

    [Theory]
    [InlineData(TerminateFlags.None, 5f)]
    [InlineData(TerminateFlags.ResetInertia, 0f)]
    public void Terminating_a_velocity_joint_limits_the_velocity(TerminateFlags flags, float speed)
    {
        var service = new LerpMoverServiceInternal();
        var body = new Body();
        var joint = service.AddVelocityJoint(body, new LerpClient<Vector3>(new Vector3(100, 0, 0)), new VelocityJointConfig());
        // The step covers 100 × 0.2 = 20 units, hence 20 × 2 / 0.02 = 2000, which the default
        // limit cuts to 20.
        service.FixedUpdate(0.02f);
        Assert.Equal(20f, body.lerpVelocity.Length(), 3);
        // Terminate acts on the body at once: the speed of 20 drops to 5, or to 0 with
        // ResetInertia, and the body is notified. The joint itself finishes later, in FixedUpdate,
        // since Update does not step velocity joints.
        joint.Terminate(flags);
        Assert.Equal(speed, body.lerpVelocity.Length(), 3);
        Assert.Equal(1, body.terminated);
        service.Update(0.02f);
        Assert.False(joint.isFinish);
        service.FixedUpdate(0.02f);
        Assert.True(joint.isFinish);
    }

    [Fact]
    public void Velocity_entry_judges_equality_on_the_position_before_the_step()
    {
        var body = new Body { lerpPosition = new Vector3(1, 0, 0) };
        var entry = new LerpEntryVelocity(body, new LerpClient<Vector3>(new Vector3(1.5f, 0, 0)), new VelocityJointConfig());
        entry.Update(0.02f);
        // next = 1 + 0.5 × 0.2 = 1.1; v = 0.1 × 2 / 0.02 = 10.
        Assert.Equal(10f, body.lerpVelocity.X, 3);
        Assert.False(entry.isEqual);
        body.lerpPosition = new Vector3(1.5f, 0, 0);
        entry.Update(0.02f);
        Assert.True(entry.isEqual);
        Assert.Equal(Vector3.Zero, body.lerpVelocity);
    }

    [Fact]
    public void Angular_joint_treats_q_and_minus_q_as_equal()
    {
        // Negating all four components gives the same rotation, though compared component by
        // component the two are far apart.
        var spinner = new Spinner { lerpPosition = Quaternion.Negate(Quaternion.Identity) };
        var entry = new LerpEntryAngularVelocity(spinner, new LerpClient<Quaternion>(Quaternion.Identity), new VelocityJointConfig());
        var equal = 0;
        entry.onEqual += () => equal++;
        entry.Update(0.02f);
        Assert.True(entry.isEqual);
        Assert.Equal(1, equal);
        Assert.Equal(Vector3.Zero, spinner.lerpVelocity);
    }

    [Fact]
    public void Angular_velocity_uses_the_step_dt()
    {
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // The first argument is the rotation to reach and the second the present one. A turn of
        // 90° in 0.5 s gives 180, so the result is in degrees per second.
        var velocity = LerpFunctionQuaternion.instance.GetVelocity(quarter, Quaternion.Identity, 0.5f);
        Assert.Equal(180f, velocity.Z, 2);
        Assert.Equal(0f, velocity.X, 4);

        var spinner = new Spinner();
        // The limit is raised to 1000 because the default of 20 would cut the result.
        var entry = new LerpEntryAngularVelocity(spinner, new LerpClient<Quaternion>(quarter), new VelocityJointConfig { k = 1f, velocityScale = 1f, velocityLimit = 1000f });
        entry.Update(0.02f);
        // One step turns about 2% of the quarter turn in 0.02 s: about 80°/s (the interpolation is not uniform
        // in angle), whatever the frame's delta is.
        Assert.InRange(spinner.lerpVelocity.Z, 78f, 92f);
    }

    [Fact]
    public void Factory_names_the_unsupported_type()
    {
        var e = Assert.Throws<NotSupportedException>(() => LerpFunctionFactory.GetLerpFunction<int>());
        Assert.Equal("type Int32 not supported in Lerp module", e.Message);
        var v = Assert.Throws<NotSupportedException>(() => LerpFunctionFactory.GetLerpVelocityFunction<Vector3, Vector3>());
        Assert.Equal("type Vector3 not supported in Lerp velocity module", v.Message);
        Assert.Same(LerpFunctionQuaternion.instance, LerpFunctionFactory.GetLerpVelocityFunction<Quaternion, Vector3>());
    }

    [Fact]
    public void Service_component_steps_positions_per_frame_with_scaled_or_unscaled_time()
    {
        using var world = new TestWorld();
        var service = world.Create("movers").AddComponent<LerpMoverService>();
        var piece = world.Create("piece");
        var scale = service.AddJoint(new LerpClientScaleTransform(piece.Transform));
        scale.SetTargetPosition(new Vector3(2, 2, 2));
        // A time scale of 0 makes the scaled dt zero, so the piece keeps its size. It stays at 0
        // for the rest of the test, where unscaledTime alone keeps the joints moving: 0.1 s covers
        // the whole distance, and 0.05 s covers half of 3, which is 1.5.
        world.Host.Time.TimeScale = 0f;
        world.Step(0.1f);
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);

        service.unscaledTime = true;
        world.Step(0.1f);
        Assert.Equal(new Vector3(2, 2, 2), piece.Transform.LocalScale);

        var position = service.AddJoint(new LerpClientTransform(piece.Transform));
        position.SetTargetPosition(new Vector3(0, 3, 0));
        world.Step(0.05f);
        Assert.Equal(1.5f, piece.Transform.Position.Y, 4);
    }
}
