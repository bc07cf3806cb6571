namespace Galvor.Core.Asyncs.Internal;

/// <summary>
/// A point or span on the timeline: frames, scaled time and unscaled time, time counted in whole
/// units of 1/65535 second so that long runs add up without floating-point drift.
/// </summary>
public readonly struct CurrentTime
{
    /// <summary>Units per second.</summary>
    public const ulong timeResolution = 65535;

#pragma warning disable CA1051 // A plain value: its counters are its content.
    public readonly ulong frame;
    public readonly ulong time;
    public readonly ulong unscaledTime;
#pragma warning restore CA1051

    public CurrentTime(ulong time, ulong unscaledTime, ulong frame)
    {
        this.frame = frame;
        this.time = time;
        this.unscaledTime = unscaledTime;
    }

    /// <summary>
    /// Seconds to units: the product with 65535 taken in single precision and rounded to the nearest
    /// whole number, a half going to the even neighbour (0.5 s gives 32768, 0.1 s gives 6554).
    /// Negative and not-a-number seconds give 0.
    /// </summary>
    public static ulong FromSeconds(float seconds)
    {
        var units = seconds * (float)timeResolution;
        if (!(units > 0f))
        {
            return 0;
        }

        var rounded = MathF.Round(units, MidpointRounding.ToEven);
        return rounded >= ulong.MaxValue ? ulong.MaxValue : (ulong)rounded;
    }

    public ulong GetTime(TimeMode mode) => mode switch
    {
        TimeMode.Scaled => time,
        TimeMode.Unscaled => unscaledTime,
        TimeMode.Frames => frame,
        _ => 0,
    };

    public static CurrentTime operator +(CurrentTime a, CurrentTime b) =>
        new(a.time + b.time, a.unscaledTime + b.unscaledTime, a.frame + b.frame);

    public override string ToString() => $"frame {frame}, time {time}, unscaled {unscaledTime}";
}
