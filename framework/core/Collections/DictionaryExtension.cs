namespace Galvor.Core.Collections;

public static class DictionaryExtension
{
    /// <summary>Adds only when the key is absent; an existing value stays.</summary>
    public static void AddIfNot<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        dictionary.TryAdd(key, value);
    }

    /// <summary>The existing value, or a new one stored under the key.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key)
        where TValue : new()
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        if (!dictionary.TryGetValue(key, out var value))
        {
            value = new TValue();
            dictionary.Add(key, value);
        }

        return value;
    }

    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, Func<TValue> constructor)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        ArgumentNullException.ThrowIfNull(constructor);
        if (!dictionary.TryGetValue(key, out var value))
        {
            value = constructor();
            dictionary.Add(key, value);
        }

        return value;
    }

    /// <summary>The existing value, or <c>constructor(args)</c> stored under the key; the argument spares a closure.</summary>
    public static TValue GetOrAdd<TKey, TValue, TArgs>(this IDictionary<TKey, TValue> dictionary, TKey key, Func<TArgs, TValue> constructor, TArgs args)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        ArgumentNullException.ThrowIfNull(constructor);
        if (!dictionary.TryGetValue(key, out var value))
        {
            value = constructor(args);
            dictionary.Add(key, value);
        }

        return value;
    }

    /// <summary>The existing value or the type's default; stores nothing.</summary>
    public static TValue? GetOrDefault<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        return dictionary.TryGetValue(key, out var value) ? value : default;
    }

    public static TValue GetOrDefault<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue defaultValue)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        return dictionary.TryGetValue(key, out var value) ? value : defaultValue;
    }
}
