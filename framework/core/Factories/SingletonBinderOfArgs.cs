/*
 * Reading the instance returns the host's live copy or runs the creation lambda, which copies the
 * template, passes the arguments and marks the copy to outlast scene loads.
 */
using Tumbli.Engine.Core;

namespace Galvor.Core.Patterns;

/// <summary>As <see cref="SingletonBinder{T}"/>, handing the new copy its arguments before it is kept.</summary>
public class SingletonBinder<T, TArgs> : Behaviour
    where T : Component, ISingletonBinderAgs<TArgs>
{
    /// <summary>
    /// Static per closed generic type, so binders that differ only in TArgs do not share an
    /// instance.
    /// </summary>
    private static readonly SingletonInstances<T> s_instances = new();

    private T? _prototype;
    /// <summary>
    /// Read only while a copy is being made; a change does not reach a live instance.
    /// </summary>
    private TArgs? _args;

    public T? Prototype
    {
        get => _prototype;
        set => _prototype = value;
    }

    public TArgs? Args
    {
        get => _args;
        set => _args = value;
    }

    public T instance => s_instances.GetOrCreate(Host, () =>
    {
        var prototype = _prototype is { IsDestroyed: false } alive
            ? alive
            : throw new InvalidOperationException($"SingletonBinder on '{SceneObject.Name}' has no template to copy.");
        var copy = SceneObject.Instantiate(prototype, null);
        copy.SetArgs(_args!);
        copy.SceneObject.SurviveSceneLoads();
        return copy;
    });
}
