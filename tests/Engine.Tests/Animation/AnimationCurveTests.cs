/*
 * Pins down how AnimationCurve turns a time into a value: between keys, outside them under each
 * wrap mode, and with few or no keys. The tests build a curve, evaluate it and compare with
 * numbers that can be worked out by hand. They also cover how the key list is kept in order and
 * how tangents are set from neighbouring keys.
 */
using Tumbli.Engine.Animation;

namespace Tumbli.Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Fact]
    public void A_curve_without_keys_reads_zero_everywhere()
    {
        // Loop is the demanding case here, since an empty curve has no length to wrap a time by.
        // NaN must give zero as well.
        var curve = new AnimationCurve { WrapMode = CurveWrapMode.Loop };
        Assert.Equal(0f, curve.Evaluate(-3f));
        Assert.Equal(0f, curve.Evaluate(0.5f));
        Assert.Equal(0f, curve.Evaluate(float.NaN));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(5f, 10f)]
    public void Linear_goes_straight_and_holds_at_the_ends(float t, float expected)
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 10f);
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void EaseInOut_is_symmetric_and_slow_at_both_ends()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 2f, 1f);
        // The middle of the range 0 to 2 is at 1. The next check mirrors around it: 0.4 and 1.6
        // are equally far from the ends, so their values must add up to 1.
        Assert.Equal(0.5f, curve.Evaluate(1f), 5);
        Assert.Equal(1f - curve.Evaluate(0.4f), curve.Evaluate(1.6f), 5);
        // A straight line would read 0.05 at this time, and the curve must stay below half of
        // that, 0.025.
        Assert.True(curve.Evaluate(0.1f) < 0.05f * 0.5f, "the start is slower than a straight line");
    }

    [Theory]
    [InlineData(CurveWrapMode.Clamp, 2.5f, 10f)]
    [InlineData(CurveWrapMode.Loop, 2.5f, 5f)]
    [InlineData(CurveWrapMode.Loop, 3f, 0f)]
    [InlineData(CurveWrapMode.PingPong, 1.25f, 7.5f)]
    [InlineData(CurveWrapMode.PingPong, 2.5f, 5f)]
    [InlineData(CurveWrapMode.Loop, -0.25f, 7.5f)]
    [InlineData(CurveWrapMode.PingPong, -0.25f, 2.5f)]
    public void Wrap_modes_decide_what_is_read_outside_the_keys(CurveWrapMode mode, float t, float expected)
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 10f);
        // Loop keeps the remainder, so 2.5 reads at 0.5, -0.25 reads at 0.75, and 3 reads the
        // first key, not the last. PingPong runs back on odd passes, so 1.25 reads at 0.75 and
        // -0.25 at 0.25.
        curve.WrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void Keys_are_sorted_and_a_key_at_an_existing_time_replaces_it()
    {
        var curve = new AnimationCurve();
        curve.AddKey(2f, 20f);
        curve.AddKey(0f, 0f);
        curve.AddKey(1f, 10f);
        // A second key at time 1 takes the place of the first, so the curve reads 11 there and
        // still has three keys.
        curve.AddKey(1f, 11f);

        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(11f, curve.Evaluate(1f));
        // A NaN time cannot be sorted: the key is refused with index -1 and the length stays 3.
        Assert.Equal(-1, curve.AddKey(float.NaN, 1f));
        Assert.Equal(3, curve.Length);
    }

    [Fact]
    public void Tangents_shape_the_segment_and_an_infinite_one_makes_a_step()
    {
        // The first key leaves with slope 4 and the second is entered with slope -4. Halfway, a
        // cubic Hermite segment gives 4 * 0.125 + 4 * 0.125 = 1, although both keys have the value
        // 0.
        var rising = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 0f, -4f, 0f));
        Assert.Equal(1f, rising.Evaluate(0.5f), 4);

        // An infinite outgoing tangent holds the value 1 right up to the next key, which takes
        // over exactly at its own time.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
    }

    [Fact]
    public void Constant_and_single_key_curves_hold_their_value()
    {
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.3f));
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(9f));
        // Both ends fall on time 1, so the later one replaces the earlier and a single key with
        // the value 7 remains.
        Assert.Equal(7f, AnimationCurve.Linear(1f, 2f, 1f, 7f).Evaluate(0f));
    }

    [Theory]
    [InlineData(1, 0f, 1.5f)]
    [InlineData(1, -1f, 2f)]
    [InlineData(1, 1f, 1f)]
    [InlineData(0, 0f, 2f)]
    [InlineData(2, 0f, 1f)]
    public void SmoothTangents_gives_a_key_one_slope_from_its_neighbours(int index, float weight, float expected)
    {
        // The slopes beside the middle key are 2 on the left and 1 on the right. Weight 0 gives
        // their mean 1.5, -1 the left one and 1 the right one. An end key has one neighbour and
        // takes that slope.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 2f), new Keyframe(3f, 4f));

        curve.SmoothTangents(index, weight);

        Assert.Equal(expected, curve[index].InTangent, 5);
        Assert.Equal(expected, curve[index].OutTangent, 5);
    }
}
