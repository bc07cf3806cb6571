namespace Galvor.Splines;

/// <summary>
/// The roots of a cubic. <see cref="t0"/> is a real root; when <see cref="im"/> is 0 all three are real, otherwise
/// <see cref="t1"/> = <see cref="t2"/> is the real part of a complex pair of imaginary part ±<see cref="im"/>.
/// <see cref="realCount"/> tells how many of the values are real roots at all: a polynomial that is only
/// quadratic may have none.
/// </summary>
public readonly struct CubicRoot
{
    private readonly float _t0;
    private readonly float _t1;
    private readonly float _t2;
    private readonly float _im;
    private readonly int _realCount;

    public CubicRoot(float t0, float t1, float t2, float im)
        : this(t0, t1, t2, im, im == 0f ? 3 : 1)
    {
    }

    public CubicRoot(float t0, float t1, float t2, float im, int realCount)
    {
        _t0 = t0;
        _t1 = t1;
        _t2 = t2;
        _im = im;
        _realCount = realCount;
    }

    /// <summary>No real root (a quadratic with a complex pair, or a constant).</summary>
    public static CubicRoot None => new(0f, 0f, 0f, 0f, 0);

    public float t0 => _t0;
    public float t1 => _t1;
    public float t2 => _t2;
    public float im => _im;
    public int realCount => _realCount;
}
