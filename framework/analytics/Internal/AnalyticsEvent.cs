namespace Galvor.Analytics.Internal;

/// <summary>
/// A reported event: its name and its parameters, each a text, 32-bit integer, float, decimal or
/// bool that keeps its kind. The map is handed to every adapter as it is.
/// </summary>
public sealed class AnalyticsEvent : IAnalyticsEvent
{
    private readonly Dictionary<string, object> _parameters = new(StringComparer.Ordinal);

    public AnalyticsEvent(string eventName)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        EventName = eventName;
    }

    public string EventName { get; }

    public IReadOnlyDictionary<string, object> Parameters => _parameters;

    public IAnalyticsEvent AddParam(string name, string value) => Add(name, value ?? string.Empty);

    public IAnalyticsEvent AddParam(string name, int value) => Add(name, value);

    public IAnalyticsEvent AddParam(string name, float value) => Add(name, value);

    public IAnalyticsEvent AddParam(string name, decimal value) => Add(name, value);

    public IAnalyticsEvent AddParam(string name, bool value) => Add(name, value);

    /// <summary>Whether the name is present with a value of kind <typeparamref name="T"/>.</summary>
    public bool HasParam<T>(string name) => _parameters.TryGetValue(name, out var value) && value is T;

    /// <summary>The value when the name is present with kind <typeparamref name="T"/>; otherwise the kind's default (the empty text for text).</summary>
    public T GetParam<T>(string name) => _parameters.TryGetValue(name, out var value) && value is T typed ? typed : Default<T>();

    /// <summary>Like <see cref="GetParam{T}"/>, and removes the entry when it matched.</summary>
    public T RemoveParam<T>(string name)
    {
        if (_parameters.TryGetValue(name, out var value) && value is T typed)
        {
            _parameters.Remove(name);
            return typed;
        }

        return Default<T>();
    }

    public override string ToString() => EventName;

    private static T Default<T>() => typeof(T) == typeof(string) ? (T)(object)string.Empty : default!;

    private AnalyticsEvent Add(string name, object value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_parameters.TryAdd(name, value))
        {
            throw new ArgumentException($"The parameter \"{name}\" is already set on the event \"{EventName}\".", nameof(name));
        }

        return this;
    }
}
