/*
 * Holds one live object per type argument in memory, so Load hands back the very instance saved or
 * made earlier, not a copy.
 */
namespace Tumbli.MetaGame.RewardsMenu;

/// <inheritdoc cref="ISerializer"/>
public sealed class Serializer : ISerializer
{
    private readonly Dictionary<Type, object> _records = [];

    public void Save<T>(T value)
        where T : class, new() => _records[typeof(T)] = value ?? throw new ArgumentNullException(nameof(value));

    public T Load<T>()
        where T : class, new()
    {
        if (_records.TryGetValue(typeof(T), out var record))
        {
            return (T)record;
        }

        var created = new T();
        // Stored before it is returned, so later loads see the caller's changes.
        _records.Add(typeof(T), created);
        return created;
    }
}
