/*
 * Copies its single template through the container, then initialises the copy and runs the
 * creation hook.
 */
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>As <see cref="TemplateFactoryBehaviour{T}"/>, giving each product its creation argument before <see cref="TemplateFactoryBase{T}.OnCreate"/>.</summary>
public abstract class TemplateFactoryBehaviour<TArgs, T> : TemplateFactoryBase<T>
    where T : Component, IFactoryInit<TArgs>
{
    private T? _prototype;

    public T? Prototype
    {
        get => _prototype;
        set => _prototype = value;
    }

    public T Instantiate(TArgs args)
    {
        // Throws for an unset or destroyed template, so the steps below run only after a copy was
        // made.
        var instance = Copy(_prototype);
        instance.Init(args);
        OnCreate(instance);
        return instance;
    }
}
