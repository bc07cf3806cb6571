/*
 * Checks the easing formulas directly through EaseFunctions.Evaluate, and then how a tween picks
 * its ease. The formula tests need no engine: they pass a progress from 0 to 1 and compare the
 * eased progress. The tween tests run a value from 0 to 10 in one second on a TweenFixture, so the
 * value divided by 10 is the eased progress. They cover the manager's default ease, a custom curve
 * and the fallback for a curve without keys.
 */
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Tumbli.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Takes the eases from the enum itself, so a newly added member is covered by the end point
    /// test without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Curve gets its shape from an AnimationCurve handed to the tween and Unset names no
            // shape, so neither can be checked by its enum value alone.
            if (ease is not Ease.Unset and not Ease.Curve)
            {
                data.Add(ease);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The values follow from the usual formulas. InOutQuad gives 2 * 0.25 * 0.25 = 0.125 in its
    /// first half and 1 - 2 * 0.25 * 0.25 = 0.875 at 0.75. InBounce mirrors OutBounce, so at 0.5 it
    /// is 1 - 0.765625 = 0.234375. Back and Elastic leave the range from 0 to 1 on the way, so
    /// callers must not rely on a clamped result.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void Ease_values_at_chosen_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 0.00001f);

    [Fact]
    public void Back_overshoot_sets_how_far_it_dips_and_zero_means_none()
    {
        // InBack is (s + 1) * t^3 - s * t^2 for an overshoot s. With s = 2 that is 0.375 - 0.5 =
        // -0.125, and with s = 0 only the cubic 0.125 remains.
        Assert.Equal(-0.125f, EaseFunctions.Evaluate(Ease.InBack, 0.5f, overshoot: 2f), 5);
        Assert.Equal(0.125f, EaseFunctions.Evaluate(Ease.InBack, 0.5f, overshoot: 0f), 5);
    }

    [Fact]
    public void A_tween_reads_the_default_ease_of_its_manager_which_is_OutQuad()
    {
        using var fixture = new TweenFixture();
        Assert.Equal(Ease.OutQuad, fixture.Tweens.DefaultEase);
        fixture.Tweens.To(() => fixture.Value, v => fixture.Value = v, 10f, 1f);

        fixture.Step(0.5f);

        // OutQuad at half time is 0.75, which makes 7.5 of 10; a linear tween would stand at 5.
        Assert.Equal(7.5f, fixture.Value, 4);
    }

    [Fact]
    public void The_default_ease_can_be_changed_for_new_tweens()
    {
        using var fixture = new TweenFixture();
        // The default is set before the tween is made. InQuad at half time is 0.25, hence 2.5.
        fixture.Tweens.DefaultEase = Ease.InQuad;
        fixture.Tweens.To(() => fixture.Value, v => fixture.Value = v, 10f, 1f);

        fixture.Step(0.5f);

        Assert.Equal(2.5f, fixture.Value, 4);
    }

    [Fact]
    public void A_curve_ease_is_read_from_its_first_key_to_its_last()
    {
        using var fixture = new TweenFixture();
        // The keys run from time 2 to 4, not from 0 to 1, so progress 0.5 has to be mapped to
        // curve time 3. Flat tangents make the curve symmetrical, which puts its middle at 0.5 and
        // the value at 5.
        var curve = new AnimationCurve(new Keyframe(2f, 0f, 0f, 0f), new Keyframe(4f, 1f, 0f, 0f));
        fixture.Linear(10f, 1f).SetEase(curve);

        fixture.Step(0.5f);

        Assert.Equal(10f * curve.Evaluate(3f), fixture.Value, 4);
        Assert.Equal(5f, fixture.Value, 3);
    }

    [Fact]
    public void A_curve_without_keys_is_logged_and_eases_linearly()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Tweens.To(() => fixture.Value, v => fixture.Value = v, 10f, 1f).SetEase(new AnimationCurve());

        fixture.Step(0.25f);

        // The fallback is Linear and not the manager's default: OutQuad would give 4.375 at a
        // quarter of the time, not 2.5.
        Assert.Equal(Ease.Linear, tween.Ease);
        Assert.Equal(2.5f, fixture.Value, 4);
        Assert.Contains(fixture.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no keys"));
    }
}
