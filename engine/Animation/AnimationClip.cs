using Tumbli.Engine.Core;

namespace Tumbli.Engine.Animation;

/// <summary>
/// Keyframed curves over named members of an object hierarchy, plus events. Built in code and
/// shared by every animator and timeline that plays it. Unless set, the length is the time of the
/// latest key or event.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<CurveBinding> _curves = [];
    private readonly List<AnimationEvent> _events = [];
    private float? _length;

    public AnimationClip(string name = "Clip")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>Whether a state playing this clip starts it again after its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds; setting a negative or non-finite value goes back to the length taken from the keys.</summary>
    public float Length
    {
        get => _length ?? ComputedLength();
        set => _length = float.IsFinite(value) && value >= 0f ? value : null;
    }

    public IReadOnlyList<CurveBinding> Curves => _curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Goes up on every change of curves or events, so that players know to bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// Sets the curve for a member of a component below the root, replacing the curve that drove it;
    /// a null curve removes it. A curve without keys is kept but drives nothing (it is reported when bound).
    /// </summary>
    public void SetCurve(string path, Type componentType, string propertyName, AnimationCurve? curve)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        if (!typeof(Component).IsAssignableFrom(componentType))
        {
            Log.Error($"Animation clip '{Name}': {componentType.Name} is not a component type; the curve for '{propertyName}' is ignored.");
            return;
        }

        Replace(path ?? "", componentType, propertyName ?? "", curve);
    }

    public void SetCurve<T>(string path, string propertyName, AnimationCurve? curve)
        where T : Component => SetCurve(path, typeof(T), propertyName, curve);

    /// <summary>Drives the active flag of the object at <paramref name="path"/>: active while the curve reads 0.5 or more.</summary>
    public void SetActiveCurve(string path, AnimationCurve? curve) => Replace(path ?? "", null, "", curve);

    public void ClearCurves()
    {
        _curves.Clear();
        Version++;
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > animationEvent.Time)
        {
            index--;
        }

        _events.Insert(index, animationEvent);
        Version++;
    }

    public void AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public void ClearEvents()
    {
        _events.Clear();
        Version++;
    }

    private void Replace(string path, Type? componentType, string propertyName, AnimationCurve? curve)
    {
        var index = _curves.FindIndex(c => c.Path == path && c.ComponentType == componentType && c.PropertyName == propertyName);
        if (index >= 0)
        {
            _curves.RemoveAt(index);
        }

        if (curve is not null)
        {
            _curves.Insert(index >= 0 ? index : _curves.Count, new CurveBinding(path, componentType, propertyName, curve));
        }

        Version++;
    }

    private float ComputedLength()
    {
        var length = 0f;
        foreach (var binding in _curves)
        {
            length = MathF.Max(length, binding.Curve.EndTime);
        }

        foreach (var animationEvent in _events)
        {
            length = MathF.Max(length, animationEvent.Time);
        }

        return length;
    }
}
