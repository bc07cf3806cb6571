namespace Galvor.Splines;

/// <summary>The polynomial a t³ + b t² + c t + d.</summary>
public readonly struct CubicPoly
{
    // A leading coefficient this small against the others puts the lost root beyond 1e5, far outside any piece;
    // solving the lower-degree polynomial keeps the other roots finite and accurate.
    private const float DegenerateRatio = 1e-5f;

    private readonly float _a;
    private readonly float _b;
    private readonly float _c;
    private readonly float _d;

    public CubicPoly(float a, float b, float c, float d)
    {
        _a = a;
        _b = b;
        _c = c;
        _d = d;
    }

    public float a => _a;
    public float b => _b;
    public float c => _c;
    public float d => _d;

    public static CubicPoly operator +(CubicPoly x, CubicPoly y) => new(x._a + y._a, x._b + y._b, x._c + y._c, x._d + y._d);

    public static CubicPoly operator -(CubicPoly x, CubicPoly y) => new(x._a - y._a, x._b - y._b, x._c - y._c, x._d - y._d);

    /// <summary>
    /// The roots in closed form (Cardano and Viete). A vanishing leading coefficient is solved as the quadratic or
    /// linear polynomial it is, instead of dividing by zero.
    /// </summary>
    public CubicRoot Roots()
    {
        var scale = MathF.Max(MathF.Abs(_b), MathF.Max(MathF.Abs(_c), MathF.Abs(_d)));
        if (MathF.Abs(_a) <= DegenerateRatio * scale || _a == 0f)
        {
            return QuadraticRoots(_b, _c, _d);
        }

        var a = _b / _a;
        var b = _c / _a;
        var c = _d / _a;
        var q = (3f * b - a * a) / 9f;
        var r = (9f * a * b - 27f * c - 2f * MathF.Pow(a, 3f)) / 54f;
        var disc = MathF.Pow(q, 3f) + r * r;
        if (disc >= 0f)
        {
            var sqrtD = MathF.Sqrt(disc);
            var s = CubeRoot(r + sqrtD);
            var t = CubeRoot(r - sqrtD);
            var t0 = -a / 3f + (s + t);
            var t1 = -a / 3f - (s + t) * 0.5f;
            var im = MathF.Abs((s - t) * 1.7320508f * 0.5f);
            return new CubicRoot(t0, t1, t1, im);
        }

        // Rounding can put the ratio a hair outside [-1, 1], where arccos has no value.
        var theta = MathF.Acos(Math.Clamp(r / MathF.Sqrt(-MathF.Pow(q, 3f)), -1f, 1f));
        var k = 2f * MathF.Sqrt(-q);
        return new CubicRoot(
            k * MathF.Cos(theta / 3f) - a / 3f,
            k * MathF.Cos((theta + 6.2831855f) / 3f) - a / 3f,
            k * MathF.Cos((theta + 12.566371f) / 3f) - a / 3f,
            0f);
    }

    private static float CubeRoot(float x) => x < 0f ? -MathF.Pow(-x, 0.33333334f) : MathF.Pow(x, 0.33333334f);

    private static CubicRoot QuadraticRoots(float a, float b, float c)
    {
        var scale = MathF.Max(MathF.Abs(b), MathF.Abs(c));
        if (MathF.Abs(a) <= DegenerateRatio * scale || a == 0f)
        {
            if (b == 0f)
            {
                return CubicRoot.None;
            }

            var root = -c / b;
            return new CubicRoot(root, root, root, 0f, 1);
        }

        var disc = b * b - 4f * a * c;
        if (disc < 0f)
        {
            return CubicRoot.None;
        }

        var sqrtD = MathF.Sqrt(disc);
        // The form that avoids cancellation between -b and the square root.
        var qq = -0.5f * (b + (b < 0f ? -sqrtD : sqrtD));
        var r0 = qq / a;
        var r1 = qq != 0f ? c / qq : r0;
        return new CubicRoot(r0, r1, r1, 0f, disc == 0f ? 1 : 2);
    }
}
