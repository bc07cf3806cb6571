using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

/// <summary>
/// Makes injected copies of one template under <see cref="TemplateFactoryBase{T}.ChildRoot"/>. Games derive one small
/// factory per product and bind it in the scene's installer; <see cref="TemplateFactoryBase{T}.OnCreate"/> is the last
/// step of every creation.
/// </summary>
public abstract class TemplateFactoryBehaviour<T> : TemplateFactoryBase<T>
    where T : Component
{
    private T? _prototype;

    public T? Prototype
    {
        get => _prototype;
        set => _prototype = value;
    }

    public T Instantiate()
    {
        var instance = Copy(_prototype);
        OnCreate(instance);
        return instance;
    }
}
