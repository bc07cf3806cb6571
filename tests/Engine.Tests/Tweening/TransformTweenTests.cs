/*
 * Checks the tweens that move, turn and scale a transform, and the TweenPath behind path movement.
 * A test creates an object through the fixture, starts a tween, steps the clock and compares the
 * transform with a value worked out by hand. Punches and shakes have no simple value to compare in
 * between, so those tests collect samples in OnUpdate and check limits, direction and the return
 * to the start. The last two tests use TweenPath directly and need no fixture.
 */
using System.Numerics;
using Tumbli.Engine.Tweening;

namespace Tumbli.Engine.Tests.Tweening;

public class TransformTweenTests
{
    [Fact]
    public void Moves_work_in_world_space_and_per_axis_moves_leave_the_other_axes_alone()
    {
        using var fixture = new TweenFixture();
        var parent = fixture.CreateObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var child = fixture.Host.CreateObject("Child", parent.Transform).Transform;
        child.DoMove(new Vector3(12f, 4f, 0f), 1f).SetEase(Ease.Linear);
        // DoMove also writes Z, towards 0, in the same frames. The expected 1.5 and 3 hold because
        // the later per axis tween has the last word on that axis.
        child.DoMoveZ(3f, 1f).SetEase(Ease.Linear);

        fixture.Step(0.5f);
        Assert.Equal(new Vector3(11f, 2f, 1.5f), child.Position);

        fixture.Step(0.5f);
        Assert.Equal(new Vector3(12f, 4f, 3f), child.Position);
        // The parent stands at x = 10, so the world position 12 is 2 in local terms.
        Assert.Equal(new Vector3(2f, 4f, 3f), child.LocalPosition);
    }

    [Fact]
    public void Local_moves_and_scales_change_the_local_values()
    {
        using var fixture = new TweenFixture();
        var transform = fixture.CreateObject().Transform;
        transform.DoLocalMove(new Vector3(2f, 0f, 0f), 1f).SetEase(Ease.Linear);
        transform.DoScale(3f, 1f).SetEase(Ease.Linear);

        fixture.Step(0.5f);

        Assert.Equal(new Vector3(1f, 0f, 0f), transform.LocalPosition);
        // One number scales all three axes; from 1 to 3 the halfway value is 2.
        Assert.Equal(new Vector3(2f), transform.LocalScale);
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees forward, so halfway is 360, the same as 0.
    /// Beyond360 takes the numbers as given and turns back by 340, so halfway is 180. With 720 it
    /// makes two whole turns, a quarter of which is 180, while Shortest has nowhere to go.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Shortest, 350f, 10f, 0.5f, 0f)]
    [InlineData(RotateMode.Beyond360, 350f, 10f, 0.5f, 180f)]
    [InlineData(RotateMode.Beyond360, 0f, 720f, 0.25f, 180f)]
    [InlineData(RotateMode.Shortest, 0f, 720f, 1f, 0f)]
    public void Rotations_turn_the_short_way_or_as_given(RotateMode mode, float from, float to, float at, float expectedZ)
    {
        using var fixture = new TweenFixture();
        var transform = fixture.CreateObject().Transform;
        transform.EulerAngles = new Vector3(0f, 0f, from);
        transform.DoRotate(new Vector3(0f, 0f, to), 1f, mode).SetEase(Ease.Linear);

        fixture.Step(at);

        // Compares by the angle between the two, since 0 and 360 are the same direction and a
        // plain difference would fail there.
        Assert.Equal(0f, MathF.Abs(Tumbli.Engine.Mathematics.MathUtil.DeltaAngle(transform.EulerAngles.Z, expectedZ)), 2);
    }

    [Fact]
    public void Beyond_360_counts_whole_turns_on_the_way()
    {
        using var fixture = new TweenFixture();
        var transform = fixture.CreateObject().Transform;
        var turns = new List<float>();
        transform.DoLocalRotate(new Vector3(0f, 0f, 720f), 1f, RotateMode.Beyond360).SetEase(Ease.Linear)
            .OnUpdate(() => turns.Add(MathF.Round(transform.LocalEulerAngles.Z)));

        // Eight steps over 720 degrees turn 90 at a time. The angle is read back within one turn,
        // so 360 and 720 show as 0, and the two zeros stand for two full turns.
        fixture.Step(0.125f, 8);

        Assert.Equal([90f, 180f, 270f, 0f, 90f, 180f, 270f, 0f], turns);
    }

    [Fact]
    public void A_punch_swings_out_first_back_past_the_start_and_ends_where_it_began()
    {
        using var fixture = new TweenFixture();
        var transform = fixture.CreateObject().Transform;
        transform.LocalScale = Vector3.One;
        var xs = new List<float>();
        transform.DoPunchScale(new Vector3(0.3f), 1f, vibrato: 4, elasticity: 1f).SetEase(Ease.Linear)
            .OnUpdate(() => xs.Add(transform.LocalScale.X));

        fixture.Step(0.05f, 20);

        // The largest swing reaches the full punch, 1 + 0.3, and one of the 20 samples falls on
        // that peak.
        Assert.Equal(1.3f, xs.Max(), 3);
        Assert.True(xs.Min() < 1f, "the punch swings back past the start");
        Assert.True(xs.IndexOf(xs.Max()) < xs.IndexOf(xs.Min()), "the first swing goes the way of the punch");
        // The end is compared exactly: the tween must restore the start value and not just come
        // close to it.
        Assert.Equal(Vector3.One, transform.LocalScale);
    }

    [Fact]
    public void A_punch_without_elasticity_never_goes_past_the_start()
    {
        using var fixture = new TweenFixture();
        var transform = fixture.CreateObject().Transform;
        var xs = new List<float>();
        transform.DoPunchPosition(new Vector3(1f, 0f, 0f), 1f, vibrato: 10, elasticity: 0f)
            .OnUpdate(() => xs.Add(transform.LocalPosition.X));

        fixture.Step(0.02f, 50);

        // The small tolerance allows for float rounding around 0; a real swing back would be far
        // larger.
        Assert.True(xs.Min() >= -1e-5f);
        Assert.Equal(0f, transform.LocalPosition.X);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_moves_in_the_plane_and_comes_back()
    {
        using var fixture = new TweenFixture();
        var transform = fixture.CreateObject().Transform;
        transform.LocalPosition = new Vector3(5f, 5f, 1f);
        var offsets = new List<Vector3>();
        transform.DoShakePosition(1f, strength: 0.5f, vibrato: 10, randomness: 90f)
            .OnUpdate(() => offsets.Add(transform.LocalPosition - new Vector3(5f, 5f, 1f)));

        fixture.Step(0.02f, 50);

        // Strength limits the length of the offset in the XY plane, not each axis on its own, and
        // Z must not change at all.
        Assert.All(offsets, o => Assert.True(new Vector2(o.X, o.Y).Length() <= 0.5f + 1e-4f && o.Z == 0f));
        Assert.True(offsets.Max(o => o.Length()) > 0.1f, "it shakes");
        Assert.Equal(new Vector3(5f, 5f, 1f), transform.LocalPosition);
    }

    [Fact]
    public void A_rotation_shake_turns_about_z_only_and_a_fading_shake_shrinks()
    {
        using var fixture = new TweenFixture();
        var transform = fixture.CreateObject().Transform;
        var angles = new List<float>();
        // The angle is read as a signed distance from 0, because a swing to -10 degrees would
        // otherwise read as 350 and spoil the comparison of sizes.
        transform.DoShakeRotation(1f, strength: 20f, vibrato: 10, randomness: 0f, fadeOut: true).SetEase(Ease.Linear)
            .OnUpdate(() => angles.Add(Tumbli.Engine.Mathematics.MathUtil.DeltaAngle(0f, transform.LocalEulerAngles.Z)));

        fixture.Step(0.02f, 50);

        // With 50 samples of 0.02 s, the first 15 cover the time up to 0.3 s and the last 15 the
        // time from about 0.7 s. Comparing the largest swing of both ends shows the fading without
        // relying on single samples.
        var early = angles.Take(15).Max(MathF.Abs);
        var late = angles.Skip(35).Max(MathF.Abs);
        Assert.InRange(early, 10f, 20.01f);
        Assert.True(late < early / 2f, $"late swings {late} are smaller than early ones {early}");
        Assert.Equal(Vector3.Zero, transform.LocalEulerAngles);
    }

    [Fact]
    public void A_jump_hops_its_height_and_lands_on_the_end()
    {
        using var fixture = new TweenFixture();
        var transform = fixture.CreateObject().Transform;
        // Two jumps over 4 units take 2 units and 0.5 s each. At 0.25 s the first is at its top, x
        // = 1 and y = 2, and at 0.5 s it touches the ground at x = 2 before the second begins.
        transform.DoJump(new Vector3(4f, 0f, 0f), jumpPower: 2f, numJumps: 2, duration: 1f).SetEase(Ease.Linear);

        fixture.Step(0.25f);
        Assert.Equal(new Vector3(1f, 2f, 0f), transform.Position);

        fixture.Step(0.25f);
        Assert.Equal(new Vector3(2f, 0f, 0f), transform.Position);

        fixture.Step(0.5f);
        Assert.Equal(new Vector3(4f, 0f, 0f), transform.Position);
    }

    [Fact]
    public void A_path_goes_through_its_points_at_an_even_pace_and_ends_on_the_last()
    {
        using var fixture = new TweenFixture();
        var transform = fixture.CreateObject().Transform;
        transform.DoPath([new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f)], 1f, PathType.CatmullRom).SetEase(Ease.Linear);

        fixture.Step(0.5f);
        // The path begins at the object's position, 0, and is 3 units long, so half the time gives
        // 1.5. Giving each stretch between points the same time would put the object at 1.
        Assert.Equal(1.5f, transform.Position.X, 2);

        fixture.Step(0.5f);
        Assert.Equal(new Vector3(3f, 0f, 0f), transform.Position);
    }

    [Fact]
    public void A_curved_path_passes_through_every_way_point()
    {
        var points = new[] { Vector3.Zero, new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), new Vector3(3f, 2f, 0f) };
        var path = new TweenPath(points, PathType.CatmullRom, resolution: 50);

        foreach (var point in points)
        {
            // Samples the path at 2001 even fractions from 0 to 1 and takes the smallest distance,
            // as the fraction at which the path meets a point is not known beforehand.
            var nearest = Enumerable.Range(0, 2001).Select(i => Vector3.Distance(path.PointAt(i / 2000f), point)).Min();
            Assert.True(nearest < 0.01f, $"the path misses {point} by {nearest}");
        }

        // The straight lines between the points already add up to about 5.06, so the bound of
        // about 4.2 is a loose lower limit.
        Assert.True(path.Length > 3f * MathF.Sqrt(2f) * 0.99f);
    }

    [Fact]
    public void A_linear_path_is_made_of_straight_segments()
    {
        var path = new TweenPath([Vector3.Zero, new Vector3(3f, 0f, 0f), new Vector3(3f, 1f, 0f)], PathType.Linear, resolution: 10);

        Assert.Equal(4f, path.Length, 5);
        // PointAt takes a fraction of the length, not of the number of points: 0.75 of 4 units is
        // 3, exactly the corner, and 0.875 is half a unit up the second segment.
        Assert.Equal(new Vector3(3f, 0f, 0f), path.PointAt(0.75f));
        Assert.Equal(new Vector3(3f, 0.5f, 0f), path.PointAt(0.875f));
    }
}
