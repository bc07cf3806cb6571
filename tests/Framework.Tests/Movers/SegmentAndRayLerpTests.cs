/*
 * Checks the arithmetic of Segment3 and its use for easing rays. The first tests cover conversion
 * from and to a ray, interpolation, equality, and projection and distance in the xy plane. The
 * entry test then steps a LerpEntry over rays, where origin and direction ease together and the
 * client is set onto the target once close. The last test covers how an entry passes a reported
 * failure to its client.
 */
using System.Numerics;
using Galvor.Game.Movers.Core.LerpMove;
using Galvor.Game.Movers.Core.LerpMove.Internal;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Movers;

/// <summary>Segments, rays eased as segments, and the failure report of entries their owners step.</summary>
public class SegmentAndRayLerpTests
{
    /// <summary>
    /// Seen in the xy plane this lies on the x axis from 0 to 4, while its z rises from 2 to 6.
    /// </summary>
    private static readonly Segment3 Slanted = new(new Vector3(0f, 0f, 2f), new Vector3(4f, 0f, 6f));

    [Fact]
    public void A_ray_becomes_the_segment_one_unit_along_it_and_comes_back_the_same()
    {
        var ray = new Ray(new Vector3(1f, 2f, 3f), new Vector3(0f, 5f, 0f));
        var segment = new Segment3(ray);

        // The direction (0, 5, 0) counts as (0, 1, 0), so p1 is one unit from p0 and the length
        // given to the ray is lost.
        Assert.Equal((new Vector3(1f, 2f, 3f), new Vector3(1f, 3f, 3f)), (segment.p0, segment.p1));
        Assert.Equal(ray.Origin, segment.ToRay().Origin);
        Assert.Equal(Vector3.UnitY, segment.ToRay().Direction);
        Assert.Equal(Vector3.UnitX, new Segment3(Vector3.Zero, new Vector3(7f, 0f, 0f)).ToRay().Direction);
        Assert.Equal(new Segment3(new Vector3(1f, 2f, 5f), new Vector3(5f, 3f, 9f)), segment + Slanted);
        Assert.Equal(segment, segment + Slanted - Slanted);
    }

    [Fact]
    public void Lerp_moves_both_ends_with_t_clamped_and_equality_needs_both_ends_close()
    {
        var a = new Segment3(Vector3.Zero, Vector3.UnitX);
        var b = new Segment3(new Vector3(2f, 0f, 0f), new Vector3(2f, 4f, 0f));

        Assert.Equal(new Segment3(new Vector3(1f, 0f, 0f), new Vector3(1.5f, 2f, 0f)), Segment3.Lerp(a, b, 0.5f));
        Assert.Equal(b, Segment3.Lerp(a, b, 3f));
        Assert.Equal(a, Segment3.Lerp(a, b, -1f));
        // With a tolerance of 0.001, a gap of 0.0009 at p0 passes, while 0.002 at p1 fails even
        // though p0 matches exactly.
        Assert.True(Segment3.IsEqual(a, new Segment3(new Vector3(0.0009f, 0f, 0f), Vector3.UnitX), 0.001f));
        Assert.False(Segment3.IsEqual(a, new Segment3(Vector3.Zero, new Vector3(1f, 0.002f, 0f)), 0.001f));
    }

    /// <summary>
    /// Height takes no part in the distance: (-3, 4) is 3 and 4 away from the start, giving 5,
    /// although the start lies at z = 2. The inside case is 3, straight onto the axis.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 2f, 0f, 0f, 3f)] // inside: the foot in the plane, z = 0
    [InlineData(-3f, 4f, 0f, 0f, 2f, 5f)] // before the start: the start with its z
    [InlineData(7f, -4f, 4f, 0f, 6f, 5f)] // past the end: the end with its z
    public void Projection_and_distance_work_in_the_xy_plane(float x, float y, float px, float py, float pz, float distance)
    {
        var pt = new Vector2(x, y);

        Assert.Equal(new Vector3(px, py, pz), Slanted.Proj2(pt));
        Assert.Equal(distance, Slanted.Distance2(pt), 5);
    }

    [Fact]
    public void A_segment_without_length_in_the_plane_projects_onto_its_mid_point()
    {
        // Both ends share x = 1 and y = 1, so the length in the plane is zero and there is no
        // direction to project along. The mid-point has z = 2, and the offsets 3 and 4 give a
        // distance of 5.
        var upright = new Segment3(new Vector3(1f, 1f, 0f), new Vector3(1f, 1f, 4f));

        Assert.Equal(new Vector3(1f, 1f, 2f), upright.Proj2(new Vector2(4f, 5f)));
        Assert.Equal(5f, upright.Distance2(new Vector2(4f, 5f)), 5);
    }

    [Fact]
    public void An_entry_over_rays_eases_origin_and_direction_and_snaps_on_once_close()
    {
        var client = new LerpClient<Ray>(new Ray(Vector3.Zero, Vector3.UnitX));
        var target = new LerpClient<Ray>(new Ray(new Vector3(2f, 0f, 0f), Vector3.UnitY));
        var entry = new LerpEntry<Ray>(client, target, new LerpConfig { k = 10f });
        var equal = 0;
        entry.onEqual += () => equal++;

        // 10 × 0.05 = 0.5, so the origin goes half of 2 and the direction is the normalised mean
        // of the x and y axes.
        entry.Update(0.05f);

        Assert.Equal(new Vector3(1f, 0f, 0f), client.lerpPosition.Origin);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(0.5f, 0.5f, 0f)), client.lerpPosition.Direction) < 1e-6f);
        Assert.Same(LerpFunctionRay.instance, LerpFunctionFactory.GetLerpFunction<Ray>());
        Assert.Same(LerpFunctionSegment3.instance, LerpFunctionFactory.GetLerpFunction<Segment3>());

        // Each step roughly halves what is left, so far fewer than forty are needed; the cap turns
        // a failure to arrive into a failed assertion instead of an endless loop.
        for (var i = 0; i < 40 && equal == 0; i++)
        {
            entry.Update(0.05f);
        }

        Assert.Equal(1, equal);
        Assert.Equal(target.lerpPosition.Origin, client.lerpPosition.Origin);
        Assert.Equal(Vector3.UnitY, client.lerpPosition.Direction);
    }

    [Fact]
    public void A_reported_failure_reaches_a_client_that_listens_and_is_dropped_otherwise()
    {
        var listening = new ReportingClient();
        new LerpEntry<float>(listening, new LerpClient<float>(1f), new LerpConfig()).ReportException();
        // This client does not implement ILerpClientReportException, so the call has to return
        // without throwing.
        new LerpEntry<float>(new LerpClient<float>(), new LerpClient<float>(1f), new LerpConfig()).ReportException();

        Assert.Equal(1, listening.reports);
    }

    private sealed class ReportingClient : ILerpClient<float>, ILerpClientReportException
    {
        public int reports;

        public float lerpPosition { get; set; }

        public void ReportException() => reports++;
    }
}
