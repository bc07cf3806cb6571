namespace Tumbli.Engine.Animation;

/// <summary>
/// A float function of time given by keyframes and cubic Hermite segments between them.
/// Keys are kept sorted by time; a curve with no keys evaluates to 0, one key gives its value
/// everywhere. Outside the keys' span the wrap modes decide what is read.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params ReadOnlySpan<Keyframe> keys)
    {
        foreach (var key in keys)
        {
            AddKey(key);
        }
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Count;

    public Keyframe this[int index] => _keys[index];

    /// <summary>How the curve is read before its first key.</summary>
    public CurveWrapMode PreWrapMode { get; set; } = CurveWrapMode.Clamp;

    /// <summary>How the curve is read after its last key.</summary>
    public CurveWrapMode PostWrapMode { get; set; } = CurveWrapMode.Clamp;

    /// <summary>Sets both wrap modes at once.</summary>
    public CurveWrapMode WrapMode
    {
        set
        {
            PreWrapMode = value;
            PostWrapMode = value;
        }
    }

    /// <summary>Time of the first key, or 0 without keys.</summary>
    public float StartTime => _keys.Count == 0 ? 0f : _keys[0].Time;

    /// <summary>Time of the last key, or 0 without keys.</summary>
    public float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>A straight line from (t0, v0) to (t1, v1), held flat outside.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueEnd));
        }

        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-curve from (t0, v0) to (t1, v1) that leaves and arrives with zero slope.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueEnd));
        }

        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    /// <summary>The same value from t0 to t1 (and, clamped, everywhere).</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        timeStart == timeEnd
            ? new AnimationCurve(new Keyframe(timeStart, value))
            : new AnimationCurve(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>
    /// Adds a key in time order and returns its index. A key at the time of an existing key replaces it,
    /// so that a curve never has two values at one instant. A key with a non-finite time or value is refused (-1).
    /// </summary>
    public int AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
        {
            return -1;
        }

        var index = FindInsertIndex(key.Time);
        if (index < _keys.Count && _keys[index].Time == key.Time)
        {
            _keys[index] = key;
        }
        else
        {
            _keys.Insert(index, key);
        }

        return index;
    }

    /// <summary>Adds a key with flat tangents.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    /// <summary>
    /// Gives the key one tangent on both sides, so the curve passes through it without a corner: a mean
    /// of the slopes of the segments before and after it, weighted from the one before (-1) through
    /// their average (0) to the one after (1). An end key takes the slope of its one segment.
    /// </summary>
    public void SmoothTangents(int index, float weight)
    {
        if (index < 0 || index >= _keys.Count)
        {
            return;
        }

        var key = _keys[index];
        var hasBefore = index > 0;
        var hasAfter = index < _keys.Count - 1;
        var before = hasBefore ? Slope(_keys[index - 1], key) : 0f;
        var after = hasAfter ? Slope(key, _keys[index + 1]) : 0f;
        var w = Math.Clamp(weight, -1f, 1f);
        var tangent = hasBefore && hasAfter ? (1f - w) * 0.5f * before + (1f + w) * 0.5f * after
            : hasBefore ? before
            : after;
        _keys[index] = key with { InTangent = tangent, OutTangent = tangent };
    }

    public void ClearKeys() => _keys.Clear();

    /// <summary>The curve's value at <paramref name="time"/>; 0 when the curve has no keys.</summary>
    public float Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0)
        {
            return 0f;
        }

        if (count == 1)
        {
            return _keys[0].Value;
        }

        var first = _keys[0].Time;
        var last = _keys[^1].Time;
        if (float.IsNaN(time))
        {
            time = first;
        }

        if (time < first)
        {
            time = Wrap(time, first, last, PreWrapMode);
        }
        else if (time > last)
        {
            time = Wrap(time, first, last, PostWrapMode);
        }

        if (time <= first)
        {
            return _keys[0].Value;
        }

        if (time >= last)
        {
            return _keys[^1].Value;
        }

        // The segment whose start is the last key at or before the time.
        var next = FindInsertIndex(time);
        if (next < count && _keys[next].Time == time)
        {
            return _keys[next].Value;
        }

        return Hermite(_keys[next - 1], _keys[next], time);
    }

    private static float Wrap(float time, float first, float last, CurveWrapMode mode)
    {
        var span = last - first;
        return mode switch
        {
            CurveWrapMode.Loop => first + Repeat(time - first, span),
            CurveWrapMode.PingPong => first + PingPong(time - first, span),
            _ => time < first ? first : last,
        };
    }

    private static float Slope(Keyframe a, Keyframe b) => (b.Value - a.Value) / (b.Time - a.Time);

    private static float Repeat(float t, float length) => t - MathF.Floor(t / length) * length;

    private static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
        {
            return a.Value;
        }

        var dt = b.Time - a.Time;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    // First index whose key time is not less than the given time.
    private int FindInsertIndex(float time)
    {
        int lo = 0, hi = _keys.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_keys[mid].Time < time)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }
}
