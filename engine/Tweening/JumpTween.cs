using System.Numerics;

namespace Tumbli.Engine.Tweening;

/// <summary>
/// A move to an end position with hops: the position goes there with the tween's ease while the
/// height gains parabolic hops of <c>jumpPower</c>, evenly spread over the time.
/// </summary>
internal sealed class JumpTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _end;
    private readonly float _jumpPower;
    private readonly int _jumps;
    private Vector3 _start;

    public JumpTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float jumpPower, int jumps, float duration)
        : base(manager, duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _jumpPower = float.IsFinite(jumpPower) ? jumpPower : 0f;
        _jumps = Math.Max(1, jumps);
    }

    private protected override bool OnStartup()
    {
        _start = _getter();
        return true;
    }

    private protected override void Render(float t, int increment)
    {
        var change = _end - _start;
        var start = _start + (change * increment);
        var position = start + (change * EvaluateEase(t));
        var hop = (t * _jumps) - MathF.Floor(t * _jumps);
        if (t >= 1f)
        {
            hop = 0f;
        }

        position.Y += _jumpPower * 4f * hop * (1f - hop);
        _setter(position);
    }
}
