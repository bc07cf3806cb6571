/*
 * Checks small value helpers that share no state between tests. The noise tests sweep the input in
 * small steps and look at bounds, jumps and the number of distinct results instead of exact
 * values. The date, span and text tests compare each result with a known value.
 */
using Galvor.Core;

namespace Galvor.Framework.Tests.Core.Utils;

/// <summary>Noise samplers, stored dates and spans, and text truncation.</summary>
public sealed class ValueTests
{
    [Fact]
    public void A_noise_index_over_one_item_is_always_zero()
    {
        var index = new NoiseIndex(3f);
        for (var u = 0f; u < 50f; u += 0.37f)
        {
            Assert.Equal(0, index.GetNoiseValue(u, 1));
        }
    }

    [Fact]
    public void Noise_wanders_smoothly_within_its_range_and_repeats_for_the_same_input()
    {
        var noise = new Noise();
        var previous = noise.GetNoiseValue(0f);
        var seen = new HashSet<float>();
        for (var u = 0.01f; u < 20f; u += 0.01f)
        {
            var value = noise.GetNoiseValue(u);
            Assert.InRange(value, 0.9f, 1.1f);
            Assert.True(MathF.Abs(value - previous) < 0.01f, $"a jump at {u}");
            Assert.Equal(value, noise.GetNoiseValue(u));
            // Rounding to two decimals leaves at most 21 different values between 0.9 and 1.1, so
            // tiny changes do not count as variety.
            seen.Add(MathF.Round(value, 2));
            previous = value;
        }

        Assert.True(seen.Count > 5, "the noise hardly varies");
    }

    [Fact]
    public void A_noise_index_spreads_over_all_items_and_stays_inside_the_list()
    {
        var seen = new HashSet<int>();
        for (var u = 0f; u < 200f; u += 0.05f)
        {
            var index = NoiseIndex.GetNoiseValue(u, 1f, 4);
            Assert.InRange(index, 0, 3);
            seen.Add(index);
        }

        Assert.True(seen.Count >= 3);
    }

    [Theory]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Utc)]
    public void A_stored_date_keeps_its_value_and_kind(DateTimeKind kind)
    {
        var date = new DateTime(2024, 5, 21, 10, 30, 0, kind);
        var proxy = new DateTimeProxy(date);

        Assert.Equal(date, proxy.value);
        // DateTime equality compares ticks and ignores the kind, so the kind needs a check of its
        // own.
        Assert.Equal(kind, proxy.value.Kind);
        Assert.False(proxy.isEmpty);
        Assert.True(default(DateTimeProxy).isEmpty);
    }

    [Fact]
    public void A_stored_span_keeps_its_ticks()
    {
        var proxy = new TimeSpanProxy { value = TimeSpan.FromMilliseconds(1234.5) };

        Assert.Equal(TimeSpan.FromMilliseconds(1234.5), proxy.value);
        Assert.True(default(TimeSpanProxy).isEmpty);
    }

    /// <summary>
    /// Truncate is an extension method, so it can be called on null, and it then returns null. A
    /// maximum of 0 gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 3, "abc")]
    [InlineData("ab", 3, "ab")]
    [InlineData("", 3, "")]
    [InlineData(null, 3, null)]
    [InlineData("abc", 0, "")]
    public void Truncating_keeps_at_most_the_first_characters(string? text, int max, string? expected) =>
        Assert.Equal(expected, text.Truncate(max));
}
