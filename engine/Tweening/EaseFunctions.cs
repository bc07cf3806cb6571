/*
 * Turns a tween's progress into an eased value through the switch in Evaluate, which computes
 * short curves inline and hands longer ones to private helpers. An out curve is its in curve
 * turned about the middle, 1 - f(1 - t); an in-out curve plays a half-size in curve until t = 0.5
 * and the mirrored half after it, so the halves meet at 0.5. Nothing is stored between calls, so
 * their order does not matter. Progress is not clamped on entry, and values outside 0 to 1 can
 * give results beyond a curve's ends.
 */
namespace Tumbli.Engine.Tweening;

/// <summary>
/// The ease curves as pure functions of progress t in [0, 1]; every one gives 0 at 0 and 1 at 1.
/// Back takes an overshoot (1.70158 by default, 0 means none); Elastic takes an amplitude (at
/// least 1, 1 by default) and a period (0 picks 0.3, or 0.45 for InOut).
/// </summary>
public static class EaseFunctions
{
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>The eased value of <paramref name="t"/>; <see cref="Ease.Unset"/> and <see cref="Ease.Curve"/> read as linear here.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float amplitude = 1f, float period = 0f)
    {
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return OutPower(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return OutPower(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return OutPower(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            // 2^-10 is about 0.001 rather than 0, so the start is pinned to avoid a small step;
            // OutExpo pins its end likewise.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return InOutExpo(t);
            // Max stops the root's argument going negative when t strays past 1, which would give
            // NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - (t * t)));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - ((t - 1f) * (t - 1f))));
            case Ease.InOutCirc: return InOutCirc(t);
            case Ease.InElastic: return InElastic(t, amplitude, period == 0f ? 0.3f : period);
            case Ease.OutElastic: return 1f - InElastic(1f - t, amplitude, period == 0f ? 0.3f : period);
            case Ease.InOutElastic: return InOutElastic(t, amplitude, period == 0f ? 0.45f : period);
            case Ease.InBack: return t * t * (((overshoot + 1f) * t) - overshoot);
            case Ease.OutBack: return OutBack(t, overshoot);
            case Ease.InOutBack: return InOutBack(t, overshoot);
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - (2f * t))) : 0.5f * (1f + OutBounce((2f * t) - 1f));
            default: return t;
        }
    }

    private static float OutPower(float t, int power)
    {
        var u = 1f - t;
        var p = u;
        // Starts at 1 because p already holds one factor: t = 0.5 with power 3 gives 1 - 0.125 =
        // 0.875.
        for (var i = 1; i < power; i++)
        {
            p *= u;
        }

        return 1f - p;
    }

    private static float InOut(float t, int power)
    {
        if (t < 0.5f)
        {
            var p = 1f;
            for (var i = 0; i < power; i++)
            {
                p *= 2f * t;
            }

            return 0.5f * p;
        }

        // u falls from 1 to 0 over this half: t = 0.75 with power 2 gives 1 - 0.125 = 0.875,
        // mirroring 0.125 at t = 0.25.
        var u = 2f - (2f * t);
        var q = 1f;
        for (var i = 0; i < power; i++)
        {
            q *= u;
        }

        return 1f - (0.5f * q);
    }

    private static float InOutExpo(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return t < 0.5f ? 0.5f * MathF.Pow(2f, (20f * t) - 10f) : 1f - (0.5f * MathF.Pow(2f, (-20f * t) + 10f));
    }

    private static float InOutCirc(float t) =>
        t < 0.5f
            ? 0.5f * (1f - MathF.Sqrt(MathF.Max(0f, 1f - (4f * t * t))))
            : 0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - (((2f * t) - 2f) * ((2f * t) - 2f)))) + 1f);

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // Asin of a value above 1 is NaN, so smaller amplitudes are raised to 1.
        var a = MathF.Max(1f, amplitude);
        // This shift makes the sine -1 / a at u = 0, so the wave arrives at 1 for any amplitude.
        var s = period / TwoPi * MathF.Asin(1f / a);
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / period));
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return t < 0.5f
            ? 0.5f * InElastic(2f * t, amplitude, period)
            : 1f - (0.5f * InElastic(2f - (2f * t), amplitude, period));
    }

    private static float OutBack(float t, float s)
    {
        var u = t - 1f;
        return 1f + (u * u * (((s + 1f) * u) + s));
    }

    private static float InOutBack(float t, float overshoot)
    {
        // Halving the curve's height would also halve its overshoot; the larger s makes up for
        // that, keeping the default dip near 0.1, as in InBack.
        var s = overshoot * 1.525f;
        if (t < 0.5f)
        {
            var u = 2f * t;
            return 0.5f * (u * u * (((s + 1f) * u) - s));
        }

        var v = (2f * t) - 2f;
        return 0.5f * ((v * v * (((s + 1f) * v) + s)) + 2f);
    }

    /// <summary>
    /// Four parabolas with the same steepness, each touching 1 where the next begins. Since n is d
    /// squared, the first reaches 1 at t = 1 / d; the second is centred on 1.5 / d, and its edges
    /// add 0.25 to its low point of 0.75. Changing one constant alone would break these joins.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
