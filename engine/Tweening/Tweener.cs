namespace Tumbli.Engine.Tweening;

/// <summary>
/// A tween of one value through a getter and a setter: from the getter's value at the start (or
/// a given value with <see cref="From(T, bool)"/>) to an end value (or by a change with
/// <see cref="SetRelative"/>).
/// </summary>
public sealed class Tweener<T> : Tween
    where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly TweenValueMath<T> _math;
    private readonly T _endInput;
    private T _start;
    private T _end;
    private T _change;
    private bool _relative;
    private bool _valuesReady;

    internal Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration, TweenValueMath<T> math)
        : base(manager, CheckedDuration(getter, setter, duration))
    {
        _getter = getter;
        _setter = setter;
        _math = math;
        _endInput = endValue;
    }

    /// <summary>The value at progress 0; read when the tween starts.</summary>
    public T StartValue => _start;

    /// <summary>The value at progress 1; known once the tween has started.</summary>
    public T EndValue => _valuesReady ? _end : _endInput;

    /// <summary>Reads the end value as a change added to the start value. Only before the start.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        if (_valuesReady)
        {
            Log.Warning("Tweener.SetRelative after the start (or after From) has no effect.");
            return this;
        }

        _relative = relative;
        return this;
    }

    /// <summary>Plays from the end value to the present value instead: the value jumps to the end value now.</summary>
    public Tweener<T> From() => FromCore(null, false);

    /// <summary>Plays from <paramref name="fromValue"/> (a change from the present value when relative) to the present value; the value jumps there now.</summary>
    public Tweener<T> From(T fromValue, bool relative = false) => FromCore(fromValue, relative);

    // Runs before the base constructor registers the tween, so a refused tween is never registered.
    private static float CheckedDuration(Func<T> getter, Action<T> setter, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return duration;
    }

    private protected override bool OnStartup()
    {
        if (_valuesReady)
        {
            return true;
        }

        var current = _getter();
        SetValues(current, _relative ? _math.Add(current, _endInput) : _endInput);
        return true;
    }

    private protected override void Render(float t, int increment)
    {
        var start = increment == 0 ? _start : _math.Add(_start, _math.Scale(_change, increment));
        _setter(_math.Interpolate(start, _change, EvaluateEase(t)));
    }

    private Tweener<T> FromCore(T? fromValue, bool relative)
    {
        if (_valuesReady || HasStarted)
        {
            Log.Warning("Tweener.From after the start has no effect.");
            return this;
        }

        var current = _getter();
        var from = fromValue ?? (_relative ? _math.Add(current, _endInput) : _endInput);
        if (fromValue.HasValue && relative)
        {
            from = _math.Add(current, fromValue.Value);
        }

        SetValues(from, current);
        _setter(from);
        return this;
    }

    private void SetValues(T start, T end)
    {
        _start = start;
        _end = end;
        _change = _math.Change(start, end);
        _valuesReady = true;
    }
}
