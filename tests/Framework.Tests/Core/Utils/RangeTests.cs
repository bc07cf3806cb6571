/*
 * Checks clamping, interpolation and random draws of the float and integer ranges. Draws take
 * their numbers from the static EngineRandom, which the constructor seeds for each test. Dispose
 * puts a new source back, since a scripted one set by a test would otherwise stay in place for
 * later tests.
 */
using Galvor.Core;

namespace Galvor.Framework.Tests.Core.Utils;

/// <summary>Float and integer ranges from tuning data, with a seeded or scripted engine random.</summary>
public sealed class RangeTests : IDisposable
{
    public RangeTests()
    {
        EngineRandom.InitState(1234);
    }

    public void Dispose() => EngineRandom.Source = new Random();

    /// <summary>
    /// With the larger end first, the result runs downwards: 10.24 + 0.375 * (7.68 - 10.24) = 9.28.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1.5f, 1f)]
    [InlineData(0f, 1f, -2f, 0f)]
    [InlineData(0f, 1f, 0.25f, 0.25f)]
    [InlineData(10.24f, 7.68f, 0.375f, 9.28f)]
    [InlineData(10.24f, 7.68f, 1f, 7.68f)]
    public void Lerp_clamps_the_fraction_to_the_ends(float min, float max, float t, float expected) =>
        Assert.Equal(expected, new RangeFloat(min, max).Lerp(t), 4);

    [Theory]
    [InlineData(0f, 1f, 2f, 2f)]
    [InlineData(0f, 1f, -1f, -1f)]
    [InlineData(2f, 4f, 3f, 0.5f)]
    public void UnLerp_is_not_clamped(float min, float max, float value, float expected) =>
        Assert.Equal(expected, new RangeFloat(min, max).UnLerp(value), 4);

    [Fact]
    public void UnLerp_of_a_zero_length_range_divides_by_zero()
    {
        // Float division by zero does not throw: (2 - 1) / 0 gives infinity and (1 - 1) / 0 gives
        // NaN.
        Assert.True(float.IsInfinity(new RangeFloat(1f, 1f).UnLerp(2f)));
        Assert.True(float.IsNaN(new RangeFloat(1f, 1f).UnLerp(1f)));
    }

    /// <summary>
    /// 9 lies between the two ends but is below the first one, so it becomes 10.24. 12 passes that
    /// test and is then cut to the second end, 7.68.
    /// </summary>
    [Theory]
    [InlineData(5f, 10.24f)]
    [InlineData(9f, 10.24f)]
    [InlineData(12f, 7.68f)]
    public void Clamp_of_a_reversed_range_tests_the_minimum_first(float value, float expected) =>
        Assert.Equal(expected, new RangeFloat(10.24f, 7.68f).Clamp(value));

    [Fact]
    public void A_reversed_range_has_a_positive_length_and_contains_nothing()
    {
        var range = new RangeFloat(10.24f, 7.68f);

        Assert.Equal(2.56f, range.length, 4);
        Assert.False(range.IsInRange(9f));
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 5f)]
    public void A_float_draw_can_give_either_end(bool highest, float expected)
    {
        EngineRandom.Source = new ScriptedRandom(highest);

        Assert.Equal(expected, new RangeFloat(2f, 5f).Random());
    }

    [Fact]
    public void Float_draws_stay_between_the_ends_in_either_order()
    {
        for (var i = 0; i < 1000; i++)
        {
            var up = new RangeFloat(-1f, 3f).Random();
            var down = new RangeFloat(3f, -1f).Random();
            Assert.InRange(up, -1f, 3f);
            Assert.InRange(down, -1f, 3f);
        }
    }

    [Fact]
    public void Integer_draws_exclude_the_maximum_unless_inclusive()
    {
        var range = new RangeInteger(2, 5);
        // The set drops repeats, and 500 draws from three or four values leave next to no chance
        // of missing one.
        var drawn = Enumerable.Range(0, 500).Select(_ => range.Random()).ToHashSet();
        var inclusive = Enumerable.Range(0, 500).Select(_ => range.RandomInclusive()).ToHashSet();

        Assert.Equal([2, 3, 4], drawn.Order());
        Assert.Equal([2, 3, 4, 5], inclusive.Order());
    }

    [Theory]
    [InlineData(9, 5)]
    [InlineData(-1, 2)]
    [InlineData(3, 3)]
    public void Integer_clamp_keeps_values_within_the_ends(int value, int expected) =>
        Assert.Equal(expected, new RangeInteger(2, 5).Clamp(value));

    [Fact]
    public void An_empty_integer_range_draws_its_minimum() => Assert.Equal(4, new RangeInteger(4, 4).Random());
}
