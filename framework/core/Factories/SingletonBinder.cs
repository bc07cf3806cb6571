using Tumbli.Engine.Core;

namespace Galvor.Core.Patterns;

/// <summary>
/// Hands out one copy of its template that survives scene changes and is shared by every binder of
/// the same type in the host; after the copy is destroyed, the next read makes a new one. The copy
/// is a plain engine copy, without injection.
/// </summary>
public class SingletonBinder<T> : Behaviour
    where T : Component
{
    private static readonly SingletonInstances<T> s_instances = new();

    private T? _prototype;

    public T? Prototype
    {
        get => _prototype;
        set => _prototype = value;
    }

    public T instance => s_instances.GetOrCreate(Host, () =>
    {
        var copy = SceneObject.Instantiate(RequirePrototype(), null);
        copy.SceneObject.SurviveSceneLoads();
        return copy;
    });

    private T RequirePrototype() => _prototype is { IsDestroyed: false } prototype
        ? prototype
        : throw new InvalidOperationException($"SingletonBinder on '{SceneObject.Name}' has no template to copy.");
}
