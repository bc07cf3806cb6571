using System.Numerics;

namespace Tumbli.Engine.Tweening;

/// <summary>
/// Punches and shakes: the value swings through a row of offsets from its start value and comes
/// back to it at the end. The offsets are made when the tween starts; the ease bends the time
/// over the whole row.
/// </summary>
internal sealed class VibrationTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Func<Vector3[]> _makeOffsets;
    private Vector3 _start;
    private Vector3[] _offsets = [];

    public VibrationTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, float duration, Func<Vector3[]> makeOffsets)
        : base(manager, duration)
    {
        _getter = getter;
        _setter = setter;
        _makeOffsets = makeOffsets;
    }

    /// <summary>
    /// Swings of a punch: to +punch, back past the start by <paramref name="elasticity"/> (0..1) of
    /// the swing, and so on, each swing smaller than the last, then the start again.
    /// </summary>
    public static Vector3[] PunchOffsets(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var swings = SwingCount(duration, vibrato);
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        var offsets = new Vector3[swings + 1];
        for (var i = 0; i < swings; i++)
        {
            var decay = (swings - i) / (float)swings;
            offsets[i] = (i & 1) == 0 ? punch * decay : -punch * decay * elasticity;
        }

        return offsets;
    }

    /// <summary>
    /// Random offsets of a shake: in x and y each swing turns 180° ± <paramref name="randomness"/>°
    /// from the last direction, in z it flips sign and loses up to randomness/180 of its size; with
    /// <paramref name="fadeOut"/> the swings shrink towards the end. Each axis is scaled by its strength.
    /// </summary>
    public static Vector3[] ShakeOffsets(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut, Random random)
    {
        var swings = SwingCount(duration, vibrato);
        randomness = Math.Clamp(float.IsFinite(randomness) ? randomness : 0f, 0f, 180f);
        var offsets = new Vector3[swings + 1];
        var angle = random.NextSingle() * 360f;
        var zSign = random.Next(2) == 0 ? 1f : -1f;
        for (var i = 0; i < swings; i++)
        {
            if (i > 0)
            {
                angle += 180f + (((random.NextSingle() * 2f) - 1f) * randomness);
                zSign = -zSign;
            }

            var size = fadeOut ? (swings - i) / (float)swings : 1f;
            var radians = angle * (MathF.PI / 180f);
            var z = zSign * (1f - (random.NextSingle() * randomness / 180f));
            offsets[i] = strength * new Vector3(MathF.Cos(radians), MathF.Sin(radians), z) * size;
        }

        return offsets;
    }

    private static int SwingCount(float duration, int vibrato) =>
        Math.Max(2, (int)(Math.Max(0, vibrato) * Math.Max(0f, duration)));

    private protected override bool OnStartup()
    {
        _start = _getter();
        _offsets = _makeOffsets();
        return true;
    }

    private protected override void Render(float t, int increment)
    {
        var count = _offsets.Length;
        if (count == 0)
        {
            _setter(_start);
            return;
        }

        var position = Math.Clamp(EvaluateEase(t), 0f, 1f) * count;
        var index = Math.Min((int)position, count - 1);
        var from = index == 0 ? Vector3.Zero : _offsets[index - 1];
        _setter(_start + Vector3.Lerp(from, _offsets[index], position - index));
    }
}
