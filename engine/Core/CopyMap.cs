namespace Tumbli.Engine.Core;

/// <summary>Maps the objects of an instantiated template hierarchy to their copies.</summary>
public sealed class CopyMap
{
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => _map[original] = copy;

    internal int Count => _map.Count;

    /// <summary>The copy of <paramref name="original"/> when it lies in the copied hierarchy; otherwise the original itself.</summary>
    public T? Remap<T>(T? original)
        where T : class
    {
        if (original is EngineObject engineObject && _map.TryGetValue(engineObject, out var copy) && copy is T typed)
        {
            return typed;
        }

        return original;
    }

    internal object? RemapObject(object? original) =>
        original is EngineObject engineObject && _map.TryGetValue(engineObject, out var copy) ? copy : original;

    /// <summary>Whether the object belongs to the copied hierarchy.</summary>
    public bool Contains(EngineObject original) => _map.ContainsKey(original);
}
